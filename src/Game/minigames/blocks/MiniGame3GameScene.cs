using System.Globalization;
using static PetHouse.MiniGame3Constants;

namespace PetHouse;

/// <summary>
/// The falling-blocks game on its playing field: showing the field starts a game, hiding it clears
/// the well. A routine steps every 0.02 s of game time (so the shell's pause halts it), counting a
/// fixed 0.02 s per step; when the count reaches the fall interval the piece falls a row or settles.
/// The side buttons repeat every 0.3 s while held; the drop button makes the piece fall at every step.
/// On the desktop the arrow keys do the same, and Up or Space rotates.
/// </summary>
public class MiniGame3GameScene : Behaviour
{
    public const float TickStep = 0.02f;
    public const float FirstLevelDelay = 1.0f;
    public const float LevelDelayStep = 0.09f;
    public const float DropDelay = 0.01f;
    public const float SideRepeat = 0.3f;
    public const float RowsBlink = 0.9f;
    public const int PointsPerRow = 10;
    public const int LinesPerLevel = 10;

    public static MiniGame3GameScene? instance;
    public static Vector3 initialPosition;
    public static Vector2 initialIndex = new(5, 21);

    public SpriteRenderer? gameplayMatrix;
    public float depth = -1f;
    public Prefab[] colorBoxes = Array.Empty<Prefab>();
    public Texture[] spriteShapes = Array.Empty<Texture>();
    public Image? nextShape;
    public Transform? generatedObjects;
    public int currentLevel, currentScore, linesDeleted;
    public Text? currentLevelText, currentScoreText, linesDeletedText;
    public float _levelDelay, _delay, _timeElapsed;
    public bool isGameOver, shouldWaitToCompleteAnimation, isLeftButtonPressed, isRightButtonPressed;
    public AudioSource? source;
    public MiniGame3Shape? shape;

    private static readonly WaitForSeconds tickStep = new(TickStep);
    // Fall intervals are counted in steps of 0.02 s; the sum drifts by less than this.
    private const float CountSlack = 1e-4f;
    private MiniGameEffects effects = new(Sound, EffectMode.Overlap);
    // The side repeat's next move, in game time (none while infinite), and the side it moves to.
    private double repeatAt = double.PositiveInfinity;
    private int repeatSide;
    private WaitUntil? repeatDue;
    private Key heldSideKey = Key.None;

    private static MiniGame3UIManager? Shell => MiniGame3UIManager.instance;

    /// <summary>The size of the well's picture in the world.</summary>
    public Vector2 WellSize
    {
        get
        {
            if (gameplayMatrix == null) return Vector2.Zero;
            var scale = gameplayMatrix.transform.lossyScale;
            return new Vector2(gameplayMatrix.size.X * MathF.Abs(scale.X), gameplayMatrix.size.Y * MathF.Abs(scale.Y));
        }
    }

    /// <summary>The clip a settling piece plays.</summary>
    public AudioClip? SettleClip => Shell ? Shell!.setShape : null;

    protected override void OnEnable()
    {
        instance = this;
        if (!source) source = GetComponent<AudioSource>();
        effects.source = source;
        shape = new MiniGame3Shape(this, nextShape);
        isGameOver = shouldWaitToCompleteAnimation = isLeftButtonPressed = isRightButtonPressed = false;
        repeatAt = double.PositiveInfinity;
        heldSideKey = Key.None;
        _timeElapsed = 0f;
        depth = -1f;
        _levelDelay = FirstLevelDelay;
        _delay = FirstLevelDelay;
        currentLevel = 1;
        currentScore = 0;
        linesDeleted = 0;
        var size = WellSize;
        var at = transform.localPosition;
        initialPosition = new Vector3(at.X - size.X / 2, at.Y - size.Y / 2, depth);
        initialIndex = new Vector2(5, 21);
        SetLabel(currentLevelText, currentLevel);
        SetLabel(currentScoreText, currentScore);
        SetLabel(linesDeletedText, linesDeleted);
        StartCoroutine(tick());
        StartCoroutine(moveShapeOnSide());
    }

    protected override void OnDisable()
    {
        shape = null;
        repeatAt = double.PositiveInfinity;
        isLeftButtonPressed = isRightButtonPressed = false;
        if (generatedObjects == null) return;
        for (int i = generatedObjects.childCount - 1; i >= 0; i--) Destroy(generatedObjects.GetChild(i).gameObject);
    }

    protected override void Update()
    {
        if (PrimaryPointerLifted()) handleTouchEnd();
        ReadKeys();
    }

    /// <summary>The first finger (the mouse) lifted this frame, also from a button: a side button is let go as the finger leaves the screen.</summary>
    private static bool PrimaryPointerLifted()
    {
        var all = Input.Touches;
        for (int i = 0; i < all.Count; i++)
            if (all[i].fingerId == 0 && all[i].phase is TouchPhase.Ended or TouchPhase.Canceled) return true;
        return false;
    }

    private IEnumerator tick()
    {
        while (true)
        {
            if (isGameOver)
            {
                Shell?.OnGameOver();
                yield break;
            }
            yield return tickStep;
            _timeElapsed += TickStep;
            if (_timeElapsed + CountSlack < _delay || shape == null) continue;
            _timeElapsed = 0f;
            if (!shape.tick() && !shouldWaitToCompleteAnimation)
            {
                _delay = _levelDelay;
                if (!shape.createNewShape()) isGameOver = true;
            }
        }
    }

