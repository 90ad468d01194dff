/*
 * Times the opening of a gallery scene over a temporary folder of generated PNG files. Setup fills
 * the folder and leaves the runner at the main menu; both benchmarks then load the gallery and run
 * a frame, and one goes on running frames until no thumbnail is loading. The runner lives on
 * between calls, so after the first a call replaces the gallery left by the one before.
 */
using BenchmarkDotNet.Attributes;
using PetHouse.ColoringBook;
using PetHouse.Engine;

namespace PetHouse.Bench;

/// <summary>
/// The colouring book's gallery with 200 saved paintings: from asking for the scene to its first
/// frame (the cards are up; the thumbnails are still being read), and until every thumbnail is in.
/// </summary>
[MemoryDiagnoser]
public class GalleryOpenBench
{
    public const int Paintings = 200;
    private HeadlessRunner? run;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("pethouse-gallery-bench-").FullName;
        Application.dataPath = folder;
        Directory.CreateDirectory(PictureFiles.Folder);
        var painting = new ImageData(720, 1200, new Color32(200, 90, 40)).EncodePng();
        for (int i = 0; i < Paintings; i++)
        {
            // The remainder and quotient by 13 form a different pair for each i, so no painting
            // should overwrite another: 14 gives (1, 2), 199 gives (4, 16).
            var path = Path.Combine(PictureFiles.Folder, PictureFiles.FileName(i % 13, i / 13 + 1));
            File.WriteAllBytes(path, painting);
            File.SetLastWriteTimeUtc(path, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMinutes(i));
        }
        run = new HeadlessRunner();
        Prefs.UseMemory();
        ColoringBookScenes.Register();
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        run?.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark(Description = "gallery of 200 paintings: first frame")]
    public int OpenGallery()
    {
        SceneManager.LoadScene(Persistent.GALLERY_SCENE_NAME);
        run!.Frame();
        return GameObject.FindObjectOfType<GalleryController>()!.instancesList.Count;
    }

    [Benchmark(Description = "gallery of 200 paintings: every thumbnail in")]
    public int EveryThumbnail()
    {
        SceneManager.LoadScene(Persistent.GALLERY_SCENE_NAME);
        run!.Frame();
        var gallery = GameObject.FindObjectOfType<GalleryController>()!;
        while (gallery.loadingCount > 0)
        {
            // Leaves the thumbnail reading some time between frames; these sleeps count in the
            // measured time.
            Thread.Sleep(1);
            run.Frame();
        }
        return gallery.instancesList.Count;
    }
}
