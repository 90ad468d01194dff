/*
 * Lays the owned foods out on the kitchen table and keeps the visible row, the saved counts and
 * the pointer into ownedFood in step. Start collects the foods in stock and runs the coroutine
 * that slides up to three in; then the arrows turn the row, and FoodTouchFollower calls
 * CharacterAteFood when the pet has eaten. The pointer has a meaning only together with
 * isLeftPressed, so code that changes the row must keep both right.
 */
using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The kitchen table: the foods the player owns, three at a time in a row the two arrows turn
/// (cyclically, the owned foods' order rising from slot 3 towards slot 1). Eating the last of a
/// food takes it off the table and slides the next one in.
/// </summary>
public class FoodUtils : Behaviour
{
    public const float LayoutInterval = 0.275f;
    public const float SlideSeconds = 1f;
    /// <summary>
    /// Longer than SlideSeconds, so a leaving food finishes its slide before it is destroyed.
    /// </summary>
    public const float LeaverLifetime = 2f;

    public static FoodUtils? instance;

    public InventoryFoodList? inventoryFoodList;
    public Prefab? tableFoodTemplate;
    public Transform? foodsParent;
    /// <summary>Five places along the table: 0 and 4 beyond its ends, 1 to 3 the visible slots.</summary>
    public Transform[] foodPositions = Array.Empty<Transform>();
    public GameObject? buttonFoodShopNoMoreFood;
    /// <summary>Set by scene data: what the pet holds at its mouth while it eats.</summary>
    public FoodInMouth? foodInMouth;

    public List<InventoryFood> ownedFood = new();
    /// <summary>
    /// Entry k is the food at foodPositions[k + 1]; it is null where the slot is empty.
    /// </summary>
    public GameObject?[] foodOnPosition = new GameObject?[3];
    /// <summary>
    /// Index in ownedFood of the food at slot 3 while isLeftPressed is true, or at slot 1 while it
    /// is false.
    /// </summary>
    public int currentFoodPointer;
    /// <summary>
    /// Tells which end the last food came in at: SlideInFromRight sets it, the left arrow and the
    /// first layout clear it.
    /// </summary>
    public bool isLeftPressed;

    /// <summary>False until the table's first layout has finished; the arrows wait for it.</summary>
    public bool isLaidOut;

