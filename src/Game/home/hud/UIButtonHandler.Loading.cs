using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    /// <summary>While a room loads in the background its canvas shows the progress.</summary>
    private void ShowLoadProgress()
    {
        if (async == null || !LoadingRaycaster) return;
        var canvas = LoadingRaycaster!.GetComponent<Canvas>();
        if (canvas) canvas!.enabled = true;
        var t = LoadingRaycaster.transform;
        if (t.childCount > 0 && t.GetChild(0).childCount > 0 && t.GetChild(0).GetChild(0).gameObject.GetComponent<Image>() is { } fill)
            fill.fillAmount = async.progress;
        var text = LoadingRaycaster.GetComponentInChildren<Text>(true);
        if (text != null) text.text = LoadingText(async.progress);
    }

    internal static string LoadingText(float progress) =>
        string.Format(CultureInfo.InvariantCulture, "{0:N0}%", progress * 100f);
}
