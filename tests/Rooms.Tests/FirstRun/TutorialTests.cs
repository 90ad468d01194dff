/*
 * Plays the walkthroughs as a player would and checks, step by step, which words are shown, which
 * buttons work and what moves the lesson on. The inherited helpers open a walkthrough, tap, click
 * and run frames until a given step is reached. The lesson helpers build on them and must be
 * called in order, since each one starts at the step where the one before it stopped. Coins are
 * the shared state to watch: the floor costs 200, and a new game begins with 100.
 */
using PetHouse.Art;

namespace PetHouse.Tests.FirstRun;

public class TutorialTests : WalkthroughTest
{
    /// <summary>Through the greeting and the voice lesson, a recording and its replay.</summary>
    private void ThroughTheVoiceLesson()
    {
        // Expects step 1, still waiting for its first tap, and leaves the walkthrough at step 10.
        TapAnywhere();
        RunUntilStep(3);
        TapAnywhere();
        RunUntilStep(6);
        run.RunFor(1.1f);
        Click(tutorial.microphoneButton);
        RunUntilStep(7);
        // The pet is being recorded for during this time; the next press ends the recording and
        // starts the replay.
        run.RunFor(1.2f);
        Click(tutorial.microphoneButton);
        RunUntilStep(10);
    }

    /// <summary>
    /// Expects step 10, opens the furniture window and its decorations, and stops at step 16 with
    /// the buy button ready.
    /// </summary>
    private void ThroughTheFurnitureLesson()
    {
        TapAnywhere();
        RunUntilStep(12);
        Click(tutorial.furnitureButton);
        RunUntilStep(14);
        Click(tutorial.decorationButton);
        RunUntilStep(16);
    }

    /// <summary>Through the purchase lesson, out of the furniture window, to the finger tapping towards the pet.</summary>
    private void ToTheHitLesson()
    {
        ThroughTheVoiceLesson();
        ThroughTheFurnitureLesson();
        // With the usual 100 coins this purchase is refused. The message has to be closed before
        // the walkthrough goes on to give the missing coins, and the second press then succeeds.
        Click(tutorial.buyButton);
        Click(Hud.purchaseItemPanelOkButton!.gameObject);
        RunUntilStep(19);
        TapAnywhere();
        RunUntilStep(23);
        Click(tutorial.buyButton);
        RunUntilStep(25);
        Click(tutorial.backFromFurniture);
        RunUntilStep(27);
    }

    /// <summary>Where the fingertip is drawn: the hand picture as it stands on the canvas, at the tip's place in the picture.</summary>
    private Vector2 DrawnFingertip()
    {
        // Measures the hand picture itself and not the pointer that holds it, so any scaling by
        // the tapping animation is included.
        var hand = (RectTransform)tutorial.fingerPointer!.transform.Find("Hand")!;
        Span<Vector2> corners = stackalloc Vector2[4];
        hand.GetCanvasCorners(corners);
        var tip = TutorialArt.FingerTip;
        // The tip is given as fractions of the picture, measured from corner 0 along the edges to
        // corners 1 and 3. A tip of (0.25, 0.1), for example, lies a quarter of the way along the
        // first edge and a tenth along the second.
        return corners[0] + (corners[1] - corners[0]) * tip.X + (corners[3] - corners[0]) * tip.Y;
    }

