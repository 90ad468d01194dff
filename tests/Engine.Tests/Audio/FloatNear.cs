namespace PetHouse.Tests.Audio;

/// <summary>Clips keep 16-bit samples: what comes back is within a step of what went in.</summary>
internal sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public static readonly FloatNear OneStep = new(1f / 32767f);

    public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
    public int GetHashCode(float f) => 0;
}
