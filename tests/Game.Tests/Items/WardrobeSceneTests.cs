/*
 * Drives the wardrobe scene through WardrobeUtils: choosing a group, stepping through its items,
 * buying or wearing one, and going back to a room. EnterWardrobe stores the level and coins and
 * loads the scene; Wear stores what the pet has on, mostly before that. Selecting a group previews
 * the item after the worn one, so many tests start one index further than the number they stored.
 * A preview changes the pet on screen, while the stored worn index changes only when buy succeeds,
 * which is why the tests compare DressingTests.Worn with Stored.
 */
namespace PetHouse.Tests.Items;

public class WardrobeSceneTests : RoomWithFurnitureTest
{
    private WardrobeUtils Dresser => WardrobeUtils.instance!;

    /// <summary>
    /// Writes the worn index only: it neither marks the item as owned nor redraws the pet.
    /// </summary>
    private static void Wear(string group, int index) => Prefs.SetInt(WardrobeUtils.WornKey(group), index);

    private static int Count(string group) => Catalogues.Wardrobe.itemList.Count(c => c.wardrobeType == group);

    /// <summary>By default at the top of the levels map, where every item is unlocked.</summary>
    private void EnterWardrobe(int level = LevelsRoom.LastListedLevel, int coins = 0)
    {
        // The prefs go in before the load, as the scene shows the coins when it starts.
        Prefs.SetInt(WardrobeUtils.FIRST_WARDROBE_START, 1);
        AtLevel(level);
        Prefs.SetInt(Constants.COINS, coins);
        WardrobeScene.Register();
        SceneManager.LoadScene(Constants.WARDROBE);
        run.Frames(2);
        Assert.Equal(Constants.WARDROBE, SceneManager.GetActiveScene().name);
    }

    private string ButtonText => Dresser.buyButton!.GetComponentInChildren<Text>(true)!.text;
    private bool CoinShown => Dresser.buyButton!.transform.GetChild(1).gameObject.GetComponent<Image>()!.enabled;
    private string TitleText => Dresser.title!.GetComponentInChildren<Text>(true)!.text;
    /// <summary>
    /// An absent key reads as 0, the same as a stored 0, so tests that care about the difference
    /// ask HasKey.
    /// </summary>
    private static int Stored(string group) => Prefs.GetInt(WardrobeUtils.WornKey(group), 0);

    [Fact]
    public void The_action_button_waits_for_a_group_and_the_coins_show()
    {
        EnterWardrobe(coins: 321);
        Assert.False(Dresser.buyButton!.activeSelf);
        Assert.Equal("321", Dresser.coinText!.text);
        Dresser.OnButton_SelectCloth("Hats");
        Assert.True(Dresser.buyButton.activeSelf);
    }

    /// <summary>
    /// Glasses has five items. With 2 worn, selecting shows 3; two steps forward give 4 and then 0,
    /// and four steps back give 2, 1, 0 and then the last.
    /// </summary>
    [Theory]
    // With the last hat worn, selecting the group wraps to hat 0, and previous from there is the last hat.
    [InlineData("Hats", -1, "", 0)]
    [InlineData("Hats", -1, "<", -1)]
    [InlineData("Hats", 0, ">", 2)]
    [InlineData("Glasses", 2, ">>", 0)]
    [InlineData("Glasses", 2, "<<<<", -1)]
    public void Selecting_a_group_shows_the_item_after_the_worn_one_and_the_arrows_wrap(string group, int worn, string presses, int expected)
    {
        // A row's -1 stands for the last index, both for the worn and the expected item, so the
        // hat rows hold whatever the number of hats.
        int last = Count(group) - 1;
        Wear(group, worn < 0 ? last : worn);
        EnterWardrobe();
        Dresser.OnButton_SelectCloth(group);
        foreach (var press in presses)
            if (press == '>') Dresser.OnButton_NextCloth(); else Dresser.OnButton_PreviousCloth();
        Assert.Equal(expected < 0 ? last : expected, Dresser.clothCounter);
    }

    [Theory]
    // level, owned, price shown, coin mark, title
    [InlineData(2, false, "100", true, "Reach Level 3")]
    [InlineData(3, false, "100", true, "Party Hat")]
    [InlineData(3, true, "SELECT", false, "Party Hat")]
    public void The_button_says_the_price_or_select_and_the_title_the_lock(int level, bool owned, string text, bool coin, string title)
    {
        // With hat 1 worn, selecting the group lands on hat 2, the party hat, without an arrow.
        Wear("Hats", 1);
        if (owned) Prefs.SetInt(WardrobeUtils.OwnedKey("Hats", 2), 1);
        EnterWardrobe(level);
        Dresser.OnButton_SelectCloth("Hats");
        Assert.Equal(text, ButtonText);
        Assert.Equal(coin, CoinShown);
        Assert.Equal(title, TitleText);
        Assert.Equal(level < 3, Dresser.imageLock!.activeSelf);
        // The preview is put on the pet in every row, even when the hat is locked or not owned.
        Assert.Equal(new[] { "Party Hat" }, DressingTests.Worn("Hats"));
    }

