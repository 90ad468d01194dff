namespace PetHouse.Art.Sounds;

/// <summary>Small seeded noise source (xorshift), so every generated sound is the same on every run.</summary>
public struct DspRandom
{
    private uint state;

    public DspRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed taken from a name, stable across runs and platforms (FNV-1a).</summary>
    public static DspRandom FromName(string name)
    {
        uint h = 2166136261u;
        foreach (char c in name) { h ^= c; h *= 16777619u; }
        return new DspRandom(h);
    }

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>0 ≤ value &lt; 1.</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>White noise, -1..1.</summary>
    public float Bipolar() => Next() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Range(int min, int maxExclusive) => min + (int)(Next() * (maxExclusive - min));
}
