using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class BathArt
{
    /// <summary>At the sink: tiled wall, a big round mirror catching the light, a shelf with a cup and a plant.</summary>
    public static Texture SinkWall() => Get("sink-wall", () =>
    {
        const int w = 720, h = 1280;
        var s = new Sketch(w, h, 1);
        s.Rect(0, 0, w, h, s.VGrad(0, h, Ink.Hex("#e4f7ff"), Ink.Hex("#bfe8fb")));
        var grout = Ink.Alpha(Ink.Hex("#8fcfee"), 140);
        for (float y = 420; y < h; y += 64) s.Line(0, y, w, y, 3, grout, LineCap.Butt);
        for (int row = 0; 420 + row * 64 < h; row++)
            for (float x = row % 2 == 0 ? 0 : 32; x < w; x += 64) s.Line(x, 420 + row * 64, x, 484 + row * 64, 3, grout, LineCap.Butt);
        s.Rect(0, 408, w, 14, Ink.Hex("#5ab6e0"));
        // The mirror behind the pet's head.
        s.Ellipse(360, 560, 250, 300, Ink.Hex("#c98b55"));
        s.Ellipse(360, 558, 236, 286, s.VGrad(270, 850, Ink.Hex("#f2fbff"), Ink.Hex("#bfe6f7")));
        s.Line(200, 420, 300, 320, 14, Ink.Alpha(Color32.white, 190));
        s.Line(210, 500, 340, 370, 9, Ink.Alpha(Color32.white, 140));
        // Lamps either side.
        foreach (float x in new[] { 70f, 650f })
        {
            s.RoundRect(x - 10, 300, 20, 60, 8, Chrome);
            s.Ellipse(x, 290, 40, 34, Ink.Hex("#fff3c4"));
            s.Ellipse(x, 284, 26, 20, Ink.Hex("#fffbe8"));
        }
        return s.image;
    });

    /// <summary>The sink counter in front of the pet: a basin with its tap, a tooth mug and a soap bar.</summary>
    public static Texture SinkCounter() => Get("sink-counter", () =>
    {
        const int w = 720, h = 420;
        var s = new Sketch(w, h, 1);
        s.RoundRect(0, 40, w, h - 40, 10, s.VGrad(40, h, Ink.Hex("#f6e2c4"), Ink.Hex("#e0b98a")));
        s.Rect(0, 40, w, 26, Ink.Hex("#fffaf2"));
        s.Rect(0, 62, w, 6, Ink.Hex("#c98b55"));
        for (float x = 40; x < w; x += 170) s.RoundRect(x, 120, 130, 240, 16, Ink.Alpha(Ink.Hex("#c98b55"), 90));
        for (float x = 105; x < w; x += 170) s.Circle(x, 150, 9, HudArt.Gold);
        s.Ellipse(360, 52, 200, 30, PorcelainEdge);
        s.Ellipse(360, 50, 190, 24, Porcelain);
        s.Ellipse(360, 52, 150, 14, Ink.Hex("#cfe8f4"));
        s.RoundRect(345, 0, 30, 50, 10, Chrome);
        s.RoundRect(345, -2, 80, 22, 11, Chrome);
        s.Circle(395, 36, 8, Water);
        // A pink soap bar with a bubble or two, and a green soap pump.
        s.RoundRect(596, 18, 78, 36, 16, Ink.Hex("#e06a8f"));
        s.RoundRect(596, 14, 78, 34, 16, Ink.Hex("#ff9fc0"));
        s.RoundRect(608, 20, 30, 8, 4, Ink.Alpha(Color32.white, 140));
        s.Circle(664, 8, 9, Ink.Alpha(Color32.white, 230));
        s.Ring(664, 8, 9, 2, Ink.Hex("#bfe6f7"));
        s.Circle(648, 0, 6, Ink.Alpha(Color32.white, 230));
        s.RoundRect(62, 4, 58, 58, 16, Ink.Hex("#5cbf8a"));
        s.RoundRect(62, 0, 58, 56, 16, s.VGrad(0, 56, Ink.Hex("#a8ecc6"), Ink.Hex("#7fd8a8")));
        s.RoundRect(70, 8, 12, 34, 6, Ink.Alpha(Color32.white, 110));
        return s.image;
    });
}
