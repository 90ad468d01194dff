using Raylib_cs;

namespace PetHouse.Engine;

/// <summary>
/// The sound card through raylib: one mono 16-bit stream that the software mixer refills whenever
/// raylib has used up one of its buffers. Buffers are allocated once.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int DefaultBufferFrames = 2048;

    private readonly AudioRenderCallback render;
    private readonly float[] mixBuffer;
    private readonly short[] pcm;
    private AudioStream stream;
    private bool open;

    public string Name => "raylib";
    public bool IsAudible => open;
    public int SampleRate { get; }

    private RaylibAudioDevice(AudioRenderCallback render, int sampleRate, int bufferFrames)
    {
        this.render = render;
        SampleRate = sampleRate;
        mixBuffer = new float[bufferFrames];
        pcm = new short[bufferFrames];
    }

    /// <summary>Opens the default sound card; without one returns a <see cref="NullAudioDevice"/> and logs one line.</summary>
    public static IAudioDevice OpenOrNull(AudioRenderCallback render, int sampleRate = NullAudioDevice.DefaultSampleRate,
        int bufferFrames = DefaultBufferFrames)
    {
        ArgumentNullException.ThrowIfNull(render);
        try
        {
            if (!Raylib.IsAudioDeviceReady()) Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warn("No sound device could be opened; the game runs silent.");
                return new NullAudioDevice();
            }
            var device = new RaylibAudioDevice(render, sampleRate, bufferFrames);
            Raylib.SetAudioStreamBufferSizeDefault(bufferFrames);
            device.stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
            if (!Raylib.IsAudioStreamValid(device.stream))
            {
                Raylib.CloseAudioDevice();
                Log.Warn("The sound device refused an audio stream; the game runs silent.");
                return new NullAudioDevice();
            }
            device.open = true;
            // Prime both halves of the stream's double buffer before it starts pulling.
            device.Update();
            Raylib.PlayAudioStream(device.stream);
            return device;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"Sound library unavailable ({e.GetType().Name}); the game runs silent.");
            return new NullAudioDevice();
        }
    }

    public void Update()
    {
        if (!open) return;
        // raylib double-buffers; refill every half it has finished with, at most both.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            render(mixBuffer, SampleRate);
            for (int s = 0; s < mixBuffer.Length; s++)
                pcm[s] = (short)(Math.Clamp(mixBuffer[s], -1f, 1f) * short.MaxValue);
            fixed (short* p = pcm) Raylib.UpdateAudioStream(stream, p, pcm.Length);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
