/*
 * Drives the real scenes through a table of things that can be open and checks what one press of
 * Escape does to them. The constructor boots the game; the theory then finds its row by name,
 * loads the row's scene, opens the thing and compares all rows of that scene before and after the
 * press. The number of back steps held by BackKey is compared as well, so a panel that closes
 * without giving up its step is caught. A second test presses Escape all through a level-up. The
 * helpers below the table bring the games and panels into the states that the rows need.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>
/// Every panel, drawer and window of the game against the back key, in the real scenes. A row opens
/// one thing; one press of Escape must close exactly that one and open nothing else. A row marked
/// <see cref="Row.Holds"/> is something a press must not cut short (the level-up): it stays, and
/// nothing opens beneath it.
///
/// A new panel joins with one line in <see cref="Rows"/>: its name, the scene it lives in, how a
/// player opens it and how to tell that it is open (its flag or its picture on screen).
/// </summary>
public class BackKeyTableTests : GameTest
{
    /// <summary>
    /// Open runs once, after the scene has loaded. IsOpen is also asked for the other rows of the
    /// same scene, before anything is opened and again after the press, so it must give an answer
    /// while its thing is closed and must not change anything.
    /// </summary>
    public sealed record Row(string Name, string Scene, Action<BackKeyTableTests> Open, Func<BackKeyTableTests, bool> IsOpen, bool Holds = false)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Names must be unique, because the theory looks a row up by its name. A thing that lies over
    /// another opens both in turn, as the information panel does with the settings drawer; the
    /// lower one has its own row, so the test sees if the press wrongly closes it too. Where a flag
    /// and a picture are joined with "or", both must be gone before the thing counts as closed. The
    /// rows share one static array, but their lambdas get the test instance passed in and fetch the
    /// scene's objects when called, so nothing is kept from an earlier scene.
    /// </summary>
    public static readonly Row[] Rows =
    {
        new("settings drawer", Constants.LIVINGROOM, t => t.Hud.OnButton_Settings(), t => t.Hud.isSettingsOpen || t.Shown(t.Hud.settingsPanel)),
        new("information panel", Constants.LIVINGROOM, t => { t.Hud.OnButton_Settings(); t.Hud.OnButton_Info(); }, t => t.Hud.isInfoPanelOpen || t.Shown(t.Hud.infoPanel)),
        new("exit question", Constants.LIVINGROOM, t => { t.Hud.OnButton_Settings(); t.Hud.OnButton_Exit(); }, t => t.Hud.isExitPanelOpen || t.Shown(t.Hud.exitPanel)),
        new("message panel", Constants.LIVINGROOM, t => t.Hud.ShowItemPurchasePanel("", false, "Wake me up"), t => t.Hud.isPurchaseItemPanelOpen || t.Shown(t.Hud.purchaseItemPanel)),
        new("purchase question", Constants.GYMROOM, t => t.Hud.OnButton_LoadLevel(Constants.STAGEROOM), t => t.Hud.isPurchaseItemPanelOpen || t.Shown(t.Hud.purchaseItemPanel)),
        new("free-coins offer", Constants.LIVINGROOM, t => t.Hud.OnButton_FreeCoins(), t => t.Shown(t.Hud.advertisementPanel)),
        new("furniture window", Constants.LIVINGROOM, t => t.Hud.OnButton_FurnitureUpgrade(), t => t.Hud.isFurnitureUpgradeWindowOpen || t.Hud.furnitureUpgradeWindowPanel!.activeSelf),
        new("potion cabinet", Constants.KITCHENROOM, t => t.Hud.OnButton_PotionCabinet(), t => t.Hud.isPotionCabinetOpen || t.Shown(t.Hud.potionCabinet)),
        new("message over the potion cabinet", Constants.KITCHENROOM, t => { t.Hud.OnButton_PotionCabinet(); t.Hud.OnButton_PotionHungry(); }, t => t.Hud.isPurchaseItemPanelOpen),
        new("food shelf", Constants.FOOD_SHOP, t => FoodShop.instance!.OnButton_Fruits(), t => FoodShop.instance!.panelFruitsAndVegetables!.activeSelf),
        new("food shop message", Constants.FOOD_SHOP, t => FoodShop.instance!.OnButton_MainMeal(),
            t => t.Shown(FoodShop.instance!.panelMessage) && FoodShop.instance.panelBackground!.activeSelf),
        new("food shop message over a shelf", Constants.FOOD_SHOP, t =>
        {
            // Opens the baby food shelf first, so that the message comes up with the shelf still
            // beneath it. The press must then take only the message.
            var shop = FoodShop.instance!;
            shop.OnButton_BabyFood();
            // OnButton_BuyFood takes no argument, so a food button is selected beforehand, as a
            // player's click would leave it.
            EventSystem.current.SetSelectedGameObject(shop.buttonsBabyFood[0]);
            shop.OnButton_BuyFood();
        },
            t => t.Shown(FoodShop.instance!.panelMessage) && FoodShop.instance.panelBabyFood!.activeSelf),
        new("level-up wipe", Constants.LIVINGROOM, t => t.LevelUpUntil(() => t.WipeScale > 5f), t => t.WipeScale > 0f && !t.Hud.xpLevelPanelShown, Holds: true),
        new("level strip", Constants.LIVINGROOM, t => t.LevelUpUntil(() => t.Hud.xpLevelPanelShown, 1f), t => t.Hud.xpLevelPanelShown, Holds: true),
        new("level-completed panel", Constants.LIVINGROOM, t => t.LevelUpUntil(() => t.Hud.levelCompletedPanelShown, 0.5f), t => t.Hud.levelCompletedPanelShown, Holds: true),
        new("level-up coin reward", Constants.LIVINGROOM, t => { t.LevelUpUntil(() => t.Hud.levelCompletedPanelShown); t.Hud.OnButton_CloseCompleteXpLevel(); }, t => t.Hud.panelCoinsReward!.activeSelf, Holds: true),
        new("level rewards panel", Constants.LEVELS_ROOM, t => LevelsRoom.instance!.OnButton_OpenLevelRewards(3), t => LevelsRoom.instance!.panelLevelRewards!.activeSelf),
        new("level-up over the potion cabinet", Constants.KITCHENROOM, t => t.LevelUpOverCabinet(), t => t.Hud.panelCoinsReward!.activeSelf, Holds: true),
        new("snake how-to-play page", Constants.MINI_GAME_2, t => Snake.OnButton_Instructions(), t => Snake.instructionsPanel!.activeSelf),
        new("snake best-score page", Constants.MINI_GAME_2, t => Snake.OnButton_HighScore(), t => Snake.highScorePanel!.activeSelf),
        new("snake pause panel", Constants.MINI_GAME_2, t => t.PauseRunningSnake(), t => Snake.pausePanel!.activeSelf),
        new("snake give-up question", Constants.MINI_GAME_2, t => { t.PauseRunningSnake(); Snake.OnButton_Quit(); }, t => Snake.quitPanel!.activeSelf),
        new("snake exit question", Constants.MINI_GAME_2, t => Snake.OpenExitPanel(), t => Snake.exitPanel!.activeSelf),
        // Closing, the shower gives up its back step at once and takes the set down under the circle.
        new("shower set", Constants.BATHROOM, t => BathRoom.instance!.OnButton_Shower(), t => BathRoom.instance!.isInShower && BackKey.IsOpen(BathRoom.instance)),
        new("gag drawer", Constants.LIVINGROOM, t => LivingRoom.instance!.OnButton_OpenAnimations(), t => LivingRoom.instance!.isAnimationsOpen),
        new("wheel of fortune", Constants.LIVINGROOM, t => LivingRoom.instance!.OnRewardVideoCompleted(),
            t => LivingRoom.instance!.isWheelOfFortunePanelActive && LivingRoom.instance.wheelOfFortune!.activeSelf && LivingRoom.instance.canSpin),
        new("spinning wheel", Constants.LIVINGROOM, t => { LivingRoom.instance!.OnRewardVideoCompleted(); LivingRoom.instance.OnButton_Spin(); },
            t => LivingRoom.instance!.isWheelOfFortunePanelActive && !LivingRoom.instance.canSpin, Holds: true),
        new("wheel prize", Constants.LIVINGROOM, t => t.SpinWheelToItsPrize(),
            t => LivingRoom.instance!.isWheelOfFortunePanelActive && LivingRoom.instance.panelPrizeReceived!.transform.localScale.X > 0.5f),
        new("puzzle picture", Constants.PUZZLE, t => PuzzleUIManager.instance!.OnButton_PickImage(0), t => PuzzleUIManager.instance!.panelInGameUI!.activeSelf),
        new("skip-sleep panel", Constants.BEDROOM, t => BedRoom.instance!.OnButton_Sleep(), t => BedRoom.instance!.panelSkipSleep!.transform.localScale.X > 0.5f),
        new("board of performances", Constants.STAGEROOM, t => PerformancesPanel.instance!.OnButton_Toggle(), t => PerformancesPanel.instance!.isOpen),
        new("talk-back voice", Constants.LIVINGROOM, t => t.StartListening(), t => VoiceRecording.instance!.isRecording || t.Hud.isMicrophoneEnabled),
        new("house interstitial with its close button", Constants.LIVINGROOM, t => t.PresentAdvert(HouseAdKind.Interstitial, HouseAdScreen.CloseButtonSeconds + 0.1f), t => t.AdvertShown(HouseAdKind.Interstitial, closable: true)),
        new("house interstitial before its close button", Constants.LIVINGROOM, t => t.PresentAdvert(HouseAdKind.Interstitial, 0f), t => t.AdvertShown(HouseAdKind.Interstitial, closable: false), Holds: true),
        new("unfinished rewarded video", Constants.LIVINGROOM, t => t.PresentAdvert(HouseAdKind.RewardedVideo, 0f), t => t.AdvertShown(HouseAdKind.RewardedVideo, closable: true)),
        new("progress-cannot-be-saved panel at closing", Constants.LIVINGROOM, t => SaveBeforeClosePanel.Show("the disk is full"), t => SaveBeforeClosePanel.IsShown),
        new("hub's unopened store link", Constants.MINIGAMES, t => t.OpenAStoreLinkThatFails(), t => GameObject.FindObjectOfType<MiniGames>()!.linkProblemPanel!.activeSelf),
        new("living room walkthrough's words", Constants.TUTORIAL, t => t.Walkthrough.Say(Tutorial.AwesomeText), t => t.Shown(t.Walkthrough.tutorialText)),
        new("bathroom walkthrough's words", Constants.BATHROOM_TUTORIAL, t => t.Walkthrough.Say(Tutorial.GreatText), t => t.Shown(t.Walkthrough.tutorialText)),
        new("furniture window of the walkthrough", Constants.TUTORIAL, t => t.Hud.OnButton_FurnitureUpgrade(), t => t.Hud.isFurnitureUpgradeWindowOpen),
        new("submarine menu", Constants.MINI_GAME_1, t => Submarine.OnMenuButtonClicked(), t => Submarine.menuPanel!.activeSelf),
        new("submarine missions page", Constants.MINI_GAME_1, t => { Submarine.OnMenuButtonClicked(); Submarine.OnMissionsButtonClicked(); }, t => Submarine.missionsPanel!.activeSelf),
        new("submarine shop", Constants.MINI_GAME_1, t => { Submarine.OnMenuButtonClicked(); Submarine.OnShopButtonClicked(); }, t => Submarine.shopPanel!.activeSelf),
        new("submarine how-to-play page", Constants.MINI_GAME_1, t => { Submarine.OnMenuButtonClicked(); Submarine.OnHowToUseButtonClicked(); }, t => Submarine.howToUsePanel!.activeSelf),
        new("submarine about page", Constants.MINI_GAME_1, t => { Submarine.OnMenuButtonClicked(); Submarine.OnButtonInfoClicked(); }, t => Submarine.infoPanel!.activeSelf),
        new("submarine exit question", Constants.MINI_GAME_1, t => Submarine.OpenExitPanel(), t => Submarine.exitPanel!.activeSelf),
        new("submarine pause panel", Constants.MINI_GAME_1, t => t.PauseRunningSubmarine(), t => Submarine.pausePanel!.activeSelf && Submarine.resumeButton!.interactable),
        new("submarine start-screen question", Constants.MINI_GAME_1, t => { t.PauseRunningSubmarine(); Submarine.ShowConfirmationWindow(); }, t => Submarine.confirmationPanel!.activeSelf),
        new("submarine finish screen", Constants.MINI_GAME_1, t => t.FinishSubmarineRun(), t => Submarine.pausePanel!.activeSelf && !Submarine.resumeButton!.interactable, Holds: true),
        new("memory level choice", Constants.MINI_GAME_4, t => Memory.OnButton_Play(), t => Memory.selectModePanel!.activeSelf),
        new("memory how-to-play page", Constants.MINI_GAME_4, t => Memory.OnButton_Info(), t => Memory.infoPanel!.activeSelf),
        new("memory give-up question", Constants.MINI_GAME_4, t => { t.DealMemory(); Memory.OnButton_Quit(); }, t => Memory.quitPanel!.activeSelf),
        new("memory exit question", Constants.MINI_GAME_4, t => Memory.OpenExitPanel(), t => Memory.exitPanel!.activeSelf),
        new("memory won panel", Constants.MINI_GAME_4, t => { t.DealMemory(); MiniGame4GameManager.instance!.performGameOverActions(); }, t => Memory.gameWonPanel!.activeSelf),
        new("paddle how-to-play page", Constants.MINI_GAME_5, t => Paddle.OnButton_Instruction(), t => Paddle.instructionsPanel!.activeSelf),
        new("paddle opponent choice", Constants.MINI_GAME_5, t => Paddle.OnButton_Play(), t => Paddle.selectModePanel!.activeSelf),
        new("paddle difficulty choice", Constants.MINI_GAME_5, t => { Paddle.OnButton_Play(); Paddle.OnButton_Ai(); }, t => Paddle.aiChoseDifficultyPanel!.activeSelf),
        new("paddle pause panel", Constants.MINI_GAME_5, t => { Paddle.OnButton_2Players(); Paddle.OnButton_Pause(); }, t => Paddle.pausePanel!.activeSelf),
        new("paddle give-up question", Constants.MINI_GAME_5, t => { Paddle.OnButton_2Players(); Paddle.OnButton_Pause(); Paddle.OnButton_Quit(); }, t => Paddle.quitPanel!.activeSelf),
        new("paddle exit question", Constants.MINI_GAME_5, t => Paddle.OpenExitPanel(), t => Paddle.exitPanel!.activeSelf),
        new("paddle end panel", Constants.MINI_GAME_5, t => { Paddle.OnButton_Easy(); MiniGame5GameManager.instance!.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.topPaddle); },
            t => Paddle.gameOverPanel!.activeSelf),
        new("colouring book sound panel", Persistent.MAIN_MENU_SCENE_NAME, t => BookMenu.ToggleSoundPanel(), t => BookMenu.IsSoundPanelOpen),
        new("leave-the-picture question", Persistent.PAINT_PIC_SCENE_NAME, t => BookUi.OnButton_Exit(), t => BookUi.isExitDialogShown),
        new("gallery picture menu", Persistent.GALLERY_SCENE_NAME, t => Gallery.Select(Path.Combine(PictureFiles.Folder, "imagevezazoz_1_1.png")), t => Gallery.isContextMenuOpen),
        new("colour picker", Persistent.PAINT_PIC_SCENE_NAME, t => BookUi.ColorPickerToggle(), t => BookUi.isColorPickerShown),
        // The brush sizes are part of the brush tool, not a window: the back key passes them by and asks to leave.
        new("falling-blocks pause panel", Constants.MINI_GAME_3, t => t.PauseFallingBlocks(), t => Blocks.pausePanel!.activeSelf),
        new("falling-blocks give-up question", Constants.MINI_GAME_3, t => { t.PauseFallingBlocks(); Blocks.OnButton_Quit(); }, t => Blocks.quitPanel!.activeSelf),
        new("falling-blocks exit question", Constants.MINI_GAME_3, t => Blocks.OpenExitPanel(), t => Blocks.exitPanel!.activeSelf),
    };

    /// <summary>A desktop without a browser: a link's address is only reported.</summary>
    private sealed class NoBrowser : IUrlOpener
    {
        /// <summary>
        /// Reports the failure and returns false, so a click on a link ends in the game's own
        /// message and no browser starts during a test.
        /// </summary>
        public bool Open(string url)
        {
            UrlOpener.ReportFailure(new UrlFailure(url, onClipboard: false));
            return false;
        }
    }

    /// <summary>
    /// The opener has to be swapped before the link is pressed. The frame afterwards gives the hub
    /// time to show its panel.
    /// </summary>
    internal void OpenAStoreLinkThatFails()
    {
        UrlOpener.Current = new NoBrowser();
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_OpenApp(MiniGamesScene.OtherApps[0]);
        run.Frame();
    }

    /// <summary>
    /// Hands the theory plain names instead of the rows. A row holds delegates, which xUnit cannot
    /// serialise, while strings let it list each row as a case of its own.
    /// </summary>
    public static TheoryData<string> RowNames
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows) names.Add(row.Name);
            return names;
        }
    }

    /// <summary>
    /// Runs before each case, since xUnit creates a new instance every time. The static instances
    /// would otherwise carry objects over from an earlier test in the same process, so they are
    /// cleared before the scenes are registered and the boot scene gets its first frames.
    /// </summary>
    public BackKeyTableTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    /// <summary>
    /// Looked up at each use and not stored, so it follows the instance of the moment when scenes
    /// change. The same holds for the other accessors here.
    /// </summary>
    public UIButtonHandler Hud => UIButtonHandler.instance!;

    /// <summary>
    /// Finds something only while a scene with a walkthrough is loaded, so only rows of such scenes
    /// may use it.
    /// </summary>
    public Tutorial Walkthrough => GameObject.FindObjectOfType<Tutorial>()!;

    /// <summary>
    /// False when there is no advert screen or it is not showing. Kind and close button must both
    /// match, so the two interstitial rows can't be open at once: the same advert counts for one
    /// row before its button appears and for the other after.
    /// </summary>
    public bool AdvertShown(HouseAdKind kind, bool closable) =>
        HouseAdScreen.instance is { IsShowing: true } screen && screen.Kind == kind && screen.CanClose == closable;

    /// <summary>A stand-in network's advert over the room, on screen for <paramref name="seconds"/>.</summary>
    internal void PresentAdvert(HouseAdKind kind, float seconds)
    {
        // The callback for the advert's outcome does nothing, because these rows only look at the
        // screen. With 0 seconds the advert stays at its very start, before an interstitial's
        // close button.
        HouseAdScreen.Present(kind, HouseFirstNetwork.Look, _ => { });
        run.RunFor(seconds);
    }

    public bool Shown(GameObject? panel) => PanelAnimations.IsShown(panel);

    /// <summary>
    /// The size of the wipe picture, where 0 means that no wipe is under way. The wipe row waits
    /// until it is above 5, well into the growth, but counts it as open from anything above 0.
    /// </summary>
    public float WipeScale => Hud.imageXpFade!.transform.localScale.X;

    /// <summary>Crosses from level 2 to 3 and plays the sequence until <paramref name="reached"/>, then a little more.</summary>
    internal void LevelUpUntil(Func<bool> reached, float thenSeconds = 0f)
    {
        // The points are set directly to just below the next level, and the step over it goes
        // through the game's own method: 290 + 15 = 305. Setting 305 directly would skip the call
        // that starts the sequence.
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        XpLevel.instance!.IncreaseXpValue(15);
        RunUntil(reached);
        // The extra time moves past the moment in which the state was first reached, so that the
        // press meets a panel that has been up for a while.
        run.RunFor(thenSeconds);
    }

    /// <summary>A potion used from the open cabinet raises the level; the reward then covers the cabinet.</summary>
    internal void LevelUpOverCabinet()
    {
        // Starts at 295, close enough to the next level for a single potion to cross it. The
        // potion must be marked as unlocked, because using a locked one brings up the message
        // panel, as another row relies on.
        Prefs.SetInt(Constants.XP_LEVEL, 295);
        Prefs.SetInt(Constants.POTION_HUNGRY + UIButtonHandler.UnlockedSuffix, 1);
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, 20f);
        Hud.OnButton_PotionCabinet();
        Hud.OnButton_PotionHungry();
        // The reward comes only after the level-completed panel is closed by its button, so the
        // sequence has to play up to that panel first.
        RunUntil(() => Hud.levelCompletedPanelShown);
        Hud.OnButton_CloseCompleteXpLevel();
    }

    /// <summary>Opens the wheel of fortune, spins it and waits until the prize is shown.</summary>
    internal void SpinWheelToItsPrize()
    {
        LivingRoom.instance!.OnRewardVideoCompleted();
        LivingRoom.instance.OnButton_Spin();
        // Runs slightly past the moment at which the spin pays out, since the prize is not up
        // while the wheel still turns.
        run.RunFor(LivingRoom.SpinPaysAfter + 0.2f, 0.05f);
    }

    private static MainMenuController BookMenu => GameObject.FindObjectOfType<MainMenuController>()!;
    private static UIManager BookUi => GameObject.FindObjectOfType<UIManager>()!;
    private static GalleryController Gallery => GameObject.FindObjectOfType<GalleryController>()!;

    private static MiniGame3UIManager Blocks => MiniGame3UIManager.instance!;

    /// <summary>Starts falling blocks and pauses it.</summary>
    internal void PauseFallingBlocks()
    {
        // The frames between the two buttons let the game get going, so that there is a running
        // game to pause.
        Blocks.OnButton_Play();
        run.Frames(2);
        Blocks.OnButton_Pause();
    }

    private static MiniGame2UIManager Snake => MiniGame2UIManager.instance!;

    /// <summary>Starts a snake with a touch on the lawn and pauses it.</summary>
    internal void PauseRunningSnake()
    {
        Snake.OnButton_Play();
        run.Frames(2);
        // The snake sets off only with this touch; pausing straight after Play would not meet a
        // running snake.
        run.Tap(new Vector2(360, 420));
        Snake.OnButton_Pause();
    }

    private static MiniGame1GUIManager Submarine => MiniGame1GUIManager.instance!;

    /// <summary>Play (its tap is the scene's first touch), then the pause button.</summary>
    internal void PauseRunningSubmarine()
    {
        Submarine.OnPlayButtonClicked();
        run.Tap(new Vector2(400, 300));
        Submarine.OnPauseButtonClicked();
    }

    /// <summary>A run that hits a rock with no revive owned, up to its finish screen.</summary>
    internal void FinishSubmarineRun()
    {
        Submarine.OnPlayButtonClicked();
        run.Tap(new Vector2(400, 300));
        // The rock is made by hand and passed straight to the player's collision method. The crash
        // thus comes at once and doesn't depend on what the course puts in the way.
        var rock = new GameObject("Rock");
        // The tag must be set before the collision is reported, since it marks the object as an
        // obstacle.
        rock.tag = MiniGame1Tags.Obstacle;
        var box = rock.AddComponent<BoxCollider2D>();
        MiniGame1PlayerManager.instance!.OnTriggerEnter2D(box);
        // The finish screen follows the crash after a delay, so the run goes on until just beyond
        // it.
        run.RunFor(MiniGame1GUIManager.FinishAfterCrash + 0.2f);
    }

    private static MiniGame4UIManager Memory => MiniGame4UIManager.instance!;
    private static MiniGame5UIManager Paddle => MiniGame5UIManager.instance!;

    /// <summary>An easy memory game, dealt and turned face down.</summary>
    internal void DealMemory()
    {
        Memory.OnButton_Play();
        Memory.OnButton_Easy();
        // The cards lie open for the length of the preview. The extra tenth of a second takes the
        // game past it.
        run.RunFor(MemoryRules.PreviewSeconds(MiniGame4GameManager.GAMEMODE.EASY) + 0.1f);
    }

    /// <summary>The pet listens to a microphone that hears a second of silence.</summary>
    internal void StartListening()
    {
        // 44100 zero samples at 44100 per second make the one second of silence. Microphone and
        // permissions are replaced before the button is pressed, so the test touches no real
        // device.
        Microphone.Use(new FileMicrophone(new float[44100], 44100));
        Permissions.Current = new DesktopPermissions();
        run.RunFor(1.1f);
        Hud.OnButton_Microphone();
    }

    /// <summary>
    /// Asks before running a frame, so a state already reached costs no time. Each round counts as
    /// a sixtieth of a second, and after about 900 rounds the test fails instead of hanging.
    /// </summary>
    private void RunUntil(Func<bool> reached, float maxSeconds = 15f)
    {
        for (float t = 0; !reached(); t += 1f / 60f)
        {
            Assert.True(t < maxSeconds, "never got there");
            run.Frame();
        }
    }

    /// <summary>Frames for every panel's opening or closing animation to settle.</summary>
    private void Settle() => run.Frames(30);

    /// <summary>
    /// Keeps the order of the rows given, so two snapshots of the same array can be compared index
    /// by index.
    /// </summary>
    private bool[] Snapshot(Row[] rows) => rows.Select(r => r.IsOpen(this)).ToArray();

    /// <summary>
    /// The heart of the table: one case per row, each with a freshly booted game. It fails if the
    /// press closes too much or too little, opens something, leaves the scene or asks to quit.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void Escape_closes_exactly_the_one_opened_last(string name)
    {
        // Single throws when a name is missing or stands in the table twice, so a copied row can't
        // silently test the wrong thing.
        var row = Rows.Single(r => r.Name == name);
        // Includes the row itself, which the comparison below tells apart by reference.
        var sameScene = Rows.Where(r => r.Scene == row.Scene).ToArray();
        SceneManager.LoadScene(row.Scene);
        run.Frames(3);
        // The scene must start with nothing open. Otherwise a row could pass as opened without its
        // Open having done anything.
        Assert.All(sameScene, r => Assert.False(r.IsOpen(this), r.Name + " is open before anything was pressed"));

        row.Open(this);
        Settle();
        Assert.True(row.IsOpen(this), name + " did not open");
        // Taken after the panel has settled, so things opened on the way to it are recorded as
        // open too. The count on the next line is taken at the same moment.
        var before = Snapshot(sameScene);
        int layersBefore = BackKey.OpenCount;

        run.backend.PressKey(Key.Escape);
        run.Frame();
        // Long enough for a closing panel to leave the screen, short enough that a level-up is still in the same step.
        run.Frames(15);

        var after = Snapshot(sameScene);
        for (int i = 0; i < sameScene.Length; i++)
        {
            // What was closed must stay closed. What was open stays open, unless it is the tested
            // row and that row does not hold. If the drawer and the information panel are both
            // open, the press must leave true for the drawer and false for the panel; for a
            // holding row, the whole snapshot must stay the same.
            bool expected = before[i] && (row.Holds || !ReferenceEquals(sameScene[i], row));
            Assert.True(expected == after[i], $"after Escape on the {name}, the {sameScene[i].Name} is {(after[i] ? "open" : "closed")}");
        }
        // One press uses up exactly one back step, or none when the row holds. This catches a step
        // left behind by a panel that has already gone from the screen.
        Assert.Equal(row.Holds ? layersBefore : layersBefore - 1, BackKey.OpenCount);
        // With nothing left to close, Escape may lead out of a scene or the game, so a press that
        // goes through to that level shows here.
        Assert.Equal(row.Scene, SceneManager.GetActiveScene().name);
        Assert.False(Application.isQuitRequested);
    }

    /// <summary>
    /// Covers the moments between the steps of the sequence, which the table's rows with their
    /// single press do not reach.
    /// </summary>
    [Fact]
    public void Escape_pressed_all_through_a_level_up_leaves_nothing_open_and_the_reward_is_taken_by_its_button()
    {
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        XpLevel.instance!.IncreaseXpValue(15);
        // 600 frames with a press on every seventh, from frame 0 to 595, make 86 presses spread
        // over the wipe, the level strip and the completed panel.
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            if (frame % 7 == 0) run.backend.PressKey(Key.Escape);
            run.Frame();
        }
        // After all those presses the panel must still be waiting for its button.
        Assert.True(Hud.levelCompletedPanelShown);
        Hud.OnButton_CloseCompleteXpLevel();
        // The coin reward gets a press of its own, because it only appears once the completed
        // panel has been closed.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(Hud.panelCoinsReward!.activeSelf);
        Hud.OnButton_CloseCoinsReward();
        Settle();

        // Exactly one reward for level 3: the presses must neither have lost it nor paid it twice.
        Assert.Equal(UIButtonHandler.SingleReward(3), Prefs.GetInt(Constants.COINS));
        // Uses the living room rows of the table once more, so a panel added there is checked here
        // as well. The step count on the next line must also be back at zero.
        Assert.All(Rows.Where(r => r.Scene == Constants.LIVINGROOM), r => Assert.False(r.IsOpen(this), r.Name + " is open"));
        Assert.Equal(0, BackKey.OpenCount);
    }
}
