using System.IO.Hashing;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using PetHouse.Art;
using PetHouse.Art.Sounds;
using PetHouse.Engine;
using ZstdSharp;

namespace PetHouse.Bench;

/// <summary>
/// The pictures a launch leaves in the data folder, made once a process: the whole warm-up (every
/// room, every mini-game and the colouring book's menu), then the living room built headless, so
/// the list of the pictures that room loads at launch is known.
/// </summary>
internal static class DrawnArtFolder
{
    private static readonly Lazy<(ArtDiskCache disk, string[] livingRoom)> made = new(Make);

    public static ArtDiskCache Disk => made.Value.disk;
    /// <summary>The pictures the living room asks for: what a launch into it loads from the folder.</summary>
    public static string[] LivingRoom => made.Value.livingRoom;

    private static (ArtDiskCache, string[]) Make()
    {
        var folder = Directory.CreateTempSubdirectory("pethouse-art-bench-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // Pictures the living room still writes land first.
            TextureCache.Flush(TimeSpan.FromSeconds(10));
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        var run = new HeadlessRunner();
        Prefs.UseMemory();
        SoundCatalogue.UseShared(new SoundCatalogue(null));
        var disk = TextureCache.UseDiskCache(folder, "bench");
        ArtWarmup.Start(Array.Empty<string>());
        ArtWarmup.StartHouse(Constants.LIVINGROOM);
        if (!ArtWarmup.MiniGames.Wait(TimeSpan.FromMinutes(5))) throw new TimeoutException("the warm-up did not end");
        SceneManager.Register(Constants.LIVINGROOM, _ => RoomScene.Build(Constants.LIVINGROOM));
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        TextureCache.Flush(TimeSpan.FromSeconds(30));
        return (disk, disk.UsedBy(Constants.LIVINGROOM).Where(disk.Contains).ToArray());
    }
}

/// <summary>
/// The game's pictures packed each way a well-kept package offers, beside the raw pixels earlier
/// builds kept: how small all of them get (a column of its own), and how long the living room's
/// pictures take to load from their files (read into one reused buffer, checked against their
/// checksum, unpacked into one reused pixel buffer), as a launch into that room does.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ArtPackingBench.WithFolderSize))]
public class ArtPackingBench
{
    [Params("raw pixels", "LZ4 fastest", "zstd 1", "zstd 3")]
    public string Packing { get; set; } = "raw pixels";

    private string folder = "";
    private string[] files = Array.Empty<string>();
    private byte[] packedBuffer = Array.Empty<byte>();
    private byte[] pixels = Array.Empty<byte>();
    private readonly Decompressor zstd = new();

