/*
 * Drives the furniture of the real room scenes through FurnitureUtils: the slots of a room, the
 * window that browses and buys their variants, and the taps on the shown pieces. A typical test
 * stores a level, coins and owned or current variants in Prefs, enters a room, steps with the
 * arrows, then reads the slot's child, the window's texts and Prefs. The prefs have to come before
 * Enter, because the room picks the variant to show as it starts. Browsing changes what is on
 * view, while buy is the step that stores a choice.
 */
namespace PetHouse.Tests.Items;

public class FurnitureTests : RoomWithFurnitureTest
{
    /// <summary>
    /// Looked up on each use, so it follows the instance of the room just entered; it is null until
    /// a room has set it.
    /// </summary>
    private FurnitureUtils Furniture => FurnitureUtils.instance!;

    /// <summary>The name of the variant the slot object shows (its one child).</summary>
    private static string Shown(string slot)
    {
        var t = GameObject.Find(slot)!.transform;
        // A replaced variant can still be listed as a child after it is destroyed, so gone objects
        // are left out before the single one is taken.
        var alive = Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).gameObject).Where(g => !EngineObject.IsGone(g)).ToList();
        return Assert.Single(alive).name;
    }

    /// <summary>
    /// Keeps the catalogue's order, so a position in this list is the variant number that Prefs and
    /// furnitureCounter use.
    /// </summary>
    private static List<string> Variants(string room, string slot) =>
        Catalogues.Furniture.itemList.Where(i => i.sceneName == room && i.objectParentName == slot).Select(i => i.itemName).ToList();

    private string BuyText => Furniture.buyButton!.GetComponentInChildren<Text>(true)!.text;
    /// <summary>
    /// The mark is the button's second child, and it is hidden by disabling its Image, so the
    /// object's active state would tell nothing.
    /// </summary>
    private bool CoinMarkShown => Furniture.buyButton!.transform.GetChild(1).gameObject.GetComponent<Image>()!.enabled;
    private string TitleText => Furniture.title!.GetComponentInChildren<Text>(true)!.text;

    [Fact]
    public void Every_room_with_a_furniture_button_has_slots_of_at_least_three_variants_the_first_free()
    {
        foreach (var room in RoomScenes.All.Where(r => r != Constants.PLAYGROUNDROOM))
        {
            // GroupBy keeps the catalogue's order inside a group, so First below is variant 0, the
            // one a new game shows; it must cost nothing.
            var slots = Catalogues.Furniture.itemList.Where(i => i.sceneName == room).GroupBy(i => i.objectParentName).ToList();
            Assert.True(slots.Count >= 2, room);
            foreach (var slot in slots)
            {
                Assert.True(slot.Count() >= 3, room + " " + slot.Key);
                Assert.Equal(0, slot.First().price);
                Assert.True(PetHouse.Art.RoomArt.HasFurniture(room, slot.Key), room + " " + slot.Key);
            }
        }
        // CheckFurniture returns the problems it finds, so an empty result means that the
        // catalogue passes.
        Assert.Empty(Catalogues.CheckFurniture(Catalogues.Furniture));
    }

    /// <summary>
    /// The stored number is a zero-based index into the slot's variants: 2 for Object01 gives the
    /// third sofa, the plum one.
    /// </summary>
    [Theory]
    [InlineData("LivingRoom", "Object01", 0, "Red Sofa")]
    [InlineData("LivingRoom", "Object01", 2, "Plum Sofa")]
    [InlineData("BedRoom", "Object03", 1, "Ocean Bed")]
    [InlineData("BathRoom", "Object03", 2, "Golden Tub")]
    public void A_slot_shows_its_stored_variant_when_the_room_starts(string room, string slot, int stored, string expected)
    {
        Prefs.SetInt(FurnitureUtils.CurrentKey(room, slot), stored);
        Enter(room);
        Assert.Equal(expected, Shown(slot));
    }

    /// <summary>
    /// Of these rows only variant 0 of Object01 is not drawn, as that sofa is part of the painted
    /// room. It must still carry a sprite, so a missing picture can't pass for a hidden one.
    /// </summary>
    [Theory]
    [InlineData("Object01", 0, false)]
    [InlineData("Object02", 0, true)]
    [InlineData("Object02", 1, true)]
    [InlineData("Object02", 2, true)]
    [InlineData("Object03", 0, true)]
    [InlineData("Object03", 2, true)]
    [InlineData("Object01", 1, true)]
    public void The_game_screen_and_the_easel_are_drawn_in_every_variant_while_the_painted_sofa_shows_through(string slot, int variant, bool drawn)
    {
        Prefs.SetInt(FurnitureUtils.CurrentKey("LivingRoom", slot), variant);
        Enter(Constants.LIVINGROOM);
        var shown = GameObject.Find(slot)!.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(drawn, shown.Visible);
        Assert.NotNull(shown.sprite);
    }

    /// <summary>
    /// One number lies past the end and one below zero; both must fall back to index 0 and not
    /// throw or clamp to the last variant.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_stored_variant_the_catalogue_does_not_have_reads_as_the_first(int stored)
    {
        Prefs.SetInt(FurnitureUtils.CurrentKey("LivingRoom", "Object02"), stored);
        Enter(Constants.LIVINGROOM);
        Assert.Equal("Game Screen", Shown("Object02"));
    }

    /// <summary>
    /// Object01 has four variants, so 3 and a step forward gives 0, while Object02 has three, so 0
    /// and a step back gives 2.
    /// </summary>
    [Theory]
    // Three variants, current 2: next wraps to 0, previous goes to 1.
    [InlineData("Object02", 2, +1, 0)]
    [InlineData("Object02", 2, -1, 1)]
    [InlineData("Object02", 0, -1, 2)]
    [InlineData("Object01", 3, +1, 0)]
    [InlineData("Object01", 1, +1, 2)]
    public void The_arrows_step_from_the_current_variant_and_wrap(string slot, int current, int step, int expected)
    {
        Prefs.SetInt(FurnitureUtils.CurrentKey("LivingRoom", slot), current);
        Enter(Constants.LIVINGROOM);
        if (step > 0) Furniture.furnitureChange(slot); else Furniture.furnitureChangePrevious(slot);
        run.Frame();
        Assert.Equal(expected, Furniture.furnitureCounter);
        Assert.Equal(Variants("LivingRoom", slot)[expected], Shown(slot));
        // Either arrow sets this flag, whichever way it steps.
        Assert.True(Furniture.tutorial);
    }

    /// <summary>
    /// Only one slot can be in preview. From a new game, Object01 goes from 0 to 1 and is shown
    /// teal; the arrow of Object02 then returns it to its stored 0, the red sofa.
    /// </summary>
    [Fact]
    public void An_arrow_of_another_slot_puts_the_first_back_to_its_current_variant()
    {
        Enter(Constants.LIVINGROOM);
        Furniture.furnitureChange("Object01");
        run.Frame();
        Assert.Equal("Teal Sofa", Shown("Object01"));
        Furniture.furnitureChange("Object02");
        run.Frame();
        Assert.Equal("Red Sofa", Shown("Object01"));
        Assert.Equal("Retro Screen", Shown("Object02"));
        Assert.Equal("Object02", Furniture.currentObject);
    }

    /// <summary>The game screen's second variant, which waits for a level and costs coins.</summary>
    private static InventoryItem Retro => Catalogues.Furniture.itemList.Where(i => i.sceneName == "LivingRoom" && i.objectParentName == "Object02").ElementAt(1);
    /// <summary>
    /// Read from the catalogue, so a changed price does not break the expected button text.
    /// </summary>
    private static string RetroPrice => Retro.price.ToString();

    [Theory]
    // level reached, owned second variant, steps, expected button text ("price" for its price), coin mark, title ("lock" for the lock's)
    [InlineData(false, false, 1, "price", true, "lock")]
    [InlineData(true, false, 1, "price", true, "Retro Screen")]
    [InlineData(true, true, 1, "SELECT", false, "Retro Screen")]
    [InlineData(true, false, 3, "CURRENT", false, "Game Screen")]
    public void The_window_shows_the_lock_and_current_price_or_select(bool reached, bool owned, int steps, string button, bool coin, string title)
    {
        // The rows need a variant that is both locked at first and paid for; with a zero level or
        // price they would prove nothing.
        Assert.True(Retro.requiredLevelToUnlock > 0 && Retro.price > 0);
        AtLevel(reached ? Retro.requiredLevelToUnlock : Retro.requiredLevelToUnlock - 1);
        if (owned) Prefs.SetInt(FurnitureUtils.OwnedKey("LivingRoom", "Object02", 1), 1);
        Enter(Constants.LIVINGROOM);
        // Three steps go 0, 1, 2 and back to 0, which is the current variant, hence CURRENT and no
        // lock in the last row.
        for (int i = 0; i < steps; i++) Furniture.furnitureChange("Object02");
        Assert.Equal(button == "price" ? RetroPrice : button, BuyText);
        Assert.Equal(coin, CoinMarkShown);
        Assert.Equal(title == "lock" ? "Reach Level " + Retro.requiredLevelToUnlock : title, TitleText);
        // Only the first row stands on a variant whose level is not reached, so only there may the
        // lock be up.
        Assert.Equal(!reached && steps == 1, Furniture.imageLock!.activeSelf);
    }

    /// <summary>
    /// The same message appears either way, and the arrow last pressed decides its colour.
    /// </summary>
    [Theory]
    [InlineData(true, 255, 255, 255)]
    [InlineData(false, 255, 0, 0)]
    public void The_lock_text_is_white_after_next_and_red_after_previous(bool next, int r, int g, int b)
    {
        // No points are stored, so the pet is at level 0.
        Enter(Constants.LIVINGROOM);
        // From the first variant, next and previous both land on a locked one.
        if (next) Furniture.furnitureChange("Object02"); else Furniture.furnitureChangePrevious("Object02");
        Assert.StartsWith("Reach Level ", TitleText);
        var colour = Furniture.title!.GetComponentInChildren<Text>(true)!.color;
        Assert.Equal((r, g, b), (colour.r, colour.g, colour.b));
    }

    [Fact]
    public void Buying_an_affordable_variant_pays_and_makes_it_current()
    {
        AtLevel(Retro.requiredLevelToUnlock);
        // The odd 180 is what must be left over, which shows that exactly the price was taken.
        Prefs.SetInt(Constants.COINS, Retro.price + 180);
        var hud = Enter(Constants.LIVINGROOM);
        // The window has to be open first, because the toggle further down would otherwise open it
        // and not close it.
        hud.OnButton_FurnitureUpgrade();
        Furniture.furnitureChange("Object02");
        Furniture.buy();
        Assert.Equal(180, Coins);
        Assert.Equal(1, Prefs.GetInt(FurnitureUtils.OwnedKey("LivingRoom", "Object02", 1)));
        Assert.Equal(1, Prefs.GetInt(FurnitureUtils.CurrentKey("LivingRoom", "Object02")));
        Assert.Equal("CURRENT", BuyText);
        Assert.False(CoinMarkShown);
        Assert.True(hud.isAnythingBought);
        Assert.Equal("180", Furniture.coinText!.text);
        // Closing the window keeps the new screen, now with its place in the room.
        Furniture.toggleFurnituresWindow();
        run.Frame();
        Assert.Equal("Retro Screen", Shown("Object02"));
    }

    [Fact]
    public void Buying_beyond_the_balance_shows_the_message_and_stores_nothing()
    {
        // The level is reached and the coins are one short, so the price is the only thing that
        // can stop the purchase.
        AtLevel(Retro.requiredLevelToUnlock);
        Prefs.SetInt(Constants.COINS, Retro.price - 1);
        var hud = Enter(Constants.LIVINGROOM);
        Furniture.furnitureChange("Object02");
        Furniture.buy();
        Assert.Equal(Retro.price - 1, Coins);
        // HasKey tells an unwritten key from a stored 0, which GetInt alone would not.
        Assert.False(Prefs.HasKey(FurnitureUtils.OwnedKey("LivingRoom", "Object02", 1)));
        Assert.Equal(0, Prefs.GetInt(FurnitureUtils.CurrentKey("LivingRoom", "Object02")));
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Contains(FurnitureUtils.NotEnoughCoins, hud.purchaseItemPanelTitle!.text);
        Assert.Equal(RetroPrice, BuyText);
    }

    [Fact]
    public void Choosing_an_owned_variant_costs_nothing()
    {
        AtLevel(5);
        Prefs.SetInt(Constants.COINS, 40);
        Prefs.SetInt(FurnitureUtils.OwnedKey("LivingRoom", "Object01", 2), 1);
        Enter(Constants.LIVINGROOM);
        // Two steps back among four variants go from 0 to 3 to 2, the owned one.
        Furniture.furnitureChangePrevious("Object01");
        Furniture.furnitureChangePrevious("Object01");
        Assert.Equal("SELECT", BuyText);
        Furniture.buy();
        // The balance stays at 40 because ownership is already stored, so buy only moves the
        // current variant.
        Assert.Equal(40, Coins);
        Assert.Equal(2, Prefs.GetInt(FurnitureUtils.CurrentKey("LivingRoom", "Object01")));
    }

    [Fact]
    public void A_locked_variant_cannot_be_bought_and_a_tap_says_what_level_it_needs()
    {
        // Plenty of coins and no stored points leave the level as the only obstacle.
        Prefs.SetInt(Constants.COINS, 5000);
        var hud = Enter(Constants.LIVINGROOM);
        Furniture.furnitureChange("Object02");
        Furniture.buy();
        Assert.Equal(5000, Coins);
        Assert.Equal(0, Prefs.GetInt(FurnitureUtils.CurrentKey("LivingRoom", "Object02")));
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal($"Reach Level {Retro.requiredLevelToUnlock} to get Retro Screen.", hud.purchaseItemPanelTitle!.text);
    }

    /// <summary>
    /// The key and the window's Close button must end in the same state.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_window_and_the_browsed_slot_shows_its_current_variant(bool byKey)
    {
        var hud = Enter(Constants.LIVINGROOM);
        hud.furnitureButton!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(hud.isFurnitureUpgradeWindowOpen);
        Furniture.furnitureChange("Object02");
        run.Frame();
        Assert.Equal("Retro Screen", Shown("Object02"));
        if (byKey) BackKey.Press();
        else hud.furnitureUpgradeWindowPanel!.transform.Find("Card")!.Find("Close")!.gameObject.GetComponent<Button>()!.onClick.Invoke();
        run.Frames(2);
        Assert.False(hud.isFurnitureUpgradeWindowOpen);
        Assert.Equal("Game Screen", Shown("Object02"));
        // The variant put back must carry its button again, or the piece in the room could no
        // longer be tapped.
        Assert.NotNull(GameObject.Find("Object02")!.GetComponentInChildren<FurnitureButton>());
    }

    [Theory]
    [InlineData("Object02", "MiniGames")]
    [InlineData("Object03", "ColoringBookMainMenu")]
    public void The_living_rooms_screen_and_easel_open_their_scenes(string slot, string scene)
    {
        // A scene of one bare object is enough for the load to succeed; without the registration
        // the tap would leave the room active.
        SceneManager.Register(scene, _ => new GameObject("Menu"));
        Enter(Constants.LIVINGROOM);
        Tap(Constants.LIVINGROOM, slot);
        run.Frames(3);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void The_screen_does_nothing_while_the_furniture_window_is_open()
    {
        // The target is registered so that the load could succeed; otherwise the test would pass
        // for the wrong reason.
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Menu"));
        var hud = Enter(Constants.LIVINGROOM);
        hud.OnButton_FurnitureUpgrade();
        // Puts the current variant, with its button, back into the slot while the window stays
        // open.
        Furniture.resetFurnitures("Object02");
        run.Frame();
        // Invoked directly, as a tap at the screen might land on the window; the button's own
        // handler has to refuse.
        GameObject.Find("Object02")!.GetComponentInChildren<FurnitureButton>()!.onClick!.Invoke();
        run.Frames(3);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// The easel's scene is not registered here, and the tap must then leave the living room
    /// active.
    /// </summary>
    [Fact]
    public void A_scene_that_is_not_in_the_build_is_not_loaded()
    {
        Enter(Constants.LIVINGROOM);
        Tap(Constants.LIVINGROOM, "Object03");
        run.Frames(3);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Aims at the centre of the first variant's picture, so it suits a slot that shows variant 0.
    /// </summary>
    private void Tap(string room, string slot)
    {
        var picture = PetHouse.Art.RoomArt.Furniture(room, slot, 0, Variants(room, slot)[0]);
        run.Tap(picture.centre);
    }
}
