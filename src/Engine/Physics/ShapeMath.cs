/*
 * Computes point, ray and overlap results for circles and polygon outlines, keeping no state of
 * its own. Raycast and Collide choose a routine by shape kind: circles are solved directly,
 * polygons edge by edge. Ray results are fractions of the given segment, which the caller scales
 * to a distance. Collide reports a normal from A to B whichever routine ran, swapping or negating
 * where needed, and shapes that only just touch count as overlapping. Its caller supplies the
 * contact buffer, which needs room for two points.
 */
namespace PetHouse.Engine;

/// <summary>The 2D geometry behind point tests, ray casts and contacts.</summary>
internal static class ShapeMath
{
    /// <summary>Even-odd rule, so it is right for concave outlines too; points on an edge count as inside.</summary>
    public static bool PointInPolygon(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        int n = poly.Length;
        if (n < 3) return false;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Edges are checked first because the crossing count below can go either way for a
            // point lying on the outline.
            if (OnSegment(a, b, p)) return true;
            // Counts edges crossed by a ray going right from p. Comparing with > on both ends
            // counts a shared vertex once and skips horizontal edges, so the division cannot be by
            // zero. In a square from 0 to 2, the point (1, 1) crosses only the side x = 2, so it
            // is inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A zero-length edge is treated as a single point with a tolerance of 1e-6 units.
        if (len2 <= 0) return Vector2.DistanceSquared(a, p) < 1e-12f;
        float cross = ab.X * (p.Y - a.Y) - ab.Y * (p.X - a.X);
        // The cross product is the distance from the line times the edge length, so scaling the
        // limit by that length makes it a plain distance of 1e-6.
        if (MathF.Abs(cross) > 1e-6f * MathF.Sqrt(len2)) return false;
        float t = Vector2.Dot(p - a, ab) / len2;
        return t >= 0 && t <= 1;
    }

    /// <summary>Ray o + s·t, t in [0,1], against a segment; t of the crossing.</summary>
    public static bool RaySegment(Vector2 o, Vector2 s, Vector2 a, Vector2 b, out float t)
    {
        t = 0;
        var e = b - a;
        float denom = Cross(s, e);
        // Parallel lines have no single crossing, so a ray running along the edge itself is also
        // reported as a miss.
        if (MathF.Abs(denom) < 1e-12f) return false;
        var ao = a - o;
        // Solves o + s·t = a + e·u, where crossing with one direction removes its unknown. For o
        // (0, 0), s (4, 0) and an edge from (1, -1) to (1, 1), denom is 8, t is 2 / 8 = 0.25 and u
        // is 0.5.
        float tRay = Cross(ao, e) / denom;
        float u = Cross(ao, s) / denom;
        if (tRay < 0 || tRay > 1 || u < 0 || u > 1) return false;
        t = tRay;
        return true;
    }

