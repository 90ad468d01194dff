/*
 * Connects the submarine game's buttons, labels and panels to its level, player, mission and
 * power-up managers. A run starts with the play button; a crash leads either straight to the
 * finish screen or first to a timed revive offer, which can put the player back in the same run.
 * The power-up buttons on screen decide what can be used, while the stock and the purse live in
 * MiniGame1SaveManager and are saved after changes made here. Panels are opened and closed through
 * Show and Hide, which keep the back key in step with them.
 */
using System.Globalization;

namespace PetHouse;

/// <summary>
/// The screens around a run: the start screen and its menu (missions, shop, how to play, info), the
/// play page with its power-up buttons, pause (which is also the finish screen), the crash and the
/// revive offer, the shop spending the game's own purse, and the back key.
/// </summary>
public class MiniGame1GUIManager : Behaviour
{
    /// <summary>
    /// Seconds from a crash to the finish screen when no revive is owned.
    /// </summary>
    public const float FinishAfterCrash = 2f;
    /// <summary>
    /// Seconds after a crash before the revive button appears. They count as part of
    /// reviveCountdown, so with 5 seconds the button is up for 3.5.
    /// </summary>
    public const float ReviveButtonAfter = 1.5f;
    public const int MetresPerHouseCoin = 150;
    /// <summary>
    /// Positions in powerupIcons. Revive comes last, so loops that stop at IconRevive cover just
    /// the three power-ups used during a run. The numbers given to UsePowerUp and BuyPowerUp are
    /// one higher.
    /// </summary>
    public const int IconExtraSpeed = 0, IconShield = 1, IconSonicBlast = 2, IconRevive = 3;

    public static MiniGame1GUIManager? instance;

    public GameObject? player;
    public Texture? subs1, subs2;
    public Texture[] sub1 = Array.Empty<Texture>(), sub2 = Array.Empty<Texture>();
    public MiniGame1LevelManager? levelManager;
    public MiniGame1PlayerManager? playerManager;
    public MiniGame1MissionManager? missionManager;
    public MiniGame1PowerupManager? powerupManager;
    public MiniGame1StartScreen? backgroundMover;
    public GameObject? menuPanel, pausePanel, missionsPanel, shopPanel, howToUsePanel, infoPanel, confirmationPanel, exitPanel;
    public GameObject? startPage, playPage;
    public Text? coinAmmountPlayPage, distancePlayPage;
    public Text? coinAmmountShop, distanceBest;
    public Text? finishDistance, finishCoins, pauseTitle;
    public Text?[] shopItemsPrices = Array.Empty<Text?>();
    public Text?[] shopItemsAmmount = Array.Empty<Text?>();
    public Button? resumeButton;
    public List<GameObject> powerupIcons = new();
    public Image?[] playerShopButtons = new Image?[2];
    /// <summary>
    /// Indexed by a skin's state: 0 not bought, 1 owned, 2 in use.
    /// </summary>
    public Texture?[] buttonSprites = new Texture?[3];
    /// <summary>The words under each skin ("Use", "In use") and the second skin's price, shown until it is bought.</summary>
    public Text?[] skinLabels = new Text?[2];
    public GameObject? skinPriceTag;
    public float reviveCountdown = 5f;
    /// <summary>
    /// The four power-ups in icon order, then the second skin. Kept as text because the labels show
    /// them as they are; Price turns them into numbers.
    /// </summary>
    public string[] shopPrices = { "100", "150", "200", "300", "500" };
    /// <summary>
    /// Doubles as the flag for an offer: not null from the crash until the revive is used, the time
    /// runs out or Retry is pressed.
    /// </summary>
    public Routine? reviveRoutine;
    /// <summary>The seconds left of the revive offer, shown on its button.</summary>
    public Text? reviveSeconds;
    private float reviveOfferEnds;
    public bool isOnlyMenuActive = true;
    /// <summary>
    /// Set by the play button and cleared when quitting to the start screen. While it is set, the
    /// back key pauses instead of leaving and the number keys work.
    /// </summary>
    public bool isPlayButtonClicked;
    public int numberofRestart;

    /// <summary>The house has been paid for the run under way.</summary>
    private bool housePaid;

