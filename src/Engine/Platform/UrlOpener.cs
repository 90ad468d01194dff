using System.Collections.Concurrent;
using System.Diagnostics;

namespace PetHouse.Engine;

/// <summary>Opens a web address outside the game (the desktop's browser).</summary>
public interface IUrlOpener
{
    /// <summary>Returns whether the address was handed on; only absolute http and https addresses are.</summary>
    bool Open(string url);
}

/// <summary>An address that could not be opened, and whether it was put on the clipboard instead.</summary>
public sealed record UrlFailure(string url, bool onClipboard);

public static class UrlOpener
{
    public static IUrlOpener Current { get; set; } = new DesktopUrlOpener();

    // Failures may be found off the main thread (when the opener exits); the game takes them in a frame.
    private static readonly ConcurrentQueue<UrlFailure> failures = new();

    /// <summary>Says that an address could not be opened; the game tells the player in its next frame.</summary>
    public static void ReportFailure(UrlFailure failure) => failures.Enqueue(failure);

    /// <summary>The next address that could not be opened, if any (main thread, once a frame).</summary>
    public static bool TakeFailure(out UrlFailure failure) => failures.TryDequeue(out failure!);

    public static void ForgetFailures() => failures.Clear();

    /// <summary>Web pages only: an address that is not absolute http(s) could start a program or read a file.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}

/// <summary>
/// Hands the address to the desktop's opener (xdg-open) as a single argument, never through a
/// shell, so nothing in the address is read as a command.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly string program;

    /// <summary>Clipboard tools tried in turn, each reading the text on its standard input.</summary>
    private static readonly string[][] ClipboardTools =
    {
        new[] { "wl-copy" },
        new[] { "xclip", "-selection", "clipboard" },
        new[] { "xsel", "--clipboard", "--input" },
    };

    public DesktopUrlOpener(string program = "xdg-open") => this.program = program;

    public bool Open(string url)
    {
        if (!UrlOpener.IsWebAddress(url))
        {
            Log.Warn($"not opening \"{url}\": only web addresses are opened");
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(url);
            var p = Process.Start(psi);
            if (p == null)
            {
                Failed(url, "it did not start");
                return false;
            }
            // The opener may keep running with the browser; drain its output so it never blocks.
            p.OutputDataReceived += static (_, _) => { };
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            p.EnableRaisingEvents = true;
            p.Exited += (s, _) =>
            {
                var done = (Process)s!;
                int code = done.ExitCode;
                done.Dispose();
                // xdg-open says 0 when a browser took the address, 1 to 4 when none could.
                if (code != 0) Failed(url, $"it ended with code {code}");
            };
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Failed(url, e.Message);
            return false;
        }
    }

    private void Failed(string url, string why)
    {
        Log.Warn($"could not open {url} with {program}: {why}");
        // Copying may wait on a tool; never on the main thread.
        Task.Run(() => UrlOpener.ReportFailure(new UrlFailure(url, CopyToClipboard(url))));
    }

    /// <summary>Puts the text on the desktop's clipboard with the first tool found; false when none is there or none worked.</summary>
    public static bool CopyToClipboard(string text)
    {
        foreach (var tool in ClipboardTools)
        {
            var path = DesktopReminderService.FindOnPath(tool[0]);
            if (path == null) continue;
            try
            {
                var psi = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in tool.Skip(1)) psi.ArgumentList.Add(a);
                using var p = Process.Start(psi);
                if (p == null) continue;
                p.StandardInput.Write(text);
                p.StandardInput.Close();
                // The X tools stay behind to serve the selection; a quick exit with an error is a failure.
                if (p.WaitForExit(1500) && p.ExitCode != 0) continue;
                return true;
            }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
            {
                Log.Warn($"could not put the address on the clipboard with {tool[0]}: {e.Message}");
            }
        }
        return false;
    }
}

/// <summary>Test double: keeps the addresses it was asked to open.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!UrlOpener.IsWebAddress(url)) return false;
        Opened.Add(url);
        return true;
    }
}
