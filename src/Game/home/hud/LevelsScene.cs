/*
 * Builds the levels map from code when its scene is loaded: Register hands Build to the scene
 * manager, and Build makes the camera, the canvas, the LevelsRoom component and then the layers
 * from back to front: sky, map, top bar, rewards panel. Later siblings draw over earlier ones, so
 * that order matters. UILevels receives the block template and the content it belongs in, and
 * ScrollRectEnsureVisible receives the markers, the mini picture and the sky. A marker press goes
 * through LevelsRoom.instance to OnButton_OpenLevelRewards, which fills the texts and pictures
 * that BuildRewardsPanel stored on the room.
 */
using System.Globalization;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The "LevelsRoom" scene: a tall map of level markers over a sky that drifts at half the scroll,
/// the pet's mini picture on its level, and the panel of what each level unlocks.
/// </summary>
public static class LevelsScene
{
    /// <summary>
    /// Must stay below MarkerStep or neighbours overlap vertically: 150 - 112 leaves a gap of 38.
    /// </summary>
    public const float MarkerSize = 112;
    public const float MarkerStep = 150;
    /// <summary>
    /// Ten markers at 150 make a block 1500 high; Spot and the block template both measure from
    /// this.
    /// </summary>
    public const float BlockHeight = UILevels.LevelsPerBlock * MarkerStep;
    /// <summary>
    /// Both the top bar's height and the map's upper edge, so the two meet without a gap when it
    /// changes.
    /// </summary>
    public const float ViewTop = 130;

    public static void Register() => SceneManager.Register(Constants.LEVELS_ROOM, _ => Build());

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = Ink.Hex("#7fc4f0");
        camera.MakeMain();

        var root = new GameObject("LevelsCanvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = HudBuilder.HudSortingOrder;

        // Created before the back button and the rewards panel, since both bind to its methods and
        // fields.
        var room = new GameObject("LevelsRoom").AddComponent<LevelsRoom>();
        room.inventoryList = Catalogues.Furniture;
        room.inventoryWardrobeList = Catalogues.Wardrobe;
        room.unlockRows.UseGroupPictures();

        var paralax = BuildSky(root.transform);

        var view = UiKit.Node(root.transform, "Map", UiKit.Top, new Vector2(0, ViewTop), new Vector2(CanvasSpace.Width, CanvasSpace.Height - ViewTop));
        // Invisible at alpha 0, yet it gives the map a surface to touch, so a drag can start
        // between the markers.
        view.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        // Clips markers at the view's edge; without it they would scroll up behind the
        // half-transparent top bar.
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = UiKit.Node(view.transform, "Content", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, 2 * BlockHeight));
        scroll.content = content.rectTransform;

        // The bottom pivot makes its position the point it stands on. As a child of the content it
        // scrolls along with the markers.
        var mini = UiKit.Picture(content.transform, "MiniPlayer", ItemIcons.MiniPlayer(), UiKit.Centre, Vector2.Zero, new Vector2(96, 106), UiKit.Bottom);
        // Lets a press on the picture reach the marker behind it.
        mini.raycastTarget = false;

        var builder = view.AddComponent<UILevels>();
        builder.content = content.rectTransform;
        builder.blockTemplate = BlockTemplate();
        builder.blockHeight = BlockHeight;
        builder.miniPlayer = mini.rectTransform;

        var ensure = view.AddComponent<ScrollRectEnsureVisible>();
        // Reads the builder's markers, so UILevels has to be added first.
        ensure.levels = builder.markers;
        ensure.miniPlayer = mini.rectTransform;
        ensure.maskTransform = view.rectTransform;
        ensure.paralax = paralax;

