/*
 * Tests what opening a save does with rows it cannot read and with files it must refuse. Most
 * tests let SaveWithExperience write a good file, spoil it with one SQL statement through Edit,
 * and open it again. A bad value must cost one key and be reported on the captured error stream,
 * while a newer version or a row lacking its key or kind must end in a DataFolderProblem. No case
 * may leave a copy marked as damaged. Dispose restores the error stream before the folder goes.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

/// <summary>One bad row costs its own key only; a save that is not ours to read is left exactly as it was.</summary>
public sealed class UnreadableRowTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly StringWriter stderr = new();
    private readonly TextWriter originalStderr = Console.Error;

    public UnreadableRowTests() => Console.SetError(stderr);

    public void Dispose()
    {
        Console.SetError(originalStderr);
        folder.Dispose();
    }

    /// <summary>
    /// There is no Save call: the store is disposed at the end of the method, which writes the
    /// three values and closes the file before Edit opens it.
    /// </summary>
    private void SaveWithExperience()
    {
        using var store = PrefsStore.Open(folder.Path);
        store.SetInt("XpLevel", 420);
        store.SetFloat("kitchenroomEnergy", 63.5f);
        store.SetInt("Coins", 12);
    }

    private void Edit(string sql)
    {
        using var connection = RawSaveFile.Connect(folder.SavePath);
        RawSaveFile.Execute(connection, sql);
    }

    /// <summary>
    /// The edits give a number above int.MaxValue (2147483647), a text, no value, a string kind on
    /// a row written as an int, and a fraction. SQLite stores the text and the fraction despite the
    /// column's INTEGER type, so the reader has to check the type itself.
    /// </summary>
    [Theory]
    [InlineData("UPDATE prefs SET ivalue = 99999999999 WHERE key = 'Coins'")]
    [InlineData("UPDATE prefs SET ivalue = 'lots' WHERE key = 'Coins'")]
    [InlineData("UPDATE prefs SET ivalue = NULL WHERE key = 'Coins'")]
    [InlineData("UPDATE prefs SET kind = 3 WHERE key = 'Coins'")]
    [InlineData("UPDATE prefs SET ivalue = 1.5 WHERE key = 'Coins'")]
    public void A_row_that_cannot_be_read_costs_only_its_key(string edit)
    {
        SaveWithExperience();
        Edit(edit);

        using var store = PrefsStore.Open(folder.Path);
        Assert.Equal(StoreOpenOutcome.Opened, store.OpenResult.Outcome);
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal(420, store.GetInt("XpLevel"));
        Assert.Equal(63.5f, store.GetFloat("kitchenroomEnergy"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.Contains("\"Coins\"", stderr.ToString());

        store.SetInt("Coins", 30);
        // A new value lifts the unreadable mark at once, before it is saved. The second open then
        // shows that the bad row in the file was replaced.
        Assert.False(store.IsUnreadable("Coins"));
        store.Save();
        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(30, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// HasKey is false for a spoiled row and for a deleted one, so callers need IsUnreadable to
    /// learn that a value was there.
    /// </summary>
    [Theory]
    [InlineData("UPDATE prefs SET ivalue = 99999999999 WHERE key = 'Coins'", true)]
    [InlineData("UPDATE prefs SET kind = 3 WHERE key = 'Coins'", true)]
    [InlineData("DELETE FROM prefs WHERE key = 'Coins'", false)]
    public void A_row_that_cannot_be_read_is_told_apart_from_a_missing_key(string edit, bool unreadable)
    {
        SaveWithExperience();
        Edit(edit);

        using var store = PrefsStore.Open(folder.Path);
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(unreadable, store.IsUnreadable("Coins"));
        Assert.False(store.IsUnreadable("XpLevel"));
    }

    [Fact]
    public void A_save_from_a_newer_version_is_refused_and_left_untouched()
    {
        SaveWithExperience();
        Edit("PRAGMA user_version = 2");
        // The bytes are taken after the version was raised from 1 to 2, so the comparison below
        // covers only what Open does to the file.
        byte[] before = File.ReadAllBytes(folder.SavePath);

        var problem = Assert.Throws<DataFolderProblem>(() => PrefsStore.Open(folder.Path));
        Assert.Contains("newer version", problem.Message);
        Assert.Equal(folder.Path, problem.Folder);
        Assert.Equal(before, File.ReadAllBytes(folder.SavePath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Theory]
    [InlineData("INSERT INTO prefs (key, kind, ivalue) VALUES (NULL, 1, 5)")]
    [InlineData("INSERT INTO prefs (key, kind, ivalue) VALUES ('Gems', NULL, 5)")]
    public void A_row_without_a_key_or_a_kind_stops_the_launch_with_a_reason(string insert)
    {
        using (var connection = RawSaveFile.Connect(folder.SavePath))
        {
            // The columns allow NULL, otherwise the inserts below would fail. A table of this
            // shape is normally repaired at open, but a row without a key or a kind cannot be
            // carried over, so the open is refused and no copy is set aside.
            RawSaveFile.Execute(connection, "CREATE TABLE prefs (key TEXT, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT)");
            RawSaveFile.Execute(connection, "PRAGMA application_id = 1346917206");
            RawSaveFile.Execute(connection, "PRAGMA user_version = 1");
            RawSaveFile.Execute(connection, insert);
        }

        var problem = Assert.Throws<DataFolderProblem>(() => PrefsStore.Open(folder.Path));
        Assert.Contains("no key or no kind", problem.Message);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }
}
