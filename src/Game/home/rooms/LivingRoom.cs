/*
 * Answers the living room's button presses and keeps the drawer and the room's own buttons in step
 * with the HUD and the Back key. Start makes the spin backdrop clear and starts the spider string
 * coroutine; from then on the methods here run as buttons call them. The drawer's flag is shared
 * by its button and the callback handed to BackKey, while the furniture button goes by the HUD's
 * own flag. Scene references are tested before use, so an absent prop skips its step.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The living room's controller: the drawer of gags and the three gags beside it, the ways to the
/// puzzle, the wardrobe and the furniture window, and the wheel of fortune. Scene data sets every
/// prop; a prop that is absent is simply not shown.
/// </summary>
public partial class LivingRoom : Behaviour
{
    public const float FullEnergy = 95f;
    public const string WakeMeUp = "Wake me up";
    public const string CantPlayAnymore = "Can't play anymore";
    public const string DrawerOpenBool = "Open";

    /// <summary>
    /// Set on waking and cleared in OnDestroy only by the object that still holds it, so a room
    /// destroyed late can't wipe out its successor.
    /// </summary>
    public static LivingRoom? instance;

    public GameObject? panelAnimations;
    public bool isAnimationsOpen;
    public List<GameObject> hideObjectsOnAnimation = new();
    public GameObject? roomSpecificCanvas;
    public GiftAnimation? gift;
    public Image? imageSpinBG;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        if (imageSpinBG)
        {
            imageSpinBG!.color = Color32.white;
            SetSpinBackdropAlpha(0f);
        }
        StartCoroutine(SpiderStringCoroutine());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        BackKey.Closed(this);
    }

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    public void OnButton_OpenAnimations()
    {
        Hud?.PlayButtonSound();
        // The animator is sent the negated flag before the flag itself flips: from shut it gets
        // true, then isAnimationsOpen becomes true. With the two steps swapped it would get the
        // opposite.
        if (panelAnimations && panelAnimations!.GetComponent<Animator>() is { } drawer) drawer.SetBool(DrawerOpenBool, !isAnimationsOpen);
        isAnimationsOpen = !isAnimationsOpen;
        if (isAnimationsOpen) BackKey.Opened(this, CloseDrawer);
        else BackKey.Closed(this);
    }

    private void CloseDrawer()
    {
        // The button handler is a toggle, so without this test a call on a shut drawer would open
        // it.
        if (isAnimationsOpen) OnButton_OpenAnimations();
    }

    public void OnButton_Puzzle() => Hud?.OnButton_LoadLevel(Constants.PUZZLE);

    public void OnButton_Wardrobe()
    {
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1)
        {
            Hud?.ShowItemPurchasePanel("", false, WakeMeUp);
            return;
        }
        if (SceneManager.IsLoading || SceneManager.GetBuildIndex(Constants.WARDROBE) < 0) return;
        // Must come before the load, while the active scene is still the room being left.
        Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, SceneManager.GetActiveScene().name);
        SceneManager.LoadScene(Constants.WARDROBE);
    }

    /// <summary>The room's own buttons and the gift box make way for the furniture window, and come back after it.</summary>
    public void OnButton_FurnitureButton()
    {
        var hud = Hud;
        // Read before the window is toggled below, so it tells what this press is about to do.
        // Without a HUD it is false and the press counts as opening.
        bool closing = hud != null && hud.isFurnitureUpgradeWindowOpen;
        if (closing)
        {
            if (roomSpecificCanvas) roomSpecificCanvas!.SetActive(true);
            if (gift)
            {
                gift!.gameObject.SetActive(true);
                gift.StartStep();
            }
            SetSpinBackdropAlpha(0f);
        }
        else
        {
            if (gift) gift!.gameObject.SetActive(false);
            if (roomSpecificCanvas) roomSpecificCanvas!.SetActive(false);
        }
        var furniture = FurnitureUtils.instance;
        if (furniture)
        {
            furniture!.UpdateCoinText();
            furniture.toggleFurnituresWindow();
        }
        else hud?.OnButton_FurnitureUpgrade();
    }

    private void SetSpinBackdropAlpha(float alpha)
    {
        var backdrop = imageSpinBG;
        if (backdrop == null || !backdrop) return;
        Tween.Kill(backdrop);
        // Alpha runs from 0 to 1 and is clamped, then scaled to a byte: 0.5 gives 127.5, rounded
        // to 128.
        backdrop.color = backdrop.color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
        // A fully clear backdrop still covers the buttons under it, so it takes touches only while
        // it shows.
        backdrop.raycastTarget = alpha > 0f;
    }
}
