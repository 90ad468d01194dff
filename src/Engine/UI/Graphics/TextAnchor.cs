namespace PetHouse.Engine;

/// <summary>Where text sits in its rectangle, or where a layout group packs its children.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

internal static class AnchorMath
{
    /// <summary>0, 0.5 or 1 across: left, centre, right.</summary>
    public static float Horizontal(TextAnchor a) => ((int)a % 3) * 0.5f;

    /// <summary>0, 0.5 or 1 down: upper, middle, lower.</summary>
    public static float Vertical(TextAnchor a) => ((int)a / 3) * 0.5f;
}
