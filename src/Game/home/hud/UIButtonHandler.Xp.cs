using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    public const int MaxLevel = 60;
    /// <summary>Where the mini picture rests over its marker, in canvas pixels (y grows downwards).</summary>
    public static readonly Vector2 MiniPlayerRest = new(0, -60);

    public Image? imageXpBarFill;
    public Text? textXpLevel;
    public GameObject? xpLevelPanel;
    public Image? imageXpFade;
    public ScrollRect? _sr;
    public RectTransform? _content;
    /// <summary>The visible window of the level strip.</summary>
    public RectTransform? stripMask;
    /// <summary>One marker per level, 0 to 60; child 1 of each is its lock.</summary>
    public List<RectTransform> levels = new();
    public RectTransform? miniPlayer;

    public float AnimTime = 0.01f;
    public float tolerance = 0.01f;
    public bool canUpdateScroll = true;

    private static readonly WaitForSeconds fillStep = new(0.01f);
    private Routine? fillRoutine;
    // A gain that raised the level and whose bar has not finished yet; kept across later gains.
    private bool levelCrossingPending;

    internal bool xpLevelPanelShown => xpLevelPanel && xpLevelPanel!.activeSelf;
    internal bool levelCompletedPanelShown => levelCompletedPanel && levelCompletedPanel!.activeSelf;

    private static XpLevel? Xp => XpLevel.instance ? XpLevel.instance : null;
    private static int CurrentLevel => Xp?.GetXpLevel() ?? 0;
    private static float CurrentFill => Xp?.GetXpValue() ?? 0f;

    private GameObject? XpBar => imageXpBarFill ? imageXpBarFill!.transform.parent?.gameObject : null;

    private void ShowExperience()
    {
        if (imageXpBarFill) imageXpBarFill!.fillAmount = CurrentFill;
        SetLevelText(CurrentLevel);
    }

    private void SetLevelText(int level)
    {
        if (textXpLevel) textXpLevel!.text = level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Runs the bar to the new experience after a gain. The level before this gain and after it are
    /// read now, so a crossing is remembered even when another gain restarts the run before it ends.
    /// </summary>
    public void RefreshXp()
    {
        var xp = Xp;
        if (xp == null) return;
        if (xp.xpLevel < xp.GetXpLevel())
        {
            levelCrossingPending = true;
            MarkLevelUpDue();
        }
        StopCoroutine(fillRoutine);
        fillRoutine = StartCoroutine(FillBar(xp.GetXpValue()));
        HidePassedLocks();
    }

    private IEnumerator FillBar(float target)
    {
        var bar = imageXpBarFill;
        if (bar)
        {
            if (bar!.fillAmount < target)
            {
                while (bar.fillAmount < target) { StepFill(bar); yield return fillStep; }
            }
            else if (levelCrossingPending)
            {
                while (bar.fillAmount < 1f) { StepFill(bar); yield return fillStep; }
                bar.fillAmount = 0f;
                while (bar.fillAmount < target) { StepFill(bar); yield return fillStep; }
            }
        }
        SetLevelText(CurrentLevel);
        fillRoutine = null;
        if (!levelCrossingPending) yield break;
        levelCrossingPending = false;
        XpNextLevel();
    }

    // Whole hundredths, so a run lands exactly on the stored value.
    private static void StepFill(Image bar) => bar.fillAmount = MathF.Round(bar.fillAmount * 100f + 1f) / 100f;

    private void HidePassedLocks()
    {
        int level = CurrentLevel;
        for (int i = 0; i <= level && i < levels.Count; i++)
        {
            var marker = levels[i];
            if (marker && marker.childCount > 1) marker.GetChild(1).gameObject.SetActive(false);
        }
    }

    private void PlaceMiniPlayerAtStart()
    {
        HidePassedLocks();
        if (!_content && _sr) _content = _sr!.content;
        var marker = MarkerOf(CurrentLevel);
        if (!miniPlayer || marker == null || !_content) return;
        UiPlacement.Reparent(miniPlayer!, marker, keepPlaceOnCanvas: false);
        miniPlayer!.anchoredPosition = MiniPlayerRest;
        UiPlacement.Reparent(miniPlayer, _content!, keepPlaceOnCanvas: true);
        CenterOnItem(marker, false);
        HidePassedLocks();
    }

    private RectTransform? MarkerOf(int level) =>
        level >= 0 && level < levels.Count && levels[level] ? levels[level] : null;

    /// <summary>Centres the level strip on a marker: at once from the HUD's start, else gliding there.</summary>
    public void CenterOnItem(RectTransform target, bool iscalledFromStart)
    {
        if (!_sr || !_content || !stripMask) return;
        var n = StripFocus(target);
        if (iscalledFromStart) _sr!.normalizedPosition = n;
        else StartCoroutine(Focus(n));
    }

    /// <summary>The strip's normalized position that brings the marker into view (1 is the top).</summary>
    internal Vector2 StripFocus(RectTransform target) => ScrollFocus.Of(target, _content!, stripMask!.size);

    private IEnumerator Focus(Vector2 n)
    {
        var wait = new WaitForSecondsRealtime(AnimTime);
        while (_sr && MathF.Abs(_sr!.normalizedPosition.Y - n.Y) > tolerance && canUpdateScroll)
        {
            float y = _sr.normalizedPosition.Y;
            _sr.normalizedPosition = new Vector2(n.X, y + (n.Y - y) * 0.05f);
            yield return wait;
        }
    }

    private IEnumerator GlideMiniPlayer(RectTransform marker)
    {
        if (!miniPlayer || !_content) yield break;
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource && AudioManager.instance)
            audioSource!.PlayOneShot(AudioManager.instance!.levelUpTransition);
        UiPlacement.Reparent(miniPlayer!, marker, keepPlaceOnCanvas: true);
        float slack = tolerance * 100f;
        while (miniPlayer && !Near(miniPlayer!.anchoredPosition, MiniPlayerRest, slack))
        {
            yield return WaitForEndOfFrame.Instance;
            var p = miniPlayer.anchoredPosition;
            miniPlayer.anchoredPosition = new Vector2(p.X + (MiniPlayerRest.X - p.X) * 0.025f, p.Y + (MiniPlayerRest.Y - p.Y) * 0.05f);
        }
        if (miniPlayer && _content) UiPlacement.Reparent(miniPlayer!, _content!, keepPlaceOnCanvas: true);
    }

    private static bool Near(Vector2 p, Vector2 goal, float slack) =>
        MathF.Abs(p.X - goal.X) <= slack && MathF.Abs(p.Y - goal.Y) <= slack;
}
