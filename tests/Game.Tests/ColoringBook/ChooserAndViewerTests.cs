/*
 * Checks which cards the picture chooser unlocks at a given pet level, and how a painted picture
 * travels through its saved file to the viewer and back to the painting screen. The level is
 * stored before the scenes load. Thumbnails and saved pictures are loaded by tasks, so a test
 * waits for the task to end and then runs at least a frame before it looks at what is shown.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The picture chooser's level locks and the done-picture viewer, in their real scenes.</summary>
public class ChooserAndViewerTests : BookTest
{
    private static SelectImageScreen Chooser => GameObject.FindObjectOfType<SelectImageScreen>()!;

    /// <summary>
    /// The order matters: the level is stored first, at 100 to the level (3 becomes 300), then
    /// comes the XpLevel keeper with a frame, and only then the chooser.
    /// </summary>
    private void OpenChooser(int level)
    {
        Prefs.SetInt(Constants.XP_LEVEL, level * 100);
        Keeper<XpLevel>("XpLevel");
        run.Frame();
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        MyUtils.ChangeScene(Persistent.CHOOSE_PIC_SCENE_NAME);
        run.Frames(2);
    }

    /// <summary>
    /// A card's second child is its lock, shown while the picture is closed; its first child holds
    /// the picture.
    /// </summary>
    private static bool Locked(GameObject card) => card.transform.GetChild(1).gameObject.activeSelf;

    /// <summary>
    /// Five pictures are open at level 0 and one more with each level, so level 7 opens all twelve.
    /// Card n is locked when n is greater than that count.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 8)]
    [InlineData(7, 12)]
    public void Pictures_open_by_the_pets_level(int level, int open)
    {
        OpenChooser(level);
        var cards = Chooser.thumbnails;
        Assert.Equal(12, cards.Count);
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n > open), cards.Select(Locked));
        Image PictureOf(GameObject card) => card.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        Assert.True(Chooser.filling.Wait(TimeSpan.FromMinutes(2)), "the cards' pictures never came");
        // The finished pictures still need a frame to reach their cards.
        run.Frame();
        Assert.All(cards, c => Assert.Equal(ThumbnailLoader.Width, PictureOf(c).sprite!.width));
        // Near-black pixels show that the card holds a drawing and not just an empty page.
        Assert.Contains(PictureOf(cards[0]).sprite!.image.pixels, p => p.r < 60 && p.g < 60 && p.b < 60);
    }

    [Fact]
    public void An_open_picture_is_painted_and_a_locked_one_does_nothing()
    {
        OpenChooser(0);
        // Index 5 is picture 6, the first locked one at level 0; index 2 below is picture 3.
        var locked = Chooser.thumbnails[5];
        run.Tap(CentreOf(locked));
        run.Frames(2);
        Assert.Equal(Persistent.CHOOSE_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);

        run.Tap(CentreOf(Chooser.thumbnails[2]));
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.Equal(3, Book.selectedImage);
        Assert.Equal(3, Painter.selectedImage);
    }

    [Fact]
    public void The_back_key_leaves_the_chooser_for_the_main_menu()
    {
        OpenChooser(0);
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Save_then_back_from_the_viewer_paints_on_the_saved_picture_with_no_undo_steps()
    {
        OpenPainting(2);
        Painter.FloodFill(360, 20, new Color32(10, 120, 240));
        // Read back after the fill, so the later checks compare with what the picture really held
        // when it was saved.
        var filled = Painter.Picture.GetPixel(360, 20);
        Painter.WriteImageToFile();
        run.Frames(2);
        Assert.Equal(Persistent.DONE_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        var viewer = GameObject.FindObjectOfType<DonePictureController>()!;
        UntilEnded(() => viewer.load);
        Assert.Equal(filled, viewer.tex!.image.GetPixel(360, 20));

        viewer.GoBack();
        run.Frames(2);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        // The screen comes on before the saved picture has been read, so its load must end before
        // the pixel is checked.
        UntilEnded(() => Controller.pictureLoad);
        Assert.Equal(filled, Painter.Picture.GetPixel(360, 20));
        Painter.Undo();
        Assert.Empty(Painter.undoList);
    }

    [Fact]
    public void A_viewer_whose_file_cannot_be_read_says_so()
    {
        OpenPainting(1);
        // Set after OpenPainting, since Book exists only once the menu has loaded. The path lies
        // in this test's fresh folder, where no such file was written.
        Book.donePicPath = Path.Combine(dataDir, "missing.png");
        MyUtils.ChangeScene(Persistent.DONE_PIC_SCENE_NAME);
        run.Frames(2);
        var viewer = GameObject.FindObjectOfType<DonePictureController>()!;
        UntilEnded(() => viewer.load);
        Assert.True(viewer.failedMessage!.activeSelf);
        Assert.Null(viewer.doneQuad!.sprite);
    }
}
