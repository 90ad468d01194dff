namespace PetHouse.Engine;

/// <summary>
/// Plays a script into a running game: pointer and key input frame by frame (instead of the real
/// mouse while it runs), screenshots through the engine's own capture, and quitting. Verbs it does
/// not know go to <see cref="Command"/> for the game to handle. Commands under an "after ..." line
/// wait until what it names is on screen, so a script follows the game however fast the machine draws.
/// </summary>
public sealed class Autopilot
{
    /// <summary>Game-specific commands (e.g. "at 10 scene LivingRoom"), raised at the start of their frame before any Update.</summary>
    public static event Action<AutopilotCommand>? Command;

    private readonly List<AutopilotCommand> commands;
    /// <summary>The "after" lines in script order, each with the commands waiting for it.</summary>
    private readonly List<(AutopilotAnchor anchor, List<AutopilotCommand> waiting)> anchors;
    private int nextInput, nextAfter, nextAnchor;
    private long nextProgressReport;
    private bool pointerDown;
    private Vector2 pointer;
    private int releaseAt = -1;
    private bool hasPointerCommands;

    public IReadOnlyList<AutopilotCommand> Commands => commands;
    /// <summary>The last frame the script acts on (a click's release counts).</summary>
    public int LastFrame { get; private set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Whether there is anything to play, including commands still waiting for an "after" line.</summary>
    public bool HasScript => commands.Count > 0 || anchors.Count > 0;
    /// <summary>
    /// Where to write "autopilot: at frame N" after the first frame and then about once a second of
    /// real time, so a test can tell a game that is slow from one that is stuck; null writes nothing.
    /// </summary>
    public TextWriter? ProgressTo { get; set; }

    public Autopilot(IEnumerable<AutopilotCommand> script)
    {
        var all = script.ToList();
        // Stable by frame, so commands of one frame keep their order in the file.
        commands = all.Where(c => c.after == null).OrderBy(c => c.frame).ToList();
        foreach (var c in commands) Track(c);

        var chain = new HashSet<AutopilotAnchor>();
        foreach (var c in all)
            for (var a = c.after; a != null; a = a.previous) chain.Add(a);
        anchors = chain.OrderBy(a => a.Depth).Select(a => (a, all.Where(c => c.after == a).OrderBy(c => c.frame).ToList())).ToList();
        hasPointerCommands |= all.Any(IsPointerCommand);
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
        hasPointerCommands |= IsPointerCommand(c);
    }

    private static bool IsPointerCommand(AutopilotCommand c) => c.verb is "click" or "down" or "move" or "up" or "wheel" or "rightclick";

    /// <summary>Whether the script still owns the pointer on <paramref name="frame"/> (it does while an "after" line waits).</summary>
    public bool DrivesPointer(int frame) => hasPointerCommands && (frame <= LastFrame || nextAnchor < anchors.Count);

    /// <summary>
    /// Puts on the timeline the commands of every "after" line whose wait ended with the frame before
    /// <paramref name="frame"/>, counted from that frame; the next line waits from there on.
    /// </summary>
    private void MeetAnchors(int frame)
    {
        while (nextAnchor < anchors.Count && anchors[nextAnchor].anchor.IsOnScreen())
        {
            var (anchor, waiting) = anchors[nextAnchor++];
            int drawn = frame - 1;
            Log.Info($"autopilot: line {anchor.line}, {anchor}: on screen at frame {drawn}");
            foreach (var c in waiting) Add(c.At(drawn + c.frame));
        }
    }

    /// <summary>
    /// The input phase of <paramref name="frame"/>: sets pointer 0 (replacing the real mouse) and adds
    /// scripted keys to <paramref name="into"/>, and hands game verbs to <see cref="Command"/>.
    /// </summary>
    public void FeedInput(int frame, RawInput into)
    {
        MeetAnchors(frame);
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
        if (ProgressTo != null) ReportProgress(frame, ProgressTo);
        for (; nextAfter < commands.Count && commands[nextAfter].frame <= frame; nextAfter++)
        {
            var c = commands[nextAfter];
            if (c.verb == "screenshot") SaveScreenshot(c, backend);
            else if (c.verb == "quit") QuitRequested = true;
        }
    }

    private void ReportProgress(int frame, TextWriter to)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (now < nextProgressReport) return;
        nextProgressReport = now + System.Diagnostics.Stopwatch.Frequency;
        to.WriteLine($"{ProgressPrefix}{frame}");
    }

    /// <summary>What a progress line starts with; the frame number follows.</summary>
    public const string ProgressPrefix = "autopilot: at frame ";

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
