using System.Collections.Concurrent;
using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>
/// A test that ends on the chooser or the gallery leaves work on their workers: cards still being
/// drawn, thumbnails still being read. That work ends with its test, so none of it runs into the
/// next one, which may have set the pictures aside or swapped in a drawing or a reading of its own.
/// </summary>
public class WorkLeftBehindTests : BookTest
{
    // Nothing kept from earlier tests: the chooser draws every card.
    private readonly IDisposable aside = TextureCache.SetAside();
    private readonly ManualResetEventSlim workMayStart = new();
    private readonly ConcurrentQueue<(string what, bool afterItsTest)> work = new();
    private int earlierTestOver;

    public override void Dispose()
    {
        workMayStart.Set();
        PictureThumbnails.draw = PictureThumbnails.Draw;
        ThumbnailLoader.decode = ImageData.DecodePng;
        base.Dispose();
        aside.Dispose();
    }

    private void Working(string what)
    {
        workMayStart.Wait();
        work.Enqueue((what, Volatile.Read(ref earlierTestOver) == 1));
    }

    public static TheoryData<string> Screens => new() { Persistent.CHOOSE_PIC_SCENE_NAME, Persistent.GALLERY_SCENE_NAME };

    [Theory]
    [MemberData(nameof(Screens))]
    public void What_a_screen_left_on_its_workers_ends_with_the_test_that_opened_it(string screen)
    {
        var earlier = EndedOn(screen);
        // Its work starts only now: the test ends with nearly all of it to do.
        workMayStart.Set();
        earlier.Dispose();
        int readsLeft = ThumbnailLoader.ReadsUnderWay;
        Volatile.Write(ref earlierTestOver, 1);

        Assert.True(Task.WhenAll(PictureThumbnails.Drawing, ThumbnailLoader.AllReadsEnded).Wait(TimeSpan.FromMinutes(2)), "the work never ended");
        Assert.Equal(screen == Persistent.GALLERY_SCENE_NAME ? Paintings : PictureTemplates.Count, work.Count);
        Assert.DoesNotContain(work, w => w.afterItsTest);
        Assert.Equal(0, readsLeft);
    }

    [Theory]
    [InlineData(Persistent.CHOOSE_PIC_SCENE_NAME, "the chooser's thumbnails are still being drawn")]
    [InlineData(Persistent.GALLERY_SCENE_NAME, "of the gallery's reads are still under way")]
    public void Work_that_does_not_end_fails_the_test_that_left_it_and_says_what_it_is(string screen, string named)
    {
        var earlier = EndedOn(screen);
        // The work waits for this test's end, so it cannot end within the earlier test's limit.
        earlier.workersLeftBehindLimit = TimeSpan.FromMilliseconds(50);

        var stuck = Assert.Throws<InvalidOperationException>(earlier.Dispose);
        Assert.Contains(named, stuck.Message);
    }

    [Fact]
    public void A_page_still_being_got_ready_fails_the_test_that_left_it()
    {
        // The canvas is held elsewhere till this test's end, so the menu's blank page cannot be got ready in the earlier one.
        using var held = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            lock (PaintingCanvas.Canvas)
            {
                held.Set();
                workMayStart.Wait();
            }
        });
        holder.Start();
        held.Wait();
        var earlier = new EarlierTest();
        earlier.OpenTheMenuTillItGetsItsPageReady();
        earlier.workersLeftBehindLimit = TimeSpan.FromMilliseconds(50);

        var stuck = Assert.Throws<InvalidOperationException>(earlier.Dispose);
        Assert.Contains("a page for the painting screen is still being got ready", stuck.Message);
        workMayStart.Set();
        holder.Join();
    }

    private const int Paintings = 20;

    /// <summary>An earlier test that opened <paramref name="screen"/>, whose work waits for <see cref="workMayStart"/>.</summary>
    private EarlierTest EndedOn(string screen)
    {
        PictureThumbnails.draw = (picture, page) =>
        {
            Working($"card {picture} drawn");
            return PictureThumbnails.Draw(picture, page);
        };
        ThumbnailLoader.decode = bytes =>
        {
            Working("a painting read");
            return ImageData.DecodePng(bytes);
        };
        var painting = new ImageData(SavedPictureFiles.Width, SavedPictureFiles.Height, Color32.green).EncodePng();
        for (int i = 0; i < Paintings; i++) PictureFiles.Write(1 + i % PictureTemplates.Count, painting);

        var earlier = new EarlierTest();
        earlier.OpenFromTheMenu(screen);
        Assert.Equal(screen, SceneManager.GetActiveScene().name);
        return earlier;
    }
}
