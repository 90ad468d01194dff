using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The memory game's scene, "MiniGame4", on the landscape canvas: the card table, the board the
/// cards are dealt onto (one world unit per card width, the camera 8 units high), the music and
/// effects, and the menus.
/// </summary>
public static class MemoryScene
{
    public const float CameraSize = 4f;
    public const string CardTag = "MemoryCard";

    public static void Build(Scene scene)
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        MiniGameCamera.Place(CameraSize, "#2f8f86");
        var table = new GameObject("Table").AddComponent<SpriteRenderer>();
        table.sprite = MemoryArt.Table();
        table.sortingOrder = -100;
        table.gameObject.AddComponent<StretchImage>();

        var soundsObject = new GameObject("MiniGame4SoundManager");
        var sounds = soundsObject.AddComponent<MiniGame4SoundManager>();
        var music = new GameObject("BackgroundMusic", soundsObject.transform).AddComponent<AudioSource>();
        music.clip = MiniGameSounds.MemoryMusic;
        music.loop = true;
        music.volume = 0.5f;
        sounds.backgroundMusic = music;
        sounds.soundSource = new GameObject("Effects", soundsObject.transform).AddComponent<AudioSource>();
        sounds.button = MiniGameSounds.Button;
        sounds.squareTouch = MiniGameSounds.MemoryFlip;
        sounds.match = MiniGameSounds.MemoryMatch;
        sounds.nomatch = MiniGameSounds.MemoryMiss;
        sounds.gameWon = MiniGameSounds.MemoryWon;

        var field = new GameObject("GamePlay");
        var layer = new GameObject("SquareLayer", field.transform);
        var game = new GameObject("MiniGame4GameManager").AddComponent<MiniGame4GameManager>();
        game.SquareLayer = layer;
        game.SquarePrefb = CardTemplate();
        game.spriteBlank = MemoryArt.Blank();
        game.authoredCameraSize = CameraSize;

        var ui = new GameObject("MiniGame4UIManager").AddComponent<MiniGame4UIManager>();
        ui.gamePlay = field;
        MemoryMenus.Build(ui, game);
        field.SetActive(false);
    }

    private static Prefab? card;

    /// <summary>One card: its picture (the back until dealt), a box to tap and the ten pictures it can show.</summary>
    public static Prefab CardTemplate() => card ??= new Prefab("Square", go =>
    {
        go.tag = CardTag;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = MemoryArt.Back();
        sr.pixelsPerUnit = MemoryArt.PixelsPerUnit;
        go.AddComponent<BoxCollider2D>().size = sr.size;
        var square = go.AddComponent<MiniGame4SquareScript>();
        square.ImageId0 = MemoryArt.Back();
        square.ImageId1 = MemoryArt.Face(1);
        square.ImageId2 = MemoryArt.Face(2);
        square.ImageId3 = MemoryArt.Face(3);
        square.ImageId4 = MemoryArt.Face(4);
        square.ImageId5 = MemoryArt.Face(5);
        square.ImageId6 = MemoryArt.Face(6);
        square.ImageId7 = MemoryArt.Face(7);
        square.ImageId8 = MemoryArt.Face(8);
        square.ImageId9 = MemoryArt.Face(9);
    });
}
