using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The circle that closes over the screen and opens again around a change of set or scene. Its
/// animator answers "on" (close, stay shut a moment, open again) and "StartOn" (open from shut, for a
/// scene that begins covered). The circle is shut <see cref="ShutAt"/> seconds after "on", which is
/// when callers swap the set or load the next scene. While the bool "Leaving" is set it stays shut,
/// so a scene on its way out is never seen again; clearing it opens the circle.
/// </summary>
public static class TransitionCircle
{
    public const string On = "on";
    public const string StartOn = "StartOn";
    public const string Leaving = "Leaving";
    public const string ClearState = "Clear", ClosingState = "Closing", ShutState = "Shut";
    public const int SortingOrder = 40;
    public const float ShutAt = 0.28f, ShutFor = 0.22f, OpenFor = 0.4f;

    // The hole's radius is the picture's hole times the scale: open it shows past the corners,
    // shut it is smaller than the black sheet around it, which then takes over.
    private const float OpenScale = 60f, ShutScale = 1.6f;

    private static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Build();

    /// <summary>A circle on its own canvas above the HUD; it takes touches only while it covers the screen.</summary>
    public static Animator Create(string name = "TransitionCircle")
    {
        var root = new GameObject(name, null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var iris = UiKit.Picture(root.transform, "Iris", BathArt.Iris(), UiKit.Centre, Vector2.Zero, new Vector2(BathArt.IrisSize, BathArt.IrisSize));
        iris.raycastTarget = true;
        iris.gameObject.SetActive(false);
        var shut = UiKit.Node(root.transform, "Shut").AddComponent<Image>();
        shut.sprite = BathArt.Shut();
        shut.gameObject.SetActive(false);
        var animator = root.AddComponent<Animator>();
        animator.controller = Controller;
        return animator;
    }

    /// <summary>Closes the circle for good: the scene is about to be left.</summary>
    public static void CloseForLeaving(Animator? circle)
    {
        if (!circle) return;
        circle!.SetBool(Leaving, true);
        circle.SetTrigger(On);
    }

    /// <summary>The scene was not left after all: the circle opens again.</summary>
    public static void Reopen(Animator? circle)
    {
        if (circle) circle!.SetBool(Leaving, false);
    }

    /// <summary>Whether the circle is closing, shut or opening.</summary>
    public static bool IsRunning(Animator? circle) =>
        circle && !circle!.GetCurrentAnimatorStateInfo(0).IsName(ClearState);

    /// <summary>Whether the circle covers the whole screen now.</summary>
    public static bool IsShut(Animator? circle) =>
        circle && circle!.GetCurrentAnimatorStateInfo(0).IsName(ShutState);

    private static AnimatorController Build()
    {
        var clear = new ClipBuilder(ClearState, 0.1f, loop: true)
            .Active("Iris", (0, false)).Active("Shut", (0, false))
            .Build();
        var closing = new ClipBuilder(ClosingState, ShutAt)
            .Active("Iris", (0, true)).Active("Shut", (0, false))
            .Smooth()
            .Scale("Iris", (0, OpenScale), (ShutAt, ShutScale))
            .Build();
        var shut = new ClipBuilder(ShutState, ShutFor, loop: true)
            .Active("Iris", (0, false)).Active("Shut", (0, true))
            .Build();
        var opening = new ClipBuilder(StartOn, OpenFor)
            .Active("Iris", (0, true), (OpenFor, false))
            .Active("Shut", (0, true), (0.05f, false))
            .Smooth()
            .Scale("Iris", (0, ShutScale), (0.05f, ShutScale), (OpenFor, OpenScale))
            .Build();
        return new AnimatorControllerBuilder("TransitionCircle")
            .Trigger(On).Trigger(StartOn).Bool(Leaving)
            .State(ClearState, clear).State(ClosingState, closing).State(ShutState, shut).State(StartOn, opening)
            .DefaultState(ClearState)
            .AnyState(ClosingState).If(On)
            .AnyState(StartOn).If(StartOn)
            .Transition(ClosingState, ShutState).ExitTime(1f)
            .Transition(ShutState, StartOn).ExitTime(1f).IfNot(Leaving)
            .Transition(StartOn, ClearState).ExitTime(1f)
            .Build();
    }
}
