using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Dresses the pet from the stored wardrobe choices in every scene that shows it (its own clothes,
/// a room outfit in the gym, bedroom and playground, the bath look under the shower) and runs the
/// wardrobe scene, where the player previews, buys and chooses clothes.
/// </summary>
public partial class WardrobeUtils : Behaviour
{
    /// <summary>One item of clothing in memory.</summary>
    public sealed class Cloth
    {
        public int price;
        public string title;
        public string templateName;
        public string objectName;
        public int requiredLevelToUnlock;

        public Cloth(int requiredLevelToUnlock, int price, string title, string objectName)
        {
            this.requiredLevelToUnlock = requiredLevelToUnlock;
            this.price = price;
            this.title = title;
            templateName = title;
            this.objectName = objectName;
        }
    }

    /// <summary>Every item in catalogue order; an item's index is its place within its group.</summary>
    public sealed class ClothesGroup
    {
        public List<Cloth> clothes = new();

        public void AddToWardrobe(int level, int price, string title, string group) => clothes.Add(new Cloth(level, price, title, group));

        public List<Cloth> getClothes(string group) => clothes.FindAll(c => c.objectName == group);
    }

    public const string EYES = "Eyes";
    public const string FIRST_WARDROBE_START = "FirstWardrobeStart";
    public const string NONE = ClothesResources.None;
    public const string FAIRY = "Fairy";
    public static readonly string[] Ponytails = { "Side Ponytail", "Long Blonde Ponytail" };

    public static WardrobeUtils? instance;

    public InventoryWardrobeList wardrobeList = new();
    public ClothesGroup clothesGroup = new();
    public PetSurface? bodyTexture, LeyeLidTexture, ReyeLidTexture, LeyeTexture, ReyeTexture;
    public GameObject? leftFoot, rightFoot, head;
    public string currentObject = "Outfit", currentSelectedObject = "Outfit";
    public int clothCounter = -1;
    public int currentPrice, currentRequiredLevel;
    public string[] skipOutfitList = { "basic Outfit", "Evening Outfit" };
    public bool animationToggle;

    public static string WornKey(string group) => "Wardrobe_" + group + "_main";

    public static string OwnedKey(string group, int index) => "Wardrobe_" + group + "_" + index.ToString(CultureInfo.InvariantCulture) + "_main";

    private static bool IsObjectGroup(string group) =>
        group == Constants.HATS || group == Constants.HAIR || group == Constants.GLASSES || group == Constants.FOOTWEAR || group == Constants.COSTUMES;

    private static string Scene => SceneManager.GetActiveScene().name;

    private static bool Sleeping => Prefs.GetInt(Constants.IS_SLEEPING, 0) == 1;

    protected override void Awake()
    {
        instance = this;
        foreach (var item in wardrobeList.itemList)
            clothesGroup.AddToWardrobe(item.requiredLevelToUnlock, item.price, item.itemName, item.wardrobeType);
        if (!Prefs.HasKey(FIRST_WARDROBE_START))
        {
            // A new pet starts in the first costume and the first hat.
            Prefs.SetInt(WornKey(Constants.COSTUMES), 1);
            Prefs.SetInt(WornKey(Constants.HATS), 1);
            Prefs.SetInt(FIRST_WARDROBE_START, 1);
        }
        currentObject = currentSelectedObject = CostumeWorn ? Constants.COSTUMES : Constants.OUTFIT;
        if (Scene == Constants.WARDROBE && buyButton) buyButton!.SetActive(false);
    }

    protected override void Start()
    {
        var scene = Scene;
        if (scene == Constants.WARDROBE)
        {
            BackKey.SetSceneStep(OnButton_Back);
            UpdateCoinText();
        }
        bool roomOutfit = scene == Constants.GYMROOM || scene == Constants.BEDROOM || scene == Constants.PLAYGROUNDROOM;
        if (!Sleeping)
        {
            if (roomOutfit) OutfitForRoom();
            else DressCharacter();
        }
        else if (scene == Constants.BEDROOM) OutfitForRoom();
    }

    /// <summary>The stored worn index of a group; an index the catalogue does not have reads as the first item.</summary>
    public int WornIndex(string group)
    {
        return Prefs.GetIndex(WornKey(group), clothesGroup.getClothes(group).Count);
    }

    private Cloth? Worn(string group)
    {
        var items = clothesGroup.getClothes(group);
        return items.Count == 0 ? null : items[WornIndex(group)];
    }

    private bool CostumeWorn => WornIndex(Constants.COSTUMES) != 0;

    private string SkinName => Worn(Constants.SKINS)?.title ?? "";

    public void DressCharacter()
    {
        foreach (var group in new[] { Constants.HATS, Constants.GLASSES, Constants.HAIR, Constants.FOOTWEAR, Constants.OUTFIT, Constants.COSTUMES, EYES })
            resetClothes(group);
        SetPetObject(Pet?.headTowel, false);
    }

    public void OutfitForRoom()
    {
        var scene = Scene;
        SetBody(SkinName, scene);
        foreach (var group in new[] { Constants.HATS, Constants.HAIR, Constants.GLASSES, Constants.FOOTWEAR, EYES }) resetClothes(group);
        if (scene == Constants.GYMROOM || scene == Constants.PLAYGROUNDROOM) RemoveHolderItems(Constants.FOOTWEAR);
        if (scene == Constants.BATHROOM)
        {
            foreach (var group in new[] { Constants.HATS, Constants.HAIR, Constants.GLASSES, Constants.FOOTWEAR, Constants.COSTUMES }) RemoveHolderItems(group);
            SetPetObject(Pet?.costumeFairyWings, false);
            SetPetObject(Pet?.headTowel, true);
        }
    }

    /// <summary>Takes the worn glasses and hat off, unless the pet is asleep.</summary>
    public void NakedCharacter()
    {
        if (Sleeping) return;
        RemoveHolderItems(Constants.GLASSES);
        RemoveHolderItems(Constants.HATS);
    }

    /// <summary>Puts the stored choice of one group on the pet.</summary>
    public void resetClothes(string group)
    {
        if (string.IsNullOrEmpty(group)) return;
        var item = Worn(group);
        if (IsObjectGroup(group))
        {
            RemoveHolderItems(group);
            if (item != null) PutOn(group, item);
        }
        else if (group == Constants.SKINS && item != null)
            SetBody(item.title, CostumeWorn ? PetLookArt.Naked : Worn(Constants.OUTFIT)?.title ?? "");
        else if (group == Constants.OUTFIT && item != null)
        {
            if (CostumeWorn) resetClothes(Constants.COSTUMES);
            else SetBody(SkinName, item.title);
        }
        else if (group == EYES && item != null) SetEyes(item.title);
        UpdateCoinText();
    }

    /// <summary>Makes an object group's item under its holder; "None" wears nothing, and "None" of the costumes brings the outfit back.</summary>
    private void PutOn(string group, Cloth item)
    {
        var holder = Holder(group);
        var template = ClothesResources.Template(ClothesResources.Root + group + "/" + item.templateName);
        if (holder && template != null)
        {
            var made = template.Create();
            made.transform.SetParent(holder!.transform, false);
            SetPetObject(Pet?.costumeFairyWings, false);
            if (item.title != NONE)
                foreach (var piece in made.GetComponentsInChildren<Equipmentizer>(true))
                {
                    piece.target = PetRoot;
                    piece.FixMe();
                }
        }
        if (item.title == NONE)
        {
            if (group == Constants.COSTUMES) resetClothes(Constants.OUTFIT);
            return;
        }
        if (item.title == FAIRY) SetPetObject(Pet?.costumeFairyWings, true);
        if (group == Constants.COSTUMES) SetBody(SkinName, PetLookArt.Naked);
    }

    /// <summary>The pet's holder object of a group ("Hats" under its head and so on).</summary>
    private GameObject? Holder(string group)
    {
        var root = PetRoot;
        if (!root) return null;
        foreach (var t in root!.GetComponentsInChildren<Transform>(true))
            if (t.gameObject.name == group) return t.gameObject;
        return null;
    }

    private void RemoveHolderItems(string group)
    {
        var holder = Holder(group);
        if (holder) removeChildObjects(holder!);
    }

    /// <summary>Destroys every child of an object, last child first; each goes from the screen at once.</summary>
    public static void removeChildObjects(GameObject parent)
    {
        var t = parent.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            child.SetActive(false);
            Destroy(child);
        }
    }

    /// <summary>The body and both eyelids take the look "Clothes/Skins/" + skin + "/" + look.</summary>
    private void SetBody(string skin, string look)
    {
        var texture = ClothesResources.Texture(ClothesResources.Root + Constants.SKINS + "/" + skin + "/" + look);
        if (texture == null) return;
        foreach (var surface in new[] { bodyTexture, LeyeLidTexture, ReyeLidTexture })
            if (surface) surface!.texture = texture;
    }

    private void SetEyes(string colour)
    {
        var texture = ClothesResources.Texture(ClothesResources.Root + EYES + "/" + colour);
        if (texture == null) return;
        foreach (var surface in new[] { LeyeTexture, ReyeTexture })
            if (surface) surface!.texture = texture;
    }

    private static Character? Pet => Character.instance ? Character.instance : null;

    private Transform? PetRoot => bodyTexture ? bodyTexture!.transform.root : Pet ? Pet!.transform : null;

    private static void SetPetObject(GameObject? go, bool shown)
    {
        if (go) go!.SetActive(shown);
    }
}
