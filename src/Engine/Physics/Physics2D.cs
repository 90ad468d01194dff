namespace PetHouse.Engine;

/// <summary>
/// Queries against the colliders that exist now (enabled, on active objects) and the settings of the
/// physics step. Query results are ordered front to back: a smaller world z is nearer the camera;
/// at equal z a higher <see cref="SpriteRenderer.sortingOrder"/> on the collider's object (drawn on
/// top) comes first, then the collider enabled later.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public static Vector2 gravity = DefaultGravity;
    public static Vector2 DefaultGravity => new(0f, -9.81f);
    /// <summary>Whether point tests and ray casts see trigger colliders.</summary>
    public static bool queriesHitTriggers = true;

    /// <summary>Names of the 32 object layers; the game fills the free ones at boot. Kept across resets.</summary>
    public static readonly string[] LayerNames = CreateLayerNames();

    private static string[] CreateLayerNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    private static readonly List<Collider2D> scratch = new(16);

    /// <summary>The front-most collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld.CollectAtPoint(point, layerMask, scratch);
        var first = scratch.Count > 0 ? scratch[0] : null;
        scratch.Clear();
        return first;
    }

    /// <summary>Every collider containing the point, front to back.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        PhysicsWorld.CollectAtPoint(point, layerMask, scratch);
        var all = scratch.ToArray();
        scratch.Clear();
        return all;
    }

    /// <summary>The first collider along the ray (a ray starting inside one hits it at distance 0).</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => PhysicsWorld.Raycast(origin, direction, distance, layerMask, null);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit2D>();
        PhysicsWorld.Raycast(origin, direction, distance, layerMask, hits);
        return hits.ToArray();
    }

    /// <summary>
    /// A pick through a canvas point (design px, top-left origin) of an orthographic camera: the ray
    /// runs along z through the world point under the canvas point. The hit is the front-most collider
    /// there (see the class notes) whose depth |z − camera z| is at most <paramref name="maxDistance"/>;
    /// its distance is that depth. False when nothing is there.
    /// </summary>
    public static RaycastHit2D RaycastFromCamera(Camera camera, Vector2 canvasPoint, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var w = camera.ScreenToWorldPoint(canvasPoint);
        var p = new Vector2(w.X, w.Y);
        float camZ = camera.transform.position.Z;
        PhysicsWorld.CollectAtPoint(p, layerMask, scratch);
        try
        {
            for (int i = 0; i < scratch.Count; i++)
            {
                float depth = MathF.Abs(scratch[i].transform.position.Z - camZ);
                if (depth <= maxDistance) return new RaycastHit2D(scratch[i], p, Vector2.UnitY, depth);
            }
            return default;
        }
        finally { scratch.Clear(); }
    }
}
