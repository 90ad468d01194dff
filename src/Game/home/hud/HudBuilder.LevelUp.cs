/*
 * Builds the HUD's three level-up panels: the scrolling trail of levels, the level-completed card
 * and the coin reward. Each Build method creates its nodes in drawing order, stores the parts that
 * change later in the UIButtonHandler, and leaves its panel inactive, so nothing shows until it is
 * activated. The trail's dots and markers share Corner, which keeps them on one curve. The
 * completed card's intro clip finds its targets by node path, so the names given while building
 * and the paths in LevelCompletedIntro must agree.
 */
using System.Globalization;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public static partial class HudBuilder
{
    public const float MarkerSize = 104;
    /// <summary>
    /// Vertical distance between two levels. It exceeds MarkerSize by 66, which leaves room for the
    /// dots between the markers.
    /// </summary>
    public const float MarkerStep = 170;
    public const float StripWidth = 600, StripHeight = 980;

    /// <summary>The winding trail of levels 0 (bottom) to 60 (top) with the pet's mini picture on it.</summary>
    private static void BuildLevelStrip(UIButtonHandler hud, Transform parent)
    {
        var panel = UiKit.Node(parent, "XpLevelPanel");
        panel.AddComponent<Image>().sprite = StripBackground();
        UiKit.Label(panel.transform, "Title", "Level up!", 64, Color32.white, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 70), new Vector2(600, 90), outline: true);

        var view = UiKit.Node(panel.transform, "Strip", UiKit.Top, new Vector2(0, 200), new Vector2(StripWidth, StripHeight));
        // The image has alpha 0 and draws nothing; it gives the strip a surface that can receive
        // drags between the markers.
        view.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        // Clips the content to the view: the trail is many times taller than the 980 px that show.
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // One step for each level including 0, plus 160 px for the ends. With 60 as the top level
        // that is 61 * 170 + 160 = 10530.
        float height = (UIButtonHandler.MaxLevel + 1) * MarkerStep + 160;
        var content = UiKit.Node(view.transform, "Content", UiKit.Top, Vector2.Zero, new Vector2(StripWidth, height));
        scroll.content = content.rectTransform;
        hud._sr = scroll;
        hud.stripMask = view.rectTransform;

        // The dotted trail goes first so the markers sit on top of it.
        for (int level = 0; level < UIButtonHandler.MaxLevel; level++)
            for (int d = 1; d < 4; d++)
            {
                // Three dots divide the stretch between two markers at 1/4, 1/2 and 3/4. The outer
                // loop stops before MaxLevel because each pass also needs the corner of level + 1.
                var p = Vector2.Lerp(Corner(level, height), Corner(level + 1, height), d / 4f);
                UiKit.Picture(content.transform, "Dot", ItemIcons.TrailDot(), UiKit.TopLeft, p, new Vector2(18, 18), UiKit.Centre);
            }
        // Filled in ascending order from level 0, so an index in this list is the level number
        // itself. Skipping or reordering a marker would break that.
        hud.levels = new List<RectTransform>();
        for (int level = 0; level <= UIButtonHandler.MaxLevel; level++)
        {
            // The marker is placed by its centre, as the dots are, so the trail runs through the
            // middle of it.
            var marker = UiKit.Picture(content.transform, "Level" + level, ItemIcons.LevelMarker(true), UiKit.TopLeft, Corner(level, height),
                new Vector2(MarkerSize, MarkerSize), UiKit.Centre);
            UiKit.Label(marker.transform, "Number", level.ToString(CultureInfo.InvariantCulture), 38, Color32.white, TextAnchor.MiddleCenter,
                UiKit.Centre, new Vector2(0, -2), new Vector2(80, 50), outline: true);
            // The locked look is a child of the same size added after the number, so it covers
            // both marker and number while active. Every level starts out locked here, whatever
            // the player has reached.
            var locked = UiKit.Picture(marker.transform, "Lock", ItemIcons.LevelMarker(false), UiKit.Centre, Vector2.Zero, new Vector2(MarkerSize, MarkerSize));
            UiKit.Picture(locked.transform, "Padlock", HudArt.Lock(), UiKit.Centre, new Vector2(0, -2), new Vector2(50, 58));
            hud.levels.Add(marker.rectTransform);
        }
        // Parented to the content so that it scrolls with the trail, and added last so that it
        // stands over the markers. The centre is only a starting place; no level is read here.
        var mini = UiKit.Picture(content.transform, "MiniPlayer", ItemIcons.MiniPlayer(), UiKit.Centre, Vector2.Zero, new Vector2(100, 110));
        hud.miniPlayer = mini.rectTransform;
        panel.SetActive(false);
        hud.xpLevelPanel = panel;
    }

    /// <summary>Where a level's marker sits in the strip's content: rising from the bottom, swinging left and right.</summary>
    private static Vector2 Corner(int level, float contentHeight) =>
        new(StripWidth / 2 + 190 * MathF.Sin(level * 0.85f), contentHeight - 110 - level * MarkerStep);

    /// <summary>The panel that names the completed level and what the new one unlocks.</summary>
    private static void BuildLevelCompleted(UIButtonHandler hud, Transform parent)
    {
        var panel = UiKit.Node(parent, "LevelCompletedPanel");
        UiKit.Backdrop(panel.transform);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, new Vector2(0, 30), new Vector2(620, 820));
        UiKit.Picture(card.transform, "Rays", HudArt.Rays(), UiKit.Top, new Vector2(0, -150), new Vector2(360, 360));
        UiKit.Picture(card.transform, "Star", HudArt.LevelStar(), UiKit.Top, new Vector2(0, -90), new Vector2(200, 200));
        // The "0" is a placeholder; the label is kept in the HUD so that the completed level can
        // be written over the star.
        hud.textLevelCompletedLevel = UiKit.Label(card.transform, "Level", "0", 64, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, -26), new Vector2(140, 80), outline: true);
        UiKit.Label(card.transform, "Completed", "Level completed!", 46, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 120), new Vector2(560, 64));
        // Fills the space of the rows when the new level brings nothing new.
        var cheer = UiKit.Node(card.transform, "Cheer", UiKit.Top, new Vector2(0, 200), new Vector2(520, 420));
        UiKit.Picture(cheer.transform, "Pet", ItemIcons.MiniPlayer(), UiKit.Top, new Vector2(0, 20), new Vector2(220, 242));
        UiKit.Label(cheer.transform, "Text", "Your pet is growing up!", 36, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 290), new Vector2(500, 60));
        hud.levelCompletedCheer = cheer;
        hud.textYouHaveUnlocked = UiKit.Label(card.transform, "YouHaveUnlocked", "You have unlocked:", 32, HudArt.BrownSoft,
            TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 196), new Vector2(520, 46)).gameObject;
        for (int i = 0; i < UIButtonHandler.RowsOfUnlocks; i++)
        {
            // Rows are 112 tall and 124 apart: row 0 starts at 256 and row 2 at 504, ending at
            // 616, above the Continue button that begins at 680. The name "Row" + i is also the
            // path by which the intro clip finds the row.
            var row = UiKit.Node(card.transform, "Row" + i, UiKit.Top, new Vector2(0, 256 + i * 124), new Vector2(520, 112));
            UiKit.Sliced(row, UnlockRowCard(), 28).raycastTarget = false;
            // Picture and name start empty and are stored under the row's index, so both arrays
            // need at least RowsOfUnlocks places.
            hud.imageUnlockedItem[i] = UiKit.Picture(row.transform, "Picture", null, UiKit.Left, new Vector2(16, 0), new Vector2(92, 92));
            hud.textUnlockedItem[i] = UiKit.Label(row.transform, "Name", "", 32, UiKit.TextBrown, TextAnchor.MiddleLeft,
                UiKit.Left, new Vector2(126, 0), new Vector2(380, 80));
        }
        UiKit.Pill(card.transform, "Continue", "Continue", HudArt.Green, UiKit.Bottom, new Vector2(0, -40), new Vector2(300, 100), hud.OnButton_CloseCompleteXpLevel);

        hud.inventoryList = Catalogues.Furniture;
        hud.inventoryWardrobeList = Catalogues.Wardrobe;
        hud.unlockRows.UseGroupPictures();

        panel.AddComponent<AudioSource>();
        // Must sit on the same object as the Animator, since the clip's events call PlaySound on
        // that object's components.
        panel.AddComponent<LevelCompletePanel>();
        panel.AddComponent<Animator>().controller = LevelCompletedIntro();
        panel.SetActive(false);
        hud.levelCompletedPanel = panel;
    }

    /// <summary>The coin reward after the level-up, single or doubled by a video.</summary>
    private static void BuildCoinReward(UIButtonHandler hud, Transform parent)
    {
        var panel = UiKit.Node(parent, "CoinsRewardPanel");
        UiKit.Backdrop(panel.transform);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600, 640));
        UiKit.Label(card.transform, "Title", "Your reward", 48, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 34), new Vector2(500, 70));
        UiKit.Picture(card.transform, "Rays", HudArt.Rays(), UiKit.Top, new Vector2(0, 90), new Vector2(320, 320));
        UiKit.Picture(card.transform, "Coin", HudArt.Coin(), UiKit.Top, new Vector2(0, 160), new Vector2(180, 180));

        var single = UiKit.Node(card.transform, "SingleCoins");
        // The single and doubled amounts use the same place on the card, so just one of the two
        // nodes should be active at a time.
        hud.textSingleCoinsValue = RewardAmount(single.transform);
        UiKit.Pill(single.transform, "Double", "Double it!", HudArt.Orange, UiKit.Bottom, new Vector2(-140, -44), new Vector2(250, 100), hud.OnButton_RewardDoubleCoins);
        UiKit.Pill(single.transform, "Collect", "Collect", HudArt.Green, UiKit.Bottom, new Vector2(140, -44), new Vector2(250, 100), hud.OnButton_CloseCoinsReward);

        var doubled = UiKit.Node(card.transform, "DoubleCoins");
        hud.textDoubleCoinsValue = RewardAmount(doubled.transform);
        // Both Collect buttons call the same handler, so it has to work for the single and the
        // doubled reward alike.
        UiKit.Pill(doubled.transform, "Collect", "Collect", HudArt.Green, UiKit.Bottom, new Vector2(0, -44), new Vector2(300, 100), hud.OnButton_CloseCoinsReward);
        // The panel starts on the single amount, the state that offers the doubling.
        doubled.SetActive(false);

        hud.panelSingleCoins = single;
        hud.panelDoubleCoins = doubled;
        panel.SetActive(false);
        hud.panelCoinsReward = panel;
    }

    /// <summary>
    /// Shared by both nodes so that the amount keeps its place and style when the panel changes
    /// from single to doubled.
    /// </summary>
    private static Text RewardAmount(Transform parent) =>
        UiKit.Label(parent, "Amount", "0", 72, HudArt.GoldDeep, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 360), new Vector2(400, 100), outline: false);

    /// <summary>The completed panel grows in and rings once for each row it lists.</summary>
    private static AnimatorController LevelCompletedIntro()
    {
        // The card overshoots to 1.05 before it settles at 1. Each row is held at scale 0 by its
        // second key, then grows for 0.2 s, 0.3 s after the row before; its sound event comes 0.05
        // s into that growth. Row 1, for example, grows from 0.85 to 1.05 and its event is at 0.9.
        // Move a row's keys and its event together.
        var clip = new ClipBuilder("LevelCompletedIntro", 1.6f)
            .Smooth()
            .Scale("Card", (0, 0.5f), (0.3f, 1.05f), (0.42f, 1f))
            .Scale("Card/Row0", (0, 0f), (0.55f, 0f), (0.75f, 1f))
            .Scale("Card/Row1", (0, 0f), (0.85f, 0f), (1.05f, 1f))
            .Scale("Card/Row2", (0, 0f), (1.15f, 0f), (1.35f, 1f))
            .Event(0.6f, nameof(LevelCompletePanel.PlaySound))
            .Event(0.9f, nameof(LevelCompletePanel.PlaySound))
            .Event(1.2f, nameof(LevelCompletePanel.PlaySound))
            .Build();
        return new AnimatorControllerBuilder("LevelCompletedPanel").State("Intro", clip).Build();
    }

    private static Texture StripBackground() => HudArt.Get("strip-sky", () =>
    {
        var s = new Sketch(90, 160, 1);
        s.Rect(0, 0, 90, 160, s.VGrad(0, 160, Ink.Hex("#6ec6ff"), Ink.Hex("#b8f0a0")));
        return s.image;
    });

    /// <summary>
    /// The corners reach 26 px in (inset 2 plus radius 24), within the border of 28 that the rows
    /// slice with, so stretching a row leaves its corners undistorted.
    /// </summary>
    private static Texture UnlockRowCard() => HudArt.Get("unlock-row", () =>
    {
        var s = new Sketch(96, 96, 1);
        s.RoundRect(2, 2, 92, 92, 24, Ink.Hex("#fdebd0"));
        s.RoundRectLine(2, 2, 92, 92, 24, 3, Ink.Alpha(HudArt.Orange, 180));
        return s.image;
    });
}
