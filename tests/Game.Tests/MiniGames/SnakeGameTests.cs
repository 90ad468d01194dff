/*
 * Drives the real snake scene frame by frame, by scripted keys, taps and presses or by direct
 * calls to its button and trigger handlers. A test opens the scene first, since Ui, Game and Head
 * are the live instances of that scene; those that need a moving snake then call StartRunning.
 * ReadyClips has to run before the sounds that are to be counted. After acting, a test lets frames
 * or seconds pass and reads the result from the same instances, because movement, destroyed
 * objects and the end panel only follow as the engine advances.
 */
namespace PetHouse.Tests.Games;

/// <summary>The snake itself: turning, swipes, growing, food, crashing and the best score.</summary>
public class SnakeGameTests : SnakeTest
{
    /// <summary>
    /// The base constructor sets screenDpi to 0, so distances here are worked out from the
    /// manager's default density.
    /// </summary>
    private static readonly float PixelsPerCm = MiniGame2SwipeManager.defaultDPI / MiniGame2SwipeManager.dpcmFactor;

    /// <summary>A finger laid down, moved by <paramref name="move"/> canvas pixels (y down) and lifted; asked about in the lifting frame.</summary>
    private Swipe SwipeBy(Vector2 move, Vector2? from = null)
    {
        var start = from ?? new Vector2(300, 500);
        // Detection by itself is switched off in the base constructor, so DetectSwipe is called by
        // hand, once after each frame. The frame comes first so that the manager sees the new
        // press, move or release. No frame follows the last call, so the caller still stands in
        // the lifting frame.
        var swipes = MiniGame2SwipeManager.instance!;
        run.backend.Press(0, start);
        run.Frame();
        swipes.DetectSwipe();
        run.backend.Press(0, start + move);
        run.Frame();
        swipes.DetectSwipe();
        run.backend.Release(0);
        run.Frame();
        swipes.DetectSwipe();
        return MiniGame2SwipeManager.swipeDirection;
    }

    [Theory]
    [InlineData(0.4f, Swipe.None)]
    [InlineData(0.49f, Swipe.None)]
    [InlineData(0.5f, Swipe.Right)]
    [InlineData(3f, Swipe.Right)]
    public void A_swipe_counts_from_half_a_centimetre(float centimetres, Swipe expected)
    {
        OpenSnake();
        // The extra 0.01 pixel keeps the 0.5 case from falling just under the limit through float
        // rounding; the 0.49 case still stays below it.
        Assert.Equal(expected, SwipeBy(new Vector2(centimetres * PixelsPerCm + 0.01f, 0)));
    }

    /// <summary>
    /// Canvas y runs down, so a negative dy is an upward swipe. An exact diagonal of (100, -100)
    /// counts as Up with four directions and as UpRight with eight, while (-100, 20) lies close
    /// enough to the horizontal to stay Left.
    /// </summary>
    [Theory]
    [InlineData(100, -100, false, Swipe.Up)]
    [InlineData(100, -100, true, Swipe.UpRight)]
    [InlineData(-100, 20, false, Swipe.Left)]
    [InlineData(-50, 120, false, Swipe.Down)]
    [InlineData(0, 80, true, Swipe.Down)]
    public void A_slanted_swipe_counts_as_up_or_down_unless_eight_directions_are_on(int dx, int dy, bool eight, Swipe expected)
    {
        OpenSnake();
        MiniGame2SwipeManager.instance!.useEightDirections = eight;
        Assert.Equal(expected, SwipeBy(new Vector2(dx, dy)));
    }

    [Fact]
    public void Every_question_in_the_lifting_frame_sees_the_swipe_and_the_next_frame_forgets_it()
    {
        OpenSnake();
        var swipes = MiniGame2SwipeManager.instance!;
        Assert.Equal(Swipe.Left, SwipeBy(new Vector2(-60, 0)));
        // SwipeBy has already asked once in this frame. Asking for the wrong side first, then
        // twice for the right one, shows that a question does not use the swipe up.
        Assert.False(swipes.IsSwipingRight());
        Assert.True(swipes.IsSwipingLeft());
        Assert.True(swipes.IsSwipingLeft());
        run.Frame();
        Assert.False(swipes.IsSwipingLeft());
        Assert.Equal(Swipe.None, MiniGame2SwipeManager.swipeDirection);
    }

