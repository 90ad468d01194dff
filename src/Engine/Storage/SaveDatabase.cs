using Microsoft.Data.Sqlite;

namespace PetHouse.Engine;

/// <summary>
/// The SQLite file behind a <see cref="PrefsStore"/>: checks that a file is a save of this game, creates the
/// layout in a new one, reads every value and writes batches of changes.
/// </summary>
/// <remarks>
/// Durability: the file runs in WAL mode with synchronous=NORMAL, and <see cref="Write"/> switches to
/// synchronous=FULL for the one commit that <see cref="PrefsStore.Save"/> asks for. In WAL mode a NORMAL commit
/// is already safe when the process dies (the write has reached the OS), but it is only safe against power loss
/// or an OS crash after the WAL is synced. Syncing at every end of frame would cost a disk flush per frame, so
/// the per-frame commits stay NORMAL and only Save pays for the sync; a FULL commit syncs the whole WAL, which
/// makes every earlier NORMAL commit durable too.
/// </remarks>
internal sealed class SaveDatabase : IDisposable
{
    public const string FileName = "save.db";

    /// <summary>Marks the file as a Pet House save ("PHSV").</summary>
    internal const int ApplicationId = 0x50485356;

    /// <summary>Layout version of the prefs table; a file with another number is not read.</summary>
    internal const int SchemaVersion = 1;

    private const string TableColumnsSql =
        " (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "kind INTEGER NOT NULL CHECK (kind IN (1, 2, 3)), " +
        "ivalue INTEGER, " + // an int, or the exact 32 bits of a float
        "fvalue REAL, " +
        "svalue TEXT)";

    private const string CreateTableSql = "CREATE TABLE prefs" + TableColumnsSql;

    private static readonly (string Name, string Type)[] ExpectedColumns =
    {
        ("key", "TEXT"), ("kind", "INTEGER"), ("ivalue", "INTEGER"), ("fvalue", "REAL"), ("svalue", "TEXT"),
    };

    private static readonly byte[] SqliteHeader = "SQLite format 3\0"u8.ToArray();

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter upsertKey, upsertKind, upsertInt, upsertFloat, upsertString;
    private readonly SqliteCommand delete;
    private readonly SqliteParameter deleteKey;
    private readonly SqliteCommand deleteAll;
    private readonly SqliteCommand syncFull;
    private readonly SqliteCommand syncNormal;

    // True while some commit made with synchronous=NORMAL may not have reached the disk yet.
    private bool hasUnsyncedCommits;

    public string Path { get; }

    private SaveDatabase(string path, SqliteConnection connection)
    {
        Path = path;
        this.connection = connection;

        upsert = Prepare(
            "INSERT INTO prefs (key, kind, ivalue, fvalue, svalue) VALUES ($key, $kind, $ivalue, $fvalue, $svalue) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, " +
            "fvalue = excluded.fvalue, svalue = excluded.svalue");
        upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsertInt = upsert.Parameters.Add("$ivalue", SqliteType.Integer);
        upsertFloat = upsert.Parameters.Add("$fvalue", SqliteType.Real);
        upsertString = upsert.Parameters.Add("$svalue", SqliteType.Text);

        delete = Prepare("DELETE FROM prefs WHERE key = $key");
        deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        deleteAll = Prepare("DELETE FROM prefs");
        syncFull = Prepare("PRAGMA synchronous = FULL");
        syncNormal = Prepare("PRAGMA synchronous = NORMAL");
    }

    /// <summary>
    /// Opens (or creates) the save at <paramref name="path"/> and reads all its values into
    /// <paramref name="values"/>. Returns null with <paramref name="problem"/> set when the file is damaged or is
    /// not a save of this game; the file is then closed and left as it was. Other failures (no permission, disk
    /// errors) are thrown, since moving the file aside would not cure them.
    /// </summary>
    public static SaveDatabase? TryOpen(string path, Dictionary<string, PrefValue> values, HashSet<string> unreadable, out bool created, out string? problem) =>
        TryOpen(path, values, unreadable, out created, out problem, out _);

