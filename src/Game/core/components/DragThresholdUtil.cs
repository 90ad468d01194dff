namespace PetHouse;

/// <summary>
/// Would scale the interface's drag threshold with the screen's density. Nothing calls it: touches
/// are in canvas pixels here, which are the same on every screen, so the threshold needs no scaling.
/// </summary>
public class DragThresholdUtil : Behaviour
{
    public const float BaseThreshold = 5f;
    public const float ReferenceDotsPerInch = 160f;

    /// <summary>The threshold for a screen of <paramref name="dotsPerInch"/>.</summary>
    public static float ScaledThreshold(float dotsPerInch) => BaseThreshold * dotsPerInch / ReferenceDotsPerInch;
}
