/*
 * Draws one straight line whose two world ends are projected to the screen again at each draw, so
 * moving an end takes effect without marking the registry. It is registered for drawing only while
 * enabled.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>A thin thread drawn between two world points; the living room moves its lower end with the spider.</summary>
public sealed class SpiderThread : Behaviour, IWorldDrawable
{
    public readonly Vector3[] points = new Vector3[2];
    public float width = 0.025f;
    public Color32 colour = new(250, 250, 250, 220);
    private int order;

    public int sortingOrder
    {
        get => order;
        set { order = value; RenderRegistry.MarkDirty(); }
    }

    public int SortingOrder => order;
    public bool Visible => isActiveAndEnabled;

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    protected override void OnEnable() => RenderRegistry.Add(this);
    protected override void OnDisable() => RenderRegistry.Remove(this);

    public void Draw(IRenderer renderer, Camera camera)
    {
        var a = camera.WorldToScreenPoint(points[0]);
        var b = camera.WorldToScreenPoint(points[1]);
        // The width follows the zoom but never drops below one pixel: at 20 pixels per unit 0.025
        // gives 0.5, drawn as 1.
        renderer.DrawLine(a, b, MathF.Max(1f, width * camera.PixelsPerUnit), colour);
    }
}