    private static MiniGame1MusicHandler? Sounds => MiniGame1MusicHandler.instance;
    private static void Click() => Sounds?.PlayClickSound();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object's, so a manager that has already
        // taken over stays registered.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        UpdateUIText(MiniGame1SaveManager.coinAmmount, MiniGame1SaveManager.bestDistance);
        missionManager?.LoadData();
        // Registers what the back key does for the scene itself; open panels register their own
        // step through Show.
        BackKey.SetSceneStep(OnBackKey);
    }

    // ---- start screen and menu ----

    public void OnPlayButtonClicked()
    {
        isPlayButtonClicked = true;
        // A new run has not paid the house yet, so PayHouse may pay again.
        housePaid = false;
        Click();
        if (backgroundMover) backgroundMover!.isPlaying = true;
        ShowPages(play: true);
        levelManager?.StartLevel();
        ShowOwnedIcons();
    }

    private void ShowOwnedIcons()
    {
        // Stops before the revive, whose button belongs only to the offer after a crash.
        for (int i = 0; i < IconRevive; i++)
            if (Owned(i) > 0) ShowPowerUpIcon(i);
    }

    private void ShowPages(bool play)
    {
        if (startPage) startPage!.SetActive(!play);
        if (playPage) playPage!.SetActive(play);
    }

    public void OnMenuButtonClicked()
    {
        Click();
        isOnlyMenuActive = true;
        Show(menuPanel, BackToMainMenu);
    }

    public void OnMissionsButtonClicked()
    {
        isOnlyMenuActive = false;
        Click();
        missionManager?.LoadData();
        Show(missionsPanel, BackToMenuPanel);
    }

    public void OnShopButtonClicked()
    {
        isOnlyMenuActive = false;
        Click();
        UpdateShopPrices();
        Show(shopPanel, BackToMenuPanel);
    }

    public void OnHowToUseButtonClicked()
    {
        isOnlyMenuActive = false;
        Click();
        Show(howToUsePanel, BackToMenuPanel);
    }

    public void OnButtonInfoClicked()
    {
        isOnlyMenuActive = false;
        Click();
        Show(infoPanel, BackToMenuPanel);
    }

    public void BackToMenuPanel()
    {
        // Any of the four panels may be the open one, so all are closed; the menu panel behind
        // them is left alone.
        isOnlyMenuActive = true;
        Click();
        Hide(missionsPanel);
        Hide(infoPanel);
        Hide(howToUsePanel);
        Hide(shopPanel);
    }

    public void BackToMainMenu()
    {
        if (backgroundMover) backgroundMover!.isPlaying = false;
        Click();
        isOnlyMenuActive = true;
        Hide(menuPanel);
        Hide(pausePanel);
        Hide(missionsPanel);
        Hide(shopPanel);
        Hide(howToUsePanel);
        Hide(infoPanel);
    }

    // ---- pause, finish, retry ----

    private bool SubmarineDown => playerManager && playerManager!.playerStatus is PlayerStatus.Sinking or PlayerStatus.Crashed;

    public void OnPauseButtonClicked()
    {
        // After Retry nothing runs until the next press, so there is nothing to pause yet.
        if (SubmarineDown || (levelManager && levelManager!.isGameRestarted)) return;
        Click();
        missionManager?.LoadData();
        // The finish screen uses this same panel with the button disabled, so it has to be enabled
        // again here.
        if (resumeButton) resumeButton!.interactable = true;
        SetPauseTexts("Paused");
        // Closing the panel with the back key runs Resume, so the level does not stay paused
        // behind a hidden panel.
        Show(pausePanel, Resume);
        levelManager?.PauseLevel();
        playerManager?.SetCharacterAnimationRunning(false);
    }

    public void OnResumeButtonClicked()
    {
        Click();
        Hide(pausePanel);
        levelManager?.ResumeLevel();
        playerManager?.SetCharacterAnimationRunning(true);
    }

    public void Resume()
    {
        Hide(pausePanel);
        levelManager?.ResumeLevel();
    }

    public void OnRetryButtonClicked()
    {
        Click();
        // A countdown left running would later pay the house and bring up the finish screen in the
        // middle of the next run.
        StopReviveCountdown();
        // The revived run's buttons are not to come back onto the waiting screen of the next one.
        CancelInvoke(nameof(OfferOwnedIconsAgain));
        HidePowerUpIcon(IconRevive);
        Hide(pausePanel);
        levelManager?.Restart();
        // The buttons stay away until the first press of the new run, when OnRunRestarted shows
        // those still in stock.
        for (int i = 0; i < powerupIcons.Count; i++) HidePowerUpIcon(i);
        housePaid = false;
        SetText(coinAmmountPlayPage, "0");
        SetText(distancePlayPage, "0");
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame1Interstitial();
    }

    /// <summary>The first press of a restarted run: the power-ups owned are offered again.</summary>
    public void OnRunRestarted() => ShowOwnedIcons();

    public void ShowConfirmationWindow() => Show(confirmationPanel, CloseConfirmationWindow);

    public void CloseConfirmationWindow()
    {
        Click();
        Hide(confirmationPanel);
    }

    public void ConfirmationButtonYesClicked()
    {
        isPlayButtonClicked = false;
        // The level is told to quit first, then the game's own scene is loaded afresh, which
        // brings back the start screen.
        levelManager?.QuitToMain();
        SceneManager.LoadScene(Constants.MINI_GAME_1);
    }

    public void OnExitButtonClicked() => SceneManager.LoadScene(Constants.MINIGAMES);

    public void OpenExitPanel()
    {
        Click();
        Show(exitPanel, OnButton_ExitNo);
    }

    public void OnButton_ExitYes()
    {
        Click();
        SceneManager.LoadScene(Constants.MINIGAMES);
    }

    public void OnButton_ExitNo()
    {
        Click();
        Hide(exitPanel);
    }

    public void OnSoundButtonClicked()
    {
        Click();
        Sounds?.OnButtonSound();
    }

    public void OnMusicButtonClicked()
    {
        Click();
        Sounds?.OnButtonMusic();
    }

    // ---- crash, revive, finish ----

    public void ShowCrashScreen(int distance)
    {
        missionManager?.LoadData();
        HideRunIcons();
        // The run's best and coins are stored now, not when the finish screen comes up: a game closed
        // or killed in between keeps them.
        levelManager?.SaveStats();
        // Without a revive the run is certainly over, so the house is paid at once and only the
        // finish screen waits. With one, payment is put off, because the player may yet travel
        // further.
        if (MiniGame1SaveManager.revive <= 0)
        {
            Invoke(nameof(ShowFinishScreen), FinishAfterCrash);
            PayHouse(distance);
        }
        else
        {
            StopReviveCountdown();
            reviveRoutine = StartCoroutine(ReviveCountdown(distance));
        }
    }

    /// <summary>
    /// Which of the three power-up buttons were on screen at the crash; written by HideRunIcons and
    /// read by OfferOwnedIconsAgain.
    /// </summary>
    private readonly bool[] shownBeforeCrash = new bool[IconRevive];

    /// <summary>Power-ups cannot be used while sinking; a revive brings back the buttons that were there.</summary>
    private void HideRunIcons()
    {
        for (int i = 0; i < IconRevive && i < powerupIcons.Count; i++)
        {
            // The state has to be noted before the button is hidden, or nothing would come back
            // after a revive.
            shownBeforeCrash[i] = IconShown(i);
            HidePowerUpIcon(i);
        }
    }

    /// <summary>The house's share of a run: a coin per 150 m, 30 living-room energy and 5 experience, once a run.</summary>
    private void PayHouse(int distance)
    {
        // Keeps a run from being paid twice, whichever way it reaches its end. The flag is reset
        // by Play and Retry.
        if (housePaid) return;
        housePaid = true;
        // Whole-number division drops the remainder: 449 m pays 2 coins, and anything under 150 m
        // pays none.
        HouseReward.Pay(distance / MetresPerHouseCoin, HouseReward.GameEnergy, HouseReward.GameXp);
    }

    private IEnumerator ReviveCountdown(int distance)
    {
        yield return new WaitForSeconds(ReviveButtonAfter);
        // The end time the button's seconds are counted down to in Update. Math.Max keeps the wait
        // at zero if reviveCountdown is set shorter than the button's delay.
        reviveOfferEnds = Time.time + Math.Max(0f, reviveCountdown - ReviveButtonAfter);
        ShowPowerUpIcon(IconRevive);
        yield return new WaitForSeconds(Math.Max(0f, reviveCountdown - ReviveButtonAfter));
        HidePowerUpIcon(IconRevive);
        // Cleared before the finish screen comes up, so IsReviveOffered is already false by then.
        reviveRoutine = null;
        // The offer ran out: the run is over and the house is paid as for any other.
        PayHouse(levelManager && levelManager!.levelGenerator ? levelManager.levelGenerator!.CurrentDistance() : distance);
        ShowFinishScreen();
    }

    private void StopReviveCountdown()
    {
        if (reviveRoutine != null) StopCoroutine(reviveRoutine);
        reviveRoutine = null;
    }

    /// <summary>A revive is on offer after a crash.</summary>
    public bool IsReviveOffered => reviveRoutine != null;

    public void ShowFinishScreen()
    {
        // A finished run cannot be resumed; only the next real pause enables the button again.
        if (resumeButton) resumeButton!.interactable = false;
        SetPauseTexts("Run over");
        levelManager?.LevelEnded();
        UpdateUIText(MiniGame1SaveManager.coinAmmount, -1);
        if (pausePanel)
        {
            // Switched on directly and not through Show, which would give the back key an action
            // that closes it.
            pausePanel!.SetActive(true);
            // The finish screen is left by its buttons only.
            BackKey.Hold(pausePanel);
        }
    }

    private void SetPauseTexts(string title)
    {
        SetText(pauseTitle, title);
        // The figures are copied from the play page's labels, so they are whatever was last shown
        // there, or 0 if a label is missing.
        SetText(finishDistance, (distancePlayPage ? distancePlayPage!.text : "0") + " m");
        SetText(finishCoins, coinAmmountPlayPage ? coinAmmountPlayPage!.text : "0");
    }

    // ---- power-ups ----

    public void UsePowerUp(int n)
    {
        // Takes the one-based number of a button or key. The revive goes its own way, since it is
        // used after a crash and not during the run.
        if (n == 4)
        {
            UseRevive();
            return;
        }
        // The visible button is the permission to use a power-up, so a number key does nothing
        // while its button is hidden.
        if (n < 1 || n > 3 || !IconShown(n - 1)) return;
        if (powerupManager == null || !powerupManager.CanUsePowerup()) return;
        Sounds?.PlayPowerupUsedSound();
        switch (n)
        {
            // The stock stops at zero instead of going negative.
            case 1: MiniGame1SaveManager.extraSpeed = Math.Max(0, MiniGame1SaveManager.extraSpeed - 1); break;
            case 2: MiniGame1SaveManager.shield = Math.Max(0, MiniGame1SaveManager.shield - 1); break;
            default: MiniGame1SaveManager.sonicWave = Math.Max(0, MiniGame1SaveManager.sonicWave - 1); break;
        }
        MiniGame1SaveManager.SaveData();
        UpdateShopPrices();
        // The button goes even if some are left: with three shields, one use leaves two in stock,
        // but the button returns only with another pickup or a new run.
        HidePowerUpIcon(n - 1);
        switch (n)
        {
            case 1: powerupManager.ExtraSpeed(); break;
            case 2: powerupManager.Shield(); break;
            default: powerupManager.SonicBlast(); break;
        }
    }

    private void UseRevive()
    {
        if (!IconShown(IconRevive) || MiniGame1SaveManager.revive <= 0) return;
        Sounds?.PlayReviveSound();
        // Has to stop before the run goes on, or the countdown would end the revived run. The
        // house is still unpaid at this point, so the whole distance counts at the next crash.
        StopReviveCountdown();
        levelManager?.ReviveUsed();
        powerupManager?.Revive();
        MiniGame1SaveManager.revive--;
        MiniGame1SaveManager.SaveData();
        UpdateShopPrices();
        HidePowerUpIcon(IconRevive);
        // The other buttons come back a second later; Retry cancels this call if it is still
        // waiting.
        Invoke(nameof(OfferOwnedIconsAgain), 1f);
    }

    /// <summary>Back in the run after a revive: the power-up buttons that were there before the crash.</summary>
    public void OfferOwnedIconsAgain()
    {
        for (int i = 0; i < IconRevive; i++)
            if (shownBeforeCrash[i]) ShowPowerUpIcon(i);
    }

    /// <summary>
    /// False for an index out of range or a missing icon, so callers need no checks of their own.
    /// </summary>
    private bool IconShown(int i) => i >= 0 && i < powerupIcons.Count && powerupIcons[i] && powerupIcons[i].activeSelf;

    public void ShowPowerup(string name)
    {
        // Takes the tag of a collected pickup, adds one to its stock and shows its button. A
        // revive is only stored, and an unknown name saves nothing and just refreshes the shop.
        switch (name)
        {
            case MiniGame1Tags.ExtraSpeed: MiniGame1SaveManager.extraSpeed++; ShowPowerUpIcon(IconExtraSpeed); break;
            case MiniGame1Tags.Shield: MiniGame1SaveManager.shield++; ShowPowerUpIcon(IconShield); break;
            case MiniGame1Tags.SonicBlast: MiniGame1SaveManager.sonicWave++; ShowPowerUpIcon(IconSonicBlast); break;
            case MiniGame1Tags.Revive: MiniGame1SaveManager.revive++; break;
            default: UpdateShopPrices(); return;
        }
        MiniGame1SaveManager.SaveData();
        UpdateShopPrices();
    }

    public void ShowPowerUpIcon(int n)
    {
        if (n >= 0 && n < powerupIcons.Count && powerupIcons[n]) powerupIcons[n].SetActive(true);
    }

    public void HidePowerUpIcon(int n)
    {
        if (n >= 0 && n < powerupIcons.Count && powerupIcons[n]) powerupIcons[n].SetActive(false);
    }

    // ---- shop ----

    private static readonly string[] boughtNames = { MiniGame1Tags.ExtraSpeed, MiniGame1Tags.Shield, MiniGame1Tags.SonicBlast, MiniGame1Tags.Revive };

    public void BuyPowerUp(int n)
    {
        Click();
        // 1 to 4 are the power-ups, 5 the first skin and 6 the second; other numbers only click.
        if (n >= 1 && n <= 4) BuyItem(n);
        else if (n == 5) ChooseFirstSkin();
        else if (n == 6) ChooseSecondSkin();
    }

    private int Price(int index) =>
        index < shopPrices.Length && int.TryParse(shopPrices[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int p) ? p : int.MaxValue;

    private void BuyItem(int n)
    {
        int price = Price(n - 1);
        // The purse may be spent down to exactly zero: 150 coins buy an item at 150, while 149 do
        // not. Working in long keeps the subtraction from wrapping round.
        if (MiniGame1SaveManager.coinAmmount - (long)price < 0) return;
        MiniGame1SaveManager.coinAmmount -= price;
        switch (n)
        {
            case 1: MiniGame1SaveManager.extraSpeed++; break;
            case 2: MiniGame1SaveManager.shield++; break;
            case 3: MiniGame1SaveManager.sonicWave++; break;
            default: MiniGame1SaveManager.revive++; break;
        }
        MiniGame1SaveManager.SavePurse();
        missionManager?.ShopEvent(boughtNames[n - 1]);
        UpdateShopPrices();
    }

    private void ChooseFirstSkin()
    {
        // The first skin is free, so it is only switched to, and nothing is done if it is already
        // in use.
        if (MiniGame1SaveManager.currentSkinID == 0) return;
        MiniGame1SaveManager.currentSkinID = 0;
        MiniGame1SaveManager.SaveData();
        ApplySkin(0);
    }

    private void ChooseSecondSkin()
    {
        if (MiniGame1SaveManager.skin2Unlocked == 1 && MiniGame1SaveManager.currentSkinID == 1)
        {
            playerManager?.ChangeCollider();
            return;
        }
        // Paid for once: at a price of 500, a purse of 620 drops to 120 and the skin is unlocked.
        // Later choices skip this block and only switch.
        if (MiniGame1SaveManager.skin2Unlocked != 1)
        {
            int price = Price(4);
            if (MiniGame1SaveManager.coinAmmount - (long)price < 0)
            {
                playerManager?.ChangeCollider();
                return;
            }
            MiniGame1SaveManager.coinAmmount -= price;
            MiniGame1SaveManager.skin2Unlocked = 1;
        }
        MiniGame1SaveManager.currentSkinID = 1;
        MiniGame1SaveManager.SavePurse();
        ApplySkin(1);
    }

    private void ApplySkin(int id)
    {
        if (player)
        {
            var sr = player!.GetComponent<SpriteRenderer>();
            if (sr != null) sr.sprite = id == 0 ? subs1 : subs2;
        }
        // The picture and the skin are set first, and the collider is changed last.
        playerManager?.ChangeSkin(id);
        UpdateShopPrices();
        playerManager?.ChangeCollider();
    }

    public void UpdateShopPrices()
    {
        for (int i = 0; i < shopItemsPrices.Length && i < shopPrices.Length; i++) SetText(shopItemsPrices[i], shopPrices[i]);
        // Limited to the four stocks, because Owned answers any higher index with the number of
        // revives.
        for (int i = 0; i < shopItemsAmmount.Length && i < 4; i++) SetText(shopItemsAmmount[i], NumberTexts.Of(Owned(i)));
        int inUse = MiniGame1SaveManager.currentSkinID;
        for (int skin = 0; skin < playerShopButtons.Length; skin++)
        {
            var button = playerShopButtons[skin];
            if (button == null) continue;
            // With the first skin in use and the second not bought, the looks are 2 and 0, giving
            // "In use" and an empty label. Once bought, the second shows 1 and "Use".
            int look = skin == inUse ? 2 : (skin == 0 || MiniGame1SaveManager.skin2Unlocked == 1 ? 1 : 0);
            if (look < buttonSprites.Length) button.sprite = buttonSprites[look];
            if (skin < skinLabels.Length) SetText(skinLabels[skin], look == 2 ? "In use" : look == 1 ? "Use" : "");
        }
        if (skinPriceTag) skinPriceTag!.SetActive(MiniGame1SaveManager.skin2Unlocked != 1);
        SetText(coinAmmountShop, NumberTexts.Of(MiniGame1SaveManager.coinAmmount));
    }

    private static int Owned(int item) => item switch
    {
        0 => MiniGame1SaveManager.extraSpeed,
        1 => MiniGame1SaveManager.shield,
        2 => MiniGame1SaveManager.sonicWave,
        _ => MiniGame1SaveManager.revive,
    };

    // ---- texts ----

    public void UpdateDistance(int n) => SetText(distancePlayPage, NumberTexts.Of(n));
    public void UpdateCoins(int n) => SetText(coinAmmountPlayPage, NumberTexts.Of(n));

    /// <summary>The purse and the best distance ("M" after it); a best below 0 leaves the best's text as it is.</summary>
    public void UpdateUIText(int coins, int best)
    {
        SetText(coinAmmountShop, coins.ToString(CultureInfo.InvariantCulture));
        if (best >= 0) SetText(distanceBest, best.ToString(CultureInfo.InvariantCulture) + "M");
    }

    private static void SetText(Text? t, string value)
    {
        // Labels that were not set are skipped, so a screen may leave some out.
        if (t != null) t.text = value;
    }

    // ---- panels and the back key ----

    private static void Show(GameObject? panel, Action close)
    {
        if (!panel) return;
        panel!.SetActive(true);
        // Tells the back key which action closes this panel; that action is expected to call Hide,
        // which takes the panel off again.
        BackKey.Opened(panel, close);
    }

    private static void Hide(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(false);
        BackKey.Closed(panel);
    }

    private void OnBackKey()
    {
        // During a run the back key pauses, with the same refusals as the pause button; on the
        // start screen it leaves for the list of games.
        if (isPlayButtonClicked) OnPauseButtonClicked();
        else OnExitButtonClicked();
    }

    protected override void Update()
    {
        if (!isPlayButtonClicked) return;
        // Rounded up so that the last moments still read 1: 3.5 seconds left show 4, and 0.4 show
        // 1.
        if (reviveSeconds != null && IconShown(IconRevive))
            reviveSeconds.text = NumberTexts.Of((int)MathF.Ceiling(Math.Max(0f, reviveOfferEnds - Time.time)));
        // The number keys use the power-ups on screen.
        if (Input.GetKeyDown(Key.Digit1)) UsePowerUp(1);
        if (Input.GetKeyDown(Key.Digit2)) UsePowerUp(2);
        if (Input.GetKeyDown(Key.Digit3)) UsePowerUp(3);
        if (Input.GetKeyDown(Key.Digit4)) UsePowerUp(4);
    }
}
