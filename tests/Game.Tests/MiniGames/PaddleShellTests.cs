/*
 * Checks what surrounds a paddle ball match: stored switches, music, pausing, replaying, the
 * payout and the Escape key. The tests press the interface's own button handlers and then read
 * panels, preferences and Time.timeScale. Where only the end of a match matters, they call
 * EndGameAndDefineWinner instead of playing up to it.
 */
namespace PetHouse.Tests.Games;

/// <summary>The frame around paddle ball: switches, music, pause, replay, the reward and the back key.</summary>
public class PaddleShellTests : PaddleTest
{
    /// <summary>
    /// The match music is the first child of the background music object, so the order of children
    /// matters. Its activeSelf is its own switch and does not follow the parent's.
    /// </summary>
    private static GameObject MatchMusic => Ui.backgroundMusic!.transform.GetChild(0).gameObject;

    [Fact]
    public void A_first_visit_stores_both_switches_on_in_portrait_and_the_match_music_plays_only_in_a_match()
    {
        OpenPaddle();
        Assert.Equal((1, 1), (Prefs.GetInt(MiniGame5Constants.SOUND), Prefs.GetInt(MiniGame5Constants.MUSIC)));
        Assert.True(Ui.toggleSound!.isOn && Ui.togglePauseMusic!.isOn);
        Assert.False(CanvasSpace.IsLandscape);
        Assert.True(Ui.backgroundMusic!.activeSelf);
        Assert.False(MatchMusic.activeSelf);
        StartMatch(0);
        Assert.True(MatchMusic.activeSelf);
        Game.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.topPaddle);
        Assert.False(MatchMusic.activeSelf);
    }

    [Fact]
    public void Turning_the_music_off_is_silent_and_turning_it_on_clicks()
    {
        OpenPaddle();
        var sounds = MiniGame5SoundManager.instance!;
        sounds.button = AudioClip.Create("button", 22050, 1, 22050);
        // Voices are counted by clip reference, so other sounds played through the same source do
        // not count as clicks.
        int Clicks() => sounds.source!.OneShotVoices.Count(v => v.clip == sounds.button);
        Ui.toggleMusic!.isOn = false;
        Assert.Equal(0, Clicks());
        Assert.False(Ui.backgroundMusic!.activeSelf);
        Ui.toggleMusic.isOn = true;
        Assert.NotEqual(0, Clicks());
        // The menu's switch and the one on the pause panel must agree: setting the first also sets
        // the second.
        Assert.True(Ui.togglePauseMusic!.isOn);
    }

    [Theory]
    [InlineData(1, MiniGame5GameManager.MatchWinner.bottomPaddle, 2)]
    [InlineData(2, MiniGame5GameManager.MatchWinner.bottomPaddle, 4)]
    [InlineData(2, MiniGame5GameManager.MatchWinner.topPaddle, 4)]
    [InlineData(3, MiniGame5GameManager.MatchWinner.topPaddle, 6)]
    [InlineData(0, MiniGame5GameManager.MatchWinner.topPaddle, 2)]
    public void The_end_pays_by_difficulty_whoever_won_and_always_30_energy_and_5_experience(int difficulty, MiniGame5GameManager.MatchWinner winner, int coins)
    {
        // Starting from 7 coins and 20 energy shows that the reward is added to what is there: 20
        // + 30 = 50 energy, and 7 + 6 = 13 coins at level 3. The winner changes nothing, as the
        // two cases at level 2 show.
        Prefs.SetInt(Constants.COINS, 7);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 20f);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        OpenPaddle();
        StartMatch(difficulty);
        Game.EndGameAndDefineWinner(winner);
        Assert.Equal(7 + coins, Prefs.GetInt(Constants.COINS));
        Assert.Equal(50f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        Assert.Equal(5, Prefs.GetInt(Constants.XP_LEVEL));
    }

    [Fact]
    public void Pause_stops_game_time_and_holds_the_serve_until_resumed()
    {
        OpenPaddle();
        StartMatch(0);
        ScoreThrough(top: true);
        // The pause has to fall between the goal and the serve, so frames run only until the point
        // is counted.
        for (int i = 0; i < 20 && Game.bottomPoints == 0; i++) run.Frame();
        Ui.OnButton_Pause();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Ui.pausePanel!.activeSelf);
        // A second is far longer than the serve's delay, so a ball still parked shows that the
        // delay stands still while paused.
        run.RunFor(1f);
        Assert.Equal(MiniGame5GameManager.Parked.Y, Ball.position.Y);
        Ui.OnButton_Resume();
        Assert.Equal(1f, Time.timeScale);
        run.RunFor(0.4f);
        Assert.Equal(new Vector2(0, 2f), Ball.position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(0)]
    public void Replay_starts_the_same_kind_of_match_again_from_0_0(int difficulty)
    {
        OpenPaddle();
        StartMatch(difficulty);
        // A score other than 0 makes the reset by the replay visible.
        Game.bottomPoints = 3;
        Game.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.bottomPaddle);
        Ui.OnButton_Replay();
        Assert.Equal(difficulty, Game.lastDifficulty);
        Assert.Equal(difficulty == 0 ? MiniGame5GameManager.MatchMode.multiplayer : MiniGame5GameManager.MatchMode.singleplayer, Game.matchMode);
        Assert.Equal((0, 0), (Game.bottomPoints, Game.topPoints));
        Assert.True(Ui.gamePlay!.activeSelf && !Ui.gameOverPanel!.activeSelf);
        Assert.Equal(difficulty == 0 ? "Player 2 :" : "Computer :", Ui.player2Label!.text);
    }

    [Fact]
    public void Giving_up_from_the_pause_goes_home_with_time_running_again()
    {
        OpenPaddle();
        StartMatch(1);
        Ui.OnButton_Pause();
        Ui.OnButton_Quit();
        Ui.OnButton_QuitYes();
        // Pausing set the time scale to 0, and it is static, so leaving without restoring it would
        // freeze whatever comes next.
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Ui.mainPanel!.activeSelf);
        Assert.False(Ui.pausePanel!.activeSelf || Ui.quitPanel!.activeSelf || Ui.gamePlay!.activeSelf);
    }

    /// <summary>
    /// The enum is public because a public test method takes it as a parameter.
    /// </summary>
    public enum Moment { Menu, Modes, Difficulty, Playing, Over }

    [Theory]
    [InlineData(Moment.Menu, "exit")]
    [InlineData(Moment.Modes, "menu")]
    [InlineData(Moment.Difficulty, "menu")]
    [InlineData(Moment.Playing, "pause")]
    [InlineData(Moment.Over, "menu")]
    public void Escape_pauses_a_match_backs_out_of_a_page_and_otherwise_asks_to_leave(Moment moment, string then)
    {
        OpenPaddle();
        if (moment == Moment.Modes) Ui.OnButton_Play();
        if (moment == Moment.Difficulty) { Ui.OnButton_Play(); Ui.OnButton_Ai(); }
        if (moment is Moment.Playing or Moment.Over) StartMatch(2);
        if (moment == Moment.Over) Game.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.topPaddle);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal(then == "exit", Ui.exitPanel!.activeSelf);
        Assert.Equal(then == "pause", Ui.pausePanel!.activeSelf);
        // The mode page must be closed in all five cases: from the difficulty page, too, Escape
        // goes straight to the menu and not one page back.
        Assert.Equal(then == "modes", Ui.selectModePanel!.activeSelf);
        // The exit question opens over the menu, which stays active beneath it.
        Assert.Equal(then is "menu" or "exit", Ui.mainPanel!.activeSelf);
        Assert.Equal(then == "pause" ? 0f : 1f, Time.timeScale);
    }
}
