using Raylib_cs;

namespace PetHouse.Engine;

/// <summary>
/// Turns the real window with the canvas. <see cref="WindowTurner"/> decides the shape and place;
/// this only reads the window, its frame and the monitor and applies the answer.
/// </summary>
internal sealed class RaylibWindowTurn
{
    private readonly WindowTurner turner;

    /// <param name="sizeChosenByPlayer">The window opened at a size the player asked for.</param>
    public RaylibWindowTurn(bool sizeChosenByPlayer)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        turner = new WindowTurner(w, h, sizeChosenByPlayer);
        var least = WindowTurner.MinimumSize(w > h);
        Raylib.SetWindowMinSize(least.width, least.height);
    }

    public void Follow(bool landscape)
    {
        bool leaveAlone = Raylib.IsWindowMaximized() || Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var at = Raylib.GetWindowPosition();
        var window = new WindowBounds((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var screen = new WindowBounds((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (turner.Turn(landscape, window, leaveAlone, screen, X11WindowFrame.OfThisProcess()) is not { } to) return;

        // The least size first: a landscape window is lower than a portrait one may be.
        var least = WindowTurner.MinimumSize(landscape);
        Raylib.SetWindowMinSize(least.width, least.height);
        Raylib.SetWindowSize(to.width, to.height);
        Raylib.SetWindowPosition(to.x, to.y);
    }
}
