namespace PetHouse.Engine;

/// <summary>
/// A value picked by pressing or dragging along a left-to-right track. The track is the parent
/// of <see cref="fillRect"/> when there is one, else the slider's own rectangle; the fill's right
/// anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float valueField;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public UIEvent<float> onValueChanged = new();

    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (valueField - minValue) / (maxValue - minValue);
        set => Set(minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f), true);
    }

    // A track that shrinks under the finger would move the value it is setting.
    public Slider() => transition = Transition.ColorTint;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == valueField) { UpdateVisuals(); return; }
        valueField = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    protected internal override void OnEnable() => UpdateVisuals();

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var track = fillRect?.parent as RectTransform ?? gameObject.rectTransform;
        if (!Matrix3x2.Invert(track.canvasMatrix, out var inv)) return;
        var local = Vector2.Transform(canvasPoint, inv);
        var r = track.rect;
        if (r.width > 0) normalizedValue = (local.X - r.x) / r.width;
    }

    private void UpdateVisuals()
    {
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }
}
