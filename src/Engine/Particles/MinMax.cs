namespace PetHouse.Engine;

/// <summary>A random range for a particle setting; a single number converts to a fixed value.</summary>
public readonly record struct MinMax(float min, float max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public float Pick() => min == max ? min : RandomSource.Range(MathF.Min(min, max), MathF.Max(min, max));
}
