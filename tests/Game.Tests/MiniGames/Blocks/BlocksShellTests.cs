/*
 * Drives the falling-blocks scene through its buttons, keys and panels and checks what a player
 * would see and what is saved. A test opens the scene with OpenBlocks, starts a game with Play or
 * PlayUntilFirstPiece, then moves time on with Steps, where 50 frames of 0.02 s make one second.
 * Input goes in through run.backend or by calling the button handlers directly, and takes effect
 * in the frames run afterwards or at once. Results are read from Ui, Game and Shape, which look up
 * the current instances on each use, and from Prefs. Saved values a test depends on have to be
 * written before the scene opens.
 */
using static PetHouse.MiniGame3Constants;

namespace PetHouse.Tests.Games;

/// <summary>The frame around the falling blocks: its controls and keys, pause, the end and its reward, replay and the back key.</summary>
public class BlocksShellTests : BlocksTest
{
    /// <summary>
    /// Averages two opposite corners, c[0] and c[2], to get the point in canvas coordinates that
    /// run.backend.Press is given. The named object must exist, or the lookup ends in a null
    /// reference.
    /// </summary>
    private static Vector2 Centre(string name)
    {
        var rt = GameObject.Find(name)!.GetComponent<RectTransform>()!;
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        return (c[0] + c[2]) / 2;
    }

    /// <summary>
    /// Tracks sideways moves only, since a fall changes Y and leaves X alone. Min throws on an
    /// empty sequence, so a piece must have entered before this is read.
    /// </summary>
    private float Left => Cells.Min(c => c.X);

