namespace PetHouse.Engine;

/// <summary>
/// The frame an X11 window manager draws around the game's window, as it reports it
/// (_NET_FRAME_EXTENTS). The window library does not hand out its frame, so the game's window is
/// looked up among those the manager keeps (_NET_CLIENT_LIST) by the process id it is marked with.
/// </summary>
internal static class X11WindowFrame
{
    /// <summary>
    /// Null when there is no X display, no window manager that lists its windows and frames, or the
    /// window has no frame yet. Call on the thread that runs the window.
    /// </summary>
    public static WindowFrame? OfThisProcess() => X11Properties.With(null, connection =>
    {
        var self = (nuint)Environment.ProcessId;
        foreach (var window in X11Properties.Longs(connection, X11Properties.Root(connection), "_NET_CLIENT_LIST") ?? [])
        {
            if (X11Properties.Longs(connection, window, "_NET_WM_PID") is not [var pid] || pid != self) continue;
            return X11Properties.Longs(connection, window, "_NET_FRAME_EXTENTS") is [var left, var right, var top, var bottom]
                ? new WindowFrame((int)left, (int)right, (int)top, (int)bottom)
                : (WindowFrame?)null;
        }
        return null;
    });
}
