namespace PetHouse.Engine;

/// <summary>
/// Root of a UI tree. Draws its subtree over the world in hierarchy order (parents before
/// children, earlier siblings first) and is what the <see cref="EventSystem"/> ray casts into.
/// Canvases with a higher <see cref="sortingOrder"/> draw on top; a canvas nested under another
/// canvas is drawn as part of its parent's tree.
/// </summary>
public sealed class Canvas : Behaviour, IOverlayDrawable
{
    private static readonly List<Canvas> enabledCanvases = new(8);
    private static bool orderDirty;
    private int sortingOrderValue;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set
        {
            if (sortingOrderValue == value) return;
            sortingOrderValue = value;
            orderDirty = true;
            RenderRegistry.MarkDirty();
        }
    }

    public int SortingOrder => sortingOrderValue;

    /// <summary>Only root canvases draw; a nested one is drawn by the canvas above it.</summary>
    public bool Visible => isActiveAndEnabled && isRootCanvas;

    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null && c.enabled) return false;
            }
            return true;
        }
    }

    /// <summary>A root canvas always covers the whole design canvas, whatever its rect settings.</summary>
    protected internal override void Awake() => FillScreen();

    private void FillScreen()
    {
        if (transform is RectTransform rt && transform.parent == null) rt.Stretch();
    }

    protected internal override void OnEnable()
    {
        FillScreen();
        EventSystem.EnsureRegistered();
        RenderRegistry.Add(this);
        enabledCanvases.Add(this);
        orderDirty = true;
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Remove(this);
        enabledCanvases.Remove(this);
    }

    public void DrawOverlay(IRenderer renderer) => CanvasDrawer.Draw(renderer, gameObject);

    /// <summary>Root canvases that draw this frame, in drawing order (bottom first).</summary>
    internal static List<Canvas> DrawOrder()
    {
        if (orderDirty)
        {
            // Same stable order as the render registry: sorting order, then enable order.
            for (int i = 1; i < enabledCanvases.Count; i++)
            {
                var x = enabledCanvases[i];
                int j = i - 1;
                while (j >= 0 && enabledCanvases[j].sortingOrderValue > x.sortingOrderValue) { enabledCanvases[j + 1] = enabledCanvases[j]; j--; }
                enabledCanvases[j + 1] = x;
            }
            orderDirty = false;
        }
        return enabledCanvases;
    }

    internal static void ResetAll()
    {
        enabledCanvases.Clear();
        orderDirty = false;
    }
}
