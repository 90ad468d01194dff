namespace PetHouse.Engine;

/// <summary>
/// A float over time made of keys. Before the first key it holds the first value, after the last key
/// the last value. Evaluation does not allocate.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;
    // Slopes used by Smooth segments: flat at both ends, neighbour slope inside.
    private readonly float[] tangents;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
        tangents = new float[this.keys.Length];
        for (int i = 1; i < this.keys.Length - 1; i++)
        {
            float dt = this.keys[i + 1].time - this.keys[i - 1].time;
            tangents[i] = dt > 0 ? (this.keys[i + 1].value - this.keys[i - 1].value) / dt : 0f;
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    public int length => keys.Length;
    public float firstValue => keys[0].value;
    public float startTime => keys[0].time;
    public float endTime => keys[^1].time;

    public float Evaluate(float time)
    {
        var k = keys;
        if (time <= k[0].time) return k[0].value;
        int last = k.Length - 1;
        if (time >= k[last].time) return k[last].value;

        // Largest i with k[i].time <= time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = k[lo];
        var b = k[lo + 1];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float s = (time - a.time) / span;
        switch (a.interpolation)
        {
            case Interpolation.Step:
                return a.value;
            case Interpolation.Smooth:
            {
                float s2 = s * s, s3 = s2 * s;
                float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
                return h00 * a.value + h10 * span * tangents[lo] + h01 * b.value + h11 * span * tangents[lo + 1];
            }
            default:
                return a.value + (b.value - a.value) * s;
        }
    }
}
