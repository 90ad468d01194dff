/*
 * Checks when the pet starts an idle action by itself, what holds it back and which actions it may
 * choose. The picker is watched from outside: an any-state transition out of Idle counts as a
 * pick, which PickTimes logs over a span and StepToNextPick waits for. actionTimeout serves as a
 * second witness, since it stands at 15 until the first pick and at 10 afterwards. Energies are
 * stored before StartRoom, so the room opens with those needs.
 */
namespace PetHouse.Tests.Pet;

/// <summary>The idle picker: its timing, the conditions that hold it back, its list of choices and the needs it voices.</summary>
public class PetIdleTests : PetTest
{
    /// <summary>Game times at which the picker started an idle action, over <paramref name="seconds"/>.</summary>
    private List<float> PickTimes(float seconds)
    {
        var times = new List<float>();
        float timeoutBefore = pet.actionTimeout;
        // Rounding keeps float error from dropping a frame: 46 s at 1/60 s a frame gives 2760
        // frames.
        int n = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < n; i++)
        {
            run.Frame(Dt);
            var next = anim.GetNextAnimatorStateInfo(0);
            // The cross-fade lasts several frames and would be logged on each of them, so a new
            // time is taken only more than 1 s after the last one.
            if (next.isValid && next.name != Constants.IDLE && anim.GetAnimatorTransitionInfo(0).anyState && State == Constants.IDLE
                && (times.Count == 0 || Time.time - times[^1] > 1f))
                times.Add(Time.time);
        }
        return times;
    }

    [Fact]
    public void The_first_idle_action_comes_after_15_seconds_and_then_one_every_10()
    {
        StartRoom(Constants.LIVINGROOM);
        float start = Time.time;
        // Picks are due at 15, 25, 35 and 45 s, so 46 s holds exactly four.
        var picks = PickTimes(46f).Select(t => t - start).ToList();
        Assert.Equal(4, picks.Count);
        Assert.InRange(picks[0], 15f - 2 * Dt, 15f + 2 * Dt);
        for (int i = 1; i < picks.Count; i++) Assert.InRange(picks[i] - picks[i - 1], 10f - 2 * Dt, 10f + 2 * Dt);
        Assert.Equal(10f, pet.actionTimeout);
    }

    [Fact]
    public void A_tap_anywhere_restarts_the_quiet_spell()
    {
        StartRoom(Constants.LIVINGROOM);
        float start = Time.time;
        run.RunFor(10f);
        run.Tap(new Vector2(60, 300));
        var picks = PickTimes(20f).Select(t => t - start).ToList();
        // The tap at 10 s starts a new 15 s wait, which ends at 25 s; without the restart the
        // first pick would come at 15 s.
        Assert.InRange(picks[0], 25f - 4 * Dt, 25f + 4 * Dt);
    }

    /// <summary>
    /// Each entry pairs a label for the test's name with the action that makes the pet unavailable
    /// once the room is running.
    /// </summary>
    public static TheoryData<string, Action<Character>> Blockers => new()
    {
        { "asleep", _ => Prefs.SetInt(Constants.IS_SLEEPING, 1) },
        { "holding food", p => p.canAnimateIdle = false },
        { "busy", p => p.anim!.SetTrigger(Constants.LISTEN) },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void The_picker_waits_while_the_pet_is_not_free(string why, Action<Character> block)
    {
        Assert.NotNull(why);
        StartRoom(Constants.LIVINGROOM);
        block(pet);
        // Gives the block a few frames to take effect, such as the Listen trigger moving the
        // animator out of Idle.
        run.Frames(10);
        Assert.Empty(PickTimes(16f));
        Assert.Equal(15f, pet.actionTimeout); // the picker never acted, in any state
    }

    [Fact]
    public void A_held_back_picker_still_restarts_its_quiet_spell()
    {
        StartRoom(Constants.LIVINGROOM);
        float start = Time.time;
        pet.canAnimateIdle = false;
        // The hold outlasts the 15 s mark, where the wait starts over although nothing is played.
        // The next chance is therefore at 30 s and not at the release at 16 s.
        run.RunFor(16f);
        pet.canAnimateIdle = true;
        var picks = PickTimes(16f).Select(t => t - start).ToList();
        Assert.NotEmpty(picks);
        Assert.InRange(picks[0], 30f - 4 * Dt, 30f + 4 * Dt);
    }

    [Fact]
    public void Only_a_transition_from_any_state_holds_the_picker_back()
    {
        StartRoom(Constants.LIVINGROOM);
        // The bath bool leaves Idle through a transition of its own, so the animator is in
        // transition with anyState false. The next assertion makes sure of that setup.
        pet.anim!.SetBool(Constants.BATHROOM_IDLE, true);
        run.Frame(Dt);
        Assert.True(anim.IsInTransition(0) && !anim.GetAnimatorTransitionInfo(0).anyState && State == Constants.IDLE);
        // Far beyond the timeout, so the picker is due in the very next frame. The timeout
        // dropping to 10 proves that it acted during the transition.
        pet.sinceLastInteraction = 100f;
        run.Frame(Dt);
        Assert.Equal(10f, pet.actionTimeout);
    }

    [Theory]
    [InlineData("Wardrobe")]
    [InlineData("BedRoom")]
    public void There_are_no_idle_actions_in_the_wardrobe_or_the_bedroom(string room)
    {
        StartRoom(room);
        Assert.Empty(PickTimes(16f));
    }

    [Fact]
    public void Under_the_shower_the_quiet_spell_keeps_restarting()
    {
        StartRoom(Constants.BATHROOM);
        BathRoom.instance!.isInShower = true;
        Assert.Empty(PickTimes(16f));
        BathRoom.instance.isInShower = false;
        // The wait restarted at 15 s under the shower, so one pick falls due at about 30 s, inside
        // this window from 16 to 32 s; the next would come at 40 s.
        var picks = PickTimes(16f);
        Assert.Single(picks);
    }

    /// <summary>
    /// A need joins the list when its energy is below 30: 29.9 adds Hunger and 30 adds no
    /// Dissatisfaction. A missing value counts as a need too. The kitchen case has all energies at
    /// 0 and still lists neither needs nor Jump and Kiss.
    /// </summary>
    [Theory]
    // kitchen, living room, bathroom, bedroom energies; null means no stored value.
    [InlineData("KitchenRoom", 0f, 0f, 0f, 0f, "Idle2 Idle3 Idle4 Idle5")]
    [InlineData("LivingRoom", 80f, 80f, 80f, 80f, "Idle2 Idle3 Idle4 Idle5 Jump Kiss")]
    [InlineData("LivingRoom", 0f, 0f, 0f, 0f, "Idle2 Idle3 Idle4 Idle5 Hunger Dissatisfaction Toilet Sleepy Jump Kiss")]
    [InlineData("GymRoom", 29.9f, 30f, 80f, 10f, "Idle2 Idle3 Idle4 Idle5 Hunger Sleepy Jump Kiss")]
    [InlineData("BathRoom", null, 80f, null, 80f, "Idle2 Idle3 Idle4 Idle5 Hunger Toilet Jump Kiss")]
    public void The_idle_list_depends_on_the_room_and_the_needs(string room, float? kitchen, float? living, float? bath, float? bed, string expected)
    {
        Set(Constants.KITCHENROOM_ENERGY, kitchen); Set(Constants.LIVINGROOM_ENERGY, living);
        Set(Constants.BATHROOM_ENERGY, bath); Set(Constants.BEDROOM_ENERGY, bed);
        StartRoom(room);
        var list = new List<Character.IdleAnimations>();
        pet.BuildIdleList(list);
        Assert.Equal(expected, string.Join(" ", list.Select(r => r.animationTrigger)));
        // Index 1 is Idle3, the one entry in these lists that has no sound.
        Assert.Null(list[1].animationSound);
        Assert.All(list.Where(r => r.animationTrigger != "Idle3"), r => Assert.NotNull(r.animationSound));
    }

    private static void Set(string key, float? value)
    {
        // Null has to delete the key, because the PetTest constructor has already stored 80 for
        // it.
        if (value is float v) Prefs.SetFloat(key, v); else Prefs.DeleteKey(key);
    }

    [Theory]
    [InlineData("kitchenroomEnergy", "Hunger", "hunger", "I am hungry. Feed me")]
    [InlineData("livingroomEnergy", "Dissatisfaction", "dissatisfaction", "Let's have fun")]
    [InlineData("bathroomEnergy", "Toilet", "goToToilet", "Take me to toilet")]
    [InlineData("bedroomEnergy", "Sleepy", "stretching", "Put me to bed, i am sleepy")]
    public void A_need_is_voiced_in_the_balloon_with_its_animation_and_clip(string energyKey, string trigger, string clip, string text)
    {
        // The other three energies stay at 80, so this is the one need in the list.
        Prefs.SetFloat(energyKey, 12f);
        StartRoom(Constants.LIVINGROOM);
        // Which action comes next is not fixed, so the test goes through up to 60 picks until the
        // need turns up.
        for (int pick = 0; pick < 60; pick++)
        {
            string started = StepToNextPick();
            if (started == trigger)
            {
                Assert.True(balloon.isDialogueOpen);
                Assert.Equal(text, balloon.messageText!.text);
                Assert.Equal(clip, PlayingClip);
                return;
            }
            Assert.False(balloon.isDialogueOpen, "only a need opens the balloon");
        }
        throw new Xunit.Sdk.XunitException("the need was never picked");
    }

    /// <summary>Steps to the frame in which the picker starts its next action and names it.</summary>
    private string StepToNextPick()
    {
        while (anim.IsInTransition(0)) run.Frame(Dt);
        // 20 s is longer than both the first wait of 15 s and the later ones of 10 s, so running
        // out means that the picker is stuck.
        for (int i = 0; i < 20 * 60; i++)
        {
            run.Frame(Dt);
            // Any earlier cross-fade has been waited out above, so the first match is the frame in
            // which a new action starts.
            if (anim.IsInTransition(0) && anim.GetAnimatorTransitionInfo(0).anyState && State == Constants.IDLE)
                return anim.GetNextAnimatorStateInfo(0).name;
        }
        throw new Xunit.Sdk.XunitException("no idle action for 20 s");
    }

    private bool NextIs(string state) => anim.GetNextAnimatorStateInfo(0).IsName(state);
}
