namespace PetHouse.Engine;

/// <summary>
/// A microphone that "hears" given samples (made in code or read from a WAV file), paced by frame
/// time like a real one. After the samples run out it hears silence. Used by tests, and by the game
/// when a file is named for it, so a whole recording can be played through without a device.
/// </summary>
public sealed class FileMicrophone : IMicrophone
{
    private const int ChunkFrames = 4096;

    private readonly float[] input;
    private readonly int inputRate;
    private readonly string deviceName;
    private readonly float[] chunk = new float[ChunkFrames];
    private CaptureBuffer? buffer;
    private bool recording;
    private double heardSeconds;

    public FileMicrophone(float[] monoSamples, int sampleRate, string deviceName = "Test microphone")
    {
        input = monoSamples ?? throw new ArgumentNullException(nameof(monoSamples));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        inputRate = sampleRate;
        this.deviceName = deviceName;
    }

    /// <summary>Hears the sound of a WAV file (mixed down to mono).</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file this can read.</exception>
    public static FileMicrophone FromWav(string path)
    {
        var wav = WavFile.ReadMono(path);
        return new FileMicrophone(wav.samples, wav.sampleRate, "File " + Path.GetFileName(path));
    }

    public string[] devices => new[] { deviceName };

    public AudioClip? Start(string? name, bool loop, int lengthSec, int frequency)
    {
        if (!Matches(name) || lengthSec <= 0 || frequency <= 0) return null;
        buffer = new CaptureBuffer(lengthSec, frequency, loop);
        recording = true;
        heardSeconds = 0;
        return buffer.clip;
    }

    public int GetPosition(string? name) => Matches(name) && buffer != null && (recording || buffer.IsFull) ? buffer.Position : 0;

    public void End(string? name)
    {
        if (!Matches(name)) return;
        recording = false;
        buffer = null;
    }

    public bool IsRecording(string? name) => Matches(name) && recording;

    public void Update(float seconds)
    {
        if (!recording || buffer == null || seconds <= 0) return;
        heardSeconds += seconds;
        int rate = buffer.clip.frequency;
        long target = (long)(heardSeconds * rate);
        while (buffer.written < target && recording)
        {
            int count = (int)Math.Min(target - buffer.written, ChunkFrames);
            long from = buffer.written;
            for (int i = 0; i < count; i++)
            {
                long src = (from + i) * inputRate / rate;
                chunk[i] = src < input.Length ? input[src] : 0f;
            }
            buffer.Write(chunk.AsSpan(0, count));
            if (buffer.IsFull) recording = false;
        }
    }

    private bool Matches(string? name) => name == null || name == deviceName;
}
