/*
 * Lets a partial radial fill of a sprite be drawn as one plain quad. Get compares its inputs with
 * those of the last build and returns the cached texture on a match; otherwise it stores them, and
 * Fill rewrites the pixels before Apply. The result belongs to this object and the next rebuild
 * overwrites or replaces it.
 */
namespace PetHouse.Engine;

/// <summary>
/// A copy of a sprite with everything outside a radial fill's sector made transparent.
/// Rebuilt only when the fill or the picture changes; the pixel buffer is reused.
/// </summary>
internal sealed class RadialFillTexture
{
    private Texture? texture;
    private Texture? lastSprite;
    private int lastVersion = -1;
    private Rect lastSource;
    private Vector2 lastSize;
    private float lastAmount = -1f;
    private Image.Origin360 lastOrigin;
    private bool lastClockwise;

    public Texture Get(Texture sprite, Rect source, Vector2 drawnSize, float amount, Image.Origin360 origin, bool clockwise)
    {
        int w = Math.Max(1, (int)source.width), h = Math.Max(1, (int)source.height);
        if (texture == null || texture.width != w || texture.height != h)
        {
            texture = new Texture("ui/radial", w, h);
            // A new texture has no picture yet, so the key is spoilt: no amount in 0..1 equals -1,
            // which forces a fill below.
            lastAmount = -1f;
        }
        if (sprite == lastSprite && sprite.version == lastVersion && source == lastSource && drawnSize == lastSize
            && amount == lastAmount && origin == lastOrigin && clockwise == lastClockwise)
            return texture;

        lastSprite = sprite; lastVersion = sprite.version; lastSource = source; lastSize = drawnSize;
        lastAmount = amount; lastOrigin = origin; lastClockwise = clockwise;
        Fill(sprite.image, source, drawnSize, amount, origin, clockwise, texture.image);
        texture.Apply();
        return texture;
    }

    private static void Fill(ImageData src, Rect source, Vector2 drawnSize, float amount, Image.Origin360 origin, bool clockwise, ImageData dst)
    {
        int w = dst.width, h = dst.height;
        int ox = (int)source.x, oy = (int)source.y;
        // Angles are taken in drawn proportions so a stretched sprite still fills evenly on screen.
        float kx = drawnSize.X / w, ky = drawnSize.Y / h;
        float start = ImageGeometry.StartAngle(origin), sweep = amount * 360f;
        for (int y = 0; y < h; y++)
        {
            // Measured from the centre through pixel middles: with h = 4, rows lie at -1.5, -0.5,
            // 0.5 and 1.5 before scaling.
            float dy = (y + 0.5f - h * 0.5f) * ky;
            int sy = Math.Clamp(oy + y, 0, src.height - 1);
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - w * 0.5f) * kx;
                float s = ImageGeometry.SweepTo(MathF.Atan2(dy, dx) * 180f / MathF.PI, start, clockwise);
                // Clockwise from the top at amount 0.25, start is 270 and sweep 90: a pixel at -45
                // degrees gives 45 and stays, one at 45 gives 135 and is cleared.
                dst.pixels[y * w + x] = s <= sweep ? src.pixels[sy * src.width + Math.Clamp(ox + x, 0, src.width - 1)] : default;
            }
        }
    }
}
