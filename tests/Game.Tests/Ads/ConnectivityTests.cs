/*
 * Checks when the advert code asks its connectivity probe and what a true answer sets off. A
 * ScriptedProbe is installed before StartWithAds, because the first request has already been made
 * when that call returns. The tests then advance game time and count requests, loads and replaced
 * adverts on the two fake networks.
 */
namespace PetHouse.Tests.Ads;

public class ConnectivityTests : AdTest
{
    [Fact]
    public void Online_at_start_probes_once_and_asks_for_nothing_more()
    {
        var probe = new ScriptedProbe(true);
        Connectivity.Probe = probe;
        StartWithAds();
        run.RunFor(30f);
        Assert.Equal(1, probe.requests);
        Assert.Single(first.interstitials);
        Assert.Single(first.banners);
    }

    [Fact]
    public void Offline_at_start_probes_every_7_5_seconds_until_back_then_reloads_once()
    {
        var probe = new ScriptedProbe(false, false, false, true);
        Connectivity.Probe = probe;
        StartWithAds(false, false);
        Assert.Equal(1, probe.requests);
        run.RunFor(7.4f);
        Assert.Equal(1, probe.requests);
        run.RunFor(0.2f);
        Assert.Equal(2, probe.requests);
        run.RunFor(7.5f);
        Assert.Equal(3, probe.requests);
        Assert.Single(first.interstitials);

        // Requests fall at about 0, 7.5, 15 and 22.5 seconds. Both networks begin to fill before
        // the fourth, which answers true, so the reload it sets off ends with a loaded
        // interstitial.
        first.fills = second.fills = true;
        int videoLoads = first.video.loads, secondLoads = second.interstitialLoads;
        run.RunFor(7.5f);
        Assert.Equal(4, probe.requests);
        Assert.Equal(2, first.interstitials.Count);
        Assert.True(first.interstitials[0].destroyed);
        Assert.True(first.Current.IsLoaded());
        Assert.Equal(2, first.banners.Count);
        Assert.True(first.banners[0].destroyed);
        Assert.False(first.banners[1].shown);
        Assert.Equal(videoLoads + 1, first.video.loads);
        Assert.Equal(secondLoads + 1, second.interstitialLoads);

        run.RunFor(30f);
        Assert.Equal(4, probe.requests);
        Assert.Equal(2, first.interstitials.Count);
    }
}
