using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// What the grown-up pet and the baby share: their props and instruments, the stage performances
/// and the fart. Each pet stays its own component with its own way of playing triggers and sounds;
/// the performances here only go through those two.
/// </summary>
public abstract class PetController : Behaviour
{
    public const int PerformanceCoins = 5;
    public const int PerformanceEnergyMin = 10, PerformanceEnergyMax = 19;

    /// <summary>The states a performance plays in; each one's trigger has the same name.</summary>
    public static readonly string[] PerformanceStates =
    {
        Constants.BLUESHARP, Constants.DANCE_1, Constants.DANCE_2, Constants.DRUM + "1", Constants.DRUM + "2", Constants.FLUTE,
        Constants.GUITAR, Constants.HARMONICA, Constants.HARP, Constants.MIXER, Constants.PIANO, Constants.SAXOPHONE,
        Constants.SHAKER, Constants.SYNTHESIZER, Constants.TRUMPET, Constants.UKULELE, Constants.VIOLIN, Constants.XYLOPHONE,
    };

    public Animator? anim;
    public AudioSource? audioSource;

    public Prefab? particleFart;
    public Transform? fartPoint;
    public GameObject? headStars;

    public GameObject? bubblesStick, brush, rope, ropeHandleLeft, ropeHandleRight, gloveLeft, gloveRight, punchingBag;
    public GameObject? bluesharp, drum, drumStick1, drumStick2, flute, gudalo, guitar, harmonica, harp, mixer, piano, saxophone,
        shaker, synthesizer, trumpet, ukulele, violin, xylophone, xylophoneStick1, xylophoneStick2;

    public string sceneName = "";

    /// <summary>Counts the presses of performance buttons, so a payout knows its performance was not stopped or replaced.</summary>
    private int performancePresses;

    private static readonly WaitForSeconds holdSettle = new(0.3f), applauseDelay = new(0.2f), starsDelay = new(1.75f);

    public abstract void PlayAnimation(string animation);

    public abstract void PlayCharacterSound(AudioClip? _audioClip, float delay);

    public void On_Trumpet() => SilentPerformance(Constants.TRUMPET);
    public void On_Harp() => SilentPerformance(Constants.HARP);
    public void On_Flute() => SilentPerformance(Constants.FLUTE);
    public void On_Guitar() => SilentPerformance(Constants.GUITAR);
    public void On_Mixer() => SilentPerformance(Constants.MIXER);
    public void On_Ukulele() => SilentPerformance(Constants.UKULELE);
    public void On_Xylophone() => SilentPerformance(Constants.XYLOPHONE);
    public void On_BluesHarp() => SilentPerformance(Constants.BLUESHARP);
    public void On_Harmonica() => SilentPerformance(Constants.HARMONICA);
    public void On_Violin() => SilentPerformance(Constants.VIOLIN);
    public void On_Synthesizer() => SilentPerformance(Constants.SYNTHESIZER);
    public void On_Saxophone() => SilentPerformance(Constants.SAXOPHONE);
    public void On_Shaker() => SilentPerformance(Constants.SHAKER);

    public void On_Drum1() => SoundingPerformance(Constants.DRUM + "1", Constants.DRUM + "1", Clip(a => a.drum1), 0.1f);
    public void On_Drum2() => SoundingPerformance(Constants.DRUM + "2", null, Clip(a => a.drum2), 0.1f);
    public void On_Dance1() => SoundingPerformance(Constants.DANCE_1, Constants.DANCE_1, Clip(a => a.dance1), 0.3f);
    public void On_Dance2() => SoundingPerformance(Constants.DANCE_2, null, Clip(a => a.dance2), 0f);

    protected static AudioClip? Clip(Func<AudioManager, AudioClip?> pick) => AudioManager.instance ? pick(AudioManager.instance!) : null;

    protected static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    private static bool Asleep => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    /// <summary>An instrument with no music of its own: the button starts the pose, or ends it when it is on.</summary>
    protected void SilentPerformance(string state)
    {
        if (Asleep)
        {
            Hud?.ShowItemPurchasePanel("", false, ActivityRoom.WakeMeUpText);
            return;
        }
        performancePresses++;
        PlayAnimation(IsInState(state) ? Constants.IDLE : state);
    }

