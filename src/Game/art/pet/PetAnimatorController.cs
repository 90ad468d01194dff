namespace PetHouse;

/// <summary>
/// The pet's animation state machine. Layer 0 holds every state the game names: each one-shot
/// is entered from any state by the trigger of its own name and returns to "Idle" when its clip
/// ends; the looping states are held by triggers ("Listen", "Talk", "SleepingIdle") or by the
/// bools "Sleep", "BathRoomIdle" and "Shower". Layer 1 is the eating anticipation the kitchen fades
/// in: the "Eat" clip standing still, scrubbed by the kitchen to open the mouth as food nears.
/// Built once per starting state and shared by every pet.
/// </summary>
public static class PetAnimatorController
{
    public const string AnticipationLayerName = "Anticipation";
    /// <summary>Cross-fade into a reaction and back to idle.</summary>
    public const float FadeIn = 0.1f, FadeOut = 0.2f;

    private static readonly Dictionary<string, AnimatorController> built = new();

    /// <summary>The one-shot states: entered by their trigger, back to "Idle" at their end.</summary>
    public static IEnumerable<(string name, Func<AnimationClip> clip)> OneShots()
    {
        yield return (Constants.IDLE + "2", PetClips.Idle2);
        yield return (Constants.IDLE + "3", PetClips.Idle3);
        yield return (Constants.IDLE + "4", PetClips.Idle4);
        yield return (Constants.IDLE + "5", PetClips.Idle5);
        yield return (Constants.HUNGRY, PetClips.Hunger);
        yield return (Constants.DISSATISFACTION, PetClips.Dissatisfaction);
        yield return (Constants.TOILET, PetClips.Toilet);
        yield return (Constants.BRUSHING_TEETH, PetClips.BrushingTeeth);
        yield return (Constants.SLEEPY, PetClips.Sleepy);
        yield return (Constants.JUMP, PetClips.Jump);
        yield return (Constants.KISS, PetClips.Kiss);
        yield return (Constants.HAPPINES, PetClips.Happiness);
        yield return (Constants.HEAD_PUNCH, PetClips.HeadPunch);
        yield return (Constants.SLAP_RIGHT, PetClips.SlapRight);
        yield return (Constants.SLAP_LEFT, PetClips.SlapLeft);
        yield return (Constants.STOMACH_PUNCH + "1", PetClips.StomachPunch1);
        yield return (Constants.STOMACH_PUNCH + "2", PetClips.StomachPunch2);
        yield return (Constants.LEGS_PUNCH, PetClips.LegsPunch);
        yield return (Constants.LEFT_FEET_JUMP + "1", PetClips.LeftFeetJump1);
        yield return (Constants.LEFT_FEET_JUMP + "2", PetClips.LeftFeetJump2);
        yield return (Constants.RIGHT_FEET_JUMP + "1", PetClips.RightFeetJump1);
        yield return (Constants.RIGHT_FEET_JUMP + "2", PetClips.RightFeetJump2);
        yield return (Constants.PAMPERING, PetClips.Pampering);
        yield return (Constants.SWOON + "1", PetClips.Swoon1);
        yield return (Constants.SWOON + "2", PetClips.Swoon2);
        yield return (Constants.HITFALL, PetClips.HitFall);
        foreach (var p in Performances()) yield return p;
        yield return (Constants.FART, PetClips.Fart);
        yield return (Constants.EAT, PetClips.Eat);
        yield return (Constants.REFUSES_TO_EAT, PetClips.RefusesToEat);
        yield return (Constants.WARDROBE_CHANGING + "1", PetClips.WardrobeChanging1);
        yield return (Constants.WARDROBE_CHANGING + "2", PetClips.WardrobeChanging2);
        yield return (Constants.ABS, PetClips.Abs);
        yield return (Constants.WEIGHTS, PetClips.Weights);
        yield return (Constants.SPIN, PetClips.Spin);
        yield return (Constants.PILATES_BALL + "1", PetClips.PilatesBall1);
        yield return (Constants.PILATES_BALL + "2", PetClips.PilatesBall2);
        yield return (Constants.PILATES_BALL + "3", PetClips.PilatesBall3);
        yield return (Constants.PILATES_BALL + "4", PetClips.PilatesBall4);
        yield return (Constants.BALLET, PetClips.Ballet);
        yield return (Constants.COMB_HAIR, PetClips.CombHair);
        yield return (Constants.SCARY_OCTOPUS, PetClips.ScaryOctopus);
        yield return (Constants.DOLPHIN, PetClips.Dolphin);
        yield return (Constants.BUTTERFLY + "1", PetClips.Butterfly1);
        yield return (Constants.BUTTERFLY + "2", PetClips.Butterfly2);
        yield return (Constants.FLOWER + "1", PetClips.Flower1);
        yield return (Constants.FLOWER + "2", PetClips.Flower2);
        yield return (Constants.BALLON_FISH, PetClips.BallonFish);
        yield return (Constants.JELLYFISH, PetClips.JellyFish);
        yield return (Constants.SCARY_GEYSER, PetClips.ScaryGeyser);
        yield return (Constants.BALLON, PetClips.Ballon);
        yield return (Constants.SPIDER, PetClips.Spider);
        yield return (Constants.BALLON_LOBI, PetClips.BallonLobi);
    }

