using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>
/// The frame an X11 window manager draws around the game's window, as it reports it
/// (_NET_FRAME_EXTENTS). The window library does not hand out its frame, so the game's window is
/// looked up among those the manager keeps (_NET_CLIENT_LIST) by the process id it is marked with.
/// </summary>
internal static unsafe partial class X11WindowFrame
{
    /// <summary>
    /// Null when there is no X display, no window manager that lists its windows and frames, or the
    /// window has no frame yet. Call on the thread that runs the window: it swaps libX11's error handler.
    /// </summary>
    public static WindowFrame? OfThisProcess()
    {
        try { return Read(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    private static WindowFrame? Read()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        // Another program's window may go while it is asked about: libX11's own handler would end the
        // game over that error, this one lets the answer be "not set".
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var clients = Longs(display, XDefaultRootWindow(display), "_NET_CLIENT_LIST");
            foreach (var window in clients ?? [])
            {
                if (Longs(display, window, "_NET_WM_PID") is not [var pid] || pid != (nuint)Environment.ProcessId) continue;
                return Longs(display, window, "_NET_FRAME_EXTENTS") is [var left, var right, var top, var bottom]
                    ? new WindowFrame((int)left, (int)right, (int)top, (int)bottom)
                    : null;
            }
            return null;
        }
        finally
        {
            XCloseDisplay(display);
            XSetErrorHandler(previous);
        }
    }

    /// <summary>A property of 32-bit values (libX11 hands them over as C longs), or null when it is not set.</summary>
    private static nuint[]? Longs(IntPtr display, nuint window, string property)
    {
        nuint atom = XInternAtom(display, property, 1);
        if (atom == 0) return null;
        const int AnyPropertyType = 0, Success = 0;
        if (XGetWindowProperty(display, window, atom, 0, 4096, 0, AnyPropertyType,
                out nuint type, out int format, out nuint count, out _, out IntPtr data) != Success || data == IntPtr.Zero)
            return null;
        try
        {
            if (type == 0 || format != 32) return null;
            var values = new nuint[(int)count];
            for (int i = 0; i < values.Length; i++) values[i] = ((nuint*)data)[i];
            return values;
        }
        finally { XFree(data); }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    private const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint requestedType, out nuint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
