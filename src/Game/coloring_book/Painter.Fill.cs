namespace PetHouse.ColoringBook;

public partial class Painter
{
    /// <summary>A tap in Fill mode: the area under the pointer takes the selected colour.</summary>
    public void RunFloodFill()
    {
        hit = MyUtils.MouseToWorldHit();
        if (hit.collider == null || !canvasRenderer || hit.collider.gameObject.name != canvasRenderer!.gameObject.name) return;
        var sounds = ColoringBookAudioManager.instance;
        if (sounds) sounds!.PlaySound(sounds.bucket);
        var (x, y) = PixelAt(hit);
        FloodFill(x, y, selectedColor);
    }

    /// <summary>
    /// Fills the area around pixel (x, row 0 at the top) of the picture. The template's black
    /// outlines refuse a tap even where they have been painted over, and black paint is refused,
    /// so outlines can never be filled away; anything painted bounds the area.
    /// </summary>
    /// <returns>whether the fill ran (and added an undo step)</returns>
    public bool FloodFill(int x, int y, Color32 fill)
    {
        // Opaque pure black is the one 8-bit colour whose linear value is black.
        if (Template.GetPixel(x, y) == Color32.black) return false;
        if (fill == Color32.black) return false;
        MergeTexture(true);
        Picture.FloodFillArea(x, y, fill, fillWork);
        tex!.Apply();
        return true;
    }
}
