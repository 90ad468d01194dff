/*
 * Tests how whole numbers are read from a store when the stored value has the wrong kind or lies
 * out of range. Each test sets a value in a memory store, reads it through GetInt, GetCount or
 * GetIndex, and then looks for the key's name among the log lines. Those lines are collected
 * through the static Log.written event, which the constructor joins and Dispose must leave, or
 * later tests would still feed this list.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

/// <summary>Counts and positions read within their ranges; a value of the wrong kind reads as the default, and the log names its key.</summary>
public sealed class StoredWholeNumberTests : IDisposable
{
    private readonly PrefsStore store = PrefsStore.CreateInMemory();
    private readonly List<string> logged = new();
    private readonly StringWriter stderr = new();
    private readonly TextWriter originalStderr = Console.Error;

    public StoredWholeNumberTests()
    {
        Console.SetError(stderr);
        Log.written += logged.Add;
    }

    public void Dispose()
    {
        // This makes a new delegate, but it equals the one added because list and method are the
        // same, so the removal works.
        Log.written -= logged.Add;
        Console.SetError(originalStderr);
        store.Dispose();
    }

    [Theory]
    [InlineData("fraction")]
    [InlineData("text")]
    public void A_fraction_or_a_text_in_a_whole_number_key_reads_as_the_default_and_is_logged_once(string kind)
    {
        if (kind == "fraction") store.SetFloat("Burger", 2.5f);
        else store.SetString("Burger", "lots");

        Assert.Equal(7, store.GetInt("Burger", 7));
        Assert.Equal(0, store.GetCount("Burger"));
        // The value was read twice, by GetInt and by GetCount, yet just one line may name the key.
        Assert.Single(logged, l => l.Contains("\"Burger\"") && l.Contains("not a whole number"));

        store.SetInt("Burger", 3);
        Assert.Equal(3, store.GetCount("Burger"));
    }

    /// <summary>
    /// A stored -5 reads as 0 and is logged. A stored 0 gives the same result but is valid, so it
    /// must stay silent.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(12, 12, false)]
    public void A_count_is_never_below_0(int stored, int expected, bool told)
    {
        store.SetInt("Milk Bottle", stored);

        Assert.Equal(expected, store.GetCount("Milk Bottle"));
        Assert.Equal(told, logged.Any(l => l.Contains("\"Milk Bottle\"")));
    }

    /// <summary>
    /// With a length of 4 the valid positions run from 0 to 3, so 4 is the first one past the end
    /// and reads as 0, as -1 does.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(4, 0, true)]
    [InlineData(3, 3, false)]
    [InlineData(0, 0, false)]
    public void A_position_outside_its_list_reads_as_the_default(int stored, int expected, bool told)
    {
        store.SetInt("NumberOfSpins", stored);

        Assert.Equal(expected, store.GetIndex("NumberOfSpins", 4));
        Assert.Equal(told, logged.Any(l => l.Contains("\"NumberOfSpins\"")));
    }
}
