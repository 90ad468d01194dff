namespace PetHouse.Engine;

/// <summary>
/// Every live audio source, the output device and the microphone. Once per frame (after
/// LateUpdate) it moves playback on by the real frame time and lets the device pull a fresh mix.
/// </summary>
public static class AudioSystem
{
    private sealed class FrameHook : IEngineSystem
    {
        public int Order => 100;
        public void LateStep() => Update(Time.unscaledDeltaTime);
        public void Reset() => AudioSystem.Reset();
    }

    private static readonly FrameHook hook = new();
    private static readonly List<AudioSource> sources = new(64);
    private static readonly List<AudioVoice> mixList = new(64);
    private static readonly AudioRenderCallback renderCallback = Render;
    private static float masterVolume = 1f;

    public static IAudioDevice Device { get; private set; } = new NullAudioDevice();

    /// <summary>Every source that has woken and is not destroyed, on active objects or not.</summary>
    public static IReadOnlyList<AudioSource> AllSources => sources;

    /// <summary>Overall volume, 0..1.</summary>
    public static float volume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static void Register(AudioSource source)
    {
        if (!EngineLoop.HasSystem(hook)) EngineLoop.RegisterSystem(hook);
        if (!sources.Contains(source)) sources.Add(source);
    }

    public static void Unregister(AudioSource source) => sources.Remove(source);

    /// <summary>Makes <paramref name="device"/> the output; the previous one is closed.</summary>
    public static void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (ReferenceEquals(device, Device)) return;
        var old = Device;
        Device = device;
        old.Dispose();
    }

    /// <summary>Opens the sound card through raylib (silent stand-in if none) and uses it.</summary>
    public static IAudioDevice OpenRaylibDevice()
    {
        var device = RaylibAudioDevice.OpenOrNull(renderCallback);
        UseDevice(device);
        return device;
    }

    /// <summary>
    /// Uses the desktop's recording device, or, when <paramref name="wavFile"/> is given, a
    /// microphone that hears that file (scripted sessions and tests). A file that cannot be read
    /// leaves no microphone and says why.
    /// </summary>
    public static IMicrophone OpenMicrophone(string? wavFile = null)
    {
        IMicrophone mic;
        if (string.IsNullOrEmpty(wavFile)) mic = new SdlMicrophone();
        else
        {
            try { mic = FileMicrophone.FromWav(wavFile); }
            catch (InvalidDataException e)
            {
                Log.Warn($"the microphone file cannot be used: {e.Message}");
                mic = new NoMicrophone();
            }
        }
        Microphone.Use(mic);
        return mic;
    }

    /// <summary>One frame of audio: advance every source and the microphone, then feed the device.</summary>
    public static void Update(float unscaledSeconds)
    {
        float dt = Math.Max(0f, unscaledSeconds);
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            var s = sources[i];
            if (!s) { sources.RemoveAt(i); continue; }
            s.Advance(dt, masterVolume);
        }
        Microphone.Current.Update(dt);
        Device.Update();
    }

    /// <summary>The device's pull: mixes every sounding voice into <paramref name="output"/>.</summary>
    public static void Render(Span<float> output, int sampleRate)
    {
        mixList.Clear();
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s) continue;
            if (s.MainVoice.active) mixList.Add(s.MainVoice);
            var shots = s.OneShotVoices;
            for (int k = 0; k < shots.Count; k++) mixList.Add(shots[k]);
        }
        SoftwareMixer.Mix(mixList, output, sampleRate);
    }

    /// <summary>Forgets every source and any test microphone (a fresh engine or the next test); keeps the device.</summary>
    public static void Reset()
    {
        sources.Clear();
        mixList.Clear();
        masterVolume = 1f;
        Microphone.Use(new NoMicrophone());
    }
}
