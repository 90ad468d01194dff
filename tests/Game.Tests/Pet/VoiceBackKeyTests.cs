/*
 * Escape is pressed at different moments of a talk-back turn, and once after the turn is over.
 * During a turn the key must end recording or replay, close the microphone and bring the music
 * back, without reaching the room's own exit question. Once the turn has finished, the same key
 * opens that question again.
 */
namespace PetHouse.Tests.Pet;

public class VoiceBackKeyTests : VoiceTest
{
    public static TheoryData<string> Moments => new() { "listening", "waiting for the replay", "talking back" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Escape_ends_the_whole_turn_the_pet_idles_the_music_returns_and_no_replay_follows(string moment)
    {
        StartWithMicrophone();
        Press();
        Wait(1.5f);
        // A second press ends the recording, and the 1.5 s before it clears the one-second repeat
        // guard. Stopping there leaves the replay pending; waiting for isPlaying moves on into the
        // replay itself.
        if (moment != "listening") Press();
        if (moment == "talking back") SecondsUntil(() => voice.isPlaying, 1f);
        Assert.False(MusicPlaying);

        run.backend.PressKey(Key.Escape);
        run.Frame(Dt);
        Assert.False(voice.isRecording);
        Assert.False(voice.isPlaying);
        Assert.False(hud!.isMicrophoneEnabled);
        Assert.False(Microphone.IsRecording(null));
        Assert.True(MusicPlaying);
        Until(Constants.IDLE);
        // Only the turn ended: the room's own back step (its exit question) did not run.
        Assert.False(hud.isSettingsOpen);

        // A replay follows half a second after recording stops, so a full second would reveal one
        // that was still scheduled.
        Wait(1f);
        Assert.False(voice.isPlaying);
        Assert.Equal(Constants.IDLE, State);
    }

    [Fact]
    public void After_a_turn_has_ended_escape_is_the_room_s_own_again()
    {
        StartWithMicrophone();
        Press();
        Wait(1.5f);
        Press();
        SecondsUntil(() => voice.isPlaying, 1f);
        SecondsUntil(() => !voice.isPlaying, 3f);
        run.backend.PressKey(Key.Escape);
        run.Frame(Dt);
        Assert.True(hud!.isSettingsOpen);
        Assert.True(hud.isExitPanelOpen);
    }
}
