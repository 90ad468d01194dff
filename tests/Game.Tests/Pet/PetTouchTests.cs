/*
 * Two routes lead to a reaction here. TapPet and backend.Press send a touch at a screen position,
 * so they also test which collider is hit; pet.OnBodyPartTouched names the part directly and tests
 * only the response. StartRoom comes first in each test, because it sets up the pet, and frames
 * must run after a touch before State shows the new animation. A consecutiveHits of zero serves as
 * proof that a head touch was not counted.
 */
namespace PetHouse.Tests.Pet;

/// <summary>Taps on the pet's body parts, through the camera ray, and what each one does.</summary>
public class PetTouchTests : PetTest
{
    [Theory]
    [InlineData("Head", "HeadPunch", "shortHeadPunch")]
    [InlineData("LeftCheek", "SlapRight", "slap")]
    [InlineData("RightCheek", "SlapLeft", "slap")]
    [InlineData("Tummy", "StomachPunch1", "stomachPunch1")]
    [InlineData("Feet", "LegsPunch", "legsPunch1")]
    [InlineData("LeftFeet", "LeftFeetJump1", "legsPunch1")]
    [InlineData("RightFeet", "RightFeetJump1", "legsPunch1")]
    [InlineData("Chest", "Pampering", "pamperingGrownUp")]
    public void A_tap_on_a_body_part_plays_its_reaction_and_clip(string part, string state, string clip)
    {
        StartRoom(Constants.LIVINGROOM);
        // The tap aims at the part's rest position, which is only right while the pet stands idle,
        // so it comes straight after the room starts.
        TapPet(PetBodyParts.RestCentre(part));
        Assert.Equal(clip, PlayingClip);
        Until(state);
    }

