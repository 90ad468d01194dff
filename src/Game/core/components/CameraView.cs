namespace PetHouse;

/// <summary>
/// Where the screen lies in the world of an orthographic camera: viewport points ((0, 0) lower left,
/// (1, 1) upper right), the six planes that bound the view, and the corners of its far plane.
/// </summary>
public static class CameraView
{
    public const float NearClip = 0.3f;
    public const float FarClip = 1000f;

    public static float HalfHeight(Camera camera) => camera.orthographicSize;

    public static float HalfWidth(Camera camera) => camera.orthographicSize * GameScreen.width / GameScreen.height;

    /// <summary>The world point under a viewport point, <paramref name="distance"/> in front of the camera.</summary>
    public static Vector3 ViewportToWorldPoint(Camera camera, Vector2 viewport, float distance)
    {
        var c = camera.transform.position;
        return new Vector3(c.X + (viewport.X * 2f - 1f) * HalfWidth(camera),
                           c.Y + (viewport.Y * 2f - 1f) * HalfHeight(camera),
                           c.Z + distance);
    }

    /// <summary>Left, right, bottom, top, near and far planes, their normals pointing into the view.</summary>
    public static Plane[] FrustumPlanes(Camera camera)
    {
        var c = camera.transform.position;
        float hw = HalfWidth(camera), hh = HalfHeight(camera);
        return new[]
        {
            new Plane(Vector3.UnitX, -(c.X - hw)),
            new Plane(-Vector3.UnitX, c.X + hw),
            new Plane(Vector3.UnitY, -(c.Y - hh)),
            new Plane(-Vector3.UnitY, c.Y + hh),
            new Plane(Vector3.UnitZ, -(c.Z + NearClip)),
            new Plane(-Vector3.UnitZ, c.Z + FarClip),
        };
    }

    /// <summary>The far plane's corners relative to the camera: lower left, upper left, upper right, lower right.</summary>
    public static Vector3[] FarPlaneCorners(Camera camera)
    {
        float hw = HalfWidth(camera), hh = HalfHeight(camera);
        return new[]
        {
            new Vector3(-hw, -hh, FarClip), new Vector3(-hw, hh, FarClip),
            new Vector3(hw, hh, FarClip), new Vector3(hw, -hh, FarClip),
        };
    }
}
