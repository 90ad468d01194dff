using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>A saved canvas (720 x 1280, or 1280 x 720 from a landscape scene; top-left origin) with the questions pixel tests ask of it.</summary>
public sealed class Screenshot
{
    public ImageData Image { get; }
    public int Width => Image.width;
    public int Height => Image.height;
    public Rect Whole => new(0, 0, Width, Height);

    public Screenshot(ImageData image) => Image = image;

    public static Screenshot Load(string path) => new(ImageData.LoadPng(path));

    public Color32 Pixel(int x, int y) => Image.GetPixel(x, y);

    public Color32 Pixel(Vector2 p) => Pixel((int)p.X, (int)p.Y);

    /// <summary>Pixels in <paramref name="area"/> (the whole picture when null) that match.</summary>
    public int CountPixels(Func<Color32, bool> predicate, Rect? area = null)
    {
        var (x0, y0, x1, y1) = Bounds(area);
        int n = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            if (predicate(Image.pixels[y * Width + x])) n++;
        return n;
    }

    /// <summary>The most frequent exact colour in <paramref name="area"/>.</summary>
    public Color32 DominantColor(Rect? area = null)
    {
        var counts = new Dictionary<Color32, int>();
        var (x0, y0, x1, y1) = Bounds(area);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
        {
            var c = Image.pixels[y * Width + x];
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        if (counts.Count == 0) throw new ArgumentException($"{area} holds no pixels of the {Width}x{Height} picture");
        return counts.MaxBy(kv => kv.Value).Key;
    }

    public int DistinctColors(Rect? area = null)
    {
        var seen = new HashSet<Color32>();
        var (x0, y0, x1, y1) = Bounds(area);
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++)
            seen.Add(Image.pixels[y * Width + x]);
        return seen.Count;
    }

    /// <summary>Whether two colours are within <paramref name="tolerance"/> on every channel (alpha ignored).</summary>
    public static bool Near(Color32 a, Color32 b, int tolerance = 8) =>
        Math.Abs(a.r - b.r) <= tolerance && Math.Abs(a.g - b.g) <= tolerance && Math.Abs(a.b - b.b) <= tolerance;

    public static Func<Color32, bool> NearTo(Color32 target, int tolerance = 8) => c => Near(c, target, tolerance);

    private (int x0, int y0, int x1, int y1) Bounds(Rect? area)
    {
        var r = area ?? Whole;
        return (Math.Clamp((int)MathF.Floor(r.x), 0, Width), Math.Clamp((int)MathF.Floor(r.y), 0, Height),
                Math.Clamp((int)MathF.Ceiling(r.xMax), 0, Width), Math.Clamp((int)MathF.Ceiling(r.yMax), 0, Height));
    }
}
