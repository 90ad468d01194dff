namespace PetHouse.Engine;

public enum AudioDataLoadState { Unloaded, Loading, Loaded, Failed }

/// <summary>
/// A named sound: interleaved samples at a sample rate, handed in and out as floats (-1..1) and
/// kept as 16-bit values, half the memory for no loss a player could hear. Its length is known up
/// front; the samples may arrive later from a loader (generated or read from a cache), so a
/// catalogue can hand out every clip at start-up without waiting for all of them.
/// </summary>
public sealed class AudioClip
{
    private readonly object gate = new();
    /// <summary>A kept sample's value as a float: full scale is 32767.</summary>
    internal const float SampleToFloat = 1f / 32767f;

    private Func<short[]>? loader;
    private volatile short[]? data;
    private volatile AudioDataLoadState state;

    public string name { get; set; }
    /// <summary>Length in sample frames (one frame holds one sample per channel).</summary>
    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>Playing a clip whose data is not loaded waits for it instead of blocking the frame.</summary>
    public bool loadInBackground { get; set; }

    public AudioDataLoadState loadState => state;

    private AudioClip(string name, int lengthSamples, int channels, int frequency, short[]? data, Func<short[]>? loader)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        this.data = data;
        this.loader = loader;
        state = data != null ? AudioDataLoadState.Loaded : AudioDataLoadState.Unloaded;
    }

    /// <summary>A silent clip, ready to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, lengthSamples, channels, frequency, new short[checked(lengthSamples * channels)], null);

    /// <summary>A clip of these interleaved samples.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (channels < 1 || interleaved.Length % channels != 0)
            throw new ArgumentException("sample count is not a whole number of frames", nameof(interleaved));
        return new(name, interleaved.Length / channels, channels, frequency, ToSamples(interleaved), null);
    }

    /// <summary>A clip whose samples come from <paramref name="load"/> on first need.</summary>
    public static AudioClip CreateDeferred(string name, int lengthSamples, int channels, int frequency, Func<float[]> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        return new(name, lengthSamples, channels, frequency, null, () => ToSamples(load()));
    }

    /// <summary>The same with samples already 16-bit (a cache read), which are kept as they are.</summary>
    public static AudioClip CreateDeferredPcm(string name, int lengthSamples, int channels, int frequency, Func<short[]> load)
    {
        ArgumentNullException.ThrowIfNull(load);
        return new(name, lengthSamples, channels, frequency, null, load);
    }

    /// <summary>The samples when loaded, else null; the mixer reads this and never blocks.</summary>
    internal short[]? LoadedData => data;

    /// <summary>A float sample as it is kept: clamped to -1..1 and rounded to the nearest step.</summary>
    public static short ToSample(float x) => (short)MathF.Round(Math.Clamp(float.IsNaN(x) ? 0f : x, -1f, 1f) * 32767f);

    /// <summary>Float samples as they are kept.</summary>
    public static short[] ToSamples(float[] samples)
    {
        var kept = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) kept[i] = ToSample(samples[i]);
        return kept;
    }

    /// <summary>Loads the samples now, on this thread, unless they are there already. False if the loader failed.</summary>
    public bool LoadAudioData()
    {
        if (data != null) return true;
        lock (gate)
        {
            if (data != null) return true;
            if (loader == null || state == AudioDataLoadState.Failed) return false;
            state = AudioDataLoadState.Loading;
            try
            {
                data = Fit(loader());
                loader = null;
                state = AudioDataLoadState.Loaded;
                return true;
            }
            catch (Exception e)
            {
                state = AudioDataLoadState.Failed;
                Log.Error($"sound \"{name}\" could not be made: {e.Message}");
                return false;
            }
        }
    }

    /// <summary>Starts loading on a worker thread; returns at once.</summary>
    public void LoadAudioDataAsync()
    {
        if (state != AudioDataLoadState.Unloaded) return;
        state = AudioDataLoadState.Loading;
        ThreadPool.QueueUserWorkItem(static c => c.LoadAudioData(), this, preferLocal: false);
    }

    /// <summary>Hands over samples made elsewhere (a cache read). Ignored when the clip is loaded already.</summary>
    public void SupplyData(float[] interleaved)
    {
        lock (gate)
        {
            if (data != null) return;
            data = Fit(ToSamples(interleaved));
            loader = null;
            state = AudioDataLoadState.Loaded;
        }
    }

    // A loader that returns a slightly different length must not shift playback maths.
    private short[] Fit(short[] produced)
    {
        int want = samples * channels;
        if (produced.Length == want) return produced;
        var fitted = new short[want];
        Array.Copy(produced, fitted, Math.Min(want, produced.Length));
        return fitted;
    }

    /// <summary>
    /// Copies samples from frame <paramref name="offsetSamples"/> into <paramref name="target"/>,
    /// wrapping around the end of the clip (recordings are circular).
    /// </summary>
    public bool GetData(float[] target, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!LoadAudioData()) return false;
        var src = data!;
        if (src.Length == 0) return false;
        int start = Mod(offsetSamples * channels, src.Length);
        CopyWrapped(src, start, target, 0, target.Length);
        return true;
    }

    /// <summary>Writes samples from frame <paramref name="offsetSamples"/>, wrapping around the end of the clip.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(source);
        return SetData(source.AsSpan(), offsetSamples);
    }

    /// <summary>The same from a span, so a capture loop can hand over part of a reused buffer.</summary>
    public bool SetData(ReadOnlySpan<float> source, int offsetSamples)
    {
        if (!LoadAudioData()) return false;
        var dst = data!;
        if (dst.Length == 0) return false;
        int pos = Mod(offsetSamples * channels, dst.Length);
        int n = Math.Min(source.Length, dst.Length);
        for (int i = 0; i < n; i++)
        {
            dst[pos] = ToSample(source[i]);
            if (++pos == dst.Length) pos = 0;
        }
        return true;
    }

    private static void CopyWrapped(short[] src, int start, float[] dst, int dstStart, int count)
    {
        int pos = start;
        for (int i = 0; i < count; i++)
        {
            dst[dstStart + i] = src[pos] * SampleToFloat;
            if (++pos == src.Length) pos = 0;
        }
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;

    public override string ToString() => $"{name} ({length:0.###} s, {frequency} Hz)";
}
