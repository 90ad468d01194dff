/*
 * Checks that energies, experience and coins outside their ranges are brought back into them. The
 * tests put the bad value straight into Prefs, start the keeper or wallet that owns it, and run a
 * frame so it gets read. They then compare both the store and the object's own copy, since the two
 * have to agree.
 */
namespace PetHouse.Tests.State;

/// <summary>Values of an edited or damaged save are read within their ranges; nothing else is lost.</summary>
public class StoredRangeTests : GameTest
{
    private static readonly string Key = Constants.KITCHENROOM_ENERGY;

    [Theory]
    [InlineData(float.NaN, 50f, true)]
    [InlineData(float.PositiveInfinity, 50f, true)]
    [InlineData(float.NegativeInfinity, 50f, true)]
    [InlineData(1_000_000_000f, 100f, false)]
    [InlineData(-8f, 0f, false)]
    [InlineData(42.5f, 42.5f, false)]
    public void A_stored_energy_reads_within_0_to_100_and_one_that_is_no_number_starts_again(float stored, float expected, bool freshStamp)
    {
        // The stamp lies 30 seconds back so that a newly written one differs from it. A value that
        // is no number restarts at 50 with a new stamp; a finite one is only clamped and keeps the
        // old stamp.
        var oldStamp = LocalStamp.ToText(clock.Now.AddSeconds(-30));
        Prefs.SetFloat(Key, stored);
        Prefs.SetString(Key + "_Time", oldStamp);
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 77f);
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();

        Assert.Equal(expected, Prefs.GetFloat(Key));
        Assert.Equal(expected, EnergyHandler.instance!.energyList.Single(e => e.energyValueString == Key).energyValue);
        Assert.Equal(freshStamp, Prefs.GetString(Key + "_Time") != oldStamp);
        Assert.Equal(77f, Prefs.GetFloat(Constants.GYMROOM_ENERGY));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Adding_an_amount_that_is_no_number_changes_nothing(float amount)
    {
        Prefs.SetFloat(Key, 60f);
        var keeper = Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        var stamp = Prefs.GetString(Key + "_Time");
        // Without this step a stamp rewritten by AddEnergy would carry the same time and go
        // unnoticed.
        clock.Advance(TimeSpan.FromSeconds(5));
        keeper.AddEnergy(Key, amount);
        Assert.Equal(60f, Prefs.GetFloat(Key));
        Assert.Equal(60f, keeper.energyList.Single(e => e.energyValueString == Key).energyValue);
        Assert.Equal(stamp, Prefs.GetString(Key + "_Time"));
    }

    [Theory]
    [InlineData(-800, 0, 0f)]
    [InlineData(-1, 0, 0f)]
    [InlineData(250, 2, 0.5f)]
    [InlineData(99_999, 60, 0f)]
    public void Experience_reads_within_0_to_6000(int stored, int level, float fill)
    {
        Prefs.SetInt(Constants.XP_LEVEL, stored);
        var xp = Keeper<XpLevel>("XpLevel");
        run.Frame();
        Assert.Equal(level, xp.GetXpLevel());
        Assert.Equal(fill, xp.GetXpValue());
        xp.IncreaseXpValue(10);
        // The gain is added to the clamped value: -800 counts as 0 and ends at 10, 250 ends at
        // 260, and 99999 counts as 6000 and stays there.
        Assert.Equal(Math.Min(6000, Math.Clamp(stored, 0, 6000) + 10), Prefs.GetInt(Constants.XP_LEVEL));
    }

    [Theory]
    [InlineData(2147483640, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(30, 5, 35)]
    public void Coin_sums_stop_at_the_top_instead_of_turning_negative(int stored, int reward, int expected)
    {
        // In the first row only 7 coins fit below int.MaxValue, so a plain sum with 100 would wrap
        // to a negative number.
        Prefs.SetInt(Constants.COINS, stored);
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        run.Frame();
        wallet.IncreaseCoins(reward);
        Assert.Equal(expected, Prefs.GetInt(Constants.COINS));
        Assert.True(wallet.DecreaseCoins(5));
        Assert.Equal(expected - 5, wallet.GetAmount());
    }
}