    private static bool Paused => Shell && Shell!.pausePanel && Shell.pausePanel!.activeSelf;

    public void OnButton_Left() => PressSide(side_left);

    public void OnButton_Right() => PressSide(side_right);

    /// <summary>One step to that side at once, then every 0.3 s while that button stays held; a new press ends the repeat before it.</summary>
    private void PressSide(int side)
    {
        if (Paused || shape == null) return;
        Click();
        shape.moveShapeOnSide(side);
        isLeftButtonPressed = side == side_left;
        isRightButtonPressed = side == side_right;
        repeatSide = side;
        repeatAt = Time.timeAsDouble + SideRepeat;
    }

    private bool IsHeld(int side) => side == side_left ? isLeftButtonPressed : isRightButtonPressed;

    /// <summary>
    /// The side repeat: one routine for the whole game, set going by each press, so that a press
    /// starts nothing new. It waits for the game time of the next move, so the pause halts it.
    /// </summary>
    private IEnumerator moveShapeOnSide()
    {
        repeatDue ??= new WaitUntil(() => Time.timeAsDouble >= repeatAt - RepeatSlack);
        while (true)
        {
            yield return repeatDue;
            if (!IsHeld(repeatSide) || shape == null)
            {
                repeatAt = double.PositiveInfinity;
                continue;
            }
            shape.moveShapeOnSide(repeatSide);
            // Every 0.3 s from the press; after a stall longer than that, 0.3 s from now.
            double next = repeatAt + SideRepeat;
            repeatAt = next > Time.timeAsDouble ? next : Time.timeAsDouble + SideRepeat;
        }
    }

    private const double RepeatSlack = 1e-6;

    public void OnButton_Rotate()
    {
        if (Paused || shape == null) return;
        Click();
        shape.rotate();
    }

    public void OnButtonDown_PointerDown()
    {
        if (Paused) return;
        Click();
        _delay = DropDelay;
    }

    public void OnButtonDown_PointerUp()
    {
        if (Paused) return;
        _delay = _levelDelay;
    }

    /// <summary>The pointer lifted: neither side button is held any more.</summary>
    public void handleTouchEnd()
    {
        isLeftButtonPressed = false;
        isRightButtonPressed = false;
    }

    private void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Left)) PressSideKey(Key.Left, side_left);
        else if (Input.GetKeyDown(Key.Right)) PressSideKey(Key.Right, side_right);
        if (heldSideKey != Key.None && !Input.GetKey(heldSideKey))
        {
            heldSideKey = Key.None;
            handleTouchEnd();
        }
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Space)) OnButton_Rotate();
        if (Input.GetKeyDown(Key.Down)) OnButtonDown_PointerDown();
        else if (droppingByKey && !Input.GetKey(Key.Down)) OnButtonDown_PointerUp();
        droppingByKey = Input.GetKey(Key.Down) || Input.GetKeyDown(Key.Down);
    }

    private bool droppingByKey;

    private void PressSideKey(Key key, int side)
    {
        PressSide(side);
        heldSideKey = key;
    }

    /// <summary>Rows were cleared: the pieces wait for the blink, the score grows by the level before any rise, every tenth line raises the level.</summary>
    public void OnRowsDeleted(int rows)
    {
        waitAndUpdateRows(RowsBlink);
        currentScore += rows * currentLevel * PointsPerRow;
        int before = linesDeleted % LinesPerLevel;
        linesDeleted += rows;
        SetLabel(currentScoreText, currentScore);
        SetLabel(linesDeletedText, linesDeleted);
        if (linesDeleted % LinesPerLevel >= before) return;
        currentLevel++;
        SetLabel(currentLevelText, currentLevel);
        _levelDelay -= LevelDelayStep;
        _delay = _levelDelay;
    }

    public void waitAndUpdateRows(float seconds)
    {
        shouldWaitToCompleteAnimation = true;
        StartCoroutine(updateRows(seconds));
    }

    private IEnumerator updateRows(float seconds)
    {
        yield return seconds == RowsBlink ? rowsWait : new WaitForSeconds(seconds);
        PlayClip(Shell ? Shell!.deleteRow : null);
        shape?.shiftRowsToUpdatedValue();
        shouldWaitToCompleteAnimation = false;
    }

    private static readonly WaitForSeconds rowsWait = new(RowsBlink);

    /// <summary>Stores the score when it beats the stored best, then answers the best.</summary>
    public int getHighScore() => BestScore.Submit(HIGH_SCORE, currentScore);

    /// <summary>Kept for the scene data; the best score is stored by <see cref="getHighScore"/>.</summary>
    public void setHighScore() { }

    public MiniGame3Box? MakeCell(int colour, Vector2 index)
    {
        if (colour < 0 || colour >= colorBoxes.Length) return null;
        var cell = Instantiate(colorBoxes[colour], null, null, generatedObjects);
        var box = cell.GetComponent<MiniGame3Box>();
        if (box == null) return null;
        cell.SetActive(true);
        box.initializePositionAndIndex(initialPosition, index);
        return box;
    }

    public void PlayClip(AudioClip? clip) => effects.Play(clip);

    private void Click() => PlayClip(Shell ? Shell!.buttonSound : null);

    private static void SetLabel(Text? label, int value)
    {
        if (label) label!.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
