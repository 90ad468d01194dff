/*
 * Holds the toggles that join and leave through Toggle.group, and reads their isOn to tell which
 * are on. A toggle turning on calls NotifyToggleOn, which switches the others off through
 * Toggle.Set.
 */
namespace PetHouse.Engine;

/// <summary>Toggles of which at most one is on; with <see cref="allowSwitchOff"/> false, clicking the one that is on keeps it on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new(4);

    /// <summary>
    /// Read by Toggle.OnPointerClick; setting isOn from code does not consult it.
    /// </summary>
    public bool allowSwitchOff;

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Set(false) does not call NotifyToggleOn, so it cannot restart this loop; toggles already
        // off return early without raising onValueChanged.
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on) toggles[i].Set(false, notify);
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i].isOn) return true;
        return false;
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++) if (toggles[i].isOn) return toggles[i];
        return null;
    }

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        for (int i = 0; i < toggles.Count; i++) toggles[i].Set(false, sendCallback);
    }
}
