/*
 * Spins the wheel of fortune in the real room and checks the segment reached, the disc's angle,
 * the timing and the payment. A spin runs in a set order: OnRewardVideoCompleted opens the wheel,
 * OnButton_Spin starts it, and the prize arrives after LivingRoom.SpinPaysAfter seconds. The
 * outcome is not random: a position stored under NUMBER_OF_SPINS indexes LivingRoom.PrizeCycle and
 * moves on with each spin. Tests therefore choose a prize by writing that position before they
 * spin.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>The wheel of fortune: its fixed prize cycle, where it stops, and what it pays.</summary>
public class WheelOfFortuneTests : LivingRoomTest
{
    private float DiscAngle => Living.wheelToRotate!.transform.localRotation;

    /// <summary>Opens the wheel, spins it and waits for the prize.</summary>
    private int SpinOnce()
    {
        Living.OnRewardVideoCompleted();
        Living.OnButton_Spin();
        // The extra 0.1 s carries the run past the payment, so currentPrize is read after the
        // prize is out and before the wheel closes.
        run.RunFor(LivingRoom.SpinPaysAfter + 0.1f, 0.05f);
        int segment = Living.currentPrize;
        Living.OnButton_CloseWheelOfFortune();
        run.RunFor(0.5f);
        return segment;
    }

    [Fact]
    public void Each_caption_lies_inside_its_own_segment()
    {
        Open();
        Living.OnRewardVideoCompleted();
        run.RunFor(0.5f);
        Span<Vector2> c = stackalloc Vector2[4];
        Living.wheelToRotate!.rectTransform.GetCanvasCorners(c);
        // The corner buffer is reused for every picture and caption below, so the wheel's centre
        // and scale must be worked out before the loop overwrites it.
        var centre = (c[0] + c[2]) / 2f;
        float scale = MathF.Abs(c[2].X - c[0].X) / LivingRoomWheelScene.WheelSize;
        for (int k = 0; k < Living.prizes.Count; k++)
        {
            // The wheel's wedges are centred on every 36 degrees from the top; segment k's slot is turned by 36k
            // (clockwise on the screen, whose y runs down), and its picture shows where its middle is.
            float mid = -90f + LivingRoom.SegmentDegrees * k;
            Living.prizes[k].transform.Find("Picture")!.gameObject.rectTransform.GetCanvasCorners(c);
            var picture = (c[0] + c[2]) / 2f - centre;
            // Adding 540, taking the remainder by 360 and subtracting 180 folds the difference
            // into -180 to 180. For segment 8 the middle is 198; a picture at -170 differs by
            // -368, which folds to -8 and not to almost a full turn.
            Assert.Equal(0f, ((MathF.Atan2(picture.Y, picture.X) * 180f / MathF.PI - mid) % 360f + 540f) % 360f - 180f, 1);
            Living.prizes[k].transform.Find("Caption")!.gameObject.rectTransform.GetCanvasCorners(c);
            foreach (var corner in c)
            {
                var d = corner - centre;
                float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                float off = ((angle - mid) % 360f + 540f) % 360f - 180f;
                // With 36-degree wedges each corner must stay within 17 degrees of the middle, one
                // degree short of the border.
                Assert.True(MathF.Abs(off) < LivingRoom.SegmentDegrees / 2f - 1f, $"segment {k}'s caption crosses into its neighbour ({off:0.0} degrees off its middle)");
                Assert.True(d.Length() < 280f * scale, $"segment {k}'s caption runs over the rim");
            }
        }
    }

    [Fact]
    public void Thirteen_spins_run_the_cycle_and_start_it_again_across_restarts()
    {
        Open();
        var seen = new List<int>();
        for (int i = 0; i < 13; i++)
        {
            // Reloading halfway shows that the position survives in the saved values and not in
            // the room object.
            if (i == 6) Reload();
            seen.Add(SpinOnce());
        }
        // Twelve positions and then the first again, which leaves 1 stored as the next one.
        // Segment 7 comes twice running: by its second turn the potion is owned and coins are
        // paid, yet currentPrize still names the segment where the wheel stopped.
        Assert.Equal(new[] { 0, 9, 4, 7, 7, 3, 3, 3, 5, 6, 8, 1, 0 }, seen);
        Assert.Equal(1, Prefs.GetInt(Constants.NUMBER_OF_SPINS));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(999)]
    public void A_stored_position_outside_the_cycle_starts_it_again(int stored)
    {
        Open();
        Prefs.SetInt(Constants.NUMBER_OF_SPINS, stored);
        Assert.Equal(0, SpinOnce());
        Assert.Equal(1, Prefs.GetInt(Constants.NUMBER_OF_SPINS));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(90f, 1)]
    [InlineData(-170f, 2)]
    [InlineData(200f, 3)]
    [InlineData(725f, 4)]
    [InlineData(-1000f, 5)]
    [InlineData(17f, 11)]
    public void A_spin_stops_on_its_segment_after_six_turns_and_the_shortest_way(float startAngle, int position)
    {
        Open();
        Prefs.SetInt(Constants.NUMBER_OF_SPINS, position);
        Living.OnRewardVideoCompleted();
        // Set after the wheel opens and before the spin, so the spin starts from this angle.
        Living.wheelToRotate!.transform.localRotation = startAngle;
        Living.OnButton_Spin();
        run.RunFor(5f, 0.05f);
        Assert.NotEqual(startAngle, DiscAngle);
        run.RunFor(5.2f, 0.05f);
        int segment = LivingRoom.PrizeCycle[position];
        float end = DiscAngle;
        // A segment lies under the pointer when the disc stands at -36 degrees times its number,
        // give or take whole turns.
        Assert.Equal(0f, Mod(end - segment * -36f), 2);
        float turns = (startAngle - end) / 360f;
        // The angle falls as the wheel spins: six full turns, plus or minus at most half a turn to
        // reach the segment. From 90 at position 1 the target is segment 9, at -324 or equally 36.
        // The short way is -54, so the disc ends at 90 - 54 - 2160 = -2124, which is 6.15 turns.
        Assert.InRange(turns, 5.5f, 6.5f);
    }

    /// <summary>
    /// Folds an angle into the range above -180 up to 180, so that a tiny miss on either side of
    /// zero stays tiny: 350 becomes -10, and -190 becomes 170.
    /// </summary>
    private static float Mod(float degrees)
    {
        float m = ((degrees % 360f) + 360f) % 360f;
        return m > 180f ? m - 360f : m;
    }

    [Fact]
    public void The_spin_eases_out_slowing_to_a_stop()
    {
        Open();
        Living.OnRewardVideoCompleted();
        Living.OnButton_Spin();
        float start = DiscAngle;
        run.RunFor(1f, 0.05f);
        float firstSecond = MathF.Abs(DiscAngle - start);
        float at9 = 0;
        run.RunFor(8f, 0.05f);
        at9 = DiscAngle;
        run.RunFor(1f, 0.05f);
        float lastSecond = MathF.Abs(DiscAngle - at9);
        // Nearly two of the roughly six turns happen in the first second, while the tenth covers
        // less than one degree.
        Assert.True(firstSecond > 700f, $"first second turned {firstSecond}");
        Assert.True(lastSecond < 1f, $"last second turned {lastSecond}");
    }

    [Fact]
    public void A_press_during_a_spin_does_nothing_and_the_prize_comes_after_ten_and_a_half_seconds()
    {
        Open();
        Living.OnRewardVideoCompleted();
        Living.OnButton_Spin();
        run.RunFor(2f);
        Living.OnButton_Spin();
        // The position advances when the spin starts, so a second press that was accepted would
        // have made it 2.
        Assert.Equal(1, Prefs.GetInt(Constants.NUMBER_OF_SPINS));
        Assert.False(Living.buttonSpin!.activeSelf);
        // Brings the clock to 10.3 s, just before the prize; the 0.4 s below passes it at 10.7 s.
        run.RunFor(8.3f);
        Assert.True(Living.wheelOfFortune!.activeSelf);
        run.RunFor(0.4f);
        Assert.False(Living.wheelOfFortune!.activeSelf);
        Assert.Equal("Lunchbox", Living.textPrize!.text);
        Assert.True(Living.canSpin);
    }

    public static TheoryData<int, bool, string, int> PotionRows => new()
    {
        // position in the cycle, potion owned, caption shown, coins paid
        { 1, false, "Max Potion", 0 },
        { 1, true, "500 Coins", 500 },
        { 3, false, "Energy Potion", 0 },
        { 3, true, "250 Coins", 250 },
        { 8, false, "Hungry Potion", 0 },
        { 8, true, "250 Coins", 250 },
    };

    [Theory]
    [MemberData(nameof(PotionRows))]
    public void A_potion_already_owned_shows_and_pays_coins_instead(int position, bool owned, string caption, int coins)
    {
        Open();
        var prize = Living.prizes[LivingRoom.PrizeCycle[position]];
        // The potion's caption doubles as the start of its saved key, so GetText also says where
        // ownership is stored.
        string key = prize.GetText() + UIButtonHandler.UnlockedSuffix;
        if (owned) Prefs.SetInt(key, 1);
        Prefs.SetInt(Constants.NUMBER_OF_SPINS, position);
        Living.OnRewardVideoCompleted();
        Living.OnButton_Spin();
        run.RunFor(LivingRoom.SpinPaysAfter + 0.1f, 0.05f);
        Assert.Equal(caption, Living.textPrize!.text);
        Assert.Equal(coins, Coins);
        Assert.Equal(1, Prefs.GetInt(key, 0));
        // An owned potion borrows the picture of the coin segment worth its price: segment 8 for
        // 500 coins and segment 6 for 250.
        var shownFrom = owned ? Living.prizes[caption == "500 Coins" ? 8 : 6] : prize;
        Assert.Same(shownFrom.GetSprite(), Living.imagePrize!.sprite);
    }

    [Fact]
    public void The_wheel_hides_the_pet_and_closing_it_while_the_pet_sleeps_leaves_it_hidden()
    {
        Open();
        var pet = Living.characterToHide!;
        Living.OnRewardVideoCompleted();
        Assert.False(pet.activeSelf);
        Assert.True(Living.isWheelOfFortunePanelActive);
        Living.OnButton_CloseWheelOfFortune();
        Assert.True(pet.activeSelf);

        Living.OnRewardVideoCompleted();
        // The pet falls asleep while the wheel covers it, so closing must not bring it back into
        // the room.
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Living.OnButton_CloseWheelOfFortune();
        Assert.False(pet.activeSelf);
        Assert.False(Living.isWheelOfFortunePanelActive);
    }

    [Fact]
    public void A_watched_gift_video_opens_the_wheel_and_spin_again_asks_for_another()
    {
        Open(withAds: true);
        // With the first gift marked as taken, the tap asks for a video instead of paying coins.
        Prefs.SetInt(GiftAnimation.FirstGiftKey, 1);
        run.Frame();
        Living.gift!.OnTap();
        run.Frame();
        Assert.Equal(1, first.video.shows);
        first.video.Finish(watched: true);
        run.Frames(2);
        Assert.True(Living.isWheelOfFortunePanelActive);
        Assert.True(Living.buttonSpin!.activeSelf);

        Living.OnButton_Spin();
        run.RunFor(11f, 0.05f);
        // The fake video is marked as loaded again by hand, so that the second request has
        // something to show.
        first.video.loaded = true;
        Living.OnButton_SpinAgain();
        run.Frame();
        Assert.False(Living.isWheelOfFortunePanelActive);
        Assert.Equal(2, first.video.shows);
    }

    [Fact]
    public void Escape_during_a_spin_waits_for_the_prize_then_closes_the_wheel()
    {
        Open();
        Living.OnRewardVideoCompleted();
        Living.OnButton_Spin();
        run.RunFor(1f);
        // The key counts as handled even though the wheel stays open; during a spin it is
        // swallowed, and the prize still arrives.
        Assert.True(BackKey.Press());
        run.RunFor(1f);
        Assert.True(Living.isWheelOfFortunePanelActive);
        run.RunFor(9f);
        Assert.Equal("Lunchbox", Living.textPrize!.text);
        Assert.True(BackKey.Press());
        Assert.False(Living.isWheelOfFortunePanelActive);
        Assert.True(Living.characterToHide!.activeSelf);
    }
}