    [Fact]
    public void Where_the_cheek_overlaps_the_head_the_cheek_is_hit()
    {
        StartRoom(Constants.LIVINGROOM);
        // This point lies inside two colliders at once. The exact order of the overlap result is
        // asserted as well, since the cheek has to come before the head for the tap to slap
        // instead of punch.
        var between = new Vector2(-0.55f, 2.15f);
        var world = petObject.transform.TransformPoint(new Vector3(between, 0));
        var parts = Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), pet.layerMask);
        Assert.Equal(new[] { "LeftCheek", "Head" }, parts.Select(p => p.gameObject.name));
        TapPet(between);
        Until(Constants.SLAP_RIGHT);
    }

    [Fact]
    public void The_body_parts_follow_the_animation()
    {
        StartRoom(Constants.LIVINGROOM);
        // The object's name alone does not pick the collider: its parent must also be named Head.
        // This is the one whose height is followed through the jump.
        var head = petObject.GetComponentsInChildren<CircleCollider2D>().First(c => c.gameObject.name == "Head" && c.transform.parent!.name == "Head");
        float restY = head.transform.position.Y;
        pet.PlayAnimation(Constants.JUMP);
        run.RunFor(0.5f);
        Assert.True(head.transform.position.Y > restY + 0.5f, "the head's collider should rise with the jump");
        // A tap where the head was at rest now misses it.
        TapPet(PetBodyParts.RestCentre("Head"));
        // The run is long enough for a wrongly accepted tap to show up. The counter is what proves
        // the miss, because a head hit would have raised it to 1.
        run.RunFor(1.2f);
        Assert.Equal(0f, pet.consecutiveHits);
    }

    [Fact]
    public void Every_fourth_head_or_cheek_hit_is_a_swoon_and_the_swoons_alternate()
    {
        StartRoom(Constants.LIVINGROOM);
        var seen = new List<string>();
        // Head and cheek touches share one count. The fourth touch is on the right cheek but gives
        // Swoon1 instead of SlapLeft, the count starts over, and the eighth gives Swoon2, leaving
        // it at 0.
        foreach (var part in new[] { "Head", "LeftCheek", "Head", "RightCheek", "Head", "Head", "LeftCheek", "Head" })
        {
            // A busy pet ignores a head touch, so without this wait a touch would be lost and the
            // count of four would slip.
            UntilIdle();
            pet.OnBodyPartTouched(part);
            run.Frames(10);
            seen.Add(State);
        }
        Assert.Equal(new[] { "HeadPunch", "SlapRight", "HeadPunch", "Swoon1", "HeadPunch", "HeadPunch", "SlapRight", "Swoon2" }, seen);
        Assert.Equal(0f, pet.consecutiveHits);
    }

    [Theory]
    [InlineData("Tummy", "StomachPunch", "stomachPunch1", "stomachPunch2")]
    [InlineData("LeftFeet", "LeftFeetJump", "legsPunch1", "legsPunch2")]
    [InlineData("RightFeet", "RightFeetJump", "legsPunch1", "legsPunch2")]
    public void Alternating_reactions_begin_with_their_first_form(string part, string trigger, string firstClip, string secondClip)
    {
        StartRoom(Constants.LIVINGROOM);
        var seen = new List<(string, string)>();
        for (int i = 0; i < 3; i++)
        {
            UntilIdle();
            pet.OnBodyPartTouched(part);
            // The clip is read before any frame runs, as the sound starts with the touch itself,
            // while the state needs the frames that follow.
            var clip = PlayingClip;
            run.Frames(10);
            seen.Add((State, clip ?? "(none)"));
        }
        Assert.Equal(new[] { (trigger + "1", firstClip), (trigger + "2", secondClip), (trigger + "1", firstClip) }, seen);
    }

    [Fact]
    public void The_tummy_does_nothing_while_the_purchase_panel_is_open()
    {
        StartRoom(Constants.LIVINGROOM, withHud: true);
        hud!.isPurchaseItemPanelOpen = true;
        pet.OnBodyPartTouched("Tummy");
        run.Frames(10);
        Assert.Equal(Constants.IDLE, State);
        // The toggler must stay false too, so that an ignored touch does not use up a turn of the
        // alternating punches.
        Assert.False(pet.animationStomachToggler);
    }

    [Theory]
    [InlineData(50f, 52f)]
    [InlineData(100f, 100f)]
    public void A_cuddle_on_the_chest_pays_living_room_energy_and_a_point_of_experience(float energyBefore, float energyAfter)
    {
        // Energy and experience are stored before the room starts. The cuddle adds 2 energy, so 50
        // becomes 52, while 100 stays at its ceiling; the experience point is paid in both cases,
        // 10 to 11.
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, energyBefore);
        Prefs.SetInt(Constants.XP_LEVEL, 10);
        StartRoom(Constants.LIVINGROOM, withHud: true);
        pet.OnBodyPartTouched("Chest");
        run.Frames(5);
        Assert.Equal(energyAfter, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY));
        Assert.Equal(11, Prefs.GetInt(Constants.XP_LEVEL));
        Until(Constants.PAMPERING);
    }

    [Fact]
    public void The_left_cheek_sets_the_tutorial_flag_even_while_the_pet_is_busy()
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayAnimation(Constants.JUMP);
        Until(Constants.JUMP);
        // The two touches differ on purpose: the left cheek still sets the flag during the jump,
        // while the head touch leaves neither a new state nor a hit.
        pet.OnBodyPartTouched("LeftCheek");
        pet.OnBodyPartTouched("Head");
        run.Frames(5);
        Assert.True(pet.tutorial);
        Assert.Equal(Constants.JUMP, State);
        Assert.Equal(0f, pet.consecutiveHits);
    }

    [Fact]
    public void Holding_a_finger_on_the_pet_reacts_once()
    {
        StartRoom(Constants.LIVINGROOM);
        run.backend.Press(0, CanvasAt(PetBodyParts.RestCentre("Head")));
        // The finger stays down for 90 frames with no release. A reaction to each frame, or to
        // each return to idle, would push the counter past 1.
        run.Frames(90);
        run.backend.Release(0);
        run.Frames(2);
        Assert.Equal(1f, pet.consecutiveHits);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_up_panels_keep_touches_from_the_pet(bool completedPanel)
    {
        StartRoom(Constants.LIVINGROOM, withHud: true);
        (completedPanel ? hud!.levelCompletedPanel : hud!.xpLevelPanel)!.SetActive(true);
        run.Frame();
        // Five quiet seconds build up a value that a restarted timer could not exceed within the
        // few frames after the tap.
        run.RunFor(5f);
        float quiet = pet.sinceLastInteraction;
        TapPet(PetBodyParts.RestCentre("Tummy"));
        run.Frames(5);
        Assert.False(pet.canHitCharacter);
        Assert.Equal(Constants.IDLE, State);
        Assert.True(pet.sinceLastInteraction > quiet, "a blocked touch must not restart the quiet spell");
    }
}
