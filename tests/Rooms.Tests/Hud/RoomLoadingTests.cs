/*
 * Checks how the hud moves between rooms: a button press starts a background load, shows the
 * loading display and hands over to the new room's own hud. Presses are ignored for the current
 * room, during a recording and while a load is running, and a locked room opens the purchase panel
 * instead. Tests name the starting room first and then the rooms that may be loaded. After a
 * change of room the hud field still points at the old one, so the new one is reached through
 * UIButtonHandler.instance.
 */
namespace PetHouse.Tests.Hud;

public class RoomLoadingTests : HudTest
{
    private void Press(string room) => hud.OnButton_LoadLevel(room);

    [Fact]
    public void A_room_button_loads_its_room_in_the_background_with_the_loading_display()
    {
        StartRoom(Constants.LIVINGROOM, Constants.KITCHENROOM);
        var loading = hud.LoadingRaycaster!;
        // The display is hidden by disabling its canvas, so the canvas is checked rather than the
        // object's active flag.
        Assert.False(loading.GetComponent<Canvas>()!.enabled);

        // The frame of the tap shows the loading display (the room is built behind it); the next one shows the room.
        run.Tap(CentreOf(hud.kitchenRoomButton!));
        Assert.True(loading.GetComponent<Canvas>()!.enabled);
        Assert.Equal("0%", loading.GetComponentInChildren<Text>(true)!.text);
        // The load waits at 0.9 until its scene is activated, which is why the living room is
        // still active here. The text was set as the load began and still reads 0%.
        Assert.Equal(0.9f, hud.async!.progress);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        run.Frame();
        Assert.Equal(Constants.KITCHENROOM, SceneManager.GetActiveScene().name);
        Assert.NotSame(hud, UIButtonHandler.instance);
    }

    /// <summary>
    /// Fractions do not push the number up: 0.425 is 42.5 per cent and shows as 42%, and 0.004
    /// shows as 0%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.004f, "0%")]
    [InlineData(0.425f, "42%")]
    [InlineData(0.9f, "90%")]
    [InlineData(1f, "100%")]
    public void The_loading_text_is_the_progress_in_whole_per_cent(float progress, string text) =>
        Assert.Equal(text, UIButtonHandler.LoadingText(progress));

