using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The house adverts' pictures: a festive backdrop per network colour, the pet's portrait and the countdown ring.</summary>
public static class AdArt
{
    public static readonly Color32 FirstNetworkColour = Ink.Hex("#4f86e8");
    public static readonly Color32 SecondNetworkColour = Ink.Hex("#ff8a3d");

    /// <summary>A tall gradient in <paramref name="colour"/> with soft confetti; stretched over the whole screen.</summary>
    public static Texture Backdrop(Color32 colour) => HudArt.Get("ad-backdrop-" + colour.ToHex(), () =>
    {
        const int w = 360, h = 640;
        var s = new Sketch(w, h, 1);
        s.Rect(0, 0, w, h, s.VGrad(0, h, Ink.Lighter(colour, 0.35f), Ink.Darker(colour, 0.25f)));
        s.Circle(w / 2f, h * 0.36f, 230, s.Radial(w / 2f, h * 0.36f, 230, Ink.Alpha(Color32.white, 120), Ink.Alpha(Color32.white, 0)));
        var rng = new Random(7);
        Color32[] confetti = { HudArt.Gold, HudArt.Pink, HudArt.Teal, HudArt.Green, Color32.white };
        for (int i = 0; i < 46; i++)
        {
            float x = rng.Next(8, w - 8), y = rng.Next(8, h - 8);
            var c = Ink.Alpha(confetti[i % confetti.Length], 150);
            if (i % 3 == 0) s.Circle(x, y, 3 + rng.Next(4), c);
            else s.Ellipse(x, y, 6, 2.5f, c, rng.Next(180));
        }
        return s.image;
    });

    /// <summary>The pet's beaming face in a gold medallion, the star of every house advert.</summary>
    public static Texture PetPortrait() => HudArt.Get("ad-pet-portrait", () =>
    {
        var s = new Sketch(320, 320, 1);
        s.Circle(160, 166, 150, Ink.Alpha(Ink.Hex("#3a2030"), 70));
        s.Circle(160, 160, 150, Color32.white);
        s.Circle(160, 160, 138, s.Radial(130, 120, 170, Ink.Hex("#fff1b0"), HudArt.Gold));
        s.Ring(160, 160, 138, 5, Ink.Alpha(HudArt.GoldDeep, 200));
        ItemIcons.PetFace(s, 160, 170, 3.1f);
        return s.image;
    });

    /// <summary>A ring that empties as the rewarded video's countdown runs (drawn with a radial fill).</summary>
    public static Texture CountdownRing() => HudArt.Get("ad-countdown-ring", () =>
    {
        var s = new Sketch(96, 96, 1);
        s.Ring(48, 48, 40, 10, HudArt.Gold);
        return s.image;
    });

    /// <summary>The dark disc under the countdown's number.</summary>
    public static Texture CountdownDisc() => HudArt.Get("ad-countdown-disc", () =>
    {
        var s = new Sketch(96, 96, 1);
        s.Circle(48, 48, 46, Ink.Alpha(Ink.Hex("#2a1a2a"), 170));
        return s.image;
    });

    /// <summary>Soft white rays behind the pet's portrait.</summary>
    public static Texture Rays() => HudArt.Get("ad-rays", () =>
    {
        var s = new Sketch(256, 256, 1);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30f * MathF.PI / 180f, a1 = (i * 30f + 14f) * MathF.PI / 180f;
            s.Poly(Ink.Alpha(Color32.white, 70), 128, 128, 128 + 130 * MathF.Cos(a0), 128 + 130 * MathF.Sin(a0), 128 + 130 * MathF.Cos(a1), 128 + 130 * MathF.Sin(a1));
        }
        return s.image;
    });
}
