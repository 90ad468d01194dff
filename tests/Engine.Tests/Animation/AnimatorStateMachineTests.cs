/*
 * Checks the animator's state machine: parameters, transitions, exit times, fades, Play, time
 * modes and enabling. Many tests attach PetController, with its states Idle, HeadPunch and Sleep,
 * to a fresh rig; the others build a small controller for one rule. A test sets parameters,
 * advances the runner by frames or seconds, then reads the state info and sometimes the pose.
 * Transitions are decided while a frame runs, so a parameter needs a frame to take effect, whereas
 * Play acts at once.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

public class AnimatorStateMachineTests : IDisposable
{
    /// <summary>
    /// Frame length in seconds that the expected times are counted in; 6 frames make 0.1 s.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// The head turns by 5 per second at first, slow enough to read as about 0 shortly after a
    /// return to Idle.
    /// </summary>
    private static readonly AnimationClip Idle = new ClipBuilder("Idle", 2f, loop: true)
        .Rotate("Body/Head", (0, 0), (1, 5), (2, 0)).Build();
    /// <summary>
    /// Reaches -20 at 0.2 s and takes a full second back, so the angle tells the clip time: -10 at
    /// 0.1 s, -18 at 0.3 s.
    /// </summary>
    private static readonly AnimationClip HeadPunch = new ClipBuilder("HeadPunch", 1.2f)
        .Rotate("Body/Head", (0, 0), (0.2f, -20), (1.2f, 0)).Build();
    /// <summary>
    /// Moves the body, which Idle and HeadPunch leave alone, so its height shows whether leaving
    /// Sleep restores the rest pose.
    /// </summary>
    private static readonly AnimationClip Sleep = new ClipBuilder("Sleep", 1f, loop: true)
        .MoveY("Body", (0, -0.5f)).Build();

    /// <summary>
    /// Idle is added first and so is the default state. Sleeping is declared as a bool, which makes
    /// If and IfNot test its value; HeadPunch is not declared and becomes a trigger through If.
    /// With punchFade at 0 the punch becomes the current state in the frame that takes the
    /// transition.
    /// </summary>
    private static AnimatorController PetController(float punchFade = 0f) => new AnimatorControllerBuilder("Pet")
        .Bool("Sleeping")
        .State("Idle", Idle)
        .State("HeadPunch", HeadPunch, tag: "Reaction")
        .State("Sleep", Sleep)
        .AnyState("HeadPunch").If("HeadPunch").Duration(punchFade)
        .Transition("HeadPunch", "Idle").ExitTime(1f)
        .Transition("Idle", "Sleep").If("Sleeping")
        .Transition("Sleep", "Idle").IfNot("Sleeping")
        .Build();

    [Fact]
    public void Trigger_set_in_update_takes_the_any_state_transition_that_frame_and_exit_time_returns_to_default()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController());
        run.Frame();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // Has the trigger set during the frame's update, before the animator evaluates its
        // transitions, so that same frame must already show the punch.
        rig.events.triggerInUpdate = "HeadPunch";
        run.Frame();
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("HeadPunch"));
        Assert.True(info.IsName("Base Layer.HeadPunch"));
        Assert.True(info.IsTag("Reaction"));
        Assert.False(anim.IsTriggerSet("HeadPunch")); // consumed by the transition

        // Counting the frame of entry, the punch is at about 1.117 s, just short of its 1.2 s; the
        // next 0.15 s take it past the exit time.
        run.RunFor(1.1f);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("HeadPunch"));
        run.RunFor(0.15f);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, rig.head.localRotation, 0); // the punch pose does not linger
    }

    [Fact]
    public void Length_and_normalized_time_follow_the_clip_and_the_pose_follows_the_keys()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController());
        anim.Play("HeadPunch");
        run.Frames(6); // 0.1 s
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(1.2f, info.length, 4);
        Assert.False(info.loop);
        Assert.Equal(0.1f / 1.2f, info.normalizedTime, 3);
        Assert.Equal(-10f, rig.head.localRotation, 1);

        // The new speed does not rescale time already played: 0.1 + 2 * 0.1 = 0.3 s.
        anim.speed = 2f;
        run.Frames(6); // 0.2 s of clip
        Assert.Equal(0.3f / 1.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(-18f, rig.head.localRotation, 1);
    }

    [Fact]
    public void Looping_state_counts_its_passes_in_normalized_time()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController());
        run.RunFor(5f);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.loop);
        // 5 s over a 2 s clip: the whole part counts finished passes, the fraction is the place in
        // the current one.
        Assert.Equal(2.5f, info.normalizedTime, 1);
    }

    [Fact]
    public void Cross_fade_reports_the_transition_and_blends_both_poses()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController(punchFade: 0.4f));
        run.Frame();
        anim.SetTrigger("HeadPunch");
        run.Frames(12); // 0.2 s into a 0.4 s fade

        Assert.True(anim.IsInTransition(0));
        // Idle remains the current state until the fade ends, with the punch reported as next.
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(anim.GetNextAnimatorStateInfo(0).IsName("HeadPunch"));
        var t = anim.GetAnimatorTransitionInfo(0);
        Assert.True(t.anyState);
        Assert.Equal(0.5f, t.normalizedTime, 1);
        // Idle has the head at about +1 here, the punch at -20: half way between.
        float idle = Idle.floatTracks[0].curve.Evaluate(13 * Frame);
        // Idle has played 13 frames, one of them before the trigger, which puts it near 1.08;
        // averaged with -20 that is about -9.46.
        Assert.Equal((idle + -20f) / 2f, rig.head.localRotation, 0);

        // 25 frames since the trigger are about 0.417 s, past the 0.4 s fade, so the punch becomes
        // current and the next-state and transition infos turn invalid.
        run.Frames(13);
        Assert.False(anim.IsInTransition(0));
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("HeadPunch"));
        Assert.False(anim.GetNextAnimatorStateInfo(0).isValid);
        Assert.False(anim.GetAnimatorTransitionInfo(0).isValid);
    }

    [Fact]
    public void Own_exit_transition_is_not_reported_as_any_state()
    {
        var c = new AnimatorControllerBuilder("c")
            .State("A", HeadPunch).State("B", Idle)
            .Transition("A", "B").ExitTime(0.5f).Duration(0.3f)
            .Build();
        var anim = new AnimTestRig().Animate(c);
        // The exit starts at half of 1.2 s, which is 0.6 s, and fades until 0.9 s, so 0.7 s falls
        // inside it.
        run.RunFor(0.7f);
        Assert.True(anim.IsInTransition(0));
        Assert.False(anim.GetAnimatorTransitionInfo(0).anyState);
    }

    [Fact]
    public void Bool_parameters_drive_transitions_both_ways()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController());
        anim.SetBool("Sleeping", true);
        Assert.True(anim.GetBool("Sleeping"));
        run.Frame();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Sleep"));
        Assert.Equal(-0.5f, rig.body.localPosition.Y, 4);
        run.Frames(30);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Sleep")); // a bool is not consumed

        anim.SetBool("Sleeping", false);
        run.Frame();
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, rig.body.localPosition.Y, 4); // back to the rest pose
    }

    /// <summary>
    /// The threshold is 0.5, so a value equal to it passes neither Greater nor Less.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, false)]
    public void Float_conditions_compare_strictly(AnimatorConditionMode mode, float value, bool moves)
    {
        var c = new AnimatorControllerBuilder("c").Float("Speed", 0.5f)
            .State("A", Idle).State("B", Sleep)
            .Transition("A", "B").Condition(mode, "Speed", 0.5f)
            .Build();
        var anim = new AnimTestRig().Animate(c);
        anim.SetFloat("Speed", value);
        run.Frame();
        Assert.Equal(moves ? "B" : "A", anim.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Int_equality_selects_among_states()
    {
        // An int keeps its value after use, so its any-state condition stays true on later frames.
        // Barring self transitions keeps C from being entered again and its time from starting
        // over.
        var c = new AnimatorControllerBuilder("c").Int("Mode")
            .State("A", Idle).State("B", Sleep).State("C", HeadPunch)
            .AnyState("B").IntEquals("Mode", 1).CanTransitionToSelf(false)
            .AnyState("C").IntEquals("Mode", 2).CanTransitionToSelf(false)
            .Build();
        var anim = new AnimTestRig().Animate(c);
        run.Frame();
        Assert.Equal("A", anim.GetCurrentAnimatorStateInfo(0).name);
        anim.SetInteger("Mode", 2);
        // Several frames are needed for a restart to show: 0.05 s of 1.2 s gives about 0.042, a
        // single frame only 0.014.
        run.Frames(3);
        Assert.Equal("C", anim.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(3 * Frame / 1.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3); // not restarted each frame
        anim.SetInteger("Mode", 1);
        run.Frame();
        Assert.Equal("B", anim.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_can_use_it()
    {
        // Closed leaves only on OpenPanel and Opening only on its exit time, so a ClosePanel set
        // early has no transition to consume it until Open is reached.
        var c = new AnimatorControllerBuilder("Panel")
            .Trigger("OpenPanel").Trigger("ClosePanel")
            .State("Closed", null).State("Opening", HeadPunch).State("Open", Idle)
            .Transition("Closed", "Opening").If("OpenPanel")
            .Transition("Opening", "Open").ExitTime(1f)
            .Transition("Open", "Closed").If("ClosePanel")
            .Build();
        var anim = new AnimTestRig().Animate(c);
        anim.SetTrigger("OpenPanel");
        run.Frame();
        anim.SetTrigger("ClosePanel"); // while still opening
        run.RunFor(0.5f);
        Assert.Equal("Opening", anim.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(anim.IsTriggerSet("ClosePanel"));
        // About 1.5 s have passed since opening began, beyond the 1.2 s clip: Opening ends, Open
        // is entered and the waiting trigger closes it. OpenPanel was consumed earlier, so the
        // panel stays closed.
        run.RunFor(1f);
        Assert.Equal("Closed", anim.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(anim.IsTriggerSet("ClosePanel"));
    }

    [Fact]
    public void Unknown_names_are_ignored_and_logged_once()
    {
        var lines = new List<string>();
        Action<string> listen = lines.Add;
        // Log.written is static and would keep the listener after the test, so the finally block
        // removes it even when an assert throws.
        Log.written += listen;
        try
        {
            var anim = new AnimTestRig().Animate(PetController());
            run.Frame();
            anim.SetTrigger("NoSuchTrigger");
            anim.SetTrigger("NoSuchTrigger");
            anim.SetBool("NoSuchBool", true);
            // Had this set the trigger, the punch would start in the frame below and the Idle
            // check would fail.
            anim.SetBool("HeadPunch", true); // a trigger, not a bool
            anim.Play("NoSuchState");
            Assert.False(anim.GetBool("NoSuchBool"));
            run.Frame();
            Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            // Two calls with the same wrong name must give just one line.
            Assert.Single(lines, l => l.Contains("NoSuchTrigger"));
            Assert.Contains(lines, l => l.Contains("NoSuchState"));
            Assert.False(anim.HasParameter("NoSuchTrigger"));
            Assert.True(anim.HasParameter("HeadPunch"));
            Assert.True(anim.HasState(0, "Sleep"));
            Assert.False(anim.HasState(0, "Nope"));
        }
        finally { Log.written -= listen; }
    }

    [Fact]
    public void Play_jumps_to_a_normalized_time_and_cancels_a_fade()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController(punchFade: 0.5f));
        anim.SetTrigger("HeadPunch");
        run.Frame();
        Assert.True(anim.IsInTransition(0));
        // No frame runs between Play and the checks: the fade is dropped and the new time is
        // readable at once.
        anim.Play("Sleep", 0, 0.5f);
        Assert.False(anim.IsInTransition(0));
        Assert.Equal(0.5f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void Unscaled_animator_plays_while_game_time_is_stopped()
    {
        var scaled = new AnimTestRig().Animate(PetController());
        var unscaled = new AnimTestRig().Animate(PetController());
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Stops game time for both animators; the unscaled one still gets 1 s, half of the 2 s
        // Idle clip.
        Time.timeScale = 0f;
        run.RunFor(1f);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(0.5f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 2);
    }

    [Fact]
    public void Re_enabling_restarts_the_default_state_unless_asked_to_keep_it()
    {
        var rig = new AnimTestRig();
        var anim = rig.Animate(PetController());
        anim.SetBool("Sleeping", true);
        run.Frame();
        // No frame runs between the two calls, so the reset belongs to disabling and enabling
        // themselves. It also covers parameters; a Sleeping left true would lead straight back to
        // Sleep.
        rig.pet.SetActive(false);
        rig.pet.SetActive(true);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(anim.GetBool("Sleeping"));

        anim.keepStateOnDisable = true;
        anim.SetBool("Sleeping", true);
        run.Frame();
        rig.pet.SetActive(false);
        // A frame passes while the pet is inactive, and the kept state must survive it.
        run.Frame();
        rig.pet.SetActive(true);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Sleep"));
    }

    [Fact]
    public void Authoring_mistakes_are_caught_when_building()
    {
        // Build rejects three mistakes in turn: a target state that was not added, a transition
        // with neither condition nor exit time, and IfNot on a float, which has no true or false.
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder("c")
            .State("A", Idle).Transition("A", "Missing").If("Go").Build());
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder("c")
            .State("A", Idle).State("B", Idle).Transition("A", "B").Build());
        Assert.Throws<InvalidOperationException>(() => new AnimatorControllerBuilder("c").Float("F")
            .State("A", Idle).State("B", Idle).Transition("A", "B").IfNot("F").Build());
    }
}
