using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The falling-blocks scene, "MiniGame3", upright: the well of 12 x 23 cells on the left, the next
/// piece, score, lines and level beside it, the move, turn and drop buttons below. The camera shows
/// 7.2 x 12.8 units, 100 canvas pixels a unit; a cell is 0.4 units.
/// </summary>
public static class BlocksScene
{
    public const float CameraSize = 6.4f;
    public const float CellSize = BlocksArt.CellPixels / BlocksArt.PixelsPerUnit;
    /// <summary>The well's top-left corner on the canvas, in pixels.</summary>
    public static readonly Vector2 WellCanvasCorner = new(24, 48);

    public static Vector2 WellCanvasSize => new(MiniGame3Constants.Columns * BlocksArt.CellPixels, MiniGame3Constants.Rows * BlocksArt.CellPixels);

    /// <summary>The well's middle in the world (the camera looks at the origin).</summary>
    public static Vector3 WellCentre
    {
        get
        {
            var centre = WellCanvasCorner + WellCanvasSize / 2;
            float ppu = CanvasSpace.Height / 2 / CameraSize;
            return new Vector3((centre.X - CanvasSpace.Width / 2) / ppu, (CanvasSpace.Height / 2 - centre.Y) / ppu, 0);
        }
    }

    public static void Build(Scene scene)
    {
        MiniGameCamera.Place(CameraSize, "#7c6cf0");
        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = BlocksArt.Backdrop();
        backdrop.sortingOrder = -100;
        backdrop.gameObject.AddComponent<StretchImage>();

        var music = new GameObject("BackgroundMusic");
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.clip = MiniGameSounds.BlocksMusic;
        musicSource.loop = true;
        musicSource.playOnAwake = true;
        musicSource.volume = 0.5f;

        var field = new GameObject("GamePlay");
        field.transform.localPosition = WellCentre;
        field.AddComponent<AudioSource>();
        var game = field.AddComponent<MiniGame3GameScene>();
        BuildWell(field.transform, game);
        game.colorBoxes = CellTemplates();
        game.spriteShapes = Enumerable.Range(1, MiniGame3Constants.Kinds).Select(BlocksArt.Piece).ToArray();

        var uiObject = new GameObject("MiniGame3UIManager");
        uiObject.AddComponent<AudioSource>();
        var ui = uiObject.AddComponent<MiniGame3UIManager>();
        ui.buttonSound = MiniGameSounds.Button;
        ui.setShape = MiniGameSounds.BlocksSettle;
        ui.deleteRow = MiniGameSounds.BlocksRows;
        ui.gamePlayPanel = field;
        ui.backgroundMusic = music;
        BlocksMenus.Build(ui, game);
        field.SetActive(false);
    }

    private static void BuildWell(Transform field, MiniGame3GameScene game)
    {
        var size = WellCanvasSize / BlocksArt.PixelsPerUnit;
        var frame = new GameObject("WellFrame", field).AddComponent<SpriteRenderer>();
        frame.sprite = BlocksArt.Frame();
        frame.pixelsPerUnit = BlocksArt.Frame().width;
        frame.transform.localScale = new Vector3(size.X + 0.16f, size.Y + 0.16f, 1);
        frame.sortingOrder = -20;
        var well = new GameObject("Well", field).AddComponent<SpriteRenderer>();
        well.sprite = BlocksArt.Well(MiniGame3Constants.Columns, MiniGame3Constants.Rows);
        well.pixelsPerUnit = BlocksArt.PixelsPerUnit;
        well.sortingOrder = -10;
        game.gameplayMatrix = well;
        game.generatedObjects = new GameObject("Cells", field).transform;
    }

    private static Prefab[]? cells;

    /// <summary>One cell per colour; its box collider gives the cell's size and stays off, as nothing runs into cells.</summary>
    public static Prefab[] CellTemplates() => cells ??= Enumerable.Range(0, MiniGame3Constants.Colours).Select(colour => new Prefab("Cell" + colour, go =>
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = BlocksArt.Cell(colour);
        sr.pixelsPerUnit = BlocksArt.PixelsPerUnit;
        sr.sortingOrder = 5;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(CellSize, CellSize);
        box.isTrigger = true;
        box.enabled = false;
        go.AddComponent<MiniGame3Box>();
    })).ToArray();
}
