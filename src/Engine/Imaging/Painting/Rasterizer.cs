using System.Numerics;
using System.Runtime.CompilerServices;

namespace PetHouse.Engine;

/// <summary>
/// Scan converts line-segment outlines into per-pixel coverage, row by row. Each row is cut into
/// bands at every edge end inside it; within a band every edge is one straight line across the
/// whole band. The winding rule is applied at the band's middle, and only the edges where the
/// inside/outside state changes contribute their exact covered area, so edges are smooth at any
/// slope and overlapping outlines merge without seams. Where edges cross inside a band the order
/// is not fixed, so that band is point-sampled on several lines instead.
/// Buffers are reused between shapes.
/// </summary>
internal sealed class Rasterizer
{
    private const int SubRows = 16;

    private struct Edge
    {
        public float x0, y0, y1, dxdy;
        public int winding;
    }

    private Edge[] edges = new Edge[64];
    private int edgeCount;
    private float minX, minY, maxX, maxY;
    private int clipWidth, clipHeight;

    private int[] active = new int[16];
    // Per crossing of the current band or sample line: x there and the edge.
    private float[] crossX = new float[16];
    private int[] crossE = new int[16];
    private float[] deltas = new float[64];
    private float[] bands = new float[16];

    /// <summary>Starts a new shape for a target of this size.</summary>
    public void Reset(int width, int height)
    {
        clipWidth = width;
        clipHeight = height;
        edgeCount = 0;
        minX = minY = float.MaxValue;
        maxX = maxY = float.MinValue;
    }

