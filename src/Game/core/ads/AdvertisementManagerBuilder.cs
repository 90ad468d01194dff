/*
 * Assembles the object that runs adverts and hands back its manager with every field it sets
 * already filled. Build makes a stretched root canvas, adds the dark overlay and the loading text
 * beneath it, then attaches the manager and gives it both pictures, the ids of the two networks
 * and the address to probe. Each call makes another object, since nothing here remembers an
 * earlier one.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The advert manager's object: its own canvas with the dark overlay and loading text, and the networks' ids.</summary>
public static class AdvertisementManagerBuilder
{
    /// <summary>Under the adverts themselves, over every room's HUD and loading display.</summary>
    public const int FadeSortingOrder = HouseAdScreen.SortingOrder - 10;
    public const string LoadingText = "Loading...";
    public const string ProbeAddress = "https://www.wikipedia.org/";

    public static AdvertisementManager Build()
    {
        var root = new GameObject("AdvertisementManager", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = FadeSortingOrder;
        var fade = UiKit.Node(root.transform, "ImageFade").AddComponent<Image>();
        // Alpha 0 keeps the overlay invisible from the start, as with the text below; neither
        // catches touches, so the game stays playable beneath them.
        fade.color = new Color32(16, 10, 20, 0);
        fade.raycastTarget = false;
        var loading = UiKit.Label(root.transform, "TextLoading", LoadingText, 48, new Color32(255, 255, 255, 0), TextAnchor.MiddleCenter,
            UiKit.Centre, Vector2.Zero, new Vector2(600, 90), outline: true);
        loading.raycastTarget = false;

        var ads = root.AddComponent<AdvertisementManager>();
        ads.imageFade = fade;
        ads.textLoading = loading;
        ads.firstNetworkAppId = "house-first-app";
        ads.firstNetworkInterstitialId = "house-first-interstitial";
        ads.firstNetworkRewardedVideoId = "house-first-rewarded";
        ads.firstNetworkBannerId = "house-first-banner";
        ads.secondNetworkAppKey = "house-second-app";
        ads.probeAddress = ProbeAddress;
        return ads;
    }
}
