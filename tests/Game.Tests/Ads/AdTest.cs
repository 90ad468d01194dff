using PetHouse.Tests.Hud;

namespace PetHouse.Tests.Ads;

/// <summary>A room with its HUD and wallet, the advert manager among the keepers, and two fake networks.</summary>
public abstract class AdTest : HudTest
{
    protected FakeFirstNetwork first = null!;
    protected FakeSecondNetwork second = null!;
    protected AdvertisementManager ads = null!;

    protected void StartWithAds(bool firstFills = true, bool secondFills = true, string room = "LivingRoom", params string[] alsoRegistered)
    {
        first = new FakeFirstNetwork(firstFills);
        second = new FakeSecondNetwork(secondFills);
        AdNetworks.First = first;
        AdNetworks.Second = second;
        ads = AdvertisementManagerBuilder.Build();
        StartRoom(room, alsoRegistered);
        Assert.Same(ads, AdvertisementManager.instance);
    }

    protected int FirstShows => first.interstitials.Sum(i => i.shows);

    /// <summary>Which network showed an interstitial during <paramref name="call"/>: "first", "second" or "none".</summary>
    protected string Shown(Action call)
    {
        int f = FirstShows, s = second.interstitialShows;
        call();
        string shown = FirstShows > f ? "first" : second.interstitialShows > s ? "second" : "none";
        // Both networks have the next advert ready again.
        if (first.fills) first.Current.loaded = true;
        if (second.fills) second.interstitialReady = true;
        return shown;
    }

    protected float FadeAlpha => ads.imageFade!.color.a / 255f;
}
