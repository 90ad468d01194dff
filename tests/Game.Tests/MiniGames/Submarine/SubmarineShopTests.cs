/*
 * Exercises the game's saved values through the shop and the run's buttons, comparing the static
 * fields of MiniGame1SaveManager with what Prefs holds and what the screen shows. Opening the game
 * fills those fields from Prefs, so a test either prepares Prefs before OpenGame or changes the
 * fields after it. Buying and using go through Ui.BuyPowerUp and Ui.UsePowerUp, whose numbers pick
 * the item: 1 extra speed, 2 shield, 3 sonic wave; in the shop 5 and 6 are the two skins.
 */
namespace PetHouse.Tests.Games;

/// <summary>The saved state with its exact keys, the shop and its purse, the skins and the power-up buttons.</summary>
public class SubmarineShopTests : SubmarineTest
{
    /// <summary>
    /// Spelled out as literals, odd spelling included, because players' saves are found by these
    /// exact strings; a changed key in the game would lose the stored value and should fail here.
    /// </summary>
    private static readonly string[] tenKeys =
    {
        "MiniGame1Coin ammount", "MiniGame1Best Distance", "MiniGame1Extra Speed", "MiniGame1Shield", "MiniGame1Sonic Wave",
        "MiniGame1Revive", "MiniGame1SoundEnabled", "MiniGame1MusicEnabled", "MiniGame1Skin ID", "MiniGame1Skin 2 Unlocked",
    };

