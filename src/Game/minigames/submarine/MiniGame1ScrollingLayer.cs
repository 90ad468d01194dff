namespace PetHouse;

/// <summary>
/// A background that scrolls its picture: <see cref="offset"/> runs from 0 to 1 across one width of
/// the picture, which is drawn twice side by side so the seam never shows.
/// </summary>
public class MiniGame1ScrollingLayer : Behaviour
{
    public SpriteRenderer? mainRenderer;
    /// <summary>The second copy, one width to the right of the first.</summary>
    public SpriteRenderer? followRenderer;
    /// <summary>Picture widths per second at factor 1.</summary>
    public float startingSpeed = 0.02f;
    public float speedMultiplier = 1f;
    public bool paused = true;
    public Vector2 offset;
    public SpriteRenderer? rend;

    protected override void Awake()
    {
        paused = true;
        speedMultiplier = 1f;
        Place();
    }

    protected override void FixedUpdate()
    {
        if (paused) return;
        offset.X += startingSpeed * speedMultiplier * Time.fixedDeltaTime;
        if (offset.X > 1f) offset.X -= 1f;
        Place();
    }

    public void UpdateSpeedMultiplier(float factor) => speedMultiplier = factor;
    public void SetPauseState(bool flag) => paused = flag;

    private void Place()
    {
        if (!mainRenderer) return;
        float width = mainRenderer!.size.X;
        var t = mainRenderer.transform;
        var p = t.localPosition;
        t.localPosition = new Vector3(-offset.X * width, p.Y, p.Z);
        if (!followRenderer) return;
        var f = followRenderer!.transform;
        f.localPosition = new Vector3(width - offset.X * width, p.Y, p.Z);
    }
}
