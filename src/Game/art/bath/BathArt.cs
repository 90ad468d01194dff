using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The bathroom's own pictures beside the painted room: the shower corner and its fixtures, the
/// big tub the pet stands in, the sponge, towel and soap foam, the sliding toilet door, the
/// brushing scene and the circle that covers every change of set. Kept under "bath/".
/// </summary>
public static partial class BathArt
{
    public const string Prefix = "bath/";
    /// <summary>Texels per world unit of every world picture here (the rooms' own scale).</summary>
    public const float PixelsPerUnit = 100f;

    internal static Texture Get(string name, Func<ImageData> draw) => TextureCache.Get(Prefix + name, draw);

    internal static readonly Color32 Chrome = Ink.Hex("#b9c1cb");
    internal static readonly Color32 ChromeDark = Ink.Hex("#8a949f");
    internal static readonly Color32 Porcelain = Color32.white;
    internal static readonly Color32 PorcelainEdge = Ink.Hex("#b9d8e6");
    internal static readonly Color32 Water = Ink.Hex("#7fc8ee");

    /// <summary>
    /// A black sheet with a round hole in the middle. Scaled up, the hole shows the whole screen;
    /// scaled down it closes in on the centre until only black is left.
    /// </summary>
    public const int IrisSize = 768;
    public const float IrisHoleRadius = 16f;

    public static Texture Iris() => Get("iris", () =>
    {
        var s = new Sketch(IrisSize, IrisSize, 1);
        s.Rect(0, 0, IrisSize, IrisSize, new Color32(24, 16, 30, 255));
        var image = s.image;
        float c = IrisSize / 2f;
        for (int y = (int)(c - IrisHoleRadius - 2); y <= c + IrisHoleRadius + 2; y++)
            for (int x = (int)(c - IrisHoleRadius - 2); x <= c + IrisHoleRadius + 2; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c));
                float inside = Math.Clamp(IrisHoleRadius - d + 0.5f, 0f, 1f);
                if (inside <= 0) continue;
                var p = image.GetPixel(x, y);
                image.SetPixel(x, y, p.WithAlpha((byte)(255 * (1 - inside))));
            }
        return image;
    });

    /// <summary>Plain black for the moment the circle is shut.</summary>
    public static Texture Shut() => Get("shut", () => new ImageData(4, 4, new Color32(24, 16, 30, 255)));
}
