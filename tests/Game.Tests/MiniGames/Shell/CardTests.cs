/*
 * Builds the shell's cards with short and long contents and hands each panel to CardLayoutCheck,
 * which measures texts, items and card against the canvas. The first test takes the panels the
 * snake's scene has made, while the others call MiniGameCards directly on a canvas of their own.
 * The orientation has to be set before that canvas is made, since the room for a card depends on
 * it.
 */
namespace PetHouse.Tests.Games;

/// <summary>The shell's cards are as tall as their content, in either orientation.</summary>
public class CardTests : SnakeTest
{
    [Fact]
    public void Every_card_of_the_snake_is_tidy_on_its_landscape_canvas()
    {
        OpenSnake();
        Assert.Equal(1280f, CanvasSpace.Width);
        foreach (var panel in new[] { Ui.mainPanel, Ui.instructionsPanel, Ui.highScorePanel, Ui.gameOverPanel, Ui.pausePanel, Ui.quitPanel, Ui.exitPanel })
            CardLayoutCheck.AssertTidy(panel!);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 1)]
    [InlineData(ScreenOrientation.Portrait, 6)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1)]
    [InlineData(ScreenOrientation.LandscapeLeft, 6)]
    public void A_longer_how_to_text_makes_a_taller_card_and_never_runs_under_its_button(ScreenOrientation orientation, int repeats)
    {
        Screen.orientation = orientation;
        var root = MiniGameUi.Canvas("Canvas").transform;
        // Six copies stand for a game with far more to explain than the snake, so a card of fixed
        // height would fail here.
        string text = string.Join("\n", Enumerable.Repeat(SnakeMenus.HowToPlay, repeats));
        var panel = MiniGameCards.HowTo(root, "HowTo", text, () => { });
        CardLayoutCheck.AssertTidy(panel);
        var words = panel.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.name == "Text");
        // Single also demands that the card has exactly one button; a second would make it throw.
        var back = panel.GetComponentsInChildren<Button>(true).Single().gameObject.rectTransform;
        // Here y grows downwards, so the text's yMax is its lower end and the button's yMin its
        // upper one.
        Assert.True(words.rectTransform.rect.yMax <= back.rect.yMin, "the text runs under the Back button");
        Assert.True(words.preferredHeight <= words.rectTransform.rect.height);
    }

    [Theory]
    [InlineData(ScreenOrientation.Portrait)]
    [InlineData(ScreenOrientation.LandscapeLeft)]
    public void Menus_with_more_buttons_and_end_cards_of_each_kind_stay_tidy(ScreenOrientation orientation)
    {
        Screen.orientation = orientation;
        var root = MiniGameUi.Canvas("Canvas").transform;
        var buttons = Enumerable.Range(0, 4).Select(i => new CardButton("B" + i, "Button " + i, Color32.white, () => { })).ToArray();
        CardLayoutCheck.AssertTidy(MiniGameCards.Menu(root, "Menu", "Falling Blocks", Art.MiniGames.MiniGameArt.Blocks(), buttons, _ => { }, _ => { }, () => { }).Panel);
        var scores = MiniGameCards.End(root, "End", new EndContent("Game over", () => { }, () => { }, () => { }) { Next = () => { } });
        // The Next button is switched on so that the card is measured with its fullest set of
        // buttons.
        scores.Next!.gameObject.SetActive(true);
        CardLayoutCheck.AssertTidy(scores.Panel);
        var message = MiniGameCards.End(root, "Won", new EndContent("Well played", () => { }, () => { }, () => { }) { ShowsScores = false });
        Assert.Null(message.Score);
        // Without scores the card has a message in their place. It is filled in first because the
        // check compares the size the text is drawn at with the size asked for, which depends on
        // the words.
        message.Message!.text = "Computer Won";
        CardLayoutCheck.AssertTidy(message.Panel);
        CardLayoutCheck.AssertTidy(MiniGameCards.Pause(root, "Pause", _ => { }, _ => { }, () => { },
            new[] { new CardButton("Quit", "Give up", Color32.white, () => { }), new CardButton("Home", "Home", Color32.white, () => { }) }).Panel);
        CardLayoutCheck.AssertTidy(MiniGameCards.Question(root, "Quit", "Do you really want to give up this game and go back to the start?", () => { }, () => { }));
    }
}