    [Fact]
    public void Each_press_and_release_gives_one_swipe()
    {
        OpenSnake();
        var seen = new List<Swipe>();
        // The event is static and would keep the handler beyond this test, so the finally block
        // takes it off even when a swipe throws.
        OnSwipeDetectedHandler handler = (d, _) => seen.Add(d);
        MiniGame2SwipeManager.OnSwipeDetected += handler;
        try
        {
            SwipeBy(new Vector2(80, 0));
            SwipeBy(new Vector2(0, -80));
            SwipeBy(new Vector2(-80, 0));
            // Idle frames after the last lift give a repeated report the chance to show up in the
            // list.
            run.Frames(3);
        }
        finally { MiniGame2SwipeManager.OnSwipeDetected -= handler; }
        Assert.Equal(new[] { Swipe.Right, Swipe.Up, Swipe.Left }, seen);
    }

    /// <summary>
    /// Rotation 0 is up, 90 left, -90 right and 180 down. Only the opposite direction is refused,
    /// silently; turning the way the head already faces is accepted and sounds, as in the case -90
    /// with "right". The value 270 is the same heading as -90, so "left" must be refused there too.
    /// </summary>
    [Theory]
    [InlineData(-90f, "left", -90f, false)]
    [InlineData(-90f, "right", -90f, true)]
    [InlineData(-90f, "up", 0f, true)]
    [InlineData(90f, "right", 90f, false)]
    [InlineData(0f, "down", 0f, false)]
    [InlineData(180f, "up", 180f, false)]
    [InlineData(0f, "left", 90f, true)]
    [InlineData(180f, "right", -90f, true)]
    [InlineData(270f, "left", 270f, false)]
    public void The_head_never_turns_straight_back(float heading, string turn, float expected, bool sound)
    {
        OpenSnake();
        StartRunning();
        ReadyClips();
        Head.transform.rotation = heading;
        switch (turn)
        {
            case "left": Ui.OnButton_Left(); break;
            case "right": Ui.OnButton_Right(); break;
            case "up": Ui.OnButton_Up(); break;
            default: Ui.OnButton_Down(); break;
        }
        Assert.Equal(expected, Head.transform.rotation);
        // The sound tells an accepted turn from a refused one where the angle alone cannot: from
        // -90, "right" leaves -90 either way.
        Assert.Equal(sound ? 1 : 0, Played(MiniGame2SoundManager.instance!.swipe));
    }

    /// <summary>
    /// Two quick turns in the middle of the field, the second some frames after the first (0: both in
    /// one frame, by the on-screen arrows); a U-turn runs back over the body, which ends nothing.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, Key.Up, Key.Left, 0, 90f)]
    [InlineData(Key.Right, Key.Up, Key.Left, 1, 90f)]
    [InlineData(Key.Right, Key.Up, Key.Left, 4, 90f)]
    [InlineData(Key.Right, Key.Up, Key.Left, 18, 90f)]
    [InlineData(Key.Right, Key.Down, Key.Left, 2, 90f)]
    [InlineData(Key.Right, Key.Up, Key.Right, 18, -90f)]
    [InlineData(Key.Left, Key.Down, Key.Right, 18, -90f)]
    [InlineData(Key.Up, Key.Left, Key.Down, 1, 180f)]
    [InlineData(Key.Up, Key.Right, Key.Down, 18, 180f)]
    [InlineData(Key.Down, Key.Left, Key.Up, 18, 0f)]
    public void Two_quick_turns_in_the_middle_of_the_field_never_end_the_run(Key heading, Key first, Key second, int gap, float after)
    {
        OpenSnake();
        StartRunning();
        // Without food the snake cannot grow during the run, so only the turns decide the outcome.
        // The list is cleared as well, so that it holds no destroyed objects.
        foreach (var food in Game.generateSnakeFood) EngineObject.Destroy(food);
        Game.generateSnakeFood.Clear();
        // A new snake heads up, and Down would be a refused straight-back turn. It goes left
        // first, from where Down is a quarter turn.
        if (heading == Key.Down)
        {
            run.backend.PressKey(Key.Left);
            run.Frames(6);
        }
        run.backend.PressKey(heading);
        run.Frames(12);

        // With no gap both handlers run before the next frame, so the second turn arrives before
        // the snake has moved on the first. The final heading must still be that of the second
        // key.
        if (gap == 0)
        {
            PressArrow(first);
            PressArrow(second);
        }
        else
        {
            run.backend.PressKey(first);
            run.Frames(gap);
            run.backend.PressKey(second);
        }
        // Long enough for both turns to be carried out and for the head to run on past its own
        // body after a U-turn.
        run.Frames(30);

        Assert.True(Game.isGameRunning, $"the run ended with the head at {Head.transform.position}");
        Assert.Equal(after, Head.transform.rotation);
    }

