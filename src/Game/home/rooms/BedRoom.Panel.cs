using PetHouse.Engine;

namespace PetHouse;

public partial class BedRoom
{
    public const float PanelScaleSeconds = 0.25f;

    /// <summary>Whether the countdown panel is out (or on its way out).</summary>
    public bool IsPanelShown => panelSkipSleep && panelSkipSleep!.transform.localScale.X > 0f && BackKey.IsOpen(this);

    private void ShowPanel()
    {
        if (!panelSkipSleep) return;
        Tween.ScaleTo(panelSkipSleep!.transform, Vector3.One, PanelScaleSeconds);
        // The back key puts the panel away for now; the pet sleeps on.
        BackKey.Opened(this, PutPanelAway);
    }

    private void HidePanel()
    {
        BackKey.Closed(this);
        if (panelSkipSleep) Tween.ScaleTo(panelSkipSleep!.transform, Vector3.Zero, PanelScaleSeconds);
    }

    private void HidePanelNow()
    {
        BackKey.Closed(this);
        if (!panelSkipSleep) return;
        Tween.Kill(panelSkipSleep!.transform);
        panelSkipSleep.transform.localScale = Vector3.Zero;
    }

    private void PutPanelAway()
    {
        StopCountdown();
        if (panelSkipSleep) Tween.ScaleTo(panelSkipSleep!.transform, Vector3.Zero, PanelScaleSeconds);
    }
}
