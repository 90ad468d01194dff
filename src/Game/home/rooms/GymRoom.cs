using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The gym: crunches, dumbbells, flips and two pilates-ball exercises. Each one fades the room
/// white for a moment, plays the pet's exercise with its sound over silence and pays out at the
/// end; a second press while it runs cancels it.
/// </summary>
public class GymRoom : ActivityRoom
{
    public const string FullText = "Can't workout anymore";

    public static GymRoom? instance;

    public GameObject? buttonSixPack, buttonPushUps;

    /// <summary>Which of the two forms each pilates exercise plays next; flipped by each run that pays.</summary>
    public bool pilates1Toggle, pilates2Toggle;

    protected override string EnergyKey => Constants.GYMROOM_ENERGY;

    protected override GameObject? RoomButton(UIButtonHandler hud) => hud.gymRoomButton;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    public void OnButton_Abs() => Click(null, FullText, AbsCoroutine);

    public void OnButton_Weights() => Click(Constants.WEIGHTS, FullText, WeightsCoroutine);

    public void OnButton_Spin() => Click(null, FullText, SpinCoroutine);

    public void OnButton_PilatesBall1() => Click(null, FullText, Pilates1Coroutine);

    public void OnButton_PilatesBall2() => Click(Constants.PILATES_BALL, FullText, Pilates2Coroutine);

    private IEnumerator AbsCoroutine() => Exercise(Constants.ABS, Sounds?.abs, 0.2f);

    /// <summary>Fade, the exercise over silence, and the reward a little before its sound ends.</summary>
    private IEnumerator Exercise(string trigger, AudioClip? clip, float margin, Action? beforeReward = null)
    {
        FadeIn(0.1f);
        yield return new WaitForSeconds(0.1f);
        MusicOff();
        Trigger(trigger);
        PlayOnPet(clip);
        yield return new WaitForSeconds(0.1f);
        FadeOut(0.1f);
        yield return ClipWait(clip, margin);
        beforeReward?.Invoke();
        Reward();
        StartCoroutine(StopGymAnimations());
    }

    private IEnumerator WeightsCoroutine()
    {
        var clip = Sounds?.weights;
        FadeIn(0.1f);
        yield return new WaitForSeconds(0.15f);
        Trigger(Constants.WEIGHTS);
        PlayOnPet(clip);
        MusicOff();
        yield return new WaitForSeconds(0.1f);
        FadeOut(0.1f);
        yield return ClipWait(clip, 0.3f);
        Reward();
        StartCoroutine(StopGymAnimations());
    }

    /// <summary>A back flip and a front flip, each with its own sound.</summary>
    private IEnumerator SpinCoroutine()
    {
        var back = Sounds?.backFlip;
        var front = Sounds?.frontFlip;
        FadeIn(0.1f);
        yield return new WaitForSeconds(0.1f);
        MusicOff();
        Trigger(Constants.SPIN);
        PlayOnPet(back);
        yield return new WaitForSeconds(0.1f);
        FadeOut(0.1f);
        yield return ClipWait(back, 0.11f);
        PlayOnPet(front);
        yield return ClipWait(front, 0f);
        Reward();
        StartCoroutine(StopGymAnimations());
    }

    private IEnumerator Pilates1Coroutine()
    {
        bool second = pilates1Toggle;
        return Exercise(Constants.PILATES_BALL + (second ? "2" : "4"), second ? Sounds?.pilatesBall2 : Sounds?.pilatesBall4, 0.11f,
            () => pilates1Toggle = !pilates1Toggle);
    }

    private IEnumerator Pilates2Coroutine()
    {
        bool second = pilates2Toggle;
        return Exercise(Constants.PILATES_BALL + (second ? "1" : "3"), second ? Sounds?.pilatesBall1 : Sounds?.pilatesBall3, 0.11f,
            () => pilates2Toggle = !pilates2Toggle);
    }

    protected override IEnumerator StopRoutine() => StopGymAnimations();

    public IEnumerator StopGymAnimations() => FadedStop(0.2f);
}
