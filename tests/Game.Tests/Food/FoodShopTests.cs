/*
 * Plays the food shop in the headless engine: opening shelves, paying for foods, watching them
 * drop into the basket and leaving for the kitchen. Scene tests begin with OpenShop, which stores
 * points and coins, loads the scene and fills the shop and shopSound fields that the other helpers
 * read. They then tap buttons and compare stored values, labels, panels and jumping foods. The
 * path and pile theories call JumpPath directly and need no scene.
 */
namespace PetHouse.Tests.Food;

public class FoodShopTests : FoodTest
{
    private FoodShop shop = null!;
    private AudioSource shopSound = null!;

    /// <summary>
    /// The values are stored and the scene registered before it loads, so the shop starts up with
    /// them. Without a catalogue the shop uses the shipped one.
    /// </summary>
    private void OpenShop(int points, int coins, InventoryFoodList? catalogue = null)
    {
        SetPoints(points);
        Prefs.SetInt(Constants.COINS, coins);
        RegisterHouse(catalogue);
        Open(Constants.FOOD_SHOP);
        shop = FoodShop.instance!;
        shopSound = shop.GetComponent<AudioSource>()!;
    }

    /// <summary>
    /// Any name not listed gives the fruit shelf, so a new shelf needs its own case both here and
    /// in Panel.
    /// </summary>
    private GameObject ShelfButton(string shelf) => shelf switch
    {
        "MainMeal" => shop.buttonMainMealShop!,
        "CandyFood" => shop.buttonCandyShop!,
        "Drinks" => shop.buttonDrinksShop!,
        _ => shop.buttonsFruitsShop!,
    };

    private GameObject Panel(string shelf) => shelf switch
    {
        "MainMeal" => shop.panelMainMeal!,
        "CandyFood" => shop.panelCandyFood!,
        "Drinks" => shop.panelDrinks!,
        _ => shop.panelFruitsAndVegetables!,
    };

    /// <summary>
    /// The search includes inactive objects, so the text can be read while the message is hidden.
    /// </summary>
    private string MessageText => shop.panelMessage!.GetComponentInChildren<Text>(true)!.text;

    /// <summary>
    /// Reading this moves the game on by 20 frames, so that the panel's animation can finish; check
    /// anything short-lived before it.
    /// </summary>
    private bool MessageShown
    {
        get
        {
            run.Frames(20);
            return PanelAnimations.IsShown(shop.panelMessage);
        }
    }

    private static GameObject BabyButton(FoodShop s) => s.panelBackground!.transform.Find("Card")!.Find("Shop0")!.gameObject;

    /// <summary>
    /// Built anew on each read in the order of boughtFoodList, so the last element is the latest
    /// purchase still there.
    /// </summary>
    private List<JumpingFood> Jumping => shop.boughtFoodList.Where(g => g).Select(g => g.GetComponent<JumpingFood>()!).ToList();

    /// <summary>
    /// Each shelf is tried one point below its limit and exactly on it, for example 1499 and 1500.
    /// The last column is the click sound, which is missing only when the candy shelf refuses.
    /// </summary>
    [Theory]
    [InlineData("MainMeal", 1499, false, FoodShop.MainMealRefusal, true)]
    [InlineData("MainMeal", 1500, true, "", true)]
    [InlineData("CandyFood", 2999, false, FoodShop.CandyRefusal, false)]
    [InlineData("CandyFood", 3000, true, "", true)]
    [InlineData("Drinks", 4999, false, FoodShop.DrinksRefusal, true)]
    [InlineData("Drinks", 5000, true, "", true)]
    public void A_shelf_opens_from_its_points_and_otherwise_says_which_level_it_needs(string shelf, int points, bool opens, string refusal, bool clicks)
    {
        OpenShop(points, 0);
        shop.soundButtonClick = Silent("buttonClick");
        Tap(ShelfButton(shelf));

        // The sound is checked before MessageShown, whose 20 frames could outlast the silent clip
        // of 4410 / 44100 = 0.1 seconds.
        Assert.Equal(clicks, shopSound.isPlaying);
        Assert.Equal(opens, Panel(shelf).activeSelf);
        Assert.Equal(!opens, shop.panelBackground!.activeSelf);
        Assert.Same(opens ? Panel(shelf) : shop.panelBackground, shop.currentActivePanel);
        Assert.Equal(!opens, MessageShown);
        if (!opens) Assert.Equal(refusal, MessageText);
    }

