using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The gallery, "ColoringBookGallery": every saved painting of the book, newest first. A tap opens
/// one for painting on; a long press (or a right click) opens the menu to paint, view or delete it.
/// Thumbnails are read on worker threads and fill in as they arrive, so the screen opens at once
/// however many paintings there are.
/// </summary>
public class GalleryController : Behaviour
{
    /// <summary>The scroll list's content that receives the thumbnails.</summary>
    public RectTransform? content;
    /// <summary>A thumbnail button: its first child shows the painting; it carries a long-press trigger.</summary>
    public Prefab? thumbnailTemplate;
    public GameObject? contextMenu;
    /// <summary>The painting chosen by the last long press, shown in the menu.</summary>
    public Image? contextPreview;
    /// <summary>Said when there is nothing to show: nothing saved yet, or the saved pictures cannot be read.</summary>
    public GameObject? emptyMessage;
    /// <summary>A short message over the gallery (a painting that is gone), played like the painting screen's.</summary>
    public GameObject? notice;
    /// <summary>The folder of saved paintings and how many pictures the book has; set by the scene, moved by tests.</summary>
    public string folder = "";
    public int pictureCount = PictureTemplates.Count;

    public string selectedPath = "";
    public Persistent? persistent;
    public GameObject? btnInstance;
    public readonly List<GameObject> instancesList = new();
    public List<SavedPicture> sortedFiles = new();
    /// <summary>The pictures folder could not be read at the last listing.</summary>
    public bool cannotRead;
    /// <summary>A painting is chosen and its painting screen on its way: further taps and the back key wait for it.</summary>
    public bool isLeaving;

    public const string EmptyText = "Nothing saved yet. Paint a picture and press the save button.";
    public const string CannotReadText = "Your saved pictures cannot be read right now.";
    public const string GoneText = "That picture is not there any more.";

    /// <summary>Thumbnails already read, by file; kept across rebuilds so a delete does not read every file again.</summary>
    private readonly Dictionary<string, (DateTime written, Texture picture)> thumbnails = new();
    private CancellationTokenSource loading = new();
    private int generation;
    private int pending;

    /// <summary>Thumbnails still being read.</summary>
    public int loadingCount => pending;

    public bool isContextMenuOpen => contextMenu && contextMenu!.activeSelf;

    protected override void Start()
    {
        persistent = Persistent.Find();
        BackKey.SetSceneStep(GoHome);
        PopulateGallery();
    }

    protected override void OnDestroy() => loading.Cancel();

    public void PopulateGallery()
    {
        sortedFiles = SavedPictureFiles.List(folder, pictureCount, out var problem);
        cannotRead = problem != null;
        for (int i = 0; i < sortedFiles.Count; i++)
        {
            var file = sortedFiles[i];
            btnInstance = thumbnailTemplate!.Create(parent: content);
            btnInstance.transform.localScale = Vector3.One;
            instancesList.Add(btnInstance);
            var image = Picture(btnInstance);
            if (image == null) continue;
            btnInstance.GetComponent<Button>()?.onClick.AddListener(() => PaintIfThere(file.path));
            btnInstance.GetComponent<LongPressTrigger>()?.onLongPress.AddListener(() => Select(file.path));
            if (thumbnails.TryGetValue(file.path, out var known) && known.written == file.lastWriteUtc) Show(image, known.picture);
            else StartCoroutine(LoadThumbnail(file, btnInstance, image, generation, loading.Token));
        }
        ShowWhetherEmpty();
    }

    /// <summary>With no painting on show (none saved, none readable, the folder unreadable) the page says why.</summary>
    private void ShowWhetherEmpty()
    {
        if (!emptyMessage) return;
        bool anyShown = false;
        foreach (var thumbnail in instancesList) anyShown |= thumbnail && thumbnail.activeSelf;
        emptyMessage!.SetActive(!anyShown);
        if (emptyMessage.GetComponent<Text>() is { } text) text.text = cannotRead ? CannotReadText : EmptyText;
    }

    /// <summary>Every thumbnail goes; a thumbnail still being read then lands nowhere.</summary>
    public void ClearButtons()
    {
        generation++;
        loading.Cancel();
        loading = new CancellationTokenSource();
        pending = 0;
        foreach (var b in instancesList) Destroy(b);
        instancesList.Clear();
        btnInstance = null;
    }

