using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>A word button of a card.</summary>
public sealed record CardButton(string Name, string Word, Color32 Colour, Action Press);

/// <summary>A mini-game's start menu: its panel and the two switches on it.</summary>
public sealed record MenuCard(GameObject Panel, Toggle Sound, Toggle Music);

/// <summary>A pause panel with its own pair of switches.</summary>
public sealed record PauseCard(GameObject Panel, Toggle Sound, Toggle Music);

/// <summary>An end panel: the score and best labels (or the message label) and the optional Next button.</summary>
public sealed record EndCard(GameObject Panel, Text? Score, Text? Best, Text? Message, Button? Next);

/// <summary>What an end panel shows and offers.</summary>
public sealed record EndContent(string Title, Action Replay, Action Home, Action Exit)
{
    /// <summary>Score and best side by side; otherwise a message.</summary>
    public bool ShowsScores { get; init; } = true;
    public string ScoreCaption { get; init; } = "Score";
    public string BestCaption { get; init; } = "Best";
    public string ReplayWord { get; init; } = "Play again";
    /// <summary>A button on to the next harder game, hidden until the game shows it.</summary>
    public Action? Next { get; init; }
}

/// <summary>
/// The cards every mini-game's screens are made of: start menu, how to play, a best score, pause,
/// end and yes/no questions. Each card is stacked from its content and as tall as that needs; one
/// that would not fit the canvas is scaled down whole. In landscape the start menu puts its picture
/// beside its buttons.
/// </summary>
public static class MiniGameCards
{
    public const float Margin = 24f;
    public static readonly Vector2 MainPill = new(340, 108), Pill = new(340, 94), SmallPill = new(260, 96);

