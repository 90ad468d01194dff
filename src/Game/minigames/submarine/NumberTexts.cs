using System.Globalization;

namespace PetHouse;

/// <summary>Whole numbers as text, each made once: the run's distance changes many times a second.</summary>
internal static class NumberTexts
{
    public const int Cached = 100_000;
    private static readonly string?[] texts = new string?[Cached];

    private static int warming;

    /// <summary>
    /// Makes every text of the table on a worker, once per process, so a run that goes further than
    /// any before shows its new distances without making strings in the frame.
    /// </summary>
    public static Task WarmInBackground()
    {
        if (Interlocked.Exchange(ref warming, 1) == 1) return warmed;
        return warmed = Task.Run(() =>
        {
            // A text the game made meanwhile is kept; both are the same digits.
            for (int n = 0; n < Cached; n++) texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
        });
    }

    private static Task warmed = Task.CompletedTask;

    public static string Of(int n)
    {
        if (n < 0 || n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        return texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
