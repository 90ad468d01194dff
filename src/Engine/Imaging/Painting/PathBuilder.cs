using System.Numerics;
using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>
/// Collects outlines for filling or stroking. Curves are flattened to line segments as they are
/// added, fine enough (see <see cref="tolerance"/>) that the facets never show. Angles are in
/// degrees measured from +x towards +y, which is clockwise on screen because y points down.
/// Builder methods return the builder so calls can be chained; reuse one with <see cref="Clear"/>.
/// </summary>
public sealed class PathBuilder
{
    internal readonly record struct SubPath(int start, int count, bool closed);

    private readonly List<Vector2> points = new();
    private readonly List<SubPath> subPaths = new();
    private int openStart = -1;

    /// <summary>Largest distance in pixels a flattened curve may stray from the true curve.</summary>
    public float tolerance { get; set; } = 0.05f;

    public bool IsEmpty => points.Count == 0;

    public PathBuilder Clear()
    {
        points.Clear();
        subPaths.Clear();
        openStart = -1;
        return this;
    }

    public PathBuilder MoveTo(Vector2 p)
    {
        EndSubPath(false);
        openStart = points.Count;
        points.Add(p);
        return this;
    }

    public PathBuilder MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>Without a current point this starts a new outline at <paramref name="p"/>.</summary>
    public PathBuilder LineTo(Vector2 p)
    {
        if (openStart < 0) return MoveTo(p);
        points.Add(p);
        return this;
    }

