/*
 * Builds the food shop's object tree in code and hands its pieces to one FoodShop component, which
 * runs the shop from then on. Build makes the camera and the FoodShop first, because the basket is
 * placed through the camera and the buttons take the component's methods as handlers. The chooser,
 * shelf panels, level locks, basket, waypoints and message panel follow, and FoodShop's fields
 * receive them. The shelves array drives both the chooser and the panels, so its order ties
 * buttons, handlers and fields together.
 */
using System.Globalization;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The food shop's scene data: the stall, the chooser of five shelves, each shelf's panel of six
/// food slots with the level locks over its last slots, the message panel, the basket and the
/// waypoints a bought food jumps along. Layout is in canvas pixels (720 x 1280, y down); the
/// basket and waypoints are in world units (100 pixels a unit round the screen's centre).
/// </summary>
public static class FoodShopScene
{
    public const int ShopCanvasOrder = 10;
    /// <summary>Bought foods draw above the panels: the basket's back here, the foods 1 to 8 above it, its front at 9.</summary>
    public const int JumpCanvasOrder = 20;
    /// <summary>
    /// Above the basket's front, which draws at 20 + 9 = 29, so a message covers foods still in the
    /// air.
    /// </summary>
    public const int MessageCanvasOrder = 40;
    /// <summary>
    /// SlotPlace sets slots in rows of three; a seventh would land at y = 190 + 2 * 250 = 690,
    /// below the 640-pixel card.
    /// </summary>
    public const int SlotsPerShelf = 6;
    public static readonly Vector2 SlotSize = new(150, 150);
    public static readonly Vector2 JumpingFoodSize = new(112, 112);

    /// <summary>Where bought foods land, in world units.</summary>
    public static readonly Vector3 BasketLanding = new(0f, -3.75f, 0f);
    public const float BasketBelowLanding = 0.3f;

    /// <summary>From the top of the screen down to the basket; the first lies above every food slot.</summary>
    public static readonly Vector3[] Waypoints =
    {
        new(0f, 7.2f, 0), new(0.4f, 4.8f, 0), new(-0.4f, 2.4f, 0), new(0.4f, 0f, 0), new(-0.2f, -2.2f, 0), BasketLanding,
    };

    /// <summary>
    /// The title also names the shelf panel's object; the colour is used just for the chooser's
    /// tile.
    /// </summary>
    private sealed record Shelf(string title, string picture, Color32 colour);

    /// <summary>
    /// The order matters: the handlers and places in BuildChooser and the field assignments and
    /// locks in Build go by index. Swapping Main Meals and Sweets, for example, would put the
    /// Sweets title on the button that calls OnButton_MainMeal.
    /// </summary>
    private static readonly Shelf[] shelves =
    {
        new("Baby Food", "milk-bottle", HudArt.Pink),
        new("Fruits & Veggies", "apple", HudArt.Green),
        new("Main Meals", "burger", HudArt.Orange),
        new("Sweets", "cupcake", HudArt.Purple),
        new("Drinks", "orange-juice", HudArt.Blue),
    };

    public static void Register() => SceneManager.Register(Constants.FOOD_SHOP, Build);

    public static void Build(Scene scene) => Build(scene, InventoryFoodList.Shared);

    public static void Build(Scene _, InventoryFoodList catalogue)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(60, 36, 20, 255);
        camera.MakeMain();
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = FoodShopArt.Background();
        background.pixelsPerUnit = RoomArt.PixelsPerUnit;
        background.sortingOrder = RoomScene.BackgroundSortingOrder;

        var shopObject = new GameObject("FoodShop");
        shopObject.AddComponent<AudioSource>();
        // Made before the canvas, since the buttons below bind methods of this instance.
        var shop = shopObject.AddComponent<FoodShop>();
        shop.view = camera;
        shop.inventoryFoodList = catalogue;
        // Without an AudioManager the two clips stay unset and the rest of the shop is still
        // built.
        if (AudioManager.instance)
        {
            shop.soundBuyFood = AudioManager.instance!.coin;
            shop.soundButtonClick = AudioManager.instance.buttonClick;
        }

