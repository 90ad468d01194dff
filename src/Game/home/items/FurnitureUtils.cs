using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The furniture of a room scene: fills the slots "Object01" to "Object010" with their current
/// variants, runs the HUD's furniture window (browse a slot with the arrows, see the lock and the
/// price, buy or choose a variant) and gives the slots that are buttons their click.
/// </summary>
public class FurnitureUtils : Behaviour
{
    public const int SlotCount = 10;
    public const string NotEnoughCoins = "You dont have enough coins to buy this item.";

    /// <summary>One variant of a slot in memory.</summary>
    public sealed class Furniture
    {
        public int price;
        public string sceneName;
        public string title;
        public string textureName;
        public string objectName;
        public int requiredLevelToUnlock;

        public Furniture(string sceneName, int requiredLevelToUnlock, int price, string title, string objectName)
        {
            this.sceneName = sceneName;
            this.requiredLevelToUnlock = requiredLevelToUnlock;
            this.price = price;
            this.title = title;
            textureName = title;
            this.objectName = objectName;
        }
    }

    /// <summary>The variants of the scene's slots, in catalogue order.</summary>
    public sealed class FurnitureGroup
    {
        public List<Furniture> furnitures = new();

        public void AddToFurnitures(string scene, int level, int price, string title, string slot) =>
            furnitures.Add(new Furniture(scene, level, price, title, slot));

        public List<Furniture> getFurnitures(string slot)
        {
            var scene = SceneManager.GetActiveScene().name;
            return furnitures.FindAll(f => f.sceneName == scene && f.objectName == slot);
        }
    }

    public static FurnitureUtils? instance;

    public InventoryItemList inventoryList = new();
    public FurnitureGroup furnitureGroup = new();
    public GameObject? buyButton;
    public GameObject? title;
    public Text? coinText;
    public GameObject? imageLock;
    public Texture? selectedSprite, selectSprite, buySprite;
    public string currentObject = "Object01";
    public int furnitureCounter = -1;
    public int currentPrice, currentRequiredLevel;
    /// <summary>The name of the variant on show, for the message a locked one gives.</summary>
    private string currentTitle = "";
    /// <summary>Set at the first arrow press; the tutorial waits for it.</summary>
    public bool tutorial;

    public static string SlotName(int i) => "Object0" + i.ToString(CultureInfo.InvariantCulture);

    public static string CurrentKey(string scene, string slot) => scene + "_" + slot + "_main";

    public static string OwnedKey(string scene, string slot, int index) =>
        scene + "_" + slot + "_" + index.ToString(CultureInfo.InvariantCulture) + "_main";

    protected override void Awake()
    {
        instance = this;
        var scene = SceneManager.GetActiveScene().name;
        foreach (var item in inventoryList.itemList)
            if (item.sceneName == scene)
                furnitureGroup.AddToFurnitures(item.sceneName, item.requiredLevelToUnlock, item.price, item.itemName, item.objectParentName);
        UpdateCoinText();
    }

    protected override void Start()
    {
        for (int i = 1; i <= SlotCount; i++) resetFurnitures(SlotName(i));
    }

    private bool windowWasOpen;

    protected override void Update()
    {
        // However the window closes (its button, the back key), the browsed slot shows its current variant again.
        bool open = WindowOpen;
        if (windowWasOpen && !open) resetFurnitures(currentObject);
        windowWasOpen = open;
    }

    private static string Scene => SceneManager.GetActiveScene().name;

    private static int PlayerLevel => XpLevel.instance ? XpLevel.instance!.GetXpLevel() : Prefs.GetInt(Constants.XP_LEVEL, 0) / 100;

    /// <summary>The stored current variant of a slot; an index the catalogue no longer has reads as the first.</summary>
    private int CurrentIndex(string slot)
    {
        return Prefs.GetIndex(CurrentKey(Scene, slot), furnitureGroup.getFurnitures(slot).Count);
    }

    /// <summary>Empties a slot and puts its current variant in it, with its click action.</summary>
    public void resetFurnitures(string slotName)
    {
        if (string.IsNullOrEmpty(slotName)) return;
        var slot = GameObject.Find(slotName);
        if (!slot) return;
        removeChildObjects(slot!);
        var variants = furnitureGroup.getFurnitures(slotName);
        if (variants.Count == 0) return;
        var instance = Place(slot!, variants[CurrentIndex(slotName)]);
        if (instance) AddClickAction(instance!, slotName);
    }

    private static GameObject? Place(GameObject slot, Furniture variant)
    {
        var template = FurnitureTemplates.Load(FurnitureTemplates.Root + variant.sceneName + "/" + variant.objectName + "/Prefabs/" + variant.textureName);
        if (template == null) return null;
        var made = template.Create();
        made.transform.SetParent(slot.transform, false);
        return made;
    }

