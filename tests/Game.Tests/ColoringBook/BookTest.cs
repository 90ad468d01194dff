using PetHouse.ColoringBook;
using Painter = PetHouse.ColoringBook.Painter;

namespace PetHouse.Tests;

/// <summary>
/// The colouring book in a headless run: the game's scenes registered, the data folder in a fresh
/// temporary directory (the saved pictures go there), and helpers to reach the painting screen and
/// touch its picture.
/// </summary>
public abstract class BookTest : GameTest
{
    protected readonly string dataDir = Directory.CreateTempSubdirectory("pethouse-book-").FullName;
    private readonly string previousDataPath = Application.dataPath;

    protected BookTest()
    {
        Application.dataPath = dataDir;
        Persistent.lastScene = null;
        ColoringBookGameController.ForgetListeners();
        ColoringBookInputManager.ForgetListeners();
        PaintingCanvas.Forget();
        GameScenes.RegisterAll();
    }

    public override void Dispose()
    {
        base.Dispose();
        Application.dataPath = previousDataPath;
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// A test that ran before this one: a fresh engine of its own over the book's scenes and this
    /// test's data folder, ended by disposing it as any test is.
    /// </summary>
    protected sealed class EarlierTest : GameTest
    {
        public EarlierTest() => GameScenes.RegisterAll();

        /// <summary>Opens the menu and stays there until it starts getting its blank page ready.</summary>
        public void OpenTheMenuTillItGetsItsPageReady()
        {
            SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
            for (int i = 0; i < 60 && PaintingCanvas.BlankPageOnItsWay == null; i++) run.Frame();
            Assert.NotNull(PaintingCanvas.BlankPageOnItsWay);
        }

        /// <summary>Opens the menu, then <paramref name="scene"/> from it.</summary>
        public void OpenFromTheMenu(string scene)
        {
            SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
            run.Frames(2);
            MyUtils.ChangeScene(scene);
            run.Frames(2);
        }
    }

    protected static Painter Painter => GameObject.FindWithTag(Painter.Tag)!.GetComponent<Painter>()!;
    protected static ColoringBookGameController Controller => GameObject.FindWithTag(ColoringBookGameController.Tag)!.GetComponent<ColoringBookGameController>()!;
    protected static ColoringBookInputManager InputManager => GameObject.FindWithTag(ColoringBookGameController.Tag)!.GetComponent<ColoringBookInputManager>()!;
    protected static Persistent Book => Persistent.Find()!;

    /// <summary>Opens the menu, then the painting screen on picture <paramref name="picture"/>, as the chooser would.</summary>
    protected void OpenPainting(int picture, string from = Persistent.CHOOSE_PIC_SCENE_NAME)
    {
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(2);
        Book.selectedImage = picture;
        Persistent.lastScene = from;
        SceneManager.LoadScene(Persistent.PAINT_PIC_SCENE_NAME);
        run.Frames(3);
    }

    /// <summary>Frames until <paramref name="scene"/> is on screen (a painting screen waits for its picture, got ready on a worker), then two more.</summary>
    protected void UntilOn(string scene)
    {
        for (int i = 0; i < 1500 && SceneManager.GetActiveScene().name != scene; i++) { Thread.Sleep(2); run.Frame(); }
        run.Frames(2);
    }

    /// <summary>Frames until the worker that <paramref name="task"/> names has ended, then two more for the routine waiting on it.</summary>
    protected void UntilEnded(Func<Task?> task)
    {
        for (int i = 0; i < 1500 && task() is not { IsCompleted: true }; i++) { Thread.Sleep(2); run.Frame(); }
        Assert.True(task() is { IsCompleted: true }, "the worker never ended");
        run.Frames(2);
    }

    /// <summary>
    /// Holds the kept canvas until disposed: a worker getting the painting screen's picture ready
    /// waits to put it on, so the screen stays on its way. The main thread, the holder, goes on as usual.
    /// </summary>
    protected static IDisposable HoldTheCanvas() => new CanvasHold(PaintingCanvas.Canvas);

    private sealed class CanvasHold : IDisposable
    {
        private readonly object canvas;
        public CanvasHold(object canvas)
        {
            this.canvas = canvas;
            Monitor.Enter(canvas);
        }
        public void Dispose() => Monitor.Exit(canvas);
    }

    /// <summary>Where picture pixel (x, row from the top) is on the screen with the camera at rest.</summary>
    protected static Vector2 ScreenOf(int x, int row)
    {
        var world = new Vector3(x + 0.5f - Painter.PictureWidth / 2f, Painter.PictureHeight / 2f - row - 0.5f, 0);
        return Camera.main!.WorldToScreenPoint(world);
    }

    protected void Drag(params Vector2[] points)
    {
        foreach (var p in points)
        {
            run.backend.Press(0, p);
            run.Frame();
        }
        run.backend.Release(0);
        run.Frame();
    }

    protected void TapPixel(int x, int row) => run.Tap(ScreenOf(x, row));
}
