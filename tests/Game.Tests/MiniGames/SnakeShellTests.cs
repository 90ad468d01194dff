/*
 * Checks what surrounds a run of the snake: the stored switches, the panels and the way between
 * them, and what a finished game pays out. Values that the scene should find are put into Prefs
 * before OpenSnake loads it; after that the tests press buttons through their handlers and read
 * panels, texts and Prefs. Several tests set the score and call GameOver directly, which skips the
 * run and the wait after a crash. Others start the snake properly, because pausing and crashing
 * have an effect only while the game is running.
 */
namespace PetHouse.Tests.Games;

/// <summary>The frame around the snake: switches, panels, pause, the end panel and the reward.</summary>
public class SnakeShellTests : SnakeTest
{
    [Fact]
    public void A_first_visit_stores_both_switches_on_and_shows_them_on()
    {
        OpenSnake();
        Assert.Equal(1, Prefs.GetInt(MiniGame2Constants.SOUND));
        Assert.Equal(1, Prefs.GetInt(MiniGame2Constants.MUSIC));
        // Each switch exists twice, on the menu and on the pause panel, and both copies must
        // agree.
        Assert.True(Ui.toggleSound!.isOn && Ui.toggleMusic!.isOn && Ui.togglePauseSound!.isOn && Ui.togglePauseMusic!.isOn);
        Assert.True(Ui.backgroundMusic!.activeSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void Stored_switches_are_shown_as_they_were_left(int sound, int music)
    {
        // Stored before the scene opens, because the switches are set from these values while it
        // loads. Both on is left to the first-visit test.
        Prefs.SetInt(MiniGame2Constants.SOUND, sound);
        Prefs.SetInt(MiniGame2Constants.MUSIC, music);
        OpenSnake();
        Assert.Equal((sound == 1, music == 1), (Ui.toggleSound!.isOn, Ui.toggleMusic!.isOn));
        Assert.Equal((sound == 1, music == 1), (Ui.togglePauseSound!.isOn, Ui.togglePauseMusic!.isOn));
        Assert.Equal(music == 1, Ui.backgroundMusic!.activeSelf);
    }

    [Fact]
    public void With_the_sound_switch_off_no_button_clicks_and_turning_it_on_clicks()
    {
        OpenSnake();
        ReadyClips();
        // Taken after ReadyClips, which replaces the clip; a reference fetched earlier would count
        // nothing.
        var click = MiniGame2SoundManager.instance!.button;
        Ui.toggleSound!.isOn = false;
        Assert.Equal(0, Prefs.GetInt(MiniGame2Constants.SOUND));
        Ui.OnButton_Instructions();
        Ui.OnButton_Home();
        Assert.Equal(0, Played(click));
        Ui.toggleSound.isOn = true;
        // Only that a click is heard matters here, so the exact number is left open.
        Assert.NotEqual(0, Played(click));
        Assert.True(Ui.togglePauseSound!.isOn);
    }

    [Fact]
    public void The_music_switch_silences_the_games_music()
    {
        OpenSnake();
        // The switch on the pause panel is used so that the one on the menu has to follow it.
        Ui.togglePauseMusic!.isOn = false;
        Assert.False(Ui.backgroundMusic!.activeSelf);
        Assert.False(Ui.toggleMusic!.isOn);
        Assert.Equal(0, Prefs.GetInt(MiniGame2Constants.MUSIC));
    }

    /// <summary>
    /// Only full hundreds pay: 90 points give no coin and 250 give 2. Energy and experience do not
    /// depend on the score, so even 0 points earn them.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 2)]
    public void The_end_of_a_game_pays_a_coin_per_100_points_and_always_30_energy_and_5_experience(int score, int coins)
    {
        Prefs.SetInt(Constants.COINS, 7);
        Prefs.SetInt(Constants.XP_LEVEL, 40);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 20f);
        // The energy keeper was created in the base constructor, before 20 was stored. Adding 0
        // after the store brings it into play before the game pays in, so that the sum is 20 + 30
        // = 50.
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        OpenSnake();
        Game.Score = score;
        Game.GameOver();
        Assert.Equal(7 + coins, Prefs.GetInt(Constants.COINS));
        Assert.Equal(50f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        Assert.Equal(45, Prefs.GetInt(Constants.XP_LEVEL));
    }

    [Fact]
    public void A_full_living_room_still_takes_the_energy_up_to_100_and_the_experience()
    {
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 96f);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        OpenSnake();
        Game.Score = 300;
        Game.GameOver();
        // 96 + 30 would be 126, so the gain is cut at 100, while the 3 coins for 300 points and
        // the 5 experience are still paid in full.
        Assert.Equal(100f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        Assert.Equal((3, 5), (Prefs.GetInt(Constants.COINS), Prefs.GetInt(Constants.XP_LEVEL)));
    }

    [Fact]
    public void The_end_panel_shows_the_score_and_the_best()
    {
        Prefs.SetInt(MiniGame2Constants.HIGH_SCORE, 120);
        OpenSnake();
        StartRunning();
        // Two foods' worth of points make 20, which is below the stored 120, so the panel has to
        // show two different numbers.
        Game.AddScore();
        Game.AddScore();
        Game.GameOver();
        Assert.True(Ui.gameOverPanel!.activeSelf);
        Assert.False(Ui.gamePlayPanel!.activeSelf);
        Assert.Equal(("20", "120"), (Ui.gameoverScoreText!.text, Ui.gameOverHighScoreText!.text));
    }

    [Fact]
    public void Pause_does_nothing_before_the_first_touch_and_holds_the_snake_until_continue()
    {
        OpenSnake();
        Ui.OnButton_Play();
        run.Frames(2);
        // The snake still waits for its first touch here, so the panel must stay closed.
        Ui.OnButton_Pause();
        Assert.False(Ui.pausePanel!.activeSelf);

        run.Tap(Lawn);
        Ui.OnButton_Pause();
        Assert.True(Ui.pausePanel.activeSelf);
        Assert.False(Game.isGameRunning);
        var at = Head.transform.position;
        run.Frames(30);
        Assert.Equal(at, Head.transform.position);
        // The snake is held by the running flag and not by stopping the engine's clock, so other
        // things timed by it go on during a pause.
        Assert.Equal(1f, Time.timeScale);

        Ui.OnButton_Continue();
        run.Frames(5);
        Assert.True(Head.transform.position.Y > at.Y);
        Assert.False(Ui.pausePanel.activeSelf);
    }

    [Fact]
    public void The_clock_stands_still_while_paused_and_runs_on_after_continue()
    {
        OpenSnake();
        StartRunning();
        // Slow enough not to reach a hedge meanwhile.
        Head.snakeSpeed = 0.01f;
        // The text shows whole seconds. Stopping just after a full one leaves room for rounding:
        // 2.05 reads 2, the 5 paused seconds add nothing, and 2.05 + 1.1 = 3.15 reads 3.
        run.RunFor(2.05f);
        Assert.Equal("Time: 2", Ui.timeText!.text);
        Ui.OnButton_Pause();
        run.RunFor(5f);
        Assert.Equal("Time: 2", Ui.timeText.text);
        Ui.OnButton_Continue();
        run.RunFor(1.1f);
        Assert.Equal("Time: 3", Ui.timeText.text);
    }

    [Fact]
    public void Giving_up_from_the_pause_goes_back_to_the_start_menu()
    {
        OpenSnake();
        StartRunning();
        Ui.OnButton_Pause();
        // Quitting only asks; the run is left when the question is answered with yes, which must
        // also close the pause panel underneath.
        Ui.OnButton_Quit();
        Assert.True(Ui.quitPanel!.activeSelf);
        Ui.OnButton_QuitYes();
        Assert.False(Ui.quitPanel.activeSelf || Ui.pausePanel!.activeSelf || Ui.gamePlayPanel!.activeSelf);
        Assert.True(Ui.mainPanel!.activeSelf);
    }

    [Fact]
    public void The_best_score_panel_shows_the_stored_best_or_0()
    {
        OpenSnake();
        Ui.OnButton_HighScore();
        Assert.Equal("0", Ui.highScoreText!.text);
        // Changed while the scene is open: the panel has to read the stored value each time it is
        // opened.
        Prefs.SetInt(MiniGame2Constants.HIGH_SCORE, 370);
        Ui.OnButton_HighScore();
        Assert.Equal("370", Ui.highScoreText.text);
        Assert.True(Ui.highScorePanel!.activeSelf && !Ui.mainPanel!.activeSelf);
    }

    [Fact]
    public void Replay_starts_a_new_snake_with_the_score_at_0()
    {
        OpenSnake();
        StartRunning();
        // Gives the first run 10 points, so that the 0 after the replay proves a reset.
        Game.AddScore();
        var first = Game.snakeClone;
        Game.GameOver();
        Ui.OnButton_Replay();
        // The old snake is gone only once frames have passed. After that its reference converts to
        // false, and the food count leaves out destroyed pieces in the same way.
        run.Frames(2);
        Assert.NotSame(first, Game.snakeClone);
        Assert.False(first);
        Assert.Equal(("0", "Time: 0"), (Ui.scoreText!.text, Ui.timeText!.text));
        Assert.Equal(2, Game.generateSnakeFood.Count(f => f));
    }

    /// <summary>
    /// The stage of the game at which Escape is pressed.
    /// </summary>
    public enum Moment { Menu, Waiting, Running, Over }

    [Theory]
    [InlineData(Moment.Menu, "exit")]
    [InlineData(Moment.Waiting, "exit")]
    [InlineData(Moment.Running, "pause")]
    [InlineData(Moment.Over, "exit")]
    public void Escape_pauses_a_running_game_and_otherwise_asks_to_go_back_to_the_games(Moment moment, string opens)
    {
        OpenSnake();
        if (moment != Moment.Menu) Ui.OnButton_Play();
        run.Frames(2);
        // Over needs the starting tap too, because a crash is ignored while the game is not
        // running.
        if (moment is Moment.Running or Moment.Over) run.Tap(Lawn);
        if (moment == Moment.Over)
        {
            Crash();
            // Waits past the 3 seconds between the crash and the end panel.
            run.RunFor(3.2f);
            Assert.True(Ui.gameOverPanel!.activeSelf);
        }
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal(opens == "pause", Ui.pausePanel!.activeSelf);
        Assert.Equal(opens == "exit", Ui.exitPanel!.activeSelf);
        // Escape only opens the question; the scene may change only after a yes.
        Assert.Equal(Constants.MINI_GAME_2, SceneManager.GetActiveScene().name);

        // The second press takes back the first: it closes whichever panel was opened, and only a
        // game that had been running runs on.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(Ui.pausePanel.activeSelf || Ui.exitPanel.activeSelf);
        Assert.Equal(moment == Moment.Running, Game.isGameRunning);
    }

    [Fact]
    public void The_score_caption_is_as_big_as_the_clock_and_stands_clear_of_the_score()
    {
        OpenSnake();
        StartRunning();
        var caption = GameObject.Find("ScoreCaption")!.GetComponent<Text>()!;
        Assert.Equal("Score", caption.text);
        // The resolved sizes are compared because they are what is drawn, whatever size each text
        // asks for.
        Assert.Equal(Ui.timeText!.resolvedFontSize, caption.resolvedFontSize);

        Span<Vector2> captionBox = stackalloc Vector2[4], scoreBox = stackalloc Vector2[4];
        caption.rectTransform.GetCanvasCorners(captionBox);
        Ui.scoreText!.rectTransform.GetCanvasCorners(scoreBox);
        // Corner 0 holds the lowest x of a box and corner 2 the highest, so this compares the
        // caption's right edge with the score's left edge.
        Assert.True(captionBox[2].X <= scoreBox[0].X, $"the caption ends at {captionBox[2].X}, past the score's start at {scoreBox[0].X}");
        Assert.True(caption.preferredWidth <= captionBox[2].X - captionBox[0].X, "the caption does not fit its box");
    }

    [Fact]
    public void The_exit_question_leads_back_to_the_hub()
    {
        OpenSnake();
        Ui.OpenExitPanel();
        Ui.OnButton_ExitYes();
        // The scene change needs frames to take effect. The hub is registered by the base class as
        // a bare camera, as only its name matters here.
        run.Frames(2);
        Assert.Equal(Constants.MINIGAMES, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_side_hedges_reach_from_the_bottom_hedge_to_the_top_one()
    {
        OpenSnake();
        Ui.OnButton_Play();
        run.Frames(2);
        (Vector2 min, Vector2 max) Box(string name) => GameObject.Find(name)!.GetComponent<BoxCollider2D>()!.bounds;
        // The colliders are measured, not the pictures, since they are what the snake runs into.
        var top = Box("HedgeTop");
        var bottom = Box("HedgeBottom");
        foreach (var side in new[] { "HedgeLeft", "HedgeRight" })
        {
            var box = Box(side);
            // Neither a gap at a corner nor a hedge standing into the arrows' bar below the field.
            Assert.Equal(top.max.Y, box.max.Y, 3);
            Assert.Equal(bottom.min.Y, box.min.Y, 3);
        }
    }
}
