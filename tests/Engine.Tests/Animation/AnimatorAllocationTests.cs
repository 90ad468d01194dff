/*
 * Checks that stepping a busy animator allocates no managed memory. It builds a rig with twelve
 * extra bones, a looping idle, a triggered jump with fades, a half-weight overlay and events, then
 * runs warm-up frames before reading the thread's allocation counter around 600 measured ones. The
 * animator is stepped directly, so only the calls made in Frames fall between the two readings.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

public class AnimatorAllocationTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Fact]
    public void Steady_frames_with_fades_layers_and_events_allocate_nothing()
    {
        var rig = new AnimTestRig();
        var idle = new ClipBuilder("Idle", 1f, loop: true).Smooth();
        var jump = new ClipBuilder("Jump", 0.5f);
        for (int i = 0; i < 12; i++)
        {
            var bone = new GameObject("Bone" + i, rig.body).transform;
            // The idle clip's alpha tracks need a renderer on the bone to write to.
            bone.gameObject.AddComponent<SpriteRenderer>();
            idle.Rotate("Body/Bone" + i, (0, 0), (0.5f, i), (1, 0)).Alpha("Body/Bone" + i, (0, 1), (1, 0.5f));
            jump.MoveY("Body/Bone" + i, (0, 0), (0.25f, 1), (0.5f, 0));
        }
        idle.Event(0.5f, "OnStep");
        var c = new AnimatorControllerBuilder("c")
            .State("Idle", idle.Build()).State("Jump", jump.Event(0.4f, "OnEnd").Build())
            .AnyState("Jump").If("Jump").Duration(0.1f)
            .Transition("Jump", "Idle").ExitTime(1f).Duration(0.1f)
            .Layer("Overlay", 0.5f).State("Lean", new ClipBuilder("Lean", 2f, loop: true).Rotate("Body", (0, 0), (2, 10)).Build())
            .Build();
        var anim = rig.Animate(c);

        void Frames(int n)
        {
            for (int f = 0; f < n; f++)
            {
                // Ninety frames are 1.5 s, enough for the 0.5 s jump and its 0.1 s fades to
                // finish, so the 600 measured frames start seven jumps.
                if (f % 90 == 0) anim.SetTrigger("Jump");
                anim.StepFrame(1f / 60f);
                _ = anim.GetCurrentAnimatorStateInfo(0).IsName("Idle");
                _ = anim.IsInTransition(0);
            }
        }

        rig.events.calls.Capacity = 1024; // the recorder itself must not grow during the measured frames
        // Warm up: reflection builds its fast call path for an event handler only after its first few calls.
        Frames(1200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // If no events had fired, a zero count would say nothing about the event path.
        Assert.Contains("OnStep", rig.events.calls);
        Assert.Contains("OnEnd", rig.events.calls);
    }
}
