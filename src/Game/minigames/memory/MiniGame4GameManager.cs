using System.Globalization;

namespace PetHouse;

/// <summary>
/// The memory game: deals a board of card pairs face up, turns them down after the preview, then
/// judges the player's attempts two cards at a time. A match scores more the sooner it is found;
/// when every card is matched the game is won and the shell shows its won panel.
/// </summary>
public class MiniGame4GameManager : Behaviour
{
    public enum GAMEMODE { EASY = 1, MEDIUM = 2, HARD = 3 }

    public static MiniGame4GameManager? instance;
    public static GAMEMODE GameMode = GAMEMODE.EASY;

    public GameObject? SquareLayer;
    public Prefab? SquarePrefb;
    public Texture? spriteBlank;
    public Text? timerText, scoreText, highScoreText;
    public List<MiniGame4SquareScript> squaresList = new();
    public MiniGame4SquareScript? FirstSquare, SecondSquare;
    public bool isAnimationSart;
    public int timer;
    public int score;
    public int highScore;
    public int rows, columns;
    public float aspectRatio;
    /// <summary>The camera's half-height when the screen is not a tall one (scene data).</summary>
    public float authoredCameraSize = 4f;
    /// <summary>Draws the faces; an int from the first argument up to but not including the second.</summary>
    public Func<int, int, int> faceRandom = RandomSource.Range;

    private static readonly WaitForSeconds judgeWait = new(MemoryRules.JudgeSeconds);
    private static readonly WaitForSeconds dealStep = new(MemoryRules.DealStep);
    private static readonly WaitForSeconds fadeWait = new(MemoryRules.FadeWait);
    private static readonly WaitForSeconds clockTick = new(1f);
    private static readonly string[] numbers = Enumerable.Range(0, 3600).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    protected override void Start()
    {
        instance = this;
        aspectRatio = CanvasSpace.Height / CanvasSpace.Width;
        var camera = Camera.main;
        if (camera) camera!.orthographicSize = MemoryRules.CameraSize(aspectRatio, authoredCameraSize);
    }

    /// <summary>A new game of the chosen difficulty: a fresh board dealt face up, the clock and score at 0.</summary>
    public void InitializeGameScene()
    {
        ClearBoard();
        FirstSquare = SecondSquare = null;
        isAnimationSart = true;
        timer = 0;
        score = 0;
        MemoryBest.EnsureStored(GameMode);
        highScore = MemoryBest.Read(GameMode);
        SetText(timerText, timer);
        SetText(scoreText, score);
        SetText(highScoreText, highScore);
        BuildBoard();
        AssignFaces();
        displayHintSuares();
    }

    private void ClearBoard()
    {
        squaresList.Clear();
        if (!SquareLayer) return;
        var layer = SquareLayer!.transform;
        for (int i = layer.childCount - 1; i >= 0; i--) Destroy(layer.GetChild(i).gameObject);
    }

