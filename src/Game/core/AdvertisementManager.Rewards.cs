/*
 * Pays out a watched rewarded video. ShowRewarded stores the occasion in rewardState before a
 * video opens, the network's callback raises shouldRewardUser, and Update then calls Reward on the
 * game's thread. Each case looks up its receiver at that moment, since the scene may have changed
 * meanwhile.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class AdvertisementManager
{
    public const int FreeCoinsReward = 100;

    /// <summary>Pays a watched video to whoever its reward is for; a reward whose receiver is gone is skipped.</summary>
    public void Reward()
    {
        switch (rewardState)
        {
            case RewardState.coins:
                var wallet = Wallet.instance;
                if (wallet is null) { Skip("no wallet"); return; }
                wallet.IncreaseCoins(FreeCoinsReward, null);
                wallet.UpdateUI();
                break;
            case RewardState.giftPackage:
                var living = LivingRoom.instance;
                if (!living) { Skip("the living room is gone"); return; }
                living!.OnRewardVideoCompleted();
                break;
            case RewardState.sleepEnergy:
                var hud = UIButtonHandler.instance;
                if (!hud) { Skip("no room HUD"); return; }
                // Energy is added before the bedroom is looked up, so a missing bedroom skips only
                // the sleep button's action and the energy stays.
                hud!.AddEnergy(Constants.BEDROOM_ENERGY, hud.bedRoomButton, 100f);
                var bed = BedRoom.instance;
                if (!bed) { Skip("the bedroom is gone, the pet sleeps on"); return; }
                bed!.OnButton_Sleep();
                break;
            case RewardState.doubleCoins:
                var levelHud = UIButtonHandler.instance;
                if (!levelHud) { Skip("no room HUD"); return; }
                levelHud!.OnRewardVideoCompleted();
                break;
        }
    }

    /// <summary>
    /// Logs only: the flag is already cleared, so a skipped reward is not retried.
    /// </summary>
    private void Skip(string why) => Log.Warn($"rewarded video ({rewardState}) not paid: {why}");
}
