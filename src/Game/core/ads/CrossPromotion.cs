namespace PetHouse;

/// <summary>
/// The cross-promotion plug-in the advert manager talks to: its advert class ("init", "showCrossAd")
/// and its icon catalogue ("init", "getSize", "getAdsButtonImage", "getAdsID"). The desktop's is
/// <see cref="HouseCrossPromotion"/>; tests give their own.
/// </summary>
public interface ICrossPromotionPlugin
{
    void Init(object? activity, string catalogueAddress, string backupAddress);
    void ShowCrossAd(object? activity, long adId);
    void InitCatalogue();
    int GetSize();
    byte[] GetAdsButtonImage(int index);
    long GetAdsID(int index);
}

public static class CrossPromotion
{
    public static ICrossPromotionPlugin Plugin { get; set; } = new HouseCrossPromotion();
}
