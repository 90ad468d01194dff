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

    private MiniGameEffects? effects;
    private MusicSource? music;

    protected override void Awake() => instance = this;

    protected override void Start() => instance = this;

    public void OnPlaySound(AudioClip? clip)
    {
        effects ??= new MiniGameEffects(MiniGame4Constants.SOUND, EffectMode.Restart);
        effects.source = soundSource;
        effects.Play(clip);
    }

    /// <summary>Plays one of the clips when the scene has a sound manager.</summary>
    public static void Play(Func<MiniGame4SoundManager, AudioClip?> pick)
    {
        var sounds = instance;
        if (sounds) sounds!.OnPlaySound(pick(sounds));
    }

    /// <summary>The music switch: on starts the music unless it is playing already and stores 1; off stores 0 and stops it.</summary>
    public void BackgroundMusic(bool on)
    {
        Prefs.SetInt(MiniGame4Constants.MUSIC, on ? 1 : 0);
        (music ??= new MusicSource(() => backgroundMusic)).Set(on);
    }
}
