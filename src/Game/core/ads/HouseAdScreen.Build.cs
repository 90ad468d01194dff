/*
 * Builds the advert screen once as a tree of UI nodes and stores in the screen's fields those that
 * change later. Two branches hang from one canvas that outlives scene changes: the full-screen
 * advert and the banner strip. Both start inactive while the root stays active, so either can be
 * shown without the other. Offsets run right and down from the anchor, so a negative y at the
 * bottom edge moves a node up.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public sealed partial class HouseAdScreen
{
    /// <summary>Top left, where a room shows only its level star, so a hurried second tap lands on nothing.</summary>
    public static readonly Vector2 CloseButtonCentre = new(24 + 48, 24 + 48);
    /// <summary>
    /// The strip's pet is 90 high, which leaves 10 above and below it.
    /// </summary>
    private const int BannerHeight = 110;

    /// <summary>The advert's screen: backdrop, corner badge, the pet's portrait with rays, texts, countdown and close button.</summary>
    private static HouseAdScreen Build()
    {
        var root = new GameObject("HouseAdScreen", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        // Added before the children, because the steps below fill its fields and the close button
        // binds to its method.
        var screen = root.AddComponent<HouseAdScreen>();

        var advert = UiKit.Node(root.transform, "Advert");
        screen.advert = advert;
        screen.backdrop = advert.AddComponent<Image>();
        screen.backdrop.raycastTarget = true; // nothing behind the advert takes a touch
        advert.AddComponent<TouchBlocker>();

        // Laid out upright; on a landscape screen the picture and its words are shown smaller, upright in
        // the middle, while the badge, the countdown and the close button keep to the corners.
        var frame = UiKit.Node(advert.transform, "Frame", UiKit.Centre, Vector2.Zero, new Vector2(CanvasSpace.ShortSide, CanvasSpace.LongSide), UiKit.Centre).transform;
        frame.gameObject.AddComponent<UprightFrame>();

        // The close button covers x 24 to 120, so the badge starts 20 past it at 140 and ends at
        // 224; the network's name follows at 236. Moving one means moving the others.
        var badge = UiKit.Node(advert.transform, "Badge", UiKit.TopLeft, new Vector2(140, 44), new Vector2(84, 46));
        // The 46 repeats the badge's height above, so change the two together.
        screen.badge = UiKit.Sliced(badge, HudArt.Pill(AdArt.FirstNetworkColour), HudArt.PillBorder, 46f / 96f);
        UiKit.Label(badge.transform, "Word", "Ad", 26, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, -3), new Vector2(64, 34), outline: true);
        screen.networkText = UiKit.Label(advert.transform, "Network", "", 26, Color32.white, TextAnchor.MiddleLeft,
            UiKit.TopLeft, new Vector2(236, 48), new Vector2(300, 40), outline: true);

        // Rays and portrait share the centre (0, -170); at 700 against 400 the rays reach 150
        // beyond the portrait on each side.
        screen.rays = UiKit.Picture(frame, "Rays", AdArt.Rays(), UiKit.Centre, new Vector2(0, -170), new Vector2(700, 700)).gameObject;
        UiKit.Picture(frame, "Pet", AdArt.PetPortrait(), UiKit.Centre, new Vector2(0, -170), new Vector2(400, 400));
        // Starts without a sprite and overlaps the portrait's lower right corner. Keeping the
        // aspect fits a sprite of any shape inside the 150 square instead of stretching it.
        screen.picture = UiKit.Picture(frame, "Picture", null, UiKit.Centre, new Vector2(150, -30), new Vector2(150, 150));
        screen.picture.preserveAspect = true;

        screen.headline = UiKit.Label(frame, "Headline", "", 62, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, 150), new Vector2(660, 100), outline: true);
        screen.subline = UiKit.Label(frame, "Subline", "", 36, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, 240), new Vector2(620, 100), outline: true);
        screen.rewardText = UiKit.Label(frame, "Reward", WatchText, 34, HudArt.Gold, TextAnchor.MiddleCenter,
            UiKit.Bottom, new Vector2(0, -150), new Vector2(660, 80), outline: true);

        var countdown = UiKit.Node(advert.transform, "Countdown", UiKit.TopRight, new Vector2(-24, 24), new Vector2(96, 96));
        UiKit.Picture(countdown.transform, "Disc", AdArt.CountdownDisc(), UiKit.Centre, Vector2.Zero, new Vector2(96, 96));
        var ring = UiKit.Picture(countdown.transform, "Ring", AdArt.CountdownRing(), UiKit.Centre, Vector2.Zero, new Vector2(96, 96));
        // A radial fill lets the ring be drawn as an arc measured from twelve o'clock, so the
        // countdown can change its length without a new picture.
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillOrigin = (int)Image.Origin360.Top;
        screen.countdownRing = ring;
        screen.countdownNumber = UiKit.Label(countdown.transform, "Seconds", "5", 40, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Centre, new Vector2(0, -2), new Vector2(70, 60), outline: true);
        screen.countdown = countdown;

        // The centre pivot makes CloseButtonCentre the middle of the button: 72 less half of 96
        // leaves a 24 margin, matching the countdown in the opposite corner.
        screen.closeButton = UiKit.Button(advert.transform, "Close", HudIcons.Close(), UiKit.TopLeft, CloseButtonCentre,
            new Vector2(96, 96), screen.OnButton_Close, UiKit.Centre).gameObject;
        advert.SetActive(false);

        var strip = UiKit.Node(root.transform, "Banner", UiKit.Bottom, Vector2.Zero, new Vector2(720, BannerHeight));
        screen.bannerBackdrop = strip.AddComponent<Image>();
        screen.bannerBackdrop.color = AdArt.FirstNetworkColour;
        UiKit.Picture(strip.transform, "Pet", AdArt.PetPortrait(), UiKit.Left, new Vector2(16, 0), new Vector2(90, 90));
        // The portrait ends at x 106, so the words start at 124 and, being 560 wide, stop at 684
        // within the strip's 720.
        screen.bannerText = UiKit.Label(strip.transform, "Text", "Visit the house's potion cabinet!", 32, Color32.white, TextAnchor.MiddleLeft,
            UiKit.Left, new Vector2(124, 0), new Vector2(560, 80), outline: true);
        UiKit.Label(strip.transform, "Ad", "Ad", 22, Color32.white, TextAnchor.UpperRight, UiKit.TopRight, new Vector2(-10, 6), new Vector2(60, 30));
        strip.SetActive(false);
        screen.bannerStrip = strip;
        return screen;
    }
}
