using System.Globalization;

namespace PetHouse;

/// <summary>
/// The snake's game: a new snake and two foods on each start, the clock and score, food placement,
/// the flashing end and the reward into the house.
/// </summary>
public class MiniGame2GameManager : Behaviour
{
    public const int ScorePerFood = 10;
    public const int FoodPlacementTries = 200;
    public const float NearestToSnake = 0.5f;
    public const int FlashCount = 10;
    public const float FlashStep = 0.15f;
    public const int CoinsPerPoints = 100;

    public static MiniGame2GameManager? instance;

    public Prefab? snakePrefab;
    public Prefab[] snakeFoods = Array.Empty<Prefab>();
    public GameObject? snakeClone;
    public List<GameObject> generateSnakeFood = new();
    public bool isGameRunning;
    public float startTime;
    private int _score;
    public bool isFoodSpawn;
    public float distance;
    public Vector3 leftBorder, rightBorder;

    /// <summary>How far in from the screen's left and right edges food may lie (scene data).</summary>
    public float leftBorderInset = 2.0f, rightBorderInset = 1.0f;
    /// <summary>The rows food may lie in, the last one excluded (scene data).</summary>
    public int foodRowFrom = -3, foodRowTo = 3;

    private static readonly WaitForSeconds flashStep = new(FlashStep);
    private static readonly string[] clockTexts = BuildClockTexts(3600);
    private WaitUntil? firstPress;
    private bool waiting, arrowPressed;
    private float pausedAt = float.NaN;

    /// <summary>A new snake is on the field and the game starts at the next touch.</summary>
    public bool IsWaitingForFirstTouch => waiting;

    /// <summary>An arrow button is a touch of the screen too: a waiting snake sets off with it.</summary>
    public void OnArrowPressed()
    {
        if (waiting) arrowPressed = true;
    }

    public int Score
    {
        get => _score;
        set => _score = value;
    }

    private static MiniGame2UIManager? Shell => MiniGame2UIManager.instance;

    protected override void Awake()
    {
        instance = this;
        generateSnakeFood = new List<GameObject>();
        // The snake's speed and spacing are counted in frames; the window already runs at 60 per second.
        var camera = Camera.main;
        if (!camera) return;
        distance = transform.position.Z - camera!.transform.position.Z;
        leftBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(0, 0), distance) + new Vector3(leftBorderInset, 0, 0);
        rightBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(1, 0), distance) - new Vector3(rightBorderInset, 0, 0);
    }

    public void ResetGame() => StartCoroutine(resetGame());

    private IEnumerator resetGame()
    {
        Score = 0;
        isGameRunning = false;
        SetText(Shell?.scoreText, "0");
        SetText(Shell?.timeText, clockTexts[0]);
        if (snakeClone) Destroy(snakeClone);
        foreach (var food in generateSnakeFood) Destroy(food);
        generateSnakeFood.Clear();

        if (snakePrefab == null) yield break;
        var parent = Shell?.gamePlayPanel ? Shell!.gamePlayPanel!.transform : null;
        snakeClone = Instantiate(snakePrefab, Vector3.Zero, 0f, parent);
        snakeClone.SetActive(true);
        GenerateRandomSnakeFood();
        GenerateRandomSnakeFood();

        waiting = true;
        arrowPressed = false;
        yield return firstPress ??= new WaitUntil(StartTouched);
        // The touch that sets the snake going is where a swipe starts; a tap then turns nothing.
        if (MiniGame2SwipeManager.instance) MiniGame2SwipeManager.instance!.DetectSwipe();
        waiting = false;
        pausedAt = float.NaN;
        isGameRunning = true;
        startTime = Time.time;
        StartCoroutine(Timer());
    }

    private bool StartTouched() => arrowPressed || PointerWentDown();

    /// <summary>A touch of the field; one the interface took (a button, an advert's close) is not.</summary>
    private static bool PointerWentDown()
    {
        if (Input.GetMouseButtonDown(0)) return true;
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    private IEnumerator Timer()
    {
        while (isGameRunning)
        {
            int seconds = (int)(Time.time - startTime);
            SetText(Shell?.timeText, seconds < clockTexts.Length ? clockTexts[seconds] : "Time: " + seconds.ToString(CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    /// <summary>The clock stops with a pause; <see cref="ContinueClock"/> runs it on without counting the pause.</summary>
    public void PauseClock() => pausedAt = Time.time;

    public void ContinueClock()
    {
        if (!isGameRunning || float.IsNaN(pausedAt)) return;
        startTime += Time.time - pausedAt;
        pausedAt = float.NaN;
        StartCoroutine(Timer());
    }

    /// <summary>Puts one food on a free whole-number spot of the field; with no spot free in 200 tries the game ends.</summary>
    public void GenerateRandomSnakeFood()
    {
        for (int attempt = 0; attempt < FoodPlacementTries; attempt++)
        {
            isFoodSpawn = false;
            int kind = RandomSource.Range(0, 5);
            int x = RandomSource.Range((int)leftBorder.X, (int)rightBorder.X);
            int y = RandomSource.Range(foodRowFrom, foodRowTo);
            var spot = new Vector3(x, y, 0);
            if (TouchesSnake(spot)) continue;
            if (kind >= snakeFoods.Length) return;
            var parent = Shell?.gamePlayPanel ? Shell!.gamePlayPanel!.transform : null;
            var food = Instantiate(snakeFoods[kind], spot, 0f, parent);
            generateSnakeFood.Add(food);
            food.SetActive(true);
            isFoodSpawn = true;
            return;
        }
        if (MiniGame2Player.instance) MiniGame2Player.instance!.OnGameOver();
    }

    private bool TouchesSnake(Vector3 spot)
    {
        if (!snakeClone) return false;
        var root = snakeClone!.transform;
        for (int i = 0; i < root.childCount; i++)
            if (Vector2.Distance(Flat(root.GetChild(i).position), Flat(spot)) < NearestToSnake) return true;
        return false;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public void AddScore()
    {
        Score += ScorePerFood;
        SetText(Shell?.scoreText, Score.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A food that was eaten leaves the field's list.</summary>
    public void RemoveFood(GameObject food) => generateSnakeFood.Remove(food);

    public void FlashSnakeFunction() => StartCoroutine(FlashSnake());

    private IEnumerator FlashSnake()
    {
        for (int i = 0; i < FlashCount; i++)
        {
            yield return flashStep;
            if (snakeClone) snakeClone!.SetActive(false);
            yield return flashStep;
            if (snakeClone) snakeClone!.SetActive(true);
        }
        GameOver();
    }

    public void GameOver()
    {
        BestScore.Submit(MiniGame2Constants.HIGH_SCORE, Score);
        Shell?.OnGameOver();
        StopAllCoroutines();
        HouseReward.PayGame(Score / CoinsPerPoints);
    }

    private static void SetText(Text? label, string text)
    {
        if (label) label!.text = text;
    }

    private static string[] BuildClockTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = "Time: " + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
