namespace PetHouse;

/// <summary>
/// What a level unlocks, as the level-up panel and the levels map list it: the furniture of that
/// level first, then the clothes, at most <see cref="Rows"/> entries.
/// </summary>
public static class LevelUnlocks
{
    public const int Rows = 3;

    /// <summary>One listed unlock: its name and either its furniture record or its wardrobe group.</summary>
    public readonly record struct Unlock(string name, InventoryItem? furniture, string? wardrobeType);

    public static List<Unlock> For(int level, InventoryItemList furniture, InventoryWardrobeList wardrobe)
    {
        var rows = new List<Unlock>(Rows);
        foreach (var item in furniture.itemList)
        {
            if (rows.Count == Rows) return rows;
            if (item.requiredLevelToUnlock == level) rows.Add(new Unlock(item.itemName, item, null));
        }
        foreach (var item in wardrobe.itemList)
        {
            if (rows.Count == Rows) return rows;
            if (item.requiredLevelToUnlock == level) rows.Add(new Unlock(item.itemName, null, item.wardrobeType));
        }
        return rows;
    }
}
