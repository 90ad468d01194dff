/*
 * Keeps one outline together with its axis-aligned bounding box. A circle is complete after
 * SetCircle; a polygon needs its vertices and count written first, then FinishPolygon, which
 * derives the box that BoundsOverlap compares.
 */
namespace PetHouse.Engine;

/// <summary>A collider's outline in world space for one query or step: a circle or a polygon.</summary>
internal struct WorldShape
{
    public bool isCircle;
    public Vector2 center;
    public float radius;
    /// <summary>
    /// May be longer than count; entries past it are ignored.
    /// </summary>
    public Vector2[] vertices;
    public int count;
    public Vector2 min, max;

    public readonly ReadOnlySpan<Vector2> Polygon => vertices.AsSpan(0, count);

    public void SetCircle(Vector2 c, float r)
    {
        isCircle = true;
        center = c;
        radius = r;
        min = c - new Vector2(r);
        max = c + new Vector2(r);
    }

    /// <summary>Call after writing <see cref="count"/> vertices.</summary>
    public void FinishPolygon()
    {
        isCircle = false;
        // With no vertices, the mean below would divide by zero.
        if (count == 0) { min = max = center = Vector2.Zero; return; }
        min = max = vertices[0];
        var sum = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, vertices[i]);
            max = Vector2.Max(max, vertices[i]);
            sum += vertices[i];
        }
        // Mean of the corners, not the area centroid: (0,0), (4,0), (0,3) and (0,3) again give
        // (1,1.5).
        center = sum / count;
    }

    /// <summary>
    /// Inclusive comparisons, so boxes that merely touch count as overlapping.
    /// </summary>
    public readonly bool BoundsOverlap(in WorldShape o)
        => min.X <= o.max.X && o.min.X <= max.X && min.Y <= o.max.Y && o.min.Y <= max.Y;

    public readonly bool Contains(Vector2 p)
        => isCircle ? Vector2.DistanceSquared(p, center) <= radius * radius : ShapeMath.PointInPolygon(Polygon, p);
}
