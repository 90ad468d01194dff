/*
 * Checks that a link which cannot be opened ends up as text the player can read, with wording that
 * depends on whether the address was copied.
 */
namespace PetHouse.Tests.Hud;

public class LinkFailureTests : HudTest
{
    /// <summary>A desktop where no link opens, as when xdg-open is missing.</summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public readonly bool copies;
        public NoBrowser(bool copies) => this.copies = copies;
        public bool Open(string url)
        {
            // The failure is reported before returning false; the hud turns that report into the
            // panel's message, which the test reads a frame later.
            UrlOpener.ReportFailure(new UrlFailure(url, copies));
            return false;
        }
    }

    [Theory]
    [InlineData(true, "on the clipboard")]
    [InlineData(false, "Its address is:")]
    public void A_link_that_cannot_be_opened_shows_its_address_in_the_message_panel(bool copies, string says)
    {
        StartRoom(Constants.LIVINGROOM);
        UrlOpener.Current = new NoBrowser(copies);
        hud.OnButton_Settings();
        hud.OnButton_PrivacyPolicy();
        run.Frame();
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.StartsWith(UIButtonHandler.LinkFailedMessage, PanelTitle);
        Assert.Contains(says, PanelTitle);
        Assert.EndsWith(new StoreLinks().privacyPolicy, PanelTitle);
    }
}
