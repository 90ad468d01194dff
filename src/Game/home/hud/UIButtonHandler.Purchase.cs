/*
 * Keeps the list of things the current room sells, draws their locks and runs the message panel
 * that sells them. BuildItemTable fills itemList for the active scene; Find, IsBought, GetPrice
 * and ApplyLocks work from it, with ownership stored as a key in Prefs. A press on something
 * locked opens ShowItemPurchasePanel with a yes/no question, Yes leads to Buy, and Buy shows the
 * outcome in the same panel with an OK button. Other handlers of the class use that panel for
 * plain messages too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    /// <summary>One thing a room sells for coins, with the picture that shows it locked.</summary>
    public class Item
    {
        public string name;
        public int price;
        public bool isRoomButton;
        public GameObject? itemObject;
        public GameObject? itemEnergyText;
        public GameObject? itemEnergyImg;
        public GameObject? itemLock;

        public Item(string name, int price, GameObject? itemObject, bool isRoomButton)
        {
            this.name = name;
            this.price = price;
            this.itemObject = itemObject;
            this.isRoomButton = isRoomButton;
            // A missing object leaves every child reference null; the item is still listed and can
            // be sold, and ApplyLocks skips what is absent.
            if (!itemObject) return;
            var t = itemObject!.transform;
            if (isRoomButton)
            {
                itemEnergyText = Child(t, RoomButtonTextChild);
                itemEnergyImg = Child(t, RoomButtonFillChild);
                itemLock = Child(t, RoomButtonLockChild);
            }
            else itemLock = Child(t, 0);
        }

        /// <summary>
        /// Gives null instead of failing when the button has too few children: index 3 needs at
        /// least four.
        /// </summary>
        private static GameObject? Child(Transform t, int index) => t.childCount > index ? t.GetChild(index).gameObject : null;
    }

    public const int RoomPrice = 1000;
    public const int PropPrice = 500;
    public const int SmallPotionPrice = 250;
    public const int MaxPotionPrice = 500;
    /// <summary>
    /// Appended to the item name to form the Prefs key. Ownership is the presence of that key; the
    /// stored value is not looked at, so giving an item up means deleting the key.
    /// </summary>
    public const string UnlockedSuffix = "unlocked";

    public GameObject? purchaseItemPanel;
    public Button? purchaseItemPanelYesButton, purchaseItemPanelNoButton, purchaseItemPanelOkButton;
    public Text? purchaseItemPanelTitle;
    public GameObject? potionHungryButton, potionEnergyButton, potionMaxButton;
    public GameObject? instrumentButton, weightsButton, scaryOctopusButton;

    public readonly List<Item> itemList = new();

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex WordBreakPattern();

    /// <summary>"PlaygroundRoom" reads as "Playground Room"; names with blanks stay as they are.</summary>
    public static string DisplayName(string itemName) => WordBreakPattern().Replace(itemName, "$1 $2");

    private void BuildItemTable()
    {
        // Cleared first so that a second call does not list items twice. The three paid rooms are
        // listed in every scene, but potions and props only where they are sold, so elsewhere
        // IsBought reports them as owned.
        itemList.Clear();
        itemList.Add(new Item(Constants.GYMROOM, RoomPrice, gymRoomButton, true));
        itemList.Add(new Item(Constants.PLAYGROUNDROOM, RoomPrice, playgroundRoomButton, true));
        itemList.Add(new Item(Constants.STAGEROOM, RoomPrice, stageRoomButton, true));
        var scene = SceneManager.GetActiveScene().name;
        if (scene == Constants.KITCHENROOM)
        {
            itemList.Add(new Item(Constants.POTION_HUNGRY, SmallPotionPrice, potionHungryButton, false));
            itemList.Add(new Item(Constants.POTION_ENERGY, SmallPotionPrice, potionEnergyButton, false));
            itemList.Add(new Item(Constants.POTION_MAX, MaxPotionPrice, potionMaxButton, false));
        }
        else if (scene == Constants.STAGEROOM) itemList.Add(new Item(Constants.SAXOPHONE, PropPrice, instrumentButton, false));
        else if (scene == Constants.GYMROOM) itemList.Add(new Item(Constants.PILATES_BALL, PropPrice, weightsButton, false));
        else if (scene == Constants.PLAYGROUNDROOM) itemList.Add(new Item(Constants.BUTTERFLY, PropPrice, scaryOctopusButton, false));
        ApplyLocks();
    }

    /// <summary>Shows the lock of everything not owned; a locked room shows no energy.</summary>
    internal void ApplyLocks()
    {
        foreach (var item in itemList)
        {
            bool owned = IsBought(item.name);
            if (item.itemLock) item.itemLock!.SetActive(!owned);
            if (!item.isRoomButton) continue;
            if (item.itemEnergyText) item.itemEnergyText!.SetActive(owned);
            if (item.itemEnergyImg) item.itemEnergyImg!.SetActive(owned);
        }
    }

    private Item? Find(string itemName) => itemList.Find(i => i.name == itemName);

    /// <summary>Whether the player owns it; anything this room does not sell counts as owned.</summary>
    public bool IsBought(string itemName)
    {
        var item = Find(itemName);
        // The living room, kitchen, bathroom and bedroom are not in the table, which is what lets
        // OnButton_LoadLevel open them without a sale.
        return item == null || Prefs.HasKey(item.name + UnlockedSuffix);
    }

    public int GetPrice(string itemName) => Find(itemName)?.price ?? 0;

    /// <summary>
    /// With yesNo true the panel asks for a purchase and optionalMessage is ignored; with false it
    /// shows only OK, and a non-empty message replaces the question written just before.
    /// </summary>
    public void ShowItemPurchasePanel(string itemName, bool yesNo, string optionalMessage = "")
    {
        SetPurchasePanelOpen(true);
        Show(purchaseItemPanelNoButton, yesNo);
        if (yesNo)
        {
            Rebind(purchaseItemPanelNoButton, OnButton_PurchaseItemNO);
            Show(purchaseItemPanelYesButton, true);
            // The listener captures this itemName, so the button must be rebound at each opening,
            // or Yes would buy the item of an earlier question.
            Rebind(purchaseItemPanelYesButton, () => OnButton_PurchaseItemYES(itemName));
        }
        else Show(purchaseItemPanelYesButton, false);
        SetTitle("Do you want to buy " + DisplayName(itemName) + " for " + GetPrice(itemName).ToString(CultureInfo.InvariantCulture));
        Show(purchaseItemPanelOkButton, !yesNo);
        if (yesNo) return;
        Rebind(purchaseItemPanelOkButton, OnButton_PurchaseItemOK);
        if (!string.IsNullOrEmpty(optionalMessage)) SetTitle(optionalMessage);
    }

    public void OnButton_PurchaseItemYES(string itemName)
    {
        PlayButtonSound();
        Buy(itemName);
    }

    public void OnButton_PurchaseItemOK()
    {
        SetPurchasePanelOpen(false);
        PlayButtonSound();
    }

    public void OnButton_PurchaseItemNO()
    {
        PlayButtonSound();
        SetPurchasePanelOpen(false);
    }

    public void Buy(string itemName)
    {
        var item = Find(itemName);
        if (item == null) return;
        // A balance equal to the price is enough: 500 coins pass for a prop at 500, 499 do not.
        // Without a wallet nothing is sold.
        if (!HudLinks.HasWallet || HudLinks.Coins < item.price)
        {
            ShowItemPurchasePanel("", false, "You do not have enough money to buy " + DisplayName(itemName));
            return;
        }
        ShowItemPurchasePanel("", false, "You successfully purchased " + DisplayName(itemName));
        HudLinks.SpendCoins(item.price);
        Prefs.SetInt(item.name + UnlockedSuffix, 1);
        ApplyLocks();
    }

    private void SetTitle(string text)
    {
        if (purchaseItemPanelTitle) purchaseItemPanelTitle!.text = text;
    }

    private static void Show(Button? button, bool shown)
    {
        if (button) button!.gameObject.SetActive(shown);
    }

    /// <summary>
    /// Replaces the listeners instead of adding one; otherwise each opening of the panel would
    /// stack another and one click would run them all.
    /// </summary>
    private static void Rebind(Button? button, Action action)
    {
        if (!button) return;
        button!.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
