using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The baby's state machine: "Idle" and the baby's own one-shots, each entered from any state by
/// its trigger and back to "Idle" at its end: its touch reactions ("HeadPunch", "Swoon",
/// "Tickling", "Pampering", "LFootPunch", "RFootPunch", the two slaps), the eighteen performances,
/// the fart and its bath, which splashes ("SplashWater") as the baby bounces in the water.
/// The baby is the pet's rig made small, so it moves with the pet's clips.
/// </summary>
public static class BabyAnimatorController
{
    public const string Bathing = "Bathing";
    public static readonly float[] SplashTimes = { 0.4f, 1.2f };

    private static AnimatorController? built;

    public static IEnumerable<(string name, Func<AnimationClip> clip)> OneShots()
    {
        yield return (Constants.HEAD_PUNCH, PetClips.HeadPunch);
        yield return (CharacterBaby.Swoon, PetClips.Swoon1);
        yield return (CharacterBaby.Tickling, PetClips.StomachPunch1);
        yield return (Constants.PAMPERING, PetClips.Pampering);
        yield return (CharacterBaby.LFootPunch, PetClips.LeftFeetJump1);
        yield return (CharacterBaby.RFootPunch, PetClips.RightFeetJump1);
        yield return (Constants.SLAP_RIGHT, PetClips.SlapRight);
        yield return (Constants.SLAP_LEFT, PetClips.SlapLeft);
        yield return (Constants.HITFALL, PetClips.HitFall);
        yield return (Constants.FART, PetClips.Fart);
        yield return (Bathing, BathingClip);
        foreach (var p in PetAnimatorController.Performances()) yield return p;
    }

    public static AnimatorController Get()
    {
        lock (typeof(BabyAnimatorController)) return built ??= Build();
    }

    private static AnimatorController Build()
    {
        var b = new AnimatorControllerBuilder("Baby");
        b.State(Constants.IDLE, PetClips.Idle());
        var oneShots = OneShots().ToArray();
        foreach (var (name, clip) in oneShots) b.State(name, clip());
        b.DefaultState(Constants.IDLE);
        foreach (var name in oneShots.Select(o => o.name).Prepend(Constants.IDLE))
            b.AnyState(name).If(name).Duration(PetAnimatorController.FadeIn);
        foreach (var (name, _) in oneShots)
            b.Transition(name, Constants.IDLE).ExitTime(1f).Duration(PetAnimatorController.FadeOut);
        return b.Build();
    }

    /// <summary>The pet's shower moves, played once, with a splash into the tub at each bounce.</summary>
    private static AnimationClip BathingClip()
    {
        var shower = PetClips.Shower();
        var events = shower.events.Concat(SplashTimes.Select(t => new AnimationEvent(t, nameof(CharacterBaby.SplashWater))));
        return new AnimationClip(Bathing, shower.length, false, shower.floatTracks, shower.spriteTracks, events);
    }
}
