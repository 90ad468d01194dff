using System.Globalization;

namespace PetHouse;

/// <summary>
/// The loading display of a background scene load: a canvas whose first child's first child is
/// the progress bar's fill and which holds the percentage text below it.
/// </summary>
public static class LoadingDisplay
{
    public static void Show(GameObject? display, AsyncOperation? load)
    {
        if (load == null || !display) return;
        var canvas = display!.GetComponent<Canvas>();
        if (canvas) canvas!.enabled = true;
        var t = display.transform;
        if (t.childCount > 0 && t.GetChild(0).childCount > 0 && t.GetChild(0).GetChild(0).gameObject.GetComponent<Image>() is { } fill)
            fill.fillAmount = load.progress;
        var text = display.GetComponentInChildren<Text>(true);
        if (text == null) return;
        text.text = Percent(load.progress);
        // A load often lasts a frame or two: the percentage takes its colour with its value.
        text.gameObject.GetComponent<TextColor>()?.Recolour();
    }

    /// <summary>The progress as a whole percentage with group separators, "46%" for 0.456.</summary>
    public static string Percent(float progress) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", progress * 100f);
}
