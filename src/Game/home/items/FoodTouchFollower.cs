using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The draggable picture of a table food. Held by a finger it follows it; near the pet's mouth the
/// pet opens up, wider as the food comes closer; let go on the mouth and the pet eats it (or, full,
/// refuses). Then the picture goes back onto its place on the table.
/// </summary>
public class FoodTouchFollower : Behaviour, ITriggerHandler2D
{
    public const string MouthName = "Collider";
    public const string RangeName = "Range";
    /// <summary>The mouth opens fully at the range's centre and not at all this far from it.</summary>
    public const float ClosedDistance = 2f;
    public const float FullKitchen = 100f;

    public bool didEat;
    public bool isMouseClicked;
    public bool isInEatRange;
    public bool canMoveFood = true;
    public int randNo;

    /// <summary>The physics layers a touch looks for foods on.</summary>
    public LayerMask touchLayers = Physics2D.DefaultRaycastLayers;

    private int heldFinger = -1;
    private Transform? range;

    protected override void Update()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (heldFinger < 0)
            {
                if (touch.phase == TouchPhase.Began && TouchesMe(touch)) heldFinger = touch.fingerId;
                continue;
            }
            if (touch.fingerId != heldFinger) continue;
            if (touch.phase == TouchPhase.Ended || touch.phase == TouchPhase.Canceled)
            {
                heldFinger = -1;
                Release();
            }
            else Drag(touch.position);
        }
    }

    /// <summary>A touch that begins on this picture and not on the interface.</summary>
    private bool TouchesMe(Touch touch)
    {
        var cam = Camera.main;
        if (!cam || EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return false;
        var hit = Physics2D.RaycastFromCamera(cam!, touch.position, Character.TouchRayLength, touchLayers);
        return hit && hit.collider!.gameObject == gameObject;
    }

    private static Character? Pet => Character.instance ? Character.instance : null;

    private static bool IsSleeping => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    /// <summary>Whether the food may move now: an awake pet, idling or eating, with no cabinet or level panel over the room.</summary>
    public bool MayMove()
    {
        if (IsSleeping || !canMoveFood) return false;
        var hud = UIButtonHandler.instance;
        if (hud && (hud!.isPotionCabinetOpen || hud.xpLevelPanelShown || hud.levelCompletedPanelShown)) return false;
        var pet = Pet;
        return pet != null && (pet.IsInState(Constants.IDLE) || pet.IsInState(Constants.EAT));
    }

    public void Drag(Vector2 canvasPoint)
    {
        if (!MayMove()) return;
        Pet!.canAnimateIdle = false;
        var world = Camera.main!.ScreenToWorldPoint(canvasPoint);
        transform.position = new Vector3(world.X, world.Y, transform.position.Z);
    }

    public void Release()
    {
        var pet = Pet;
        if (!IsSleeping && pet != null) pet.ChangeLayerState(false);
        if (isInEatRange) EatFood();
        didEat = false;
        canMoveFood = true;
        transform.localPosition = Vector3.Zero;
        if (pet != null) pet.canAnimateIdle = true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name == MouthName && !didEat) isInEatRange = true;
        else if (other.gameObject.name == RangeName && Pet is { } pet) pet.ChangeLayerState(true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.name == MouthName) isInEatRange = false;
        else if (other.gameObject.name == RangeName && Pet is { } pet) pet.ChangeLayerState(false);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (other.gameObject.name != RangeName || Pet is not { } pet || !pet.anim) return;
        range = other.transform;
        pet.anim!.Play(Constants.EAT, Character.AnticipationLayer, MouthOpening(Vector3.Distance(transform.position, range.position)));
    }

    /// <summary>The point of the eating clip's opening tenth the mouth is held at, for a food this far from the range's centre.</summary>
    public static float MouthOpening(float distance) => 0.1f - Math.Clamp(distance / (ClosedDistance * 10f), 0f, 0.1f);

    /// <summary>The table food this picture belongs to.</summary>
    public GameObject? TableFood => transform.parent ? transform.parent!.gameObject : null;

    public void EatFood()
    {
        canMoveFood = false;
        var pet = Pet;
        var hud = UIButtonHandler.instance;
        var sounds = AudioManager.instance ? AudioManager.instance : null;
        if (Prefs.GetFloat(Constants.KITCHENROOM_ENERGY, 0f) < FullKitchen)
        {
            didEat = true;
            pet?.ChangeLayerState(false);
            var food = TableFood ? TableFood!.GetComponent<Food>() : null;
            if (hud && food != null) hud!.AddEnergy(Constants.KITCHENROOM_ENERGY, hud.kitchenRoomButton, food.energyFillAmount);
            if (RandomSource.Range(0, 5) == 3 && XpLevel.instance) XpLevel.instance!.IncreaseXpValue(1);
            if (hud) hud!.AddEnergy(Constants.BATHROOM_ENERGY, hud.bathRoomButton, RandomSource.Range(-5, -2));
            if (pet != null && pet.anim) pet.anim!.Play(Constants.EAT, 0, 0.1f);
            pet?.PlayCharacterSound(sounds?.eat, 0f);
            var bite = FoodUtils.instance ? FoodUtils.instance!.foodInMouth : null;
            if (bite) bite!.Show(GetComponent<SpriteRenderer>()?.sprite);
            if (FoodUtils.instance && TableFood) FoodUtils.instance!.CharacterAteFood(TableFood!);
            return;
        }
        pet?.ChangeLayerState(false);
        pet?.PlayAnimation(Constants.REFUSES_TO_EAT);
        pet?.PlayCharacterSound(sounds?.refusesToEat, 0f);
    }

    /// <summary>Shows a fresh random food on the picture, popping it in; scene events may call it.</summary>
    public void createNewFood()
    {
        didEat = false;
        gameObject.SetActive(true);
        bool grownUp = Prefs.GetInt(Constants.XP_LEVEL, 0) >= Constants.GROWNUP_LEVEL_THRESHOLD;
        randNo = grownUp ? RandomSource.Range(7, 63) : RandomSource.Range(1, 7);
        var picture = FoodPictures.Load(FoodPictures.Root + randNo);
        if (picture != null && GetComponent<SpriteRenderer>() is { } sr) sr.sprite = picture;
        GetComponent<Animator>()?.SetTrigger("ShowFood");
        var source = GetComponent<AudioSource>();
        if (isMouseClicked && Prefs.GetInt(Constants.SOUND, 0) == 1 && source != null && AudioManager.instance)
            source.PlayOneShot(AudioManager.instance!.foodPopUp);
        isMouseClicked = true;
    }
}
