/*
 * Loads the two catalogues from JSON embedded in the assembly and refuses any that break the
 * game's rules. The first read of Furniture or Wardrobe goes through ReadData, Parse and the
 * matching check, then keeps the list in a static field that later reads share. The checks gather
 * problems in a list instead of throwing, so one exception can name them all. Entry order matters:
 * the first entry of a furniture slot or wardrobe group is what the player starts with.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PetHouse;

/// <summary>
/// The furniture and wardrobe catalogues, read once from the data files packed with the game and
/// checked as they load: a catalogue that breaks a rule stops the game with a message naming the
/// entry, rather than dressing the pet or filling a room with nonsense later.
/// </summary>
public static class Catalogues
{
    /// <summary>
    /// Both the tail of the embedded resource's name in ReadData and the label that opens the error
    /// messages.
    /// </summary>
    public const string FurnitureFile = "furniture.json";
    public const string WardrobeFile = "wardrobe.json";

    /// <summary>The wardrobe groups; the text is also the name of the pet's holder and of the resource folder.</summary>
    public static readonly string[] WardrobeGroups = { "Skins", "Outfit", "Costumes", "Hats", "Hair", "Glasses", "Footwear", "Eyes" };

    /// <summary>
    /// Null until a load succeeds. A load that throws assigns nothing, so the next read of the
    /// property tries again.
    /// </summary>
    private static InventoryItemList? furniture;
    private static InventoryWardrobeList? wardrobe;

    public static InventoryItemList Furniture => furniture ??= LoadFurniture(ReadData(FurnitureFile));

    public static InventoryWardrobeList Wardrobe => wardrobe ??= LoadWardrobe(ReadData(WardrobeFile));

    /// <summary>
    /// Works from the text alone and leaves the cached list as it is; only the property stores the
    /// result.
    /// </summary>
    public static InventoryItemList LoadFurniture(string json)
    {
        var list = Parse(json, CatalogueJson.Default.InventoryItemList, FurnitureFile);
        var problems = CheckFurniture(list);
        if (problems.Count > 0) throw new InvalidDataException($"{FurnitureFile}: {string.Join("; ", problems)}");
        return list;
    }

    public static InventoryWardrobeList LoadWardrobe(string json)
    {
        var list = Parse(json, CatalogueJson.Default.InventoryWardrobeList, WardrobeFile);
        var problems = CheckWardrobe(list);
        if (problems.Count > 0) throw new InvalidDataException($"{WardrobeFile}: {string.Join("; ", problems)}");
        return list;
    }

    /// <summary>
    /// Returns an empty list when the catalogue keeps the rules. One entry can add several
    /// problems, since a failed test does not skip the ones after it.
    /// </summary>
    public static List<string> CheckFurniture(InventoryItemList list)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        var firstOfSlot = new HashSet<string>();
        for (int i = 0; i < list.itemList.Count; i++)
        {
            var item = list.itemList[i];
            // The zero-based index goes with the name because a name may be blank or repeated and
            // would not find the entry by itself.
            string where = $"entry {i} (\"{item.itemName}\")";
            if (string.IsNullOrWhiteSpace(item.itemName)) problems.Add($"entry {i} has no name");
            if (Array.IndexOf(RoomScenes.All, item.sceneName) < 0) problems.Add($"{where} names no room of the house: \"{item.sceneName}\"");
            if (!IsSlotName(item.objectParentName)) problems.Add($"{where} names no slot \"Object01\" to \"Object010\": \"{item.objectParentName}\"");
            if (item.price < 0) problems.Add($"{where} has a negative price");
            if (item.requiredLevelToUnlock < 0) problems.Add($"{where} has a negative level");
            string slot = item.sceneName + "/" + item.objectParentName;
            // The key holds room, slot and item, so the same item name may appear in two slots but
            // not twice in one.
            if (!seen.Add(slot + "/" + item.itemName)) problems.Add($"{where} appears twice in {slot}");
            // Add gives true only for the slot's first entry. With prices 0 and then 50 in one
            // slot, the second Add gives false and the 50 is accepted; in the reverse order the 50
            // is reported.
            if (firstOfSlot.Add(slot) && (item.price != 0 || item.requiredLevelToUnlock != 0))
                problems.Add($"{where} is the first variant of {slot}, which every player starts with, so it must be free and unlocked");
        }
        return problems;
    }

    public static List<string> CheckWardrobe(InventoryWardrobeList list)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>();
        for (int i = 0; i < list.itemList.Count; i++)
        {
            var item = list.itemList[i];
            string where = $"entry {i} (\"{item.itemName}\")";
            if (string.IsNullOrWhiteSpace(item.itemName)) problems.Add($"entry {i} has no name");
            if (Array.IndexOf(WardrobeGroups, item.wardrobeType) < 0) problems.Add($"{where} names no wardrobe group: \"{item.wardrobeType}\"");
            if (item.price < 0) problems.Add($"{where} has a negative price");
            if (item.requiredLevelToUnlock < 0) problems.Add($"{where} has a negative level");
            // Names need to be unique only within their group.
            if (!seen.Add(item.wardrobeType + "/" + item.itemName)) problems.Add($"{where} appears twice in {item.wardrobeType}");
        }
        // Goes by group rather than by entry, so that a group with no entries is noticed too.
        foreach (var group in WardrobeGroups)
        {
            var first = list.itemList.FirstOrDefault(c => c.wardrobeType == group);
            if (first == null) { problems.Add($"the group {group} has no items"); continue; }
            if (first.price != 0 || first.requiredLevelToUnlock != 0) problems.Add($"the first item of {group} (\"{first.itemName}\") is worn by default, so it must be free and unlocked");
        }
        // "None" is the item name for which ClothesResources makes a template without pieces. A
        // group with no items was already reported by the loop above, so a null is passed over
        // here.
        foreach (var group in new[] { "Costumes", "Hats" })
        {
            var first = list.itemList.FirstOrDefault(c => c.wardrobeType == group);
            if (first != null && first.itemName != "None") problems.Add($"the first item of {group} must be \"None\" (nothing worn), not \"{first.itemName}\"");
        }
        return problems;
    }

    /// <summary>
    /// Compares with the names FurnitureUtils itself makes for slots 1 to SlotCount, so the match
    /// is exact, case included.
    /// </summary>
    private static bool IsSlotName(string name)
    {
        for (int i = 1; i <= FurnitureUtils.SlotCount; i++) if (name == FurnitureUtils.SlotName(i)) return true;
        return false;
    }

    /// <summary>
    /// Turns malformed JSON into an InvalidDataException that names the file and keeps the parser's
    /// error inside. Text holding just the JSON word null deserializes to null and is reported as
    /// empty.
    /// </summary>
    private static T Parse<T>(string json, JsonTypeInfo<T> shape, string file) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, shape) ?? throw new InvalidDataException($"{file} is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file} is not a readable catalogue: {e.Message}", e);
        }
    }

    private static string ReadData(string file)
    {
        var assembly = typeof(Catalogues).Assembly;
        // The lookup gives null for a name that was not embedded, so a renamed data file or folder
        // shows up here.
        using var stream = assembly.GetManifestResourceStream("PetHouse.data." + file)
            ?? throw new InvalidDataException($"the catalogue {file} is missing from the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
