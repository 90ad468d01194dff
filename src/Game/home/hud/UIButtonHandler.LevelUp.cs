using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    public const int RowsOfUnlocks = LevelUnlocks.Rows;
    public const float WipeCover = 40f;

    public GameObject? levelCompletedPanel;
    public Text? textLevelCompletedLevel;
    public GameObject? textYouHaveUnlocked;
    /// <summary>Shown in place of the rows when the level unlocks nothing.</summary>
    public GameObject? levelCompletedCheer;
    /// <summary>The panel's rows of what the new level unlocks, with the wardrobe groups' pictures.</summary>
    public readonly UnlockRows unlockRows = new();
    public Text?[] textUnlockedItem => unlockRows.textUnlockedItem;
    public Image?[] imageUnlockedItem => unlockRows.imageUnlockedItem;
    public GameObject? panelCoinsReward, panelSingleCoins, panelDoubleCoins;
    public Text? textSingleCoinsValue, textDoubleCoinsValue;
    public InventoryItemList inventoryList = new();
    public InventoryWardrobeList inventoryWardrobeList = new();

    private static readonly WaitForSeconds wait1 = new(1f), wait1_5 = new(1.5f), wait3 = new(3f);
    private bool levelUpRunning;
    // Whether this reward panel's coins were already paid (doubled through a video).
    private bool rewardPaid;

    /// <summary>
    /// Stored while a level-up has been earned but its coins not yet taken, so one cut short by quitting,
    /// a crash or a kill is played and paid at the next launch.
    /// </summary>
    public const string LevelUpDueKey = "LevelUpDue";

    public static int SingleReward(int level) => level * 5 + 15;

    private static void MarkLevelUpDue()
    {
        Prefs.SetInt(LevelUpDueKey, 1);
        // Like coins, an earned reward is worth a trip to the disk at once.
        Prefs.Save();
    }

    /// <summary>A level-up left unfinished by the last session plays again when a room opens.</summary>
    private void ResumeDueLevelUp()
    {
        if (Prefs.GetInt(LevelUpDueKey, 0) == 1 && levelUpsToShow == 0 && !levelCrossingPending) XpNextLevel();
    }
    public static int DoubleReward(int level) => level * 10 + 30;

    // The back key is held from the moment a level-up is asked for until its coins are taken, so a
    // press can neither skip the reward nor reach a panel hidden beneath the wipe.
    private readonly object levelUpHold = new();
    private int levelUpsToShow;

    /// <summary>Plays the level-up; one that comes while another is on screen waits for it to be closed.</summary>
    public void XpNextLevel()
    {
        levelUpsToShow++;
        BackKey.Hold(levelUpHold);
        StartCoroutine(LevelUpWhenFree());
    }

    private bool LevelUpOnScreen => levelUpRunning || levelCompletedPanelShown || (panelCoinsReward && panelCoinsReward!.activeSelf);

    private IEnumerator LevelUpWhenFree()
    {
        while (LevelUpOnScreen) yield return null;
        levelUpRunning = true;
        yield return LevelUpSequence();
        levelUpRunning = false;
    }

    private IEnumerator LevelUpSequence()
    {
        var wipe = imageXpFade ? imageXpFade!.transform : null;
        HudLinks.StopPetSound();
        Wipe(wipe, new Vector3(WipeCover, WipeCover, 1f), 1.5f);
        yield return wait1;

        if (xpLevelPanel) xpLevelPanel!.SetActive(true);
        if (XpBar) XpBar!.SetActive(false);
        Wipe(wipe, Vector3.Zero, 1.5f);
        yield return wait1_5;

        var marker = MarkerOf(CurrentLevel);
        if (marker != null)
        {
            StartCoroutine(GlideMiniPlayer(marker));
            CenterOnItem(marker, false);
        }
        yield return wait3;

        Wipe(wipe, new Vector3(WipeCover, WipeCover, 1f), 1.5f);
        yield return wait1;

        OpenLevelCompletedPanel();
        if (xpLevelPanel) xpLevelPanel!.SetActive(false);
        if (XpBar && !ActiveSceneIs(Constants.TOILETROOM)) XpBar!.SetActive(true);
        Wipe(wipe, Vector3.Zero, 1f);
    }

    private static void Wipe(Transform? wipe, Vector3 scale, float seconds)
    {
        if (wipe) Tween.ScaleTo(wipe!, scale, seconds);
    }

    /// <summary>The panel that names the level just completed and up to three things the new level unlocks.</summary>
    internal void OpenLevelCompletedPanel()
    {
        int level = CurrentLevel;
        if (levelCompletedPanel) levelCompletedPanel!.SetActive(true);
        if (textLevelCompletedLevel) textLevelCompletedLevel!.text = (level - 1).ToString(CultureInfo.InvariantCulture);
        int n = unlockRows.Show(level, inventoryList, inventoryWardrobeList);
        if (textYouHaveUnlocked) textYouHaveUnlocked!.SetActive(n > 0);
        if (levelCompletedCheer) levelCompletedCheer!.SetActive(n == 0);
        var panel = levelCompletedPanel ? levelCompletedPanel!.GetComponent<LevelCompletePanel>() : null;
        if (panel != null) panel.maxTimesSoundSouldPlay = n;
    }

    public void OnButton_CloseCompleteXpLevel()
    {
        if (levelCompletedPanel) levelCompletedPanel!.SetActive(false);
        if (textSingleCoinsValue) textSingleCoinsValue!.text = SingleReward(CurrentLevel).ToString(CultureInfo.InvariantCulture);
        rewardPaid = false;
        if (panelCoinsReward) panelCoinsReward!.SetActive(true);
        if (panelSingleCoins) panelSingleCoins!.SetActive(true);
        if (panelDoubleCoins) panelDoubleCoins!.SetActive(false);
    }

    public void OnButton_RewardDoubleCoins()
    {
        var ads = AdvertisementManager.instance;
        if (ads) ads!.ShowDoubleCoinsRewardedVideo();
        else AdvertisementManager.TellNoVideo();
    }

    /// <summary>The doubled reward after a watched video; the panel then pays nothing more on closing.</summary>
    public void OnRewardVideoCompleted()
    {
        if (rewardPaid) return;
        int coins = DoubleReward(CurrentLevel);
        PayCoins(coins);
        rewardPaid = true;
        if (textDoubleCoinsValue) textDoubleCoinsValue!.text = coins.ToString(CultureInfo.InvariantCulture);
        if (panelSingleCoins) panelSingleCoins!.SetActive(false);
        if (panelDoubleCoins) panelDoubleCoins!.SetActive(true);
    }

    public void OnButton_CloseCoinsReward()
    {
        if (!rewardPaid) PayCoins(SingleReward(CurrentLevel));
        rewardPaid = false;
        if (panelCoinsReward) panelCoinsReward!.SetActive(false);
        levelUpsToShow = Math.Max(0, levelUpsToShow - 1);
        if (levelUpsToShow == 0)
        {
            BackKey.Closed(levelUpHold);
            if (!levelCrossingPending) Prefs.DeleteKey(LevelUpDueKey);
        }
        PetIsHappy();
    }

    private static void PayCoins(int coins)
    {
        // No coin burst: the reward panel covers the room.
        HudLinks.PayCoins(coins);
    }
}