    public static MenuCard Menu(Transform root, string name, string title, Texture picture, IReadOnlyList<CardButton> buttons,
        Action<bool> onSound, Action<bool> onMusic, Action onExit)
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        bool wide = CanvasSpace.IsLandscape;
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(wide ? 980 : 600, 100));
        // The exit button sits on the card's corner, so the title keeps clear of it.
        float width = card.rectTransform.sizeDelta.X;
        var head = new CardStack(card.transform, width);
        head.Title(title, narrowerBy: 200);
        float below = head.Height - CardStack.Padding + CardStack.Gap;
        CardStack left, right;
        if (wide)
        {
            left = new CardStack(Column(card.transform, "PictureColumn", -width / 4, below, width / 2), width / 2, 0);
            right = new CardStack(Column(card.transform, "ButtonColumn", width / 4, below, width / 2), width / 2, 0);
            left.Picture("Picture", picture, new Vector2(400, 300));
        }
        else
        {
            left = right = new CardStack(card.transform, width, below);
            right.Picture("Picture", picture, new Vector2(300, 220));
        }
        for (int i = 0; i < buttons.Count; i++)
            right.Pill(buttons[i].Name, buttons[i].Word, buttons[i].Colour, buttons[i].Press, i == 0 ? MainPill : Pill);
        var (sound, music) = right.Switches(onSound, onMusic);
        float body = MathF.Max(left.Height, right.Height);
        if (wide)
        {
            // Each column is as tall as the taller one, so what it holds stays inside it.
            foreach (var column in new[] { left.node, right.node })
                ((RectTransform)column).sizeDelta = new Vector2(width / 2, body);
            // The picture stands in the middle of the height the buttons take.
            var pictureColumn = (RectTransform)left.node;
            pictureColumn.anchoredPosition += new Vector2(0, (body - left.Height) / 2);
            pictureColumn.sizeDelta = new Vector2(width / 2, left.Height);
        }
        Fit(card, wide ? below + body : right.Height);
        MiniGameUi.Round(card.transform, "ExitButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(-20, -20), onExit, new Vector2(96, 96));
        return new MenuCard(panel, sound, music);
    }

    /// <summary>How to play: the text, then the way back.</summary>
    public static GameObject HowTo(Transform root, string name, string text, Action back, string title = "How to play")
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(CanvasSpace.IsLandscape ? 900 : 640, 100));
        var stack = new CardStack(card.transform, card.rectTransform.sizeDelta.X);
        stack.Title(title);
        stack.Words("Text", text, 34);
        stack.Pill("BackButton", "Back", HudArt.Blue, back, SmallPill);
        Fit(card, stack.Height);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A trophy over the stored best score; returns the panel and the score label.</summary>
    public static (GameObject panel, Text best) BestScore(Transform root, string name, Action back, string title = "Best score")
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(560, 100));
        var stack = new CardStack(card.transform, 560);
        stack.Title(title);
        stack.Picture("Trophy", MiniGameIcons.Trophy(), new Vector2(150, 150));
        var best = stack.Words("Best", "0", 80);
        stack.Pill("BackButton", "Back", HudArt.Blue, back, SmallPill);
        Fit(card, stack.Height);
        panel.SetActive(false);
        return (panel, best);
    }

    /// <summary>The pause card: its own switches, Continue, then any further buttons (give up, home).</summary>
    public static PauseCard Pause(Transform root, string name, Action<bool> onSound, Action<bool> onMusic, Action resume,
        IReadOnlyList<CardButton> more, string title = "Paused", string resumeWord = "Continue")
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(560, 100));
        var stack = new CardStack(card.transform, 560);
        stack.Title(title);
        var (sound, music) = stack.Switches(onSound, onMusic);
        stack.Pill("ContinueButton", resumeWord, HudArt.Green, resume, MainPill);
        foreach (var b in more) stack.Pill(b.Name, b.Word, b.Colour, b.Press, Pill);
        Fit(card, stack.Height);
        panel.SetActive(false);
        return new PauseCard(panel, sound, music);
    }

    /// <summary>The end of a game: score and best (or a message), Play again, an optional Next, Home and Exit.</summary>
    public static EndCard End(Transform root, string name, EndContent content)
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600, 100));
        var stack = new CardStack(card.transform, 600);
        stack.Title(content.Title);
        Text? score = null, best = null, message = null;
        if (content.ShowsScores)
        {
            stack.Row(44, (p, y) =>
            {
                MiniGameUi.Words(p, "ScoreCaption", content.ScoreCaption, 34, UiKit.Top, new Vector2(-130, y), new Vector2(230, 44));
                MiniGameUi.Words(p, "BestCaption", content.BestCaption, 34, UiKit.Top, new Vector2(130, y), new Vector2(230, 44));
            });
            stack.Row(86, (p, y) =>
            {
                score = MiniGameUi.Words(p, "Score", "0", 70, UiKit.Top, new Vector2(-130, y), new Vector2(250, 86));
                best = MiniGameUi.Words(p, "Best", "0", 70, UiKit.Top, new Vector2(130, y), new Vector2(250, 86));
            });
        }
        else message = stack.Words("Message", "Player 2 Won", 56);
        stack.Pill("ReplayButton", content.ReplayWord, HudArt.Green, content.Replay, MainPill);
        Button? next = null;
        if (content.Next != null)
        {
            next = stack.Pill("NextButton", "Next", HudArt.Orange, content.Next, Pill);
            next.gameObject.SetActive(false);
        }
        stack.Row(MiniGameUi.RoundSize.Y, (p, y) =>
        {
            MiniGameUi.Round(p, "HomeButton", MiniGameIcons.Home(), UiKit.Top, new Vector2(-90, y), content.Home);
            MiniGameUi.Round(p, "ExitButton", MiniGameIcons.Back(), UiKit.Top, new Vector2(90, y), content.Exit);
        });
        Fit(card, stack.Height);
        panel.SetActive(false);
        return new EndCard(panel, score, best, message, next);
    }

    /// <summary>A yes/no question over a dimmed screen, hidden until asked.</summary>
    public static GameObject Question(Transform root, string name, string question, Action yes, Action no)
    {
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600, 100));
        var stack = new CardStack(card.transform, 600, CardStack.Padding + 20);
        stack.Words("Question", question, 44);
        stack.Space(10);
        stack.Row(100, (p, y) =>
        {
            MiniGameUi.Pill(p, "Yes", "Yes", HudArt.Green, UiKit.Top, new Vector2(-130, y), yes, new Vector2(220, 100));
            MiniGameUi.Pill(p, "No", "No", HudArt.Red, UiKit.Top, new Vector2(130, y), no, new Vector2(220, 100));
        });
        Fit(card, stack.Height + 10);
        panel.SetActive(false);
        return panel;
    }

    private static Transform Column(Transform card, string name, float x, float top, float width)
    {
        var column = UiKit.Node(card, name, UiKit.Top, new Vector2(x, top), new Vector2(width, 10));
        return column.transform;
    }

    /// <summary>The card takes the height its content needs; one taller than the canvas allows is scaled down whole.</summary>
    private static void Fit(GameObject card, float height)
    {
        var rt = card.rectTransform;
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, MathF.Ceiling(height));
        float room = CanvasSpace.Height - 2 * Margin;
        float wideRoom = CanvasSpace.Width - 2 * Margin;
        float scale = MathF.Min(1f, MathF.Min(room / rt.sizeDelta.Y, wideRoom / rt.sizeDelta.X));
        card.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