    /// <summary>
    /// The second number says how many locks, counted from the front of the list, are gone. At 1499
    /// points three are gone and the main meal icon still shows; at 1500 it goes as the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(1499, 3)]
    [InlineData(1500, 4)]
    [InlineData(2999, 6)]
    [InlineData(3000, 7)]
    [InlineData(4999, 9)]
    [InlineData(5000, 10)]
    public void Locks_go_in_the_order_of_their_points(int points, int hidden)
    {
        OpenShop(points, 0);
        GameObject Icon(GameObject b) => b.transform.GetChild(0).gameObject;
        var locks = new[]
        {
            Icon(shop.buttonsFruitsShop!), shop.lockLevel5!, shop.lockLevel10!, Icon(shop.buttonMainMealShop!), shop.lockLevel20!,
            shop.lockLevel25!, Icon(shop.buttonCandyShop!), shop.lockLevel35!, shop.lockLevel40!, Icon(shop.buttonDrinksShop!),
        };
        // Comparing the whole sequence also catches a lock that disappears out of turn, which a
        // plain count would miss.
        Assert.Equal(Enumerable.Range(0, locks.Length).Select(i => i >= hidden), locks.Select(l => l.activeSelf));
        // Confirms that the first child taken by Icon really is a lock for the fruit and main meal
        // shelves.
        Assert.All(locks.Take(4), l => Assert.Equal("Lock", l.name[..4]));
    }

    /// <summary>
    /// The burger costs 80: 80 coins leave 0, 81 leave 1, and 79 stay untouched because the
    /// purchase is refused.
    /// </summary>
    [Theory]
    [InlineData(80, 0, 1, true)]
    [InlineData(81, 1, 1, true)]
    [InlineData(79, 79, 0, false)]
    public void Buying_pays_exactly_the_price_or_says_the_coins_are_short(int coins, int coinsAfter, int count, bool bought)
    {
        OpenShop(FoodShop.MainMealPoints, coins);
        shop.soundBuyFood = Silent("buyFood");
        Tap(shop.buttonMainMealShop);
        var burger = shop.buttonsMainMeal[1];
        // Guards the index, since a reordered catalogue would put another food here. The type
        // needs its full name because Food alone means this test namespace.
        Assert.Equal("Burger", burger.GetComponent<PetHouse.Food>()!.foodName);

        Tap(burger);
        Assert.True(shopSound.isPlaying, "the buy sound plays, also for a refused purchase");
        Assert.Equal(coinsAfter, Prefs.GetInt(Constants.COINS));
        Assert.Equal(coinsAfter.ToString(), shop.textCoins!.text);
        Assert.Equal(count, Prefs.GetInt("Burger"));
        Assert.Equal(bought ? 1 : 0, Jumping.Count);
        Assert.Equal(!bought, MessageShown);
        if (!bought) Assert.Equal("You don't have enough coins to buy Burger", MessageText);
    }

    /// <summary>
    /// A plain increment would turn -5 into -4 and leave the buyer with nothing; counting from zero
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void A_negative_stored_count_reads_as_none_so_a_purchase_gives_one_food(int stored)
    {
        OpenShop(0, 100);
        Prefs.SetInt("Milk Bottle", stored);
        Tap(BabyButton(shop));

        Tap(shop.buttonsBabyFood[0]);

        Assert.Equal(90, Prefs.GetInt(Constants.COINS));
        Assert.Equal(1, Prefs.GetInt("Milk Bottle"));
        Assert.Equal(1, FoodCounts.Of("Milk Bottle"));
    }

