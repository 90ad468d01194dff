using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// "Splash", the first scene of the build: it makes the long-lived keepers, then shows the little
/// house with the pet at its window, the hint bubble, the loading spinner, the Next button and the
/// panel that explains a refused storage permission.
/// </summary>
public static class SplashScene
{
    public const int SortingOrder = 10;
    public static readonly Vector2 NextButtonCentre = new(360, 1080);
    public static readonly Vector2 OkButtonCentre = new(360, 790);
    public static readonly Vector2 HintCentre = new(540, 425);
    public const string PermissionText = "Pet House needs to keep your game on this device. Please allow it to save, then come back.";

    public static void Build(Scene scene)
    {
        // Before the keepers, so the music starts this launch whatever the last one left.
        Hide_Splash.TurnSoundOn();
        KeepersScene.Build(scene);
        // Tells the log whether the network could be reached at launch.
        new GameObject("InternetChecker").AddComponent<InternetChecker>();

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        // What shows through as the picture dims for the loading: an evening purple.
        camera.backgroundColor = new Color32(74, 52, 110, 255);
        camera.MakeMain();

        var root = new GameObject("SplashCanvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var splash = root.AddComponent<Hide_Splash>();

        splash.imageSplash = UiKit.Node(root.transform, "ImageSplash").AddComponent<Image>();
        splash.imageSplash.sprite = SplashArt.Picture();
        splash.imageSplash.raycastTarget = false;
        var title = UiKit.Label(root.transform, "Title", Application.productName, 104, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 150), new Vector2(680, 140), outline: true);
        title.raycastTarget = false;

        // The pet in the window and its bubble both give the next hint.
        var window = UiKit.Node(root.transform, "PetWindow", UiKit.TopLeft, SplashArt.WindowCentre, new Vector2(180, 180), UiKit.Centre);
        window.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        var windowButton = window.AddComponent<Button>();
        windowButton.transition = Selectable.Transition.None;
        windowButton.onClick.AddListener(splash.OnButton_Hint);
        var bubble = UiKit.Node(root.transform, "HintBubble", UiKit.TopLeft, HintCentre, new Vector2(320, 190), UiKit.Centre);
        bubble.AddComponent<Image>().sprite = SplashArt.HintBubble();
        bubble.AddComponent<Button>().onClick.AddListener(splash.OnButton_Hint);
        splash.hintObject = bubble;
        splash.textHint = UiKit.Label(bubble.transform, "Hint", splash.hints[0], 34, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 22), new Vector2(280, 100));

        var spinner = UiKit.Picture(root.transform, "LoadingImage", SplashArt.Spinner(), UiKit.TopLeft, NextButtonCentre, new Vector2(150, 150), UiKit.Centre);
        spinner.transform.localScale = Vector3.Zero;
        splash.loadingImage = spinner.gameObject;
        var next = UiKit.Pill(root.transform, "BtnNext", "Next", HudArt.Green, UiKit.TopLeft, NextButtonCentre - new Vector2(150, 60), new Vector2(300, 120), splash.OnButton_Next);
        next.gameObject.rectTransform.pivot = UiKit.Centre;
        next.gameObject.rectTransform.anchoredPosition = NextButtonCentre;
        next.transform.localScale = Vector3.Zero;
        splash.btnNext = next.gameObject;

        splash.imageFade = UiKit.Node(root.transform, "ImageFade").AddComponent<Image>();
        splash.imageFade.color = new Color32(20, 12, 24, 0);
        splash.imageFade.raycastTarget = false;

        var panel = UiKit.Card(root.transform, "PanelPermissions", UiKit.Centre, new Vector2(0, 0), new Vector2(620, 520));
        UiKit.Picture(panel.transform, "Lock", HudArt.Lock(), UiKit.Top, new Vector2(0, 40), new Vector2(96, 110));
        UiKit.Label(panel.transform, "Message", PermissionText, 34, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 170), new Vector2(540, 190));
        var ok = UiKit.Pill(panel.transform, "Ok", "OK", HudArt.Blue, UiKit.Bottom, new Vector2(0, -44), new Vector2(240, 100), splash.OnButton_OK);
        panel.transform.localScale = Vector3.Zero;
        splash.panelPermissions = panel;
    }
}
