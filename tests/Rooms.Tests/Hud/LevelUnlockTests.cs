/*
 * Tests what the level-completed panel lists as newly unlocked. AtLevel opens a room at a chosen
 * level and empties both catalogues; the test adds its own entries, opens the panel and reads the
 * rows through ShownRows. An entry is listed when its required level equals the current one,
 * furniture before clothes. Pictures come from registered templates for furniture and from the
 * wardrobe group for clothes, and the number of rows limits the unlock sound.
 */
namespace PetHouse.Tests.Hud;

public class LevelUnlockTests : HudTest
{
    /// <summary>
    /// The templates are static and outlive a test, so they are cleared before and after each one;
    /// a leftover would give a picture to a row expected to have none.
    /// </summary>
    public LevelUnlockTests() => FurnitureTemplates.Clear();

    public override void Dispose()
    {
        FurnitureTemplates.Clear();
        base.Dispose();
    }

    private static InventoryItem Furniture(string name, int level, string room = "LivingRoom", string slot = "Object01") =>
        new() { itemName = name, requiredLevelToUnlock = level, sceneName = room, objectParentName = slot };

    private static InventoryWardrobe Clothes(string name, int level, string type) =>
        new() { itemName = name, requiredLevelToUnlock = level, wardrobeType = type };

    /// <summary>
    /// Level times 100 is the first point of that level, so level 5 starts at 500. The catalogues
    /// are replaced only after StartRoom, because hud must exist by then.
    /// </summary>
    private void AtLevel(int level)
    {
        Prefs.SetInt(Constants.XP_LEVEL, level * 100);
        StartRoom(Constants.LIVINGROOM);
        // Each test lists its own catalogue entries.
        hud.inventoryList = new();
        hud.inventoryWardrobeList = new();
    }

    /// <summary>
    /// A row counts as shown when the parent of its text is active, so text in a hidden row is
    /// ignored. The result keeps the row order.
    /// </summary>
    private List<string> ShownRows() => Enumerable.Range(0, UIButtonHandler.RowsOfUnlocks)
        .Where(i => hud.textUnlockedItem[i]!.transform.parent!.gameObject.activeSelf)
        .Select(i => hud.textUnlockedItem[i]!.text).ToList();

    [Fact]
    public void Furniture_comes_first_and_at_most_three_rows_are_listed()
    {
        AtLevel(5);
        hud.inventoryList.itemList.AddRange(new[]
        {
            Furniture("Lamp", 5), Furniture("Sofa", 4), Furniture("Rug", 5), Furniture("Clock", 5), Furniture("Plant", 5),
        });
        // Three furniture entries already match level 5, so neither the clothes nor the fourth
        // match, Plant, gets a row. Sofa is passed over because it needs level 4.
        hud.inventoryWardrobeList.itemList.AddRange(new[] { Clothes("Cap", 5, Constants.HATS), Clothes("Boots", 5, Constants.FOOTWEAR) });
        hud.OpenLevelCompletedPanel();
        Assert.Equal(new[] { "Lamp", "Rug", "Clock" }, ShownRows());
        Assert.True(hud.textYouHaveUnlocked!.activeSelf);
        // The panel names the level just finished, one below the current one: 4 at level 5.
        Assert.Equal("4", hud.textLevelCompletedLevel!.text);
        Assert.Equal(3, hud.levelCompletedPanel!.GetComponent<LevelCompletePanel>()!.maxTimesSoundSouldPlay);
    }

    [Fact]
    public void Clothes_fill_the_rows_left_with_their_group_picture()
    {
        AtLevel(7);
        hud.inventoryList.itemList.Add(Furniture("Bath Toy", 7, "BathRoom"));
        // Scarves is not a known group, so Scarf gets the outfit picture. Bow needs level 8 and
        // stays out although it would come next.
        hud.inventoryWardrobeList.itemList.AddRange(new[] { Clothes("Pirate", 7, Constants.COSTUMES), Clothes("Scarf", 7, "Scarves"), Clothes("Bow", 8, Constants.HATS) });
        hud.OpenLevelCompletedPanel();
        Assert.Equal(new[] { "Bath Toy", "Pirate", "Scarf" }, ShownRows());
        Assert.Same(hud.unlockRows.spriteWardrobeCostumes, hud.imageUnlockedItem[1]!.sprite);
        Assert.Same(hud.unlockRows.spriteWardrobeOutfit, hud.imageUnlockedItem[2]!.sprite);
        // No template is registered for Bath Toy, so its image is switched off while the name is
        // still listed.
        Assert.False(hud.imageUnlockedItem[0]!.enabled);
    }

