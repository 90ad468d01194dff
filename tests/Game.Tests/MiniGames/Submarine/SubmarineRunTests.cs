/*
 * Drives whole submarine runs in simulated time and checks what the player, the house and the
 * saved values see at each moment. A typical test opens the game, sets the saved counts in memory,
 * presses Play, forces a distance or speed, crashes, then lets time pass with run.RunFor and looks
 * at the panels. The order matters: opening the game loads the counts from Prefs, so a value set
 * in memory has to come after OpenGame, and house values are stored before it. Timed checks come
 * in pairs, one just before and one just after the expected moment.
 */
namespace PetHouse.Tests.Games;

/// <summary>A run from Play to the finish: the crash, the revive offer, Retry, the house's reward and the back key.</summary>
public class SubmarineRunTests : SubmarineTest
{
    /// <summary>
    /// Stores the house's coins, experience and energy directly in Prefs. The energy handler is
    /// called last, with nothing to add, so that it works on the energy just written; its instance
    /// must already exist at this point.
    /// </summary>
    private void HouseAt(int coins, int xp, float energy)
    {
        Prefs.SetInt(Constants.COINS, coins);
        Prefs.SetInt(Constants.XP_LEVEL, xp);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, energy);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
    }

    /// <summary>
    /// The rows sit on both sides of a 150 m step. The added 0.6 proves that part metres are
    /// dropped: 149.6 m pays 0 coins, where rounding up to 150 would pay 1, and 449.6 m pays 2.
    /// </summary>
    [Theory]
    [InlineData(149, 0)]
    [InlineData(150, 1)]
    [InlineData(449, 2)]
    [InlineData(450, 3)]
    public void A_crash_without_a_revive_pays_a_coin_per_150_m_30_energy_and_5_experience_at_once(int metres, int coins)
    {
        HouseAt(10, 40, 20f);
        OpenGame();
        Play();
        World.distance = metres + 0.6f;
        Hit();
        // No time has passed since the hit, so these sums must come from the crash itself: 40 + 5
        // experience here and 20 + 30 energy below, with the finish panel still closed.
        Assert.Equal((10 + coins, 45), (Prefs.GetInt(Constants.COINS), Prefs.GetInt(Constants.XP_LEVEL)));
        Assert.Equal(50f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 2);
        Assert.False(Ui.pausePanel!.activeSelf);
    }

    [Fact]
    public void The_finish_screen_follows_two_seconds_after_the_crash_with_no_resume_and_keeps_the_best()
    {
        OpenGame();
        Play();
        for (int i = 0; i < 3; i++) Level.CoinCollected(Vector2.Zero);
        World.distance = 449.5f;
        Hit();
        // 1.9 s and then 0.2 s more put the two checks at 1.9 s and 2.1 s, either side of the
        // two-second wait.
        run.RunFor(1.9f);
        Assert.False(Ui.pausePanel!.activeSelf);
        run.RunFor(0.2f);
        Assert.True(Ui.pausePanel.activeSelf);
        Assert.False(Ui.resumeButton!.interactable);
        // The best may end above 449 because distance can still be gained after the hit, so only a
        // lower bound is checked here, and the next line compares the stored value with the one in
        // memory.
        Assert.True(MiniGame1SaveManager.bestDistance >= 449);
        Assert.Equal(MiniGame1SaveManager.bestDistance, Prefs.GetInt("MiniGame1Best Distance"));
        Assert.Equal(3, Prefs.GetInt("MiniGame1Coin ammount"));
        Assert.Equal("Run over", Ui.pauseTitle!.text);
    }

    /// <summary>
    /// Follows one clock from the hit: 1.45 s (no button), 1.55 s (button), 0.1 s before
    /// reviveCountdown ends, and 0.1 s after it. Payment is held back while the offer is open, so
    /// the purse stays at 10 until the end, then gains 2 coins for 300 m.
    /// </summary>
    [Fact]
    public void With_a_revive_owned_its_button_shows_after_a_second_and_a_half_and_goes_at_the_countdown()
    {
        HouseAt(10, 40, 20f);
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        Play();
        World.distance = 300.5f;
        Hit();
        var revive = Ui.powerupIcons[MiniGame1GUIManager.IconRevive];
        Assert.Equal(10, Prefs.GetInt(Constants.COINS));
        run.RunFor(1.45f);
        Assert.False(revive.activeSelf);
        run.RunFor(0.1f);
        Assert.True(revive.activeSelf);
        Assert.Equal("4", Ui.reviveSeconds!.text);
        // Takes away the 1.55 s already run and leaves 0.1 s of the countdown. The text still
        // reads 1 there, so a part second is shown as a whole one.
        run.RunFor(Ui.reviveCountdown - 1.55f - 0.1f);
        Assert.Equal("1", Ui.reviveSeconds.text);
        Assert.True(revive.activeSelf);
        run.RunFor(0.2f);
        Assert.False(revive.activeSelf);
        Assert.True(Ui.pausePanel!.activeSelf);
        // A run that ends with the offer unused still pays the house, once.
        Assert.Equal(12, Prefs.GetInt(Constants.COINS));
        // An offer that runs out does not use up the revive.
        Assert.Equal(1, MiniGame1SaveManager.revive);
    }

    /// <summary>
    /// Retry has to cancel what the crash left running: the offer's countdown, the slowed world and
    /// the crash report. The test waits out the old countdown before the tap and then watches the
    /// first 90 frames after it.
    /// </summary>
    [Fact]
    public void Retry_during_the_revive_offer_stops_it_and_starts_a_clean_world_at_the_next_press()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        Play();
        var crash = AnyCrash();
        UseMissions(crash);
        World.speedMultiplier = 1.8f;
        CrashAndSink();
        run.RunFor(2.5f);
        Assert.True(crash.IsCompleted());
        // The first mission is already completed by the old crash, so a fresh one is put in its
        // place; it can only complete if another crash is reported from here on.
        var later = AnyCrash();
        UseMissions(later);
        // Pausing while the offer is up must not open the panel, yet Retry still has to work from
        // this state.
        Ui.OnPauseButtonClicked();
        Assert.False(Ui.pausePanel!.activeSelf);
        Ui.OnRetryButtonClicked();
        Assert.False(Ui.IsReviveOffered);
        // Runs for the full countdown, so a timer that survived Retry would have opened the finish
        // panel by now.
        run.RunFor(Ui.reviveCountdown);
        Assert.False(Ui.pausePanel.activeSelf);
        Assert.False(Ui.powerupIcons[MiniGame1GUIManager.IconRevive].activeSelf);
        Assert.True(World.paused);
        Assert.Equal(("0", "0"), (Ui.distancePlayPage!.text, Ui.coinAmmountPlayPage!.text));

        run.Tap(Sea);
        Assert.False(World.paused);
        var factors = new List<float>();
        // Records the speed on each frame because a leftover slowdown could dip and recover, which
        // a single check at the end would miss.
        for (int i = 0; i < 90; i++)
        {
            run.Frame();
            factors.Add(World.speedMultiplier);
        }
        Assert.All(factors, f => Assert.True(f >= 1f, "the world was pulled below its starting speed"));
        Assert.True(World.canModifySpeed);
        Assert.False(later.IsCompleted(), "a crash was reported at the start of the new run");
        Assert.Equal(PlayerVulnerability.Enabled, Sub.playerVulnerability);
    }

    [Fact]
    public void A_revive_brings_the_world_back_to_the_speed_the_run_had_and_reports_no_crash()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        Play();
        // With no natural speeding up, the run's speed stays at exactly 1.6 and can be compared
        // after the revive.
        World.speedIncreaseRate = 0f;
        World.speedMultiplier = 1.6f;
        CrashAndSink();
        run.RunFor(2.5f);
        Assert.Equal(0f, World.speedMultiplier);
        var after = AnyCrash();
        UseMissions(after);
        // Number 4 is the revive: it takes one from the count and closes the offer. The world then
        // has 1.6 s to climb from 0 back to 1.6.
        Ui.UsePowerUp(4);
        Assert.Equal(0, MiniGame1SaveManager.revive);
        Assert.False(Ui.IsReviveOffered);
        run.RunFor(1.6f);
        Assert.Equal(1.6f, World.speedMultiplier, 2);
        Assert.False(after.IsCompleted());
        // Waits a whole countdown again to show that the used offer does not end the run later.
        run.RunFor(Ui.reviveCountdown);
        Assert.False(Ui.pausePanel!.activeSelf);
    }

    /// <summary>
    /// Retry comes 0.6 s after the revive, before the 1.6 s the speed test allows for the world's
    /// recovery. The further 1.5 s pass that point, so a ramp, button or spawner still waiting on
    /// the revive would show up on the paused screen.
    /// </summary>
    [Fact]
    public void Retry_just_after_a_revive_leaves_the_waiting_world_without_buttons_spawns_or_ramps()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        MiniGame1SaveManager.shield = 1;
        Play();
        Assert.True(Ui.powerupIcons[MiniGame1GUIManager.IconShield].activeSelf);
        CrashAndSink();
        run.RunFor(2.5f);
        Ui.UsePowerUp(4);
        run.RunFor(0.6f);
        Ui.OnPauseButtonClicked();
        Ui.OnRetryButtonClicked();
        run.RunFor(1.5f);
        Assert.All(Ui.powerupIcons, icon => Assert.False(icon.activeSelf, icon.name + " came back onto the waiting screen"));
        Assert.False(World.IsRamping);
        Assert.False(World.torpedoLayer!.canSpawn);
        Assert.False(World.powerupLayer!.canSpawn);
        // The owned shield's button belongs to the new run, so it returns only after the press
        // that starts it.
        run.Tap(Sea);
        run.Frame();
        Assert.True(Ui.powerupIcons[MiniGame1GUIManager.IconShield].activeSelf);
    }

    /// <summary>
    /// The first row would overflow an int by 3 if simply added, and the second starts at the
    /// limit; both must stop at int.MaxValue. The last row shows ordinary adding: 10 + 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(10, 5, 15)]
    public void A_run_s_coins_fill_the_purse_up_to_the_largest_number_and_no_further(int purse, int coins, int after)
    {
        OpenGame();
        MiniGame1SaveManager.coinAmmount = purse;
        // With no revive to offer, the finish screen arrives after two seconds and 2.2 s is
        // enough.
        MiniGame1SaveManager.revive = 0;
        Play();
        for (int i = 0; i < coins; i++) Level.CoinCollected(Vector2.Zero);
        Hit();
        run.RunFor(2.2f);
        Assert.True(Ui.pausePanel!.activeSelf);
        Assert.Equal(after, MiniGame1SaveManager.coinAmmount);
        Assert.Equal(after, Prefs.GetInt("MiniGame1Coin ammount"));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), Ui.coinAmmountShop!.text);
    }

    /// <summary>
    /// The crash mission is in place before the hit but stays incomplete, because the hit alone
    /// does not report a crash and the revive comes before the floor is reached.
    /// </summary>
    [Fact]
    public void A_revive_taken_while_still_sinking_keeps_the_speed_and_reports_no_crash()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        Play();
        World.speedIncreaseRate = 0f;
        World.speedMultiplier = 1.4f;
        // A slow fall from near the top, so the revive comes well before the floor.
        Sub.maxVerticalSpeed = 1f;
        Sub.transform.localPosition = new Vector3(SubmarineScene.SubX, 3f, 0);
        Sub.distanceToMin = 10f;
        var crash = AnyCrash();
        UseMissions(crash);
        Hit();
        // The offer opens at 1.5 s, so at 1.6 s it can be taken while the slowed fall is still
        // going on.
        run.RunFor(1.6f);
        Assert.Equal(PlayerStatus.Sinking, Sub.playerStatus);
        Ui.UsePowerUp(4);
        run.RunFor(2f);
        Assert.Equal(1.4f, World.speedMultiplier, 2);
        Assert.False(crash.IsCompleted());
        Assert.Equal(PlayerStatus.Idle, Sub.playerStatus);
    }

    [Fact]
    public void The_hubs_submarine_card_can_be_pressed_and_opens_the_game()
    {
        SceneManager.Register("MiniGamesHub", MiniGamesScene.Build);
        SceneManager.LoadScene("MiniGamesHub");
        run.Frames(2);
        var card = GameObject.Find(Constants.MINI_GAME_1 + "Button")!;
        Assert.True(card.GetComponent<Button>()!.interactable);
        Assert.Null(card.transform.Find("Soon"));
        // Calls the card's handler directly, which would work even on a disabled button; that is
        // why interactable is checked separately above.
        GameObject.FindObjectOfType<MiniGames>()!.OnButton_MiniGame1();
        run.Frames(5);
        Assert.Equal(Constants.MINI_GAME_1, SceneManager.GetActiveScene().name);
        Assert.True(Ui.startPage!.activeSelf);
    }

    [Fact]
    public void Escape_on_the_bare_start_screen_leaves_for_the_games_at_once()
    {
        OpenGame();
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.Equal(Constants.MINIGAMES, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Escape_during_a_run_pauses_it_then_resumes_it_and_does_nothing_on_the_finish_screen()
    {
        OpenGame();
        Play();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(Ui.pausePanel!.activeSelf);
        Assert.True(World.paused);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(Ui.pausePanel.activeSelf);
        Assert.False(World.paused);
        // From here the panel is the finish screen, which the same key must neither close nor
        // leave, and time must be running at its normal rate.
        Hit();
        run.RunFor(2.2f);
        Assert.True(Ui.pausePanel.activeSelf);
        run.backend.PressKey(Key.Escape);
        run.Frames(3);
        Assert.True(Ui.pausePanel.activeSelf);
        Assert.Equal(Constants.MINI_GAME_1, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void After_retry_escape_does_not_set_the_waiting_world_going()
    {
        OpenGame();
        Play();
        Ui.OnPauseButtonClicked();
        Ui.OnRetryButtonClicked();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(Ui.pausePanel!.activeSelf);
        // A full second with the distance still at 0 shows that the key did not start the world;
        // the tap afterwards proves it can still be started.
        run.RunFor(1f);
        Assert.True(World.paused);
        Assert.Equal(0f, World.distance);
        run.Tap(Sea);
        run.RunFor(1f);
        Assert.True(World.distance > 5f);
    }

    [Fact]
    public void The_start_screen_button_asks_first_and_yes_starts_the_game_over()
    {
        OpenGame();
        Play();
        Ui.OnPauseButtonClicked();
        Ui.ShowConfirmationWindow();
        Assert.True(Ui.confirmationPanel!.activeSelf);
        Ui.ConfirmationButtonYesClicked();
        run.Frames(2);
        Assert.Equal(Constants.MINI_GAME_1, SceneManager.GetActiveScene().name);
        // A cleared Play flag together with the start page shows that the scene was loaded afresh
        // and not merely resumed.
        Assert.False(Ui.isPlayButtonClicked);
        Assert.True(Ui.startPage!.activeSelf);
    }

    [Fact]
    public void Retry_counts_towards_the_games_own_advert_cycle()
    {
        OpenGame();
        Keeper<AdvertisementManager>("AdvertisementManager");
        // Gives the newly added manager a frame before the run, so it is ready when Retry is
        // counted.
        run.Frame();
        Play();
        Ui.OnPauseButtonClicked();
        Ui.OnRetryButtonClicked();
        Assert.Equal(1, Prefs.GetInt(AdvertisementManager.instance!.prefsMiniGame1AdCounter));
    }
}
