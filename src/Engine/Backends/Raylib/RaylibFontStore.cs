using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace PetHouse.Engine;

/// <summary>
/// Fonts on the GPU. A TrueType font is rasterised once at <see cref="BaseSize"/> with the characters the
/// game writes (ASCII, Latin-1 and typographic punctuation such as ’ “ ” – … €), its atlas premultiplied
/// and mipmapped so small text stays smooth. Without a usable file, raylib's built-in font stands in.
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
    private readonly List<GpuFont> loaded = new();
    private GpuFont? builtInFont;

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

    private GpuFont Load(string? path)
    {
        if (path != null && File.Exists(path))
        {
            var f = Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length);
            if (f.Texture.Id != 0 && f.GlyphCount > 0 && f.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                var original = f.Texture;
                f.Texture = PremultipliedCopy(original, mipmaps: true);
                Raylib.UnloadTexture(original);
                var g = new GpuFont { font = f, owner = this };
                loaded.Add(g);
                return g;
            }
            Log.Warn($"Font '{path}' could not be loaded; using the built-in font.");
        }
        return BuiltIn();
    }

    private GpuFont BuiltIn()
    {
        if (builtInFont != null) return builtInFont;
        // raylib owns the built-in font; only our premultiplied copy of its atlas is ours to free.
        var f = Raylib.GetFontDefault();
        f.Texture = PremultipliedCopy(f.Texture, mipmaps: false);
        builtInFont = new GpuFont { font = f, spacingPerSize = 0.1f, builtIn = true, owner = this };
        return builtInFont;
    }

    /// <summary>Font atlases are white with coverage in alpha; premultiplied that is coverage in every channel.</summary>
    private static Texture2D PremultipliedCopy(Texture2D source, bool mipmaps)
    {
        var image = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var px = (Color32*)image.Data;
        int n = image.Width * image.Height;
        for (int i = 0; i < n; i++)
        {
            int a = px[i].a;
            px[i] = new Color32((byte)((px[i].r * a + 127) / 255), (byte)((px[i].g * a + 127) / 255), (byte)((px[i].b * a + 127) / 255), (byte)a);
        }
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref t);
            Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    public void Dispose()
    {
        foreach (var g in loaded) Raylib.UnloadFont(g.font);
        loaded.Clear();
        if (builtInFont != null) Raylib.UnloadTexture(builtInFont.font.Texture);
        builtInFont = null;
    }
}
