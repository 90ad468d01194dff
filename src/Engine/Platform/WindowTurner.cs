namespace PetHouse.Engine;

/// <summary>A window's or a monitor's rectangle in desktop pixels (a window's is its drawing area).</summary>
public readonly record struct WindowBounds(int x, int y, int width, int height)
{
    public bool IsLandscape => width > height;
}

/// <summary>How far the window manager's frame (title bar and borders) reaches past the drawing area on each side.</summary>
public readonly record struct WindowFrame(int left, int right, int top, int bottom)
{
    /// <summary>Taken where the window manager tells nothing: room for a title bar and thin borders.</summary>
    public static readonly WindowFrame Assumed = new(8, 8, 40, 8);
}

/// <summary>
/// What a desktop window does when the game turns the screen. A phone's player turns the phone; a
/// window has to turn itself: it takes the other shape (width and height exchanged), kept within
/// the monitor, its frame included (a title bar pushed past the top could not be grabbed), and
/// centred where it was. A size the player gave the window by hand is kept for the
/// orientation it was given in and comes back with it; a maximised or full-screen window keeps its
/// size and the canvas is letter-boxed into it. Only sizes the game did not set itself count as the
/// player's: the start size the game chose, and every size it turned the window to, do not.
/// </summary>
public sealed class WindowTurner
{
    /// <summary>The smallest useful window, short side by long side.</summary>
    public const int MinShortSide = 180, MinLongSide = 320;
    /// <summary>A size the game works out leaves this much of the monitor for panels, docks and the title bar.</summary>
    public const float MonitorShare = 0.85f;

    /// <summary>The size the window had in one shape when it last left it, and whether the player gave it.</summary>
    private struct Kept
    {
        public (int width, int height)? size;
        public bool byPlayer;
    }

    private (int width, int height) setByGame;
    private Kept portrait, landscape;

    /// <param name="width">The window's size as it opened.</param>
    /// <param name="height">The window's size as it opened.</param>
    /// <param name="chosenByPlayer">The player asked for that size (on the command line): it is theirs for the orientation of its shape.</param>
    public WindowTurner(int width, int height, bool chosenByPlayer)
    {
        setByGame = (width, height);
        ref var kept = ref KeptFor(width > height);
        kept.size = (width, height);
        kept.byPlayer = chosenByPlayer;
    }

    /// <summary>The least size the window may be dragged to while it has that shape.</summary>
    public static (int width, int height) MinimumSize(bool landscape) =>
        landscape ? (MinLongSide, MinShortSide) : (MinShortSide, MinLongSide);

    /// <summary>
    /// The screen turned to <paramref name="toLandscape"/> or portrait: where the window should go, or
    /// null to leave it as it is (it already has that shape, or it is maximised or full screen).
    /// </summary>
    /// <param name="window">The window now.</param>
    /// <param name="monitor">The monitor the window is on; a zero size when unknown.</param>
    /// <param name="frame">The frame the window manager draws around the window; null when it does not say.</param>
    public WindowBounds? Turn(bool toLandscape, WindowBounds window, bool maximisedOrFullScreen, WindowBounds monitor, WindowFrame? frame)
    {
        if (maximisedOrFullScreen) return null;
        if (window.width <= 0 || window.height <= 0) return null;
        var now = (window.width, window.height);
        // A size the game did not give the window was given by the player, in the shape it has.
        bool resizedByHand = now != setByGame;
        ref var from = ref KeptFor(window.IsLandscape);
        if (resizedByHand || from.size != now)
        {
            from.size = now;
            from.byPlayer = resizedByHand;
        }
        if (window.IsLandscape == toLandscape) return null;

        // The other shape comes back as it was, unless the player has since resized this one by hand
        // and the other was only the game's: then the new size is followed.
        var to = KeptFor(toLandscape);
        bool comesBack = to.size.HasValue && (to.byPlayer || !resizedByHand);
        var (w, h) = comesBack ? to.size!.Value : (window.height, window.width);
        // A size the window has had only has to fit the monitor with its frame; a size worked out here
        // leaves room around it as well.
        var f = frame ?? WindowFrame.Assumed;
        bool monitorKnown = monitor.width > 0 && monitor.height > 0;
        if (monitorKnown)
        {
            int roomWidth = monitor.width - f.left - f.right, roomHeight = monitor.height - f.top - f.bottom;
            if (!comesBack)
            {
                roomWidth = Math.Min(roomWidth, (int)(monitor.width * MonitorShare));
                roomHeight = Math.Min(roomHeight, (int)(monitor.height * MonitorShare));
            }
            (w, h) = FitWithin(w, h, Math.Max(1, roomWidth), Math.Max(1, roomHeight), toLandscape);
        }

        // Centred on the old centre, then moved back onto the monitor if that pushed its frame over an
        // edge; where it cannot fit, its top-left corner (the title bar) stays on.
        // Halves are cut towards zero either way, so turning there and back puts it where it was.
        int x = window.x + (window.width - w) / 2;
        int y = window.y + (window.height - h) / 2;
        if (monitorKnown)
        {
            x = Math.Max(monitor.x + f.left, Math.Min(x, monitor.x + monitor.width - f.right - w));
            y = Math.Max(monitor.y + f.top, Math.Min(y, monitor.y + monitor.height - f.bottom - h));
        }
        setByGame = (w, h);
        return new WindowBounds(x, y, w, h);
    }

    private ref Kept KeptFor(bool isLandscape) => ref isLandscape ? ref landscape : ref portrait;

    /// <summary>Scaled down, keeping its shape, until it fits; never below the least size of its orientation.</summary>
    private static (int width, int height) FitWithin(int width, int height, int maxWidth, int maxHeight, bool landscape)
    {
        float scale = MathF.Min(1f, MathF.Min((float)maxWidth / width, (float)maxHeight / height));
        var least = MinimumSize(landscape);
        return (Math.Max(least.width, (int)MathF.Round(width * scale)), Math.Max(least.height, (int)MathF.Round(height * scale)));
    }
}
