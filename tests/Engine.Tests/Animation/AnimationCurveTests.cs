/*
 * Checks how keyframe curves are evaluated and how clips map running time to sample time. The
 * curve tests build an AnimationCurve from keys and compare Evaluate with values worked out by
 * hand, while the clip test goes through ClipBuilder and SampleTime. No runner or scene is needed.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    // Two keys (0,0) -> (1,10).
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Linear, 0.5f, 5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]  // flat ends: 10 * (3s² - 2s³)
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    [InlineData(Interpolation.Smooth, 0.9f, 9.72f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]         // before the first key: first value
    [InlineData(Interpolation.Smooth, 3f, 10f)]         // after the last key: last value
    public void Two_key_curve_values(Interpolation mode, float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0, 0, mode), new Keyframe(1, 10, mode));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void Smooth_curve_passes_its_keys_and_eases_through_an_interior_key()
    {
        var curve = new AnimationCurve(
            new Keyframe(0, 0, Interpolation.Smooth), new Keyframe(1, 10, Interpolation.Smooth), new Keyframe(2, 20, Interpolation.Smooth));
        Assert.Equal(10f, curve.Evaluate(1f), 4);
        // Halfway along, a cubic from 0 to 10 gives 5, less an eighth of the end slope: 5 - 10/8 =
        // 3.75. The second half mirrors it: 15 + 10/8 = 16.25.
        Assert.Equal(3.75f, curve.Evaluate(0.5f), 4);   // leaves 0 flat, reaches key 1 at slope 10
        Assert.Equal(16.25f, curve.Evaluate(1.5f), 4);
        // Slope through the interior key is the neighbours' slope, so there is no kink.
        float left = (curve.Evaluate(1f) - curve.Evaluate(0.999f)) / 0.001f;
        float right = (curve.Evaluate(1.001f) - curve.Evaluate(1f)) / 0.001f;
        // Compared to zero decimals, because differences over 0.001 s only approximate the slope.
        Assert.Equal(left, right, 0);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new AnimationCurve(new Keyframe(1, 10), new Keyframe(0, 0));
        Assert.Equal(2.5f, curve.Evaluate(0.25f), 4);
    }

    [Fact]
    public void Looping_clip_wraps_its_sample_time_and_a_one_shot_holds_its_end()
    {
        var loop = new ClipBuilder("l", 2f, loop: true).Build();
        var once = new ClipBuilder("o", 2f).Build();
        // Two whole passes of 2 s are dropped from 4.5 s, leaving 0.5 s; without looping the time
        // stops at the clip's length.
        Assert.Equal(0.5f, loop.SampleTime(4.5f), 4);
        Assert.Equal(2f, once.SampleTime(4.5f), 4);
    }
}
