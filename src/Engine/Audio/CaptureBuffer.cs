namespace PetHouse.Engine;

/// <summary>
/// Where a microphone writes what it hears: a mono clip of fixed length, filled circularly when
/// looping. A one-time recording stops taking samples once the clip is full and then reports the
/// whole clip as written, so a recording that ran to its limit keeps every sample.
/// </summary>
internal sealed class CaptureBuffer
{
    public AudioClip clip { get; }
    public bool loop { get; }
    /// <summary>Samples taken since the start (not wrapped).</summary>
    public long written { get; private set; }

    public CaptureBuffer(int lengthSec, int frequency, bool loop)
    {
        clip = AudioClip.Create("Microphone", checked(lengthSec * frequency), 1, frequency);
        this.loop = loop;
    }

    public bool IsFull => !loop && written >= clip.samples;

    /// <summary>The frame written next; a full one-time clip reports its length.</summary>
    public int Position => IsFull ? clip.samples : (int)(written % Math.Max(1, clip.samples));

    /// <summary>Appends samples; a full one-time clip drops the rest. Returns how many were kept.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        if (clip.samples == 0) return 0;
        var take = samples;
        if (!loop) take = take[..(int)Math.Min(take.Length, clip.samples - written)];
        else if (take.Length > clip.samples)
        {
            // Only the newest clip's worth survives a wrap; the older samples still count as heard.
            written += take.Length - clip.samples;
            take = take[^clip.samples..];
        }
        if (take.Length == 0) return 0;
        clip.SetData(take, (int)(written % clip.samples));
        written += take.Length;
        return take.Length;
    }
}
