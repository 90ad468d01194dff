/*
 * Checks what the pet ends up wearing for the indices held in the saved game. A test stores
 * indices with Wear, enters a room so that WardrobeUtils dresses the pet, and then reads the
 * result from the Character: live children of the holder groups, pieces under the bones, and
 * texture names. Started has to come before Enter, or the first start stores its own costume and
 * hat. Once a room is open, a changed index shows only after resetClothes or DressCharacter.
 */
namespace PetHouse.Tests.Items;

public class DressingTests : RoomWithFurnitureTest
{
    private WardrobeUtils Dresser => WardrobeUtils.instance!;

    /// <summary>Names of the items worn in a holder group, read from the pet's holder's live children.</summary>
    public static List<string> Worn(string group)
    {
        // Inactive objects are searched as well, and a group name found nowhere makes First throw.
        // The IsGone filter below drops items already destroyed but still listed as children, so
        // that old and new clothes are not counted together.
        var holder = Character.instance!.gameObject.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == group);
        return Enumerable.Range(0, holder.childCount).Select(i => holder.GetChild(i).gameObject)
            .Where(g => !EngineObject.IsGone(g) && g.activeSelf).Select(g => g.name).ToList();
    }

    /// <summary>The pieces of worn items on screen, with the bone that carries each.</summary>
    public static List<(string piece, string bone)> PiecesOnBones() =>
        Character.instance!.gameObject.GetComponentsInChildren<Equipmentizer>()
            .Where(e => e.gameObject.activeInHierarchy && !EngineObject.IsGone(e.gameObject))
            .Select(e => (e.gameObject.name, e.transform.parent!.gameObject.name)).ToList();

    /// <summary>
    /// With no texture set this reads as an empty text, so a failed comparison shows the look that
    /// was expected instead of a null error.
    /// </summary>
    private string BodyLook => Dresser.bodyTexture!.texture?.name ?? "";
    private string LidLook => Dresser.LeyeLidTexture!.texture?.name ?? "";
    private bool Wings => Character.instance!.costumeFairyWings!.activeSelf;
    private bool Towel => Character.instance!.headTowel!.activeSelf;

    /// <summary>
    /// Changes the stored index only; the pet looks the same until the dresser reads it again.
    /// </summary>
    private static void Wear(string group, int index) => Prefs.SetInt(WardrobeUtils.WornKey(group), index);

    /// <summary>
    /// The stored index counts within one group in catalogue order, so this is the number Wear
    /// needs. A name missing from the group gives -1, which the dresser reads as the first item, so
    /// a misspelt name raises no error here.
    /// </summary>
    private static int IndexOf(string group, string name) =>
        Catalogues.Wardrobe.itemList.Where(c => c.wardrobeType == group).Select(c => c.itemName).ToList().IndexOf(name);

    /// <summary>A saved game that has been through its first start, wearing nothing special.</summary>
    private static void Started() => Prefs.SetInt(WardrobeUtils.FIRST_WARDROBE_START, 1);

    /// <summary>Whether the worn piece of that name is drawn.</summary>
    private static bool Drawn(string piece) =>
        Character.instance!.gameObject.GetComponentsInChildren<SpriteRenderer>()
            .Where(sr => sr.gameObject.name == piece && !EngineObject.IsGone(sr.gameObject)).Select(sr => sr.Visible).Single();

    /// <summary>
    /// The rows cover both groups that put a piece on the head, costumes and hair. The two rows
    /// with the hat "None" show that the piece stays drawn when nothing covers it.
    /// </summary>
    [Theory]
    [InlineData("Costumes", "Fairy", "Fairy Head", "Cap", true)]
    [InlineData("Costumes", "Pirate", "Pirate Head", "Top Hat", true)]
    [InlineData("Costumes", "Astronaut", "Astronaut Head", "Crown", true)]
    [InlineData("Hair", "Quiff", "Quiff Head", "Party Hat", true)]
    [InlineData("Hair", "Curls", "Curls Head", "Beanie", true)]
    [InlineData("Costumes", "Fairy", "Fairy Head", "None", false)]
    [InlineData("Hair", "Quiff", "Quiff Head", "None", false)]
    public void A_hat_hides_what_else_would_sit_on_the_crown(string group, string item, string piece, string hat, bool hidden)
    {
        Started();
        Wear(group, IndexOf(group, item));
        Wear("Hats", IndexOf("Hats", hat));
        Enter(Constants.LIVINGROOM);
        run.Frame();
        // Drawn uses Single over the active renderers, so the covered piece must still be there,
        // only not visible. A piece removed outright would throw here.
        Assert.Equal(!hidden, Drawn(piece));
        if (hat != "None") Assert.True(Drawn(hat + " Head"));
    }

    [Fact]
    public void Taking_the_hat_off_in_the_wardrobe_brings_the_tiara_back()
    {
        Started();
        Wear("Costumes", IndexOf("Costumes", "Fairy"));
        Wear("Hats", IndexOf("Hats", "Cap"));
        Enter(Constants.LIVINGROOM);
        run.Frame();
        Assert.False(Drawn("Fairy Head"));
        // Index 0 of Hats is "None". It is stored before resetClothes, which dresses the group
        // from the stored index.
        Wear("Hats", 0);
        Dresser.resetClothes("Hats");
        run.Frame();
        Assert.True(Drawn("Fairy Head"));
    }

    [Fact]
    public void A_first_start_wears_costume_one_and_hat_one_once()
    {
        // Started is left out on purpose: with the first-start mark unset, entering the room
        // stores index 1 for both groups.
        Enter(Constants.LIVINGROOM);
        Assert.Equal(1, Prefs.GetInt(WardrobeUtils.WornKey("Costumes")));
        Assert.Equal(1, Prefs.GetInt(WardrobeUtils.WornKey("Hats")));
        Assert.Equal(new[] { "Superhero" }, Worn("Costumes"));
        Assert.Equal(new[] { "Cap" }, Worn("Hats"));
        Assert.Contains(("Cap Head", "Head"), PiecesOnBones());
        // A costume is on, so the body shows the naked skin and not the outfit.
        Assert.Equal("Clothes/Skins/Caramel/Naked", BodyLook);

        // The first start is over by now, so the next room must respect the bare head and not
        // store hat 1 again.
        Wear("Hats", 0);
        Enter(Constants.KITCHENROOM);
        Assert.Equal(0, Prefs.GetInt(WardrobeUtils.WornKey("Hats")));
        Assert.Equal(new[] { "None" }, Worn("Hats"));
    }

    /// <summary>
    /// The look is named by skin and then outfit: skin 2 is Chocolate and outfit 3 is Polka Dress,
    /// giving "Clothes/Skins/Chocolate/Polka Dress".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Clothes/Skins/Caramel/Basic Outfit")]
    [InlineData(2, 3, "Clothes/Skins/Chocolate/Polka Dress")]
    [InlineData(5, 1, "Clothes/Skins/Bubblegum/Striped Tee")]
    public void Without_a_costume_the_body_wears_the_skin_in_the_outfit(int skin, int outfit, string look)
    {
        Started();
        Wear("Skins", skin);
        Wear("Outfit", outfit);
        Enter(Constants.LIVINGROOM);
        Assert.Equal(look, BodyLook);
        // The eyelid takes the same texture as the body, so that a closed eye matches the skin.
        Assert.Equal(look, LidLook);
        Assert.Equal(new[] { "None" }, Worn("Costumes"));
    }

    [Theory]
    [InlineData("Pirate", new[] { "Pirate Body", "Pirate Head" })]
    [InlineData("Astronaut", new[] { "Astronaut Body", "Astronaut ArmLeft", "Astronaut ArmRight", "Astronaut Head" })]
    public void A_costume_shows_the_naked_skin_and_its_pieces_on_their_bones(string costume, string[] pieces)
    {
        Started();
        Wear("Skins", 3);
        // An outfit is stored as well, to show that the costume overrides it.
        Wear("Outfit", 2);
        Wear("Costumes", IndexOf("Costumes", costume));
        Enter(Constants.LIVINGROOM);
        Assert.Equal("Clothes/Skins/Bluebell/Naked", BodyLook);
        Assert.Equal(new[] { costume }, Worn("Costumes"));
        var onBones = PiecesOnBones();
        // A piece is named after its costume and its bone, so the second word is the bone:
        // "Astronaut ArmLeft" must hang on "ArmLeft". This works only for costumes with a one-word
        // name.
        foreach (var piece in pieces) Assert.Contains((piece, piece.Split(' ')[1]), onBones);
    }

    [Theory]
    [InlineData("GymRoom", "Clothes/Skins/Snow/GymRoom", false)]
    [InlineData("PlaygroundRoom", "Clothes/Skins/Snow/PlaygroundRoom", false)]
    [InlineData("BedRoom", "Clothes/Skins/Snow/BedRoom", true)]
    public void Activity_rooms_dress_the_pet_in_their_outfit_and_keep_the_accessories(string room, string look, bool shoes)
    {
        Started();
        Wear("Skins", 1);
        // A costume is stored, yet none may be worn in these rooms, as the room's outfit takes its
        // place.
        Wear("Costumes", 2);
        Wear("Hats", 3);
        Wear("Glasses", 2);
        Wear("Footwear", 3);
        Wear("Eyes", 1);
        Enter(room);
        Assert.Equal(look, BodyLook);
        Assert.Empty(Worn("Costumes"));
        Assert.Equal(new[] { "Beanie" }, Worn("Hats"));
        Assert.Equal(new[] { "Sunglasses" }, Worn("Glasses"));
        // Footwear is the one accessory that depends on the room: the boots stay on in the bedroom
        // and come off in the gym and the playground.
        Assert.Equal(shoes ? new[] { "Boots" } : Array.Empty<string>(), Worn("Footwear"));
        Assert.Equal("Clothes/Eyes/Blue", Dresser.LeyeTexture!.texture!.name);
    }

    [Fact]
    public void The_bath_look_takes_everything_off_and_puts_the_towel_on()
    {
        Started();
        Wear("Costumes", IndexOf("Costumes", "Fairy"));
        Wear("Hats", 1);
        Wear("Hair", 1);
        Wear("Footwear", 2);
        Enter(Constants.BATHROOM);
        // Entering the bathroom leaves the everyday clothes on; the bath look comes only with the
        // call to OutfitForRoom.
        Assert.Equal(new[] { "Cap" }, Worn("Hats"));
        Assert.True(Wings);
        Dresser.OutfitForRoom();
        run.Frame();
        Assert.Equal("Clothes/Skins/Caramel/BathRoom", BodyLook);
        foreach (var group in new[] { "Hats", "Hair", "Glasses", "Footwear", "Costumes" }) Assert.Empty(Worn(group));
        // Pieces hang under the bones and not in the holder groups, so empty groups alone would
        // not prove that they are gone.
        Assert.Empty(PiecesOnBones());
        Assert.False(Wings);
        Assert.True(Towel);
        // After the shower the pet is dressed again.
        Dresser.DressCharacter();
        run.Frame();
        Assert.Equal(new[] { "Fairy" }, Worn("Costumes"));
        Assert.False(Towel);
    }

    [Fact]
    public void A_sleeping_pet_wears_the_bedroom_outfit_in_the_bedroom()
    {
        Started();
        Wear("Outfit", 4);
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Enter(Constants.BEDROOM);
        Assert.Equal("Clothes/Skins/Caramel/BedRoom", BodyLook);
    }

    [Fact]
    public void A_sleeping_pet_elsewhere_keeps_the_look_its_scene_gives_it()
    {
        Started();
        Wear("Hats", 4);
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Enter(Constants.LIVINGROOM);
        // Outside the bedroom the dresser leaves a sleeping pet alone: no body texture is set and
        // the stored hat is not put on.
        Assert.Null(Dresser.bodyTexture!.texture);
        Assert.Empty(Worn("Hats"));
    }

    [Fact]
    public void The_fairy_costume_shows_the_wings_and_a_hat_hides_them_until_the_costume_is_put_on_again()
    {
        Started();
        Wear("Costumes", IndexOf("Costumes", "Fairy"));
        Enter(Constants.LIVINGROOM);
        Assert.True(Wings);
        // Redressing the hats group is enough to hide the wings, although the stored costume is
        // still Fairy. DressCharacter goes through the costume again and brings them back.
        Dresser.resetClothes("Hats");
        Assert.False(Wings);
        Dresser.DressCharacter();
        Assert.True(Wings);
        Wear("Costumes", IndexOf("Costumes", "Pirate"));
        Dresser.resetClothes("Costumes");
        Assert.False(Wings);
    }

    [Theory]
    [InlineData("Hats", 40)]
    [InlineData("Costumes", -1)]
    [InlineData("Skins", 99)]
    [InlineData("Eyes", 7)]
    public void A_stored_index_outside_its_group_reads_as_the_first_item(string group, int stored)
    {
        Started();
        Wear(group, stored);
        Enter(Constants.LIVINGROOM);
        // An index out of range falls back to 0, not to the nearest valid one: hat 40 becomes
        // "None", not the last hat.
        Assert.Equal(0, Dresser.WornIndex(group));
        if (group == "Hats" || group == "Costumes") Assert.Equal(new[] { "None" }, Worn(group));
        else Assert.Equal(group == "Skins" ? "Clothes/Skins/Caramel/Basic Outfit" : "Clothes/Eyes/Brown",
            group == "Skins" ? BodyLook : Dresser.LeyeTexture!.texture!.name);
    }

    [Fact]
    public void A_piece_whose_bone_the_skeleton_lacks_is_left_unbound_with_a_message()
    {
        Started();
        Enter(Constants.LIVINGROOM);
        var lines = new List<string>();
        // The event is static and outlives the test, so the finally block must take the handler
        // off or later log lines would still land in this list.
        Log.written += lines.Add;
        try
        {
            var piece = new GameObject("Stray").AddComponent<Equipmentizer>();
            // One bone that exists and two that do not. The bound list keeps the places of this
            // one, with null where no bone was found.
            piece.bones = new[] { "Head", "Wing", "Tail" };
            piece.target = Character.instance!.transform;
            piece.FixMe();
            Assert.Contains(lines, l => l.Contains("Unable to map bone \"Wing\" to target skeleton."));
            Assert.Equal("Head", piece.boundBones[0]!.gameObject.name);
            Assert.Null(piece.boundBones[1]);
            Assert.Null(piece.boundBones[2]);
            // Bound to the drawn head, not to the touch area of the same name.
            Assert.NotNull(piece.transform.parent!.gameObject.GetComponent<SpriteRenderer>());
        }
        finally { Log.written -= lines.Add; }
    }

    [Fact]
    public void The_eye_colour_stays_through_the_pets_moods()
    {
        Started();
        Wear("Eyes", 2);
        Enter(Constants.LIVINGROOM);
        var eye = Character.instance!.transform.Find(PetRig.EyeLeft)!.gameObject.GetComponent<SpriteRenderer>()!;
        var plainOpen = PetArt.Get("eye_left").texture;
        // The look's map leads from each plain eye picture to its coloured one, and the renderer
        // must hold that very object, not an equal copy.
        Assert.Same(Dresser.LeyeTexture!.texture!.map[plainOpen], eye.sprite);
        // A happy clip swaps the eye picture; the look puts the green one of that mood in its place.
        Character.instance.PlayAnimation(Constants.WARDROBE_CHANGING + "1");
        // Gives the clip a few frames to reach its change of eye picture; read at once, the eye
        // could still be the open one.
        run.Frames(5);
        var happy = PetArt.Get("eye_happy_left").texture;
        Assert.Same(Dresser.LeyeTexture.texture.map[happy], eye.sprite);
    }
}
