namespace PetHouse.Engine;

/// <summary>
/// Plays clips on an object. Playback keeps time with the frame clock (unscaled), so
/// <see cref="isPlaying"/> turns false when a one-time clip has run its length, with or without a
/// sound device. Putting a different clip on a playing source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int MaxOneShots = 8;

    private readonly AudioVoice main = new();
    private readonly List<AudioVoice> oneShots = new(MaxOneShots);
    private readonly List<float> oneShotScales = new(MaxOneShots);
    private readonly Stack<AudioVoice> sparesForOneShots = new();
    private AudioClip? clipValue;
    private float volumeValue = 1f;

    public bool loop;
    /// <summary>Playback rate and pitch together (2 = twice as fast, an octave up). Clamped to 0..3.</summary>
    public float pitch = 1f;
    public bool mute;
    /// <summary>Plays the clip when the source starts and whenever it is enabled again. Off by default here.</summary>
    public bool playOnAwake;
    public AudioMixerGroup? outputAudioMixerGroup;

    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            main.Stop();
            clipValue = value;
        }
    }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the clip or a one-shot is sounding (or waiting for its samples); false while paused.</summary>
    public bool isPlaying => (main.active && !main.paused) || oneShots.Count > 0;

    /// <summary>Playback position of the clip in seconds.</summary>
    public float time
    {
        get => clipValue == null || !main.active ? 0f : (float)(main.position / clipValue.frequency);
        set { if (clipValue != null) main.Seek(value * clipValue.frequency); }
    }

    public int timeSamples
    {
        get => clipValue == null || !main.active ? 0 : (int)main.position;
        set { if (clipValue != null) main.Seek(value); }
    }

    internal AudioVoice MainVoice => main;
    internal IReadOnlyList<AudioVoice> OneShotVoices => oneShots;

    protected internal override void Awake() => AudioSystem.Register(this);

    protected internal override void Start()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Register(this);
        if (started && playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
    }

    protected internal override void OnDestroy()
    {
        Stop();
        AudioSystem.Unregister(this);
    }

    /// <summary>Plays the clip from its start. A clip still being made starts once its samples exist.</summary>
    public void Play()
    {
        if (destroyed || clipValue == null) return;
        AudioSystem.Register(this);
        PrepareData(clipValue);
        main.Start(clipValue, loop);
        main.rate = ClampedPitch;
    }

    public void Stop()
    {
        main.Stop();
        for (int i = 0; i < oneShots.Count; i++) sparesForOneShots.Push(oneShots[i]);
        oneShots.Clear();
        oneShotScales.Clear();
    }

    public void Pause()
    {
        if (main.active) main.paused = true;
    }

    public void UnPause()
    {
        if (main.active) main.paused = false;
    }

    /// <summary>Plays a clip once over whatever the source plays, without touching <see cref="clip"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (destroyed || shot == null) return;
        AudioSystem.Register(this);
        PrepareData(shot);
        if (oneShots.Count == MaxOneShots) RemoveOneShot(0);
        var voice = sparesForOneShots.Count > 0 ? sparesForOneShots.Pop() : new AudioVoice();
        voice.Start(shot, false);
        voice.rate = ClampedPitch;
        if (!voice.active) { sparesForOneShots.Push(voice); return; }
        oneShots.Add(voice);
        oneShotScales.Add(Math.Max(0f, volumeScale));
    }

    private float ClampedPitch => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0f, 3f);

    // Effects are small and made on the spot; a clip marked for background loading never blocks the frame.
    private static void PrepareData(AudioClip c)
    {
        if (c.loadState == AudioDataLoadState.Loaded) return;
        if (c.loadInBackground) c.LoadAudioDataAsync();
        else c.LoadAudioData();
    }

    /// <summary>Moves playback on by <paramref name="seconds"/> of real time and refreshes the voices' gains.</summary>
    internal void Advance(float seconds, float masterGain)
    {
        float rate = ClampedPitch;
        float gain = mute ? 0f : volumeValue * masterGain * (outputAudioMixerGroup?.gain ?? 1f);
        if (main.active)
        {
            main.rate = rate;
            main.loop = loop;
            main.gain = gain;
            main.Advance(seconds);
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            v.rate = rate;
            v.gain = gain * oneShotScales[i];
            if (!v.Advance(seconds)) RemoveOneShot(i);
        }
    }

    private void RemoveOneShot(int i)
    {
        sparesForOneShots.Push(oneShots[i]);
        oneShots.RemoveAt(i);
        oneShotScales.RemoveAt(i);
    }
}
