/*
 * Checks when TextureCache and Texture give up pictures and how they get them back. A picture is
 * drawn through Get, written to the disk cache by Flush, and then let go, after which only outside
 * references keep it alive until a garbage collection. The cache is static state shared between
 * tests, so each test points it at its own folder and Dispose resets it. Since the outcomes hang
 * on reachability, helpers that must not leave a reference behind are kept from being inlined.
 */
using System.Runtime.CompilerServices;
using PetHouse.Engine;

namespace PetHouse.Tests.Rendering;

/// <summary>Once a scene is on, the cache stops holding pictures that can come back from disk: only their users keep them.</summary>
[Collection("TextureCache")]
public sealed class LetGoOfPicturesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an empty folder and
    /// nothing stored by another test can be loaded.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-letgo-").FullName;

    public void Dispose()
    {
        // The reset comes first because the cache has been using the folder that is deleted next.
        TextureCache.Reset();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The shade goes into the red channel, so pictures made with different shades can be told
    /// apart by their pixels.
    /// </summary>
    private static ImageData Picture(byte shade) => new(4, 4, new Color32(shade, 40, 60, 255));

    [Fact]
    public void A_picture_still_in_use_comes_back_itself_and_one_nobody_holds_comes_back_from_disk()
    {
        TextureCache.UseDiskCache(folder, "v1");
        var used = TextureCache.Get("hud/coin", () => Picture(1));
        MakeUnheld("rooms/kitchen", 2);
        var painted = TextureCache.Get("book/page", () => Picture(3));
        painted.SetPixel(0, 0, new Color32(9, 9, 9, 255));
        painted.Apply();
        // Flushing has to come before letting go, since a picture can only be dropped once its
        // copy is on disk.
        TextureCache.Flush(TimeSpan.FromSeconds(5));

        // The two are the coin and the kitchen; the repainted page is not counted. The coin counts
        // although it is in use, because the cache gives up its own hold and the local variable,
        // read again below, keeps the picture alive through the collection.
        Assert.Equal(2, TextureCache.LetGoOfPictures());
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // The drawing function throws, so the test fails if the cache draws again instead of
        // finding the picture.
        Assert.Same(used, TextureCache.Get("hud/coin", () => throw new InvalidOperationException("drawn again while in use")));
        Assert.False(TextureCache.TryGet("rooms/kitchen", out _));
        var kitchen = TextureCache.Get("rooms/kitchen", () => throw new InvalidOperationException("drawn again although it was on disk"));
        Assert.Equal(Picture(2).pixels, kitchen.image.pixels);
        // A picture someone changed has no copy to come back from: the cache keeps it.
        Assert.True(TextureCache.TryGet("book/page", out var page));
        Assert.Same(painted, page);
        Assert.Equal(new Color32(9, 9, 9, 255), page.GetPixel(0, 0));
    }

    [Fact]
    public void A_drawn_picture_once_on_disk_holds_no_pixels_until_it_is_uploaded_and_its_drawing_is_garbage()
    {
        TextureCache.UseDiskCache(folder, "v1");
        var (bath, drawing) = DrawnAndWatched("rooms/bath", 7);
        TextureCache.Flush(TimeSpan.FromSeconds(5));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(bath.HasPixelsInMemory);
        Assert.False(drawing.IsAlive, "the drawn pixels are still reachable from the picture");
        // The upload reads the file straight into the backend's buffer; a reader gets the pixels from disk.
        var into = new Color32[16];
        Assert.True(bath.TryReadStoredPixels(into));
        Assert.Equal(Picture(7).pixels, into);
        Assert.Equal(Picture(7).pixels, bath.image.pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_made_through_the_pixels_survives_their_being_stored_whichever_comes_first(bool storedFirst)
    {
        var stored = Picture(4);
        var texture = new Texture("rooms/hall", Picture(4), () => Picture(4));
        // This reader always succeeds and returns the unchanged picture. Had the texture trusted
        // it after the edit, pixel (1, 1) would read (4, 40, 60, 255) instead of (9, 9, 9, 255).
        Texture.PixelReader fromStore = into => { stored.pixels.CopyTo(into); return true; };
        if (storedFirst) texture.PixelsStored(fromStore);
        texture.SetPixel(1, 1, new Color32(9, 9, 9, 255));
        if (!storedFirst) texture.PixelsStored(fromStore);
        texture.Apply();

        Assert.True(texture.HasPixelsInMemory);
        Assert.Equal(new Color32(9, 9, 9, 255), texture.GetPixel(1, 1));
        Assert.False(texture.TryReadStoredPixels(new Color32[16]));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Texture texture, WeakReference drawing) DrawnAndWatched(string name, byte shade)
    {
        // The array carries the weak reference out of the drawing function. It is filled only if
        // Get really draws, which the empty folder and an unused name ensure.
        var watch = new WeakReference[1];
        var texture = TextureCache.Get(name, () =>
        {
            var drawn = Picture(shade);
            watch[0] = new WeakReference(drawn);
            return drawn;
        });
        return (texture, watch[0]);
    }

    [Fact]
    public void A_scene_asked_for_takes_back_the_pictures_still_in_use_instead_of_loading_them_again()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Kitchen", _ => { });
        SceneManager.LoadScene("Kitchen");
        run.Frame();
        TextureCache.UseDiskCache(folder, "v1");
        var hud = TextureCache.Get("hud/bar", () => Picture(5));
        TextureCache.Flush(TimeSpan.FromSeconds(5));
        TextureCache.LetGoOfPictures();

        TextureCache.PrefetchScene("Kitchen");
        // No frame runs after the prefetch, so the picture must be available at once, and as the
        // same object.
        Assert.True(TextureCache.TryGet("hud/bar", out var again));
        Assert.Same(hud, again);
    }

    [Fact]
    public void A_moment_after_a_scene_comes_on_the_pictures_of_the_scene_before_leave_memory()
    {
        using var run = new HeadlessRunner();
        TextureCache.UseDiskCache(folder, "v1");
        SceneManager.Register("Kitchen", _ => MakeUnheld("rooms/kitchen", 2));
        SceneManager.Register("Bath", _ => { });
        SceneManager.LoadScene("Kitchen");
        run.Frames(2);
        TextureCache.Flush(TimeSpan.FromSeconds(5));
        SceneManager.LoadScene("Bath");
        // Stops five frames short of the limit, and the ten frames below end five past it: with a
        // limit of 60, the checks would fall after 55 and 65 frames.
        run.Frames(PictureTidy.FramesAfterScene - 5);
        Assert.True(Held("rooms/kitchen"), "let go before the new scene settled");

        // The test forces no garbage collection itself, so the picture has to become unreachable
        // through the cache by running frames alone.
        run.Frames(10);
        Assert.False(Held("rooms/kitchen"), "the kitchen's picture is still held in the bathroom");
    }

    /// <summary>
    /// TryGet only looks and never draws, so asking does not bring the picture back. Without
    /// inlining, the discarded result cannot linger in the test's frame and keep the picture alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Held(string name) => TextureCache.TryGet(name, out _);

    // Kept out of the test's own frame so no local keeps the picture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeUnheld(string name, byte shade) => TextureCache.Get(name, () => Picture(shade));
}
