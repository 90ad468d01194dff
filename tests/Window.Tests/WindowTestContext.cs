using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Sdk;

[assembly: PetHouse.Tests.Window.WindowTestContext]

namespace PetHouse.Tests.Window;

/// <summary>
/// Tells the window helpers which collection the running test belongs to, so that a game started
/// from it lands on that collection's own display and sound daemon. Set before every test.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class WindowTestContextAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) =>
        WindowEnvironments.Current = WindowEnvironments.CollectionOf(methodUnderTest.ReflectedType ?? methodUnderTest.DeclaringType!);
}

/// <summary>
/// The displays and sound daemons of this test run, one set per collection, started when a test of
/// that collection first asks and stopped when the collection is done (see <see cref="WindowTestFramework"/>).
/// A collection gets a sound daemon only when its definition asks for the <see cref="WindowTestSound"/> fixture.
/// </summary>
public static class WindowEnvironments
{
    private static readonly AsyncLocal<string?> current = new();
    private static readonly ConcurrentDictionary<string, Lazy<DisplayFor>> displays = new();
    private static readonly ConcurrentDictionary<string, Lazy<SoundDaemon?>> sounds = new();
    private static readonly Lazy<Dictionary<string, Type>> definitions = new(FindDefinitions);

    static WindowEnvironments() => EndOfRun.Add(StopAll);

    /// <summary>The running test's collection, or null outside a test.</summary>
    public static string? Current
    {
        get => current.Value;
        internal set => current.Value = value;
    }

    /// <summary>The display of the running test's collection.</summary>
    internal static DisplayFor Display => displays.GetOrAdd(Require(), _ => new Lazy<DisplayFor>(DisplayFor.Start)).Value;

    /// <summary>The sound daemon of the running test's collection, or null when its definition asks for none.</summary>
    internal static SoundDaemon? Sound
    {
        get
        {
            var name = Current;
            if (name == null || !WantsSound(name)) return null;
            return sounds.GetOrAdd(name, _ => new Lazy<SoundDaemon?>(() => new SoundDaemon())).Value;
        }
    }

    private static string Require() => Current
        ?? throw new InvalidOperationException("window helpers are used outside a window test (no collection is running)");

    /// <summary>The name xunit gives the collection of a test class.</summary>
    public static string CollectionOf(Type testClass)
    {
        foreach (var data in testClass.GetCustomAttributesData())
        {
            if (data.AttributeType == typeof(CollectionAttribute) && data.ConstructorArguments.Count == 1)
                return (string)data.ConstructorArguments[0].Value!;
        }
        return "Test collection for " + testClass.FullName;
    }

    private static bool WantsSound(string collection) =>
        definitions.Value.TryGetValue(collection, out var type) && typeof(ICollectionFixture<WindowTestSound>).IsAssignableFrom(type);

    private static Dictionary<string, Type> FindDefinitions()
    {
        var found = new Dictionary<string, Type>();
        foreach (var type in typeof(WindowEnvironments).Assembly.GetTypes())
        {
            var definition = type.GetCustomAttribute<CollectionDefinitionAttribute>();
            if (definition == null) continue;
            foreach (var data in type.GetCustomAttributesData())
            {
                if (data.AttributeType == typeof(CollectionDefinitionAttribute) && data.ConstructorArguments.Count >= 1)
                    found[(string)data.ConstructorArguments[0].Value!] = type;
            }
        }
        return found;
    }

    /// <summary>Stops the display and sound daemon of a collection that is done.</summary>
    internal static void Stop(string collection)
    {
        if (displays.TryRemove(collection, out var d) && d.IsValueCreated) d.Value.Dispose();
        if (sounds.TryRemove(collection, out var s) && s.IsValueCreated) s.Value?.Dispose();
    }

    private static void StopAll()
    {
        foreach (var name in displays.Keys.Concat(sounds.Keys).Distinct().ToArray()) Stop(name);
    }
}

/// <summary>One collection's display: a private Xvfb when it is installed, else $DISPLAY, else a reason to skip.</summary>
internal sealed class DisplayFor : IDisposable
{
    private readonly XvfbServer? server;
    public string? Display { get; }
    public string? SkipReason { get; }
    public bool StartedHere => server != null;

    private DisplayFor(XvfbServer? server, string? display, string? skipReason)
    {
        this.server = server;
        Display = display;
        SkipReason = skipReason;
    }

    public static DisplayFor Start()
    {
        var xvfb = WindowTools.FindOnPath("Xvfb");
        if (xvfb != null)
        {
            var server = XvfbServer.TryStart(xvfb, out var failure);
            if (server != null) return new DisplayFor(server, server.Display, null);
            return new DisplayFor(null, null, $"Xvfb did not start: {failure}");
        }
        var fromEnv = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(fromEnv)) return new DisplayFor(null, fromEnv, null);
        return new DisplayFor(null, null, "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)");
    }

    public void Dispose() => server?.Dispose();
}

internal static class WindowTools
{
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>CI must never pass with a window test skipped on a machine that can run them.</summary>
    public static string? FailInCi(string? skipReason)
    {
        if (skipReason != null && Environment.GetEnvironmentVariable("CI") == "true" && FindOnPath("Xvfb") != null)
            throw new InvalidOperationException($"a window test would be skipped in CI on a machine with Xvfb: {skipReason}");
        return skipReason;
    }
}
