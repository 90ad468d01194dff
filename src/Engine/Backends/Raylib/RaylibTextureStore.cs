using Raylib_cs;

namespace PetHouse.Engine;

/// <summary>
/// GPU copies of <see cref="Texture"/>s: uploaded on first draw, refreshed when the texture's version
/// moves on, freed once the texture itself is garbage.
/// <para>
/// Uploads are premultiplied by alpha and everything is drawn with premultiplied blending. Our images
/// are straight alpha, and filtering straight alpha mixes the black of fully transparent texels into
/// the edge of a shape (dark fringes). Premultiplied texels filter correctly, so edges, half-transparent
/// strokes and scaled art all blend cleanly, and one blend mode serves textures, shapes and text.
/// </para>
/// </summary>
internal sealed unsafe class RaylibTextureStore : IDisposable
{
    private sealed class GpuTexture
    {
        public Texture2D texture;
        public RaylibTextureStore owner = null!;
    }

    private const int SweepEveryFrames = 600;

    private readonly List<(WeakReference<Texture> texture, GpuTexture gpu)> uploaded = new();
    private Color32[] scratch = Array.Empty<Color32>();
    private int framesToSweep = SweepEveryFrames;

    public int Count => uploaded.Count;

    public Texture2D Get(Texture texture)
    {
        if (texture.gpuHandle is GpuTexture gpu && gpu.owner == this)
        {
            if (texture.gpuVersion != texture.version) Refresh(texture, gpu);
            return gpu.texture;
        }
        gpu = new GpuTexture { owner = this, texture = Upload(texture) };
        texture.gpuHandle = gpu;
        texture.gpuVersion = texture.version;
        texture.Uploaded();
        uploaded.Add((new WeakReference<Texture>(texture), gpu));
        return gpu.texture;
    }

    private void Refresh(Texture texture, GpuTexture gpu)
    {
        var image = texture.image;
        if (image.width == gpu.texture.Width && image.height == gpu.texture.Height)
        {
            var pixels = Premultiplied(image);
            fixed (Color32* p = pixels) Raylib.UpdateTexture(gpu.texture, p);
        }
        else
        {
            Raylib.UnloadTexture(gpu.texture);
            gpu.texture = Upload(image);
        }
        texture.gpuVersion = texture.version;
        texture.Uploaded();
    }

    /// <summary>A picture stored on disk is read straight into the scratch buffer; others come from their pixels.</summary>
    private Texture2D Upload(Texture texture)
    {
        int n = texture.width * texture.height;
        if (scratch.Length < n) scratch = new Color32[n];
        var area = scratch.AsSpan(0, n);
        if (texture.TryReadStoredPixels(area))
        {
            PremultipliedAlpha.Apply(area, area);
            return Upload(scratch, texture.width, texture.height);
        }
        return Upload(texture.image);
    }

    private Texture2D Upload(ImageData image) => Upload(Premultiplied(image), image.width, image.height);

    private Texture2D Upload(Color32[] pixels, int width, int height)
    {
        uint id;
        fixed (Color32* p = pixels) id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var t = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        // Clamp so bilinear filtering at an edge never picks up texels from the opposite edge.
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    private Color32[] Premultiplied(ImageData image)
    {
        int n = image.width * image.height;
        if (scratch.Length < n) scratch = new Color32[n];
        PremultipliedAlpha.Apply(image.pixels, scratch);
        return scratch;
    }

    /// <summary>Once in a while frees the GPU copies of textures nobody holds any more.</summary>
    public void Tick()
    {
        if (--framesToSweep > 0) return;
        Sweep();
    }

    /// <summary>Frees now the GPU copies of textures nobody holds any more; how many.</summary>
    public int Sweep()
    {
        framesToSweep = SweepEveryFrames;
        int freed = 0;
        for (int i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].texture.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(uploaded[i].gpu.texture);
            // Swap-remove: the order of the list means nothing.
            uploaded[i] = uploaded[^1];
            uploaded.RemoveAt(uploaded.Count - 1);
            freed++;
        }
        return freed;
    }

    public void Dispose()
    {
        foreach (var (texture, gpu) in uploaded)
        {
            Raylib.UnloadTexture(gpu.texture);
            if (texture.TryGetTarget(out var t) && t.gpuHandle == gpu) t.gpuHandle = null;
        }
        uploaded.Clear();
    }
}
