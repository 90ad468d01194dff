/*
 * These tests follow a talk-back turn from button to idle: the HUD press starts the recorder, a
 * second press or the time limit stops it, and a raised replay follows after half a second while
 * the pet talks. The recorder, the HUD's microphone flag, the pet's state and the music must
 * change together, so most tests check several of them. StartWithMicrophone has to run first, as
 * it installs the microphone, fetches the recorder and waits out the HUD's guard. The remaining
 * tests cover presses that must be refused and microphones or permissions that are missing.
 */
namespace PetHouse.Tests.Pet;

public class VoiceRecordingTests : VoiceTest
{
    /// <summary>
    /// Samples are seconds times 44100, so 2 s gives 88200. Talking time is 2 x 0.58 + 0.35 = 1.51
    /// s, and at the limit 30 x 0.58 + 0.35 = 17.75 s.
    /// </summary>
    [Theory]
    // recorded seconds (30 = left alone until the limit), samples replayed, seconds the pet talks
    [InlineData(2f, 88200, 1.51f)]
    [InlineData(10f, 441000, 6.15f)]
    [InlineData(30f, 1323000, 17.75f)]
    public void The_pet_listens_then_repeats_everything_heard_raised_and_talks_for_the_clip_length_x_058_plus_035(
        float seconds, int samples, float talkSeconds)
    {
        StartWithMicrophone();
        Press();
        Assert.True(voice.isRecording);
        Assert.True(hud!.isMicrophoneEnabled);
        if (seconds < 30f)
        {
            Wait(seconds);
            Assert.Equal(Constants.LISTEN, State);
            Press();
        }
        else
        {
            Wait(29f);
            Assert.Equal(Constants.LISTEN, State);
            // After 29 s one second of the limit remains. The range allows for the recorder
            // noticing the end a frame early or up to two frames late, since time moves in steps
            // of Dt.
            Assert.InRange(SecondsUntil(() => !voice.isRecording, 2f), 1f - Dt, 1f + 2 * Dt);
        }
        Assert.False(voice.isRecording);
        Assert.False(hud.isMicrophoneEnabled); // also after the limit, so the HUD never stays locked

        Assert.InRange(SecondsUntil(() => voice.isPlaying, 1f), 0.5f - Dt, 0.5f + Dt);
        var replay = VoiceSource.clip!;
        Assert.Equal(VoiceRecording.ReplayClipName, replay.name);
        // The clip may fall short by up to 44100 / 60 = 735 samples, a sixtieth of a second, but
        // may never hold more than was recorded.
        Assert.InRange(replay.samples, samples - Rate / 60, samples);
        Assert.Equal(1.7f, VoiceSource.pitch);
        Assert.True(VoiceSource.isPlaying);
        // The replay holds what the microphone heard, from its first sample.
        var heard = new float[2000];
        replay.GetData(heard, 0);
        // The microphone plays its tone from the beginning, so an offset at the start of the
        // recording would shift the wave and fail the comparison.
        Assert.Equal(Tone(440f, 1f)[..2000], heard, PetHouse.Tests.Audio.FloatNear.OneStep);

        bool talked = false;
        // The state is sampled on each frame and remembered, because by the time the replay has
        // ended the pet may have left the talking state.
        float talk = SecondsUntil(() => !voice.isPlaying, 20f, () => talked |= State == Constants.TALK);
        Assert.True(talked);
        Assert.InRange(talk, talkSeconds - 2 * Dt, talkSeconds + 2 * Dt);
        Assert.Equal(1f, VoiceSource.pitch);
        Until(Constants.IDLE);
    }

    /// <summary>
    /// The cases sit on both sides of the one-second guard. At 1.05 s the press counts again and
    /// therefore stops the recording, which is why the expected value turns false.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    public void A_second_press_within_a_second_of_the_first_does_nothing(float gap, bool stillRecording)
    {
        StartWithMicrophone();
        Press();
        Wait(gap);
        Press();
        Assert.Equal(stillRecording, voice.isRecording);
        Assert.Equal(stillRecording, hud!.isMicrophoneEnabled);
    }

