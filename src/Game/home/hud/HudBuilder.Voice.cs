namespace PetHouse;

public static partial class HudBuilder
{
    /// <summary>The talk-back recorder the microphone button drives, with the audio source its replay plays on.</summary>
    private static VoiceRecording BuildVoiceRecorder()
    {
        var go = new GameObject("VoiceRecording");
        go.AddComponent<AudioSource>();
        return go.AddComponent<VoiceRecording>();
    }
}
