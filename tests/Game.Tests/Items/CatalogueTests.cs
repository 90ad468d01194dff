/*
 * Holds the furniture and wardrobe catalogues to their rules in two ways. The packed lists, read
 * through Catalogues.Furniture and Catalogues.Wardrobe, are measured for order, price and level
 * spread. Small JSON texts put together by F, W and Furniture go through LoadFurniture or
 * LoadWardrobe, and a broken rule must throw InvalidDataException with a message that points at
 * the entry or group. The class does not derive from GameTest, so no engine or saved game is set
 * up here.
 */
namespace PetHouse.Tests.Items;

public class CatalogueTests
{
    /// <summary>
    /// Wraps entries of either kind, wardrobe ones too, in the itemList object the loaders read.
    /// The order given is kept, and the messages count from it: the first entry is "entry 0".
    /// </summary>
    private static string Furniture(params string[] entries) => "{\"itemList\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// Values go in without JSON escaping, so a name holding a quote or a backslash would make the
    /// text unreadable.
    /// </summary>
    private static string F(string scene, string slot, string name, int level, int price) =>
        $"{{\"sceneName\":\"{scene}\",\"objectParentName\":\"{slot}\",\"itemName\":\"{name}\",\"requiredLevelToUnlock\":{level},\"price\":{price}}}";

    /// <summary>
    /// The defaults make a free item that needs no level, which is what the first item of a group
    /// has to be.
    /// </summary>
    private static string W(string group, string name, int level = 0, int price = 0) =>
        $"{{\"wardrobeType\":\"{group}\",\"itemName\":\"{name}\",\"requiredLevelToUnlock\":{level},\"price\":{price}}}";

    /// <summary>One free first item in every group, so a test breaks just the rule it names.</summary>
    private static IEnumerable<string> GoodGroups() => Catalogues.WardrobeGroups.Select(g => W(g, g is "Costumes" or "Hats" ? "None" : "Plain " + g));

    [Fact]
    public void The_packed_catalogues_load_and_keep_the_rules()
    {
        // The checks return their complaints as a collection, so empty means that no rule is
        // broken.
        Assert.Empty(Catalogues.CheckFurniture(Catalogues.Furniture));
        Assert.Empty(Catalogues.CheckWardrobe(Catalogues.Wardrobe));
        foreach (var group in Catalogues.WardrobeGroups)
            Assert.True(Catalogues.Wardrobe.itemList.Count(c => c.wardrobeType == group) >= 5, group);
        var names = Catalogues.Wardrobe.itemList.Select(c => c.itemName).ToList();
        // On a list, Contains compares whole names, so "Long Blonde Ponytail" could not stand in
        // for "Side Ponytail".
        Assert.Contains("Fairy", names);
        Assert.Contains("Side Ponytail", names);
        Assert.Contains("Long Blonde Ponytail", names);
    }

    /// <summary>Every level's unlocks, furniture and clothes together, by level.</summary>
    private static Dictionary<int, int> UnlocksByLevel() =>
        Catalogues.Furniture.itemList.Select(i => i.requiredLevelToUnlock)
            .Concat(Catalogues.Wardrobe.itemList.Select(c => c.requiredLevelToUnlock))
            .GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void The_unlocks_run_over_the_whole_levels_map_and_each_level_lists_all_it_brings()
    {
        // A level that unlocks nothing has no key and reads as 0, which falls below the range's
        // lower end of 1. Level 0 is not looped over, so the items free from the start may
        // outnumber the panel's rows.
        var byLevel = UnlocksByLevel();
        // Every level of the map past the first brings something, none brings more than its panel lists,
        // and the last items wait near the top.
        for (int level = 1; level <= LevelsRoom.LastListedLevel; level++)
            Assert.InRange(byLevel.GetValueOrDefault(level), 1, LevelUnlocks.Rows);
        Assert.True(byLevel.Keys.Max() >= LevelsRoom.LastListedLevel - 2, "the catalogues stop well below the top of the map");
        // The loop ends at LastListedLevel and would not see an item placed above it; this bound
        // does.
        Assert.True(byLevel.Keys.Max() <= LevelsRoom.LastListedLevel, "an item waits for a level the game never reaches");
    }

    [Fact]
    public void A_new_player_can_buy_a_first_piece_of_clothing_and_of_furniture_with_the_starting_coins()
    {
        // Level 1 takes far longer than ten minutes of play, so the first things to buy need no level.
        var clothes = Catalogues.Wardrobe.itemList.Where(c => c.requiredLevelToUnlock == 0 && c.price > 0).Min(c => (int?)c.price);
        // The cast to int? makes Min give null when nothing matches instead of throwing, so the
        // null checks below report the gap.
        var furniture = Catalogues.Furniture.itemList.Where(i => i.requiredLevelToUnlock == 0 && i.price > 0).Min(i => (int?)i.price);
        Assert.NotNull(clothes);
        Assert.NotNull(furniture);
        Assert.True(clothes <= FirstStartScene.StartingCoins && furniture <= FirstStartScene.StartingCoins);
    }

