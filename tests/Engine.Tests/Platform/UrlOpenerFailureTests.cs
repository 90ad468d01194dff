/*
 * Checks what a player is told when a link cannot be opened. Small shell scripts play the opener
 * and the clipboard tool, in a folder that becomes the whole PATH. Open is called, then
 * NextFailure polls UrlOpener for the report. Both PATH and the waiting failures are shared by the
 * process, so they are reset before and after a test.
 */
namespace PetHouse.Tests.Platform;

/// <summary>A link the desktop cannot open is reported with its address, copied to the clipboard where a tool exists.</summary>
public sealed class UrlOpenerFailureTests : IDisposable
{
    private const string Url = "https://example.org/pet?id=1&x=2";
    private readonly string dir = Directory.CreateTempSubdirectory("pethouse-links-").FullName;
    private readonly string bin;
    private readonly string? oldPath = Environment.GetEnvironmentVariable("PATH");

    public UrlOpenerFailureTests()
    {
        bin = Path.Combine(dir, "bin");
        Directory.CreateDirectory(bin);
        // Nothing else is on PATH, so an installed clipboard tool cannot be found. That is why the
        // xclip script calls /bin/cat by its full path.
        Environment.SetEnvironmentVariable("PATH", bin);
        UrlOpener.ForgetFailures();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", oldPath);
        UrlOpener.ForgetFailures();
        Directory.Delete(dir, true);
    }

    private string Tool(string name, string body)
    {
        var path = Path.Combine(bin, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Takes the next report, or gives null when none came in time. It polls because a failure
    /// shows only once the opener's process has ended.
    /// </summary>
    private static UrlFailure? NextFailure(TimeSpan within)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < within)
        {
            if (UrlOpener.TakeFailure(out var failure)) return failure;
            Thread.Sleep(20);
        }
        return null;
    }

    [Theory]
    [InlineData(false, true)]  // no opener at all, a clipboard tool
    [InlineData(true, true)]   // an opener that finds no browser, a clipboard tool
    [InlineData(true, false)]  // an opener that fails, no clipboard tool
    public void A_link_that_cannot_be_opened_is_reported_with_its_address(bool openerExists, bool clipboardExists)
    {
        var copied = Path.Combine(dir, "clipboard.txt");
        if (clipboardExists) Tool("xclip", $"/bin/cat > '{copied}'");
        // Without the script this path names no file, so starting the opener fails, rather than
        // the opener ending with an error.
        var opener = openerExists ? Tool("xdg-open", "exit 3") : Path.Combine(bin, "xdg-open");

        new DesktopUrlOpener(opener).Open(Url);

        var failure = NextFailure(TimeSpan.FromSeconds(10));
        Assert.NotNull(failure);
        Assert.Equal(Url, failure!.url);
        Assert.Equal(clipboardExists, failure.onClipboard);
        if (clipboardExists) Assert.Equal(Url, File.ReadAllText(copied));
    }

    [Fact]
    public void A_link_that_opens_reports_nothing()
    {
        var opener = Tool("xdg-open", "exit 0");
        Assert.True(new DesktopUrlOpener(opener).Open(Url));
        // That nothing is reported can be shown only by waiting, so this test takes the full 1.5
        // seconds.
        Assert.Null(NextFailure(TimeSpan.FromSeconds(1.5)));
    }
}
