using PetHouse.Art;

namespace PetHouse;

/// <summary>What the splash draws ahead while it shows its loading animation: the pet and the rooms.</summary>
public static class SplashWarmUp
{
    public static void Run()
    {
        PetArt.Warm();
        RoomArt.Warm();
    }
}
