namespace PetHouse;

/// <summary>
/// The memory game's music and effects. An effect replaces the one before it on the effects source,
/// and plays only while the game's sound switch is on.
/// </summary>
public class MiniGame4SoundManager : Behaviour
{
    public static MiniGame4SoundManager? instance;

    public AudioSource? backgroundMusic, soundSource;
    public AudioClip? button, squareTouch, match, nomatch, gameWon;

    protected override void Awake() => instance = this;

    protected override void Start() => instance = this;

    public void OnPlaySound(AudioClip? clip)
    {
        if (clip == null || !soundSource || Prefs.GetInt(MiniGame4Constants.SOUND, 0) != 1) return;
        soundSource!.clip = clip;
        soundSource.Play();
    }

    /// <summary>Plays one of the clips when the scene has a sound manager.</summary>
    public static void Play(Func<MiniGame4SoundManager, AudioClip?> pick)
    {
        var sounds = instance;
        if (sounds) sounds!.OnPlaySound(pick(sounds));
    }

    /// <summary>The music switch: on starts the music unless it is playing already, off stops it.</summary>
    public void BackgroundMusic(bool on)
    {
        Prefs.SetInt(MiniGame4Constants.MUSIC, on ? 1 : 0);
        if (!backgroundMusic) return;
        if (on) { if (!backgroundMusic!.isPlaying) backgroundMusic.Play(); }
        else backgroundMusic!.Stop();
    }
}
