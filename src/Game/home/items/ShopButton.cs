using System.Globalization;

namespace PetHouse;

/// <summary>
/// The name-or-lock title and the buy button that the furniture window and the wardrobe both show
/// for the item on display: "CURRENT" for the one in use, the price (with the coin mark) for one for
/// sale, "SELECT" for one that is free or owned.
/// </summary>
public static class ShopButton
{
    public const string Current = "CURRENT", Select = "SELECT";

    /// <summary>What a tap on a locked item says.</summary>
    public static string LockedMessage(int level, string name) =>
        "Reach Level " + level.ToString(CultureInfo.InvariantCulture) + " to get " + name + ".";

    /// <summary>The item's name in green, or "Reach Level" and its level in <paramref name="lockColour"/> with the lock shown.</summary>
    public static void ShowTitle(GameObject? title, GameObject? imageLock, bool locked, int level, string name, Color32 lockColour)
    {
        if (imageLock) imageLock!.SetActive(locked);
        var text = title ? title!.GetComponentInChildren<Text>(true) : null;
        if (text == null) return;
        text.text = locked ? "Reach Level " + level.ToString(CultureInfo.InvariantCulture) : name;
        var green = Constants.colorGreen;
        text.color = locked ? lockColour : new Color32((int)(green.X * 255), (int)(green.Y * 255), (int)(green.Z * 255), (int)(green.W * 255));
    }

    /// <summary>The button for an item that is in use, for sale (not free and not owned), or free or owned.</summary>
    public static void Show(GameObject? button, bool inUse, int price, bool owned, Texture? selected, Texture? select, Texture? buy)
    {
        if (inUse) Set(button, selected, Current, false);
        else if (price != 0 && !owned) Set(button, buy, price.ToString(CultureInfo.InvariantCulture), true);
        else Set(button, select, Select, false);
    }

    /// <summary>The button's picture and word; its child 1, the coin mark, shows only for a price.</summary>
    public static void Set(GameObject? button, Texture? picture, string text, bool coinShown)
    {
        if (!button) return;
        var image = button!.GetComponent<Image>();
        if (image != null && picture != null) image.sprite = picture;
        var label = button.GetComponentInChildren<Text>(true);
        if (label != null) label.text = text;
        if (button.transform.childCount > 1 && button.transform.GetChild(1).gameObject.GetComponent<Image>() is { } coin)
            coin.enabled = coinShown;
    }
}
