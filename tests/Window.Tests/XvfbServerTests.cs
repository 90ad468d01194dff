namespace PetHouse.Tests.Window;

/// <summary>What killed X servers leave behind never uses up the display numbers; a live server's number is never taken.</summary>
public sealed class XvfbServerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-xlocks-").FullName;
    private string Lock => Path.Combine(root, ".X7-lock");
    private string Socket => Path.Combine(root, ".X11-unix", "X7");

    public XvfbServerTests() => Directory.CreateDirectory(Path.Combine(root, ".X11-unix"));

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("dead server", true, true, true)]
    [InlineData("socket without a lock", false, true, true)]
    [InlineData("nothing there", false, false, true)]
    [InlineData("live server", true, true, false)]
    public void A_display_number_is_free_unless_a_live_server_holds_it(string what, bool withLock, bool withSocket, bool free)
    {
        // A pid that cannot be running stands for a killed server; our own pid for a live one.
        int pid = what == "live server" ? Environment.ProcessId : FindDeadPid();
        if (withLock) File.WriteAllText(Lock, $"{pid,10}\n");
        if (withSocket) File.WriteAllText(Socket, "");

        Assert.Equal(free, XvfbServer.Free(7, root));
        Assert.Equal(!free && withLock, File.Exists(Lock));
        Assert.Equal(!free && withSocket, File.Exists(Socket));
    }

    private static int FindDeadPid()
    {
        for (int pid = 4_000_000; ; pid--)
            if (!Directory.Exists($"/proc/{pid}")) return pid;
    }
}
