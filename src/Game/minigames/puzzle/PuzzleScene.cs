using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The jigsaw puzzle's scene, "PuzzleGame": a table with the picture's board at the top, the loose
/// pieces in the tray below it, the picker of sixteen pictures and the buttons back.
/// </summary>
public static class PuzzleScene
{
    public const float CameraSize = 14f;
    public static readonly Vector3 CameraPosition = new(0, -6f, -10);
    /// <summary>Picture pixels per world unit: the 420-pixel picture is 10 units wide.</summary>
    public const float PixelsPerUnit = 42f;
    public const float PieceDepth = -1f;
    /// <summary>The tray's corners in world units, below the board.</summary>
    public static readonly Vector2 TrayTopLeft = new(-7.2f, -7.6f), TrayBottomRight = new(7.2f, -19.2f);
    public const int BoardOrder = 0, GhostOrder = 1, PieceOrder = 10, FlashOrder = 60;

    public static void Build(Scene scene)
    {
        MiniGameCamera.Place(CameraSize, "#b87a44", CameraPosition);
        var table = Sprite(null, "Table", PuzzleArt.Table(), -100, new Vector3(CameraPosition.X, CameraPosition.Y, 0));
        table.gameObject.AddComponent<StretchImage>();

        var soundObject = new GameObject("PuzzleSound");
        soundObject.AddComponent<AudioSource>();
        var sound = soundObject.AddComponent<PuzzleSound>();
        sound.pickedUp = MiniGameSounds.PiecePickedUp;
        sound.correctPlacement = MiniGameSounds.PieceCorrect;
        sound.finishedPuzzle = MiniGameSounds.PuzzleFinished;
        new GameObject("WorldPointer").AddComponent<WorldPointer>();

        var board = Sprite(null, "Board", PuzzleArt.Paper(), BoardOrder, Vector3.Zero);
        var game = new GameObject("PuzzleGameManager").AddComponent<PuzzleGameManager>();
        game.srPuzzle = board;
        game.piecePositioner = SlotTemplate();
        var flash = Sprite(null, "Flash", PuzzleArt.Flash(), FlashOrder, Vector3.Zero);
        flash.transform.localScale = new Vector3(PuzzleArt.PictureWidth / 8f, PuzzleArt.PictureHeight / 8f, 1);
        flash.color = new Color32(255, 255, 255, 0);
        game.flash = flash;

        var pictures = new GameObject[PuzzlePictures.Count];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = BuildPicture(i, game);
        game.Puzzle = pictures;

        var ui = new GameObject("PuzzleUIManager").AddComponent<PuzzleUIManager>();
        ui.Puzzle = pictures;
        ui.puzzleGameManager = game;
        PuzzleMenus.Build(ui);
        ui.LoadingRaycaster = HudBuilder.BuildLoadingDisplay();
        ui.LoadingRaycaster.GetComponentInChildren<Text>(true)?.gameObject.AddComponent<TextColor>();
    }

    private static GameObject BuildPicture(int index, PuzzleGameManager game)
    {
        var (rows, columns) = PuzzleGrid.For(index);
        var picture = new GameObject("Picture" + index);
        Sprite(picture.transform, "Ghost", PuzzleArt.Board(index, rows, columns), GhostOrder, Vector3.Zero);
        var art = PuzzleArt.Pieces(index, rows, columns);
        // A piece with its tabs is bigger than its cell of the picture: the tray is laid out from that size.
        var pieceSize = new Vector2(art[0].picture.width, art[0].picture.height) / PixelsPerUnit;
        var (places, scale) = TrayLayout(art.Length, pieceSize);
        for (int i = 0; i < art.Length; i++)
        {
            var sr = Sprite(picture.transform, "Piece" + (i + 1), art[i].picture, PieceOrder, places[i]);
            sr.pivot = art[i].pivot;
            sr.transform.localScale = new Vector3(scale, scale, 1f);
            var box = sr.gameObject.AddComponent<BoxCollider2D>();
            box.size = new Vector2(PuzzleArt.PictureWidth / (float)columns, PuzzleArt.PictureHeight / (float)rows) / PixelsPerUnit;
            box.isTrigger = true;
            var piece = sr.gameObject.AddComponent<PuzzlePiece>();
            piece.pieceNumber = i + 1;
            piece.puzzleGameManager = game;
        }
        return picture;
    }

    /// <summary>Room left between two pieces in the tray, as a share of a piece.</summary>
    public const float TrayGap = 0.08f;

    /// <summary>
    /// The middles of the pieces in the tray and the scale they lie there at: the grid of rows and
    /// columns that lets whole pieces (tabs included, <paramref name="pieceSize"/>) be biggest without
    /// touching, never above their size on the board. A piece picked up has its full size again.
    /// </summary>
    public static (Vector3[] places, float scale) TrayLayout(int count, Vector2 pieceSize)
    {
        var size = TrayBottomRight - TrayTopLeft;
        float trayW = MathF.Abs(size.X), trayH = MathF.Abs(size.Y);
        int across = 1;
        float scale = 0f;
        for (int a = 1; a <= count; a++)
        {
            int d = (count + a - 1) / a;
            float s = MathF.Min(1f, MathF.Min(trayW / (a * pieceSize.X * (1 + TrayGap)), trayH / (d * pieceSize.Y * (1 + TrayGap))));
            if (s > scale + 1e-4f) (scale, across) = (s, a);
        }
        int down = (count + across - 1) / across;
        // As few columns as those rows need, so the last row is not left half empty.
        across = (count + down - 1) / down;
        // The grid keeps together in the middle of the tray rather than spreading a few pieces to its edges.
        float pitchX = MathF.Min(trayW / across, pieceSize.X * scale * (1 + 3 * TrayGap));
        float pitchY = MathF.Min(trayH / down, pieceSize.Y * scale * (1 + 3 * TrayGap));
        var middle = (TrayTopLeft + TrayBottomRight) / 2f;
        var places = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            int col = i % across, row = i / across;
            float x = middle.X + pitchX * (col - (across - 1) / 2f);
            float y = middle.Y - pitchY * (row - (down - 1) / 2f);
            places[i] = new Vector3(x, y, PieceDepth);
        }
        return (places, scale);
    }

    private static Prefab? slot;

    public static Prefab SlotTemplate() => slot ??= new Prefab("PiecePositioner", go => go.AddComponent<BoxCollider2D>().isTrigger = true);

    private static SpriteRenderer Sprite(Transform? parent, string name, Texture picture, int order, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.pixelsPerUnit = PixelsPerUnit;
        sr.sortingOrder = order;
        return sr;
    }
}
