/*
 * Moves the player between picker, picture and living room, and keeps the thumbnails in step with
 * saved progress. Start records tray places, hides the pictures, scrambles them and refreshes the
 * thumbnails. Picking a picture shows it, has PuzzleGameManager build its slots and scrambles
 * again; going back returns the pieces to the tray. PuzzleGameManager calls UnlockPuzzles through
 * the static instance after a finish.
 */
namespace PetHouse;

/// <summary>
/// The puzzle's screens: the picker of pictures with their locks and solved marks, the pictures
/// with their scrambled pieces, and the way back to the living room. Escape goes from a picture
/// back to the picker, and from the picker back to the living room.
/// </summary>
public class PuzzleUIManager : Behaviour
{
    /// <summary>
    /// These indices depend on the order in which PuzzleMenus adds children to a thumbnail.
    /// </summary>
    public const int LockChild = 0, SolvedChild = 1;

    public static PuzzleUIManager? instance;

    public GameObject? LoadingRaycaster;
    public GameObject? panelPickImage, panelInGameUI;
    public GameObject[] Puzzle = Array.Empty<GameObject>();
    public PuzzleGameManager? puzzleGameManager;
    public Image[] imagePuzzles = Array.Empty<Image>();
    public Texture[] spriteColorPuzzle = Array.Empty<Texture>();
    /// <summary>Each thumbnail's picture before its puzzle is solved.</summary>
    public Texture[] spriteGreyPuzzle = Array.Empty<Texture>();
    public AsyncOperation? async;
    public List<Vector3> positions = new();

    protected override void Start()
    {
        instance = this;
        foreach (var picture in Puzzle)
        {
            if (!picture) continue;
            // Going back resets the pieces of every picture, even one never opened, so each needs
            // its place and scale recorded before the scramble and before it is hidden.
            foreach (var piece in Pieces(picture)) piece.RememberTrayPlace();
            picture.SetActive(false);
        }
        ScramblePosition();
        UnlockPuzzles();
        BackKey.SetSceneStep(OnButton_ClosePuzzle);
    }

    protected override void LateUpdate() => LoadingDisplay.Show(LoadingRaycaster, async);

    /// <summary>
    /// Passing true includes inactive objects, so pieces of hidden pictures are found too.
    /// </summary>
    private static List<PuzzlePiece> Pieces(GameObject picture) => picture.GetComponentsInChildren<PuzzlePiece>(true);

    /// <summary>Each picture's pieces trade places among themselves at random.</summary>
    public void ScramblePosition()
    {
        foreach (var picture in Puzzle)
        {
            if (!picture) continue;
            var pieces = Pieces(picture);
            // Emptied for each picture, so places are not traded between pictures.
            positions.Clear();
            foreach (var piece in pieces) positions.Add(piece.transform.position);
            foreach (var piece in pieces)
            {
                // Each place is removed once dealt, so no two pieces share one: with 4 pieces the
                // first picks from 4 and the last takes what is left. A piece may draw its own
                // place.
                int pick = RandomSource.Range(0, positions.Count);
                piece.transform.position = positions[pick];
                positions.RemoveAt(pick);
            }
        }
    }

    /// <summary>
    /// Safe to repeat, as it redraws everything from the saved keys. Picture 0 is opened here
    /// because no earlier picture can unlock it.
    /// </summary>
    public void UnlockPuzzles()
    {
        Prefs.SetInt(Constants.PUZZLE_UNLOCKED + 0, 1);
        for (int i = 0; i < imagePuzzles.Length; i++)
        {
            var thumb = imagePuzzles[i];
            if (!thumb) continue;
            bool unlocked = Prefs.GetInt(Constants.PUZZLE_UNLOCKED + i, 0) == 1;
            var button = thumb.GetComponent<Button>() ?? thumb.GetComponentInParent<Button>();
            if (button != null) button.interactable = unlocked;
            var t = thumb.transform;
            if (t.childCount > LockChild) t.GetChild(LockChild).gameObject.SetActive(!unlocked);
            bool solved = Prefs.GetInt(Constants.PUZZLE_SOLVED + i, 0) == 1;
            if (t.childCount > SolvedChild) t.GetChild(SolvedChild).gameObject.SetActive(solved);
            if (solved && i < spriteColorPuzzle.Length) thumb.sprite = spriteColorPuzzle[i];
            else if (!solved && i < spriteGreyPuzzle.Length) thumb.sprite = spriteGreyPuzzle[i];
        }
    }

    public void OnButton_PickImage(int numberOfImage)
    {
        if (numberOfImage < 0 || numberOfImage >= Puzzle.Length) return;
        foreach (var picture in Puzzle) if (picture) picture.SetActive(false);
        Puzzle[numberOfImage].SetActive(true);
        Show(panelPickImage, false);
        Show(panelInGameUI, true);
        var (rows, columns) = PuzzleGrid.For(numberOfImage);
        // Sets a fresh piece count and replaces the slots of the picture played before.
        puzzleGameManager?.GenerateColliders(rows, columns, numberOfImage);
        // Deals out current positions, so the pieces must be in the tray by now;
        // OnButton_BackFromGame saw to that.
        ScramblePosition();
        if (panelInGameUI) BackKey.Opened(panelInGameUI!, OnButton_BackFromGame);
    }

    public void OnButton_BackFromGame()
    {
        foreach (var picture in Puzzle)
        {
            if (!picture) continue;
            // Also stops glides and makes placed pieces loose again, so a half-done picture starts
            // over when picked next.
            foreach (var piece in Pieces(picture)) piece.ResetPosition();
            picture.SetActive(false);
        }
        Show(panelInGameUI, false);
        Show(panelPickImage, true);
        if (panelInGameUI) BackKey.Closed(panelInGameUI!);
    }

    public void OnButton_ClosePuzzle()
    {
        // A load already under way is kept, so repeated presses do not start another; LateUpdate
        // passes the same operation to the loading display.
        if (async != null) return;
        async = SceneManager.LoadSceneAsync(Constants.LIVINGROOM);
    }

    private static void Show(GameObject? panel, bool on)
    {
        if (panel) panel!.SetActive(on);
    }
}
