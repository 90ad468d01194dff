using PetHouse.Art;

namespace PetHouse;

public sealed partial class SaveProblemNotice
{
    /// <summary>
    /// Between the round buttons that scenes keep in their top corners (104 wide, about 20 in), on the
    /// portrait canvas and the landscape one alike.
    /// </summary>
    public static readonly Vector2 Size = new(440, 128);
    public const float ShownY = 16f;
    private const float HiddenY = -(128f + 16f);
    private const int FontSize = 28;

    /// <summary>A cream card with the message, hidden above the top edge.</summary>
    private void Build()
    {
        var card = UiKit.Node(transform, "Banner", UiKit.Top, new Vector2(0, HiddenY), Size);
        // Drawn but never in the way of a touch: the game's own buttons under it keep working.
        UiKit.Sliced(card, HudArt.Card(), HudArt.CardBorder, 0.6f).raycastTarget = false;
        words = UiKit.Label(card.transform, "Words", Message, FontSize, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, -2), Size - new Vector2(40, 28));
        banner = card;
    }

    private void Place(float amount)
    {
        var rt = banner!.rectTransform;
        float eased = 1f - (1f - amount) * (1f - amount);
        rt.anchoredPosition = new Vector2(0, HiddenY + (ShownY - HiddenY) * eased);
    }
}