    private static readonly WaitForSeconds layoutStep = new(LayoutInterval);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        ownedFood = new List<InventoryFood>();
        if (inventoryFoodList != null)
            foreach (var food in inventoryFoodList.itemList)
                if (FoodCounts.Of(food.foodName) >= 1) ownedFood.Add(food);
        if (ownedFood.Count == 0)
        {
            Show(buttonFoodShopNoMoreFood, true);
            isLaidOut = true;
            return;
        }
        StartCoroutine(PositionFoodOnTable());
    }

    /// <summary>
    /// Foods enter from place 0 one after another: ownedFood[0] goes to slot 3, [1] to slot 2 and
    /// [2] to slot 1, where the pointer ends.
    /// </summary>
    public IEnumerator PositionFoodOnTable()
    {
        yield return null;
        Show(buttonFoodShopNoMoreFood, false);
        int shown = Math.Min(ownedFood.Count, 3);
        for (int i = 0; i < shown; i++)
        {
            yield return layoutStep;
            var food = MakeTableFood(ownedFood[i], 0);
            MoveTo(food, 3 - i);
            foodOnPosition[2 - i] = food;
        }
        currentFoodPointer = shown - 1;
        isLeftPressed = false;
        // Set as the last food starts its slide, not when it arrives; an arrow pressed then simply
        // redirects the foods through MoveTo.
        isLaidOut = true;
    }

    public void OnButtonRightArrow()
    {
        if (ownedFood.Count < 4 || !isLaidOut) return;
        // Moves each food one place left, before the array shifts and its indices stop matching
        // the places.
        for (int k = 0; k < 3; k++) MoveTo(foodOnPosition[k], k);
        if (foodOnPosition[0]) Destroy(foodOnPosition[0], LeaverLifetime);
        foodOnPosition[0] = foodOnPosition[1];
        foodOnPosition[1] = foodOnPosition[2];
        // The new food comes one before slot 3's: one step back from slot 3, three from slot 1.
        // With five foods and the pointer at 2 on slot 1, 2 - 3 = -1 wraps to 4.
        currentFoodPointer -= isLeftPressed ? 1 : 3;
        if (currentFoodPointer < 0) currentFoodPointer += ownedFood.Count;
        SlideInFromRight();
    }

    public void OnButtonLeftArrow()
    {
        if (ownedFood.Count < 4 || !isLaidOut) return;
        for (int k = 0; k < 3; k++) MoveTo(foodOnPosition[k], k + 2);
        if (foodOnPosition[2]) Destroy(foodOnPosition[2], LeaverLifetime);
        foodOnPosition[2] = foodOnPosition[1];
        foodOnPosition[1] = foodOnPosition[0];
        // The new food follows slot 1's. With five foods and the pointer at 4 on slot 3, 4 + 3 = 7
        // wraps to 2.
        currentFoodPointer += isLeftPressed ? 3 : 1;
        if (currentFoodPointer > ownedFood.Count - 1) currentFoodPointer -= ownedFood.Count;
        var food = MakeTableFood(ownedFood[currentFoodPointer], 0);
        MoveTo(food, 1);
        foodOnPosition[0] = food;
        isLeftPressed = false;
    }

    /// <summary>The pet ate one of <paramref name="tableFood"/>: one fewer, and off the table with the last one.</summary>
    public void CharacterAteFood(GameObject tableFood)
    {
        var food = tableFood.GetComponent<Food>();
        if (food == null) return;
        int count = FoodCounts.Of(food.foodName) - 1;
        Prefs.SetInt(food.foodName, count);
        if (count >= 1)
        {
            SetCount(tableFood, count);
            return;
        }

        int index = ownedFood.FindIndex(f => f.foodName == food.foodName);
        // Three or fewer owned foods are all on the table already, so none slides in and the
        // others stay put.
        if (ownedFood.Count <= 3)
        {
            if (index >= 0) ownedFood.RemoveAt(index);
            Forget(tableFood);
            Destroy(tableFood);
        }
        else
        {
            // The slot is told from world x, which needs the middle place near 0 and its
            // neighbours over half a unit away. Foods right of the gap close up; offset leads from
            // the eaten food to the one due at slot 3.
            float x = tableFood.transform.position.X;
            int offset;
            if (x > 0.5f) offset = -1;
            else if (x >= -0.5f)
            {
                MoveTo(foodOnPosition[2], 2);
                foodOnPosition[1] = foodOnPosition[2];
                offset = -2;
            }
            else
            {
                MoveTo(foodOnPosition[1], 1);
                MoveTo(foodOnPosition[2], 2);
                foodOnPosition[0] = foodOnPosition[1];
                foodOnPosition[1] = foodOnPosition[2];
                offset = -3;
            }
            if (index >= 0) ownedFood.RemoveAt(index);
            // The wrap uses the shortened list. With five foods and index 1 eaten in the middle, 1
            // - 2 = -1, plus the four left, gives 3, the food formerly at index 4.
            currentFoodPointer = Math.Max(index, 0) + offset;
            if (currentFoodPointer < 0) currentFoodPointer += ownedFood.Count;
            SlideInFromRight();
            Destroy(tableFood);
        }
        if (ownedFood.Count == 0) Show(buttonFoodShopNoMoreFood, true);
    }

    /// <summary>The owned food at the pointer comes in past the right end onto slot 3.</summary>
    private void SlideInFromRight()
    {
        isLeftPressed = true;
        var food = MakeTableFood(ownedFood[currentFoodPointer], 4);
        MoveTo(food, 3);
        foodOnPosition[2] = food;
    }

    private void Forget(GameObject tableFood)
    {
        for (int k = 0; k < foodOnPosition.Length; k++)
            if (foodOnPosition[k] == tableFood) foodOnPosition[k] = null;
    }

    private GameObject MakeTableFood(InventoryFood food, int position)
    {
        var go = Instantiate(tableFoodTemplate!, foodPositions[position].position, null, foodsParent);
        go.GetComponent<Food>()?.initializeFood(food.foodName, food.price, food.energyFillAmount);
        // Expects the food's picture on the template's second child; without one the sprite is
        // left alone.
        if (go.transform.childCount > 1 && go.transform.GetChild(1).gameObject.GetComponent<SpriteRenderer>() is { } picture)
            picture.sprite = food.spriteFood;
        SetCount(go, FoodCounts.Of(food.foodName));
        return go;
    }

    private static void SetCount(GameObject tableFood, int count)
    {
        var label = tableFood.GetComponentInChildren<Text>(true);
        if (label != null) label.text = count.ToString(CultureInfo.InvariantCulture);
    }

    private void MoveTo(GameObject? tableFood, int position)
    {
        if (!tableFood) return;
        // Ends a slide still under way, which would otherwise keep pulling the food to its old
        // place.
        Tween.Kill(tableFood!.transform);
        Tween.MoveTo(tableFood.transform, foodPositions[position].position, SlideSeconds);
    }

    private static void Show(GameObject? o, bool shown)
    {
        if (o) o!.SetActive(shown);
    }
}
