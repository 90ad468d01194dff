namespace PetHouse;

/// <summary>
/// A mini-game's panels: which of its list are shown, and the back key. A panel given a back step
/// answers Escape with it while it is shown; showing and hiding through here registers and
/// unregisters it, so no handler deals with the back key itself.
/// </summary>
public sealed class MiniGamePanels
{
    private readonly GameObject?[] list;
    private readonly Dictionary<GameObject, Action> backs = new();

    /// <param name="list">The panels that <see cref="ShowOnly"/> switches among.</param>
    public MiniGamePanels(params GameObject?[] list) => this.list = list;

    /// <summary>While <paramref name="panel"/> is shown, Escape runs <paramref name="back"/>.</summary>
    public MiniGamePanels Back(GameObject? panel, Action back)
    {
        if (panel) backs[panel!] = back;
        return this;
    }

    /// <summary>What Escape does with no panel of a back step shown.</summary>
    public void SceneStep(Action step) => BackKey.SetSceneStep(step);

    /// <summary>Shows exactly <paramref name="shown"/> among the list; panels outside the list are left as they are.</summary>
    public void ShowOnly(params GameObject?[] shown)
    {
        foreach (var p in list)
            if (Array.IndexOf(shown, p) < 0) Hide(p);
        foreach (var p in shown) Show(p);
    }

    public void Show(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(true);
        if (backs.TryGetValue(panel, out var back)) BackKey.Opened(panel, back);
    }

    public void Hide(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(false);
        BackKey.Closed(panel);
    }

    public static bool IsShown(GameObject? panel) => panel && panel!.activeSelf;
}
