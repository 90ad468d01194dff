using System.Reflection;
using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Art.MiniGames;

/// <summary>
/// Paints onto disk, one game at a time, what the mini-games hub (with the advert banner along its
/// bottom), each game, the puzzle and the colouring book's menu show when they are built or a round
/// starts, so that a first visit only loads its pictures. Each game's art gives every picture that takes no arguments; the ones that
/// do are asked for here as the scenes ask for them. Pictures made from what the player did (their
/// drawings, a score) are not among them.
/// </summary>
public static class MiniGameWarmup
{
    private static readonly Action[] games = { Shell, Adverts, Submarine, Snake, Blocks, Memory, Paddle, Puzzle, BookMenu };

    /// <summary>Each game's pictures go onto disk and leave memory before the next game's are painted.</summary>
    public static void PrepareAll()
    {
        foreach (var game in games) TextureCache.PrepareThrough(game);
    }

    private static void Draw(params Type[] art)
    {
        foreach (var draw in ArtWarmup.Getters(art)) draw();
    }

    /// <summary>The hub and the menus, cards, pads and loading bars every game is built from.</summary>
    private static void Shell()
    {
        Draw(typeof(MiniGameArt), typeof(MiniGameIcons), typeof(PuzzleMarks));
        // The cards pick their buttons' colours from the whole palette: a pill and a bar of each is cheap.
        foreach (var colour in typeof(HudArt).GetFields(BindingFlags.Public | BindingFlags.Static)
                     .Where(f => f.FieldType == typeof(Color32)).Select(f => (Color32)f.GetValue(null)!))
        {
            HudArt.Pill(colour);
            HudArt.BarFill(colour);
        }
        foreach (int turn in new[] { 0, 90, 180, 270 }) MiniGameIcons.Arrow(turn);
    }

    /// <summary>The house advert's screen, made the first time one of its banners shows: often the hub's.</summary>
    private static void Adverts()
    {
        Draw(typeof(AdArt));
        HudArt.Pill(AdArt.FirstNetworkColour);
    }

    private static void Submarine()
    {
        Draw(typeof(SubmarineArt), typeof(SubmarineIcons));
        for (int skin = 0; skin < SubmarineArt.Skins; skin++)
        {
            SubmarineArt.Frames(skin);
            SubmarineArt.Wreck(skin);
        }
        for (int kind = 0; kind < SubmarineArt.RockKinds; kind++) SubmarineArt.Rock(kind);
        foreach (var name in SubmarineScene.PowerupNames)
        {
            SubmarineArt.Pickup(name);
            SubmarineIcons.Button(name);
        }
    }

    private static void Snake()
    {
        Draw(typeof(SnakeArt));
        for (int kind = 0; kind < SnakeArt.FoodKinds; kind++) SnakeArt.Food(kind);
    }

    private static void Blocks()
    {
        Draw(typeof(BlocksArt), typeof(BlocksIcons));
        BlocksArt.Well(MiniGame3Constants.Columns, MiniGame3Constants.Rows);
        for (int kind = 1; kind <= MiniGame3Constants.Kinds; kind++) BlocksArt.Piece(kind);
        for (int colour = 0; colour < MiniGame3Constants.Colours; colour++) BlocksArt.Cell(colour);
    }

    private static void Memory()
    {
        Draw(typeof(MemoryArt));
        for (int face = 1; face <= MemoryArt.Faces; face++) MemoryArt.Face(face);
    }

    private static void Paddle()
    {
        PaddleArt.Table(PaddleScene.Field);
        PaddleArt.Ball(PaddleScene.BallRadius);
        PaddleArt.Paddle(true, PaddleScene.PaddleHalfLength, PaddleScene.PaddleRadius);
        PaddleArt.Paddle(false, PaddleScene.PaddleHalfLength, PaddleScene.PaddleRadius);
    }

    /// <summary>The puzzle builds every picture's board and pieces at once, so all of them are painted here.</summary>
    private static void Puzzle()
    {
        Draw(typeof(PuzzleArt));
        for (int picture = 0; picture < PuzzlePictures.Count; picture++)
        {
            var (rows, columns) = PuzzleGrid.For(picture);
            PuzzleArt.Thumb(picture);
            PuzzleArt.ThumbGrey(picture);
            PuzzleArt.Board(picture, rows, columns);
            PuzzleArt.Pieces(picture, rows, columns);
        }
    }

    private static void BookMenu()
    {
        Draw(typeof(BookIcons));
        PictureTemplates.Overlay(MainMenuScene.PreviewPicture);
    }
}