    private void AddClickAction(GameObject made, string slot)
    {
        Action? click = (Scene, slot) switch
        {
            ("BathRoom", "Object02") => () => RoomCall("BathRoom", "OnButton_Brushing"),
            ("BathRoom", "Object03") => () => RoomCall("BathRoom", "OnButton_Shower"),
            ("BedRoom", "Object03") => () => RoomCall("BedRoom", "OnButton_Sleep"),
            ("LivingRoom", "Object02") => () => LoadFromLivingRoom(Constants.MINIGAMES),
            ("LivingRoom", "Object03") => () => LoadFromLivingRoom(Constants.COLORING_BOOK_MAIN_MENU),
            ("ToiletRoom", "Object02") => () => { if (!WindowOpen) RoomCall("ToiletDoor", "OnButton_ToiletSeat"); },
            _ => null,
        };
        if (click == null) return;
        var button = made.AddComponent<FurnitureButton>();
        button.onClick = click;
        // The tub's front is drawn over the pet in the shower.
        if (Scene == "BathRoom" && slot == "Object03" && made.transform.childCount > 0 && made.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() is { } front)
            front.sortingOrder = 9;
    }

    private static bool WindowOpen => UIButtonHandler.instance && UIButtonHandler.instance!.isFurnitureUpgradeWindowOpen;

    private static void LoadFromLivingRoom(string scene)
    {
        if (WindowOpen || LivingRoomWheel.IsOpen) return;
        if (UIButtonHandler.instance) UIButtonHandler.instance!.OnButton_LoadLevel(scene);
    }

    /// <summary>Runs a room controller's button handler by name, so a slot can start an activity its room provides.</summary>
    private static void RoomCall(string typeName, string method)
    {
        foreach (var b in GameObject.FindObjectsOfType<Behaviour>())
            if (b.GetType().Name == typeName) { b.gameObject.SendMessage(method); return; }
    }

    public void furnitureChange(string slotName) => Browse(slotName, +1);

    public void furnitureChangePrevious(string slotName) => Browse(slotName, -1);

    private void Browse(string slotName, int step)
    {
        tutorial = true;
        if (UIButtonHandler.instance) UIButtonHandler.instance!.PlayButtonSound();
        if (title) title!.SetActive(true);
        if (buyButton) buyButton!.SetActive(true);
        if (slotName != currentObject)
        {
            resetFurnitures(currentObject);
            furnitureCounter = -1;
            currentObject = slotName;
        }
        var slot = GameObject.Find(slotName);
        if (!slot) return;
        removeChildObjects(slot!);
        var variants = furnitureGroup.getFurnitures(slotName);
        if (variants.Count == 0) return;
        if (furnitureCounter == -1) furnitureCounter = CurrentIndex(slotName);
        furnitureCounter += step;
        if (furnitureCounter >= variants.Count) furnitureCounter = 0;
        if (furnitureCounter < 0) furnitureCounter = variants.Count - 1;
        Display(slot!, variants[furnitureCounter], step > 0 ? Color32.white : Color32.red);
    }

    private void Display(GameObject slot, Furniture v, Color32 lockColour)
    {
        currentPrice = v.price;
        currentRequiredLevel = v.requiredLevelToUnlock;
        currentTitle = v.title;
        ShopButton.ShowTitle(title, imageLock, PlayerLevel < v.requiredLevelToUnlock, v.requiredLevelToUnlock, v.title, lockColour);
        ShopButton.Show(buyButton, furnitureCounter == CurrentIndex(currentObject), v.price,
            Prefs.GetInt(OwnedKey(Scene, currentObject, furnitureCounter), 0) == 1, selectedSprite, selectSprite, buySprite);
        Place(slot, v);
    }

    public void buy()
    {
        var hud = UIButtonHandler.instance;
        if (PlayerLevel < currentRequiredLevel)
        {
            // A locked variant says what it waits for instead of doing nothing.
            if (hud && furnitureCounter >= 0) hud!.ShowItemPurchasePanel("", false, ShopButton.LockedMessage(currentRequiredLevel, currentTitle));
            return;
        }
        if (hud) hud!.PlayButtonSound();
        if (furnitureCounter < 0) return;
        var owned = OwnedKey(Scene, currentObject, furnitureCounter);
        if (Prefs.GetInt(owned, 0) == 0)
        {
            if (Wallet.instance != null && Wallet.instance.DecreaseCoins(currentPrice))
            {
                Prefs.SetInt(owned, 1);
                if (hud) hud!.isAnythingBought = true;
            }
            else if (hud) hud!.ShowItemPurchasePanel(currentObject, false, NotEnoughCoins);
        }
        if (Prefs.GetInt(owned, 0) == 1)
        {
            Prefs.SetInt(CurrentKey(Scene, currentObject), furnitureCounter);
            ShopButton.Set(buyButton, selectedSprite, ShopButton.Current, false);
            if (hud) hud!.isAnythingBought = true;
        }
        UpdateCoinText();
    }

    /// <summary>Puts the browsed slot back to its current variant, then opens or closes the HUD's window.</summary>
    public void toggleFurnituresWindow()
    {
        resetFurnitures(currentObject);
        if (UIButtonHandler.instance) UIButtonHandler.instance!.OnButton_FurnitureUpgrade();
    }

    public void UpdateCoinText()
    {
        if (coinText) coinText!.text = Prefs.GetCount(Constants.COINS).ToString(CultureInfo.InvariantCulture);
    }

    public static void removeChildObjects(GameObject parent)
    {
        var t = parent.transform;
        for (int i = t.childCount - 1; i >= 0; i--) Destroy(t.GetChild(i).gameObject);
    }

}
