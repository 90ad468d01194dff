/*
 * Checks when animation events call methods on the animated object: once per pass of a loop, once
 * for a one-shot, and not from a layer of weight zero. Clips with events go into a small
 * controller, the rig animates it, and the calls recorded in rig.events or TriggerRelay are
 * compared. The loop test calls StepFrame itself to control the step length; the others advance
 * through the runner.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

public class AnimationEventTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private static Animator Play(AnimTestRig rig, AnimationClip clip)
        => rig.Animate(new AnimatorControllerBuilder("c").State("S", clip).Build());

    [Theory]
    [InlineData(1f / 60f, 10)]
    [InlineData(1f / 3f, 10)]   // each frame jumps over several passes
    [InlineData(0.5f, 10)]      // five passes in one step
    public void Looping_event_fires_once_per_pass_whatever_the_frame_length(float dt, int passes)
    {
        var rig = new AnimTestRig();
        var clip = new ClipBuilder("Loop", 0.1f, loop: true).Event(0.05f, "OnStep").Build();
        var anim = Play(rig, clip);
        // Ends 0.01 s short of the last pass's end: ten passes run to 0.99 s, past the tenth event
        // at 0.95 s. In steps of 1/3 s the events arrive as 3, 4 and 3.
        float total = passes * 0.1f - 0.01f;
        // Step the animator by exact amounts, free of the frame loop's clamp on long frames.
        float done = 0;
        // The tolerance keeps a rounding remainder in done from adding a tiny extra step.
        while (done < total - 1e-6f)
        {
            float step = Math.Min(dt, total - done);
            anim.StepFrame(step);
            done += step;
        }
        Assert.Equal(passes, rig.events.calls.Count(c => c == "OnStep"));
    }

    [Fact]
    public void One_shot_event_fires_once_even_while_the_state_holds_its_end()
    {
        var rig = new AnimTestRig();
        // The events are added out of time order, yet must fire by time, including the one at 0.
        // The 0.5 s clip is then held at its end for about 1.5 s, where nothing may fire again.
        Play(rig, new ClipBuilder("Once", 0.5f).Event(0.4f, "OnEnd").Event(0f, "OnStep").Build());
        run.RunFor(2f);
        Assert.Equal(new[] { "OnStep", "OnEnd" }, rig.events.calls);
    }

    [Fact]
    public void Events_reach_private_methods_and_are_skipped_on_a_layer_of_weight_zero()
    {
        var rig = new AnimTestRig();
        var tick = new ClipBuilder("Tick", 0.5f, loop: true).Event(0.25f, "OnPrivateStep").Build();
        var c = new AnimatorControllerBuilder("c")
            .State("Base", tick)
            .Layer("Overlay", weight: 0f).State("Over", new ClipBuilder("Over", 0.5f, loop: true).Event(0.25f, "OnEnd").Build())
            .Build();
        var anim = rig.Animate(c);
        run.RunFor(1f);
        // One second covers two passes, with the event at 0.25 s and 0.75 s.
        Assert.Equal(2, rig.events.calls.Count(x => x == "OnPrivateStep"));
        Assert.DoesNotContain("OnEnd", rig.events.calls);
        anim.SetLayerWeight(1, 1f);
        // Half a second is one full pass of the overlay clip, so it crosses the event wherever the
        // pass stood.
        run.RunFor(0.5f);
        Assert.Contains("OnEnd", rig.events.calls);
    }

    [Fact]
    public void An_event_handler_may_set_a_trigger_for_the_next_frame()
    {
        var rig = new AnimTestRig();
        var relay = rig.pet.AddComponent<TriggerRelay>();
        var c = new AnimatorControllerBuilder("c")
            .State("A", new ClipBuilder("A", 0.2f).Event(0.1f, "Relay").Build())
            .State("B", null)
            .AnyStateOnTrigger("Next", "B")
            .Build();
        var anim = rig.Animate(c);
        // The 60-frame limit lets a missing event fail the assert below instead of looping
        // forever.
        int frames = 0;
        while (relay.calls == 0 && frames++ < 60) run.Frame();
        Assert.Equal(1, relay.calls);
        Assert.Equal("A", anim.GetCurrentAnimatorStateInfo(0).name);
        run.Frame();
        Assert.Equal("B", anim.GetCurrentAnimatorStateInfo(0).name);
    }

    private sealed class TriggerRelay : Behaviour
    {
        public int calls;
        /// <summary>
        /// Called by the name in the clip's event; needs the Animator on the same object.
        /// </summary>
        public void Relay() { calls++; GetComponent<Animator>()!.SetTrigger("Next"); }
    }
}
