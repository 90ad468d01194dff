namespace PetHouse.Engine;

/// <summary>How the game wants the screen held.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

/// <summary>
/// The screen-orientation call in its desktop form. The logical canvas turns: landscape makes it
/// 1280 x 720, portrait 720 x 1280. Input, screenshots, the autopilot, cameras and the screen-fit
/// helpers all read the canvas, so they follow at once; the desktop window takes the new shape
/// itself from its next frame (see <see cref="WindowTurner"/>) and letter-boxes what is left over.
/// </summary>
public static class Screen
{
    private static ScreenOrientation current = ScreenOrientation.Portrait;

    public static ScreenOrientation orientation
    {
        get => current;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "not a screen orientation");
            current = value;
            CanvasSpace.Set(IsLandscape(value));
        }
    }

    public static bool IsLandscape(ScreenOrientation o) => o is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>The canvas's size in the orientation in force.</summary>
    public static int width => (int)CanvasSpace.Width;
    public static int height => (int)CanvasSpace.Height;

    /// <summary>Back to portrait (a fresh boot or the next test).</summary>
    internal static void Reset() => orientation = ScreenOrientation.Portrait;
}
