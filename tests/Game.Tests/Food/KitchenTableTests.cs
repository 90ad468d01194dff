/*
 * Plays the kitchen table in the headless engine: foods on three slots, arrows that turn the row,
 * and a finger that carries a food to the pet's mouth. OpenKitchen stores counts and energies,
 * loads the scene and fills the table and pet fields. Carry presses and drags, LetGo releases, and
 * Settle waits until the slots can be read again. RowModel works out the expected row on its own,
 * and the session test compares it with the table after each step.
 */
namespace PetHouse.Tests.Food;

public class KitchenTableTests : FoodTest
{
    /// <summary>
    /// Both fields belong to the loaded scene and must be fetched again when the kitchen is loaded
    /// anew.
    /// </summary>
    private FoodUtils table = null!;
    private Character pet = null!;

    /// <summary>
    /// xUnit creates a new instance for each test case, so the scenes are registered before each
    /// one.
    /// </summary>
    public KitchenTableTests() => RegisterHouse();

    /// <summary>Opens the kitchen with these foods owned and waits for the table to be laid.</summary>
    private void OpenKitchen(float kitchenEnergy, params (string food, int count)[] owned)
    {
        foreach (var (food, count) in owned) Prefs.SetInt(food, count);
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, kitchenEnergy);
        // A known bathroom level lets the tests work out how much a meal takes from it.
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 50f);
        Open(Constants.KITCHENROOM);
        table = FoodUtils.instance!;
        pet = Character.instance!;
        Settle();
    }

    /// <summary>
    /// Foods slide into place, and OnSlot finds one only within 0.05 of its slot, so reading
    /// earlier could miss it.
    /// </summary>
    private void Settle() => run.RunFor(2.3f);

    private static Camera Cam => Camera.main!;

    private static Vector2 CanvasAt(Vector3 world) => Cam.WorldToScreenPoint(world);

    private static Vector3 Mouth => GameObject.Find(FoodTouchFollower.MouthName)!.transform.position;

    /// <summary>The table food standing on a visible slot (1 left to 3 right), or null.</summary>
    private GameObject? OnSlot(int slot) => GameObject.FindObjectsOfType<PetHouse.Food>()
        .Select(f => f.gameObject)
        .FirstOrDefault(g => g.name.StartsWith("TableFood") && MathF.Abs(g.transform.position.X - KitchenTableScene.PlaceX[slot]) < 0.05f
                             && MathF.Abs(g.transform.position.Y - KitchenTableScene.FoodHeight) < 0.05f);

    /// <summary>
    /// Gives null for an empty slot, which matches the null that RowModel keeps there.
    /// </summary>
    private static string? NameOf(GameObject? tableFood) => tableFood?.GetComponent<PetHouse.Food>()?.foodName;

    private static string? CountOf(GameObject? tableFood) => tableFood?.GetComponentInChildren<Text>(true)?.text;

    /// <summary>The finger takes the food on that slot, carries it in steps to <paramref name="to"/> and holds it there.</summary>
    private FoodTouchFollower Carry(int slot, Vector3 to, int steps = 12)
    {
        var food = OnSlot(slot) ?? throw new Xunit.Sdk.XunitException($"no food on slot {slot}");
        // The second child is the part that is dragged and carries the follower; the food object
        // itself marks the slot.
        var picture = food.transform.GetChild(1);
        var from = CanvasAt(picture.position);
        var target = CanvasAt(to);
        // One frame with the finger still on the picture lets the grab register before the finger
        // moves.
        run.backend.Press(0, from);
        run.Frame();
        for (int i = 1; i <= steps; i++)
        {
            // The share runs from 1/12 to 12/12 by default, so the last press is exactly on the
            // target.
            run.backend.Press(0, Vector2.Lerp(from, target, i / (float)steps));
            run.Frame();
        }
        // The finger rests for a few frames so that the follower and its triggers can catch up.
        run.Frames(3);
        return picture.gameObject.GetComponent<FoodTouchFollower>()!;
    }

    /// <summary>
    /// Runs a single frame, so callers can check what the release does at once.
    /// </summary>
    private void LetGo()
    {
        run.backend.Release(0);
        run.Frame();
    }

    /// <summary>Feeds the pet the food on that slot, with room in its tummy.</summary>
    private void Feed(int slot)
    {
        // Set back to 10 before each meal, because a pet filled up by earlier meals would refuse
        // the food.
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, 10f);
        Carry(slot, Mouth);
        LetGo();
        Settle();
    }

    /// <summary>
    /// What the row should show: the owned foods in catalogue order and, while four or more are
    /// owned, the index on slot 3 (slot 2 and slot 1 show the next ones, cyclically). With three or
    /// fewer, foods eaten up leave their slot empty and the rest stay put.
    /// </summary>
    private sealed class RowModel
    {
        public readonly List<string> owned;
        public readonly Dictionary<string, int> counts;
        /// <summary>
        /// Indexed by slot number from 1 to 3; index 0 stays unused.
        /// </summary>
        public readonly string?[] row = new string?[4];
        /// <summary>
        /// Index in owned of the food on slot 3; it matters only while four or more foods are
        /// owned.
        /// </summary>
        private int top;

        public RowModel(IEnumerable<(string food, int count)> foods)
        {
            var order = InventoryFoodList.Shared.itemList.Select(f => f.foodName).ToList();
            var list = foods.OrderBy(f => order.IndexOf(f.food)).ToList();
            owned = list.Select(f => f.food).ToList();
            counts = list.ToDictionary(f => f.food, f => f.count);
            // Fills from the right: with Apple and Banana, slot 3 shows Apple, slot 2 Banana and
            // slot 1 stays null.
            for (int i = 0; i < Math.Min(3, owned.Count); i++) row[3 - i] = owned[i];
        }

        private void Lay()
        {
            // The remainder wraps round the end: with four foods and top 3, slot 3 shows the
            // fourth, slot 2 the first and slot 1 the second.
            for (int k = 0; k < 3; k++) row[3 - k] = owned[(top + k) % owned.Count];
        }

        public void Arrow(int step)
        {
            if (owned.Count < 4) return;
            // Adding the count keeps the index from going negative: from 0 one step back with five
            // foods gives (0 - 1 + 5) % 5 = 4.
            top = (top + step + owned.Count) % owned.Count;
            Lay();
        }

        public void Eat(int slot)
        {
            var food = row[slot]!;
            // While some of that food are left the row does not change. A count that reaches zero
            // stays in the dictionary, so the test can still look it up.
            if (--counts[food] > 0) return;
            if (owned.Count <= 3)
            {
                owned.Remove(food);
                row[slot] = null;
                return;
            }
            // Remembered by name, since removing a food shifts the indexes. With Apple, Banana,
            // Carrot and Pizza from top 0, eating Carrot on slot 1 keeps Pizza: the row becomes
            // Pizza, Apple, Banana from slot 3 to slot 1. The food before top is not on the table
            // when four or more are owned, so it is never the one eaten.
            var before = owned[(top - 1 + owned.Count) % owned.Count];
            owned.Remove(food);
            top = owned.IndexOf(before);
            Lay();
        }
    }

    /// <summary>
    /// R and L press an arrow, and E with a digit feeds from that slot. Each session has as many
    /// meals as foods owned, so each ends with a bare table.
    /// </summary>
    public static TheoryData<(string, int)[], string> Sessions => new()
    {
        { new[] { ("Apple", 1), ("Banana", 2) }, "R L E2 E3 E2" },
        { new[] { ("Apple", 1), ("Banana", 1), ("Carrot", 1) }, "L R E2 L E1 E3" },
        { new[] { ("Apple", 1), ("Banana", 2), ("Carrot", 1), ("Pizza", 1), ("Donut", 1) }, "R R L E1 R E2 L E3 E2 R E1 E3" },
        { new[] { ("Apple", 1), ("Banana", 1), ("Carrot", 1), ("Pizza", 1) }, "E1 E1 E2 E3" },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void The_row_follows_its_owned_foods_through_arrows_and_meals((string, int)[] owned, string steps)
    {
        OpenKitchen(10f, owned);
        var model = new RowModel(owned);
        void Check(string after)
        {
            for (int slot = 1; slot <= 3; slot++)
            {
                var food = OnSlot(slot);
                Assert.True(model.row[slot] == NameOf(food), $"after {after}: slot {slot} shows {NameOf(food) ?? "nothing"}, expected {model.row[slot] ?? "nothing"}");
                if (food != null) Assert.Equal(model.counts[model.row[slot]!].ToString(), CountOf(food));
            }
            // Nothing else stands on the table once it has settled.
            Assert.Equal(model.row.Count(n => n != null), GameObject.FindObjectsOfType<PetHouse.Food>().Count(f => f.gameObject.name.StartsWith("TableFood")));
        }
        Check("laying the table");
        foreach (var step in steps.Split(' '))
        {
            // The right arrow brings the previous food to slot 3, which is a step of -1 in the
            // model; the left arrow brings the next one.
            if (step == "R") { table.OnButtonRightArrow(); model.Arrow(-1); run.RunFor(2.3f); }
            else if (step == "L") { table.OnButtonLeftArrow(); model.Arrow(1); run.RunFor(2.3f); }
            else
            {
                int slot = step[1] - '0';
                // Read before the model eats, because Eat may clear this slot or put another food
                // there.
                string eaten = model.row[slot]!;
                Feed(slot);
                model.Eat(slot);
                Assert.Equal(model.counts[eaten], Prefs.GetInt(eaten));
            }
            Check(step);
        }
        Assert.Equal(model.owned.Count == 0, table.buttonFoodShopNoMoreFood!.activeSelf);
    }

    [Theory]
    [InlineData(99.5f, true)]
    [InlineData(100f, false)]
    public void A_full_tummy_refuses_and_anything_less_eats(float kitchen, bool eats)
    {
        OpenKitchen(kitchen, ("Apple", 2));
        int points = Prefs.GetInt(Constants.XP_LEVEL);
        Carry(3, Mouth);
        LetGo();
        run.Frames(8);

        Assert.Equal(eats ? Constants.EAT : Constants.REFUSES_TO_EAT, pet.anim!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(eats ? 1 : 2, Prefs.GetInt("Apple"));
        // The same for both cases: a refusal changes nothing, and 99.5 plus the apple's energy is
        // capped at 100.
        Assert.Equal(100f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        Assert.Equal(eats, FoodUtils.instance!.foodInMouth!.IsShowing);
        float bathroom = Prefs.GetFloat(Constants.BATHROOM_ENERGY);
        // A meal takes 3, 4 or 5 from the bathroom's 50; a refusal takes nothing.
        if (eats) Assert.Contains(bathroom, new[] { 45f, 46f, 47f });
        else Assert.Equal(50f, bathroom);
        Assert.InRange(Prefs.GetInt(Constants.XP_LEVEL), points, points + (eats ? 1 : 0));
        // Eaten or refused, the picture is back on its slot, since at least one apple is left.
        Assert.Equal(Vector3.Zero, OnSlot(3)!.transform.GetChild(1).localPosition);
    }

    [Fact]
    public void A_meal_fills_by_the_food_and_the_bathroom_never_falls_below_nothing()
    {
        OpenKitchen(20f, ("Burger", 1));
        // Set after OpenKitchen, which stores 50. A meal takes more than these 2, so the result
        // must stop at 0.
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 2f);
        Carry(3, Mouth);
        LetGo();
        Assert.Equal(20f + 32f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        Assert.Equal(0f, Prefs.GetFloat(Constants.BATHROOM_ENERGY));
        // The room button's label is read only after this wait, when it shows 20 + 32 = 52.
        run.RunFor(1.5f);
        Assert.Equal("52%", UIButtonHandler.instance!.kitchenRoomButton!.transform.GetChild(UIButtonHandler.RoomButtonTextChild).gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Held_near_the_mouth_the_pet_opens_up_and_let_go_elsewhere_it_closes_again()
    {
        OpenKitchen(10f, ("Apple", 1));
        // Close enough for the pet to open its mouth, but too far below it to be eaten on release.
        var near = Mouth + new Vector3(0, -0.9f, 0);
        var follower = Carry(3, near);
        run.Frames(30);
        Assert.Equal(1f, pet.anim!.GetLayerWeight(Character.AnticipationLayer));
        var open = pet.anim.GetCurrentAnimatorStateInfo(Character.AnticipationLayer);
        Assert.Equal(Constants.EAT, open.name);
        float d = Vector3.Distance(follower.transform.position, GameObject.Find(FoodTouchFollower.RangeName)!.transform.position);
        // The closer the food, the further the eating clip is opened: a distance of 1 gives 0.1 -
        // 0.05 = 0.05, and a distance of 0 gives 0.1.
        Assert.Equal(0.1f - d / 20f, open.normalizedTime, 3);
        Assert.False(follower.isInEatRange);
        Assert.False(pet.canAnimateIdle);

        // Released out of eating range, the food counts as not eaten: the stored count stays 1 and
        // the picture goes home.
        LetGo();
        run.Frames(20);
        Assert.Equal(0f, pet.anim.GetLayerWeight(Character.AnticipationLayer));
        Assert.Equal(1, Prefs.GetInt("Apple"));
        Assert.True(pet.canAnimateIdle);
        Assert.Equal(Vector3.Zero, follower.transform.localPosition);
    }

    public static TheoryData<string> Holds => new() { "asleep", "potion cabinet", "busy pet" };

    [Theory]
    [MemberData(nameof(Holds))]
    public void The_food_stays_put_while_the_pet_cannot_eat(string reason)
    {
        OpenKitchen(10f, ("Apple", 1));
        if (reason == "asleep") Prefs.SetInt(Constants.IS_SLEEPING, 1);
        if (reason == "potion cabinet") UIButtonHandler.instance!.OnButton_PotionCabinet();
        // The frames let the kiss get under way, so the pet is busy when the finger comes down.
        if (reason == "busy pet") { pet.PlayAnimation(Constants.KISS); run.Frames(20); }
        var picture = OnSlot(3)!.transform.GetChild(1);
        var start = picture.position;
        run.backend.Press(0, CanvasAt(start));
        run.Frame();
        run.backend.Press(0, CanvasAt(start + new Vector3(-0.8f, 0.6f, 0)));
        run.Frames(3);
        // An exact comparison, since a blocked food may not move even a little towards the finger.
        Assert.Equal(start, picture.position);
        LetGo();
        Assert.Equal(1, Prefs.GetInt("Apple"));
    }

    [Fact]
    public void The_mouth_trigger_sits_at_the_grown_up_height_over_the_drawn_mouth()
    {
        OpenKitchen(10f, ("Apple", 1));
        var mouth = GameObject.Find(FoodTouchFollower.MouthName)!;
        Assert.Equal(FoodColliderPosition.GrownUpMouth, mouth.transform.localPosition);
        // The resting pose gives the mouth relative to the pet, so the pet's position is added
        // before comparing world points.
        var drawn = pet.transform.position + new Vector3(PetRestPose.Mouth, 0);
        Assert.InRange(Vector3.Distance(mouth.transform.position, drawn), 0f, 0.1f);
        // Resting on the table, no food is in reach of the mouth.
        foreach (int slot in new[] { 1, 2, 3 })
            Assert.True(Vector3.Distance(new Vector3(KitchenTableScene.PlaceX[slot], KitchenTableScene.FoodHeight, 0), mouth.transform.position)
                        > KitchenTableScene.RangeRadius + KitchenTableScene.FoodRadius);
    }

    [Fact]
    public void An_empty_table_offers_the_shop_and_the_shop_brings_the_food_back()
    {
        OpenKitchen(10f);
        var shopButton = table.buttonFoodShopNoMoreFood!;
        Assert.True(shopButton.activeInHierarchy);
        // Stored before the tap, so the shop opens with enough coins for one apple.
        Prefs.SetInt(Constants.COINS, 15);
        Tap(shopButton);
        run.Frames(3);
        Assert.Equal(Constants.FOOD_SHOP, ActiveScene);

        var shop = FoodShop.instance!;
        Tap(shop.buttonsFruitsShop);
        Tap(shop.buttonsFruitsAndVegetables[0]);
        Assert.Equal(1, Prefs.GetInt("Apple"));
        Tap(shop.panelFruitsAndVegetables!.transform.Find("Card")!.Find("Close")!.gameObject);
        // The shelf has to be closed first; only closing the chooser leads back to the kitchen.
        Tap(shop.panelBackground!.transform.Find("Card")!.Find("Close")!.gameObject);
        run.Frames(3);
        Assert.Equal(Constants.KITCHENROOM, ActiveScene);
        // The kitchen was loaded again, so the earlier reference belongs to the scene that was
        // left.
        table = FoodUtils.instance!;
        Settle();
        // A single owned food is laid on the rightmost slot.
        Assert.Equal("Apple", NameOf(OnSlot(3)));
        Assert.False(table.buttonFoodShopNoMoreFood!.activeSelf);
    }
}
