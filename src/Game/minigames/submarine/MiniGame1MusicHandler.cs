/*
 * Plays the submarine game's one-shot effects and keeps its music and sound switches. Start copies
 * the saved values onto the two audio sources; from then on each source's enabled flag is what
 * SoundOn and MusicOn report. A toggle flips its source, copies the result to MiniGame1SaveManager
 * and the stored preferences, then redraws the buttons. The effect methods share one gate, so a
 * missing clip or a switched-off source gives silence rather than an error.
 */
namespace PetHouse;

/// <summary>The submarine game's music and effects, each with its own switch kept in the game's save.</summary>
public class MiniGame1MusicHandler : Behaviour
{
    public static MiniGame1MusicHandler? instance;

    public AudioSource? musicOnCamera;
    public AudioSource? soundSource;
    public Image?[] soundButton = new Image?[2];
    public Image?[] musicButton = new Image?[2];
    public Texture? soundOn, soundOff, musicOn, musicOff;
    public AudioClip? click, coinPickup, explosion, missionComplete, powerupPickup, powerupUsed, revive;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Clears the field only if it still points here, so destroying an older handler cannot wipe
    /// out a newer one that has taken its place.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (musicOnCamera) musicOnCamera!.enabled = MiniGame1SaveManager.musicEnabled == 1;
        if (soundSource) soundSource!.enabled = MiniGame1SaveManager.soundEnabled == 1;
        UpdateButtons();
    }

    public bool SoundOn => soundSource && soundSource!.enabled;
    public bool MusicOn => musicOnCamera && musicOnCamera!.enabled;

    private void Play(AudioClip? clip)
    {
        if (clip == null || !SoundOn) return;
        soundSource!.PlayOneShot(clip);
    }

    public void PlayClickSound() => Play(click);
    public void PlayCoinPickup() => Play(coinPickup);
    public void PlayExplosionSound() => Play(explosion);
    public void PlayPowerupPickupSound() => Play(powerupPickup);
    public void PlayPowerupUsedSound() => Play(powerupUsed);
    public void PlayReviveSound() => Play(revive);
    public void PlayMissionCompleteSound() => Play(missionComplete);

    public void OnButtonSound()
    {
        if (!soundSource) return;
        soundSource!.enabled = !soundSource.enabled;
        MiniGame1SaveManager.soundEnabled = soundSource.enabled ? 1 : 0;
        Prefs.SetInt(MiniGame1SaveManager.SOUND_ENABLED, MiniGame1SaveManager.soundEnabled);
        Prefs.Save();
        UpdateButtons();
    }

    public void OnButtonMusic()
    {
        if (!musicOnCamera) return;
        musicOnCamera!.enabled = !musicOnCamera.enabled;
        // Enabling the source may not set the music going again, so it is started if it is silent;
        // effects need no such step, as each is a fresh one-shot.
        if (musicOnCamera.enabled && !musicOnCamera.isPlaying) musicOnCamera.Play();
        MiniGame1SaveManager.musicEnabled = musicOnCamera.enabled ? 1 : 0;
        Prefs.SetInt(MiniGame1SaveManager.MUSIC_ENABLED, MiniGame1SaveManager.musicEnabled);
        Prefs.Save();
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        foreach (var b in soundButton)
            if (b != null) b.sprite = SoundOn ? soundOn : soundOff;
        foreach (var b in musicButton)
            if (b != null) b.sprite = MusicOn ? musicOn : musicOff;
    }
}
