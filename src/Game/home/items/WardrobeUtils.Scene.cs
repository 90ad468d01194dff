using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The wardrobe scene: pick a group, step through its items on the pet, buy or choose one.</summary>
public partial class WardrobeUtils
{
    public GameObject? buyButton;
    public GameObject? title;
    public GameObject? imageLock;
    public Text? coinText;
    public Texture? selectedSprite, selectSprite, buySprite;

    public void OnButton_SelectCloth(string group)
    {
        if (buyButton) buyButton!.SetActive(true);
        currentSelectedObject = group;
        OnButton_NextCloth();
    }

    public void OnButton_NextCloth()
    {
        if (buyButton) buyButton!.SetActive(true);
        clothChange(currentSelectedObject, +1);
        PetTrigger(Constants.WARDROBE_CHANGING + "1");
    }

    public void OnButton_PreviousCloth()
    {
        if (buyButton) buyButton!.SetActive(true);
        clothChange(currentSelectedObject, -1);
        PetTrigger(Constants.WARDROBE_CHANGING + "1");
    }

    public void nextCloth(string group) => clothChange(group, +1);

    public void previousCloth(string group) => clothChange(group, -1);

    /// <summary>Steps a group forward or back and shows the item on the pet; nothing is stored.</summary>
    public void clothChange(string group, int step)
    {
        if (Sleeping) return;
        if (title) title!.SetActive(true);
        if (buyButton) buyButton!.SetActive(true);
        if (group != currentObject)
        {
            resetClothes(currentObject);
            // A previewed ponytail hid the hat, a previewed hat the ponytail: both come back.
            if (currentObject == Constants.HAIR) resetClothes(Constants.HATS);
            if (currentObject == Constants.HATS) resetClothes(Constants.HAIR);
            clothCounter = -1;
            currentObject = group;
        }
        var items = clothesGroup.getClothes(group);
        if (items.Count == 0) return;
        if (IsObjectGroup(group)) RemoveHolderItems(group);
        if (clothCounter == -1) clothCounter = WornIndex(group);
        clothCounter += step;
        if (clothCounter < 0) clothCounter = items.Count - 1;
        if (clothCounter >= items.Count) clothCounter = 0;
        var item = items[clothCounter];
        currentPrice = item.price;
        currentRequiredLevel = item.requiredLevelToUnlock;
        ShowTitle(item);
        ShowButton(group, item);
        Preview(group, item);
    }

    private static int PlayerLevel => XpLevel.instance ? XpLevel.instance!.GetXpLevel() : Prefs.GetInt(Constants.XP_LEVEL, 0) / 100;

    private void ShowTitle(Cloth item) =>
        ShopButton.ShowTitle(title, imageLock, PlayerLevel < item.requiredLevelToUnlock, item.requiredLevelToUnlock, item.title, Color32.white);

    private void ShowButton(string group, Cloth item) =>
        ShopButton.Show(buyButton, WornIndex(group) == clothCounter, item.price, Prefs.GetInt(OwnedKey(group, clothCounter), 0) == 1,
            selectedSprite, selectSprite, buySprite);

