using PetHouse.Engine;

namespace PetHouse;

public partial class Character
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

    /// <summary>Counts the presses of performance buttons, so a payout knows its performance was not stopped or replaced.</summary>
    private int performancePresses;

    private static readonly WaitForSeconds holdSettle = new(0.3f), applauseDelay = new(0.2f), starsDelay = new(1.75f);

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

    public void On_Piano() => SoundingPerformance(Constants.PIANO, Constants.PIANO, Clip(a => a.piano), 0.1f);
    public void On_Drum1() => SoundingPerformance(Constants.DRUM + "1", Constants.DRUM + "1", Clip(a => a.drum1), 0.1f);
    public void On_Drum2() => SoundingPerformance(Constants.DRUM + "2", null, Clip(a => a.drum2), 0.1f);
    public void On_Dance1() => SoundingPerformance(Constants.DANCE_1, Constants.DANCE_1, Clip(a => a.dance1), 0.3f);
    public void On_Dance2() => SoundingPerformance(Constants.DANCE_2, null, Clip(a => a.dance2), 0f);

    private static AudioClip? Clip(Func<AudioManager, AudioClip?> pick) => AudioManager.instance ? pick(AudioManager.instance!) : null;

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    private static bool Asleep => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    /// <summary>An instrument with no music of its own: the button starts the pose, or ends it when it is on.</summary>
    private void SilentPerformance(string state)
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
    private void SoundingPerformance(string state, string? boughtItem, AudioClip? clip, float delay)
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
            GiveStageEnergy();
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
    public void GiveEnergyForInstruments() => GiveStageEnergy();

    private static void GiveStageEnergy()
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
}
