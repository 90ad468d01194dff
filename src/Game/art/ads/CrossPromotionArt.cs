using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The icons of the house's other apps for the cross-promotion stand-in, 128 x 128 like the
/// plug-in's: a glossy rounded tile in the app's colour with its motif. They are handed over as
/// PNG files, as a downloaded catalogue would be.
/// </summary>
public static class CrossPromotionArt
{
    public const int IconSize = 128;
    public static readonly Color32 AdvertColour = Ink.Hex("#9b6bdf");

    private static Sketch Tile(Color32 colour)
    {
        var s = new Sketch(IconSize, IconSize, 1);
        s.RoundRect(4, 6, 120, 120, 30, Ink.Alpha(Ink.Darker(colour, 0.5f), 120));
        s.RoundRect(4, 2, 120, 120, 30, s.VGrad(2, 122, Ink.Lighter(colour, 0.3f), colour));
        s.RoundRect(14, 8, 100, 30, 15, Ink.Alpha(Color32.white, 70));
        return s;
    }

    /// <summary>A palette with dabs of paint and a brush.</summary>
    public static ImageData ColouringIcon()
    {
        var s = Tile(HudArt.Pink);
        s.Ellipse(60, 70, 42, 34, Ink.Hex("#fff1dc"));
        s.Circle(74, 82, 9, Ink.Hex("#f2c4a8"));
        Color32[] dabs = { HudArt.Red, HudArt.Gold, HudArt.Green, HudArt.Blue };
        for (int i = 0; i < dabs.Length; i++) s.Circle(38 + i * 16, 58 + (i % 2) * 6, 7, dabs[i]);
        s.Line(70, 96, 104, 38, 8, Ink.Hex("#8a5a3a"));
        s.Ellipse(104, 36, 7, 11, HudArt.Purple, 30);
        return s.image;
    }

    /// <summary>Two jigsaw pieces fitted together.</summary>
    public static ImageData PuzzleIcon()
    {
        var s = Tile(HudArt.Teal);
        s.RoundRect(26, 40, 40, 52, 6, HudArt.Gold);
        s.Circle(66, 60, 10, HudArt.Gold);
        s.RoundRect(70, 40, 34, 52, 6, HudArt.Orange);
        s.Circle(46, 40, 10, HudArt.Gold);
        s.Circle(86, 92, 10, HudArt.Orange);
        return s.image;
    }

    /// <summary>An open storybook under a crescent moon.</summary>
    public static ImageData StoriesIcon()
    {
        var s = Tile(Ink.Hex("#5a6ad8"));
        s.Circle(92, 34, 14, Ink.Hex("#fff4c2"));
        s.Circle(99, 29, 12, Ink.Hex("#6f7fe6"));
        s.Poly(Color32.white, 20, 58, 62, 66, 62, 104, 20, 96);
        s.Poly(Ink.Hex("#eef0ff"), 66, 66, 108, 58, 108, 96, 66, 104);
        for (int i = 0; i < 3; i++)
        {
            s.Line(28, 72 + i * 9, 54, 76 + i * 9, 3, Ink.Alpha(Ink.Hex("#5a6ad8"), 150));
            s.Line(74, 76 + i * 9, 100, 72 + i * 9, 3, Ink.Alpha(Ink.Hex("#5a6ad8"), 150));
        }
        return s.image;
    }

    public static Texture Icon(string name, Func<ImageData> draw) => HudArt.Get("cross-app-" + name, draw);
}
