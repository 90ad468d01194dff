/*
 * Checks the levels map: how many markers it builds, where it scrolls to, what a level's reward
 * panel lists and where leaving it leads. EnterMap stores the points, registers and loads the
 * scene, and lets two frames pass so that the markers exist and the view has settled. UILevels
 * holds the markers in level order, ScrollRectEnsureVisible moves the view and the mini picture,
 * and LevelsRoom runs the panel and the way out. A marker's index is therefore its level, and
 * points divided by 100 give the pet's level.
 */
namespace PetHouse.Tests.Items;

public class LevelsMapTests : RoomWithFurnitureTest
{
    private LevelsRoom Room => LevelsRoom.instance!;

    private ScrollRectEnsureVisible View => GameObject.FindObjectOfType<ScrollRectEnsureVisible>()!;

    private UILevels Builder => GameObject.FindObjectOfType<UILevels>()!;

    /// <summary>
    /// Takes points and not a level, so a test can stand just below a boundary: 1999 is still level
    /// 19.
    /// </summary>
    private void EnterMap(int points)
    {
        Prefs.SetInt(Constants.XP_LEVEL, points);
        LevelsScene.Register();
        SceneManager.LoadScene(Constants.LEVELS_ROOM);
        run.Frames(2);
        Assert.Equal(Constants.LEVELS_ROOM, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Unused rows are hidden through the text's parent, so a row counts as shown by that object's
    /// own flag, whether or not the panel is open.
    /// </summary>
    private List<string> ShownRows() => Enumerable.Range(0, LevelUnlocks.Rows)
        .Where(i => Room.textUnlockedItem[i]!.transform.parent!.gameObject.activeSelf)
        .Select(i => Room.textUnlockedItem[i]!.text).ToList();

    /// <summary>
    /// The lock is the marker's second child; moving the children around would break this.
    /// </summary>
    private static bool LockShown(RectTransform marker) => marker.GetChild(1).gameObject.activeSelf;

    /// <summary>
    /// The rows fit level / 10 + 1 blocks with a minimum of two: level 19 gives 2, level 20 gives
    /// 3, level 45 gives 5 and level 60 gives 7.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1999, 2)]
    [InlineData(2000, 3)]
    [InlineData(4550, 5)]
    [InlineData(6000, 7)]
    public void The_map_has_blocks_of_ten_numbered_from_level_zero(int points, int blocks)
    {
        EnterMap(points);
        Assert.Equal(blocks * UILevels.LevelsPerBlock, Builder.markers.Count);
        Assert.Equal(blocks * LevelsScene.BlockHeight, Builder.content!.size.Y);
        var numbers = Builder.markers.Select(m => m.GetComponentInChildren<Text>()!.text).ToList();
        Assert.Equal(Enumerable.Range(0, blocks * 10).Select(i => i.ToString()), numbers);
        // Level 0 is at the bottom and each level higher up.
        for (int i = 1; i < Builder.markers.Count; i++) Assert.True(Builder.markers[i].pivotPoint.Y < Builder.markers[i - 1].pivotPoint.Y);
    }

    /// <summary>
    /// With 730 points the level is 7, so markers 0 to 7 are open and 8 onwards are locked; the
    /// remaining 30 points change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(730, 7)]
    [InlineData(2510, 25)]
    public void The_map_opens_on_the_pets_level_with_the_passed_levels_unlocked(int points, int level)
    {
        EnterMap(points);
        var markers = Builder.markers;
        for (int i = 0; i < markers.Count; i++) Assert.Equal(i > level, LockShown(markers[i]));
        // The current marker is inside the view, and the mini picture stands on it.
        var view = View.maskTransform!.rect;
        var centre = markers[level].pivotPoint;
        Assert.InRange(centre.Y, view.y, view.yMax);
        var mini = View.miniPlayer!;
        Assert.Same(Builder.content, mini.parent);
        Assert.InRange(mini.pivotPoint.X, centre.X - 1, centre.X + 1);
        // Y grows downwards here, so a positive difference means that the picture is above the
        // marker; one unit of rounding is allowed.
        Assert.InRange(centre.Y - mini.pivotPoint.Y, ScrollRectEnsureVisible.MiniPlayerAbove - 1, ScrollRectEnsureVisible.MiniPlayerAbove + 1);
    }

    [Fact]
    public void The_sky_follows_at_half_the_scroll()
    {
        EnterMap(1500);
        var scroll = View.GetComponent<ScrollRect>()!;
        // Scrolled to 0.8, the sky must stand at 0.4 after the next frame.
        scroll.normalizedPosition = new Vector2(0, 0.8f);
        run.Frame();
        Assert.Equal(0.4f, View.paralax!.normalizedPosition.Y, 3);
    }

    [Fact]
    public void A_drag_stops_a_gliding_focus()
    {
        EnterMap(0);
        var scroll = View.GetComponent<ScrollRect>()!;
        // The finger stays down until the release below, which keeps canUpdateScroll false in
        // between.
        run.backend.Press(0, new Vector2(360, 700));
        run.Frame();
        Assert.False(View.canUpdateScroll);
        float before = scroll.normalizedPosition.Y;
        // Level 0 still builds twenty markers, so marker 15 exists and lies far enough off to move
        // the view if the request were obeyed.
        View.CenterOnItem(Builder.markers[15], false);
        run.Frames(20);
        Assert.Equal(before, scroll.normalizedPosition.Y, 3);
        run.backend.Release(0);
        run.Frames(2);
        Assert.True(View.canUpdateScroll);
    }

    [Fact]
    public void A_level_lists_its_furniture_then_its_clothes_with_pictures()
    {
        // The first level that brings both a piece of furniture and a piece of clothing.
        int level = Enumerable.Range(1, LevelsRoom.LastListedLevel).First(l =>
            Catalogues.Furniture.itemList.Any(i => i.requiredLevelToUnlock == l) && Catalogues.Wardrobe.itemList.Any(c => c.requiredLevelToUnlock == l));
        // Level 60 is past the level under test, which is why no veil is expected at the end.
        EnterMap(6000);
        Room.OnButton_OpenLevelRewards(level);
        var unlocks = LevelUnlocks.For(level, Catalogues.Furniture, Catalogues.Wardrobe);
        var expected = unlocks.Select(u => u.name).ToList();
        // With at least two entries the first and the last differ, so the furniture and clothing
        // checks below look at separate items.
        Assert.True(expected.Count >= 2);
        Assert.Equal(expected, ShownRows());
        Assert.NotNull(unlocks[0].furniture);
        Assert.Null(unlocks[^1].furniture);
        Assert.True(Room.panelLevelRewards!.activeSelf);
        Assert.Equal(level.ToString(), Room.textLevel!.text);
        Assert.NotNull(Room.imageUnlockedItem[0]!.sprite);
        Assert.False(Room.imageFade!.activeSelf);
    }

    /// <summary>
    /// 300 points are level 3: levels 2 and 3 are clear and 4 is veiled. The panel opens in either
    /// case.
    /// </summary>
    [Theory]
    [InlineData(300, 3, false)]
    [InlineData(300, 2, false)]
    [InlineData(300, 4, true)]
    [InlineData(0, 60, true)]
    public void A_level_not_reached_yet_is_veiled(int points, int level, bool veiled)
    {
        EnterMap(points);
        Room.OnButton_OpenLevelRewards(level);
        Assert.True(Room.panelLevelRewards!.activeSelf);
        Assert.Equal(veiled, Room.imageFade!.activeSelf);
    }

    /// <summary>
    /// The seventh block carries markers up to 69, though rewards are listed only up to 60, so
    /// these markers exist but must do nothing.
    /// </summary>
    [Theory]
    [InlineData(61)]
    [InlineData(69)]
    public void Levels_past_sixty_open_nothing(int level)
    {
        EnterMap(6000);
        Room.OnButton_OpenLevelRewards(level);
        Assert.False(Room.panelLevelRewards!.activeSelf);
        Assert.Empty(ShownRows());
    }

    [Fact]
    public void Tapping_a_marker_opens_its_level()
    {
        EnterMap(0);
        var corners = new Vector2[4];
        Builder.markers[1].GetCanvasCorners(corners);
        // Corners 0 and 2 are opposite each other, so their mean is the marker's centre.
        run.Tap((corners[0] + corners[2]) / 2);
        Assert.True(Room.panelLevelRewards!.activeSelf);
        Assert.Equal("1", Room.textLevel!.text);
    }

    /// <summary>
    /// One press must undo one layer: the first closes the panel and leaves the map active, the
    /// second leaves the map. With no stored room the way out is the living room.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_rewards_panel_and_then_the_map(bool stored)
    {
        if (stored) Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, Constants.KITCHENROOM);
        EnterMap(500);
        Room.OnButton_OpenLevelRewards(3);
        Assert.True(BackKey.Press());
        run.Frame();
        Assert.False(Room.panelLevelRewards!.activeSelf);
        Assert.Equal(Constants.LEVELS_ROOM, SceneManager.GetActiveScene().name);
        Assert.True(BackKey.Press());
        run.Frames(2);
        Assert.Equal(stored ? Constants.KITCHENROOM : Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// A stored name that is not a room, such as Attic, falls back to the living room.
    /// </summary>
    [Theory]
    [InlineData("Attic", "LivingRoom")]
    [InlineData("BedRoom", "BedRoom")]
    public void Closing_the_map_returns_to_the_stored_room_or_the_living_room(string stored, string expected)
    {
        Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, stored);
        EnterMap(0);
        Room.OnButton_CloseLevelsRoom();
        run.Frames(2);
        Assert.Equal(expected, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_huds_levels_button_opens_the_map_and_remembers_the_room()
    {
        // Registered before the button is pressed, since the press loads the map by itself.
        LevelsScene.Register();
        var hud = Enter(Constants.GYMROOM);
        hud.OnButton_Levels();
        run.Frames(2);
        Assert.Equal(Constants.LEVELS_ROOM, SceneManager.GetActiveScene().name);
        Assert.Equal(Constants.GYMROOM, Prefs.GetString(Constants.PREVIOUS_LOADED_SCENE));
    }
}