        var root = new GameObject("ShopCanvas", null, ui: true);
        root.AddComponent<Canvas>().sortingOrder = ShopCanvasOrder;
        UiKit.Label(root.transform, "Title", "Food Shop", 52, Color32.white, TextAnchor.MiddleLeft, UiKit.TopLeft, new Vector2(30, 34),
            new Vector2(380, 70), outline: true);
        shop.textCoins = CoinCounter(root.transform);

        BuildChooser(shop, root.transform);
        // A shelf fills the same index in both arrays. The tuple assignments below read indices 0
        // to 4, so fewer than five shelves would throw, and a sixth would be built but reach no
        // field.
        var panels = new GameObject[shelves.Length];
        var slots = new GameObject[shelves.Length][];
        for (int i = 0; i < shelves.Length; i++) panels[i] = BuildShelf(shop, root.transform, shelves[i], out slots[i]);
        (shop.panelBabyFood, shop.panelFruitsAndVegetables, shop.panelMainMeal, shop.panelCandyFood, shop.panelDrinks) = (panels[0], panels[1], panels[2], panels[3], panels[4]);
        (shop.buttonsBabyFood, shop.buttonsFruitsAndVegetables, shop.buttonsMainMeal, shop.buttonsCandyFood, shop.buttonsDrinks) = (slots[0], slots[1], slots[2], slots[3], slots[4]);
        // Slots count from 0, so 4 and 5 are a shelf's last two. The level only names and labels
        // the veil; nothing in this class compares it with the player's level.
        shop.lockLevel5 = LockOver(panels[0], 5, 5);
        shop.lockLevel10 = LockOver(panels[1], 5, 10);
        shop.lockLevel20 = LockOver(panels[2], 4, 20);
        shop.lockLevel25 = LockOver(panels[2], 5, 25);
        shop.lockLevel35 = LockOver(panels[3], 4, 35);
        shop.lockLevel40 = LockOver(panels[3], 5, 40);

