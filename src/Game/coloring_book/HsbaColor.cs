namespace PetHouse.ColoringBook;

/// <summary>A colour as the colour picker hands it on: hue, saturation, brightness and alpha, each 0..1.</summary>
public readonly record struct HsbaColor(float h, float s, float b, float a)
{
    /// <summary>The standard conversion to red, green and blue, keeping this alpha.</summary>
    public Color32 ToRgb() => new HsbColor(h, s, b).ToRgb((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));
}
