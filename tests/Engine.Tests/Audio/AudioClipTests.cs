/*
 * Checks that AudioClip stores samples, limits them to full scale and loads deferred data. Data
 * goes in through SetData, FromSamples or a loader and is read back with GetData. Clips are a few
 * samples long at very low rates, so that lengths and positions can be counted by hand.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_created_clip_has_its_length_and_writes_and_reads_around_its_end()
    {
        var clip = AudioClip.Create("voice", 10, 1, 10);
        Assert.Equal(1f, clip.length);
        Assert.Equal(10, clip.samples);
        // Three samples from position 8 of 10 fill 8 and 9, and the third wraps to 0. Reading four
        // from 8 returns those and then the untouched sample 1.
        Assert.True(clip.SetData(new[] { 0.25f, -0.5f, 1f }, 8));
        var back = new float[4];
        Assert.True(clip.GetData(back, 8));
        Assert.Equal(new[] { 0.25f, -0.5f, 1f, 0f }, back, FloatNear.OneStep);
        var start = new float[1];
        clip.GetData(start, 0);
        Assert.Equal(1f, start[0]);
    }

    /// <summary>
    /// NaN becomes silence; the others go to the nearer end of the range -1 to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-3f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Samples_beyond_full_scale_are_kept_at_full_scale(float given, float kept)
    {
        var clip = AudioClip.FromSamples("loud", new[] { given }, 1, 10);
        var back = new float[1];
        clip.GetData(back, 0);
        Assert.Equal(kept, back[0]);
    }

    [Fact]
    public void A_deferred_clip_loads_once_on_demand_and_a_failing_loader_marks_it_failed()
    {
        int calls = 0;
        var clip = AudioClip.CreateDeferred("later", 4, 1, 4, () => { calls++; return new[] { 0.5f, 0.5f }; });
        Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
        // The length comes from the promised 4 samples at rate 4, before the loader has run.
        Assert.Equal(1f, clip.length);
        var data = new float[4];
        // Reading triggers the load; LoadAudioData then finds the data present and must not call
        // the loader again.
        Assert.True(clip.GetData(data, 0));
        Assert.True(clip.LoadAudioData());
        Assert.Equal(1, calls);
        Assert.Equal(new[] { 0.5f, 0.5f, 0f, 0f }, data, FloatNear.OneStep); // a short result is padded to the promised length

        var broken = AudioClip.CreateDeferred("broken", 4, 1, 4, () => throw new InvalidDataException("no"));
        // The loader's exception does not reach the caller: it becomes a false result and the
        // Failed state.
        Assert.False(broken.LoadAudioData());
        Assert.Equal(AudioDataLoadState.Failed, broken.loadState);
    }
}
