using System.Globalization;

namespace PetHouse.Engine;

/// <summary>An 8-bit-per-channel RGBA colour, straight (not premultiplied) alpha.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    /// <summary>
    /// Channels are clamped to 0..255, which keeps colour arithmetic at call sites short. (A single
    /// int constructor, rather than a byte one beside it, keeps calls that mix byte variables and
    /// literals unambiguous.)
    /// </summary>
    public Color32(int r, int g, int b, int a = 255)
    {
        this.r = ClampByte(r); this.g = ClampByte(g); this.b = ClampByte(b); this.a = ClampByte(a);
    }

    public static Color32 white => new(255, 255, 255, 255);
    public static Color32 black => new(0, 0, 0, 255);
    public static Color32 clear => new(0, 0, 0, 0);
    public static Color32 red => new(255, 0, 0, 255);
    public static Color32 green => new(0, 255, 0, 255);
    public static Color32 blue => new(0, 0, 255, 255);
    public static Color32 yellow => new(255, 235, 4, 255);
    public static Color32 gray => new(128, 128, 128, 255);

    /// <summary>Per-channel linear blend; t is clamped to 0..1.</summary>
    public static Color32 Lerp(Color32 from, Color32 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(
            (byte)MathF.Round(from.r + (to.r - from.r) * t),
            (byte)MathF.Round(from.g + (to.g - from.g) * t),
            (byte)MathF.Round(from.b + (to.b - from.b) * t),
            (byte)MathF.Round(from.a + (to.a - from.a) * t));
    }

    /// <summary>Parses "#rrggbb" or "#rrggbbaa" (the '#' is optional).</summary>
    public static Color32 FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        var s = hex.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Colour \"{hex}\" is not #rrggbb or #rrggbbaa.");
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"Colour \"{hex}\" has characters that are not hexadecimal digits.");
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public readonly string ToHex() => a == 255 ? $"#{r:x2}{g:x2}{b:x2}" : $"#{r:x2}{g:x2}{b:x2}{a:x2}";

    /// <summary>Same colour with a different alpha.</summary>
    public readonly Color32 WithAlpha(byte alpha) => new(r, g, b, alpha);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => (r << 24) | (g << 16) | (b << 8) | a;
    public static bool operator ==(Color32 left, Color32 right) => left.Equals(right);
    public static bool operator !=(Color32 left, Color32 right) => !left.Equals(right);
    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static byte ClampByte(int v) => (uint)v <= 255 ? (byte)v : v < 0 ? (byte)0 : (byte)255;
}
