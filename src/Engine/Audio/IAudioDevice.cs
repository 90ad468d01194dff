namespace PetHouse.Engine;

/// <summary>Fills <paramref name="output"/> (mono, -1..1) with the next stretch of sound.</summary>
public delegate void AudioRenderCallback(Span<float> output, int sampleRate);

/// <summary>Where mixed sound goes. <see cref="Update"/> runs once per frame on the main thread.</summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }
    /// <summary>False for the silent stand-in used without a sound card and in tests.</summary>
    bool IsAudible { get; }
    int SampleRate { get; }
    void Update();
}

/// <summary>No sound card, or tests: plays nothing. Sources still keep time.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public const int DefaultSampleRate = 22050;

    public string Name => "none";
    public bool IsAudible => false;
    public int SampleRate => DefaultSampleRate;
    public void Update() { }
    public void Dispose() { }
}
