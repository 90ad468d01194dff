namespace PetHouse;

/// <summary>
/// The grown-up pet of a room scene. Every other component drives the pet through it: it owns the
/// pet's animation state machine and audio source, plays triggers and clips on request, idles by
/// itself after a quiet spell (voicing its needs in the speech balloon) and reacts to touches on
/// its body parts. Scene data sets every reference; any prop or instrument may be absent.
/// </summary>
public partial class Character : PetController
{
    public static Character? instance;

    public float sinceLastInteraction;
    public float actionTimeout;

    /// <summary>Set when the left cheek is touched; the tutorial waits for it.</summary>
    public bool tutorial;
    /// <summary>The physics layers the body-part ray test sees.</summary>
    public LayerMask layerMask;
    public float consecutiveHits;
    /// <summary>Whether a touch may reach the pet in the current frame.</summary>
    public bool canHitCharacter = true;

    public GameObject? costumeFairyWings, headTowel;

    public bool animationStomachToggler, animationSwoonToggler, animationLLegToggler, animationRLegToggler;
    /// <summary>Cleared by the kitchen while food is held; the idle picker waits meanwhile.</summary>
    public bool canAnimateIdle = true;

    private Routine? layerFade;
    private Routine? pendingSound;

    public const int AnticipationLayer = 1;

    protected override void Start()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
        anim = GetComponent<Animator>();
        actionTimeout = 15f;
        sceneName = SceneManager.GetActiveScene().name;

        // Outside the bedroom a sleeping pet is simply not there.
        bool hidden = Prefs.GetInt(Constants.IS_SLEEPING, 0) != 0 && sceneName != Constants.BEDROOM;
        if (hidden) gameObject.SetActive(false);

        if (!hidden && Prefs.GetFloat(Constants.BEDROOM_ENERGY, 0f) > 90f && sceneName != Constants.BEDROOM
            && Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) < 10f)
        {
            PlayAnimation(Constants.TOILET);
            PlayCharacterSound(AudioManager.instance ? AudioManager.instance!.goToToilet : null, 0f);
        }

        HideAllInstruments();
        HideProps();
    }

    protected override void Update()
    {
        if (!PickIdleAction()) return;
        TouchStep();
    }

    /// <summary>Sets the trigger at once, after stopping the pet's sound. Callers that need "Idle" test it themselves.</summary>
    public override void PlayAnimation(string animation)
    {
        StopCharacterSound();
        if (anim) anim!.SetTrigger(animation);
    }

    /// <summary>Plays a clip on the pet after <paramref name="delay"/> game seconds, when sound is on; only a clip named "Sleep" loops.</summary>
    public override void PlayCharacterSound(AudioClip? _audioClip, float delay)
    {
        if (Prefs.GetInt(Constants.SOUND, 0) != 1) return;
        StopCoroutine(pendingSound);
        pendingSound = null;
        // Most clips play at once: no routine is made for them.
        if (delay > 0f) pendingSound = StartCoroutine(PlaySoundAfter(_audioClip, delay));
        else PlayNow(_audioClip);
    }

    private IEnumerator PlaySoundAfter(AudioClip? clip, float delay)
    {
        yield return new WaitForSeconds(delay);
        pendingSound = null;
        PlayNow(clip);
    }

    private void PlayNow(AudioClip? clip)
    {
        if (!audioSource) return;
        audioSource!.clip = clip;
        audioSource.loop = clip != null && clip.name == "Sleep";
        audioSource.Play();
    }

    public void StopCharacterSound()
    {
        StopCoroutine(pendingSound);
        pendingSound = null;
        if (!audioSource) return;
        audioSource!.Stop();
        audioSource.loop = false;
    }

    /// <summary>Fades layer 1 of the state machine in (from 0) or out (from where it stands), one step per frame.</summary>
    public void ChangeLayerState(bool active)
    {
        StopCoroutine(layerFade);
        layerFade = StartCoroutine(active ? FadeLayerIn() : FadeLayerOut());
    }

    private IEnumerator FadeLayerIn()
    {
        float w = 0f;
        while (w <= 1f)
        {
            if (anim) anim!.SetLayerWeight(AnticipationLayer, w);
            w += 0.05f;
            if (w > 1f) break;
            yield return WaitForEndOfFrame.Instance;
        }
        if (anim) anim!.SetLayerWeight(AnticipationLayer, 1f);
        layerFade = null;
    }

    private IEnumerator FadeLayerOut()
    {
        float w = anim ? anim!.GetLayerWeight(AnticipationLayer) : 0f;
        while (w >= 0f)
        {
            if (anim) anim!.SetLayerWeight(AnticipationLayer, w);
            w -= 0.1f;
            if (w < 0f) break;
            yield return WaitForEndOfFrame.Instance;
        }
        if (anim) anim!.SetLayerWeight(AnticipationLayer, 0f);
        layerFade = null;
    }
}
