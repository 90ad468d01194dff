/*
 * Builds the puzzle's canvas once and hands the parts that change later to PuzzleUIManager. Build
 * makes the picker, the hidden in-game panel and the close button, while BuildPicker fills the
 * three thumbnail arrays. The manager then switches panels and redraws thumbnails from those
 * references, so Build has to run before its Start.
 */
using System.Globalization;
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The puzzle's picker of pictures and its in-game buttons, bound to the UI manager.</summary>
public static class PuzzleMenus
{
    public const int Columns = 4;
    public static readonly Vector2 ThumbSize = new(150, 200);
    public static readonly Vector2 ThumbStep = new(164, 262);

    public static void Build(PuzzleUIManager ui)
    {
        var root = MiniGameUi.Canvas("PuzzleCanvas").transform;
        BuildPicker(ui, root);
        var inGame = UiKit.Node(root, "InGameUI");
        MiniGameUi.Round(inGame.transform, "BackButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(14, 12), ui.OnButton_BackFromGame, new Vector2(96, 96));
        // Hidden until OnButton_PickImage shows it; the close button hangs on the root instead, so
        // it does not vanish with this panel.
        inGame.SetActive(false);
        ui.panelInGameUI = inGame;
        MiniGameUi.Round(root, "CloseButton", HudIcons.Close(), UiKit.TopRight, new Vector2(-14, 12), ui.OnButton_ClosePuzzle, new Vector2(96, 96));
    }

    private static void BuildPicker(PuzzleUIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "PanelPickImage", dim: false);
        ui.panelPickImage = panel;
        var card = UiKit.Card(panel.transform, "Card", UiKit.Top, new Vector2(0, 36), new Vector2(700, 1232));
        MiniGameUi.Words(card.transform, "Title", "Puzzles", 60, UiKit.Top, new Vector2(0, 18), new Vector2(400, 84));
        int count = PuzzlePictures.Count;
        // The three arrays run in parallel, indexed by picture number.
        ui.imagePuzzles = new Image[count];
        ui.spriteColorPuzzle = new Texture[count];
        ui.spriteGreyPuzzle = new Texture[count];
        for (int i = 0; i < count; i++)
        {
            // The click handler needs its own copy: the loop variable is shared, and would equal
            // count by the time of a click, which OnButton_PickImage rejects.
            int picture = i;
            var (rows, columns) = PuzzleGrid.For(i);
            // Columns are centred on the card and rows go down by whole division: picture 5 is
            // column 1, row 1, so x is -82 and y is 372.
            var pos = new Vector2((i % Columns - (Columns - 1) / 2f) * ThumbStep.X, 110 + i / Columns * ThumbStep.Y);
            var button = UiKit.Button(card.transform, "Thumb" + i, PuzzleArt.ThumbGrey(i), UiKit.Top, pos, ThumbSize, () => ui.OnButton_PickImage(picture), UiKit.Top);
            var image = button.gameObject.GetComponent<Image>()!;
            // Lock has to be created before Solved, because UnlockPuzzles finds them by child
            // index.
            UiKit.Picture(button.transform, "Lock", HudArt.Lock(), UiKit.Centre, new Vector2(0, -6), new Vector2(72, 84));
            UiKit.Picture(button.transform, "Solved", PuzzleMarks.Solved(), UiKit.TopRight, new Vector2(12, -12), new Vector2(60, 60));
            var count_ = (rows * columns).ToString(CultureInfo.InvariantCulture);
            MiniGameUi.Words(button.transform, "Pieces", count_ + " pieces", 22, UiKit.Bottom, new Vector2(0, -4), new Vector2(150, 30), Color32.white, outline: true);
            ui.imagePuzzles[i] = image;
            ui.spriteColorPuzzle[i] = PuzzleArt.Thumb(i);
            ui.spriteGreyPuzzle[i] = PuzzleArt.ThumbGrey(i);
        }
    }
}
