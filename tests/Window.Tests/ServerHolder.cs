namespace PetHouse.Tests.Window;

/// <summary>
/// Run as a program ("dotnet PetHouse.Window.Tests.dll display" or "... sound"), the test assembly
/// starts a display or a sound daemon as a test collection does, from a thread that then ends,
/// prints the server's process id and waits for its input to end. A test kills it outright and
/// sees that its server does not outlive it. Test runners never call this.
/// </summary>
public static class ServerHolder
{
    public static int Main(string[] args)
    {
        IDisposable? server = null;
        int id = 0;
        string? failure = "say display or sound";
        var starter = new Thread(() =>
        {
            if (args is ["display"])
            {
                var display = XvfbServer.TryStart(WindowTools.FindOnPath("Xvfb") ?? "Xvfb", out failure);
                (server, id) = (display, display?.ProcessId ?? 0);
            }
            else if (args is ["sound"])
            {
                var sound = new SoundDaemon();
                (server, id, failure) = (sound, sound.ProcessId, sound.SkipReason);
            }
        });
        starter.Start();
        starter.Join();
        if (failure != null)
        {
            Console.Error.WriteLine(failure);
            server?.Dispose();
            return 1;
        }
        Console.WriteLine(id);
        Console.In.ReadToEnd();
        server!.Dispose();
        return 0;
    }
}
