using PetHouse.Art;

namespace PetHouse;

/// <summary>
/// A card that asks the player to pick one of a few ways to play (a difficulty, a mode): its
/// title, an optional line under it, a button per choice and a way back, stacked from its content.
/// </summary>
public static class MiniGameChoiceCard
{
    public static GameObject Build(Transform root, string name, string title, string? line, IReadOnlyList<CardButton> choices, Action back)
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        const float width = 600f;
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(width, 100));
        var stack = new CardStack(card.transform, width);
        stack.Title(title);
        if (line != null) stack.Words("Line", line, 32);
        foreach (var choice in choices) stack.Pill(choice.Name, choice.Word, choice.Colour, choice.Press, MiniGameCards.MainPill);
        stack.Pill("BackButton", "Back", HudArt.Blue, back, MiniGameCards.SmallPill);
        var rt = card.rectTransform;
        rt.sizeDelta = new Vector2(width, MathF.Ceiling(stack.Height));
        float room = MathF.Min((CanvasSpace.Height - 2 * MiniGameCards.Margin) / rt.sizeDelta.Y, (CanvasSpace.Width - 2 * MiniGameCards.Margin) / width);
        float scale = MathF.Min(1f, room);
        card.transform.localScale = new Vector3(scale, scale, 1f);
        panel.SetActive(false);
        return panel;
    }
}