    /// <summary>An instrument or dance with its own music, which silences the background music while it plays.</summary>
    protected void SoundingPerformance(string state, string? boughtItem, AudioClip? clip, float delay)
    {
        var hud = Hud;
        if (boughtItem != null && hud != null && !hud.IsBought(boughtItem))
        {
            hud.ShowItemPurchasePanel(boughtItem, true, "");
            return;
        }
        if (Asleep)
        {
            hud?.ShowItemPurchasePanel("", false, ActivityRoom.WakeMeUpText);
            return;
        }
        performancePresses++;
        var music = AudioManager.instance ? AudioManager.instance : null;
        if (IsInState(state))
        {
            PlayAnimation(Constants.IDLE);
            if (audioSource) audioSource!.Stop();
            music?.PlaySound();
            return;
        }
        PlayAnimation(state);
        PlayCharacterSound(clip, delay);
        music?.StopSound();
    }

    /// <summary>
    /// Called by a performance's animation just after it starts (and by "Hit&amp;Fall"): at the end of
    /// a performance the instruments go away, the audience claps and the stage pays; a fall gets its
    /// head stars. A performance stopped or replaced before its end pays nothing.
    /// </summary>
    public IEnumerator AnimationHold()
    {
        yield return holdSettle;
        if (!anim) yield break;
        var info = anim!.GetCurrentAnimatorStateInfo(0);
        string state = info.name;
        if (Array.IndexOf(PerformanceStates, state) >= 0)
        {
            int press = performancePresses;
            yield return new WaitForSeconds(info.length - 1f);
            if (!StillPerforming(state, press)) yield break;
            HideAllInstruments();
            yield return applauseDelay;
            if (!StillPerforming(state, press)) yield break;
            PlayCharacterSound(Clip(a => a.applause), 0f);
            if (Prefs.GetFloat(Constants.STAGEROOM_ENERGY, 0f) < ActivityRoom.FullEnergy && Wallet.instance)
                Wallet.instance!.IncreaseCoins(PerformanceCoins, Wallet.instance.coinStartPosition);
            GiveEnergyForInstruments();
            if (AudioManager.instance) AudioManager.instance!.PlaySound();
        }
        else if (state == Constants.HITFALL)
        {
            yield return starsDelay;
            PlayCharacterSound(Clip(a => a.headStars), 0f);
            if (headStars && headStars!.GetComponent<ParticleBurst>() is { } stars) stars.Play();
        }
    }

    private bool StillPerforming(string state, int press) => press == performancePresses && IsInState(state);

    /// <summary>Called by the pet's animation data: the stage's energy grows by a little.</summary>
    public void GiveEnergyForInstruments()
    {
        var hud = Hud;
        if (hud != null)
            hud.AddEnergy(Constants.STAGEROOM_ENERGY, hud.stageRoomButton, RandomSource.Range(PerformanceEnergyMin, PerformanceEnergyMax + 1));
    }

    /// <summary>The HUD's fart button: only from "Idle", and not while the bath or the furniture window has the pet.</summary>
    public void On_Fart()
    {
        var hud = Hud;
        if (hud != null && hud.isFurnitureUpgradeWindowOpen) return;
        if (!IsInState(Constants.IDLE)) return;
        if (sceneName == Constants.BATHROOM && BathRoom.instance && (BathRoom.instance!.isInShower || BathRoom.instance.isInToilet || BathRoom.instance.isBrushing)) return;
        PlayAnimation(Constants.FART);
        PlayCharacterSound(Clip(a => a.fart), 0f);
        if (particleFart != null && fartPoint)
            Instantiate(particleFart, fartPoint!.position, fartPoint.rotation);
    }

    public void HideAllInstruments()
    {
        Hide(trumpet); Hide(harp); Hide(flute); Hide(guitar); Hide(piano); Hide(drum); Hide(drumStick1); Hide(drumStick2);
        Hide(mixer); Hide(ukulele); Hide(xylophone); Hide(xylophoneStick1); Hide(xylophoneStick2); Hide(bluesharp);
        Hide(harmonica); Hide(violin); Hide(gudalo); Hide(synthesizer); Hide(saxophone); Hide(shaker);
    }

    public void HideProps()
    {
        Hide(gloveLeft); Hide(gloveRight); Hide(brush); Hide(bubblesStick);
        if (sceneName != Constants.GYMROOM) Hide(punchingBag);
        Hide(rope); Hide(ropeHandleLeft); Hide(ropeHandleRight);
    }

    private static void Hide(GameObject? o)
    {
        if (o) o!.SetActive(false);
    }

    /// <summary>Whether layer 0 is playing the named state (and not the default "no state").</summary>
    public bool IsInState(string stateName) => anim && anim!.GetCurrentAnimatorStateInfo(0).IsName(stateName);
}
