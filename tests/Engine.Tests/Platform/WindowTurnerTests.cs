/*
 * Plays window turns written as text through WindowTurner and compares the place it gives with the
 * one expected. Play makes one turner for a row and feeds it the steps in order, because the
 * turner remembers sizes from one turn to the next. Parse, Bounds and Frame read the text. The
 * first table uses a frame of zero width, the second varies the frame and the monitor's origin. No
 * window is opened: the rectangles are plain numbers.
 */
namespace PetHouse.Tests.Platform;

/// <summary>The shape and place a desktop window takes when the game turns the screen.</summary>
public class WindowTurnerTests
{
    // Each row: the monitor, the size the window opened at ("given" when the player asked for it),
    // then turns in order, each "L" or "P" (to landscape or portrait), the window as it is then
    // (x,y,width,height; "max" when maximised or full screen) and where the turn puts it ("-": left as it is).
    [Theory]
    [InlineData("portrait to landscape: sides exchanged, centred where it was", 1920, 1080, "540x960",
        "L 400,60,540,960 -> 190,270,960,540")]
    [InlineData("and back to portrait where it started", 1920, 1080, "540x960",
        "L 400,60,540,960 -> 190,270,960,540; P 190,270,960,540 -> 400,60,540,960")]
    [InlineData("a window that already has the shape is left alone", 1920, 1080, "540x960",
        "P 400,60,540,960 -> -; L 190,270,960,540 -> -")]
    [InlineData("too tall for the monitor: scaled down keeping its shape", 1280, 1024, "1280x720",
        "P 0,152,1280,720 -> 395,77,489,870")]
    [InlineData("pushed over the monitor's edge by centring: moved back onto it", 1920, 1080, "540x960",
        "L 1400,50,540,960 -> 960,260,960,540")]
    [InlineData("the monitor is unknown: exchanged and centred, nothing clamped", 0, 0, "720x1280",
        "L 100,0,720,1280 -> -180,280,1280,720")]
    [InlineData("a portrait size given by hand comes back with portrait", 1920, 1080, "540x960",
        "L 400,40,600,1000 -> 200,240,1000,600; P 200,240,1000,600 -> 400,40,600,1000")]
    [InlineData("a landscape size given by hand comes back with landscape", 1920, 1080, "540x960",
        "L 400,60,540,960 -> 190,270,960,540; P 100,100,1200,675 -> 442,0,516,918; L 442,0,516,918 -> 100,121,1200,675")]
    [InlineData("a size the game set is not taken for the player's", 1920, 1080, "540x960",
        "L 400,60,540,960 -> 190,270,960,540; P 190,270,960,540 -> 400,60,540,960; L 400,60,450,800 -> 225,235,800,450")]
    [InlineData("maximised: kept, and the canvas is letter-boxed into it", 1920, 1080, "540x960",
        "L 0,0,1920,1080 max -> -; P 0,0,1920,1080 max -> -")]
    [InlineData("a maximised size is not remembered as the player's", 1920, 1080, "540x960",
        "P 0,0,1920,1080 max -> -; L 400,60,540,960 -> 190,270,960,540; P 190,270,960,540 -> 400,60,540,960")]
    [InlineData("a landscape start size asked for stays the landscape size", 1920, 1080, "1280x720 given",
        "P 320,180,1280,720 -> 702,81,516,918; L 660,40,600,1000 -> 320,180,1280,720")]
    [InlineData("one the game chose gives way to the player's portrait size", 1920, 1080, "1280x720",
        "P 320,180,1280,720 -> 702,81,516,918; L 660,40,600,1000 -> 460,240,1000,600")]
    public void The_window_turns_with_the_screen(string why, int monitorWidth, int monitorHeight, string start, string turns) =>
        Play(why, new WindowBounds(0, 0, monitorWidth, monitorHeight), new WindowFrame(0, 0, 0, 0), start, turns);

