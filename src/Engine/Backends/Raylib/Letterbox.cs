namespace PetHouse.Engine;

/// <summary>
/// Where the canvas sits in a window of any size: scaled to fit whole, centred, with bars on the two
/// spare sides. The offset is whole pixels so the canvas edges stay crisp.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>The canvas's rectangle in window pixels.</summary>
    public readonly Rect area;
    /// <summary>Window pixels per canvas pixel.</summary>
    public readonly float scale;

    private Letterbox(Rect area, float scale)
    {
        this.area = area;
        this.scale = scale;
    }

    /// <summary>The canvas of the orientation in force.</summary>
    public static Letterbox Fit(float windowWidth, float windowHeight) => Fit(windowWidth, windowHeight, CanvasSpace.Width, CanvasSpace.Height);

    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        // A minimised window can report a zero size; keep the maths finite.
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(new Rect(0, 0, canvasWidth, canvasHeight), 1f);
        float scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        float w = canvasWidth * scale, h = canvasHeight * scale;
        float x = MathF.Floor((windowWidth - w) * 0.5f), y = MathF.Floor((windowHeight - h) * 0.5f);
        return new Letterbox(new Rect(x, y, w, h), scale);
    }

    /// <summary>Window pixels to canvas pixels. Points on the bars map outside 0..canvas size and are left there.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - area.position) / scale;

    public Vector2 CanvasToWindow(Vector2 canvas) => area.position + canvas * scale;
}
