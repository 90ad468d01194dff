using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>
/// The real game on a picture cache that went wrong between launches: files mixed up by a restore,
/// a header bit flipped, a pipe in a file's place. It starts, shows the living room as a clean cache
/// does, and mends the cache on its way.
/// </summary>
[Collection(LaunchCollection.Name)]
public sealed class PictureCacheWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private const string Script = "after scene LivingRoom\nat 60 screenshot room.png\nat 70 quit\n";
    private readonly WindowTestDisplay display;

    public PictureCacheWindowTests(WindowTestDisplay display) => this.display = display;

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    private static ArtDiskCache CacheIn(string data)
    {
        var folder = Directory.EnumerateDirectories(data, ArtDiskCache.FolderPrefix + "*").Single();
        return new ArtDiskCache(data, Path.GetFileName(folder)[ArtDiskCache.FolderPrefix.Length..]);
    }

    /// <summary>Every picture file holds its neighbour's; of the living room's, one has its width a bit off and one is a pipe.</summary>
    private static void Damage(string data, IReadOnlyList<string> livingRoom)
    {
        var cache = CacheIn(data);
        var files = Directory.GetFiles(cache.Folder, "*.px").Order(StringComparer.Ordinal).ToArray();
        var contents = files.Select(File.ReadAllBytes).ToArray();
        for (int i = 0; i < files.Length; i++) File.WriteAllBytes(files[i], contents[(i + 1) % files.Length]);
        var room = livingRoom.Select(cache.FileOf).Where(File.Exists).ToArray();
        var widthOff = File.ReadAllBytes(room[0]);
        widthOff[8] ^= 0x01;
        File.WriteAllBytes(room[0], widthOff);
        File.Delete(room[1]);
        Assert.Equal(0, mkfifo(room[1], 0x1B6));
    }

    [SkippableFact]
    public void A_launch_on_mixed_up_and_damaged_picture_files_shows_the_living_room_of_a_clean_cache_and_mends_them()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        Skip.If(PreparedCache.Failure != null, PreparedCache.Failure);

        using var clean = GameProcess.RunAssembly(GameProcess.GameAssembly, new[] { "--seed", "4" }, Script, Limit, display: display.Display);
        Assert.True(clean.ExitCode == 0, clean.Describe());
        // What the living room drew, as the clean launch's cache lists it.
        var livingRoom = CacheIn(clean.DataDir).UsedBy(Constants.LIVINGROOM);
        Assert.NotEmpty(livingRoom);
        using var damaged = GameProcess.RunAssembly(GameProcess.GameAssembly, new[] { "--seed", "4" }, Script, Limit, display: display.Display,
            prepareData: data => Damage(data, livingRoom));
        Assert.True(damaged.ExitCode == 0, damaged.Describe());

        var expected = Screenshot.Load(Path.Combine(clean.WorkDir, "room.png"));
        var shown = Screenshot.Load(Path.Combine(damaged.WorkDir, "room.png"));
        int differing = 0;
        for (int y = 0; y < expected.Height; y++)
            for (int x = 0; x < expected.Width; x++)
                if (!Screenshot.Near(expected.Pixel(x, y), shown.Pixel(x, y))) differing++;
        Assert.True(differing < expected.Width * expected.Height / 100, $"{differing} pixels differ from the living room of a clean cache");

        // Drawn again and written in their places: the next launch loads them.
        var cache = CacheIn(damaged.DataDir);
        Assert.All(livingRoom, name => Assert.True(cache.TrySize(name, out _, out _) && cache.TryLoad(name) != null, name));
    }
}
