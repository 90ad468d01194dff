namespace PetHouse.Engine;

/// <summary>
/// Per-graphic drawing state kept apart from the graphic's own colour, so fades and
/// button tints do not overwrite the colour a scene gave it.
/// </summary>
public sealed class CanvasRenderer
{
    private float alpha = 1f;
    private Color32 color = Color32.white;

    public float GetAlpha() => alpha;
    public void SetAlpha(float value) => alpha = Math.Clamp(value, 0f, 1f);
    public Color32 GetColor() => color;
    public void SetColor(Color32 value) => color = value;
}
