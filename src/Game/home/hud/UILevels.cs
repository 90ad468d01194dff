using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Lays the levels map out in blocks of ten markers, bottom to top, numbered from level 0: two
/// blocks for a young pet, and from level 20 on as many as reach one block past the current level's.
/// </summary>
public class UILevels : Behaviour
{
    public const int LevelsPerBlock = 10;

    public RectTransform? content;
    /// <summary>A block of ten level markers, each with its number as its first text.</summary>
    public Prefab? blockTemplate;
    public float blockHeight = 1000f;
    public RectTransform? miniPlayer;
    public int numbered;
    public List<Image> markerImages = new();
    /// <summary>The markers by level, for the scroll view.</summary>
    public List<RectTransform> markers = new();

    public static int BlocksFor(int points) => points >= 2000 ? points / 1000 + 1 : 2;

    protected override void Start()
    {
        if (!content || blockTemplate == null) return;
        int blocks = BlocksFor(Prefs.GetInt(Constants.XP_LEVEL, 0));
        content!.sizeDelta = new Vector2(content.sizeDelta.X, blocks * blockHeight);
        content.anchoredPosition = Vector2.Zero;
        for (int i = 0; i < blocks; i++)
        {
            var block = blockTemplate.Create(parent: content.transform);
            block.transform.SetAsFirstSibling();
            foreach (var text in block.GetComponentsInChildren<Text>(true))
                text.text = (numbered++).ToString(CultureInfo.InvariantCulture);
            var rt = block.rectTransform;
            // Blocks stack upwards from the content's bottom edge.
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -(blockHeight * 0.5f + blockHeight * i));
            foreach (var image in block.GetComponentsInChildren<Image>(true)) markerImages.Add(image);
            foreach (var text in block.GetComponentsInChildren<Text>(true))
                if (text.transform.parent is RectTransform marker) markers.Add(marker);
        }
    }

    /// <summary>Glides the mini picture to the left of its place, one step each frame.</summary>
    public void MoveCharacterToNewLevel() => StartCoroutine(MoveCharacter());

    private IEnumerator MoveCharacter()
    {
        var end = new WaitForEndOfFrame();
        while (miniPlayer && MathF.Abs(miniPlayer!.localPosition.X + 50f) > 0.01f)
        {
            var p = miniPlayer.localPosition;
            miniPlayer.localPosition = new Vector3(p.X + (-50f - p.X) * 0.1f, 0, 0);
            yield return end;
        }
        if (miniPlayer) miniPlayer!.localPosition = new Vector3(-50f, 0, 0);
    }
}
