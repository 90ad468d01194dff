using System.Collections;
using System.Net.Sockets;

namespace PetHouse.Engine;

/// <summary>
/// Whether a desktop is there to open the window on. The window library cannot be asked safely
/// (it crashes the process when it finds no display, or one that refuses it), so the display's
/// socket is tried first, then the X server is asked the way the window will ask it.
/// </summary>
public static partial class DisplayCheck
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);
    /// <summary>A server that takes longer than this to let the game in is too busy to play on.</summary>
    private static readonly TimeSpan OpenTimeout = TimeSpan.FromSeconds(10);

    private static Task<string?>? started;

    /// <summary>
    /// Starts the check on a worker, so that it runs while the game opens its save; the next
    /// <see cref="Problem"/> takes its answer instead of asking again.
    /// </summary>
    public static void Start(IDictionary env) => started = Task.Run(() => Check(env));

    /// <summary>Null when a display answers; else why the window cannot be opened.</summary>
    public static string? Problem(IDictionary env)
    {
        var early = Interlocked.Exchange(ref started, null);
        return early != null ? early.GetAwaiter().GetResult() : Check(env);
    }

    private static string? Check(IDictionary env)
    {
        string? x11 = Variable(env, "DISPLAY");
        string? wayland = Variable(env, "WAYLAND_DISPLAY");
        if (x11 == null && wayland == null)
            return "there is no desktop to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        if (x11 != null && X11Answers(x11))
            return X11Opens(x11) switch
            {
                false => $"the display \"{x11}\" refused the connection (no authority to use it, or too many clients), so the window cannot be opened",
                null => $"the display \"{x11}\" did not let the game in within {OpenTimeout.TotalSeconds:0} s, so the window cannot be opened",
                true => null,
            };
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

    /// <summary>
    /// Opens and closes the display through libX11, as the window library will: true when the server let us in,
    /// false when it refused, null when it did not answer in time. True as well when libX11 is not there to ask.
    /// </summary>
    private static bool? X11Opens(string display)
    {
        var open = Task.Run(() =>
        {
            try
            {
                IntPtr connection = X11.XOpenDisplay(display);
                if (connection == IntPtr.Zero) return false;
                // Held until the window is open: an X server with no other client resets itself when
                // its last client leaves, and refuses the window's own connection while it does.
                Interlocked.Exchange(ref heldConnection, connection);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
        });
        return open.Wait(OpenTimeout) ? open.Result : null;
    }

    private static IntPtr heldConnection;

    /// <summary>Lets go of the connection the check opened; call once the window has its own.</summary>
    public static void ReleaseConnection()
    {
        IntPtr connection = Interlocked.Exchange(ref heldConnection, IntPtr.Zero);
        if (connection != IntPtr.Zero) X11.XCloseDisplay(connection);
    }

    private static partial class X11
    {
        [System.Runtime.InteropServices.LibraryImport("libX11.so.6", StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
        public static partial IntPtr XOpenDisplay(string name);

        [System.Runtime.InteropServices.LibraryImport("libX11.so.6")]
        public static partial int XCloseDisplay(IntPtr display);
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
