/*
 * Plays the toilet room in a headless run and checks the door, the visit it starts, the reward and
 * the buttons. A test stores the values it depends on, such as the bath energy or the hint count,
 * before Enter brings up the room, then moves the door by a drag, a direct call or the seat
 * button, and runs simulated time before looking at the result. The door and the room are reached
 * through their static instances, which the tests use only after Enter. The door and the room each
 * hold an isInToilet flag, and the two need not change in the same frame.
 */
namespace PetHouse.Tests.Bath;

public class ToiletTests : BathTest
{
    private ToiletDoor Door => ToiletDoor.instance!;
    private ToiletRoom Room => ToiletRoom.instance!;

    /// <summary>
    /// Worked out from the door's current place at each read, so a drag begun after the door has
    /// moved still starts on it.
    /// </summary>
    private Vector2 DoorOnScreen => ScreenOf(Door.transform.position);

    /// <summary>The finger on the rail where the door's place is <paramref name="x"/>.</summary>
    private Vector2 FingerAt(float x) => ScreenOf(new Vector3(x / Door.dragFactor, Door.transform.position.Y, 0));

    /// <summary>
    /// The count rises only on a visit that shows the hint: 2 becomes 3 and the finger shows, while
    /// 3 stays 3 and it does not.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(3, false, 3)]
    [InlineData(7, false, 7)]
    public void The_finger_hint_shows_for_five_seconds_on_the_first_three_visits(int shownBefore, bool shows, int after)
    {
        Prefs.SetInt("destroyedFinger", shownBefore);
        Enter(Constants.TOILETROOM);
        Assert.Equal(after, Prefs.GetInt("destroyedFinger", 0));
        run.RunFor(0.2f);
        Assert.Equal(shows, Room.fingerPointer);
        // With the 0.2 seconds already run this makes 5.2, just beyond the hint's five seconds.
        run.RunFor(5f);
        Assert.False(Room.fingerPointer);
    }

    /// <summary>
    /// Opening is the negative direction, and the mark lies somewhere between these two places.
    /// </summary>
    [Theory]
    [InlineData(-7.2f, false)]
    [InlineData(-7.8f, true)]
    public void A_door_dragged_past_the_mark_slides_open_else_it_glides_back(float to, bool opens)
    {
        BathEnergy = 50f;
        Enter(Constants.TOILETROOM);
        float shut = Door.x;
        Drag(DoorOnScreen, FingerAt(0), FingerAt(to));
        // The door decides as the finger lifts, so its flag is read before any time runs; the
        // room's flag is read only after the slide.
        Assert.Equal(opens, Door.isInToilet);
        run.RunFor(opens ? 0.8f : 1.5f);
        if (opens)
        {
            Assert.Equal(Door.openX, Door.x, 3);
            Assert.True(Room.isInToilet);
        }
        else
        {
            Assert.Equal(shut, Door.x, 3);
            Assert.False(Room.isInToilet);
        }
    }

    [Fact]
    public void The_door_cannot_be_pulled_shut_on_the_pet()
    {
        Enter(Constants.TOILETROOM);
        Door.StartOpening();
        run.RunFor(0.05f);
        // Writing x directly puts the door part of the way back while it is opening. One frame
        // must return it to openX at once, with no glide, and the block on the user must hold.
        Door.x = -3f;
        run.Frame();
        Assert.Equal(Door.openX, Door.x, 3);
        Assert.True(Door.blockUser);
    }

