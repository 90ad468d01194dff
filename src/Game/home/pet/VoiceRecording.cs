namespace PetHouse;

/// <summary>
/// The pet's talk-back voice: records the player for up to 30 s while the pet listens, then, half
/// a second after the recording ends, plays it back faster and higher while the pet talks. The
/// background music is off from the start of a recording to the end of its replay. Other
/// components read <see cref="isRecording"/> and <see cref="isPlaying"/>; the HUD's microphone
/// button drives it. Its own object carries the audio source the replay plays on.
/// </summary>
public class VoiceRecording : Behaviour
{
    public static VoiceRecording? instance;

    private AudioClip? voiceClip;
    private AudioSource? voiceSource;
    public bool isRecording;
    public bool isPlaying;
    public float maxRecordingTime = 30f;

    /// <summary>Seconds of buffer; also the longest recording.</summary>
    public int recordingSeconds = 30;
    public int frequency = 44100;
    public float replayPitch = 1.7f;
    public float pauseBeforeReplay = 0.5f;
    /// <summary>The pet talks for clip length x this + <see cref="talkTail"/>, a little past the voice's end.</summary>
    public float talkPerClipSecond = 0.58f;
    public float talkTail = 0.35f;

    public const string ReplayClipName = "playRecordClip";

    /// <summary>Set when the last start found no microphone that would open; the HUD tells the player.</summary>
    public bool microphoneUnavailable { get; private set; }

    private Routine? pendingReplay;
    private Routine? pendingEnd;

    protected override void Start() => instance = this;

    protected override void Update()
    {
        maxRecordingTime -= Time.deltaTime;
        if (maxRecordingTime <= 0f && isRecording) StopRecording();
    }

    protected override void OnDestroy()
    {
        // Leaving the room must not leave the device listening.
        if (isRecording) Microphone.End(null);
        isRecording = false;
        BackKey.Closed(this);
        if (instance == this) instance = null;
    }

    /// <summary>Starts listening. Refuses (false) unless the pet idles, nothing records or replays, and the microphone opens.</summary>
    public bool StartRecording()
    {
        var pet = Character.instance;
        if (!pet || !pet!.IsInState(Constants.IDLE) || isPlaying || isRecording) return false;

        // The device is asked first: without one the pet must not start listening to nothing.
        var clip = Microphone.Start(null, false, recordingSeconds, frequency);
        microphoneUnavailable = clip == null;
        if (clip == null) return false;

        maxRecordingTime = recordingSeconds;
        pet.PlayAnimation(Constants.LISTEN);
        isRecording = true;
        voiceSource = GetComponent<AudioSource>();
        voiceClip = clip;
        ShowButton(recording: true);
        if (AudioManager.instance) AudioManager.instance!.StopSound();
        // Escape while the pet listens or talks back ends the whole turn.
        BackKey.Opened(this, AbortAll);
        return true;
    }

    /// <summary>Ends a running recording, makes the replay clip of what was heard and schedules the replay.</summary>
    public void StopRecording()
    {
        if (!isRecording) return;
        isRecording = false;
        int heard = Microphone.GetPosition(null);
        Microphone.End(null);

        // A one-time recording that ran to its limit reports the whole buffer, so a 30 s turn replays all 30 s.
        int n = voiceClip == null ? 0 : Math.Clamp(heard, 0, voiceClip.samples);
        var samples = new float[n];
        if (n > 0) voiceClip!.GetData(samples, 0);
        voiceClip = AudioClip.FromSamples(ReplayClipName, samples, 1, frequency);
        if (voiceSource) voiceSource!.clip = voiceClip;

        StopCoroutine(pendingReplay);
        pendingReplay = StartCoroutine(ReplayAfterPause());
        ShowButton(recording: false);
        // Also at the time limit: the HUD must not stay in its recording position.
        if (UIButtonHandler.instance) UIButtonHandler.instance!.isMicrophoneEnabled = false;
    }

    /// <summary>The replay: the pet talks while the recording plays back at the raised pitch.</summary>
    public void PlaySound()
    {
        pendingReplay = null;
        if (Character.instance) Character.instance!.PlayAnimation(Constants.TALK);
        if (voiceSource)
        {
            voiceSource!.Stop();
            voiceSource.pitch = replayPitch;
            voiceSource.Play();
        }
        isPlaying = true;
        float length = voiceClip?.length ?? 0f;
        StopCoroutine(pendingEnd);
        pendingEnd = StartCoroutine(EndAfter(length * talkPerClipSecond + talkTail));
    }

    /// <summary>The end of a replay: the pet idles again and the music comes back.</summary>
    public void StopPlayingNaturally()
    {
        if (!isPlaying) { CancelEnd(); return; }
        if (Character.instance) Character.instance!.PlayAnimation(Constants.IDLE);
        StopPlaying();
    }

    /// <summary>Cuts a replay short, leaving the pet's animation as it is.</summary>
    public void StopPlaying()
    {
        CancelEnd();
        if (!isPlaying) return;
        if (voiceSource)
        {
            voiceSource!.Stop();
            voiceSource.pitch = 1f;
        }
        isPlaying = false;
        if (AudioManager.instance) AudioManager.instance!.PlaySound();
        BackKey.Closed(this);
    }

    /// <summary>Ends everything at once: no replay follows, the pet idles and the music resumes.</summary>
    public void AbortAll()
    {
        bool busy = isRecording || isPlaying || pendingReplay != null;
        if (isRecording) StopRecording();
        if (isPlaying) StopPlaying();
        StopCoroutine(pendingReplay);
        pendingReplay = null;
        if (UIButtonHandler.instance) UIButtonHandler.instance!.isMicrophoneEnabled = false;
        BackKey.Closed(this);
        if (!busy) return;
        if (Character.instance) Character.instance!.PlayAnimation(Constants.IDLE);
        if (AudioManager.instance) AudioManager.instance!.PlaySound();
    }

    private void CancelEnd()
    {
        StopCoroutine(pendingEnd);
        pendingEnd = null;
    }

    private static void ShowButton(bool recording)
    {
        var hud = UIButtonHandler.instance;
        if (!hud || !hud!.microphoneButton) return;
        if (hud.microphoneButton!.GetComponent<Image>() is { } image)
            image.sprite = recording ? hud.spriteMicrophoneEnabled : hud.spriteMicrophoneDisabled;
    }

    private IEnumerator ReplayAfterPause()
    {
        if (pauseBeforeReplay > 0f) yield return new WaitForSeconds(pauseBeforeReplay);
        PlaySound();
    }

    private IEnumerator EndAfter(float seconds)
    {
        if (seconds > 0f) yield return new WaitForSeconds(seconds);
        pendingEnd = null;
        StopPlayingNaturally();
    }
}
