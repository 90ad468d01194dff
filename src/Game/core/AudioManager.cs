using System.Reflection;
using PetHouse.Art.Sounds;

namespace PetHouse;

/// <summary>
/// The house's sound catalogue and its background music. It lives for the whole session on an
/// object named "AudioManager" (the HUD's sound switch leaves that object's source alone) and picks
/// the music each time a scene loads. It keeps no guard against a second copy: the scene that holds
/// it is loaded once.
/// </summary>
public class AudioManager : Behaviour
{
    public const string ObjectName = "AudioManager";
    public const string BedRoomScene = "BedRoom";

    public static AudioManager? instance;

    /// <summary>This object's own source; it plays the background music, looping.</summary>
    public AudioSource? source;

    // The catalogue, in its declared order. Scene data may set any of them; the rest come from the sound catalogue.
    public AudioClip? applause, backFlip, backgroundSleep, ballHit, ballKick, combHair, chewing, dance1, dance2, dolphin;
    public AudioClip? drum1, drum2, excitement, falling, fart, fedUp, feet, foodPopUp, frontFlip, harp, headStars, hit;
    public AudioClip? hulahoop, pullUps, punchingBag, ropeJump, scaryOctopus, slap, sleep, spin, stretching, tickling, yawn;
    public AudioClip? bubblesPop, babyHeadPunch, babySwoon, babyFootPunch, fallingAngry, pamperingBaby, eatBaby, rattle;
    public AudioClip? babySleep, babyToilet, splashing, changePampers, babyRefusesToEat, eatBone, babyWakeUp, fallingEgg;
    public AudioClip? abs, adultToilet, adultWakeUp, ballon, ballonLobi, ballonFish, ballet, brushingTeeth, butterfly1;
    public AudioClip? butterfly2, cameraCrash, dance, drums, dissatisfaction, eat, exercise, frightened, flower1, flower2;
    public AudioClip? goToToilet, happines, happy, hey, hunger, idle2, idle4, idle5, jump, jellyFish, kiss, legsPunch1;
    public AudioClip? legsPunch2, pamperingGrownUp, piano, pilatesBall1, pilatesBall2, pilatesBall3, pilatesBall4, pushups;
    public AudioClip? refusesToEat, saxophone, scaryGeyzer, shortHeadPunch, stomachPunch1, stomachPunch2, sixPack, spider;
    public AudioClip? squats, swoon, swoon1, swoon2, wardrobeChanging1, wardrobeChanging2, weights, levelUpTransition, unlockItem;
    public AudioClip? backgroundMusic, backgroundMusicBaby, buttonClick, lightSwitch;

    /// <summary>The flying coin's clip, for the coin templates.</summary>
    public AudioClip? coin;

    private static readonly FieldInfo[] clipFields = typeof(AudioManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(AudioClip))
        .ToArray();

    // Exact names that silence the music, and names that silence it wherever they appear.
    private static readonly string[] silentScenes = { "MiniGame1", "MiniGame2", "MiniGame4" };
    private static readonly string[] silentScenePatterns = { "MiniGame3", "MiniGame5", "ColoringBook" };

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source) source!.loop = true;
        AssignMissingClips(SoundCatalogue.Shared);
    }

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        instance = this;
    }

    /// <summary>Fills every clip field that scene data left empty from <paramref name="catalogue"/>.</summary>
    public void AssignMissingClips(SoundCatalogue catalogue)
    {
        foreach (var field in clipFields)
            if (field.GetValue(this) == null && catalogue.TryGet(field.Name, out var clip))
                field.SetValue(this, clip);
    }

    /// <summary>Starts the background music, unless the stored music switch is off or it plays already.</summary>
    public void PlaySound()
    {
        if (Prefs.GetInt(Constants.MUSIC, 1) != 1) return;
        if (!source || source!.isPlaying) return;
        source.Play();
    }

    public void StopSound()
    {
        if (source) source!.Stop();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (source) source!.clip = scene.name == BedRoomScene ? backgroundSleep : backgroundMusic;
        if (SilencesMusic(scene.name)) StopSound();
        else PlaySound();
    }

    /// <summary>The mini-games and the colouring book play their own sounds over silence.</summary>
    public static bool SilencesMusic(string sceneName)
    {
        foreach (var s in silentScenes) if (sceneName == s) return true;
        foreach (var s in silentScenePatterns) if (sceneName.Contains(s, StringComparison.Ordinal)) return true;
        return false;
    }
}
