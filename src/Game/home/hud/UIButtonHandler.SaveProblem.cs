using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    public const string CannotSaveMessage = "Your progress cannot be saved right now (is the disk full?). The game keeps trying.";

    // Once per spell of failing writes, not once per room: the panel must not nag.
    private static bool toldSaveProblem;

    private void TellOnceWhenSavingFails()
    {
        if (Prefs.WriteProblem == null)
        {
            toldSaveProblem = false;
            return;
        }
        if (toldSaveProblem || IsLevelUpPending) return;
        toldSaveProblem = true;
        ShowItemPurchasePanel("", false, CannotSaveMessage);
    }
}
