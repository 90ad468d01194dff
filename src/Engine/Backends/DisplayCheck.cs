using System.Collections;
using System.Net.Sockets;

namespace PetHouse.Engine;

/// <summary>
/// Whether a desktop is there to open the window on. The window library cannot be asked safely
/// (it crashes the process when it finds no display, or one that refuses it), so the display's
/// socket is tried first, then the X server is asked the way the window will ask it. A display that
/// turns the game away is asked again for about a second: an X server whose last client has just
/// left resets itself, and refuses whoever comes meanwhile.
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
    public static void Start(IDictionary env) => started = Task.Run(() => Check(env, DisplayRetry.RealTime()));

    /// <summary>Null when a display answers; else why the window cannot be opened.</summary>
    public static string? Problem(IDictionary env)
    {
        var early = Interlocked.Exchange(ref started, null);
        return early != null ? early.GetAwaiter().GetResult() : Check(env, DisplayRetry.RealTime());
    }

    internal static string? Check(IDictionary env, DisplayRetry retry)
    {
        string? x11 = Variable(env, "DISPLAY");
        string? wayland = Variable(env, "WAYLAND_DISPLAY");
        if (x11 == null && wayland == null)
            return "there is no desktop to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        return retry.Until(() => CheckOnce(x11, wayland, Variable(env, "XDG_RUNTIME_DIR")));
    }

    /// <summary>One try: null when a display answers; else why not, and whether asking again is of no use.</summary>
    private static (string? problem, bool final) CheckOnce(string? x11, string? wayland, string? runtimeDir)
    {
        if (x11 != null && X11Answers(x11))
            return X11Opens(x11) switch
            {
                false => ($"the display \"{x11}\" refused the connection (no authority to use it, or too many clients), so the window cannot be opened", false),
                // It has had its time already.
                null => ($"the display \"{x11}\" did not let the game in within {OpenTimeout.TotalSeconds:0} s, so the window cannot be opened", true),
                true => (null, false),
            };
        if (wayland != null && WaylandAnswers(wayland, runtimeDir)) return (null, false);
        return x11 != null
            // A name that cannot be read never comes to answer.
            ? ($"the display \"{x11}\" does not answer, so the window cannot be opened", wayland == null && !TryReadX11(x11, out _, out _))
            : ($"the Wayland display \"{wayland}\" does not answer, so the window cannot be opened", false);
    }

    /// <summary>":1", ":1.0", "unix:1" and "host:1": the host part and the display number.</summary>
    private static bool TryReadX11(string display, out string host, out int number)
    {
        int colon = display.LastIndexOf(':');
        host = colon < 0 ? "" : display[..colon];
        number = 0;
        if (colon < 0) return false;
        string digits = display[(colon + 1)..];
        int dot = digits.IndexOf('.');
        if (dot >= 0) digits = digits[..dot];
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    /// <summary>":1", ":1.0", "unix:1" go to the local socket; "host:1" to TCP port 6001.</summary>
    private static bool X11Answers(string display)
    {
        if (!TryReadX11(display, out string host, out int n)) return false;
        if (host.StartsWith('/')) return SocketAnswers(new UnixDomainSocketEndPoint(host));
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
