using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>
/// Starts the test run's servers (displays, sound daemons) so that they end with the test host
/// however it ends: disposed, ended before its exit handlers finish, or killed outright. Each runs
/// under a shell whose input is a pipe only the host holds; a watcher the shell leaves behind waits
/// for that pipe to close (the host is gone, or done with the server) and ends the server. The
/// shell then becomes the server, so the process's id is the server's own (Xvfb's lock file names
/// it). A parent-death signal would not do: Linux sends it when the thread that started the server
/// ends, and .NET starts processes from whichever thread asks, a pool thread as often as not.
/// </summary>
internal static class ServerProcess
{
    // The watcher ends the server only while the server is still its parent: once the server is
    // gone its id may already belong to someone else's process.
    private const string Watched = """
        exec 3<&0 </dev/null
        (read -r _ <&3; read -r _ _ _ parent _ </proc/self/stat; [ "$parent" = $$ ] && kill $$) >/dev/null 2>&1 &
        exec "$@" 3<&-
        """;

    /// <summary>Starts <paramref name="info"/>'s program watched; leave its standard input alone.</summary>
    public static Process Start(ProcessStartInfo info)
    {
        var program = info.FileName;
        var args = info.ArgumentList.ToArray();
        info.FileName = "/bin/sh";
        info.ArgumentList.Clear();
        foreach (var a in new[] { "-c", Watched, "sh", program }.Concat(args)) info.ArgumentList.Add(a);
        info.RedirectStandardInput = true;
        return Process.Start(info)!;
    }

    /// <summary>Kills the server, then lets its watcher go.</summary>
    public static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        try { server.StandardInput.Close(); } catch (IOException) { }
        server.Dispose();
    }
}
