using System.Runtime;

namespace PetHouse.Engine;

/// <summary>
/// Keeps memory to the scene on screen: a moment after a scene has come on, the picture cache lets
/// go of what can come back from disk, one compacting collection frees what the old scene left
/// (the pictures it drew, the pixel arrays of loads) and the backend frees the GPU copies of the
/// pictures that are gone.
/// </summary>
public static class PictureTidy
{
    /// <summary>Frames a new scene is on screen before the tidy: its own first uploads are done by then.</summary>
    internal const int FramesAfterScene = 30;

    private static Scene? seen;
    private static int framesOn;

    /// <summary>Whether the scene on screen has been tidied: what the scene before it held is gone by now.</summary>
    public static bool SceneOnScreenTidied => ReferenceEquals(SceneManager.GetActiveScene(), seen) && framesOn >= FramesAfterScene;

    internal static void AfterFrame(IRenderer renderer)
    {
        var scene = SceneManager.GetActiveScene();
        if (!ReferenceEquals(scene, seen))
        {
            seen = scene;
            framesOn = 0;
            return;
        }
        if (++framesOn != FramesAfterScene) return;
        int letGo = TextureCache.LetGoOfPictures();
        if (TextureCache.Disk == null) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int freed = renderer is IReleasesPictures r ? r.ReleaseDeadPictures() : 0;
        // The software renderer's freed textures are ordinary heap memory, which the C library keeps unless asked.
        if (OperatingSystem.IsLinux()) malloc_trim(0);
        if (StartupTrace.Enabled)
            StartupTrace.Mark($"scene {scene.name} tidied in {ms:F0} ms: {letGo} pictures let go, {freed} freed on the GPU");
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    internal static void Reset()
    {
        seen = null;
        framesOn = 0;
    }
}

/// <summary>A renderer that can free at once the GPU copies of pictures nobody holds any more.</summary>
public interface IReleasesPictures
{
    int ReleaseDeadPictures();
}
