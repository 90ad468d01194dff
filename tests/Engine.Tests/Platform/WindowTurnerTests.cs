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
    public void The_window_turns_with_the_screen(string why, int monitorWidth, int monitorHeight, string start, string turns)
    {
        var monitor = new WindowBounds(0, 0, monitorWidth, monitorHeight);
        var opened = start.Split(' ');
        var size = opened[0].Split('x').Select(int.Parse).ToArray();
        var turner = new WindowTurner(size[0], size[1], chosenByPlayer: opened.Length > 1);

        foreach (var step in turns.Split("; "))
        {
            var (landscape, window, maximised, expected) = Parse(step);
            var turned = turner.Turn(landscape, window, maximised, monitor);
            Assert.True(expected == turned, $"{why}: {step} gave {turned?.ToString() ?? "-"}");
        }
    }

    private static (bool landscape, WindowBounds window, bool maximised, WindowBounds? expected) Parse(string step)
    {
        var halves = step.Split(" -> ");
        var words = halves[0].Split(' ');
        return (words[0] == "L", Bounds(words[1]), words.Length > 2 && words[2] == "max", halves[1] == "-" ? null : Bounds(halves[1]));
    }

    private static WindowBounds Bounds(string text)
    {
        var n = text.Split(',').Select(int.Parse).ToArray();
        return new WindowBounds(n[0], n[1], n[2], n[3]);
    }

    [Theory]
    [InlineData(false, 180, 320)]
    [InlineData(true, 320, 180)]
    public void A_landscape_window_may_be_as_low_as_a_portrait_one_is_narrow(bool landscape, int width, int height)
    {
        Assert.Equal((width, height), WindowTurner.MinimumSize(landscape));
    }
}
