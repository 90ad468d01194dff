using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Food pictures by resource path ("Textures/Foods/" + a number from 1): the numbers run through
/// the catalogue's pictures in catalogue order and start again after the last.
/// </summary>
public static class FoodPictures
{
    public const string Root = "Textures/Foods/";

    public static Texture? Load(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        if (!int.TryParse(path.AsSpan(Root.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1)
            return null;
        var foods = InventoryFoodList.Shared.itemList;
        return foods.Count == 0 ? null : foods[(n - 1) % foods.Count].spriteFood;
    }
}
