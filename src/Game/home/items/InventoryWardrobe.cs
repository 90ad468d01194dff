namespace PetHouse;

/// <summary>One item of clothing in the wardrobe catalogue: the level that unlocks it, its price and its group.</summary>
public sealed class InventoryWardrobe
{
    public string itemName = "New item";
    public int requiredLevelToUnlock;
    /// <summary>Coins; 0 is free.</summary>
    public int price;
    /// <summary>The wardrobe group: "Skins", "Outfit", "Costumes", "Hats", "Hair", "Glasses", "Footwear" or "Eyes".</summary>
    public string wardrobeType = "";

    public InventoryWardrobe() { }

    public InventoryWardrobe(int requiredLevelToUnlock, int price, string itemName, string wardrobeType)
    {
        this.requiredLevelToUnlock = requiredLevelToUnlock;
        this.price = price;
        this.itemName = itemName;
        this.wardrobeType = wardrobeType;
    }
}

/// <summary>The wardrobe catalogue, in authored order; an item's index is its place within its group.</summary>
public sealed class InventoryWardrobeList
{
    public List<InventoryWardrobe> itemList = new();
}
