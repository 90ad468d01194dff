/*
 * Checks the window backend by running the probe program with an autopilot script and reading its
 * screenshot, log and exit code. Shot starts the shared run on first use and keeps it in a static
 * field, so the tests that call it read the same picture and log. The two tests that need the
 * probe to fail start runs of their own. Expected places and colours come mostly from ProbeLayout,
 * the same values the probe draws with.
 */
using PetHouse.Engine;
using PetHouse.Tests.Probe;

namespace PetHouse.Tests.Window;

/// <summary>The window backend on its own: the probe scene drawn in a real window and read back.</summary>
[Collection(LaunchCollection.Name)]
public class ProbeWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// The paint, click and Escape come before the screenshot because ProbeScene remembers their
    /// effects, and one picture has to show them all. The closing test expects the quit's frame
    /// number, 41, in the log.
    /// </summary>
    private const string Script = """
        at 10 paint 0 160 80      # a verb only the probe knows
        at 20 click 300 1000
        at 30 key Escape
        at 40 screenshot shots/probe.png
        at 41 quit
        """;

    // One run serves every check of this class; the collection runs its tests one at a time.
    private static GameRun? run;
    private readonly WindowTestDisplay display;

    public ProbeWindowTests(WindowTestDisplay display) => this.display = display;

    private Screenshot Shot()
    {
        // Comes before the launch, and skips whichever test called this method.
        Skip.If(display.SkipReason != null, display.SkipReason);
        // xUnit makes a new instance of the class for each test, so an instance field would launch
        // the probe again each time. The assignment takes no lock and relies on the tests running
        // one at a time. The run is not disposed here, as later tests still read it.
        run ??= EndOfRun.Keep(GameProcess.RunProbe(new[] { "--window", "1280x720" }, Script, Timeout));
        Assert.True(run.ExitCode == 0, run.Describe());
        return run.Screenshot("shots/probe.png");
    }

    [SkippableFact]
    public void The_canvas_is_captured_whole_whatever_the_window_size()
    {
        var shot = Shot();

        // The window was asked for as 1280x720, yet the picture must have the portrait canvas's
        // size.
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        // The probe draws nothing at this point, so the background shows through.
        Assert.Equal(ProbeLayout.Background, shot.Pixel(700, 300));
        Assert.Equal(255, shot.Pixel(0, 0).a);
    }

    [SkippableFact]
    public void Scripted_click_key_and_game_verb_reach_the_scene()
    {
        var shot = Shot();

        // This is the script's colour, not BandDefault, so it appears only if the paint command
        // reached the scene.
        Assert.Equal(new Color32(0, 160, 80), shot.DominantColor(ProbeLayout.Band));
        Assert.Equal(ProbeLayout.Marker, shot.Pixel(300, 1000));
        Assert.Equal(ProbeLayout.BackFlagColor, shot.DominantColor(ProbeLayout.BackFlag));
        Assert.Equal(ProbeLayout.OneReleaseColor, shot.DominantColor(ProbeLayout.OneReleaseFlag));
    }

    [SkippableFact]
    public void Text_draws_with_typographic_quotes()
    {
        var shot = Shot();
        var ink = Screenshot.NearTo(ProbeLayout.Ink, 40);

        Assert.InRange(shot.CountPixels(ink, new Rect(ProbeLayout.GreetingAt, new Vector2(500, 80))), 2000, 30000);
        int quote = shot.CountPixels(ink, ProbeLayout.QuoteBox);
        int question = shot.CountPixels(ink, ProbeLayout.QuestionBox);
        // A missing ’ would be drawn as the fallback "?" glyph, just as big.
        Assert.True(quote > 100, $"no ’ drawn ({quote} pixels)");
        // Both glyphs are drawn at the same size, so a fallback "?" would give about equal counts
        // and fail the half limit.
        Assert.True(quote < question / 2, $"’ has {quote} pixels, ? has {question}: the ’ looks like the fallback glyph");
    }

    [SkippableFact]
    public void Measured_text_width_matches_the_drawn_text()
    {
        var shot = Shot();
        var at = ProbeLayout.GreetingAt;
        var area = new Rect(at.X, at.Y, 680 - at.X, ProbeLayout.GreetingSize + 10);
        // -1 means no column matched. The scan runs left to right and overwrites, so each value
        // ends as the rightmost matching column.
        int inkRight = -1, barRight = -1;
        for (int x = (int)area.x; x < (int)area.xMax; x++)
        {
            if (shot.CountPixels(Screenshot.NearTo(ProbeLayout.Ink, 60), new Rect(x, area.y, 1, area.height)) > 0) inkRight = x;
            // Looks 10 pixels further down than the ink scan, because the bar is drawn 2 pixels
            // below the measured text height.
            if (shot.CountPixels(Screenshot.NearTo(ProbeLayout.MeasureBar, 10), new Rect(x, area.y, 1, area.height + 10)) > 0) barRight = x;
        }

        Assert.True(inkRight > at.X + 200, "the greeting is missing");
        // The measure ends at the last letter's advance, a few pixels past its ink.
        Assert.InRange(barRight - inkRight, 0, 8);
    }

    [SkippableFact]
    public void Scaled_transparent_art_has_no_dark_fringe()
    {
        var shot = Shot();
        var disc = ProbeLayout.Disc;

        Assert.Equal(ProbeLayout.DiscRed, shot.Pixel(disc.center));
        Assert.Equal(Color32.white, shot.Pixel((int)ProbeLayout.DiscPaper.x + 2, (int)ProbeLayout.DiscPaper.y + 2));
        // Red over white only ever mixes towards white; a dark fringe drags red below the disc's own.
        int dark = shot.CountPixels(c => c.r < ProbeLayout.DiscRed.r - 6, ProbeLayout.DiscPaper);
        // Dark means a red value below 214, which is 6 under the disc's own 220, to allow for
        // rounding.
        Assert.Equal(0, dark);
        Assert.True(shot.DistinctColors(ProbeLayout.DiscPaper) > 10, "the disc's edge should be filtered, not hard");
        // Half-transparent red over white: halfway between the two.
        var ring = shot.Pixel(ProbeLayout.DiscRingPoint);
        // With alpha 128, red is 220 * 128/255 + 255 * 127/255, about 237; green and blue are 30 *
        // 128/255 + 127, about 142.
        Assert.True(Screenshot.Near(ring, new Color32(237, 142, 142), 4), $"half-transparent ring came out {ring}");
    }

    [SkippableFact]
    public void Scissor_clips_and_triangles_of_either_winding_draw()
    {
        var shot = Shot();
        var clip = ProbeLayout.ClipWindow;

        Assert.Equal(ProbeLayout.ClipGreen, shot.DominantColor(clip));
        // This strip above the window and the next one to its right both lie inside ClipDrawn, so
        // they would be green if the scissor had no effect.
        Assert.Equal(0, shot.CountPixels(Screenshot.NearTo(ProbeLayout.ClipGreen), new Rect(clip.x - 30, clip.y - 30, clip.width + 60, 25)));
        Assert.Equal(0, shot.CountPixels(Screenshot.NearTo(ProbeLayout.ClipGreen), new Rect(clip.xMax + 5, clip.y, 40, clip.height)));

        // The mean of the corners always lies inside a triangle, whichever way it is wound: (520,
        // 746.7) for A and (640, 746.7) for B.
        Vector2 Centroid(Vector2[] t) => (t[0] + t[1] + t[2]) / 3;
        Assert.Equal(ProbeLayout.TriangleColor, shot.Pixel(Centroid(ProbeLayout.TriangleA)));
        Assert.Equal(ProbeLayout.TriangleColor, shot.Pixel(Centroid(ProbeLayout.TriangleB)));
    }

    [SkippableFact]
    public void The_autopilot_quit_takes_the_closing_path()
    {
        // Called only to make sure the shared run exists and succeeded; the picture is not needed.
        Shot();
        var log = run!.Stderr;

        Assert.Contains("probe: pause False at frame 1", log);
        Assert.Contains("probe: pause True at frame 41", log);
        // The order is checked too: pause, then quit. A missing quit line gives -1, which also
        // fails the comparison.
        Assert.True(log.IndexOf("probe: pause True", StringComparison.Ordinal) < log.IndexOf("probe: quit at frame 41", StringComparison.Ordinal), log);
    }

    [SkippableFact]
    public void An_error_in_the_frame_loop_is_logged_and_the_closing_path_still_runs()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        // A run of its own, as Shot accepts only exit code 0. The crash comes at frame 5, so the
        // quit at 50 should never be reached.
        using var crashed = GameProcess.RunProbe(Array.Empty<string>(), "at 5 crash\nat 50 quit\n", Timeout);

        Assert.Equal(DesktopHost.FailureExitCode, crashed.ExitCode);
        var log = crashed.Stderr;
        int error = log.IndexOf("[error] The game stopped on an error: System.InvalidOperationException: probe crash on purpose", StringComparison.Ordinal);
        // Must hold before the order check below: with error at -1, any quit line found would pass
        // it.
        Assert.True(error >= 0, crashed.Describe());
        Assert.True(log.IndexOf("probe: quit at frame 5", StringComparison.Ordinal) > error, crashed.Describe());
    }

    [SkippableFact]
    public void A_bad_script_line_stops_the_program_before_the_window_with_its_line_number()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var bad = GameProcess.RunProbe(Array.Empty<string>(), "at 5 click 10 10\nat 9 move 10\n", Timeout);

        Assert.Equal(LaunchOptions.UsageExitCode, bad.ExitCode);
        Assert.Contains("line 2: move needs X Y", bad.Stderr);
    }
}
