namespace PetHouse.Tests;

/// <summary>A random source that always answers the lowest (or the highest) value of a range, to check both ends of a random delay.</summary>
public sealed class EdgeRandom : Random
{
    private readonly bool highest;

    public EdgeRandom(bool highest) => this.highest = highest;

    public override int Next(int minValue, int maxValue) => maxValue <= minValue ? minValue : highest ? maxValue - 1 : minValue;

    public override int Next(int maxValue) => Next(0, maxValue);

    public override double NextDouble() => highest ? 1.0 - 1e-9 : 0.0;
}