    /// <param name="carried">
    /// Set when the file's table had the right columns but not the right shape (no primary key on "key", so
    /// repeated keys and failing writes): the readable rows were carried into a table of the right shape in one
    /// transaction, after the file as it was had been copied aside. Says what was done and where the copy is.
    /// </param>
    /// <param name="unreadable">Gets the keys of the rows that are in the file but could not be read.</param>
    public static SaveDatabase? TryOpen(string path, Dictionary<string, PrefValue> values, HashSet<string> unreadable, out bool created, out string? problem, out StoreOpenResult? carried)
    {
        values.Clear();
        unreadable.Clear();
        created = false;
        carried = null;
        problem = ReadHeaderProblem(path);
        if (problem != null)
            return null;

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            // Pooling would keep the file open after Dispose, which would stop it being moved aside.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Nothing is written before the file is known to be ours: a foreign file must be kept as it was.
            problem = Inspect(connection, out bool isEmpty, out bool wrongShape);
            if (problem == null)
            {
                if (isEmpty)
                {
                    CreateLayout(connection);
                    created = true;
                }
                // Read before anything is set on the file, so a save refused while reading stays byte for byte.
                else problem = LoadValues(connection, values, unreadable, inWriteOrder: wrongShape);
                if (problem == null && wrongShape)
                    carried = CarryIntoRightShape(connection, path, values);
                if (problem == null)
                {
                    Execute(connection, "PRAGMA journal_mode = WAL");
                    Execute(connection, "PRAGMA synchronous = NORMAL");
                }
            }
        }
        catch (SqliteException e) when (SqliteOsError.Note(e, connection)) { throw; }
        catch (SqliteException e) when (IsDamage(e))
        {
            problem = "SQLite reports: " + e.Message.TrimEnd('.');
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        if (problem != null)
        {
            values.Clear();
            unreadable.Clear();
            connection.Dispose();
            return null;
        }
        return new SaveDatabase(path, connection);
    }

    /// <summary>
    /// Writes the changed keys (and, first, the removal of every row when <paramref name="deleteAllFirst"/>) in one
    /// transaction. A key in <paramref name="changedKeys"/> that is missing from <paramref name="values"/> was
    /// deleted. When <paramref name="durable"/> is true the commit is synced to disk before this returns.
    /// </summary>
    public void Write(bool deleteAllFirst, HashSet<string> changedKeys, Dictionary<string, PrefValue> values, bool durable)
    {
        try
        {
            WriteBatch(deleteAllFirst, changedKeys, values, durable);
        }
        catch (SqliteException e) when (SqliteOsError.Note(e, connection)) { throw; }
    }

    private void WriteBatch(bool deleteAllFirst, HashSet<string> changedKeys, Dictionary<string, PrefValue> values, bool durable)
    {
        if (durable)
            syncFull.ExecuteNonQuery();
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            delete.Transaction = transaction;
            deleteAll.Transaction = transaction;

            if (deleteAllFirst)
                deleteAll.ExecuteNonQuery();
            foreach (string key in changedKeys)
            {
                if (values.TryGetValue(key, out PrefValue value))
                    WriteRow(key, value);
                else if (!deleteAllFirst)
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
            delete.Transaction = null;
            deleteAll.Transaction = null;
            if (durable)
                syncNormal.ExecuteNonQuery();
        }
        hasUnsyncedCommits = !durable;
    }

    /// <summary>Makes every earlier commit durable when there is nothing new to write.</summary>
    public void SyncEarlierCommits()
    {
        if (!hasUnsyncedCommits)
            return;
        // With synchronous=NORMAL a checkpoint syncs the WAL before copying it into the file and syncs the file
        // after, so once it returns every committed change is on disk.
        try
        {
            Execute(connection, "PRAGMA wal_checkpoint(FULL)");
        }
        catch (SqliteException e) when (SqliteOsError.Note(e, connection)) { throw; }
        hasUnsyncedCommits = false;
    }

    internal void RefuseWrites(bool refuse) => Execute(connection, refuse ? "PRAGMA query_only = ON" : "PRAGMA query_only = OFF");

    /// <summary>
    /// Lets the file grow by no page (SQLite then answers a write that needs one as a full disk does),
    /// or by as many as it likes again.
    /// </summary>
    internal void StopGrowing(bool stop)
    {
        long pages = stop ? ScalarLong(connection, "PRAGMA page_count") : 0xFFFFFFFE;
        Execute(connection, $"PRAGMA max_page_count = {pages}");
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        syncFull.Dispose();
        syncNormal.Dispose();
        connection.Dispose();
    }

