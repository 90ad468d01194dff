namespace PetHouse.Engine;

/// <summary>
/// Base of the pressable widgets. While held, the target graphic is tinted a little darker and
/// shrinks to <see cref="pressedScale"/>; a non-interactable one is greyed. Groups above it
/// (<see cref="CanvasGroup.interactable"/>) can switch it off too. Animates on real time, so it
/// also works in a paused game.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition { None, ColorTint, Scale, ColorTintAndScale }

    private bool interactableValue = true;
    private bool pointerDown, pointerInside;
    private float pressAmount;
    private Vector3 restScale = Vector3.One;
    private Transform? scaledTransform;

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTintAndScale;
    public Color32 normalColor = Color32.white;
    public Color32 pressedColor = new(215, 215, 215, 255);
    public Color32 disabledColor = new(200, 200, 200, 150);
    public float pressedScale = 0.95f;
    /// <summary>Seconds the press scale takes to go in or out.</summary>
    public float transitionDuration = 0.06f;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            if (!value) pointerDown = false;
        }
    }

    /// <summary>Held down with the touch still over it.</summary>
    public bool isPressed => pointerDown && pointerInside;

    public bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(gameObject);

    private Graphic? graphic => targetGraphic ?? GetComponent<Graphic>();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        pointerInside = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected internal override void Update() => UpdateVisuals(Time.unscaledDeltaTime);

    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = false;
        pressAmount = 0f;
        if (scaledTransform != null) { scaledTransform.localScale = restScale; scaledTransform = null; }
        graphic?.canvasRenderer.SetColor(Color32.white);
    }

    private void UpdateVisuals(float dt)
    {
        bool usable = IsInteractable();
        bool held = isPressed && usable;
        var g = graphic;
        if (g != null && transition is Transition.ColorTint or Transition.ColorTintAndScale)
            g.canvasRenderer.SetColor(!usable ? disabledColor : held ? pressedColor : normalColor);

        if (g == null || transition is not (Transition.Scale or Transition.ColorTintAndScale)) return;
        float goal = held ? 1f : 0f;
        if (pressAmount == goal) return;
        if (pressAmount == 0f)
        {
            scaledTransform = g.transform;
            restScale = scaledTransform.localScale;
        }
        float step = transitionDuration > 0f ? dt / transitionDuration : 1f;
        pressAmount = goal > pressAmount ? MathF.Min(goal, pressAmount + step) : MathF.Max(goal, pressAmount - step);
        if (scaledTransform == null) return;
        float k = 1f + (pressedScale - 1f) * Easing.Evaluate(Ease.OutQuad, pressAmount);
        scaledTransform.localScale = pressAmount == 0f ? restScale : restScale * k;
        if (pressAmount == 0f) scaledTransform = null;
    }
}
