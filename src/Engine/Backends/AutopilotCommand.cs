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
    /// <summary>
    /// The "after ..." line it follows, or null: then <see cref="frame"/> counts from the frame on which
    /// that scene or object was first on screen rather than from the start.
    /// </summary>
    public AutopilotAnchor? after { get; init; }

    public AutopilotCommand(int frame, string verb, IReadOnlyList<string> args, int line)
    {
        this.frame = frame;
        this.verb = verb;
        this.args = args;
        this.line = line;
    }

    /// <summary>Whether the verb is one the autopilot carries out itself rather than passing to the game.</summary>
    public bool IsBuiltIn => verb is "click" or "down" or "move" or "up" or "wheel" or "rightclick" or "key" or "screenshot" or "quit";

    /// <summary>The same command on another frame, counted from <paramref name="anchor"/> when there is one.</summary>
    internal AutopilotCommand At(int atFrame, AutopilotAnchor? anchor = null) =>
        new(atFrame, verb, args, line) { position = position, key = key, amount = amount, path = path, after = anchor };

    public override string ToString() =>
        $"line {line}: {(after != null ? after + ", " : "")}at {frame} {verb} {string.Join(' ', args)}".TrimEnd();
}

/// <summary>
/// An "after scene NAME" or "after shown NAME" line of a script: the lines below it wait until that
/// scene is the active one, or an active object of that name is in a live scene, and count their
/// frames from the frame on which it was first drawn. Each such line waits for the one above it first.
/// </summary>
public sealed class AutopilotAnchor
{
    public const string Scene = "scene", Shown = "shown";

    /// <summary><see cref="Scene"/> or <see cref="Shown"/>.</summary>
    public string kind { get; }
    public string name { get; }
    /// <summary>The "after" line above this one, which must be met first; null for the first.</summary>
    public AutopilotAnchor? previous { get; }
    public int line { get; }

    public AutopilotAnchor(string kind, string name, AutopilotAnchor? previous, int line)
    {
        if (kind is not (Scene or Shown)) throw new ArgumentException($"an anchor is a {Scene} or a {Shown} object, not '{kind}'", nameof(kind));
        this.kind = kind;
        this.name = name;
        this.previous = previous;
        this.line = line;
    }

    /// <summary>How many "after" lines come before it.</summary>
    internal int Depth => previous == null ? 0 : previous.Depth + 1;

    /// <summary>Whether what it waits for is what the last drawn frame showed.</summary>
    internal bool IsOnScreen() =>
        kind == Scene ? SceneManager.GetActiveScene().name == name : GameObject.Find(name) != null;

    public override string ToString() => $"after {kind} {name}";
}

/// <summary>A script line that cannot be understood; the message names the file and line.</summary>
public sealed class AutopilotScriptException : Exception
{
    public AutopilotScriptException(string message) : base(message) { }
}
