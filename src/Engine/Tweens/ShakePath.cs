namespace PetHouse.Engine;

/// <summary>
/// The offsets a shake passes through: random, roughly alternating directions that die down
/// to zero, so a shake always ends exactly where it began.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector3[] points;
    private readonly Vector3 strength;
    private readonly bool scalar;

    public ShakePath(Vector3 strength, int vibrato, float duration, bool scalar)
    {
        int n = Math.Max(2, (int)(Math.Max(1, vibrato) * duration));
        points = new Vector3[n + 1];
        this.strength = strength;
        this.scalar = scalar;
        Shuffle();
    }

    /// <summary>Draws a new random path in place.</summary>
    public void Shuffle()
    {
        int n = points.Length - 1;
        float angle = RandomSource.Range(0f, 360f);
        for (int i = 1; i < n; i++)
        {
            float decay = 1f - (float)i / n;
            // Swing to roughly the opposite side each time so the shake reads as a shake, not a drift.
            angle += 180f + RandomSource.Range(-60f, 60f);
            float a = angle * MathF.PI / 180f;
            points[i] = scalar
                ? new Vector3(strength.X * decay * (i % 2 == 0 ? 1f : -1f) * RandomSource.Range(0.6f, 1f), 0, 0)
                : new Vector3(strength.X * MathF.Cos(a), strength.Y * MathF.Sin(a), strength.Z * MathF.Cos(a)) * decay;
        }
        // points[0] and points[n] stay zero: start and end at the original value.
    }

    public Vector3 Evaluate(float progress)
    {
        int n = points.Length - 1;
        float u = Math.Clamp(progress, 0f, 1f) * n;
        int i = Math.Min((int)u, n - 1);
        return Vector3.Lerp(points[i], points[i + 1], u - i);
    }
}
