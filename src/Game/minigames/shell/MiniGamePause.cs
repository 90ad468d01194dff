namespace PetHouse;

/// <summary>How a mini-game holds still while its pause (or quit) dialog is up.</summary>
public enum PauseStyle
{
    /// <summary>The game's own running flag is cleared; the time scale is left alone.</summary>
    Flag,
    /// <summary>The global time scale goes to 0, halting every game-time routine.</summary>
    TimeScale,
    /// <summary>No pause; only the quit dialog stops the time scale.</summary>
    None,
}

/// <summary>
/// A mini-game's pause in its style. The time scale is global: a game left while it is 0 keeps it
/// there until the hub starts, so only the handlers that go on playing put it back (see <see cref="Release"/>).
/// </summary>
public sealed class MiniGamePause
{
    public readonly PauseStyle style;
    private readonly Func<bool> isRunning;
    private readonly Action<bool> setRunning;

    /// <param name="isRunning">The flag style's running flag (read).</param>
    /// <param name="setRunning">The flag style's running flag (written).</param>
    public MiniGamePause(PauseStyle style, Func<bool>? isRunning = null, Action<bool>? setRunning = null)
    {
        if (style == PauseStyle.Flag && (isRunning == null || setRunning == null))
            throw new ArgumentException("the flag style needs the game's running flag");
        this.style = style;
        this.isRunning = isRunning ?? (() => true);
        this.setRunning = setRunning ?? (_ => { });
    }

    /// <summary>Whether a pause would take now (the flag style only while the game runs).</summary>
    public bool CanPause => style switch
    {
        PauseStyle.Flag => isRunning(),
        PauseStyle.TimeScale => true,
        _ => false,
    };

    /// <summary>Holds the game; false (and nothing changed) when it cannot be paused now.</summary>
    public bool Pause()
    {
        if (!CanPause) return false;
        if (style == PauseStyle.Flag) setRunning(false);
        else Hold();
        return true;
    }

    /// <summary>Lets the paused game go on.</summary>
    public void Resume()
    {
        if (style == PauseStyle.Flag) setRunning(true);
        else Release();
    }

    /// <summary>Stops game time (the time-scale pause, and the quit dialog of a game without a pause).</summary>
    public void Hold() => Time.timeScale = 0f;

    /// <summary>Game time runs again; a flag-style game never touched it and leaves it alone.</summary>
    public void Release()
    {
        if (style != PauseStyle.Flag) Time.timeScale = 1f;
    }
}
