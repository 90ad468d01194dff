namespace PetHouse.Engine;

/// <summary>Delivers an event to the handlers on an object, or bubbles it to the nearest ancestor that has one.</summary>
internal static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> initDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, e) => h.OnScroll(e);
    public static readonly Action<ISecondaryClickHandler, PointerEventData> secondaryClick = static (h, e) => h.OnSecondaryClick(e);

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] is Behaviour b && b.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on the object; true if there was one.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go is null || !go) return false;
        var comps = go.components;
        bool any = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            any = true;
            try { call(h, data); }
            catch (Exception e) { Log.Error($"{typeof(T).Name} on {go.name}: {e}"); }
        }
        return any;
    }

    /// <summary>Bubbles from <paramref name="start"/> up to the first handler; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target != null) Execute(target, data, call);
        return target;
    }
}
