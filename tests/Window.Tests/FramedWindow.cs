using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>A window as a window manager frames it, read from the X server's window tree.</summary>
internal static partial class FramedWindow
{
    /// <summary>Whether a window manager that follows the desktop conventions has taken the display.</summary>
    public static bool ManagerRunning(string display) =>
        X11Properties.With<bool>(display, c => X11Properties.Longs(c, X11Properties.Root(c), "_NET_SUPPORTING_WM_CHECK") is [_]) == true;

    /// <summary>
    /// The window's drawing area and the whole window, frame included (its ancestor just below the
    /// root), in screen pixels; null while the manager has not framed it.
    /// </summary>
    public static (WindowGeometry client, WindowGeometry frame)? Of(string display, nuint window) =>
        X11Properties.With<(WindowGeometry, WindowGeometry)>(display, c =>
        {
            nuint root = X11Properties.Root(c), top = window;
            while (true)
            {
                if (XQueryTree(c, top, out _, out nuint parent, out IntPtr children, out _) == 0) return null;
                if (children != IntPtr.Zero) XFree(children);
                if (parent == root) break;
                top = parent;
            }
            if (top == window) return null;
            if (XGetGeometry(c, top, out _, out int x, out int y, out uint width, out uint height, out uint border, out _) == 0) return null;
            if (XGetGeometry(c, window, out _, out _, out _, out uint innerWidth, out uint innerHeight, out _, out _) == 0) return null;
            if (XTranslateCoordinates(c, window, root, 0, 0, out int innerX, out int innerY, out _) == 0) return null;
            return (new WindowGeometry(innerX, innerY, (int)innerWidth, (int)innerHeight),
                new WindowGeometry(x, y, (int)(width + 2 * border), (int)(height + 2 * border)));
        });

    private const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(Library)]
    private static partial int XTranslateCoordinates(IntPtr display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [LibraryImport(Library)]
    private static partial int XFree(IntPtr data);
}
