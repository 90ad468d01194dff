/*
 * Checks which textures TextureCache.UploadSome hands to an uploader, and when. Pictures get on
 * its list in two ways: StartUploadingAhead takes those the disk cache recorded for a scene in an
 * earlier run, and an animator's clips or a direct UploadAhead call name their own. The tests fill
 * that list, call UploadSome with a time budget and read the names CountingUploader collected. The
 * cache is static, so the class joins the "TextureCache" collection, whose tests do not run side
 * by side, and resets the cache afterwards.
 */
using PetHouse.Engine;
using PetHouse.Tests.Animation;

namespace PetHouse.Tests.Rendering;

/// <summary>A scene's pictures put on the GPU over a loading screen's frames, before that scene draws them.</summary>
[Collection("TextureCache")]
public sealed class UploadAheadTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty disk cache.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-upload-").FullName;

    public void Dispose()
    {
        // Reset runs while the folder the cache was given still exists.
        TextureCache.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class CountingUploader : ITextureUploader
    {
        public readonly List<string> uploaded = new();
        public TimeSpan eachTakes = TimeSpan.Zero;

        public void Upload(Texture texture)
        {
            uploaded.Add(texture.name);
            // A handle that is not null is what counts as being on the GPU; some tests set one by
            // hand to get a picture skipped.
            texture.gpuHandle = new object();
            // The budget is measured in real time, so only a real sleep can use it up.
            if (eachTakes > TimeSpan.Zero) Thread.Sleep(eachTakes);
        }
    }

    private static Texture Draw(string name) => TextureCache.Get(name, () => new ImageData(2, 2, new Color32(1, 2, 3, 255)));

    /// <summary>A launch in which "Room" drew <paramref name="names"/>; then the next launch's cache, with the same pictures in memory.</summary>
    private void RoomDrewLastTime(params string[] names)
    {
        using (var run = new HeadlessRunner())
        {
            // The body runs during Frame, not at Register or LoadScene, so the disk cache is
            // already in use when the names are drawn and can record them under "Room".
            SceneManager.Register("Room", _ => { foreach (var n in names) Draw(n); });
            TextureCache.UseDiskCache(folder, "v1");
            SceneManager.LoadScene("Room");
            run.Frame();
        }
        // Opening the same folder and version again keeps the record of what "Room" drew, while
        // the test has to call Draw again to have the textures in memory.
        TextureCache.Reset();
        TextureCache.UseDiskCache(folder, "v1");
    }

    [Fact]
    public void Only_the_scene_s_own_pictures_go_up_once_asked_each_once()
    {
        RoomDrewLastTime("a", "b", "c");
        // Already on the GPU when the list is made, so "a" must be left out although "Room" used
        // it.
        var onTheGpu = Draw("a");
        onTheGpu.gpuHandle = new object();
        Draw("b");
        Draw("c");
        Draw("another scene's");
        var up = new CountingUploader();

        // Four pictures are in memory, but none is listed until a scene is asked for.
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Empty(up.uploaded);

        TextureCache.StartUploadingAhead("Room");
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        // Of a, b, c and the other scene's picture, the first has a handle and the last was not
        // recorded for "Room". The names are sorted because the order of upload is not part of the
        // promise.
        Assert.Equal(new[] { "b", "c" }, up.uploaded.Order());
        Assert.False(TextureCache.IsUploadingAhead);
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Equal(2, up.uploaded.Count);
    }

    [Fact]
    public void A_frame_stops_at_its_budget_and_the_next_frames_finish()
    {
        var names = Enumerable.Range(0, 6).Select(i => $"p{i}").ToArray();
        RoomDrewLastTime(names);
        foreach (var n in names) Draw(n);
        var up = new CountingUploader { eachTakes = TimeSpan.FromMilliseconds(30) };
        TextureCache.StartUploadingAhead("Room");

        // Two uploads of 30 ms pass the 50 ms budget at about 60 ms, so two is usual; a sleep that
        // runs long can end the call after one. Four or five of the six pictures are then left.
        TextureCache.UploadSome(up, TimeSpan.FromMilliseconds(50));
        Assert.InRange(up.uploaded.Count, 1, 2);
        Assert.True(TextureCache.IsUploadingAhead);

        // At one or more pictures a call the rest need at most five calls; the limit of ten keeps
        // a list that never empties from hanging the test.
        for (int frame = 0; frame < 10 && TextureCache.IsUploadingAhead; frame++) TextureCache.UploadSome(up, TimeSpan.FromMilliseconds(50));
        Assert.Equal(names, up.uploaded.Order());
    }

    public static TheoryData<string> ListsLeftBehind => new() { "a scene's names", "pictures an animator asked for" };

    /// <summary>A run that ends before its next frame leaves a list behind; the next engine, a test's, starts with none.</summary>
    [Theory]
    [MemberData(nameof(ListsLeftBehind))]
    public void A_new_engine_uploads_nothing_an_earlier_run_left_to_go_up(string left)
    {
        if (left == "a scene's names")
        {
            RoomDrewLastTime("a");
            Draw("a");
            TextureCache.StartUploadingAhead("Room");
            Assert.True(TextureCache.IsUploadingAhead);
        }
        else
        {
            // Disposed at the end of this block without a Frame, so the texture was never drawn or
            // uploaded.
            using var before = new HeadlessRunner();
            TextureCache.UploadAhead(new Texture("left behind", 2, 2));
        }

        // In the scene's case nothing but making this runner comes between filling the list and
        // UploadSome, so starting the engine has to clear it.
        using var run = new HeadlessRunner();
        var up = new CountingUploader();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));

        Assert.Empty(up.uploaded);
        Assert.False(TextureCache.IsUploadingAhead);
    }

    /// <summary>A pet whose two clips swap in three pictures, one of them already on the GPU.</summary>
    private static void AnimatedPet(Texture open, Texture shut, Texture wink)
    {
        // Both clips begin with the same open picture, so it is asked for twice and shows whether
        // repeats are dropped. The caller decides which pictures already have a GPU handle.
        var rig = new AnimTestRig();
        rig.head.gameObject.AddComponent<SpriteRenderer>().sprite = open;
        var blink = new ClipBuilder("Blink", 1f).Sprite("Body/Head", (0, open), (0.5f, shut)).Build();
        var winkClip = new ClipBuilder("Wink", 1f).Sprite("Body/Head", (0, open), (0.5f, wink)).Build();
        rig.Animate(new AnimatorControllerBuilder("c").State("Blink", blink).State("Wink", winkClip).Build());
    }

    [Fact]
    public void The_pictures_an_animator_s_clips_swap_in_go_up_ahead_each_once()
    {
        using var run = new HeadlessRunner();
        var shut = new Texture("shut", 2, 2) { gpuHandle = new object() };
        AnimatedPet(new Texture("open", 2, 2), shut, new Texture("wink", 2, 2));
        var up = new CountingUploader();

        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));

        Assert.Equal(new[] { "open", "wink" }, up.uploaded.Order());
    }

    [Fact]
    public void A_frame_drawn_by_a_renderer_without_gpu_copies_forgets_the_pictures_to_go_up()
    {
        using var run = new HeadlessRunner();
        AnimatedPet(new Texture("open", 2, 2), new Texture("shut", 2, 2), new Texture("wink", 2, 2));

        // Without this frame the three pictures would go up, as in the test before; the headless
        // runner draws without uploading, and the list is dropped instead of being kept for good.
        run.Frame();
        var up = new CountingUploader();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));

        Assert.Empty(up.uploaded);
    }

    [Fact]
    public void They_wait_while_a_scene_is_on_its_way_so_its_first_frame_does_not()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Next", _ => { });
        AnimatedPet(new Texture("open", 2, 2), new Texture("shut", 2, 2), new Texture("wink", 2, 2));
        var up = new CountingUploader();

        // LoadScene only marks the scene as pending, and UploadSome leaves its list alone for that
        // long.
        SceneManager.LoadScene("Next");
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Empty(up.uploaded);

        // Switches the scene without drawing. A whole Frame would also drop the list, and the
        // pictures could not be seen to have waited.
        SceneManager.ProcessPending();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Equal(new[] { "open", "shut", "wink" }, up.uploaded.Order());
    }
}
