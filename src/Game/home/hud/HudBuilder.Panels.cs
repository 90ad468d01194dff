/*
 * Builds four of the HUD's windows: the shared message and purchase question, the free-coins
 * offer, the furniture frame and the potion cabinet. Three come from UiKit.AnimatedPanel, which
 * yields two objects: the window that takes the content and the panel that is handed to the HUD.
 * The furniture window is a plain node and is switched off by hand. Buttons are bound to handlers
 * as they are made, except on the message panel, whose buttons are only stored in the HUD.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public static partial class HudBuilder
{
    /// <summary>The one modal panel: a message with OK, or a purchase question with Yes and No.</summary>
    private static void BuildMessagePanel(UIButtonHandler hud, Transform parent)
    {
        var window = UiKit.AnimatedPanel(parent, "PurchaseItemPanel", PanelAnimations.Popup, dimBehind: true, out var panel);
        hud.purchaseItemPanel = panel;
        var card = UiKit.Card(window.transform, "Card", UiKit.Centre, new Vector2(0, 20), new Vector2(600, 440));
        UiKit.Picture(card.transform, "Badge", HudArt.Coin(), UiKit.Top, new Vector2(0, -56), new Vector2(112, 112));
        // Left empty because the same panel serves every message and question; the text is set
        // when it is used.
        hud.purchaseItemPanelTitle = UiKit.Label(card.transform, "Title", "", 38, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 76), new Vector2(520, 190));
        var size = new Vector2(220, 100);
        // No action is passed for these three buttons, so they do nothing until handlers are
        // attached through the stored references.
        hud.purchaseItemPanelYesButton = UiKit.Pill(card.transform, "Yes", "Yes", HudArt.Green, UiKit.Bottom, new Vector2(-128, -44), size);
        hud.purchaseItemPanelNoButton = UiKit.Pill(card.transform, "No", "No", HudArt.Red, UiKit.Bottom, new Vector2(128, -44), size);
        // OK spans -110 to 110 and overlaps Yes and No, which start 18 px either side of the
        // middle. Show either OK alone or the pair.
        hud.purchaseItemPanelOkButton = UiKit.Pill(card.transform, "Ok", "OK", HudArt.Blue, UiKit.Bottom, new Vector2(0, -44), size);
    }

    /// <summary>The offer of free coins for watching a video.</summary>
    private static void BuildFreeCoinsOffer(UIButtonHandler hud, Transform parent)
    {
        var window = UiKit.AnimatedPanel(parent, "AdvertisementPanel", PanelAnimations.Popup, dimBehind: true, out var panel);
        hud.advertisementPanel = panel;
        // Added to the panel before the buttons, because they bind to this instance. It sends its
        // triggers to its own gameObject, so it belongs on the panel and not on the inner window.
        var offer = panel.AddComponent<AdvertisementPanel>();
        var card = UiKit.Card(window.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(580, 560));
        UiKit.Picture(card.transform, "Rays", HudArt.Rays(), UiKit.Top, new Vector2(0, -40), new Vector2(300, 300));
        UiKit.Picture(card.transform, "Coins", HudIcons.FreeCoins(), UiKit.Top, new Vector2(0, 40), new Vector2(150, 150));
        // The amount comes from the advert manager's constant, so the offer's words follow it when
        // it changes.
        UiKit.Label(card.transform, "Offer", "Watch a short video and get " + AdvertisementManager.FreeCoinsReward + " coins!", 36, UiKit.TextBrown,
            TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 220), new Vector2(500, 150));
        UiKit.Pill(card.transform, "Yes", "Watch", HudArt.Green, UiKit.Bottom, new Vector2(-128, -44), new Vector2(220, 100), offer.OnButton_Yes);
        UiKit.Pill(card.transform, "No", "Later", HudArt.Red, UiKit.Bottom, new Vector2(128, -44), new Vector2(220, 100), offer.OnButton_No);
    }

    /// <summary>The furniture window's frame; the furniture shop fills its content area.</summary>
    private static void BuildFurnitureWindow(UIButtonHandler hud, Transform parent)
    {
        var window = UiKit.Node(parent, "FurnitureUpgradeWindow");
        var card = UiKit.Card(window.transform, "Card", UiKit.Bottom, new Vector2(0, -20), new Vector2(700, 440));
        UiKit.Label(card.transform, "Title", "Furniture", 44, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 26), new Vector2(400, 60));
        UiKit.Node(card.transform, "Content", UiKit.Top, new Vector2(0, 100), new Vector2(640, 320));
        // The card runs to 10 px from the screen's sides: the button keeps to its right edge rather than standing out past it.
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(0, -18), new Vector2(84, 84), hud.CloseFurnitureWindowAsItsButtonDoes);
        // With no panel animation to hide it, the window has to start inactive or it would show as
        // soon as the HUD is built.
        window.SetActive(false);
        hud.furnitureUpgradeWindowPanel = window;
    }

    /// <summary>The kitchen's cabinet of three potions; each carries its lock as child 0.</summary>
    private static void BuildPotionCabinet(UIButtonHandler hud, Transform parent)
    {
        var window = UiKit.AnimatedPanel(parent, "PotionCabinet", PanelAnimations.Popup, dimBehind: true, out var panel);
        hud.potionCabinet = panel;
        var card = UiKit.Card(window.transform, "Card", UiKit.Centre, new Vector2(0, 0), new Vector2(660, 520));
        UiKit.Label(card.transform, "Title", "Potions", 48, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 28), new Vector2(400, 64));
        // Closing goes through OnButton_PotionCabinet, so that handler must be able to close an
        // open cabinet.
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(20, -20), new Vector2(84, 84), hud.OnButton_PotionCabinet);
        // The order of these entries matters: the index sets the column and, at the end of the
        // loop, which HUD field receives the button. Swapping two entries without changing that
        // chain would store the wrong buttons.
        var potions = new (string item, Texture picture, int price, Action press, string note)[]
        {
            (Constants.POTION_HUNGRY, ItemIcons.HungryPotion(), UIButtonHandler.SmallPotionPrice, hud.OnButton_PotionHungry, "Fills the tummy"),
            (Constants.POTION_ENERGY, ItemIcons.EnergyPotion(), UIButtonHandler.SmallPotionPrice, hud.OnButton_PotionEnergy, "No more yawns"),
            (Constants.POTION_MAX, ItemIcons.MaxPotion(), UIButtonHandler.MaxPotionPrice, hud.OnButton_PotionMax, "Fills every room"),
        };
        for (int i = 0; i < potions.Length; i++)
        {
            var (item, picture, price, press, note) = potions[i];
            // Columns lie at -200, 0 and 200 from the middle for indexes 0, 1 and 2. A fourth
            // entry would land at 400, outside the 660 px card.
            var button = UiKit.Button(card.transform, item, picture, UiKit.Top, new Vector2((i - 1) * 200, 120), new Vector2(140, 160), press);
            // Created before the labels and the price to keep the lock at the child index the HUD
            // expects. Add any new child after it.
            var lockPicture = UiKit.Picture(button.transform, "Lock", HudArt.Lock(), UiKit.TopRight, new Vector2(16, -6), new Vector2(56, 65));
            lockPicture.transform.localRotation = 12;
            // Name, note and price hang below the picture: their lower edges lie 40, 72 and 120 px
            // under the button's bottom, so the column ends at 400 of the card's 520.
            UiKit.Label(button.transform, "Name", item, 26, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Bottom, new Vector2(0, 40), new Vector2(190, 34));
            UiKit.Label(button.transform, "Note", note, 20, HudArt.BrownSoft, TextAnchor.MiddleCenter, UiKit.Bottom, new Vector2(0, 72), new Vector2(190, 28));
            var priceRow = UiKit.Node(button.transform, "Price", UiKit.Bottom, new Vector2(0, 120), new Vector2(130, 40));
            UiKit.Picture(priceRow.transform, "Coin", HudArt.Coin(), UiKit.Left, Vector2.Zero, new Vector2(38, 38));
            // The invariant culture keeps the digits the same whatever the device's language.
            UiKit.Label(priceRow.transform, "Amount", price.ToString(System.Globalization.CultureInfo.InvariantCulture), 30, UiKit.TextBrown,
                TextAnchor.MiddleCenter, UiKit.Right, Vector2.Zero, new Vector2(88, 38));
            if (i == 0) hud.potionHungryButton = button.gameObject;
            else if (i == 1) hud.potionEnergyButton = button.gameObject;
            else hud.potionMaxButton = button.gameObject;
        }
    }
}
