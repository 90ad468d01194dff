using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>
/// Counts presses of the left mouse button as the X server sees them. The window library keeps only
/// the button's state at the end of each poll, so a click whose press and release arrive between two
/// frames (a touchpad tap, a quick click on a slow frame) leaves no trace there; the X input
/// extension's raw events still show it. Off (and harmless) where there is no X display or no
/// input extension.
/// </summary>
internal sealed class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XI_RawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    private IntPtr display;
    private int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(256);

    private QuickClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens on the X display the window is on; null when that cannot be done.</summary>
    public static QuickClicks? TryListen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            IntPtr dpy = XOpenDisplay(IntPtr.Zero);
            if (dpy == IntPtr.Zero) return null;
            if (XQueryExtension(dpy, "XInputExtension", out int op, out _, out _) == 0)
            {
                XCloseDisplay(dpy);
                return null;
            }
            int major = 2, minor = 0;
            if (XIQueryVersion(dpy, ref major, ref minor) != 0)
            {
                XCloseDisplay(dpy);
                return null;
            }
            // Raw events go to every client that asks, on the root window; they do not take the window's own events.
            var bits = new byte[4];
            bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
                XISelectEvents(dpy, XDefaultRootWindow(dpy), ref mask, 1);
            }
            finally { handle.Free(); }
            XFlush(dpy);
            return new QuickClicks(dpy, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses since the last call.</summary>
    public int TakePresses()
    {
        if (display == IntPtr.Zero) return 0;
        int presses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent) continue;
            var cookie = Marshal.PtrToStructure<XGenericEventCookie>(eventBuffer);
            if (cookie.extension != opcode || cookie.evtype != XI_RawButtonPress) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            cookie = Marshal.PtrToStructure<XGenericEventCookie>(eventBuffer);
            var raw = Marshal.PtrToStructure<XIRawEvent>(cookie.data);
            if (raw.detail == LeftButton) presses++;
            XFreeEventData(display, eventBuffer);
        }
        return presses;
    }

    public void Dispose()
    {
        if (display != IntPtr.Zero) XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public UIntPtr serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public IntPtr data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type;
        public UIntPtr serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public UIntPtr time;
        public int deviceid;
        public int sourceid;
        public int detail;
        public int flags;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
