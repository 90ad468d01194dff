/*
 * Runs the food shop scene, from filling the shelves to handing over to the kitchen. Start shows
 * the coins, begins a held load of the kitchen, fills the slots and hides the locks already
 * earned. The shelf buttons check the stored points and go through Open, which swaps the chooser
 * for a shelf; currentActivePanel records which one is up and so decides what closing does. A
 * purchase changes the coins and the food's count in Prefs, then sends a picture to the basket
 * that lasts until the next close.
 */
using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The food shop: a chooser of five shelves, each a panel of food buttons. Buying takes the coins,
/// adds one to the food's count and sends the food jumping into the basket. The kitchen starts
/// loading as the shop opens and takes over when the player leaves the chooser.
/// </summary>
public class FoodShop : Behaviour
{
    /// <summary>
    /// The levels in these texts are typed by hand and must agree with the points below, at a
    /// hundred points a level: 1500 points is level 15.
    /// </summary>
    public const string MainMealRefusal = "Reach Level 15";
    public const string CandyRefusal = "Reach Level 30";
    public const string DrinksRefusal = "Reach Level 50";
    public const string NotEnoughCoins = "You don't have enough coins to buy ";

    /// <summary>The experience points that open a shelf or take a lock away.</summary>
    public const int MainMealPoints = 1500, CandyPoints = 3000, DrinksPoints = 5000;

    /// <summary>
    /// Set in Awake, so it is null until a shop has woken; a later shop replaces it.
    /// </summary>
    public static FoodShop? instance;

    public InventoryFoodList? inventoryFoodList;
    public GameObject? panelBackground;
    public GameObject? panelBabyFood, panelFruitsAndVegetables, panelMainMeal, panelCandyFood, panelDrinks;
    /// <summary>
    /// Slots are filled from index 0, so the array order is the order of the foods on the shelf.
    /// </summary>
    public GameObject[] buttonsBabyFood = Array.Empty<GameObject>();
    public GameObject[] buttonsFruitsAndVegetables = Array.Empty<GameObject>();
    public GameObject[] buttonsMainMeal = Array.Empty<GameObject>();
    public GameObject[] buttonsCandyFood = Array.Empty<GameObject>();
    public GameObject[] buttonsDrinks = Array.Empty<GameObject>();
    public GameObject? buttonsFruitsShop, buttonMainMealShop, buttonCandyShop, buttonDrinksShop;
    /// <summary>
    /// The number in each name is a level, matched in HideLocksReached to a hundred times as many
    /// points.
    /// </summary>
    public GameObject? lockLevel5, lockLevel10, lockLevel20, lockLevel25, lockLevel35, lockLevel40;
    public GameObject? panelMessage;
    public GameObject? basket;
    /// <summary>
    /// The way to the basket. With no positions a purchase still counts but no food jumps.
    /// </summary>
    public Transform[] positions = Array.Empty<Transform>();
    public Prefab? jumpingFoodTemplate;
    public AudioClip? soundBuyFood, soundButtonClick;
    public Text? textCoins;
    public Camera? view;

    /// <summary>
    /// Equal to panelBackground while the chooser is up, otherwise the open shelf.
    /// </summary>
    public GameObject? currentActivePanel;
    /// <summary>
    /// Purchases since the last close, not a lifetime total; it also varies where each food lands.
    /// </summary>
    public int boughtFood;
    public List<GameObject> boughtFoodList = new();
    /// <summary>
    /// The kitchen's load, held back until the player closes the chooser.
    /// </summary>
    public AsyncOperation? asynch;

    private AudioSource? audioSource;

