using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>
/// Opening the painting screen on a picture from the chooser or a painting from the gallery: what it
/// shows is got ready on a worker while the screen waits to come on, so its first frame shows the
/// chosen picture and reads none on the main thread.
/// </summary>
public class PaintingOpeningTests : BookTest
{
    private IDisposable? aside;
    private string? artFolder;

    public override void Dispose()
    {
        base.Dispose();
        aside?.Dispose();
        try { if (artFolder != null) Directory.Delete(artFolder, recursive: true); } catch (IOException) { }
    }

    private static SelectImageScreen Chooser => GameObject.FindObjectOfType<SelectImageScreen>()!;
    private static GalleryController Gallery => GameObject.FindObjectOfType<GalleryController>()!;

    private void OpenFromTheMenu(string scene)
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        MyUtils.ChangeScene(scene);
        run.Frames(2);
    }

    /// <summary>Frames until the painting screen is on, its first frame included; what the main thread allocated meanwhile.</summary>
    private long AllocatedUntilThePaintingScreenIsOn(Action ask)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        ask();
        for (int i = 0; i < 1500 && SceneManager.GetActiveScene().name != Persistent.PAINT_PIC_SCENE_NAME; i++)
        {
            Thread.Sleep(2);
            run.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        return allocated;
    }

    [Fact]
    public void A_picture_from_the_chooser_is_read_off_the_main_thread_and_on_the_canvas_in_the_first_frame()
    {
        // The game's own way: pictures kept in the data folder, the chosen page not in memory yet.
        aside = TextureCache.SetAside();
        artFolder = Directory.CreateTempSubdirectory("pethouse-opening-").FullName;
        TextureCache.UseDiskCache(artFolder, "opening-test");
        const int page = 4;
        TextureCache.Prepare(PictureTemplates.Name(page, Persistent.WHITESUFFIX), () => PictureTemplates.PageImage(page));
        TextureCache.Prepare(PictureTemplates.Name(page, Persistent.OUTLINESUFFIX), () => PictureTemplates.OverlayImage(page));
        // A first visit has drawn the screen's buttons and stamps.
        OpenPainting(1);
        OpenFromTheMenu(Persistent.CHOOSE_PIC_SCENE_NAME);

        long allocated = AllocatedUntilThePaintingScreenIsOn(() => run.Tap(CentreOf(Chooser.thumbnails[page - 1])));

        Assert.Equal(page, Painter.selectedImage);
        Assert.Equal(PictureTemplates.PageImage(page).pixels, Painter.Picture.pixels);
        // The page alone is 3.5 MB.
        Assert.True(allocated < 1_500_000, $"the main thread allocated {allocated / 1024} KB from the tap to the screen's first frame");
    }

    [Fact]
    public void A_painting_from_the_gallery_is_on_the_canvas_in_the_first_frame_instead_of_its_page()
    {
        // Speckled all over, as a busy painting is: it takes a while to decode.
        var painting = new ImageData(PictureTemplates.Width, PictureTemplates.Height);
        var random = new Random(6);
        for (int i = 0; i < painting.pixels.Length; i++) painting.pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255);
        var path = PictureFiles.Write(6, painting.EncodePng());
        OpenFromTheMenu(Persistent.GALLERY_SCENE_NAME);

        AllocatedUntilThePaintingScreenIsOn(() => run.Tap(CentreOf(Gallery.instancesList[0])));

        Assert.Equal((path, 6), (Book.savedPicPath, Painter.selectedImage));
        Assert.Equal(painting.pixels, Painter.Picture.pixels);
        Assert.Empty(Painter.undoList);
        // The fill still keeps to the page's outlines.
        Assert.Equal(PictureTemplates.PageImage(6).pixels, Painter.Template.pixels);
    }

    public static TheoryData<string> WhileOnItsWay => new() { "another picture", "the back key" };

    [Theory]
    [MemberData(nameof(WhileOnItsWay))]
    public void A_second_choice_or_the_back_key_while_the_screen_is_on_its_way_leaves_the_first_choice_on_the_canvas(string then)
    {
        OpenFromTheMenu(Persistent.CHOOSE_PIC_SCENE_NAME);

        Chooser.GoToColoring(3);
        if (then == "another picture") Chooser.GoToColoring(4);
        else run.backend.PressKey(Key.Escape);
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        run.Frames(5);

        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.Equal((3, 3), (Book.selectedImage, Painter.selectedImage));
        Assert.Equal(PictureTemplates.PageImage(3).pixels, Painter.Picture.pixels);
    }
}
