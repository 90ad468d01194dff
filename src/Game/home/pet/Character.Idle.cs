namespace PetHouse;

public partial class Character
{
    public const string HungerText = "I am hungry. Feed me";
    public const string FunText = "Let's have fun";
    public const string ToiletText = "Take me to toilet";
    public const string SleepyText = "Put me to bed, i am sleepy";
    /// <summary>A room energy below this is a need the pet voices.</summary>
    public const float NeedThreshold = 30f;

    private readonly List<IdleAnimations> idleList = new(10);

    /// <summary>
    /// Counts the quiet time and, once it has lasted <see cref="actionTimeout"/>, plays a random idle
    /// action when the pet is free to. Returns false when the frame's work ends here (the shower).
    /// </summary>
    private bool PickIdleAction()
    {
        sinceLastInteraction += Time.deltaTime;
        if (sinceLastInteraction < actionTimeout) return true;

        if (IsFreeToIdle())
        {
            if (sceneName == Constants.BATHROOM && BathRoom.instance && BathRoom.instance!.isInShower)
            {
                sinceLastInteraction = 0f;
                return false;
            }
            BuildIdleList(idleList);
            var pick = idleList[RandomSource.Range(0, idleList.Count)];
            PlayAnimation(pick.animationTrigger);
            if (pick.animationSound != null) PlayCharacterSound(pick.animationSound, 0f);
            if (pick.animationText != null && DialogueBalloon.instance) DialogueBalloon.instance!.ShowDialogue(pick.animationText);
            actionTimeout = 10f;
        }
        sinceLastInteraction = 0f;
        return true;
    }

    private bool IsFreeToIdle() =>
        IsInState(Constants.IDLE)
        && Prefs.GetInt(Constants.IS_SLEEPING, 0) != 1
        && sceneName != Constants.WARDROBE && sceneName != Constants.BEDROOM
        && canAnimateIdle
        && !(anim!.IsInTransition(0) && anim.GetAnimatorTransitionInfo(0).anyState);

    private static readonly string Idle2 = Constants.IDLE + "2", Idle3 = Constants.IDLE + "3", Idle4 = Constants.IDLE + "4", Idle5 = Constants.IDLE + "5";

    /// <summary>The idle choices for this moment: four plain ones, and outside the kitchen the needs, a jump and a kiss.</summary>
    public void BuildIdleList(List<IdleAnimations> into)
    {
        into.Clear();
        var a = AudioManager.instance ? AudioManager.instance : null;
        into.Add(new IdleAnimations(Idle2, a?.idle2));
        into.Add(new IdleAnimations(Idle3));
        into.Add(new IdleAnimations(Idle4, a?.idle4));
        into.Add(new IdleAnimations(Idle5, a?.idle5));
        if (sceneName == Constants.KITCHENROOM) return;
        if (Prefs.GetFloat(Constants.KITCHENROOM_ENERGY, 0f) < NeedThreshold) into.Add(new IdleAnimations(Constants.HUNGRY, a?.hunger, HungerText));
        if (Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f) < NeedThreshold) into.Add(new IdleAnimations(Constants.DISSATISFACTION, a?.dissatisfaction, FunText));
        if (Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) < NeedThreshold) into.Add(new IdleAnimations(Constants.TOILET, a?.goToToilet, ToiletText));
        if (Prefs.GetFloat(Constants.BEDROOM_ENERGY, 0f) < NeedThreshold) into.Add(new IdleAnimations(Constants.SLEEPY, a?.stretching, SleepyText));
        into.Add(new IdleAnimations(Constants.JUMP, a?.jump));
        into.Add(new IdleAnimations(Constants.KISS, a?.kiss));
    }
}
