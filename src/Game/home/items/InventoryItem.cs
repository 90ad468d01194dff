namespace PetHouse;

/// <summary>One furniture variant of the catalogue: its name, the level that unlocks it, its price and the room slot it fills.</summary>
public sealed class InventoryItem
{
    public string itemName = "New item";
    public int requiredLevelToUnlock;
    /// <summary>Coins; 0 is free.</summary>
    public int price;
    public string sceneName = "";
    public string objectParentName = "";

    public InventoryItem() { }

    public InventoryItem(string sceneName, int requiredLevelToUnlock, int price, string itemName, string objectParentName)
    {
        this.sceneName = sceneName;
        this.requiredLevelToUnlock = requiredLevelToUnlock;
        this.price = price;
        this.itemName = itemName;
        this.objectParentName = objectParentName;
    }
}

/// <summary>The furniture catalogue; within a slot, list order is the order of its variants.</summary>
public sealed class InventoryItemList
{
    public List<InventoryItem> itemList = new();
}
