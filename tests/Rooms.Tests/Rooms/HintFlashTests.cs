/*
 * Checks the overlays that flash over a room's usable objects: which rooms have them, when they
 * light up, how bright they get and when they go. The constructor boots the game's scenes once;
 * Open then fixes the random source and loads a room, and the tests step the clock and read each
 * overlay's Alpha. Times in the tests count from the opening of the room.
 */
namespace PetHouse.Tests.Rooms;

public class HintFlashTests : GameTest
{
    public HintFlashTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    private void Open(string room, bool highest)
    {
        // Set before the scene loads, so that the wait drawn for the first flash comes from it:
        // the timing test expects 1 s with false and 7 s with true.
        RandomSource.Use(new EdgeRandom(highest));
        SceneManager.LoadScene(room);
        run.Frame();
    }

    /// <summary>
    /// Inactive objects are searched as well, because an overlay is switched off after its flashes
    /// and must still be found. Single throws when the name is missing or occurs twice.
    /// </summary>
    private static FlashImage Overlay(string name) =>
        GameObject.FindObjectsOfType<FlashImage>(includeInactive: true).Single(f => f.gameObject.name == name);

    [Theory]
    [InlineData("LivingRoom", new[] { "GiftBox", "GameScreen", "Easel" })]
    [InlineData("KitchenRoom", new[] { "Basket" })]
    [InlineData("BathRoom", new[] { "Sink", "Tub" })]
    [InlineData("BedRoom", new[] { "Light" })]
    public void The_usable_objects_of_each_room_carry_an_overlay(string room, string[] overlays)
    {
        Open(room, highest: false);
        foreach (var name in overlays)
        {
            var flash = Overlay(name);
            Assert.True(flash.gameObject.activeInHierarchy, name + " is not in the room");
            Assert.Equal(0f, flash.Alpha);
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 7f)]
    public void An_overlay_flashes_twice_from_1_to_7_seconds_after_the_scene_opens_and_is_then_gone(bool highest, float start)
    {
        Open(Constants.KITCHENROOM, highest);
        var flash = Overlay("Basket");
        Assert.Equal(FlashImage.FlashValue, flash.flashValue);
        run.RunFor(start - 0.1f);
        Assert.Equal(0f, flash.Alpha);
        // Fade in over 0.45 s, fade out 0.8 s after the fade in began, 0.8 s more: 1.6 s a flash.
        run.RunFor(0.1f + 0.45f + 0.05f);
        Assert.Equal(FlashImage.FlashValue, flash.Alpha, 2);
        // Now 0.8 s after the start, when the fade out only begins, so the overlay is still at
        // full strength. The next step reaches 1.3 s, past the end of the fade at 0.8 + 0.45 =
        // 1.25 s.
        run.RunFor(0.3f);
        Assert.Equal(FlashImage.FlashValue, flash.Alpha, 2);
        run.RunFor(0.45f + 0.05f);
        Assert.Equal(0f, flash.Alpha, 2);
        // 2.1 s after the start: the second flash began at 1.6 s and its 0.45 s fade in is over.
        run.RunFor(0.8f);
        Assert.Equal(FlashImage.FlashValue, flash.Alpha, 2);
        Assert.True(flash.gameObject.activeSelf);
        run.RunFor(0.8f);
        Assert.Equal(0f, flash.Alpha, 2);
        Assert.True(flash.gameObject.activeSelf);
        // 3.3 s after the start, past two flashes of 1.6 s each. At 2.9 s the overlay was already
        // clear but still active.
        run.RunFor(0.4f);
        Assert.False(flash.gameObject.activeSelf);
        run.RunFor(10f);
        Assert.False(flash.gameObject.activeSelf);
    }

    [Fact]
    public void In_the_living_room_a_flash_is_fainter_and_the_object_pulses()
    {
        Open(Constants.LIVINGROOM, highest: false);
        var gift = Overlay("GiftBox");
        Assert.Equal(FlashImage.LivingRoomFlashValue, gift.flashValue);
        run.RunFor(1f + 0.6f);
        Assert.Equal(FlashImage.LivingRoomFlashValue, gift.Alpha, 2);
        // The overlay is a child of the object, so the pulse is read from its parent's scale.
        Assert.True(gift.transform.parent!.localScale.X > 1.01f, "the gift box does not pulse");
        run.RunFor(6f);
        Assert.Equal(1f, gift.transform.parent!.localScale.X, 3);
    }

    [Fact]
    public void While_the_pet_showers_only_the_soaps_overlay_flashes()
    {
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 20f);
        Open(Constants.BATHROOM, highest: false);
        BathRoom.instance!.OnButton_Shower();
        run.RunFor(0.5f);
        Assert.True(BathRoom.instance.isInShower);
        var sink = Overlay("Sink");
        var tub = Overlay("Tub");
        // About 1.1 s after opening. Left alone, the overlays would stay active for at least 1 +
        // 3.2 s, so being off this early is the shower's doing.
        run.RunFor(0.6f);
        Assert.False(sink.gameObject.activeSelf);
        Assert.False(tub.gameObject.activeSelf);
        var soap = Overlay(FlashImage.SoapName);
        Assert.True(soap.gameObject.activeInHierarchy);
        // The moment of the soap's flash is not fixed here, so the highest Alpha over 240 frames
        // is compared instead.
        float brightest = 0f;
        for (int i = 0; i < 60 * 4; i++)
        {
            run.Frame();
            brightest = Math.Max(brightest, soap.Alpha);
        }
        Assert.Equal(FlashImage.FlashValue, brightest, 2);
    }
}
