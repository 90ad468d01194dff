using PetHouse.Engine;

namespace PetHouse.Tests.Probe;

/// <summary>Where the probe draws what, in canvas pixels; the window tests read the same numbers.</summary>
public static class ProbeLayout
{
    public static readonly Color32 Background = new(240, 240, 235);
    public static readonly Color32 BandDefault = new(40, 90, 200);
    public static readonly Rect Band = new(0, 0, 720, 160);

    public const string Greeting = "Let’s have fun";
    public static readonly Vector2 GreetingAt = new(40, 190);
    public const float GreetingSize = 64;
    public static readonly Color32 Ink = new(20, 20, 30);
    /// <summary>Drawn under the greeting, as long as the renderer measures it.</summary>
    public static readonly Color32 MeasureBar = new(255, 120, 0);

    /// <summary>A lone ’ and a lone ? drawn large; a missing ’ would come out as the ? glyph.</summary>
    public static readonly Rect QuoteBox = new(40, 280, 140, 160);
    public static readonly Rect QuestionBox = new(220, 280, 140, 160);
    public const float GlyphSize = 140;

    /// <summary>A 64 x 64 red disc on transparent texels, scaled up six times onto white.</summary>
    public static readonly Rect DiscPaper = new(40, 460, 400, 400);
    public static readonly Rect Disc = new(48, 468, 384, 384);
    public static readonly Color32 DiscRed = new(220, 30, 30);
    /// <summary>In the middle of the disc's half-transparent ring (texel radius 26 to 29).</summary>
    public static readonly Vector2 DiscRingPoint = new(405, 660);

    /// <summary>Clipped to <see cref="ClipWindow"/>: a green square that is much larger.</summary>
    public static readonly Rect ClipWindow = new(500, 500, 100, 100);
    public static readonly Rect ClipDrawn = new(460, 460, 220, 220);
    public static readonly Color32 ClipGreen = new(20, 180, 60);

    /// <summary>Two triangles, one wound each way; both must show.</summary>
    public static readonly Vector2[] TriangleA = { new(480, 720), new(560, 720), new(520, 800) };
    public static readonly Vector2[] TriangleB = { new(600, 720), new(640, 800), new(680, 720) };
    public static readonly Color32 TriangleColor = new(120, 40, 160);

    public static readonly Color32 Marker = new(255, 0, 255);
    public const float MarkerRadius = 18;

    /// <summary>Shown while exactly one release was seen: a click is one press and one release.</summary>
    public static readonly Rect OneReleaseFlag = new(480, 1200, 100, 60);
    public static readonly Color32 OneReleaseColor = new(0, 200, 220);

    public static readonly Rect BackFlag = new(600, 1200, 100, 60);
    public static readonly Color32 BackFlagColor = new(250, 200, 0);
}
