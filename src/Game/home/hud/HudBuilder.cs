using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>What a room scene needs to know of the HUD it was given.</summary>
public sealed record HudParts(UIButtonHandler hud, Text coinText, Vector2 coinCounterCentre, GameObject canvas);

/// <summary>
/// Builds a room's HUD: the canvas, its buttons and panels, bound to a fresh
/// <see cref="UIButtonHandler"/>. Layout is in canvas pixels (720 x 1280, y down).
/// </summary>
public static partial class HudBuilder
{
    public const int HudSortingOrder = 10;
    public const int LoadingSortingOrder = 50;
    public static readonly Vector2 RoundButtonSize = new(104, 104);
    /// <summary>How far in from either edge the round side buttons reach (they sit 14 in).</summary>
    public static float SideColumnWidth => 14f + RoundButtonSize.X;
    /// <summary>The coin counter's top-left corner; flying coins end at its coin picture.</summary>
    public static readonly Vector2 CoinCounterCorner = new(430, 26);
    public static readonly Vector2 CoinPictureCentre = CoinCounterCorner + new Vector2(16, 32);

    public static HudParts Build(string roomName)
    {
        var root = new GameObject("HUD", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = HudSortingOrder;
        root.AddComponent<AudioSource>();
        var hud = root.AddComponent<UIButtonHandler>();

        var buttons = UiKit.Node(root.transform, "UIButtons_Panel");
        hud.UIButtons_Panel = buttons;
        var coinText = BuildTopBar(hud, buttons.transform);
        BuildSideButtons(hud, buttons.transform);
        BuildRoomBar(hud, buttons.transform, roomName);

        if (roomName == Constants.KITCHENROOM) BuildPotionCabinet(hud, root.transform);
        BuildFurnitureWindow(hud, root.transform);
        BuildSettings(hud, root.transform);
        BuildFreeCoinsOffer(hud, root.transform);
        BuildLevelStrip(hud, root.transform);
        BuildLevelCompleted(hud, root.transform);
        BuildCoinReward(hud, root.transform);
        BuildMessagePanel(hud, root.transform);
        BuildWipe(hud, root.transform);
        hud.LoadingRaycaster = BuildLoadingDisplay();
        SceneAnimals.WalkPaws(hud.LoadingRaycaster.transform);
        BuildVoiceRecorder();

        if (roomName == Constants.TOILETROOM && hud.imageXpBarFill) hud.imageXpBarFill!.transform.parent!.gameObject.SetActive(false);
        return new HudParts(hud, coinText, CoinPictureCentre, root);
    }

    public const string SettingsButtonName = "SettingsButton";

    /// <summary>Where the experience fill begins in the bar: just right of the level star's right arm (the star is 84 wide).</summary>
    public const float XpFillLeft = 80f;

    /// <summary>The experience bar with its level star on the left, the coin counter and the settings gear on the right.</summary>
    private static Text BuildTopBar(UIButtonHandler hud, Transform parent)
    {
        var bar = UiKit.Node(parent, "XpBar", UiKit.TopLeft, new Vector2(18, 20), new Vector2(330, 84));
        var track = UiKit.Node(bar.transform, "Track", UiKit.TopLeft, new Vector2(50, 22), new Vector2(270, 42));
        UiKit.Sliced(track, HudArt.BarTrack(), HudArt.BarBorder).raycastTarget = false;
        // The track runs on under the star, but the fill starts past the star's right arm, so the first
        // points of a level already show.
        var fill = UiKit.Node(bar.transform, "Fill", UiKit.TopLeft, new Vector2(XpFillLeft, 27), new Vector2(314 - XpFillLeft, 32)).AddComponent<Image>();
        fill.sprite = HudArt.BarFill(HudArt.Gold);
        fill.type = Image.Type.Filled;
        fill.raycastTarget = false;
        hud.imageXpBarFill = fill;
        UiKit.Picture(bar.transform, "Star", HudArt.LevelStar(), UiKit.TopLeft, new Vector2(0, 0), new Vector2(84, 84));
        hud.textXpLevel = UiKit.Label(bar.transform, "Level", "0", 30, Color32.white, TextAnchor.MiddleCenter,
            UiKit.TopLeft, new Vector2(12, 26), new Vector2(60, 40), outline: true);

        var counter = UiKit.Node(parent, "Coins", UiKit.TopLeft, CoinCounterCorner, new Vector2(176, 64));
        UiKit.Sliced(counter, HudArt.CounterPill(), 30).raycastTarget = false;
        UiKit.Picture(counter.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(-18, 0), new Vector2(68, 68), UiKit.Left);
        var coinText = UiKit.Label(counter.transform, "Amount", "0", 32, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Left, new Vector2(52, 0), new Vector2(116, 48));
        coinText.gameObject.rectTransform.pivot = UiKit.Left;

        UiKit.Button(parent, SettingsButtonName, HudIcons.Settings(), UiKit.TopRight, new Vector2(-14, 12), RoundButtonSize, hud.OnButton_Settings);
        return coinText;
    }

    /// <summary>Where the cross-promotion button sits unless the room moves it: the row below the free coins.</summary>
    public static readonly Vector2 CrossPromoPosition = new(14, 338);
    /// <summary>The next row down the left column, for rooms whose own button takes <see cref="CrossPromoPosition"/>.</summary>
    public static readonly Vector2 CrossPromoBelowRoomButton = new(14, 448);

    /// <summary>Puts the cross-promotion button at <paramref name="position"/> from <paramref name="anchor"/>, clear of the room's own buttons and objects.</summary>
    public static void MoveCrossPromo(UIButtonHandler hud, Vector2 anchor, Vector2 position)
    {
        if (hud.crossPromoButton) hud.crossPromoButton!.rectTransform.Place(anchor, position, RoundButtonSize, anchor);
    }

    /// <summary>Levels map and free coins on the left; fart on the lower left; furniture and microphone on the lower right.</summary>
    private static void BuildSideButtons(UIButtonHandler hud, Transform parent)
    {
        UiKit.Button(parent, "LevelsButton", HudIcons.Levels(), UiKit.TopLeft, new Vector2(14, 118), RoundButtonSize, hud.OnButton_Levels);
        UiKit.Button(parent, "FreeCoinsButton", HudIcons.FreeCoins(), UiKit.TopLeft, new Vector2(14, 228), RoundButtonSize, hud.OnButton_FreeCoins);
        // Driven by the cross-promotion of the advert manager; hidden until it has something to show.
        // Right below the free coins, above the living room's easel; a room that needs this row for a
        // button of its own, or has a usable piece there, moves it (MoveCrossPromo).
        var promo = UiKit.Button(parent, "CrossPromoButton", HudIcons.MoreApps(), UiKit.TopLeft, CrossPromoPosition, RoundButtonSize, () => { });
        promo.gameObject.SetActive(false);
        hud.crossPromoButton = promo.gameObject;

        UiKit.Button(parent, "FartButton", HudIcons.Fart(), UiKit.BottomLeft, new Vector2(14, -206), RoundButtonSize, hud.OnButton_Fart);
        hud.furnitureButton = UiKit.Button(parent, "FurnitureButton", HudIcons.Furniture(), UiKit.BottomRight, new Vector2(-14, -316),
            RoundButtonSize, hud.OnButton_FurnitureUpgrade).gameObject;
        hud.spriteMicrophoneDisabled = HudIcons.MicrophoneOff();
        hud.spriteMicrophoneEnabled = HudIcons.MicrophoneOn();
        hud.microphoneButton = UiKit.Button(parent, "MicrophoneButton", hud.spriteMicrophoneDisabled, UiKit.BottomRight, new Vector2(-14, -206),
            RoundButtonSize, hud.OnButton_Microphone);
    }

    private static void BuildWipe(UIButtonHandler hud, Transform parent)
    {
        var wipe = UiKit.Picture(parent, "XpFade", HudArt.Wipe(), UiKit.Centre, Vector2.Zero, new Vector2(128, 128));
        wipe.transform.localScale = Vector3.Zero;
        // While it covers the screen it takes the touches too; at rest (scale 0) it takes none.
        wipe.raycastTarget = true;
        hud.imageXpFade = wipe;
    }

    /// <summary>Its own canvas over everything, off until a room starts loading.</summary>
    internal static GameObject BuildLoadingDisplay()
    {
        var root = new GameObject("LoadingRaycaster", null, ui: true);
        root.rectTransform.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = LoadingSortingOrder;
        canvas.enabled = false;
        root.AddComponent<Image>().sprite = HudArt.Dim();
        var track = UiKit.Node(root.transform, "Bar", UiKit.Centre, new Vector2(0, 40), new Vector2(420, 44));
        UiKit.Sliced(track, HudArt.BarTrack(), HudArt.BarBorder).raycastTarget = false;
        var fill = UiKit.Node(track.transform, "Fill", UiKit.Centre, Vector2.Zero, new Vector2(408, 32)).AddComponent<Image>();
        fill.sprite = HudArt.BarFill(HudArt.Green);
        fill.type = Image.Type.Filled;
        fill.fillAmount = 0;
        fill.raycastTarget = false;
        UiKit.Picture(root.transform, "Paw", ItemIcons.MiniPlayer(), UiKit.Centre, new Vector2(0, -90), new Vector2(140, 154));
        UiKit.Label(root.transform, "Percent", "0%", 40, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, 110),
            new Vector2(300, 60), outline: true);
        return root;
    }
}
