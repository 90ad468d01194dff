namespace PetHouse;

/// <summary>
/// The build list. Position 0 is the splash, which also makes the long-lived keepers; position 1
/// is the living room, where a game goes on. The first-start, growing-up and walkthrough scenes come after the rooms.
/// </summary>
public static class GameScenes
{
    /// <summary>The first scene of the build, "Splash".</summary>
    public const string Boot = "Splash";

    public static void RegisterAll()
    {
        SceneManager.Register(Boot, SplashScene.Build);
        RoomScenes.Register();
        MiniGameScenes.Register();
        ColoringBook.ColoringBookScenes.Register();
        FoodShopScene.Register();
        BrushingTeethScene.Register();
        WardrobeScene.Register();
        LevelsScene.Register();
        SceneManager.Register(Constants.FIRST_START_SCENE, FirstStartSceneBuilder.Build);
        SceneManager.Register(Constants.GROWING_UP_ROOM, GrowingUpSceneBuilder.Build);
        TutorialScenes.Register();
        DevelopmentScene.Register();
    }
}
