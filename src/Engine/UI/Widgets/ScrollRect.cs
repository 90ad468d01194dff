namespace PetHouse.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> (by its anchoredPosition) inside
/// <see cref="viewport"/> (its own rectangle when not set), with inertia after release and an
/// elastic pull back at the ends. The viewport clips its children.
/// <para><see cref="normalizedPosition"/> is 0..1 per axis: horizontal 0 shows the left end of the
/// content and 1 the right end; vertical 1 shows the top and 0 the bottom (the usual convention,
/// even though canvas y grows downwards). <see cref="velocity"/> is in canvas pixels per second of
/// content movement (positive y moves the content down).</para>
/// Drags start on raycast-target graphics, so give the view a background image (it may be transparent).
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private RectTransform? viewportValue;
    private bool dragging;
    private Vector2 pointerStart, contentStart, previousPosition;
    private bool hasPrevious;

    public RectTransform? content;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the elastic pull back roughly takes.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas pixels per mouse-wheel notch.</summary>
    public float scrollSensitivity = 40f;
    public Vector2 velocity;
    public UIEvent<Vector2> onValueChanged = new();

    public RectTransform? viewport
    {
        get => viewportValue;
        set { viewportValue = value; EnsureClipping(); }
    }

    public bool isDragging => dragging;

    private RectTransform view => viewportValue ?? gameObject.rectTransform;

    protected internal override void Start() => EnsureClipping();

    private void EnsureClipping()
    {
        if (!gameObject.IsAlive) return;
        var v = view;
        if (v.gameObject.GetComponent<IClipper>() == null) v.gameObject.AddComponent<RectMask2D>();
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { horizontalNormalizedPosition = value.X; verticalNormalizedPosition = value.Y; }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            if (content == null) return 0f;
            var (c, v) = Bounds();
            float hidden = c.width - v.width;
            return hidden <= 0.001f ? 0f : (v.xMin - c.xMin) / hidden;
        }
        set
        {
            if (content == null) return;
            var (c, v) = Bounds();
            float hidden = c.width - v.width;
            if (hidden <= 0f) return;
            float target = v.xMin - value * hidden;
            Move(new Vector2(target - c.xMin, 0));
        }
    }

    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null) return 1f;
            var (c, v) = Bounds();
            float hidden = c.height - v.height;
            return hidden <= 0.001f ? 1f : 1f - (v.yMin - c.yMin) / hidden;
        }
        set
        {
            if (content == null) return;
            var (c, v) = Bounds();
            float hidden = c.height - v.height;
            if (hidden <= 0f) return;
            float target = v.yMin - (1f - value) * hidden;
            Move(new Vector2(0, target - c.yMin));
        }
    }

    /// <summary>Stops any coasting (the press that may start a drag).</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled) return;
        dragging = true;
        pointerStart = eventData.position;
        contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null) return;
        var delta = eventData.position - pointerStart;
        var pos = contentStart + delta;
        if (!horizontal) pos.X = content.anchoredPosition.X;
        if (!vertical) pos.Y = content.anchoredPosition.Y;
        if (movementType != MovementType.Unrestricted)
        {
            var offset = OutOfBounds(pos - content.anchoredPosition);
            pos += offset;
            if (movementType == MovementType.Elastic)
            {
                var v = view.rect;
                if (offset.X != 0) pos.X -= RubberDelta(offset.X, v.width);
                if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, v.height);
            }
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        float d = eventData.scrollDelta.Y * scrollSensitivity;
        var pos = content.anchoredPosition;
        // Wheel up shows what is above (or, for a sideways view, to the left).
        if (vertical) pos.Y += d; else if (horizontal) pos.X += d;
        if (movementType != MovementType.Unrestricted) pos += OutOfBounds(pos - content.anchoredPosition);
        SetContentPosition(pos);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
        hasPrevious = false;
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = OutOfBounds(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = content.anchoredPosition;
            pos.X = Coast(pos.X, offset.X, ref velocity.X, dt);
            pos.Y = Coast(pos.Y, offset.Y, ref velocity.Y, dt);
            if (!horizontal) velocity.X = 0;
            if (!vertical) velocity.Y = 0;
            if (movementType == MovementType.Clamped)
            {
                var clamp = OutOfBounds(pos - content.anchoredPosition);
                pos += clamp;
                // Coasting into an end stops there.
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
            }
            SetContentPosition(pos);
        }
        if (dragging && inertia && hasPrevious)
        {
            var moved = (content.anchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, MathF.Min(1f, dt * 10f));
        }
        previousPosition = content.anchoredPosition;
        hasPrevious = true;
    }

    private float Coast(float pos, float offset, ref float speed, float dt)
    {
        if (movementType == MovementType.Elastic && offset != 0f)
        {
            float p = SmoothDamp(pos, pos + offset, ref speed, elasticity, dt);
            if (MathF.Abs(speed) < 1f) speed = 0f;
            return p;
        }
        if (!inertia) { speed = 0f; return pos; }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return pos + speed * dt;
    }

    private void Move(Vector2 delta) => SetContentPosition(content!.anchoredPosition + delta);

    private void SetContentPosition(Vector2 pos)
    {
        if (!horizontal) pos.X = content!.anchoredPosition.X;
        if (!vertical) pos.Y = content!.anchoredPosition.Y;
        if (pos == content!.anchoredPosition) return;
        content.anchoredPosition = pos;
        onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>Content and view rectangles; content smaller than the view is widened around its pivot so it rests in place.</summary>
    private (Rect content, Rect view) Bounds()
    {
        var v = view.rect;
        var c = content!.rect;
        var pv = content.pivot;
        if (c.width < v.width) { float e = v.width - c.width; c = new Rect(c.x - e * pv.X, c.y, v.width, c.height); }
        if (c.height < v.height) { float e = v.height - c.height; c = new Rect(c.x, c.y - e * pv.Y, c.width, v.height); }
        return (c, v);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie within bounds.</summary>
    private Vector2 OutOfBounds(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted) return Vector2.Zero;
        var (c, v) = Bounds();
        c = new Rect(c.x + delta.X, c.y + delta.Y, c.width, c.height);
        var off = Vector2.Zero;
        if (horizontal)
        {
            if (c.xMin > v.xMin) off.X = v.xMin - c.xMin;
            else if (c.xMax < v.xMax) off.X = v.xMax - c.xMax;
        }
        if (vertical)
        {
            if (c.yMin > v.yMin) off.Y = v.yMin - c.yMin;
            else if (c.yMax < v.yMax) off.Y = v.yMax - c.yMax;
        }
        return off;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Do not overshoot the target.
        if ((target - current > 0f) == (result > target)) { result = target; speed = 0f; }
        return result;
    }
}
