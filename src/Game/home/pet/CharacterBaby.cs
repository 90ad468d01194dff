using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The pet as a baby: a second pet controller a room can carry beside the grown-up one. It stays
/// only while the stored experience is below <see cref="grownUpThreshold"/> (the game's
/// <see cref="Constants.GROWNUP_LEVEL_THRESHOLD"/>, -1, so with the shipped constants it always hides
/// itself). It has no idle picker; its touch reactions and sounds are its own (its piano too): every
/// trigger is set straight on its state machine, and its sounds may queue up.
/// </summary>
public partial class CharacterBaby : PetController
{
    public static CharacterBaby? instance;

    /// <summary>Given to the state machine when the baby stays (the baby's clips are only made then).</summary>
    public Func<AnimatorController>? controllerSource;
    /// <summary>The threshold every baby is made with: the game's constant, unless a build (or a test) raises it.</summary>
    public static int DefaultThreshold = Constants.GROWNUP_LEVEL_THRESHOLD;
    /// <summary>The experience below which the baby takes part (scene data).</summary>
    public int grownUpThreshold = DefaultThreshold;

    /// <summary>Kept for the scene data; nothing reads it.</summary>
    public GameObject? bubblesBox;

    public float sinceLastInteraction;
    public float actionTimeout = 15f;

    /// <summary>Set when a finger slides over the left cheek.</summary>
    public bool tutorial;
    public LayerMask layerMask;
    public int consecutiveHits;
    public bool canHitCharacter = true;

    /// <summary>Whether the baby stayed in the scene when it started.</summary>
    public bool IsInPlay { get; private set; }

    protected override void Start()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
        anim = GetComponent<Animator>();
        sceneName = SceneManager.GetActiveScene().name;
        if (Prefs.GetInt(Constants.XP_LEVEL, 0) < grownUpThreshold)
        {
            IsInPlay = true;
            if (anim && controllerSource != null) anim!.controller = controllerSource();
            if (Prefs.GetInt(Constants.IS_SLEEPING, 0) != 0 && sceneName != Constants.BEDROOM) gameObject.SetActive(false);
            HideAllInstruments();
            HideProps();
        }
        else gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update() => TouchStep();

    /// <summary>Sets the trigger only: the baby's sound goes on.</summary>
    public override void PlayAnimation(string animation)
    {
        if (anim) anim!.SetTrigger(animation);
    }

    /// <summary>Plays a clip after the delay when sound is on; a pending one is not cancelled, so several may wait.</summary>
    public override void PlayCharacterSound(AudioClip? _audioClip, float delay)
    {
        if (Prefs.GetInt(Constants.SOUND, 0) != 1) return;
        StartCoroutine(PlaySoundAfter(_audioClip, delay));
    }

    private IEnumerator PlaySoundAfter(AudioClip? clip, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (!audioSource) yield break;
        audioSource!.clip = clip;
        audioSource.loop = clip != null && clip.name == "Sleep";
        audioSource.Play();
    }

    /// <summary>Stops what plays now; sounds still waiting play later.</summary>
    public void StopCharacterSound()
    {
        if (!audioSource) return;
        audioSource!.Stop();
        audioSource.loop = false;
    }

    /// <summary>Called by the baby's bath animation: the tub splashes and the baby squeals.</summary>
    public void SplashWater()
    {
        if (BathRoom.instance) BathRoom.instance!.splashWaterVFX();
        var baby = instance;
        if (baby) baby!.PlayCharacterSound(AudioManager.instance ? AudioManager.instance!.splashing : null, 0f);
    }
}