    [Fact]
    public void A_tap_on_a_locked_item_has_the_pet_say_what_level_it_needs()
    {
        // Coins are ample, so only the level can stop the purchase.
        EnterWardrobe(level: 0, coins: 5000);
        Dresser.OnButton_SelectCloth("Hats");
        while (Dresser.TitleOf() != "Party Hat") Dresser.OnButton_NextCloth();
        Dresser.buy();
        run.Frames(2);
        Assert.Equal(5000, Prefs.GetInt(Constants.COINS));
        // Nothing was worn before, so the stored index stays 0, while the counter stands on the
        // party hat.
        Assert.NotEqual(Dresser.clothCounter, Stored("Hats"));
        var balloon = DialogueBalloon.instance!;
        Assert.True(balloon.isDialogueOpen);
        Assert.Equal("Reach Level 3 to get Party Hat.", balloon.messageText!.text);
    }

    [Fact]
    public void The_worn_item_says_current_and_a_free_item_select()
    {
        // Selecting shows hat 2, so one step back reaches the worn hat 1 and a second reaches item
        // 0, None.
        Wear("Hats", 1);
        EnterWardrobe();
        Dresser.OnButton_SelectCloth("Hats");
        Dresser.OnButton_PreviousCloth();
        Assert.Equal("CURRENT", ButtonText);
        Dresser.OnButton_PreviousCloth();
        Assert.Equal("None", TitleText);
        Assert.Equal("SELECT", ButtonText);
        Dresser.buy();
        // Choosing a free item stores ownership as well, even with no coins.
        Assert.Equal(1, Prefs.GetInt(WardrobeUtils.OwnedKey("Hats", 0)));
        Assert.Equal(0, Stored("Hats"));
        Assert.Equal("CURRENT", ButtonText);
    }

    [Fact]
    public void Buying_pays_wears_and_cheers()
    {
        EnterWardrobe(coins: 500);
        Dresser.OnButton_SelectCloth("Glasses");
        // With nothing stored the group opens on item 1, and this step reaches item 2.
        Dresser.OnButton_NextCloth();
        Assert.Equal("Sunglasses", TitleText);
        int left = 500 - Catalogues.Wardrobe.itemList.Single(c => c.itemName == "Sunglasses").price;
        Dresser.buy();
        Assert.Equal(left, Prefs.GetInt(Constants.COINS));
        Assert.Equal(2, Stored("Glasses"));
        Assert.Equal(left.ToString(), Dresser.coinText!.text);
        Assert.Equal("CURRENT", ButtonText);
        // The proud pose follows the twirl of the last step.
        var states = new HashSet<string>();
        // A pose lasts only a while, so the state names of 150 frames are gathered and searched
        // afterwards.
        for (int i = 0; i < 150; i++)
        {
            run.Frame();
            states.Add(Character.instance!.anim!.GetCurrentAnimatorStateInfo(0).name);
        }
        Assert.Contains(Constants.WARDROBE_CHANGING + "2", states);
    }

    [Fact]
    public void A_locked_item_cannot_be_bought()
    {
        // At level 0 the 5000 coins must not help, and the worn index must stay 0.
        EnterWardrobe(level: 0, coins: 5000);
        Dresser.OnButton_SelectCloth("Glasses");
        Dresser.OnButton_NextCloth();
        Dresser.buy();
        Assert.Equal(5000, Prefs.GetInt(Constants.COINS));
        Assert.Equal(0, Stored("Glasses"));
    }

    /// <summary>
    /// A costume and an outfit exclude each other. The loser's key is deleted and not set to 0,
    /// hence the HasKey check.
    /// </summary>
    [Theory]
    [InlineData("Costumes", "Outfit")]
    [InlineData("Outfit", "Costumes")]
    public void Wearing_a_costume_clears_the_outfit_and_the_other_way_round(string chosen, string cleared)
    {
        Wear("Costumes", 0);
        Wear("Outfit", 3);
        // Marked as owned, so that the choice goes through with the default of no coins.
        Prefs.SetInt(WardrobeUtils.OwnedKey(chosen, 1), 1);
        EnterWardrobe();
        // This direction needs a real costume to clear, so one is stored over the 0 from above.
        if (chosen == "Outfit") { Wear("Costumes", 2); }
        Dresser.OnButton_SelectCloth(chosen);
        while (Dresser.clothCounter != 1) Dresser.OnButton_NextCloth();
        Dresser.buy();
        Assert.Equal(1, Stored(chosen));
        Assert.False(Prefs.HasKey(WardrobeUtils.WornKey(cleared)));
    }

