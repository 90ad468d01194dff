namespace PetHouse.Engine;

/// <summary>
/// A picture the renderer can draw. Its pixels live on the CPU side as an <see cref="ImageData"/>;
/// a backend uploads them when first drawn and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    public string name { get; }
    public ImageData image { get; private set; }
    public int width => image.width;
    public int height => image.height;
    /// <summary>Bumped by Apply so a backend knows to upload again.</summary>
    public int version { get; private set; }
    /// <summary>Backend-owned GPU resource.</summary>
    internal object? gpuHandle;
    internal int gpuVersion = -1;

    public Texture(string name, ImageData image)
    {
        this.name = name;
        this.image = image;
    }

    public Texture(string name, int width, int height) : this(name, new ImageData(width, height)) { }

    public Color32 GetPixel(int x, int y) => image.GetPixel(x, y);
    public void SetPixel(int x, int y, Color32 c) => image.SetPixel(x, y, c);

    public void Apply() => version++;

    public void Replace(ImageData newImage)
    {
        image = newImage;
        version++;
    }
}

/// <summary>Procedural pictures are drawn once and kept by name.</summary>
public static class TextureCache
{
    private static readonly Dictionary<string, Texture> cache = new();

    public static Texture Get(string name, Func<ImageData> draw)
    {
        if (cache.TryGetValue(name, out var t)) return t;
        t = new Texture(name, draw());
        cache[name] = t;
        return t;
    }

    public static bool TryGet(string name, out Texture texture) => cache.TryGetValue(name, out texture!);

    public static int Count => cache.Count;

    internal static IEnumerable<Texture> All => cache.Values;
}
