/*
 * Tests when changes move from a PrefsStore's memory to its file. The tests set or delete values
 * through the store, then look at the file through RawSaveFile or a second store, which see just
 * what has been committed. Between the two steps stand FlushPending, Save or Dispose, and
 * HasPendingChanges tells whether anything is still waiting. The folder is deleted in Dispose,
 * after the stores have been closed by their using statements.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class PrefsStoreFlushTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WritesAreReadableAtOnceButReachTheFileOnlyAtFlush()
    {
        using PrefsStore store = PrefsStore.Open(folder.Path);
        store.SetInt("Coins", 120);
        store.SetFloat("kitchenroomEnergy", 47.5f);
        store.SetString("kitchenroomEnergy_Time", "-8584837054587015425");

        Assert.Equal(120, store.GetInt("Coins"));
        Assert.Equal(47.5f, store.GetFloat("kitchenroomEnergy"));
        Assert.True(store.HasPendingChanges);
        // The file already exists with its table but has no rows, although the store answers with
        // the new values.
        Assert.Empty(RawSaveFile.Rows(store.FilePath!));

        store.FlushPending();

        Assert.False(store.HasPendingChanges);
        // The numbers are the stored kinds, not the values: 1 for an int, 2 for a float, 3 for a
        // string.
        Assert.Equal(
            new Dictionary<string, long> { ["Coins"] = 1, ["kitchenroomEnergy"] = 2, ["kitchenroomEnergy_Time"] = 3 },
            RawSaveFile.Rows(store.FilePath!));
    }

    [Fact]
    public void DeletesReachTheFileOnlyAtFlush()
    {
        using PrefsStore store = PrefsStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.SetInt("c", 3);
        store.FlushPending();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(3, RawSaveFile.Rows(folder.SavePath).Count);
        store.FlushPending();
        Assert.Equal(new[] { "b", "c" }, RawSaveFile.Rows(folder.SavePath).Keys.Order());

        // A delete of everything and a new write of "c" wait in the same batch, so their order
        // matters. Written the other way round, the flush would lose "c". Until then the file
        // still holds the two rows "b" and "c".
        store.DeleteAll();
        store.SetInt("c", 30);
        Assert.Equal(2, RawSaveFile.Rows(folder.SavePath).Count);
        store.FlushPending();
        Assert.Equal(new[] { "c" }, RawSaveFile.Rows(folder.SavePath).Keys);
        Assert.Equal(30, store.GetInt("c"));
    }

    [Fact]
    public void FlushWithNothingChangedAllocatesNothing()
    {
        using PrefsStore store = PrefsStore.Open(folder.Path);
        store.SetInt("a", 1);
        store.FlushPending();
        // This second flush already takes the path with nothing to write, so one-time allocations
        // on that path happen before the measurement starts.
        store.FlushPending();

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result. One small allocation per call would show up a thousandfold.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++)
            store.FlushPending();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void SettingTheSameValueAgainLeavesNothingToWrite()
    {
        using PrefsStore store = PrefsStore.Open(folder.Path);
        store.SetInt("i", 4);
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        store.FlushPending();

        store.SetInt("i", 4);
        // NaN is not equal to itself under the == operator, so a store that compared that way
        // would see a change here each time.
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        Assert.False(store.HasPendingChanges);

        // The number is still 4, but the kind changes from int to float, and that counts as a
        // change to write.
        store.SetFloat("i", 4f);
        Assert.True(store.HasPendingChanges);
    }

    [Fact]
    public void SavedValuesAreSeenByAnotherStoreWhileTheFirstIsStillOpen()
    {
        using PrefsStore writer = PrefsStore.Open(folder.Path);
        writer.SetInt("Coins", 500);
        writer.SetString("name", "Rex");
        writer.Save();
        Assert.False(writer.HasPendingChanges);

        using PrefsStore reader = PrefsStore.Open(folder.Path);
        Assert.Equal(StoreOpenOutcome.Opened, reader.OpenResult.Outcome);
        Assert.Equal(500, reader.GetInt("Coins"));
        Assert.Equal("Rex", reader.GetString("name"));

        writer.SetInt("Coins", 400);
        writer.FlushPending();
        // The flush has already emptied the pending changes, so this Save is called with none
        // left, unlike the first one, which had two values to write.
        writer.Save();
        using PrefsStore third = PrefsStore.Open(folder.Path);
        Assert.Equal(400, third.GetInt("Coins"));
    }

    [Fact]
    public void DisposeSavesWhatIsPending()
    {
        using (PrefsStore store = PrefsStore.Open(folder.Path))
            store.SetFloat("bedroomEnergy", 61.25f);

        using PrefsStore reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(61.25f, reopened.GetFloat("bedroomEnergy"));
    }

    [Fact]
    public void InMemoryStoreNeverTouchesTheDisk()
    {
        using PrefsStore store = PrefsStore.CreateInMemory();
        store.SetInt("a", 1);
        store.FlushPending();
        store.Save();

        Assert.True(store.IsInMemory);
        Assert.Null(store.FilePath);
        Assert.Equal(StoreOpenOutcome.InMemory, store.OpenResult.Outcome);
        Assert.Equal(1, store.GetInt("a"));
        // With no file behind it, a flush still has to clear the pending state.
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void NewSaveIsMarkedAsOurs()
    {
        using (PrefsStore store = PrefsStore.Open(folder.Path))
            Assert.Equal(StoreOpenOutcome.Created, store.OpenResult.Outcome);

        using var connection = RawSaveFile.Connect(folder.SavePath);
        // In decimal this is 1346917206, the number other tests write when they build a save by
        // hand. The two must stay equal, or those files would no longer carry the mark checked
        // here.
        Assert.Equal(0x50485356, RawSaveFile.Scalar(connection, "PRAGMA application_id"));
        Assert.Equal(1, RawSaveFile.Scalar(connection, "PRAGMA user_version"));
    }
}