    [Fact]
    public void A_costume_the_coins_do_not_reach_changes_nothing()
    {
        Wear("Outfit", 3);
        // The level unlocks everything, so the ten coins are what falls short. The outfit may be
        // cleared only after payment, so it must still be 3.
        EnterWardrobe(coins: 10);
        Dresser.OnButton_SelectCloth("Costumes");
        while (Dresser.clothCounter != 2) Dresser.OnButton_NextCloth();
        Dresser.buy();
        Assert.Equal(10, Prefs.GetInt(Constants.COINS));
        Assert.Equal(3, Stored("Outfit"));
        Assert.Equal(0, Stored("Costumes"));
        Assert.False(Prefs.HasKey(WardrobeUtils.OwnedKey("Costumes", 2)));
    }

    [Fact]
    public void Previewing_a_ponytail_over_a_hat_stores_nothing_until_it_is_chosen()
    {
        // Hat 3 is the beanie. The ponytail's preview takes it off the pet, but its stored index
        // must survive until buy sets it to 0.
        Wear("Hats", 3);
        EnterWardrobe(coins: 1000);
        Dresser.OnButton_SelectCloth("Hair");
        while (Dresser.TitleOf() != "Side Ponytail") Dresser.OnButton_NextCloth();
        Assert.Empty(DressingTests.Worn("Hats"));
        Assert.Equal(3, Stored("Hats"));
        // Going to another group puts the worn hat back.
        Dresser.OnButton_SelectCloth("Glasses");
        Assert.Equal(new[] { "Beanie" }, DressingTests.Worn("Hats"));
        Dresser.OnButton_SelectCloth("Hair");
        while (Dresser.TitleOf() != "Side Ponytail") Dresser.OnButton_NextCloth();
        Dresser.buy();
        Assert.Equal(0, Stored("Hats"));
        Assert.Equal(2, Stored("Hair"));
    }

    /// <summary>
    /// The reverse case: selecting the group previews hat 1 and hides the ponytail, and only buy
    /// resets the stored hair from 3 to 0.
    /// </summary>
    [Fact]
    public void Choosing_a_hat_over_a_ponytail_takes_the_ponytail_off()
    {
        Wear("Hair", 3);
        Wear("Hats", 0);
        EnterWardrobe(coins: 1000);
        Dresser.OnButton_SelectCloth("Hats");
        Assert.Empty(DressingTests.Worn("Hair"));
        Assert.Equal(3, Stored("Hair"));
        Dresser.buy();
        Assert.Equal(1, Stored("Hats"));
        Assert.Equal(0, Stored("Hair"));
    }

    /// <summary>
    /// Costume 1 stays stored, but the preview of costume 0 must uncover outfit 2, which is read
    /// here from the name of the body's texture.
    /// </summary>
    [Fact]
    public void Previewing_no_costume_shows_the_worn_outfit()
    {
        Wear("Costumes", 1);
        Wear("Outfit", 2);
        EnterWardrobe();
        Dresser.OnButton_SelectCloth("Costumes");
        while (Dresser.clothCounter != 0) Dresser.OnButton_PreviousCloth();
        Assert.Equal(new[] { "None" }, DressingTests.Worn("Costumes"));
        Assert.Equal("Clothes/Skins/Caramel/Blue Overalls", Dresser.bodyTexture!.texture!.name);
    }

    [Fact]
    public void A_sleeping_pet_cannot_be_dressed()
    {
        EnterWardrobe();
        // Set after entering, so the check has to happen when a group is selected. The counter
        // stays at -1, meaning that no item is chosen.
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Dresser.OnButton_SelectCloth("Hats");
        Assert.Equal(-1, Dresser.clothCounter);
        Assert.False(Dresser.title!.activeSelf);
    }

    /// <summary>
    /// With no stored room, or a name that is not a room, the way out is the bedroom, unlike the
    /// levels map, which falls back to the living room.
    /// </summary>
    [Theory]
    [InlineData(null, "BedRoom", false)]
    [InlineData("StageRoom", "StageRoom", false)]
    [InlineData("Attic", "BedRoom", false)]
    [InlineData("LivingRoom", "LivingRoom", true)]
    public void Back_and_the_back_key_return_to_the_room_that_opened_the_wardrobe(string? stored, string expected, bool byKey)
    {
        if (stored != null) Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, stored);
        EnterWardrobe();
        if (byKey) Assert.True(BackKey.Press());
        else Dresser.OnButton_Back();
        run.Frames(2);
        Assert.Equal(expected, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Leaving_without_buying_drops_the_preview()
    {
        Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, Constants.LIVINGROOM);
        // Item 0 is None, so selecting the group previews item 1, the round glasses; the room must
        // dress the pet from the stored 0 again.
        Wear("Glasses", 0);
        EnterWardrobe();
        Dresser.OnButton_SelectCloth("Glasses");
        Assert.Equal(new[] { "Round Glasses" }, DressingTests.Worn("Glasses"));
        Dresser.OnButton_Back();
        run.Frames(2);
        Assert.Equal(new[] { "None" }, DressingTests.Worn("Glasses"));
    }
}
