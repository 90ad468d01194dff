/*
 * Builds the hub by code: a camera and backdrop, the MiniGames behaviour, then a canvas whose
 * buttons call that behaviour's handlers. The cards come from one static table, and BuildTile asks
 * MiniGames.IsInBuild whether each can be pressed. The behaviour is created first because the
 * buttons bind to it, and Build then hands it the link notice and the loading display, which it
 * drives from its own updates. Positions hung from the top count y downwards, so a larger y is
 * lower on the screen.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The hub's scene: a picture card per game in two columns, the close button, the row of other
/// apps and the loading display. A game whose scene is not in the build yet shows "Soon" and
/// cannot be pressed.
/// </summary>
public static class MiniGamesScene
{
    public static readonly Vector2 TileSize = new(MiniGameArt.TileWidth, MiniGameArt.TileHeight);
    /// <summary>The other apps the row at the bottom links to, by package id.</summary>
    public static readonly string[] OtherApps = { "org.pethouse.colouring", "org.pethouse.puzzles", "org.pethouse.stories" };

    /// <summary>
    /// The picture and the press are functions because this static table exists before any hub
    /// does: BuildTile draws the texture and binds the handler to the hub being built.
    /// </summary>
    private sealed record Tile(string scene, string title, Func<Texture> picture, Vector2 pos, Func<MiniGames, Action> press);

    /// <summary>
    /// Two cards share a row at x -175 and 175, rows lie 270 apart (150, 420, 690), and the fifth
    /// card sits alone in the middle.
    /// </summary>
    private static readonly Tile[] tiles =
    {
        new(Constants.MINI_GAME_1, "Submarine", MiniGameArt.Submarine, new Vector2(-175, 150), m => m.OnButton_MiniGame1),
        new(Constants.MINI_GAME_2, "Snake", MiniGameArt.Snake, new Vector2(175, 150), m => m.OnButton_MiniGame2),
        new(Constants.MINI_GAME_3, "Blocks", MiniGameArt.Blocks, new Vector2(-175, 420), m => m.OnButton_MiniGame3),
        new(Constants.MINI_GAME_4, "Memory", MiniGameArt.Memory, new Vector2(175, 420), m => m.OnButton_MiniGame4),
        new(Constants.MINI_GAME_5, "Paddle Ball", MiniGameArt.Paddle, new Vector2(0, 690), m => m.OnButton_MiniGame5),
    };

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = Ink.Hex("#9fb8ff");
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = MiniGameArt.HubBackground();
        background.sortingOrder = -100;
        background.gameObject.AddComponent<StretchImage>();

        var hub = new GameObject("MiniGames").AddComponent<MiniGames>();
        var canvas = MiniGameUi.Canvas("MiniGamesCanvas");
        var root = canvas.transform;
        MiniGameUi.Words(root, "Title", "Mini Games", 64, UiKit.Top, new Vector2(0, 80), new Vector2(520, 90), Color32.white, outline: true);
        MiniGameUi.Round(root, "CloseButton", HudIcons.Close(), UiKit.TopRight, new Vector2(-16, 22), hub.OnButton_Close);

        foreach (var tile in tiles) BuildTile(root, hub, tile);
        BuildOtherApps(root, hub);

        BuildLinkProblem(root, hub);
        hub.LoadingRaycaster = HudBuilder.BuildLoadingDisplay();
        // The true makes the search include inactive objects, so the text is found even while the
        // display is hidden.
        hub.LoadingRaycaster.GetComponentInChildren<Text>(true)?.gameObject.AddComponent<TextColor>();
        PlaceLoadingUnderTheCards(hub.LoadingRaycaster);
    }

    /// <summary>Below the last card and above "More games", the loading display lies in one row (paw, bar,
    /// percent) so it hides no card's picture, name or ribbon.</summary>
    public const float LoadingRowY = 965f;

    /// <summary>
    /// LoadingRowY counts down from the top edge, while these parts are placed from mid-height,
    /// hence the subtraction: on a canvas 1280 high, 965 would give 325 below the centre. With
    /// centred pivots the bar covers x -210 to 210, the paw ends at -234 and the percent starts at
    /// 217, so widening the bar means moving both neighbours.
    /// </summary>
    private static void PlaceLoadingUnderTheCards(GameObject display)
    {
        var below = new Vector2(0, LoadingRowY - CanvasSpace.Height / 2f);
        Place(display.transform.Find("Bar"), below, new Vector2(420, 44));
        Place(display.transform.Find("Paw"), below + new Vector2(-272, 0), new Vector2(76, 84));
        Place(display.transform.Find("Percent"), below + new Vector2(282, 0), new Vector2(130, 56));
    }

    private static void Place(Transform? part, Vector2 pos, Vector2 size)
    {
        // Find gives null for a missing child, which also fails this test, so a display without
        // that part is left as it is.
        if (part is not RectTransform rect) return;
        rect.anchoredPosition = pos;
        rect.sizeDelta = size;
    }

    private static void BuildTile(Transform root, MiniGames hub, Tile tile)
    {
        var button = UiKit.Button(root, tile.scene + "Button", tile.picture(), UiKit.Top, tile.pos, TileSize, tile.press(hub), UiKit.Top);
        MiniGameUi.Words(button.transform, "Name", tile.title, 36, UiKit.Bottom, new Vector2(0, 24), new Vector2(300, 50), Color32.white, outline: true);
        // A card whose scene is registered is finished here; the rest of the method only greys out
        // and labels the others.
        if (MiniGames.IsInBuild(tile.scene)) return;
        button.interactable = false;
        var ribbon = UiKit.Node(button.transform, "Soon", UiKit.Centre, new Vector2(0, -10), new Vector2(200, 64));
        UiKit.Sliced(ribbon, HudArt.Pill(HudArt.Purple), HudArt.PillBorder, 0.66f).raycastTarget = false;
        MiniGameUi.Words(ribbon.transform, "Label", "Soon", 34, UiKit.Centre, new Vector2(0, -2), new Vector2(180, 50), Color32.white, outline: true);
    }

    /// <summary>
    /// Starts hidden. MiniGames writes the failed address into the message and shows the panel, and
    /// the OK button hides it again. Both fields must be set, since without the panel a failure is
    /// taken but not shown.
    /// </summary>
    private static void BuildLinkProblem(Transform root, MiniGames hub)
    {
        var panel = MiniGameUi.Panel(root, "LinkProblemPanel", dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(620, 420));
        hub.linkProblemText = MiniGameUi.Words(card.transform, "Message", "", 32, UiKit.Top, new Vector2(0, 36), new Vector2(560, 240));
        MiniGameUi.Pill(card.transform, "OkButton", "OK", HudArt.Green, UiKit.Bottom, new Vector2(0, -34), hub.OnButton_CloseLinkProblem, new Vector2(220, 96));
        hub.linkProblemPanel = panel;
        panel.SetActive(false);
    }

    private static void BuildOtherApps(Transform root, MiniGames hub)
    {
        MiniGameUi.Words(root, "MoreGames", "More games", 34, UiKit.Bottom, new Vector2(0, -232), new Vector2(400, 50), Color32.white, outline: true);
        // Above the advert banner that the hub shows along the bottom.
        var row = UiKit.Node(root, "OtherApps", UiKit.Bottom, new Vector2(0, -122), new Vector2(420, 130), UiKit.Bottom);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 30;
        layout.childAlignment = TextAnchor.LowerCenter;
        row.AddComponent<LayoutFixer>();
        // Matched to OtherApps by position, so a new app id needs a picture at the same index or
        // the loop runs past the end.
        Texture[] pictures = { HudIcons.MoreApps(), MiniGameIcons.PuzzlePiece(), HudIcons.Rate() };
        for (int i = 0; i < OtherApps.Length; i++)
        {
            // A copy per turn: a lambda that read OtherApps[i] would see the final i, 3, when
            // pressed and index out of range.
            string id = OtherApps[i];
            // The position is zero because the row's layout group arranges its children.
            MiniGameUi.Round(row.transform, "App" + i, pictures[i], UiKit.TopLeft, Vector2.Zero, () => hub.OnButton_OpenApp(id));
        }
    }
}
