/*
 * Keeps two lists of drawables and paints them in ascending SortingOrder, so higher orders land on
 * top. Add and MarkDirty only raise flags; Render sorts a flagged list once, then draws from it.
 * SpriteRenderer registers itself when enabled and leaves when disabled.
 */
namespace PetHouse.Engine;

/// <summary>What gets drawn this frame: world drawables through the camera, then overlays.</summary>
public static class RenderRegistry
{
    private static readonly List<IWorldDrawable> world = new(128);
    private static readonly List<IOverlayDrawable> overlays = new(8);
    private static bool worldDirty, overlayDirty;

    public static void Add(IWorldDrawable d) { world.Add(d); worldDirty = true; }
    /// <summary>
    /// Taking an item out leaves the rest in order, so no flag is raised.
    /// </summary>
    public static void Remove(IWorldDrawable d) => world.Remove(d);
    public static void Add(IOverlayDrawable d) { overlays.Add(d); overlayDirty = true; }
    public static void Remove(IOverlayDrawable d) => overlays.Remove(d);

    /// <summary>Call when a drawable's sorting order changed.</summary>
    public static void MarkDirty() { worldDirty = true; overlayDirty = true; }

    private static readonly Comparison<IWorldDrawable> byWorldOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);
    private static readonly Comparison<IOverlayDrawable> byOverlayOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    public static void Render(IRenderer r, Color32 background)
    {
        r.Clear(background);
        var cam = Camera.main;
        if (worldDirty) { StableSort(world, byWorldOrder); worldDirty = false; }
        if (overlayDirty) { StableSort(overlays, byOverlayOrder); overlayDirty = false; }
        // Without a camera the world is skipped, but overlays are still drawn.
        if (cam)
        {
            // An index loop tolerates a Draw that registers something, where foreach would throw;
            // the newcomer is sorted at the next Render.
            for (int i = 0; i < world.Count; i++)
                if (world[i].Visible) world[i].Draw(r, cam!);
        }
        for (int i = 0; i < overlays.Count; i++)
            if (overlays[i].Visible) overlays[i].DrawOverlay(r);
    }

    // Insertion sort keeps registration order among equal orders and does not allocate.
    private static void StableSort<T>(List<T> list, Comparison<T> cmp)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            // Strictly greater, so equal orders never swap: in 2, 0, 2 only the 0 moves forward.
            while (j >= 0 && cmp(list[j], x) > 0) { list[j + 1] = list[j]; j--; }
            list[j + 1] = x;
        }
    }

    internal static void Reset()
    {
        // Flags left raised do no harm, since sorting an empty list does nothing.
        world.Clear();
        overlays.Clear();
    }
}
