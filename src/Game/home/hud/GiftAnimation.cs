namespace PetHouse;

/// <summary>
/// The living room's gift box. Before the first gift it jumps from the start and a tap pays 2000
/// coins once; after that it waits until a gift video is ready, jumps to say so, and a tap plays
/// the video, whose reward opens the wheel of fortune.
/// </summary>
public sealed class GiftAnimation : Behaviour
{
    public const string FirstGiftKey = "firsttimeevergift";
    public const int FirstGiftCoins = 2000;
    public const string FirstGiftMessage = "Congratulations, you have won 2000 coins";
    public const string StartTrigger = "Start", IdleTrigger = "Idle", Jump1Trigger = "Jump1", Jump2Trigger = "Jump2";
    public const float JumpStartDelay = 5f, JumpPairGap = 1.25f, JumpPairPause = 6f, VideoPollSeconds = 5f, RestartAfterFirstGift = 5f;

    private static readonly WaitForSecondsRealtime startDelay = new(JumpStartDelay), pairGap = new(JumpPairGap),
        pairPause = new(JumpPairPause), videoPoll = new(VideoPollSeconds);

    public bool canJump;
    private bool secondJump;
    private Animator? anim;
    private Routine? cycle;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Start() => StartStep();

    /// <summary>Jumps at once before the first gift; afterwards waits for a gift video first.</summary>
    public void StartStep()
    {
        StopCoroutine(cycle);
        cycle = StartCoroutine(Prefs.HasKey(FirstGiftKey) ? WaitForVideo() : BeginGift());
    }

    public void RestartAll()
    {
        StopCoroutine(cycle);
        cycle = StartCoroutine(WaitForVideo());
    }

    private IEnumerator BeginGift()
    {
        Trigger(StartTrigger);
        canJump = true;
        yield return startDelay;
        while (canJump)
        {
            Jump();
            yield return pairGap;
            Jump();
            yield return pairPause;
        }
        cycle = null;
    }

    private IEnumerator WaitForVideo()
    {
        while (true)
        {
            yield return videoPoll;
            var ads = AdvertisementManager.instance;
            if (ads && ads!.IsRewardedVideoReady) break;
        }
        cycle = StartCoroutine(BeginGift());
    }

    private void Jump()
    {
        Trigger(secondJump ? Jump2Trigger : Jump1Trigger);
        secondJump = !secondJump;
    }

    private void Trigger(string name)
    {
        if (anim) anim!.SetTrigger(name);
    }

    /// <summary>A tap on the box.</summary>
    public void OnTap()
    {
        var hud = UIButtonHandler.instance;
        // The box sits under the HUD's windows; a tap meant for them is not a tap on the box.
        if (hud && (hud!.isFurnitureUpgradeWindowOpen || hud.isPurchaseItemPanelOpen)) return;
        if (LivingRoom.instance && LivingRoom.instance!.isWheelOfFortunePanelActive) return;
        canJump = false;
        Trigger(IdleTrigger);
        if (Prefs.HasKey(FirstGiftKey))
        {
            if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowGiftPackageRewardedVideo();
            return;
        }
        if (hud) hud!.ShowItemPurchasePanel("", false, FirstGiftMessage);
        var wallet = Wallet.instance;
        if (wallet) wallet!.IncreaseCoins(FirstGiftCoins, wallet.coinStartPosition);
        Prefs.SetInt(FirstGiftKey, 1);
        StopCoroutine(cycle);
        cycle = StartCoroutine(StartAgainLater());
    }

    private IEnumerator StartAgainLater()
    {
        yield return new WaitForSeconds(RestartAfterFirstGift);
        StartStep();
    }
}
