/*
 * Gives the kill tests a runnable probe program and launches it. The first read of DllPath runs
 * EnsureBuilt, which works out where a build puts the dll, asks IsCurrent whether that copy can be
 * used, and calls Build only if it cannot. The resulting path is then kept for the life of the
 * process. Start passes the path, the data folder and the first number to a child process whose
 * three streams are redirected, so the caller has to read its output and dispose it. Build and
 * Start both take their executable from DotnetHost.
 */
using System.Diagnostics;
using System.Reflection;

namespace PetHouse.Tests.Storage;

/// <summary>
/// Finds the StoreKillProbe program and starts it. A solution build leaves it in its own bin folder; when it is
/// missing or was built against another engine than the one these tests run (the test project alone was
/// built), it is built here first, so a plain "dotnet test" of this project works from a clean clone.
/// </summary>
internal static class KillProbe
{
    /// <summary>
    /// One thread runs the build while others wait for its result. This mode also keeps an
    /// exception, so after a failed build later reads throw the same error instead of building
    /// again.
    /// </summary>
    private static readonly Lazy<string> Dll = new(EnsureBuilt, LazyThreadSafetyMode.ExecutionAndPublication);

    public static string DllPath => Dll.Value;

    public static Process Start(string dataDir, int firstN)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DllPath);
        start.ArgumentList.Add(dataDir);
        start.ArgumentList.Add(firstN.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
    }

    private static string EnsureBuilt()
    {
        string testOutput = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        // The framework name is the last folder of the test output. The trailing separator has to
        // go first, because GetFileName returns an empty string for a path that ends in one.
        string targetFramework = Path.GetFileName(testOutput);
        string configuration = typeof(KillProbe).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
        string projectDir = Path.Combine(FindRepositoryRoot(testOutput), "tests", "StoreKillProbe");
        string project = Path.Combine(projectDir, "StoreKillProbe.csproj");
        string dll = Path.Combine(projectDir, "bin", configuration, targetFramework, "StoreKillProbe.dll");

        if (!IsCurrent(dll, projectDir, testOutput))
            Build(project, configuration);
        if (!File.Exists(dll))
            throw new FileNotFoundException("the probe build left no program", dll);
        return dll;
    }

    private static bool IsCurrent(string dll, string projectDir, string testOutput)
    {
        if (!File.Exists(dll))
            return false;
        DateTime built = File.GetLastWriteTimeUtc(dll);
        // The pattern matches the .cs files and the .csproj alike. Only the top folder is
        // searched, so generated sources under obj do not make the dll look old.
        foreach (string source in Directory.GetFiles(projectDir, "*.cs*", SearchOption.TopDirectoryOnly))
        {
            if (File.GetLastWriteTimeUtc(source) > built)
                return false;
        }
        string probeEngine = Path.Combine(Path.GetDirectoryName(dll)!, "PetHouse.Engine.dll");
        string testedEngine = Path.Combine(testOutput, "PetHouse.Engine.dll");
        // Time stamps of the probe's sources say nothing about the engine beside it, so the two
        // engine copies are compared byte for byte. A single differing byte leads to a rebuild.
        return File.Exists(probeEngine) && File.ReadAllBytes(probeEngine).AsSpan().SequenceEqual(File.ReadAllBytes(testedEngine));
    }

    private static void Build(string project, string configuration)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Build servers can outlive the build and hold the redirected pipes open, and then the two
        // reads below would not end.
        foreach (string argument in new[] { "build", project, "-c", configuration, "--nologo", "-v", "q", "--disable-build-servers" })
            start.ArgumentList.Add(argument);

        using Process build = Process.Start(start) ?? throw new InvalidOperationException("dotnet build did not start");
        // Both pipes are read while the build runs. If one were left unread, its buffer could
        // fill, the build would block on writing, and the wait would run into its timeout.
        Task<string> output = build.StandardOutput.ReadToEndAsync();
        Task<string> errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // The build starts child processes of its own, so killing just the parent could leave
            // them running.
            build.Kill(entireProcessTree: true);
            throw new TimeoutException("building the probe took too long");
        }
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"building the probe failed:\n{output.Result}\n{errors.Result}");
    }

    private static string FindRepositoryRoot(string start)
    {
        for (DirectoryInfo? dir = new(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "PetHouse.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("no PetHouse.sln above " + start);
    }

    private static string DotnetHost()
    {
        // The variable, which the dotnet command sets for its children, is preferred, then this
        // process if it is itself dotnet. Under a test host with another name the bare "dotnet" is
        // left to the search path.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }
}
