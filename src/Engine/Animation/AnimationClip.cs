namespace PetHouse.Engine;

/// <summary>
/// Keyframed tracks and events over <see cref="length"/> seconds. A looping clip wraps its time;
/// a clip that does not loop holds its last pose. Clips are immutable and may be shared by any
/// number of states and animators. Author them with <see cref="ClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    public string name { get; }
    /// <summary>Seconds; at least a tiny positive value.</summary>
    public float length { get; }
    public bool loop { get; }
    public IReadOnlyList<FloatTrack> floatTracks { get; }
    public IReadOnlyList<SpriteTrack> spriteTracks { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> events { get; }

    internal readonly FloatTrack[] floatArray;
    internal readonly SpriteTrack[] spriteArray;
    internal readonly AnimationEvent[] eventArray;

    public AnimationClip(string name, float length, bool loop,
        IEnumerable<FloatTrack>? floatTracks = null,
        IEnumerable<SpriteTrack>? spriteTracks = null,
        IEnumerable<AnimationEvent>? events = null)
    {
        this.name = name;
        this.length = Math.Max(length, 1e-4f);
        this.loop = loop;
        floatArray = floatTracks?.ToArray() ?? Array.Empty<FloatTrack>();
        spriteArray = spriteTracks?.ToArray() ?? Array.Empty<SpriteTrack>();
        eventArray = (events ?? Array.Empty<AnimationEvent>()).OrderBy(e => e.time).ToArray();
        this.floatTracks = floatArray;
        this.spriteTracks = spriteArray;
        this.events = eventArray;
    }

    /// <summary>Clip-local sample time for a state time in seconds: wrapped when looping, clamped otherwise.</summary>
    public float SampleTime(double stateTime)
    {
        if (stateTime <= 0) return 0f;
        if (!loop) return (float)Math.Min(stateTime, length);
        return (float)(stateTime % length);
    }

    public override string ToString() => name;
}
