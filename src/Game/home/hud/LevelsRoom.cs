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
    public Text?[] textUnlockedItem = new Text?[LevelUnlocks.Rows];
    public Image?[] imageUnlockedItem = new Image?[LevelUnlocks.Rows];
    public Texture? spriteWardrobeOutfit, spriteWardrobeSkins, spriteWardrobeHats, spriteWardrobeGlasses, spriteWardrobeHair, spriteWardrobeFootwear, spriteWardrobeCostumes;
    public GameObject? imageFade;
    /// <summary>Shown in place of the rows for a level that unlocks nothing.</summary>
    public GameObject? textNothing;

    protected override void Awake() => instance = this;

    protected override void Start() => BackKey.SetSceneStep(OnButton_CloseLevelsRoom);

    private static int StoredLevel => Math.Max(0, Prefs.GetInt(Constants.XP_LEVEL, 0) / 100);

    public void OnButton_OpenLevelRewards(int level)
    {
        for (int i = 0; i < LevelUnlocks.Rows; i++) ShowRow(i, false);
        if (level > LastListedLevel) return;
        if (textLevel) textLevel!.text = level.ToString(CultureInfo.InvariantCulture);
        var rows = LevelUnlocks.For(level, inventoryList, inventoryWardrobeList);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var picture = row.furniture != null ? FurnitureTemplates.PictureOf(row.furniture) : WardrobePicture(row.wardrobeType ?? "");
            if (textUnlockedItem[i]) textUnlockedItem[i]!.text = row.name;
            if (imageUnlockedItem[i])
            {
                imageUnlockedItem[i]!.sprite = picture;
                imageUnlockedItem[i]!.enabled = picture != null;
            }
            ShowRow(i, true);
        }
        if (textNothing) textNothing!.SetActive(rows.Count == 0);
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

    private void ShowRow(int row, bool shown)
    {
        var text = textUnlockedItem[row];
        var rowObject = text ? text!.transform.parent?.gameObject : null;
        if (rowObject) rowObject!.SetActive(shown);
    }

    private Texture? WardrobePicture(string wardrobeType)
    {
        if (wardrobeType == Constants.SKINS) return spriteWardrobeSkins;
        if (wardrobeType == Constants.HATS) return spriteWardrobeHats;
        if (wardrobeType == Constants.GLASSES) return spriteWardrobeGlasses;
        if (wardrobeType == Constants.HAIR) return spriteWardrobeHair;
        if (wardrobeType == Constants.FOOTWEAR) return spriteWardrobeFootwear;
        if (wardrobeType == Constants.COSTUMES) return spriteWardrobeCostumes;
        return spriteWardrobeOutfit;
    }
}
