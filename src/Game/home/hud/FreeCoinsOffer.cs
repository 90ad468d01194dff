using PetHouse.Engine;

namespace PetHouse;

/// <summary>The free-coins offer: watching a whole video pays 100 coins.</summary>
public class FreeCoinsOffer : Behaviour
{
    public const int Coins = 100;

    public void OnButton_Yes()
    {
        RewardedVideos.Service.ShowFreeCoinsRewardVideo(() => HudLinks.PayCoins(Coins));
        PanelAnimations.SetTrigger(gameObject, PanelAnimations.Close);
    }

    public void OnButton_No() => PanelAnimations.SetTrigger(gameObject, PanelAnimations.Close);
}
