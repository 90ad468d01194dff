using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The desktop's stand-in for the cross-promotion plug-in: a catalogue of the house's other apps,
/// each an id and a PNG icon of our own drawing, which a click shows as a full-screen house advert
/// (its close button after a moment, like an interstitial). The catalogue arrives a moment after
/// "init", as a download would.
/// </summary>
public sealed class HouseCrossPromotion : ICrossPromotionPlugin
{
    public static readonly HouseAdLook Look = new("More from Pet House", CrossPromotionArt.AdvertColour);

    public sealed record App(long id, string name, string title, string subline, Func<ImageData> draw)
    {
        public Texture Icon() => CrossPromotionArt.Icon(name, draw);
    }

    public static readonly App[] Apps =
    {
        new(101, "colouring", "Pet House Colouring", "Paint the pet's world in a hundred colours!", CrossPromotionArt.ColouringIcon),
        new(102, "puzzles", "Pet House Puzzles", "Piece the pet's pictures together!", CrossPromotionArt.PuzzleIcon),
        new(103, "stories", "Pet House Stories", "Bedtime tales told by the pet!", CrossPromotionArt.StoriesIcon),
    };

    private readonly TimeSpan downloadTime;
    private volatile bool started;
    private DateTime readyAt;
    // Drawn and packed as PNG files off the frame loop, as a download would arrive.
    private Task<byte[][]>? download;

    public HouseCrossPromotion(float downloadSeconds = 1f) => downloadTime = TimeSpan.FromSeconds(Math.Max(0f, downloadSeconds));

    /// <summary>The ids of the adverts shown, in order.</summary>
    public List<long> Shown { get; } = new();

    public void Init(object? activity, string catalogueAddress, string backupAddress)
    {
        started = true;
        readyAt = DateTime.UtcNow + downloadTime;
        download ??= Task.Run(() => Apps.Select(a => a.draw().EncodePng()).ToArray());
    }

    public void InitCatalogue() { }

    public int GetSize() => started && DateTime.UtcNow >= readyAt && download is { IsCompletedSuccessfully: true } ? Apps.Length : 0;

    public byte[] GetAdsButtonImage(int index)
    {
        var icons = download is { IsCompletedSuccessfully: true } ? download.Result : Array.Empty<byte[]>();
        return index >= 0 && index < icons.Length ? icons[index] : Array.Empty<byte>();
    }

    public long GetAdsID(int index) => index >= 0 && index < Apps.Length ? Apps[index].id : -1;

    public void ShowCrossAd(object? activity, long adId)
    {
        Shown.Add(adId);
        var app = Apps.FirstOrDefault(a => a.id == adId) ?? Apps[0];
        HouseAdScreen.Present(HouseAdKind.Interstitial, Look, _ => { }, new HouseAdvert(app.title, app.subline, app.Icon));
    }
}
