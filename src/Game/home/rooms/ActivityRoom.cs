using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// What the gym, the playground and the stage share: a click runs the same chain of refusals
/// (prop not bought, asleep, room full, pet busy), an activity ends in the same reward (coins and
/// experience while the room is short of full, energy always) and the white fade is the same image.
/// Each room says which energy, bar and ranges are its own.
/// </summary>
public abstract class ActivityRoom : Behaviour
{
    /// <summary>At this energy or more a room refuses its activities.</summary>
    public const float FullEnergy = 95f;
    public const string WakeMeUpText = "Wake me up";

    /// <summary>The full-screen white image of the fades; scene data.</summary>
    public Image? imageFade;
    /// <summary>Buttons hidden while the furniture window covers the room; scene data.</summary>
    public GameObject?[] furnitureHidden = Array.Empty<GameObject?>();

    public int coins = 5;
    public int xpMin = 10, xpMax = 14;
    public int energyMin = 25, energyMax = 29;

    protected abstract string EnergyKey { get; }

    protected abstract GameObject? RoomButton(UIButtonHandler hud);

    /// <summary>The room's routine that brings the pet back to "Idle" and the music back on.</summary>
    protected abstract IEnumerator StopRoutine();

    protected static Character? Pet => Character.instance ? Character.instance : null;
    protected static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;
    protected static AudioManager? Sounds => AudioManager.instance ? AudioManager.instance : null;

    protected override void Start()
    {
        if (!imageFade) return;
        imageFade!.color = new Color32(255, 255, 255, 255);
        imageFade.CrossFadeAlpha(0f, 0f, true);
    }

    protected override void Update() => SyncFurnitureHidden();

    /// <summary>The room's own buttons are away exactly while the furniture window is open, however it was closed.</summary>
    private void SyncFurnitureHidden()
    {
        var hud = Hud;
        if (hud == null) return;
        bool shown = !hud.isFurnitureUpgradeWindowOpen;
        foreach (var b in furnitureHidden)
            if (b && b!.activeSelf != shown) b.SetActive(shown);
    }

    /// <summary>Whether the stored sleep flag is up; every room refuses then.</summary>
    public static bool IsSleeping => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    /// <summary>The HUD's message box with only its OK button.</summary>
    protected static void Say(string message)
    {
        var hud = Hud;
        if (hud != null) hud.ShowItemPurchasePanel("", false, message);
    }

    protected static bool PetIsIn(string state) => Pet is { } pet && pet.IsInState(state);

    /// <summary>
    /// The refusals in their order, then the activity: a not-bought prop offers itself, a sleeping pet
    /// asks to be woken, a full room says <paramref name="fullText"/>, and a busy pet (or a room that is
    /// not <paramref name="ready"/>) has its running activity cancelled instead.
    /// </summary>
    protected void Click(string? boughtItem, string fullText, Func<IEnumerator> routine, bool ready = true)
    {
        var hud = Hud;
        if (boughtItem != null && hud != null && !hud.IsBought(boughtItem))
        {
            hud.ShowItemPurchasePanel(boughtItem, true, "");
            return;
        }
        if (IsSleeping)
        {
            Say(WakeMeUpText);
            return;
        }
        if (Prefs.GetFloat(EnergyKey, 0f) >= FullEnergy)
        {
            Say(fullText);
            return;
        }
        if (PetIsIn(Constants.IDLE) && ready) StartCoroutine(routine());
        else Cancel();
    }

    /// <summary>Stops whatever runs, with no reward, and brings the pet back.</summary>
    protected void Cancel()
    {
        StopAllCoroutines();
        StartCoroutine(StopRoutine());
    }

    /// <summary>Coins and experience only while the room is short of full; the energy in every case.</summary>
    protected void Reward()
    {
        if (Prefs.GetFloat(EnergyKey, 0f) < FullEnergy)
        {
            if (Wallet.instance) Wallet.instance!.IncreaseCoins(coins, Wallet.instance.coinStartPosition);
            if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(RandomSource.Range(xpMin, xpMax + 1));
        }
        var hud = Hud;
        if (hud != null) hud.AddEnergy(EnergyKey, RoomButton(hud), RandomSource.Range(energyMin, energyMax + 1));
    }

    // ---- the pieces of a timeline ----

    protected void FadeIn(float seconds) => Fade(1f, seconds);

    protected void FadeOut(float seconds) => Fade(0f, seconds);

    private void Fade(float alpha, float seconds)
    {
        if (imageFade) imageFade!.CrossFadeAlpha(alpha, seconds, true);
    }

    protected static void MusicOff()
    {
        if (Sounds is { } a) a.StopSound();
    }

    protected static void MusicOn()
    {
        if (Sounds is { } a) a.PlaySound();
    }

    protected static void Trigger(string trigger) => Pet?.PlayAnimation(trigger);

    protected static void PlayOnPet(AudioClip? clip) => Pet?.PlayCharacterSound(clip, 0f);

    /// <summary>The clip's length less a margin; a clip at or below it gives a wait that ends at the next frame.</summary>
    protected static WaitForSeconds ClipWait(AudioClip? clip, float margin) => new((clip?.length ?? 0f) - margin);

    /// <summary>Sets the pet back to "Idle" and silences it.</summary>
    protected static void PetToIdle()
    {
        if (Pet is not { } pet) return;
        pet.PlayAnimation(Constants.IDLE);
        pet.StopCharacterSound();
    }

    /// <summary>The fade, the pet back to "Idle" and the music on, as the gym and the stage end an activity.</summary>
    protected IEnumerator FadedStop(float idleWait)
    {
        FadeIn(0.1f);
        yield return new WaitForSeconds(0.15f);
        PetToIdle();
        yield return new WaitForSeconds(idleWait);
        FadeOut(0.1f);
        MusicOn();
    }

    /// <summary>
    /// The gym's and the stage's furniture button: a running activity is cancelled before the window
    /// opens over the room; the window itself belongs to the HUD.
    /// </summary>
    public void OnButton_FurnitureButton()
    {
        var hud = Hud;
        if (hud == null) return;
        if (!hud.isFurnitureUpgradeWindowOpen && !PetIsIn(Constants.IDLE)) Cancel();
        ToggleFurnitureWindow(hud);
        SyncFurnitureHidden();
    }

    /// <summary>Through the room's furniture, which puts a browsed variant back before the window closes.</summary>
    public static void ToggleFurnitureWindow(UIButtonHandler hud)
    {
        var furniture = FurnitureUtils.instance ? FurnitureUtils.instance : null;
        if (furniture == null)
        {
            hud.OnButton_FurnitureUpgrade();
            return;
        }
        if (!hud.isFurnitureUpgradeWindowOpen) furniture.UpdateCoinText();
        furniture.toggleFurnituresWindow();
    }

    /// <summary>Off to the wardrobe, remembering where to come back to; refused while the pet sleeps.</summary>
    public static void GoToWardrobe()
    {
        if (IsSleeping)
        {
            Say(WakeMeUpText);
            return;
        }
        // The wardrobe is a scene of its own; until it is in the build the button does nothing.
        if (SceneManager.GetBuildIndex(Constants.WARDROBE) < 0) return;
        Prefs.SetString(Constants.PREVIOUS_LOADED_SCENE, SceneManager.GetActiveScene().name);
        SceneManager.LoadScene(Constants.WARDROBE);
    }
}
