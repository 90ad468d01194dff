namespace PetHouse.Engine;

/// <summary>
/// Finds the raycast-target graphics under a canvas point, top-most (last drawn) first:
/// canvases from the highest sorting order down, within a canvas children before parents and
/// later siblings before earlier ones. Groups that do not block raycasts and clipping masks are respected.
/// </summary>
internal static class UIRaycaster
{
    public static void RaycastAll(Vector2 point, List<Graphic> into)
    {
        into.Clear();
        var canvases = Canvas.DrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (c.Visible) Node(c.gameObject, point, false, into);
        }
    }

    /// <summary>The top-most hit, without collecting the rest.</summary>
    public static Graphic? RaycastTop(Vector2 point, List<Graphic> scratch)
    {
        RaycastAll(point, scratch);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    private static void Node(GameObject go, Vector2 p, bool blocked, List<Graphic> into)
    {
        if (go.destroyed || !go.activeSelf) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    blocked = g.ignoreParentGroups ? !g.blocksRaycasts : blocked || !g.blocksRaycasts;
                    break;
                case IClipper c when ((Behaviour)c).isActiveAndEnabled:
                    if (go.transform is RectTransform rt && !rt.Contains(p)) return;
                    break;
            }
        }
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) Node(t.GetChild(i).gameObject, p, blocked, into);
        if (blocked) return;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && g.raycastTarget && g.isActiveAndEnabled && g.Raycast(p)) into.Add(g);
        }
    }
}
