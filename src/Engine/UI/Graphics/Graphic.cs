namespace PetHouse.Engine;

/// <summary>
/// Base of everything a canvas draws. <see cref="color"/> is the scene's colour; fades and
/// selectable tints go through <see cref="canvasRenderer"/> so they never overwrite it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private TweenHandle? crossFade;

    public Color32 color = Color32.white;
    /// <summary>Whether touches can hit this graphic (and so stop at it).</summary>
    public bool raycastTarget = true;

    public CanvasRenderer canvasRenderer { get; } = new();

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>Fades the drawing alpha (not <see cref="color"/>) to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        crossFade?.Kill();
        crossFade = null;
        if (duration <= 0f) { canvasRenderer.SetAlpha(alpha); return; }
        var renderer = canvasRenderer;
        crossFade = Tween.Value(renderer.GetAlpha(), alpha, duration, renderer.SetAlpha)
            .SetTarget(this).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);
    }

    /// <summary>Whether a canvas point hits this graphic; by default its rectangle as drawn.</summary>
    public virtual bool Raycast(Vector2 canvasPoint) =>
        transform is RectTransform rt && rt.Contains(canvasPoint);

    internal void DrawGraphic(IRenderer r, float groupAlpha)
    {
        if (transform is not RectTransform) return;
        float a = groupAlpha * canvasRenderer.GetAlpha();
        var main = UIColor.Modulate(color, canvasRenderer.GetColor(), a);
        if (main.a == 0) return;
        var comps = gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Shadow s || !s.isActiveAndEnabled) continue;
            // An effect fades with the graphic it belongs to.
            var ec = UIColor.Modulate(s.effectColor, Color32.white, a * color.a / 255f);
            if (ec.a == 0) continue;
            for (int k = 0; k < s.OffsetCount; k++) OnDraw(r, s.Offset(k), ec);
        }
        OnDraw(r, Vector2.Zero, main);
    }

    /// <summary>Draws the graphic shifted by <paramref name="offset"/> canvas pixels in <paramref name="tint"/>.</summary>
    protected abstract void OnDraw(IRenderer renderer, Vector2 offset, Color32 tint);
}
