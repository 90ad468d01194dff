/*
 * Checks how generated sounds are stored in a cache file and read back, both through SoundCache
 * itself and through a whole SoundCatalogue. Most tests put a certain file, or none, into a
 * temporary folder, then read the status that TryRead or a warmed catalogue reports: Missing,
 * Loaded, Damaged or Stale. The later ones cover when the file must not be written: too little
 * free disk, a cache given up for the saved game, or a failing move. The free-space hook and the
 * engine state are static, so they reach beyond a single test.
 */
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Audio;

/// <summary>
/// xUnit makes a new instance for each test case, theory rows included, so each case gets a folder
/// of its own and Dispose takes it away with whatever was left inside.
/// </summary>
public class SoundCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-sounds-").FullName;
    /// <summary>
    /// The same path a catalogue on this folder uses, so a test can plant a file before warming up
    /// or inspect it afterwards.
    /// </summary>
    private string CacheFile => Path.Combine(folder, SoundCache.FileName);

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Waits for the whole warm-up, so on return the clips are ready and the cache file has been
    /// read or written. Called twice in one test, it plays a first and a second launch on the same
    /// folder.
    /// </summary>
    private SoundCatalogue WarmCatalogue()
    {
        var c = new SoundCatalogue(folder);
        c.WarmUp().Wait();
        return c;
    }

    private static float[] Samples(SoundCatalogue c, string name)
    {
        var clip = c.Get(name);
        var data = new float[clip.samples];
        clip.GetData(data, 0);
        return data;
    }

    [Fact]
    public void A_second_launch_reads_every_clip_from_the_cache_instead_of_making_it()
    {
        var first = WarmCatalogue();
        Assert.Equal(SoundCache.Status.Missing, first.CacheStatus);
        Assert.True(File.Exists(CacheFile));
        // With no file to read, each clip has to come from its recipe. The second launch below
        // must show the exact opposite.
        Assert.All(first.Names, n => Assert.True(first.WasSynthesised(n)));

        var second = WarmCatalogue();
        Assert.Equal(SoundCache.Status.Loaded, second.CacheStatus);
        Assert.All(second.Names, n => Assert.False(second.WasSynthesised(n)));
        foreach (var name in new[] { "fart", "coin", "sleep", "backgroundMusic" })
        {
            var a = Samples(first, name);
            var b = Samples(second, name);
            Assert.Equal(a.Length, b.Length);
            // The cache keeps 16-bit samples, so a value may shift by up to one step of 1/32767.
            // The limit of 1/32000 is slightly wider, which leaves room for float rounding.
            for (int i = 0; i < a.Length; i++) Assert.True(MathF.Abs(a[i] - b[i]) <= 1f / 32000f, $"{name}[{i}]");
        }
    }

    /// <summary>
    /// Two short clips that stand in for the full set, so the file tests need no rendering. The
    /// dictionary is shared by the tests and must only be read.
    /// </summary>
    private static readonly Dictionary<string, float[]> small = new()
    {
        ["beep"] = Enumerable.Range(0, 500).Select(i => MathF.Sin(i * 0.3f) * 0.7f).ToArray(),
        ["boop"] = Enumerable.Range(0, 300).Select(i => (i % 20) / 20f - 0.5f).ToArray(),
    };

    [Theory]
    [InlineData("flip a byte")]
    [InlineData("flip the last byte")]
    [InlineData("top bits of two bytes")]
    [InlineData("cut short")]
    [InlineData("one byte more")]
    [InlineData("not a cache")]
    [InlineData("empty")]
    public void A_damaged_cache_file_is_recognised(string damage)
    {
        // The file is first shown to load undamaged. Without that, a Damaged result below could
        // come from a bad write and not from the damage.
        SoundCache.Write(CacheFile, small, SoundCatalogue.SampleRate);
        Assert.Equal(SoundCache.Status.Loaded, SoundCache.TryRead(CacheFile, SoundCatalogue.SampleRate, out _));
        var bytes = File.ReadAllBytes(CacheFile);
        // Each arm spoils the good file in another way. Flipping the same bit in two bytes eight
        // apart would cancel out in a checksum that only xors words, and the added byte leaves the
        // real content whole. The last arm catches "empty" and any name without its own arm, so a
        // new row needs an arm too.
        bytes = damage switch
        {
            "flip a byte" => Flip(bytes, bytes.Length / 2),
            "flip the last byte" => Flip(bytes, bytes.Length - 1),
            "top bits of two bytes" => FlipTop(FlipTop(bytes, bytes.Length / 2), bytes.Length / 2 + 8),
            "cut short" => bytes[..(bytes.Length * 2 / 3)],
            "one byte more" => bytes.Append((byte)0).ToArray(),
            "not a cache" => "this is a text file, not sounds"u8.ToArray(),
            _ => Array.Empty<byte>(),
        };
        File.WriteAllBytes(CacheFile, bytes);
        Assert.Equal(SoundCache.Status.Damaged, SoundCache.TryRead(CacheFile, SoundCatalogue.SampleRate, out var clips));
        // A damaged file must hand out no clips at all, not even those that stand before the
        // damage.
        Assert.Empty(clips);
    }

    /// <summary>
    /// Changes the array in place and returns the same one, which lets two calls be nested in the
    /// switch above.
    /// </summary>
    private static byte[] FlipTop(byte[] b, int at)
    {
        b[at] ^= 0x80;
        return b;
    }

    private static byte[] Flip(byte[] b, int at)
    {
        b[at] ^= 0x40;
        return b;
    }

    [Fact]
    public void A_damaged_cache_is_ignored_the_sounds_are_made_anew_and_the_file_is_rewritten()
    {
        File.WriteAllBytes(CacheFile, "PHSOUNDS and then nonsense"u8.ToArray());
        var catalogue = WarmCatalogue();
        Assert.Equal(SoundCache.Status.Damaged, catalogue.CacheStatus);
        Assert.True(catalogue.IsReady);
        Assert.All(catalogue.Names, n => Assert.True(catalogue.WasSynthesised(n)));
        // The warm-up must also have replaced the bad file, with one entry for each catalogue
        // name, so that the next launch can load it.
        Assert.Equal(SoundCache.Status.Loaded, SoundCache.TryRead(CacheFile, SoundCatalogue.SampleRate, out var read));
        Assert.Equal(catalogue.Names.Count, read.Count);
    }

    [Fact]
    public void A_cache_for_another_sample_rate_or_another_set_of_sounds_is_stale()
    {
        SoundCache.Write(CacheFile, small, 44100);
        Assert.Equal(SoundCache.Status.Stale, SoundCache.TryRead(CacheFile, SoundCatalogue.SampleRate, out _));
        // The same file loads when asked for at its own rate, so it was the rate alone that made
        // it stale. The clips come back as whole numbers, hence the division by 32767.
        Assert.Equal(SoundCache.Status.Loaded, SoundCache.TryRead(CacheFile, 44100, out var read));
        Assert.Equal(small["beep"], read["beep"].Select(s => s / 32767f), new FloatNear(1f / 32000f));
        Assert.Equal(small["boop"], read["boop"].Select(s => s / 32767f), new FloatNear(1f / 32000f));

        // Now the rate is right and TryRead would accept the file, but it holds only beep and
        // boop. The catalogue has to notice that its own names are missing.
        SoundCache.Write(CacheFile, small, SoundCatalogue.SampleRate);
        var catalogue = WarmCatalogue();
        Assert.Equal(SoundCache.Status.Stale, catalogue.CacheStatus);
        Assert.True(catalogue.WasSynthesised("fart"));
    }

    [Fact]
    public void The_sounds_are_not_kept_where_they_would_eat_into_the_room_kept_for_the_saved_game()
    {
        long free = DiskReserve.Bytes;
        // The lambda reads the variable at each call, so raising it further down changes the
        // reported space without a new hook. With just the reserve free, a write must be refused
        // and leave nothing in the folder.
        DiskReserve.FreeSpace = _ => free;
        try
        {
            Assert.False(SoundCache.Write(CacheFile, small, SoundCatalogue.SampleRate));
            Assert.Empty(Directory.GetFileSystemEntries(folder));
            free = DiskReserve.Bytes + 64L * 1024 * 1024;
            Assert.True(SoundCache.Write(CacheFile, small, SoundCatalogue.SampleRate));
        }
        finally { DiskReserve.FreeSpace = null; }
    }

    [Fact]
    public void Given_up_for_the_saved_game_the_cache_file_goes_and_is_not_written_again_this_session()
    {
        var catalogue = new SoundCatalogue(folder);
        SoundCache.Write(CacheFile, small, 44100);
        long size = new FileInfo(CacheFile).Length;

        // Giving up returns the number of bytes it freed. The second call below finds no file and
        // so returns 0, which also shows that the warm-up in between wrote none.
        Assert.Equal(size, catalogue.GiveUpCache());
        // The clips are still made, from their recipes, and stay in memory.
        catalogue.WarmUp().Wait();

        Assert.True(catalogue.IsReady);
        Assert.False(File.Exists(CacheFile));
        Assert.Equal(0, catalogue.GiveUpCache());
    }

    [Fact]
    public void A_give_up_holds_for_its_own_engine_only()
    {
        var catalogue = new SoundCatalogue(folder);
        catalogue.GiveUpCache();

        // A new engine (a new test, in the same process) starts with a disk that has room again.
        EngineLoop.ResetAll();
        // It is the same catalogue object that gave up its cache, so only the engine reset can
        // have lifted the ban on writing.
        catalogue.WarmUp().Wait();

        Assert.True(File.Exists(CacheFile));
    }

    [Fact]
    public void A_cache_write_that_fails_leaves_no_temporary_file_behind()
    {
        // A folder in the cache file's place makes the final move fail after the temporary file was written.
        Directory.CreateDirectory(CacheFile);
        Assert.ThrowsAny<IOException>(() => SoundCache.Write(CacheFile, small, SoundCatalogue.SampleRate));
        Assert.False(File.Exists(CacheFile + ".tmp"));
    }
}
