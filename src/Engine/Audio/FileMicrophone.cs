namespace PetHouse.Engine;

/// <summary>
/// A microphone that "hears" given samples, paced by frame time like a real one. After the
/// samples run out it hears silence. Used by tests of anything that records.
/// </summary>
public sealed class FileMicrophone : IMicrophone
{
    private readonly float[] input;
    private readonly int inputRate;
    private readonly string deviceName;
    private AudioClip? clip;
    private bool loop;
    private bool recording;
    private double heardSeconds;
    private long written;

    public FileMicrophone(float[] monoSamples, int sampleRate, string deviceName = "Test microphone")
    {
        input = monoSamples ?? throw new ArgumentNullException(nameof(monoSamples));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        inputRate = sampleRate;
        this.deviceName = deviceName;
    }

    public string[] devices => new[] { deviceName };

    public AudioClip? Start(string? name, bool loop, int lengthSec, int frequency)
    {
        if (!Matches(name) || lengthSec <= 0 || frequency <= 0) return null;
        clip = AudioClip.Create("Microphone", lengthSec * frequency, 1, frequency);
        this.loop = loop;
        recording = true;
        heardSeconds = 0;
        written = 0;
        return clip;
    }

    public int GetPosition(string? name) =>
        Matches(name) && recording && clip != null ? (int)(written % clip.samples) : 0;

    public void End(string? name)
    {
        if (Matches(name)) recording = false;
    }

    public bool IsRecording(string? name) => Matches(name) && recording;

    public void Update(float seconds)
    {
        if (!recording || clip == null || seconds <= 0) return;
        heardSeconds += seconds;
        long target = (long)(heardSeconds * clip.frequency);
        if (!loop) target = Math.Min(target, clip.samples);
        int count = (int)Math.Min(target - written, clip.samples);
        if (count <= 0) return;
        var chunk = new float[count];
        for (int i = 0; i < count; i++)
        {
            long src = (written + i) * inputRate / clip.frequency;
            chunk[i] = src < input.Length ? input[src] : 0f;
        }
        clip.SetData(chunk, (int)(written % clip.samples));
        written += count;
        if (!loop && written >= clip.samples) recording = false;
    }

    private bool Matches(string? name) => name == null || name == deviceName;
}
