namespace PetHouse.Tests.Hud;

/// <summary>The saved game in a real file: coins reach the disk at once, a failing disk costs nothing in play.</summary>
public class SaveOnDiskTests : HudTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-save-").FullName;

    public SaveOnDiskTests() => Prefs.Open(folder);

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>What another process opening the folder right now would find.</summary>
    private int CoinsOnDisk()
    {
        using var other = PrefsStore.Open(folder);
        return other.GetInt(Constants.COINS, -1);
    }

    [Fact]
    public void A_coin_gain_is_on_disk_the_moment_it_is_paid()
    {
        StartRoom(Constants.LIVINGROOM);
        SetCoins(40);
        wallet.IncreaseCoins(5, wallet.coinStartPosition);
        // No frame has ended: only the payment's own save can have put it there.
        Assert.Equal(45, CoinsOnDisk());
    }

    [Fact]
    public void A_failing_disk_keeps_play_going_tells_the_player_once_and_writes_when_it_can()
    {
        StartRoom(Constants.LIVINGROOM);
        Settle();
        Prefs.Current.RefuseWritesForTest(true);

        wallet.IncreaseCoins(25);
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 64f);
        run.Frames(3);
        Assert.Equal(25, Coins);
        Assert.NotNull(Prefs.WriteProblem);
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal(UIButtonHandler.CannotSaveMessage, PanelTitle);

        hud.OnButton_PurchaseItemOK();
        wallet.IncreaseCoins(5);
        run.RunFor(2f);
        Assert.False(hud.isPurchaseItemPanelOpen);

        Prefs.Current.RefuseWritesForTest(false);
        run.RunFor(1f);
        Assert.Null(Prefs.WriteProblem);
        Assert.Equal(30, CoinsOnDisk());
        using var other = PrefsStore.Open(folder);
        Assert.Equal(64f, other.GetFloat(Constants.GYMROOM_ENERGY));
    }
}
