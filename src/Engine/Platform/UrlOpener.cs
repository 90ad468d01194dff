using System.Diagnostics;

namespace PetHouse.Engine;

/// <summary>Opens a web address outside the game (the desktop's browser).</summary>
public interface IUrlOpener
{
    /// <summary>Returns whether the address was handed on; only absolute http and https addresses are.</summary>
    bool Open(string url);
}

public static class UrlOpener
{
    public static IUrlOpener Current { get; set; } = new DesktopUrlOpener();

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
            if (p == null) return false;
            // The opener may keep running with the browser; drain its output so it never blocks.
            p.OutputDataReceived += static (_, _) => { };
            p.ErrorDataReceived += static (_, _) => { };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            p.EnableRaisingEvents = true;
            p.Exited += static (s, _) => ((Process)s!).Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"could not open {url} with {program}: {e.Message}");
            return false;
        }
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
