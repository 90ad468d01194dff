/*
 * Checks how DiskReserve shares the disk between the caches and the saved game. Caches register a
 * callback that deletes their files and returns the bytes freed; Prefs has them called when a
 * write finds the disk full, and the picture cache writes only while the free-space probe leaves
 * enough over. A full disk is imitated by a flag on the store, by a replaced probe or by a small
 * mounted disk. Prefs, DiskReserve and TextureCache are static, hence the shared collection and
 * the clearing up in Dispose.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

/// <summary>
/// The caches leave the saved game its room on the disk: they write nothing into the last of it, and
/// when the save finds the disk full anyway they give their files up so it can be written.
/// </summary>
[Collection("TextureCache")]
public sealed class DiskReserveTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private readonly List<string> failures = new();

    public DiskReserveTests()
    {
        EngineLoop.ResetAll();
        Prefs.Open(folder.Path);
        Prefs.SetInt("Coins", 40);
        // The 40 coins are on disk before any trouble starts, so a test can tell a save that
        // failed from one that went through.
        Prefs.Save();
        Prefs.writeFailed += failures.Add;
    }

    public void Dispose()
    {
        Prefs.writeFailed -= failures.Add;
        // Null takes the "test" callback out again.
        DiskReserve.SetCache("test", null);
        // Both flags belong to the current store, so they are lifted before UseMemory replaces it.
        Prefs.Current.FillDiskForTest(false);
        Prefs.Current.RefuseWritesForTest(false);
        Prefs.UseMemory();
        TextureCache.Reset();
        EngineLoop.ResetAll();
        folder.Dispose();
    }

    /// <summary>
    /// The shade goes into the pixels, so pictures with different shades can be told apart by
    /// content.
    /// </summary>
    private static ImageData Picture(byte shade) => new(40, 30, new Color32(shade, 20, 30, 255));

    /// <summary>A purchase: more than the file's free pages can take.</summary>
    private static void Buy()
    {
        // The coins and the 100 strings of 100 characters wait for the same flush, so the coins on
        // disk tell whether the purchase was written.
        Prefs.SetInt("Coins", 15);
        for (int i = 0; i < 100; i++) Prefs.SetString("food" + i, new string('x', 100));
    }

    /// <summary>
    /// FullTillTheCachesGo lets the callback end the shortage, FullWithNothingCached has it free
    /// nothing, and RefusingWrites fails for a reason that room cannot cure.
    /// </summary>
    public enum Disk { FullTillTheCachesGo, FullWithNothingCached, RefusingWrites }

    [Theory]
    [InlineData(Disk.FullTillTheCachesGo, true)]
    [InlineData(Disk.FullWithNothingCached, false)]
    [InlineData(Disk.RefusingWrites, false)]
    public void A_save_that_finds_the_disk_full_is_written_once_the_caches_give_up_their_room(Disk disk, bool saved)
    {
        int gaveUp = 0;
        DiskReserve.SetCache("test", () =>
        {
            gaveUp++;
            if (disk == Disk.FullWithNothingCached) return 0;
            // Their room is what the save was short of.
            Prefs.Current.FillDiskForTest(false);
            return 9_000_000;
        });
        if (disk == Disk.RefusingWrites) Prefs.Current.RefuseWritesForTest(true);
        else Prefs.Current.FillDiskForTest(true);

        Buy();
        // With a cache to clear, the first write fails, the callback frees the disk, and a second
        // try puts 15 on it within this one call.
        Prefs.FlushPending();

        // Only a full disk costs the caches: a save that refuses writes for another reason is no room problem.
        Assert.Equal(disk == Disk.RefusingWrites ? 0 : 1, gaveUp);
        Assert.Equal(saved, Prefs.WriteProblem == null);
        // A shortage that the caches cure is not reported; writeFailed is raised only when the
        // save stays unwritten.
        Assert.Equal(saved ? 0 : 1, failures.Count);
        if (disk != Disk.RefusingWrites && !saved) Assert.Contains("full", Prefs.WriteProblem);
        // Opened as a second store, so the value comes from the file and not from what Prefs holds
        // in memory.
        using var onDisk = PrefsStore.Open(folder.Path);
        Assert.Equal(saved ? 15 : 40, onDisk.GetInt("Coins"));
    }

    [Fact]
    public void The_picture_cache_gives_up_only_its_own_files_and_draws_its_pictures_from_then_on()
    {
        var cache = TextureCache.UseDiskCache(folder.Path, "v1");
        var room = TextureCache.Get("room", () => Picture(1));
        // Gives the write to disk up to ten seconds to finish before the file is looked for.
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        Assert.True(cache.Contains("room"));
        var notes = Path.Combine(cache.Folder, "notes.txt");
        File.WriteAllText(notes, "the player's");
        // Measured now, because FreeCaches deletes the file.
        long size = new FileInfo(cache.FileOf("room")).Length;

        Assert.True(DiskReserve.FreeCaches() >= size);

        Assert.False(cache.Contains("room"));
        Assert.True(File.Exists(notes));
        // Its pixels went once uploaded; asked for again they are drawn, and nothing is written.
        room.Uploaded();
        Assert.Equal(Picture(1).pixels, room.image.pixels);
        TextureCache.Get("hall", () => Picture(2));
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        // Only the foreign file is left: "room" was deleted, and neither it nor "hall" was written
        // after the cache gave up its room.
        Assert.Equal(new[] { notes }, Directory.GetFiles(cache.Folder));
        // With its files gone the cache has nothing more to give.
        Assert.Equal(0, DiskReserve.FreeCaches());
    }

    [Fact]
    public void Pictures_are_not_kept_where_they_would_eat_into_the_room_kept_for_the_saved_game()
    {
        long free = DiskReserve.Bytes;
        // The lambda captures the variable, so assigning to free further down changes what the
        // probe answers.
        DiskReserve.FreeSpace = _ => free;
        var cache = new ArtDiskCache(folder.Path, "v1");

        // Free space equal to the reserve is not enough, as the picture would cut into it. The
        // calls after this one must not even create the folder.
        Assert.False(cache.Save("room", Picture(1)));
        cache.SaveFact("room-centre", "1 2");
        cache.RecordUse("Room", "room");
        cache.SaveIndex();
        Assert.False(Directory.Exists(cache.Folder));

        free = DiskReserve.Bytes + 64L * 1024 * 1024;
        Assert.True(cache.Save("room", Picture(1)));
        // RecordUse is not repeated: the use noted while the disk was short stayed in memory and
        // reaches the index only now.
        cache.SaveIndex();
        Assert.Equal(new[] { "room" }, new ArtDiskCache(folder.Path, "v1").UsedBy("Room"));
    }

    public enum Probe { Overflows, FailsToRead, AnswersLeastLong, AnswersBelowZero, AnswersMostLong }

    /// <summary>
    /// A probe that fails counts as room, while an answer below zero counts as none. In unchecked
    /// arithmetic long.MinValue less a positive reserve wraps round to a large positive number, and
    /// long.MaxValue plus a size to a negative one; neither may turn the decision.
    /// </summary>
    [Theory]
    [InlineData(Probe.Overflows, true)]
    [InlineData(Probe.FailsToRead, true)]
    [InlineData(Probe.AnswersLeastLong, false)]
    [InlineData(Probe.AnswersBelowZero, false)]
    [InlineData(Probe.AnswersMostLong, true)]
    public void No_answer_of_the_free_space_probe_stops_a_cache_write_and_none_wraps_round_into_room(Probe probe, bool kept)
    {
        DiskReserve.FreeSpace = probe switch
        {
            Probe.Overflows => _ => throw new OverflowException("Value was either too large or too small for an Int64."),
            Probe.FailsToRead => _ => throw new IOException("Input/output error"),
            Probe.AnswersLeastLong => _ => long.MinValue,
            Probe.AnswersBelowZero => _ => -1,
            _ => _ => long.MaxValue,
        };
        var cache = new ArtDiskCache(folder.Path, "v1");

        Assert.Equal(kept, cache.Save("room", Picture(1)));
        cache.SaveFact("room-centre", "1 2");
        cache.RecordUse("Room", "room");
        cache.SaveIndex();

        // A new cache on the same folder knows only what reached the disk, so a refused write
        // shows as no uses and a null fact.
        var again = new ArtDiskCache(folder.Path, "v1");
        Assert.Equal(kept ? new[] { "room" } : Array.Empty<string>(), again.UsedBy("Room"));
        Assert.Equal(kept ? "1 2" : null, again.TryLoadFact("room-centre"));
    }

    [Fact]
    public void A_disk_that_reports_more_free_space_than_a_long_holds_is_roomy()
    {
        // An overflow means more bytes than a long can count, so the answer is the largest long,
        // not zero.
        Assert.Equal(long.MaxValue, DiskReserve.FreeOnDisk(folder.Path, _ => throw new OverflowException()));
        // A folder that is not made yet still gets the probe's number.
        Assert.Equal(12345, DiskReserve.FreeOnDisk(Path.Combine(folder.Path, "not", "made"), _ => 12345));
    }

    [Fact]
    public void The_quit_writes_the_save_whatever_a_quitting_handler_did_before_it()
    {
        Prefs.SetInt("Coins", 99);
        // The exception still comes out of Shutdown, but the 99 coins, which were never saved by
        // hand, must be on disk by then.
        Application.quitting += () => throw new IOException("a cache could not be written");

        Assert.Throws<IOException>(EngineLoop.Shutdown);

        using var onDisk = PrefsStore.Open(folder.Path);
        Assert.Equal(99, onDisk.GetInt("Coins"));
    }

    // SQLite's primary and extended result codes, and the OS's errno behind them.
    private const int Full = 13, IoError = 10, IoErrorWrite = 778, IoErrorShmSize = 4874, CantOpen = 14, ReadOnly = 8;
    private const int NoSpace = 28, QuotaUsedUp = 122, DeviceError = 5, ReadOnlyDisk = 30;

    /// <summary>
    /// Code 13 is enough by itself. For the I/O and cannot-open codes the errno decides: 28 and 122
    /// mean full, 5 or none does not. An extended code has its primary code in the low byte: 778 is
    /// 3 * 256 + 10.
    /// </summary>
    [Theory]
    [InlineData(Full, Full, null, true)]
    [InlineData(IoError, IoErrorWrite, QuotaUsedUp, true)]
    [InlineData(IoError, IoErrorWrite, NoSpace, true)]
    [InlineData(IoError, IoErrorShmSize, NoSpace, true)]
    [InlineData(CantOpen, CantOpen, NoSpace, true)]
    [InlineData(IoError, IoErrorWrite, DeviceError, false)]
    [InlineData(IoError, IoErrorWrite, null, false)]
    [InlineData(ReadOnly, ReadOnly, ReadOnlyDisk, false)]
    public void A_full_disk_is_told_by_the_error_of_the_system_behind_SQLites(int code, int extended, int? errno, bool full)
    {
        var e = new Microsoft.Data.Sqlite.SqliteException("disk I/O error", code, extended);
        // The key stays absent when errno is null, which tests an error whose system cause is
        // unknown.
        if (errno != null) e.Data[SqliteOsError.DataKey] = errno.Value;

        Assert.Equal(full, DiskReserve.IsDiskFull(e));
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_opened_on_a_full_disk_is_opened_once_the_caches_give_up_their_room(bool cachesHoldRoom)
    {
        // Declared first and so disposed last, after the finally block has closed the save on it.
        using var disk = new SmallDisk(4);
        Skip.IfNot(disk.Mounted, "needs root to mount a small disk");
        var data = Path.Combine(disk.Path, "data");
        Prefs.Open(data);
        Prefs.SetInt("Coins", 40);
        Prefs.Save();
        // Lets go of the file, so that the later Prefs.Open has to open it afresh on the full
        // disk.
        Prefs.UseMemory();
        // Copied back from a backup, say: the index SQLite keeps beside a save has to be made anew.
        File.Delete(Path.Combine(data, "save.db-shm"));
        disk.Fill();
        DiskReserve.SetCache("test", () => cachesHoldRoom ? disk.Empty() : 0);

        try
        {
            if (!cachesHoldRoom)
            {
                // With nothing to give up, the error reaches the caller and must still be
                // recognisable as a full disk.
                var refused = Assert.ThrowsAny<Exception>(() => Prefs.Open(data));
                Assert.True(DiskReserve.IsDiskFull(refused), refused.ToString());
                return;
            }
            Prefs.Open(data);
            Assert.Equal(40, Prefs.GetInt("Coins"));
            Prefs.SetInt("Coins", 41);
            Prefs.Save();
            Assert.Null(Prefs.WriteProblem);
        }
        finally
        {
            // Closed before the disk goes.
            Prefs.UseMemory();
        }
    }

    [Fact]
    public void A_cache_no_longer_in_use_gives_up_nothing()
    {
        int gaveUp = 0;
        DiskReserve.SetCache("test", () => ++gaveUp);
        // Resetting the engine drops the "test" callback, so it is not called below.
        EngineLoop.ResetAll();
        Assert.Equal(0, DiskReserve.FreeCaches());

        TextureCache.Reset();
        string kept;
        // Leaving this block takes the cache set up inside it out of use, together with its claim
        // to be cleared; the path is noted for the check afterwards.
        using (TextureCache.SetAside())
        {
            var meanwhile = TextureCache.UseDiskCache(folder.Path, "v1");
            TextureCache.Get("room", () => Picture(1));
            TextureCache.Flush(TimeSpan.FromSeconds(10));
            kept = meanwhile.FileOf("room");
        }
        Assert.Equal(0, DiskReserve.FreeCaches());

        Assert.Equal(0, gaveUp);
        // The file outlives its cache: FreeCaches clears only for caches in use.
        Assert.True(File.Exists(kept));
    }
}
