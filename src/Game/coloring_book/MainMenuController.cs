namespace PetHouse.ColoringBook;

/// <summary>
/// The colouring book's main menu: the way to the pictures, the gallery and a blank page (each
/// press a small lift for the living room's energy), the music and effects switches in the sound
/// panel, and the way back to the house.
/// </summary>
public class MainMenuController : Behaviour
{
    public const float EnergyPerVisit = 15f;
    public const string SoundPanelOpen = "isOpen";

    public Persistent? persistent;
    public Texture? musicOnSprite, musicOffSprite, sfxOnSprite, sfxOffSprite;
    public Image? musicBtn, sfxBtn;
    public Animator? soundPanel;
    public GameObject? LoadingRaycaster;
    public AsyncOperation? async;

    protected override void Start()
    {
        persistent = Persistent.Find();
        var sounds = ColoringBookAudioManager.instance;
        if (sounds)
        {
            if (musicBtn) musicBtn!.sprite = sounds!.savedBackgroundVol == sounds.startBackgroundVol ? musicOnSprite : musicOffSprite;
            if (sfxBtn) sfxBtn!.sprite = sounds!.savedSfxVol == sounds.startSfxVol ? sfxOnSprite : sfxOffSprite;
        }
        BackKey.SetSceneStep(OnButton_Exit);
        // The blank page is one tap away: it is got ready while the menu is up.
        PaintingCanvas.PrepareBlankPage(this);
    }

    protected override void LateUpdate() => LoadingDisplay.Show(LoadingRaycaster, async);

    public void LoadScene(string sceneName)
    {
        AddLivingRoomEnergy();
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(sceneName);
    }

    public void CreateOwn()
    {
        AddLivingRoomEnergy();
        ColoringBookAudioManager.Click();
        if (persistent) persistent!.SetSelectedImageAndPaint(0);
    }

    private static void AddLivingRoomEnergy()
    {
        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, EnergyPerVisit);
    }

    public void ToggleMusic()
    {
        var sounds = ColoringBookAudioManager.instance;
        if (sounds) sounds!.ToggleBackgroundMute();
        if (musicBtn) musicBtn!.sprite = musicBtn.sprite == musicOnSprite ? musicOffSprite : musicOnSprite;
    }

    public void ToggleSfx()
    {
        var sounds = ColoringBookAudioManager.instance;
        if (sounds) sounds!.ToggleSfxMute();
        if (sfxBtn) sfxBtn!.sprite = sfxBtn.sprite == sfxOnSprite ? sfxOffSprite : sfxOnSprite;
    }

    public bool IsSoundPanelOpen => soundPanel && soundPanel!.GetBool(SoundPanelOpen);

    public void ToggleSoundPanel()
    {
        if (!soundPanel) return;
        bool open = !soundPanel!.GetBool(SoundPanelOpen);
        soundPanel.SetBool(SoundPanelOpen, open);
        if (open) BackKey.Opened(soundPanel, ToggleSoundPanel);
        else BackKey.Closed(soundPanel);
    }

    /// <summary>Back to the living room in the background; a second press while it loads is ignored.</summary>
    public void OnButton_Exit()
    {
        if (async != null) return;
        async = SceneManager.LoadSceneAsync(Constants.LIVINGROOM);
    }
}
