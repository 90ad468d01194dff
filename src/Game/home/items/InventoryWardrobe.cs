namespace PetHouse;

/// <summary>One item of clothing in the wardrobe catalogue and the level that unlocks it.</summary>
public sealed class InventoryWardrobe
{
    public string itemName = "";
    public int requiredLevelToUnlock;
    /// <summary>The wardrobe group: "Outfit", "Skins", "Hats", "Glasses", "Hair", "Footwear" or "Costumes".</summary>
    public string wardrobeType = "";
}

/// <summary>The wardrobe catalogue, in catalogue order.</summary>
public sealed class InventoryWardrobeList
{
    public List<InventoryWardrobe> items = new();
}
