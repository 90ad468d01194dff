namespace PetHouse.Tests.Games;

/// <summary>
/// What a mini-game card must look like whatever its content: every text at its full size (nothing
/// shrunk or cut), every item inside its card and clear of its neighbours, the card inside the canvas.
/// </summary>
public static class CardLayoutCheck
{
    /// <summary>Checks the cards of <paramref name="panel"/> (a panel with one or more children named "Card").</summary>
    public static void AssertTidy(GameObject panel)
    {
        var cards = panel.GetComponentsInChildren<RectTransform>(true).Where(t => t.gameObject.name == "Card").ToArray();
        Assert.True(cards.Length > 0, panel.name + " has no card");
        foreach (var card in cards) AssertTidy(panel.name, card);
    }

    private static void AssertTidy(string panel, RectTransform card)
    {
        foreach (var text in card.gameObject.GetComponentsInChildren<Text>(true))
            Assert.True(text.resolvedFontSize == text.fontSize,
                $"{panel}: \"{text.text}\" does not fit its box at size {text.fontSize} (drawn at {text.resolvedFontSize})");

        var box = card.rect;
        var items = Items(card).ToArray();
        foreach (var item in items)
        {
            if (item.gameObject.name == "ExitButton") continue; // stands on the card's corner on purpose
            var r = item.rect;
            Assert.True(r.xMin >= box.xMin - 0.5f && r.xMax <= box.xMax + 0.5f && r.yMin >= box.yMin - 0.5f && r.yMax <= box.yMax + 0.5f,
                $"{panel}: {item.gameObject.name} {r} runs out of its card {box}");
        }
        for (int i = 0; i < items.Length; i++)
            for (int j = i + 1; j < items.Length; j++)
                Assert.False(Shrunk(items[i].rect).Overlaps(Shrunk(items[j].rect)),
                    $"{panel}: {items[i].gameObject.name} {items[i].rect} overlaps {items[j].gameObject.name} {items[j].rect}");

        float scale = card.localScale.X;
        Assert.True(box.width * scale <= CanvasSpace.Width && box.height * scale <= CanvasSpace.Height,
            $"{panel}: the card ({box.width} x {box.height} at {scale}) does not fit the {CanvasSpace.Width} x {CanvasSpace.Height} canvas");
    }

    /// <summary>The card's own items: its children, with columns opened up into theirs.</summary>
    private static IEnumerable<RectTransform> Items(RectTransform node)
    {
        foreach (var child in node.Children)
        {
            if (child is not RectTransform rt) continue;
            if (rt.gameObject.name.EndsWith("Column", StringComparison.Ordinal))
                foreach (var inner in Items(rt)) yield return inner;
            else yield return rt;
        }
    }

    /// <summary>Touching edges are not an overlap.</summary>
    private static Rect Shrunk(Rect r) => new(r.x + 0.5f, r.y + 0.5f, r.width - 1f, r.height - 1f);
}