    /// <summary>
    /// The item on the pet, previewed only: a ponytail shows without the worn hat and a hat without a
    /// worn ponytail, but the stored choices change only when the item is chosen.
    /// </summary>
    private void Preview(string group, Cloth item)
    {
        if (group == Constants.SKINS)
        {
            SetBody(item.title, CostumeWorn ? PetLookArt.Naked : Worn(Constants.OUTFIT)?.title ?? "");
            return;
        }
        if (group == Constants.OUTFIT)
        {
            SetPetObject(Pet?.costumeFairyWings, false);
            RemoveHolderItems(Constants.COSTUMES);
            SetBody(SkinName, item.title);
            return;
        }
        if (group == EYES)
        {
            SetEyes(item.title);
            return;
        }
        if (!IsObjectGroup(group)) return;
        var holder = Holder(group);
        var template = ClothesResources.Template(ClothesResources.Root + group + "/" + item.templateName);
        if (holder && template != null)
        {
            var made = template.Create();
            made.transform.SetParent(holder!.transform, false);
            foreach (var piece in made.GetComponentsInChildren<Equipmentizer>(true))
            {
                piece.target = PetRoot;
                piece.FixMe();
            }
        }
        SetPetObject(Pet?.costumeFairyWings, item.title == FAIRY);
        if (item.title == NONE)
        {
            // No costume: the stored outfit shows (the stored costume would be the one being taken off).
            if (group == Constants.COSTUMES) SetBody(SkinName, Worn(Constants.OUTFIT)?.title ?? "");
            return;
        }
        if (IsPonytail(item.title)) RemoveHolderItems(Constants.HATS);
        if (group == Constants.COSTUMES) SetBody(SkinName, PetLookArt.Naked);
        if (group == Constants.HATS && IsPonytail(Worn(Constants.HAIR)?.title)) RemoveHolderItems(Constants.HAIR);
    }

    /// <summary>The title of the item on show in the wardrobe ("" before a group is chosen).</summary>
    public string TitleOf()
    {
        var items = clothesGroup.getClothes(currentObject);
        return clothCounter >= 0 && clothCounter < items.Count ? items[clothCounter].title : "";
    }

    private static bool IsPonytail(string? name) => name != null && Array.IndexOf(Ponytails, name) >= 0;

    public void buy()
    {
        var group = currentObject;
        var items = clothesGroup.getClothes(group);
        if (clothCounter < 0 || clothCounter >= items.Count) return;
        if (PlayerLevel < currentRequiredLevel)
        {
            // The pet says what level the locked item waits for.
            if (DialogueBalloon.instance) DialogueBalloon.instance!.ShowDialogue(ShopButton.LockedMessage(currentRequiredLevel, items[clothCounter].title));
            return;
        }
        var owned = OwnedKey(group, clothCounter);
        if (Prefs.GetInt(owned, 0) != 1 && Wallet.instance != null && Wallet.instance.DecreaseCoins(currentPrice)) Prefs.SetInt(owned, 1);
        if (Prefs.GetInt(owned, 0) == 1)
        {
            // A costume and an outfit are never worn together; a ponytail and a hat neither.
            if (group == Constants.COSTUMES) Prefs.DeleteKey(WornKey(Constants.OUTFIT));
            if (group == Constants.OUTFIT) Prefs.DeleteKey(WornKey(Constants.COSTUMES));
            var item = items[clothCounter];
            if (group == Constants.HAIR && IsPonytail(item.title)) Prefs.SetInt(WornKey(Constants.HATS), 0);
            if (group == Constants.HATS && item.title != NONE && IsPonytail(Worn(Constants.HAIR)?.title)) Prefs.SetInt(WornKey(Constants.HAIR), 0);
            Prefs.SetInt(WornKey(group), clothCounter);
            ShopButton.Set(buyButton, selectedSprite, ShopButton.Current, false);
            PetTrigger(Constants.WARDROBE_CHANGING + "2");
            if (Pet && AudioManager.instance) Pet!.PlayCharacterSound(AudioManager.instance!.wardrobeChanging2, 0f);
        }
        UpdateCoinText();
    }

    public void OnButton_Back()
    {
        var previous = Prefs.HasKey(Constants.PREVIOUS_LOADED_SCENE) ? Prefs.GetString(Constants.PREVIOUS_LOADED_SCENE) : Constants.BEDROOM;
        // A stored scene that is not part of the house (an edited save) goes back to the bedroom.
        if (SceneManager.GetBuildIndex(previous) < 0) previous = Constants.BEDROOM;
        SceneManager.LoadScene(previous);
    }

    public void UpdateCoinText()
    {
        if (Scene != Constants.WARDROBE || !coinText) return;
        coinText!.text = Prefs.GetCount(Constants.COINS).ToString(CultureInfo.InvariantCulture);
    }

    private static void PetTrigger(string trigger)
    {
        if (Pet && Pet!.anim) Pet.anim!.SetTrigger(trigger);
    }
}
