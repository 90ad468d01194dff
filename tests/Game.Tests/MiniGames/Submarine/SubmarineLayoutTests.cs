/*
 * Measures the submarine's panels as rectangles on the canvas and checks how they cover each
 * other. Bounds turns an object into such a rectangle, and Inside and Overlap compare two of them
 * with half a unit of tolerance. One test opens each card from the menu and looks for parts that
 * stick out; the other follows the mission banner frame by frame across the play page.
 */
namespace PetHouse.Tests.Games;

/// <summary>The submarine's screens on the canvas: what lies over what while the menus and the run are shown.</summary>
public class SubmarineLayoutTests : SubmarineTest
{
    /// <summary>
    /// Canvas coordinates make objects under different parents comparable.
    /// </summary>
    private static Rect Bounds(GameObject go) => ClipMath.CanvasBounds(go.rectTransform);

    private static Rect Bounds(Transform t) => Bounds(t.gameObject);

    /// <summary>
    /// An inner edge may stand out by up to half a unit: with an outer edge at 100, an inner one at
    /// 99.6 passes and one at 99.4 does not.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>Touching edges are not an overlap.</summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    [Theory]
    [InlineData("MissionsPanel")]
    [InlineData("ShopPanel")]
    [InlineData("HowToUsePanel")]
    [InlineData("InfoPanel")]
    public void Nothing_of_the_menu_shows_around_a_card_it_opens(string name)
    {
        OpenGame();
        Ui.OnMenuButtonClicked();
        var menuCard = Ui.menuPanel!.transform.Find("Card")!;
        var menuClose = menuCard.Find("CloseButton")!;
        // The later check compares only the two cards, so the menu's button must lie within its
        // own card to be covered along with it.
        Assert.True(Inside(Bounds(menuClose), Bounds(menuCard)), $"the menu's close button {Bounds(menuClose)} stands out of its card {Bounds(menuCard)}");

        // Built after the scene has opened, because the handlers are bound to the live Ui
        // instance.
        var opened = new Dictionary<string, Action>
        {
            ["MissionsPanel"] = Ui.OnMissionsButtonClicked,
            ["ShopPanel"] = Ui.OnShopButtonClicked,
            ["HowToUsePanel"] = Ui.OnHowToUseButtonClicked,
            ["InfoPanel"] = Ui.OnButtonInfoClicked,
        };
        opened[name]();
        run.Frame();
        var card = GameObject.Find(name)!.transform.Find("Card")!;
        Assert.True(Inside(Bounds(menuCard), Bounds(card)), $"the menu's card {Bounds(menuCard)} shows around the card of {name} {Bounds(card)}");
        // The argument true takes in inactive children as well, so a close button on a hidden page
        // of the card is also checked.
        foreach (var close in card.gameObject.GetComponentsInChildren<Button>(true).Where(b => b.gameObject.name == "CloseButton"))
            Assert.True(Inside(Bounds(close.gameObject), Bounds(card)), $"{name}'s close button stands out of its card");
    }

    [Fact]
    public void The_mission_banner_comes_and_goes_without_crossing_the_run_s_counters_or_its_pause_button()
    {
        OpenGame();
        Play();
        var page = Ui.playPage!.transform;
        // The parents of the two texts are taken, so that the whole counter is kept clear and not
        // just its digits.
        var topRow = new[] { Ui.coinAmmountPlayPage!.transform.parent!, Ui.distancePlayPage!.transform.parent!, page.Find("PauseButton")! };
        var banner = Missions.missionController!.gameObject;
        var canvas = new Rect(0, 0, CanvasSpace.Width, CanvasSpace.Height);
        Assert.False(Overlap(Bounds(banner), canvas), $"the banner {Bounds(banner)} waits in sight");

        Missions.missionController.ReadyToMove(MiniGame1MissionManager.BannerSeconds);
        bool wasShown = false;
        // Checked in every frame, because the banner could cross a counter only briefly on its way
        // in or out. The 200 frames have to cover the entire trip, as the last check expects the
        // banner to be back.
        for (int frame = 0; frame < 200; frame++)
        {
            run.Frame();
            var at = Bounds(banner);
            foreach (var part in topRow)
                Assert.False(Overlap(at, Bounds(part)), $"frame {frame}: the banner {at} lies over {part.gameObject.name} {Bounds(part)}");
            // Remembers a single frame wholly in sight; without it, a banner that never moved
            // would pass the overlap checks.
            wasShown |= Inside(at, canvas);
        }
        Assert.True(wasShown, "the banner never came wholly into sight");
        Assert.False(Missions.missionController.IsOut);
    }
}