    private static Image? Picture(GameObject thumbnail) =>
        thumbnail.transform.childCount > 0 ? thumbnail.transform.GetChild(0).gameObject.GetComponent<Image>() : null;

    private IEnumerator LoadThumbnail(SavedPicture file, GameObject thumbnail, Image image, int forGeneration, CancellationToken cancel)
    {
        pending++;
        var read = ThumbnailLoader.LoadAsync(file.path, cancel);
        yield return new WaitUntil(() => read.IsCompleted);
        if (forGeneration != generation || !image) yield break;
        pending--;
        var small = read.IsCompletedSuccessfully ? read.Result : null;
        if (small == null)
        {
            // Damaged after all: it leaves the gallery rather than sit there blank.
            thumbnail.SetActive(false);
            ShowWhetherEmpty();
            yield break;
        }
        var picture = new Texture("coloring_book/thumbnail/" + Path.GetFileName(file.path), small);
        thumbnails[file.path] = (file.lastWriteUtc, picture);
        Show(image, picture);
    }

    private static void Show(Image image, Texture picture)
    {
        image.sprite = picture;
        image.color = Color32.white;
    }

    public void OpenForPainting(string path, int picture)
    {
        if (isLeaving || !persistent) return;
        isLeaving = true;
        ColoringBookAudioManager.Click();
        persistent!.PaintSavedImage(path, picture);
    }

    public void Select(string path)
    {
        ColoringBookAudioManager.Click();
        selectedPath = path;
        if (contextPreview)
            contextPreview!.sprite = thumbnails.TryGetValue(path, out var known) ? known.picture : null;
        if (!contextMenu) return;
        contextMenu!.SetActive(true);
        BackKey.Opened(contextMenu, CancelContextMenu);
    }

    /// <summary>Context menu: paint on the chosen painting.</summary>
    public void LoadFile() => PaintIfThere(selectedPath);

    /// <summary>A tap on a thumbnail, or Paint in its menu: paint on that painting, or say it has gone meanwhile.</summary>
    private void PaintIfThere(string path)
    {
        if (isLeaving) return;
        if (SavedPictureFiles.Find(folder, path, pictureCount) is not { } file)
        {
            ColoringBookAudioManager.Click();
            Gone(path);
            return;
        }
        HideContextMenu();
        OpenForPainting(file.path, file.picture);
    }

    /// <summary>Context menu: look at the chosen painting full size.</summary>
    public void ViewFile()
    {
        ColoringBookAudioManager.Click();
        if (SavedPictureFiles.Find(folder, selectedPath, pictureCount) is not { } file)
        {
            Gone(selectedPath);
            return;
        }
        HideContextMenu();
        if (persistent) persistent!.donePicPath = file.path;
        MyUtils.ChangeScene(Persistent.DONE_PIC_SCENE_NAME);
    }

    /// <summary>Context menu: delete the chosen painting (only ever one of the book's own files) and show the rest.</summary>
    public void DeleteFile()
    {
        ColoringBookAudioManager.Click();
        if (SavedPictureFiles.Delete(folder, selectedPath, pictureCount)) thumbnails.Remove(Path.GetFullPath(selectedPath));
        ClearButtons();
        PopulateGallery();
        HideContextMenu();
    }

    /// <summary>The chosen painting went while it was on show: say so and show what is there now.</summary>
    private void Gone(string path)
    {
        Log.Info($"colouring book: the saved picture {path} is gone");
        thumbnails.Remove(path);
        HideContextMenu();
        ClearButtons();
        PopulateGallery();
        UndoMessage.Show(notice, GoneText);
    }

    public void CancelContextMenu()
    {
        ColoringBookAudioManager.Click();
        HideContextMenu();
    }

    private void HideContextMenu()
    {
        if (!contextMenu) return;
        contextMenu!.SetActive(false);
        BackKey.Closed(contextMenu);
    }

    public string GetSelectedPath() => selectedPath;

    public void GoHome()
    {
        if (isLeaving) return;
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(Persistent.MAIN_MENU_SCENE_NAME);
    }
}
