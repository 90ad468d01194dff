/*
 * Ties each scene name to the static Build method that fills it; the hub loads its games by these
 * same constants, so a scene has to be registered under the name its card uses.
 */
namespace PetHouse;

/// <summary>Registers the mini-games hub, its games and the jigsaw puzzle.</summary>
public static class MiniGameScenes
{
    public static void Register()
    {
        SceneManager.Register(Constants.MINI_GAME_1, SubmarineScene.Build);
        SceneManager.Register(Constants.MINI_GAME_2, SnakeScene.Build);
        SceneManager.Register(Constants.MINI_GAME_3, BlocksScene.Build);
        SceneManager.Register(Constants.MINI_GAME_4, MemoryScene.Build);
        SceneManager.Register(Constants.MINI_GAME_5, PaddleScene.Build);
        SceneManager.Register(Constants.PUZZLE, PuzzleScene.Build);
        SceneManager.Register(Constants.MINIGAMES, MiniGamesScene.Build);
    }
}
