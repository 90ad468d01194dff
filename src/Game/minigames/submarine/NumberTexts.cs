using System.Globalization;

namespace PetHouse;

/// <summary>Whole numbers as text, each made once: the run's distance changes many times a second.</summary>
internal static class NumberTexts
{
    public const int Cached = 100_000;
    private static readonly string?[] texts = new string?[Cached];

    public static string Of(int n)
    {
        if (n < 0 || n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
