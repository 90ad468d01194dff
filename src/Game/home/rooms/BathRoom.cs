using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The bathroom's controller. The toilet and tooth brushing each have a scene of their own; the
/// shower is played here, in a change of set. The pet, the HUD, the hint flash and the tools read
/// whether the shower is on. Scene data binds every reference and sets where things stand.
/// </summary>
public partial class BathRoom : Behaviour
{
    public const string WakeMeUp = "Wake me up";
    public const string CantToilet = "Can't go to the toilet anymore";
    public const string CantBrush = "Cant brush teeth anymore";
    public const string CantShower = "Can't shower anymore";
    /// <summary>At this bathroom energy the toilet and brushing refuse; the shower refuses only above it.</summary>
    public const float FullEnergy = 95f;
    public const float ToiletDelay = 0.35f, BrushingDelay = 0.3f, SetChangeDelay = 0.3f;

    public static BathRoom? instance;

    public List<GameObject?> bathroomFurniture = new();
    /// <summary>The bathtub; its first child's first child is the front part drawn over the pet.</summary>
    public GameObject? bathtubObject;
    public SpriteRenderer? shower;
    public GameObject? showerParent;
    public GameObject? wallParent;
    public SpriteRenderer? imageCorner;
    public GameObject? sponge, spongePlate, towel, showerHead;
    public GameObject? btnCloseShower;
    public Animator? bathroomTransitionCircle;
    public ParticleBurst? bubbleParticlesVFX, splashParticlesVFX, splashParticlesVFX2;
    public List<Animator> mySoap = new();

    public bool isInShower;
    public bool isInToilet;
    /// <summary>Set while the pet brushes its teeth (by hand here, or on its way to the sink); the tutorial waits on it.</summary>
    public bool isBrushing;
    public Vector3 adultPosition;

    // Where the tub and the pet stand in each set (scene data).
    public Vector3 roomTubPosition = Vector3.Zero, showerTubPosition = new(-12f, -7f, 0f);
    public float roomTubScale = 0.8f, showerTubScale = 1.2f;
    public int tubFrontSortingOrder = 9;
    /// <summary>Where the pet stands in the tub, or null to leave it where it is.</summary>
    public Vector3? showerPetPosition;

    private bool setChanging;
    private bool showerSetUp;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        if (Prefs.GetInt(Constants.STARTWITHTRANSITION, 0) == 1)
        {
            if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.StartOn);
            Prefs.SetInt(Constants.STARTWITHTRANSITION, 0);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    private static bool HudWindowOpen => Hud is { } h && (h.isFurnitureUpgradeWindowOpen || h.isSettingsOpen);

    private static bool IsSleeping => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    private static float Energy => Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f);

    private static void Message(string text)
    {
        if (Hud is { } h) h.ShowItemPurchasePanel("", false, text);
    }

    public void OnButton_Toilet()
    {
        if (HudWindowOpen || isInShower) return;
        if (IsSleeping) { Message(WakeMeUp); return; }
        if (Energy >= FullEnergy) { Message(CantToilet); return; }
        // The circle closes only over a load that will really happen.
        var hud = Hud;
        if (setChanging || hud == null || hud.IsLoadRunning || hud.IsLevelUpPending || hud.isMicrophoneEnabled) return;
        StartCoroutine(GoToToilet(hud));
    }

    private IEnumerator GoToToilet(UIButtonHandler hud)
    {
        setChanging = true;
        Prefs.SetInt(Constants.STARTWITHTRANSITION, 1);
        TransitionCircle.CloseForLeaving(bathroomTransitionCircle);
        yield return new WaitForSeconds(ToiletDelay);
        if (hud) hud.OnButton_LoadLevel(Constants.TOILETROOM);
        if (hud && hud.IsLoadRunning) yield break;
        // Refused after all (a recording began meanwhile): the bathroom stays and is seen again.
        Prefs.SetInt(Constants.STARTWITHTRANSITION, 0);
        TransitionCircle.Reopen(bathroomTransitionCircle);
        setChanging = false;
    }

    public void OnButton_Brushing()
    {
        if (HudWindowOpen) return;
        if (IsSleeping) { Message(WakeMeUp); return; }
        if (Energy >= FullEnergy) { Message(CantBrush); return; }
        if (isInShower || setChanging) return;
        StartCoroutine(GoBrushing());
    }

    private IEnumerator GoBrushing()
    {
        setChanging = true;
        isBrushing = true;
        TransitionCircle.CloseForLeaving(bathroomTransitionCircle);
        yield return new WaitForSeconds(BrushingDelay);
        SceneManager.LoadScene(Constants.BRUSHING_ROOM);
    }

    public void OnButton_FurnitureButton()
    {
        var furniture = FurnitureUtils.instance;
        if (furniture)
        {
            furniture!.UpdateCoinText();
            furniture.toggleFurnituresWindow();
        }
        else if (Hud is { } h) h.OnButton_FurnitureUpgrade();
    }

    /// <summary>A splash in the tub: twenty drops from each splash.</summary>
    public void splashWaterVFX()
    {
        if (splashParticlesVFX) splashParticlesVFX!.Emit(20);
        if (splashParticlesVFX2) splashParticlesVFX2!.Emit(20);
    }
}
