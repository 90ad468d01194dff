namespace PetHouse;

/// <summary>
/// One cell of the well: its column and row, and where cell (0, 0) sits in the world. Its box
/// collider gives the cell's size; nothing collides with it.
/// </summary>
public class MiniGame3Box : Behaviour
{
    public const float BlinkStep = 0.1f;
    public const int BlinkCount = 6;

    public Vector2 _index;
    public Vector2 _initialPosition;
    public float depth = -1f;
    public float _delay = 1f;

    private SpriteRenderer? picture;

    protected override void Awake() => picture = GetComponent<SpriteRenderer>();

    /// <summary>The cell's size in world units, from its collider (one unit without one).</summary>
    public Vector2 CellSize
    {
        get
        {
            var box = GetComponent<BoxCollider2D>();
            return box != null ? box.size : Vector2.One;
        }
    }

    public Vector2 getIndex() => _index;
    public float getDelay() => _delay;
    public void setDelay(float delay) => _delay = delay;

    public void setIndex(Vector2 index)
    {
        _index = index;
        var size = CellSize;
        transform.position = new Vector3(_initialPosition.X + size.X * index.X, _initialPosition.Y + size.Y * index.Y, depth);
    }

    public void initializePositionAndIndex(Vector3 corner, Vector2 index)
    {
        depth = corner.Z;
        var size = CellSize;
        _initialPosition = new Vector2(corner.X + size.X / 2, corner.Y + size.Y / 2);
        setIndex(index);
    }

    /// <summary>One row down; refused at the bottom row.</summary>
    public bool moveDown()
    {
        if (_index.Y <= MiniGame3Constants.tag_minYGridValue) return false;
        setIndex(_index - Vector2.UnitY);
        return true;
    }

    public bool tick() => moveDown();

    public void destroyBox() => blinkAndDestroy(BlinkStep, BlinkCount);

    public void blinkAndDestroy(float seconds, int count) => StartCoroutine(Blink(seconds, count));

    /// <summary>Waits, then shows and hides the cell <paramref name="count"/> times (shown first), then it goes.</summary>
    private IEnumerator Blink(float seconds, int count)
    {
        var step = new WaitForSeconds(seconds);
        yield return step;
        for (int i = 0; i < count; i++)
        {
            if (picture != null) picture.enabled = i % 2 == 0;
            if (i < count - 1) yield return step;
        }
        Destroy(gameObject);
    }
}
