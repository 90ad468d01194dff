/*
 * Follows a player from the living room into snake, falling blocks and the puzzle, and checks what
 * each brings back to the house. The scenes are registered in the constructor so that the real
 * buttons can load them, and StartWithAds has to run before the HUD is used. Rounds are shortened
 * by calling collisions or setting the end of a game directly, while payouts, adverts and scene
 * changes go through the game's own code. Coins and energy are then read back, for snake and the
 * puzzle also from the wallet's label in the living room.
 */
using PetHouse.Tests.Ads;

namespace PetHouse.Tests.Games;

/// <summary>
/// A player's way through the mini-games from a living room with its HUD, wallet and the advert
/// manager: into the hub, a game of snake that earns a coin, a replay, back to the hub and home;
/// and a solved puzzle.
/// </summary>
public class MiniGamesJourneyTests : AdTest
{
    public MiniGamesJourneyTests()
    {
        SceneManager.Register(Constants.MINIGAMES, MiniGamesScene.Build);
        SceneManager.Register(Constants.MINI_GAME_2, SnakeScene.Build);
        SceneManager.Register(Constants.MINI_GAME_3, BlocksScene.Build);
        SceneManager.Register(Constants.PUZZLE, PuzzleScene.Build);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private void Go(string scene, float seconds = 0.1f)
    {
        run.RunFor(seconds);
        Assert.Equal(scene, Active);
    }

    [Fact]
    public void A_game_of_snake_from_the_living_room_pays_its_coin_into_the_house_and_the_way_back_leads_home()
    {
        StartWithAds(room: Constants.LIVINGROOM);
        SetCoins(40);
        hud.OnButton_LoadLevel(Constants.MINIGAMES);
        Go(Constants.MINIGAMES);
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame2();
        Go(Constants.MINI_GAME_2);

        var ui = MiniGame2UIManager.instance!;
        ui.OnButton_Play();
        run.Frames(2);
        run.Tap(new Vector2(360, 420));
        for (int i = 0; i < 10; i++)
        {
            // The food is looked up again in each round because the piece just eaten is used up;
            // the test f => f passes over entries that no longer count as live objects. Ten pieces
            // at 10 points each make the 100 expected below.
            var food = MiniGame2GameManager.instance!.generateSnakeFood.First(f => f);
            MiniGame2Player.instance!.OnTriggerEnter2D(food.GetComponent<Collider2D>()!);
            run.Frame();
        }
        var wall = GameObject.FindGameObjectsWithTag(MiniGame2Constants.CONSTRAINTS)[0];
        MiniGame2Player.instance!.OnTriggerEnter2D(wall.GetComponent<Collider2D>()!);
        // The result appears some time after the crash, so the test waits 3.1 s before reading it.
        // The 100 points pay one coin, 40 to 41.
        run.RunFor(3.1f);
        Assert.Equal("100", ui.gameoverScoreText!.text);
        Assert.Equal(41, Coins);
        Assert.Equal(5, Prefs.GetInt(Constants.XP_LEVEL));

        Assert.Equal("second", Shown(ui.OnButton_Replay));
        Assert.Equal(1, Prefs.GetInt(ads.prefsMiniGame2AdCounter));
        ui.OnButton_Exit();
        Go(Constants.MINIGAMES);

        var hub = GameObject.FindObjectOfType<MiniGames>()!;
        Assert.Equal("first", Shown(hub.OnButton_Close));
        // Closing the hub does not switch scenes at once: after 0.1 s the hub is still active, and
        // the living room follows within the next 0.2 s.
        Go(Constants.MINIGAMES, 0.1f);
        Go(Constants.LIVINGROOM, 0.2f);
        // The label is read after the return, so it shows that the room displays the coin earned
        // in the game.
        Assert.Equal("41", Wallet.instance!.coinText!.text);
    }

    [Fact]
    public void A_game_of_falling_blocks_from_the_living_room_pays_a_coin_per_100_points_and_counts_its_replays()
    {
        StartWithAds(room: Constants.LIVINGROOM);
        SetCoins(40);
        hud.OnButton_LoadLevel(Constants.MINIGAMES);
        Go(Constants.MINIGAMES);
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame3();
        Go(Constants.MINI_GAME_3);

        var ui = MiniGame3UIManager.instance!;
        ui.OnButton_Play();
        var game = MiniGame3GameScene.instance!;
        // Setting the score and the end flag replaces a played round, and the next frames let the
        // game notice them. Only full hundreds pay, so 180 points give one coin.
        game.currentScore = 180;
        game.isGameOver = true;
        run.Frames(3);
        Assert.True(ui.gameOverPanel!.activeSelf);
        Assert.Equal("180", ui.scoreText!.text);
        Assert.Equal(41, Coins);
        Assert.Equal(5, Prefs.GetInt(Constants.XP_LEVEL));

        Assert.Equal("second", Shown(ui.OnButton_Replay));
        Assert.Equal(1, Prefs.GetInt(ads.prefsMiniGame3AdCounter));
        // Each game counts its own replays, so this one leaves the snake counter at 0.
        Assert.Equal(0, Prefs.GetInt(ads.prefsMiniGame2AdCounter));
        ui.OnButton_Pause();
        ui.OnButton_Exit();
        Go(Constants.MINIGAMES);
        // Leaving from the pause must not carry a stopped clock into the hub.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_puzzle_solved_from_the_living_room_pays_and_opens_the_next_picture()
    {
        StartWithAds(room: Constants.LIVINGROOM);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 40f);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        hud.OnButton_LoadLevel(Constants.PUZZLE);
        Go(Constants.PUZZLE);

        var ui = PuzzleUIManager.instance!;
        ui.OnButton_PickImage(0);
        run.Frame();
        var board = ui.puzzleGameManager!;
        foreach (var piece in ui.Puzzle[0].GetComponentsInChildren<PuzzlePiece>())
        {
            var camera = Camera.main!;
            // A drag needs a frame after each step, so that the game sees the piece picked up,
            // then the pointer over the matching slot, and last the release that drops it.
            run.backend.Press(0, camera.WorldToScreenPoint(piece.transform.position));
            run.Frame();
            run.backend.Press(0, camera.WorldToScreenPoint(board.Slot(piece.pieceNumber)!.transform.position));
            run.Frame();
            run.backend.Release(0);
            run.Frame();
        }
        Assert.Equal(2, Coins);
        // Solving the picture adds 8 to the 40 energy stored at the start, besides the 2 coins.
        Assert.Equal(48f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        // Pictures are numbered from 0, so solving picture 0 sets the unlock key that ends in 1.
        Assert.Equal(1, Prefs.GetInt(Constants.PUZZLE_UNLOCKED + 1));

        ui.OnButton_ClosePuzzle();
        Go(Constants.LIVINGROOM, 0.2f);
        Assert.Equal("2", Wallet.instance!.coinText!.text);
    }
}