    // Each row: the monitor (x,y,width,height), the frame the window manager reports around the
    // drawing area (left,right,top,bottom; "none" when it reports nothing), then the start size and
    // the turns as above. Windows are drawing areas, as the window library places them.
    [Theory]
    [InlineData("dragged to the top in landscape, then portrait: the title bar stays on the screen", "0,0,800,600", "1,1,20,5", "287x510",
        "L 256,45,287,510 -> 145,156,510,287; P 100,20,510,287 -> 211,20,287,510")]
    [InlineData("the same where the manager reports no frame: room for one is kept", "0,0,800,600", "none", "287x510",
        "L 256,45,287,510 -> 145,156,510,287; P 100,20,510,287 -> 211,40,287,510")]
    [InlineData("a size that comes back and fills the monitor: shrunk so the frame fits too", "0,0,800,600", "1,1,20,5", "800x600 given",
        "P 0,0,800,600 -> 209,45,382,510; L 209,45,382,510 -> 17,20,767,575")]
    [InlineData("the same with no frame reported", "0,0,800,600", "none", "800x600 given",
        "P 0,0,800,600 -> 209,45,382,510; L 209,45,382,510 -> 32,40,736,552")]
    [InlineData("near the left edge of a portrait monitor, turned to landscape: the border stays on", "0,0,1080,1920", "4,4,30,4", "540x960",
        "L 4,100,540,960 -> 4,322,918,516")]
    [InlineData("at the top of a second monitor, a landscape size asked for turned to portrait", "1920,0,1280,1024", "2,2,24,2", "1280x720 given",
        "P 1920,24,1280,720 -> 2315,24,489,870")]
    [InlineData("at the bottom, turned to portrait: the bottom border stays on", "0,0,1280,1024", "1,1,20,5", "870x489",
        "P 300,700,870,489 -> 490,149,489,870")]
    [InlineData("a monitor smaller than the least window: the title bar's corner stays on", "0,0,300,200", "1,1,20,5", "180x320",
        "L 50,-60,180,320 -> 1,20,320,180")]
    public void The_whole_window_with_its_frame_stays_on_the_monitor(string why, string monitor, string frame, string start, string turns) =>
        Play(why, Bounds(monitor), frame == "none" ? null : Frame(frame), start, turns);

    /// <summary>
    /// A turn keeps the window's centre: 540 x 960 at (400, 60) is centred on (670, 540), so 960 x
    /// 540 goes to (190, 270). A size the turner works out itself and that is too large comes out
    /// at 85% of the monitor: 1080 high gives 918, and 516 wide for the same shape. A size the
    /// player chose may be larger, and shrinks just enough for its frame: on 800 x 600 with borders
    /// of 20 and 5 above and below, 575 is left.
    /// </summary>
    private static void Play(string why, WindowBounds monitor, WindowFrame? frame, string start, string turns)
    {
        var opened = start.Split(' ');
        var size = opened[0].Split('x').Select(int.Parse).ToArray();
        // Any second word, "given" in the rows, marks the start size as the player's own.
        var turner = new WindowTurner(size[0], size[1], chosenByPlayer: opened.Length > 1);

        // Steps must not be reordered or run alone: what a later one expects can rest on a size
        // remembered from an earlier one.
        foreach (var step in turns.Split("; "))
        {
            var (landscape, window, maximised, expected) = Parse(step);
            // A frame of null differs from one of zeros. Null means that nothing was reported, and
            // room is then kept for a title bar: 800 x 600 comes back as 736 x 552 at y = 40.
            // Zeros mean a window without borders.
            var turned = turner.Turn(landscape, window, maximised, monitor, frame);
            // Null is the turner's answer for "leave the window as it is", which Parse gives for
            // "-". The message names the step, since a row can hold several.
            Assert.True(expected == turned, $"{why}: {step} gave {turned?.ToString() ?? "-"}");
        }
    }

    /// <summary>
    /// The order is left, right, top, bottom, so "1,1,20,5" is a title bar of 20 and a bottom
    /// border of 5.
    /// </summary>
    private static WindowFrame Frame(string text)
    {
        var n = text.Split(',').Select(int.Parse).ToArray();
        return new WindowFrame(n[0], n[1], n[2], n[3]);
    }

    /// <summary>
    /// Takes a step such as "L 0,0,1920,1080 max -&gt; -" apart into landscape, the window,
    /// maximised, and an expected place of null.
    /// </summary>
    private static (bool landscape, WindowBounds window, bool maximised, WindowBounds? expected) Parse(string step)
    {
        var halves = step.Split(" -> ");
        var words = halves[0].Split(' ');
        // The third word is there only for a maximised window, so the length is tested before it
        // is read. A first word other than "L" counts as portrait.
        return (words[0] == "L", Bounds(words[1]), words.Length > 2 && words[2] == "max", halves[1] == "-" ? null : Bounds(halves[1]));
    }

    /// <summary>
    /// Reads x, y, width and height. The position may be negative, as for a window dragged partly
    /// above the monitor.
    /// </summary>
    private static WindowBounds Bounds(string text)
    {
        var n = text.Split(',').Select(int.Parse).ToArray();
        return new WindowBounds(n[0], n[1], n[2], n[3]);
    }

    /// <summary>
    /// This least size wins over a small monitor: on 300 x 200 a landscape window stays 320 x 180
    /// and runs over the edge.
    /// </summary>
    [Theory]
    [InlineData(false, 180, 320)]
    [InlineData(true, 320, 180)]
    public void A_landscape_window_may_be_as_low_as_a_portrait_one_is_narrow(bool landscape, int width, int height)
    {
        Assert.Equal((width, height), WindowTurner.MinimumSize(landscape));
    }
}