    private void WriteRow(string key, PrefValue value)
    {
        upsertKey.Value = key;
        (upsertKind.Value, upsertInt.Value, upsertFloat.Value, upsertString.Value) = Columns(value);
        upsert.ExecuteNonQuery();
    }

    /// <summary>The kind, ivalue, fvalue and svalue columns of a row holding <paramref name="value"/>.</summary>
    private static (object Kind, object Int, object Float, object String) Columns(PrefValue value) => (
        (int)value.Kind,
        // A float's exact bits go in ivalue: SQLite turns NaN into NULL and may store -0.0 as the integer 0, so
        // REAL alone would not give every float back. fvalue keeps the number readable for people and tools.
        value.Kind switch
        {
            PrefKind.Int => value.Int,
            PrefKind.Float => BitConverter.SingleToInt32Bits(value.Float),
            _ => DBNull.Value,
        },
        value.Kind == PrefKind.Float && !float.IsNaN(value.Float) ? (double)value.Float : DBNull.Value,
        value.Kind == PrefKind.String ? value.String! : DBNull.Value);

    private SqliteCommand Prepare(string sql)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static string? ReadHeaderProblem(string path)
    {
        var info = new FileInfo(path);
        // A missing or empty file is a new save: SQLite treats an empty file as an empty database.
        if (!info.Exists || info.Length == 0)
            return null;

        Span<byte> header = stackalloc byte[16];
        using (FileStream stream = info.OpenRead())
        {
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return "the file is too short to be a database";
        }
        return header.SequenceEqual(SqliteHeader) ? null : "the file is not an SQLite database";
    }

    private static string? Inspect(SqliteConnection connection, out bool isEmpty, out bool wrongShape)
    {
        wrongShape = false;
        long applicationId = ScalarLong(connection, "PRAGMA application_id");
        long userVersion = ScalarLong(connection, "PRAGMA user_version");
        long objectCount = ScalarLong(connection, "SELECT count(*) FROM sqlite_schema");

        isEmpty = applicationId == 0 && userVersion == 0 && objectCount == 0;
        if (isEmpty)
            return null;
        if (applicationId != ApplicationId)
            return "the file is an SQLite database of another program, not a Pet House save";
        if (userVersion > SchemaVersion)
            throw new DataFolderProblem(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(connection.DataSource)) ?? "",
                $"the saved game is from a newer version of Pet House (layout {userVersion}; this version reads {SchemaVersion}); it was left as it is");
        if (userVersion != SchemaVersion)
            return $"the save has layout version {userVersion}, but this version of the game reads version {SchemaVersion}";
        if (!HasExpectedColumns(connection))
            return "the save does not have the expected table layout";

