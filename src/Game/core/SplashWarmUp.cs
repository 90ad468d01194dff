using PetHouse.Art;

namespace PetHouse;

/// <summary>What the splash makes ready while it shows its loading animation: the pet, and every room's picture in the data folder.</summary>
public static class SplashWarmUp
{
    public static void Run()
    {
        PetArt.Warm();
        RoomArt.PrepareAll();
    }
}