    [Fact]
    public void The_current_room_a_recording_or_a_running_load_ignore_the_press()
    {
        StartRoom(Constants.LIVINGROOM, Constants.KITCHENROOM, Constants.BATHROOM);
        Press(Constants.LIVINGROOM);
        Assert.Null(hud.async);

        hud.isMicrophoneEnabled = true;
        Press(Constants.KITCHENROOM);
        Assert.Null(hud.async);
        hud.isMicrophoneEnabled = false;

        Press(Constants.KITCHENROOM);
        var first = hud.async;
        Assert.NotNull(first);
        Press(Constants.BATHROOM);
        // The same load object shows that the second press started nothing, so the kitchen and not
        // the bathroom must appear.
        Assert.Same(first, hud.async);
        run.Frames(3);
        Assert.Equal(Constants.KITCHENROOM, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_locked_room_is_offered_for_sale_and_once_bought_loads_on_the_next_press()
    {
        SetCoins(1500);
        StartRoom(Constants.LIVINGROOM, Constants.GYMROOM);
        Assert.True(LockShown(hud.gymRoomButton, UIButtonHandler.RoomButtonLockChild));
        // A locked room shows its lock in place of its energy fill; buying swaps the two.
        Assert.False(hud.gymRoomButton!.transform.GetChild(UIButtonHandler.RoomButtonFillChild).gameObject.activeSelf);

        Press(Constants.GYMROOM);
        Assert.Null(hud.async);
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal("Do you want to buy Gym Room for 1000", PanelTitle);

        hud.purchaseItemPanelYesButton!.onClick.Invoke();
        Assert.Equal(500, Coins);
        Assert.False(LockShown(hud.gymRoomButton, UIButtonHandler.RoomButtonLockChild));
        Assert.True(hud.gymRoomButton.transform.GetChild(UIButtonHandler.RoomButtonFillChild).gameObject.activeSelf);
        // Buying unlocks the room but does not enter it; that takes another press once the message
        // is closed.
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);

        hud.OnButton_PurchaseItemOK();
        Press(Constants.GYMROOM);
        run.Frames(3);
        Assert.Equal(Constants.GYMROOM, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Tapping_a_room_tile_goes_through_the_same_handler()
    {
        StartRoom(Constants.LIVINGROOM, Constants.BATHROOM);
        var tile = hud.bathRoomButton!.rectTransform.rect;
        // A real tap on the tile tests the button's wiring as well, where the other presses call
        // the handler directly.
        run.Tap(tile.center);
        run.Frames(3);
        Assert.Equal(Constants.BATHROOM, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_levels_button_remembers_the_room_and_refuses_while_recording_or_loading()
    {
        StartRoom(Constants.LIVINGROOM, Constants.KITCHENROOM);
        // The map is a bare object, enough for the scene to load and become active.
        SceneManager.Register(Constants.LEVELS_ROOM, _ => new GameObject("Map"));

        hud.isMicrophoneEnabled = true;
        hud.OnButton_Levels();
        run.Frames(2);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        hud.isMicrophoneEnabled = false;

        hud.OnButton_LoadLevel(Constants.KITCHENROOM);
        // The kitchen is already loading, so this press must neither change the target nor store
        // the living room as the room to return to.
        hud.OnButton_Levels();
        run.Frames(3);
        Assert.Equal(Constants.KITCHENROOM, SceneManager.GetActiveScene().name);
        Assert.False(Prefs.HasKey(Constants.PREVIOUS_LOADED_SCENE));

        var kitchenHud = UIButtonHandler.instance!;
        kitchenHud.OnButton_Levels();
        // The second press meets a running load and is ignored, so the kitchen remains the
        // remembered room.
        kitchenHud.OnButton_Levels();
        run.Frames(2);
        Assert.Equal(Constants.LEVELS_ROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(Constants.KITCHENROOM, Prefs.GetString(Constants.PREVIOUS_LOADED_SCENE));
    }

    [Fact]
    public void The_room_bar_comes_back_where_the_player_left_it()
    {
        StartRoom(Constants.LIVINGROOM, Constants.BEDROOM);
        var content = hud.scrollRectContent!;
        content.anchoredPosition = new Vector2(-300, content.anchoredPosition.Y);
        run.Frame();
        // Moving the bar does not store its position; that happens when a finger goes down on it.
        Assert.Equal(0f, Constants.CURRENT_SCROLL_POSITION);

        // The finger stays down, so the position can be checked before the release completes the
        // tap and starts the load.
        PressAt(hud.bedRoomButton!.rectTransform.rect.center);
        Assert.Equal(-300f, Constants.CURRENT_SCROLL_POSITION);
        run.backend.ReleaseAll();
        run.Frames(4);
        Assert.Equal(Constants.BEDROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(-300f, UIButtonHandler.instance!.scrollRectContent!.anchoredPosition.X);
    }

    private void PressAt(Vector2 p)
    {
        // The press reaches the hud when the next frame reads the input, hence the frame here.
        run.backend.Press(0, p);
        run.Frame();
    }

    [Fact]
    public void A_second_hud_in_the_same_room_removes_itself()
    {
        StartRoom(Constants.LIVINGROOM);
        var second = HudBuilder.Build(Constants.LIVINGROOM);
        run.Frames(2);
        Assert.Same(hud, UIButtonHandler.instance);
        // A destroyed object counts as false, so this shows that the newcomer's canvas is gone
        // while the first hud remains the instance.
        Assert.False(second.canvas);
    }
}
