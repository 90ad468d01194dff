using PetHouse.Art;
using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The painting screen, "ColoringBookColoring": the 720 x 1200 picture on its canvas quad with the
/// outline over it, the painter with its pool of stamps, the mode controller and input manager,
/// and the controls in the bands above and below the picture.
/// </summary>
public static class PaintingScene
{
    /// <summary>The camera shows the picture (one world unit a picture pixel) with room above it for the top bar and below it for the tools.</summary>
    public const float CameraSize = 800f;
    public static readonly Vector3 CameraPosition = new(0, -50, -10);
    /// <summary>The deepest zoom shows a quarter of the start view's height.</summary>
    public const float MinZoomSize = CameraSize / 4f;
    /// <summary>The canvas stands well behind the origin, so no stamp of a stroke is mistaken for "no stamp yet" at (0, 0, 0).</summary>
    public const float CanvasDepth = 50f;
    public const int CanvasOrder = 0, StampOrder = 1, OutlineOrder = 2;
    public const int StampCount = 400;
    public const string CanvasName = "CanvasQuad", OutlineName = "OutlineQuad";

    public static void Build(Scene scene)
    {
        BookKeepers.Build();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.transform.localPosition = CameraPosition;
        camera.backgroundColor = Ink.Hex("#f1dcc0");
        camera.gameObject.AddComponent<PinchZoom>().minZoom = MinZoomSize;

        var canvas = Quad(CanvasName, CanvasOrder);
        canvas.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(Painter.PictureWidth, Painter.PictureHeight);
        var outline = Quad(OutlineName, OutlineOrder);

        var painterObject = new GameObject("Painter") { tag = Painter.Tag };
        var pool = painterObject.AddComponent<ObjectPool>();
        pool.template = StampTemplate();
        pool.count = StampCount;
        pool.canGrow = false;
        var painter = painterObject.AddComponent<Painter>();
        painter.mainCamera = camera;
        painter.canvasRenderer = canvas;
        painter.brushPool = pool;

        var controllerObject = new GameObject("GameController") { tag = ColoringBookGameController.Tag };
        var controller = controllerObject.AddComponent<ColoringBookGameController>();
        controller.canvasQuadRenderer = canvas;
        controller.outlineQuadRenderer = outline;
        controllerObject.AddComponent<ColoringBookInputManager>();

        PaintingControls.Build(painter, controller);
    }

    private static SpriteRenderer Quad(string name, int order)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(0, 0, CanvasDepth);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.pixelsPerUnit = 1f;
        sr.sortingOrder = order;
        return sr;
    }

    private static Prefab? stamp;

    private static Prefab StampTemplate() => stamp ??= new Prefab("Stamp", go =>
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BookIcons.Stamp();
        sr.pixelsPerUnit = 1f;
        sr.sortingOrder = StampOrder;
    });
}
