/*
 * Feeds hand-built voices to SoftwareMixer.Mix and compares the output buffer with sums that can
 * be worked out by hand. Constant clips make gains and clamping visible, while ramp clips make
 * each output value tell which clip frame was read. Clips and output share one rate, so a voice's
 * own rate alone decides how fast it moves through its clip.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class SoftwareMixerTests
{
    private const int Rate = 22050;

    private static AudioClip Constant(float value, int frames = 1000)
    {
        var data = new float[frames];
        Array.Fill(data, value);
        return AudioClip.FromSamples($"const {value}", data, 1, Rate);
    }

    private static AudioClip Ramp(int frames)
    {
        // Sample i holds i / frames, so a value read back times the length gives the position it
        // came from.
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = i / (float)frames;
        return AudioClip.FromSamples("ramp", data, 1, Rate);
    }

    private static AudioVoice Voice(AudioClip clip, float gain = 1f, bool loop = false, float rate = 1f)
    {
        var v = new AudioVoice { gain = gain, rate = rate };
        v.Start(clip, loop);
        return v;
    }

    [Theory]
    [InlineData(0.3f, 0.2f, 1f, 0.5f)]
    [InlineData(0.8f, 0.7f, 1f, 1f)]
    [InlineData(-0.9f, -0.6f, 1f, -1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    public void Voices_are_summed_with_their_gains_and_the_sum_is_clamped(float a, float b, float gain, float expected)
    {
        var voices = new List<AudioVoice> { Voice(Constant(a), gain), Voice(Constant(b), gain) };
        var output = new float[256];
        SoftwareMixer.Mix(voices, output, Rate);
        // The clamp acts on the sum: 0.8 + 0.7 = 1.5 becomes 1, and -0.9 - 0.6 = -1.5 becomes -1.
        // With gain 0.5 the last case is 0.25 + 0.25 = 0.5.
        Assert.All(output, s => Assert.Equal(expected, s, 4));
    }

    [Fact]
    public void Pitch_two_reads_every_other_sample_and_a_one_time_voice_falls_silent_at_its_end()
    {
        var voices = new List<AudioVoice> { Voice(Ramp(1000), rate: 2f) };
        var output = new float[600];
        SoftwareMixer.Mix(voices, output, Rate);
        Assert.Equal(0f, output[0], 4);
        // At rate 2, output 100 reads clip frame 200, which is 200 / 1000 = 0.2. Output 499 reads
        // frame 998, and from output 500 on the clip is used up.
        Assert.Equal(0.2f, output[100], 3);
        Assert.Equal(0.998f, output[499], 2);
        Assert.All(output[500..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_looping_voice_wraps_around()
    {
        var voices = new List<AudioVoice> { Voice(Ramp(100), loop: true) };
        var output = new float[250];
        SoftwareMixer.Mix(voices, output, Rate);
        // Outputs 10, 110 and 210 fall on frame 10 of the 100-frame clip, in its first, second and
        // third pass.
        Assert.Equal(output[10], output[110], 4);
        Assert.Equal(output[10], output[210], 4);
    }

    [Fact]
    public void Silent_paused_ended_and_unloaded_voices_add_nothing()
    {
        // The first three voices hold a clip at 0.5, so the output would not be zero if their
        // pause, stop or zero gain were ignored.
        var paused = Voice(Constant(0.5f)); paused.paused = true;
        var stopped = Voice(Constant(0.5f)); stopped.Stop();
        var muted = Voice(Constant(0.5f), gain: 0f);
        var unloaded = new AudioVoice();
        // A deferred clip has only a loader and no samples yet, and Mix must cope with a started
        // voice in that state.
        unloaded.Start(AudioClip.CreateDeferred("later", 100, 1, Rate, () => new float[100]), false);
        var output = new float[64];
        SoftwareMixer.Mix(new List<AudioVoice> { paused, stopped, muted, unloaded }, output, Rate);
        Assert.All(output, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_render_position_that_strays_from_the_frame_time_is_pulled_back()
    {
        var voice = Voice(Ramp(Rate * 4), loop: false);
        voice.position = Rate * 2; // frame time says two seconds in; nothing was rendered yet
        var output = new float[10];
        SoftwareMixer.Mix(new List<AudioVoice> { voice }, output, Rate);
        // Two seconds into a four-second ramp is the value 0.5. A mixer that kept to its own
        // position would start at the ramp's beginning and give 0.
        Assert.Equal(0.5f, output[0], 3);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var voices = new List<AudioVoice> { Voice(Ramp(5000), loop: true), Voice(Constant(0.1f, 5000), loop: true, rate: 1.7f) };
        var output = new float[2048];
        // One mix runs before the count is taken, so that one-time costs of a first call do not
        // show up as allocations of the 20 measured calls.
        SoftwareMixer.Mix(voices, output, Rate);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) SoftwareMixer.Mix(voices, output, Rate);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
