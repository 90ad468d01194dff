namespace PetHouse.ColoringBook;

/// <summary>The brush-size buttons: the chosen one shows pressed, the others normal.</summary>
public class BrushSizePanel : Behaviour
{
    public Painter? painter;
    public Image[] sizeBtns = Array.Empty<Image>();
    public float[] brushSizes = Array.Empty<float>();
    public Texture[] normalSprites = Array.Empty<Texture>();
    public Texture[] pressedSprites = Array.Empty<Texture>();

    /// <summary>Size button <paramref name="k"/>, counted from 1.</summary>
    public void SizeBtnPressed(int k)
    {
        for (int i = 0; i < sizeBtns.Length; i++) sizeBtns[i].sprite = normalSprites[i];
        painter?.ChangeBrushSize(brushSizes[k - 1]);
        sizeBtns[k - 1].sprite = pressedSprites[k - 1];
    }
}
