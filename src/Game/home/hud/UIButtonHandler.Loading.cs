using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    /// <summary>While a room loads in the background its canvas shows the progress.</summary>
    private void ShowLoadProgress() => LoadingDisplay.Show(LoadingRaycaster, async);

    internal static string LoadingText(float progress) => LoadingDisplay.Percent(progress);
}
