/*
 * Checks the small components that move the rooms' props, each on a bare object built in the test
 * and driven by simulated frames. Timed behaviour is judged by stepping the clock and noting when
 * a state changes, with limits wide enough for the step and the random waits. The animated props
 * get a controller, either a tiny one built here or the ball's own from LivingRoomProps, and are
 * started through AnimationTrigger. Most tests run a frame after building, so that the components
 * have started before they are used.
 */
namespace PetHouse.Tests.Components;

/// <summary>The small prop components: turning, random bursts, drifting wing speed, tap animations, the fireplace and the ball.</summary>
public class PropComponentTests : GameTest
{
    /// <summary>
    /// The speed is in degrees per frame, not per second: 60 frames at 0.1 give 6, and 30 at -2
    /// give -60, which is not wrapped into 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 6f)]
    [InlineData(-2f, 30, -60f)]
    public void A_turning_object_adds_its_speed_every_frame(float speed, int frames, float degrees)
    {
        var turn = new GameObject("Fan").AddComponent<ObjectRotate>();
        turn.speed = speed;
        run.Frames(frames);
        Assert.Equal(degrees, turn.transform.localRotation, 3);
    }

    [Fact]
    public void Random_bursts_play_every_ten_to_fourteen_seconds_for_three_seconds()
    {
        var go = new GameObject("Sparks");
        var burst = go.AddComponent<ParticleBurst>();
        burst.emitOnEnable = false;
        // A looping burst does not run out by itself, so the three-second length has to come from
        // the component under test. Stopping it below makes the first start that component's doing
        // too.
        burst.loop = true;
        burst.Stop(clear: true);
        go.AddComponent<ParticleSystemRandomBursts>();
        var starts = new List<float>();
        var stops = new List<float>();
        bool was = false;
        // Starts and stops are found by comparing each frame with the one before, so each time is
        // exact only to a 0.05 s step.
        for (float t = 0; t < 120f; t += 0.05f)
        {
            run.Frame(0.05f);
            if (burst.isPlaying && !was) starts.Add(t);
            if (!burst.isPlaying && was) stops.Add(t);
            was = burst.isPlaying;
        }
        // The slowest case waits 14 s and bursts for 3 s each time, which puts the seventh start
        // at 14 + 6 x 17 = 116 s, still inside the 120 s.
        Assert.True(starts.Count >= 7, $"{starts.Count} bursts");
        Assert.InRange(starts[0], 9.9f, 14.1f);
        // Goes by the stops, since the last burst may still be playing when the time is up and
        // then has no stop to pair with.
        for (int i = 0; i < stops.Count; i++) Assert.InRange(stops[i] - starts[i], 2.9f, 3.1f);
        // The wait is counted from the end of the previous burst, not from its start.
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - stops[i - 1], 9.9f, 14.1f);
    }

    [Fact]
    public void Wing_speed_drifts_toward_its_target_a_frame_time_at_a_time()
    {
        var go = new GameObject("Wings");
        var anim = go.AddComponent<Animator>();
        var wings = go.AddComponent<VariableWingAnimation>();
        anim.speed = 1f;
        run.Frame(0.05f);
        // The first target is fixed at 0.4, which gives the drift from 1 a known direction.
        Assert.Equal(0.4f, wings.newSpeed);
        run.RunFor(1f, 0.05f);
        // After about a second the speed has clearly moved but must not have passed its target.
        // Three more seconds bring it within 0.05.
        Assert.InRange(anim.speed, 0.4f, 0.8f);
        run.RunFor(3f, 0.05f);
        Assert.InRange(anim.speed, 0.35f, 0.45f);
    }

    [Fact]
    public void A_new_wing_speed_is_drawn_after_ten_to_nineteen_seconds()
    {
        var go = new GameObject("Wings");
        go.AddComponent<Animator>();
        var wings = go.AddComponent<VariableWingAnimation>();
        // Stops just short of ten seconds, the earliest moment for a new draw.
        run.RunFor(9.8f, 0.1f);
        Assert.Equal(0.4f, wings.newSpeed);
        // Ends at the first change. Ten more seconds reach past the nineteen-second limit, so a
        // draw that never comes fails below and does not hang the test.
        for (float t = 0; t < 10f && wings.newSpeed == 0.4f; t += 0.1f) run.Frame(0.1f);
        Assert.NotEqual(0.4f, wings.newSpeed);
        Assert.InRange(wings.newSpeed, 0.1f, 1.5f);
    }

    /// <summary>
    /// A one-second jump that any state can enter on the trigger and that returns to idle when its
    /// clip ends. Since the controller itself would allow a jump during a jump, refusing one is
    /// left to AnimationTrigger.
    /// </summary>
    private static Animator Monkey()
    {
        var go = new GameObject("Monkey");
        var anim = go.AddComponent<Animator>();
        anim.controller = new AnimatorControllerBuilder("Monkey")
            .State(AnimationTrigger.MonkeyIdle, new ClipBuilder("Idle", 1f, loop: true).Build())
            .State("MonkeyJump", new ClipBuilder("Jump", 1f).Build())
            .DefaultState(AnimationTrigger.MonkeyIdle)
            .AnyStateOnTrigger("Jump", "MonkeyJump")
            .Transition("MonkeyJump", AnimationTrigger.MonkeyIdle).ExitTime(1f)
            .Build();
        go.AddComponent<AnimationTrigger>();
        return anim;
    }

    [Fact]
    public void The_monkey_jumps_only_from_its_idle_and_a_tap_mid_jump_does_nothing()
    {
        var anim = Monkey();
        var trigger = anim.GetComponent<AnimationTrigger>()!;
        run.Frame();
        trigger.AnimationMonkey();
        run.Frame();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("MonkeyJump"));
        // Still well inside the one-second jump, so the second tap comes mid-air.
        run.RunFor(0.3f);
        trigger.AnimationMonkey();
        // A trigger left set would start another jump, so the tap must not set it at all.
        Assert.False(anim.IsTriggerSet("Jump"));
        run.RunFor(1f);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName(AnimationTrigger.MonkeyIdle));
    }

    [Fact]
    public void Animate_sets_the_trigger_and_plays_the_particles()
    {
        var go = new GameObject("Prop");
        var anim = go.AddComponent<Animator>();
        // No transition uses "Wave", so nothing consumes the trigger before it is checked.
        anim.controller = new AnimatorControllerBuilder("Prop").Trigger("Wave").State("Still", null).Build();
        var trigger = go.AddComponent<AnimationTrigger>();
        var burst = go.AddComponent<ParticleBurst>();
        // Keeps the burst from playing when enabled, so that only Animate can have started it.
        burst.emitOnEnable = false;
        trigger.particleVFX = burst;
        run.Frame();
        trigger.Animate("Wave");
        Assert.True(anim.IsTriggerSet("Wave"));
        Assert.True(burst.isPlaying);
    }

    [Fact]
    public void The_fire_burns_at_first_a_click_puts_it_out_and_the_next_lights_it_from_its_first_frame()
    {
        var frames = Enumerable.Range(0, 3).Select(i => new Texture("fire" + i, 1, 1)).ToList();
        var fresh = new Texture("fresh", 1, 1);
        var burnt = new Texture("burnt", 1, 1);
        var fireplace = new GameObject("Fireplace").AddComponent<Fireplace>();
        var fire = new GameObject("Fire");
        fire.AddComponent<SpriteRenderer>();
        var animator = fire.AddComponent<SpriteRendererAnimator>();
        animator.animList.Add(new SpriteAnimation { animName = "Burn", sprites = frames, wrapMode = SpriteWrapMode.Loop, fps = 10 });
        var wood = new GameObject("Wood").AddComponent<SpriteRenderer>();
        wood.sprite = burnt;
        fireplace.fire = fire;
        fireplace.wood = wood;
        fireplace.spriteFreshWood = fresh;
        fireplace.spriteBurntWood = burnt;
        // Takes the fire past its first 0.1 s picture, so that seeing the first one again after
        // relighting proves a restart.
        run.RunFor(0.15f, 0.05f);

        // This first click puts the fire out although nothing here lit it: a fireplace that has a
        // fire starts as burning.
        fireplace.OnButton_Fireplace();
        Assert.False(fire.activeSelf);
        Assert.Same(fresh, wood.sprite);
        Assert.False(fireplace.isFireOn);

        fireplace.OnButton_Fireplace();
        Assert.True(fire.activeSelf);
        Assert.Same(burnt, wood.sprite);
        Assert.True(fireplace.isFireOn);
        // Long enough for the animator to show a picture, yet far shorter than the 0.1 s each one
        // lasts.
        run.Frame(0.01f);
        Assert.Same(frames[0], fire.GetComponent<SpriteRenderer>()!.sprite);
        Assert.True(animator.isPlaying);
    }

    [Fact]
    public void Lighting_a_fireplace_without_a_fire_changes_nothing()
    {
        var fireplace = new GameObject("Fireplace").AddComponent<Fireplace>();
        // Neither the fire nor the wood is set. Two clicks are tried because a plain toggle would
        // be on after one of them.
        fireplace.OnButton_Fireplace();
        Assert.False(fireplace.isFireOn);
        fireplace.OnButton_Fireplace();
        Assert.False(fireplace.isFireOn);
    }

    [Fact]
    public void A_kicked_ball_cracks_the_glass_and_mends_it_through_its_animation()
    {
        var root = new GameObject("Ball");
        // The child's name comes from LivingRoomProps, as the controller does, so that the two
        // stay in step.
        var picture = new GameObject(LivingRoomProps.BallPicture, root.transform);
        picture.AddComponent<SpriteRenderer>().sprite = new Texture("ball", 1, 1);
        root.AddComponent<Animator>().controller = LivingRoomProps.Ball;
        var trigger = root.AddComponent<AnimationTrigger>();
        var ball = root.AddComponent<Ball>();
        var glass = new GameObject("Glass");
        // Hidden at first, so that its showing later can only come from the kick.
        glass.SetActive(false);
        ball.brokenGlass = glass;
        run.Frame();
        // The test calls nothing on Ball: the kick starts the animation, and the glass has to
        // change as that plays. It is whole at 0.3 s, cracked at 0.6 s and mended by 2.6 s.
        trigger.Animate(LivingRoomProps.KickTrigger);
        run.RunFor(0.3f);
        Assert.False(glass.activeSelf);
        run.RunFor(0.3f);
        Assert.True(glass.activeSelf);
        run.RunFor(2f);
        Assert.False(glass.activeSelf);
    }
}
