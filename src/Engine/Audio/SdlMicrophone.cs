using SDL;
using static SDL.SDL3;

namespace PetHouse.Engine;

/// <summary>
/// The desktop's recording device through SDL's audio capture: 32-bit float mono at the rate asked
/// for, converted by SDL from whatever the device gives. SDL fills its stream on its own thread;
/// each frame the captured samples are moved into the recording clip, through one reused buffer.
/// SDL's audio is started on the first question about devices, so a player who never records pays
/// nothing at start-up. Without a device, or without the library, it behaves as no microphone.
/// </summary>
public sealed unsafe class SdlMicrophone : IMicrophone, IDisposable
{
    private const int ScratchFrames = 8192;

    private readonly float[] scratch = new float[ScratchFrames];
    private bool initTried;
    private bool available;
    private bool toldNone;
    private SDL_AudioStream* stream;
    private CaptureBuffer? buffer;
    private bool recording;

    public string[] devices
    {
        get
        {
            if (!EnsureAudio()) return Array.Empty<string>();
            using var ids = SDL_GetAudioRecordingDevices();
            if (ids == null || ids.Count == 0) return Array.Empty<string>();
            var names = new string[ids.Count];
            for (int i = 0; i < ids.Count; i++) names[i] = SDL_GetAudioDeviceName(ids[i]) ?? $"Microphone {i + 1}";
            return names;
        }
    }

    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        if (lengthSec <= 0 || frequency <= 0) return null;
        End(deviceName);
        if (!EnsureAudio()) return null;
        if (!TryFindDevice(deviceName, out var device))
        {
            if (!toldNone) { Log.Warn(deviceName == null ? NoMicrophone.Message : $"No microphone named \"{deviceName}\"."); toldNone = true; }
            return null;
        }
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = frequency };
        stream = SDL_OpenAudioDeviceStream(device, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            Log.Warn($"The microphone could not be opened: {SDL_GetError()}");
            return null;
        }
        if (!SDL_ResumeAudioStreamDevice(stream))
        {
            Log.Warn($"The microphone would not start: {SDL_GetError()}");
            CloseStream();
            return null;
        }
        buffer = new CaptureBuffer(lengthSec, frequency, loop);
        recording = true;
        return buffer.clip;
    }

    public int GetPosition(string? deviceName) => buffer != null && (recording || buffer.IsFull) ? buffer.Position : 0;

    public void End(string? deviceName)
    {
        recording = false;
        buffer = null;
        CloseStream();
    }

    public bool IsRecording(string? deviceName) => recording;

    public void Update(float seconds)
    {
        if (!recording || stream == null || buffer == null) return;
        fixed (float* p = scratch)
        {
            while (true)
            {
                int got = SDL_GetAudioStreamData(stream, (IntPtr)p, ScratchFrames * sizeof(float));
                if (got <= 0) break;
                buffer.Write(scratch.AsSpan(0, got / sizeof(float)));
                if (buffer.IsFull)
                {
                    // A one-time recording is complete; stop listening but keep the clip for the reader.
                    recording = false;
                    CloseStream();
                    break;
                }
                if (got < ScratchFrames * sizeof(float)) break;
            }
        }
    }

    public void Dispose()
    {
        End(null);
        if (available) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        available = false;
    }

    private bool EnsureAudio()
    {
        if (initTried) return available;
        initTried = true;
        try
        {
            // The game answers SIGINT and SIGTERM itself; SDL must not take them over.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
            SDL_SetHint(SDL_HINT_APP_NAME, Application.productName);
            available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            if (!available) Log.Warn($"Sound capture is unavailable ({SDL_GetError()}); the pet cannot hear you.");
            else Log.Info($"sound capture through SDL ({SDL_GetCurrentAudioDriver()})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"Sound capture library unavailable ({e.GetType().Name}); the pet cannot hear you.");
            available = false;
        }
        return available;
    }

    private static bool TryFindDevice(string? name, out SDL_AudioDeviceID device)
    {
        device = default;
        using var ids = SDL_GetAudioRecordingDevices();
        if (ids == null || ids.Count == 0) return false;
        if (name == null)
        {
            device = SDL_AUDIO_DEVICE_DEFAULT_RECORDING;
            return true;
        }
        for (int i = 0; i < ids.Count; i++)
            if (SDL_GetAudioDeviceName(ids[i]) == name) { device = ids[i]; return true; }
        return false;
    }

    private void CloseStream()
    {
        if (stream == null) return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
