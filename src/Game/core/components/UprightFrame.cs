namespace PetHouse;

/// <summary>
/// Keeps a 720 x 1280 arrangement whole on whichever canvas is in force: full size on the portrait
/// canvas, scaled down to the canvas's height (upright, in the middle) on a landscape one.
/// </summary>
public class UprightFrame : Behaviour
{
    protected override void Awake() => Fit();
    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        float scale = MathF.Min(1f, MathF.Min(CanvasSpace.Width / CanvasSpace.ShortSide, CanvasSpace.Height / CanvasSpace.LongSide));
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
