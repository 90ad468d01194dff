using System.Collections;
using System.Net.Sockets;

namespace PetHouse.Engine;

/// <summary>
/// Whether a desktop is there to open the window on. The window library cannot be asked safely
/// (it crashes the process when it finds no display), so the display's socket is tried first.
/// </summary>
public static class DisplayCheck
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Null when a display answers; else why the window cannot be opened.</summary>
    public static string? Problem(IDictionary env)
    {
        string? x11 = Variable(env, "DISPLAY");
        string? wayland = Variable(env, "WAYLAND_DISPLAY");
        if (x11 == null && wayland == null)
            return "there is no desktop to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        if (x11 != null && X11Answers(x11)) return null;
        if (wayland != null && WaylandAnswers(wayland, Variable(env, "XDG_RUNTIME_DIR"))) return null;
        return x11 != null
            ? $"the display \"{x11}\" does not answer, so the window cannot be opened"
            : $"the Wayland display \"{wayland}\" does not answer, so the window cannot be opened";
    }

    /// <summary>":1", ":1.0", "unix:1" go to the local socket; "host:1" to TCP port 6001.</summary>
    private static bool X11Answers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)) return false;
        if (host.StartsWith('/')) return SocketAnswers(new UnixDomainSocketEndPoint(display[..colon]));
        if (host is "" or "unix")
            return SocketAnswers(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"))
                || SocketAnswers(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}"));
        return TcpAnswers(host, 6000 + n);
    }

    private static bool WaylandAnswers(string display, string? runtimeDir)
    {
        if (Path.IsPathRooted(display)) return SocketAnswers(new UnixDomainSocketEndPoint(display));
        return runtimeDir != null && SocketAnswers(new UnixDomainSocketEndPoint(Path.Combine(runtimeDir, display)));
    }

    private static bool SocketAnswers(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException) { return false; }
        catch (ArgumentException) { return false; }
    }

    private static bool TcpAnswers(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(ConnectTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }

    private static string? Variable(IDictionary env, string name) =>
        env[name] is string value && value.Length > 0 ? value : null;
}
