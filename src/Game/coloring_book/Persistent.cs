namespace PetHouse.ColoringBook;

/// <summary>
/// The colouring book's state across its screens: which picture is being painted and which saved
/// files the viewer and the painting screen open. Every book scene brings a copy on an object
/// named "Persistent"; the first copy made in the book survives scene loads and later copies
/// remove themselves, so a second visit finds the values of the first.
/// </summary>
public class Persistent : Behaviour
{
    public const string ObjectName = "Persistent";

    public const string MAIN_MENU_SCENE_NAME = "ColoringBookMainMenu";
    public const string CHOOSE_PIC_SCENE_NAME = "ColoringBookChoosePicture";
    public const string PAINT_PIC_SCENE_NAME = "ColoringBookColoring";
    public const string DONE_PIC_SCENE_NAME = "ColoringBookDonePicture";
    public const string GALLERY_SCENE_NAME = "ColoringBookGallery";

    public const string IMAGEPREFIX = "image";
    public const string WHITESUFFIX = "_1";
    public const string OUTLINESUFFIX = "_2";
    public const string THUMBSUFFIX = " copy";
    public const string SAVE_FILE_NAME = "imagevezazoz_";
    public const string SAVE_FILE_EXT = ".png";
    /// <summary>Every picture the book makes is 8-bit RGBA, as <see cref="ImageData"/> is.</summary>
    public const string TEXTURE_FORMAT = "RGBA32";

    /// <summary>The scene that was active when <see cref="MyUtils.ChangeScene"/> last ran; null before the first change.</summary>
    public static string? lastScene;

    public int selectedImage;
    public string donePicPath = "";
    public string savedPicPath = "";

    // The copy that survives scene loads; a newcomer is still about until the end of its first frame.
    private static Persistent? survivor;

    /// <summary>The surviving copy, found by its object's name as the book's screens do.</summary>
    public static Persistent? Find()
    {
        if (survivor && survivor!.gameObject.name == ObjectName) return survivor;
        foreach (var p in GameObject.FindObjectsOfType<Persistent>())
            if (p && p.gameObject.name == ObjectName) return p;
        return null;
    }

    protected override void Awake()
    {
        if (!SceneManager.GetActiveScene().name.Contains("ColoringBook", StringComparison.Ordinal))
        {
            Destroy(gameObject);
            return;
        }
        foreach (var other in GameObject.FindObjectsOfType<Persistent>())
        {
            if (ReferenceEquals(other, this) || !other || other.gameObject.name != ObjectName) continue;
            Destroy(gameObject);
            return;
        }
        survivor = this;
        DontDestroyOnLoad(gameObject);
    }

    public void SetSelectedImageAndPaint(int number)
    {
        selectedImage = number;
        MyUtils.ChangeScene(PAINT_PIC_SCENE_NAME, PaintingCanvas.PrepareOpening(number, null));
    }

    public void PaintSavedImage(string path, int number)
    {
        savedPicPath = path;
        selectedImage = number;
        MyUtils.ChangeScene(PAINT_PIC_SCENE_NAME, PaintingCanvas.PrepareOpening(number, path));
    }
}
