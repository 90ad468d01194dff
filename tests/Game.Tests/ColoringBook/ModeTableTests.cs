/*
 * Pins down which events a mode change raises and in what order, with the painting screen open.
 * Listen writes the name of each event into raised as it fires, and the tests compare that list
 * with the expected sequence. When Listen is called matters: after the set-up to leave its events
 * out, or before opening to catch them.
 */
using PetHouse.ColoringBook;
using Mode = PetHouse.ColoringBook.ColoringBookGameController.Mode;

namespace PetHouse.Tests;

/// <summary>The painting screen's mode changes and the events each one raises, in order.</summary>
public class ModeTableTests : BookTest
{
    private readonly List<string> raised = new();

    private void Listen()
    {
        ColoringBookGameController.BrushEnter += () => raised.Add("BrushEnter");
        ColoringBookGameController.BrushExit += () => raised.Add("BrushExit");
        ColoringBookGameController.FillEnter += () => raised.Add("FillEnter");
        ColoringBookGameController.EyedropperEnter += () => raised.Add("EyedropperEnter");
        ColoringBookGameController.EyedropperExit += () => raised.Add("EyedropperExit");
    }

    /// <summary>
    /// The order is not uniform: going to Fill or Eyedropper raises the new mode's enter before the
    /// old one's exit, while Eyedropper to Brush raises the exit first. Choosing the current mode
    /// again repeats its enter without an exit, and Zoom adds no event of its own, so Fill to Zoom
    /// is empty.
    /// </summary>
    [Theory]
    [InlineData(Mode.Brush, Mode.Brush, "BrushEnter")]
    [InlineData(Mode.Brush, Mode.Fill, "FillEnter BrushExit")]
    [InlineData(Mode.Brush, Mode.Zoom, "BrushExit")]
    [InlineData(Mode.Brush, Mode.Eyedropper, "EyedropperEnter BrushExit")]
    [InlineData(Mode.Fill, Mode.Brush, "BrushEnter")]
    [InlineData(Mode.Fill, Mode.Fill, "FillEnter")]
    [InlineData(Mode.Fill, Mode.Zoom, "")]
    [InlineData(Mode.Fill, Mode.Eyedropper, "EyedropperEnter")]
    [InlineData(Mode.Zoom, Mode.Brush, "BrushEnter")]
    [InlineData(Mode.Zoom, Mode.Fill, "FillEnter")]
    [InlineData(Mode.Zoom, Mode.Zoom, "")]
    [InlineData(Mode.Zoom, Mode.Eyedropper, "EyedropperEnter")]
    [InlineData(Mode.Eyedropper, Mode.Brush, "EyedropperExit BrushEnter")]
    [InlineData(Mode.Eyedropper, Mode.Fill, "FillEnter EyedropperExit")]
    [InlineData(Mode.Eyedropper, Mode.Zoom, "EyedropperExit")]
    [InlineData(Mode.Eyedropper, Mode.Eyedropper, "EyedropperEnter")]
    public void Each_change_raises_the_events_of_the_table_in_order(Mode from, Mode to, string events)
    {
        OpenPainting(1);
        // Set directly, not through ChangeMode, so the starting mode raises nothing and runs no
        // handlers.
        Controller.currentMode = from;
        Listen();

        Controller.ChangeMode((int)to);

        Assert.Equal(events, string.Join(" ", raised));
        Assert.Equal(to, Controller.currentMode);
    }

    [Fact]
    public void The_screen_opens_in_Brush_mode_without_an_event()
    {
        // Listens before the screen opens, so an event raised while it starts would be caught.
        Listen();
        OpenPainting(2);
        Assert.Equal(Mode.Brush, Controller.currentMode);
        Assert.Empty(raised);
    }

    [Fact]
    public void Leaving_Brush_for_Fill_restores_the_colour_before_the_eraser_before_the_stroke_is_merged()
    {
        OpenPainting(1);
        var red = Color32.FromHex("#e53935");
        var blue = Color32.FromHex("#1e88e5");
        Painter.ChangeColor(red);
        Painter.ChangeColorToWhite();
        Painter.ChangeColor(blue);
        Controller.ChangeMode((int)Mode.Fill);
        // Red was in use when the eraser was taken, and blue was picked while erasing. Leaving
        // Brush brings back red, so blue is dropped and the next fill would paint red.
        Assert.Equal(red, Painter.selectedColor);
        Assert.Equal(Color32.white, Painter.tempColor);
    }
}
