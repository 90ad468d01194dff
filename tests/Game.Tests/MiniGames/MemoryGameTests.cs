/*
 * Plays the memory game in its real scene and checks what the player sees and earns, from the deal
 * to the won panel. OpenMemory loads the scene, Ready chooses a level and waits out the preview,
 * and Pairs and TapPair then play by clicking on the cards. The tests depend on simulated time: a
 * pair is judged about a second after its second tap, and the clock read at that moment sets the
 * points.
 */
using Mode = PetHouse.MiniGame4GameManager.GAMEMODE;

namespace PetHouse.Tests.Games;

/// <summary>The memory game's deal, preview, attempts, scoring, the clock and the end.</summary>
public class MemoryGameTests : MemoryTest
{
    [Fact]
    public void Easy_deals_20_cards_the_last_landing_at_2_9_s_then_turns_them_at_3_s_and_starts_the_clock_at_0()
    {
        OpenMemory();
        Ui.OnButton_Play();
        Ui.OnButton_Easy();
        Assert.Equal(20, Cards.Count);
        Assert.Equal(Enumerable.Range(1, 20), Cards.Select(c => c.SquareId));
        // The fourth card, at the right end of the top row, is the last to land, although it is
        // created early. Its place is worked out from row 0, column 3 of 4, with a card 1 wide and
        // 1.3 high.
        var last = Cards[3];
        var place = MemoryRules.CardPlace(0, 3, 4, 1f, 1.3f);
        // The waits add up to 1.85 s (still hidden), 2.85 s (visible but above its place), 2.92 s
        // (landed, face up) and 3.02 s (turned over, clock at 0).
        run.RunFor(1.85f);
        Assert.False(last.Picture!.enabled);
        run.RunFor(1f);
        Assert.True(last.Picture.enabled);
        Assert.True(last.transform.position.Y > place.Y + 0.01f, "the last card landed before 2.9 s");
        run.RunFor(0.07f);
        Assert.True(Vector3.Distance(place, last.transform.position) < 1e-3f, "the last card is not on its place by 2.92 s");
        Assert.True(Game.isAnimationSart);
        Assert.Same(last.SetSprite((int)last.ImageId), Showing(last));

        run.RunFor(0.1f);
        Assert.False(Game.isAnimationSart);
        Assert.All(Cards, c => Assert.Same(c.ImageId0, Showing(c)));
        Assert.Equal((0, "0"), (Game.timer, Game.timerText!.text));
        run.RunFor(1f);
        Assert.Equal((1, "1"), (Game.timer, Game.timerText.text));
    }

    [Theory]
    [InlineData(Mode.EASY, 30, 4)]
    [InlineData(Mode.MEDIUM, 30, 6)]
    [InlineData(Mode.HARD, 40, 8)]
    public void Each_difficulty_lays_five_rows_centred_with_the_cards_in_creation_order(Mode mode, int count, int columns)
    {
        if (mode == Mode.EASY) count = 20;
        OpenMemory();
        Ready(mode);
        Assert.Equal((5, columns, count), (Game.rows, Game.columns, Cards.Count));
        Assert.True(Cards[0].transform.position.X < 0 && Cards[0].transform.position.Y > 0);
        // A mean position of 0 on both axes, to three decimals, shows that the board is centred
        // whatever its number of columns.
        Assert.Equal(0f, Cards.Average(c => c.transform.position.X), 3);
        Assert.Equal(0f, Cards.Average(c => c.transform.position.Y), 3);
    }

    [Fact]
    public void A_perfect_easy_game_within_30_s_scores_1000_pays_5_coins_and_shows_the_won_panel()
    {
        Prefs.SetInt(Constants.COINS, 10);
        Prefs.SetInt(Constants.XP_LEVEL, 40);
        OpenMemory();
        Ready(Mode.EASY);
        // Ten pairs at just over a second each stay inside the first 30 s, so each match is worth
        // 100. The 1000 points pay 5 whole coins, which takes 10 to 15, and the experience rises
        // from 40 to 45.
        foreach (var (a, b) in Pairs()) TapPair(a, b);
        Assert.Equal(1000, Game.score);
        Assert.True(Ui.gameWonPanel!.activeSelf);
        Assert.False(Ui.gamePlay!.activeSelf || Ui.gamePlayUIPanel!.activeSelf);
        Assert.Equal("1000", Ui.highScoreText!.text);
        Assert.Equal((15, 45), (Prefs.GetInt(Constants.COINS), Prefs.GetInt(Constants.XP_LEVEL)));
        Assert.Equal(1000, Prefs.GetInt(MemoryBest.Key(Mode.EASY)));
        Assert.True(Ui.buttonNext!.activeSelf);
    }

    [Fact]
    public void A_hard_game_of_20_matches_at_the_full_factor_scores_2000_pays_11_coins_and_offers_no_next()
    {
        OpenMemory();
        Ready(Mode.HARD);
        foreach (var (a, b) in Pairs())
        {
            // Putting the clock back before each pair holds the factor at 100: 20 matches give
            // 2000 points, and 2000 / 180 is 11 in whole coins. Hard is the last level, so the won
            // panel has no Next.
            Game.timer = 0;
            TapPair(a, b);
        }
        Assert.Equal(2000, Game.score);
        Assert.Equal(11, Prefs.GetInt(Constants.COINS));
        Assert.False(Ui.buttonNext!.activeSelf);
    }

