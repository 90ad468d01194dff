namespace PetHouse;

/// <summary>The paddle game's sound effects, played over one another and only while its own sound switch is on.</summary>
public class MiniGame5SoundManager : Behaviour
{
    public static MiniGame5SoundManager? instance;

    public AudioSource? source;
    public AudioClip? button, ball, playerScore, aiScore, win, lose, backgroundMusic;

    private MiniGameEffects? effects;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        source = GetComponent<AudioSource>();
    }

    public void PlaySound(AudioClip? clip)
    {
        effects ??= new MiniGameEffects(MiniGame5Constants.SOUND, EffectMode.Overlap);
        effects.source = source ??= GetComponent<AudioSource>();
        effects.Play(clip);
    }

    public static void Play(Func<MiniGame5SoundManager, AudioClip?> pick)
    {
        var sounds = instance;
        if (sounds) sounds!.PlaySound(pick(sounds));
    }
}
