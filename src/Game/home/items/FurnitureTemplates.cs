using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The furniture object templates by resource path ("Textures/Furnitures/" + room + "/" + slot +
/// "/Prefabs/" + name). Every variant of the catalogue has one, drawn from the room's own art;
/// <see cref="Register"/> puts another template in place of one (or adds one) by path.
/// </summary>
public static class FurnitureTemplates
{
    public const string Root = "Textures/Furnitures/";
    /// <summary>Above the room's picture, below the pet and its balloon.</summary>
    public const int SortingOrder = RoomScene.BackgroundSortingOrder + 10;

    private static readonly Dictionary<string, Prefab> templates = new();
    private static readonly Dictionary<string, Prefab> drawn = new();

    public static void Register(string path, Prefab template) => templates[path] = template;

    /// <summary>Forgets the registered templates; the drawn ones stay.</summary>
    public static void Clear() => templates.Clear();

    public static Prefab? Load(string path)
    {
        if (templates.TryGetValue(path, out var p)) return p;
        if (drawn.TryGetValue(path, out p)) return p;
        var item = Find(path);
        if (item == null) return null;
        return drawn[path] = Drawn(item);
    }

    /// <summary>
    /// Draws every variant of the catalogue into the data folder, one at a time, so that the first
    /// visit of a room or of its furniture window only loads pictures.
    /// </summary>
    public static void PrepareAll()
    {
        foreach (var item in Catalogues.Furniture.itemList)
            if (RoomArt.HasFurniture(item.sceneName, item.objectParentName))
                RoomArt.PrepareFurniture(item.sceneName, item.objectParentName, IndexInSlot(item), item.itemName);
    }

    private static int IndexInSlot(InventoryItem item) => Catalogues.Furniture.itemList
        .Where(i => i.sceneName == item.sceneName && i.objectParentName == item.objectParentName)
        .ToList().IndexOf(item);

    public static string PathOf(InventoryItem item) =>
        Root + item.sceneName + "/" + item.objectParentName + "/Prefabs/" + item.itemName;

    private static InventoryItem? Find(string path)
    {
        foreach (var item in Catalogues.Furniture.itemList)
            if (PathOf(item) == path && RoomArt.HasFurniture(item.sceneName, item.objectParentName)) return item;
        return null;
    }

    private static Prefab Drawn(InventoryItem item)
    {
        int index = IndexInSlot(item);
        int slotNumber = int.Parse(item.objectParentName["Object0".Length..], System.Globalization.CultureInfo.InvariantCulture);
        return new Prefab(item.itemName, go =>
        {
            var picture = RoomArt.Furniture(item.sceneName, item.objectParentName, index, item.itemName);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = picture.texture;
            sr.pixelsPerUnit = RoomArt.PixelsPerUnit;
            sr.sortingOrder = SortingOrder + slotNumber;
            // A first variant painted in the room lets the painting show rather than drawing its soft
            // shadow a second time; the picture stays for the listings. A piece the room's painting
            // does not have (the game screen, the easel) is drawn by every variant, the first too.
            if (index == 0 && RoomArt.IsPaintedInRoom(item.sceneName, item.objectParentName)) sr.color = new Color32(255, 255, 255, 0);
            go.transform.localPosition = new Vector3((picture.centre.X - RoomArt.Width / 2f) / RoomArt.PixelsPerUnit,
                (RoomArt.Height / 2f - picture.centre.Y) / RoomArt.PixelsPerUnit, 0f);
        });
    }

    /// <summary>
    /// The picture of the item's template: the image or sprite on the template itself, except for the
    /// toilet's third slot, whose templates may carry the picture further down. Null when there is no template.
    /// </summary>
    public static Texture? PictureOf(InventoryItem item)
    {
        var template = Load(PathOf(item));
        if (template == null) return null;
        var copy = template.Create();
        copy.SetActive(false);
        bool deep = item.sceneName == Constants.TOILETROOM && item.objectParentName == "Object03";
        var image = deep ? copy.GetComponentInChildren<Image>(true) : copy.GetComponent<Image>();
        var picture = image?.sprite ?? (deep ? copy.GetComponentInChildren<SpriteRenderer>(true) : copy.GetComponent<SpriteRenderer>())?.sprite;
        EngineObject.DestroyImmediate(copy);
        return picture;
    }
}
