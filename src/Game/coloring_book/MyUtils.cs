namespace PetHouse.ColoringBook;

/// <summary>What lies under the pointer: the collider, the world point and, on a box, the texture coordinate (v grows upwards).</summary>
public readonly record struct WorldHit(Collider2D? collider, Vector3 point, Vector2 textureCoord)
{
    public static WorldHit None => new(null, Vector3.Zero, Vector2.Zero);
}

/// <summary>The colouring book's shared operations: the pointer's hit, file URLs and every scene change inside the book.</summary>
public static class MyUtils
{
    /// <summary>
    /// The collider under the pointer, seen through the main camera, with the world point and the
    /// texture coordinate across a box collider (0..1 from its bottom-left corner). Nothing under
    /// the pointer gives an empty hit at the origin.
    /// </summary>
    public static WorldHit MouseToWorldHit()
    {
        var camera = Camera.main;
        if (!camera) return WorldHit.None;
        var world = camera!.ScreenToWorldPoint(Input.mousePosition);
        var point2 = new Vector2(world.X, world.Y);
        var collider = Physics2D.OverlapPoint(point2);
        if (collider == null) return WorldHit.None;
        return new WorldHit(collider, new Vector3(point2, collider.transform.position.Z), TextureCoord(collider, point2));
    }

    public static Vector2 TextureCoord(Collider2D collider, Vector2 world)
    {
        if (collider is not BoxCollider2D box || box.size.X == 0 || box.size.Y == 0) return Vector2.Zero;
        Matrix3x2.Invert(box.transform.localToWorld, out var toLocal);
        var local = Vector2.Transform(world, toLocal) - box.offset;
        return new Vector2(local.X / box.size.X + 0.5f, local.Y / box.size.Y + 0.5f);
    }

    public static string MakePath(string path) => "file://" + path;

    /// <summary>Remembers the scene being left in <see cref="Persistent.lastScene"/>, then loads the named one at once.</summary>
    public static void ChangeScene(string sceneName)
    {
        Persistent.lastScene = SceneManager.GetActiveScene().name;
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>
    /// As <see cref="ChangeScene(string)"/>, but the scene, built at once, comes on only when
    /// <paramref name="ready"/> is done (its first picture is being got ready on a worker thread);
    /// meanwhile the screen being left stays on.
    /// </summary>
    public static void ChangeScene(string sceneName, Task ready)
    {
        if (ready.IsCompleted)
        {
            ChangeScene(sceneName);
            return;
        }
        Persistent.lastScene = SceneManager.GetActiveScene().name;
        SceneManager.LoadSceneAsync(sceneName).ActivateWhen(() => ready.IsCompleted);
    }
}
