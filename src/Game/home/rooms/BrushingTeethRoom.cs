using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The pet brushing its teeth at the sink. The bathroom loads meanwhile; once the pet has started
/// brushing and the brushing sound is over, the bathroom's energy rises with coins and experience,
/// the pet cheers, and the scene closes back to the bathroom under the circle.
/// </summary>
public class BrushingTeethRoom : Behaviour
{
    public const float CheerSeconds = 2.5f, LeaveDelay = 0.35f;

    public Animator? transitionCircle;
    public Animator? animatorCharacter;
    public AsyncOperation? async;

    private AudioSource? audioSource;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        BackKey.SetSceneStep(OnButton_Close);
        if (transitionCircle) transitionCircle!.SetTrigger(TransitionCircle.StartOn);
        Prefs.SetInt(Constants.STARTWITHTRANSITION, 1);
        async = SceneManager.LoadSceneAsync(Constants.BATHROOM);
        async.allowSceneActivation = false;
        StartCoroutine(Brushing());
    }

    private IEnumerator Brushing()
    {
        yield return new WaitUntil(() => !animatorCharacter || !animatorCharacter!.GetCurrentAnimatorStateInfo(0).IsName(Constants.IDLE));
        var sounds = AudioManager.instance ? AudioManager.instance : null;
        var brushing = sounds?.brushingTeeth;
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource && brushing != null) audioSource!.PlayOneShot(brushing);
        yield return new WaitForSeconds(brushing?.length ?? 0f);

        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.BATHROOM_ENERGY, RandomSource.Range(20, 25));
        if (Wallet.instance) Wallet.instance!.IncreaseCoinsDontUpdateUI(RandomSource.Range(10, 15), Wallet.instance.coinStartPosition);
        if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(3);
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource && sounds?.happines != null) audioSource!.PlayOneShot(sounds.happines);
        yield return new WaitForSeconds(CheerSeconds);
        // The coins flew in without the counter moving; now that the cheering is over it shows them.
        if (Wallet.instance) Wallet.instance!.UpdateUI();

        TransitionCircle.CloseForLeaving(transitionCircle);
        yield return new WaitForSeconds(LeaveDelay);
        if (async != null) async.allowSceneActivation = true;
    }

    /// <summary>Straight back to the bathroom.</summary>
    public void OnButton_Close()
    {
        if (async != null) async.allowSceneActivation = true;
    }
}
