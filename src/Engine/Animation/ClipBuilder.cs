namespace PetHouse.Engine;

/// <summary>
/// Authors a clip in code. Keys are (time in seconds, value) pairs; tracks use the interpolation set
/// by the last <see cref="Linear"/>/<see cref="Smooth"/>/<see cref="Interp"/> call (linear at first).
/// <code>
/// var clip = new ClipBuilder("HeadPunch", 1.2f)
///     .Rotate("Body/Head", (0, 0), (0.2f, -20), (1.2f, 0))
///     .Event(1.1f, "OnEnd")
///     .Build();
/// </code>
/// </summary>
public sealed class ClipBuilder
{
    private readonly string name;
    private readonly float length;
    private bool loop;
    private Interpolation mode = Interpolation.Linear;
    private readonly List<FloatTrack> floats = new();
    private readonly List<SpriteTrack> sprites = new();
    private readonly List<AnimationEvent> events = new();

    public ClipBuilder(string name, float length, bool loop = false)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), "a clip needs a positive length");
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    public ClipBuilder Loop(bool on = true) { loop = on; return this; }

    /// <summary>Interpolation of the tracks added after this call.</summary>
    public ClipBuilder Interp(Interpolation interpolation) { mode = interpolation; return this; }
    public ClipBuilder Linear() => Interp(Interpolation.Linear);
    public ClipBuilder Smooth() => Interp(Interpolation.Smooth);

    /// <summary>Any float property (see <see cref="AnimProperty"/>) with the current interpolation.</summary>
    public ClipBuilder Property(string path, string property, params (float time, float value)[] keys)
        => Property(path, property, AnimProperty.IsDiscrete(property) ? Interpolation.Step : mode, keys);

    public ClipBuilder Property(string path, string property, Interpolation interpolation, params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        var k = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) k[i] = new Keyframe(keys[i].time, keys[i].value, interpolation);
        floats.Add(new FloatTrack(path, property, new AnimationCurve(k)));
        return this;
    }

    public ClipBuilder Curve(string path, string property, AnimationCurve curve)
    {
        floats.Add(new FloatTrack(path, property, curve));
        return this;
    }

    public ClipBuilder MoveX(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.PositionX, keys);
    public ClipBuilder MoveY(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.PositionY, keys);

    /// <summary>Both position axes: keys are (time, x, y).</summary>
    public ClipBuilder Move(string path, params (float time, float x, float y)[] keys)
    {
        Property(path, AnimProperty.PositionX, keys.Select(k => (k.time, k.x)).ToArray());
        return Property(path, AnimProperty.PositionY, keys.Select(k => (k.time, k.y)).ToArray());
    }

    /// <summary>Local rotation in degrees (counter-clockwise, about z).</summary>
    public ClipBuilder Rotate(string path, params (float time, float degrees)[] keys) => Property(path, AnimProperty.Rotation, keys);

    public ClipBuilder ScaleX(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.ScaleX, keys);
    public ClipBuilder ScaleY(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.ScaleY, keys);

    /// <summary>Uniform scale: the same keys on x and y.</summary>
    public ClipBuilder Scale(string path, params (float time, float value)[] keys)
    {
        Property(path, AnimProperty.ScaleX, keys);
        return Property(path, AnimProperty.ScaleY, keys);
    }

    /// <summary>Both scale axes: keys are (time, x, y).</summary>
    public ClipBuilder Scale(string path, params (float time, float x, float y)[] keys)
    {
        Property(path, AnimProperty.ScaleX, keys.Select(k => (k.time, k.x)).ToArray());
        return Property(path, AnimProperty.ScaleY, keys.Select(k => (k.time, k.y)).ToArray());
    }

    /// <summary>SpriteRenderer alpha, 0..1.</summary>
    public ClipBuilder Alpha(string path, params (float time, float alpha)[] keys) => Property(path, AnimProperty.SpriteAlpha, keys);

    /// <summary>SpriteRenderer tint (red, green, blue; alpha is left alone).</summary>
    public ClipBuilder Tint(string path, params (float time, Color32 color)[] keys)
    {
        Property(path, AnimProperty.SpriteRed, keys.Select(k => (k.time, k.color.r / 255f)).ToArray());
        Property(path, AnimProperty.SpriteGreen, keys.Select(k => (k.time, k.color.g / 255f)).ToArray());
        return Property(path, AnimProperty.SpriteBlue, keys.Select(k => (k.time, k.color.b / 255f)).ToArray());
    }

    /// <summary>Shows and hides the object at <paramref name="path"/>.</summary>
    public ClipBuilder Active(string path, params (float time, bool on)[] keys)
        => Property(path, AnimProperty.Active, Interpolation.Step, keys.Select(k => (k.time, k.on ? 1f : 0f)).ToArray());

    /// <summary>Swaps the SpriteRenderer picture.</summary>
    public ClipBuilder Sprite(string path, params (float time, Texture? sprite)[] keys) => Sprite(path, AnimProperty.Sprite, keys);

    /// <summary>Swaps a picture slot named "Type.member" (an Image's sprite, say).</summary>
    public ClipBuilder Sprite(string path, string property, params (float time, Texture? sprite)[] keys)
    {
        sprites.Add(new SpriteTrack(path, property, keys));
        return this;
    }

    public ClipBuilder AnchoredX(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.AnchoredX, keys);
    public ClipBuilder AnchoredY(string path, params (float time, float value)[] keys) => Property(path, AnimProperty.AnchoredY, keys);

    /// <summary>Both anchored-position axes in design pixels: keys are (time, x, y).</summary>
    public ClipBuilder Anchored(string path, params (float time, float x, float y)[] keys)
    {
        AnchoredX(path, keys.Select(k => (k.time, k.x)).ToArray());
        return AnchoredY(path, keys.Select(k => (k.time, k.y)).ToArray());
    }

    public ClipBuilder CanvasAlpha(string path, params (float time, float alpha)[] keys) => Property(path, AnimProperty.CanvasGroupAlpha, keys);
    public ClipBuilder GraphicAlpha(string path, params (float time, float alpha)[] keys) => Property(path, AnimProperty.GraphicAlpha, keys);

    /// <summary>Calls <paramref name="functionName"/> on the animated object's behaviours when playback passes <paramref name="time"/>.</summary>
    public ClipBuilder Event(float time, string functionName)
    {
        events.Add(new AnimationEvent(time, functionName));
        return this;
    }

    public AnimationClip Build() => new(name, length, loop, floats, sprites, events);
}
