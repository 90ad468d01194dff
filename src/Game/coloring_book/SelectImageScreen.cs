using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The picture chooser, "ColoringBookChoosePicture": every picture of the book as a card. Pictures
/// 1 to 5 are always open; picture N opens at the pet's level N - 5, and until then shows its lock
/// and does nothing when tapped. The locks are decided when the screen opens.
/// </summary>
public class SelectImageScreen : Behaviour
{
    /// <summary>Pictures open from the start.</summary>
    public const int AlwaysOpen = 5;

    public RectTransform? content;
    /// <summary>A picture card: its first child shows the picture, its second child is the lock.</summary>
    public Prefab? thumbnailTemplate;
    public int numImages = PictureTemplates.Count;
    public Persistent? persistent;
    public readonly List<GameObject> thumbnails = new();
    /// <summary>The cards' pictures on their way (drawn or read on workers): done once every one has come back.</summary>
    public Task filling = Task.CompletedTask;
    /// <summary>A picture is chosen and its painting screen on its way: further taps and the back key wait for it.</summary>
    public bool isLeaving;

    protected override void Start()
    {
        persistent = Persistent.Find();
        BackKey.SetSceneStep(GoHome);
        int level = XpLevel.instance ? XpLevel.instance!.GetXpLevel() : 0;
        var pictures = PictureThumbnails.Pages(Enumerable.Range(1, numImages).ToArray());
        filling = Task.WhenAll(pictures);
        for (int n = 1; n <= numImages; n++)
        {
            var thumbnail = thumbnailTemplate!.Create(parent: content);
            thumbnail.transform.localScale = Vector3.One;
            thumbnails.Add(thumbnail);
            var picture = thumbnail.transform.GetChild(0).gameObject.GetComponent<Image>();
            if (picture != null) StartCoroutine(FillIn(picture, pictures[n - 1]));
            bool open = IsOpen(n, level);
            thumbnail.transform.GetChild(1).gameObject.SetActive(!open);
            var button = thumbnail.GetComponent<Button>();
            if (button == null) continue;
            int number = n;
            if (open) button.onClick.AddListener(() => Choose(number));
            // A locked card has no tap at all: it does not even shrink under the finger.
            else button.interactable = false;
        }
    }

    /// <summary>Drawn or read on a worker thread (a first visit draws them), so the cards are up at once and fill in.</summary>
    private static IEnumerator FillIn(Image picture, Task<Texture> made)
    {
        yield return new WaitUntil(() => made.IsCompleted);
        if (!picture || !made.IsCompletedSuccessfully) yield break;
        picture.sprite = made.Result;
        picture.color = Color32.white;
    }

    public static bool IsOpen(int picture, int level) => level > picture - AlwaysOpen - 1;

    private void Choose(int picture)
    {
        if (isLeaving) return;
        ColoringBookAudioManager.Click();
        GoToColoring(picture);
    }

    public void GoToColoring(int picture)
    {
        if (isLeaving || !persistent) return;
        isLeaving = true;
        persistent!.SetSelectedImageAndPaint(picture);
    }

    public void GoHome()
    {
        if (isLeaving) return;
        ColoringBookAudioManager.Click();
        MyUtils.ChangeScene(Persistent.MAIN_MENU_SCENE_NAME);
    }
}
