namespace PetHouse.Engine;

/// <summary>
/// One sound being played: a clip, a position and a gain. Its logical position moves with frame
/// time, so "has it finished?" has the same answer with or without a sound device; the mixer keeps
/// a render position of its own that follows the device and is pulled back if the two drift apart.
/// </summary>
public sealed class AudioVoice
{
    public AudioClip? clip { get; private set; }
    public bool loop;
    /// <summary>Playback rate; 2 plays twice as fast and an octave up. Negative counts as 0.</summary>
    public float rate = 1f;
    /// <summary>Final linear gain; the owner refreshes it each frame.</summary>
    public float gain = 1f;
    public bool paused;

    /// <summary>Position in sample frames of the clip.</summary>
    public double position;
    public bool active { get; private set; }

    internal double renderPosition;
    internal bool renderFinished;

    /// <summary>The clip's samples are still being made; the voice waits at its start position.</summary>
    public bool waitingForData => active && clip != null && clip.LoadedData == null;

    public void Start(AudioClip clip, bool loop, double fromFrame = 0)
    {
        this.clip = clip;
        this.loop = loop;
        paused = false;
        active = true;
        position = Math.Clamp(fromFrame, 0, Math.Max(0, clip.samples));
        renderPosition = position;
        renderFinished = false;
        if (clip.samples == 0) active = false;
    }

    public void Stop()
    {
        active = false;
        paused = false;
    }

    /// <summary>Moves the logical position by <paramref name="seconds"/>. Returns whether the voice still plays.</summary>
    public bool Advance(float seconds)
    {
        if (!active || paused || clip == null) return active;
        if (clip.LoadedData == null) return true;
        position += seconds * clip.frequency * Math.Max(0f, rate);
        if (position < clip.samples) return true;
        if (loop)
        {
            position %= clip.samples;
            return true;
        }
        position = clip.samples;
        active = false;
        return false;
    }

    /// <summary>Moves to a frame (for the source's time setter).</summary>
    public void Seek(double frame)
    {
        if (clip == null) return;
        position = Math.Clamp(frame, 0, Math.Max(0, clip.samples - 1));
        renderPosition = position;
        renderFinished = false;
    }
}
