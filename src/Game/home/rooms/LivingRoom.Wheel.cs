using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The wheel of fortune, opened by a watched gift video. A spin turns six times and a bit for 10 s
/// and always lands on the next prize of a fixed cycle, kept in the saved game, so every player
/// gets the same run of prizes whatever the wheel's angle.
/// </summary>
public partial class LivingRoom
{
    public static readonly int[] PrizeCycle = { 0, 9, 4, 7, 7, 3, 3, 3, 5, 6, 8, 1 };
    public const float SegmentDegrees = 36f;
    public const float SpinSeconds = 10f;
    public const float SpinPaysAfter = 10.5f;
    public const float FullTurnsDegrees = 2160f;
    /// <summary>Segments whose picture and caption stand in for a potion the player already has.</summary>
    public const int SmallPotionStandIn = 6, MaxPotionStandIn = 8;

    public List<Prize> prizes = new();
    public GameObject? wheelOfFortune;
    public GameObject? wheelToRotate;
    public GameObject? buttonSpin;
    public GameObject? panelPrizeReceived;
    public Image? imagePrize;
    public Text? textPrize;
    public GameObject? characterToHide;
    public List<GameObject> objectsToHide = new();
    public bool isWheelOfFortunePanelActive;
    public int[] predefinedPrizeOrder = (int[])PrizeCycle.Clone();
    public int currentPrize;
    public float targetAngle;
    public bool canSpin = true;

    /// <summary>A gift-package video was watched to the end: the wheel of fortune opens for a spin.</summary>
    public void OnRewardVideoCompleted()
    {
        FadeSpinBackdrop(1f, 0.3f);
        Show(wheelOfFortune, true);
        Show(buttonSpin, true);
        if (panelPrizeReceived) Tween.ScaleTo(panelPrizeReceived!.transform, Vector3.Zero, 0.35f);
        Show(characterToHide, false);
        foreach (var o in objectsToHide) Show(o, false);
        isWheelOfFortunePanelActive = true;
        BackKey.Opened(wheelKey, OnBack);
    }

    public void OnButton_Spin()
    {
        if (!canSpin || !isWheelOfFortunePanelActive) return;
        Show(buttonSpin, false);
        currentPrize = NextPrize(predefinedPrizeOrder);
        targetAngle = currentPrize * -SegmentDegrees;
        if (wheelToRotate)
        {
            var disc = wheelToRotate!.transform;
            float from = disc.localRotation;
            Tween.RotateLocal(disc, from + SpinTurn(from, targetAngle), SpinSeconds).SetEase(Ease.OutQuint);
        }
        // A press of the back key while it turns waits for the prize.
        BackKey.Hold(wheelKey);
        StartCoroutine(SpinCoroutine());
    }

    /// <summary>Takes the next segment of the cycle and moves the stored position on, wrapping after the last.</summary>
    public static int NextPrize(int[] order)
    {
        // A stored position outside the cycle starts it again rather than failing the spin.
        int index = Prefs.GetIndex(Constants.NUMBER_OF_SPINS, order.Length);
        int next = index + 1;
        Prefs.SetInt(Constants.NUMBER_OF_SPINS, next >= order.Length ? 0 : next);
        return order[index];
    }

    /// <summary>Six whole turns backwards plus the shortest way from <paramref name="from"/> to <paramref name="target"/>.</summary>
    public static float SpinTurn(float from, float target) => ShortestDelta(from, target) - FullTurnsDegrees;

    public static float ShortestDelta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private IEnumerator SpinCoroutine()
    {
        canSpin = false;
        yield return new WaitForSeconds(SpinPaysAfter);
        if (currentPrize >= 0 && currentPrize < prizes.Count && prizes[currentPrize])
        {
            var prize = prizes[currentPrize];
            GiveWheelOfFortuneReward(prize.GetSprite(), prize.GetText());
        }
        canSpin = true;
        if (isWheelOfFortunePanelActive) BackKey.Opened(wheelKey, OnBack);
    }

    public void GiveWheelOfFortuneReward(Texture? picture, string text)
    {
        Show(wheelOfFortune, false);
        (picture, text) = ShownInstead(picture, text);
        if (imagePrize)
        {
            imagePrize!.sprite = picture;
            imagePrize.preserveAspect = true;
        }
        if (textPrize) textPrize!.text = text;
        if (currentPrize >= 0 && currentPrize < prizes.Count && prizes[currentPrize]) prizes[currentPrize].GiveReward();
        if (panelPrizeReceived) Tween.ScaleTo(panelPrizeReceived!.transform, Vector3.One, 0.35f);
    }

    /// <summary>A potion the player already has is shown as the coins it pays instead.</summary>
    private (Texture?, string) ShownInstead(Texture? picture, string text)
    {
        (string potion, int standIn)[] potions =
        {
            (Constants.POTION_HUNGRY, SmallPotionStandIn), (Constants.POTION_ENERGY, SmallPotionStandIn), (Constants.POTION_MAX, MaxPotionStandIn),
        };
        foreach (var (potion, standIn) in potions)
        {
            if (text != potion || !Prefs.HasKey(potion + UIButtonHandler.UnlockedSuffix)) continue;
            if (standIn < prizes.Count && prizes[standIn]) return (prizes[standIn].GetSprite(), prizes[standIn].GetText());
        }
        return (picture, text);
    }

    public void OnButton_SpinAgain()
    {
        CloseWheel();
        isWheelOfFortunePanelActive = false;
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowGiftPackageRewardedVideo();
    }

    public void OnButton_CloseWheelOfFortune()
    {
        CloseWheel();
        if (gift) gift!.RestartAll();
        isWheelOfFortunePanelActive = false;
    }

    private void CloseWheel()
    {
        BackKey.Closed(wheelKey);
        foreach (var o in objectsToHide) Show(o, true);
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) != 1) Show(characterToHide, true);
        FadeSpinBackdrop(0f, 0.35f);
        Show(buttonSpin, false);
        if (panelPrizeReceived) Tween.ScaleTo(panelPrizeReceived!.transform, Vector3.Zero, 0.35f);
        Show(wheelOfFortune, false);
    }

    private void OnBack()
    {
        if (isWheelOfFortunePanelActive) OnButton_CloseWheelOfFortune();
    }

    private readonly object wheelKey = new();

    private void FadeSpinBackdrop(float alpha, float seconds)
    {
        if (!imageSpinBG) return;
        Tween.Kill(imageSpinBG!);
        imageSpinBG!.raycastTarget = alpha > 0f;
        Tween.FadeTo(imageSpinBG, alpha, seconds).SetUpdate(true);
    }
}
