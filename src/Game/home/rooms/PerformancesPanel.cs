using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The stage's board of performances: one button per instrument or dance. Choosing one closes the
/// board so the player sees the pet perform; choosing it again later ends that performance.
/// </summary>
public class PerformancesPanel : Behaviour
{
    /// <summary>The stage's board; set by the scene, as the board waits hidden from the start.</summary>
    public static PerformancesPanel? instance;

    public bool isOpen;

    public void OnButton_Toggle()
    {
        if (isOpen) Close();
        else Open();
    }

    public void Open()
    {
        // Nothing is chosen over the furniture window or a message.
        var hud = UIButtonHandler.instance;
        if (hud && (hud!.isFurnitureUpgradeWindowOpen || hud.isPurchaseItemPanelOpen)) return;
        isOpen = true;
        gameObject.SetActive(true);
        BackKey.Opened(this, Hide);
    }

    /// <summary>Closed by its own button or by a choice.</summary>
    public void Close()
    {
        BackKey.Closed(this);
        Hide();
    }

    private void Hide()
    {
        isOpen = false;
        gameObject.SetActive(false);
    }

    /// <summary>A choice: the board goes, then the pet starts or stops that performance.</summary>
    public void Choose(Action<Character> performance)
    {
        Close();
        if (Character.instance) performance(Character.instance!);
    }
}
