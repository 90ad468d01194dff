namespace PetHouse;

/// <summary>Stretches the sprite on its object to fill the main camera's view exactly, in x and y separately.</summary>
public class StretchImage : Behaviour
{
    public float width, height;

    protected override void Start()
    {
        var sr = GetComponent<SpriteRenderer>();
        var camera = Camera.main;
        if (sr == null || !camera || sr.sprite == null) return;
        // Measured once the scale is back to 1, so a sprite drawn scaled still ends up filling the view.
        transform.localScale = Vector3.One;
        var scale = transform.lossyScale;
        width = sr.size.X * MathF.Abs(scale.X);
        height = sr.size.Y * MathF.Abs(scale.Y);
        if (width <= 0 || height <= 0) return;
        float h = camera!.orthographicSize;
        transform.localScale = new Vector3(2f * h / GameScreen.height * GameScreen.width / width, 2f * h / height, 1f);
    }
}
