/*
 * Builds a room's furniture at run time from the catalogue: named slot objects, the component that
 * fills them, and the window used to browse and buy variants. Add creates the slots and a
 * FurnitureUtils, then hands both to FillWindow if the HUD has a furniture panel. The slot name
 * ties it together, since the arrows pass it back and FurnitureUtils finds the slot object by it.
 * FillWindow also stores the controls it makes on the FurnitureUtils, which shows, hides and
 * updates them later.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// A room's furniture: one empty slot object per slot of the catalogue, the <see cref="FurnitureUtils"/>
/// that fills them, and the contents of the HUD's furniture window (coins, a row of arrows per slot,
/// the variant's name or lock, and the buy button).
/// </summary>
public static class FurnitureScene
{
    /// <summary>What each slot holds, for the window's rows.</summary>
    private static readonly Dictionary<string, string> slotLabels = new()
    {
        ["LivingRoom/Object01"] = "Sofa", ["LivingRoom/Object02"] = "Games", ["LivingRoom/Object03"] = "Easel",
        ["KitchenRoom/Object01"] = "Fridge", ["KitchenRoom/Object02"] = "Stove", ["KitchenRoom/Object03"] = "Cupboards",
        ["BathRoom/Object01"] = "Mirror", ["BathRoom/Object02"] = "Sink", ["BathRoom/Object03"] = "Bathtub",
        ["ToiletRoom/Object01"] = "Shelf", ["ToiletRoom/Object02"] = "Toilet", ["ToiletRoom/Object03"] = "Paper",
        ["BedRoom/Object01"] = "Night stand", ["BedRoom/Object02"] = "Curtains", ["BedRoom/Object03"] = "Bed",
        ["GymRoom/Object01"] = "Dumbbells", ["GymRoom/Object02"] = "Bench", ["GymRoom/Object03"] = "Wall bars",
        ["StageRoom/Object01"] = "Curtains", ["StageRoom/Object02"] = "Lights",
        ["LivingRoomTutorial/Object01"] = "Floor",
    };

    /// <summary>
    /// Backs the buy button while the variant on show is the slot's current one.
    /// </summary>
    public static readonly Color32 CurrentColour = Ink.Hex("#9aa3ad");

    public static FurnitureUtils Add(string room, UIButtonHandler hud, InventoryItemList? catalogue = null)
    {
        // Pictures are still looked up in Catalogues.Furniture or among registered templates, so a
        // variant found only in another catalogue stays invisible until its template is
        // registered.
        catalogue ??= Catalogues.Furniture;
        // The catalogue has one entry per variant, so Distinct reduces them to one name per slot,
        // in catalogue order.
        var slots = catalogue.itemList.Where(i => i.sceneName == room).Select(i => i.objectParentName).Distinct().ToList();
        foreach (var slot in slots) new GameObject(slot);

        var furniture = new GameObject("FurnitureUtils").AddComponent<FurnitureUtils>();
        furniture.inventoryList = catalogue;
        furniture.selectedSprite = HudArt.Pill(CurrentColour);
        furniture.selectSprite = HudArt.Pill(HudArt.Blue);
        furniture.buySprite = HudArt.Pill(HudArt.Green);
        // Without the panel the control fields stay null, which FurnitureUtils checks for, and the
        // slots are still filled.
        if (hud.furnitureUpgradeWindowPanel) FillWindow(furniture, hud, room, slots);
        return furniture;
    }

    private static void FillWindow(FurnitureUtils furniture, UIButtonHandler hud, string room, List<string> slots)
    {
        // The panel must already hold "Card" with "Content" inside it; only the "Close" button is
        // optional.
        var card = hud.furnitureUpgradeWindowPanel!.transform.Find("Card")!;
        var content = card.Find("Content")!;

        var coins = UiKit.Node(card, "Coins", UiKit.TopLeft, new Vector2(24, 26), new Vector2(170, 60));
        UiKit.Sliced(coins, HudArt.CounterPill(), 20);
        UiKit.Picture(coins.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(4, 0), new Vector2(52, 52));
        furniture.coinText = UiKit.Label(coins.transform, "Amount", "0", 32, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Right, new Vector2(-8, 0), new Vector2(106, 50), outline: true);

        // Two slots a row: [<] label [>].
        for (int i = 0; i < slots.Count; i++)
        {
            // The click handlers capture this per-pass local; capturing i would leave them all
            // with its final value, past the end of the list.
            var slot = slots[i];
            // Slot index 3 lands in the second column and second row, at (330, 82).
            var cell = UiKit.Node(content, "Slot " + slot, UiKit.TopLeft, new Vector2(i % 2 * 330, i / 2 * 82), new Vector2(310, 76));
            UiKit.Button(cell.transform, "Previous", Arrow(false), UiKit.Left, new Vector2(0, 0), new Vector2(72, 72), () => furniture.furnitureChangePrevious(slot));
            UiKit.Label(cell.transform, "Label", slotLabels.TryGetValue(room + "/" + slot, out var label) ? label : slot, 30, UiKit.TextBrown,
                TextAnchor.MiddleCenter, UiKit.Centre, Vector2.Zero, new Vector2(160, 60));
            UiKit.Button(cell.transform, "Next", Arrow(true), UiKit.Right, new Vector2(0, 0), new Vector2(72, 72), () => furniture.furnitureChange(slot));
        }

        // Rounds the row count up so an odd last slot keeps its row: 3 slots give 2 rows, and 2 *
        // 82 + 8 = 172.
        float infoTop = (slots.Count + 1) / 2 * 82 + 8;
        var title = UiKit.Node(content, "Title", UiKit.TopLeft, new Vector2(0, infoTop), new Vector2(640, 60));
        UiKit.Label(title.transform, "Text", "", 36, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, Vector2.Zero, new Vector2(520, 56), outline: true);
        // Stays hidden until the first arrow press, when Browse shows it together with the buy
        // button.
        title.SetActive(false);
        furniture.title = title;
        furniture.imageLock = UiKit.Picture(content, "Lock", HudArt.Lock(), UiKit.TopLeft, new Vector2(70, infoTop + 2), new Vector2(48, 56)).gameObject;
        furniture.imageLock.SetActive(false);

        var buy = UiKit.Pill(content, "BuyButton", "SELECT", HudArt.Blue, UiKit.TopLeft, new Vector2(190, infoTop + 70), new Vector2(260, 88), furniture.buy);
        UiKit.Picture(buy.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(14, -2), new Vector2(50, 50)).enabled = false;
        buy.gameObject.SetActive(false);
        furniture.buyButton = buy.gameObject;

        // Opening and closing go through the furniture first, so a browsed variant never stays in the room.
        var close = card.Find("Close")?.gameObject.GetComponent<Button>();
        // FurnitureUtils.Update restores the browsed slot once it sees the window closed,
        // whichever way that happened.
        if (close != null) Rebind(close, hud.CloseFurnitureWindowAsItsButtonDoes);
        var open = hud.furnitureButton ? hud.furnitureButton!.GetComponent<Button>() : null;
        // Coins may have changed since the last visit, so the count is refreshed before the window
        // is toggled.
        if (open != null) Rebind(open, () => { furniture.UpdateCoinText(); furniture.toggleFurnituresWindow(); });
    }

    /// <summary>
    /// Replaces a button's action: the earlier listeners go first, or one click would run both old
    /// and new.
    /// </summary>
    private static void Rebind(Button button, Action action)
    {
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }

    /// <summary>
    /// The two triangles mirror each other about x = 64: the tip at 90 becomes 38, the base at 50
    /// becomes 78.
    /// </summary>
    internal static Texture Arrow(bool next) => HudIcons.Round(next ? "arrow-next" : "arrow-previous", HudArt.Orange, (s, p) =>
    {
        if (next) s.Poly(p, 50, 34, 50, 90, 90, 62);
        else s.Poly(p, 78, 34, 78, 90, 38, 62);
    });
}
