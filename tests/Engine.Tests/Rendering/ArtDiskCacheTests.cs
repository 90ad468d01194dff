using System.Buffers.Binary;
using System.Runtime.InteropServices;
using PetHouse.Engine;

namespace PetHouse.Tests.Rendering;

[CollectionDefinition("TextureCache", DisableParallelization = true)]
public sealed class TextureCacheCollection { }

/// <summary>Drawn pictures kept in the data folder between launches.</summary>
[Collection("TextureCache")]
public sealed class ArtDiskCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-art-").FullName;

    public void Dispose()
    {
        TextureCache.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private static ImageData Picture(byte shade) => new(3, 2, new Color32(shade, 20, 30, 200));

    private static string OnlyFile(ArtDiskCache cache) => Directory.GetFiles(cache.Folder, "*.px").Single();

    // The magic, the size, the pixels' sum, the packed length and the name's length; the name; the header's sum.
    private const int FixedHeader = 32;
    private static int NameLength(byte[] file) => BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28));
    private static int HeaderSize(byte[] file) => FixedHeader + NameLength(file) + 8;

    /// <summary>Sums the header again after a change to it, so only the checks behind the sum can catch the change.</summary>
    private static byte[] Resummed(byte[] file)
    {
        int summed = FixedHeader + NameLength(file);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(summed), ArtDiskCache.Checksum(file.AsSpan(0, summed)));
        return file;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    [Fact]
    public void A_picture_comes_back_as_it_was_saved()
    {
        var cache = new ArtDiskCache(folder, "v1");
        var picture = Picture(90);
        picture.SetPixel(2, 1, new Color32(1, 2, 3, 4));
        cache.Save("hud/button-odd name:?*", picture);

        var loaded = new ArtDiskCache(folder, "v1").TryLoad("hud/button-odd name:?*");
        Assert.NotNull(loaded);
        Assert.Equal((3, 2), (loaded!.width, loaded.height));
        Assert.Equal(picture.pixels, loaded.pixels);
        Assert.Null(cache.TryLoad("hud/never-saved"));
    }

    [Fact]
    public void A_picture_is_kept_packed_in_far_fewer_bytes_than_its_pixels()
    {
        var cache = new ArtDiskCache(folder, "v1");
        // Packed a block at a time: this one takes two and a bit.
        var picture = new ImageData(512, 300, new Color32(250, 200, 90, 255));
        for (int x = 0; x < 512; x++) picture.SetPixel(x, x / 2, new Color32((byte)x, 0, 0, 255));
        cache.Save("room/wall", picture);

        Assert.True(new FileInfo(OnlyFile(cache)).Length < 512 * 300 * 4 / 20);
        Assert.Equal(picture.pixels, new ArtDiskCache(folder, "v1").TryLoad("room/wall")!.pixels);
    }

    public static TheoryData<string> Damage => new()
    {
        "flipped pixel", "top bits of two words", "truncated", "giant size", "wrong magic", "empty",
        "packed length past the end", "packed pixels of a smaller picture", "width one more", "height one more",
        "width and height swapped", "a name of another picture", "bytes after the pixels",
        "packed length past its bound, summed again",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_reads_as_missing(string damage)
    {
        var cache = new ArtDiskCache(folder, "v1");
        cache.Save("room", Picture(90));
        var path = OnlyFile(cache);
        var bytes = File.ReadAllBytes(path);
        int header = HeaderSize(bytes);
        switch (damage)
        {
            case "flipped pixel": bytes[^1] ^= 0x40; break;
            case "top bits of two words": bytes[^1] ^= 0x80; bytes[^9] ^= 0x80; break;
            case "truncated": Array.Resize(ref bytes, bytes.Length - 5); break;
            case "giant size": BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), 1_000_000_000); break;
            case "wrong magic": bytes[0] = (byte)'X'; break;
            case "empty": bytes = Array.Empty<byte>(); break;
            case "packed length past the end": BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), bytes.Length); Resummed(bytes); break;
            case "packed pixels of a smaller picture":
                // Summed and of the right length, but they unpack to one row too few.
                cache.Save("row", new ImageData(3, 1, new Color32(90, 20, 30, 200)));
                var row = File.ReadAllBytes(cache.FileOf("row"));
                var packed = row.AsSpan(HeaderSize(row)).ToArray();
                bytes = bytes[..header].Concat(packed).ToArray();
                BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), ArtDiskCache.Checksum(packed));
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), packed.Length);
                Resummed(bytes);
                break;
            // One bit of the header, as a failing disk or a copy gone wrong leaves it: the header's own sum catches it.
            case "width one more": bytes[8] ^= 0x01; break;
            case "height one more": bytes[12] ^= 0x01; break;
            case "width and height swapped":
                (bytes[8], bytes[12]) = (bytes[12], bytes[8]);
                break;
            case "a name of another picture": bytes[FixedHeader] ^= 0x20; Resummed(bytes); break;
            case "bytes after the pixels": bytes = bytes.Concat(new byte[3]).ToArray(); break;
            case "packed length past its bound, summed again":
                // A file as long as it says, but longer than 3 x 2 pixels could ever pack to.
                int bound = (int)PixelPacking.MaxPackedLength(3 * 2 * 4);
                Array.Resize(ref bytes, header + bound + 1);
                BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), ArtDiskCache.Checksum(bytes.AsSpan(header)));
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), bound + 1);
                Resummed(bytes);
                break;
        }
        File.WriteAllBytes(path, bytes);
        // A header is checked whole before a size is taken from it; the pixels only when they are read.
        bool pixelsOnly = damage is "flipped pixel" or "top bits of two words" or "packed pixels of a smaller picture";
        Assert.Equal(pixelsOnly, cache.TrySize("room", out _, out _));
        Assert.Null(cache.TryLoad("room"));
        Assert.False(cache.TryLoadInto("room", 3, 2, new Color32[6]));
    }

    /// <summary>A file of the form earlier builds wrote: the raw pixels behind a header of their own.</summary>
    private static byte[] RawPixelsFile(ImageData picture)
    {
        var raw = System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.pixels.AsSpan()).ToArray();
        var header = new byte[24];
        "PHART002"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), picture.width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), picture.height);
        BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(16), ArtDiskCache.Checksum(raw));
        return header.Concat(raw).ToArray();
    }

    /// <summary>The same picture in the form the build before wrote: its packed pixels behind a header that named no picture.</summary>
    private static byte[] UnnamedHeaderFile(byte[] file)
    {
        var header = new byte[28];
        "PHART003"u8.CopyTo(header);
        file.AsSpan(8, 20).CopyTo(header.AsSpan(8));
        return header.Concat(file[HeaderSize(file)..]).ToArray();
    }

    [Theory]
    [InlineData("raw pixels of an earlier build")]
    [InlineData("the unnamed form of the build before")]
    [InlineData("a packed byte changed")]
    [InlineData("truncated")]
    [InlineData("width one more")]
    [InlineData("another picture's file")]
    [InlineData("a named pipe")]
    public void A_picture_whose_file_cannot_be_trusted_is_drawn_anew_and_written_again(string file)
    {
        var cache = new ArtDiskCache(folder, "v1");
        cache.Save("room", Picture(90));
        cache.Save("hall", new ImageData(2, 3, new Color32(5, 6, 7, 255)));
        var path = cache.FileOf("room");
        var bytes = File.ReadAllBytes(path);
        switch (file)
        {
            // Same size and a checksum of its own that holds: only its form tells it apart.
            case "raw pixels of an earlier build": bytes = RawPixelsFile(Picture(60)); break;
            case "the unnamed form of the build before": bytes = UnnamedHeaderFile(bytes); break;
            // The last packed byte is a pixel's, copied as it is: only the pixels' sum can tell.
            case "a packed byte changed": bytes[^1] ^= 0x10; break;
            case "truncated": Array.Resize(ref bytes, bytes.Length - 1); break;
            // Before its header was summed, this stopped every launch: a picture of 4 x 2 came back drawn at 3 x 2.
            case "width one more": bytes[8] ^= 0x07; break;
            // A restore or a sync tool that mixed files up: a good file, of another picture.
            case "another picture's file": bytes = File.ReadAllBytes(cache.FileOf("hall")); break;
        }
        if (file == "a named pipe")
        {
            File.Delete(path);
            Assert.Equal(0, mkfifo(path, 0x1B6));
        }
        else File.WriteAllBytes(path, bytes);
        int draws = 0;
        ImageData Draw() { draws++; return Picture(70); }

        TextureCache.UseDiskCache(folder, "v1");
        // On a worker, so that a file that blocks the read fails the test rather than hanging it.
        var asked = Task.Run(() => TextureCache.Get("room", Draw).image);
        Assert.True(asked.Wait(TimeSpan.FromSeconds(30)), "reading the picture's file never ended");
        Assert.Equal((3, 2), (asked.Result.width, asked.Result.height));
        Assert.Equal(Picture(70).pixels, asked.Result.pixels);
        Assert.Equal(1, draws);
        TextureCache.Reset();
        // The drawing replaced the file, so the next launch loads it instead of drawing it again.
        Assert.Equal(Picture(70).pixels, new ArtDiskCache(folder, "v1").TryLoad("room")!.pixels);
    }

    [Fact]
    public void Reading_a_picture_again_on_the_same_thread_makes_no_buffer_for_its_packed_pixels()
    {
        var cache = new ArtDiskCache(folder, "v1");
        // Noise hardly packs, so its packed bytes are about as many as its pixels.
        var random = new Random(5);
        var noise = new ImageData(300, 256);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 300; x++) noise.SetPixel(x, y, new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), 255));
        cache.Save("noise", noise);
        var into = new Color32[300 * 256];
        Assert.True(cache.TryLoadInto("noise", 300, 256, into));

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(cache.TryLoadInto("noise", 300, 256, into));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(noise.pixels, into);
        Assert.True(allocated < 16 * 1024, $"{allocated} B allocated for a picture of {300 * 256 * 4} B");
    }

    [Fact]
    public void Another_version_of_the_drawing_code_draws_anew_and_old_versions_are_removed()
    {
        int draws = 0;
        ImageData Draw() { draws++; return Picture(50); }

        TextureCache.UseDiskCache(folder, "build-a");
        TextureCache.Get("pet/head", Draw);
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "build-a");
        TextureCache.Get("pet/head", Draw);
        Assert.Equal(1, draws); // the same build loads what it drew
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "build-b");
        var again = TextureCache.Get("pet/head", Draw);
        Assert.Equal(2, draws); // a changed recipe is never loaded stale
        TextureCache.Flush(TimeSpan.FromSeconds(5));
        Assert.Equal(new[] { ArtCacheFolder.NameOf("build-b") },
            Directory.GetDirectories(folder).Select(Path.GetFileName).ToArray());
        Assert.Equal(Picture(50).pixels, again.image.pixels);
    }

    [Fact]
    public void A_scene_gets_its_pictures_from_the_last_launch_before_it_asks()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Kitchen", _ => { });
        SceneManager.LoadScene("Kitchen");
        run.Frame();
        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.Get("food/apple", () => Picture(7));
        TextureCache.Get("food/pear", () => Picture(8));
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.PrefetchScene("Kitchen");
        Assert.True(TextureCache.TryGet("food/apple", out var apple));
        Assert.True(TextureCache.TryGet("food/pear", out _));
        var same = TextureCache.Get("food/apple", () => throw new InvalidOperationException("drawn although it was on disk"));
        Assert.Same(apple, same);
        Assert.Equal(Picture(7).pixels, same.image.pixels);
    }

    [Fact]
    public void Pictures_made_for_later_go_to_disk_and_leave_memory_but_those_in_use_stay()
    {
        TextureCache.UseDiskCache(folder, "v1");
        var inUse = TextureCache.Get("hud/close", () => Picture(1));
        int draws = 0;
        TextureCache.PrepareThrough(() =>
        {
            TextureCache.Get("hud/close", () => Picture(1));
            // A picture made from another, as composed buttons are.
            TextureCache.Get("bath/tub", () => { draws++; return TextureCache.Get("bath/tile", () => Picture(2)).image; });
        });

        Assert.True(TextureCache.TryGet("hud/close", out var still));
        Assert.Same(inUse, still);
        Assert.False(TextureCache.TryGet("bath/tub", out _));
        Assert.False(TextureCache.TryGet("bath/tile", out _));
        var tub = TextureCache.Get("bath/tub", () => throw new InvalidOperationException("drawn again although it was prepared"));
        Assert.Equal(Picture(2).pixels, tub.image.pixels);
        Assert.Equal(1, draws);
    }

    [Fact]
    public void Preparing_pictures_already_on_disk_reads_only_the_pixels_something_draws_from()
    {
        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.PrepareThrough(() =>
        {
            TextureCache.Get("bath/tile", () => Picture(2));
            TextureCache.Get("bath/soap", () => new ImageData(5, 4, new Color32(9, 9, 9, 255)));
        });
        TextureCache.Reset();

        // The next launch: the soap is only looked at, the tile is drawn from; the tile's file has gone bad meanwhile.
        TextureCache.UseDiskCache(folder, "v1");
        var cache = new ArtDiskCache(folder, "v1");
        var tileFile = cache.FileOf("bath/tile");
        var bytes = File.ReadAllBytes(tileFile);
        bytes[^1] ^= 0x40;
        File.WriteAllBytes(tileFile, bytes);
        Texture? soap = null;
        int tileDraws = 0;
        ImageData? tilePixels = null;
        TextureCache.PrepareThrough(() =>
        {
            soap = TextureCache.Get("bath/soap", () => throw new InvalidOperationException("drawn although it was on disk"));
            tilePixels = TextureCache.Get("bath/tile", () => { tileDraws++; return Picture(3); }).image;
        });

        Assert.False(soap!.HasPixelsInMemory);
        Assert.Equal((5, 4), (soap.width, soap.height));
        Assert.Equal(new Color32(9, 9, 9, 255), soap.image.GetPixel(4, 3));
        Assert.True(soap.CanComeBack);
        Assert.Equal(1, tileDraws);
        Assert.Equal(Picture(3).pixels, tilePixels!.pixels);
    }

    public enum Asked { ByTheScene, ByAPrefetch }

    /// <summary>The bath scene drew its tile at an earlier launch; this one starts, the tile maybe prefetched.</summary>
    private HeadlessRunner TileOnDiskAtTheNextLaunch(Asked how)
    {
        var run = new HeadlessRunner();
        SceneManager.Register("Bath", _ => { });
        SceneManager.LoadScene("Bath");
        run.Frame();
        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.Get("bath/tile", () => Picture(2));
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "v1");
        if (how == Asked.ByAPrefetch) TextureCache.PrefetchScene("Bath");
        return run;
    }

    [Theory]
    [InlineData(Asked.ByTheScene)]
    [InlineData(Asked.ByAPrefetch)]
    public void A_picture_from_disk_goes_to_the_gpu_through_the_backends_buffer_without_an_array_of_its_own(Asked how)
    {
        using var run = TileOnDiskAtTheNextLaunch(how);
        var tile = TextureCache.Get("bath/tile", () => throw new InvalidOperationException("drawn although it was on disk"));
        Assert.False(tile.HasPixelsInMemory);
        var buffer = new Color32[10];
        Assert.True(tile.TryReadStoredPixels(buffer));
        Assert.Equal(Picture(2).pixels, buffer[..6]);
        Assert.False(tile.HasPixelsInMemory);
        Assert.False(tile.TryReadStoredPixels(new Color32[5]));
    }

    [Theory]
    [InlineData(Asked.ByTheScene)]
    [InlineData(Asked.ByAPrefetch)]
    public void A_picture_that_went_bad_on_disk_after_its_size_was_read_is_drawn_anew(Asked how)
    {
        using var run = TileOnDiskAtTheNextLaunch(how);
        var tile = TextureCache.Get("bath/tile", () => Picture(5));
        var file = new ArtDiskCache(folder, "v1").FileOf("bath/tile");
        var bytes = File.ReadAllBytes(file);
        bytes[^2] ^= 0x01;
        File.WriteAllBytes(file, bytes);

        Assert.False(tile.TryReadStoredPixels(new Color32[6]));
        Assert.Equal(Picture(5).pixels, tile.image.pixels);
        // Written again: a file damaged at its right length costs one drawing, not one at every launch.
        Assert.Equal(Picture(5).pixels, new ArtDiskCache(folder, "v1").TryLoad("bath/tile")!.pixels);
    }

    /// <summary>Puts a scene's pictures on the GPU as the window's backend does: from their file when it can, else from their pixels.</summary>
    private sealed class ReadingUploader : ITextureUploader
    {
        public readonly List<string> uploaded = new();

        public void Upload(Texture texture)
        {
            if (!texture.TryReadStoredPixels(new Color32[texture.width * texture.height])) _ = texture.image;
            texture.gpuHandle = new object();
            uploaded.Add(texture.name);
        }
    }

    [Fact]
    public void A_picture_loaded_ahead_whose_file_went_bad_before_its_scene_asked_is_drawn_when_it_asks()
    {
        using var run = TileOnDiskAtTheNextLaunch(Asked.ByAPrefetch);
        var file = new ArtDiskCache(folder, "v1").FileOf("bath/tile");
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x01;
        File.WriteAllBytes(file, bytes);

        // The loading screen puts the next scene's pictures up before the scene says how to draw them.
        TextureCache.StartUploadingAhead("Bath");
        var up = new ReadingUploader();
        TextureCache.UploadSome(up, TimeSpan.FromSeconds(5));

        Assert.Empty(up.uploaded);
        var tile = TextureCache.Get("bath/tile", () => Picture(6));
        Assert.Equal(Picture(6).pixels, tile.image.pixels);
    }

    [Fact]
    public void A_drawing_of_another_size_than_its_file_gave_is_shown_at_its_own_size()
    {
        // Drawn at 3 x 2 by an earlier launch; this launch's drawing (a text in another font, say) is 4 x 4.
        new ArtDiskCache(folder, "v1").Save("hud/label", Picture(1));
        var file = new ArtDiskCache(folder, "v1").FileOf("hud/label");
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0x01;
        File.WriteAllBytes(file, bytes);
        TextureCache.UseDiskCache(folder, "v1");

        var label = TextureCache.Get("hud/label", () => new ImageData(4, 4, new Color32(8, 8, 8, 255)));
        int version = label.version;
        Assert.Equal((3, 2), (label.width, label.height));

        Assert.Equal(new Color32(8, 8, 8, 255), label.image.GetPixel(3, 3));
        Assert.Equal((4, 4), (label.width, label.height));
        Assert.True(label.version > version, "a GPU copy of the old size would be kept");
    }

    [Fact]
    public void Pictures_warmed_on_a_worker_are_not_taken_for_the_scene_on_screen()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Splash", _ => { });
        SceneManager.LoadScene("Splash");
        run.Frame();
        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.Get("splash/logo", () => Picture(3));
        // A thread of its own: a task waited on may run inline on the waiting thread.
        var worker = new Thread(() => TextureCache.Get("house/sofa", () => Picture(4)));
        worker.Start();
        worker.Join();
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "v1");
        TextureCache.PrefetchScene("Splash");
        Assert.True(TextureCache.TryGet("splash/logo", out _));
        Assert.False(TextureCache.TryGet("house/sofa", out _), "the house's warm-up is not loaded with the splash");
    }

    [Fact]
    public void Asking_for_a_scene_starts_loading_the_pictures_it_drew_last_time()
    {
        using var run = new HeadlessRunner();
        SceneManager.Register("Start", _ => { });
        SceneManager.Register("Gym", _ => TextureCache.Get("gym/bench", () => Picture(9)));
        TextureCache.UseDiskCache(folder, "v1");
        SceneManager.LoadScene("Gym");
        run.Frame();
        TextureCache.Reset();

        TextureCache.UseDiskCache(folder, "v1");
        SceneManager.LoadScene("Start");
        run.Frame();
        Assert.False(TextureCache.TryGet("gym/bench", out _));
        SceneManager.LoadScene("Gym");
        SpinWait.SpinUntil(() => TextureCache.TryGet("gym/bench", out _), TimeSpan.FromSeconds(5));
        Assert.True(TextureCache.TryGet("gym/bench", out var bench)); // before the scene is even built
        run.Frame();
        Assert.Equal(Picture(9).pixels, bench.image.pixels);
    }

    [Fact]
    public void A_fact_worked_out_from_a_drawing_is_kept_for_the_next_launch_of_the_same_build()
    {
        int worked = 0;
        string Work() { worked++; return "301.5 640"; }
        TextureCache.UseDiskCache(folder, "v1");
        Assert.Equal("301.5 640", TextureCache.Fact("furniture-centre/sofa", Work, TwoFiniteNumbers));
        TextureCache.Reset();
        TextureCache.UseDiskCache(folder, "v1");
        Assert.Equal("301.5 640", TextureCache.Fact("furniture-centre/sofa", Work, TwoFiniteNumbers));
        Assert.Equal(1, worked);
        TextureCache.Reset();
        TextureCache.UseDiskCache(folder, "v2");
        TextureCache.Fact("furniture-centre/sofa", Work, TwoFiniteNumbers);
        Assert.Equal(2, worked);
    }

    /// <summary>What a furniture centre must be to be used: "X Y".</summary>
    private static bool TwoFiniteNumbers(string fact) =>
        fact.Split(' ') is [var x, var y]
        && float.TryParse(x, System.Globalization.CultureInfo.InvariantCulture, out float a) && float.IsFinite(a)
        && float.TryParse(y, System.Globalization.CultureInfo.InvariantCulture, out float b) && float.IsFinite(b);

    // Each was once taken for the fact: cut short it stopped the game at every launch, with a bit
    // flipped the slot stayed empty, the others were used as they stood.
    [Theory]
    [InlineData("cut short")]
    [InlineData("a bit flipped in the fact")]
    [InlineData("a digit flipped")]
    [InlineData("NaN NaN, whole")]
    [InlineData("the unsummed two-line form of the build before")]
    public void A_fact_whose_file_cannot_be_trusted_is_worked_out_anew_and_written_again(string damage)
    {
        const string centre = "furniture-centre/LivingRoom/Object02";
        var cache = new ArtDiskCache(folder, "v1");
        var path = Path.ChangeExtension(cache.FileOf(centre), ".fact");
        cache.SaveFact(centre, "360 690");
        var file = File.ReadAllText(path);
        switch (damage)
        {
            case "cut short": file = file.Replace("360 690", "360"); break;
            // ' ' and '!' are one bit apart, as are '0' and '4'.
            case "a bit flipped in the fact": file = file.Replace("360 690", "360!690"); break;
            case "a digit flipped": file = file.Replace("360 690", "360 694"); break;
            // Whole as written, but not a place: only the reader can turn it down.
            case "NaN NaN, whole": cache.SaveFact(centre, "NaN NaN"); file = File.ReadAllText(path); break;
            case "the unsummed two-line form of the build before": file = centre + "\n360 690\n"; break;
        }
        File.WriteAllText(path, file);
        int worked = 0;
        string Work() { worked++; return "360 690"; }

        TextureCache.UseDiskCache(folder, "v1");
        Assert.Equal("360 690", TextureCache.Fact(centre, Work, TwoFiniteNumbers));
        Assert.Equal(1, worked);
        TextureCache.Reset();
        // Written again in place: the next launch knows it without working it out.
        TextureCache.UseDiskCache(folder, "v1");
        Assert.Equal("360 690", TextureCache.Fact(centre, Work, TwoFiniteNumbers));
        Assert.Equal(1, worked);
    }

    [Fact]
    public void A_picture_asked_for_by_many_threads_at_once_is_drawn_once()
    {
        int draws = 0;
        var textures = new Texture[32];
        Parallel.For(0, textures.Length, i => textures[i] = TextureCache.Get("hud/shared", () =>
        {
            Interlocked.Increment(ref draws);
            Thread.Sleep(20);
            return Picture(1);
        }));
        Assert.Equal(1, draws);
        Assert.All(textures, t => Assert.Same(textures[0], t));
    }

    [Fact]
    public void A_failed_drawing_is_tried_again_next_time()
    {
        Assert.Throws<InvalidOperationException>(() => TextureCache.Get("hud/flaky", () => throw new InvalidOperationException("no")));
        Assert.Equal(3, TextureCache.Get("hud/flaky", () => Picture(3)).width);
    }

    [Fact]
    public void The_cpu_copy_goes_once_uploaded_and_comes_back_when_read()
    {
        TextureCache.UseDiskCache(folder, "v1");
        var texture = TextureCache.Get("rooms/attic", () => Picture(44));
        TextureCache.Flush(TimeSpan.FromSeconds(5));
        texture.Uploaded();
        Assert.False(texture.HasPixelsInMemory);
        Assert.Equal((3, 2), (texture.width, texture.height));

        Assert.Equal(new Color32(44, 20, 30, 200), texture.GetPixel(1, 1));
        texture.Uploaded();
        Assert.True(texture.HasPixelsInMemory); // read once, kept from then on

        var painted = new Texture("canvas", 4, 4);
        painted.Uploaded();
        Assert.True(painted.HasPixelsInMemory); // nothing could bring it back, so it is never let go
    }
}

/// <summary>On a full disk the cache gives way: the room is the saved game's.</summary>
[Collection("TextureCache")]
public sealed class ArtDiskCacheFullDiskTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-art-full-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Once_a_picture_finds_the_disk_full_no_more_are_written_this_session()
    {
        var cache = new ArtDiskCache(folder, "v1");
        Directory.CreateDirectory(cache.Folder);
        // Writing through this name writes to /dev/full, which answers every write with "no space left".
        File.CreateSymbolicLink(cache.TempPathOf("room"), "/dev/full");

        cache.Save("room", new ImageData(4, 4, new Color32(1, 2, 3, 255)));
        cache.Save("hud", new ImageData(4, 4, new Color32(4, 5, 6, 255)));

        Assert.False(cache.Contains("room"));
        Assert.False(cache.Contains("hud"));
    }
}
