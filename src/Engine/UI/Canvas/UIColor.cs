namespace PetHouse.Engine;

internal static class UIColor
{
    /// <summary>Multiplies two colours channel by channel and scales alpha by <paramref name="alpha"/>.</summary>
    public static Color32 Modulate(Color32 c, Color32 tint, float alpha)
    {
        return new Color32(
            (byte)((c.r * tint.r + 127) / 255),
            (byte)((c.g * tint.g + 127) / 255),
            (byte)((c.b * tint.b + 127) / 255),
            (byte)Math.Clamp(MathF.Round(c.a * tint.a / 255f * alpha), 0f, 255f));
    }
}
