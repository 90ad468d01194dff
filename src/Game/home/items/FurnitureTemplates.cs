using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The furniture object templates by resource path ("Textures/Furnitures/" + room + "/" + slot +
/// "/Prefabs/" + name). The level-up listing shows a template's picture.
/// </summary>
public static class FurnitureTemplates
{
    public const string Root = "Textures/Furnitures/";

    private static readonly Dictionary<string, Prefab> templates = new();

    public static void Register(string path, Prefab template) => templates[path] = template;

    public static void Clear() => templates.Clear();

    public static Prefab? Load(string path) => templates.TryGetValue(path, out var p) ? p : null;

    public static string PathOf(InventoryItem item) =>
        Root + item.sceneName + "/" + item.objectParentName + "/Prefabs/" + item.itemName;

    /// <summary>
    /// The picture of the item's template: the image on the template itself, except for the toilet's
    /// third slot, whose templates carry the picture further down. Null when there is no template.
    /// </summary>
    public static Texture? PictureOf(InventoryItem item)
    {
        var template = Load(PathOf(item));
        if (template == null) return null;
        var copy = template.Create();
        copy.SetActive(false);
        bool deep = item.sceneName == Constants.TOILETROOM && item.objectParentName == "Object03";
        var image = deep ? copy.GetComponentInChildren<Image>(true) : copy.GetComponent<Image>();
        var picture = image?.sprite;
        EngineObject.DestroyImmediate(copy);
        return picture;
    }
}