    public PathBuilder LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public PathBuilder QuadTo(Vector2 control, Vector2 p)
    {
        Vector2 p0 = Current();
        float dd = (p0 - 2 * control + p).Length();
        int n = Segments(MathF.Sqrt(dd / (4 * tolerance)));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            points.Add(u * u * p0 + 2 * u * t * control + t * t * p);
        }
        return this;
    }

    public PathBuilder CubicTo(Vector2 control1, Vector2 control2, Vector2 p)
    {
        Vector2 p0 = Current();
        float dd = MathF.Max((p0 - 2 * control1 + control2).Length(), (control1 - 2 * control2 + p).Length());
        int n = Segments(MathF.Sqrt(0.75f * dd / tolerance));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            points.Add(u * u * u * p0 + 3 * u * u * t * control1 + 3 * u * t * t * control2 + t * t * t * p);
        }
        return this;
    }

    /// <summary>
    /// An elliptical arc; joined to the current point by a straight line, or starting a new outline
    /// if there is none.
    /// </summary>
    public PathBuilder Arc(Vector2 center, float rx, float ry, float startDeg, float sweepDeg, float rotationDeg = 0)
    {
        float sweep = sweepDeg * (MathF.PI / 180f);
        int n = Segments(MathF.Abs(sweep) / ArcStep(MathF.Max(MathF.Abs(rx), MathF.Abs(ry)), tolerance));
        float a0 = startDeg * (MathF.PI / 180f);
        float k = ChordCompensation(MathF.Abs(sweep) / n);
        var (sinR, cosR) = MathF.SinCos(rotationDeg * (MathF.PI / 180f));
        for (int i = 0; i <= n; i++)
        {
            var (s, c) = MathF.SinCos(a0 + sweep * i / n);
            // The end points stay exactly on the arc so it meets neighbouring lines cleanly.
            float scale = i == 0 || i == n ? 1f : k;
            float x = c * rx * scale, y = s * ry * scale;
            LineTo(center + new Vector2(x * cosR - y * sinR, x * sinR + y * cosR));
        }
        return this;
    }

    public PathBuilder Arc(Vector2 center, float radius, float startDeg, float sweepDeg) =>
        Arc(center, radius, radius, startDeg, sweepDeg);

    /// <summary>Adds a closed ellipse as its own outline.</summary>
    public PathBuilder Ellipse(Vector2 center, float rx, float ry, float rotationDeg = 0)
    {
        EndSubPath(false);
        float step = ArcStep(MathF.Max(MathF.Abs(rx), MathF.Abs(ry)), tolerance);
        int n = Math.Max(8, Segments(2 * MathF.PI / step));
        float k = ChordCompensation(2 * MathF.PI / n);
        var (sinR, cosR) = MathF.SinCos(rotationDeg * (MathF.PI / 180f));
        openStart = points.Count;
        for (int i = 0; i < n; i++)
        {
            var (s, c) = MathF.SinCos(2 * MathF.PI * i / n);
            float x = c * rx * k, y = s * ry * k;
            points.Add(center + new Vector2(x * cosR - y * sinR, x * sinR + y * cosR));
        }
        return Close();
    }

    public PathBuilder Circle(Vector2 center, float radius) => Ellipse(center, radius, radius);

    public PathBuilder Rect(Rect r)
    {
        MoveTo(r.x, r.y).LineTo(r.xMax, r.y).LineTo(r.xMax, r.yMax).LineTo(r.x, r.yMax);
        return Close();
    }

    /// <summary>A rectangle with circular corners; the radius is limited to half the shorter side.</summary>
    public PathBuilder RoundedRect(Rect r, float radius)
    {
        r = Engine.Rect.MinMaxRect(MathF.Min(r.xMin, r.xMax), MathF.Min(r.yMin, r.yMax), MathF.Max(r.xMin, r.xMax), MathF.Max(r.yMin, r.yMax));
        radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
        if (!(radius > 0f)) return Rect(r);
        EndSubPath(false);
        Arc(new Vector2(r.xMax - radius, r.y + radius), radius, -90, 90);
        Arc(new Vector2(r.xMax - radius, r.yMax - radius), radius, 0, 90);
        Arc(new Vector2(r.x + radius, r.yMax - radius), radius, 90, 90);
        Arc(new Vector2(r.x + radius, r.y + radius), radius, 180, 90);
        return Close();
    }

    public PathBuilder Polygon(IReadOnlyList<Vector2> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count == 0) return this;
        MoveTo(vertices[0]);
        for (int i = 1; i < vertices.Count; i++) points.Add(vertices[i]);
        return Close();
    }

    /// <summary>Closes the current outline back to its first point.</summary>
    public PathBuilder Close()
    {
        EndSubPath(true);
        return this;
    }

    /// <summary>Number of outlines, counting one still open.</summary>
    internal int SubPathCount => subPaths.Count + (openStart >= 0 && points.Count > openStart ? 1 : 0);

    internal ReadOnlySpan<Vector2> SubPathPoints(int index, out bool closed)
    {
        var all = CollectionsMarshal.AsSpan(points);
        if (index < subPaths.Count)
        {
            var sp = subPaths[index];
            closed = sp.closed;
            return all.Slice(sp.start, sp.count);
        }
        closed = false;
        return all[openStart..];
    }

    /// <summary>Angle step whose chord stays within the tolerance of a circle of this radius.</summary>
    internal static float ArcStep(float radius, float tolerance)
    {
        if (radius <= tolerance) return MathF.PI / 4;
        return MathF.Min(MathF.PI / 4, 2 * MathF.Acos(1 - tolerance / radius));
    }

    /// <summary>
    /// Radius factor for the vertices of a flattened arc so each chord's wedge has the same area as
    /// the true sector: the outline then wanders either side of the curve instead of always cutting
    /// inside it, which would make every round shape a little small and its edge pixels too light.
    /// </summary>
    internal static float ChordCompensation(float step) =>
        step <= 1e-4f ? 1f : MathF.Sqrt(step / MathF.Sin(step));

    private static int Segments(float estimate) =>
        float.IsFinite(estimate) ? Math.Clamp((int)MathF.Ceiling(estimate), 1, 1000) : 1;

    private Vector2 Current()
    {
        if (openStart < 0) throw new InvalidOperationException("A curve needs a current point; call MoveTo first.");
        return points[^1];
    }

    private void EndSubPath(bool closed)
    {
        if (openStart < 0) return;
        int count = points.Count - openStart;
        if (count > 0) subPaths.Add(new SubPath(openStart, count, closed));
        openStart = -1;
    }
}
