/*
 * Builds the saved-pictures screen in code and wires it to one GalleryController. Build makes the
 * controller first, because the title bar and the menu's buttons take its methods as callbacks,
 * then fills its fields with the card list, thumbnail template, empty message and notice.
 * BuildContextMenu adds the long-press menu last; that menu and the empty message are left
 * inactive.
 */
using PetHouse.Art;

namespace PetHouse.ColoringBook;

/// <summary>The gallery's scene, "ColoringBookGallery": the saved paintings in three columns and the menu a long press opens.</summary>
public static class GalleryScene
{
    public static void Build(Scene scene)
    {
        BookKeepers.Build();
        BookScreens.PaperCamera();
        var gallery = new GameObject("GalleryController").AddComponent<GalleryController>();
        gallery.folder = PictureFiles.Folder;
        var t = BookScreens.TitledCanvas("GalleryCanvas", "My pictures", gallery.GoHome);
        gallery.content = BookScreens.CardList(t);
        gallery.thumbnailTemplate = ThumbnailTemplate;
        gallery.emptyMessage = MiniGameUi.Words(t, "Empty", GalleryController.EmptyText, 40, UiKit.Centre, new Vector2(0, -40), new Vector2(560, 220)).gameObject;
        gallery.emptyMessage.SetActive(false);
        gallery.notice = UndoMessage.Build(t);
        BuildContextMenu(t, gallery);
    }

    /// <summary>
    /// Static, so the template is made on the first read and the same one serves later builds of
    /// the scene.
    /// </summary>
    private static Prefab? thumbnail;

    private static Prefab ThumbnailTemplate => thumbnail ??= new Prefab("Thumbnail", go =>
    {
        BookScreens.Card(go);
        go.AddComponent<LongPressTrigger>();
    }, ui: true);

    private static void BuildContextMenu(Transform parent, GalleryController gallery)
    {
        var menu = MiniGameUi.Panel(parent, "ContextMenu", dim: true);
        var card = UiKit.Card(menu.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600, 760));
        gallery.contextPreview = UiKit.Picture(card.transform, "Preview", null, UiKit.Top, new Vector2(0, 40), BookScreens.PictureSize);
        // Shared by the three pills, whose offsets rise by 108, the height of 96 plus a gap of 12:
        // 400, 508, 616. A change of height needs new offsets.
        var size = new Vector2(420, 96);
        MiniGameUi.Pill(card.transform, "Paint", "Paint", HudArt.Green, UiKit.Top, new Vector2(0, 400), gallery.LoadFile, size);
        MiniGameUi.Pill(card.transform, "View", "View", HudArt.Blue, UiKit.Top, new Vector2(0, 508), gallery.ViewFile, size);
        MiniGameUi.Pill(card.transform, "Delete", "Delete", HudArt.Red, UiKit.Top, new Vector2(0, 616), gallery.DeleteFile, size);
        MiniGameUi.Round(card.transform, "Cancel", HudIcons.Close(), UiKit.TopRight, new Vector2(20, -20), gallery.CancelContextMenu);
        menu.SetActive(false);
        gallery.contextMenu = menu;
    }
}
