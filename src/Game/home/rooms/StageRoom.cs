/*
 * Runs the stage's two acts, saxophone and ballet, whose buttons hand their routine to the
 * inherited Click. Both routines fade in, silence the music, trigger the pet's animation, play a
 * clip on the pet, fade out, wait on the clip and then reward. Both finish by starting the same
 * stop routine that the base class gets from StopRoutine.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The stage: the pet plays its saxophone or dances a ballet, each with a white fade around it.</summary>
public class StageRoom : ActivityRoom
{
    public const string SaxophoneFullText = "Can't play Saxophone anymore";
    public const string BalletFullText = "Can't dance anymore";

    public GameObject? buttonDance, buttonInstrument, buttonWardrobe;

    protected override string EnergyKey => Constants.STAGEROOM_ENERGY;

    protected override GameObject? RoomButton(UIButtonHandler hud) => hud.stageRoomButton;

    public void OnButton_Saxophone() => Click(Constants.SAXOPHONE, SaxophoneFullText, PlaySaxCoroutine);

    public void OnButton_Ballet() => Click(null, BalletFullText, BalletCoroutine);

    public void OnButton_Wardrobe() => GoToWardrobe();

    private IEnumerator PlaySaxCoroutine()
    {
        var clip = Sounds?.saxophone;
        FadeIn(0.1f);
        MusicOff();
        Trigger(Constants.SAXOPHONE);
        PlayOnPet(clip);
        yield return new WaitForSeconds(0.5f);
        FadeOut(0.1f);
        yield return ClipWait(clip, 0.45f);
        Reward();
        // Started on its own rather than yielded, so this routine ends here while the faded stop
        // runs on.
        StartCoroutine(StopStageRoomAnimations());
    }

    private IEnumerator BalletCoroutine()
    {
        var clip = Sounds?.ballet;
        FadeIn(0.15f);
        // The ballet holds 0.3 s before music and pose change; the saxophone changes both in the
        // same step as its fade-in.
        yield return new WaitForSeconds(0.3f);
        MusicOff();
        Trigger(Constants.BALLET);
        PlayOnPet(clip);
        FadeOut(0.15f);
        yield return ClipWait(clip, 0f);
        Reward();
        StartCoroutine(StopStageRoomAnimations());
    }

    protected override IEnumerator StopRoutine() => StopStageRoomAnimations();

    public IEnumerator StopStageRoomAnimations() => FadedStop(0.35f);
}
