namespace PetHouse.ColoringBook;

/// <summary>
/// The colouring book's sounds: its music and effects run through a mixer of their own whose two
/// volumes, in decibels, are remembered under "backgroundVol" and "sfxVol". Every book scene brings
/// a manager on an object named "ColoringBookAudioManager"; the one already alive keeps its place,
/// and it goes with the first scene outside the book.
/// </summary>
public class ColoringBookAudioManager : Behaviour
{
    public const string ObjectName = "ColoringBookAudioManager";
    public const string BackgroundVolKey = "backgroundVol";
    public const string SfxVolKey = "sfxVol";
    public const float Off = AudioMixer.SilentDecibels;

    public static ColoringBookAudioManager? instance;

    public AudioMixer? mixer;
    public AudioSource? background, bucket, eraser, hint, pencil;
    public float startBackgroundVol, startSfxVol;
    public float savedBackgroundVol, savedSfxVol;

    protected override void Awake() => KeepOne();

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void OnSceneLoaded(Scene _) => KeepOne();

    private void KeepOne()
    {
        if (!SceneManager.GetActiveScene().name.Contains("ColoringBook", StringComparison.Ordinal))
        {
            Destroy(gameObject);
            return;
        }
        // The manager alive before keeps its place; a newcomer brought by the next book scene goes.
        if (instance && !ReferenceEquals(instance, this) && instance!.gameObject.name == ObjectName)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (mixer == null) return;
        mixer.GetFloat(BackgroundVolKey, out startBackgroundVol);
        mixer.GetFloat(SfxVolKey, out startSfxVol);
        savedBackgroundVol = Stored(BackgroundVolKey, startBackgroundVol);
        savedSfxVol = Stored(SfxVolKey, startSfxVol);
        mixer.SetFloat(BackgroundVolKey, savedBackgroundVol);
        mixer.SetFloat(SfxVolKey, savedSfxVol);
    }

    private float Read(string parameter, float fallback) => mixer != null && mixer.GetFloat(parameter, out var v) ? v : fallback;

    /// <summary>A stored volume, or the default when it is missing or not a volume at all.</summary>
    private static float Stored(string key, float fallback)
    {
        float v = Prefs.GetFloat(key, fallback);
        return float.IsFinite(v) && v >= AudioMixer.SilentDecibels && v <= AudioMixer.MaxDecibels ? v : fallback;
    }

    public void PlaySound(AudioSource? source)
    {
        if (!source) return;
        source!.Stop();
        source.Play();
    }

    public void StopSound(AudioSource? source)
    {
        if (source) source!.Stop();
    }

    public void ToggleBackgroundMute() => savedBackgroundVol = Toggle(BackgroundVolKey, startBackgroundVol);

    public void ToggleSfxMute() => savedSfxVol = Toggle(SfxVolKey, startSfxVol);

    private float Toggle(string parameter, float start)
    {
        float now = Read(parameter, start);
        float next = now != start ? start : Off;
        mixer?.SetFloat(parameter, next);
        Prefs.SetFloat(parameter, next);
        return Stored(parameter, start);
    }

    /// <summary>Plays the click through whichever manager is alive; nothing when none is.</summary>
    public static void Click()
    {
        if (instance) instance!.PlaySound(instance.hint);
    }
}
