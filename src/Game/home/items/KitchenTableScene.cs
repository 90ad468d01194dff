using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The kitchen's scene data for feeding: the table in front of the pet with its five food places,
/// the table-food template, the arrows, the shop buttons, the pet's mouth triggers and the food it
/// holds while eating. World positions are in units (100 canvas pixels each); buttons in canvas pixels.
/// </summary>
public static class KitchenTableScene
{
    /// <summary>In the kitchen the pet stands a little further up, behind the table.</summary>
    public static readonly Vector3 PetPosition = new(0f, -3.0f, 0f);
    public static readonly Vector3 TablePosition = new(0f, -3.93f, 0f);
    public const float FoodHeight = -2.62f;
    /// <summary>The table's five places; 1 to 3 are the visible slots, 0 and 4 lie off screen.</summary>
    public static readonly float[] PlaceX = { -4.4f, -1.75f, 0f, 1.75f, 4.4f };
    public const int FoodLayer = 9;
    public const string FoodLayerName = "Food";
    public const int TableSortingOrder = 250;
    public const int FoodSortingOrder = 260;
    public const int CountCanvasOrder = 6;
    public const float FoodPixelsPerUnit = 145f;
    public const float FoodRadius = 0.42f;
    public const float MouthRadius = 0.35f;
    public const float RangeRadius = 1.0f;
    /// <summary>Where the mouth triggers' stage heights are counted from, so the grown-up height lands on the drawn mouth.</summary>
    public static readonly float MouthBase = PetRestPose.Mouth.Y - 0.04f - FoodColliderPosition.GrownUpMouth.Y;

    public static readonly Vector2 LeftArrowAt = new(160, 1035), RightArrowAt = new(560, 1035);
    public static readonly Vector2 ArrowSize = new(84, 84);

    public static void Add(RoomParts parts, KitchenRoom kitchen, GameObject kitchenButtons)
    {
        if (Physics2D.LayerNames[FoodLayer].Length == 0) Physics2D.LayerNames[FoodLayer] = FoodLayerName;

        var table = new GameObject("Table").AddComponent<SpriteRenderer>();
        table.sprite = KitchenTableArt.Table();
        table.pixelsPerUnit = RoomArt.PixelsPerUnit;
        table.sortingOrder = TableSortingOrder;
        table.transform.localPosition = TablePosition;

        var utils = new GameObject("FoodUtils").AddComponent<FoodUtils>();
        utils.inventoryFoodList = InventoryFoodList.Shared;
        utils.tableFoodTemplate = TableFoodTemplate();
        utils.foodsParent = new GameObject("Foods").transform;
        utils.foodPositions = PlaceX.Select((x, i) =>
        {
            var p = new GameObject("FoodPosition" + i);
            p.transform.localPosition = new Vector3(x, FoodHeight, 0);
            return p.transform;
        }).ToArray();

        var buttons = kitchenButtons.transform;
        UiKit.Button(buttons, "LeftArrow", FoodShopArt.Arrow(false), UiKit.TopLeft, LeftArrowAt, ArrowSize, utils.OnButtonLeftArrow, UiKit.Centre);
        UiKit.Button(buttons, "RightArrow", FoodShopArt.Arrow(true), UiKit.TopLeft, RightArrowAt, ArrowSize, utils.OnButtonRightArrow, UiKit.Centre);
        UiKit.Button(buttons, "FoodShopButton", FoodShopArt.ShopButton(), UiKit.TopRight, new Vector2(-14, 124), HudBuilder.RoundButtonSize, kitchen.OnButton_FoodShop);
        var empty = UiKit.Pill(buttons, "ButtonFoodShopNoMoreFood", "Buy food", HudArt.Orange, UiKit.TopLeft, new Vector2(360, 900), new Vector2(300, 100), kitchen.OnButton_FoodShop);
        empty.gameObject.rectTransform.pivot = UiKit.Centre;
        empty.gameObject.SetActive(false);
        utils.buttonFoodShopNoMoreFood = empty.gameObject;

        kitchen.colliderRange = AddMouth(parts.pet);
        utils.foodInMouth = AddFoodInMouth(parts.pet);
    }

    /// <summary>The mouth ("Collider", placed for the growth stage) and the wider zone round it ("Range").</summary>
    private static GameObject AddMouth(GameObject pet)
    {
        var anchor = new GameObject("MouthTriggers", pet.transform);
        anchor.transform.localPosition = new Vector3(0, MouthBase, 0);
        var mouth = new GameObject(FoodTouchFollower.MouthName, anchor.transform);
        var mouthShape = mouth.AddComponent<CircleCollider2D>();
        mouthShape.radius = MouthRadius;
        mouthShape.isTrigger = true;
        mouth.AddComponent<FoodColliderPosition>();
        var range = new GameObject(FoodTouchFollower.RangeName, mouth.transform);
        var rangeShape = range.AddComponent<CircleCollider2D>();
        rangeShape.radius = RangeRadius;
        rangeShape.isTrigger = true;
        return range;
    }

    /// <summary>What the pet eats, held at its mouth in front of its paws, on its head so it bobs with the chewing.</summary>
    private static FoodInMouth AddFoodInMouth(GameObject pet)
    {
        var head = pet.transform.Find(PetRig.Head)!;
        var go = new GameObject("FoodInMouth", head);
        go.transform.localPosition = new Vector3(PetRestPose.Mouth - PetRestPose.Neck + new Vector2(0, -0.12f), 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.pixelsPerUnit = FoodPixelsPerUnit;
        sr.sortingOrder = PetFactory.DefaultSortingBase + PetRig.Order.ArmProp + 1;
        return go.AddComponent<FoodInMouth>();
    }

    private static Prefab? tableFood;

    /// <summary>A food on the table: its <see cref="Food"/>, its count badge (child 0) and its draggable picture (child 1).</summary>
    public static Prefab TableFoodTemplate() => tableFood ??= new Prefab("TableFood", go =>
    {
        go.AddComponent<Food>();
        var canvasObject = new GameObject("CountCanvas", go.transform, ui: true);
        canvasObject.rectTransform.Stretch();
        canvasObject.AddComponent<Canvas>().sortingOrder = CountCanvasOrder;
        var badge = UiKit.Picture(canvasObject.transform, "Count", KitchenTableArt.CountBadge(), UiKit.TopLeft, Vector2.Zero, new Vector2(50, 50), UiKit.Centre);
        var label = UiKit.Label(badge.transform, "Amount", "", 28, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, -1), new Vector2(44, 40), outline: true);
        label.raycastTarget = false;
        var follow = badge.gameObject.AddComponent<FoodCountBadge>();
        follow.target = go.transform;

        var picture = new GameObject("Picture", go.transform) { layer = FoodLayer };
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.pixelsPerUnit = FoodPixelsPerUnit;
        sr.sortingOrder = FoodSortingOrder;
        var shape = picture.AddComponent<CircleCollider2D>();
        shape.radius = FoodRadius;
        shape.isTrigger = true;
        var body = picture.AddComponent<Rigidbody2D>();
        body.isKinematic = true;
        body.gravityScale = 0f;
        picture.AddComponent<FoodTouchFollower>().touchLayers = 1 << FoodLayer;
    });
}
