namespace PetHouse;

/// <summary>
/// The way a bought food takes into the basket. The waypoints run from the top of the screen down
/// to the basket; the food rises to the nearest waypoint above it and then drops through every
/// lower one, landing a little higher as the pile in the basket grows.
/// </summary>
public static class JumpPath
{
    /// <summary>
    /// Every waypoint at or below <paramref name="height"/>, preceded by the one just before the
    /// first of them. When none lies above, the path starts at the first one below.
    /// </summary>
    public static List<Vector3> Choose(IReadOnlyList<Vector3> waypoints, float height)
    {
        var path = new List<Vector3>(waypoints.Count);
        for (int i = 0; i < waypoints.Count; i++)
        {
            if (waypoints[i].Y > height) continue;
            if (path.Count == 0 && i > 0) path.Add(waypoints[i - 1]);
            path.Add(waypoints[i]);
        }
        return path;
    }

    /// <summary>How far the landing point rises for the n-th food of a visit, and how wide it scatters sideways.</summary>
    public static (float raise, float sideways) PileFor(int boughtFood) => boughtFood switch
    {
        <= 12 => (0f, 0.55f),
        <= 15 => (0.45f, 0.55f),
        <= 23 => (0.65f, 0.85f),
        _ => (0.75f, 0.85f),
    };

    public const float VerticalScatter = 0.1f;

    /// <summary>The landing point for the n-th food: raised for the pile, then scattered.</summary>
    public static Vector3 Landing(Vector3 basket, int boughtFood)
    {
        var (raise, sideways) = PileFor(boughtFood);
        var p = basket + new Vector3(0, raise, 0);
        return p + new Vector3(RandomSource.Range(-sideways, sideways), RandomSource.Range(-VerticalScatter, VerticalScatter), 0);
    }

    /// <summary>A point on a smooth curve through every point (Catmull-Rom), <paramref name="t"/> 0 at the first and 1 at the last.</summary>
    public static Vector3 PointOnCurve(IReadOnlyList<Vector3> points, float t)
    {
        if (points.Count == 1) return points[0];
        int segments = points.Count - 1;
        float u = Math.Clamp(t, 0f, 1f) * segments;
        int i = Math.Min((int)u, segments - 1);
        float f = u - i;
        var p0 = points[Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[Math.Min(i + 2, segments)];
        float f2 = f * f, f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }
}
