/*
 * Builds the settings drawer and the two panels reached from it, information and leaving. One
 * table describes the drawer's buttons, and the card's height and each button's place follow from
 * it. The HUD's sound and music pictures are set first because the table reads them. As with the
 * other windows, the HUD keeps the panels and the buttons call its handlers.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public static partial class HudBuilder
{
    /// <summary>
    /// Shown in a box of 540 by 360 at size 30, above the store links and the version line, so
    /// longer words need more room there.
    /// </summary>
    public const string InfoText =
        "Feed your pet in the kitchen, wash it in the bathroom, put it to bed when it is sleepy and play with it " +
        "everywhere. The bars at the bottom show how each room makes it feel.\n\n" +
        "Caring earns experience and coins; coins unlock rooms, potions and props.";

    /// <summary>The drawer under the gear, and the information and exit panels it opens.</summary>
    private static void BuildSettings(UIButtonHandler hud, Transform parent)
    {
        // These must be set before the table below, which uses the "on" pictures. The saved
        // setting is not read here, so both buttons begin as "on".
        hud.spriteSoundOn = HudIcons.SoundOn();
        hud.spriteSoundOff = HudIcons.SoundOff();
        hud.spriteMusicOn = HudIcons.MusicOn();
        hud.spriteMusicOff = HudIcons.MusicOff();

        // The order here is the order from top to bottom. A new entry lengthens the drawer by one
        // step without other changes.
        var entries = new (string name, Texture picture, Action press)[]
        {
            ("SoundButton", hud.spriteSoundOn, hud.OnButton_Sound),
            ("MusicButton", hud.spriteMusicOn, hud.OnButton_Music),
            ("InfoButton", HudIcons.Info(), hud.OnButton_Info),
            ("RateButton", HudIcons.Rate(), hud.OnButton_Rate),
            ("MoreAppsButton", HudIcons.MoreApps(), hud.OnButton_MoreApps),
            ("PrivacyButton", HudIcons.Privacy(), hud.OnButton_PrivacyPolicy),
            ("ExitButton", HudIcons.Exit(), hud.OnButton_Exit),
        };
        const float step = 92, buttonSize = 88;
        var window = UiKit.AnimatedPanel(parent, "SettingsPanel", PanelAnimations.Drawer, dimBehind: false, out var panel);
        hud.settingsPanel = panel;
        // Seven entries give 7 * 92 + 28 = 672 px. The last button starts at 14 + 6 * 92 = 566 and
        // ends at 654, inside the card.
        var card = UiKit.Card(window.transform, "Drawer", UiKit.TopRight, new Vector2(-10, 110), new Vector2(124, entries.Length * step + 28));
        // Scaling works about the pivot. Dividing by the canvas size turns 64 px from the right
        // and 64 px of height into fractions, so the drawer grows from its corner by the gear
        // instead of the screen's middle.
        window.rectTransform.pivot = new Vector2(1f - 64f / CanvasSpace.Width, 64f / CanvasSpace.Height);
        for (int i = 0; i < entries.Length; i++)
        {
            var (name, picture, press) = entries[i];
            var b = UiKit.Button(card.transform, name, picture, UiKit.Top, new Vector2(0, 14 + i * step), new Vector2(buttonSize, buttonSize), press);
            // Only sound and music are kept, since these two have on and off pictures to change
            // between. They are found by name, so renaming them in the table means renaming them
            // here.
            if (name == "SoundButton") hud.soundButton = b.gameObject;
            if (name == "MusicButton") hud.musicButton = b.gameObject;
        }

        var info = UiKit.AnimatedPanel(parent, "InfoPanel", PanelAnimations.Drawer, dimBehind: true, out var infoPanel);
        hud.infoPanel = infoPanel;
        // Tall enough for the store links below the words.
        var infoCard = UiKit.Card(info.transform, "Card", UiKit.Centre, new Vector2(0, 0), new Vector2(600, 800));
        UiKit.Label(infoCard.transform, "Title", Application.productName, 52, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 40), new Vector2(500, 70));
        UiKit.Picture(infoCard.transform, "Pet", ItemIcons.MiniPlayer(), UiKit.Top, new Vector2(0, 118), new Vector2(120, 132));
        UiKit.Label(infoCard.transform, "Text", InfoText, 30, UiKit.TextBrown, TextAnchor.UpperCenter,
            UiKit.Top, new Vector2(0, 262), new Vector2(540, 360));
        UiKit.Label(infoCard.transform, "Version", "Version " + Application.version, 22, HudArt.BrownSoft, TextAnchor.MiddleCenter,
            UiKit.Bottom, new Vector2(0, -30), new Vector2(400, 30));
        BuildStoreLinks(infoCard.transform);
        // The same handler opens this panel from the drawer and closes it here, so it has to act
        // as a toggle.
        UiKit.Button(infoCard.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(24, -24), new Vector2(84, 84), hud.OnButton_Info);

        var exit = UiKit.AnimatedPanel(parent, "ExitPanel", PanelAnimations.Drawer, dimBehind: true, out var exitPanel);
        hud.exitPanel = exitPanel;
        var exitCard = UiKit.Card(exit.transform, "Card", UiKit.Centre, new Vector2(0, 0), new Vector2(580, 420));
        UiKit.Picture(exitCard.transform, "Pet", ItemIcons.MiniPlayer(), UiKit.Top, new Vector2(0, -70), new Vector2(130, 143));
        UiKit.Label(exitCard.transform, "Question", "Leaving already?\nYour pet will miss you!", 36, UiKit.TextBrown, TextAnchor.MiddleCenter,
            UiKit.Top, new Vector2(0, 100), new Vector2(500, 130));
        UiKit.Pill(exitCard.transform, "Yes", "Leave", HudArt.Red, UiKit.Bottom, new Vector2(-128, -50), new Vector2(220, 100), hud.OnButton_ExitYes);
        UiKit.Pill(exitCard.transform, "No", "Stay", HudArt.Green, UiKit.Bottom, new Vector2(128, -50), new Vector2(220, 100), hud.OnButton_ExitNo);
    }
}