    /// <summary>
    /// The limit itself is refused: 94.9 still earns a visit, 95 does not.
    /// </summary>
    [Theory]
    [InlineData(94.9f, true)]
    [InlineData(95f, false)]
    public void The_toilet_pays_below_95(float energy, bool pays)
    {
        BathEnergy = energy;
        Enter(Constants.TOILETROOM);
        // Taken before the drag, because the visit moves the pet to the seat and must bring it
        // back to exactly this place.
        var standing = Character.instance!.transform.localPosition;
        Drag(DoorOnScreen, FingerAt(0), FingerAt(-9f));
        // A refusal is complete as soon as the drag ends: the message is up and no visit has
        // begun, so the rest does not apply.
        if (!pays)
        {
            Assert.Equal("Cant use toilet anymore", MessageShown);
            Assert.False(Door.isInToilet);
            return;
        }
        run.RunFor(1.3f);
        // On the seat, out of the door's way, the buttons hidden.
        Assert.True(Character.instance.IsInState(Constants.LOO));
        Assert.Equal(ToiletScene.SeatPosition, Character.instance.transform.localPosition);
        Assert.False(Room.buttonBathroom!.activeSelf);
        // Together with the 1.3 seconds before, the visit has now had 4.5 seconds, enough for the
        // pet to be back and the door shut.
        run.RunFor(3.2f);
        Assert.Equal(standing, Character.instance.transform.localPosition);
        Assert.True(Room.buttonBathroom.activeSelf);
        Assert.False(Door.isInToilet);
        Assert.Equal(Door.StartX, Door.x, 3);
        Assert.Equal(100f, BathEnergy);
        Assert.InRange(Coins, 3, 4);
        Assert.InRange(Xp, 10, 14);
        // The counter is left as it was while the visit lasts, and catches up once it is over.
        var counter = Wallet.instance!.coinText!;
        // The door's flag is already down, but the room's may stay up a little longer. The loop
        // allows about 60 frames for that, and the check after it fails if the room is still in
        // its visit by then.
        for (float t = 0; t < 1f && Room.isInToilet; t += 1f / 60f)
        {
            Assert.Equal("0", counter.text);
            run.Frame();
        }
        Assert.False(Room.isInToilet);
        Assert.Equal(Coins.ToString(), counter.text);
    }

    [Fact]
    public void After_the_toilet_the_first_touch_on_the_door_only_frees_it()
    {
        BathEnergy = 10f;
        Enter(Constants.TOILETROOM);
        Door.StartOpening();
        // Five seconds take the whole visit to its end, yet the door still blocks the user; the
        // next drag is spent on lifting that block.
        run.RunFor(5f);
        Assert.True(Door.blockUser);
        Drag(DoorOnScreen, FingerAt(5f));
        Assert.Equal(Door.StartX, Door.x, 3);
        Assert.False(Door.blockUser);
        // Pressed step by step because Drag lifts the finger at its end, and here the door's place
        // must be read while it is still held.
        run.backend.Press(0, DoorOnScreen);
        run.Frame();
        run.backend.Press(0, FingerAt(5f));
        run.Frame();
        Assert.Equal(5f, Door.x, 2);
        run.backend.Release(0);
        run.Frame();
    }

    [Fact]
    public void The_toilet_seat_pushes_the_door_until_it_slides_open()
    {
        BathEnergy = 10f;
        Enter(Constants.TOILETROOM);
        Door.OnButton_ToiletSeat();
        run.RunFor(3f);
        Assert.True(Door.isInToilet);
        Assert.Equal(Door.openX, Door.x, 3);
    }

    [Fact]
    public void The_toilet_room_goes_back_to_a_bathroom_that_opens_under_the_circle()
    {
        Enter(Constants.TOILETROOM);
        Room.buttonBathroom!.GetComponent<Button>()!.onClick.Invoke();
        run.RunFor(0.2f);
        // After 0.2 seconds the circle may still be closing or already be shut, so either state
        // passes.
        Assert.True(TransitionCircle.IsShut(Room.bathroomTransitionCircle) || TransitionCircle.IsRunning(Room.bathroomTransitionCircle));
        run.RunFor(0.5f);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.Equal(0, Prefs.GetInt(Constants.STARTWITHTRANSITION, 0));
        Assert.True(TransitionCircle.IsRunning(Bath.bathroomTransitionCircle));
    }

    [Fact]
    public void The_way_back_hides_while_the_furniture_window_is_open()
    {
        Enter(Constants.TOILETROOM);
        var furniture = Room.buttonFurnitureWindow!.GetComponent<Button>()!;
        furniture.onClick.Invoke();
        run.Frames(20);
        Assert.True(Hud.isFurnitureUpgradeWindowOpen);
        Assert.False(Room.buttonBathroom!.activeSelf);
        // The same button closes the window again, and the way back must return with it.
        furniture.onClick.Invoke();
        run.Frames(20);
        Assert.False(Hud.isFurnitureUpgradeWindowOpen);
        Assert.True(Room.buttonBathroom.activeSelf);
    }
}