    [Fact]
    public void A_negative_stored_coin_count_reads_as_none_and_buys_nothing()
    {
        // The stored -50 must read as 0 both on the label and when the price is compared.
        OpenShop(0, -50);
        Tap(BabyButton(shop));

        Tap(shop.buttonsBabyFood[0]);

        Assert.Equal("0", shop.textCoins!.text);
        Assert.Equal(0, FoodCounts.Of("Milk Bottle"));
        Assert.Equal("You don't have enough coins to buy Milk Bottle", MessageText);
    }

    [Fact]
    public void Two_purchases_add_two_and_the_labels_show_the_prices()
    {
        OpenShop(0, 100);
        Tap(BabyButton(shop));
        var milk = shop.buttonsBabyFood[0];
        Assert.Equal("10", milk.GetComponentInChildren<Text>()!.text);
        // Same asks for the very same sprite object, so the button must show the picture held by
        // FoodArt and not a copy.
        Assert.Same(PetHouse.Art.FoodArt.Get("milk-bottle"), milk.GetComponent<Image>()!.sprite);
        Tap(milk);
        Tap(milk);
        Assert.Equal(2, Prefs.GetInt("Milk Bottle"));
        Assert.Equal(80, Prefs.GetInt(Constants.COINS));
        Assert.Equal(2, shop.boughtFood);
    }

    [Fact]
    public void The_thirteenth_food_of_a_visit_lands_higher_and_a_new_visit_starts_at_the_bottom()
    {
        // 13 bottles at 10 coins need 130, so coins cannot run short here.
        OpenShop(0, 1000);
        Tap(BabyButton(shop));
        var milk = shop.buttonsBabyFood[0];
        // Measured in world units, because the jumping foods' positions are in world space as
        // well.
        float start = CentreOfWorld(milk).Y;
        for (int i = 0; i < 13; i++) Tap(milk);
        float highest = float.MinValue;
        // The top of the jump lies somewhere in flight, so the height is sampled on each frame
        // instead of once at the end.
        for (int f = 0; f < 30; f++)
        {
            run.Frame();
            highest = Math.Max(highest, Jumping[^1].position.Y);
        }
        Assert.True(highest > start + 0.5f, "a bought food first rises towards the waypoint above it");
        // The last food was bought last, so once its full flight time and a small margin have
        // passed, the earlier ones are down too.
        run.RunFor(JumpingFood.Seconds + 0.2f);

        var basket = FoodShopScene.BasketLanding;
        var landed = Jumping.Select(j => j.position).ToList();
        Assert.Equal(13, landed.Count);
        // The first twelve land around the basket's height, give or take 0.1; the 1e-3 allows for
        // float rounding.
        Assert.All(landed.Take(12), p => Assert.InRange(p.Y, basket.Y - 0.1f - 1e-3f, basket.Y + 0.1f + 1e-3f));
        // The thirteenth is raised by 0.45, so with the same spread of 0.1 it lands between 0.35
        // and 0.55 above the basket.
        Assert.InRange(landed[12].Y, basket.Y + 0.35f - 1e-3f, basket.Y + 0.55f + 1e-3f);
        Assert.All(landed, p => Assert.InRange(p.X, basket.X - 0.55f - 1e-3f, basket.X + 0.55f + 1e-3f));
        Assert.All(Jumping, j => Assert.InRange(j.sortOrder, 1, 8));

        var close = shop.panelBabyFood!.transform.Find("Card")!.Find("Close")!.gameObject;
        Tap(close);
        // Closing the shelf ends the visit: it takes the foods away and resets the counter, which
        // is why the next purchase starts a new pile.
        Assert.Empty(Jumping);
        Assert.Equal(0, shop.boughtFood);
        Tap(BabyButton(shop));
        Tap(milk);
        run.RunFor(JumpingFood.Seconds + 0.2f);
        Assert.InRange(Jumping.Single().position.Y, basket.Y - 0.1f - 1e-3f, basket.Y + 0.1f + 1e-3f);
    }

