using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// "GrowingUpRoom": the baby turns into the grown-up pet in a burst of stars while the next room
/// loads behind the scene; after 11 s the wipe covers the screen and the room takes over. The
/// animation calls back at the burst, at the end of the burst and at the change of figure.
/// </summary>
public class GrownUpTransformation : Behaviour
{
    public const float SwitchAfter = 11f;
    public const float WipeSeconds = 1.5f;
    public const float OpenSeconds = 3f;
    public const float WipeCovered = 40f;
    public const string StartTrigger = "Start";
    /// <summary>The stars' own cap, far below what 5 s at 7000 a second would make, for the frame rate's sake.</summary>
    public const int MaxStars = 1500;

    public GameObject? baby;
    public GameObject? grownUp;
    public Image? imageXpFade;
    public AudioClip? clip1, clip2, clip3;

    private AsyncOperation? nextScene;
    private ParticleBurst? stars;
    private AudioSource? source;
    private bool switching;

    private static readonly WaitForSeconds switchAfter = new(SwitchAfter);
    private static readonly WaitForSeconds wipeWait = new(WipeSeconds);

    /// <summary>The scene the pet grows up into: the stored last room, the living room when it names none we have.</summary>
    public static string NextScene()
    {
        var name = Prefs.GetString(Constants.LAST_LOAD_SCENE, Constants.LIVINGROOM);
        return SceneManager.GetBuildIndex(name) >= 0 ? name : Constants.LIVINGROOM;
    }

    public bool IsNextSceneReady => nextScene != null;

    protected override void Start()
    {
        nextScene = SceneManager.LoadSceneAsync(NextScene());
        nextScene.allowSceneActivation = false;
        BackKey.SetSceneStep(() => StartCoroutine(SwitchNow()));
        StartCoroutine(SwitchScene());
        if (imageXpFade) Tween.ScaleTo(imageXpFade!.transform, Vector3.Zero, OpenSeconds);
        var animator = GetComponent<Animator>();
        if (animator) animator!.SetTrigger(StartTrigger);
        source = GetComponent<AudioSource>();
        if (Prefs.GetInt(Constants.SOUND) == 1 && source)
        {
            source!.Play();
            StartCoroutine(PlaySounds());
        }
        stars = GetComponent<ParticleBurst>();
    }

    private IEnumerator SwitchScene()
    {
        yield return switchAfter;
        yield return SwitchNow();
    }

    /// <summary>The wipe covers the screen, then the waiting room takes over; the back key comes here at once.</summary>
    private IEnumerator SwitchNow()
    {
        if (switching) yield break;
        switching = true;
        if (imageXpFade)
        {
            Tween.Kill(imageXpFade!.transform);
            Tween.ScaleTo(imageXpFade.transform, new Vector3(WipeCovered, WipeCovered, 1f), WipeSeconds);
        }
        yield return wipeWait;
        if (nextScene != null) nextScene.allowSceneActivation = true;
    }

    private IEnumerator PlaySounds()
    {
        if (clip3 != null) yield return new WaitForSeconds(clip3.length);
        if (clip1 != null)
        {
            source!.PlayOneShot(clip1);
            yield return new WaitForSeconds(clip1.length);
        }
        if (clip2 != null) source!.PlayOneShot(clip2);
    }

    public void AnimationEventSuperEmiter()
    {
        if (!stars) return;
        stars!.lifetime = 5f;
        stars.speed = new MinMax(0.5f, 8f);
        stars.rateOverTime = 7000f;
        stars.gravity = 0.75f * 9.81f;
        stars.loop = true;
        stars.maxParticles = MaxStars;
        stars.Play();
    }

    public void StopEmmiting()
    {
        if (stars) stars!.Stop();
    }

    public void ChangeCharacter()
    {
        if (baby) baby!.SetActive(false);
        if (!grownUp) return;
        grownUp!.SetActive(true);
        Tween.ScaleTo(grownUp.transform, Vector3.One, 0.5f).SetEase(Ease.OutBack);
    }
}
