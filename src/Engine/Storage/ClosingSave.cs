namespace PetHouse.Engine;

/// <summary>
/// Closing while the saved game cannot be written. Before the game closes with changes that have
/// not reached the file (the disk is full, the file was made read-only), the save is tried once
/// more; when it still fails the close is held and the game asks the player, through
/// <see cref="closeRefused"/>, whether to try again or to quit and lose those changes. A close
/// signal has no one to ask: it tries for a few seconds, then ends and says why. Nothing already
/// on disk is touched either way.
/// </summary>
public static class ClosingSave
{
    /// <summary>How long a close signal goes on trying before the game ends without the last changes.</summary>
    public static readonly TimeSpan SignalRetryTime = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SignalRetryPause = TimeSpan.FromMilliseconds(500);

    private static bool quitAnyway;

    /// <summary>Raised when a close is held because the save still fails; the argument is why it fails.</summary>
    public static event Action<string>? closeRefused;

    /// <summary>True while a close waits for the player's answer.</summary>
    public static bool IsHeld { get; private set; }

    /// <summary>True when changes are waiting that the last write could not put in the file.</summary>
    public static bool HasUnsavedProgress => Prefs.WriteProblem != null && Prefs.Current.HasPendingChanges;

    /// <summary>
    /// Whether the game may close now. With nothing waiting it may; else the save is tried (once more,
    /// when writes were already failing), and when that fails the close is held until the player answers.
    /// </summary>
    public static bool MayClose()
    {
        if (quitAnyway) return true;
        if (IsHeld) return false;
        if (!Prefs.Current.HasPendingChanges) return true;
        Prefs.Save();
        if (!HasUnsavedProgress) return true;
        IsHeld = true;
        Log.Warn($"the game was asked to close, but its progress cannot be saved ({Prefs.WriteProblem}); it stays open and asks");
        closeRefused?.Invoke(Prefs.WriteProblem!);
        return false;
    }

    /// <summary>The player's Retry: saves; when that works the held close goes ahead. False while the save still fails.</summary>
    public static bool Retry()
    {
        Prefs.Save();
        if (HasUnsavedProgress) return false;
        IsHeld = false;
        Application.Quit();
        return true;
    }

    /// <summary>The player chose to close without the changes the file could not take.</summary>
    public static void QuitAnyway()
    {
        quitAnyway = true;
        IsHeld = false;
        Log.Warn($"the player closed the game without saving ({Prefs.WriteProblem})");
        Application.Quit();
    }

    /// <summary>The player went back to the game: the close is called off, and a later one asks again.</summary>
    public static void KeepPlaying()
    {
        IsHeld = false;
        Application.CancelQuit();
    }

    /// <summary>A close signal: tries the save again for <see cref="SignalRetryTime"/>; true once it went through.</summary>
    public static bool RetryForSignal(Func<bool>? stop = null)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            Prefs.Save();
            if (!HasUnsavedProgress) return true;
            if (waited.Elapsed + SignalRetryPause > SignalRetryTime || stop?.Invoke() == true) return false;
            Thread.Sleep(SignalRetryPause);
        }
    }

    /// <summary>
    /// After the closing path: when changes are still not in the file, says so on stderr and in the log
    /// and returns false, for a non-zero exit.
    /// </summary>
    public static bool ReportAfterClosing()
    {
        if (!HasUnsavedProgress) return true;
        Log.Error($"Pet House closed without saving the progress made since the last save: {Prefs.WriteProblem!.TrimEnd('.')}. The saved game on disk was left as it was.");
        return false;
    }

    /// <summary>Forgets every answer (a new session, a new test).</summary>
    public static void Reset()
    {
        quitAnyway = false;
        IsHeld = false;
    }
}