    /// <summary>The eighteen performances: sixteen instruments (two drum pieces) and two dances.</summary>
    public static IEnumerable<(string name, Func<AnimationClip> clip)> Performances()
    {
        yield return (Constants.TRUMPET, PetClips.Trumpet);
        yield return (Constants.HARP, PetClips.Harp);
        yield return (Constants.FLUTE, PetClips.Flute);
        yield return (Constants.GUITAR, PetClips.Guitar);
        yield return (Constants.PIANO, PetClips.Piano);
        yield return (Constants.DRUM + "1", PetClips.Drum1);
        yield return (Constants.DRUM + "2", PetClips.Drum2);
        yield return (Constants.MIXER, PetClips.Mixer);
        yield return (Constants.UKULELE, PetClips.Ukulele);
        yield return (Constants.XYLOPHONE, PetClips.Xylophone);
        yield return (Constants.BLUESHARP, PetClips.BluesHarp);
        yield return (Constants.HARMONICA, PetClips.Harmonica);
        yield return (Constants.VIOLIN, PetClips.Violin);
        yield return (Constants.SYNTHESIZER, PetClips.Synthesizer);
        yield return (Constants.SAXOPHONE, PetClips.Saxophone);
        yield return (Constants.SHAKER, PetClips.Shaker);
        yield return (Constants.DANCE_1, PetClips.Dance1);
        yield return (Constants.DANCE_2, PetClips.SalsaDance);
    }

    /// <summary>States that loop until a trigger or a bool moves the pet on.</summary>
    public static readonly string[] HeldStates =
    {
        Constants.IDLE, Constants.LISTEN, Constants.TALK, Constants.SLEEPING_IDLE, Constants.SLEEP, Constants.BATHROOM_IDLE, Constants.SHOWER, Constants.LOO,
    };

    public static AnimatorController Get(string defaultState)
    {
        lock (built)
        {
            if (!built.TryGetValue(defaultState, out var c)) built[defaultState] = c = Build(defaultState);
            return c;
        }
    }

    private static AnimatorController Build(string defaultState)
    {
        PetArt.Warm();
        PetRig.Bone(PetRig.Root);
        // The clips only read the finished pictures and the rig table, so they are authored side by side.
        var oneShots = OneShots().ToArray();
        var clips = new AnimationClip[oneShots.Length];
        Parallel.For(0, oneShots.Length, i => clips[i] = oneShots[i].clip());
        var b = new AnimatorControllerBuilder("Pet")
            .Bool(Constants.SLEEP).Bool(Constants.BATHROOM_IDLE).Bool(Constants.SHOWER);

        b.State(Constants.IDLE, PetClips.Idle());
        b.State(Constants.LISTEN, PetClips.Listen());
        b.State(Constants.TALK, PetClips.Talk());
        b.State(Constants.SLEEPING_IDLE, PetClips.SleepingIdle());
        b.State(Constants.SLEEP, PetClips.Sleep());
        b.State(Constants.BATHROOM_IDLE, PetClips.BathRoomIdle());
        b.State(Constants.SHOWER, PetClips.Shower());
        b.State(Constants.LOO, PetClips.Loo());
        for (int i = 0; i < oneShots.Length; i++) b.State(oneShots[i].name, clips[i]);
        var eat = clips[Array.FindIndex(oneShots, o => o.name == Constants.EAT)];
        b.DefaultState(defaultState);

        // Triggers: "Idle" and every one-shot from anywhere; "Listen", "Talk", "SleepingIdle" and "Loo" (on the toilet) too.
        foreach (var name in new[] { Constants.IDLE, Constants.LISTEN, Constants.TALK, Constants.SLEEPING_IDLE, Constants.LOO }.Concat(oneShots.Select(o => o.name)))
            b.AnyState(name).If(name).Duration(FadeIn);
        foreach (var (name, _) in oneShots)
            b.Transition(name, Constants.IDLE).ExitTime(1f).Duration(FadeOut);

        // Sleeping: in bed awake or asleep, and an idle pet told to sleep.
        b.Transition(Constants.SLEEPING_IDLE, Constants.SLEEP).If(Constants.SLEEP).Duration(0.4f);
        b.Transition(Constants.IDLE, Constants.SLEEP).If(Constants.SLEEP).Duration(0.4f);
        b.Transition(Constants.SLEEP, Constants.SLEEPING_IDLE).IfNot(Constants.SLEEP).Duration(0.3f);

        // Bathing: sitting in the bath, rinsed under the shower, and out again.
        b.Transition(Constants.IDLE, Constants.BATHROOM_IDLE).If(Constants.BATHROOM_IDLE).Duration(0.2f);
        b.Transition(Constants.IDLE, Constants.SHOWER).If(Constants.SHOWER).Duration(0.15f);
        b.Transition(Constants.BATHROOM_IDLE, Constants.SHOWER).If(Constants.SHOWER).Duration(0.15f);
        b.Transition(Constants.SHOWER, Constants.BATHROOM_IDLE).IfNot(Constants.SHOWER).If(Constants.BATHROOM_IDLE).Duration(0.2f);
        b.Transition(Constants.SHOWER, Constants.IDLE).IfNot(Constants.SHOWER).IfNot(Constants.BATHROOM_IDLE).Duration(0.2f);
        b.Transition(Constants.BATHROOM_IDLE, Constants.IDLE).IfNot(Constants.BATHROOM_IDLE).Duration(0.2f);

        // The eating anticipation: the eating clip held still, its weight faded by the pet.
        b.Layer(AnticipationLayerName, weight: 0f).State(Constants.EAT, eat, speed: 0f);
        return b.Build();
    }
}
