namespace PetHouse.Tests.Games;

/// <summary>
/// A run in full swing makes no garbage on the game's thread, also in the frames that pick up a
/// power-up, finish a mission and put its banner up, or blow something up.
/// </summary>
public class SubmarineSteadyFrameTests : SubmarineTest
{
    private void Frame()
    {
        // Nothing can hurt it, so the run goes on as long as the test needs.
        Sub.playerVulnerability = PlayerVulnerability.Disabled;
        run.Frame();
    }

    [Fact]
    public void Pickups_missions_banners_and_explosions_allocate_nothing_on_the_game_thread()
    {
        OpenGame();
        Play();
        // Two minutes of play: every pool has come round and the world is at a run's usual speed.
        for (int i = 0; i < 60 * 120; i++) Frame();
        Assert.True(NumberTexts.WarmInBackground().Wait(TimeSpan.FromSeconds(30)));
        var coins = Mission<MiniGame1CoinMission>(m => { m.requiredCoins = 2; m.inOneRune = true; });
        var pickup = Mission<MiniGame1CollisionMission>(m => m.requiredCollision.Add(MiniGame1Tags.Shield));
        var rock = Mission<MiniGame1CollisionMission>(m => m.requiredCollision.Add(SubmarineObstacles.Rock));
        UseMissions(coins, pickup, rock);
        Level.collectedCoins = 0;
        var shield = GameObject.FindObjectsOfType<MiniGame1Powerup>(includeInactive: true)
            .First(p => p.gameObject.name == MiniGame1Tags.Shield).GetComponent<Collider2D>()!;
        var rockHit = Obstacle(SubmarineObstacles.Rock);
        var coin = Thing("Coin", MiniGame1Tags.Coin);
        Frame();
        Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            if (i == 10 || i == 20 || i == 30) Sub.OnTriggerEnter2D(coin);
            if (i == 60) Sub.OnTriggerEnter2D(shield);
            if (i == 90) Sub.OnTriggerEnter2D(rockHit);
            Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(coins.IsCompleted() && pickup.IsCompleted() && rock.IsCompleted());
        Assert.Equal("111", Missions.data);
        Assert.Equal("111", Prefs.GetString(MiniGame1SaveManager.MISSIONS));
        Assert.True(Ui.powerupIcons[MiniGame1GUIManager.IconShield].activeSelf);
        Assert.Equal(0, allocated);
    }
}
