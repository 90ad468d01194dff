namespace PetHouse.Tests.Audio;

/// <summary>Samples compared within a tolerance: clips keep 16-bit samples, so what comes back is within a step of what went in.</summary>
internal sealed class FloatNear(float tolerance) : IEqualityComparer<float>
{
    public static readonly FloatNear OneStep = new(1f / 32767f);

    public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
    public int GetHashCode(float obj) => 0;
}
