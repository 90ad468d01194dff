using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;
using PetHouse.Engine;
using Painter = PetHouse.ColoringBook.Painter;

namespace PetHouse.Bench;

/// <summary>
/// The colouring book's pixel work on its 720 x 1200 pictures: a bucket fill of the whole blank
/// page (goal under 5 ms, no allocation), the painting screen's fill with its undo copy, the bake of
/// a stroke's stamps into the picture with its undo copy (goal under 5 ms), and a saved picture's
/// PNG encoding and file write (goal under 60 ms).
/// </summary>
[MemoryDiagnoser]
public class ColoringBookBench
{
    private static readonly Color32 Red = new(229, 57, 53, 255), Blue = new(30, 136, 229, 255);

    private readonly TextureExtension.FillWork work = new();
    private ImageData blank = null!;
    private ImageData painted = null!;
    private HeadlessRunner run = null!;
    private Painter painter = null!;
    private string dataDir = "";
    private int turn;

    [GlobalSetup]
    public void Setup()
    {
        blank = new ImageData(PictureTemplates.Width, PictureTemplates.Height, Color32.white);
        blank.FloodFillArea(0, 0, Red, work);
        painted = PictureTemplates.PageImage(1);
        var rng = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            int x = rng.Next(720), y = rng.Next(1200);
            if (painted.GetPixel(x, y) == Color32.white) painted.FloodFillArea(x, y, new Color32(rng.Next(256), rng.Next(256), rng.Next(256), 255), work);
        }

        dataDir = Path.Combine(Path.GetTempPath(), "pethouse-bench-book-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Application.dataPath = dataDir;
        run = new HeadlessRunner();
        Prefs.UseMemory();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Persistent.PAINT_PIC_SCENE_NAME);
        run.Frames(3);
        painter = GameObject.FindWithTag(Painter.Tag)!.GetComponent<Painter>()!;
        // The list is full from the start, as on a screen painted on for a while: each new step reuses the oldest one's memory.
        for (int i = 0; i < painter.maxUndoSteps; i++) painter.AddUndoStep();
        ShowStroke(painter, 200);
    }

    /// <summary>A stroke of <paramref name="stamps"/> stamps across the page at the start size.</summary>
    private static void ShowStroke(Painter painter, int stamps)
    {
        var pool = painter.brushPool!.pooledObjects;
        for (int i = 0; i < stamps; i++)
        {
            pool[i].transform.position = new Vector3(-300 + i * 3f, 400 - i * 4f, PaintingScene.CanvasDepth - 1);
            pool[i].SetActive(true);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        run.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark(Description = "full-page bucket fill, 720 x 1200 (goal < 5 ms, 0 B)")]
    public void FullPageFill() => blank.FloodFillArea(360, 600, (turn++ & 1) == 0 ? Blue : Red, work);

    [Benchmark(Description = "painting screen's full-page fill with its undo copy (goal < 5 ms)")]
    public bool PainterFill() => painter.FloodFill(360, 600, (turn++ & 1) == 0 ? Blue : Red);

    [Benchmark(Description = "bake of a 200-stamp stroke with its undo copy (goal < 5 ms)")]
    public void StrokeMerge() => painter.MergeTexture(true);

    [Benchmark(Description = "PNG encoding of a painted 720 x 1200 picture (goal < 60 ms with the write)")]
    public byte[] EncodePng() => painted.EncodePng();

    [Benchmark(Description = "PNG encoding by StbImageWriteSharp, for comparison")]
    public byte[] EncodePngStb()
    {
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(painted.pixels.AsSpan()).ToArray();
        using var output = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(bytes, painted.width, painted.height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    [Benchmark(Description = "saving a painted picture: PNG encoding and the file (goal < 60 ms)")]
    public string SavePicture()
    {
        var path = PictureFiles.Write(1, painted.EncodePng());
        File.Delete(path);
        return path;
    }
}
