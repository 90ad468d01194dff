using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The toilet room. Once the door is open the pet sits on the toilet for as long as its sound lasts,
/// then the door shuts and the bathroom's energy rises with a few coins and experience. A pointing
/// finger shows the first visitors that the door slides; the button at the side goes back to the bathroom.
/// </summary>
public class ToiletRoom : Behaviour
{
    public const float FingerSeconds = 5f;
    public const int FingerVisits = 3;
    public const float CoverDelay = 0.3f, LeaveDelay = 0.35f, AfterPay = 1f, AfterSound = 0.2f;

    public static ToiletRoom? instance;

    public GameObject? furnitureUpradeWindow;
    public Animator? bathroomTransitionCircle;
    public GameObject? buttonFurnitureWindow;
    public GameObject? buttonBathroom;
    public GameObject? fingerPointer;
    public GameObject? buttonsPampers;
    public GameObject? textTitle;
    /// <summary>True during the toilet sequence.</summary>
    public bool isInToilet;
    /// <summary>Nothing sets it; while it is set the door stays still.</summary>
    public bool isChangingDiaper;
    public float destroyTime;
    public Vector3 petPosition;
    /// <summary>Where the pet sits on the seat during the sequence (scene data).</summary>
    public Vector3 seatPosition = new(1000f, 0f, 0f);

    private AudioSource? audioSource;
    private bool leaving;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
        if (Prefs.GetInt(Constants.STARTWITHTRANSITION, 0) == 1)
        {
            if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.StartOn);
            Prefs.SetInt(Constants.STARTWITHTRANSITION, 0);
        }
        int shown = Prefs.GetCount(Constants.DESTROYED_FINGER);
        if (shown < FingerVisits)
        {
            destroyTime = FingerSeconds;
            Prefs.SetInt(Constants.DESTROYED_FINGER, shown + 1);
        }
        else destroyTime = 0f;
        if (fingerPointer) Destroy(fingerPointer!, destroyTime);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static float Energy => Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f);

    /// <summary>The door is wide open: in goes the pet, if the bathroom is not full.</summary>
    public void UseToilet()
    {
        if (Energy < BathRoom.FullEnergy)
        {
            if (fingerPointer) Destroy(fingerPointer!);
            StartCoroutine(ToiletSequence());
        }
        else if (UIButtonHandler.instance) UIButtonHandler.instance!.ShowItemPurchasePanel("", false, ToiletDoor.CantUseToilet);
    }

    private IEnumerator ToiletSequence()
    {
        var music = AudioManager.instance ? AudioManager.instance : null;
        music?.StopSound();
        if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.On);
        isInToilet = true;
        yield return new WaitForSeconds(CoverDelay);

        var pet = Character.instance ? Character.instance : null;
        if (pet != null)
        {
            petPosition = pet.transform.localPosition;
            pet.transform.localPosition = seatPosition;
            pet.PlayAnimation(Constants.LOO);
        }
        Show(false);
        var clip = music?.adultToilet;
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource && clip != null) audioSource!.PlayOneShot(clip);
        yield return new WaitForSeconds((clip?.length ?? 0f) + AfterSound);

        if (bathroomTransitionCircle) bathroomTransitionCircle!.SetTrigger(TransitionCircle.On);
        yield return new WaitForSeconds(CoverDelay);

        if (ToiletDoor.instance) ToiletDoor.instance!.GetOutOfToilet();
        if (pet != null && pet)
        {
            pet.transform.localPosition = petPosition;
            pet.PlayAnimation(Constants.IDLE);
        }
        Show(true);
        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.BATHROOM_ENERGY, RandomSource.Range(20, 30));
        if (Wallet.instance) Wallet.instance!.IncreaseCoinsDontUpdateUI(RandomSource.Range(3, 5));
        if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(RandomSource.Range(10, 15));
        yield return new WaitForSeconds(AfterPay);

        // The coins were paid quietly; once the visit is over the counter catches up.
        if (Wallet.instance) Wallet.instance!.UpdateUI();
        isInToilet = false;
        music?.PlaySound();
    }

    private void Show(bool on)
    {
        if (buttonBathroom) buttonBathroom!.SetActive(on);
        if (buttonFurnitureWindow) buttonFurnitureWindow!.SetActive(on);
    }

    public void OnButton_CloseToilet()
    {
        if (leaving) return;
        StartCoroutine(Leave());
    }

    private IEnumerator Leave()
    {
        leaving = true;
        Prefs.SetInt(Constants.STARTWITHTRANSITION, 1);
        TransitionCircle.CloseForLeaving(bathroomTransitionCircle);
        yield return new WaitForSeconds(LeaveDelay);
        SceneManager.LoadScene(Constants.BATHROOM);
    }

    /// <summary>The furniture window opens over the room; the way back to the bathroom hides behind it meanwhile.</summary>
    public void OnButton_FurnitureButton()
    {
        var hud = UIButtonHandler.instance;
        if (!hud) return;
        if (buttonBathroom) buttonBathroom!.SetActive(hud!.isFurnitureUpgradeWindowOpen);
        // Through the furniture, so a browsed variant never stays in the room.
        var furniture = FurnitureUtils.instance;
        if (furniture)
        {
            furniture!.UpdateCoinText();
            furniture.toggleFurnituresWindow();
        }
        else hud!.OnButton_FurnitureUpgrade();
    }
}
