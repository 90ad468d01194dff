using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The levels map's buttons: a level marker opens the panel of what that level unlocks (veiled for
/// a level not reached yet), and the map closes back to the room that opened it.
/// </summary>
public class LevelsRoom : Behaviour
{
    /// <summary>The catalogues list unlocks up to this level.</summary>
    public const int LastListedLevel = 60;

    public static LevelsRoom? instance;

    public InventoryItemList inventoryList = new();
    public InventoryWardrobeList inventoryWardrobeList = new();
    public GameObject? panelLevelRewards;
    public Text? textLevel;
    /// <summary>The panel's rows of what a level unlocks, with the wardrobe groups' pictures.</summary>
    public readonly UnlockRows unlockRows = new();
    public Text?[] textUnlockedItem => unlockRows.textUnlockedItem;
    public Image?[] imageUnlockedItem => unlockRows.imageUnlockedItem;
    public GameObject? imageFade;
    /// <summary>Shown in place of the rows for a level that unlocks nothing.</summary>
    public GameObject? textNothing;

    protected override void Awake() => instance = this;

    protected override void Start() => BackKey.SetSceneStep(OnButton_CloseLevelsRoom);

    private static int StoredLevel => Math.Max(0, Prefs.GetInt(Constants.XP_LEVEL, 0) / 100);

    public void OnButton_OpenLevelRewards(int level)
    {
        if (level > LastListedLevel)
        {
            for (int i = 0; i < LevelUnlocks.Rows; i++) unlockRows.ShowRow(i, false);
            return;
        }
        if (textLevel) textLevel!.text = level.ToString(CultureInfo.InvariantCulture);
        int rows = unlockRows.Show(level, inventoryList, inventoryWardrobeList);
        if (textNothing) textNothing!.SetActive(rows == 0);
        if (imageFade) imageFade!.SetActive(StoredLevel < level);
        if (panelLevelRewards)
        {
            panelLevelRewards!.SetActive(true);
            BackKey.Opened(panelLevelRewards, OnButton_CloseRewardsPanel);
        }
    }

    public void OnButton_CloseRewardsPanel()
    {
        if (!panelLevelRewards) return;
        panelLevelRewards!.SetActive(false);
        BackKey.Closed(panelLevelRewards);
    }

    public void OnButton_CloseLevelsRoom()
    {
        var previous = Prefs.HasKey(Constants.PREVIOUS_LOADED_SCENE) ? Prefs.GetString(Constants.PREVIOUS_LOADED_SCENE) : Constants.LIVINGROOM;
        // A stored scene the build does not have (an edited save) goes to the living room.
        if (SceneManager.GetBuildIndex(previous) < 0) previous = Constants.LIVINGROOM;
        SceneManager.LoadScene(previous);
    }
}
