using System.Diagnostics;

namespace PetHouse.Engine;

/// <summary>
/// Start-up timings for whoever tunes the launch: with PETHOUSE_TRACE_STARTUP=1 each mark prints
/// the milliseconds since the process started and the memory in use, on stderr, and every scene
/// says how long it took from being asked for to being on screen. The first frame that draws
/// anything is also announced on stdout ("first-frame"), for the start-up benchmark, with
/// PETHOUSE_REPORT_FIRST_FRAME=1.
/// </summary>
public static class StartupTrace
{
    private static readonly bool tracing = Environment.GetEnvironmentVariable("PETHOUSE_TRACE_STARTUP") == "1";
    private static readonly bool reportFirstFrame = Environment.GetEnvironmentVariable("PETHOUSE_REPORT_FIRST_FRAME") == "1";
    private static bool firstFrameSeen;
    private static string? sceneAskedFor;
    private static long sceneAskedAt;

    public static bool Enabled => tracing;

    public static double SinceProcessStartMs =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void Mark(string what)
    {
        if (tracing) Console.Error.WriteLine($"startup {SinceProcessStartMs,7:F0} ms {Environment.WorkingSet >> 20,4} MiB (managed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20,3} MiB)  {what}");
    }

    private static void CountSteadyFrame()
    {
        if (SceneManager.GetActiveScene().name != steadyScene) { steadyScene = null; return; }
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        int changes = Prefs.FramesWithChanges;
        // A frame is counted from the last one's presenting to its own. One in which the game saved a
        // change (a room's energy fell a point: the fall was worked out, written and the bars redrawn),
        // with the one before and the one after, is no steady frame: those are left out, so each frame
        // is counted only once the next has shown it was not before a save.
        bool saved = changes != lastChanges;
        if (++steadyFramesSeen > SettleFrames)
        {
            if (saved)
            {
                if (heldBack != null) framesLeftOut++;
                heldBack = null;
                framesLeftOut++;
            }
            else if (savedJustBefore) framesLeftOut++;
            else
            {
                if (heldBack is long before)
                {
                    steadyBytes += before;
                    steadyFramesCounted++;
                }
                heldBack = bytes - lastBytes;
            }
        }
        savedJustBefore = saved;
        lastBytes = bytes;
        lastChanges = changes;
        if (steadyFramesCounted < SteadyFrames) return;
        string leftOut = framesLeftOut > 0 ? $" ({framesLeftOut} frames around saved changes left out)" : "";
        Mark($"scene {steadyScene} steady frames allocate {steadyBytes / steadyFramesCounted} B each on the main thread{leftOut}");
        steadyScene = null;
    }

    /// <summary>A scene load was asked for (a button, a script); the clock runs until it is drawn.</summary>
    internal static void SceneAskedFor(string name)
    {
        if (!tracing) return;
        sceneAskedFor = name;
        sceneAskedAt = Stopwatch.GetTimestamp();
    }

    // Steady frames of a scene: what the main thread allocates over 8 s once the scene's opening
    // touches (the flashes that show what can be used, which start up to 7 s in) are over. Eight
    // seconds hold every repeating thing of a room: the clock, the advert button, the gift's jumps,
    // the network probe.
    private const int SettleFrames = 600, SteadyFrames = 480;
    private static string? steadyScene;
    private static int steadyFramesSeen, steadyFramesCounted, framesLeftOut, lastChanges;
    private static bool savedJustBefore;
    private static long steadyBytes, lastBytes;
    private static long? heldBack;

    /// <summary>Called after each frame is presented, with how many things it drew.</summary>
    internal static void FramePresented(int frame, int drawCalls)
    {
        if (sceneAskedFor != null && SceneManager.GetActiveScene().name == sceneAskedFor)
        {
            Mark($"scene {sceneAskedFor} drawn {Stopwatch.GetElapsedTime(sceneAskedAt).TotalMilliseconds:F0} ms after it was asked for");
            steadyScene = sceneAskedFor;
            steadyFramesSeen = steadyFramesCounted = framesLeftOut = 0;
            steadyBytes = 0;
            savedJustBefore = false;
            heldBack = null;
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
            lastChanges = Prefs.FramesWithChanges;
            sceneAskedFor = null;
        }
        if (tracing && steadyScene != null) CountSteadyFrame();
        if (firstFrameSeen || drawCalls == 0) return;
        firstFrameSeen = true;
        long cpuPixels = TextureCache.All.Where(t => t.HasPixelsInMemory).Sum(t => (long)t.width * t.height * 4);
        int held = TextureCache.All.Count(t => t.HasPixelsInMemory);
        Mark($"first drawn frame ({frame}); managed heap {GC.GetTotalMemory(false) >> 20} MiB, committed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MiB; {held} pictures hold {cpuPixels >> 20} MiB on the CPU");
        if (reportFirstFrame)
        {
            Console.Out.WriteLine("first-frame");
            Console.Out.Flush();
        }
    }
}
