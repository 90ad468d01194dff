using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The sink of the bathroom's walkthrough. In play the sink takes the pet to a scene of its own to
/// brush; here the pet brushes on the spot, so the walkthrough sees it: the bathroom's
/// <see cref="BathRoom.isBrushing"/> is raised while the pet brushes and cleared when it has
/// finished and been paid as at the sink (energy, coins while the room is below 95, experience).
/// </summary>
public class TutorialSink : Behaviour
{
    public const float CheerSeconds = 1.5f;

    public void OnButton_Sink()
    {
        var bath = BathRoom.instance;
        var pet = Character.instance;
        if (!bath || bath!.isBrushing || !pet || !pet!.IsInState(Constants.IDLE)) return;
        StartCoroutine(Brush(bath, pet));
    }

    private static IEnumerator Brush(BathRoom bath, Character pet)
    {
        bath.isBrushing = true;
        var sounds = AudioManager.instance ? AudioManager.instance : null;
        pet.PlayAnimation(Constants.BRUSHING_TEETH);
        pet.PlayCharacterSound(sounds?.brushingTeeth, 0f);
        // The clip takes over within a frame or two; wait for it, then for its end.
        yield return new WaitUntil(() => !pet || pet.IsInState(Constants.BRUSHING_TEETH));
        if (pet) yield return new WaitForSeconds(pet.anim ? pet.anim!.GetCurrentAnimatorStateInfo(0).length : 0f);

        bool paysCoins = Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) < BathRoom.FullEnergy;
        var hud = UIButtonHandler.instance ? UIButtonHandler.instance : null;
        if (hud != null) hud.AddEnergy(Constants.BATHROOM_ENERGY, hud.bathRoomButton, RandomSource.Range(20, 25));
        if (paysCoins && Wallet.instance) Wallet.instance!.IncreaseCoins(RandomSource.Range(10, 15), Wallet.instance.coinStartPosition);
        if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(3);
        if (pet)
        {
            pet.PlayAnimation(Constants.HAPPINES);
            pet.PlayCharacterSound(sounds?.happines, 0f);
        }
        yield return new WaitForSeconds(CheerSeconds);
        if (bath) bath.isBrushing = false;
    }
}
