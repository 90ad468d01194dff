namespace PetHouse.Engine;

/// <summary>One line of an autopilot script: "at FRAME VERB ARGS...".</summary>
public sealed class AutopilotCommand
{
    /// <summary>The frame it acts on (the first frame is 1, as <see cref="Time.frameCount"/> counts).</summary>
    public int frame { get; }
    /// <summary>Lower case: click, down, move, up, wheel, rightclick, key, screenshot, quit, or a verb the game handles.</summary>
    public string verb { get; }
    /// <summary>The words after the verb as written.</summary>
    public IReadOnlyList<string> args { get; }
    public int line { get; }
    /// <summary>Canvas pixels, for click, down and move.</summary>
    public Vector2 position { get; init; }
    public Key key { get; init; }
    /// <summary>Notches of the mouse wheel, for wheel (positive away from the player).</summary>
    public float amount { get; init; }
    /// <summary>The file of a screenshot: everything after the verb, so it may hold spaces.</summary>
    public string? path { get; init; }

    public AutopilotCommand(int frame, string verb, IReadOnlyList<string> args, int line)
    {
        this.frame = frame;
        this.verb = verb;
        this.args = args;
        this.line = line;
    }

    /// <summary>Whether the verb is one the autopilot carries out itself rather than passing to the game.</summary>
    public bool IsBuiltIn => verb is "click" or "down" or "move" or "up" or "wheel" or "rightclick" or "key" or "screenshot" or "quit";

    public override string ToString() => $"line {line}: at {frame} {verb} {string.Join(' ', args)}".TrimEnd();
}

/// <summary>A script line that cannot be understood; the message names the file and line.</summary>
public sealed class AutopilotScriptException : Exception
{
    public AutopilotScriptException(string message) : base(message) { }
}