    /// <summary>
    /// The clock counts when the pair is judged, not when it is tapped. For 31 the test sets 30,
    /// which would still be worth 100, and the tick during the judging makes it 31 and the match
    /// worth 90.
    /// </summary>
    [Theory]
    [InlineData(30, 100)]
    [InlineData(31, 90)]
    [InlineData(120, 80)]
    [InlineData(331, 100)]
    public void A_match_adds_the_factor_of_the_clock_when_it_is_counted(int clock, int added)
    {
        OpenMemory();
        Ready(Mode.EASY);
        var (a, b) = Pairs()[0];
        Tap(a);
        Tap(b);
        // The judging second always takes in one tick of the clock.
        Game.timer = clock - 1;
        run.RunFor(MemoryRules.JudgeSeconds + 0.05f);
        Assert.Equal(clock, Game.timer);
        Assert.Equal(added, Game.score);
        Assert.Equal(added.ToString(), Game.scoreText!.text);
    }

    [Fact]
    public void Two_cards_with_the_same_face_match_even_when_they_were_not_dealt_as_a_pair()
    {
        OpenMemory();
        Ready(Mode.EASY);
        var (a, b) = Pairs()[0];
        var (c, d) = Pairs()[1];
        // Giving two pairs one face lets a card from each be tapped together. They match because
        // the judging compares ImageId and not which cards were dealt as partners.
        c.ImageId = a.ImageId;
        d.ImageId = a.ImageId;
        TapPair(a, c);
        Assert.True(a.isDisplayed && c.isDisplayed);
        Assert.Equal(100, Game.score);
    }

    [Fact]
    public void A_pair_that_differs_turns_back_after_a_second_and_so_does_the_same_card_tapped_twice()
    {
        OpenMemory();
        Ready(Mode.EASY);
        var a = Cards[0];
        var other = Cards.First(c => c.ImageId != a.ImageId);
        Tap(a);
        Tap(other);
        Assert.Same(other.SetSprite((int)other.ImageId), Showing(other));
        // At 0.9 s the pair is still face up; the next 0.15 s carries it past the one-second
        // judging, and both cards are face down.
        run.RunFor(0.9f);
        Assert.Same(a.SetSprite((int)a.ImageId), Showing(a));
        run.RunFor(0.15f);
        Assert.Same(a.ImageId0, Showing(a));
        Assert.Same(other.ImageId0, Showing(other));

        Tap(a);
        // The second tap on the same card completes the attempt, which then fails like any other:
        // the card turns back, is not marked as displayed and scores nothing.
        Tap(a);
        Assert.Same(a.SetSprite((int)a.ImageId), Showing(a));
        run.RunFor(1.05f);
        Assert.Same(a.ImageId0, Showing(a));
        Assert.False(a.isDisplayed);
        Assert.Equal(0, Game.score);
    }

    [Fact]
    public void Taps_during_the_preview_and_the_judging_are_ignored_but_still_click()
    {
        OpenMemory();
        Ui.OnButton_Play();
        Ui.OnButton_Easy();
        // At 2.95 s the cards lie in place but have not been turned, so the preview still blocks
        // play.
        run.RunFor(2.95f);
        var sounds = MiniGame4SoundManager.instance!;
        sounds.squareTouch = AudioClip.Create("flip", 22050, 1, 22050);
        Prefs.SetInt(MiniGame4Constants.SOUND, 1);
        Tap(Cards[5]);
        // No first card was taken although the click sound was chosen, which shows that the sound
        // does not depend on the tap being accepted.
        Assert.Null(Game.FirstSquare);
        Assert.Same(sounds.squareTouch, sounds.soundSource!.clip);

        run.RunFor(0.2f);
        var (a, b) = Pairs()[0];
        var c = Cards.First(x => x != a && x != b);
        Tap(a);
        Tap(b);
        // The third card stays face down while the pair is judged, and FirstSquare is still null
        // afterwards, so the tap is dropped and not kept for later.
        Tap(c);
        Assert.Same(c.ImageId0, Showing(c));
        run.RunFor(1.05f);
        Assert.Null(Game.FirstSquare);
    }

    [Fact]
    public void A_matched_card_fades_to_the_blank_and_a_tap_on_it_is_ignored()
    {
        OpenMemory();
        Ready(Mode.EASY);
        var (a, b) = Pairs()[0];
        TapPair(a, b);
        // The fade has begun by the time the pair is judged. Half a second later the card is
        // opaque again but shows the blank picture.
        Assert.True(a.Alpha < 1f);
        run.RunFor(0.5f);
        Assert.Equal(1f, a.Alpha);
        Assert.Same(Game.spriteBlank, Showing(a));
        Tap(a);
        Assert.Null(Game.FirstSquare);
    }

    [Fact]
    public void The_quit_question_stops_the_clock_until_it_is_answered_no()
    {
        OpenMemory();
        Ready(Mode.EASY);
        run.RunFor(2f);
        Assert.Equal(2, Game.timer);
        Ui.OnButton_Quit();
        Assert.Equal(0f, Time.timeScale);
        // With the time scale at 0, five seconds of running add no tick. After No the count goes
        // on from 2 and does not start again.
        run.RunFor(5f);
        Assert.Equal(2, Game.timer);
        Ui.OnButton_QuitNo();
        Assert.Equal(1f, Time.timeScale);
        run.RunFor(1.05f);
        Assert.Equal(3, Game.timer);
    }
}