    [Theory]
    [InlineData("Glasses", "Glasses")]
    [InlineData("Hair", "Hair")]
    [InlineData("Skins", "Skins")]
    [InlineData("Outfit", "Outfit")]
    [InlineData("", "Outfit")]
    public void Each_wardrobe_group_has_its_picture(string type, string picture)
    {
        AtLevel(1);
        // Finds the field by name, so renaming a spriteWardrobe field breaks this test at run time
        // and not at compile time.
        var expected = typeof(UnlockRows).GetField("spriteWardrobe" + picture)!.GetValue(hud.unlockRows);
        Assert.NotNull(expected);
        Assert.Same(expected, hud.unlockRows.WardrobePicture(type));
    }

    [Fact]
    public void A_level_with_nothing_new_lists_no_rows_and_no_heading()
    {
        AtLevel(9);
        // An entry from an earlier level is not listed again: level 8 does not match level 9.
        hud.inventoryList.itemList.Add(Furniture("Lamp", 8));
        hud.OpenLevelCompletedPanel();
        Assert.Empty(ShownRows());
        Assert.False(hud.textYouHaveUnlocked!.activeSelf);
        Assert.Equal(0, hud.levelCompletedPanel!.GetComponent<LevelCompletePanel>()!.maxTimesSoundSouldPlay);
    }

    [Fact]
    public void A_furniture_row_shows_its_template_picture_from_the_template_or_below_it_in_the_toilet()
    {
        var lampPicture = new Texture("lamp", 4, 4);
        var seatPicture = new Texture("seat", 4, 4);
        // The path is made of the item's room, slot and name, and must agree with the Furniture
        // entries added below.
        FurnitureTemplates.Register("Textures/Furnitures/LivingRoom/Object02/Prefabs/Lamp", new Prefab("Lamp", go => go.AddComponent<Image>().sprite = lampPicture, ui: true));
        FurnitureTemplates.Register("Textures/Furnitures/ToiletRoom/Object03/Prefabs/Seat", new Prefab("Seat", go =>
        {
            // Here the picture sits on a child and the template itself has no Image, so the lookup
            // has to go one level down.
            var child = new GameObject("Picture", go.transform, ui: true);
            child.AddComponent<Image>().sprite = seatPicture;
        }, ui: true));
        AtLevel(6);
        hud.inventoryList.itemList.AddRange(new[] { Furniture("Lamp", 6, "LivingRoom", "Object02"), Furniture("Seat", 6, "ToiletRoom", "Object03") });
        hud.OpenLevelCompletedPanel();
        Assert.Same(lampPicture, hud.imageUnlockedItem[0]!.sprite);
        Assert.Same(seatPicture, hud.imageUnlockedItem[1]!.sprite);
        Assert.True(hud.imageUnlockedItem[1]!.enabled);
    }

    [Fact]
    public void The_unlock_sound_rings_at_most_once_per_listed_item()
    {
        // The sound setting, the shared catalogue and the audio manager are all in place before
        // the room opens.
        Prefs.SetInt(Constants.SOUND, 1);
        var sounds = new PetHouse.Art.Sounds.SoundCatalogue(null);
        PetHouse.Art.Sounds.SoundCatalogue.UseShared(sounds);
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>();
        audio.AddComponent<AudioManager>();
        AtLevel(2);
        var panel = hud.levelCompletedPanel!.GetComponent<LevelCompletePanel>()!;
        var source = hud.levelCompletedPanel.GetComponent<AudioSource>()!;
        // Sets the allowance by hand, as no panel was opened to count rows. The first call uses it
        // up.
        panel.maxTimesSoundSouldPlay = 1;

        panel.PlaySound();
        Assert.True(source.isPlaying);
        // Lets the first sound end, so that a playing source afterwards could only come from the
        // two further calls.
        run.RunFor(2f);
        Assert.False(source.isPlaying);
        panel.PlaySound();
        panel.PlaySound();
        Assert.False(source.isPlaying);
    }
}
