namespace PetHouse.Engine;

/// <summary>How a curve moves from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Straight line between the two keys.</summary>
    Linear,
    /// <summary>Cubic ease: flat at the first and last key, through interior keys with the slope of their neighbours.</summary>
    Smooth,
    /// <summary>Holds the key's value until the next key (bools, sprite swaps).</summary>
    Step,
}

/// <summary>One key of a float curve: a value at a time (clip seconds) and how to leave it towards the next key.</summary>
public readonly struct Keyframe
{
    public readonly float time;
    public readonly float value;
    public readonly Interpolation interpolation;

    public Keyframe(float time, float value, Interpolation interpolation = Interpolation.Linear)
    {
        this.time = time;
        this.value = value;
        this.interpolation = interpolation;
    }

    public override string ToString() => $"({time}, {value}, {interpolation})";
}
