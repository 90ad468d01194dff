/*
 * Builds a hidden text banner under a given parent and plays it on demand. Build makes a node with
 * a CanvasGroup, a dim backing, a label and an Animator; Show later writes the label's text and
 * fires the trigger. The animation drives only the group's alpha, and one controller, built on
 * first use, serves every message.
 */
using PetHouse.Art;

namespace PetHouse.ColoringBook;

/// <summary>A short message over the screen ("2 undo steps left"): its text on the first child, played by the trigger "startPlayin".</summary>
public static class UndoMessage
{
    public const string Trigger = "startPlayin";
    public const float Seconds = 2.2f;

    public static GameObject Build(Transform parent)
    {
        var root = UiKit.Node(parent, "UndoText", UiKit.Top, new Vector2(0, 150), new Vector2(620, 96));
        var group = root.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var back = root.AddComponent<Image>();
        back.sprite = HudArt.Dim();
        back.raycastTarget = false;
        var label = UiKit.Label(root.transform, "Text", "", 40, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, Vector2.Zero, new Vector2(600, 90), outline: true);
        label.raycastTarget = false;
        root.AddComponent<Animator>().controller = Controller;
        return root;
    }

    /// <summary>Plays <paramref name="message"/> on a message built here.</summary>
    public static void Show(GameObject? message, string text)
    {
        if (!message) return;
        var t = message!.transform;
        // Relies on Build adding the label as the first child; with no Text there the wording
        // stays as it was, but the trigger still fires.
        if (t.childCount > 0 && t.GetChild(0).gameObject.GetComponent<Text>() is { } label) label.text = text;
        message.GetComponent<Animator>()?.SetTrigger(Trigger);
    }

    private static AnimatorController? controller;

    /// <summary>
    /// Alpha reaches 1 at 0.15 s, holds until 2.2 - 0.4 = 1.8 s and is 0 at 2.2 s, when the exit
    /// time leads back to Hidden. A trigger during Playing starts the clip afresh.
    /// </summary>
    private static AnimatorController Controller => controller ??= new AnimatorControllerBuilder("UndoMessage")
        .Trigger(Trigger)
        .State("Hidden", new ClipBuilder("Hidden", 0.05f).CanvasAlpha("", (0, 0f)).Build())
        .State("Playing", new ClipBuilder("Playing", Seconds).Smooth().CanvasAlpha("", (0, 0f), (0.15f, 1f), (Seconds - 0.4f, 1f), (Seconds, 0f)).Build())
        .Transition("Hidden", "Playing").If(Trigger)
        .Transition("Playing", "Playing").If(Trigger)
        .Transition("Playing", "Hidden").ExitTime(1f)
        .Build();
}
