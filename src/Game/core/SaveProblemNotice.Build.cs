using PetHouse.Art;

namespace PetHouse;

public sealed partial class SaveProblemNotice
{
    /// <summary>Narrower than the portrait canvas, so it fits upright and sideways alike.</summary>
    public static readonly Vector2 Size = new(680, 132);
    public const float ShownY = 16f;
    private const float HiddenY = -(132f + 16f);
    private const int FontSize = 30;

    /// <summary>A cream card with the message, hidden above the top edge.</summary>
    private void Build()
    {
        var card = UiKit.Node(transform, "Banner", UiKit.Top, new Vector2(0, HiddenY), Size);
        // Drawn but never in the way of a touch: the game's own buttons under it keep working.
        UiKit.Sliced(card, HudArt.Card(), HudArt.CardBorder, 0.6f).raycastTarget = false;
        words = UiKit.Label(card.transform, "Words", Message, FontSize, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, -2), Size - new Vector2(56, 28));
        banner = card;
    }

    private void Place(float amount)
    {
        var rt = banner!.rectTransform;
        float eased = 1f - (1f - amount) * (1f - amount);
        rt.anchoredPosition = new Vector2(0, HiddenY + (ShownY - HiddenY) * eased);
    }
}
