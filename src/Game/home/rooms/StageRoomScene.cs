/*
 * Assembles the stage scene in code and wires its buttons. Build starts from the shared room with
 * its saxophone prop, adds the StageRoom behaviour and its fade, then fills a column of buttons
 * and points two of the HUD's buttons at the stage's handlers. The performances come from a table:
 * BuildBoard turns each row into a button that passes the row's action to the panel. The panel
 * starts hidden, and the column's performances button toggles it.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The stage scene: the bought saxophone, the ballet, the board of the pet's eighteen performances,
/// the wardrobe and the furniture, with the white fade.
/// </summary>
public static class StageRoomScene
{
    /// <summary>The performance buttons' discs, in turn.</summary>
    public static readonly Color32[] PerformanceColours = { HudArt.Purple, HudArt.Blue, HudArt.Teal, HudArt.Orange, HudArt.Pink, HudArt.Green };

    /// <summary>Each performance's button: what it reads, its picture and the pet's handler.</summary>
    public static readonly (string label, string? instrument, Action<Character> perform)[] Performances =
    {
        ("Trumpet", "trumpet", c => c.On_Trumpet()),
        ("Harp", "harp", c => c.On_Harp()),
        ("Flute", "flute", c => c.On_Flute()),
        ("Guitar", "guitar", c => c.On_Guitar()),
        ("Piano", "piano", c => c.On_Piano()),
        ("Drum 1", "drum", c => c.On_Drum1()),
        ("Drum 2", "drum", c => c.On_Drum2()),
        ("Mixer", "mixer", c => c.On_Mixer()),
        ("Ukulele", "ukulele", c => c.On_Ukulele()),
        ("Xylophone", "xylophone", c => c.On_Xylophone()),
        ("Blues harp", "bluesharp", c => c.On_BluesHarp()),
        ("Harmonica", "harmonica", c => c.On_Harmonica()),
        ("Violin", "violin", c => c.On_Violin()),
        ("Synthesizer", "synthesizer", c => c.On_Synthesizer()),
        ("Saxophone", "saxophone", c => c.On_Saxophone()),
        ("Shaker", "shaker", c => c.On_Shaker()),
        ("Disco", null, c => c.On_Dance1()),
        ("Salsa", null, c => c.On_Dance2()),
    };

    public static RoomParts Build()
    {
        // The callback stores the prop's button in the HUD, which the later lines read back as
        // hud.instrumentButton, so this call has to come first.
        var parts = RoomScenes.WithProp(Constants.STAGEROOM, Constants.SAXOPHONE, HudIcons.Saxophone(), (h, b) => h.instrumentButton = b);
        var hud = parts.hud;
        var stage = new GameObject("StageRoom").AddComponent<StageRoom>();
        stage.imageFade = ActivityRoomScene.Fade();
        // Built before the column because the performances button below binds to the board's
        // toggle.
        var board = BuildBoard(parts);
        stage.buttonDance = ActivityRoomScene.Column(parts, 0, "BalletButton", ActivityIcons.Ballet(), stage.OnButton_Ballet);
        var perform = ActivityRoomScene.Column(parts, 1, "PerformancesButton", ActivityIcons.Performances(), board.OnButton_Toggle);
        stage.buttonWardrobe = ActivityRoomScene.Column(parts, 2, "WardrobeButton", ActivityIcons.Wardrobe(), stage.OnButton_Wardrobe);
        stage.buttonInstrument = hud.instrumentButton;
        // The array takes the references as they are now, so it must follow the assignments above;
        // filled earlier it would hold nulls.
        stage.furnitureHidden = new[] { stage.buttonDance, stage.buttonInstrument, stage.buttonWardrobe, perform };
        ActivityRoomScene.Rebind(hud, hud.instrumentButton, stage.OnButton_Saxophone);
        ActivityRoomScene.Rebind(hud, hud.furnitureButton, stage.OnButton_FurnitureButton, click: false);
        return parts;
    }

    private static PerformancesPanel BuildBoard(RoomParts parts)
    {
        var hud = parts.hud;
        var root = UiKit.Node(parts.canvas.transform, "PerformancesPanel");
        var board = root.AddComponent<PerformancesPanel>();
        // Set by hand while the board is being built, so the static reference is there before the
        // panel is hidden at the end.
        PerformancesPanel.instance = board;
        var backdrop = UiKit.Backdrop(root.transform);
        // A press on the backdrop closes the board as the cross does, but without the button
        // sound.
        backdrop.gameObject.AddComponent<Button>().onClick.AddListener(board.Close);
        var card = UiKit.Card(root.transform, "Card", UiKit.Centre, new Vector2(0, -40), new Vector2(680, 720));
        UiKit.Label(card.transform, "Title", "Perform", 44, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 26), new Vector2(400, 60));
        UiKit.Button(card.transform, "Close", HudIcons.Close(), UiKit.TopRight, new Vector2(18, -18), new Vector2(84, 84), () =>
        {
            hud.PlayButtonSound();
            board.Close();
        });
        var colours = PerformanceColours;
        for (int i = 0; i < Performances.Length; i++)
        {
            // Declared inside the loop, so each button's handler captures its own action; moved
            // outside, all the buttons would perform the last row.
            var (label, instrument, perform) = Performances[i];
            // Five to a row, filled left to right: entry 17 lands in column 2 of row 3, at (290,
            // 548). Eighteen entries make four rows, the last holding three; a fifth row would
            // start at 696 in a card 720 high.
            int col = i % 5, row = i / 5;
            var pos = new Vector2(46 + col * 122, 104 + row * 148);
            // The colours repeat when they run out: with six, entry 7 takes the second one. The
            // node's name is the label without spaces, so "Drum 1" becomes "Drum1".
            var button = UiKit.Button(card.transform, label.Replace(" ", ""), ActivityIcons.PerformanceDisc(colours[i % colours.Length]), UiKit.TopLeft, pos,
                new Vector2(104, 104), () =>
                {
                    hud.PlayButtonSound();
                    board.Choose(perform);
                });
            // Rows without an instrument are dances, and their picture depends on whether their
            // index is even: Disco at 16 gets the disco picture, Salsa at 17 the ballet one.
            // Inserting a single row before them would swap the two.
            var picture = instrument != null ? PetArt.Get(instrument).texture : (i % 2 == 0 ? ActivityIcons.Disco() : ActivityIcons.Ballet());
            UiKit.Picture(button.transform, "Picture", picture, UiKit.Centre, Vector2.Zero, new Vector2(78, 78));
            UiKit.Label(button.transform, "Name", label, 22, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Bottom, new Vector2(0, 30), new Vector2(124, 30));
        }
        root.SetActive(false);
        return board;
    }
}
