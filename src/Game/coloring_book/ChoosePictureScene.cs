using PetHouse.Art;

namespace PetHouse.ColoringBook;

/// <summary>The picture chooser's scene, "ColoringBookChoosePicture": the pictures in three columns, the later ones locked by level.</summary>
public static class ChoosePictureScene
{
    public static void Build(Scene scene)
    {
        BookKeepers.Build();
        BookScreens.PaperCamera();
        var chooser = new GameObject("SelectImageScreen").AddComponent<SelectImageScreen>();
        var t = BookScreens.TitledCanvas("ChoosePictureCanvas", "Pictures", chooser.GoHome);
        chooser.content = BookScreens.CardList(t);
        chooser.thumbnailTemplate = ThumbnailTemplate;
    }

    private static Prefab? thumbnail;

    private static Prefab ThumbnailTemplate => thumbnail ??= new Prefab("Thumbnail", go =>
    {
        BookScreens.Card(go);
        UiKit.Picture(go.transform, "Lock", HudArt.Lock(), UiKit.Centre, Vector2.Zero, new Vector2(96, 112));
        // Locked pictures are not greyed by the button: the lock says it.
        go.GetComponent<Button>()!.disabledColor = new Color32(210, 210, 210, 255);
    }, ui: true);
}
