namespace PetHouse.Tests.Window;

/// <summary>
/// The X display of the running window test: each collection has its own private Xvfb (started on
/// first use, stopped when the collection is done), so collections run side by side without sharing a
/// screen, a pointer or a keyboard. Without Xvfb or $DISPLAY, <see cref="SkipReason"/> says why and
/// the tests skip themselves (in CI, where Xvfb is installed, a display that will not start fails).
/// </summary>
public sealed class WindowTestDisplay
{
    private static readonly WindowTestDisplay handle = new();

    /// <summary>The display of the running test's collection, or null outside a test.</summary>
    public static WindowTestDisplay? Active => WindowEnvironments.Current == null ? null : handle;

    /// <summary>":N", or null when there is none.</summary>
    public string? Display => WindowEnvironments.Display.Display;
    public string? SkipReason => WindowTools.FailInCi(WindowEnvironments.Display.SkipReason);
    public bool StartedHere => WindowEnvironments.Display.StartedHere;
}

/// <summary>
/// The sound daemon of the running window test's collection (see <see cref="SoundDaemon"/>); only
/// collections whose definition takes this fixture get one, the others run their games silent.
/// </summary>
public sealed class WindowTestSound
{
    public const string Speaker = SoundDaemon.Speaker;
    public const string MicrophoneFeed = SoundDaemon.MicrophoneFeed;
    public const string MicrophoneSource = SoundDaemon.MicrophoneSource;
    public const int Rate = SoundDaemon.Rate;
    private static readonly WindowTestSound handle = new();

    /// <summary>The daemon of the running test's collection, or null when it has none.</summary>
    public static WindowTestSound? Active => WindowEnvironments.Sound == null ? null : handle;

    private static SoundDaemon Daemon => WindowEnvironments.Sound
        ?? throw new InvalidOperationException($"collection \"{WindowEnvironments.Current}\" has no sound daemon: add ICollectionFixture<WindowTestSound> to its definition");

    public string? SkipReason => WindowEnvironments.Sound is { } daemon
        ? WindowTools.FailInCi(daemon.SkipReason)
        : "this collection has no sound daemon";
    public string? Server => WindowEnvironments.Sound?.Server;
    public IReadOnlyDictionary<string, string> ClientEnvironment =>
        WindowEnvironments.Sound?.ClientEnvironment ?? new Dictionary<string, string>();
    public System.Diagnostics.Process StartClient(string program, params string[] args) => Daemon.StartClient(program, args);
    public (int code, string output) Client(string program, params string[] args) => Daemon.Client(program, args);
}
