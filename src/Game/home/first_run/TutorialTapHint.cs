using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The living-room walkthrough opens on the room with every button off and nothing said, waiting
/// for a tap: a hand tapping in the middle of the room shows that one is awaited. It is put away
/// for good once the walkthrough has its tap, and set aside while the question whether to leave
/// is up, so it never stands over it.
/// </summary>
public class TutorialTapHint : Behaviour
{
    public Tutorial? tutorial;
    public GameObject? hand;

    protected override void Update()
    {
        if (!tutorial || !hand) return;
        var hud = UIButtonHandler.instance;
        bool asked = hud && (hud!.isExitPanelOpen || hud.isSettingsOpen);
        bool show = tutorial!.step == 1 && !asked;
        if (hand!.activeSelf != show) hand.SetActive(show);
        if (tutorial.step > 1) enabled = false;
    }
}