    [Fact]
    public void A_first_launch_writes_every_value_and_the_mission_state_with_their_defaults()
    {
        OpenGame();
        foreach (var key in tenKeys) Assert.True(Prefs.HasKey(key), key);
        Assert.Equal(1, Prefs.GetInt("MiniGame1SoundEnabled"));
        Assert.Equal(1, Prefs.GetInt("MiniGame1MusicEnabled"));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("MiniGame1Coin ammount", -1));
        Assert.True(Prefs.HasKey("MiniGame1Missions"));
        for (int i = 1; i <= 3; i++) Assert.True(Prefs.HasKey($"MiniGame1Mission{i}") && Prefs.HasKey($"MiniGame1Mission{i}Data"));
    }

    /// <summary>
    /// Spends 150 on the shield and 500 on the skin, leaving 50 of 700, then leaves the game and
    /// comes back.
    /// </summary>
    [Fact]
    public void The_purse_best_power_ups_skin_and_missions_come_back_on_the_next_visit()
    {
        OpenGame();
        MiniGame1SaveManager.coinAmmount = 700;
        Ui.BuyPowerUp(2);
        Ui.BuyPowerUp(6);
        Missions.ShopEvent(MiniGame1Tags.Shield);
        MiniGame1SaveManager.bestDistance = 321;
        // The best was set directly in memory, so it needs this explicit save to survive the next
        // load.
        MiniGame1SaveManager.SaveData();
        SceneManager.LoadScene(Constants.MINIGAMES);
        run.Frames(2);
        // Static fields outlive the scene. Clearing these three makes sure the values checked
        // below were read back and not simply left over.
        MiniGame1SaveManager.coinAmmount = MiniGame1SaveManager.shield = MiniGame1SaveManager.currentSkinID = 0;
        OpenGame();
        Assert.Equal((700 - 150 - 500, 1, 1, 1, 321), (MiniGame1SaveManager.coinAmmount, MiniGame1SaveManager.shield, MiniGame1SaveManager.currentSkinID, MiniGame1SaveManager.skin2Unlocked, MiniGame1SaveManager.bestDistance));
        Assert.Equal("321M", Ui.distanceBest!.text);
        Assert.Equal(1, Sub.currentSkinID);
    }

    /// <summary>
    /// One key at a time is made negative while the other two keep 4, so the test shows both that
    /// the bad value becomes 0 and that it does not drag its neighbours with it.
    /// </summary>
    [Theory]
    [InlineData("MiniGame1Coin ammount")]
    [InlineData("MiniGame1Shield")]
    [InlineData("MiniGame1Revive")]
    public void A_negative_purse_or_count_reads_as_zero_is_logged_and_the_rest_is_kept(string key)
    {
        foreach (var k in tenKeys) Prefs.SetInt(k, 4);
        Prefs.SetInt("MiniGame1Skin ID", 0);
        Prefs.SetInt("MiniGame1Skin 2 Unlocked", 0);
        Prefs.SetInt(key, -50);
        var logged = new List<string>();
        // Listens only while the game loads, and the finally removes the listener even if loading
        // throws, since the log event is shared with other tests.
        Log.written += logged.Add;
        try { OpenGame(); }
        finally { Log.written -= logged.Add; }
        // Exactly one line must name the quoted key together with the rejected number.
        Assert.Single(logged, line => line.Contains($"\"{key}\"") && line.Contains("-50"));
        int[] read = { MiniGame1SaveManager.coinAmmount, MiniGame1SaveManager.shield, MiniGame1SaveManager.revive };
        int at = Array.IndexOf(new[] { "MiniGame1Coin ammount", "MiniGame1Shield", "MiniGame1Revive" }, key);
        for (int i = 0; i < read.Length; i++) Assert.Equal(i == at ? 0 : 4, read[i]);
        Assert.Equal(4, MiniGame1SaveManager.bestDistance);
    }

    /// <summary>
    /// Extra speed costs 100: a purse of 99 is left untouched, while exactly 100 is enough and ends
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 0)]
    [InlineData(100, 0, 1)]
    public void A_purse_that_cannot_pay_the_price_buys_nothing(int purse, int left, int owned)
    {
        OpenGame();
        MiniGame1SaveManager.coinAmmount = purse;
        MiniGame1SaveManager.SaveData();
        Ui.BuyPowerUp(1);
        Assert.Equal((left, owned), (MiniGame1SaveManager.coinAmmount, MiniGame1SaveManager.extraSpeed));
        Assert.Equal(left, Prefs.GetInt("MiniGame1Coin ammount"));
        Assert.Equal(owned.ToString(), Ui.shopItemsAmmount[0]!.text);
    }

    [Fact]
    public void Buying_is_told_to_the_shop_missions_and_spends_only_the_games_own_purse()
    {
        Prefs.SetInt(Constants.COINS, 40);
        OpenGame();
        // The mission wants only the sonic blast, so buying the shield first must leave it open.
        // The two purchases cost 150 + 200, leaving 650, and the house's 40 coins must not move.
        var m = Mission<MiniGame1ShopMission>(s => s.requiredPurchase = new List<string> { MiniGame1Tags.SonicBlast });
        UseMissions(m);
        MiniGame1SaveManager.coinAmmount = 1000;
        Ui.BuyPowerUp(2);
        Assert.False(m.IsCompleted());
        Ui.BuyPowerUp(3);
        Assert.True(m.IsCompleted());
        Assert.Equal(40, Prefs.GetInt(Constants.COINS));
        Assert.Equal(1000 - 150 - 200, MiniGame1SaveManager.coinAmmount);
    }

    /// <summary>
    /// Starts one coin short of the 500 price, then has exactly enough. The button sprite goes from
    /// 0 while unbought to 2 when in use, and the other skin's button shows 1, owned but not
    /// chosen.
    /// </summary>
    [Fact]
    public void The_second_skin_is_bought_once_then_chosen_and_the_shop_shows_which_is_in_use()
    {
        OpenGame();
        MiniGame1SaveManager.coinAmmount = 499;
        Ui.OnMenuButtonClicked();
        Ui.OnShopButtonClicked();
        Ui.BuyPowerUp(6);
        Assert.Equal((0, 0), (MiniGame1SaveManager.skin2Unlocked, MiniGame1SaveManager.currentSkinID));
        Assert.Same(Ui.buttonSprites[0], Ui.playerShopButtons[1]!.sprite);
        MiniGame1SaveManager.coinAmmount = 500;
        Ui.BuyPowerUp(6);
        Assert.Equal((1, 1, 0), (MiniGame1SaveManager.skin2Unlocked, MiniGame1SaveManager.currentSkinID, MiniGame1SaveManager.coinAmmount));
        Assert.Same(Ui.buttonSprites[2], Ui.playerShopButtons[1]!.sprite);
        Assert.Same(Ui.buttonSprites[1], Ui.playerShopButtons[0]!.sprite);
        Assert.Same(Sub.subTextures[3], Sub.subRenderer!.sprite);
        // Switches to the first skin and back with an empty purse, which shows that choosing an
        // owned skin is free.
        Ui.BuyPowerUp(5);
        Ui.BuyPowerUp(6);
        Assert.Equal((1, 0), (MiniGame1SaveManager.currentSkinID, MiniGame1SaveManager.coinAmmount));
    }

    [Fact]
    public void Play_offers_the_power_ups_owned_and_a_use_hides_its_button_for_the_run()
    {
        OpenGame();
        MiniGame1SaveManager.extraSpeed = 0;
        MiniGame1SaveManager.shield = 2;
        MiniGame1SaveManager.sonicWave = 1;
        Play();
        // The icons come in the order extra speed, shield, sonic wave, revive; the last is off
        // because a fresh save owns none.
        Assert.Equal(new[] { false, true, true, false }, Ui.powerupIcons.Select(i => i.activeSelf).ToArray());
        Ui.UsePowerUp(2);
        Assert.Equal(1, MiniGame1SaveManager.shield);
        Assert.Equal(1, Prefs.GetInt("MiniGame1Shield"));
        Assert.Equal(PlayerVulnerability.Shielded, Sub.playerVulnerability);
        Assert.False(Ui.powerupIcons[1].activeSelf);
        // One shield is still owned, but its button is gone for this run, so a second use must not
        // spend it.
        Ui.UsePowerUp(2);
        Assert.Equal(1, MiniGame1SaveManager.shield);
    }

    [Fact]
    public void A_shield_bought_during_a_run_shows_no_button_but_one_picked_up_does()
    {
        OpenGame();
        Play();
        MiniGame1SaveManager.coinAmmount = 1000;
        Ui.BuyPowerUp(2);
        Assert.False(Ui.powerupIcons[1].activeSelf);
        // A pick-up adds one to the count as well as showing the button, which makes 2 with the
        // one bought.
        Ui.ShowPowerup(MiniGame1Tags.Shield);
        Assert.True(Ui.powerupIcons[1].activeSelf);
        Assert.Equal(2, MiniGame1SaveManager.shield);
    }

    [Fact]
    public void The_power_up_buttons_do_nothing_while_the_run_is_paused()
    {
        OpenGame();
        MiniGame1SaveManager.sonicWave = 1;
        Play();
        // The count is checked along with the blast, so a press during the pause must neither fire
        // it nor cost one.
        Ui.OnPauseButtonClicked();
        Ui.UsePowerUp(3);
        Assert.Equal(1, MiniGame1SaveManager.sonicWave);
        Assert.False(Powerups.sonicBlast!.gameObject.activeSelf);
    }

    /// <summary>
    /// The text is filled in at loading, so it must still read 80 after a run of 500 m has raised
    /// the best in memory.
    /// </summary>
    [Fact]
    public void The_best_distance_text_keeps_the_value_from_when_the_scene_was_loaded()
    {
        Prefs.SetInt("MiniGame1Coin ammount", 0);
        Prefs.SetInt("MiniGame1Best Distance", 80);
        OpenGame();
        MiniGame1SaveManager.revive = 0;
        Play();
        World.distance = 500;
        CrashAndSink();
        run.RunFor(2.5f);
        Assert.True(MiniGame1SaveManager.bestDistance >= 500);
        Assert.Equal("80M", Ui.distanceBest!.text);
    }

    [Fact]
    public void The_switches_turn_the_games_effects_and_music_off_and_are_stored()
    {
        OpenGame();
        var handler = MiniGame1MusicHandler.instance!;
        Ui.OnSoundButtonClicked();
        Assert.False(handler.soundSource!.enabled);
        Assert.Equal(0, Prefs.GetInt("MiniGame1SoundEnabled"));
        Assert.All(handler.soundButton, b => Assert.Same(handler.soundOff, b!.sprite));
        Ui.OnMusicButtonClicked();
        Assert.False(handler.musicOnCamera!.enabled);
        Assert.Equal(0, Prefs.GetInt("MiniGame1MusicEnabled"));
        // Loads the scene again, so the handler has to be fetched anew; the sources being off
        // there can only come from the stored switches.
        OpenGame();
        Assert.False(MiniGame1MusicHandler.instance!.soundSource!.enabled);
        Assert.False(MiniGame1MusicHandler.instance.musicOnCamera!.enabled);
    }
}
