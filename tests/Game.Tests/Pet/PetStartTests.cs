/*
 * Checks the state a room leaves the pet in once it has opened: shown or hidden, its first
 * animation, a trip to the toilet, its props and its touchable parts. Stored values are written
 * before StartRoom because the pet reads them as it starts. StartRoom runs two frames, so the
 * results of the start can be read straight after it.
 */
namespace PetHouse.Tests.Pet;

/// <summary>What the pet does as a room starts: sleeping away from the bedroom, the morning toilet, props put away, touchable rooms.</summary>
public class PetStartTests : PetTest
{
    [Theory]
    [InlineData("LivingRoom", false)]
    [InlineData("KitchenRoom", false)]
    [InlineData("BedRoom", true)]
    public void A_sleeping_pet_is_only_in_the_bedroom(string room, bool shown)
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        StartRoom(room);
        Assert.Equal(shown, petObject.activeSelf);
        // The pet registers itself as the instance even when it is hidden.
        Assert.Same(pet, Character.instance);
    }

    [Theory]
    [InlineData("BedRoom", "SleepingIdle")]
    [InlineData("LivingRoom", "Idle")]
    public void The_pet_starts_in_bed_in_the_bedroom_and_idling_elsewhere(string room, string state)
    {
        StartRoom(room);
        Assert.Equal(state, State);
    }

    /// <summary>
    /// Both limits are strict: bedroom energy must be above 90 and bathroom energy below 10. So
    /// 90.5 with 9.9 sends the pet off, while exactly 90 or exactly 10 does not. The bedroom is
    /// excluded whatever the values.
    /// </summary>
    [Theory]
    [InlineData("LivingRoom", 95f, 5f, true)]
    [InlineData("GymRoom", 90.5f, 9.9f, true)]
    [InlineData("LivingRoom", 90f, 5f, false)]
    [InlineData("LivingRoom", 95f, 10f, false)]
    [InlineData("BedRoom", 95f, 5f, false)]
    public void A_rested_pet_with_a_full_bladder_heads_for_the_toilet(string room, float bedroom, float bathroom, bool toilet)
    {
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, bedroom);
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, bathroom);
        StartRoom(room);
        if (toilet)
        {
            Assert.Equal("goToToilet", PlayingClip);
            Until(Constants.TOILET);
        }
        else
        {
            // Ten frames give a wrongly set trigger time to move the animator before the state is
            // read.
            run.Frames(10);
            Assert.NotEqual(Constants.TOILET, State);
            Assert.Null(PlayingClip);
        }
    }

    [Fact]
    public void A_sleeping_pet_outside_the_bedroom_does_not_go_to_the_toilet()
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 95f);
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 5f);
        StartRoom(Constants.LIVINGROOM);
        // The pet is hidden here and its animator does not advance, so the trigger is checked
        // instead of the state.
        Assert.False(anim.IsTriggerSet(Constants.TOILET));
        Assert.False(pet.audioSource!.isPlaying);
    }

    [Theory]
    [InlineData("LivingRoom", false)]
    [InlineData("GymRoom", true)]
    public void Props_and_instruments_are_put_away_except_the_gym_punching_bag(string room, bool bagStays)
    {
        // The callback runs while the scene is being built, after the pet is created and before
        // the first frames. Everything is switched on there, so whatever is off later was put away
        // by the pet's start.
        StartRoom(room, sceneData: () =>
        {
            foreach (var field in PetRig.Instruments.Concat(PetRig.Props))
                petObject.transform.Find(PetRig.PathOf(field.field))!.gameObject.SetActive(true);
        });
        Assert.Equal(bagStays, pet.punchingBag!.activeSelf);
        // The punching bag is left out because its result depends on the room and is checked
        // above.
        foreach (var field in PetRig.Instruments.Concat(PetRig.Props).Where(f => f.field != "punchingBag"))
            Assert.False(petObject.transform.Find(PetRig.PathOf(field.field))!.gameObject.activeSelf, field.field);
    }

    [Theory]
    [InlineData("LivingRoom", true)]
    [InlineData("PlaygroundRoom", true)]
    [InlineData("GymRoom", true)]
    [InlineData("StageRoom", true)]
    [InlineData("BathRoom", true)]
    [InlineData("KitchenRoom", false)]
    [InlineData("BedRoom", false)]
    [InlineData("Wardrobe", false)]
    public void Body_parts_can_be_touched_only_in_five_rooms(string room, bool touchable)
    {
        StartRoom(room);
        var parts = petObject.GetComponent<CharacterColliders>()!.characterColliders;
        // Several colliders may carry the same part name, so duplicates are dropped before the
        // sorted names are compared.
        Assert.Equal(PetBodyParts.Names.OrderBy(n => n), parts.Select(p => p.name).Distinct().OrderBy(n => n));
        Assert.All(parts, p => Assert.Equal(touchable, p.activeSelf));
        TapPet(PetBodyParts.RestCentre("Head"));
        // Tapping the head confirms the flags in play: one hit where the colliders are active,
        // none where they are not.
        Assert.Equal(touchable ? 1f : 0f, pet.consecutiveHits);
    }
}
