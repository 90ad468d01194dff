using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    public const string CannotSaveMessage = SaveProblemNotice.Message;

    // The room says it in its message panel; the notice shared by every scene then stays quiet for this
    // stretch of failing writes, so the player hears it once, whichever scene it started in.
    private void TellOnceWhenSavingFails()
    {
        if (!SaveProblemNotice.IsDue || IsLevelUpPending) return;
        SaveProblemNotice.MarkTold();
        ShowItemPurchasePanel("", false, CannotSaveMessage);
    }
}
