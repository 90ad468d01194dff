using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>
/// The built game where any user may read it. Tests that run the game as an unprivileged user
/// would otherwise fail whenever the checkout sits under a folder only its owner may enter (a home
/// folder, a private temporary folder). Made once per run: hard links where possible, else copies.
/// </summary>
public static class ReadableBuild
{
    private static readonly Lazy<string> folder = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);
    private const UnixFileMode Open = (UnixFileMode)0b111_101_101, Readable = (UnixFileMode)0b110_100_100;

    public static string Folder => folder.Value;

    private static string Make()
    {
        var source = AppContext.BaseDirectory;
        var root = Path.Combine(Path.GetTempPath(), "pethouse-build-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        EndOfRun.DeleteFolder(root);
        File.SetUnixFileMode(root, Open);
        foreach (var dir in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(source, dir));
            Directory.CreateDirectory(target);
            File.SetUnixFileMode(target, Open);
        }
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(source, file));
            // A link shares the file's own mode, so it is only good when others may already read it.
            bool linked = (File.GetUnixFileMode(file) & UnixFileMode.OtherRead) != 0 && link(file, target) == 0;
            if (!linked)
            {
                File.Copy(file, target, overwrite: true);
                File.SetUnixFileMode(target, Readable);
            }
        }
        return root;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);
}
