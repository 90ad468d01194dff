/*
 * Runs the gallery scene against real files in the pictures folder and checks its cards, its menu
 * and the scenes it leads to. A test usually writes paintings with Save, enters through
 * OpenGallery, and waits in UntilThumbnailsLoaded before it looks at thumbnail pixels, because
 * these are decoded on workers. The decodes gate sits in front of the decoder: while it is reset,
 * thumbnails stay pending, which lets a test act in the middle of loading. Files get fixed times,
 * so their order does not hang on how fast they were written.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The gallery in its real scene: which paintings it shows, in what order, and its tap, long press and menu.</summary>
public class GalleryTests : BookTest
{
    private readonly DateTime t0 = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Starts open, so decoding runs freely unless a test calls Reset; Set lets the waiting workers
    /// go on.
    /// </summary>
    private readonly ManualResetEventSlim decodes = new(true);

    public GalleryTests()
    {
        ThumbnailLoader.decode = bytes =>
        {
            // The wait is bounded and its result ignored: after 30 seconds a worker decodes
            // anyway, so a gate left shut cannot hold it for ever.
            decodes.Wait(TimeSpan.FromSeconds(30));
            return ImageData.DecodePng(bytes);
        };
    }

    public override void Dispose()
    {
        // The gate opens first so that workers still waiting can finish. The decoder is static, so
        // it has to be put back or later tests would go on using this instance's gate.
        decodes.Set();
        ThumbnailLoader.decode = ImageData.DecodePng;
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because a scene change or a return to the gallery brings a new
    /// controller.
    /// </summary>
    private static GalleryController Gallery => GameObject.FindObjectOfType<GalleryController>()!;

    /// <summary>
    /// Writes one painting and returns its path. Given bytes win over the colour, which is how
    /// damaged or wrongly sized files are made; with neither, the painting is plain white.
    /// </summary>
    private string Save(int picture, int serial, int minutes, Color32? colour = null, byte[]? bytes = null)
    {
        Directory.CreateDirectory(PictureFiles.Folder);
        var path = Path.Combine(PictureFiles.Folder, PictureFiles.FileName(picture, serial));
        File.WriteAllBytes(path, bytes ?? Painting(colour ?? Color32.white));
        // Has to follow the write, which would otherwise set the time to now.
        File.SetLastWriteTimeUtc(path, t0.AddMinutes(minutes));
        return path;
    }

    private static readonly Dictionary<Color32, byte[]> paintings = new();
    /// <summary>
    /// Encodes a full-size painting once per colour and hands out the cached array itself. A caller
    /// that wants to damage the bytes must copy them first, or later tests would get the damaged
    /// ones.
    /// </summary>
    private static byte[] Painting(Color32 colour)
    {
        lock (paintings)
        {
            if (!paintings.TryGetValue(colour, out var bytes)) paintings[colour] = bytes = new ImageData(720, 1200, colour).EncodePng();
            return bytes;
        }
    }

    /// <summary>
    /// Comes in by way of the main menu, so the gallery has a scene before it for the back key to
    /// return to.
    /// </summary>
    private void OpenGallery()
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        MyUtils.ChangeScene(Persistent.GALLERY_SCENE_NAME);
        run.Frames(2);
    }

    /// <summary>Frames until every thumbnail has arrived from its worker.</summary>
    private void UntilThumbnailsLoaded()
    {
        // The sleep gives the workers time and the frame lets the gallery take in what they
        // finished. After 3000 rounds the assert below fails, so a stuck load does not hang the
        // test.
        for (int i = 0; i < 3000 && Gallery.loadingCount > 0; i++)
        {
            Thread.Sleep(2);
            run.Frame();
        }
        Assert.Equal(0, Gallery.loadingCount);
        run.Frame();
    }

    private static Image PictureOf(GameObject thumbnail) => thumbnail.transform.GetChild(0).gameObject.GetComponent<Image>()!;

    [Fact]
    public void Paintings_come_newest_first_by_their_file_times()
    {
        Save(3, 1, minutes: 5, Color32.red);
        Save(7, 1, minutes: 9, Color32.green);
        Save(0, 1, minutes: 1, Color32.blue);
        OpenGallery();
        UntilThumbnailsLoaded();

        // Written in the order 3, 7, 0 but timed at minutes 5, 9 and 1, so newest first is 7, 3,
        // 0.
        Assert.Equal(new[] { "imagevezazoz_7_1.png", "imagevezazoz_3_1.png", "imagevezazoz_0_1.png" },
            Gallery.sortedFiles.Select(f => Path.GetFileName(f.path)));
        // The colours show that each thumbnail landed on the card of its own file, not merely that
        // the files were sorted.
        var shown = Gallery.instancesList.Select(t => PictureOf(t).sprite!.image.GetPixel(90, 150)).ToArray();
        Assert.Equal(new[] { Color32.green, Color32.red, Color32.blue }, shown);
    }

    [Fact]
    public void Two_saves_in_a_row_put_the_newer_first()
    {
        OpenPainting(4);
        Painter.WriteImageToFile();
        run.Frames(2);
        // The times are set by hand, one second apart, as two quick saves could otherwise carry
        // the same one. The call also fails if the save did not produce this name; the second
        // visit has to yield serial 2.
        File.SetLastWriteTimeUtc(Path.Combine(PictureFiles.Folder, "imagevezazoz_4_1.png"), t0);
        OpenPainting(4);
        Painter.WriteImageToFile();
        run.Frames(2);
        File.SetLastWriteTimeUtc(Path.Combine(PictureFiles.Folder, "imagevezazoz_4_2.png"), t0.AddSeconds(1));
        OpenGallery();
        Assert.Equal("imagevezazoz_4_2.png", Path.GetFileName(Gallery.sortedFiles[0].path));
    }

    [Fact]
    public void Only_the_books_own_paintings_are_shown_and_a_damaged_one_leaves_once_read()
    {
        var ours = Save(2, 1, minutes: 1, Color32.red);
        File.WriteAllBytes(Path.Combine(PictureFiles.Folder, "holiday.png"), Painting(Color32.red));
        Save(40, 1, minutes: 2);                                                     // no such picture
        Save(5, 1, minutes: 3, bytes: new ImageData(100, 100, Color32.red).EncodePng()); // another size
        var damaged = Painting(Color32.green).ToArray();
        // Spoils the bytes from 40 up to the last 20. A PNG's signature and size header take the
        // first 33 bytes, so the file still states the right size and fails only when its pixels
        // are decoded.
        Array.Fill<byte>(damaged, 0x55, 40, damaged.Length - 60);
        Save(6, 1, minutes: 4, bytes: damaged);
        OpenGallery();
        // The foreign name, the unknown picture and the wrong size get no card at all. The damaged
        // file does get one, which is hidden once its decoding fails.
        Assert.Equal(2, Gallery.instancesList.Count);
        UntilThumbnailsLoaded();

        var shown = Gallery.instancesList.Where(t => t.activeSelf).ToList();
        Assert.Single(shown);
        Assert.Equal(ours, Gallery.sortedFiles.Single(f => f.picture == 2).path);
        Assert.Equal(Color32.red, PictureOf(shown[0]).sprite!.image.GetPixel(10, 10));
    }

    [Fact]
    public void A_tap_opens_the_painting_on_its_own_picture()
    {
        var path = Save(9, 2, minutes: 1, new Color32(20, 200, 90));
        OpenGallery();
        UntilThumbnailsLoaded();
        run.Tap(CentreOf(Gallery.instancesList[0]));
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);

        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.Equal(Persistent.GALLERY_SCENE_NAME, Persistent.lastScene);
        Assert.Equal((path, 9), (Book.savedPicPath, Book.selectedImage));
        // The scene can be up before the saved pixels are on the canvas, so this polls for the
        // colour, and the assert after it reports a load that never came.
        for (int i = 0; i < 500 && Painter.Picture.GetPixel(100, 100) != new Color32(20, 200, 90); i++) { Thread.Sleep(2); run.Frame(); }
        Assert.Equal(new Color32(20, 200, 90), Painter.Picture.GetPixel(100, 100));
    }

    [Fact]
    public void A_long_press_opens_the_menu_and_its_release_is_no_tap()
    {
        var path = Save(1, 1, minutes: 1);
        OpenGallery();
        var at = CentreOf(Gallery.instancesList[0]);
        run.backend.Press(0, at);
        // Held long enough to count as a long press. Had the release also counted as a tap, the
        // painting would have opened and the scene would no longer be the gallery.
        run.RunFor(1.2f);
        run.backend.Release(0);
        run.Frames(3);

        Assert.Equal(Persistent.GALLERY_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.True(Gallery.isContextMenuOpen);
        Assert.Equal(path, Gallery.GetSelectedPath());
    }

    [Fact]
    public void Paint_in_the_menu_opens_the_chosen_painting_on_its_picture()
    {
        Save(2, 1, minutes: 2);
        var older = Save(8, 3, minutes: 1);
        OpenGallery();
        // The older painting is second in the gallery, so opening the first card, or the newest
        // file, would not pass.
        Gallery.Select(older);
        Gallery.LoadFile();
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.Equal((older, 8), (Book.savedPicPath, Book.selectedImage));
        // An open menu takes a place with the back key; leaving through it has to give that place
        // up.
        Assert.Equal(0, BackKey.OpenCount);
    }

    [Fact]
    public void A_long_press_and_Delete_while_a_painting_is_got_ready_do_nothing()
    {
        var chosen = Save(2, 1, minutes: 2, Color32.red);
        var other = Save(5, 1, minutes: 1, Color32.blue);
        OpenGallery();
        UntilThumbnailsLoaded();
        var gallery = Gallery;
        // While the canvas is held the tapped painting cannot finish getting ready, which keeps
        // the gallery on screen with an opening under way. Once the block ends the opening goes
        // through.
        using (HoldTheCanvas())
        {
            run.Tap(CentreOf(gallery.instancesList[0]));
            run.Frames(2);
            Assert.Equal(Persistent.GALLERY_SCENE_NAME, SceneManager.GetActiveScene().name);

            run.backend.Press(0, CentreOf(gallery.instancesList[1]));
            run.RunFor(1.2f);
            run.backend.Release(0);
            run.Frames(2);
            bool menuOpened = gallery.isContextMenuOpen;
            // Taps the spot where Delete would be even though the menu should be closed, so a
            // hidden button that still reacts would be caught by the missing file.
            run.Tap(CentreOf(gallery.contextMenu!.transform.Find("Card/Delete")!.gameObject));
            run.Frames(2);
            Assert.Equal((false, true), (menuOpened, File.Exists(other)));
        }
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);

        // The first choice still stands: the long press on the other card must not have changed
        // which painting opens.
        Assert.Equal((chosen, 2), (Book.savedPicPath, Painter.selectedImage));
        Assert.Equal(Color32.red, Painter.Picture.GetPixel(100, 100));
    }

    [Fact]
    public void A_right_click_opens_the_menu_too()
    {
        var path = Save(1, 1, minutes: 1);
        OpenGallery();
        run.backend.RightClick(CentreOf(Gallery.instancesList[0]));
        run.Frames(2);
        Assert.True(Gallery.isContextMenuOpen);
        Assert.Equal(path, Gallery.selectedPath);
    }

    [Fact]
    public void Deleting_the_only_painting_leaves_an_empty_gallery_with_the_menu_hidden()
    {
        var path = Save(3, 1, minutes: 1);
        OpenGallery();
        Gallery.Select(path);
        Gallery.DeleteFile();
        run.Frames(2);

        Assert.False(File.Exists(path));
        Assert.Empty(Gallery.instancesList);
        Assert.False(Gallery.isContextMenuOpen);
        Assert.True(Gallery.emptyMessage!.activeSelf);
        Assert.Equal(0, BackKey.OpenCount);
    }

    [Fact]
    public void Delete_leaves_any_file_that_is_not_one_of_the_books_paintings()
    {
        Save(3, 1, minutes: 1);
        var foreign = Path.Combine(PictureFiles.Folder, "notes.txt");
        File.WriteAllText(foreign, "keep me");
        var outside = Path.Combine(dataDir, "imagevezazoz_3_9.png");
        File.WriteAllBytes(outside, Painting(Color32.white));
        OpenGallery();

        // Three ways to miss: a wrong name in the right folder, a right name outside it, and a
        // path that starts in the folder but climbs out with "..". The path is set directly, past
        // Select, so DeleteFile itself has to refuse.
        foreach (var target in new[] { foreign, outside, Path.Combine(PictureFiles.Folder, "..", "imagevezazoz_3_9.png") })
        {
            Gallery.selectedPath = target;
            Gallery.DeleteFile();
        }
        Assert.True(File.Exists(foreign));
        Assert.True(File.Exists(outside));
        Assert.Single(Gallery.instancesList);
    }

    [Fact]
    public void A_thumbnail_still_being_read_when_the_gallery_is_rebuilt_lands_nowhere()
    {
        // Shut before the gallery opens, so both reads of the first build are still waiting when
        // the delete rebuilds it.
        decodes.Reset();
        var red = Save(1, 1, minutes: 2, Color32.red);
        Save(2, 1, minutes: 1, Color32.blue);
        OpenGallery();
        // A copy, because the gallery's own list holds the new cards after the rebuild.
        var oldCards = Gallery.instancesList.ToList();
        Gallery.Select(red);
        Gallery.DeleteFile();
        run.Frame();
        decodes.Set();
        UntilThumbnailsLoaded();
        // Every read of the first build has ended; any late arrival would land in these frames.
        for (int i = 0; i < 3000 && ThumbnailLoader.ReadsUnderWay > 0; i++) { Thread.Sleep(2); run.Frame(); }
        Assert.Equal(0, ThumbnailLoader.ReadsUnderWay);
        run.Frames(2);

        var card = Assert.Single(Gallery.instancesList);
        // Blue was second in the first build and is first now. A late red result placed by its old
        // position would show up here.
        Assert.Equal(Color32.blue, PictureOf(card).sprite!.image.GetPixel(5, 5));
        Assert.All(oldCards, c => Assert.True(EngineObject.IsGone(c)));
    }

    [Fact]
    public void The_back_key_closes_only_the_menu_then_leaves_for_the_main_menu()
    {
        var path = Save(1, 1, minutes: 1);
        OpenGallery();
        Gallery.Select(path);
        // The first press is used up by the menu; only the second, with the menu closed, reaches
        // the gallery.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(Gallery.isContextMenuOpen);
        Assert.Equal(Persistent.GALLERY_SCENE_NAME, SceneManager.GetActiveScene().name);

        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void View_shows_the_chosen_painting_and_back_returns_to_the_gallery()
    {
        var path = Save(5, 1, minutes: 1, new Color32(250, 120, 10));
        OpenGallery();
        Gallery.Select(path);
        Gallery.ViewFile();
        run.Frames(2);
        Assert.Equal(Persistent.DONE_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        var viewer = GameObject.FindObjectOfType<DonePictureController>()!;
        // The viewer reads the file in the background, so its picture can be checked only after
        // the load has ended.
        UntilEnded(() => viewer.load);
        run.Frame();
        Assert.Equal(new Color32(250, 120, 10), viewer.doneQuad!.sprite!.image.GetPixel(360, 600));

        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.Equal(Persistent.GALLERY_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    private string EmptyMessageText => Gallery.emptyMessage!.GetComponent<Text>()!.text;

    [Fact]
    public void A_pictures_folder_that_cannot_be_read_says_so_and_the_log_says_why()
    {
        // A plain file in the folder's place makes listing it fail, which is a different case from
        // a folder that is missing or empty.
        File.WriteAllText(PictureFiles.Folder, "a file where the folder should be");
        var logged = new List<string>();
        Log.written += logged.Add;
        // The handler comes off even if opening throws, as the log's event outlives this test.
        try { OpenGallery(); }
        finally { Log.written -= logged.Add; }

        Assert.True(Gallery.emptyMessage!.activeSelf);
        Assert.Equal(GalleryController.CannotReadText, EmptyMessageText);
        Assert.Contains(logged, line => line.Contains("cannot be read") && line.Contains(PictureFiles.Folder));
    }

    [Fact]
    public void A_gallery_left_with_only_an_unreadable_painting_says_nothing_is_saved()
    {
        var damaged = Painting(Color32.green).ToArray();
        Array.Fill<byte>(damaged, 0x55, 40, damaged.Length - 60);
        Save(6, 1, minutes: 4, bytes: damaged);
        OpenGallery();
        UntilThumbnailsLoaded();

        // The unreadable painting's card stays in the list but inactive, so the empty message has
        // to go by the cards still showing and not by the length of the list.
        Assert.All(Gallery.instancesList, t => Assert.False(t.activeSelf));
        Assert.True(Gallery.emptyMessage!.activeSelf);
        Assert.Equal(GalleryController.EmptyText, EmptyMessageText);
    }

    public static TheoryData<string> MenuChoices => new() { "Paint", "View", "a tap on its card" };

    [Theory]
    [MemberData(nameof(MenuChoices))]
    public void A_painting_gone_while_on_show_is_said_to_be_gone_and_the_gallery_shows_what_is_left(string choice)
    {
        var gone = Save(3, 1, minutes: 2, Color32.red);
        Save(4, 1, minutes: 1, Color32.blue);
        OpenGallery();
        UntilThumbnailsLoaded();
        // The menu choices need a selected path; the tap finds its painting through the card
        // alone.
        if (choice != "a tap on its card") Gallery.Select(gone);
        // Removed behind the gallery's back, so its list and card still name a file that no longer
        // exists.
        File.Delete(gone);

        if (choice == "Paint") Gallery.LoadFile();
        else if (choice == "View") Gallery.ViewFile();
        else run.Tap(CentreOf(Gallery.instancesList[0]));
        run.Frames(2);

        Assert.Equal(Persistent.GALLERY_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.False(Gallery.isContextMenuOpen);
        Assert.Equal(0, BackKey.OpenCount);
        Assert.Equal(GalleryController.GoneText, Gallery.notice!.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.Equal(new[] { "imagevezazoz_4_1.png" }, Gallery.sortedFiles.Select(f => Path.GetFileName(f.path)));
        Assert.Single(Gallery.instancesList);
    }

    [Fact]
    public void Two_hundred_paintings_open_at_once_and_fill_in_from_the_background()
    {
        var bytes = Painting(new Color32(90, 60, 200));
        Directory.CreateDirectory(PictureFiles.Folder);
        for (int i = 0; i < 200; i++)
        {
            // Spreads the files over pictures 0 to 12 and raises the serial after each round, so
            // no name repeats: 0 gives picture 0 serial 1, 13 gives picture 0 serial 2, and 199
            // gives picture 4 serial 16.
            var path = Path.Combine(PictureFiles.Folder, PictureFiles.FileName(i % 13, i / 13 + 1));
            File.WriteAllBytes(path, bytes);
            File.SetLastWriteTimeUtc(path, t0.AddSeconds(i));
        }
        // No painting can be read until the screen is up: opening must not wait for any of them.
        decodes.Reset();
        OpenGallery();
        Assert.Equal(200, Gallery.instancesList.Count);
        Assert.Equal(200, Gallery.loadingCount);
        Assert.All(Gallery.instancesList, t => Assert.Null(PictureOf(t).sprite));

        decodes.Set();
        UntilThumbnailsLoaded();
        Assert.All(Gallery.instancesList, t => Assert.Equal(new Color32(90, 60, 200), PictureOf(t).sprite!.image.GetPixel(0, 0)));
        // File 199 has the latest time, t0 plus 199 seconds, so it leads the list.
        Assert.Equal(PictureFiles.FileName(199 % 13, 199 / 13 + 1), Path.GetFileName(Gallery.sortedFiles[0].path));
    }
}
