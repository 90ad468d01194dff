namespace PetHouse;

/// <summary>
/// Stretches the sprite on its object over the whole landscape view, in x and y separately, so the
/// sea's water fills the screen whatever its shape. It asks for landscape itself because the run
/// may be the first thing on screen to need it.
/// </summary>
public class MiniGame1StretchImage : Behaviour
{
    /// <summary>The sprite's size in world units, measured at scale 1.</summary>
    public float width, height;

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // A phone still reports the screen held upright in the step that asks it to turn, so the
        // width below is the upright screen's (the short side) and the height its long side.
        float shortSide = Math.Min(GameScreen.width, GameScreen.height);
        float longSide = Math.Max(GameScreen.width, GameScreen.height);
        var sr = GetComponent<SpriteRenderer>();
        var camera = Camera.main;
        if (sr == null || sr.sprite == null || !camera) return;
        transform.localScale = Vector3.One;
        width = sr.size.X;
        height = sr.size.Y;
        if (width <= 0 || height <= 0 || shortSide <= 0) return;
        float s = camera!.orthographicSize;
        transform.localScale = new Vector3(2f * s / shortSide * longSide / width, 2f * s / height, 1f);
    }
}
