using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    public const string LinkFailedMessage = "The page could not be opened.";

    /// <summary>A link the desktop could not open: the player sees its address (and where it was copied) instead of nothing.</summary>
    private void TellWhenALinkFails()
    {
        if (!UrlOpener.TakeFailure(out var failure)) return;
        ShowItemPurchasePanel("", false, LinkFailedText(failure));
    }

    public static string LinkFailedText(UrlFailure failure) =>
        LinkFailedMessage + (failure.onClipboard ? " Its address is on the clipboard:\n" : " Its address is:\n") + failure.url;
}