    /// <summary>
    /// Calls the on-screen arrows' handlers directly, which lets two turns fall between the same
    /// two frames.
    /// </summary>
    private static void PressArrow(Key key)
    {
        switch (key)
        {
            case Key.Left: Ui.OnButton_Left(); break;
            case Key.Right: Ui.OnButton_Right(); break;
            case Key.Up: Ui.OnButton_Up(); break;
            default: Ui.OnButton_Down(); break;
        }
    }

    [Fact]
    public void The_arrow_keys_turn_the_head_once_per_press()
    {
        OpenSnake();
        StartRunning();
        ReadyClips();
        run.backend.PressKey(Key.Left);
        run.Frame();
        Assert.Equal(90f, Head.transform.rotation);
        // Ten more frames without a new press: a key read as held down would turn, and sound,
        // again.
        run.Frames(10);
        Assert.Equal(1, Played(MiniGame2SoundManager.instance!.swipe));
        // A falling X proves that rotation 90 really moves the head left, and not only that the
        // angle was set.
        var before = Head.transform.position;
        run.Frame();
        Assert.True(Head.transform.position.X < before.X);
    }

    /// <summary>
    /// One tap lies far to the right and one far to the left, so a start tap mistaken for a turn
    /// would show as a rotation other than 0.
    /// </summary>
    [Theory]
    [InlineData(1100, 400)]
    [InlineData(100, 560)]
    public void The_tap_that_sets_the_snake_going_turns_it_nowhere(int x, int y)
    {
        OpenSnake();
        Ui.OnButton_Play();
        run.Frames(2);
        // The steps of StartRunning are written out here because the place of the first tap is
        // what is being tested.
        run.Tap(new Vector2(x, y));
        run.Frames(5);
        Assert.True(Game.isGameRunning);
        Assert.Equal(0f, Head.transform.rotation);
    }

    [Fact]
    public void A_finger_held_still_makes_the_snake_half_as_fast_again()
    {
        OpenSnake();
        StartRunning();
        float step = Head.snakeSpeed;
        run.backend.Press(0, Lawn);
        // Two frames pass before measuring, so that the press is already taken as a hold and the
        // measured frame is covered wholly at the higher speed.
        run.Frame();
        run.Frame();
        var before = Head.transform.position.Y;
        run.Frame();
        // snakeSpeed is the distance covered in one frame, so a single frame's change of Y can be
        // compared with it directly.
        Assert.Equal(step * 1.5f, Head.transform.position.Y - before, 4);
        // A finger drifting by 3 pixels and then lifted must not be taken for a swipe: the head
        // goes on upwards, back at its plain speed in the very frame of the lift.
        run.backend.Press(0, Lawn + new Vector2(3, 0));
        run.Frame();
        before = Head.transform.position.Y;
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(step, Head.transform.position.Y - before, 4);
    }

    [Fact]
    public void Food_lies_on_whole_units_inside_the_field_and_never_on_the_snake()
    {
        OpenSnake();
        StartRunning();
        // Places are random, so many are drawn to make a bad one likely to appear.
        for (int i = 0; i < 300; i++) Game.GenerateRandomSnakeFood();
        var parts = Game.snakeClone!.transform.Children.Select(c => new Vector2(c.position.X, c.position.Y)).ToArray();
        foreach (var food in Game.generateSnakeFood)
        {
            var p = food.transform.position;
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.Equal(MathF.Round(p.Y), p.Y);
            // The cast cuts towards zero and the upper end is exclusive. Borders at -5.6 and 5.6,
            // for example, would allow columns -5 to 4. Rows follow the same rule with foodRowTo.
            Assert.InRange(p.X, (int)Game.leftBorder.X, (int)Game.rightBorder.X - 1);
            Assert.InRange(p.Y, Game.foodRowFrom, Game.foodRowTo - 1);
            // Body parts can stand between whole units while food cannot, so a distance is checked
            // instead of equal cells.
            Assert.All(parts, part => Assert.True(Vector2.Distance(part, new Vector2(p.X, p.Y)) >= 0.5f));
        }
        // Food on both sides of the middle shows that the whole width is used, which the range
        // check alone would not.
        Assert.Contains(Game.generateSnakeFood, f => f.transform.position.X < 0);
        Assert.Contains(Game.generateSnakeFood, f => f.transform.position.X > 0);
    }

