/*
 * Checks how the submarine's missions are judged, shown, handed out and stored. Most tests open
 * the game, put their own missions in place with UseMissions, and then report coins, distances or
 * crashes to the manager as a run would. The completion string holds one character for each
 * mission, 1 for done and 0 for open, while three slots hold the indices of the missions on offer
 * and the progress of each. LoadData reads both again and refills the slots, so tests that change
 * the stored state call it or set Prefs before the game opens.
 */
namespace PetHouse.Tests.Games;

/// <summary>The missions: thresholds, progress texts, the slots, the completion string and what is stored.</summary>
public class SubmarineMissionTests : SubmarineTest
{
    private static MiniGame1CoinMission CoinMission(int required, bool oneRun) =>
        Mission<MiniGame1CoinMission>(m => { m.requiredCoins = required; m.inOneRune = oneRun; });

    private static MiniGame1DistanceMission DistanceMission(int required, DistanceMissionType type) =>
        Mission<MiniGame1DistanceMission>(m => { m.requiredDistance = required; m.missionType = type; });

    [Fact]
    public void The_catalogue_has_at_least_fifteen_missions_of_every_kind_and_type()
    {
        OpenGame();
        var all = Missions.missions;
        Assert.True(all.Length >= 15);
        Assert.Contains(all, m => m is MiniGame1CoinMission { inOneRune: true });
        Assert.Contains(all, m => m is MiniGame1CoinMission { inOneRune: false });
        // Going through the enum's values makes the test fail as soon as a type is added that has
        // no mission.
        foreach (DistanceMissionType t in Enum.GetValues<DistanceMissionType>())
            Assert.Contains(all, m => m is MiniGame1DistanceMission d && d.missionType == t);
        foreach (CrashMissionTypes t in Enum.GetValues<CrashMissionTypes>())
            Assert.Contains(all, m => m is MiniGame1CrashMission c && c.missionType == t);
        Assert.Contains(all, m => m is MiniGame1CollisionMission);
        Assert.Contains(all, m => m is MiniGame1ShopMission);
        Assert.All(all, m => Assert.False(string.IsNullOrWhiteSpace(m.description)));
    }

    [Fact]
    public void A_fresh_game_gives_the_first_three_missions_and_stores_them()
    {
        OpenGame();
        Assert.Equal(new[] { 0, 1, 2 }, Missions.missionID);
        Assert.Equal(new string('0', Missions.missions.Length), Prefs.GetString(MiniGame1SaveManager.MISSIONS));
        // The stored keys count the slots from 1 and the arrays from 0, so Mission1 belongs to
        // missionID[0] and Mission3 to missionID[2].
        Assert.Equal(0, Prefs.GetInt("MiniGame1Mission1"));
        Assert.Equal(2, Prefs.GetInt("MiniGame1Mission3"));
        Assert.Equal(Missions.missions[1].description, Missions.missionText[1]!.text);
        Assert.Equal("0/20", Missions.missionStatus[1]!.text);
        Assert.Equal(Missions.missionText[1]!.text, Missions.missionTextPause[1]!.text);
    }

    /// <summary>
    /// The goal must be exceeded, not just reached: 20 coins leave a goal of 20 open and the 21st
    /// completes it.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    public void A_coin_goal_of_twenty_in_one_run_needs_the_twenty_first_coin(int coins, bool done)
    {
        OpenGame();
        var m = CoinMission(20, oneRun: true);
        UseMissions(m);
        // The event carries the run's count so far, not the number of coins just gained.
        for (int i = 1; i <= coins; i++) Missions.CoinEvent(i);
        Assert.Equal(done, m.IsCompleted());
        Assert.Equal(done ? "1" : "0", Missions.data);
    }

    /// <summary>
    /// The distance has to be greater than 100, so 101 is the first that counts. One coin or one
    /// used power-up then spoils the matching mission even at 101.
    /// </summary>
    [Theory]
    [InlineData(DistanceMissionType.InOneRun, 100, 0, false, false)]
    [InlineData(DistanceMissionType.InOneRun, 101, 0, false, true)]
    [InlineData(DistanceMissionType.NoCoin, 101, 1, false, false)]
    [InlineData(DistanceMissionType.NoCoin, 101, 0, false, true)]
    [InlineData(DistanceMissionType.NoPowerup, 101, 0, true, false)]
    [InlineData(DistanceMissionType.NoPowerup, 101, 0, false, true)]
    public void Distance_goals_are_more_than_their_metres_with_their_condition(DistanceMissionType type, int distance, int coins, bool powerup, bool done)
    {
        OpenGame();
        var m = DistanceMission(100, type);
        UseMissions(m);
        // The conditions are read when the distance is reported, so they have to be set before the
        // event.
        Level.collectedCoins = coins;
        Powerups.powerupUsed = powerup;
        Missions.DistanceEvent(distance);
        Assert.Equal(done, m.IsCompleted());
    }

