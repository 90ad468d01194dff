/*
 * Takes ClosingSave through a close of the game: allowed at once when the save succeeds, otherwise
 * held until Retry, QuitAnyway or KeepPlaying settles it. The constructor leaves a save with 40
 * coins on disk and opens it again, and PlayWhileTheDiskRefuses adds a change to 55 that cannot be
 * written. The tests then check the answers, the refusals raised, the quit flag and the bytes on
 * disk. Prefs, the events and Console.Error are static, so Dispose puts them back.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

/// <summary>Closing while the saved game refuses writes: tried once more, then held for the player; nothing on disk is touched.</summary>
public sealed class ClosingSaveTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<string> refusals = new();
    private readonly List<string> logged = new();
    private readonly StringWriter stderr = new();
    private readonly TextWriter originalStderr = Console.Error;
    private byte[] onDisk = Array.Empty<byte>();

    public ClosingSaveTests()
    {
        Console.SetError(stderr);
        EngineLoop.ResetAll();
        Prefs.Open(folder.Path);
        Prefs.SetInt("Coins", 40);
        Prefs.Save();
        Prefs.Close();
        // Read between Close and the second Open, when no store is writing; later comparisons with
        // these bytes show that a refused write changed nothing.
        onDisk = SaveFiles();
        Prefs.Open(folder.Path);
        ClosingSave.closeRefused += refusals.Add;
        Log.written += logged.Add;
    }

    public void Dispose()
    {
        // Removing works with a fresh refusals.Add because delegates are equal when their target
        // and method are.
        ClosingSave.closeRefused -= refusals.Add;
        Log.written -= logged.Add;
        // Lifted before UseMemory replaces the current store.
        Prefs.Current.RefuseWritesForTest(false);
        Prefs.UseMemory();
        EngineLoop.ResetAll();
        Console.SetError(originalStderr);
        folder.Dispose();
    }

    /// <summary>
    /// In WAL mode a commit can sit in the -wal file alone, so comparing only the main file could
    /// miss a write.
    /// </summary>
    private byte[] SaveFiles() =>
        File.ReadAllBytes(folder.SavePath).Concat(File.Exists(folder.SavePath + "-wal") ? File.ReadAllBytes(folder.SavePath + "-wal") : Array.Empty<byte>()).ToArray();

    private void PlayWhileTheDiskRefuses()
    {
        // Refusal comes before the change, so the flush fails and 55 stays pending in memory while
        // the file still says 40.
        Prefs.Current.RefuseWritesForTest(true);
        Prefs.SetInt("Coins", 55);
        Prefs.FlushPending();
        Assert.NotNull(Prefs.WriteProblem);
    }

    [Fact]
    public void With_everything_saved_the_game_closes_at_once()
    {
        Prefs.SetInt("Coins", 41);
        // The change is not flushed first: MayClose does the saving itself.
        Assert.True(ClosingSave.MayClose());
        Assert.Empty(refusals);
        Assert.False(Prefs.Current.HasPendingChanges);
    }

    [Fact]
    public void A_close_while_writes_fail_is_held_once_and_goes_ahead_after_a_retry_that_saves()
    {
        PlayWhileTheDiskRefuses();

        Assert.False(ClosingSave.MayClose());
        // Asking again while the close is held gives the same answer without raising closeRefused
        // a second time.
        Assert.False(ClosingSave.MayClose());
        Assert.Single(refusals);
        Assert.True(ClosingSave.IsHeld);
        Assert.False(ClosingSave.Retry());
        Assert.False(Application.isQuitRequested);
        Assert.Equal(onDisk, SaveFiles());

        Prefs.Current.RefuseWritesForTest(false);
        // A retry that saves also requests the quit, which the failed one above did not.
        Assert.True(ClosingSave.Retry());
        Assert.True(Application.isQuitRequested);
        Assert.True(ClosingSave.MayClose());
        Prefs.Close();
        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(55, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_close_that_is_held_clears_by_itself_when_the_try_once_more_goes_through()
    {
        PlayWhileTheDiskRefuses();
        // The earlier flush failed, but writes work again before the close, so the attempt inside
        // MayClose succeeds and nothing is held.
        Prefs.Current.RefuseWritesForTest(false);

        Assert.True(ClosingSave.MayClose());
        Assert.Empty(refusals);
    }

    [Fact]
    public void Quit_anyway_closes_without_the_changes_says_so_and_leaves_the_file_as_it_was()
    {
        PlayWhileTheDiskRefuses();
        Assert.False(ClosingSave.MayClose());

        ClosingSave.QuitAnyway();

        Assert.True(Application.isQuitRequested);
        // The change is still unsaved; the player's choice is what lets the close through, and
        // ReportAfterClosing returns false for the loss.
        Assert.True(ClosingSave.MayClose());
        Assert.False(ClosingSave.ReportAfterClosing());
        Assert.Contains(logged, l => l.Contains("closed without saving") && l.Contains("readonly"));
        Assert.Equal(onDisk, SaveFiles());
    }

    [Fact]
    public void Going_back_to_the_game_calls_the_close_off_and_a_later_close_asks_again()
    {
        PlayWhileTheDiskRefuses();
        // Sets the quit flag, so that KeepPlaying has a request to call off.
        Application.Quit();
        Assert.False(ClosingSave.MayClose());

        ClosingSave.KeepPlaying();

        Assert.False(ClosingSave.IsHeld);
        Assert.False(Application.isQuitRequested);
        // The coins are still unwritten, so this counts as a new close and raises the second
        // refusal.
        Assert.False(ClosingSave.MayClose());
        Assert.Equal(2, refusals.Count);
    }

    [Fact]
    public void A_close_signal_tries_again_and_gives_up_with_the_reason()
    {
        PlayWhileTheDiskRefuses();

        // Stop says true from the start, so the call gives up without waiting. The later call with
        // the same stop succeeds, which shows that a save is tried even then.
        Assert.False(ClosingSave.RetryForSignal(stop: () => true));
        Assert.False(ClosingSave.ReportAfterClosing());
        Assert.Contains("closed without saving", stderr.ToString());
        Assert.Equal(onDisk, SaveFiles());

        Prefs.Current.RefuseWritesForTest(false);
        Assert.True(ClosingSave.RetryForSignal(stop: () => true));
        Assert.True(ClosingSave.ReportAfterClosing());
    }
}
