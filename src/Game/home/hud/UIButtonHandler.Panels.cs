using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Opening and closing the HUD's panels. Each open panel is a layer of the back key, so one press
/// closes the panel opened last and nothing beneath it.
/// </summary>
public partial class UIButtonHandler
{
    private void SetSettingsOpen(bool open)
    {
        isSettingsOpen = open;
        if (!open) drawerGoesWithTheQuestion = false;
        SetTrigger(settingsPanel, open ? Constants.OPEN_PANEL : Constants.CLOSE_PANEL);
        Layer(settingsPanel, open, CloseSettingsByKey);
    }

    /// <summary>Closing the drawer closes the information and exit panels first.</summary>
    private void CloseSettingsByKey()
    {
        PlayButtonSound();
        if (isInfoPanelOpen) SetInfoOpen(false);
        if (isExitPanelOpen) SetExitOpen(false);
        SetSettingsOpen(false);
    }

    private void SetInfoOpen(bool open)
    {
        isInfoPanelOpen = open;
        SetTrigger(infoPanel, open ? Constants.OPEN_PANEL : Constants.CLOSE_PANEL);
        Layer(infoPanel, open, () => { PlayButtonSound(); SetInfoOpen(false); });
    }

    private void SetExitOpen(bool open)
    {
        isExitPanelOpen = open;
        SetTrigger(exitPanel, open ? Constants.OPEN_PANEL : Constants.CLOSE_PANEL);
        Layer(exitPanel, open, OnButton_ExitNo);
    }

    private void SetPotionCabinetOpen(bool open)
    {
        SetTrigger(potionCabinet, open ? PanelAnimations.Open : PanelAnimations.Close);
        SetKitchenButtons(!open);
        isPotionCabinetOpen = open;
        Layer(potionCabinet, open, () => { PlayButtonSound(); SetPotionCabinetOpen(false); });
    }

    private void SetPurchasePanelOpen(bool open)
    {
        SetTrigger(purchaseItemPanel, open ? PanelAnimations.Open : PanelAnimations.Close);
        isPurchaseItemPanelOpen = open;
        Layer(purchaseItemPanel, open, OnButton_PurchaseItemNO);
    }

    private static void Layer(GameObject? panel, bool open, Action close)
    {
        if (!panel) return;
        if (open) BackKey.Opened(panel!, close);
        else BackKey.Closed(panel!);
    }
}
