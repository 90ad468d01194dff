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
        Prefs.Save();
        Prefs.writeFailed += failures.Add;
    }

    public void Dispose()
    {
        Prefs.writeFailed -= failures.Add;
        DiskReserve.SetCache("test", null);
        Prefs.Current.FillDiskForTest(false);
        Prefs.Current.RefuseWritesForTest(false);
        Prefs.UseMemory();
        TextureCache.Reset();
        EngineLoop.ResetAll();
        folder.Dispose();
    }

    private static ImageData Picture(byte shade) => new(40, 30, new Color32(shade, 20, 30, 255));

    /// <summary>A purchase: more than the file's free pages can take.</summary>
    private static void Buy()
    {
        Prefs.SetInt("Coins", 15);
        for (int i = 0; i < 100; i++) Prefs.SetString("food" + i, new string('x', 100));
    }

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
        Prefs.FlushPending();

        // Only a full disk costs the caches: a save that refuses writes for another reason is no room problem.
        Assert.Equal(disk == Disk.RefusingWrites ? 0 : 1, gaveUp);
        Assert.Equal(saved, Prefs.WriteProblem == null);
        Assert.Equal(saved ? 0 : 1, failures.Count);
        if (disk != Disk.RefusingWrites && !saved) Assert.Contains("full", Prefs.WriteProblem);
        using var onDisk = PrefsStore.Open(folder.Path);
        Assert.Equal(saved ? 15 : 40, onDisk.GetInt("Coins"));
    }

    [Fact]
    public void The_picture_cache_gives_up_only_its_own_files_and_draws_its_pictures_from_then_on()
    {
        var cache = TextureCache.UseDiskCache(folder.Path, "v1");
        var room = TextureCache.Get("room", () => Picture(1));
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        Assert.True(cache.Contains("room"));
        var notes = Path.Combine(cache.Folder, "notes.txt");
        File.WriteAllText(notes, "the player's");
        long size = new FileInfo(cache.FileOf("room")).Length;

        Assert.True(DiskReserve.FreeCaches() >= size);

        Assert.False(cache.Contains("room"));
        Assert.True(File.Exists(notes));
        // Its pixels went once uploaded; asked for again they are drawn, and nothing is written.
        room.Uploaded();
        Assert.Equal(Picture(1).pixels, room.image.pixels);
        TextureCache.Get("hall", () => Picture(2));
        TextureCache.Flush(TimeSpan.FromSeconds(10));
        Assert.Equal(new[] { notes }, Directory.GetFiles(cache.Folder));
        Assert.Equal(0, DiskReserve.FreeCaches());
    }

    [Fact]
    public void Pictures_are_not_kept_where_they_would_eat_into_the_room_kept_for_the_saved_game()
    {
        long free = DiskReserve.Bytes;
        DiskReserve.FreeSpace = _ => free;
        var cache = new ArtDiskCache(folder.Path, "v1");

        Assert.False(cache.Save("room", Picture(1)));
        cache.SaveFact("room-centre", "1 2");
        cache.RecordUse("Room", "room");
        cache.SaveIndex();
        Assert.False(Directory.Exists(cache.Folder));

        free = DiskReserve.Bytes + 64L * 1024 * 1024;
        Assert.True(cache.Save("room", Picture(1)));
        cache.SaveIndex();
        Assert.Equal(new[] { "room" }, new ArtDiskCache(folder.Path, "v1").UsedBy("Room"));
    }
}
