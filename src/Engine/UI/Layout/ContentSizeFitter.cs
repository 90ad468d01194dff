namespace PetHouse.Engine;

/// <summary>
/// Sizes its rectangle to what the layout group or text on the same object would like
/// (a scroll view's content that grows with its items). The pivot stays put, so with a top
/// pivot the rectangle grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode { Unconstrained, PreferredSize }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    bool ILayoutController.isFitter => true;

    protected internal override void OnEnable() => LayoutSystem.instance.Add(this);
    protected internal override void OnDisable() => LayoutSystem.instance.Remove(this);

    bool ILayoutController.Rebuild(bool force)
    {
        if (!isActiveAndEnabled) return false;
        var source = Source();
        if (source == null) return false;
        var rt = gameObject.rectTransform;
        var size = rt.rect.size;
        var want = size;
        if (horizontalFit == FitMode.PreferredSize) want.X = source.preferredWidth;
        if (verticalFit == FitMode.PreferredSize) want.Y = source.preferredHeight;
        if (MathF.Abs(want.X - size.X) < 0.01f && MathF.Abs(want.Y - size.Y) < 0.01f) return false;
        rt.sizeDelta += want - size;
        return true;
    }

    private ILayoutElement? Source()
    {
        var comps = gameObject.components;
        ILayoutElement? text = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is LayoutGroup g && g.isActiveAndEnabled) return g;
            if (comps[i] is ILayoutElement e && comps[i] is Behaviour b && b.isActiveAndEnabled) text ??= e;
        }
        return text;
    }
}
