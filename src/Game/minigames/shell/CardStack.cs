using PetHouse.Art;

namespace PetHouse;

/// <summary>
/// Lays a card's contents out top to bottom, each item as tall as it needs: texts are measured at
/// the card's width with the font in use, so a longer text makes the card taller instead of running
/// under the next item. <see cref="Height"/> is what the card needs for everything stacked so far.
/// </summary>
internal sealed class CardStack
{
    public const float Padding = 34f, Gap = 18f;

    public readonly Transform node;
    public readonly float width;
    private float cursor;

    /// <param name="node">Items are anchored at its top centre; it may be a card or a column inside one.</param>
    public CardStack(Transform node, float width, float top = Padding)
    {
        this.node = node;
        this.width = width;
        cursor = top;
    }

    public float Inner => width - 2 * Padding;

    /// <summary>Bottom of the last item plus the padding below it.</summary>
    public float Height => cursor - Gap + Padding;

    public Text Title(string title, float narrowerBy = 0f) => Words("Title", title, 50, narrowerBy);

    /// <summary>A text block wrapped at the card's width, as tall as its lines.</summary>
    public Text Words(string name, string text, int size, float narrowerBy = 0f, Color32? colour = null)
    {
        var label = MiniGameUi.Words(node, name, text, size, UiKit.Top, new Vector2(0, cursor), new Vector2(Inner - narrowerBy, size), colour);
        float height = MathF.Ceiling(label.preferredHeight) + 4f;
        label.rectTransform.sizeDelta = new Vector2(Inner - narrowerBy, height);
        Advance(height);
        return label;
    }

    public Image Picture(string name, Texture picture, Vector2 size)
    {
        var image = UiKit.Picture(node, name, picture, UiKit.Top, new Vector2(0, cursor), size);
        Advance(size.Y);
        return image;
    }

    public Button Pill(string name, string word, Color32 colour, Action press, Vector2 size)
    {
        var button = MiniGameUi.Pill(node, name, word, colour, UiKit.Top, new Vector2(0, cursor), press, size);
        Advance(size.Y);
        return button;
    }

    /// <summary>A row of <paramref name="height"/>; <paramref name="make"/> gets the row's top (y, from the node's top), to place items anchored at the top centre.</summary>
    public void Row(float height, Action<Transform, float> make)
    {
        make(node, cursor);
        Advance(height);
    }

    /// <summary>The sound and music switches side by side.</summary>
    public (Toggle sound, Toggle music) Switches(Action<bool> onSound, Action<bool> onMusic)
    {
        (Toggle, Toggle) made = default;
        Row(MiniGameUi.RoundSize.Y, (parent, y) => made = MiniGameUi.Switches(parent, UiKit.Top, new Vector2(0, y), onSound, onMusic));
        return made;
    }

    public void Space(float height) => cursor += height;

    private void Advance(float height) => cursor += height + Gap;
}
