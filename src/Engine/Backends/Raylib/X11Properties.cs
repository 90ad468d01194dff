using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>
/// Reads window properties from an X server over a connection of its own, the way window managers
/// publish what they know (the windows they keep, the frames they draw).
/// </summary>
internal static unsafe partial class X11Properties
{
    /// <summary>
    /// Runs <paramref name="read"/> on a fresh connection to <paramref name="display"/> ($DISPLAY when
    /// null); null when there is no such display or no libX11. Call on the thread that runs the
    /// window, if there is one: libX11's error handler is swapped meanwhile.
    /// </summary>
    public static T? With<T>(string? display, Func<IntPtr, T?> read) where T : struct
    {
        try { return Read(display, read); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    private static T? Read<T>(string? display, Func<IntPtr, T?> read) where T : struct
    {
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) return null;
        // A window may go while it is asked about: libX11's own handler would end the process over
        // that error, this one lets the answer be "not set".
        var previous = XSetErrorHandler(&IgnoreError);
        try { return read(connection); }
        finally
        {
            XCloseDisplay(connection);
            XSetErrorHandler(previous);
        }
    }

    public static nuint Root(IntPtr connection) => XDefaultRootWindow(connection);

    /// <summary>A property of 32-bit values (libX11 hands them over as C longs), or null when it is not set.</summary>
    public static nuint[]? Longs(IntPtr connection, nuint window, string property)
    {
        nuint atom = XInternAtom(connection, property, 1);
        if (atom == 0) return null;
        const int AnyPropertyType = 0, Success = 0;
        if (XGetWindowProperty(connection, window, atom, 0, 4096, 0, AnyPropertyType,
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

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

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