        string integrity = IntegrityReport(connection);
        if (integrity != "ok")
            return "the integrity check failed: " + integrity;
        wrongShape = !KeyIsThePrimaryKey(connection);
        return null;
    }

    /// <summary>Every write is an upsert on "key", which SQLite refuses unless "key" alone is the primary key.</summary>
    private static bool KeyIsThePrimaryKey(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs') WHERE pk > 0";
        using SqliteDataReader reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
            keys.Add(reader.GetString(0));
        return keys.Count == 1 && string.Equals(keys[0], "key", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Copies the file aside as it is, then swaps its table for one of the right shape holding the values read,
    /// in one transaction: a crash part-way leaves the old table, which the next launch carries over again.
    /// </summary>
    private static StoreOpenResult CarryIntoRightShape(SqliteConnection connection, string path, Dictionary<string, PrefValue> values)
    {
        string aside = DamagedSaveAside.Copy(path, DateTime.Now);
        using (SqliteTransaction transaction = connection.BeginTransaction())
        {
            using SqliteCommand command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "CREATE TABLE prefs_carried" + TableColumnsSql;
            command.ExecuteNonQuery();
            command.CommandText = "INSERT INTO prefs_carried (key, kind, ivalue, fvalue, svalue) VALUES ($key, $kind, $ivalue, $fvalue, $svalue)";
            var key = command.Parameters.Add("$key", SqliteType.Text);
            var kind = command.Parameters.Add("$kind", SqliteType.Integer);
            var number = command.Parameters.Add("$ivalue", SqliteType.Integer);
            var real = command.Parameters.Add("$fvalue", SqliteType.Real);
            var text = command.Parameters.Add("$svalue", SqliteType.Text);
            foreach (var (name, value) in values)
            {
                key.Value = name;
                (kind.Value, number.Value, real.Value, text.Value) = Columns(value);
                command.ExecuteNonQuery();
            }
            command.Parameters.Clear();
            command.CommandText = "DROP TABLE prefs";
            command.ExecuteNonQuery();
            command.CommandText = "ALTER TABLE prefs_carried RENAME TO prefs";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
        string message = $"The saved game \"{path}\" had a table that refused every write (its keys were not unique); " +
            $"its {values.Count} readable values were carried into a table of the right shape. The file as it was is kept as \"{aside}\".";
        return new StoreOpenResult(StoreOpenOutcome.Repaired, message, aside);
    }

    private static bool HasExpectedColumns(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT name, type FROM pragma_table_info('prefs') ORDER BY cid";
        using SqliteDataReader reader = command.ExecuteReader();
        int index = 0;
        while (reader.Read())
        {
            if (index >= ExpectedColumns.Length
                || !string.Equals(reader.GetString(0), ExpectedColumns[index].Name, StringComparison.OrdinalIgnoreCase)
                || !string.Equals(reader.GetString(1), ExpectedColumns[index].Type, StringComparison.OrdinalIgnoreCase))
                return false;
            index++;
        }
        return index == ExpectedColumns.Length;
    }

    private static string IntegrityReport(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(5)";
        using SqliteDataReader reader = command.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
            lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    private static void CreateLayout(SqliteConnection connection)
    {
        // One transaction: a crash part-way leaves an empty file, which the next start sees as a new save.
        using SqliteTransaction transaction = connection.BeginTransaction();
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = CreateTableSql;
        command.ExecuteNonQuery();
        // Pragma values cannot be bound as parameters; these are the game's own constants.
        command.CommandText = $"PRAGMA application_id = {ApplicationId}";
        command.ExecuteNonQuery();
        command.CommandText = $"PRAGMA user_version = {SchemaVersion}";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// Reads every row. A row whose value does not fit its kind (a number edited past the range of an int, a
    /// text where a number belongs) costs only its own key, which then reads as its default; the rest is kept.
    /// A row with no key or no kind was not written by this game, and the save is left alone.
    /// </summary>
    private static string? LoadValues(SqliteConnection connection, Dictionary<string, PrefValue> values, HashSet<string> unreadable, bool inWriteOrder)
    {
        using SqliteCommand command = connection.CreateCommand();
        // A table without a primary key may repeat a key; read in rowid order, the last one written wins.
        command.CommandText = "SELECT key, kind, ivalue, fvalue, svalue FROM prefs" + (inWriteOrder ? " ORDER BY rowid" : "");
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1))
                throw new DataFolderProblem(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(connection.DataSource)) ?? "",
                    "a row of the saved game has no key or no kind, so it was not written by this game; it was left as it is");
            string key = Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "";
            long kind = reader.GetValue(1) is long k ? k : 0;
            PrefValue? value = kind switch
            {
                (long)PrefKind.Int when Int32At(reader, 2) is int i => PrefValue.Of(i),
                (long)PrefKind.Float when Int32At(reader, 2) is int bits => PrefValue.Of(BitConverter.Int32BitsToSingle(bits)),
                (long)PrefKind.String when reader.GetValue(4) is string text => PrefValue.Of(text),
                _ => null,
            };
            if (value == null)
            {
                Log.Warn($"the saved value of \"{key}\" cannot be read ({Describe(reader)}); it reads as its default until it is set again");
                unreadable.Add(key);
                continue;
            }
            values[key] = value.Value;
            unreadable.Remove(key);
        }
        return null;
    }

    private static int? Int32At(SqliteDataReader reader, int column) =>
        reader.GetValue(column) is long number && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;

    private static string Describe(SqliteDataReader reader) =>
        $"kind {Show(reader.GetValue(1))}, number {Show(reader.GetValue(2))}, text {Show(reader.GetValue(4))}";

    private static string Show(object value) =>
        value is DBNull ? "none" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "none";

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    private static long ScalarLong(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
