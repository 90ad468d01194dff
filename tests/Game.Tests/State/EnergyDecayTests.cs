/*
 * Room energy is worked out from the time since a stored stamp, not from counted frames. The tests
 * store a value and stamp, start the keeper, and read the stored energy back. Two times are in
 * play: clock is the time stamps are compared with, and run moves the game's frames that trigger
 * passes. A test that needs both must advance both.
 */
namespace PetHouse.Tests.State;

public class EnergyDecayTests : GameTest
{
    /// <summary>
    /// Runs one frame so that the keeper makes its first pass. Values and stamps meant for that
    /// pass must be stored before this call.
    /// </summary>
    private EnergyHandler StartKeeper()
    {
        var keeper = Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        return keeper;
    }

    /// <summary>
    /// Stores the energy and, under the same key with "_Time" added, a stamp that lies the given
    /// age in the past.
    /// </summary>
    private void Stamp(string key, float value, TimeSpan age)
    {
        Prefs.SetFloat(key, value);
        Prefs.SetString(key + "_Time", LocalStamp.ToText(clock.Now - age));
    }

    [Fact]
    public void A_new_game_starts_every_room_at_50_and_stamps_it()
    {
        StartKeeper();
        foreach (var key in Constants.ROOM_ENERGY_KEYS)
        {
            Assert.Equal(50f, Prefs.GetFloat(key, -1));
            Assert.True(LocalStamp.TryParse(Prefs.GetString(key + "_Time"), out var t));
            Assert.Equal(clock.Now, t);
        }
    }

    /// <summary>
    /// Rounding applies only once a full minute has passed: 59 s would round to 1 yet takes
    /// nothing, while 61 s takes 1.
    /// </summary>
    [Theory]
    [InlineData(59, 80)]
    [InlineData(61, 79)]
    [InlineData(90, 78)]   // 1.5 minutes round to 2
    [InlineData(150, 78)]  // 2.5 round to the even 2
    [InlineData(210, 76)]  // 3.5 round to the even 4
    public void A_one_minute_room_falls_by_whole_minutes_rounded_half_to_even(int secondsOld, float expected)
    {
        Stamp(Constants.KITCHENROOM_ENERGY, 80, TimeSpan.FromSeconds(secondsOld));
        StartKeeper();
        Assert.Equal(expected, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
    }

    [Fact]
    public void Time_away_is_taken_at_once_and_clamped_at_zero()
    {
        var away = TimeSpan.FromMinutes(130);
        // At a point a minute, 130 minutes would take 100 to -30, so it stops at 0. The living
        // room loses 130 / 2 = 65 and keeps 35.
        Stamp(Constants.BATHROOM_ENERGY, 100, away);
        Stamp(Constants.LIVINGROOM_ENERGY, 100, away);
        Stamp(Constants.GYMROOM_ENERGY, 3, TimeSpan.FromMinutes(10));
        StartKeeper();
        Assert.Equal(0f, Prefs.GetFloat(Constants.BATHROOM_ENERGY));
        Assert.Equal(35f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY)); // two minutes a point
        Assert.Equal(0f, Prefs.GetFloat(Constants.GYMROOM_ENERGY));
    }

    [Fact]
    public void The_sleeping_pets_bedroom_fills_instead_and_stops_at_100()
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        // Only 3 points are missing after ten minutes of sleep, so the gain has to be cut off at
        // 100.
        Stamp(Constants.BEDROOM_ENERGY, 97, TimeSpan.FromMinutes(10));
        StartKeeper();
        Assert.Equal(100f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
    }

    [Fact]
    public void While_running_a_room_falls_one_point_every_fourth_pass()
    {
        StartKeeper();
        for (int pass = 1; pass <= 3; pass++)
        {
            clock.Advance(TimeSpan.FromSeconds(15));
            run.RunFor(15f, 0.25f);
            Assert.Equal(50f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        }
        // The three passes so far end at 45 s, short of a minute. Sixteen seconds instead of
        // fifteen bring the age to 61 s, clearly over it; the living room needs two minutes and
        // stays at 50.
        clock.Advance(TimeSpan.FromSeconds(16));
        run.RunFor(15f, 0.25f);
        Assert.Equal(49f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        Assert.Equal(50f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY));
    }

    [Fact]
    public void A_clock_set_back_before_the_stamp_takes_nothing_until_it_passes_again()
    {
        Stamp(Constants.KITCHENROOM_ENERGY, 60, TimeSpan.Zero);
        var keeper = StartKeeper();
        clock.Advance(TimeSpan.FromHours(-3));
        keeper.DecayPass();
        Assert.Equal(60f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        // The clock is now 30 s past the stamp, and 70 s after the next step, which takes one
        // point. This works only if the pass with the clock set back left the stamp as it was.
        clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromSeconds(30));
        keeper.DecayPass();
        Assert.Equal(60f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        clock.Advance(TimeSpan.FromSeconds(40));
        keeper.DecayPass();
        Assert.Equal(59f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("99999999999999999999999")]
    public void A_damaged_stamp_counts_as_missing_and_is_replaced(string stamp)
    {
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, 70);
        Prefs.SetString(Constants.KITCHENROOM_ENERGY + "_Time", stamp);
        StartKeeper();
        Assert.Equal(70f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        Assert.True(LocalStamp.TryParse(Prefs.GetString(Constants.KITCHENROOM_ENERGY + "_Time"), out var t));
        Assert.Equal(clock.Now, t);
    }

    [Theory]
    [InlineData(80, 30, 100)]
    [InlineData(50, -200, 0)]
    [InlineData(40, 12.5f, 52.5f)]
    public void AddEnergy_clamps_and_stamps(float start, float amount, float expected)
    {
        var keeper = StartKeeper();
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, start);
        // Moving the clock on makes the new stamp differ from the one written at the start. The
        // amounts give 110 cut to 100, -150 raised to 0, and 52.5 kept with its fraction.
        clock.Advance(TimeSpan.FromMinutes(1));
        keeper.AddEnergy(Constants.GYMROOM_ENERGY, amount);
        Assert.Equal(expected, Prefs.GetFloat(Constants.GYMROOM_ENERGY));
        Assert.True(LocalStamp.TryParse(Prefs.GetString(Constants.GYMROOM_ENERGY + "_Time"), out var t));
        Assert.Equal(clock.Now, t);
    }

    [Fact]
    public void A_second_keeper_removes_itself_and_the_first_keeps_running()
    {
        var first = StartKeeper();
        var second = Keeper<EnergyHandler>("EnergyHandler (2)");
        run.Frame();
        // A destroyed object converts to false, so this shows the second keeper is gone. The list
        // count then shows that it added nothing to the first one's rooms.
        Assert.False(second);
        Assert.Same(first, EnergyHandler.instance);
        Assert.Equal(7, first.energyList.Count);
    }
}