    private void BuildBoard()
    {
        rows = MemoryRules.Rows;
        columns = MemoryRules.Columns(GameMode);
        if (SquarePrefb == null) return;
        var size = CardSize();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var go = Instantiate(SquarePrefb, MemoryRules.CardPlace(r, c, columns, size.X, size.Y), 0f, SquareLayer ? SquareLayer!.transform : null);
                go.SetActive(true);
                var card = go.GetComponent<MiniGame4SquareScript>()!;
                card.SquareId = r * columns + c + 1;
                squaresList.Add(card);
            }
    }

    private Vector2? cardSize;

    /// <summary>The card template's picture in world units.</summary>
    public Vector2 CardSize()
    {
        if (cardSize is { } known) return known;
        var probe = SquarePrefb?.Create();
        if (probe == null) return Vector2.One;
        var size = probe.GetComponent<SpriteRenderer>()?.size ?? Vector2.One;
        DestroyImmediate(probe);
        cardSize = size;
        return size;
    }

    private void AssignFaces()
    {
        var faces = MemoryFaces.Deal(squaresList.Count, faceRandom);
        for (int i = 0; i < squaresList.Count; i++)
        {
            squaresList[i].ImageId = (MiniGame4SquareScript.IMAGEID)faces[i];
            squaresList[i].isDisplayed = false;
        }
    }

    /// <summary>Every card shows its face and waits hidden for its turn in the deal; the preview runs alongside.</summary>
    public void displayHintSuares()
    {
        foreach (var card in squaresList)
        {
            card.ShowFace();
            card.SetVisible(false);
        }
        StartCoroutine(animateHintSquares());
        StartCoroutine(hideHintSquares());
    }

    /// <summary>Each card drops into its place from above, the bottom row first, 0.1 s apart.</summary>
    private IEnumerator animateHintSquares()
    {
        float height = CardSize().Y;
        for (int r = rows - 1; r >= 0; r--)
            for (int c = 0; c < columns; c++)
            {
                int i = r * columns + c;
                if (i >= squaresList.Count) continue;
                var card = squaresList[i];
                if (!card) continue;
                var place = card.transform.position;
                card.SetVisible(true);
                card.transform.position = place + new Vector3(0, MemoryRules.DealHeight * height, 0);
                Tween.MoveTo(card.transform, place, MemoryRules.DealFlight);
                yield return dealStep;
            }
    }

    /// <summary>After the difficulty's preview every card turns its back, taps count and the clock starts.</summary>
    private IEnumerator hideHintSquares()
    {
        yield return new WaitForSeconds(MemoryRules.PreviewSeconds(GameMode));
        foreach (var card in squaresList) card.ShowBack();
        isAnimationSart = false;
        StartCoroutine(TimeCount());
    }

    private IEnumerator TimeCount()
    {
        while (true)
        {
            yield return clockTick;
            timer++;
            SetText(timerText, timer);
        }
    }

    /// <summary>A tapped card turns; the second of an attempt is judged a match or not.</summary>
    public void SquareTouched(MiniGame4SquareScript card)
    {
        if (isAnimationSart) return;
        card.ShowFace();
        if (FirstSquare == null)
        {
            FirstSquare = card;
            return;
        }
        SecondSquare = card;
        if (FirstSquare.SquareId != SecondSquare.SquareId && FirstSquare.ImageId == SecondSquare.ImageId) StartCoroutine(Match());
        else StartCoroutine(NoMatch());
    }

    private IEnumerator Match()
    {
        MiniGame4SoundManager.Play(s => s.match);
        isAnimationSart = true;
        yield return judgeWait;
        score += getScoreCofactor();
        SetText(scoreText, score);
        var first = FirstSquare;
        var second = SecondSquare;
        if (first) { first!.isDisplayed = true; StartCoroutine(fadeIn(first)); }
        if (second) { second!.isDisplayed = true; StartCoroutine(fadeIn(second)); }
        FirstSquare = SecondSquare = null;
        if (isGameOver()) performGameOverActions();
        isAnimationSart = false;
    }

    private IEnumerator NoMatch()
    {
        MiniGame4SoundManager.Play(s => s.nomatch);
        isAnimationSart = true;
        yield return judgeWait;
        if (FirstSquare) FirstSquare!.ShowBack();
        if (SecondSquare) SecondSquare!.ShowBack();
        FirstSquare = SecondSquare = null;
        isAnimationSart = false;
    }

    /// <summary>A matched card fades out and is left showing the blank.</summary>
    private IEnumerator fadeIn(MiniGame4SquareScript card)
    {
        float alpha = 1f;
        while (alpha > 0f)
        {
            alpha -= MemoryRules.FadeStep;
            if (!card) yield break;
            card.Alpha = Math.Max(alpha, 0f);
            yield return fadeWait;
        }
        if (!card) yield break;
        card.Alpha = 1f;
        card.Show(spriteBlank);
    }

    public void fadeInSquare(MiniGame4SquareScript card) => card.Alpha = 0.5f;

    public bool isGameOver()
    {
        foreach (var card in squaresList)
            if (card && !card.isDisplayed) return false;
        return true;
    }

    public int getScoreCofactor() => MemoryRules.ScoreFactor(timer);

    public void storeHighScore() => MemoryBest.Offer(GameMode, score);

    /// <summary>The game is won: the best is kept, the board cleared and the shell shows the won panel and pays.</summary>
    public void performGameOverActions()
    {
        storeHighScore();
        StopAllCoroutines();
        ClearBoard();
        var shell = MiniGame4UIManager.instance;
        if (shell) shell!.OnGameWon();
    }

    private static void SetText(Text? label, int value)
    {
        if (label) label!.text = value >= 0 && value < numbers.Length ? numbers[value] : value.ToString(CultureInfo.InvariantCulture);
    }
}
