/*
 * Opens and closes a free-coins offer through animation triggers, pairing each with BackKey so
 * that the back key can decline it.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The free-coins offer: watching a whole video pays 100 coins.</summary>
public class FreeCoinsOffer : Behaviour
{
    public const int Coins = 100;

    public void Open()
    {
        PanelAnimations.SetTrigger(gameObject, PanelAnimations.Open);
        BackKey.Opened(gameObject, OnButton_No);
    }

    public void OnButton_Yes()
    {
        Close();
        // Coins are paid in the callback handed to the service, not by the tap itself.
        RewardedVideos.Service.ShowFreeCoinsRewardVideo(() => HudLinks.PayCoins(Coins));
    }

    public void OnButton_No() => Close();

    private void Close()
    {
        PanelAnimations.SetTrigger(gameObject, PanelAnimations.Close);
        BackKey.Closed(gameObject);
    }
}
