namespace PetHouse.Engine;

/// <summary>
/// Places the active children of its object. A group re-lays out only when something it
/// depends on changed (its size, its settings, which children are active, their order or
/// sizes), checked once per frame without allocating. Children are placed by setting their
/// anchors to the group's top-left corner, their anchoredPosition and their sizeDelta.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController, ILayoutElement
{
    private int lastSignature;
    private bool hasLayout;

    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => gameObject.rectTransform;

    bool ILayoutController.isFitter => false;

    public abstract float preferredWidth { get; }
    public abstract float preferredHeight { get; }

    /// <summary>Lays out again at the next layout pass even if nothing seems to have changed.</summary>
    public void SetLayoutDirty() => hasLayout = false;

    protected internal override void OnEnable() { hasLayout = false; LayoutSystem.instance.Add(this); }
    protected internal override void OnDisable() => LayoutSystem.instance.Remove(this);

    bool ILayoutController.Rebuild(bool force)
    {
        if (!isActiveAndEnabled) return false;
        int sig = Signature();
        if (!force && hasLayout && sig == lastSignature) return false;
        Arrange();
        lastSignature = Signature();
        hasLayout = true;
        return true;
    }

    /// <summary>Positions the children.</summary>
    protected abstract void Arrange();

    protected virtual void AddSettings(ref HashCode h) { }

    private int Signature()
    {
        var h = new HashCode();
        var r = rectTransform.rect;
        h.Add(r.width); h.Add(r.height);
        h.Add(padding.left); h.Add(padding.right); h.Add(padding.top); h.Add(padding.bottom);
        h.Add((int)childAlignment);
        AddSettings(ref h);
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!IsLaidOut(c)) continue;
            var rc = (RectTransform)c;
            h.Add(c);
            h.Add(rc.sizeDelta.X); h.Add(rc.sizeDelta.Y);
            h.Add(rc.anchorMin); h.Add(rc.anchorMax); h.Add(rc.pivot);
        }
        return h.ToHashCode();
    }

    protected static bool IsLaidOut(Transform c) => c is RectTransform && c.gameObject.activeSelf && !c.gameObject.destroyed;

    protected int LaidOutCount()
    {
        int n = 0;
        var t = transform;
        for (int i = 0; i < t.childCount; i++) if (IsLaidOut(t.GetChild(i))) n++;
        return n;
    }

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, float w, float h)
    {
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.Zero;
        child.sizeDelta = new Vector2(w, h);
        child.anchoredPosition = new Vector2(x + w * child.pivot.X, y + h * child.pivot.Y);
    }
}
