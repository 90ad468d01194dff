namespace PetHouse.Tests.Window;

/// <summary>The colouring book in the real window: in from the living room's easel, a stroke, a fill, an undo and a save.</summary>
[Collection(ColoringBookWindowCollection.Name)]
public class ColoringBookPaintingWindowTests
{
    private readonly WindowTestDisplay display;

    public ColoringBookPaintingWindowTests(WindowTestDisplay display) => this.display = display;

    // The easel stands at the left wall; the blank page is the menu's second entry; green is the fifth
    // colour of the row; Fill is the second mode; undo and save sit at the top right. The book and its
    // painting screen come when their pictures are ready, which takes the machine its own time.
    private const string Script = """
        at 40 click 60 560
        at 3000 quit
        after scene ColoringBookMainMenu
        at 50 screenshot menu.png
        at 55 click 360 975
        after scene ColoringBookColoring
        at 33 down 200 420
        at 35 move 260 460
        at 37 move 330 500
        at 39 move 400 520
        at 41 move 470 500
        at 43 up
        at 53 screenshot painted.png
        at 58 click 410 1142
        at 63 click 158 1228
        at 68 click 360 800
        at 83 screenshot filled.png
        at 88 click 452 60
        at 103 screenshot undone.png
        at 123 click 660 60
        at 143 screenshot saved.png
        at 148 quit
        """;

    private static readonly Rect Picture = new(90, 140, 540, 920);
    private static bool Red(Color32 c) => c.r > 200 && c.g < 90 && c.b < 90;
    private static bool Green(Color32 c) => c.g > 140 && c.r < 100 && c.b < 100;
    private static bool White(Color32 c) => c.r > 245 && c.g > 245 && c.b > 245;

    [SkippableFact]
    public void The_book_opens_from_the_easel_and_paints_fills_undoes_and_saves_a_picture_file()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "3" }, Script, TimeSpan.FromSeconds(150));
        Assert.True(run.ExitCode == 0, run.Describe());

        var menu = run.Screenshot("menu.png");
        Assert.True(menu.CountPixels(c => c.r > 240 && c.g > 150 && c.g < 200 && c.b < 90, new Rect(200, 930, 380, 90)) > 8000, "no Blank page button on the book's menu");

        var painted = run.Screenshot("painted.png");
        int stroke = painted.CountPixels(Red, Picture);
        Assert.True(stroke > 3000, $"the stroke left {stroke} red pixels");
        Assert.True(painted.CountPixels(White, Picture) > Picture.width * Picture.height * 0.8f, "the page is not white around the stroke");

        var filled = run.Screenshot("filled.png");
        Assert.True(filled.CountPixels(Green, Picture) > Picture.width * Picture.height * 0.8f, "the bucket did not fill the page green");
        Assert.True(filled.CountPixels(Red, Picture) > stroke * 0.9f, "the fill went over the stroke");

        var undone = run.Screenshot("undone.png");
        Assert.True(undone.CountPixels(Green, Picture) < 100, "the undo left the fill");
        Assert.True(undone.CountPixels(Red, Picture) > stroke * 0.9f, "the undo took the stroke as well");

        var saved = Path.Combine(run.DataDir, "pictures", "imagevezazoz_0_1.png");
        Assert.True(File.Exists(saved), run.Describe());
        var file = ImageData.LoadPng(saved);
        Assert.Equal((720, 1200), (file.width, file.height));
        // The file is at full size, the screen shows it at 0.8 of it.
        Assert.True(file.pixels.Count(c => Red(c)) > stroke * 1.3f, "the saved picture lacks the stroke");
        Assert.DoesNotContain(file.pixels, c => Green(c));
    }
}