    public void AddLine(Vector2 a, Vector2 b)
    {
        if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y)) return;
        int winding = 1;
        if (a.Y > b.Y) { (a, b) = (b, a); winding = -1; }
        // Edges above, below or right of the target never change a visible pixel's winding.
        if (b.Y <= 0 || a.Y >= clipHeight) return;
        if (MathF.Min(a.X, b.X) >= clipWidth)
        {
            // Still, whatever lies left of it may reach the right border.
            maxX = clipWidth;
            return;
        }
        // Edges wholly left of it only add their winding to every pixel of their rows; moved onto
        // the left border they do the same, and many of them then sort trivially.
        if (MathF.Max(a.X, b.X) <= 0) a.X = b.X = 0;
        if (edgeCount == edges.Length) Array.Resize(ref edges, edges.Length * 2);
        edges[edgeCount++] = new Edge { x0 = a.X, y0 = a.Y, y1 = b.Y, dxdy = (b.X - a.X) / (b.Y - a.Y), winding = winding };
        minX = MathF.Min(minX, MathF.Min(a.X, b.X));
        maxX = MathF.Max(maxX, MathF.Max(a.X, b.X));
        minY = MathF.Min(minY, a.Y);
        maxY = MathF.Max(maxY, b.Y);
    }

    /// <summary>Adds a closed outline. With <paramref name="clockwise"/> set, the outline is reversed if needed so
    /// that it winds clockwise on screen; pieces added that way merge under the non-zero rule.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> pts, bool clockwise = false)
    {
        if (pts.Length < 2) return;
        bool reverse = clockwise && SignedArea(pts) < 0;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[i + 1 == pts.Length ? 0 : i + 1];
            if (reverse) AddLine(b, a); else AddLine(a, b);
        }
    }

    /// <summary>Twice the signed area; positive when clockwise on screen (y down).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[i + 1 == pts.Length ? 0 : i + 1];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area;
    }

    /// <summary>
    /// Walks the covered rows, handing each one's coverage to the compositor as deltas: a running sum
    /// over them gives each pixel's coverage.
    /// </summary>
    public void Render(int width, int height, FillRule rule, ref Compositor compositor)
    {
        if (edgeCount == 0) return;
        int yStart = Math.Max(0, (int)MathF.Floor(minY));
        int yEnd = Math.Min(height, (int)MathF.Ceiling(maxY));
        int xStart = Math.Max(0, (int)MathF.Floor(minX));
        int xEnd = Math.Min(width, (int)MathF.Ceiling(maxX));
        if (yStart >= yEnd || xStart >= xEnd) return;

        int spanWidth = xEnd - xStart;
        if (deltas.Length < spanWidth + 2) deltas = new float[Math.Max(spanWidth + 2, deltas.Length * 2)];
        edges.AsSpan(0, edgeCount).Sort(static (p, q) => p.y0.CompareTo(q.y0));
        // Non-zero: any winding counts; even-odd: only the lowest bit.
        int insideMask = rule == FillRule.EvenOdd ? 1 : -1;
        var clip = new Clip(xStart, spanWidth);

        int nextEdge = 0, activeCount = 0;
        for (int y = yStart; y < yEnd; y++)
        {
            float rowBottom = y + 1;
            // Everything that starts before the row ends is active; bands skip edges not yet begun.
            while (nextEdge < edgeCount && edges[nextEdge].y0 < rowBottom)
            {
                if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
                active[activeCount++] = nextEdge++;
            }
            for (int i = 0; i < activeCount; i++)
            {
                if (edges[active[i]].y1 <= y) active[i--] = active[--activeCount];
            }
            if (activeCount == 0)
            {
                if (nextEdge >= edgeCount) break;
                continue;
            }

            int bandCount = CollectBands(y, activeCount);
            clip.lo = int.MaxValue;
            clip.hi = -1;
            if (bandCount > SubRows)
            {
                // Very many edge ends in one row: sampling it on a fixed number of lines is cheaper.
                SampleBand(y, rowBottom, activeCount, insideMask, ref clip);
            }
            else
            {
                for (int b = 0; b < bandCount; b++)
                {
                    float top = bands[b], bottom = bands[b + 1];
                    if (bottom - top > 1e-6f) Band(top, bottom, activeCount, insideMask, ref clip);
                }
            }
            if (clip.hi < 0) continue;

            compositor.Row(y, xStart, deltas.AsSpan(clip.lo, clip.hi - clip.lo), clip.lo);
            deltas.AsSpan(clip.lo, clip.hi - clip.lo + 2).Clear();
        }
    }

    /// <summary>Horizontal extent of the coverage buffer and the part of it the current row has touched.</summary>
    private struct Clip
    {
        public readonly int xStart, width;
        public int lo, hi;
        public Clip(int xStart, int width) { this.xStart = xStart; this.width = width; lo = int.MaxValue; hi = -1; }
    }

    /// <summary>Splits the row at every edge end inside it.</summary>
    private int CollectBands(int y, int activeCount)
    {
        float rowBottom = y + 1;
        if (bands.Length < activeCount * 2 + 2) bands = new float[activeCount * 2 + 2];
        int n = 0;
        bands[n++] = y;
        for (int i = 0; i < activeCount; i++)
        {
            ref Edge e = ref edges[active[i]];
            if (e.y0 > y && e.y0 < rowBottom) bands[n++] = e.y0;
            if (e.y1 > y && e.y1 < rowBottom) bands[n++] = e.y1;
        }
        bands[n++] = rowBottom;
        bands.AsSpan(1, n - 2).Sort();
        return n - 1;
    }

    private void Band(float top, float bottom, int activeCount, int insideMask, ref Clip clip)
    {
        float mid = (top + bottom) * 0.5f;
        int crossings = Crossings(mid, activeCount);
        if (crossings == 0) return;

        // The order found at mid-band must hold at both ends, or edges cross inside the band.
        const float Slack = 1e-4f;
        float lastTop = float.MinValue, lastBottom = float.MinValue;
        for (int i = 0; i < crossings; i++)
        {
            ref Edge e = ref edges[crossE[i]];
            float xTop = e.x0 + (top - e.y0) * e.dxdy, xBottom = e.x0 + (bottom - e.y0) * e.dxdy;
            if (xTop < lastTop - Slack || xBottom < lastBottom - Slack)
            {
                SampleBand(top, bottom, activeCount, insideMask, ref clip);
                return;
            }
            lastTop = MathF.Max(lastTop, xTop);
            lastBottom = MathF.Max(lastBottom, xBottom);
        }

        float height = bottom - top;
        int winding = 0;
        for (int i = 0; i < crossings; i++)
        {
            bool wasInside = (winding & insideMask) != 0;
            winding += edges[crossE[i]].winding;
            bool isInside = (winding & insideMask) != 0;
            if (isInside == wasInside) continue;
            ref Edge e = ref edges[crossE[i]];
            float xTop = e.x0 + (top - e.y0) * e.dxdy, xBottom = e.x0 + (bottom - e.y0) * e.dxdy;
            AddEdgeArea(xTop - clip.xStart, xBottom - clip.xStart, isInside ? height : -height, ref clip);
        }
        // Still inside after the last crossing: the shape's far side was beyond the right border.
        if ((winding & insideMask) != 0) Touch(clip.width - 1, clip.width, ref clip);
    }

    /// <summary>Crossings of the active edges with the line y = sy, sorted by x.</summary>
    private int Crossings(float sy, int activeCount)
    {
        int crossings = 0;
        for (int i = 0; i < activeCount; i++)
        {
            int index = active[i];
            ref Edge e = ref edges[index];
            if (e.y0 > sy || e.y1 <= sy) continue;
            if (crossings == crossX.Length)
            {
                Array.Resize(ref crossX, crossX.Length * 2);
                Array.Resize(ref crossE, crossE.Length * 2);
            }
            crossX[crossings] = e.x0 + (sy - e.y0) * e.dxdy;
            crossE[crossings++] = index;
        }
        if (crossings > 16)
        {
            crossX.AsSpan(0, crossings).Sort(crossE.AsSpan(0, crossings));
            return crossings;
        }
        // Insertion sort: a handful of crossings per line, mostly already ordered.
        for (int i = 1; i < crossings; i++)
        {
            float x = crossX[i];
            int index = crossE[i], j = i;
            while (j > 0 && crossX[j - 1] > x)
            {
                crossX[j] = crossX[j - 1];
                crossE[j] = crossE[j - 1];
                j--;
            }
            crossX[j] = x;
            crossE[j] = index;
        }
        return crossings;
    }

    /// <summary>Fallback for bands where edges cross: spans along several horizontal lines.</summary>
    private void SampleBand(float top, float bottom, int activeCount, int insideMask, ref Clip clip)
    {
        int samples = Math.Clamp((int)MathF.Ceiling((bottom - top) * SubRows), 1, SubRows);
        float step = (bottom - top) / samples;
        for (int s = 0; s < samples; s++)
        {
            int crossings = Crossings(top + (s + 0.5f) * step, activeCount);
            int winding = 0;
            float spanStart = 0;
            for (int i = 0; i < crossings; i++)
            {
                bool wasInside = (winding & insideMask) != 0;
                winding += edges[crossE[i]].winding;
                bool isInside = (winding & insideMask) != 0;
                if (isInside && !wasInside) spanStart = crossX[i];
                else if (!isInside && wasInside) AddSpan(spanStart - clip.xStart, crossX[i] - clip.xStart, step, ref clip);
            }
            if ((winding & insideMask) != 0) AddSpan(spanStart - clip.xStart, clip.width, step, ref clip);
        }
    }

    /// <summary>
    /// Adds the area to the right of one straight edge across a band, <paramref name="height"/> tall
    /// (negative where the edge leaves the shape). x is in buffer columns at the band's top and bottom.
    /// Column c's share is height / w * (P(c + 1 - x0) - P(c + 1 - x1)) for an edge spanning x0..x1,
    /// where P integrates the clamped ramp; columns wholly to the right get the full height.
    /// </summary>
    private void AddEdgeArea(float xTop, float xBottom, float height, ref Clip clip)
    {
        float x0 = MathF.Min(xTop, xBottom), x1 = MathF.Max(xTop, xBottom);
        int width = clip.width;
        if (x0 >= width)
        {
            // Nothing visible changes, but the row must still be composited up to the right edge.
            Touch(width - 1, width, ref clip);
            return;
        }
        if (x1 <= 0f)
        {
            Touch(0, 1, ref clip);
            deltas[0] += height;
            return;
        }
        int c0 = (int)MathF.Floor(x0);
        int c1 = (int)MathF.Ceiling(x1) - 1;
        if (c1 < c0) c1 = c0;
        if (c0 == c1)
        {
            // Within one column the covered share is linear in x: use the mean.
            float share = height * (c0 + 1 - (x0 + x1) * 0.5f);
            deltas[c0] += share;
            deltas[c0 + 1] += height - share;
            Touch(c0, c0 + 1, ref clip);
            return;
        }

        float scale = height / (x1 - x0);
        int first = Math.Max(c0, 0), last = Math.Min(c1, width - 1);
        float previous = 0f;
        for (int c = first; c <= last; c++)
        {
            float share = ColumnShare(c, x0, x1, scale);
            deltas[c] += share - previous;
            previous = share;
        }
        if (last + 1 <= width) deltas[last + 1] += height - previous;
        Touch(first, last + 1, ref clip);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float ColumnShare(int c, float x0, float x1, float scale) =>
        scale * (RampIntegral(c + 1 - x0) - RampIntegral(c + 1 - x1));

    /// <summary>Integral from -infinity to t of clamp(s, 0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float RampIntegral(float t) => t <= 0f ? 0f : t >= 1f ? t - 0.5f : 0.5f * t * t;

    /// <summary>Records that columns from..to carry deltas (and so the pixel after <paramref name="to"/> may change too).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Touch(int from, int to, ref Clip clip)
    {
        if (from < clip.lo) clip.lo = from;
        int end = Math.Min(to + 1, clip.width);
        if (end > clip.hi) clip.hi = end;
    }

    /// <summary>
    /// Adds a sampled line's span [a, b), standing for <paramref name="weight"/> of the row's height, with
    /// the two end pixels receiving only the covered fraction.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AddSpan(float a, float b, float weight, ref Clip clip)
    {
        int spanWidth = clip.width;
        if (a < 0f) a = 0f;
        if (b > spanWidth) b = spanWidth;
        if (b <= a) return;
        int ia = (int)a, ib = (int)b;
        float fa = (a - ia) * weight, fb = (b - ib) * weight;
        deltas[ia] += weight - fa;
        deltas[ia + 1] += fa;
        deltas[ib] -= weight - fb;
        deltas[ib + 1] -= fb;
        Touch(ia, ib, ref clip);
    }
}
