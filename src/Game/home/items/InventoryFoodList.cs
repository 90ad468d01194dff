using System.Text.Json;
using System.Text.Json.Serialization;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>A food catalogue that cannot be used as it stands; the message names the entry at fault.</summary>
public sealed class FoodCatalogueException : Exception
{
    public FoodCatalogueException(string message) : base(message) { }
}

/// <summary>
/// The food catalogue, in authored order. The game's own catalogue is the data file foods.json
/// shipped inside the game; it is read and checked once, the first time anything asks for it.
/// </summary>
public sealed partial class InventoryFoodList
{
    public const string ResourceName = "PetHouse.data.foods.json";

    public List<InventoryFood> itemList = new();

    private static InventoryFoodList? shared;
    private static readonly object gate = new();

    /// <summary>The game's catalogue.</summary>
    public static InventoryFoodList Shared
    {
        get
        {
            lock (gate)
            {
                if (shared != null) return shared;
                FoodArt.Warm();
                return shared = Parse(ReadResource(), "foods.json", FoodArt.Has, FoodArt.Get);
            }
        }
    }

    /// <summary>
    /// Every stored key of the saved game that is not a food count. A food named like one of them
    /// would share its number with it, so such a name is refused.
    /// </summary>
    public static readonly string[] ReservedKeys =
    {
        Constants.LAST_LOAD_SCENE, Constants.SOUND, Constants.MUSIC, Constants.LIVINGROOM_ENERGY, Constants.KITCHENROOM_ENERGY,
        Constants.BATHROOM_ENERGY, Constants.BEDROOM_ENERGY, Constants.GYMROOM_ENERGY, Constants.PLAYGROUNDROOM_ENERGY,
        Constants.STAGEROOM_ENERGY, Constants.XP_LEVEL, Constants.COINS, Constants.IS_SLEEPING, Constants.FIRST_START,
        Constants.ENTERED_TOILET, Constants.SKIN_NUMBER, Constants.JUSTGROWNUP, Constants.STARTWITHTRANSITION,
        Constants.PUZZLE_SOLVED, Constants.PUZZLE_UNLOCKED, Constants.PREVIOUS_LOADED_SCENE, Constants.NUMBER_OF_SPINS,
        "firsttimeevergift", "destroyedFinger", "FirstWardrobeStart", "backgroundVol", "sfxVol", "StartNumberzaScreenshotove",
    };

    /// <summary>Endings and beginnings of keys built from other names (items, energies, wardrobe, mini-games).</summary>
    private static readonly string[] reservedSuffixes = { UIButtonHandler.UnlockedSuffix, "_Time", "_main" };
    private static readonly string[] reservedPrefixes = { "Wardrobe_", "MiniGame", "prefsadcounter" };

    private sealed class Entry
    {
        [JsonPropertyName("foodId")] public int? foodId { get; set; }
        [JsonPropertyName("price")] public int? price { get; set; }
        [JsonPropertyName("energyFillAmount")] public int? energyFillAmount { get; set; }
        [JsonPropertyName("picture")] public string? picture { get; set; }
        [JsonPropertyName("foodName")] public string? foodName { get; set; }
        [JsonPropertyName("foodCategory")] public string? foodCategory { get; set; }
    }

    private sealed class FileShape
    {
        [JsonPropertyName("itemList")] public List<Entry?>? itemList { get; set; }
    }

    // Generated at build time, like the other catalogues' reader: reflection would compile accessors
    // while the house is being made.
    [JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(FileShape))]
    private sealed partial class FoodJson : JsonSerializerContext;

    private static string ReadResource()
    {
        using var stream = typeof(InventoryFoodList).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new FoodCatalogueException($"the food catalogue {ResourceName} is missing from the game");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads and checks a catalogue: every entry has all six fields, a unique name that is no other
    /// stored key, one of the five categories, a known picture, a price of at least 1 and an energy of
    /// 1 to 100. The first fault found is thrown with its entry's number and name.
    /// </summary>
    public static InventoryFoodList Parse(string json, string source, Func<string, bool> pictureExists, Func<string, Texture?> picture)
    {
        FileShape? file;
        try
        {
            file = JsonSerializer.Deserialize(json, FoodJson.Default.FileShape);
        }
        catch (JsonException e)
        {
            throw new FoodCatalogueException($"{source}: not a food catalogue ({e.Message})");
        }
        if (file?.itemList == null) throw new FoodCatalogueException($"{source}: \"itemList\" is missing");

        var list = new InventoryFoodList();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.itemList.Count; i++)
        {
            var e = file.itemList[i];
            string where = $"{source}: entry {i + 1}" + (string.IsNullOrWhiteSpace(e?.foodName) ? "" : $" (\"{e!.foodName}\")");
            if (e == null) throw new FoodCatalogueException($"{where} is empty");
            if (e.foodId == null || e.price == null || e.energyFillAmount == null || e.picture == null || e.foodName == null || e.foodCategory == null)
                throw new FoodCatalogueException($"{where} needs foodId, price, energyFillAmount, picture, foodName and foodCategory");
            string name = e.foodName;
            if (name.Trim().Length == 0 || name != name.Trim()) throw new FoodCatalogueException($"{where} has a blank name or blanks around it");
            if (!names.Add(name)) throw new FoodCatalogueException($"{where}: the name is used twice");
            if (IsReserved(name)) throw new FoodCatalogueException($"{where}: the name is a stored key of the game");
            if (Array.IndexOf(FoodCategories.InShopOrder, e.foodCategory) < 0)
                throw new FoodCatalogueException($"{where}: unknown category \"{e.foodCategory}\" (one of {string.Join(", ", FoodCategories.InShopOrder)})");
            if (e.price < 1) throw new FoodCatalogueException($"{where}: the price must be at least 1");
            if (e.energyFillAmount < 1 || e.energyFillAmount > 100) throw new FoodCatalogueException($"{where}: the energy must be 1 to 100");
            if (!pictureExists(e.picture)) throw new FoodCatalogueException($"{where}: no food picture named \"{e.picture}\"");
            list.itemList.Add(new InventoryFood(e.foodId.Value, e.price.Value, e.energyFillAmount.Value, picture(e.picture), name, e.foodCategory));
        }
        return list;
    }

    public static bool IsReserved(string name)
    {
        if (Array.IndexOf(ReservedKeys, name) >= 0) return true;
        foreach (var s in reservedSuffixes) if (name.EndsWith(s, StringComparison.Ordinal)) return true;
        foreach (var p in reservedPrefixes) if (name.StartsWith(p, StringComparison.Ordinal)) return true;
        return false;
    }
}
