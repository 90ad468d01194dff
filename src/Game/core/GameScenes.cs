namespace PetHouse;

/// <summary>
/// The build list. Position 0 holds the long-lived keepers and moves on to position 1, the living
/// room, which is where a game begins.
/// </summary>
public static class GameScenes
{
    public const string Boot = "Boot";

    public static void RegisterAll()
    {
        SceneManager.Register(Boot, KeepersScene.Build);
        RoomScenes.Register();
        MiniGameScenes.Register();
        FoodShopScene.Register();
        BrushingTeethScene.Register();
        WardrobeScene.Register();
        LevelsScene.Register();
    }
}
