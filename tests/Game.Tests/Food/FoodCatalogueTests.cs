/*
 * Checks the shipped food catalogue and the parser that reads such a catalogue from JSON. The
 * first tests read the shared list and compare shelves, names, energies and pictures. The later
 * ones start from one valid entry, Good, change a piece of it by text replacement, wrap it with
 * File and hand it to Parse. A bad text must end in a FoodCatalogueException, a good one in a list
 * that keeps order and fields.
 */
using PetHouse.Art;

namespace PetHouse.Tests.Food;

public class FoodCatalogueTests
{
    private static readonly List<InventoryFood> shipped = InventoryFoodList.Shared.itemList;

    [Fact]
    public void Every_shelf_has_at_least_six_foods_with_names_that_are_no_other_key()
    {
        foreach (var category in FoodCategories.InShopOrder)
            Assert.True(shipped.Count(f => f.foodCategory == category) >= 6, $"{category} has fewer than six foods");
        // The name doubles as the stored key of the owned count, so two foods with one name would
        // share a count.
        Assert.Equal(shipped.Count, shipped.Select(f => f.foodName).Distinct().Count());
        Assert.All(shipped, f => Assert.False(InventoryFoodList.IsReserved(f.foodName), f.foodName));
        Assert.All(shipped, f => Assert.DoesNotContain(f.foodName, RoomScenes.All));
    }

    [Fact]
    public void Dearer_shelves_fill_more_and_a_locked_slot_is_worth_its_wait()
    {
        // Averages are compared, so a single food may still fill more than one on a dearer shelf.
        double Fill(string c) => shipped.Where(f => f.foodCategory == c).Average(f => f.energyFillAmount);
        Assert.True(Fill(FoodCategories.MainMeal) > Fill(FoodCategories.FruitsAndVegetables));
        Assert.True(Fill(FoodCategories.FruitsAndVegetables) > Fill(FoodCategories.BabyFood));
        // The shop veils the last slots of a shelf until a level: those foods fill the most on their shelf.
        foreach (var c in new[] { FoodCategories.BabyFood, FoodCategories.FruitsAndVegetables, FoodCategories.MainMeal, FoodCategories.CandyFood })
        {
            // Take keeps catalogue order, so the last element is the food in the last slot; a tie
            // for the highest energy also passes.
            var shelf = shipped.Where(f => f.foodCategory == c).Take(FoodShopScene.SlotsPerShelf).ToList();
            Assert.Equal(shelf.Max(f => f.energyFillAmount), shelf[^1].energyFillAmount);
        }
    }

    /// <summary>Share of opaque pixels where two pictures differ clearly: distinct foods differ over a good part of their area.</summary>
    private static double Difference(ImageData a, ImageData b)
    {
        int differ = 0, covered = 0;
        for (int i = 0; i < a.pixels.Length; i++)
        {
            var p = a.pixels[i]; var q = b.pixels[i];
            // Pixels that are see-through in both pictures are left out, otherwise wide empty
            // margins would make distinct foods look alike.
            if (p.a < 128 && q.a < 128) continue;
            covered++;
            // Absolute values keep channels from cancelling out: red 100 apart and green 30 apart
            // the other way give 130, which counts as different.
            int d = Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) + Math.Abs(p.a - q.a);
            if (d > 120) differ++;
        }
        // Two blank pictures score 0, which the caller takes as alike.
        return covered == 0 ? 0 : differ / (double)covered;
    }

    [Fact]
    public void Every_food_has_a_picture_of_its_own()
    {
        var pictures = shipped.Select(f => f.spriteFood!.image!).ToList();
        Assert.All(pictures, p => Assert.True(p.pixels.Count(c => c.a > 200) > p.pixels.Length / 6, "a food fills a good part of its picture"));
        // The inner loop starts after i, so each pair is compared once and no picture with itself.
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
                Assert.True(Difference(pictures[i], pictures[j]) > 0.25, $"{shipped[i].foodName} and {shipped[j].foodName} look alike");
    }

    /// <summary>
    /// The replacements below depend on this exact spelling and spacing; one that finds nothing
    /// would leave the entry valid. Case matters too: replacing "Apple" leaves the picture "apple"
    /// alone.
    /// </summary>
    private const string Good = """{ "foodId": 1, "price": 10, "energyFillAmount": 8, "picture": "apple", "foodName": "Apple", "foodCategory": "FruitsAndVegetables" }""";

    private static string File(params string[] entries) => "{ \"itemList\": [" + string.Join(",", entries) + "] }";

    private static InventoryFoodList Parse(string json) => InventoryFoodList.Parse(json, "foods.json", FoodArt.Has, FoodArt.Get);

    /// <summary>
    /// Each row pairs a text with a fragment of its message. The second entry in the category row
    /// is renamed to Pear, so that the repeated name is not a fault as well.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { File(Good, Good), "entry 2 (\"Apple\"): the name is used twice" },
        { File(Good.Replace("Apple", "Coins")), "entry 1 (\"Coins\"): the name is a stored key" },
        { File(Good.Replace("Apple", "GymRoomunlocked")), "(\"GymRoomunlocked\"): the name is a stored key" },
        { File(Good.Replace("\"Apple\"", "\"kitchenroomEnergy_Time\"")), "the name is a stored key" },
        { File(Good, Good.Replace("FruitsAndVegetables", "fruits").Replace("Apple", "Pear")), "entry 2 (\"Pear\"): unknown category \"fruits\"" },
        { File(Good.Replace("\"price\": 10, ", "")), "entry 1 (\"Apple\") needs foodId, price" },
        { File(Good.Replace("\"apple\"", "\"plum\"")), "entry 1 (\"Apple\"): no food picture named \"plum\"" },
        { File(Good.Replace("\"price\": 10", "\"price\": 0")), "entry 1 (\"Apple\"): the price must be at least 1" },
        { File(Good.Replace("\"energyFillAmount\": 8", "\"energyFillAmount\": 101")), "the energy must be 1 to 100" },
        { File(Good.Replace("\"Apple\"", "\" Apple\"")), "blank name" },
        { File(Good.Replace("\"picture\"", "\"sprite\"")), "not a food catalogue" },
        { "{ \"itemList\": [", "not a food catalogue" },
        { "{}", "\"itemList\" is missing" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_catalogue_is_refused_with_the_entry_at_fault(string json, string message)
    {
        // Throws accepts this exact exception type only, so a raw JSON error that slips through
        // fails the test.
        var e = Assert.Throws<FoodCatalogueException>(() => Parse(json));
        Assert.StartsWith("foods.json", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_good_catalogue_keeps_its_order_and_fields()
    {
        var list = Parse(File(Good, Good.Replace("Apple", "Pear").Replace("\"foodId\": 1", "\"foodId\": 2").Replace("FruitsAndVegetables", "Drinks")));
        Assert.Equal(new[] { "Apple", "Pear" }, list.itemList.Select(f => f.foodName));
        var pear = list.itemList[1];
        Assert.Equal((2, 10, 8, "Drinks"), (pear.foodId, pear.price, pear.energyFillAmount, pear.foodCategory));
        Assert.Same(FoodArt.Get("apple"), pear.spriteFood);
    }
}
