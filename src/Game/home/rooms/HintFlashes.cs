using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Where the rooms' hint flashes go: a soft white overlay over each object a new visitor can use.
/// The bathroom's soap (the sponge of the shower), sink and tub; the kitchen's basket (the food
/// shop); the living room's gift box, game screen and easel; the bedroom's light (its sleep button).
/// </summary>
public static class HintFlashes
{
    public const int OverOrder = 1;

    public static RoomParts AddTo(RoomParts parts)
    {
        var roots = parts.pet.scene.GetRootGameObjects();
        GameObject? Root(string name) => roots.FirstOrDefault(r => r.name == name);
        GameObject? Ui(string name) => FindUnder(parts.hud.UIButtons_Panel, name);

        if (parts.room == Constants.BATHROOM)
        {
            if (Root(Paste.SpongeName) is { } sponge) OverSprite(sponge, FlashImage.SoapName, 1.5f);
            OverFurniture(parts.room, "Object02", "Sink");
            OverFurniture(parts.room, "Object03", "Tub");
        }
        else if (parts.room == Constants.KITCHENROOM)
        {
            if (Ui("FoodShopButton") is { } basket) OverButton(basket, "Basket");
        }
        else if (parts.room == Constants.LIVINGROOM)
        {
            if (Root("Gift") is { } gift) OverWorld(gift.transform, "GiftBox", new Vector3(0f, 0.75f, 0f), new Vector2(1.9f, 1.8f), 96);
            OverFurniture(parts.room, "Object02", "GameScreen");
            OverFurniture(parts.room, "Object03", "Easel");
        }
        else if (parts.room == Constants.BEDROOM)
        {
            if (Ui("SleepButton") is { } light) OverButton(light, "Light");
        }
        return parts;
    }

    /// <summary>
    /// Over a furniture slot's piece. The slots empty themselves when their variant changes, so the
    /// overlay hangs from a holder of its own where the piece stands; in the living room that holder is what pulses.
    /// </summary>
    private static void OverFurniture(string room, string slot, string name)
    {
        var first = Catalogues.Furniture.itemList.FirstOrDefault(i => i.sceneName == room && i.objectParentName == slot);
        if (first == null || !RoomArt.HasFurniture(room, slot)) return;
        var piece = RoomArt.Furniture(room, slot, 0, first.itemName);
        var holder = new GameObject(name + "Hint");
        holder.transform.localPosition = new Vector3((piece.centre.X - RoomArt.Width / 2f) / RoomArt.PixelsPerUnit,
            (RoomArt.Height / 2f - piece.centre.Y) / RoomArt.PixelsPerUnit, 0f);
        var size = new Vector2(piece.texture.width, piece.texture.height) / RoomArt.PixelsPerUnit;
        OverWorld(holder.transform, name, Vector3.Zero, size, FurnitureTemplates.SortingOrder + 5);
    }

    private static void OverSprite(GameObject target, string name, float grow)
    {
        var sr = target.GetComponent<SpriteRenderer>();
        var size = sr?.sprite is { } t ? new Vector2(t.width, t.height) / sr.pixelsPerUnit * grow : Vector2.One;
        OverWorld(target.transform, name, Vector3.Zero, size, (sr?.sortingOrder ?? 0) + OverOrder);
    }

    private static void OverWorld(Transform parent, string name, Vector3 at, Vector2 size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Glow();
        // The glow picture is 256 pixels across: this many to a unit makes it the object's size.
        sr.pixelsPerUnit = Glow().width / MathF.Max(size.X, 0.1f);
        go.transform.localScale = new Vector3(1f, size.Y / MathF.Max(size.X, 0.1f), 1f);
        sr.sortingOrder = order;
        go.AddComponent<FlashImage>();
    }

    private static void OverButton(GameObject button, string name)
    {
        var glow = UiKit.Node(button.transform, name);
        glow.rectTransform.Stretch(-18, -18, -18, -18);
        var image = glow.AddComponent<Image>();
        image.sprite = Glow();
        image.raycastTarget = false;
        glow.AddComponent<FlashImage>();
    }

    private static GameObject? FindUnder(GameObject? root, string name)
    {
        if (!root) return null;
        foreach (var t in root!.GetComponentsInChildren<Transform>(true))
            if (t.gameObject.name == name) return t.gameObject;
        return null;
    }

    /// <summary>A soft white light, brightest in the middle and gone at the rim.</summary>
    public static Texture Glow() => HudArt.Get("hint-glow", () =>
    {
        var s = new Sketch(256, 256, 1);
        // Layered so that the light is even over most of the object and only its rim fades.
        s.Ellipse(128, 128, 126, 126, s.Radial(128, 128, 126, Color32.white, new Color32(255, 255, 255, 0)));
        s.Ellipse(128, 128, 104, 104, s.Radial(128, 128, 104, Color32.white, new Color32(255, 255, 255, 0)));
        s.Ellipse(128, 128, 80, 80, s.Radial(128, 128, 80, Color32.white, new Color32(255, 255, 255, 60)));
        return s.image;
    });
}
