namespace PetHouse.Engine;

/// <summary>
/// The saved game: a key-value store of ints, floats and strings. Reads and writes go to an in-memory copy at
/// once; changes reach the save file only in <see cref="FlushPending"/> (once per frame, one transaction) or
/// <see cref="Save"/> (which also waits until they are on disk). Reading a key as another kind than it holds
/// gives the default. Main thread only.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> unreadableKeys = new(StringComparer.Ordinal);
    private bool deleteAllPending;
    private SaveDatabase? database;
    private bool disposed;

    private PrefsStore(StoreOpenResult openResult)
    {
        OpenResult = openResult;
    }

    /// <summary>How opening went, with the message to show the player when a damaged save was replaced.</summary>
    public StoreOpenResult OpenResult { get; }

    /// <summary>The message about a damaged save that was kept aside when this store opened, or null.</summary>
    public string? LastRecoveryMessage => OpenResult.Message;

    /// <summary>The save file, or null for a store that lives in memory only.</summary>
    public string? FilePath => database?.Path;

    public bool IsInMemory => database == null;

    /// <summary>True when some change has not yet been written to the save file.</summary>
    public bool HasPendingChanges => deleteAllPending || changedKeys.Count > 0;

    /// <summary>A store that keeps its values in memory only, for tests and for running without a data folder.</summary>
    public static PrefsStore CreateInMemory() => new(new StoreOpenResult(StoreOpenOutcome.InMemory));

    /// <summary>
    /// Opens the save "save.db" in <paramref name="dataDir"/> (creating the folder and the file when missing).
    /// A damaged file, or one that is not a save of this game, is reported on stderr and in "pethouse.log",
    /// renamed to "save.db.damaged-YYYYMMDD-HHMMSS" and replaced by a new save.
    /// </summary>
    public static PrefsStore Open(string dataDir) => Open(dataDir, static () => DateTime.Now);

    internal static PrefsStore Open(string dataDir, Func<DateTime> now)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        // SQLite's own error for a path it cannot take says nothing a player can act on.
        if (DataFolderCheck.PathProblem(dataDir) is DataFolderProblem tooLong)
            throw tooLong;
        Directory.CreateDirectory(dataDir);
        string path = Path.Combine(dataDir, SaveDatabase.FileName);
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var unreadable = new HashSet<string>(StringComparer.Ordinal);

        SaveDatabase? database = SaveDatabase.TryOpen(path, values, unreadable, out bool created, out string? problem, out StoreOpenResult? carried);
        StoreOpenResult result;
        if (database != null && carried != null)
        {
            Console.Error.WriteLine(carried.Message);
            SaveLog.Append(dataDir, now(), carried.Message!);
            result = carried;
        }
        else if (database != null)
        {
            result = new StoreOpenResult(created ? StoreOpenOutcome.Created : StoreOpenOutcome.Opened);
        }
        else
        {
            DateTime when = now();
            string aside = DamagedSaveAside.Move(path, when);
            string message =
                $"The saved game \"{path}\" could not be used: {problem}. " +
                $"It was kept as \"{aside}\" and a new saved game was started.";
            Console.Error.WriteLine(message);
            SaveLog.Append(dataDir, when, message);

            database = SaveDatabase.TryOpen(path, values, unreadable, out _, out problem)
                ?? throw new InvalidOperationException($"A new saved game could not be made at \"{path}\": {problem}");
            result = new StoreOpenResult(StoreOpenOutcome.Recovered, message, aside);
        }

        var store = new PrefsStore(result) { database = database };
        foreach (KeyValuePair<string, PrefValue> pair in values)
            store.values.Add(pair.Key, pair.Value);
        store.unreadableKeys.UnionWith(unreadable);
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (TryGet(key, PrefKind.Int, out PrefValue value)) return value.Int;
        if (values.TryGetValue(key, out PrefValue other))
            WarnOnce(key, $"the saved value of \"{key}\" is {Describe(other)}, not a whole number; it reads as its default ({defaultValue}) until it is set again");
        return defaultValue;
    }

    /// <summary>A stored count: never below 0, whatever an edited save holds.</summary>
    public int GetCount(string key, int defaultValue = 0)
    {
        int count = GetInt(key, defaultValue);
        if (count >= 0) return count;
        WarnOnce(key, $"the saved count \"{key}\" is {count}; it reads as 0 until it is set again");
        return 0;
    }

    /// <summary>A stored position in a list of <paramref name="count"/> entries; one outside it reads as <paramref name="defaultValue"/>.</summary>
    public int GetIndex(string key, int count, int defaultValue = 0)
    {
        int index = GetInt(key, defaultValue);
        if (index >= 0 && index < count) return index;
        if (index != defaultValue)
            WarnOnce(key, $"the saved position \"{key}\" is {index}, outside 0 to {count - 1}; it reads as {defaultValue} until it is set again");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out PrefValue value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out PrefValue value) ? value.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string? value) => Set(key, PrefValue.Of(value ?? ""));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>
    /// True when the save file holds a row for <paramref name="key"/> that could not be read when it was opened
    /// (and nothing has been stored under the key since): unlike a key never written, it has progress behind it.
    /// </summary>
    public bool IsUnreadable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return unreadableKeys.Contains(key) && !values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (values.Remove(key))
            changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        values.Clear();
        changedKeys.Clear();
        unreadableKeys.Clear();
        deleteAllPending = true;
    }

    /// <summary>
    /// Writes the changes made since the last flush in one transaction. Does nothing (and allocates nothing)
    /// when there are none. If the write fails the changes stay pending and the error is thrown.
    /// </summary>
    public void FlushPending()
    {
        if (!HasPendingChanges)
            return;
        Write(durable: false);
    }

    /// <summary>Writes the pending changes and returns once they, and all earlier ones, are on disk.</summary>
    public void Save()
    {
        ThrowIfDisposed();
        if (HasPendingChanges)
            Write(durable: true);
        else
            database?.SyncEarlierCommits();
    }

    /// <summary>Saves what is pending and closes the file.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        try
        {
            Save();
        }
        finally
        {
            disposed = true;
            database?.Dispose();
            database = null;
        }
    }

    // Each bad value is told once: some are read every frame.
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    private void WarnOnce(string key, string message)
    {
        if (warnedKeys.Add(key)) Log.Warn(message);
    }

    private static string Describe(PrefValue value) => value.Kind switch
    {
        PrefKind.Float => "the fraction " + value.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => $"the text \"{value.String}\"",
    };

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        // Games often set the same value every frame; an unchanged value needs no write.
        if (values.TryGetValue(key, out PrefValue current) && current.Equals(value))
            return;
        values[key] = value;
        changedKeys.Add(key);
        warnedKeys.Remove(key);
    }

    private void Write(bool durable)
    {
        database?.Write(deleteAllPending, changedKeys, values, durable);
        // Only after a successful commit: a failed write keeps everything pending for the next try.
        deleteAllPending = false;
        changedKeys.Clear();
    }

    /// <summary>Makes every later write fail as if the file had been made read-only (tests of a failing disk).</summary>
    internal void RefuseWritesForTest(bool refuse) => database?.RefuseWrites(refuse);

    /// <summary>Makes every later write that needs more room fail as on a full disk, until called with false (tests of a full disk).</summary>
    internal void FillDiskForTest(bool full) => database?.StopGrowing(full);

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