    [GlobalSetup]
    public void Setup()
    {
        var every = Directory.GetFiles(DrawnArtFolder.Disk.Folder, "*.px").Select(f => ArtDiskCache.LoadFile(f)!).ToArray();
        long raw = every.Sum(p => p.pixels.Length * 4L), packed = every.Sum(p => (long)Pack(p).Length);
        Directory.CreateDirectory(Path.GetDirectoryName(SizeFile(Packing))!);
        File.WriteAllText(SizeFile(Packing), $"{packed / 1048576.0:F1} MiB of {raw / 1048576.0:F1} ({raw / (double)packed:F1}x), {every.Length} pictures");

        folder = Directory.CreateTempSubdirectory("pethouse-packing-bench-").FullName;
        var room = DrawnArtFolder.LivingRoom.Select(n => DrawnArtFolder.Disk.TryLoad(n)!).ToArray();
        files = new string[room.Length];
        for (int i = 0; i < room.Length; i++)
        {
            files[i] = Path.Combine(folder, i + ".px");
            var bytes = Pack(room[i]);
            using var file = File.Create(files[i]);
            Span<byte> header = stackalloc byte[16];
            MemoryMarshal.Write(header, room[i].pixels.Length * 4);
            MemoryMarshal.Write(header[4..], bytes.Length);
            MemoryMarshal.Write(header[8..], XxHash3.HashToUInt64(bytes));
            file.Write(header);
            file.Write(bytes);
        }
        packedBuffer = new byte[room.Max(p => Pack(p).Length)];
        pixels = new byte[room.Max(p => p.pixels.Length * 4)];
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    private byte[] Pack(ImageData picture)
    {
        var raw = MemoryMarshal.AsBytes(picture.pixels.AsSpan());
        switch (Packing)
        {
            case "raw pixels": return raw.ToArray();
            case "LZ4 fastest":
                // The game's own packing, in blocks.
                var into = new MemoryStream();
                PixelPacking.PackTo(raw, into, new XxHash3());
                return into.ToArray();
            default:
                using (var compressor = new Compressor(Packing == "zstd 1" ? 1 : 3)) return compressor.Wrap(raw).ToArray();
        }
    }

    [Benchmark(Description = "the living room's pictures from their files into one reused buffer")]
    public long LoadLivingRoom()
    {
        long sum = 0;
        Span<byte> header = stackalloc byte[16];
        foreach (var path in files)
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            file.ReadExactly(header);
            int rawLength = MemoryMarshal.Read<int>(header), packedLength = MemoryMarshal.Read<int>(header[4..]);
            var into = pixels.AsSpan(0, rawLength);
            // Raw pixels are read straight into the pixel buffer, as earlier builds did.
            var packed = Packing == "raw pixels" ? into : packedBuffer.AsSpan(0, packedLength);
            file.ReadExactly(packed);
            if (XxHash3.HashToUInt64(packed) != MemoryMarshal.Read<ulong>(header[8..])) throw new InvalidDataException(path);
            int unpacked = Packing switch
            {
                "raw pixels" => rawLength,
                "LZ4 fastest" => PixelPacking.Unpack(packed, into) ? rawLength : -1,
                _ => zstd.Unwrap(packed, into),
            };
            if (unpacked != rawLength) throw new InvalidDataException(path);
            sum += into[rawLength / 2];
        }
        return sum;
    }

    private static string SizeFile(string packing) =>
        Path.Combine(Path.GetTempPath(), "pethouse-packing-bench", packing.Replace(' ', '-') + ".txt");

    /// <summary>Shows how small each packing makes the whole art folder; the benchmark's own process works it out.</summary>
    public sealed class WithFolderSize : ManualConfig
    {
        public WithFolderSize() => AddColumn(new FolderSizeColumn());
    }

    private sealed class FolderSizeColumn : IColumn
    {
        public string Id => nameof(FolderSizeColumn);
        public string ColumnName => "every picture packed";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => false;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "the whole art folder's pictures packed this way, and how many times smaller than their pixels";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
        {
            var file = SizeFile((string)benchmarkCase.Parameters["Packing"]);
            return File.Exists(file) ? File.ReadAllText(file) : "-";
        }
    }
}

/// <summary>The game's own load of the living room's pictures, for the GPU: what a launch into that room reads.</summary>
[MemoryDiagnoser]
public class ArtDiskLoadBench
{
    private Color32[] into = Array.Empty<Color32>();
    private (string name, int width, int height)[] pictures = Array.Empty<(string, int, int)>();

    [GlobalSetup]
    public void Setup()
    {
        var disk = DrawnArtFolder.Disk;
        pictures = DrawnArtFolder.LivingRoom.Select(n => disk.TrySize(n, out int w, out int h) ? (n, w, h) : throw new InvalidDataException(n)).ToArray();
        into = new Color32[pictures.Max(p => p.width * p.height)];
    }

    [Benchmark(Description = "the living room's pictures through ArtDiskCache.TryLoadInto")]
    public int LoadLivingRoom()
    {
        var disk = DrawnArtFolder.Disk;
        int loaded = 0;
        foreach (var (name, w, h) in pictures)
            if (disk.TryLoadInto(name, w, h, into)) loaded++;
        return loaded == pictures.Length ? loaded : throw new InvalidDataException($"{pictures.Length - loaded} pictures did not load");
    }
}
