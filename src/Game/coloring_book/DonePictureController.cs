namespace PetHouse.ColoringBook;

/// <summary>
/// The viewer of one saved painting, "ColoringBookDonePicture": the one just saved, or the one the
/// gallery chose to view. Back returns to where the player came from: the painting screen after a
/// save (which reopens the saved file), the gallery after a view.
/// </summary>
public class DonePictureController : Behaviour
{
    public const string CannotOpenText = "This picture cannot be opened.";

    public Persistent? persistent;
    /// <summary>Shows the painting once it is read.</summary>
    public Image? doneQuad;
    /// <summary>Said instead when the file cannot be read.</summary>
    public GameObject? failedMessage;
    public Texture? tex;
    public Task<ImageData>? load;

    protected override void Start()
    {
        persistent = Persistent.Find();
        BackKey.SetSceneStep(BackPressed);
        StartCoroutine(LoadPicture(persistent ? persistent!.donePicPath : ""));
    }

    private IEnumerator LoadPicture(string path)
    {
        load = Task.Run(() => ImageData.LoadPng(path));
        var reading = load;
        yield return new WaitUntil(() => reading.IsCompleted);
        if (!reading.IsCompletedSuccessfully || reading.Result.width != SavedPictureFiles.Width || reading.Result.height != SavedPictureFiles.Height)
        {
            Log.Warn($"colouring book: the saved picture {path} cannot be shown ({reading.Exception?.InnerException?.Message ?? "not 720 x 1200"})");
            if (failedMessage) failedMessage!.SetActive(true);
            yield break;
        }
        tex = new Texture("coloring_book/done_picture", reading.Result);
        if (!doneQuad) yield break;
        doneQuad!.sprite = tex;
        doneQuad.color = Color32.white;
    }

    private void BackPressed()
    {
        ColoringBookAudioManager.Click();
        GoBack();
    }

    public void GoBack()
    {
        ColoringBookAudioManager.Click();
        var back = Persistent.lastScene;
        // Opened some other way than from the painting screen or the gallery: the menu is the way back.
        if (back != Persistent.PAINT_PIC_SCENE_NAME && back != Persistent.GALLERY_SCENE_NAME) back = Persistent.MAIN_MENU_SCENE_NAME;
        MyUtils.ChangeScene(back!);
    }

    public void MainMenu()
    {
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(Persistent.MAIN_MENU_SCENE_NAME);
    }

    public void Gallery()
    {
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(Persistent.GALLERY_SCENE_NAME);
    }
}
