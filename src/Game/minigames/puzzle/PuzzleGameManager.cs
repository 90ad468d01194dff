/*
 * Lays out drop slots over the board for the picked picture, counts its loose pieces down and pays
 * out when none are left. PuzzleUIManager calls GenerateColliders, each PuzzlePiece looks up its
 * own slot through Slot and calls ReportCorrectPiecePlaced, and Update starts FinishedGame once
 * the count is zero. The count is the shared state that drives all this, so it has to be set
 * before pieces can report.
 */
namespace PetHouse;

/// <summary>
/// The board of the jigsaw puzzle: the slots of the picture being played, the count of pieces still
/// loose, and the finish: the reward, the next picture unlocked and a white flash over the picture.
/// </summary>
public class PuzzleGameManager : Behaviour
{
    /// <summary>
    /// A count meaning no finish is due; it has to stay above zero, because Update treats zero as a
    /// finished picture.
    /// </summary>
    public const int IdleCount = 100;
    public const float FullRoom = 95f;
    public const float FlashStep = 0.05f;
    public const float FlashInterval = 0.01f;
    public const float FlashDelay = 0.2f;

    public Prefab? piecePositioner;
    public GameObject? temp;
    public SpriteRenderer? srPuzzle;
    public GameObject[] Puzzle = Array.Empty<GameObject>();
    public SpriteRenderer? flash;
    public int numberOfPiecesLeft = IdleCount;
    public float energyToGive;
    public BoxCollider2D[] positionColliders = Array.Empty<BoxCollider2D>();
    public int currentPlayingLevel;

    private static readonly WaitForSeconds flashDelay = new(FlashDelay);
    private static readonly WaitForSeconds flashInterval = new(FlashInterval);

    /// <summary>
    /// FinishedGame puts the count back to IdleCount before its first wait, so the next frame does
    /// not start a second finish and pay twice.
    /// </summary>
    protected override void Update()
    {
        if (numberOfPiecesLeft == 0) StartCoroutine(FinishedGame());
    }

    /// <summary>The slot numbered <paramref name="pieceNumber"/> (from 1), if the current picture has it.</summary>
    public BoxCollider2D? Slot(int pieceNumber) =>
        pieceNumber >= 1 && pieceNumber <= positionColliders.Length ? positionColliders[pieceNumber - 1] : null;

    /// <summary>
    /// Slots are numbered row by row from the top left, matching pieceNumber less one: in a 2 by 3
    /// picture the second row starts at index 3, piece 4. Without a template or board the slots
    /// stay null and no piece can be placed.
    /// </summary>
    public void GenerateColliders(int rows, int columns, int picture)
    {
        int pieces = rows * columns;
        numberOfPiecesLeft = pieces;
        currentPlayingLevel = picture;
        energyToGive = 2 * pieces;
        foreach (var old in positionColliders)
            if (old) Destroy(old.gameObject);
        positionColliders = new BoxCollider2D[pieces];
        if (piecePositioner == null || !srPuzzle) return;
        var area = srPuzzle!.size * new Vector2(MathF.Abs(srPuzzle.transform.lossyScale.X), MathF.Abs(srPuzzle.transform.lossyScale.Y));
        float w = area.X, h = area.Y;
        var slotSize = PuzzleGrid.SlotSize(pieces);
        for (int r = 1; r <= rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int index = (r - 1) * columns + c;
                // Cell centres measured from the world origin, where the board lies: on a board 10
                // wide with 2 columns, x is -2.5 and then 2.5.
                var at = new Vector3(-w / 2 + (c + 0.5f) * w / columns, h / 2 - (r - 0.5f) * h / rows, 0);
                temp = Instantiate(piecePositioner, at, 0f);
                temp.name = "position" + (index + 1);
                var box = temp.GetComponent<BoxCollider2D>() ?? temp.AddComponent<BoxCollider2D>();
                box.size = slotSize;
                positionColliders[index] = box;
            }
        }
    }

    /// <summary>
    /// Call it once per placed piece; PuzzlePiece ensures that with isInPosition.
    /// </summary>
    public void ReportCorrectPiecePlaced() => numberOfPiecesLeft--;

    private IEnumerator FinishedGame()
    {
        PuzzleSound.Play(s => s.finishedPuzzle);
        // Read before this picture's energy is added, so its own reward cannot cost the player the
        // coins. Four pieces give energy 8 and 2 coins; 36 give 72 and the cap of 10.
        if (Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f) < FullRoom)
        {
            int coins = PuzzleGrid.Coins(energyToGive);
            HouseReward.PayCoins(coins);
            HouseReward.AddXp(coins);
        }
        HouseReward.AddLivingRoomEnergy(energyToGive);
        // Both keys must be written before UnlockPuzzles, which reads them to redraw the
        // thumbnails.
        Prefs.SetInt(Constants.PUZZLE_UNLOCKED + (currentPlayingLevel + 1), 1);
        Prefs.SetInt(Constants.PUZZLE_SOLVED + currentPlayingLevel, 1);
        if (PuzzleUIManager.instance) PuzzleUIManager.instance!.UnlockPuzzles();
        numberOfPiecesLeft = IdleCount;

        yield return flashDelay;
        if (!flash) yield break;
        float alpha = 0;
        while (alpha < 1f)
        {
            alpha += FlashStep;
            SetFlash(alpha);
            yield return flashInterval;
        }
        SetFlash(1f);
        while (alpha > 0f)
        {
            alpha -= FlashStep;
            SetFlash(alpha);
            yield return flashInterval;
        }
        SetFlash(0f);
    }

    /// <summary>
    /// Clamping absorbs the small overshoot of the repeated FlashStep additions; 0.05 becomes 13 of
    /// 255.
    /// </summary>
    private void SetFlash(float alpha) =>
        flash!.color = new Color32(255, 255, 255, (int)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255));
}