    [Fact]
    public void Holding_a_side_button_moves_once_at_once_then_every_0_3_s_until_the_pointer_lifts()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        float start = Left;
        run.backend.Press(0, Centre("Left"));
        // The press is only seen when a frame runs, so this frame makes the first move and counts
        // as step 1 of the times below.
        run.Frame(Step);
        Assert.Equal(start - 1, Left);
        Steps(14);  // 0.28 s after the press
        Assert.Equal(start - 1, Left);
        Steps(2);   // 0.32 s
        Assert.Equal(start - 2, Left);
        // Steps 1 + 14 + 2 + 15 = 32 at most, so the second repeat at 0.6 s has come and the third
        // at 0.9 s has not.
        Steps(15);  // 0.62 s
        Assert.Equal(start - 3, Left);
        run.backend.Release(0);
        // 40 steps are 0.8 s, room for two more repeats if the release had not ended them.
        Steps(40);
        Assert.Equal(start - 3, Left);
        Assert.False(Game.isLeftButtonPressed || Game.isRightButtonPressed);
    }

    [Fact]
    public void A_press_of_the_other_side_ends_the_first_repeat_and_repeats_toward_its_own_side_only()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        float start = Left;
        // The handler moves the piece without waiting for a frame: left to start - 1 here, and the
        // right press 5 steps (0.1 s) later brings it back to start.
        Game.OnButton_Left();
        Steps(5);
        Game.OnButton_Right();
        Assert.Equal(start, Left);
        // The right repeat comes 0.3 s after its own press; the left one, due 0.2 s after it, never comes.
        Steps(14);
        Assert.Equal(start, Left);
        // 16 steps, or 0.32 s, after the right press its first repeat has come. A left repeat
        // still running would have cancelled it out and left the piece at start.
        Steps(2);
        Assert.Equal(start + 1, Left);
        Steps(15);
        Assert.Equal(start + 2, Left);
        Assert.True(Game.isRightButtonPressed && !Game.isLeftButtonPressed);
    }

    [Fact]
    public void The_arrow_keys_move_and_repeat_while_held_and_up_or_space_turn_the_piece()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_t);
        float start = Left;
        // HoldKey keeps the key down over frames until ReleaseKey, which the repeat needs; the
        // turns further down use PressKey, one for each turn.
        run.backend.HoldKey(Key.Right);
        run.Frame(Step);
        Assert.Equal(start + 1, Left);
        Steps(16);
        Assert.Equal(start + 2, Left);
        run.backend.ReleaseKey(Key.Right);
        Steps(30);
        Assert.Equal(start + 2, Left);

        Shape.moveShapeOnSide(side_down);
        // Cells builds a new array on each read, so this is a snapshot that later moves cannot
        // change. The comparison goes cell by cell, in order.
        var before = Cells;
        run.backend.PressKey(Key.Up);
        run.Frame(Step);
        Assert.NotEqual(before, Cells);
        var turned = Cells;
        run.backend.PressKey(Key.Space);
        run.Frame(Step);
        Assert.NotEqual(turned, Cells);
    }

    [Fact]
    public void Holding_the_down_key_drops_the_piece_fast_until_it_is_let_go()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        float top = Cells.Max(c => c.Y);
        run.backend.HoldKey(Key.Down);
        Steps(4);
        // While the key is held the piece falls a row in each step: 4 steps, 4 rows.
        Assert.Equal(top - 4, Cells.Max(c => c.Y));
        run.backend.ReleaseKey(Key.Down);
        Steps(2);
        Assert.Equal(1f, Game._delay);
        // One more row is allowed, since a fall may still come in the two steps around the
        // release. Two more rows would mean the fast fall went on.
        Assert.InRange(Cells.Max(c => c.Y), top - 5, top - 4);
    }

    [Fact]
    public void The_drop_button_on_screen_falls_fast_while_pressed()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        run.backend.Press(0, Centre("Drop"));
        run.Frame(Step);
        // The button works by swapping the fall delay, so the delay is compared rather than the
        // position. Letting go must bring back the delay of the current level.
        Assert.Equal(MiniGame3GameScene.DropDelay, Game._delay);
        run.backend.Release(0);
        run.Frame(Step);
        Assert.Equal(Game._levelDelay, Game._delay);
    }

    [Fact]
    public void Pause_stops_the_time_and_the_buttons_and_continue_goes_on()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        Ui.OnButton_Pause();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Ui.pausePanel!.activeSelf);
        var before = Cells;
        // Calling the handlers directly gets round the pause panel that lies over the buttons, so
        // each handler has to refuse by itself while the game is paused.
        Game.OnButton_Left();
        Game.OnButton_Rotate();
        Game.OnButtonDown_PointerDown();
        Steps(100);
        Assert.Equal(before, Cells);
        // Still 1 s, so the drop press during the pause was not kept for later.
        Assert.Equal(1f, Game._delay);
        Ui.OnButton_Continue();
        Assert.Equal(1f, Time.timeScale);
        // 60 steps are 1.2 s, longer than the 1 s fall delay, so at least one row must have been
        // fallen.
        Steps(60);
        Assert.NotEqual(before, Cells);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 20f)]
    public void Played_at_fewer_frames_a_second_than_the_fall_steps_nothing_moves_under_the_give_up_question(float frame)
    {
        OpenBlocks();
        Play(tag_o);
        // Slower frames than the 0.02 s steps: one step a frame, the fall slower than counted.
        run.RunFor(20f, frame);
        // At 1/30 s a frame, 20 s are about 600 frames and so 600 steps, which the game counts as
        // 12 s. The piece enters after the first of these and falls a row a second, so it is still
        // in the air with its four cells.
        Assert.Equal(4, Shape.shapeObjects.Count);
        Ui.OnButton_Pause();
        Ui.OnButton_Quit();
        Assert.True(Ui.quitPanel!.activeSelf);
        var before = Cells;
        // Counting the children as well catches a new piece or a removed cell, which the positions
        // of the falling piece alone would not show.
        int cells = Game.generatedObjects!.childCount;
        run.RunFor(10f, frame);
        Assert.Equal(before, Cells);
        Assert.Equal(cells, Game.generatedObjects.childCount);
    }

    [Fact]
    public void Leaving_from_the_pause_by_the_exit_keeps_the_time_still_until_the_hub_starts()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        Ui.OnButton_Pause();
        Ui.OnButton_Exit();
        // Read straight after the call with no frame run, so this is the state the exit itself
        // leaves. HubTests checks that opening the hub sets the scale back to 1.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_piece_that_settles_in_the_top_row_ends_the_game_in_that_step_and_pays_the_house()
    {
        // Known starting amounts make the reward for 250 points readable below: coins go from 5 to
        // 7, energy from 20 to 50 and experience from 40 to 45.
        Prefs.SetInt(Constants.COINS, 5);
        Prefs.SetInt(Constants.XP_LEVEL, 40);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 20f);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        Game.currentScore = 250;
        Settle(3, 21);
        Game._delay = Step;
        Steps(1);
        Assert.True(Ui.gameOverPanel!.activeSelf);
        Assert.False(Ui.gamePlayPanel!.activeSelf || Ui.gamePlayUIPanel!.activeSelf);
        Assert.Equal(("250", "250"), (Ui.scoreText!.text, Ui.highScoreText!.text));
        Assert.Equal(250, Prefs.GetInt(HIGH_SCORE));
        Assert.Equal(7, Prefs.GetInt(Constants.COINS));
        Assert.Equal(50f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        Assert.Equal(45, Prefs.GetInt(Constants.XP_LEVEL));
        // Neither count can be negative, so a sum of 0 means both are 0. The predicate uses the
        // object's own truth value, which is false once it is destroyed.
        Assert.Equal(0, Game.generatedObjects!.childCount + GameObject.FindObjectsOfType<MiniGame3Box>().Count(b => b));
    }

    [Fact]
    public void A_new_piece_whose_cells_are_taken_ends_the_game_after_showing_itself()
    {
        OpenBlocks();
        Play(tag_o);
        // Only Play has run, so the cell is in place before the piece enters after 1 s, and the 50
        // steps reach that entry.
        Settle(5, 21);
        Steps(50);
        Assert.True(Ui.gameOverPanel!.activeSelf);
        Assert.Equal("0", Ui.scoreText!.text);
    }

    [Theory]
    [InlineData(null, 30, 30)]
    [InlineData(80, 30, 80)]
    [InlineData(80, 90, 90)]
    [InlineData(-40, 10, 10)]
    public void The_best_score_is_only_replaced_by_a_greater_one(int? stored, int score, int best)
    {
        // A null case writes nothing, which stands for a player without a saved best score.
        if (stored != null) Prefs.SetInt(HIGH_SCORE, stored.Value);
        OpenBlocks();
        Play();
        Game.currentScore = score;
        // The call comes first because it also stores the result: with 80 saved, a score of 30
        // returns and keeps 80, while 90 returns and saves 90.
        Assert.Equal(best, Game.getHighScore());
        Assert.Equal(best, Prefs.GetInt(HIGH_SCORE));
    }

    [Fact]
    public void A_best_score_that_is_no_number_shows_as_0_and_the_rest_of_the_save_is_kept()
    {
        // Text under a key that is read as a number must count as 0. The coins stay at 9 because
        // the save is not wiped and a score of 0 earns nothing.
        Prefs.SetString(HIGH_SCORE, "many");
        Prefs.SetInt(Constants.COINS, 9);
        OpenBlocks();
        Play();
        Game.isGameOver = true;
        Steps(2);
        Assert.Equal(("0", "0"), (Ui.scoreText!.text, Ui.highScoreText!.text));
        Assert.Equal(9, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void Replay_starts_a_new_game_by_hiding_and_showing_the_field()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        Game.currentScore = 70;
        var oldShape = Shape;
        // Gives the field a settled cell, so that the replay has something to clear away.
        Settle(0, 0);
        Game.isGameOver = true;
        Steps(2);
        Ui.OnButton_Replay();
        Assert.NotSame(oldShape, Shape);
        Assert.Equal((0, 1, 0), (Game.currentScore, Game.currentLevel, Game.linesDeleted));
        Assert.Equal("0", Game.currentScoreText!.text);
        Assert.True(Ui.gamePlayPanel!.activeSelf && Ui.gamePlayUIPanel!.activeSelf && !Ui.gameOverPanel!.activeSelf);
        // One frame lets the old cells go, and is far too short for the new game's first piece,
        // which enters after 1 s.
        run.Frame(Step);
        Assert.Equal(0, GameObject.FindObjectsOfType<MiniGame3Box>().Count(b => b));
    }

    [Fact]
    public void A_first_visit_stores_both_switches_on_and_plays_the_music()
    {
        OpenBlocks();
        Assert.Equal((1, 1), (Prefs.GetInt(Sound), Prefs.GetInt(Music)));
        Assert.True(Ui.toggleSound!.isOn && Ui.toggleMusic!.isOn && Ui.togglePauseSound!.isOn && Ui.togglePauseMusic!.isOn);
        Assert.True(Ui.backgroundMusic!.activeSelf);
        // The switch on the pause card must act on the music and on the saved setting just as the
        // one on the main card does.
        Ui.togglePauseMusic.isOn = false;
        Assert.False(Ui.backgroundMusic.activeSelf);
        Assert.Equal(0, Prefs.GetInt(Music));
    }

    [Fact]
    public void With_the_sound_off_no_button_clicks_and_nothing_settles_out_loud()
    {
        OpenBlocks();
        // Each clip lasts one second, 22050 samples at 22050 a second, so a voice started late in
        // the 30 steps would still be there to be found.
        Ui.buttonSound = AudioClip.Create("click", 22050, 1, 22050);
        Ui.setShape = AudioClip.Create("settle", 22050, 1, 22050);
        Ui.toggleSound!.isOn = false;
        PlayUntilFirstPiece(tag_o);
        Game.OnButton_Rotate();
        Game.OnButtonDown_PointerDown();
        // At a row a step, 30 steps bring the piece down from the top rows to the floor, so the
        // settling really happens in silence.
        Steps(30);
        Assert.Empty(Ui.source!.OneShotVoices);
        Assert.Empty(Game.source!.OneShotVoices);
        Ui.toggleSound.isOn = true;
        // Switching the sound on is itself heard as a click, on the source of Ui; the rotate
        // button below sounds on the source of Game.
        Assert.NotEmpty(Ui.source.OneShotVoices);
        Game.OnButton_Rotate();
        Assert.Single(Game.source.OneShotVoices);
    }

    public enum Moment { Menu, Playing, Over }

    [Theory]
    [InlineData(Moment.Menu, "exit")]
    [InlineData(Moment.Playing, "pause")]
    [InlineData(Moment.Over, "exit")]
    public void Escape_pauses_a_game_in_play_and_otherwise_asks_to_go_back_to_the_games(Moment moment, string opens)
    {
        OpenBlocks();
        if (moment != Moment.Menu) PlayUntilFirstPiece();
        if (moment == Moment.Over)
        {
            // Over is reached from a running game, so the piece enters first and the flag is then
            // set by hand.
            Game.isGameOver = true;
            Steps(2);
        }
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal(opens == "pause", Ui.pausePanel!.activeSelf);
        Assert.Equal(opens == "exit", Ui.exitPanel!.activeSelf);
        Assert.Equal(opens == "pause" ? 0f : 1f, Time.timeScale);
        // The second Escape closes the card that the first one opened, lets time run and stays in
        // the scene.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(Ui.pausePanel.activeSelf || Ui.exitPanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Constants.MINI_GAME_3, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Every_card_is_tidy_and_the_screen_stays_upright()
    {
        OpenBlocks();
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        foreach (var panel in new[] { Ui.mainPanel, Ui.gameOverPanel, Ui.pausePanel, Ui.quitPanel, Ui.exitPanel })
            CardLayoutCheck.AssertTidy(panel!);
    }

    [Fact]
    public void The_hub_card_opens_the_falling_blocks()
    {
        SceneManager.Register(Constants.LIVINGROOM, _ => new GameObject("Main Camera").AddComponent<Camera>());
        // The base class registers only a bare camera under Constants.MINIGAMES, so the real hub
        // is registered here.
        SceneManager.Register("MiniGamesHub", MiniGamesScene.Build);
        SceneManager.LoadScene("MiniGamesHub");
        run.Frames(2);
        var tile = GameObject.Find(Constants.MINI_GAME_3 + "Button")!;
        // The base class has registered this game's scene, so its tile is open; HubTests does not
        // register it and finds the tile locked.
        Assert.Null(tile.transform.Find("Soon"));
        Assert.True(tile.GetComponent<Button>()!.interactable);
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame3();
        run.Frames(3);
        Assert.Equal(Constants.MINI_GAME_3, SceneManager.GetActiveScene().name);
        Assert.True(Ui.mainPanel!.activeSelf);
    }
}
