using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The pop-in and pop-out of the HUD's panels. A panel object keeps its animator and stays active;
/// its child <see cref="WindowChild"/> is what appears and disappears, growing from its pivot
/// while the panel's canvas group fades. The settings drawer, information and exit panels answer
/// "OpenPanel"/"ClosePanel"; the message panel, potion cabinet and free-coins offer "Open"/"Close".
/// </summary>
public static class PanelAnimations
{
    public const string Open = "Open";
    public const string Close = "Close";
    public const string WindowChild = "Window";
    public const float OpenSeconds = 0.22f;
    public const float CloseSeconds = 0.14f;

    private static AnimatorController? drawer, popup;

    /// <summary>For panels opened with "OpenPanel" and closed with "ClosePanel".</summary>
    public static AnimatorController Drawer => drawer ??= Build("DrawerPanel", Constants.OPEN_PANEL, Constants.CLOSE_PANEL);

    /// <summary>For panels opened with "Open" and closed with "Close".</summary>
    public static AnimatorController Popup => popup ??= Build("PopupPanel", Open, Close);

    /// <summary>Sets a panel's trigger and drops a pending opposite one, so a stale close never follows an open.</summary>
    public static void SetTrigger(GameObject panel, string trigger)
    {
        var animator = panel.GetComponent<Animator>();
        if (animator == null || animator.controller == null) return;
        foreach (var p in animator.parameters)
            if (p.type == AnimatorControllerParameterType.Trigger && p.name != trigger) animator.ResetTrigger(p.name);
        if (animator.HasParameter(trigger)) animator.SetTrigger(trigger);
    }

    /// <summary>Whether the panel's window is on screen (opening or open).</summary>
    public static bool IsShown(GameObject? panel)
    {
        var window = panel ? panel!.transform.Find(WindowChild) : null;
        return window != null && window.gameObject.activeSelf;
    }

    private static AnimatorController Build(string name, string openTrigger, string closeTrigger)
    {
        var hidden = new ClipBuilder("Hidden", 0.05f)
            .Active(WindowChild, (0, false))
            .CanvasAlpha("", (0, 0f))
            .Build();
        var opening = new ClipBuilder("Opening", OpenSeconds)
            .Active(WindowChild, (0, true))
            .Smooth()
            .Scale(WindowChild, (0, 0.6f), (OpenSeconds * 0.7f, 1.06f), (OpenSeconds, 1f))
            .CanvasAlpha("", (0, 0f), (OpenSeconds * 0.6f, 1f), (OpenSeconds, 1f))
            .Build();
        var closing = new ClipBuilder("Closing", CloseSeconds)
            .Active(WindowChild, (0, true), (CloseSeconds, false))
            .Smooth()
            .Scale(WindowChild, (0, 1f), (CloseSeconds, 0.8f))
            .CanvasAlpha("", (0, 1f), (CloseSeconds, 0f))
            .Build();
        return new AnimatorControllerBuilder(name)
            .Trigger(openTrigger).Trigger(closeTrigger)
            .State("Hidden", hidden).State("Shown", opening).State("Closing", closing)
            .Transition("Hidden", "Shown").If(openTrigger)
            .Transition("Closing", "Shown").If(openTrigger)
            .Transition("Shown", "Closing").If(closeTrigger)
            .Build();
    }
}
