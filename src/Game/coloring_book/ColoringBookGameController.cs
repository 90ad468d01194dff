using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>A notification without arguments: a change of the painting screen's tool mode.</summary>
public delegate void StateChange();

/// <summary>
/// The painting screen's tool mode and its opening picture. Mode changes are announced through
/// five static events; the picture comes from the scene the player came from: a template from
/// the chooser, a saved file from the gallery or the viewer, the blank page from the menu.
/// </summary>
public class ColoringBookGameController : Behaviour
{
    public const string Tag = "GameController";

    public enum Mode { Brush = 0, Fill = 1, Zoom = 2, Eyedropper = 3 }

    public static event StateChange? EyedropperEnter, EyedropperExit, BrushEnter, BrushExit, FillEnter;

    /// <summary>A fresh engine (a test) wipes objects without disabling them; their listeners go with them.</summary>
    internal static void ForgetListeners() => EyedropperEnter = EyedropperExit = BrushEnter = BrushExit = FillEnter = null;

    public Mode currentMode = Mode.Brush;
    public SpriteRenderer? outlineQuadRenderer;
    public SpriteRenderer? canvasQuadRenderer;
    public int selectedImage;
    public Persistent? persistent;
    /// <summary>Set once the exit is on its way: a second press while the menu loads does nothing.</summary>
    public bool isLeaving;
    /// <summary>The saved picture being read from disk, if any.</summary>
    public Task<ImageData>? pictureLoad;

    protected override void Start()
    {
        persistent = Persistent.Find();
        selectedImage = persistent ? persistent!.selectedImage : 0;
        if (!PictureTemplates.Exists(selectedImage)) selectedImage = 0;
        SetPaintingImage();
        if (outlineQuadRenderer) outlineQuadRenderer!.sprite = PictureTemplates.Overlay(selectedImage);
    }

    public void SetPaintingImage()
    {
        if (Persistent.lastScene == Persistent.CHOOSE_PIC_SCENE_NAME)
        {
            Painter()?.ShowTemplate();
            return;
        }
        // Read in while the screen was on its way, the painting is on the canvas already.
        if (SavedPictureToOpen(persistent) is { } file && !PaintingCanvas.Shows(selectedImage, file))
            StartCoroutine(LoadImageFromPath(file));
    }

    /// <summary>The saved painting the screen opens on, by the scene the player came from: null for a page.</summary>
    public static string? SavedPictureToOpen(Persistent? persistent) => !persistent ? null : Persistent.lastScene switch
    {
        Persistent.DONE_PIC_SCENE_NAME => persistent!.donePicPath,
        Persistent.GALLERY_SCENE_NAME => persistent!.savedPicPath,
        _ => null,
    };

    /// <summary>
    /// Reads a saved picture off the main thread and puts it on the canvas once it is in. A file
    /// that is missing, damaged or of another size leaves the template on the canvas and is logged.
    /// </summary>
    public IEnumerator LoadImageFromPath(string path)
    {
        pictureLoad = Task.Run(() => ImageData.LoadPng(path));
        var load = pictureLoad;
        yield return new WaitUntil(() => load.IsCompleted);
        var painter = Painter();
        if (load.IsFaulted || load.IsCanceled)
        {
            Log.Warn($"saved picture {path} could not be opened ({load.Exception?.InnerException?.Message ?? "cancelled"}); the template stays on the canvas");
            yield break;
        }
        if (painter == null) yield break;
        var picture = load.Result;
        if (picture.width != painter.texWidth || picture.height != painter.texHeight)
        {
            Log.Warn($"saved picture {path} is {picture.width}x{picture.height}, not {painter.texWidth}x{painter.texHeight}; the template stays on the canvas");
            yield break;
        }
        painter.ShowPicture(picture);
    }

    private Painter? Painter()
    {
        var go = GameObject.FindWithTag(ColoringBook.Painter.Tag);
        return go ? go!.GetComponent<Painter>() : null;
    }

    public void ChangeMode(int newMode)
    {
        ColoringBookAudioManager.Click();
        var next = (Mode)newMode;
        if (next == Mode.Eyedropper)
        {
            EyedropperEnter?.Invoke();
        }
        else
        {
            if (next == Mode.Fill) FillEnter?.Invoke();
            if (currentMode == Mode.Eyedropper) EyedropperExit?.Invoke();
            if (next == Mode.Brush)
            {
                BrushEnter?.Invoke();
                currentMode = Mode.Brush;
                return;
            }
        }
        if (currentMode == Mode.Brush) BrushExit?.Invoke();
        currentMode = next;
    }

    public void GoToMainMenu()
    {
        if (isLeaving) return;
        isLeaving = true;
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(Persistent.MAIN_MENU_SCENE_NAME);
    }
}
