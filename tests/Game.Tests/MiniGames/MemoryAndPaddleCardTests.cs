/*
 * Loads the two scenes in turn and passes each of their cards to CardLayoutCheck. The canvas width
 * is checked first, as the layout only means something on the canvas the scene is made for: 1280
 * wide for landscape, 720 for portrait.
 */
namespace PetHouse.Tests.Games;

/// <summary>Every card of the memory game (landscape) and of paddle ball (portrait) is tidy on its canvas.</summary>
public class MemoryAndPaddleCardTests : GameTest
{
    public MemoryAndPaddleCardTests()
    {
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        MiniGameScenes.Register();
    }

    [Fact]
    public void Every_card_of_the_memory_game_is_tidy_on_its_landscape_canvas()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_4);
        run.Frames(2);
        Assert.Equal(1280f, CanvasSpace.Width);
        var ui = MiniGame4UIManager.instance!;
        // The next button and a five-digit score are put in by hand, so that the cards are
        // measured with this content and without a game being won.
        ui.buttonNext!.SetActive(true);
        ui.highScoreText!.text = "12345";
        foreach (var panel in new[] { ui.mainPanel, ui.selectModePanel, ui.infoPanel, ui.gameWonPanel, ui.quitPanel, ui.exitPanel })
            CardLayoutCheck.AssertTidy(panel!);
    }

    [Theory]
    [InlineData("Player 1 Won")]
    [InlineData("Computer Won")]
    public void Every_card_of_paddle_ball_is_tidy_on_its_portrait_canvas(string message)
    {
        SceneManager.LoadScene(Constants.MINI_GAME_5);
        run.Frames(2);
        Assert.Equal(720f, CanvasSpace.Width);
        var ui = MiniGame5UIManager.instance!;
        // No match is played, so the result line is written here before the cards are measured,
        // once for each winner.
        ui.gameOverText!.text = message;
        foreach (var panel in new[] { ui.mainPanel, ui.instructionsPanel, ui.selectModePanel, ui.aiChoseDifficultyPanel, ui.gameOverPanel, ui.pausePanel, ui.quitPanel, ui.exitPanel })
            CardLayoutCheck.AssertTidy(panel!);
    }
}
