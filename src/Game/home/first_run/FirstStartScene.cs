using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// "FirstStartScene": the baby asleep in its cradle. A brand-new game is given its first coins; a
/// tap wakes the baby and sets the cradle rocking, then the scene fades out into the living room.
/// Until the tap the cradle gives a little shake now and then.
/// </summary>
public class FirstStartScene : Behaviour
{
    public const int StartingCoins = 100;
    public const float IntroFadeSeconds = 6f;
    public const float OutroFadeSeconds = 2f;
    public const float OutroWait = 2.5f;
    public const float SkipFadeSeconds = 0.5f;

    public Image? fadeStart;
    public Animator? animator;
    public AudioSource? cradleMoving;
    public AudioSource? cradleShake;
    /// <summary>The words that ask for the tap; gone once the baby is awake.</summary>
    public GameObject? tapHint;
    public bool canTouch;
    /// <summary>Where the scene leads (scene data): a new game goes on into the living room's walkthrough.</summary>
    public string nextScene = Constants.LIVINGROOM;

    private bool leaving;

    private static readonly WaitForSeconds oneSecond = new(1f);
    private static readonly WaitForSeconds shakeStart = new(2f);
    private static readonly WaitForSeconds shakeInterval = new(4f);
    private static readonly WaitForSeconds outroWait = new(OutroWait);

    public bool IsAwake => animator && animator!.speed != 0f;

    protected override void Start()
    {
        if (!Prefs.HasKey(Constants.COINS))
        {
            Prefs.SetInt(Constants.COINS, StartingCoins);
            Prefs.Save();
        }
        BackKey.SetSceneStep(Skip);
        StartCoroutine(Intro());
        StartCoroutine(ShakeCradle());
    }

    protected override void Update()
    {
        if (!canTouch || IsAwake || !Input.GetMouseButtonDown(0)) return;
        if (animator) animator!.speed = 1f;
        if (tapHint) tapHint!.SetActive(false);
    }

    private IEnumerator Intro()
    {
        if (animator) animator!.speed = 0f;
        if (fadeStart) Tween.FadeTo(fadeStart!, 0f, IntroFadeSeconds).SetUpdate(true);
        canTouch = true;
        yield return new WaitUntil(() => IsAwake);
        if (cradleMoving) cradleMoving!.Play();
        yield return oneSecond;
        float length = animator ? animator!.GetCurrentAnimatorStateInfo(0).length : 0f;
        if (length - 3f > 0f) yield return new WaitForSeconds(length - 3f);
        yield return Leave(OutroFadeSeconds, outroWait);
    }

    private IEnumerator ShakeCradle()
    {
        yield return shakeStart;
        while (!IsAwake)
        {
            if (cradleShake) cradleShake!.Play();
            if (animator) Tween.ShakeRotation(animator!.transform, 2f, 1.1f);
            yield return shakeInterval;
        }
    }

    /// <summary>The back key skips the rest of the scene (the coins are already given).</summary>
    private void Skip()
    {
        if (leaving) return;
        StopAllCoroutines();
        StartCoroutine(Leave(SkipFadeSeconds, null));
    }

    private IEnumerator Leave(float fadeSeconds, YieldInstruction? thenWait)
    {
        leaving = true;
        if (fadeStart)
        {
            Tween.Kill(fadeStart!);
            Tween.FadeTo(fadeStart!, 1f, fadeSeconds).SetUpdate(true);
        }
        if (thenWait != null) yield return thenWait;
        else yield return new WaitForSecondsRealtime(fadeSeconds);
        Prefs.SetInt(Constants.FIRST_START, 1);
        SceneManager.LoadScene(nextScene);
    }
}
