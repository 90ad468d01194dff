namespace PetHouse;

/// <summary>One furniture item of the catalogue: its name, the level that unlocks it and where it stands.</summary>
public sealed class InventoryItem
{
    public string itemName = "";
    public int requiredLevelToUnlock;
    public string sceneName = "";
    public string objectParentName = "";
}

/// <summary>The furniture catalogue, in catalogue order.</summary>
public sealed class InventoryItemList
{
    public List<InventoryItem> items = new();
}