    /// <summary>
    /// Watches the drawn fingertip frame by frame, waits for the chosen stroke to turn back from
    /// the pet, then taps where the finger had rested.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_every_stroke_of_the_hit_lesson_the_finger_rests_where_a_tap_hits_the_cheek(int stroke)
    {
        Open(Constants.TUTORIAL);
        ToTheHitLesson();
        // The reach points away from the pet, so the opposite sign is the way towards it: a
        // positive reach gives -1, a move to the left.
        float towardsThePet = -MathF.Sign(tutorial.hitLoopReach);
        // The pause in frames, less two for rounding at its ends. A pause of 0.5 s, for instance,
        // would ask for 28 still frames.
        int restFrames = (int)(Tutorial.HitLoopWait * 60f) - 2;
        Vector2 before = DrawnFingertip();
        float lastMove = 0f;
        int still = 0, strokes = 0;
        for (int frame = 0; ; frame++)
        {
            // Allows four times the length of a glide and a pause for each stroke, so a finger
            // that never turns fails the test instead of looping for ever.
            Assert.True(frame < 60 * 4 * stroke * (Tutorial.PointSeconds + Tutorial.HitLoopWait), $"the finger made {strokes} of {stroke} strokes towards the pet");
            run.Frame();
            var now = DrawnFingertip();
            // The tapping hand is scaled about its tip, which leaves rounding noise far below a pixel.
            bool moved = Vector2.Distance(now, before) > 0.01f;
            // A still frame counts as no movement, so rounding noise cannot pass for a change of
            // direction.
            float dx = moved ? now.X - before.X : 0f;
            if (MathF.Sign(lastMove) == towardsThePet && MathF.Sign(dx) == -towardsThePet)
            {
                // It turns back from the pet: it must have come to rest there first.
                Assert.True(still >= restFrames, $"stroke {strokes + 1} turned back while still moving, {still} frames after it stopped");
                if (++strokes == stroke) break;
            }
            // Strokes count from the first draw back: before it the finger may still be on its way from the last lesson.
            if (dx != 0f && (lastMove != 0f || MathF.Sign(dx) == -towardsThePet)) lastMove = dx;
            // Updated after the turn has been checked; otherwise the turning frame would already
            // have set the length of the rest back to zero.
            still = moved ? 0 : still + 1;
            before = now;
        }
        // The frame before it turned back, the finger stood at `before`.
        run.Tap(before);
        Assert.True(Character.instance!.tutorial, $"a tap at {before}, where the finger rested, missed the cheek");
        // The step may change only when the stroke under way has finished, so the limit is one
        // glide and one pause.
        RunUntilStep(28, Tutorial.PointSeconds + Tutorial.HitLoopWait);
    }

