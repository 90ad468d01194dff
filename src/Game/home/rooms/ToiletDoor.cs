using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The toilet's sliding door. Dragged (or pushed by the toilet seat) far enough to the left it slides
/// open by itself and the pet goes in; let go sooner it glides back shut. While the pet is inside it
/// cannot be closed. Its place along the rail is <see cref="x"/>; the door stands at
/// <see cref="trackOrigin"/> + x × <see cref="trackScale"/> in the world.
/// </summary>
public class ToiletDoor : TouchTool
{
    public const string CantUseToilet = "Cant use toilet anymore";

    public static ToiletDoor? instance;

    public Vector3 startPosition;
    /// <summary>The door has opened for the pet.</summary>
    public bool isInToilet;
    /// <summary>Drags are ignored.</summary>
    public bool blockUser;

    // Places along the rail.
    public float openX = -15.5f;
    public float slidesOpenBelowX = -7.5f;
    public float staysOpenAboveX = -6.5f;
    public float seatPushesToX = -12f;
    /// <summary>The rail's place under the finger: this many times the finger's world x.</summary>
    public float dragFactor = 12f;
    public float returnStep = 0.4f, slideStep = 0.2f, seatStep = 0.25f;
    public float stepSeconds = 0.01f;
    public float trackOrigin;
    public float trackScale = 1f;

    private float startX;
    private Routine? returnRoutine;
    private bool seatRoutineRunning;
    private WaitForSeconds? step;

    public float x
    {
        get => (transform.position.X - trackOrigin) / trackScale;
        set
        {
            var p = transform.position;
            transform.position = new Vector3(trackOrigin + value * trackScale, p.Y, p.Z);
        }
    }

    public float StartX => startX;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        startPosition = transform.position;
        startX = x;
        step = new WaitForSeconds(stepSeconds);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static bool Full => Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) >= BathRoom.FullEnergy;

    private static bool FurnitureWindowShown => UIButtonHandler.instance && UIButtonHandler.instance!.isFurnitureUpgradeWindowOpen;

    private static void Message(string text)
    {
        if (UIButtonHandler.instance) UIButtonHandler.instance!.ShowItemPurchasePanel("", false, text);
    }

    protected override void OnTouchDown(Vector2 screen)
    {
        StopCoroutine(returnRoutine);
        returnRoutine = null;
    }

    protected override void OnTouchDrag(Vector2 screen)
    {
        if (Full)
        {
            Message(CantUseToilet);
            return;
        }
        if (FurnitureWindowShown || blockUser || isInToilet) return;
        if (ToiletRoom.instance && ToiletRoom.instance!.isChangingDiaper) return;
        x = dragFactor * ToWorld(screen).X;
    }

    protected override void OnTouchUp()
    {
        if (!isInToilet) returnRoutine = StartCoroutine(Return());
        blockUser = false;
    }

    protected override void Update()
    {
        base.Update();
        if (FurnitureWindowShown) return;
        if (x < openX) x = openX;
        if (x < slidesOpenBelowX && !isInToilet) StartOpening();
        if (x > staysOpenAboveX && isInToilet)
        {
            blockUser = true;
            x = openX;
        }
    }

    private IEnumerator Return()
    {
        blockUser = true;
        while (true)
        {
            float now = x;
            if (now < startX)
            {
                now += returnStep;
                if (now >= startX) break;
            }
            else
            {
                now -= returnStep;
                if (now <= startX) break;
            }
            x = now;
            yield return step;
        }
        x = startX;
        returnRoutine = null;
    }

    /// <summary>Starts the door's slide open, as a drag past the mark does.</summary>
    public void StartOpening()
    {
        isInToilet = true;
        blockUser = true;
        StopCoroutine(returnRoutine);
        returnRoutine = null;
        StartCoroutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return WaitForEndOfFrame.Instance;
        while (x > openX)
        {
            x = MathF.Max(openX, x - slideStep);
            yield return step;
        }
        if (ToiletRoom.instance) ToiletRoom.instance!.UseToilet();
    }

    /// <summary>The toilet seat was pressed: the door is pushed open until the slide takes over.</summary>
    public void OnButton_ToiletSeat()
    {
        if (Full)
        {
            Message(CantUseToilet);
            return;
        }
        if (seatRoutineRunning) return;
        StartCoroutine(PushOpen());
    }

    private IEnumerator PushOpen()
    {
        seatRoutineRunning = true;
        while (x > seatPushesToX)
        {
            x -= seatStep;
            yield return step;
        }
        seatRoutineRunning = false;
    }

    /// <summary>The pet is out: the door shuts at once and the next touch only frees it.</summary>
    public void GetOutOfToilet()
    {
        isInToilet = false;
        blockUser = true;
        x = startX;
    }
}