    [Fact]
    public void With_no_free_spot_for_food_the_game_ends_as_a_crash_does()
    {
        OpenSnake();
        StartRunning();
        // Shrinks the field to the single cell (0, 0), since both upper ends are exclusive, and
        // then puts the head on it.
        Game.leftBorder = new Vector3(0, 0, 0);
        Game.rightBorder = new Vector3(1, 0, 0);
        (Game.foodRowFrom, Game.foodRowTo) = (0, 1);
        Head.transform.position = Vector3.Zero;
        Game.GenerateRandomSnakeFood();
        Assert.False(Game.isFoodSpawn);
        Assert.False(Game.isGameRunning);
        Assert.Equal(0f, Head.snakeSpeed);
        // Just past the 3 seconds that lie between a crash and the end panel.
        run.RunFor(3.1f);
        Assert.True(Ui.gameOverPanel!.activeSelf);
    }

    [Fact]
    public void Each_food_eaten_adds_10_points_one_segment_and_a_new_food()
    {
        OpenSnake();
        StartRunning();
        ReadyClips();
        int parts = Game.snakeClone!.transform.childCount;
        var food = Game.generateSnakeFood[0];
        // The trigger is called directly, so the test depends neither on where the food lies nor
        // on the physics.
        Head.OnTriggerEnter2D(food.GetComponent<Collider2D>()!);
        run.Frame();
        Assert.Equal(10, Game.Score);
        Assert.Equal("10", Ui.scoreText!.text);
        Assert.Equal(parts + 1, Game.snakeClone.transform.childCount);
        // The frame above let the destruction take effect. A destroyed engine object converts to
        // false although the reference is not null, and the count below uses the same conversion
        // to leave out dead food. Two pieces remain because the eaten one was replaced.
        Assert.False(food);
        Assert.Equal(2, Game.generateSnakeFood.Count(f => f));
        Assert.Equal(1, Played(MiniGame2SoundManager.instance!.bite));
    }

    [Fact]
    public void The_snake_really_eats_what_it_runs_into_and_grows_behind_its_head()
    {
        OpenSnake();
        StartRunning();
        foreach (var f in Game.generateSnakeFood) EngineObject.Destroy(f);
        Game.generateSnakeFood.Clear();
        // The food lies straight ahead of a snake that starts upwards, so it is reached by
        // movement and a real collision, without a direct call.
        var food = EngineObject.Instantiate(SnakeScene.FoodTemplates()[0], new Vector3(0, 3, 0), 0f, Ui.gamePlayPanel!.transform);
        Game.generateSnakeFood.Add(food);
        run.RunFor(1.2f);
        Assert.Equal(10, Game.Score);
        // Gives the new segment time to fall in behind the head before its place is compared.
        run.RunFor(0.5f);
        var head = Head.transform.position;
        var newest = Head.linkObj!.position;
        Assert.True(newest.Y < head.Y && MathF.Abs(newest.X - head.X) < 0.01f, $"the new segment at {newest} is not behind the head at {head}");
    }

    [Fact]
    public void Game_over_comes_3_seconds_after_the_crash()
    {
        OpenSnake();
        StartRunning();
        ReadyClips();
        Crash();
        Assert.False(Game.isGameRunning);
        Assert.Equal(1, Played(MiniGame2SoundManager.instance!.die));
        // The two waits add up to 3.05 seconds, so the panel is checked shortly before and shortly
        // after the 3 second mark.
        run.RunFor(2.9f);
        Assert.False(Ui.gameOverPanel!.activeSelf);
        run.RunFor(0.15f);
        Assert.True(Ui.gameOverPanel.activeSelf);
    }

    [Fact]
    public void A_wall_touched_while_the_game_is_not_running_is_ignored()
    {
        OpenSnake();
        Ui.OnButton_Play();
        run.Frames(2);
        // Play was pressed but no first touch followed, so the game is not running yet. The wait
        // of 3.5 seconds would reveal a delayed end panel, and the speed shows that the snake was
        // not stopped.
        Crash();
        run.RunFor(3.5f);
        Assert.False(Ui.gameOverPanel!.activeSelf);
        Assert.True(Head.snakeSpeed > 0);
    }

