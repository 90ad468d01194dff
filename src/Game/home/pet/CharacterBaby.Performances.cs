using PetHouse.Engine;

namespace PetHouse;

public partial class CharacterBaby
{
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
    /// <summary>The baby's piano is silent, like the trumpet: no purchase check, no clip, the music untouched.</summary>
    public void On_Piano() => SilentPerformance(Constants.PIANO);

    public void On_Drum1() => SoundingPerformance(Constants.DRUM + "1", Constants.DRUM + "1", Clip(a => a.drum1), 0.1f);
    public void On_Drum2() => SoundingPerformance(Constants.DRUM + "2", null, Clip(a => a.drum2), 0.1f);
    public void On_Dance1() => SoundingPerformance(Constants.DANCE_1, Constants.DANCE_1, Clip(a => a.dance1), 0.3f);
    public void On_Dance2() => SoundingPerformance(Constants.DANCE_2, null, Clip(a => a.dance2), 0f);

    private static AudioClip? Clip(Func<AudioManager, AudioClip?> pick) => AudioManager.instance ? pick(AudioManager.instance!) : null;

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    private static bool Asleep => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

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

    /// <summary>Called by a performance's animation (and by "Hit&amp;Fall"), exactly as the grown-up pet's.</summary>
    public IEnumerator AnimationHold()
    {
        yield return holdSettle;
        if (!anim) yield break;
        var info = anim!.GetCurrentAnimatorStateInfo(0);
        string state = info.name;
        if (Array.IndexOf(Character.PerformanceStates, state) >= 0)
        {
            int press = performancePresses;
            yield return new WaitForSeconds(info.length - 1f);
            if (!StillPerforming(state, press)) yield break;
            HideAllInstruments();
            yield return applauseDelay;
            if (!StillPerforming(state, press)) yield break;
            PlayCharacterSound(Clip(a => a.applause), 0f);
            if (Prefs.GetFloat(Constants.STAGEROOM_ENERGY, 0f) < ActivityRoom.FullEnergy && Wallet.instance)
                Wallet.instance!.IncreaseCoins(Character.PerformanceCoins, Wallet.instance.coinStartPosition);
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

    public void GiveEnergyForInstruments()
    {
        var hud = Hud;
        if (hud != null)
            hud.AddEnergy(Constants.STAGEROOM_ENERGY, hud.stageRoomButton, RandomSource.Range(Character.PerformanceEnergyMin, Character.PerformanceEnergyMax + 1));
    }

    /// <summary>The fart, under the grown-up pet's conditions.</summary>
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
