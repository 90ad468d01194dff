using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The pet's pictures as they look under an electric shock: the same shapes glowing blue-white,
/// light parts brightest, the outlines a deep electric blue. Made once per picture.
/// </summary>
public static class ElectricSkin
{
    private static readonly Color32 Deep = new(30, 80, 255, 255), Glow = new(235, 255, 255, 255);
    private static readonly Dictionary<Texture, Texture> made = new();

    public static Texture Of(Texture own)
    {
        if (made.TryGetValue(own, out var electric)) return electric;
        var source = own.image;
        var image = new ImageData(source.width, source.height);
        for (int i = 0; i < source.pixels.Length; i++)
        {
            var p = source.pixels[i];
            if (p.a == 0) continue;
            float light = MathF.Pow((p.r + p.g + p.b) / 765f, 0.6f);
            image.pixels[i] = Color32.Lerp(Deep, Glow, light).WithAlpha(p.a);
        }
        electric = new Texture(own.name + "-electric", image);
        made[own] = electric;
        return electric;
    }
}