    /// <summary>
    /// Null means that nothing is stored yet; even a score of 0 is then written, which the HasKey
    /// check proves. An equal score leaves the stored 50 as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(50, 30, 50)]
    [InlineData(50, 50, 50)]
    [InlineData(50, 80, 80)]
    public void The_best_score_is_replaced_only_by_a_greater_one(int? stored, int score, int best)
    {
        if (stored != null) Prefs.SetInt(MiniGame2Constants.HIGH_SCORE, stored.Value);
        OpenSnake();
        Game.Score = score;
        Game.GameOver();
        Assert.True(Prefs.HasKey(MiniGame2Constants.HIGH_SCORE));
        Assert.Equal(best, Prefs.GetInt(MiniGame2Constants.HIGH_SCORE));
    }

    [Fact]
    public void A_crashed_snake_keeps_its_body_where_it_was_without_rebuilding_it()
    {
        OpenSnake();
        StartRunning();
        run.Frames(20);
        var tail = Head.tail!;
        tail.StopTail();
        Assert.True(tail.skipFrames > 0);
        // A crash leaves the speed at 0. From here neither SetInitPos nor StopTail may touch the
        // queue or the held frames, or the body of a dead snake would jump.
        Head.snakeSpeed = 0;
        var queued = tail.positions.ToArray();
        float held = tail.skipFrames;
        tail.SetInitPos();
        tail.StopTail();
        Assert.Equal(queued, tail.positions);
        Assert.Equal(held, tail.skipFrames);
        run.Frames(10);
        // The queue may shrink as the frames run, but nothing may be added to it while the snake
        // stands still.
        Assert.True(tail.positions.Count <= queued.Length);
        Assert.Equal(0, MiniGame2SnakeObject.LagFrames(0f));
    }

    /// <summary>
    /// The slower the snake, the more frames a part waits: 4 at 0.065 and 5 at 0.05. A speed of 0.3
    /// needs none, and a negative speed gives 0 too, never a negative count.
    /// </summary>
    [Theory]
    [InlineData(0.065f, 4)]
    [InlineData(0.05f, 5)]
    [InlineData(0.3f, 0)]
    [InlineData(-1f, 0)]
    public void A_body_part_trails_its_target_by_whole_frames(float speed, int frames) =>
        Assert.Equal(frames, MiniGame2SnakeObject.LagFrames(speed));

    [Fact]
    public void The_click_that_closes_the_replay_advert_does_not_start_the_new_snake()
    {
        OpenSnake();
        StartRunning();
        Game.GameOver();
        run.Frames(2);
        Ui.OnButton_Replay();
        // The advert is laid over a new snake that already waits for its first touch, so the
        // closing tap could reach both.
        HouseAdScreen.Present(HouseAdKind.Interstitial, HouseFirstNetwork.Look, _ => { });
        run.RunFor(HouseAdScreen.CloseButtonSeconds + 0.1f);
        run.Tap(HouseAdScreen.CloseButtonCentre);
        // Leaves time for a late reaction to the closing tap before the waiting state is checked.
        run.RunFor(1.5f);
        Assert.False(HouseAdScreen.instance!.IsShowing);
        Assert.True(Game.IsWaitingForFirstTouch);
        Assert.False(Game.isGameRunning);

        run.Tap(Lawn);
        Assert.True(Game.isGameRunning);
    }

    [Fact]
    public void An_arrow_button_sets_a_waiting_snake_off_and_the_pause_button_does_not()
    {
        OpenSnake();
        Ui.OnButton_Play();
        run.Frames(2);
        var pause = GameObject.Find("PauseButton")!.GetComponent<RectTransform>()!;
        // A real tap is needed here: it is a touch on the screen as well as a button press, and
        // the touch must not count as the one that starts the snake.
        run.Tap(UiCentre(pause));
        Assert.False(Game.isGameRunning);
        Ui.OnButton_Continue();
        run.Frames(2);
        Ui.OnButton_Up();
        run.Frame();
        Assert.True(Game.isGameRunning);
    }

    private static Vector2 UiCentre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the centre of the rectangle.
        return (corners[0] + corners[2]) / 2f;
    }
}