    [Fact]
    public void The_living_room_walkthrough_goes_step_by_step_with_its_texts_and_ends_at_the_bathroom_button()
    {
        Open(Constants.TUTORIAL);
        Assert.Equal(1, tutorial.step);
        Assert.False(PanelShown);
        // The buttons start switched off, and each lesson switches on the one it is about, so the
        // player cannot run ahead.
        Assert.False(Interactable(tutorial.microphoneButton));
        Assert.False(Interactable(tutorial.furnitureButton));
        Assert.False(Interactable(Hud.bathRoomButton));

        TapAnywhere();
        Assert.Equal(2, tutorial.step);
        run.RunFor(0.5f);
        Assert.True(PanelShown);
        Assert.Equal(TutorialScenes.Greeting, PanelText);
        RunUntilStep(3);
        TapAnywhere();
        RunUntilStep(6);
        Assert.True(tutorial.fingerPointer!.activeSelf);
        Assert.True(tutorial.fingerPointer.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Tapping"));
        Assert.True(Interactable(tutorial.microphoneButton));
        Assert.Equal(Tutorial.MicrophoneText, PanelText);

        run.RunFor(1.1f);
        Click(tutorial.microphoneButton);
        Assert.True(VoiceRecording.instance!.isRecording);
        RunUntilStep(7);
        run.RunFor(1.2f);
        Click(tutorial.microphoneButton);
        RunUntilStep(10);
        // The microphone goes off again with the end of its lesson, before the furniture lesson
        // begins.
        Assert.False(Interactable(tutorial.microphoneButton));
        Assert.Equal(Tutorial.AwesomeText, PanelText);

        ThroughTheFurnitureLesson();
        Assert.Equal(Tutorial.BuyText, PanelText);
        Assert.True(Interactable(tutorial.buyButton));
        Click(tutorial.buyButton);
        Assert.True(Hud.isPurchaseItemPanelOpen);
        Assert.Equal(FurnitureUtils.NotEnoughCoins, Hud.purchaseItemPanelTitle!.text);
        // A refused purchase takes nothing. The walkthrough then adds 100, which makes 200, and
        // the second purchase brings the balance to exactly 0.
        Assert.Equal(100, Prefs.GetInt(Constants.COINS));
        Click(Hud.purchaseItemPanelOkButton!.gameObject);
        RunUntilStep(19);
        Assert.False(Interactable(tutorial.buyButton));
        Assert.Equal(Tutorial.NotEnoughText, PanelText);
        TapAnywhere();
        RunUntilStep(21);
        Assert.Equal(Tutorial.AddCoinsText, PanelText);
        RunUntilStep(23);
        Assert.Equal(200, Prefs.GetInt(Constants.COINS));
        Assert.Equal(Tutorial.TryAgainText, PanelText);
        Click(tutorial.buyButton);
        Assert.Equal(0, Prefs.GetInt(Constants.COINS));
        RunUntilStep(25);
        // The bought floor is also put in use: the slot's current item is now number 1.
        Assert.Equal(1, Prefs.GetInt(FurnitureUtils.CurrentKey(Constants.TUTORIAL, TutorialScenes.FloorSlot)));
        Click(tutorial.backFromFurniture);
        RunUntilStep(27);
        Assert.Equal(Tutorial.HitMeText, PanelText);
        Assert.True(tutorial.leftCheek!.activeSelf);

        // The finger keeps tapping towards the head until the cheek is hit.
        run.RunFor(5f);
        Assert.Equal(27, tutorial.step);
        // Reports the touch directly, without a tap on the screen; the stroke test covers the
        // tap's position.
        Character.instance!.OnBodyPartTouched("LeftCheek");
        RunUntilStep(29);
        Assert.Equal(Tutorial.OuchText, PanelText);
        // The step number goes back to 0 at the end, while the last words stay up and the bathroom
        // button is switched on.
        RunUntilStep(0);
        Assert.Equal(Tutorial.OtherRoomText, PanelText);
        Assert.True(Interactable(Hud.bathRoomButton));

        Click(Hud.bathRoomButton);
        run.RunFor(1f);
        Assert.Equal(Constants.BATHROOM_TUTORIAL, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void While_the_walkthrough_waits_for_its_first_tap_a_hand_taps_over_the_room_until_the_tap()
    {
        Open(Constants.TUTORIAL);
        run.Frames(30);
        // A missing hint gives null here, so the test fails at the check below and not with an
        // exception.
        var hand = GameObject.Find("TapHint")?.transform.GetChild(0).gameObject;
        Assert.NotNull(hand);
        Assert.True(hand!.activeInHierarchy);
        Assert.True(hand.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Tapping"));
        // It stands aside for the question whether to leave, and comes back when the player stays.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(hand.activeInHierarchy);
        // This second Escape answers the open question with staying, and the hand returns.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.True(hand.activeInHierarchy);

        TapAnywhere();
        Assert.Equal(2, tutorial.step);
        Assert.False(hand.activeInHierarchy);
        RunUntilStep(3);
        Assert.False(hand.activeInHierarchy);
    }

    [Fact]
    public void A_tap_counts_only_while_its_step_waits_for_one()
    {
        Open(Constants.TUTORIAL);
        TapAnywhere();
        // Step 2 waits 2 s: taps meanwhile are not kept for step 3.
        run.RunFor(0.5f);
        TapAnywhere();
        // With the half second before, this makes about 1.8 s of the 2 s, so the next tap falls
        // just before step 3.
        run.RunFor(1.3f);
        TapAnywhere();
        RunUntilStep(3);
        // Three seconds without a change show that neither early tap was kept; the fresh one below
        // moves on at once.
        run.RunFor(3f);
        Assert.Equal(3, tutorial.step);
        TapAnywhere();
        Assert.Equal(4, tutorial.step);
    }

    [Fact]
    public void A_tap_already_going_down_as_the_walkthrough_begins_is_not_its_first_tap()
    {
        // Loads the scene without Open, so that the press can be placed before the walkthrough's
        // first frame.
        Prefs.SetInt(Constants.COINS, FirstStartScene.StartingCoins);
        SceneManager.LoadScene(Constants.TUTORIAL);
        // The finger lands in the walkthrough's first frame, still tapping on the scene before.
        run.backend.Press(0, new Vector2(360, 560));
        run.Frame();
        run.backend.Release(0);
        // The release falls inside the walkthrough too, and half a second later it still must not
        // have counted as a tap.
        run.Frames(30);
        tutorial = GameObject.FindObjectOfType<Tutorial>()!;
        Assert.Equal(1, tutorial.step);
        TapAnywhere();
        Assert.Equal(2, tutorial.step);
    }

    [Fact]
    public void A_microphone_found_missing_before_the_voice_lesson_asks_for_it_passes_the_lesson_over()
    {
        Microphone.Use(new NoMicrophone());
        Open(Constants.TUTORIAL);
        TapAnywhere();
        RunUntilStep(3);
        TapAnywhere();
        // The button is on as soon as the finger points at it, a moment before the words ask for it.
        RunUntilStep(5);
        Click(tutorial.microphoneButton);
        Assert.True(Hud.isPurchaseItemPanelOpen);
        Click(Hud.purchaseItemPanelOkButton!.gameObject);
        // Closing the message does not move the step by itself; within the next two seconds the
        // walkthrough goes straight to step 10.
        Assert.Equal(5, tutorial.step);
        RunUntilStep(10, 2f);
    }

    [Fact]
    public void A_recording_cancelled_before_its_replay_leaves_the_walkthrough_at_step_8()
    {
        Open(Constants.TUTORIAL);
        TapAnywhere();
        RunUntilStep(3);
        TapAnywhere();
        RunUntilStep(6);
        run.RunFor(1.1f);
        Click(tutorial.microphoneButton);
        RunUntilStep(7);
        // The back key ends the whole turn: no replay follows.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        // Ending the recording still moves step 7 on to 8, but 8 waits for a replay, so it stays
        // there for the five seconds that follow.
        RunUntilStep(8);
        run.RunFor(5f);
        Assert.Equal(8, tutorial.step);
        Assert.False(VoiceRecording.instance!.isPlaying);
    }

    [Fact]
    public void Without_a_microphone_the_voice_lesson_is_passed_over()
    {
        Microphone.Use(new NoMicrophone());
        Open(Constants.TUTORIAL);
        TapAnywhere();
        RunUntilStep(3);
        TapAnywhere();
        RunUntilStep(6);
        run.RunFor(1.1f);
        Click(tutorial.microphoneButton);
        Assert.True(Hud.isPurchaseItemPanelOpen);
        // The open message holds the walkthrough at step 6, and only its OK lets the lesson be
        // skipped.
        run.RunFor(1f);
        Assert.Equal(6, tutorial.step);
        Click(Hud.purchaseItemPanelOkButton!.gameObject);
        RunUntilStep(10);
    }

    [Fact]
    public void When_the_first_purchase_succeeds_it_still_says_there_are_not_enough_coins_and_waits_for_a_balance_of_0()
    {
        Open(Constants.TUTORIAL, coins: 500);
        ThroughTheVoiceLesson();
        ThroughTheFurnitureLesson();
        Click(tutorial.buyButton);
        // 500 coins less the price of 200 leave 300, and no refusal is shown.
        Assert.Equal(300, Prefs.GetInt(Constants.COINS));
        Assert.False(Hud.isPurchaseItemPanelOpen);
        // Nothing was said about coins, so the walkthrough waits for a message that never comes.
        run.RunFor(3f);
        Assert.Equal(16, tutorial.step);
        // An unrelated message will do: closing it is what the walkthrough was waiting for,
        // whatever its words were.
        Hud.ShowItemPurchasePanel("", false, "Wake me up");
        run.Frames(2);
        Hud.OnButton_PurchaseItemOK();
        RunUntilStep(19);
        Assert.Equal(Tutorial.NotEnoughText, PanelText);
        TapAnywhere();
        RunUntilStep(23);
        // The 100 coins are added without regard to the balance, so 300 become 400.
        Assert.Equal(400, Prefs.GetInt(Constants.COINS));
        run.RunFor(5f);
        // Step 23 ends at a balance of 0, which the usual 200 coins reach with one purchase; with
        // 400 it goes on waiting.
        Assert.Equal(23, tutorial.step);
    }

    [Fact]
    public void The_bathroom_walkthrough_waits_for_the_brushing_at_the_sink_and_opens_the_living_room()
    {
        Open(Constants.BATHROOM_TUTORIAL);
        // The sink stays off until step 4 asks for it, so brushing cannot start early.
        Assert.False(tutorial.sinkButton!.interactable);
        RunUntilStep(2);
        run.RunFor(0.5f);
        Assert.Equal(Tutorial.GreatText, PanelText);
        TapAnywhere();
        RunUntilStep(4);
        Assert.Equal(Tutorial.TouchObjectsText, PanelText);
        Assert.True(tutorial.sinkButton.interactable);
        Assert.True(tutorial.fingerPointer!.activeSelf);
        run.RunFor(2f);
        Click(tutorial.sink);
        Assert.True(BathRoom.instance!.isBrushing);
        // The start of the brushing brings step 5 and puts the finger away; step 7 comes when the
        // brushing is over.
        RunUntilStep(5);
        Assert.False(tutorial.fingerPointer.activeSelf);
        RunUntilStep(7);
        Assert.False(BathRoom.instance.isBrushing);
        Assert.Equal(Tutorial.ExcellentText, PanelText);
        // Opening the bathroom directly leaves the first-start mark unset, so the mark found below
        // was written as this walkthrough ended.
        Assert.False(Prefs.HasKey(Constants.FIRST_START));
        TapAnywhere();
        run.Frames(2);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Prefs.GetInt(Constants.FIRST_START));
    }

    [Fact]
    public void Escape_puts_the_words_away_and_the_walkthrough_goes_on()
    {
        Open(Constants.TUTORIAL);
        TapAnywhere();
        run.RunFor(0.5f);
        Assert.True(PanelShown);
        run.backend.PressKey(Key.Escape);
        run.RunFor(0.5f);
        Assert.False(PanelShown);
        // Escape was used up by the words, so the question whether to leave must not have opened
        // as well.
        Assert.False(Hud.isExitPanelOpen);
        RunUntilStep(3);
        TapAnywhere();
        RunUntilStep(6);
        // Putting one message away does not silence the later ones: the microphone lesson's words
        // appear as usual.
        Assert.True(PanelShown);
    }
}

/// <summary>
/// Checks the choice of the first scene by calling it directly, without running the splash.
/// </summary>
public class TutorialWayInTests : GameTest
{
    /// <summary>
    /// Either stored value is enough to count as a game already played; just when both are missing
    /// does the cradle scene come first.
    /// </summary>
    [Theory]
    [InlineData(false, false, "FirstStartScene")]
    [InlineData(true, false, "LivingRoom")]
    [InlineData(false, true, "LivingRoom")]
    public void Only_a_game_never_played_goes_through_the_cradle_into_the_walkthroughs(bool hasCoins, bool hasFirstStart, string expected)
    {
        GameScenes.RegisterAll();
        if (hasCoins) Prefs.SetInt(Constants.COINS, 5);
        if (hasFirstStart) Prefs.SetInt(Constants.FIRST_START, 1);
        Assert.Equal(expected, Hide_Splash.NextScene());
    }
}
