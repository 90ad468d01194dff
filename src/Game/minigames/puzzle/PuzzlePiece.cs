namespace PetHouse;

/// <summary>
/// One piece of a picture. It is picked up by a press, follows the pointer while held, and glides
/// into place when it is let go over its own slot; anywhere else it stays where it was dropped.
/// </summary>
public class PuzzlePiece : Behaviour, IWorldPointerHandler
{
    public const float DragDeadZone = 0.02f;
    public const float GlideSeconds = 0.5f;

    public int pieceNumber;
    public PuzzleGameManager? puzzleGameManager;
    public Vector3 myTouchposition;
    public Vector3 newPos;
    /// <summary>Its place in the tray, where it goes back to when the picture is left.</summary>
    public Vector3 trayPlace;
    /// <summary>The size it lies at in the tray; held or placed it has its full size.</summary>
    public float trayScale = 1f;
    public bool isInPosition;
    public bool updatePosition;

    private Collider2D? box;
    private SpriteRenderer? picture;

    protected override void Awake()
    {
        box = GetComponent<Collider2D>();
        picture = GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        RememberTrayPlace();
        isInPosition = false;
    }

    public void RememberTrayPlace()
    {
        trayPlace = transform.position;
        trayScale = transform.localScale.X;
    }

    public void OnMouseDown()
    {
        PuzzleSound.Play(s => s.pickedUp);
        myTouchposition = WorldPointer.PointerWorld(transform.position.Z);
        // A tap without a drag is tested where it pressed, not where an earlier drag ended.
        newPos = myTouchposition;
        if (box) box!.enabled = false;
        transform.localScale = Vector3.One;
        ChangeOrder(1);
    }

    public void OnMouseDrag()
    {
        if (isInPosition) return;
        newPos = WorldPointer.PointerWorld(transform.position.Z);
        if (Vector3.Distance(newPos, myTouchposition) > DragDeadZone) transform.position = newPos;
    }

    public void OnMouseUp()
    {
        if (box) box!.enabled = true;
        ChangeOrder(-1);
        var slot = puzzleGameManager?.Slot(pieceNumber);
        if (isInPosition || slot == null || !slot.OverlapPoint(new Vector2(newPos.X, newPos.Y))) return;
        PuzzleSound.Play(s => s.correctPlacement);
        isInPosition = true;
        Tween.MoveTo(transform, new Vector3(slot.transform.position.X, slot.transform.position.Y, transform.position.Z), GlideSeconds);
        if (box) box!.enabled = false;
        ChangeOrder(-1);
        puzzleGameManager!.ReportCorrectPiecePlaced();
    }

    /// <summary>Back to the tray, loose again.</summary>
    public void ResetPosition()
    {
        Tween.Kill(transform);
        transform.position = trayPlace;
        transform.localScale = new Vector3(trayScale, trayScale, 1f);
        isInPosition = false;
        if (box) box!.enabled = true;
        ChangeOrder(1);
    }

    private void ChangeOrder(int by)
    {
        if (picture) picture!.sortingOrder += by;
    }
}
