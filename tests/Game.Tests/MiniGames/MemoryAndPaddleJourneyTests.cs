/*
 * Walks a player from the living room through the hub into the memory game and paddle ball and
 * back, calling the button handlers directly and letting the engine run between steps. IntoTheHub
 * has to come first, since it sets up the room, the adverts and the 40 coins that the later sums
 * start from. Go then gives a scene change time to happen and checks where it ended. Each test
 * finishes a game, checks the payout, starts another round to move that game's advert counter to
 * 1, and leaves for the hub.
 */
using PetHouse.Tests.Ads;

namespace PetHouse.Tests.Games;

/// <summary>
/// The memory game and paddle ball from a living room with its HUD, wallet and the advert manager:
/// in through their cards on the hub, a won game that pays into the house, a replay that counts
/// towards the game's own interstitial, and back to the hub.
/// </summary>
public class MemoryAndPaddleJourneyTests : AdTest
{
    public MemoryAndPaddleJourneyTests()
    {
        SceneManager.Register(Constants.MINIGAMES, MiniGamesScene.Build);
        SceneManager.Register(Constants.MINI_GAME_4, MemoryScene.Build);
        SceneManager.Register(Constants.MINI_GAME_5, PaddleScene.Build);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private void Go(string scene, float seconds = 0.1f)
    {
        run.RunFor(seconds);
        Assert.Equal(scene, Active);
    }

    private void IntoTheHub()
    {
        StartWithAds(room: Constants.LIVINGROOM);
        SetCoins(40);
        hud.OnButton_LoadLevel(Constants.MINIGAMES);
        Go(Constants.MINIGAMES);
    }

    [Fact]
    public void A_won_memory_game_pays_its_coins_into_the_house_and_next_counts_towards_its_interstitial()
    {
        IntoTheHub();
        var tile = GameObject.Find(Constants.MINI_GAME_4 + "Button")!;
        Assert.True(tile.GetComponent<Button>()!.interactable);
        Assert.Null(tile.transform.Find("Soon"));
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame4();
        Go(Constants.MINI_GAME_4);

        var ui = MiniGame4UIManager.instance!;
        var game = MiniGame4GameManager.instance!;
        ui.OnButton_Play();
        ui.OnButton_Easy();
        // The easy preview lasts 3 s and touches during it are ignored, so play can only begin
        // after it.
        run.RunFor(3.1f);
        foreach (var face in game.squaresList.GroupBy(c => c.ImageId).ToList())
        {
            var cards = face.ToList();
            // Faces are dealt in even numbers, so stepping by two leaves no card over. The wait
            // after each pair outlasts the judging, during which a further touch would be ignored.
            for (int i = 0; i + 1 < cards.Count; i += 2)
            {
                game.SquareTouched(cards[i]);
                game.SquareTouched(cards[i + 1]);
                run.RunFor(1.05f);
            }
        }
        Assert.True(ui.gameWonPanel!.activeSelf);
        // Ten matches within the first 30 s give 1000 points, and 1000 / 180 is 5 in whole coins,
        // so 45 is expected.
        Assert.Equal(40 + game.score / 180, Coins);
        Assert.Equal(5, Prefs.GetInt(Constants.XP_LEVEL));

        Assert.NotEqual("none", Shown(ui.OnButton_Next));
        Assert.Equal(1, Prefs.GetInt(ads.prefsMiniGame4AdCounter));
        ui.OnButton_Exit();
        Go(Constants.MINIGAMES);
    }

    [Fact]
    public void A_paddle_ball_match_pays_its_coins_into_the_house_and_replay_counts_towards_its_interstitial()
    {
        IntoTheHub();
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame5();
        Go(Constants.MINI_GAME_5);

        var ui = MiniGame5UIManager.instance!;
        ui.OnButton_Play();
        ui.OnButton_Ai();
        ui.OnButton_Hard();
        run.RunFor(0.3f);
        // Ending the match by hand avoids playing it out; a win on Hard adds 6 coins to the 40.
        MiniGame5GameManager.instance!.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.bottomPaddle);
        Assert.Equal("Player Won", ui.gameOverText!.text);
        Assert.Equal(46, Coins);

        Assert.NotEqual("none", Shown(ui.OnButton_Replay));
        Assert.Equal(1, Prefs.GetInt(ads.prefsMiniGame5AdCounter));
        // Hard is level 3, and the replay has to keep it.
        Assert.Equal(3, MiniGame5GameManager.instance.lastDifficulty);
        ui.OnButton_Pause();
        ui.OnButton_Quit();
        ui.OnButton_QuitYes();
        ui.OpenExitPanel();
        ui.OnButton_ExitYes();
        Go(Constants.MINIGAMES);
        Assert.Equal(1f, Time.timeScale);
    }
}
