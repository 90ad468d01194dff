using Microsoft.Data.Sqlite;

namespace PetHouse.Tests.Games;

/// <summary>The submarine's keys in a real save file: what a bad row costs, and what is on disk when.</summary>
public class SubmarineSaveFileTests : SubmarineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-sub-save-").FullName;

    private static readonly string[] tenKeys =
    {
        "MiniGame1Coin ammount", "MiniGame1Best Distance", "MiniGame1Extra Speed", "MiniGame1Shield", "MiniGame1Sonic Wave",
        "MiniGame1Revive", "MiniGame1SoundEnabled", "MiniGame1MusicEnabled", "MiniGame1Skin ID", "MiniGame1Skin 2 Unlocked",
    };

    /// <summary>A player's progress, every value away from its first-launch default.</summary>
    private static readonly int[] played = { 700, 321, 2, 3, 4, 5, 0, 0, 1, 1 };

    /// <summary>What each of the ten reads as on a first launch.</summary>
    private static readonly int[] firstLaunch = { 0, 0, 0, 0, 0, 0, 1, 1, 0, 0 };

    public SubmarineSaveFileTests() => Prefs.Open(folder);

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static int[] InMemory() => new[]
    {
        MiniGame1SaveManager.coinAmmount, MiniGame1SaveManager.bestDistance, MiniGame1SaveManager.extraSpeed,
        MiniGame1SaveManager.shield, MiniGame1SaveManager.sonicWave, MiniGame1SaveManager.revive,
        MiniGame1SaveManager.soundEnabled, MiniGame1SaveManager.musicEnabled, MiniGame1SaveManager.currentSkinID,
        MiniGame1SaveManager.skin2Unlocked,
    };

    /// <summary>What another process opening the folder right now would find.</summary>
    private int OnDisk(string key)
    {
        using var other = PrefsStore.Open(folder);
        return other.GetInt(key, -1);
    }

    private int[] TenOnDisk()
    {
        using var other = PrefsStore.Open(folder);
        return tenKeys.Select(k => other.GetInt(k, -1)).ToArray();
    }

    /// <summary>The played save, closed, with one row edited past the range of a number, then opened again.</summary>
    private void PlayedSaveWithUnreadable(string key)
    {
        for (int i = 0; i < tenKeys.Length; i++) Prefs.SetInt(tenKeys[i], played[i]);
        Prefs.SetString(MiniGame1SaveManager.MISSIONS, "1100");
        int[] slots = { 2, 3, 4 };
        for (int i = 0; i < 3; i++) Prefs.SetInt(MiniGame1SaveManager.MissionSlotKeys[i], slots[i]);
        Prefs.SetInt(MiniGame1SaveManager.MissionDataKeys[0], 40);
        Prefs.UseMemory();
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "save.db"), Pooling = false };
        using (var connection = new SqliteConnection(builder.ToString()))
        {
            connection.Open();
            using var edit = connection.CreateCommand();
            edit.CommandText = "UPDATE prefs SET kind = 1, ivalue = 99999999999 WHERE key = $key";
            edit.Parameters.AddWithValue("$key", key);
            Assert.Equal(1, edit.ExecuteNonQuery());
        }
        Prefs.Open(folder);
        Assert.True(Prefs.IsUnreadable(key));
    }

    [Theory]
    [InlineData("MiniGame1Coin ammount")]
    [InlineData("MiniGame1Best Distance")]
    [InlineData("MiniGame1Revive")]
    [InlineData("MiniGame1SoundEnabled")]
    [InlineData("MiniGame1Skin ID")]
    [InlineData("MiniGame1Missions")]
    public void An_unreadable_value_reads_as_its_own_default_and_the_rest_of_the_progress_is_kept(string key)
    {
        PlayedSaveWithUnreadable(key);
        OpenGame();

        int at = Array.IndexOf(tenKeys, key);
        int[] expected = played.Select((v, i) => i == at ? firstLaunch[i] : v).ToArray();
        Assert.Equal(expected, InMemory());
        Assert.Equal(expected, TenOnDisk());
        Assert.Equal(new[] { 2, 3, 4 }, Missions.missionID);
        Assert.Equal(40, Missions.missionData[0]);
        Assert.False(Prefs.IsUnreadable(key));
    }

    [Fact]
    public void The_run_s_purse_and_best_are_on_disk_at_the_crash_not_only_at_the_finish_screen()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 0;
        Play();
        for (int i = 0; i < 3; i++) Level.CoinCollected(Vector2.Zero);
        World.distance = 449.5f;
        Hit();
        // No frame has ended since the crash: only the crash's own save can have put them there.
        Assert.Equal(3, OnDisk("MiniGame1Coin ammount"));
        Assert.Equal(449, OnDisk("MiniGame1Best Distance"));

        run.RunFor(2.2f);
        Assert.True(Ui.pausePanel!.activeSelf);
        // The finish screen counts the run's coins once more only in the best it reached meanwhile.
        Assert.Equal(3, OnDisk("MiniGame1Coin ammount"));
        Assert.True(OnDisk("MiniGame1Best Distance") >= 449);
    }

    [Fact]
    public void A_purchase_reaches_the_disk_before_the_frame_ends()
    {
        OpenGame();
        MiniGame1SaveManager.coinAmmount = 400;
        Ui.BuyPowerUp(2);
        Assert.Equal(250, OnDisk("MiniGame1Coin ammount"));
        Assert.Equal(1, OnDisk("MiniGame1Shield"));
    }
}
