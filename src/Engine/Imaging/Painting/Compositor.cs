using System.Numerics;
using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>Blends one paint into an image through per-row coverage, source-over.</summary>
internal struct Compositor
{
    // Coverage below this cannot change an 8-bit channel; above Full it is treated as complete.
    private const float MinCoverage = 1f / 512f;
    private const float Full = 0.999f;

    private readonly Color32[] pixels;
    private readonly int width;
    private readonly PaintKind kind;
    private readonly Color32 solid;
    private readonly Color32[]? lut;
    private readonly Vector2 origin;
    private readonly Vector2 gradientAxis;
    private readonly float inverseRadius;

    public Compositor(ImageData target, in Paint paint)
    {
        pixels = target.pixels;
        width = target.width;
        kind = paint.kind;
        solid = paint.color;
        lut = paint.lut;
        origin = paint.start;
        gradientAxis = default;
        inverseRadius = 0;
        if (kind == PaintKind.LinearGradient)
        {
            Vector2 d = paint.end - paint.start;
            float len2 = d.LengthSquared();
            gradientAxis = len2 > 0 ? d / len2 : Vector2.Zero;
        }
        else if (kind == PaintKind.RadialGradient)
        {
            inverseRadius = 1f / paint.radius;
        }
    }

    /// <summary><paramref name="deltas"/>[i] is the change of coverage at pixel x = xStart + lo + i.</summary>
    public void Row(int y, int xStart, ReadOnlySpan<float> deltas, int lo)
    {
        int x0 = xStart + lo;
        var row = pixels.AsSpan(y * width + x0, deltas.Length);
        float run = 0;
        int i = 0;
        while (i < row.Length)
        {
            run += deltas[i];
            if (run >= MinCoverage && run < Full)
            {
                Shade(row, i, i + 1, x0, y, run);
                i++;
                continue;
            }
            // Coverage stays constant until the next non-zero delta: handle the whole stretch at once.
            // Searched as ints because that search is vectorised and float's is not; a stray -0 only ends the stretch early.
            int next = MemoryMarshal.Cast<float, int>(deltas[(i + 1)..]).IndexOfAnyExcept(0);
            int end = next < 0 ? row.Length : i + 1 + next;
            if (run >= Full) Shade(row, i, end, x0, y, 1f);
            i = end;
        }
    }

    private readonly void Shade(Span<Color32> row, int from, int to, int x0, int y, float coverage)
    {
        int cover = coverage >= 1f ? 255 : (int)(coverage * 255f + 0.5f);
        switch (kind)
        {
            case PaintKind.Solid:
                if (cover == 255 && solid.a == 255)
                {
                    row[from..to].Fill(solid);
                    break;
                }
                for (int i = from; i < to; i++)
                    ColorBlend.SourceOver(ref row[i], solid, cover);
                break;
            case PaintKind.LinearGradient:
            {
                var table = lut!;
                var start = new Vector2(x0 + from + 0.5f, y + 0.5f) - origin;
                float t = Vector2.Dot(start, gradientAxis), step = gradientAxis.X;
                for (int i = from; i < to; i++, t += step)
                    ColorBlend.SourceOver(ref row[i], table[Paint.LutIndex(t)], cover);
                break;
            }
            case PaintKind.RadialGradient:
            {
                var table = lut!;
                float dy = (y + 0.5f - origin.Y) * inverseRadius, dy2 = dy * dy;
                float dx = (x0 + from + 0.5f - origin.X) * inverseRadius;
                for (int i = from; i < to; i++, dx += inverseRadius)
                    ColorBlend.SourceOver(ref row[i], table[Paint.LutIndex(MathF.Sqrt(dx * dx + dy2))], cover);
                break;
            }
        }
    }
}
