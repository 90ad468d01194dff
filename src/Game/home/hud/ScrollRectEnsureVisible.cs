using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The levels map's scroll view: centred on the pet's level when it starts, with the pet's mini
/// picture standing on that marker, the passed levels unlocked, and a background that follows at
/// half the scroll. A drag stops a gliding focus.
/// </summary>
public class ScrollRectEnsureVisible : Behaviour
{
    /// <summary>How far above a marker's centre the mini picture stands.</summary>
    public const float MiniPlayerAbove = 30f;

    public List<RectTransform> levels = new();
    public RectTransform? miniPlayer;
    public RectTransform? maskTransform;
    public ScrollRect? paralax;
    public float AnimTime = 0.01f;
    public float tolerance = 0.01f;
    public bool canUpdateScroll = true;
    public bool Log = true;

    private ScrollRect? scrollRect;
    private RectTransform? content;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        content = scrollRect?.content;
    }

    protected override void Start()
    {
        int level = Math.Max(0, Prefs.GetInt(Constants.XP_LEVEL, 0) / 100);
        if (level < levels.Count && levels[level]) CenterOnItem(levels[level], true);
        for (int i = 0; i <= level && i < levels.Count; i++)
            if (levels[i] && levels[i].childCount > 1) levels[i].GetChild(1).gameObject.SetActive(false);
    }

    public void CenterOnItem(RectTransform target, bool iscalledFromStart)
    {
        if (!scrollRect || !content || !maskTransform) return;
        var n = ScrollFocus.Of(target, content!, maskTransform!.size);
        if (Log) PetHouse.Engine.Log.Info($"levels map: centring on {target.gameObject.name} at {target.pivotPoint}, content {content!.size}, view {maskTransform.size}, position {n}");
        if (iscalledFromStart) scrollRect!.normalizedPosition = n;
        else StartCoroutine(Focus(n));
        PlaceMiniPlayer(target);
    }

    private IEnumerator Focus(Vector2 n)
    {
        var wait = new WaitForSecondsRealtime(AnimTime);
        while (scrollRect && MathF.Abs(scrollRect!.normalizedPosition.Y - n.Y) > tolerance && canUpdateScroll)
        {
            scrollRect.normalizedPosition = new Vector2(n.X, Lerp(scrollRect.normalizedPosition.Y, n.Y, 0.05f));
            yield return wait;
        }
    }

    private void PlaceMiniPlayer(RectTransform marker)
    {
        if (!miniPlayer || !content) return;
        UiPlacement.Reparent(miniPlayer!, marker, keepPlaceOnCanvas: false);
        miniPlayer!.anchoredPosition = new Vector2(0, -MiniPlayerAbove);
        UiPlacement.Reparent(miniPlayer, content!, keepPlaceOnCanvas: true);
    }

    protected override void Update()
    {
        // The drag is the map's own, so the interface's touches count here.
        if (Input.Touches.Count > 0)
        {
            var phase = Input.Touches[0].phase;
            if (phase == TouchPhase.Began) canUpdateScroll = false;
            else if (phase is TouchPhase.Ended or TouchPhase.Canceled) canUpdateScroll = true;
        }
        if (paralax && scrollRect) paralax!.normalizedPosition = scrollRect!.normalizedPosition / 2f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
