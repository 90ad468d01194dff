/*
 * Drives the cross-promotion button through real scene loads, first with a scripted plug-in and
 * then with HouseCrossPromotion. The plug-in is installed before the Boot scene loads, then a room
 * is opened so that its button can be examined. AdvertisementManager turns the plug-in's entries
 * into adList, steps through them on a timer and hands the id of the shown entry back on a click.
 * The tests move game time past those timers and compare the button's picture, its visibility and
 * the ids received.
 */
namespace PetHouse.Tests.Ads;

public class CrossPromotionTests : GameTest
{
    /// <summary>A plug-in with a catalogue of its own; each icon is a plain picture of one colour.</summary>
    private sealed class FakePlugin : ICrossPromotionPlugin
    {
        public readonly List<(long id, byte[] icon)> entries = new();
        public readonly List<long> shown = new();
        public int sizeAsked;
        /// <summary>
        /// Makes GetSize report 0 while the entries stay in place, so a test can bring the
        /// catalogue back halfway through by clearing the flag.
        /// </summary>
        public bool empty;

        public void Init(object? activity, string catalogueAddress, string backupAddress) { }
        public void InitCatalogue() { }
        public int GetSize()
        {
            sizeAsked++;
            return empty ? 0 : entries.Count;
        }
        public byte[] GetAdsButtonImage(int index) => entries[index].icon;
        public long GetAdsID(int index) => entries[index].id;
        public void ShowCrossAd(object? activity, long adId) => shown.Add(adId);
    }

    private readonly FakePlugin plugin = new();

    private static byte[] Icon(Color32 colour) => new ImageData(8, 8, colour).EncodePng();

    private static readonly Color32[] Colours = { new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255) };

    public CrossPromotionTests()
    {
        // The ids come out as 11, 22 and 33, so they differ from the indexes 0 to 2 and a test
        // would notice an index passed in place of an id.
        for (int i = 0; i < 3; i++) plugin.entries.Add((11 * (i + 1), Icon(Colours[i])));
        CrossPromotion.Plugin = plugin;
        // These static references are cleared before the scenes are built, so no Wallet or
        // Character from before this test is reached through them.
        Wallet.instance = null;
        Character.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(2);
    }

    private static AdvertisementManager Ads => AdvertisementManager.instance!;

    private static GameObject Button => UIButtonHandler.instance!.crossPromoButton!;

    /// <summary>
    /// One pixel is enough to tell the icons apart, because Icon fills the whole picture with a
    /// single colour.
    /// </summary>
    private static Color32 ShownColour => Button.GetComponent<Image>()!.sprite!.image.pixels[0];

    [Fact]
    public void With_three_entries_the_button_shows_icons_0_1_2_0_1_every_3_seconds_and_a_click_passes_the_shown_entrys_id()
    {
        Assert.False(Button.activeSelf);
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + 0.2f);
        Assert.True(Button.activeSelf);
        Assert.Equal(3, Ads.adList.Count);
        var seen = new List<Color32> { ShownColour };
        for (int step = 0; step < 4; step++)
        {
            run.RunFor(AdvertisementManager.CrossPromotionCycle);
            seen.Add(ShownColour);
        }
        // Four steps from entry 0 lead to 1, 2, 0 and 1. The button therefore ends on the second
        // entry, whose id is 22, and the click below must pass that id.
        Assert.Equal(new[] { Colours[0], Colours[1], Colours[2], Colours[0], Colours[1] }, seen);

        Assert.Equal(22, Ads.currentAd!.adID);
        Button.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(new long[] { 22 }, plugin.shown);
        Assert.True(Ads.IsFadeRaised);
        run.RunFor(AdvertisementManager.FadeOutWait + 0.1f);
        Assert.False(Ads.IsFadeRaised);
    }

    [Fact]
    public void A_room_entered_between_two_steps_keeps_its_button_hidden_until_the_next_step()
    {
        // This stops about 1.2 seconds into a 3 second step. The 1.5 seconds run in the kitchen
        // reach about 2.7, still before the step, and one more second reaches about 3.7, after it.
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + 0.2f + 1f);
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(2);
        Assert.False(Button.activeSelf);
        run.RunFor(1.5f);
        Assert.False(Button.activeSelf);
        run.RunFor(1f);
        Assert.True(Button.activeSelf);
    }

    [Fact]
    public void An_empty_catalogue_is_asked_again_every_second_and_the_button_stays_hidden()
    {
        plugin.empty = true;
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(2);
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + 4.5f);
        // With a retry each second, 4.5 seconds give about five requests. The range leaves room
        // for one more or less, depending on how the frames fall.
        Assert.InRange(plugin.sizeAsked, 4, 6);
        Assert.False(Button.activeSelf);
        plugin.empty = false;
        run.RunFor(1.2f);
        Assert.True(Button.activeSelf);
    }

    [Fact]
    public void An_icon_that_is_no_picture_is_left_out_and_the_others_still_show()
    {
        // Four bytes that do not decode as a picture. The entry is dropped from adList altogether,
        // so the list closes up to 11 and 33 with no gap.
        plugin.entries[1] = (22, new byte[] { 1, 2, 3, 4 });
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + 0.2f);
        Assert.Equal(new long[] { 11, 33 }, Ads.adList.Select(a => a.adID));
    }
}

public class HouseCrossPromotionTests : GameTest
{
    [Fact]
    public void The_stand_in_catalogue_decodes_into_its_icons_and_a_click_shows_that_apps_full_screen_advert()
    {
        var house = new HouseCrossPromotion(downloadSeconds: 0f);
        CrossPromotion.Plugin = house;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(2);
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + 0.5f);
        var ads = AdvertisementManager.instance!;
        Assert.Equal(HouseCrossPromotion.Apps.Select(a => a.id), ads.adList.Select(a => a.adID));
        Assert.All(ads.adList, a => Assert.Equal(PetHouse.Art.CrossPromotionArt.IconSize, a.sprite!.width));

        ads.OnButton_ShowCrossPromotionAd();
        // The click hands the advert over, and a frame is run before the screen is examined.
        run.Frame();
        var screen = HouseAdScreen.instance!;
        Assert.True(screen.IsShowing);
        Assert.Equal(HouseCrossPromotion.Apps[0].title, screen.headline!.text);
        Assert.Equal(new[] { HouseCrossPromotion.Apps[0].id }, house.Shown);
    }
}
