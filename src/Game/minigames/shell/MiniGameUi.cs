using PetHouse.Art;

namespace PetHouse;

/// <summary>
/// Building blocks of the mini-games' screens, on the HUD's look: a canvas, full-screen panels,
/// word buttons, round buttons and on/off switches.
/// </summary>
internal static class MiniGameUi
{
    public const int CanvasOrder = 10;
    public static readonly Vector2 RoundSize = new(104, 104);
    public static readonly Vector2 PillSize = new(300, 104);

    public static GameObject Canvas(string name, int order = CanvasOrder)
    {
        var root = new GameObject(name, null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = order;
        return root;
    }

    /// <summary>A full-screen panel, optionally dimming what is behind it and taking its touches.</summary>
    public static GameObject Panel(Transform parent, string name, bool dim)
    {
        var panel = UiKit.Node(parent, name);
        if (dim) UiKit.Backdrop(panel.transform);
        return panel;
    }

    public static Text Words(Transform parent, string name, string text, int size, Vector2 anchor, Vector2 pos, Vector2 box, Color32? colour = null, bool outline = false) =>
        UiKit.Label(parent, name, text, size, colour ?? UiKit.TextBrown, TextAnchor.MiddleCenter, anchor, pos, box, outline);

    public static Button Pill(Transform parent, string name, string word, Color32 colour, Vector2 anchor, Vector2 pos, Action onClick, Vector2? size = null) =>
        UiKit.Pill(parent, name, word, colour, anchor, pos, size ?? PillSize, onClick);

    /// <summary>A round button whose transparent corners let touches through.</summary>
    public static Button Round(Transform parent, string name, Texture picture, Vector2 anchor, Vector2 pos, Action onClick, Vector2? size = null)
    {
        var button = UiKit.Button(parent, name, picture, anchor, pos, size ?? RoundSize, onClick);
        button.gameObject.AddComponent<FixButtonRaycasting>();
        return button;
    }

    /// <summary>A switch: the off picture, with the on picture over it while the switch is on.</summary>
    public static Toggle Switch(Transform parent, string name, Texture on, Texture off, Vector2 anchor, Vector2 pos, Action<bool> onChange)
    {
        var go = UiKit.Node(parent, name, anchor, pos, RoundSize);
        var back = go.AddComponent<Image>();
        back.sprite = off;
        back.preserveAspect = true;
        var onPicture = UiKit.Picture(go.transform, "On", on, UiKit.Centre, Vector2.Zero, RoundSize);
        var toggle = go.AddComponent<Toggle>();
        toggle.targetGraphic = back;
        toggle.graphic = onPicture;
        toggle.onValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>The sound and music switches side by side.</summary>
    public static (Toggle sound, Toggle music) Switches(Transform parent, Vector2 anchor, Vector2 pos, Action<bool> onSound, Action<bool> onMusic)
    {
        var sound = Switch(parent, "SoundToggle", HudIcons.SoundOn(), HudIcons.SoundOff(), anchor, pos + new Vector2(-66, 0), onSound);
        var music = Switch(parent, "MusicToggle", HudIcons.MusicOn(), HudIcons.MusicOff(), anchor, pos + new Vector2(66, 0), onMusic);
        return (sound, music);
    }
}