    [Fact]
    public void A_press_in_the_first_second_of_a_room_does_nothing()
    {
        // The room is set up by hand here because StartWithMicrophone waits 1.1 s, which would
        // already be past the guard under test.
        StartRoom(Constants.LIVINGROOM, withHud: true);
        Microphone.Use(new FileMicrophone(Tone(440f, 2f), Rate));
        Wait(0.5f);
        hud!.OnButton_Microphone();
        Assert.False(VoiceRecording.instance!.isRecording);
    }

    public static TheoryData<string> Blockers => new() { "busy pet", "replay", "settings", "potion cabinet", "waiting for the replay" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void A_press_while_the_pet_is_busy_replaying_or_behind_a_window_starts_nothing(string blocker)
    {
        StartWithMicrophone(room: blocker == "potion cabinet" ? Constants.KITCHENROOM : Constants.LIVINGROOM);
        switch (blocker)
        {
            case "busy pet":
                pet.PlayAnimation(Constants.EAT);
                Until(Constants.EAT);
                break;
            case "replay":
            case "waiting for the replay":
                Press();
                Wait(1.5f);
                Press();
                // The replay begins 0.5 s after the recording stops, so 0.6 s lands inside it and
                // 0.1 s lands in the gap before it. The assertion below confirms which of the two
                // was reached.
                Wait(blocker == "replay" ? 0.6f : 0.1f);
                hud!.timer = 0f; // past the anti-repeat guard, to reach the recorder's own refusal
                run.Frame(Dt);
                Assert.Equal(blocker == "replay", voice.isPlaying);
                break;
            case "settings":
                hud!.OnButton_Settings();
                break;
            case "potion cabinet":
                hud!.OnButton_PotionCabinet();
                break;
        }
        // The refused press must leave a running replay alone, so its state is compared with the
        // one before instead of with a fixed value.
        bool playingBefore = voice.isPlaying;
        Press();
        Assert.False(voice.isRecording);
        Assert.False(hud!.isMicrophoneEnabled);
        Assert.Equal(playingBefore, voice.isPlaying);
        if (blocker == "waiting for the replay")
        {
            SecondsUntil(() => voice.isPlaying, 1f); // the replay still follows
            Assert.False(voice.isRecording);
        }
    }

    [Fact]
    public void Nothing_recorded_still_runs_the_replay_and_the_pet_idles_035_s_after_it_starts()
    {
        StartWithMicrophone();
        // The recorder is called directly so that start and stop happen with no frame in between,
        // leaving a clip of zero samples. The talking time is then 0 x 0.58 + 0.35 s.
        Assert.True(voice.StartRecording());
        voice.StopRecording(); // before the microphone wrote a sample
        SecondsUntil(() => voice.isPlaying, 1f);
        Assert.Equal(0, VoiceSource.clip!.samples);
        float talk = SecondsUntil(() => !voice.isPlaying, 2f);
        Assert.InRange(talk, 0.35f - Dt, 0.35f + 2 * Dt);
        Until(Constants.IDLE);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_music_is_off_while_the_pet_listens_and_talks_and_comes_back_only_when_switched_on(int music, bool playsAfter)
    {
        // The setting is stored before the room starts, so the music is already on or off when the
        // turn begins. Ending the turn must follow this setting and not simply switch the music
        // on.
        Prefs.SetInt(Constants.MUSIC, music);
        StartWithMicrophone();
        if (music == 1) Assert.True(MusicPlaying);
        Press();
        Assert.False(MusicPlaying);
        Wait(1.5f);
        Press();
        SecondsUntil(() => voice.isPlaying, 1f);
        Assert.False(MusicPlaying);
        SecondsUntil(() => !voice.isPlaying, 3f);
        Assert.Equal(playsAfter, MusicPlaying);
    }

    [Fact]
    public void After_the_30_s_limit_the_next_press_starts_a_new_recording()
    {
        StartWithMicrophone();
        Press();
        SecondsUntil(() => !voice.isRecording, 31f);
        // Both conditions are needed, as a press is refused during a replay and also while the pet
        // is busy. A full recording takes 0.5 + 17.75 = 18.25 s to play out, within the 20 s
        // allowed.
        SecondsUntil(() => !voice.isPlaying && pet.IsInState(Constants.IDLE), 20f);
        Press();
        Assert.True(voice.isRecording);
        Assert.True(hud!.isMicrophoneEnabled);
    }

    [Fact]
    public void A_sleeping_pet_says_wake_me_up_and_nothing_records()
    {
        StartWithMicrophone();
        // The flag is set after the room has started and no frame runs before the press, so the
        // press itself has to read the stored value.
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Press();
        Assert.True(hud!.isPurchaseItemPanelOpen);
        Assert.Equal("Wake me up", hud.purchaseItemPanelTitle!.text);
        Assert.False(voice.isRecording);
    }

    [Fact]
    public void Without_a_microphone_the_pet_does_not_listen_the_button_stays_free_and_the_player_is_told()
    {
        StartWithMicrophone(new NoMicrophone());
        Permissions.Current = GamePermissions.Desktop();
        Press();
        run.Frame(Dt);
        Assert.False(voice.isRecording);
        Assert.False(hud!.isMicrophoneEnabled);
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal(UIButtonHandler.NoMicrophoneMessage, hud.purchaseItemPanelTitle!.text);
        // The extra half second gives a listening animation time to appear if one had been started
        // by mistake.
        Wait(0.5f);
        Assert.Equal(Constants.IDLE, State);
        // Nothing is locked: the room can still be left.
        hud.OnButton_Settings();
        Assert.True(hud.isSettingsOpen);
    }

    [Fact]
    public void A_microphone_that_will_not_open_tells_the_player_too()
    {
        StartWithMicrophone(new RefusingMicrophone());
        Press();
        Assert.False(voice.isRecording);
        Assert.False(hud!.isMicrophoneEnabled);
        Assert.Equal(UIButtonHandler.NoMicrophoneMessage, hud.purchaseItemPanelTitle!.text);
    }

    /// <summary>
    /// Lists a device but returns no clip from Start, so a check for an empty device list passes
    /// and the failure appears only on opening.
    /// </summary>
    private sealed class RefusingMicrophone : IMicrophone
    {
        public string[] devices => new[] { "Broken" };
        public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) => null;
        public int GetPosition(string? deviceName) => 0;
        public void End(string? deviceName) { }
        public bool IsRecording(string? deviceName) => false;
        public void Update(float seconds) { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_permission_is_asked_for_and_its_answer_acts_in_the_next_frame(bool grant)
    {
        StartWithMicrophone();
        var permissions = new ScriptedPermissions();
        Permissions.Current = permissions;
        Press();
        // The press only leaves a request pending; nothing may record until it is answered.
        Assert.Equal(1, permissions.PendingCount);
        Assert.False(voice.isRecording);

        permissions.Answer(grant);
        Assert.False(voice.isRecording); // the answer only sets a flag
        run.Frame(Dt);
        Assert.Equal(grant, voice.isRecording);
        Assert.Equal(grant, hud!.isMicrophoneEnabled);
        Assert.Equal(!grant, hud.isPurchaseItemPanelOpen);
        if (!grant) Assert.Equal(UIButtonHandler.MicrophoneDeniedMessage, hud.purchaseItemPanelTitle!.text);

        // Acted on once: later frames neither stop the recording nor repeat the message.
        Wait(1.5f);
        Assert.Equal(grant, voice.isRecording);
        if (!grant)
        {
            // The message is closed first, since an open panel could block the press. The 1.5 s
            // wait above has also carried the test past the repeat guard.
            hud.OnButton_PurchaseItemOK();
            run.Frame(Dt);
            Assert.False(hud.isPurchaseItemPanelOpen);
            Press();
            Assert.Equal(1, permissions.PendingCount); // the next press asks again
        }
    }

    [Fact]
    public void Leaving_the_room_while_recording_leaves_the_microphone_closed()
    {
        StartWithMicrophone();
        Press();
        // Confirms that the microphone was open, otherwise the check after the scene change would
        // prove nothing. Loading the same room again still counts as leaving it.
        Assert.True(Microphone.IsRecording(null));
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(2);
        Assert.False(Microphone.IsRecording(null));
    }
}
