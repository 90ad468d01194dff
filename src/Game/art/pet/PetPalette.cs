/*
 * Holds the fixed colours of the pet's drawings and two helpers that derive translucent and
 * blended ones. Hue and brightness matter beyond looks, because PetLookArt recolours by a hue band
 * and a minimum value, so an edited colour can start or stop following a skin or eye colour.
 */
namespace PetHouse;

/// <summary>
/// The pet is a caramel puppy with cream markings and chocolate ears. Outlines are a warm dark
/// brown rather than black so the drawing stays soft.
/// </summary>
public static class PetPalette
{
    public static readonly Color32 FurLight = Color32.FromHex("#f8cf98");
    public static readonly Color32 Fur = Color32.FromHex("#eba867");
    public static readonly Color32 FurShade = Color32.FromHex("#c98245");
    public static readonly Color32 Cream = Color32.FromHex("#fff4e2");
    public static readonly Color32 CreamShade = Color32.FromHex("#f2d5ae");
    public static readonly Color32 EarLight = Color32.FromHex("#b3703f");
    public static readonly Color32 Ear = Color32.FromHex("#8f522b");
    public static readonly Color32 EarShade = Color32.FromHex("#6f3c1f");
    public static readonly Color32 Outline = Color32.FromHex("#6b3a1f");
    /// <summary>
    /// The brightest channel is 74 of 255, about 0.29, just under the 0.3 that PetLookArt sets as
    /// the fur's minimum value.
    /// </summary>
    public static readonly Color32 Nose = Color32.FromHex("#4a2a20");
    public static readonly Color32 EyeDark = Color32.FromHex("#2a1812");
    public static readonly Color32 EyeWarm = Color32.FromHex("#7a4628");
    public static readonly Color32 Blush = Color32.FromHex("#ff8a8a");
    public static readonly Color32 Tongue = Color32.FromHex("#ff8094");
    public static readonly Color32 TongueShade = Color32.FromHex("#e65a74");
    public static readonly Color32 MouthInside = Color32.FromHex("#8c2d3b");
    public static readonly Color32 Pad = Color32.FromHex("#f7a9a5");
    public static readonly Color32 Collar = Color32.FromHex("#e2464f");
    public static readonly Color32 CollarShade = Color32.FromHex("#a82c3a");
    public static readonly Color32 Gold = Color32.FromHex("#ffd34d");
    public static readonly Color32 GoldShade = Color32.FromHex("#d39a1c");
    public static readonly Color32 White = Color32.white;

    /// <summary>
    /// Rounds a fractional opacity to the nearest byte: 0.75 gives 191.25, stored as 191. Clamping
    /// precedes the cast because 1.2 would give 306, which wraps to 50.
    /// </summary>
    public static Color32 WithAlpha(Color32 c, float a) => c.WithAlpha((byte)Math.Clamp((int)(a * 255f + 0.5f), 0, 255));

    public static Color32 Mix(Color32 a, Color32 b, float t) => Color32.Lerp(a, b, t);
}
