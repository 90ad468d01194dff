/*
 * Places three picture files in the data folder before the game starts, then visits the chooser,
 * the painting screen, the gallery, its long-press menu and the viewer in a single run. Solid blue
 * and red paintings let a count of near-identical pixels tell which file a card or the viewer
 * shows. The three card areas form the top row of the grid, and both chooser and gallery are
 * checked against them.
 */
using PetHouse.Art;

namespace PetHouse.Tests.Window;

/// <summary>The colouring book's chooser and gallery in the real window, reached from the book's main menu.</summary>
[Collection(ColoringBookWindowCollection.Name)]
public class ColoringBookWindowTests
{
    private readonly WindowTestDisplay display;

    public ColoringBookWindowTests(WindowTestDisplay display) => this.display = display;

    // The painting screen comes on only once its picture is ready, which takes the machine its own
    // time: what follows the tap on the first card waits for it.
    private const string Script = """
        at 30 scene ColoringBookMainMenu
        at 70 click 390 845
        at 150 screenshot chooser.png
        at 160 click 132 310
        at 3000 quit
        after scene ColoringBookColoring
        at 48 key Escape
        at 68 screenshot exit.png
        at 78 click 230 705
        at 118 click 390 1105
        at 168 screenshot gallery.png
        at 178 down 132 310
        at 258 up
        at 278 screenshot menu.png
        at 288 click 360 816
        at 338 screenshot viewer.png
        at 348 key Escape
        at 378 screenshot back.png
        at 379 quit
        """;

    private static readonly Color32 Blue = new(30, 90, 220), Red = new(220, 40, 40);
    private static readonly Rect FirstCard = new(40, 160, 180, 300), SecondCard = new(268, 160, 180, 300), ThirdCard = new(496, 160, 180, 300);

    /// <summary>
    /// Writes a one-colour picture whose name and age the caller picks; a larger minutes value
    /// makes a newer file.
    /// </summary>
    private static void SavePainting(string dataDir, string name, Color32 colour, int minutes)
    {
        var folder = Path.Combine(dataDir, "pictures");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        new ImageData(720, 1200, colour).SavePng(path);
        // Has to follow the save, since writing the file sets its time to the present and would
        // undo the chosen order.
        File.SetLastWriteTimeUtc(path, new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc).AddMinutes(minutes));
    }

    private static bool Gold(Color32 c) => c.r > 200 && c.g > 140 && c.b < 90;

    [SkippableFact]
    public void The_chooser_locks_later_pictures_and_the_gallery_shows_views_and_goes_back()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(Array.Empty<string>(), Script, TimeSpan.FromSeconds(150), dataDir =>
        {
            SavePainting(dataDir, "imagevezazoz_3_1.png", Red, 1);
            SavePainting(dataDir, "imagevezazoz_5_1.png", Blue, 2);
            // The foreign file is the newest of the three. Were it listed by age, it would take
            // the first card, push blue to the second and the older red to the third, where the
            // test allows almost no red.
            SavePainting(dataDir, "holiday.png", Red, 3);
        });
        Assert.True(run.ExitCode == 0, run.Describe());

        var chooser = run.Screenshot("chooser.png");
        Assert.True(chooser.CountPixels(Gold, FirstCard) < 50, "picture 1 is locked at level 0");
        // Columns are 228 pixels apart and rows 360, so (496, 520) is the third card of the second
        // row, which is picture 6.
        Assert.True(chooser.CountPixels(Gold, new Rect(496, 520, 180, 300)) > 1500, "picture 6 shows no lock at level 0");
        // An empty card would also show no gold, so the dark outlines prove that the first picture
        // is really there.
        Assert.True(chooser.CountPixels(c => c.r < 40 && c.g < 40 && c.b < 40, FirstCard) > 500, "picture 1's outlines are not drawn");

        var exit = run.Screenshot("exit.png");
        Assert.True(exit.CountPixels(c => c.r > 235 && c.g > 215 && c.b > 180, new Rect(90, 500, 540, 30)) > 10000, "Escape on the painting screen did not ask to leave");

        var gallery = run.Screenshot("gallery.png");
        // A card area holds 180 by 300 = 54000 pixels, so the painting has to cover about three
        // quarters of it.
        Assert.True(gallery.CountPixels(c => Screenshot.Near(c, Blue, 20), FirstCard) > 40000, "the newest painting (blue) is not first");
        Assert.True(gallery.CountPixels(c => Screenshot.Near(c, Red, 20), SecondCard) > 40000, "the older painting (red) is not second");
        Assert.True(gallery.CountPixels(c => Screenshot.Near(c, Red, 20), ThirdCard) < 100, "a foreign file is shown in the gallery");

        var menu = run.Screenshot("menu.png");
        Assert.True(menu.CountPixels(Screenshot.NearTo(HudArt.Green, 30), new Rect(160, 670, 400, 70)) > 15000, "no Paint button in the long-press menu");
        Assert.True(menu.CountPixels(Screenshot.NearTo(HudArt.Red, 30), new Rect(160, 886, 400, 70)) > 15000, "no Delete button in the long-press menu");

        var viewer = run.Screenshot("viewer.png");
        // Of 600000 pixels over 500000 must be blue, far more than a gallery card could supply.
        Assert.True(viewer.CountPixels(c => Screenshot.Near(c, Blue, 20), new Rect(60, 180, 600, 1000)) > 500000, "the viewer does not show the chosen painting");

        var back = run.Screenshot("back.png");
        Assert.True(back.CountPixels(c => Screenshot.Near(c, Blue, 20), FirstCard) > 40000, "Escape in the viewer did not go back to the gallery");
        Assert.True(File.Exists(Path.Combine(run.DataDir, "pictures", "holiday.png")));
    }
}