        var top = UiKit.Node(root.transform, "TopBar", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, ViewTop));
        top.AddComponent<Image>().color = Ink.Alpha(Ink.Hex("#3a6ab8"), 200);
        UiKit.Label(top.transform, "Title", "Levels", 56, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, 4), new Vector2(400, 80), outline: true);
        UiKit.Button(top.transform, "Back", HudIcons.Back(),
            UiKit.Left, new Vector2(14, 0), HudBuilder.RoundButtonSize, room.OnButton_CloseLevelsRoom);

        BuildRewardsPanel(room, root.transform);
    }

    /// <summary>A sky twice the screen's height with clouds and stars, scrolled by the map at half its pace.</summary>
    private static ScrollRect BuildSky(Transform parent)
    {
        var view = UiKit.Node(parent, "Paralax");
        view.rectTransform.Stretch();
        var scroll = view.AddComponent<ScrollRect>();
        // Moved only by the map above it, which takes every drag.
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // Twice the canvas height leaves one full screen of travel for the sky: 2560 - 1280 =
        // 1280.
        var content = UiKit.Node(view.transform, "Sky", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, CanvasSpace.Height * 2));
        var sky = content.AddComponent<Image>();
        sky.sprite = SkyPicture();
        sky.raycastTarget = false;
        scroll.content = content.rectTransform;
        return scroll;
    }

    private static Texture SkyPicture() => HudArt.Get("levels-sky", () =>
    {
        // A quarter of the 720 x 2560 sky in both directions, so it scales up without distortion;
        // change both sides together.
        var s = new Sketch(180, 640, 1);
        s.Rect(0, 0, 180, 640, s.VGrad(0, 640, Ink.Hex("#3a3f8f"), Ink.Hex("#9fe0ff")));
        // The fixed seed gives the same sky on each drawing. Stars and clouds draw from one
        // sequence, so changing the number of stars also moves the clouds.
        var r = new Random(7);
        // Stars keep to the top 260 of 640 rows, where the gradient is darkest, with radii from
        // 0.6 to under 1.6 and alpha from 120 to 239.
        for (int i = 0; i < 40; i++) s.Circle(r.Next(180), r.Next(260), 0.6f + (float)r.NextDouble(), Ink.Alpha(Color32.white, (byte)(120 + r.Next(120))));
        for (int i = 0; i < 7; i++)
        {
            // Rows are fixed at 220, 280 and so on to 580, and chance picks just the sideways
            // place, so clouds spread evenly down the sky.
            float x = r.Next(180), y = 220 + i * 60;
            foreach (var (dx, dy, rr) in new[] { (0f, 0f, 10f), (10f, -5f, 12f), (22f, 0f, 9f) }) s.Circle(x + dx, y + dy, rr, Ink.Alpha(Color32.white, 170));
        }
        // Both hills have their centres below the bottom edge at 640, so just their upper parts
        // show.
        s.Ellipse(60, 650, 120, 50, Ink.Hex("#6bbf6a"));
        s.Ellipse(160, 660, 110, 60, Ink.Hex("#4fa85a"));
        return s.image;
    });

    /// <summary>Ten markers rising from the bottom of the block, swinging left and right, joined by a dotted trail.</summary>
    private static Prefab BlockTemplate() => new("Block", go =>
    {
        var rt = go.rectTransform;
        // Anchored at the parent's bottom edge but pivoted at its own centre: at position zero the
        // lower half hangs below that edge, and a block needs raising by half its height to stand
        // on it.
        rt.Place(UiKit.Bottom, Vector2.Zero, new Vector2(CanvasSpace.Width, BlockHeight), UiKit.Centre);
        // Dots come before the markers so that markers cover them. Between markers 1 and 2 the
        // first dot lies about 42 from the centre of marker 1, inside its half-width of 56.
        for (int j = 0; j < UILevels.LevelsPerBlock; j++)
            for (int d = 1; d < 4; d++)
            {
                // Three dots at a quarter, half and three quarters of the way. After the last
                // marker, Spot(10) gives y = 1500 - 75 - 1500 = -75, above this block's top, which
                // is where marker 0 of a block stacked on it sits; the sine is back at its start
                // too, so the trail meets it.
                var p = Vector2.Lerp(Spot(j), Spot(j + 1), d / 4f);
                UiKit.Picture(go.transform, "Dot", ItemIcons.TrailDot(), UiKit.TopLeft, p, new Vector2(18, 18), UiKit.Centre).raycastTarget = false;
            }
        for (int j = 0; j < UILevels.LevelsPerBlock; j++)
        {
            var marker = UiKit.Picture(go.transform, "Level", ItemIcons.LevelMarker(true), UiKit.TopLeft, Spot(j), new Vector2(MarkerSize, MarkerSize), UiKit.Centre);
            var number = UiKit.Label(marker.transform, "Number", "", 40, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, -2), new Vector2(86, 54), outline: true);
            // Added after the number and as large as the marker, so while active it lies over the
            // number.
            var locked = UiKit.Picture(marker.transform, "Lock", ItemIcons.LevelMarker(false), UiKit.Centre, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
            UiKit.Picture(locked.transform, "Padlock", HudArt.Lock(), UiKit.Centre, new Vector2(0, -2), new Vector2(52, 60));
            marker.raycastTarget = true;
            var button = marker.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() =>
            {
                // The level is read from the label at the moment of the press, so the marker opens
                // whatever number it shows by then. While the label is still empty the parse fails
                // and the press does nothing.
                if (LevelsRoom.instance && int.TryParse(number.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
                    LevelsRoom.instance!.OnButton_OpenLevelRewards(level);
            });
        }
    }, ui: true);

    /// <summary>Where marker <paramref name="j"/> of a block sits, from the block's top-left; the trail repeats every five levels so blocks join up.</summary>
    private static Vector2 Spot(int j) =>
        new(CanvasSpace.Width / 2 + 200 * MathF.Sin(j * MathF.Tau / 5), BlockHeight - MarkerStep / 2 - j * MarkerStep);

    private static void BuildRewardsPanel(LevelsRoom room, Transform parent)
    {
        var panel = UiKit.Node(parent, "PanelLevelRewards");
        panel.rectTransform.Stretch();
        // Takes touches while the panel is open, so they don't reach the map behind.
        UiKit.Backdrop(panel.transform).raycastTarget = true;
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600, 640));
        UiKit.Label(card.transform, "Heading", "Level", 44, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(-60, 40), new Vector2(200, 70));
        room.textLevel = UiKit.Label(card.transform, "Level", "0", 64, HudArt.Orange, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(80, 30), new Vector2(140, 90), outline: true);
        UiKit.Label(card.transform, "Unlocks", "Unlocks", 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 130), new Vector2(400, 50));
        for (int i = 0; i < LevelUnlocks.Rows; i++)
        {
            // Rows 120 high at 190, 320 and 450 leave gaps of 10 and end at 570, inside the 640
            // card.
            var row = UiKit.Node(card.transform, "Row" + i, UiKit.Top, new Vector2(0, 190 + i * 130), new Vector2(520, 120));
            row.AddComponent<Image>().sprite = HudArt.Pill(HudArt.CreamShade);
            // Stored by row index, which must match the order LevelUnlocks.For lists its entries
            // in.
            room.imageUnlockedItem[i] = UiKit.Picture(row.transform, "Picture", null, UiKit.Left, new Vector2(16, 0), new Vector2(100, 100));
            room.textUnlockedItem[i] = UiKit.Label(row.transform, "Name", "", 34, UiKit.TextBrown, TextAnchor.MiddleLeft, UiKit.Left, new Vector2(136, 0), new Vector2(370, 90));
            // With the pivot at the left, 136 is where the name starts, 20 past the picture's end
            // at 116, and it ends at 506 of the row's 520.
            room.textUnlockedItem[i]!.gameObject.rectTransform.pivot = UiKit.Left;
        }
        room.textNothing = UiKit.Label(card.transform, "Nothing", "Nothing new at this level, but the coins keep coming!", 34, UiKit.TextBrown,
            TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 250), new Vector2(480, 200)).gameObject;

        // Spans 180 to 630, over the rows and the "nothing" message but below the level number,
        // which stays readable. Built after the rows so that it covers them.
        var veil = UiKit.Node(card.transform, "Veil", UiKit.Top, new Vector2(0, 180), new Vector2(560, 450));
        veil.AddComponent<Image>().color = new Color32(60, 40, 70, 150);
        UiKit.Picture(veil.transform, "Padlock", HudArt.Lock(), UiKit.Centre, new Vector2(0, -30), new Vector2(110, 128));
        UiKit.Label(veil.transform, "Reach", "Reach this level to unlock", 34, Color32.white, TextAnchor.MiddleCenter, UiKit.Bottom, new Vector2(0, -34), new Vector2(520, 56), outline: true);
        room.imageFade = veil;

        // Added after the veil, so the panel can still be closed on a level not yet reached.
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(20, -20), new Vector2(84, 84), room.OnButton_CloseRewardsPanel);
        // Stays hidden until OnButton_OpenLevelRewards has filled the rows and activates it.
        panel.SetActive(false);
        room.panelLevelRewards = panel;
    }
}
