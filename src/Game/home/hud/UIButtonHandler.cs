using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The head-up display of a room scene. Other components reach it through <see cref="instance"/>
/// and treat a destroyed one (the previous room's) as absent.
/// </summary>
public partial class UIButtonHandler : Behaviour
{
    public static UIButtonHandler? instance;

    public GameObject? livingRoomButton, kitchenRoomButton, bathRoomButton, bedRoomButton, gymRoomButton, playgroundRoomButton, stageRoomButton;
    public GameObject? xpLevelPanel;
    public GameObject? levelCompletedPanel;

    public bool isPurchaseItemPanelOpen;
    /// <summary>Set by the needs keeper after a decay; the next frame redraws every energy bar.</summary>
    public bool updateButtonsTrigger;

    private static readonly WaitForSeconds barStep = new(0.015f);

    /// <summary>Changes a room's energy and counts its bar up or down to the new value.</summary>
    public void AddEnergy(string energyKey, GameObject? roomButton, float amount)
    {
        float start = Prefs.GetFloat(energyKey, 0f);
        float end = Math.Min(start + amount, 100f);
        if (end <= 0) end = 0;
        if (roomButton) StartCoroutine(AnimateBar(start, end, roomButton!));
        EnergyHandler.instance?.AddEnergy(energyKey, amount);
    }

    private IEnumerator AnimateBar(float start, float end, GameObject button)
    {
        bool up = end > start;
        float index = start;
        while (true)
        {
            DrawBar(button, MathF.Ceiling(index), index / 100f);
            yield return barStep;
            index += up ? 1 : -1;
            if (up ? index > end : index < end) yield break;
        }
    }

    private static void DrawBar(GameObject button, float percent, float fill)
    {
        var t = button.transform;
        if (!button || t.childCount < 3) return;
        //UIHOLD var text = t.GetChild(1).gameObject.GetComponent<Text>();
        //UIHOLD if (text) text!.text = ((int)percent).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        //UIHOLD var image = t.GetChild(2).gameObject.GetComponent<Image>();
        //UIHOLD if (image) image!.fillAmount = fill;
    }
}
