namespace PetHouse.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>;
/// <see cref="graphic"/> (a check mark) is shown only while on. In a <see cref="ToggleGroup"/>
/// turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnValue;
    private ToggleGroup? groupValue;

    private Graphic? graphicValue;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic
    {
        get => graphicValue;
        set { graphicValue = value; ShowGraphic(); }
    }
    public UIEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Unregister(this);
            groupValue = value;
            if (value == null) return;
            value.Register(this);
            if (isOnValue) value.NotifyToggleOn(this, true);
        }
    }

    /// <summary>Changes the state without calling the listeners (for restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        isOnValue = value;
        ShowGraphic();
        if (value) groupValue?.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // In a group that needs one toggle on, clicking the one that is on keeps it on.
        if (isOnValue && groupValue != null && !groupValue.allowSwitchOff) return;
        isOn = !isOnValue;
    }

    protected internal override void OnEnable() => ShowGraphic();

    protected internal override void OnDestroy() => groupValue?.Unregister(this);

    private void ShowGraphic()
    {
        if (graphicValue != null) graphicValue.enabled = isOnValue;
    }
}