    /// <summary>
    /// The window runs from 100 to 200. Before means under 100 and After means over 200, while
    /// Between includes both ends, so each distance falls under exactly one type.
    /// </summary>
    [Theory]
    [InlineData(CrashMissionTypes.CrashBefore, 99, true)]
    [InlineData(CrashMissionTypes.CrashBefore, 100, false)]
    [InlineData(CrashMissionTypes.CrashBetween, 100, true)]
    [InlineData(CrashMissionTypes.CrashBetween, 200, true)]
    [InlineData(CrashMissionTypes.CrashBetween, 201, false)]
    [InlineData(CrashMissionTypes.CrashAfter, 200, false)]
    [InlineData(CrashMissionTypes.CrashAfter, 201, true)]
    public void Crash_goals_compare_the_crash_distance_with_their_window(CrashMissionTypes type, int distance, bool done)
    {
        OpenGame();
        var m = Mission<MiniGame1CrashMission>(c => { c.missionType = type; c.minDistance = 100; c.maxDistance = 200; });
        UseMissions(m);
        Missions.CrashEvent(distance);
        Assert.Equal(done, m.IsCompleted());
        // A crash mission is met or missed in one moment, so it has no progress to show.
        Assert.Equal("", m.MissionStatus());
    }

    [Fact]
    public void A_pickup_named_in_a_collision_mission_completes_it_like_an_obstacle()
    {
        OpenGame();
        Play();
        var m = Mission<MiniGame1CollisionMission>(c => c.requiredCollision = new List<string> { MiniGame1Tags.Shield });
        UseMissions(m);
        // The mission asks for Shield while the object also carries Powerup, so the match must be
        // made on what was picked up and not on the general kind.
        Sub.OnTriggerEnter2D(Thing(MiniGame1Tags.Shield, MiniGame1Tags.Powerup));
        Assert.True(m.IsCompleted());
        Assert.Equal(m.description, Missions.missionNotificationText!.text);
        Assert.True(Missions.missionController!.IsOut);
    }

    [Fact]
    public void A_completed_mission_shows_the_banner_and_its_slot_takes_the_next_mission_at_the_next_load()
    {
        OpenGame();
        // A goal of 0 is exceeded by the very first coin, which completes this mission and leaves
        // the other three open.
        var first = CoinMission(0, oneRun: true);
        var others = new MiniGame1MissionTemplate[] { first, CoinMission(50, true), CoinMission(60, true), CoinMission(70, true) };
        UseMissions(others);
        Missions.CoinEvent(1);
        Assert.Equal("1000", Prefs.GetString(MiniGame1SaveManager.MISSIONS));
        // The finished mission keeps its slot until the next load, so it can still be shown during
        // the run.
        Assert.Equal(0, Missions.missionID[0]);
        // The count shown stops at the goal: one coin was reported, yet the text is not 1/0.
        Assert.Equal("0/0", first.MissionStatus());
        run.RunFor(MiniGame1MissionManager.BannerSeconds + 0.5f);
        Assert.False(Missions.missionController!.IsOut);
        Missions.LoadData();
        // Missions 1 and 2 still hold their slots, so the freed one takes index 3, the first that
        // is open and not already on offer.
        Assert.Equal(new[] { 3, 1, 2 }, Missions.missionID);
    }

    [Fact]
    public void With_every_mission_done_the_slots_read_completed()
    {
        OpenGame();
        MiniGame1SaveManager.missionDataString = new string('1', Missions.missions.Length);
        Missions.LoadData();
        // An index of -1 marks a slot for which no open mission is left.
        Assert.Equal(new[] { -1, -1, -1 }, Missions.missionID);
        Assert.All(Missions.missionText, t => Assert.Equal("Completed", t!.text));
        Assert.All(Missions.missionStatus, t => Assert.Equal("", t!.text));
    }

