using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse.ColoringBook;

/// <summary>What the chooser, the gallery and the viewer share: the paper, a title bar and a list of picture cards.</summary>
internal static class BookScreens
{
    public static readonly Color32 Paper = Ink.Hex("#f1dcc0");
    public const float BarHeight = 130;
    public const int Columns = 3;
    /// <summary>A picture card, its picture keeping the paintings' 3 : 5 shape.</summary>
    public static readonly Vector2 CardSize = new(208, 340), PictureSize = new(180, 300);
    public static readonly Vector2 CardSpacing = new(20, 22);

    public static Camera PaperCamera()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Paper;
        return camera;
    }

    /// <summary>A canvas with the title and a home button at its top.</summary>
    public static Transform TitledCanvas(string name, string title, Action home)
    {
        var t = MiniGameUi.Canvas(name).transform;
        MiniGameUi.Words(t, "Title", title, 60, UiKit.Top, new Vector2(0, 22), new Vector2(440, 90));
        MiniGameUi.Round(t, "HomeButton", MiniGameIcons.Home(), UiKit.TopLeft, new Vector2(14, 14), home);
        return t;
    }

    /// <summary>A vertical scroll list under the title bar whose content lays its cards out in three columns.</summary>
    public static RectTransform CardList(Transform parent)
    {
        var view = UiKit.Node(parent, "List", UiKit.Top, new Vector2(0, BarHeight), new Vector2(CanvasSpace.Width, CanvasSpace.Height - BarHeight));
        view.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = UiKit.Node(view.transform, "Content", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, 10));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = CardSize;
        grid.spacing = CardSpacing;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        float side = (CanvasSpace.Width - Columns * CardSize.X - (Columns - 1) * CardSpacing.X) / 2f;
        grid.padding = new RectOffset((int)side, (int)side, 10, 40);
        content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content.rectTransform;
        return content.rectTransform;
    }

    /// <summary>A card button whose first child is the picture, on a sheet of paper until the picture arrives.</summary>
    public static void Card(GameObject go)
    {
        go.rectTransform.sizeDelta = CardSize;
        var back = UiKit.Sliced(go, HudArt.Card(), HudArt.CardBorder);
        back.raycastTarget = true;
        var button = go.AddComponent<Button>();
        button.targetGraphic = back;
        var picture = UiKit.Picture(go.transform, "Picture", null, UiKit.Centre, Vector2.Zero, PictureSize);
        picture.color = new Color32(250, 246, 238, 255);
    }
}
