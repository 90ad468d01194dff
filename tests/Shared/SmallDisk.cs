using System.Diagnostics;

namespace PetHouse.Tests;

/// <summary>
/// A real disk of a few MiB (a tmpfs mounted for one test; needs root), which a test can fill to the
/// last byte with a file of its own and empty again.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-small-disk-").FullName;
    private readonly string filler;

    public string Path => root;

    /// <summary>False when this machine would not mount it (not root, or no mounting allowed).</summary>
    public bool Mounted { get; }

    public SmallDisk(int mebibytes)
    {
        filler = System.IO.Path.Combine(root, "filler");
        Mounted = Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", $"size={mebibytes}m", "tmpfs", root);
    }

    /// <summary>Fills the disk to its last byte (what an earlier fill took counts again as free first).</summary>
    public void Fill()
    {
        var chunk = new byte[1 << 20];
        using var file = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try { while (true) { file.Write(chunk); file.Flush(); } }
        catch (IOException) { }
        try { while (true) { file.Write(chunk, 0, 512); file.Flush(); } }
        catch (IOException) { }
    }

    /// <summary>Gives back what <see cref="Fill"/> took; how many bytes that freed.</summary>
    public long Empty()
    {
        long size = File.Exists(filler) ? new FileInfo(filler).Length : 0;
        File.Delete(filler);
        return size;
    }

    public void Dispose()
    {
        // A file still open on it (a save or a game a failing test left open) keeps it busy: then it is
        // detached at once and goes when that file is closed.
        if (Mounted && !Run("umount", root)) Run("umount", "--lazy", root);
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static bool Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