        shop.basket = BuildBasket(camera);
        // These objects have no parent, so the local position is also the world position. The
        // array keeps the order of the path: Position0 is 80 pixels above the screen's top edge,
        // Position5 at the basket.
        shop.positions = Waypoints.Select((p, i) =>
        {
            var go = new GameObject("Position" + i);
            go.transform.localPosition = p;
            return go.transform;
        }).ToArray();
        shop.jumpingFoodTemplate = JumpingFoodTemplate();
        shop.panelMessage = BuildMessage(shop);
    }

    private static Text CoinCounter(Transform parent)
    {
        var counter = UiKit.Node(parent, "Coins", UiKit.TopLeft, HudBuilder.CoinCounterCorner, new Vector2(176, 64));
        UiKit.Sliced(counter, HudArt.CounterPill(), 30).raycastTarget = false;
        UiKit.Picture(counter.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(-18, 0), new Vector2(68, 68), UiKit.Left);
        var text = UiKit.Label(counter.transform, "Amount", "0", 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Left, new Vector2(52, 0), new Vector2(116, 48));
        // With its pivot on the left edge the label starts at 52, just past the coin, which ends
        // at -18 + 68 = 50.
        text.gameObject.rectTransform.pivot = UiKit.Left;
        return text;
    }

    /// <summary>The five shelf buttons; all but the baby food carry their lock icon as child 0.</summary>
    private static void BuildChooser(FoodShop shop, Transform parent)
    {
        var panel = UiKit.Node(parent, "PanelBackground");
        var card = UiKit.Card(panel.transform, "Card", UiKit.Top, new Vector2(0, 170), new Vector2(680, 740));
        UiKit.Label(card.transform, "Title", "What shall we eat?", 40, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 28), new Vector2(520, 60));
        // The shelf panels' Close buttons call this same handler, so a change to it affects both
        // kinds of panel.
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(18, -18), new Vector2(84, 84), shop.OnButton_ClosePanelFood);
        var handlers = new Action[] { shop.OnButton_BabyFood, shop.OnButton_Fruits, shop.OnButton_MainMeal, shop.OnButton_CandyFood, shop.OnButton_Drinks };
        // Tiles are 300 x 200 with gaps of 20, so columns start at 30 and 350 and rows step by
        // 220. The fifth is centred on the card: (680 - 300) / 2 = 190.
        var places = new Vector2[] { new(30, 104), new(350, 104), new(30, 324), new(350, 324), new(190, 544) };
        var buttons = new GameObject[shelves.Length];
        for (int i = 0; i < shelves.Length; i++)
        {
            var shelf = shelves[i];
            var button = UiKit.Button(card.transform, "Shop" + i, FoodShopArt.ShelfTile(shelf.colour), UiKit.TopLeft, places[i], new Vector2(300, 200), handlers[i]);
            button.GetComponent<Image>()!.preserveAspect = false;
            if (i > 0)
            {
                // The lock must be made before the food picture and the name to become child 0. On
                // the baby food button, child 0 is the food picture instead.
                var lockIcon = UiKit.Picture(button.transform, "Lock", HudArt.Lock(), UiKit.TopRight, new Vector2(10, -12), new Vector2(62, 72));
                lockIcon.transform.localRotation = 12;
            }
            UiKit.Picture(button.transform, "Food", FoodArt.Get(shelf.picture), UiKit.Top, new Vector2(0, 10), new Vector2(130, 130));
            UiKit.Label(button.transform, "Name", shelf.title, 32, Color32.white, TextAnchor.MiddleCenter, UiKit.Bottom, new Vector2(0, -14), new Vector2(270, 44), outline: true);
            buttons[i] = button.gameObject;
        }
        shop.panelBackground = panel;
        (shop.buttonsFruitsShop, shop.buttonMainMealShop, shop.buttonCandyShop, shop.buttonDrinksShop) = (buttons[1], buttons[2], buttons[3], buttons[4]);
    }

    /// <summary>Where slot <paramref name="index"/> of a shelf sits on its card.</summary>
    private static Vector2 SlotPlace(int index) => new(120 + index % 3 * 220, 190 + index / 3 * 250);

    /// <summary>One shelf's panel: six slots (a tile, the food button and its price below), closed until chosen.</summary>
    private static GameObject BuildShelf(FoodShop shop, Transform parent, Shelf shelf, out GameObject[] slots)
    {
        // Turns the title into an object name: "Fruits & Veggies" becomes "PanelFruitsAndVeggies".
        var panel = UiKit.Node(parent, "Panel" + shelf.title.Replace(" ", "").Replace("&", "And"));
        var card = UiKit.Card(panel.transform, "Card", UiKit.Top, new Vector2(0, 170), new Vector2(680, 640));
        UiKit.Label(card.transform, "Title", shelf.title, 44, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 26), new Vector2(480, 60));
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(18, -18), new Vector2(84, 84), shop.OnButton_ClosePanelFood);
        slots = new GameObject[SlotsPerShelf];
        for (int i = 0; i < SlotsPerShelf; i++)
        {
            // Slots run left to right, then down: i = 4 gives x = 120 + 1 * 220 = 340 and y = 190
            // + 1 * 250 = 440. Tile and button share this centre, so the tile shows 13 pixels
            // round the button.
            var at = SlotPlace(i);
            UiKit.Picture(card.transform, "Tile" + i, FoodShopArt.Slot(), UiKit.TopLeft, at, new Vector2(176, 176), UiKit.Centre);
            // The slots share one handler, which gets no slot number, so FoodShop has to find out
            // for itself which food was pressed.
            var button = UiKit.Button(card.transform, "Slot" + i, FoodShopArt.Slot(), UiKit.TopLeft, at, SlotSize, shop.OnButton_BuyFood, UiKit.Centre);
            // Hangs below the button as its child, so moving or hiding the button takes the price
            // along.
            var price = UiKit.Node(button.transform, "Price", UiKit.Bottom, new Vector2(0, 30), new Vector2(140, 44), UiKit.Top);
            UiKit.Picture(price.transform, "Coin", HudArt.Coin(), UiKit.Left, Vector2.Zero, new Vector2(42, 42));
            UiKit.Label(price.transform, "Amount", "", 34, UiKit.TextBrown, TextAnchor.MiddleLeft, UiKit.Left, new Vector2(48, 0), new Vector2(92, 44));
            slots[i] = button.gameObject;
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A veil with a padlock and the level that lifts it, over one slot; it takes the slot's touches while shown.</summary>
    private static GameObject LockOver(GameObject panel, int slot, int level)
    {
        // Relies on BuildShelf naming the card "Card" and on Find reaching it while the panel is
        // inactive. The veil joins the card after the slots, which puts it over them.
        var card = panel.transform.Find("Card")!;
        // For slot 5, centred at (560, 440), the veil's centre is (560, 464); the shift of 24 lets
        // it reach over the price as well as the tile.
        var veil = UiKit.Node(card, "LockLevel" + level, UiKit.TopLeft, SlotPlace(slot) + new Vector2(0, 24), new Vector2(190, 236), UiKit.Centre);
        var image = veil.AddComponent<Image>();
        image.sprite = FoodShopArt.LockVeil();
        image.raycastTarget = true;
        UiKit.Picture(veil.transform, "Lock", HudArt.Lock(), UiKit.Centre, new Vector2(0, -30), new Vector2(80, 92));
        UiKit.Label(veil.transform, "Level", "Level " + level.ToString(CultureInfo.InvariantCulture), 34, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, 56), new Vector2(170, 48), outline: true);
        return veil;
    }

    private static GameObject BuildBasket(Camera camera)
    {
        // The pile sits a little above the rim so the foods show over the basket's front.
        var centre = camera.WorldToScreenPoint(BasketLanding - new Vector3(0, BasketBelowLanding, 0));
        // The rim is at y = -3.75 - 0.3 = -4.05 units, canvas point (360, 1045), so both pictures
        // have their top left corner at (180, 949).
        var size = new Vector2(360, 220);
        // The basket's opening sits 96 pixels below the top of its pictures.
        var corner = centre - new Vector2(size.X / 2, 96);
        // Back and front share size and corner but have a canvas each, so that the foods' canvases
        // can sort between them.
        GameObject Layer(string name, Texture picture, int order)
        {
            var go = new GameObject(name, null, ui: true);
            go.AddComponent<Canvas>().sortingOrder = order;
            UiKit.Picture(go.transform, "Picture", picture, UiKit.TopLeft, corner, size);
            return go;
        }
        Layer("BasketBack", FoodShopArt.BasketBack(), JumpCanvasOrder);
        // Only the front is returned, so shop.basket does not include the back.
        return Layer("Basket", FoodShopArt.BasketFront(), JumpCanvasOrder + 9);
    }

    private static Prefab JumpingFoodTemplate() => new("JumpingFood", go =>
    {
        go.AddComponent<Canvas>().sortingOrder = JumpCanvasOrder + 1;
        var jumping = go.AddComponent<JumpingFood>();
        // The picture has no sprite yet; it must be set on each copy. The centre pivot puts the
        // food's middle, not its corner, on the point it is moved to.
        jumping.picture = UiKit.Picture(go.transform, "Picture", null, UiKit.TopLeft, Vector2.Zero, JumpingFoodSize, UiKit.Centre);
        jumping.picture.preserveAspect = true;
    }, ui: true);

    private static GameObject BuildMessage(FoodShop shop)
    {
        var root = new GameObject("MessageCanvas", null, ui: true);
        root.AddComponent<Canvas>().sortingOrder = MessageCanvasOrder;
        // The card goes into the window, but the out value is what FoodShop receives as
        // panelMessage.
        var window = UiKit.AnimatedPanel(root.transform, "PanelMessage", PanelAnimations.Popup, dimBehind: true, out var panel);
        var card = UiKit.Card(window.transform, "Card", UiKit.Centre, new Vector2(0, 0), new Vector2(600, 400));
        UiKit.Label(card.transform, "Text", "", 40, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 50), new Vector2(520, 190));
        UiKit.Pill(card.transform, "Ok", "OK", HudArt.Blue, UiKit.Bottom, new Vector2(0, -44), new Vector2(220, 100), shop.OnButton_Ok);
        return panel;
    }
}
