/*
 * Checks how DataFolder.Resolve chooses the data folder: the --data-dir argument, then
 * PETHOUSE_DATA_DIR, then pethouse under XDG_DATA_HOME, then .local/share/pethouse under HOME. The
 * cases are written with a placeholder that Expand replaces by the temporary folder just before
 * the call. Variables are passed in as a dictionary, so the real environment of the test process
 * is left alone.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDataFolder root = new();

    public void Dispose() => root.Dispose();

    // "{root}" stands for this test's temporary folder, so every folder made stays inside it.
    public static TheoryData<string[], string[], string> Cases => new()
    {
        {
            new[] { "--data-dir", "{root}/from-arg" },
            new[] { "PETHOUSE_DATA_DIR={root}/from-env", "XDG_DATA_HOME={root}/xdg", "HOME={root}/home" },
            "{root}/from-arg"
        },
        {
            new[] { "--windowed", "--data-dir", "{root}/from-arg", "--mute" },
            new[] { "HOME={root}/home" },
            "{root}/from-arg"
        },
        {
            Array.Empty<string>(),
            new[] { "PETHOUSE_DATA_DIR={root}/from-env", "XDG_DATA_HOME={root}/xdg", "HOME={root}/home" },
            "{root}/from-env"
        },
        {
            Array.Empty<string>(),
            new[] { "XDG_DATA_HOME={root}/xdg", "HOME={root}/home" },
            "{root}/xdg/pethouse"
        },
        {
            Array.Empty<string>(),
            new[] { "HOME={root}/home" },
            "{root}/home/.local/share/pethouse"
        },
        {
            Array.Empty<string>(),
            new[] { "PETHOUSE_DATA_DIR=", "XDG_DATA_HOME=", "HOME={root}/home" },
            "{root}/home/.local/share/pethouse"
        },
        {
            Array.Empty<string>(),
            new[] { "XDG_DATA_HOME=relative/xdg", "HOME={root}/home" },
            "{root}/home/.local/share/pethouse"
        },
    };

    /// <summary>
    /// Besides the order, the last two cases hold two rules: a variable set to nothing counts as
    /// unset, and a relative XDG_DATA_HOME is passed over in favour of HOME.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ResolvesInOrderOfPrecedenceAndCreatesTheFolder(string[] args, string[] env, string expected)
    {
        var environment = new Dictionary<string, string>();
        foreach (string entry in env)
        {
            // Splits at the first equals sign only, so "XDG_DATA_HOME=" gives an empty value and a
            // path may itself contain the sign.
            string[] parts = entry.Split('=', 2);
            environment[parts[0]] = Expand(parts[1]);
        }
        string expectedPath = Path.GetFullPath(Expand(expected));

        string resolved = DataFolder.Resolve(args.Select(Expand).ToArray(), environment);

        Assert.Equal(expectedPath, resolved);
        // Nothing in the test makes this folder, so Resolve must have.
        Assert.True(Directory.Exists(resolved));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    public void DataDirWithoutAFolderIsRejected(params string[] args)
    {
        // HOME is usable, so the exception shows that a bad --data-dir is refused and not quietly
        // replaced by the default folder.
        var environment = new Dictionary<string, string> { ["HOME"] = root.Path };
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(args, environment));
    }

    private string Expand(string text) => text.Replace("{root}", root.Path);
}