    /// <summary>Nearest entry of the segment o → o + s into the shape: t in [0,1] and the surface normal.</summary>
    public static bool Raycast(in WorldShape shape, Vector2 o, Vector2 s, out float t, out Vector2 normal)
    {
        t = 0;
        normal = Vector2.Zero;
        var back = s.LengthSquared() > 0 ? -Vector2.Normalize(s) : Vector2.Zero;
        // A start inside leaves t at 0; with a zero-length segment the normal is zero too, since
        // there is no direction to reverse.
        if (shape.Contains(o)) { normal = back; return true; }
        if (shape.isCircle)
        {
            // |o + s t - c|² = r²
            var m = o - shape.center;
            // b is half the usual linear coefficient, so the factors 4 and 2 drop out of the
            // quadratic formula.
            float a = s.LengthSquared(), b = Vector2.Dot(m, s), c = m.LengthSquared() - shape.radius * shape.radius;
            if (a <= 0) return false;
            float disc = b * b - a * c;
            if (disc < 0) return false;
            // The smaller root is the entry point. From (0, 0) along (10, 0) to a circle of radius
            // 1 at (5, 0): a = 100, b = -50, c = 24, giving (50 - 10) / 100 = 0.4, the point (4,
            // 0). A negative root means the circle lies behind the start.
            float hit = (-b - MathF.Sqrt(disc)) / a;
            if (hit < 0 || hit > 1) return false;
            t = hit;
            normal = Vector2.Normalize(o + s * hit - shape.center);
            return true;
        }
        var poly = shape.Polygon;
        bool any = false;
        float best = float.MaxValue;
        // j trails i by one and starts at the last vertex, so the closing edge is tested as well.
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if (!RaySegment(o, s, poly[j], poly[i], out float ti) || ti >= best) continue;
            best = ti;
            any = true;
            var e = poly[i] - poly[j];
            var nrm = Vector2.Normalize(new Vector2(e.Y, -e.X));
            // The outline may wind either way, so the normal is turned to face against the ray.
            normal = Vector2.Dot(nrm, s) > 0 ? -nrm : nrm;
        }
        // Without a crossing this is float.MaxValue, so t is meaningful only when the result is
        // true.
        t = best;
        return any;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= 0) return a;
        // Clamping keeps the result on the segment: for (0, 0) to (4, 0) and p (6, 3), t is 1.5
        // before the clamp and the answer is the end (4, 0).
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Overlap of two shapes: <paramref name="normal"/> points from A to B, <paramref name="depth"/> is how
    /// far B must move along it to separate. Polygons are treated as convex here.
    /// Writes up to two contact points.
    /// </summary>
    public static bool Collide(in WorldShape a, in WorldShape b, out Vector2 normal, out float depth, Span<Vector2> points, out int pointCount)
    {
        pointCount = 0;
        if (a.isCircle && b.isCircle) return Circles(a, b, out normal, out depth, points, out pointCount);
        if (a.isCircle)
        {
            bool hit = CirclePolygon(a, b, out normal, out depth, points, out pointCount);
            // CirclePolygon's normal runs from polygon to circle, which is B to A here, so it is
            // reversed. In the swapped call below the polygon is A and the normal already fits.
            normal = -normal;
            return hit;
        }
        if (b.isCircle) return CirclePolygon(b, a, out normal, out depth, points, out pointCount);
        return Polygons(a, b, out normal, out depth, points, out pointCount);
    }

    private static bool Circles(in WorldShape a, in WorldShape b, out Vector2 normal, out float depth, Span<Vector2> points, out int count)
    {
        var d = b.center - a.center;
        float dist = d.Length(), r = a.radius + b.radius;
        // Coinciding centres give no direction, so straight up is used instead of dividing by
        // zero.
        normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        depth = r - dist;
        count = 0;
        if (depth < 0) return false;
        // The middle of the overlap: two circles of radius 1 with centres 1.5 apart overlap by
        // 0.5, and the point lies 0.75 from each centre.
        points[0] = a.center + normal * (a.radius - depth * 0.5f);
        count = 1;
        return true;
    }

    /// <summary>Normal points from the polygon towards the circle.</summary>
    private static bool CirclePolygon(in WorldShape circle, in WorldShape poly, out Vector2 normal, out float depth, Span<Vector2> points, out int count)
    {
        var verts = poly.Polygon;
        var c = circle.center;
        Vector2 closest = verts[0];
        float bestD2 = float.MaxValue;
        for (int i = 0, j = verts.Length - 1; i < verts.Length; j = i++)
        {
            var q = ClosestOnSegment(verts[j], verts[i], c);
            float d2 = Vector2.DistanceSquared(q, c);
            if (d2 < bestD2) { bestD2 = d2; closest = q; }
        }
        float dist = MathF.Sqrt(bestD2);
        bool inside = PointInPolygon(verts, c);
        count = 0;
        if (!inside && dist > circle.radius) { normal = Vector2.Zero; depth = 0; return false; }
        var away = dist > 1e-6f ? (c - closest) / dist : Vector2.Normalize(c - poly.center + new Vector2(0, 1e-6f));
        normal = inside ? -away : away;
        // A centre inside has to travel out to the edge and then a full radius further. With
        // radius 1, a centre 0.3 inside gives depth 1.3, and one 0.3 outside gives 0.7.
        depth = inside ? circle.radius + dist : circle.radius - dist;
        points[0] = closest;
        count = 1;
        return true;
    }

    private static bool Polygons(in WorldShape a, in WorldShape b, out Vector2 normal, out float depth, Span<Vector2> points, out int count)
    {
        normal = Vector2.Zero;
        depth = float.MaxValue;
        count = 0;
        // Both calls share normal and depth, so the smallest overlap over the edges of both
        // outlines wins. One axis with a gap proves the shapes apart and ends the test.
        if (!MinAxis(a.Polygon, b.Polygon, ref normal, ref depth)) return false;
        if (!MinAxis(b.Polygon, a.Polygon, ref normal, ref depth)) return false;
        // An axis comes out of MinAxis with either sign; the centres decide which one points from
        // A to B.
        if (Vector2.Dot(b.center - a.center, normal) < 0) normal = -normal;

        // Contact points: vertices of either outline inside the other, the deepest first.
        AddInside(b.Polygon, a.Polygon, -normal, points, ref count);
        AddInside(a.Polygon, b.Polygon, normal, points, ref count);
        if (count == 0)
        {
            // Edge against edge with no vertex inside: take B's deepest vertex along the normal.
            var vb = b.Polygon;
            int best = 0;
            for (int i = 1; i < vb.Length; i++) if (Vector2.Dot(vb[i], normal) < Vector2.Dot(vb[best], normal)) best = i;
            points[0] = vb[best];
            count = 1;
        }
        return true;
    }

    private static bool MinAxis(ReadOnlySpan<Vector2> edgesOf, ReadOnlySpan<Vector2> other, ref Vector2 normal, ref float depth)
    {
        for (int i = 0, j = edgesOf.Length - 1; i < edgesOf.Length; j = i++)
        {
            var e = edgesOf[i] - edgesOf[j];
            // A repeated vertex makes an edge without direction, which cannot supply an axis.
            if (e.LengthSquared() < 1e-12f) continue;
            var axis = Vector2.Normalize(new Vector2(-e.Y, e.X));
            Project(edgesOf, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            // The shorter of the two ways to slide the intervals apart. [0, 4] and [3, 6] give
            // min(1, 6) = 1; for [2, 3] within [0, 10] it is min(8, 3) = 3, the way out and not
            // the shared length.
            float overlap = MathF.Min(maxA - minB, maxB - minA);
            if (overlap < 0) return false;
            if (overlap < depth) { depth = overlap; normal = axis; }
        }
        return true;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        // Starting both ends from the first vertex keeps min ≤ max, so one value cannot extend
        // both and the else is enough. The outline needs at least one vertex.
        min = max = Vector2.Dot(poly[0], axis);
        for (int i = 1; i < poly.Length; i++)
        {
            float d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d; else if (d > max) max = d;
        }
    }

    /// <summary>
    /// count carries over between the two calls, so the second outline adds to the first one's
    /// points. Vertices fill free slots in outline order; once the buffer is full, a deeper vertex
    /// replaces the shallower of the two.
    /// </summary>
    private static void AddInside(ReadOnlySpan<Vector2> verts, ReadOnlySpan<Vector2> container, Vector2 deeper, Span<Vector2> points, ref int count)
    {
        for (int i = 0; i < verts.Length; i++)
        {
            if (!PointInPolygon(container, verts[i])) continue;
            if (count < points.Length) { points[count++] = verts[i]; continue; }
            // Keep the two deepest.
            int worst = Vector2.Dot(points[0], deeper) < Vector2.Dot(points[1], deeper) ? 0 : 1;
            if (Vector2.Dot(verts[i], deeper) > Vector2.Dot(points[worst], deeper)) points[worst] = verts[i];
        }
    }
}
