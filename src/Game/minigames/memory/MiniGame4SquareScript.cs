namespace PetHouse;

/// <summary>
/// One card of the memory game: its number on the board, its face, whether it is matched, and the
/// tap that turns it. Every card looks at the pointer itself, so a tap always reaches the card under it.
/// </summary>
public class MiniGame4SquareScript : Behaviour
{
    public enum IMAGEID { Default = 0, ImageId1, ImageId2, ImageId3, ImageId4, ImageId5, ImageId6, ImageId7, ImageId8, ImageId9 }

    public int SquareId;
    public IMAGEID ImageId = IMAGEID.Default;
    public bool isDisplayed;
    /// <summary>The back of the card, then its nine faces.</summary>
    public Texture? ImageId0, ImageId1, ImageId2, ImageId3, ImageId4, ImageId5, ImageId6, ImageId7, ImageId8, ImageId9;

    private SpriteRenderer? picture;

    public SpriteRenderer? Picture => picture ??= GetComponent<SpriteRenderer>();

    protected override void Start() => isDisplayed = false;

    /// <summary>The picture for an id from 0 (the back) to 9; none for any other id.</summary>
    public Texture? SetSprite(int imageId) => imageId switch
    {
        0 => ImageId0, 1 => ImageId1, 2 => ImageId2, 3 => ImageId3, 4 => ImageId4,
        5 => ImageId5, 6 => ImageId6, 7 => ImageId7, 8 => ImageId8, 9 => ImageId9,
        _ => null,
    };

    public void ShowFace() => Show(SetSprite((int)ImageId));
    public void ShowBack() => Show(ImageId0);

    public void Show(Texture? texture)
    {
        if (Picture) Picture!.sprite = texture;
    }

    public void SetVisible(bool visible)
    {
        if (Picture) Picture!.enabled = visible;
    }

    public float Alpha
    {
        get => Picture ? Picture!.color.a / 255f : 1f;
        set
        {
            if (!Picture) return;
            var c = Picture!.color;
            Picture.color = new Color32(c.r, c.g, c.b, (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255));
        }
    }

    protected override void Update()
    {
        if (!PressedThisFrame(out var at)) return;
        var camera = Camera.main;
        if (!camera) return;
        var hit = Physics2D.RaycastFromCamera(camera!, at);
        if (!hit.collider || hit.collider!.gameObject.tag != gameObject.tag) return;
        if (hit.collider.transform.position != transform.position || isDisplayed) return;
        var game = MiniGame4GameManager.instance;
        MiniGame4SoundManager.Play(s => s.squareTouch);
        if (game) game!.SquareTouched(this);
    }

    /// <summary>The primary pointer went down this frame away from the game's buttons.</summary>
    private static bool PressedThisFrame(out Vector2 at)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase != TouchPhase.Began) continue;
            at = t.position;
            return !EventSystem.current.IsPointerOverGameObject(t.fingerId);
        }
        at = default;
        return false;
    }
}
