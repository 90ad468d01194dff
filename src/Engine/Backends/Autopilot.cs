namespace PetHouse.Engine;

/// <summary>
/// Plays a script into a running game: pointer and key input frame by frame (instead of the real
/// mouse while it runs), screenshots through the engine's own capture, and quitting. Verbs it does
/// not know go to <see cref="Command"/> for the game to handle.
/// </summary>
public sealed class Autopilot
{
    /// <summary>Game-specific commands (e.g. "at 10 scene LivingRoom"), raised at the start of their frame before any Update.</summary>
    public static event Action<AutopilotCommand>? Command;

    private readonly List<AutopilotCommand> commands;
    private int nextInput, nextAfter;
    private bool pointerDown;
    private Vector2 pointer;
    private int releaseAt = -1;
    private bool hasPointerCommands;

    public IReadOnlyList<AutopilotCommand> Commands => commands;
    /// <summary>The last frame the script acts on (a click's release counts).</summary>
    public int LastFrame { get; private set; }
    public bool QuitRequested { get; private set; }

    public Autopilot(IEnumerable<AutopilotCommand> script)
    {
        // Stable by frame, so commands of one frame keep their order in the file.
        commands = script.OrderBy(c => c.frame).ToList();
        foreach (var c in commands) Track(c);
    }

    public static Autopilot Empty => new(Array.Empty<AutopilotCommand>());

    /// <summary>Adds a command from code (the "--screenshot" and "--frames" shortcuts).</summary>
    public void Add(AutopilotCommand command)
    {
        int i = commands.Count;
        while (i > 0 && commands[i - 1].frame > command.frame) i--;
        commands.Insert(i, command);
        Track(command);
    }

    public void AddScreenshot(int frame, string path) =>
        Add(new AutopilotCommand(frame, "screenshot", new[] { path }, 0) { path = path });

    public void AddQuit(int frame) => Add(new AutopilotCommand(frame, "quit", Array.Empty<string>(), 0));

    private void Track(AutopilotCommand c)
    {
        LastFrame = Math.Max(LastFrame, c.verb == "click" ? c.frame + 1 : c.frame);
        hasPointerCommands |= c.verb is "click" or "down" or "move" or "up" or "wheel" or "rightclick";
    }

    /// <summary>Whether the script still owns the pointer on <paramref name="frame"/>.</summary>
    public bool DrivesPointer(int frame) => hasPointerCommands && frame <= LastFrame;

    /// <summary>
    /// The input phase of <paramref name="frame"/>: sets pointer 0 (replacing the real mouse) and adds
    /// scripted keys to <paramref name="into"/>, and hands game verbs to <see cref="Command"/>.
    /// </summary>
    public void FeedInput(int frame, RawInput into)
    {
        if (releaseAt == frame) { pointerDown = false; releaseAt = -1; }
        for (; nextInput < commands.Count && commands[nextInput].frame <= frame; nextInput++)
        {
            var c = commands[nextInput];
            switch (c.verb)
            {
                case "click": pointerDown = true; pointer = c.position; releaseAt = frame + 1; break;
                case "down": pointerDown = true; pointer = c.position; break;
                case "move": pointer = c.position; break;
                case "up": pointerDown = false; break;
                case "key": into.keysPressed.Add(c.key); into.keysHeld.Add(c.key); break;
                case "wheel": pointer = c.position; into.wheel += c.amount; break;
                case "rightclick": pointer = c.position; into.secondaryClick = c.position; break;
                case "screenshot":
                case "quit": break;
                default: RaiseCommand(c); break;
            }
        }
        if (!DrivesPointer(frame)) return;
        into.pointers.RemoveAll(static p => p.id == 0);
        if (pointerDown) into.pointers.Add((0, pointer));
        else Input.SetHover(pointer);
    }

    /// <summary>After <paramref name="frame"/> was drawn: screenshots of it, then quitting.</summary>
    public void AfterFrame(int frame, IBackend backend)
    {
        for (; nextAfter < commands.Count && commands[nextAfter].frame <= frame; nextAfter++)
        {
            var c = commands[nextAfter];
            if (c.verb == "screenshot") SaveScreenshot(c, backend);
            else if (c.verb == "quit") QuitRequested = true;
        }
    }

    private static void SaveScreenshot(AutopilotCommand c, IBackend backend)
    {
        string path = Path.GetFullPath(c.path!);
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            backend.CaptureScreen().SavePng(path);
            Log.Info($"autopilot: frame {c.frame} saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"autopilot: cannot save the screenshot of frame {c.frame} to {path}: {e.Message}");
        }
    }

    private static void RaiseCommand(AutopilotCommand c)
    {
        var handler = Command;
        if (handler == null)
        {
            Log.Warn($"autopilot {c}: nothing handles '{c.verb}'");
            return;
        }
        handler(c);
    }
}
