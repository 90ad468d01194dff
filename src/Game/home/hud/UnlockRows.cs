using PetHouse.Art;

namespace PetHouse;

/// <summary>
/// The rows that name what a level unlocks, each with its picture: a furniture variant shows its own,
/// a piece of clothing the picture of its wardrobe group. The level-up panel and the levels map's
/// rewards panel each hold one.
/// </summary>
public sealed class UnlockRows
{
    public readonly Text?[] textUnlockedItem = new Text?[LevelUnlocks.Rows];
    public readonly Image?[] imageUnlockedItem = new Image?[LevelUnlocks.Rows];
    public Texture? spriteWardrobeOutfit, spriteWardrobeSkins, spriteWardrobeHats, spriteWardrobeGlasses, spriteWardrobeHair, spriteWardrobeFootwear, spriteWardrobeCostumes;

    /// <summary>The game's pictures of the seven wardrobe groups.</summary>
    public void UseGroupPictures()
    {
        spriteWardrobeOutfit = ItemIcons.WardrobeOutfit();
        spriteWardrobeSkins = ItemIcons.WardrobeSkins();
        spriteWardrobeHats = ItemIcons.WardrobeHats();
        spriteWardrobeGlasses = ItemIcons.WardrobeGlasses();
        spriteWardrobeHair = ItemIcons.WardrobeHair();
        spriteWardrobeFootwear = ItemIcons.WardrobeFootwear();
        spriteWardrobeCostumes = ItemIcons.WardrobeCostumes();
    }

    /// <summary>Hides every row, then lists what <paramref name="level"/> unlocks; returns how many rows show.</summary>
    public int Show(int level, InventoryItemList furniture, InventoryWardrobeList wardrobe)
    {
        for (int i = 0; i < LevelUnlocks.Rows; i++) ShowRow(i, false);
        var unlocks = LevelUnlocks.For(level, furniture, wardrobe);
        for (int i = 0; i < unlocks.Count; i++)
        {
            var unlock = unlocks[i];
            var picture = unlock.furniture != null ? FurnitureTemplates.PictureOf(unlock.furniture) : WardrobePicture(unlock.wardrobeType ?? "");
            if (textUnlockedItem[i]) textUnlockedItem[i]!.text = unlock.name;
            if (imageUnlockedItem[i])
            {
                imageUnlockedItem[i]!.sprite = picture;
                // A catalogue entry whose picture is missing still names the item.
                imageUnlockedItem[i]!.enabled = picture != null;
            }
            ShowRow(i, true);
        }
        return unlocks.Count;
    }

    /// <summary>A row is its text's parent object.</summary>
    public void ShowRow(int row, bool shown)
    {
        var text = textUnlockedItem[row];
        var rowObject = text ? text!.transform.parent?.gameObject : null;
        if (rowObject) rowObject!.SetActive(shown);
    }

    /// <summary>The picture of a wardrobe group; a group without one of its own shows the outfits'.</summary>
    public Texture? WardrobePicture(string wardrobeType)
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
