using System.Diagnostics;

namespace PetHouse.Engine;

/// <summary>
/// Start-up timings for whoever tunes the launch: with PETHOUSE_TRACE_STARTUP=1 each mark prints
/// the milliseconds since the process started, on stderr. The first frame that draws anything is
/// also announced on stdout ("first-frame"), for the start-up benchmark, with PETHOUSE_REPORT_FIRST_FRAME=1.
/// </summary>
public static class StartupTrace
{
    private static readonly bool tracing = Environment.GetEnvironmentVariable("PETHOUSE_TRACE_STARTUP") == "1";
    private static readonly bool reportFirstFrame = Environment.GetEnvironmentVariable("PETHOUSE_REPORT_FIRST_FRAME") == "1";
    private static bool firstFrameSeen;

    public static bool Enabled => tracing;

    public static double SinceProcessStartMs =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void Mark(string what)
    {
        if (tracing) Console.Error.WriteLine($"startup {SinceProcessStartMs,7:F0} ms {Environment.WorkingSet >> 20,4} MiB  {what}");
    }

    /// <summary>Called after each frame is presented, with how many things it drew.</summary>
    internal static void FramePresented(int frame, int drawCalls)
    {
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
