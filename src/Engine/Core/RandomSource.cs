namespace PetHouse.Engine;

/// <summary>The game's one seeded random source. Int ranges exclude the top; float ranges include it.</summary>
public static class RandomSource
{
    private static Random rng = new();

    public static void Seed(int seed) => rng = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on (tests give one that answers a range's lowest or highest value).</summary>
    public static void Use(Random source) => rng = source;

    /// <summary>An int from min up to but not including maxExclusive; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A float from min to max, both ends included.</summary>
    public static float Range(float min, float max)
    {
        // NextDouble never returns 1, so scale over one extra ulp's worth of steps to reach max.
        double u = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        if (u > 1) u = 1;
        return (float)(min + (max - min) * u);
    }

    public static float Value => Range(0f, 1f);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2), r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }
}
