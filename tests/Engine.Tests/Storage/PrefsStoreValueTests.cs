/*
 * Tests which values a PrefsStore gives back, both at once and after the file has been closed and
 * opened again. Most round trips go through WithReopen, which hands one store to a write action,
 * saves and disposes it, then hands a second store to a check action. The second store can know
 * the values only from the file. The remaining tests cover missing keys, deletes and null strings
 * on a single store. Each test case gets a new class instance and so an empty folder.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class PrefsStoreValueTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<int> Ints => new() { 0, 1, -1, 1000, int.MaxValue, int.MinValue };

    /// <summary>
    /// The list holds values that a detour through text or arithmetic could change: negative zero,
    /// the smallest and largest floats, the infinities and NaN. 16777216 is 2 to the power 24,
    /// above which a float can no longer hold each whole number.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 0.1f, 1f / 3f, 12.6f, 99.99999f, 16777216f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN,
    };

    /// <summary>
    /// Beside plain text there are quotes and SQL that would break a statement put together by
    /// hand, an embedded nul that could cut the text short, a character outside the basic plane and
    /// a long string.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "Coins",
        "Let\u2019s have fun",
        "-8584837054587015425",
        "'); DROP TABLE prefs; --",
        "line\nbreak\ttab\0nul",
        "\U0001F436 woof",
        new string('x', 20_000),
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void IntSurvivesReopen(int value)
    {
        // 42 is not among the tested values, so a lost key cannot pass for a stored one. With the
        // usual default, a lost 0 would go unnoticed.
        WithReopen(s => s.SetInt("key", value), s => Assert.Equal(value, s.GetInt("key", 42)));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void FloatSurvivesReopenBitForBit(float value)
    {
        // Bits are compared because 0f and -0f count as equal as numbers, so a lost sign would
        // otherwise go unseen.
        WithReopen(
            s => s.SetFloat("key", value),
            s => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(s.GetFloat("key", 42f))));
    }

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringSurvivesReopen(string value)
    {
        WithReopen(s => s.SetString("key", value), s => Assert.Equal(value, s.GetString("key", "default")));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void ReadingAnotherKindGivesTheDefaultBeforeAndAfterReopen(string storedKind)
    {
        // Exactly one of the three reads may return the stored value. For "int", GetInt gives 12
        // while the others give -3.5 and "none", although 12 could be converted to both. The key
        // exists in each case.
        void Check(PrefsStore s)
        {
            Assert.True(s.HasKey("key"));
            Assert.Equal(storedKind == "int" ? 12 : -3, s.GetInt("key", -3));
            Assert.Equal(storedKind == "float" ? 12f : -3.5f, s.GetFloat("key", -3.5f));
            Assert.Equal(storedKind == "string" ? "12" : "none", s.GetString("key", "none"));
        }

        WithReopen(
            s =>
            {
                switch (storedKind)
                {
                    case "int": s.SetInt("key", 12); break;
                    case "float": s.SetFloat("key", 12f); break;
                    default: s.SetString("key", "12"); break;
                }
                // Here the value is still unsaved in the first store, while the second run of
                // Check sees what was loaded from the file. Both must answer alike.
                Check(s);
            },
            Check);
    }

    [Fact]
    public void SettingAnotherKindReplacesTheValue()
    {
        WithReopen(
            s =>
            {
                s.SetInt("key", 5);
                // The flush puts the int row into the file first, so the string has to replace an
                // existing row and not just a value in memory.
                s.FlushPending();
                s.SetString("key", "five");
            },
            s =>
            {
                Assert.Equal(0, s.GetInt("key"));
                Assert.Equal("five", s.GetString("key"));
            });
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        using PrefsStore store = PrefsStore.Open(folder.Path);
        Assert.False(store.HasKey("nothing"));
        Assert.Equal(7, store.GetInt("nothing", 7));
        Assert.Equal(0, store.GetInt("nothing"));
        Assert.Equal(50f, store.GetFloat("nothing", 50f));
        Assert.Equal("", store.GetString("nothing"));
        Assert.Equal("fallback", store.GetString("nothing", "fallback"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeleteKeyAndDeleteAllRemoveValues(bool inMemory)
    {
        PrefsStore store = inMemory ? PrefsStore.CreateInMemory() : PrefsStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("b");
        // Deleting a key that was never set must pass without an error.
        store.DeleteKey("never-set");

        Assert.True(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(-1f, store.GetFloat("b", -1f));
        Assert.True(store.HasKey("c"));

        store.DeleteAll();
        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("c"));
        store.SetInt("after", 9);
        Assert.Equal(9, store.GetInt("after"));
        // No Save was called, so Dispose alone has to write the deletes and "after", and it must
        // do so before the file is opened again.
        store.Dispose();

        if (!inMemory)
        {
            using PrefsStore reopened = PrefsStore.Open(folder.Path);
            Assert.Equal(new[] { "after" }, RawSaveFile.Rows(folder.SavePath).Keys);
            Assert.Equal(9, reopened.GetInt("after"));
            Assert.False(reopened.HasKey("a"));
        }
    }

    [Fact]
    public void NullStringIsStoredAsEmpty()
    {
        using PrefsStore store = PrefsStore.CreateInMemory();
        store.SetString("key", null);
        Assert.True(store.HasKey("key"));
        // The key exists with an empty value, so the default must not be used.
        Assert.Equal("", store.GetString("key", "default"));
    }

    private void WithReopen(Action<PrefsStore> write, Action<PrefsStore> check)
    {
        using (PrefsStore store = PrefsStore.Open(folder.Path))
        {
            write(store);
            store.Save();
        }
        using (PrefsStore reopened = PrefsStore.Open(folder.Path))
        {
            // The outcome also shows that the first store left a file that needed neither creating
            // nor repairing.
            Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenResult.Outcome);
            check(reopened);
        }
    }
}
