using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class MicrophoneTests : IDisposable
{
    public void Dispose() => Microphone.Use(new NoMicrophone());

    [Fact]
    public void Without_a_microphone_the_list_is_empty_and_recording_gives_nothing()
    {
        Microphone.Use(new NoMicrophone());
        Assert.Empty(Microphone.devices);
        Assert.Null(Microphone.Start(null, true, 30, 44100));
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void A_file_microphone_records_at_the_pace_of_frame_time_and_wraps_when_looping()
    {
        var heard = new float[1000];
        for (int i = 0; i < heard.Length; i++) heard[i] = (i % 100) / 100f;
        var mic = new FileMicrophone(heard, 100);
        Microphone.Use(mic);
        var clip = Microphone.Start(null, true, 2, 100)!;
        Assert.Equal(200, clip.samples);
        Assert.True(Microphone.IsRecording(null));

        mic.Update(0.5f);
        Assert.Equal(50, Microphone.GetPosition(null));
        var got = new float[50];
        clip.GetData(got, 0);
        Assert.Equal(heard[..50], got);

        mic.Update(2f); // 2.5 s heard in a 2 s clip: the write position has wrapped
        Assert.Equal(50, Microphone.GetPosition(null));
        clip.GetData(got, 0);
        Assert.Equal(heard[200..250], got);

        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
    }

    [Fact]
    public void A_one_time_recording_stops_when_its_clip_is_full_and_hears_silence_past_the_input()
    {
        var mic = new FileMicrophone(new[] { 1f, 1f, 1f }, 10);
        Microphone.Use(mic);
        Assert.Null(Microphone.Start("another device", false, 1, 10));
        var clip = Microphone.Start(mic.devices[0], false, 1, 10)!;
        mic.Update(5f);
        Assert.False(Microphone.IsRecording(null));
        var got = new float[10];
        clip.GetData(got, 0);
        Assert.Equal(new[] { 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, got);
    }
}
