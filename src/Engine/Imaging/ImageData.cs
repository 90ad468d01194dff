namespace PetHouse.Engine;

/// <summary>
/// A CPU-side RGBA image. Pixels are row-major with the TOP row first, so index = y * width + x.
/// Color32 is four sequential bytes, so the pixel array can be handed to a GPU upload as RGBA8 as is.
/// </summary>
public sealed class ImageData
{
    public readonly int width;
    public readonly int height;
    public readonly Color32[] pixels;

    public ImageData(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public ImageData(int width, int height, Color32 fill) : this(width, height) => Fill(fill);

    /// <summary>Wraps an existing pixel array (not copied).</summary>
    public ImageData(int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Image size {width}x{height} must be positive.");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height)
            throw new ArgumentException($"Expected {width * height} pixels for {width}x{height}, got {pixels.Length}.", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    public ImageData Clone() => new(width, height, (Color32[])pixels.Clone());

    /// <summary>Bilinear resample to a new image. Filtering is done on premultiplied colour so transparent pixels do not bleed dark fringes.</summary>
    public ImageData Resize(int newWidth, int newHeight)
    {
        var result = new ImageData(newWidth, newHeight);
        float sx = (float)width / newWidth, sy = (float)height / newHeight;
        for (int y = 0; y < newHeight; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, height - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, height - 1);
            float ty = fy - y0;
            for (int x = 0; x < newWidth; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, width - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, width - 1);
                float tx = fx - x0;
                float w00 = (1 - tx) * (1 - ty), w10 = tx * (1 - ty), w01 = (1 - tx) * ty, w11 = tx * ty;
                Color32 c00 = pixels[y0 * width + x0], c10 = pixels[y0 * width + x1];
                Color32 c01 = pixels[y1 * width + x0], c11 = pixels[y1 * width + x1];
                float a00 = c00.a * w00, a10 = c10.a * w10, a01 = c01.a * w01, a11 = c11.a * w11;
                float a = a00 + a10 + a01 + a11;
                if (a <= 0f) { result.pixels[y * newWidth + x] = default; continue; }
                float inv = 1f / a;
                result.pixels[y * newWidth + x] = new Color32(
                    (byte)(Math.Min((c00.r * a00 + c10.r * a10 + c01.r * a01 + c11.r * a11) * inv, 255f) + 0.5f),
                    (byte)(Math.Min((c00.g * a00 + c10.g * a10 + c01.g * a01 + c11.g * a11) * inv, 255f) + 0.5f),
                    (byte)(Math.Min((c00.b * a00 + c10.b * a10 + c01.b * a01 + c11.b * a11) * inv, 255f) + 0.5f),
                    (byte)(Math.Min(a, 255f) + 0.5f));
            }
        }
        return result;
    }

    /// <summary>Draws <paramref name="src"/> with its top-left at (x, y), source-over; parts outside this image are clipped.</summary>
    public void Blit(ImageData src, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(src);
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(width, x + src.width), y1 = Math.Min(height, y + src.height);
        for (int dy = y0; dy < y1; dy++)
        {
            int srcRow = (dy - y) * src.width - x;
            int dstRow = dy * width;
            for (int dx = x0; dx < x1; dx++)
                ColorBlend.SourceOver(ref pixels[dstRow + dx], src.pixels[srcRow + dx]);
        }
    }

    public byte[] EncodePng() => PngEncoder.Encode(this);

    /// <exception cref="InvalidDataException">The bytes are not a valid PNG.</exception>
    /// <exception cref="NotSupportedException">The PNG is valid but uses interlacing.</exception>
    public static ImageData DecodePng(byte[] data) => PngDecoder.Decode(data);

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    public static ImageData LoadPng(string path) => DecodePng(File.ReadAllBytes(path));

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {width}x{height} image.");
        return y * width + x;
    }
}
