namespace PetHouse.Engine;

/// <summary>
/// Animates transforms, alphas and values over time. Every call starts a tween at once and
/// returns its <see cref="TweenHandle"/> for settings. Tweens run on game time (scaled) unless
/// <see cref="TweenHandle.SetUpdate"/> says otherwise, default to <see cref="Ease.OutQuad"/>,
/// land exactly on their end value, and end quietly (no OnComplete) when their target is destroyed.
/// On a UI element (a <see cref="RectTransform"/>) positions are canvas pixels: MoveTo moves the
/// element's pivot to a canvas point, MoveLocal and the position shake work on anchoredPosition.
/// </summary>
public static class Tween
{
    public static TweenHandle MoveTo(Transform t, Vector3 target, float seconds)
    {
        if (t is RectTransform rt)
            return Add(new TweenHandle(TweenKind.AnchoredPosition, rt, seconds) { to = target, toIsCanvasPoint = true });
        return Add(new TweenHandle(TweenKind.Position, t, seconds) { to = target });
    }

    public static TweenHandle MoveLocal(Transform t, Vector3 target, float seconds)
    {
        if (t is RectTransform rt) return MoveAnchored(rt, new Vector2(target.X, target.Y), seconds);
        return Add(new TweenHandle(TweenKind.LocalPosition, t, seconds) { to = target });
    }

    public static TweenHandle MoveAnchored(RectTransform rt, Vector2 target, float seconds) =>
        Add(new TweenHandle(TweenKind.AnchoredPosition, rt, seconds) { to = new Vector3(target, 0) });

    public static TweenHandle ScaleTo(Transform t, Vector3 target, float seconds) =>
        Add(new TweenHandle(TweenKind.Scale, t, seconds) { to = target });

    public static TweenHandle ScaleTo(Transform t, float uniform, float seconds) =>
        ScaleTo(t, new Vector3(uniform, uniform, uniform), seconds);

    /// <summary>Turns to a world rotation (degrees about z). No wrapping: -3600 from 0 turns ten whole times.</summary>
    public static TweenHandle RotateTo(Transform t, float degrees, float seconds) =>
        Add(new TweenHandle(TweenKind.Rotation, t, seconds) { to = new Vector3(degrees, 0, 0) });

    public static TweenHandle RotateLocal(Transform t, float degrees, float seconds) =>
        Add(new TweenHandle(TweenKind.LocalRotation, t, seconds) { to = new Vector3(degrees, 0, 0) });

    /// <summary>Fades the graphic's colour alpha (0..1).</summary>
    public static TweenHandle FadeTo(Graphic g, float alpha, float seconds) =>
        Add(new TweenHandle(TweenKind.GraphicAlpha, g, seconds) { to = new Vector3(alpha, 0, 0) });

    public static TweenHandle FadeTo(CanvasGroup g, float alpha, float seconds) =>
        Add(new TweenHandle(TweenKind.GroupAlpha, g, seconds) { to = new Vector3(alpha, 0, 0) });

    /// <summary>Calls <paramref name="onUpdate"/> each frame with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var h = new TweenHandle(TweenKind.Value, null, seconds) { from = new Vector3(from, 0, 0), to = new Vector3(to, 0, 0), onValue = onUpdate };
        h.started = true;
        return Add(h);
    }

    /// <summary>Shakes the position by up to <paramref name="strength"/> per axis, dying down over <paramref name="duration"/>; <paramref name="vibrato"/> is swings per second.</summary>
    public static TweenHandle ShakePosition(Transform t, Vector3 strength, float duration, int vibrato = 10)
    {
        var kind = t is RectTransform ? TweenKind.ShakeAnchored : TweenKind.ShakePosition;
        return Add(new TweenHandle(kind, t, duration) { shake = new ShakePath(strength, vibrato, duration, false) }.SetEase(Ease.Linear));
    }

    public static TweenHandle ShakePosition(Transform t, float strength, float duration, int vibrato = 10) =>
        ShakePosition(t, new Vector3(strength, strength, 0), duration, vibrato);

    public static TweenHandle ShakeScale(Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        Add(new TweenHandle(TweenKind.ShakeScale, t, duration) { shake = new ShakePath(strength, vibrato, duration, false) }.SetEase(Ease.Linear));

    public static TweenHandle ShakeScale(Transform t, float strength, float duration, int vibrato = 10) =>
        ShakeScale(t, new Vector3(strength, strength, 0), duration, vibrato);

    /// <summary>Shakes the z rotation by up to <paramref name="degrees"/>.</summary>
    public static TweenHandle ShakeRotation(Transform t, float degrees, float duration, int vibrato = 10) =>
        Add(new TweenHandle(TweenKind.ShakeRotation, t, duration) { shake = new ShakePath(new Vector3(degrees, 0, 0), vibrato, duration, true) }.SetEase(Ease.Linear));

    /// <summary>Stops every tween on <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end and call OnComplete.</summary>
    public static void Kill(object target, bool complete = false)
    {
        if (target != null) TweenSystem.instance.Kill(target, complete);
    }

    public static bool IsTweening(object target) => target != null && TweenSystem.instance.IsTweening(target);

    public static void KillAll() => TweenSystem.instance.KillAll();

    private static TweenHandle Add(TweenHandle h)
    {
        TweenSystem.instance.Add(h);
        return h;
    }
}
