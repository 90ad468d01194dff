namespace PetHouse;

/// <summary>
/// The snake's head: runs straight ahead a fixed distance each frame, turns by the arrow keys, swipes
/// or the on-screen pad (never straight back), eats food and crashes into whatever is tagged
/// "Constraints".
/// </summary>
public class MiniGame2Player : Behaviour, ITriggerHandler2D
{
    public const float HoldSpeedFactor = 1.5f;

    public static MiniGame2Player? instance;

    public float snakeSpeed = 0.065f;
    public float variableSpeed = 1f;
    public Prefab? snakeObj;
    public Transform? linkObj;
    public MiniGame2SnakeObject? tail;

    private static MiniGame2GameManager? Game => MiniGame2GameManager.instance;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        if (!Game || !Game!.isGameRunning) return;
        // A key turns once per press; a held key would replay the turn's sound every frame.
        if (Input.GetKeyDown(Key.Left)) OnMoveLeft();
        else if (Input.GetKeyDown(Key.Right)) OnMoveRight();
        else if (Input.GetKeyDown(Key.Up)) OnMoveUp();
        else if (Input.GetKeyDown(Key.Down)) OnMoveDown();

        var swipes = MiniGame2SwipeManager.instance;
        if (swipes)
        {
            if (swipes!.IsSwipingLeft()) OnMoveLeft();
            else if (swipes.IsSwipingRight()) OnMoveRight();
            else if (swipes.IsSwipingDown()) OnMoveDown();
            else if (swipes.IsSwipingUp()) OnMoveUp();
        }

        if (Input.touchCount > 0) variableSpeed = Input.GetTouch(0).phase == TouchPhase.Stationary ? HoldSpeedFactor : 1f;
        transform.position += Up(transform.rotation) * (snakeSpeed * variableSpeed);
    }

    /// <summary>The head's heading in whole degrees, 0 to 359: up 0, left 90, down 180, right 270.</summary>
    public int Heading => (int)MathF.Abs(((transform.rotation % 360f) + 360f) % 360f);

    public void OnMoveLeft() => Turn(270, 90f);
    public void OnMoveRight() => Turn(90, -90f);
    public void OnMoveUp() => Turn(180, 0f);
    public void OnMoveDown() => Turn(0, 180f);

    private void Turn(int refusedAt, float rotation)
    {
        if (Heading == refusedAt) return;
        var sounds = MiniGame2SoundManager.instance;
        if (sounds) sounds!.PlaySound(sounds.swipe);
        transform.rotation = rotation;
    }

    private static Vector3 Up(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(-sin, cos, 0);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(MiniGame2Constants.SNAKE_FOOD)) Eat(other.gameObject);
        else if (other.gameObject.CompareTag(MiniGame2Constants.CONSTRAINTS) && Game && Game!.isGameRunning)
        {
            StartCoroutine(GameOvering());
            var sounds = MiniGame2SoundManager.instance;
            if (sounds) sounds!.PlaySound(sounds.die);
        }
    }

    private void Eat(GameObject food)
    {
        var sounds = MiniGame2SoundManager.instance;
        if (sounds) sounds!.PlaySound(sounds.bite);
        Destroy(food);
        var game = Game;
        if (game) game!.RemoveFood(food);
        game?.GenerateRandomSnakeFood();
        if (snakeObj != null && linkObj)
        {
            var segment = Instantiate(snakeObj, linkObj!.position, linkObj.rotation);
            var body = segment.GetComponent<MiniGame2SnakeObject>();
            if (body != null) body.targetObj = linkObj;
            linkObj = segment.transform;
            if (tail)
            {
                tail!.targetObj = segment.transform;
                tail.StopTail();
            }
            segment.SetActive(true);
            segment.transform.SetParent(transform.parent);
        }
        game?.AddScore();
    }

    /// <summary>No free spot was left for food: the game ends as if the snake had crashed, without the crash sound.</summary>
    public void OnGameOver() => StartCoroutine(GameOvering());

    private IEnumerator GameOvering()
    {
        if (Game) Game!.isGameRunning = false;
        snakeSpeed = 0;
        Game?.FlashSnakeFunction();
        yield break;
    }
}
