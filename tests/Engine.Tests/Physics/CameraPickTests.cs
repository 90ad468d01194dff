/*
 * Checks which collider a ray from the camera through a canvas point hits. The constructor sets up
 * a camera at z = -10 looking at the origin and names two layers; Part then stacks circles there
 * at different depths. The tests cover the order of hits, the layer mask, the reach of the ray,
 * hidden objects and the mapping from world to canvas.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Physics;

public class CameraPickTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly Camera cam;
    /// <summary>
    /// The canvas point that shows the world origin, where Part places its colliders.
    /// </summary>
    private static readonly Vector2 CanvasCentre = new(360, 640);

    public CameraPickTests()
    {
        cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.localPosition = new Vector3(0, 0, -10);
        // The names live in a static table, and LayerMask.GetMask looks them up to build its bits.
        Physics2D.LayerNames[8] = "Pet";
        Physics2D.LayerNames[9] = "Props";
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// x and y stay 0, so parts differ only in depth and layer until a test moves them.
    /// </summary>
    private static CircleCollider2D Part(string name, float z, int layer = 8, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.layer = layer;
        go.transform.localPosition = new Vector3(0, 0, z);
        return go.AddComponent<CircleCollider2D>();
    }

    [Fact]
    public void Picks_the_collider_nearest_the_camera()
    {
        Part("Body", 0f);
        Part("Head", -0.5f);
        Part("Far", 3f);
        var hit = Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers);
        Assert.Equal("Head", hit.collider!.name);
        // The head is at z = -0.5 and the camera at -10, so the distance is 9.5; a smaller z is
        // nearer.
        Assert.Equal(9.5f, hit.distance, 4);
        Assert.Equal(new[] { "Head", "Body", "Far" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.name));
    }

    [Fact]
    public void At_equal_depth_the_one_drawn_on_top_wins_then_the_later_one()
    {
        var a = Part("A", 0f);
        var b = Part("B", 0f);
        Assert.Equal("B", Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers).collider!.name);
        // Without renderers the tie goes to B, created later. Sorting order 5 then lifts A above
        // it, so drawing order outranks creation order.
        var sr = a.gameObject.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 5;
        Assert.Equal("A", Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers).collider!.name);
    }

    [Fact]
    public void Respects_the_layer_mask_the_distance_and_hidden_objects()
    {
        Part("Tummy", 0f, layer: 8);
        var prop = Part("Brush", -1f, layer: 9);
        int pet = LayerMask.GetMask("Pet");
        Assert.Equal(1 << 8, pet);
        // An unknown layer name adds no bit and raises no error.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Pet", "Props", "NoSuchLayer"));

        Assert.Equal("Tummy", Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, pet).collider!.name);
        Assert.Equal("Brush", Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers).collider!.name);
        // The tummy is 10 units from the camera, so a ray of length 5 stops short of it and the
        // hit converts to false.
        Assert.False(Physics2D.RaycastFromCamera(cam, CanvasCentre, 5f, pet));

        prop.gameObject.SetActive(false);
        Assert.Equal("Tummy", Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers).collider!.name);
        Assert.False(Physics2D.RaycastFromCamera(cam, new Vector2(10, 10), 100f, Physics2D.AllLayers));
    }

    [Fact]
    public void Canvas_point_maps_through_the_camera_to_the_world()
    {
        var right = Part("Right", 0f);
        right.transform.localPosition = new Vector3(2, 1, 0);
        // Goes from world to canvas and back through the ray, so the two mappings must agree. The
        // centre then misses, because the part has moved about 2.24 units away.
        var screen = cam.WorldToScreenPoint(new Vector3(2, 1, 0));
        Assert.Equal("Right", Physics2D.RaycastFromCamera(cam, screen, 100f, Physics2D.AllLayers).collider!.name);
        Assert.False(Physics2D.RaycastFromCamera(cam, CanvasCentre, 100f, Physics2D.AllLayers));
    }
}
