/*
 * Drives the static Microphone through two devices, NoMicrophone and FileMicrophone, the second
 * fed from an array or a WAV file. Microphone.Use puts the device in place and Start hands back
 * the clip being filled. Time passes only when a test calls mic.Update with seconds, so positions
 * and samples can be worked out exactly.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class MicrophoneTests : IDisposable
{
    /// <summary>
    /// The device is shared by all callers of Microphone, so a test's file microphone must not stay
    /// in place for the next one.
    /// </summary>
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
        // 1000 samples at 100 a second are ten seconds of input, more than the 2.5 seconds this
        // test hears, so silence past the end plays no part.
        var mic = new FileMicrophone(heard, 100);
        Microphone.Use(mic);
        var clip = Microphone.Start(null, true, 2, 100)!;
        Assert.Equal(200, clip.samples);
        Assert.True(Microphone.IsRecording(null));

        mic.Update(0.5f);
        // 0.5 s * 100 samples a second = 50 samples written.
        Assert.Equal(50, Microphone.GetPosition(null));
        var got = new float[50];
        clip.GetData(got, 0);
        Assert.Equal(heard[..50], got, FloatNear.OneStep);

        mic.Update(2f); // 2.5 s heard in a 2 s clip: the write position has wrapped
        // 250 samples have been heard and the clip holds 200, so the position is 250 - 200 = 50
        // and samples 200 to 249 of the input lie at the clip's start.
        Assert.Equal(50, Microphone.GetPosition(null));
        clip.GetData(got, 0);
        Assert.Equal(heard[200..250], got, FloatNear.OneStep);

        Microphone.End(null);
        Assert.False(Microphone.IsRecording(null));
    }

    [Fact]
    public void A_one_time_recording_stops_when_its_clip_is_full_and_hears_silence_past_the_input()
    {
        var mic = new FileMicrophone(new[] { 1f, 1f, 1f }, 10);
        Microphone.Use(mic);
        // A name that is not in the device list gives no clip, while null picks a device without
        // naming one.
        Assert.Null(Microphone.Start("another device", false, 1, 10));
        var clip = Microphone.Start(mic.devices[0], false, 1, 10)!;
        // Five seconds would be 50 samples, but the one-second clip has room for 10. The input
        // supplies the first three and the rest are zeros.
        mic.Update(5f);
        Assert.False(Microphone.IsRecording(null));
        var got = new float[10];
        clip.GetData(got, 0);
        Assert.Equal(new[] { 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f }, got);
    }

    [Fact]
    public void A_one_time_recording_that_filled_its_clip_reports_all_of_it_until_it_is_ended()
    {
        var mic = new FileMicrophone(new float[50], 10);
        Microphone.Use(mic);
        var clip = Microphone.Start(null, false, 2, 10)!;
        mic.Update(1.5f);
        Assert.Equal(15, Microphone.GetPosition(null));
        // 1.5 s + 1.0 s would be 25 samples, yet the clip holds 2 * 10 = 20, so recording stops
        // there and the position stays at 20 until End.
        mic.Update(1.0f);
        Assert.False(Microphone.IsRecording(null));
        Assert.Equal(clip.samples, Microphone.GetPosition(null)); // not wrapped round to 0
        Microphone.End(null);
        Assert.Equal(0, Microphone.GetPosition(null));
    }

    [Fact]
    public void A_file_microphone_hears_a_wav_file_at_its_own_rate()
    {
        var path = Path.Combine(Path.GetTempPath(), $"mic-{Guid.NewGuid():N}.wav");
        var tone = new float[100];
        for (int i = 0; i < tone.Length; i++) tone[i] = i % 2 == 0 ? 0.5f : -0.5f;
        File.WriteAllBytes(path, WavFile.EncodeMono16(tone, 100));
        try
        {
            var mic = FileMicrophone.FromWav(path);
            Microphone.Use(mic);
            // Recording at 200 a second from a file at 100 makes half a second fill 100 clip
            // samples from 50 input samples.
            var clip = Microphone.Start(null, false, 1, 200)!;
            mic.Update(0.5f);
            Assert.Equal(100, Microphone.GetPosition(null));
            var got = new float[4];
            clip.GetData(got, 0);
            // Each input sample is heard twice at the doubled rate.
            Assert.Equal(new[] { 0.5f, 0.5f, -0.5f, -0.5f }, got.Select(v => MathF.Round(v, 3)).ToArray());
        }
        finally { File.Delete(path); }
    }
}
