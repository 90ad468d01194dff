/*
 * Plays the pet's animator states in a real room scene and checks their length, looping, exits and
 * side effects on the rig. Triggers go in through pet.PlayAnimation and the sleep and bath bools
 * directly through the animator; Until then steps frames until layer 0 has settled in the wanted
 * state. The one-shot and performance cases come from PetAnimatorController itself, so a state
 * added there is tested without a change here.
 */
namespace PetHouse.Tests.Pet;

/// <summary>The pet's state machine: every state the game names, how long it lasts, and where it goes next.</summary>
public class PetAnimatorTests : PetTest
{
    public static TheoryData<string> OneShotNames => new(PetAnimatorController.OneShots().Select(o => o.name));
    public static TheoryData<string> PerformanceNames => new(PetAnimatorController.Performances().Select(o => o.name));

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void Each_reaction_plays_for_its_clip_length_and_returns_to_idle(string state)
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayAnimation(state);
        Until(state, 0.5f);
        // Until returns once the cross-fade into the state is over, so normalizedTime is already
        // above zero here. The range check below needs that share.
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.length > 0.5f, $"{state} lasts {info.length} s");
        Assert.False(info.loop);
        float played = 0f;
        // The state stays current while it fades out, so the count includes the fade. The 10 s cap
        // ends the loop if the state never leaves.
        while (State == state && played < 10f)
        {
            run.Frame(Dt);
            played += Dt;
        }
        // It leaves at the end of its clip, cross-fading back into "Idle".
        Assert.InRange(played, info.length - info.normalizedTime * info.length - 2 * Dt, info.length + PetAnimatorController.FadeOut + 2 * Dt);
        Until(Constants.IDLE, 0.5f);
    }

    [Theory]
    [InlineData("Listen")]
    [InlineData("Talk")]
    [InlineData("SleepingIdle")]
    public void Held_states_loop_until_the_next_trigger(string state)
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayAnimation(state);
        Until(state);
        // 12 s is meant to outlast a reaction, so a state that left by itself would show here.
        run.RunFor(12f);
        Assert.Equal(state, State);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).loop);
        pet.PlayAnimation(Constants.IDLE);
        Until(Constants.IDLE);
    }

    [Fact]
    public void The_sleep_bool_moves_between_awake_in_bed_and_asleep()
    {
        StartRoom(Constants.BEDROOM);
        Assert.Equal(Constants.SLEEPING_IDLE, State);
        anim.SetBool(Constants.SLEEP, true);
        Until(Constants.SLEEP);
        run.RunFor(10f);
        Assert.Equal(Constants.SLEEP, State);
        var lid = petObject.transform.Find(PetRig.LidLeft)!;
        // A lid's Y scale of 1 is a closed eye and 0 an open one.
        Assert.Equal(1f, lid.localScale.Y, 2);
        anim.SetBool(Constants.SLEEP, false);
        Until(Constants.SLEEPING_IDLE);
    }

    [Fact]
    public void The_bath_bools_seat_the_pet_in_the_bath_rinse_it_and_let_it_out()
    {
        StartRoom(Constants.BATHROOM);
        anim.SetBool(Constants.BATHROOM_IDLE, true);
        Until(Constants.BATHROOM_IDLE);
        anim.SetBool(Constants.SHOWER, true);
        Until(Constants.SHOWER);
        run.RunFor(5f);
        Assert.Equal(Constants.SHOWER, State);
        anim.SetBool(Constants.SHOWER, false);
        Until(Constants.BATHROOM_IDLE);
        // Leaving the bath takes both the cleared bool and the Idle trigger. The extra second at
        // the end shows that the pet does not slip back into the bath.
        anim.SetBool(Constants.BATHROOM_IDLE, false);
        pet.PlayAnimation(Constants.IDLE);
        Until(Constants.IDLE);
        run.RunFor(1f);
        Assert.Equal(Constants.IDLE, State);
    }

    [Theory]
    [MemberData(nameof(PerformanceNames))]
    public void A_performance_calls_the_pet_back_as_it_starts_and_holds_its_instrument(string state)
    {
        StartRoom(Constants.STAGEROOM);
        var clip = anim.controller!.layers[0].FindState(state)!.clip!;
        // Assert.Single also fails on a second such event, which would call the pet back twice in
        // one performance.
        var hold = Assert.Single(clip.events, e => e.functionName == PetClips.PerformanceEvent);
        Assert.True(hold.time < 0.3f, "the call-back measures the state from its start");
        Assert.Equal(PetClips.PerformanceLength, clip.length);

        pet.PlayAnimation(state);
        Until(state);
        run.RunFor(1f);
        // Collects the field names of the instruments whose objects are active one second into the
        // state.
        var shown = PetRig.Instruments.Where(i => petObject.transform.Find(PetRig.PathOf(i.field))!.gameObject.activeSelf).Select(i => i.field).ToList();
        // The two dances are the performances without an instrument, so for them the list has to
        // be empty.
        bool dance = state == Constants.DANCE_1 || state == Constants.DANCE_2;
        if (dance) Assert.Empty(shown);
        else Assert.NotEmpty(shown);
        // Back to idle, every instrument is put away again.
        pet.PlayAnimation(Constants.IDLE);
        Until(Constants.IDLE);
        Assert.All(PetRig.Instruments, i => Assert.False(petObject.transform.Find(PetRig.PathOf(i.field))!.gameObject.activeSelf, i.field));
    }

    [Fact]
    public void The_fall_calls_the_pet_back_and_crowns_the_fallen_head_with_stars()
    {
        StartRoom(Constants.LIVINGROOM);
        var clip = anim.controller!.layers[0].FindState(Constants.HITFALL)!.clip!;
        Assert.Contains(clip.events, e => e.functionName == PetClips.PerformanceEvent && e.time < 0.3f);
        pet.PlayAnimation(Constants.HITFALL);
        Until(Constants.HITFALL);
        // The stars are out at 2.5 s into the settled fall and gone again by 4 s.
        run.RunFor(2.5f);
        Assert.True(pet.headStars!.activeSelf);
        run.RunFor(1.5f);
        Assert.False(pet.headStars.activeSelf);
    }

    [Fact]
    public void Every_trigger_the_game_sets_on_the_pet_exists()
    {
        StartRoom(Constants.LIVINGROOM);
        var triggers = new[] { Constants.IDLE, Constants.LISTEN, Constants.TALK, Constants.SLEEPING_IDLE }
            .Concat(PetAnimatorController.OneShots().Select(o => o.name));
        // The parameter name doubles as the failure message, so a failing run names the missing
        // one.
        Assert.All(triggers, t => Assert.True(anim.HasParameter(t), t));
        Assert.All(new[] { Constants.SLEEP, Constants.BATHROOM_IDLE, Constants.SHOWER }, b => Assert.True(anim.HasParameter(b), b));
        Assert.Equal(2, anim.layerCount);
        // Layer 1 holds the eating pose and starts with no weight, so it does not touch the other
        // animations until it is faded in.
        Assert.Equal(0f, anim.GetLayerWeight(1));
        Assert.True(anim.HasState(1, Constants.EAT));
    }

    [Fact]
    public void Idle_blinks_now_and_then()
    {
        StartRoom(Constants.LIVINGROOM);
        var lid = petObject.transform.Find(PetRig.LidLeft)!;
        // Both start at the opposite extreme, so the first frame already replaces them unless the
        // lid stands exactly there.
        float most = 0f, least = 1f;
        // 240 frames are 4 s, which has to contain at least one blink.
        for (int i = 0; i < 240; i++)
        {
            run.Frame(Dt);
            most = MathF.Max(most, lid.localScale.Y);
            least = MathF.Min(least, lid.localScale.Y);
        }
        Assert.Equal(0f, least);
        Assert.True(most > 0.8f, $"the lid closed only to {most}");
    }
}
