/*
 * Handles the settings drawer with its info and exit panels, the sound and music switches, the
 * outside links, the furniture window and the potion cabinet. The open flags and
 * isMicrophoneEnabled are shared across the class, and handlers check them before acting so that
 * panels do not pile up. The back key enters through OnBackKey, which reuses the button handlers,
 * while the furniture window registers its own back step when it opens. Sound and music states
 * live in Prefs, and their pictures are redrawn from there.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    private static bool InShower => ActiveSceneIs(Constants.BATHROOM) && BathRoom.instance && BathRoom.instance!.isInShower;

    public void OnButton_Settings()
    {
        if (InShower) return;
        PlayButtonSound();
        if (isMicrophoneEnabled || isFurnitureUpgradeWindowOpen || isPotionCabinetOpen) return;
        // Info has to close before the drawer does, because OnButton_Info ignores the press once
        // isSettingsOpen is false.
        if (isInfoPanelOpen) OnButton_Info();
        if (isExitPanelOpen) OnButton_Exit();
        SetSettingsOpen(!isSettingsOpen);
    }

    public void OnButton_Info()
    {
        PlayButtonSound();
        // With the exit question showing, the press swaps it for info instead of toggling, so the
        // two are not shown together.
        if (isExitPanelOpen)
        {
            SetExitOpen(false);
            SetInfoOpen(true);
            return;
        }
        if (!isSettingsOpen || isMicrophoneEnabled) return;
        SetInfoOpen(!isInfoPanelOpen);
    }

    public void OnButton_Exit()
    {
        PlayButtonSound();
        if (isInfoPanelOpen) OnButton_Info();
        if (!isSettingsOpen) return;
        SetExitOpen(!isExitPanelOpen);
    }

    public void OnButton_ExitNo()
    {
        PlayButtonSound();
        if (!isExitPanelOpen) return;
        SetExitOpen(false);
        if (drawerGoesWithTheQuestion) SetSettingsOpen(false);
    }

    public void OnButton_ExitYes()
    {
        PlayButtonSound();
        // Runs before Prefs.Save so that whatever it writes to the store is part of the save; both
        // must come before quitting.
        if (EnergyHandler.instance) EnergyHandler.instance!.GameClosingFunctions();
        Prefs.Save();
        Application.Quit();
    }

    /// <summary>
    /// The room's own back step, when no panel is open: the desktop's way of leaving is to ask
    /// whether to, so the drawer opens with the exit question.
    /// </summary>
    private void OnBackKey()
    {
        if (IsLevelUpPending) return;
        if (!isSettingsOpen)
        {
            OnButton_Settings();
            // OnButton_Settings may refuse, for example in the shower or with the microphone on,
            // so isSettingsOpen is read again here and below; after a refusal no exit question
            // appears.
            drawerGoesWithTheQuestion = isSettingsOpen && !GearUsable;
        }
        if (isSettingsOpen && !isExitPanelOpen) OnButton_Exit();
    }

    /// <summary>
    /// Set when the back key opened the drawer only to ask whether to leave, where the gear cannot
    /// close it again (a walkthrough keeps its buttons off): staying then puts the drawer away too,
    /// or it would be left over the room, holding the microphone and furniture buttons shut.
    /// </summary>
    private bool drawerGoesWithTheQuestion;

    private bool GearUsable =>
        UIButtons_Panel && UIButtons_Panel!.transform.Find(HudBuilder.SettingsButtonName)?.GetComponent<Button>() is { interactable: true };

    public void OnButton_Sound()
    {
        // A missing key counts as off, so the first press turns sound on.
        int sound = Prefs.GetInt(Constants.SOUND, 0);
        if (sound == 1)
        {
            Prefs.SetInt(Constants.SOUND, 0);
            SoundSwitch.MuteAll();
        }
        else if (sound == 0)
        {
            // Stored before the click is played, since PlayButtonSound stays silent until the
            // setting reads 1.
            Prefs.SetInt(Constants.SOUND, 1);
            SoundSwitch.RestoreAll();
            PlayButtonSound();
        }
        RefreshSoundPicture();
    }

    public void OnButton_Music()
    {
        // Read as the music player reads it, so a missing key counts as on.
        int music = Prefs.GetInt(Constants.MUSIC, 1);
        if (music == 1)
        {
            Prefs.SetInt(Constants.MUSIC, 0);
            if (AudioManager.instance) AudioManager.instance!.StopSound();
        }
        else if (music == 0)
        {
            Prefs.SetInt(Constants.MUSIC, 1);
            if (AudioManager.instance) AudioManager.instance!.PlaySound();
            PlayButtonSound();
        }
        RefreshMusicPicture();
    }

    public void OnButton_Rate()
    {
        PlayButtonSound();
        UrlOpener.Current.Open(StoreLinks.Current.RatePage(Store, bundleIdentifier));
    }

    public void OnButton_MoreApps()
    {
        PlayButtonSound();
        // Blanks become plus signs for the link, so "two words" turns into "two+words". The field
        // itself is changed, and a second press finds no blanks left.
        channelName = channelName.Replace(' ', '+');
        UrlOpener.Current.Open(StoreLinks.Current.MoreAppsPage(Store, bundleIdentifier, channelName));
    }

    public void OnButton_PrivacyPolicy() => UrlOpener.Current.Open(StoreLinks.Current.privacyPolicy);

    public void OnButton_FreeCoins()
    {
        var offer = advertisementPanel ? advertisementPanel!.GetComponent<AdvertisementPanel>() : null;
        if (offer != null) offer.Open();
        else SetTrigger(advertisementPanel, PanelAnimations.Open);
    }

    public void OnButton_Fart()
    {
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1)
        {
            ShowItemPurchasePanel("", false, "Wake me up");
            return;
        }
        HudLinks.PetFart();
    }

    public void OnButton_FurnitureUpgrade()
    {
        // These guards apply to closing as well as opening, so a press can leave the window open;
        // CloseFurnitureWindowByKey checks for that.
        if (isMicrophoneEnabled || isSettingsOpen || isPotionCabinetOpen) return;
        PlayButtonSound();
        if (!isFurnitureUpgradeWindowOpen) OpenFurnitureWindow();
        else CloseFurnitureWindow();
    }

    private void OpenFurnitureWindow()
    {
        // On closing, this flag decides whether the pet cheers, so a purchase from an earlier
        // visit must not count.
        isAnythingBought = false;
        if (furnitureUpgradeWindowPanel) furnitureUpgradeWindowPanel!.SetActive(true);
        if (UIButtons_Panel) UIButtons_Panel!.SetActive(false);
        isFurnitureUpgradeWindowOpen = true;
        if (furnitureUpgradeWindowPanel) BackKey.Opened(furnitureUpgradeWindowPanel!, CloseFurnitureWindowByKey);
        SetKitchenButtons(false);
        var pet = HudLinks.PetObject;
        // The pet is put away while the window is up, except in the bedroom, where it is left as
        // it is.
        if (!ActiveSceneIs(Constants.BEDROOM) && pet) pet!.SetActive(false);
    }

    private void CloseFurnitureWindowByKey()
    {
        CloseFurnitureWindowAsItsButtonDoes();
        // Still open means that the button's listeners did not close it or a guard refused; the
        // key then closes it directly.
        if (!isFurnitureUpgradeWindowOpen) return;
        PlayButtonSound();
        CloseFurnitureWindow();
    }

    /// <summary>
    /// Every way of closing the furniture window (its close button, the back key) goes through the
    /// room's furniture button, so the room brings back what it put away for the window.
    /// </summary>
    public void CloseFurnitureWindowAsItsButtonDoes()
    {
        if (!isFurnitureUpgradeWindowOpen) return;
        // Invoking the button runs whatever the room attached to it; with no button or no
        // listeners the toggle is called directly instead.
        var button = furnitureButton ? furnitureButton!.GetComponent<Button>() : null;
        if (button != null && button.onClick.listenerCount > 0) button.onClick.Invoke();
        else OnButton_FurnitureUpgrade();
    }

    private void CloseFurnitureWindow()
    {
        if (furnitureUpgradeWindowPanel)
        {
            furnitureUpgradeWindowPanel!.SetActive(false);
            BackKey.Closed(furnitureUpgradeWindowPanel);
        }
        if (UIButtons_Panel) UIButtons_Panel!.SetActive(true);
        isFurnitureUpgradeWindowOpen = false;
        SetKitchenButtons(true);
        var pet = HudLinks.PetObject;
        // A sleeping pet is not brought back here and does not cheer, even after a purchase.
        if (Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1 || !pet) return;
        pet!.SetActive(true);
        if (isAnythingBought && !ActiveSceneIs(Constants.BEDROOM)) PetIsHappy();
    }

    public void OnButton_PotionCabinet()
    {
        PlayButtonSound();
        // Opening needs everything else closed, but closing needs only the cabinet's own flag, so
        // it can be shut even while a message panel is up.
        bool nothingOpen = !isMicrophoneEnabled && !isSettingsOpen && !isFurnitureUpgradeWindowOpen && !isPotionCabinetOpen && !isPurchaseItemPanelOpen;
        if (nothingOpen) SetPotionCabinetOpen(true);
        else if (isPotionCabinetOpen) SetPotionCabinetOpen(false);
    }

    private static void SetKitchenButtons(bool shown)
    {
        // Does nothing outside the kitchen, so the furniture window can call it from any room.
        if (!ActiveSceneIs(Constants.KITCHENROOM) || !KitchenRoom.instance) return;
        var buttons = KitchenRoom.instance!.panelButtons;
        if (buttons) buttons!.SetActive(shown);
    }

    public void PlayButtonSound()
    {
        if (Prefs.GetInt(Constants.SOUND, 0) != 1 || !audioSource) return;
        if (AudioManager.instance) audioSource!.PlayOneShot(AudioManager.instance!.buttonClick);
    }

    /// <summary>The pet's little cheer after a purchase or a reward.</summary>
    private static void PetIsHappy() => HudLinks.PetHappy();

    private void RefreshSoundPicture() =>
        SetPicture(soundButton, Prefs.GetInt(Constants.SOUND, 0) == 1 ? spriteSoundOn : spriteSoundOff);

    private void RefreshMusicPicture() =>
        SetPicture(musicButton, Prefs.GetInt(Constants.MUSIC, 1) == 1 ? spriteMusicOn : spriteMusicOff);

    private static void SetPicture(GameObject? button, Texture? picture)
    {
        if (button && button!.GetComponent<Image>() is { } image) image.sprite = picture;
    }
}
