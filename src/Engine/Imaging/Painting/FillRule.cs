namespace PetHouse.Engine;

/// <summary>Which points of overlapping or self-crossing outlines count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the outline winds around the point at all; overlapping pieces merge.</summary>
    NonZero,
    /// <summary>Inside where a ray from the point crosses the outline an odd number of times; nested outlines cut holes.</summary>
    EvenOdd,
}

/// <summary>How the open ends of a stroke are finished.</summary>
public enum LineCap
{
    /// <summary>Ends exactly at the end points.</summary>
    Butt,
    /// <summary>A half disc beyond each end point.</summary>
    Round,
    /// <summary>Extended by half the width beyond each end point.</summary>
    Square,
}
