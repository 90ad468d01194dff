using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The playground: the pet combs its hair, is frightened by the octopus, cheers the dolphin's
/// jump, watches a butterfly and sniffs a flower. No fades here; <see cref="canClick"/> keeps a
/// second press from starting anything until the pet is back.
/// </summary>
public class PlaygroundRoom : ActivityRoom
{
    public const string FullText = "Can't play anymore";
    public const string Scare = "Scare";
    public const string Jump = "Jump";
    public const string On = "On";

    public Animator? animScaryOctopus, animDolphin, flowerAnimator;
    /// <summary>Where the flower stands beside the pet, and where it waits out of sight; scene data.</summary>
    public Vector3 flowerShownPosition, flowerParkedPosition;

    public bool canClick = true;
    public bool butterflyToggle, flowerToggle;

    protected override string EnergyKey => Constants.PLAYGROUNDROOM_ENERGY;

    protected override GameObject? RoomButton(UIButtonHandler hud) => hud.playgroundRoomButton;

    public void OnButton_CombHair() => Click(null, FullText, CombHairCoroutine, canClick);

    public void OnButton_ScaryOctopus() => Click(Constants.SCARY_OCTOPUS, FullText, ScaryOctopusCoroutine, canClick);

    public void OnButton_Dolphin() => Click(null, FullText, DolphinCoroutine, canClick);

    public void OnButton_Butterfly() => Click(Constants.BUTTERFLY, FullText, ButterflyCoroutine, canClick);

    public void OnButton_Flower() => Click(null, FullText, FlowerCoroutine, canClick);

    private IEnumerator CombHairCoroutine()
    {
        var clip = Sounds?.combHair;
        canClick = false;
        yield return new WaitForSeconds(0.1f);
        MusicOff();
        Trigger(Constants.COMB_HAIR);
        PlayOnPet(clip);
        yield return ClipWait(clip, 0f);
        Reward();
        StartCoroutine(StopPlaygroundAnimations());
    }

    private IEnumerator ScaryOctopusCoroutine()
    {
        var clip = Sounds?.scaryOctopus;
        canClick = false;
        ShowOctopus(true);
        MusicOff();
        Trigger(Constants.SCARY_OCTOPUS);
        PlayOnPet(clip);
        yield return ClipWait(clip, 0f);
        Reward();
        ShowOctopus(false);
        StartCoroutine(StopPlaygroundAnimations());
    }

    /// <summary>The octopus jumps out of hiding, or goes back.</summary>
    private void ShowOctopus(bool shown)
    {
        if (!animScaryOctopus) return;
        animScaryOctopus!.SetBool(Scare, shown);
        var t = animScaryOctopus.transform;
        if (t.childCount > 0) t.GetChild(0).gameObject.SetActive(shown);
    }

    private IEnumerator DolphinCoroutine()
    {
        var clip = Sounds?.dolphin;
        canClick = false;
        yield return new WaitForSeconds(0.1f);
        // The dolphin's splash goes with the music; it keeps playing.
        if (animDolphin) animDolphin!.SetTrigger(Jump);
        Trigger(Constants.DOLPHIN);
        PlayOnPet(clip);
        yield return ClipWait(clip, 0f);
        Reward();
        StartCoroutine(StopPlaygroundAnimations());
    }

    private IEnumerator ButterflyCoroutine()
    {
        bool second = butterflyToggle;
        return Garden(Constants.BUTTERFLY, second, second ? Sounds?.butterfly1 : Sounds?.butterfly2, openFlower: false,
            () => butterflyToggle = !butterflyToggle);
    }

    private IEnumerator FlowerCoroutine()
    {
        bool second = flowerToggle;
        return Garden(Constants.FLOWER, second, second ? Sounds?.flower1 : Sounds?.flower2, openFlower: true,
            () => flowerToggle = !flowerToggle);
    }

    /// <summary>The butterfly and flower runs: the first of each pair brings the flower in beside the pet.</summary>
    private IEnumerator Garden(string trigger, bool second, AudioClip? clip, bool openFlower, Action flip)
    {
        canClick = false;
        yield return new WaitForSeconds(0.1f);
        MusicOff();
        if (!second)
        {
            MoveFlower(flowerShownPosition, 0.45f);
            if (openFlower && flowerAnimator) flowerAnimator!.SetBool(On, true);
        }
        Trigger(trigger + (second ? "1" : "2"));
        PlayOnPet(clip);
        yield return ClipWait(clip, 0f);
        flip();
        Reward();
        StartCoroutine(StopPlaygroundAnimations());
    }

    private void MoveFlower(Vector3 to, float seconds)
    {
        if (flowerAnimator) Tween.MoveLocal(flowerAnimator!.transform, to, seconds);
    }

    protected override IEnumerator StopRoutine() => StopPlaygroundAnimations();

    /// <summary>
    /// The pet back to "Idle", the flower parked and closed, the octopus hidden (also when the run
    /// was cancelled half-way), and the music on again.
    /// </summary>
    public IEnumerator StopPlaygroundAnimations()
    {
        PetToIdle();
        ShowOctopus(false);
        MoveFlower(flowerParkedPosition, 0.5f);
        if (flowerAnimator) flowerAnimator!.SetBool(On, false);
        yield return new WaitForSeconds(0.2f);
        MusicOn();
        canClick = true;
    }
}