    [Fact]
    public void A_grown_catalogue_appends_open_missions_and_a_shrunk_one_resets_progress()
    {
        int n = 20;
        Prefs.SetString(MiniGame1SaveManager.MISSIONS, "11");
        OpenGame();
        n = Missions.missions.Length;
        // The two stored marks are kept and each further mission is added as open, so the slots
        // start at index 2.
        Assert.Equal("11" + new string('0', n - 2), Missions.data);
        Assert.Equal(new[] { 2, 3, 4 }, Missions.missionID);

        // One mark more than there are missions no longer fits the catalogue. Everything starts
        // over then, including the slot progress, for which 77 is planted.
        MiniGame1SaveManager.missionDataString = new string('1', n + 1);
        MiniGame1SaveManager.missionData[0] = 77;
        Missions.LoadData();
        Assert.Equal(new string('0', n), Missions.data);
        Assert.Equal(new[] { 0, 1, 2 }, Missions.missionID);
        Assert.Equal(new[] { 0, 0, 0 }, Missions.missionData);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(999)]
    [InlineData(-7)]
    public void A_missing_or_unknown_mission_slot_reads_as_empty_and_costs_only_its_slot(int? stored)
    {
        // An empty string stands for no mission done, so every mission is open here.
        Prefs.SetString(MiniGame1SaveManager.MISSIONS, "");
        if (stored is int v) Prefs.SetInt("MiniGame1Mission1", v);
        Prefs.SetInt("MiniGame1Mission2", 0);
        Prefs.SetInt("MiniGame1Mission2Data", 40);
        Prefs.SetInt("MiniGame1Mission3", 6);
        Prefs.SetInt("MiniGame1Coin ammount", 33);
        OpenGame();
        // The first slot is refilled with 1, because the second already holds mission 0. The other
        // two slots, the progress of 40 and the coins stay as stored.
        Assert.Equal(new[] { 1, 0, 6 }, Missions.missionID);
        Assert.Equal(40, Missions.missionData[1]);
        Assert.Equal(33, MiniGame1SaveManager.coinAmmount);
    }

    [Fact]
    public void A_cumulative_mission_counts_each_run_once_through_the_finish_retry_and_reload()
    {
        OpenGame();
        var m = CoinMission(100, oneRun: false);
        UseMissions(m);
        // With no revive in stock the crash leads on to the end of the run.
        MiniGame1SaveManager.revive = 0;
        Play();
        for (int i = 0; i < 12; i++) Level.CoinCollected(Vector2.Zero);
        Assert.Equal("12/100", m.MissionStatus());
        Ui.OnPauseButtonClicked();
        Ui.OnResumeButtonClicked();
        // Pausing shows the progress as well, and neither that nor going on may add the 12 coins a
        // second time.
        Assert.Equal("12/100", m.MissionStatus());
        CrashAndSink();
        run.RunFor(3f);
        Assert.True(Ui.pausePanel!.activeSelf);
        Assert.Equal("12/100", m.MissionStatus());
        // The finished run has now been added to the stored progress. The retry below must not add
        // it again.
        Assert.Equal(12, Prefs.GetInt("MiniGame1Mission1Data"));

        Ui.OnRetryButtonClicked();
        Assert.Equal(12, Prefs.GetInt("MiniGame1Mission1Data"));
        run.Tap(Sea);
        for (int i = 0; i < 5; i++) Level.CoinCollected(Vector2.Zero);
        // The 12 stored coins and the 5 of the new run are added for the text. Leaving through the
        // main menu then stores 17, as a finish would.
        Assert.Equal("17/100", m.MissionStatus());
        Level.QuitToMain();
        Assert.Equal(17, Prefs.GetInt("MiniGame1Mission1Data"));
    }

    [Fact]
    public void A_no_power_up_mission_is_judged_on_the_run_under_way_only()
    {
        OpenGame();
        var m = DistanceMission(50, DistanceMissionType.NoPowerup);
        UseMissions(m);
        // Puts one shield in stock, so that there is something to use.
        MiniGame1SaveManager.shield = 1;
        Play();
        Ui.UsePowerUp(2);
        Assert.True(Powerups.PowerupUsed());
        Missions.DistanceEvent(60);
        // 60 metres exceed the goal of 50, but the power-up used in this run holds the mission
        // back.
        Assert.False(m.IsCompleted());
        Ui.OnPauseButtonClicked();
        Ui.OnRetryButtonClicked();
        // The tap starts the next run, in which the mark of the used power-up must be gone; the
        // same 60 metres then complete the mission.
        run.Tap(Sea);
        Assert.False(Powerups.PowerupUsed());
        Missions.DistanceEvent(60);
        Assert.True(m.IsCompleted());
    }
}
