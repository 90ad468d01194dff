using System.Numerics;

namespace PetHouse.Engine;

public enum PaintKind { Solid, LinearGradient, RadialGradient }

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float offset, Color32 color);

/// <summary>
/// What a shape is filled with: one colour, or a gradient in image pixel coordinates.
/// Gradients clamp past their ends and blend in premultiplied colour, so fading to a
/// transparent stop does not darken the middle.
/// </summary>
public readonly struct Paint
{
    private const int LutSize = 256;

    public readonly PaintKind kind;
    /// <summary>The colour of a solid paint.</summary>
    public readonly Color32 color;
    /// <summary>Linear: where offset 0 lies. Radial: the centre.</summary>
    public readonly Vector2 start;
    /// <summary>Linear: where offset 1 lies.</summary>
    public readonly Vector2 end;
    /// <summary>Radial: distance from the centre at which offset 1 lies.</summary>
    public readonly float radius;

    // Colours sampled evenly along the gradient.
    internal readonly Color32[]? lut;

    private Paint(PaintKind kind, Color32 color, Vector2 start, Vector2 end, float radius, Color32[]? lut)
    {
        this.kind = kind; this.color = color; this.start = start; this.end = end; this.radius = radius; this.lut = lut;
    }

    public static Paint Solid(Color32 color) => new(PaintKind.Solid, color, default, default, 0, null);

    public static implicit operator Paint(Color32 color) => Solid(color);

    public static Paint Linear(Vector2 from, Vector2 to, Color32 fromColor, Color32 toColor) =>
        Linear(from, to, new GradientStop(0, fromColor), new GradientStop(1, toColor));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) =>
        new(PaintKind.LinearGradient, default, from, to, 0, BuildLut(stops));

    public static Paint Radial(Vector2 center, float radius, Color32 innerColor, Color32 outerColor) =>
        Radial(center, radius, new GradientStop(0, innerColor), new GradientStop(1, outerColor));

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops)
    {
        if (!(radius > 0)) throw new ArgumentOutOfRangeException(nameof(radius), "A radial gradient needs a positive radius.");
        return new(PaintKind.RadialGradient, default, center, default, radius, BuildLut(stops));
    }

    /// <summary>The colour this paint gives at an image position (pixel centres are at +0.5).</summary>
    public Color32 ColorAt(Vector2 point)
    {
        if (kind == PaintKind.Solid) return color;
        return lut![LutIndex(OffsetAt(point))];
    }

    internal float OffsetAt(Vector2 p)
    {
        if (kind == PaintKind.RadialGradient) return Vector2.Distance(p, start) / radius;
        Vector2 d = end - start;
        float len2 = d.LengthSquared();
        return len2 > 0 ? Vector2.Dot(p - start, d) / len2 : 0f;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    internal static int LutIndex(float t)
    {
        float f = t * (LutSize - 1) + 0.5f;
        return f <= 0f ? 0 : f >= LutSize - 1 ? LutSize - 1 : (int)f;
    }

    private static Color32[] BuildLut(GradientStop[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        var sorted = (GradientStop[])stops.Clone();
        Array.Sort(sorted, (p, q) => p.offset.CompareTo(q.offset));
        var lut = new Color32[LutSize];
        int k = 0;
        for (int i = 0; i < LutSize; i++)
        {
            float t = i / (float)(LutSize - 1);
            while (k < sorted.Length - 1 && sorted[k + 1].offset <= t) k++;
            Vector4 c;
            if (t <= sorted[0].offset) c = Premultiply(sorted[0].color);
            else if (k >= sorted.Length - 1) c = Premultiply(sorted[^1].color);
            else
            {
                var p = sorted[k]; var q = sorted[k + 1];
                float span = q.offset - p.offset;
                float u = span > 0 ? (t - p.offset) / span : 1f;
                c = Vector4.Lerp(Premultiply(p.color), Premultiply(q.color), u);
            }
            lut[i] = c.W <= 0f ? Color32.clear : new Color32(
                (int)(c.X / c.W + 0.5f), (int)(c.Y / c.W + 0.5f), (int)(c.Z / c.W + 0.5f), (int)(c.W * 255f + 0.5f));
        }
        return lut;
    }

    private static Vector4 Premultiply(Color32 c)
    {
        float a = c.a / 255f;
        return new Vector4(c.r * a, c.g * a, c.b * a, a);
    }
}
