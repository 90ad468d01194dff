/*
 * Opens PrefsStore on save files it cannot use and checks that the old file is kept aside
 * unchanged, the reason is reported and a new save works in its place. WriteDamagedSave makes each
 * kind of damage, using raw SQL where the file must be a real database with the wrong contents.
 * The clock passed to Open is fixed, so the name of the aside file is known beforehand.
 * Console.Error is swapped for a StringWriter during each test, because the report goes there as
 * well as to the log.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class DamagedSaveTests : IDisposable
{
    private static readonly DateTime When = new(2024, 3, 5, 6, 7, 8);
    /// <summary>
    /// Follows from When: the date's digits, a dash, then hour, minute and second with two digits
    /// each, so 6:07:08 gives 060708. Change both together.
    /// </summary>
    private const string AsideName = "save.db.damaged-20240305-060708";

    private readonly TempDataFolder folder = new();
    private readonly StringWriter stderr = new();
    private readonly TextWriter originalStderr = Console.Error;

    public DamagedSaveTests() => Console.SetError(stderr);

    public void Dispose()
    {
        Console.SetError(originalStderr);
        folder.Dispose();
    }

    /// <summary>
    /// Pairs a damage name known to WriteDamagedSave with words the message must hold. The later
    /// rows get past more checks: a real database, then the right id, then the right layout
    /// version, and last a proper save with bad contents.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "random bytes", "not an SQLite database" },
        { "text", "not an SQLite database" },
        { "too short", "too short" },
        { "foreign database", "another program" },
        { "our id, no layout version", "layout version 0" },
        { "our id, other columns", "table layout" },
        { "our save with a damaged page", "malformed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void UnusableFileIsKeptAsideReportedAndReplacedByAWorkingSave(string damage, string reasonPart)
    {
        WriteDamagedSave(damage);
        // Read before Open, which puts a new save at this path.
        byte[] original = File.ReadAllBytes(folder.SavePath);

        StoreOpenResult result;
        // Closing the store at the end of this block gets the 77 to disk and frees the files
        // before they are read below.
        using (PrefsStore store = PrefsStore.Open(folder.Path, () => When))
        {
            result = store.OpenResult;
            Assert.Equal(StoreOpenOutcome.Recovered, result.Outcome);
            Assert.Same(result.Message, store.LastRecoveryMessage);
            // Nothing is salvaged from the damaged file; the replacement starts empty.
            Assert.False(store.HasKey("Coins"));
            store.SetInt("Coins", 77);
        }

        Assert.Equal(folder.File(AsideName), result.AsidePath);
        Assert.Equal(original, File.ReadAllBytes(result.AsidePath!));
        Assert.Contains(AsideName, result.Message);
        Assert.Contains(reasonPart, result.Message);
        Assert.Contains(result.Message!, stderr.ToString());
        string log = File.ReadAllText(folder.File("pethouse.log"));
        Assert.Contains("2024-03-05 06:07:08 " + result.Message, log);

        using PrefsStore reopened = PrefsStore.Open(folder.Path, () => When);
        // The replacement must be an ordinary save: opened without another recovery, with no
        // message and the value still there.
        Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenResult.Outcome);
        Assert.Null(reopened.LastRecoveryMessage);
        Assert.Equal(77, reopened.GetInt("Coins"));
    }

    [Fact]
    public void EarlierAsideFilesAreNeverOverwritten()
    {
        // Both recoveries use the same clock and so want the same aside name; the second has to
        // take the suffix "-2" instead of replacing the first.
        File.WriteAllText(folder.SavePath, "first damaged file, long enough to pass the length check");
        using (PrefsStore first = PrefsStore.Open(folder.Path, () => When))
            Assert.Equal(folder.File(AsideName), first.OpenResult.AsidePath);

        File.WriteAllText(folder.SavePath, "second damaged file, long enough to pass the length check");
        using (PrefsStore second = PrefsStore.Open(folder.Path, () => When))
            Assert.Equal(folder.File(AsideName + "-2"), second.OpenResult.AsidePath);

        Assert.StartsWith("first", File.ReadAllText(folder.File(AsideName)));
        Assert.StartsWith("second", File.ReadAllText(folder.File(AsideName + "-2")));
        string[] logLines = File.ReadAllLines(folder.File("pethouse.log"));
        // One line for each recovery, so the second is appended to the log and does not replace
        // the first.
        Assert.Equal(2, logLines.Length);
    }

    [Fact]
    public void WalAndShmFilesMoveWithTheFileTheyBelongTo()
    {
        File.WriteAllBytes(folder.SavePath, RandomBytes(8192, seed: 3));
        // SQLite finds these two files by name, so left behind they would be taken for the new
        // save's own log and index.
        File.WriteAllText(folder.SavePath + "-wal", "log of the damaged file");
        File.WriteAllText(folder.SavePath + "-shm", "index of the damaged file");

        using (PrefsStore store = PrefsStore.Open(folder.Path, () => When))
            store.SetInt("fresh", 1);

        // The ending comes after the whole aside name, which keeps the three files a set that
        // SQLite can still open together.
        Assert.Equal("log of the damaged file", File.ReadAllText(folder.File(AsideName + "-wal")));
        Assert.Equal("index of the damaged file", File.ReadAllText(folder.File(AsideName + "-shm")));
        using PrefsStore reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(StoreOpenOutcome.Opened, reopened.OpenResult.Outcome);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void ForeignDatabaseKeepsTheRowsItsWriteAheadLogHeld()
    {
        // Built in a folder of its own, so that only the two files copied below lie where the
        // store looks.
        string elsewhere = Path.Combine(folder.Path, "other");
        Directory.CreateDirectory(elsewhere);
        string foreign = Path.Combine(elsewhere, "other.db");
        using (var connection = RawSaveFile.Connect(foreign))
        {
            RawSaveFile.Execute(connection, "PRAGMA journal_mode = WAL");
            // Turns off the automatic checkpoint, which would move rows from the -wal file into
            // the main one.
            RawSaveFile.Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            RawSaveFile.Execute(connection, "CREATE TABLE pets (name TEXT)");
            for (int i = 0; i < 20; i++)
                RawSaveFile.Execute(connection, $"INSERT INTO pets VALUES ('pet{i}')");
            // Copy while this connection is open, so the rows are still only in the -wal file.
            File.Copy(foreign, folder.SavePath);
            File.Copy(foreign + "-wal", folder.SavePath + "-wal");
        }

        using (PrefsStore store = PrefsStore.Open(folder.Path, () => When))
            Assert.Equal(StoreOpenOutcome.Recovered, store.OpenResult.Outcome);

        using var aside = RawSaveFile.Connect(folder.File(AsideName));
        // The rows were only in the -wal file, so all 20 are found only if it was kept and renamed
        // along with the database.
        Assert.Equal(20, RawSaveFile.Scalar(aside, "SELECT count(*) FROM pets"));
    }

    [Fact]
    public void EmptyFileIsTakenAsANewSave()
    {
        // To SQLite a file of no bytes is a valid empty database, so there is nothing to keep
        // aside or report, and the outcome is Created, not Recovered.
        File.WriteAllBytes(folder.SavePath, Array.Empty<byte>());

        using PrefsStore store = PrefsStore.Open(folder.Path, () => When);

        Assert.Equal(StoreOpenOutcome.Created, store.OpenResult.Outcome);
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
        Assert.Empty(stderr.ToString());
    }

    private void WriteDamagedSave(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(folder.SavePath, RandomBytes(10_000, seed: 1));
                break;
            case "text":
                // These 30 bytes are enough for the length check, so the reason given is the
                // missing SQLite header. The six bytes of the next case fail on length.
                File.WriteAllText(folder.SavePath, "Coins=100\nlivingroomEnergy=50\n");
                break;
            case "too short":
                File.WriteAllText(folder.SavePath, "SQLite");
                break;
            case "foreign database":
                // A sound database without the application id, which is how another program's file
                // is told apart.
                WithRawDatabase("CREATE TABLE users (id INTEGER PRIMARY KEY, email TEXT)", "INSERT INTO users (email) VALUES ('a@b.c')");
                break;
            case "our id, no layout version":
                // The columns and the id are right, but user_version is not set and keeps SQLite's
                // default of 0.
                WithRawDatabase("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT)",
                    "PRAGMA application_id = 1346917206");
                break;
            case "our id, other columns":
                // The id and version are accepted here, so only the missing columns can give the
                // file away.
                WithRawDatabase("CREATE TABLE prefs (key TEXT PRIMARY KEY, value BLOB)",
                    "PRAGMA application_id = 1346917206", "PRAGMA user_version = 1");
                break;
            case "our save with a damaged page":
                // 400 values of 100 characters make about 40,000 bytes, well over the 24,576
                // asserted below. The store is closed before the file is overwritten.
                using (PrefsStore store = PrefsStore.Open(folder.Path))
                {
                    for (int i = 0; i < 400; i++)
                        store.SetString("key" + i, new string((char)('a' + i % 26), 100));
                }
                using (FileStream file = File.OpenWrite(folder.SavePath))
                {
                    Assert.True(file.Length > 6 * 4096, "the save should span several pages");
                    // Overwrites bytes 12,288 to 16,383, the fourth page of 4096. The header in
                    // the first page stays whole, so the damage shows only when the contents are
                    // read.
                    file.Position = 3 * 4096;
                    file.Write(RandomBytes(4096, seed: 2));
                }
                break;
            default:
                // A misspelt name in Cases fails here instead of running the test with no damaged
                // file.
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void WithRawDatabase(params string[] statements)
    {
        // Connecting creates the file at the save's path, and it is closed again before the store
        // opens it.
        using var connection = RawSaveFile.Connect(folder.SavePath);
        foreach (string sql in statements)
            RawSaveFile.Execute(connection, sql);
    }

    /// <summary>
    /// The fixed seed gives the same bytes in each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
