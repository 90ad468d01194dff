namespace PetHouse.Engine;

/// <summary>The window's first size: portrait 9:16, as tall as fits comfortably on the monitor, at most 540 x 960.</summary>
public static class WindowSizing
{
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;
    /// <summary>Room left for panels, docks and the title bar.</summary>
    private const float MonitorShare = WindowTurner.MonitorShare;

    /// <param name="monitorWidth">0 when unknown.</param>
    /// <param name="monitorHeight">0 when unknown.</param>
    public static (int width, int height) Initial(int monitorWidth, int monitorHeight)
    {
        float height = PreferredHeight;
        if (monitorHeight > 0) height = MathF.Min(height, MathF.Floor(monitorHeight * MonitorShare));
        if (monitorWidth > 0) height = MathF.Min(height, MathF.Floor(monitorWidth * MonitorShare * 16f / 9f));
        height = MathF.Max(height, 160);
        return ((int)MathF.Round(height * 9f / 16f), (int)height);
    }
}
