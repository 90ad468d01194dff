using PetHouse.Engine;

namespace PetHouse.Tests.Rendering;

/// <summary>Pictures put on the GPU over a loading screen's frames, before the next scene draws them.</summary>
[Collection("TextureCache")]
public sealed class UploadAheadTests : IDisposable
{
    public void Dispose() => TextureCache.Reset();

    private sealed class CountingUploader : ITextureUploader
    {
        public readonly List<string> uploaded = new();
        public TimeSpan eachTakes = TimeSpan.Zero;

        public void Upload(Texture texture)
        {
            uploaded.Add(texture.name);
            texture.gpuHandle = new object();
            if (eachTakes > TimeSpan.Zero) Thread.Sleep(eachTakes);
        }
    }

    // Other tests draw into the same cache meanwhile, so these pictures carry a name of their own.
    private readonly string prefix = $"upload-ahead-{Guid.NewGuid():N}/";

    private Texture Draw(string name) => TextureCache.Get(prefix + name, () => new ImageData(2, 2, new Color32(1, 2, 3, 255)));

    private List<string> Mine(CountingUploader up) => up.uploaded.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Select(n => n[prefix.Length..]).ToList();

    [Fact]
    public void Nothing_goes_up_until_asked_then_each_waiting_picture_once()
    {
        var up = new CountingUploader();
        var drawnAlready = Draw("a");
        drawnAlready.gpuHandle = new object();
        Draw("b");
        Draw("c");

        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Empty(Mine(up));

        TextureCache.StartUploadingAhead();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.Equal(new[] { "b", "c" }, Mine(up).Order());
        Assert.False(TextureCache.IsUploadingAhead);

        Draw("d");
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("d", Mine(up));
    }

    [Fact]
    public void A_frame_stops_at_its_budget_and_the_next_frames_finish()
    {
        var up = new CountingUploader { eachTakes = TimeSpan.FromMilliseconds(30) };
        for (int i = 0; i < 6; i++) Draw($"p{i}");
        TextureCache.StartUploadingAhead();

        TextureCache.UploadSome(up, TimeSpan.FromMilliseconds(50));
        Assert.InRange(up.uploaded.Count, 1, 3);
        Assert.True(TextureCache.IsUploadingAhead);

        for (int frame = 0; frame < 10 && TextureCache.IsUploadingAhead; frame++) TextureCache.UploadSome(up, TimeSpan.FromMilliseconds(50));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"p{i}"), Mine(up).Order());
    }
}
