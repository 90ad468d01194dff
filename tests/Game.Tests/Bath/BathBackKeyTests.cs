/*
 * Opens the shower or the brushing scene, presses Escape and checks which scene and which shower
 * state are left. Soap decides the shower's answer: a soapy pet keeps it open until it is rinsed.
 */
namespace PetHouse.Tests.Bath;

/// <summary>Escape in the bathroom's own sets and scenes closes only what is on top.</summary>
public class BathBackKeyTests : BathTest
{
    [Theory]
    [InlineData("shower", "BathRoom", false)]
    [InlineData("soapy shower", "BathRoom", true)]
    [InlineData("brushing", "BathRoom", false)]
    public void Escape_closes_what_the_bathroom_put_up(string what, string sceneAfter, bool showerAfter)
    {
        if (what == "brushing")
        {
            Enter(Constants.BATHROOM);
            Bath.OnButton_Brushing();
            run.RunFor(0.5f);
            Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        }
        else
        {
            EnterShower();
            if (what == "soapy shower") SoapAllOver();
        }
        run.backend.PressKey(Key.Escape);
        run.RunFor(1f);
        Assert.Equal(sceneAfter, ActiveScene);
        // Still true for the soapy case, where the key press must leave the shower up.
        Assert.Equal(showerAfter, Bath.isInShower);
        // Nothing else opened on the way: no settings drawer, no message.
        Assert.False(Hud.isSettingsOpen);
        Assert.False(Hud.isPurchaseItemPanelOpen);
    }

    [Fact]
    public void A_soapy_shower_still_closes_with_escape_once_rinsed()
    {
        EnterShower();
        SoapAllOver();
        run.backend.PressKey(Key.Escape);
        run.RunFor(0.5f);
        Assert.True(Bath.isInShower);
        // The same key was refused a moment ago, so the rinse is the only thing that can let the
        // second press close the shower.
        RinseAcross();
        run.backend.PressKey(Key.Escape);
        run.RunFor(1f);
        Assert.False(Bath.isInShower);
        Assert.False(Bath.sponge!.activeSelf);
    }
}
