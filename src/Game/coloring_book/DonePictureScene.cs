/*
 * Builds the viewer's canvas in code and hands its picture and failure message to a
 * DonePictureController, which fills or shows them once the file is read. The controller is
 * created first because the buttons take its methods as handlers.
 */
using PetHouse.Art.ColoringBook;
using PetHouse.Art.MiniGames;

namespace PetHouse.ColoringBook;

/// <summary>The viewer's scene, "ColoringBookDonePicture": the painting as large as fits under a bar of three buttons.</summary>
public static class DonePictureScene
{
    /// <summary>
    /// Both sides are 0.95 of the 720 x 1200 the controller accepts, so the painting keeps its
    /// proportions.
    /// </summary>
    public static readonly Vector2 PictureSize = new(684, 1140);

    public static void Build(Scene scene)
    {
        BookKeepers.Build();
        BookScreens.PaperCamera();
        var viewer = new GameObject("DonePictureController").AddComponent<DonePictureController>();
        var t = MiniGameUi.Canvas("DonePictureCanvas").transform;
        var frame = UiKit.Card(t, "Frame", UiKit.Bottom, new Vector2(0, -8), PictureSize + new Vector2(24, 24));
        var picture = UiKit.Picture(frame.transform, "Picture", null, UiKit.Centre, Vector2.Zero, PictureSize);
        // A paper tint until the controller sets white along with the loaded painting.
        picture.color = new Color32(250, 246, 238, 255);
        viewer.doneQuad = picture;
        viewer.failedMessage = MiniGameUi.Words(frame.transform, "CannotOpen", DonePictureController.CannotOpenText, 40, UiKit.Centre, Vector2.Zero, new Vector2(560, 200)).gameObject;
        // Stays hidden unless the controller's load fails.
        viewer.failedMessage.SetActive(false);
        MiniGameUi.Round(t, "BackButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(14, 10), viewer.GoBack);
        MiniGameUi.Round(t, "GalleryButton", BookIcons.Gallery(), UiKit.TopRight, new Vector2(-130, 10), viewer.Gallery);
        MiniGameUi.Round(t, "HomeButton", MiniGameIcons.Home(), UiKit.TopRight, new Vector2(-14, 10), viewer.MainMenu);
    }
}