    protected override void Awake()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        UpdateCoins();
        boughtFoodList = new List<GameObject>();
        currentActivePanel = panelBackground;
        // Gives the back key the same action as the close button, both on the chooser and on a
        // shelf.
        BackKey.SetSceneStep(OnButton_ClosePanelFood);
        asynch = SceneManager.LoadSceneAsync(Constants.KITCHENROOM);
        // Without this the kitchen would take over as soon as it had loaded, in the middle of
        // shopping.
        asynch.allowSceneActivation = false;
        CatergorizeFoodIntoSeparateList();
        HideLocksReached();
    }

    private void UpdateCoins()
    {
        if (textCoins) textCoins!.text = Prefs.GetCount(Constants.COINS).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Each lock goes once the stored points reach its value; they rise, so the first one short of them ends the pass.</summary>
    private void HideLocksReached()
    {
        // The fruit shelf has no points to reach, so its lock goes whatever the player has stored.
        Hide(buttonsFruitsShop ? LockIcon(buttonsFruitsShop!) : null);
        int points = Prefs.GetInt(Constants.XP_LEVEL, 0);
        // Must stay in rising order, since the pass below stops at the first value not reached.
        var locks = new (int points, GameObject? overlay)[]
        {
            (500, lockLevel5), (1000, lockLevel10), (MainMealPoints, buttonMainMealShop ? LockIcon(buttonMainMealShop!) : null),
            (2000, lockLevel20), (2500, lockLevel25), (CandyPoints, buttonCandyShop ? LockIcon(buttonCandyShop!) : null),
            (3500, lockLevel35), (4000, lockLevel40), (DrinksPoints, buttonDrinksShop ? LockIcon(buttonDrinksShop!) : null),
        };
        foreach (var (value, overlay) in locks)
        {
            // With 2100 points the locks at 500, 1000, 1500 and 2000 go, and the pass stops at
            // 2500. Points equal to the value are enough.
            if (points < value) break;
            Hide(overlay);
        }
    }

    /// <summary>
    /// Relies on the lock being the button's first child; another child put before it would be
    /// hidden instead.
    /// </summary>
    private static GameObject? LockIcon(GameObject categoryButton) =>
        categoryButton.transform.childCount > 0 ? categoryButton.transform.GetChild(0).gameObject : null;

    private static void Hide(GameObject? o)
    {
        if (o) o!.SetActive(false);
    }

    /// <summary>
    /// Fills each shelf's slots with its foods in catalogue order. A shelf with more foods than
    /// slots shows as many as fit; the foods that do not fit are left out and the later shelves
    /// are filled all the same.
    /// </summary>
    public void CatergorizeFoodIntoSeparateList()
    {
        if (inventoryFoodList == null) return;
        // Must list the shelves in the order of FoodCategories.InShopOrder, because the two are
        // paired by index.
        var shelves = new[] { buttonsBabyFood, buttonsFruitsAndVegetables, buttonsMainMeal, buttonsCandyFood, buttonsDrinks };
        for (int c = 0; c < FoodCategories.InShopOrder.Length; c++)
        {
            var slots = shelves[c];
            int n = 0;
            foreach (var food in inventoryFoodList.itemList)
            {
                // Foods of other categories are skipped without using up a slot, so a shelf has no
                // gaps.
                if (food.foodCategory != FoodCategories.InShopOrder[c]) continue;
                if (n >= slots.Length) break;
                Fill(slots[n++], food);
            }
        }
    }

    /// <summary>
    /// Puts the picture and price on the slot and the food's data in its Food component, which
    /// OnButton_BuyFood reads back.
    /// </summary>
    private static void Fill(GameObject slot, InventoryFood food)
    {
        if (!slot) return;
        if (slot.GetComponent<Image>() is { } image)
        {
            image.sprite = food.spriteFood;
            image.preserveAspect = true;
        }
        if (slot.GetComponentInChildren<Text>(true) is { } label) label.text = food.price.ToString(CultureInfo.InvariantCulture);
        // Uses the component already there if it can, so filling the shelves again updates a slot
        // instead of adding a second Food.
        var carried = slot.GetComponent<Food>() ?? slot.AddComponent<Food>();
        carried.initializeFood(food.foodName, food.price, food.energyFillAmount);
    }

    public void OnButton_BabyFood()
    {
        PlayButtonSound();
        Open(panelBabyFood);
    }

    public void OnButton_Fruits()
    {
        PlayButtonSound();
        Open(panelFruitsAndVegetables);
    }

    public void OnButton_MainMeal()
    {
        PlayButtonSound();
        if (Prefs.GetInt(Constants.XP_LEVEL, 0) >= MainMealPoints) Open(panelMainMeal);
        else ShowMessage(MainMealRefusal);
    }

    public void OnButton_CandyFood()
    {
        if (Prefs.GetInt(Constants.XP_LEVEL, 0) < CandyPoints)
        {
            ShowMessage(CandyRefusal);
            return;
        }
        PlayButtonSound();
        Open(panelCandyFood);
    }

    public void OnButton_Drinks()
    {
        PlayButtonSound();
        if (Prefs.GetInt(Constants.XP_LEVEL, 0) >= DrinksPoints) Open(panelDrinks);
        else ShowMessage(DrinksRefusal);
    }

    /// <summary>
    /// Does nothing without a panel, which leaves the chooser up rather than an empty screen.
    /// </summary>
    private void Open(GameObject? panel)
    {
        if (!panel) return;
        if (panelBackground) panelBackground!.SetActive(false);
        panel!.SetActive(true);
        currentActivePanel = panel;
        // Pairs with BackKey.Closed in OnButton_ClosePanelFood.
        BackKey.Opened(panel, OnButton_ClosePanelFood);
    }

    /// <summary>Buys the food of the button just clicked; a slot with no food does nothing.</summary>
    public void OnButton_BuyFood()
    {
        PlayBuySound();
        // The Food must sit on the selected object itself; its children are not searched.
        var button = EventSystem.current.currentSelectedGameObject;
        var food = button ? button!.GetComponent<Food>() : null;
        if (food == null) return;
        int coins = Prefs.GetCount(Constants.COINS);
        // A price equal to the coins is allowed and leaves 0, so the balance cannot go below zero
        // for a price of zero or more.
        if (coins < food.price)
        {
            ShowMessage(NotEnoughCoins + food.foodName);
            return;
        }
        Prefs.SetInt(Constants.COINS, coins - food.price);
        // Spending is what players check first after a purchase, so it goes to disk at once.
        Prefs.Save();
        UpdateCoins();
        FoodCounts.Add(food.foodName, 1);
        // Raised before SendToBasket, which passes it to the landing: the first food since the
        // last close lands as number 1.
        boughtFood++;
        SendToBasket(button!);
    }

    /// <summary>
    /// Only the show of the purchase: coins and count are already settled, so returning early loses
    /// just the animation.
    /// </summary>
    private void SendToBasket(GameObject button)
    {
        if (jumpingFoodTemplate == null || !view || positions.Length == 0) return;
        var rt = button.rectTransform;
        // The button lies on the screen and the jumping food in the world, so its start is
        // converted through the shop's camera.
        var start = view!.ScreenToWorldPoint(rt.pivotPoint);
        var go = Instantiate(jumpingFoodTemplate);
        var jumping = go.GetComponent<JumpingFood>()!;
        jumping.view = view;
        jumping.position = start;
        jumping.angle = RandomSource.Range(-25f, 25f);
        if (jumping.picture) jumping.picture!.sprite = button.GetComponent<Image>()?.sprite;
        jumping.sortOrder = RandomSource.Range(1, 9);
        jumping.Place();
        // Listed before a path is chosen, so that a food left without one is still destroyed at
        // the next close.
        boughtFoodList.Add(go);

        var waypoints = new List<Vector3>(positions.Length);
        foreach (var p in positions) waypoints.Add(p.position);
        var path = JumpPath.Choose(waypoints, start.Y);
        // Also guards the lines below, which index the last point of the path.
        if (path.Count == 0) return;
        // Replaces the last point with a landing that depends on the purchase number.
        path[^1] = JumpPath.Landing(path[^1], boughtFood);
        jumping.Jump(path);
    }

    /// <summary>
    /// From the chooser it lets the kitchen take over; from a shelf it goes back to the chooser.
    /// Leaving a shelf therefore takes two closes.
    /// </summary>
    public void OnButton_ClosePanelFood()
    {
        PlayButtonSound();
        if (currentActivePanel == panelBackground)
        {
            if (asynch != null) asynch.allowSceneActivation = true;
        }
        else
        {
            if (currentActivePanel)
            {
                BackKey.Closed(currentActivePanel!);
                currentActivePanel!.SetActive(false);
            }
            if (panelBackground) panelBackground!.SetActive(true);
            currentActivePanel = panelBackground;
        }
        // Runs in both cases, clearing the foods in the basket and starting the count again at 0.
        foreach (var f in boughtFoodList) Destroy(f);
        boughtFoodList.Clear();
        boughtFood = 0;
    }

    /// <summary>
    /// The OK button's way of closing the message, which also tells BackKey that the panel is gone.
    /// CloseMessage is the handler given to BackKey.
    /// </summary>
    public void OnButton_Ok()
    {
        PlayButtonSound();
        if (panelMessage) PanelAnimations.SetTrigger(panelMessage!, PanelAnimations.Close);
        if (panelMessage) BackKey.Closed(panelMessage!);
    }

    public void ShowMessage(string text)
    {
        if (!panelMessage) return;
        // Takes the first text found under the panel, so the message's label has to come before
        // any other text there.
        var label = panelMessage!.GetComponentInChildren<Text>(true);
        if (label != null) label.text = text;
        PanelAnimations.SetTrigger(panelMessage, PanelAnimations.Open);
        BackKey.Opened(panelMessage, CloseMessage);
    }

    private void CloseMessage()
    {
        PlayButtonSound();
        if (panelMessage) PanelAnimations.SetTrigger(panelMessage!, PanelAnimations.Close);
    }

    public void PlayButtonSound() => PlayOnce(soundButtonClick);

    public void PlayBuySound() => PlayOnce(soundBuyFood);

    private void PlayOnce(AudioClip? clip)
    {
        // Sound plays only when the setting is stored as 1; with nothing stored the default of 0
        // keeps the shop silent.
        if (Prefs.GetInt(Constants.SOUND, 0) != 1 || !audioSource || clip == null) return;
        audioSource!.PlayOneShot(clip);
    }
}
