namespace PetHouse.Engine;

/// <summary>
/// A float property of one object under the animated object, keyed over time.
/// <see cref="path"/> is relative to the animated object ("Body/Head/EarLeft"; "" is the object itself).
/// </summary>
public sealed class FloatTrack
{
    public string path { get; }
    /// <summary>One of <see cref="AnimProperty"/> or a "Type.member" name.</summary>
    public string property { get; }
    public AnimationCurve curve { get; }

    public FloatTrack(string path, string property, AnimationCurve curve)
    {
        this.path = path ?? "";
        this.property = property;
        this.curve = curve;
    }
}

/// <summary>Picture swaps of one object's sprite slot; each key holds until the next.</summary>
public sealed class SpriteTrack
{
    private readonly float[] times;
    private readonly Texture?[] sprites;

    public string path { get; }
    public string property { get; }

    public SpriteTrack(string path, string property, params (float time, Texture? sprite)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a sprite track needs at least one key", nameof(keys));
        var sorted = keys.OrderBy(k => k.time).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        sprites = sorted.Select(k => k.sprite).ToArray();
        this.path = path ?? "";
        this.property = property;
    }

    public int keyCount => times.Length;

    /// <summary>Index of the key in force at <paramref name="time"/> (the first key before it starts).</summary>
    public int KeyAt(float time)
    {
        int i = 0;
        while (i + 1 < times.Length && times[i + 1] <= time) i++;
        return i;
    }

    public Texture? SpriteOfKey(int index) => sprites[index];
    public Texture? Evaluate(float time) => sprites[KeyAt(time)];
}

/// <summary>A call into the animated object at a clip time: <c>gameObject.SendMessage(functionName)</c>.</summary>
public readonly struct AnimationEvent
{
    public readonly float time;
    public readonly string functionName;

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }
}
