/*
 * Runs the bathroom's shower, toilet and brushing entrances and the wash itself: soaping, rinsing,
 * pay, closing and the towel. A wash goes from sponge to soapy spots to shower head, and only a
 * rinse that clears the soap pays. Energy is stored after the room or shower is up, because the
 * entrances check it when pressed. Many waits are there to let the sets change or dragged things
 * return home.
 */
namespace PetHouse.Tests.Bath;

public class ShowerTests : BathTest
{
    /// <summary>
    /// The limit belongs to the allowed side here, unlike the toilet and brushing, which already
    /// refuse at exactly 95.
    /// </summary>
    [Theory]
    [InlineData(94.9f, true, null)]
    [InlineData(95f, true, null)]
    [InlineData(95.1f, false, "Can't shower anymore")]
    public void The_shower_runs_up_to_and_including_95(float energy, bool starts, string? message)
    {
        Enter(Constants.BATHROOM);
        BathEnergy = energy;
        Bath.OnButton_Shower();
        run.RunFor(1f);
        Assert.Equal(starts, Bath.isInShower);
        Assert.Equal(message, MessageShown);
        Assert.Equal(starts, Bath.sponge!.activeSelf);
        Assert.Equal(starts, Bath.imageCorner!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("toilet", 95f, "Can't go to the toilet anymore")]
    [InlineData("brushing", 95f, "Cant brush teeth anymore")]
    [InlineData("toilet", 94.9f, null)]
    [InlineData("brushing", 94.9f, null)]
    public void Toilet_and_brushing_refuse_from_95(string activity, float energy, string? message)
    {
        Enter(Constants.BATHROOM);
        BathEnergy = energy;
        if (activity == "toilet") Bath.OnButton_Toilet();
        else Bath.OnButton_Brushing();
        run.RunFor(1.5f);
        // With no refusal expected this compares null with null, so the message panel is only
        // checked when the pet stays in the bathroom.
        Assert.Equal(message, message == null ? null : MessageShown);
        string expected = message != null ? Constants.BATHROOM : activity == "toilet" ? Constants.TOILETROOM : Constants.BRUSHING_ROOM;
        Assert.Equal(expected, ActiveScene);
    }

    [Theory]
    [InlineData("shower")]
    [InlineData("toilet")]
    [InlineData("brushing")]
    public void A_sleeping_pet_asks_to_be_woken_first(string activity)
    {
        Enter(Constants.BATHROOM);
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        if (activity == "shower") Bath.OnButton_Shower();
        else if (activity == "toilet") Bath.OnButton_Toilet();
        else Bath.OnButton_Brushing();
        run.RunFor(1f);
        Assert.Equal("Wake me up", MessageShown);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.False(Bath.isInShower);
    }

    [Fact]
    public void Rinsing_without_soap_pays_nothing()
    {
        EnterShower();
        BathEnergy = 50f;
        RinseAcross();
        run.RunFor(0.5f);
        Assert.Equal(0, Coins);
        Assert.Equal(50f, BathEnergy);
        // A pet that was never soaped counts as clear, so being clear cannot by itself be a reason
        // to pay.
        Assert.True(ShowerTouchFollower.instance!.isSoapClear);
    }

    [Fact]
    public void The_sponge_soaps_the_spots_it_passes()
    {
        EnterShower();
        var spot = Bath.mySoap[0];
        // The spot is given twice so the sponge stays on it for a second frame before the finger
        // lifts.
        Drag(ScreenOf(Bath.sponge!.transform.position), ScreenOf(spot.transform.position), ScreenOf(spot.transform.position));
        Assert.True(Paste.IsSoapy(spot));
        Assert.False(ShowerTouchFollower.instance!.isSoapClear);
        Assert.True(Bath.bubbleParticlesVFX!.isPlaying);
        // At least one spot must still be dry, which shows that the sponge soaps by place and not
        // the whole pet at once.
        Assert.Contains(Bath.mySoap, s => !Paste.IsSoapy(s));
        run.RunFor(0.5f);
        Assert.Equal(BathroomScene.SpongeHome, Bath.sponge.transform.position);
    }

    [Fact]
    public void A_full_rinse_after_soaping_pays_and_fills_the_bathroom()
    {
        EnterShower();
        BathEnergy = 40f;
        SoapAllOver();
        Assert.All(Bath.mySoap, s => Assert.True(Paste.IsSoapy(s)));
        RinseAcross();
        run.RunFor(1f);
        Assert.Equal(5, Coins);
        Assert.InRange(Xp, 5, 6);
        // A gain of 20 to 29 on the 40 set above. It stays short of 100, and the shower remains
        // open.
        Assert.InRange(BathEnergy, 60f, 69f);
        Assert.False(Bath.bubbleParticlesVFX!.isEmitting);
        Assert.True(Bath.isInShower);
    }

    /// <summary>
    /// Starting the stream at x -0.2 instead of -1.6 leaves soap on the left side, and one soapy
    /// spot is enough to withhold pay, energy and closing.
    /// </summary>
    [Fact]
    public void A_rinse_that_misses_a_spot_pays_nothing_and_keeps_the_bubbles()
    {
        EnterShower();
        BathEnergy = 40f;
        SoapAllOver();
        // The leftmost spots stay out of the stream.
        RinseAcross(fromX: -0.2f);
        run.RunFor(0.5f);
        Assert.Equal(0, Coins);
        Assert.Equal(40f, BathEnergy);
        Assert.False(ShowerTouchFollower.instance!.isSoapClear);
        Assert.True(Bath.bubbleParticlesVFX!.isPlaying);
        // The close button is refused too while soap remains, just as Escape is.
        Bath.OnButton_CloseShower();
        run.RunFor(1f);
        Assert.True(Bath.isInShower);
    }

    [Fact]
    public void At_96_a_rinse_fills_to_100_without_pay_and_the_shower_closes_itself()
    {
        EnterShower();
        // Raised only once the shower is up, since at 96 it would not have started.
        BathEnergy = 96f;
        SoapAllOver();
        RinseAcross();
        Assert.Equal(0, Coins);
        Assert.Equal(0, Xp);
        Assert.Equal(100f, BathEnergy);
        Assert.False(Bath.isInShower);
        Assert.True(Bath.sponge!.activeSelf);
        // The shower flag drops at once, but the set lingers: the sponge is still there after 0.4
        // s and gone by 1.4 s.
        run.RunFor(0.4f);
        Assert.True(Bath.sponge.activeSelf);
        run.RunFor(1f);
        Assert.False(Bath.sponge.activeSelf);
        Assert.False(Bath.imageCorner!.gameObject.activeSelf);
    }

    [Fact]
    public void The_shower_head_stays_above_the_pet()
    {
        EnterShower();
        var head = ShowerTouchFollower.instance!;
        run.backend.Press(0, ScreenOf(head.transform.position));
        run.Frame();
        // The finger goes far below the pet's head, so the height stops at the minimum while the
        // sideways position still follows to 0.4.
        run.backend.Press(0, ScreenOf(new Vector3(0.4f, -4f, 0)));
        run.Frame();
        Assert.Equal(head.minHeight, head.transform.position.Y, 3);
        Assert.Equal(0.4f, head.myX, 2);
        Assert.True(head.ShowerWater!.isEmitting);
        Assert.True(Character.instance!.anim!.GetBool(Constants.SHOWER));
        run.backend.Release(0);
        run.RunFor(0.5f);
        Assert.False(Character.instance.anim.GetBool(Constants.SHOWER));
        // Letting go sends the head back to its home place within half a second.
        Assert.Equal(BathroomScene.ShowerHeadHome, head.transform.position);
    }

    [Fact]
    public void Closing_the_shower_brings_back_the_room_and_the_pet()
    {
        Enter(Constants.BATHROOM);
        // Taken before the shower moves the pet, as the place it must return to.
        var standing = Character.instance!.transform.localPosition;
        Bath.OnButton_Shower();
        run.RunFor(1f);
        Assert.NotEqual(standing, Character.instance.transform.localPosition);
        // Also proves the list is not empty; the check on the next line would pass on an empty
        // one.
        Assert.Contains(Bath.bathroomFurniture, f => f!.name == "Object03");
        Assert.All(Bath.bathroomFurniture, f => Assert.False(f!.activeSelf));
        // Goes through the button's own click event, so its wiring is tested along with the
        // closing.
        Bath.btnCloseShower!.GetComponent<Button>()!.onClick.Invoke();
        run.RunFor(1f);
        Assert.False(Bath.isInShower);
        Assert.Equal(standing, Character.instance.transform.localPosition);
        Assert.False(Character.instance.anim!.GetBool(Constants.BATHROOM_IDLE));
        Assert.All(Bath.bathroomFurniture, f => Assert.True(f!.activeSelf));
        Assert.False(Bath.bathtubObject!.activeSelf);
        Assert.False(Bath.btnCloseShower.activeSelf);
    }

    [Fact]
    public void The_towel_twinkles_only_over_a_rinsed_pet()
    {
        EnterShower();
        var towel = Bath.towel!.GetComponent<GizmoTouchFollower>()!;
        SoapAllOver();
        // The towel is dragged to 2 units above the pet's origin, first with soap on and then,
        // after the rinse, along the same path.
        Drag(ScreenOf(towel.transform.position), ScreenOf(Character.instance!.transform.position + new Vector3(0, 2, 0)));
        Assert.False(towel.Stars!.isPlaying);
        RinseAcross();
        Drag(ScreenOf(towel.transform.position), ScreenOf(Character.instance.transform.position + new Vector3(0, 2, 0)));
        Assert.True(towel.Stars.isEmitting);
        // The stars end by themselves, at most 3.2 s after the towel was let go.
        run.RunFor(3.2f);
        Assert.False(towel.Stars.isEmitting);
    }

    [Fact]
    public void The_toilet_load_refused_during_a_recording_leaves_the_bathroom_uncovered()
    {
        Enter(Constants.BATHROOM);
        // A running recording blocks the scene change, so neither the circle nor the stored
        // request for an opening transition may be left behind.
        Hud.isMicrophoneEnabled = true;
        Bath.OnButton_Toilet();
        run.RunFor(1f);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.False(TransitionCircle.IsRunning(Bath.bathroomTransitionCircle));
        Assert.Equal(0, Prefs.GetInt(Constants.STARTWITHTRANSITION, 0));
    }

    [Fact]
    public void Through_the_door_the_toilet_opens_under_the_circle()
    {
        Enter(Constants.BATHROOM);
        run.Tap(PetHouse.Art.RoomArt.ToiletDoor.center);
        // Early enough to catch the circle still running in the bathroom, before the toilet room
        // has replaced it.
        run.RunFor(0.2f);
        Assert.True(TransitionCircle.IsRunning(Bath.bathroomTransitionCircle));
        run.RunFor(1.5f);
        Assert.Equal(Constants.TOILETROOM, ActiveScene);
        // The toilet room took the request to open under the circle.
        Assert.Equal(0, Prefs.GetInt(Constants.STARTWITHTRANSITION, 0));
    }
}
