namespace PetHouse.Engine;

/// <summary>Which points of overlapping or self-crossing outlines count as inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the outline winds around the point at all; overlapping pieces merge.</summary>
    NonZero,
    /// <summary>Inside where a ray from the point crosses the outline an odd number of times; nested outlines cut holes.</summary>
    EvenOdd,
}
