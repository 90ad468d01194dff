using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>Short ways to make the HUD's interface objects: placed by an anchor of the parent, a position and a size.</summary>
internal static class UiKit
{
    public static readonly Vector2 TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);

    public static readonly Color32 TextBrown = Ink.Hex("#6b3a1f");
    public static readonly Color32 TextOutline = new(70, 36, 20, 200);

    /// <summary>An empty element; with no placement it fills its parent.</summary>
    public static GameObject Node(Transform parent, string name)
    {
        var go = new GameObject(name, parent, ui: true);
        go.rectTransform.Stretch();
        return go;
    }

    /// <summary>An element of <paramref name="size"/> whose pivot (by default the same point as the anchor) sits at <paramref name="pos"/> from the anchor.</summary>
    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent, ui: true);
        go.rectTransform.Place(anchor, pos, size, pivot ?? anchor);
        return go;
    }

    public static Image Picture(Transform parent, string name, Texture? sprite, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var image = Node(parent, name, anchor, pos, size, pivot).AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = sprite != null;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A nine-sliced picture that stretches without bending its corners.</summary>
    public static Image Sliced(GameObject go, Texture sprite, int border, float borderScale = 1f)
    {
        var image = go.GetComponent<Image>() ?? go.AddComponent<Image>();
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        image.border = new RectOffset(border, border, border, border);
        image.borderScale = borderScale;
        return image;
    }

    /// <summary>A full-size dark sheet that catches touches meant for what is behind a modal panel.</summary>
    public static Image Backdrop(Transform parent)
    {
        var image = Node(parent, "Backdrop").AddComponent<Image>();
        image.sprite = HudArt.Dim();
        image.gameObject.AddComponent<TouchBlocker>();
        return image;
    }

    public static Text Label(Transform parent, string name, string text, int fontSize, Color32 color, TextAnchor alignment,
        Vector2 anchor, Vector2 pos, Vector2 size, bool outline = false)
    {
        var go = Node(parent, name, anchor, pos, size);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = Math.Max(10, fontSize / 2);
        if (outline)
        {
            var o = go.AddComponent<Outline>();
            o.effectColor = TextOutline;
            o.effectDistance = new Vector2(2, 2);
        }
        return label;
    }

    public static Button Button(Transform parent, string name, Texture sprite, Vector2 anchor, Vector2 pos, Vector2 size, Action onClick, Vector2? pivot = null)
    {
        var go = Node(parent, name, anchor, pos, size, pivot);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A wide glossy button with a word on it.</summary>
    public static Button Pill(Transform parent, string name, string word, Color32 colour, Vector2 anchor, Vector2 pos, Vector2 size, Action? onClick = null)
    {
        var go = Node(parent, name, anchor, pos, size);
        Sliced(go, HudArt.Pill(colour), HudArt.PillBorder, size.Y / 96f);
        var button = go.AddComponent<Button>();
        if (onClick != null) button.onClick.AddListener(onClick);
        Label(go.transform, "Label", word, (int)(size.Y * 0.42f), Color32.white, TextAnchor.MiddleCenter, Centre, new Vector2(0, -4), size - new Vector2(24, 16), outline: true);
        return button;
    }

    /// <summary>A panel that pops in and out by its animator; returns the window to fill.</summary>
    public static GameObject AnimatedPanel(Transform parent, string name, AnimatorController controller, bool dimBehind, out GameObject panel)
    {
        panel = Node(parent, name);
        panel.AddComponent<CanvasGroup>();
        var window = Node(panel.transform, PanelAnimations.WindowChild);
        if (dimBehind) Backdrop(window.transform);
        panel.AddComponent<Animator>().controller = controller;
        return window;
    }

    /// <summary>A cream card with its rim, in a window.</summary>
    public static GameObject Card(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var card = Node(parent, name, anchor, pos, size, pivot);
        var image = Sliced(card, HudArt.Card(), HudArt.CardBorder);
        image.raycastTarget = true;
        return card;
    }
}
