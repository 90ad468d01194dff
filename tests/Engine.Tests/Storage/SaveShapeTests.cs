/*
 * Tests how opening and writing a save behave when the file, its table or its path gets in the
 * way. MakeSave builds a badly shaped file by hand, and other tests spoil a good one with a
 * trigger or make the store refuse writes. What went wrong is then read from the open result, from
 * the problem kept by Prefs or from the captured error stream. Console.Error and the current Prefs
 * store belong to the whole process, so the constructor replaces them and Dispose puts the stream
 * back before it deletes the folder.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

/// <summary>
/// A save whose table has the right columns but not the right shape refuses every write; it is mended at open,
/// with the file as it was kept aside, and a write refused for any other reason than the disk is told.
/// </summary>
public sealed class SaveShapeTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly StringWriter stderr = new();
    private readonly TextWriter originalStderr = Console.Error;

    public SaveShapeTests()
    {
        Console.SetError(stderr);
        Prefs.UseMemory();
    }

    public void Dispose()
    {
        Prefs.UseMemory();
        Console.SetError(originalStderr);
        folder.Dispose();
    }

    private void MakeSave(string table, params string[] inserts)
    {
        using var connection = RawSaveFile.Connect(folder.SavePath);
        RawSaveFile.Execute(connection, table);
        // The two marks make the file pass for one of the store's own at the current version, so
        // opening it gets as far as the shape of the table.
        RawSaveFile.Execute(connection, "PRAGMA application_id = 1346917206");
        RawSaveFile.Execute(connection, "PRAGMA user_version = 1");
        foreach (string insert in inserts)
            RawSaveFile.Execute(connection, insert);
    }

    /// <summary>
    /// The first table has no primary key at all. The second has one over key and kind together, so
    /// the same key can still stand in two rows of different kinds.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT)")]
    [InlineData("CREATE TABLE prefs (key TEXT NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, svalue TEXT, PRIMARY KEY (key, kind))")]
    public void A_table_without_a_key_of_its_own_is_carried_into_one_that_takes_writes(string table)
    {
        // "Coins" comes twice: as kind 2 with nothing in its float column, then as kind 1 with 75.
        // Both tables accept this, and after the repair the 75 must be the one that remains.
        MakeSave(table,
            "INSERT INTO prefs VALUES ('Coins', 2, 1, NULL, NULL)",
            "INSERT INTO prefs VALUES ('name', 3, NULL, NULL, 'Rex')",
            "INSERT INTO prefs VALUES ('Coins', 1, 75, NULL, NULL)");
        byte[] before = File.ReadAllBytes(folder.SavePath);

        using (var store = PrefsStore.Open(folder.Path))
        {
            Assert.Equal(StoreOpenOutcome.Repaired, store.OpenResult.Outcome);
            Assert.Equal(75, store.GetInt("Coins"));
            Assert.Equal("Rex", store.GetString("name"));
            // The copy kept aside must match the file as it was before opening, so nothing may be
            // written to the file before it is set aside.
            Assert.Equal(before, File.ReadAllBytes(store.OpenResult.AsidePath!));
            store.SetInt("Coins", 80);
            store.Save();
        }

        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenResult.Outcome);
        Assert.Equal(80, reopened.GetInt("Coins"));
        Assert.Equal("Rex", reopened.GetString("name"));
        Assert.Equal(new Dictionary<string, long> { ["Coins"] = 1, ["name"] = 3 }, RawSaveFile.Rows(folder.SavePath));
        // A write-ahead log may lie beside the copy and is not counted. A single copy also shows
        // that the second open did not repair again.
        Assert.Single(Directory.GetFiles(folder.Path, "save.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Contains("carried", stderr.ToString());
        Assert.Contains("carried", File.ReadAllText(folder.File("pethouse.log")));
    }

    [Fact]
    public void A_write_the_save_refuses_for_another_reason_than_the_disk_is_told_as_such()
    {
        // Opening and closing once leaves an empty save with a proper table, which the trigger
        // needs to attach to.
        using (PrefsStore.Open(folder.Path)) { }
        using (var connection = RawSaveFile.Connect(folder.SavePath))
            RawSaveFile.Execute(connection, "CREATE TRIGGER refuse BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'refused by a trigger'); END");

        Prefs.Open(folder.Path);
        Prefs.SetInt("Coins", 5);
        // The table's shape is right, so the open succeeds and the refusal first comes up here.
        // The flush does not throw; it leaves the error in WriteProblem.
        Prefs.FlushPending();

        Assert.NotNull(Prefs.WriteProblem);
        Assert.False(Prefs.WriteProblemIsTheDisk);
        Assert.Contains("refused by a trigger", stderr.ToString());
        Assert.Contains("not a full or read-only disk", stderr.ToString());
    }

    [Fact]
    public void A_read_only_save_is_a_disk_problem()
    {
        Prefs.Open(folder.Path);
        Prefs.Current.RefuseWritesForTest(true);
        Prefs.SetInt("Coins", 5);
        Prefs.FlushPending();

        Assert.NotNull(Prefs.WriteProblem);
        Assert.True(Prefs.WriteProblemIsTheDisk);
    }

    [Fact]
    public void A_path_too_long_for_the_database_is_the_data_folders_own_error()
    {
        // Each name has 200 characters, which file systems commonly accept for one name. It is the
        // sum of more than 600 that is too long.
        string deep = Path.Combine(folder.Path, new string('d', 200), new string('e', 200), new string('f', 200));

        var problem = Assert.Throws<DataFolderProblem>(() => PrefsStore.Open(deep));

        Assert.Equal(deep, problem.Folder);
        Assert.Contains("too long", problem.Reason);
        // The length has to be checked before folders are created, or a refused path would leave
        // them behind.
        Assert.False(Directory.Exists(deep));
    }
}
