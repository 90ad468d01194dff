using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The bedroom: the pet goes to sleep and wakes here. Asleep, the room darkens, the letters of its
/// snore rise, a snore loops, and every 3 s of real time the bedroom's energy grows by a point
/// (with an experience point every other time). A panel counts down to full energy and offers a
/// video that fills it at once. The stored "isSleeping" flag, written only here, is what the rest
/// of the house sees: a sleeping pet is missing from every other room.
/// </summary>
public partial class BedRoom : Behaviour
{
    public const float DarkAlpha = 0.5f;
    public static readonly Color32 DarkColour = new(0, 19, 38, 255);
    /// <summary>Seconds of sleep per point of missing energy.</summary>
    public const int SecondsPerPoint = 3;
    /// <summary>With less than this left, there is nothing worth counting down.</summary>
    public const int ShortestCountdown = 4;

    public static BedRoom? instance;

    public Image? dark;
    public ParticleBurst? ZZZParticles;
    public GameObject? buttonWardrobe;
    public GameObject? panelSkipSleep;
    public Text? textSleepTimer;
    /// <summary>The bedroom's own source, for the light switch.</summary>
    public AudioSource? audioSource;
    /// <summary>The pet of this room; scene data (the pet may start after the bedroom does).</summary>
    public Character? character;

    public int timeTillFull;
    public Routine? timerCoroutine;
    public Routine? sleeping;
    public bool isSleep;

    private static readonly WaitForSecondsRealtime tick = new(SecondsPerPoint), second = new(1f);

    protected override void Awake() => instance = this;

    private Character? Pet => character ? character : Character.instance ? Character.instance : null;

    private static AudioManager? Sounds => AudioManager.instance ? AudioManager.instance : null;

    private static UIButtonHandler? Hud => UIButtonHandler.instance ? UIButtonHandler.instance : null;

    public static bool IsSleepingStored => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    protected override void Start()
    {
        instance = this;
        if (dark)
        {
            dark!.color = DarkColour;
            dark.CrossFadeAlpha(0f, 0f, false);
        }
        if (IsSleepingStored)
        {
            timeTillFull = TimeTillFull();
            if (timeTillFull < ShortestCountdown) HidePanelNow();
            else StartCountdown();
            if (dark) dark!.CrossFadeAlpha(DarkAlpha, 0f, false);
            var pet = Pet;
            if (pet != null)
            {
                if (pet.anim) pet.anim!.SetBool(Constants.SLEEP, true);
                pet.PlayCharacterSound(Sounds?.sleep, 0f);
            }
            if (ZZZParticles) ZZZParticles!.Play();
            isSleep = true;
            sleeping = StartCoroutine(Sleep());
        }
        else
        {
            isSleep = false;
            if (dark) dark!.CrossFadeAlpha(0f, 0f, false);
            HidePanelNow();
            StopCountdown();
        }
    }

    /// <summary>Seconds until the bedroom's energy is full, whole seconds toward zero.</summary>
    public static int TimeTillFull() => (int)((100f - Prefs.GetFloat(Constants.BEDROOM_ENERGY, 0f)) * SecondsPerPoint);

