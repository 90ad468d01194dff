using Raylib_cs;
using RlFont = Raylib_cs.Font;
using RlImage = Raylib_cs.Image;

namespace PetHouse.Engine;

/// <summary>
/// Fonts on the GPU. A TrueType font is rasterised once at <see cref="BaseSize"/> with the characters the
/// game writes (ASCII, Latin-1 and typographic punctuation such as ’ “ ” – … €), its atlas premultiplied
/// and mipmapped (so small text stays smooth) before it is uploaded. The rasterising needs no
/// window, so <see cref="Preload"/> starts it on a worker thread while the window opens. Without a
/// usable file, raylib's built-in font stands in.
/// </summary>
internal sealed unsafe class RaylibFontStore : IDisposable
{
    public const int BaseSize = 64;

    internal sealed class GpuFont
    {
        public RlFont font;
        /// <summary>Extra pixels between letters per pixel of size; the built-in bitmap font needs some.</summary>
        public float spacingPerSize;
        public bool builtIn;
        public RaylibFontStore owner = null!;
    }

    private static readonly int[] Codepoints = BuildCodepoints();
    private const int GlyphPadding = 4;
    private readonly List<GpuFont> loaded = new();
    private readonly Dictionary<string, Task<RasterisedFont?>> rasterising = new(StringComparer.Ordinal);
    private GpuFont? builtInFont;

    /// <summary>A font's glyphs and premultiplied atlas, made on the CPU and not yet uploaded.</summary>
    private sealed class RasterisedFont
    {
        public GlyphInfo* glyphs;
        public Rectangle* recs;
        public RlImage atlas;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2013, 0x2014, 0x2026, 0x20AC, 0x2022, 0x2039, 0x203A });
        return list.ToArray();
    }

    public GpuFont Get(Font? font)
    {
        font ??= Font.Default;
        if (font.gpuHandle is GpuFont g && g.owner == this) return g;
        g = Load(font.path);
        font.gpuHandle = g;
        return g;
    }

    /// <summary>Starts rasterising the font at <paramref name="path"/> on a worker thread.</summary>
    public void Preload(string? path)
    {
        if (path == null || rasterising.ContainsKey(path)) return;
        rasterising[path] = Task.Run(() => Rasterise(path));
    }

    private GpuFont Load(string? path)
    {
        if (path != null)
        {
            Preload(path);
            var r = rasterising[path].GetAwaiter().GetResult();
            rasterising.Remove(path);
            if (r != null)
            {
                var texture = Raylib.LoadTextureFromImage(r.atlas);
                Raylib.UnloadImage(r.atlas);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
                var f = new RlFont
                {
                    BaseSize = BaseSize, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding,
                    Texture = texture, Recs = r.recs, Glyphs = r.glyphs,
                };
                var g = new GpuFont { font = f, owner = this };
                loaded.Add(g);
                return g;
            }
        }
        return BuiltIn();
    }

    /// <summary>The glyphs and their atlas, premultiplied, all on the CPU; null when the file is unusable.</summary>
    private static RasterisedFont? Rasterise(string path)
    {
        byte[]? data;
        try { data = FontFileCheck.Read(path, out string? why); if (data == null) return Refused(path, why!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Refused(path, e.Message.TrimEnd('.')); }
        // The native loader trusts the file's offsets; one that is not a sound font would crash the process.
        if (FontFileCheck.Problem(data) is string problem) return Refused(path, problem);
        var font = RasteriseChecked(data);
        return font ?? Refused(path, "the rasteriser could not read it");
    }

    private static RasterisedFont? Refused(string path, string why)
    {
        Log.Warn($"Font '{path}' is not used ({why}); using the built-in font.");
        return null;
    }

    private static RasterisedFont? RasteriseChecked(byte[] data)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = Codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, BaseSize, cps, Codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, BaseSize, GlyphPadding, 0);
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, Codepoints.Length);
            return null;
        }
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedR8G8B8A8);
        // The smaller levels are made here too: a software GL takes far longer to make them on upload.
        // They are made from straight alpha (the resampler weighs by alpha itself), then every level is premultiplied.
        Raylib.ImageMipmaps(ref atlas);
        PremultiplyInPlace(atlas);
        return new RasterisedFont { glyphs = glyphs, recs = recs, atlas = atlas };
    }

    private GpuFont BuiltIn()
    {
        if (builtInFont != null) return builtInFont;
        // raylib owns the built-in font; only our premultiplied copy of its atlas is ours to free.
        var f = Raylib.GetFontDefault();
        f.Texture = PremultipliedCopy(f.Texture);
        builtInFont = new GpuFont { font = f, spacingPerSize = 0.1f, builtIn = true, owner = this };
        return builtInFont;
    }

    /// <summary>Font atlases are white with coverage in alpha; premultiplied that is coverage in every channel.</summary>
    private static void PremultiplyInPlace(RlImage image)
    {
        var px = (Color32*)image.Data;
        int n = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < Math.Max(1, image.Mipmaps); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            n += w * h;
        var texels = new Span<Color32>(px, n);
        PremultipliedAlpha.Apply(texels, texels);
    }

    /// <summary>raylib's built-in font lives on the GPU only, so its atlas is read back once to premultiply it.</summary>
    private static Texture2D PremultipliedCopy(Texture2D source)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        PremultiplyInPlace(image);
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var (_, task) in rasterising)
        {
            if (task.GetAwaiter().GetResult() is not RasterisedFont r) continue;
            Raylib.UnloadImage(r.atlas);
            Raylib.UnloadFontData(r.glyphs, Codepoints.Length);
            Raylib.MemFree(r.recs);
        }
        rasterising.Clear();
        foreach (var g in loaded) Raylib.UnloadFont(g.font);
        loaded.Clear();
        if (builtInFont != null) Raylib.UnloadTexture(builtInFont.font.Texture);
        builtInFont = null;
    }
}