    /// <summary>
    /// The button's centre is a canvas point, which the shop's camera turns into a world point.
    /// </summary>
    private Vector3 CentreOfWorld(GameObject button) => shop.view!.ScreenToWorldPoint(CentreOf(button));

    /// <summary>
    /// From height 2 the path goes up to 3, then down through 1, -1 and -3. A waypoint at the
    /// food's own height counts as below, so height 3 starts at 5. Above all waypoints the path
    /// takes the whole list, and below all of them it is empty.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 3f, 1f, -1f, -3f })]
    [InlineData(3f, new[] { 5f, 3f, 1f, -1f, -3f })]
    [InlineData(9f, new[] { 5f, 3f, 1f, -1f, -3f })]
    [InlineData(-2f, new[] { -1f, -3f })]
    [InlineData(-4f, new float[0])]
    public void The_path_rises_to_the_waypoint_above_and_falls_through_every_one_below(float height, float[] expected)
    {
        var waypoints = new[] { 5f, 3f, 1f, -1f, -3f }.Select(y => new Vector3(0, y, 0)).ToList();
        Assert.Equal(expected, JumpPath.Choose(waypoints, height).Select(p => p.Y));
    }

    /// <summary>
    /// The rows sit on both sides of each step: 12 and 13, 15 and 16, 23 and 24. The sideways
    /// spread widens at 16 only, and 60 shows that the last step holds for large piles.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.55f)]
    [InlineData(12, 0f, 0.55f)]
    [InlineData(13, 0.45f, 0.55f)]
    [InlineData(15, 0.45f, 0.55f)]
    [InlineData(16, 0.65f, 0.85f)]
    [InlineData(23, 0.65f, 0.85f)]
    [InlineData(24, 0.75f, 0.85f)]
    [InlineData(60, 0.75f, 0.85f)]
    public void The_pile_grows_in_steps(int boughtFood, float raise, float sideways) =>
        Assert.Equal((raise, sideways), JumpPath.PileFor(boughtFood));

    /// <summary>
    /// Id, energy and picture are the same for all of these, since the tests using it look only at
    /// name, category and price.
    /// </summary>
    private static InventoryFood Made(string name, string category, int price = 5) => new(0, price, 10, PetHouse.Art.FoodArt.Get("apple"), name, category);

    [Fact]
    public void A_full_shelf_leaves_out_only_its_surplus_and_a_foreign_category_is_never_offered()
    {
        var catalogue = new InventoryFoodList();
        for (int i = 1; i <= FoodShopScene.SlotsPerShelf + 2; i++) catalogue.itemList.Add(Made("Baby" + i, FoodCategories.BabyFood));
        // Put between Baby3 and Baby4, so the shelves must be filled by category and not by runs
        // of neighbours.
        catalogue.itemList.Insert(3, Made("Fruit1", FoodCategories.FruitsAndVegetables));
        // The unknown category stands before Fruit2 and Cola, which must still reach their
        // shelves.
        catalogue.itemList.Add(Made("Soup", "Soups"));
        catalogue.itemList.Add(Made("Fruit2", FoodCategories.FruitsAndVegetables));
        catalogue.itemList.Add(Made("Cola", FoodCategories.Drinks));
        OpenShop(0, 100, catalogue);

        // An empty slot has no Food component and reads as null.
        string?[] Names(GameObject[] slots) => slots.Select(s => s.GetComponent<PetHouse.Food>()?.foodName).ToArray();
        Assert.Equal(Enumerable.Range(1, FoodShopScene.SlotsPerShelf).Select(i => "Baby" + i), Names(shop.buttonsBabyFood));
        Assert.Equal(new[] { "Fruit1", "Fruit2", null, null, null, null }, Names(shop.buttonsFruitsAndVegetables));
        Assert.Equal("Cola", Names(shop.buttonsDrinks)[0]);
        var offered = new[] { shop.buttonsBabyFood, shop.buttonsFruitsAndVegetables, shop.buttonsMainMeal, shop.buttonsCandyFood, shop.buttonsDrinks }
            .SelectMany(Names).ToList();
        Assert.DoesNotContain("Soup", offered);
        // A shelf has six slots, so Baby7 is the first surplus food.
        Assert.DoesNotContain("Baby7", offered);
    }