    /// <summary>To sleep from lying awake in bed, awake again from sleeping; nothing while a window covers the room.</summary>
    public void OnButton_Sleep()
    {
        var hud = Hud;
        if (hud != null && (hud.isFurnitureUpgradeWindowOpen || Shown(hud.levelCompletedPanel) || Shown(hud.xpLevelPanel))) return;
        var pet = Pet;
        if (pet == null) return;
        if (isSleep)
        {
            if (!pet.IsInState(Constants.SLEEP)) return;
            WakeUp(pet);
        }
        else
        {
            if (!pet.IsInState(Constants.SLEEPING_IDLE)) return;
            FallAsleep(pet);
        }
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource && Sounds?.lightSwitch is { } click) audioSource!.PlayOneShot(click);
    }

    private static bool Shown(GameObject? panel) => panel && panel!.activeInHierarchy;

    private void WakeUp(Character pet)
    {
        if (pet.anim) pet.anim!.SetBool(Constants.SLEEP, false);
        pet.StopCharacterSound();
        pet.PlayCharacterSound(Sounds?.adultWakeUp, 0f);
        if (dark) dark!.CrossFadeAlpha(0f, 0.5f, false);
        if (ZZZParticles) ZZZParticles!.Stop();
        StopCoroutine(sleeping);
        sleeping = null;
        Prefs.SetInt(Constants.IS_SLEEPING, 0);
        isSleep = false;
        HidePanel();
        StopCountdown();
    }

    private void FallAsleep(Character pet)
    {
        if (pet.anim) pet.anim!.SetBool(Constants.SLEEP, true);
        pet.StopCharacterSound();
        pet.PlayCharacterSound(Sounds?.sleep, 1f);
        if (dark) dark!.CrossFadeAlpha(DarkAlpha, 0.5f, false);
        if (ZZZParticles) ZZZParticles!.Play();
        StopCoroutine(sleeping);
        sleeping = StartCoroutine(Sleep());
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        isSleep = true;
        timeTillFull = TimeTillFull();
        if (timeTillFull >= ShortestCountdown) StartCountdown();
    }

    /// <summary>Every 3 s of real time a point of energy, and an experience point every other time, for as long as the pet sleeps.</summary>
    public IEnumerator Sleep()
    {
        bool payXp = true;
        while (true)
        {
            yield return tick;
            var hud = Hud;
            if (hud != null) hud.AddEnergy(Constants.BEDROOM_ENERGY, hud.bedRoomButton, 1f);
            if (payXp && XpLevel.instance) XpLevel.instance!.IncreaseXpValue(1);
            payXp = !payXp;
        }
    }

    /// <summary>Counts down once a second; a second after "00:00" the panel goes.</summary>
    public IEnumerator TimerCoroutine()
    {
        SetTimeOnTimer(timeTillFull);
        while (true)
        {
            yield return second;
            timeTillFull--;
            if (timeTillFull < 0)
            {
                timerCoroutine = null;
                HidePanel();
                yield break;
            }
            SetTimeOnTimer(timeTillFull);
        }
    }

    /// <summary>Minutes and seconds of <paramref name="seconds"/>, two digits each; whole hours are not shown.</summary>
    public void SetTimeOnTimer(int seconds)
    {
        if (textSleepTimer) textSleepTimer!.text = TimerText(seconds);
    }

    public static string TimerText(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t.Minutes, t.Seconds);
    }

    private void StartCountdown()
    {
        StopCountdown();
        timerCoroutine = StartCoroutine(TimerCoroutine());
        ShowPanel();
    }

    private void StopCountdown()
    {
        StopCoroutine(timerCoroutine);
        timerCoroutine = null;
    }

    /// <summary>Asks for the video that fills the bedroom's energy and wakes the pet.</summary>
    public void OnButton_SkipSleep()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowSleepEnergyRewardedVideo();
    }

    public void OnButton_Wardrobe() => ActivityRoom.GoToWardrobe();

    /// <summary>The furniture window opens over the sleeping or waking pet without disturbing it.</summary>
    public void OnButton_FurnitureButton()
    {
        var hud = Hud;
        if (hud == null) return;
        if (buttonWardrobe) buttonWardrobe!.SetActive(hud.isFurnitureUpgradeWindowOpen);
        ActivityRoom.ToggleFurnitureWindow(hud);
    }

    protected override void Update()
    {
        // However the furniture window closed (its button, the back key), the wardrobe comes back with it.
        var hud = Hud;
        if (hud != null && buttonWardrobe && buttonWardrobe!.activeSelf == hud.isFurnitureUpgradeWindowOpen)
            buttonWardrobe.SetActive(!hud.isFurnitureUpgradeWindowOpen);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            StopCountdown();
            return;
        }
        if (!IsSleepingStored) return;
        timeTillFull = TimeTillFull();
        if (timeTillFull >= ShortestCountdown) StartCountdown();
    }
}
