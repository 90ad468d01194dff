/*
 * Checks the pixel buffer: its layout and bounds, copying, blending one image onto another, and
 * resizing. Images of a few pixels are used so that each expected colour can be worked out by
 * hand. Blending and resizing both involve alpha, and the tests pin down how it weighs the
 * colours.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

public class ImageDataTests
{
    [Fact]
    public void PixelsAreRowMajorFromTheTopAndBoundsAreChecked()
    {
        var img = new ImageData(3, 2);
        img.SetPixel(2, 1, Color32.red);
        img.SetPixel(0, 0, Color32.blue);

        // The index is y * width + x, here 1 * 3 + 2 = 5, the last of six pixels.
        Assert.Equal(Color32.red, img.pixels[1 * 3 + 2]);
        Assert.Equal(Color32.blue, img.pixels[0]);
        // Each axis is checked on its own. From the index alone, (3, 0) would pass as 3, the first
        // pixel of the second row.
        Assert.Throws<ArgumentOutOfRangeException>(() => img.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => img.SetPixel(0, -1, Color32.red));
    }

    [Fact]
    public void CloneIsIndependent()
    {
        var img = new ImageData(2, 2, Color32.green);
        var copy = img.Clone();
        // Writing to the copy shows that the two images do not share a pixel array.
        copy.SetPixel(1, 1, Color32.black);
        Assert.Equal(Color32.green, img.GetPixel(1, 1));
        Assert.Equal(Color32.green, copy.GetPixel(0, 0));
    }

    [Fact]
    public void BlitBlendsAndClipsAtEveryEdge()
    {
        var dst = new ImageData(4, 4, new Color32(0, 0, 200, 255));
        var src = new ImageData(3, 3, new Color32(200, 100, 0, 128));
        src.SetPixel(0, 0, Color32.white);
        // Source column c lands on 2 + c and row r on r - 1, so column 2 falls off the right edge
        // and rows 1 and 2 are what shows. Alpha 128 is about half: red 200 gives 100, green 100
        // gives 50, and half of the blue 200 remains.
        dst.Blit(src, 2, -1);

        // Source row 0 lies above the image, so its white corner is clipped away.
        Assert.Equal(new Color32(100, 50, 100, 255), dst.GetPixel(2, 0));
        Assert.Equal(new Color32(100, 50, 100, 255), dst.GetPixel(3, 0));
        Assert.Equal(new Color32(100, 50, 100, 255), dst.GetPixel(2, 1));
        Assert.Equal(new Color32(0, 0, 200, 255), dst.GetPixel(1, 1));
        Assert.Equal(new Color32(0, 0, 200, 255), dst.GetPixel(2, 2));

        // No assert follows, so these two calls only show that a blit with no overlap does not
        // throw.
        dst.Blit(src, -10, -10); // wholly outside: nothing happens
        dst.Blit(src, 10, 10);
    }

    [Fact]
    public void ResizeKeepsFlatColourAndInterpolatesBetweenPixels()
    {
        var img = new ImageData(2, 1);
        img.SetPixel(0, 0, new Color32(0, 0, 0, 255));
        img.SetPixel(1, 0, new Color32(200, 100, 40, 255));
        var wide = img.Resize(8, 3);

        Assert.Equal((8, 3), (wide.width, wide.height));
        // The first output pixel samples x = 0.125 - 0.5, left of the source, and is clamped to
        // its edge pixel.
        Assert.Equal(img.GetPixel(0, 0), wide.GetPixel(0, 1));
        Assert.Equal(img.GetPixel(1, 0), wide.GetPixel(7, 2));
        // Output pixel 3 samples source x = 0.875 - 0.5: three eighths of the way across.
        Assert.Equal(new Color32(75, 38, 15, 255), wide.GetPixel(3, 0));
        Assert.True(wide.GetPixel(2, 0).r < wide.GetPixel(3, 0).r && wide.GetPixel(3, 0).r < wide.GetPixel(4, 0).r);

        var flat = new ImageData(5, 7, new Color32(9, 99, 199, 77)).Resize(3, 11);
        Assert.All(flat.pixels, p => Assert.Equal(new Color32(9, 99, 199, 77), p));
    }

    [Fact]
    public void ResizeDoesNotDarkenNextToTransparentPixels()
    {
        var img = new ImageData(2, 1);
        img.SetPixel(0, 0, new Color32(255, 200, 0, 255));
        img.SetPixel(1, 0, Color32.clear);
        var wide = img.Resize(4, 1);

        // This pixel samples a quarter of the way towards the transparent one, so alpha falls to
        // about 191. Colours are weighted by alpha, so the transparent pixel adds none of its own.
        var mixed = wide.GetPixel(1, 0);
        Assert.InRange(mixed.a, 1, 254);
        Assert.Equal((255, 200, 0), (mixed.r, mixed.g, mixed.b));
    }
}
