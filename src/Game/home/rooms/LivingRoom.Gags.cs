/*
 * Runs the living room's gags as coroutines that share one shape: a button handler asks MayPlay,
 * then the coroutine goes through Begin, Switch, a wait, Pay, a short pause and Finish. Begin
 * stops the music and hides the room's objects; Finish brings both back, so a new gag needs the
 * pair. Nothing stops a second gag from starting during the first, which is why Pay checks the
 * room's energy again. The jellyfish gag also drives the electric flicker through
 * isElectricityOver, a flag shared with the flicker coroutine of this class.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The seven gags: the pet plays with a prop, and while the room's energy is below 95 the gag pays
/// coins and experience; the energy always rises. Gags may overlap (only the spider waits for an
/// idle pet); each runs to its end and pays its own reward.
/// </summary>
public partial class LivingRoom
{
    public GameObject? ballonFish;
    public GameObject? fish;
    public ParticleBurst? particleSystemFart;
    public GameObject? jellyFish;
    public Vector3 jellyFishInPosition = new(-1.3f, 0.6f, 0f);
    public Vector3 jellyFishOutPosition = new(-5.6f, 2.4f, 0f);
    public Animator? scaryBox;
    public GameObject? ballon;
    public GameObject? spider;
    /// <summary>
    /// Spider positions go to MoveLocal, so they are relative to the spider's parent; from 7.5 to
    /// -0.45 it drops 7.95 units.
    /// </summary>
    public Vector3 spiderDownPosition = new(0.45f, -0.45f, 0f);
    public Vector3 spiderUpPosition = new(0.45f, 7.5f, 0f);
    public SpiderThread? spiderString;
    public GameObject? lobi;

    /// <summary>
    /// A fixed length, not the clip's: the flicker spends its first second waiting, which leaves
    /// about 3.1 s of flashing.
    /// </summary>
    public const float JellyFishShockSeconds = 4.1f;
    public const float JellyFishMoveSeconds = 1.3f;
    public const float SpiderMoveSeconds = 1f;
    /// <summary>
    /// The lead is the sum of the two waits before it, 0.3 + 2.7 = 3.0 s, and is taken off the
    /// clip's length so that the reward falls as the sound ends. Change one wait and the lead must
    /// change with it.
    /// </summary>
    public const float FishBackAfter = 0.3f, FartCloudAfter = 2.7f, FartSoundLead = 3.0f;
    public const float AfterRewardShort = 0.3f, AfterRewardLong = 0.35f;

    /// <summary>
    /// An instance that tests false becomes a plain null here, so callers can rely on ?. and ==
    /// null.
    /// </summary>
    private static AudioManager? Sounds => AudioManager.instance ? AudioManager.instance : null;
    private Character? Pet => Character.instance ? Character.instance : null;

    public void OnButton_BallonFish() => DrawerGag(BallonFishCoroutine);
    public void OnButton_Fart() => DrawerGag(FartCoroutine);
    public void OnButton_JellyFish() => DrawerGag(JellyFishCoroutine);
    public void OnButton_ScaryGeyzer() => DrawerGag(ScaryGeyzerCoroutine);
    /// <summary>
    /// These two bypass DrawerGag, so pressing them leaves the drawer as it is.
    /// </summary>
    public void OnButton_Ballon() => Gag(BallonCoroutine);
    public void OnButton_BallonLobi() => Gag(BallonLobiCoroutine);

    public void OnButton_Spider()
    {
        // Asked before the idle test, so a sleeping pet or a full room still gets its panel; a pet
        // that is merely busy, or absent, is ignored silently.
        if (!MayPlay()) return;
        var pet = Pet;
        if (pet == null || !pet.IsInState(Constants.IDLE)) return;
        StartCoroutine(SpiderCoroutine());
    }

    /// <summary>The drawer's gags close (or open) the drawer whatever follows, so a refusal is seen.</summary>
    private void DrawerGag(Func<IEnumerator> routine)
    {
        OnButton_OpenAnimations();
        Gag(routine);
    }

    private void Gag(Func<IEnumerator> routine)
    {
        if (MayPlay()) StartCoroutine(routine());
    }

    private bool MayPlay()
    {
        // Sleep is tested first: with a sleeping pet and a full room, only the wake-up panel
        // appears.
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1)
        {
            Hud?.ShowItemPurchasePanel("", false, WakeMeUp);
            return false;
        }
        if (Energy >= FullEnergy)
        {
            Hud?.ShowItemPurchasePanel("", false, CantPlayAnymore);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Read from the saved value at each use, so a gag sees what an overlapping one has added; with
    /// nothing saved it counts as 0 and gags may play.
    /// </summary>
    private static float Energy => Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f);

    private IEnumerator BallonFishCoroutine()
    {
        yield return Begin();
        Switch(Constants.BALLON_FISH, Sounds?.ballonFish);
        Show(ballonFish, true);
        yield return new WaitForSeconds(ClipLength(Sounds?.ballonFish));
        Pay(5, 15, 20);
        yield return new WaitForSeconds(AfterRewardShort);
        yield return Finish(() => Show(ballonFish, false));
    }

    private IEnumerator FartCoroutine()
    {
        yield return Begin();
        Switch(Constants.FART, Sounds?.fart);
        Show(fish, false);
        yield return new WaitForSeconds(FishBackAfter);
        Show(fish, true);
        yield return new WaitForSeconds(FartCloudAfter);
        if (particleSystemFart) particleSystemFart!.Play();
        // A clip no longer than the lead gets no wait at all: the gag pays at the next frame.
        float rest = ClipLength(Sounds?.fart) - FartSoundLead;
        // A 4.2 s clip waits 1.2 s more; a missing clip counts as 1.5 s, giving -1.5 and so no
        // timed wait.
        yield return rest > 0f ? new WaitForSeconds(rest) : null;
        Pay(2, 10, 15);
        yield return new WaitForSeconds(AfterRewardShort);
        yield return Finish(null);
    }

    private IEnumerator JellyFishCoroutine()
    {
        // Cleared before the flicker starts, since a flag left true by the last shock would end
        // its loop at once.
        isElectricityOver = false;
        yield return Begin();
        Switch(Constants.JELLYFISH, Sounds?.jellyFish);
        if (jellyFish) Tween.MoveTo(jellyFish!.transform, jellyFishInPosition, JellyFishMoveSeconds);
        // Started without being yielded, so it flashes alongside this gag and outlasts the shock
        // by about 2 s to clear the smoke.
        StartCoroutine(ChangeElectricitySkinCoroutine());
        yield return new WaitForSeconds(JellyFishShockSeconds);
        // The shock's length is independent of the clip's, so a longer sound is cut here.
        Pet?.StopCharacterSound();
        isElectricityOver = true;
        Pay(2, 10, 15, () =>
        {
            if (jellyFish) Tween.MoveTo(jellyFish!.transform, jellyFishOutPosition, JellyFishMoveSeconds);
        });
        yield return new WaitForSeconds(AfterRewardShort);
        yield return Finish(null);
    }

    private IEnumerator ScaryGeyzerCoroutine()
    {
        yield return Begin();
        Switch(Constants.SCARY_GEYSER, Sounds?.scaryGeyzer);
        if (scaryBox) scaryBox!.SetBool("Animate", true);
        yield return new WaitForSeconds(ClipLength(Sounds?.scaryGeyzer));
        if (scaryBox) scaryBox!.SetBool("Animate", false);
        Pay(5, 10, 15);
        yield return new WaitForSeconds(AfterRewardLong);
        yield return Finish(null);
    }

    private IEnumerator BallonCoroutine()
    {
        yield return Begin();
        Switch(Constants.BALLON, Sounds?.ballon);
        Show(ballon, true);
        yield return new WaitForSeconds(ClipLength(Sounds?.ballon));
        Pay(5, 10, 15);
        yield return new WaitForSeconds(AfterRewardLong);
        yield return Finish(() => Show(ballon, false));
    }

    private IEnumerator SpiderCoroutine()
    {
        yield return Begin();
        Switch(Constants.SPIDER, Sounds?.spider);
        if (spider) Tween.MoveLocal(spider!.transform, spiderDownPosition, SpiderMoveSeconds).SetEase(Ease.OutBounce);
        yield return new WaitForSeconds(ClipLength(Sounds?.spider));
        Pay(5, 10, 15);
        yield return new WaitForSeconds(AfterRewardLong);
        yield return Finish(() =>
        {
            if (spider) Tween.MoveLocal(spider!.transform, spiderUpPosition, SpiderMoveSeconds).SetEase(Ease.Linear);
        });
    }

    private IEnumerator BallonLobiCoroutine()
    {
        yield return Begin();
        Switch(Constants.BALLON_LOBI, Sounds?.ballonLobi);
        Show(lobi, true);
        yield return new WaitForSeconds(ClipLength(Sounds?.ballonLobi));
        Pay(5, 10, 15);
        yield return new WaitForSeconds(AfterRewardLong);
        yield return Finish(() => Show(lobi, false));
    }

    /// <summary>The music stops and the room's own buttons step aside.</summary>
    private IEnumerator Begin()
    {
        Sounds?.StopSound();
        foreach (var o in hideObjectsOnAnimation) Show(o, false);
        yield return new WaitForSeconds(0.1f);
    }

    private void Switch(string trigger, AudioClip? clip)
    {
        var pet = Pet;
        if (pet == null) return;
        pet.PlayAnimation(trigger);
        pet.PlayCharacterSound(clip, 0f);
    }

    /// <summary>Coins and experience only while the room is not full; the energy always.</summary>
    private void Pay(int coins, int energyFrom, int energyToExclusive, Action? betweenCoinsAndEnergy = null)
    {
        // Another gag may have filled the room since MayPlay let this one start; then only the
        // energy is added.
        if (Energy < FullEnergy)
        {
            var wallet = Wallet.instance;
            if (wallet) wallet!.IncreaseCoins(coins, wallet.coinStartPosition);
            if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(RandomSource.Range(8, 10));
        }
        // Runs even when no coins are paid, so the jellyfish still leaves a full room.
        betweenCoinsAndEnergy?.Invoke();
        var hud = Hud;
        // The upper bound is left out: 15 and 20 give 15 to 19.
        int energy = RandomSource.Range(energyFrom, energyToExclusive);
        if (hud != null) hud.AddEnergy(Constants.LIVINGROOM_ENERGY, hud.livingRoomButton, energy);
        else if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, energy);
    }

    private IEnumerator Finish(Action? cleanUp)
    {
        foreach (var o in hideObjectsOnAnimation) Show(o, true);
        SetSpinBackdropAlpha(0f);
        cleanUp?.Invoke();
        // The spider's climb takes 1 s, so the music returns while it is still rising.
        yield return new WaitForSeconds(0.5f);
        Sounds?.PlaySound();
    }

    private static void Show(GameObject? o, bool on)
    {
        if (o) o!.SetActive(on);
    }

    /// <summary>
    /// The fallback keeps a gag with no clip on show for 1.5 s instead of paying at once.
    /// </summary>
    private static float ClipLength(AudioClip? clip) => clip?.length ?? 1.5f;

    /// <summary>The spider's thread follows it down and up, for as long as the room is shown.</summary>
    private IEnumerator SpiderStringCoroutine()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            // Only point 1 is moved here, and it takes the spider's world position although the
            // spider itself is tweened locally.
            if (spiderString && spider) spiderString!.SetPosition(1, spider!.transform.position);
        }
    }
}
