using System.Globalization;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
}

/// <summary>Which stand-in network an advert came from: its name in the corner and its colour.</summary>
public sealed record HouseAdLook(string network, Color32 colour);

/// <summary>A banner the screen keeps along the bottom while it wants to be seen.</summary>
public interface IHouseBanner
{
    bool Visible { get; }
    HouseAdLook BannerLook { get; }
}

/// <summary>
/// The full-screen house advert of the stand-in networks, above everything and kept across scene
/// loads. An interstitial offers its close button after <see cref="CloseButtonSeconds"/>; a rewarded
/// video counts down <see cref="RewardSeconds"/> and counts as watched only when the countdown ends,
/// and it may be closed at any time (early, it pays nothing). The back key closes whatever may be
/// closed and is otherwise held by the advert. While it is up it covers the screen (<see cref="ScreenCover"/>):
/// no touch or key reaches the scene beneath and game time stands still. The owning network hears
/// of the end through the callback given to <see cref="Present"/>, on the main thread.
/// </summary>
public sealed partial class HouseAdScreen : Behaviour
{
    public const int SortingOrder = 1000;
    public const float CloseButtonSeconds = 2f;
    public const float RewardSeconds = 5f;
    public const string WatchText = "Watch to the end for your reward";
    public const string EarnedText = "Reward earned! Close to collect it.";

    public static HouseAdScreen? instance;

    public GameObject? advert;
    public Image? backdrop;
    public Text? networkText, headline, subline, rewardText, countdownNumber;
    public Image? picture, badge, countdownRing;
    public GameObject? closeButton, countdown, rays;
    public GameObject? bannerStrip;
    public Image? bannerBackdrop;
    public Text? bannerText;

    private Action<bool>? finished;
    private IHouseBanner? banner;
    private float shownFor;
    private static int nextAdvert;

    public bool IsShowing => finished != null;
    public HouseAdKind Kind { get; private set; }
    public HouseAdLook? Look { get; private set; }
    /// <summary>Rewarded videos: the countdown has run out.</summary>
    public bool Watched { get; private set; }
    public bool CanClose => IsShowing && (Kind == HouseAdKind.RewardedVideo || shownFor >= CloseButtonSeconds);
    public float SecondsLeft => Kind == HouseAdKind.RewardedVideo ? Math.Max(0f, RewardSeconds - shownFor) : 0f;
    public bool BannerShown => bannerStrip && bannerStrip!.activeSelf;

    /// <summary>Shows an advert (the next of the house's own, unless <paramref name="content"/> names one); a second one while one is up is refused at once as closed unwatched.</summary>
    public static void Present(HouseAdKind kind, HouseAdLook look, Action<bool> onFinished, HouseAdvert? content = null)
    {
        var screen = Ensure();
        if (screen.IsShowing)
        {
            Log.Warn("an advert is on screen already; the next one is dropped");
            onFinished(false);
            return;
        }
        screen.Begin(kind, look, onFinished, content);
    }

    public static void ShowBanner(IHouseBanner b) => Ensure().banner = b;

    public static void ForgetBanner(IHouseBanner b)
    {
        if (instance && ReferenceEquals(instance!.banner, b)) instance.banner = null;
    }

    private static HouseAdScreen Ensure()
    {
        if (instance) return instance!;
        instance = Build();
        return instance;
    }

    private void Begin(HouseAdKind kind, HouseAdLook look, Action<bool> onFinished, HouseAdvert? content)
    {
        Kind = kind;
        Look = look;
        Watched = false;
        shownFor = 0f;
        finished = onFinished;
        Fill(content ?? HouseAdverts.All[nextAdvert++ % HouseAdverts.All.Length], look);
        if (countdown) countdown!.SetActive(kind == HouseAdKind.RewardedVideo);
        if (rewardText) rewardText!.gameObject.SetActive(kind == HouseAdKind.RewardedVideo);
        Refresh();
        advert!.SetActive(true);
        ScreenCover.Raise(this);
        BackKey.Opened(this, OnBackKey);
    }

    protected override void Update()
    {
        if (bannerStrip)
        {
            bool show = banner != null && banner.Visible && !IsShowing;
            if (show && bannerBackdrop) bannerBackdrop!.color = banner!.BannerLook.colour;
            if (bannerStrip!.activeSelf != show) bannerStrip.SetActive(show);
        }
        if (!IsShowing) return;
        shownFor += Time.unscaledDeltaTime;
        if (Kind == HouseAdKind.RewardedVideo && shownFor >= RewardSeconds) Watched = true;
        if (rays) rays!.transform.localRotation += 12f * Time.unscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        if (closeButton) closeButton!.SetActive(CanClose);
        if (Kind != HouseAdKind.RewardedVideo) return;
        if (countdownNumber) countdownNumber!.text = ((int)MathF.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture);
        if (countdownRing) countdownRing!.fillAmount = SecondsLeft / RewardSeconds;
        if (rewardText) rewardText!.text = Watched ? EarnedText : WatchText;
    }

    public void OnButton_Close()
    {
        if (!CanClose) return;
        BackKey.Closed(this);
        End();
    }

    private void OnBackKey()
    {
        // Until the close button shows, the advert holds on to the key.
        if (!CanClose)
        {
            BackKey.Opened(this, OnBackKey);
            return;
        }
        End();
    }

    private void End()
    {
        var done = finished;
        finished = null;
        if (advert) advert!.SetActive(false);
        ScreenCover.Lower(this);
        done?.Invoke(Kind == HouseAdKind.RewardedVideo && Watched);
    }

    private void Fill(HouseAdvert ad, HouseAdLook look)
    {
        if (backdrop) backdrop!.sprite = AdArt.Backdrop(look.colour);
        if (badge) badge!.sprite = HudArt.Pill(Ink.Darker(look.colour, 0.3f));
        if (networkText) networkText!.text = look.network;
        if (headline) headline!.text = ad.headline;
        if (subline) subline!.text = ad.subline;
        if (picture) picture!.sprite = ad.picture();
    }
}
