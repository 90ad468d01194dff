namespace PetHouse.Engine;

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
