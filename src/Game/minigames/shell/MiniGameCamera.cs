using PetHouse.Art;

namespace PetHouse;

/// <summary>The mini-games' one camera: orthographic, looking at the field from in front, over a plain colour.</summary>
internal static class MiniGameCamera
{
    public static readonly Vector3 Front = new(0, 0, -10);

    public static Camera Place(float size, string colour, Vector3? position = null)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.transform.localPosition = position ?? Front;
        camera.backgroundColor = Ink.Hex(colour);
        return camera;
    }
}