    [Fact]
    public void A_click_on_an_empty_slot_does_nothing()
    {
        var catalogue = new InventoryFoodList();
        catalogue.itemList.Add(Made("Apple", FoodCategories.FruitsAndVegetables));
        OpenShop(0, 100, catalogue);
        Tap(shop.buttonsFruitsShop);
        Tap(shop.buttonsFruitsAndVegetables[4]);
        Assert.Equal(100, Prefs.GetInt(Constants.COINS));
        Assert.Empty(Jumping);
        Assert.False(MessageShown);
        // Buying from the filled slot shows that taps do reach this shelf, so the quiet result
        // above comes from the empty slot.
        Tap(shop.buttonsFruitsAndVegetables[0]);
        Assert.Equal(95, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void A_lock_veil_takes_the_touch_meant_for_the_food_under_it()
    {
        OpenShop(0, 500);
        Tap(BabyButton(shop));
        Assert.True(shop.lockLevel5!.activeInHierarchy);
        // The tap goes to the slot's centre on the screen, not to the button itself, so the veil
        // drawn there receives it. The coins are ample, so neither value may change.
        Tap(shop.buttonsBabyFood[5]);
        Assert.Equal(0, Prefs.GetInt("Pancakes"));
        Assert.Equal(500, Prefs.GetInt(Constants.COINS));
    }

    public static TheoryData<string> BackSteps => new() { "category panel", "chooser", "message" };

    [Theory]
    [MemberData(nameof(BackSteps))]
    public void Escape_closes_only_what_is_on_top(string opened)
    {
        OpenShop(0, 0);
        // At 0 points the fruit shelf opens and the main meal shelf refuses with a message; for
        // "chooser" nothing is opened on top.
        if (opened == "category panel") Tap(shop.buttonsFruitsShop);
        if (opened == "message") Tap(shop.buttonMainMealShop);
        // Lets the opening animation finish, so Escape meets a panel that is fully shown.
        run.Frames(20);
        Escape();
        run.Frames(20);

        Assert.Equal(opened == "chooser" ? Constants.KITCHENROOM : Constants.FOOD_SHOP, ActiveScene);
        if (opened == "chooser") return;
        Assert.True(shop.panelBackground!.activeSelf);
        Assert.False(shop.panelFruitsAndVegetables!.activeSelf);
        Assert.False(PanelAnimations.IsShown(shop.panelMessage));
        Assert.Same(shop.panelBackground, shop.currentActivePanel);
    }

    [Fact]
    public void The_kitchen_loads_while_the_shop_is_open_and_takes_over_from_the_chooser_only()
    {
        OpenShop(0, 0);
        run.Frames(5);
        Assert.NotNull(shop.asynch);
        // The kitchen is loaded in the background but held back, so it cannot replace the shop
        // before the player leaves.
        Assert.False(shop.asynch!.allowSceneActivation);
        Tap(shop.buttonsFruitsShop);
        var close = shop.panelFruitsAndVegetables!.transform.Find("Card")!.Find("Close")!.gameObject;
        Tap(close);
        run.Frames(5);
        // Closing a shelf only goes back to the chooser; the chooser's own close button lets the
        // kitchen in.
        Assert.Equal(Constants.FOOD_SHOP, ActiveScene);
        Tap(shop.panelBackground!.transform.Find("Card")!.Find("Close")!.gameObject);
        run.Frames(5);
        Assert.Equal(Constants.KITCHENROOM, ActiveScene);
    }
}
