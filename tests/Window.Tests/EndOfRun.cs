namespace PetHouse.Tests.Window;

/// <summary>
/// What the window tests make once and keep to the end of the run (the prepared cache, the readable
/// build, the probe's run, the displays and sound daemons still up): handed here when made, and
/// ended, the last made first, by <see cref="WindowTestFramework"/> once every collection is done.
/// That is while the test host still waits for the run's result; a handler of the process's exit
/// may be cut short, the host being ended soon after the run.
/// </summary>
public static class EndOfRun
{
    private static readonly object gate = new();
    private static readonly List<Action> ends = new();

    public static void Add(Action end)
    {
        lock (gate) ends.Add(end);
    }

    /// <summary>Keeps <paramref name="owned"/> to the end of the run, then disposes it.</summary>
    public static T Keep<T>(T owned) where T : IDisposable
    {
        Add(owned.Dispose);
        return owned;
    }

    public static void DeleteFolder(string folder) => Add(() =>
    {
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    });

    /// <summary>Ends all, even when one of them fails; the failures are thrown together.</summary>
    internal static void Run()
    {
        Action[] all;
        lock (gate)
        {
            all = ends.AsEnumerable().Reverse().ToArray();
            ends.Clear();
        }
        var failures = new List<Exception>();
        foreach (var end in all)
        {
            try { end(); }
            catch (Exception e) { failures.Add(e); }
        }
        if (failures.Count > 0) throw new AggregateException("what the run kept did not all end", failures);
    }
}
