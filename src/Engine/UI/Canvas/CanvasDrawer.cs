/*
 * Draws one UI tree depth first: each node's own graphics, then its children in order, so later
 * nodes land on top. Group alpha passes down as an argument, while clip boxes sit in a shared
 * static stack, so draws must not overlap or nest. ClipMath supplies the boxes, each cut to the
 * one enclosing it.
 */
namespace PetHouse.Engine;

/// <summary>Walks a canvas tree and draws its graphics with group alpha and nested clipping.</summary>
internal static class CanvasDrawer
{
    private static readonly List<Rect> clipStack = new(8);

    public static void Draw(IRenderer renderer, GameObject root)
    {
        // Drops boxes left behind if an earlier draw threw midway.
        clipStack.Clear();
        DrawNode(renderer, root, 1f);
        if (clipStack.Count > 0) renderer.EndScissor();
        clipStack.Clear();
    }

    private static void DrawNode(IRenderer r, GameObject go, float alpha)
    {
        if (go.destroyed || !go.activeSelf) return;
        var comps = go.components;
        IClipper? clipper = null;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    // Runs before any graphic is drawn, so component order does not matter.
                    // Inherited 0.5 with a group at 0.5 gives 0.25, or 0.5 when parents are
                    // ignored.
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case IClipper c when ((Behaviour)c).isActiveAndEnabled:
                    clipper = c;
                    break;
            }
        }

        // Zero alpha skips only this node's graphics; a group below that ignores its parents can
        // still show.
        if (alpha > 0f)
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
                if (clipper is Mask { showMaskGraphic: false }) continue;
                g.DrawGraphic(r, alpha);
            }
        }

        // Pushed after the node's own graphics, so its box clips only its descendants.
        bool pushed = clipper != null && go.transform is RectTransform rt && PushClip(r, rt);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) DrawNode(r, t.GetChild(i).gameObject, alpha);
        if (pushed) PopClip(r);
    }

    private static bool PushClip(IRenderer r, RectTransform rt)
    {
        var box = ClipMath.CanvasBounds(rt);
        if (clipStack.Count > 0) box = ClipMath.Intersect(box, clipStack[^1]);
        // Only one scissor is open at a time, so the outer one ends first.
        if (clipStack.Count > 0) r.EndScissor();
        clipStack.Add(box);
        r.BeginScissor(box);
        return true;
    }

    private static void PopClip(IRenderer r)
    {
        clipStack.RemoveAt(clipStack.Count - 1);
        r.EndScissor();
        // Reopens the enclosing box for the siblings that follow.
        if (clipStack.Count > 0) r.BeginScissor(clipStack[^1]);
    }
}

internal static class ClipMath
{
    /// <summary>The axis-aligned box around an element as drawn (scissors cannot rotate).</summary>
    public static Rect CanvasBounds(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        float minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        // Disjoint spans collapse to zero size: 0..10 and 20..30 give 20..20, never a negative
        // width.
        return Rect.MinMaxRect(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }
}