    [Fact]
    public void Within_a_slot_or_group_the_variants_unlock_in_their_order_and_cost_more_as_they_come()
    {
        // The key joins room and slot, as the same slot name in two rooms means two separate rows
        // of variants. GroupBy keeps the catalogue's order inside each group.
        foreach (var slot in Catalogues.Furniture.itemList.GroupBy(i => i.sceneName + "/" + i.objectParentName))
        {
            // A list equals its sorted copy only if it never falls: prices 0, 10, 10, 25 pass,
            // while 0, 25, 10 fail. Equal neighbours are allowed.
            Assert.Equal(slot.Select(i => i.requiredLevelToUnlock).OrderBy(l => l), slot.Select(i => i.requiredLevelToUnlock));
            Assert.Equal(slot.Select(i => i.price).OrderBy(p => p), slot.Select(i => i.price));
        }
        foreach (var group in Catalogues.Wardrobe.itemList.GroupBy(c => c.wardrobeType))
        {
            Assert.Equal(group.Select(c => c.requiredLevelToUnlock).OrderBy(l => l), group.Select(c => c.requiredLevelToUnlock));
            Assert.Equal(group.Select(c => c.price).OrderBy(p => p), group.Select(c => c.price));
        }
    }

    [Theory]
    [InlineData("Garage", "Object01", "names no room of the house: \"Garage\"")]
    [InlineData("LivingRoom", "Object11", "names no slot")]
    [InlineData("LivingRoom", "Shelf", "names no slot")]
    public void Furniture_in_an_unknown_place_is_refused_with_its_entry(string scene, string slot, string message)
    {
        // Level and price are 0, so the place is the only rule this entry can break.
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadFurniture(Furniture(F(scene, slot, "Lamp", 0, 0))));
        Assert.Contains("entry 0 (\"Lamp\")", e.Message);
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Each row breaks one half of the rule: a price without a level, then a level without a price.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "must be free")]
    [InlineData(3, 0, "must be free")]
    public void The_first_variant_of_a_slot_must_be_free_and_unlocked(int level, int price, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadFurniture(Furniture(F("BedRoom", "Object03", "Bed", level, price))));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_negative_price_and_a_repeated_name_are_refused()
    {
        // Both complaints are expected in one exception, so the loader has to gather them all
        // rather than stop at entry 1.
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadFurniture(Furniture(
            F("BedRoom", "Object03", "Bed", 0, 0), F("BedRoom", "Object03", "Cot", 1, -5), F("BedRoom", "Object03", "Bed", 2, 10))));
        Assert.Contains("entry 1 (\"Cot\") has a negative price", e.Message);
        Assert.Contains("entry 2 (\"Bed\") appears twice in BedRoom/Object03", e.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_catalogue_is_refused_with_its_name()
    {
        // Throws wants this exact type, so a JSON parser's own exception let through would fail
        // the test.
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadWardrobe("{ not json"));
        Assert.Contains(Catalogues.WardrobeFile, e.Message);
    }

    [Fact]
    public void A_wardrobe_with_every_group_and_free_firsts_loads()
    {
        var list = Catalogues.LoadWardrobe(Furniture(GoodGroups().ToArray()));
        Assert.Equal(8, list.itemList.Count);
    }

    [Theory]
    [InlineData("Scarves", "Scarf", "names no wardrobe group: \"Scarves\"")]
    [InlineData("Costumes", "Pirate", "the first item of Costumes must be \"None\"")]
    [InlineData("Hats", "Cap", "the first item of Hats must be \"None\"")]
    public void Wardrobe_rules_name_the_broken_entry(string group, string name, string message)
    {
        // The broken entry goes ahead of the good ones, which makes "Pirate" the first of Costumes
        // although a "None" follows later.
        var entries = new List<string> { W(group, name) };
        entries.AddRange(GoodGroups());
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadWardrobe(Furniture(entries.ToArray())));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_wardrobe_group_with_no_items_or_a_priced_first_is_refused()
    {
        // The quotes are part of the match: "Eyes" in quotes hits the group's own name and not the
        // end of "Plain Eyes". Dropping that entry leaves seven of the eight, and the free skin
        // gives way to one priced at 10.
        var entries = GoodGroups().Where(e => !e.Contains("\"Eyes\"")).Select(e => e.Contains("\"Skins\"") ? W("Skins", "Gold", 0, 10) : e).ToArray();
        var e = Assert.Throws<InvalidDataException>(() => Catalogues.LoadWardrobe(Furniture(entries)));
        Assert.Contains("the group Eyes has no items", e.Message);
        Assert.Contains("the first item of Skins (\"Gold\") is worn by default", e.Message);
    }
}
