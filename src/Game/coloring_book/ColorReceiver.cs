namespace PetHouse.ColoringBook;

/// <summary>Takes the colour picker's colour; the painter gets it only when the picker's apply button is pressed.</summary>
public class ColorReceiver : Behaviour
{
    public Color32 color = Color32.white;
    public Painter? painter;
    /// <summary>Shows the colour being picked.</summary>
    public Image? preview;

    /// <summary>The picker's message on every change; whatever alpha it sends, the colour is opaque.</summary>
    public void OnColorChange(HsbaColor picked)
    {
        color = (picked with { a = 1f }).ToRgb();
        if (preview != null) preview.color = color;
    }

    public void ApplyColor() => painter?.ChangeColor(color);
}
