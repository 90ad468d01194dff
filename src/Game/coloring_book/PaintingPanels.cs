/*
 * Lays out the painting screen's colouring tools and wires them to the painter. Build makes the
 * UIManager first, because the colour row, the exit question and the picker hook its methods to
 * their buttons, and then hands it the finished panels to run. The brush sizes, the eyedropper
 * sample and the picker are built switched off. Offsets run from the named corner or edge with y
 * growing downwards, so a negative y from a bottom edge goes up the screen. The panels are made
 * anew on each call, while the swatch prefab stays in a static field for later visits.
 */
using PetHouse.Art;
using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// Builds the painting screen's colour row, colour picker, brush sizes, eyedropper sample and exit
/// question into the screen's canvas, with the <see cref="UIManager"/> that runs them.
/// </summary>
public static class PaintingPanels
{
    /// <summary>
    /// The order here is the order of the row, and the first entry is also the colour the painter
    /// starts with. The swatch pictures are made from this list, so a colour added here needs no
    /// other change.
    /// </summary>
    public static readonly Color32[] Colours =
    {
        Ink.Hex("#e53935"), Ink.Hex("#fb8c00"), Ink.Hex("#fdd835"), Ink.Hex("#c0ca33"), Ink.Hex("#43a047"),
        Ink.Hex("#00897b"), Ink.Hex("#4fc3f7"), Ink.Hex("#1e88e5"), Ink.Hex("#3949ab"), Ink.Hex("#8e24aa"),
        Ink.Hex("#f48fb1"), Ink.Hex("#ffccbc"), Ink.Hex("#8d6e63"), Ink.Hex("#9e9e9e"), Color32.black,
    };
    /// <summary>
    /// Runs from small to large, with one button per entry; the strip's height and its pictures
    /// follow from the length.
    /// </summary>
    public static readonly float[] BrushSizes = { 0.15f, 0.4f, 0.65f, 0.9f };
    /// <summary>The size buttons stand one above the other in the strip right of the picture, so they cover none of it.</summary>
    public static readonly Vector2 SizeButton = new(58, 58);
    public const float SizeStep = 64, SizeStripWidth = 68;
    /// <summary>The strip's bottom, from the bottom of the screen: level with the picture's lower edge at rest.</summary>
    public const float SizeStripBottom = -202;
    public const string ExitQuestion = "Leave this picture?\nUnsaved paint is lost.";
    public static readonly Vector2 SwatchSize = new(64, 64);
    /// <summary>The colour row's top, from the bottom of the screen.</summary>
    public const float RowBottom = -104;
    /// <summary>
    /// The eyedropper's sample stands in the top band above the picture, between the exit button and
    /// undo, where it covers neither the picture nor a button.
    /// </summary>
    public static readonly Vector2 SampleCorner = new(146, 11), SampleSize = new(220, 96);

    public static UIManager Build(Transform root, Painter painter, ColoringBookGameController controller)
    {
        // The brush starts in the row's first colour, so its swatch shows chosen from the start.
        painter.startColor = Colours[0];
        // Made before the panels, since they take its methods as button actions; its panel fields
        // are filled in as the panels are finished.
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.canvas = root.gameObject;
        BuildBands(root);
        BuildColourRow(root, ui, painter);
        ui.brushSizePanel = BuildBrushSizes(root, painter);
        ui.eyedropper = BuildEyedropperSample(root, painter);
        ui.exitDialog = MiniGameCards.Question(root, "ExitDialog", ExitQuestion, controller.GoToMainMenu, ui.HideExitDialog);
        ui.colorPicker = BuildPicker(painter, ui);
        return ui;
    }

    /// <summary>Paper behind the buttons above and below the picture, so a zoomed picture never runs under them.</summary>
    private static void BuildBands(Transform root)
    {
        // Reaches from the screen's bottom edge to 80 above the row's offset, 104 + 80 = 184,
        // which takes in the 76-high picker button with 4 to spare. The brush size strip starts
        // higher up, at 202.
        var bottom = UiKit.Node(root, "BottomBand", UiKit.Bottom, Vector2.Zero, new Vector2(CanvasSpace.Width, -RowBottom + 80));
        // The eyedropper sample, the lowest thing up here, ends at 11 + 96 = 107, so 118 leaves 11
        // of paper under it.
        var top = UiKit.Node(root, "TopBand", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, 118));
        foreach (var band in new[] { top, bottom })
        {
            band.AddComponent<Image>().color = BookScreens.Paper;
            // The round buttons are already on the canvas by now; a band left as the last child
            // would be drawn over them.
            band.transform.SetAsFirstSibling();
        }
    }

    private static void BuildColourRow(Transform root, UIManager ui, Painter painter)
    {
        MiniGameUi.Round(root, "ColorPickerButton", ControlIcons.Picker(), UiKit.BottomLeft, new Vector2(10, RowBottom), ui.ColorPickerToggle, new Vector2(76, 76));
        var view = UiKit.Node(root, "Colours", UiKit.BottomLeft, new Vector2(96, RowBottom + 4), new Vector2(CanvasSpace.Width - 196, SwatchSize.Y + 4));
        // Draws nothing, but gives the view a surface to touch, so a drag that begins between two
        // swatches still scrolls the row.
        view.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        var content = UiKit.Node(view.transform, "Content", UiKit.Left, Vector2.Zero, new Vector2(10, SwatchSize.Y + 4));
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 6;
        row.padding = new RectOffset(2, 2, 2, 2);
        // The content starts 10 wide and is stretched to fit its swatches, which gives the view
        // something to scroll. Fifteen swatches 64 wide, with 14 gaps of 6 and 2 of padding at
        // both ends, would come to 1048.
        content.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content.rectTransform;

        var swatches = root.gameObject.AddComponent<ColorScrollView>();
        swatches.numColors = Colours.Length;
        swatches.colorValues = Colours;
        // Both picture lists are made from Colours in its own order, so one index finds a colour
        // and its brush and bucket pictures.
        swatches.spritesBrush = Colours.Select(ControlIcons.BrushSwatch).ToArray();
        swatches.spritesBucket = Colours.Select(ControlIcons.BucketSwatch).ToArray();
        swatches.colorBtn = Swatch;
        swatches.content = content.rectTransform;
        swatches.painter = painter;
    }

    private static Prefab? swatch;

    /// <summary>
    /// Made on first use and shared by later visits, so the recipe must not capture a painter or a
    /// UIManager: it would go on pointing at the first visit's. The painter goes to the
    /// ColorScrollView instead.
    /// </summary>
    private static Prefab Swatch => swatch ??= new Prefab("ColorBtn", go =>
    {
        go.rectTransform.sizeDelta = SwatchSize;
        var image = go.AddComponent<Image>();
        image.preserveAspect = true;
        var colour = go.AddComponent<ColorBtn>();
        colour.image = image;
        go.AddComponent<Button>().onClick.AddListener(colour.ChangeColor);
    }, ui: true);

    private static GameObject BuildBrushSizes(Transform root, Painter painter)
    {
        int n = BrushSizes.Length;
        // Four buttons make the card 4 x 64 + 8 = 264 high. The first starts at 7 and the last
        // ends at 7 + 192 + 58 = 257, which leaves 7 below as well.
        var card = UiKit.Card(root, "BrushSizePanel", UiKit.BottomRight, new Vector2(-1, SizeStripBottom), new Vector2(SizeStripWidth, n * SizeStep + 8));
        var panel = card.AddComponent<BrushSizePanel>();
        panel.painter = painter;
        panel.brushSizes = BrushSizes;
        panel.normalSprites = Enumerable.Range(0, n).Select(i => ControlIcons.Size(i, false)).ToArray();
        panel.pressedSprites = Enumerable.Range(0, n).Select(i => ControlIcons.Size(i, true)).ToArray();
        panel.sizeBtns = new Image[n];
        for (int i = 0; i < n; i++)
        {
            // A fresh variable for each button, because the click action runs after the loop and
            // would find i already at its end value. SizeBtnPressed is given 1 to 4, while the
            // arrays here count from 0.
            int k = i + 1;
            var button = UiKit.Button(card.transform, "Size" + k, i == Start(painter) ? panel.pressedSprites[i] : panel.normalSprites[i],
                UiKit.Top, new Vector2(0, 7 + i * SizeStep), SizeButton, () => { ColoringBookAudioManager.Click(); panel.SizeBtnPressed(k); });
            panel.sizeBtns[i] = button.gameObject.GetComponent<Image>()!;
        }
        card.SetActive(false);
        return card;
    }

    /// <summary>The size closest to the painter's size at start shows pressed from the beginning.</summary>
    private static int Start(Painter painter)
    {
        int best = 0;
        // Only a strictly smaller distance replaces the best so far, so a tie keeps the smaller
        // size. A start size of 0.5 is 0.35, 0.1, 0.15 and 0.4 away from the four, which gives
        // index 1, the button named Size2.
        for (int i = 1; i < BrushSizes.Length; i++)
            if (MathF.Abs(BrushSizes[i] - painter.startBrushSize) < MathF.Abs(BrushSizes[best] - painter.startBrushSize)) best = i;
        return best;
    }

    private static GameObject BuildEyedropperSample(Transform root, Painter painter)
    {
        var card = UiKit.Card(root, "Eyedropper", UiKit.TopLeft, SampleCorner, SampleSize);
        MiniGameUi.Words(card.transform, "Label", "Picked", 30, UiKit.Left, new Vector2(16, 0), new Vector2(110, 60));
        var sample = UiKit.Picture(card.transform, "Sample", BookIcons.Swatch(), UiKit.Right, new Vector2(-14, 0), new Vector2(72, 72));
        sample.color = painter.eyedropperColor;
        // The painter holds the sample picture itself, so it can recolour it without going through
        // the card.
        painter.eyeDropperImage = sample;
        card.SetActive(false);
        return card;
    }

    private static GameObject BuildPicker(Painter painter, UIManager ui)
    {
        // A canvas of its own, ordered 5 above the usual one, so its backdrop and card lie over
        // the painting screen's buttons.
        var root = MiniGameUi.Canvas("ColorPickerCanvas", MiniGameUi.CanvasOrder + 5);
        var t = root.transform;
        UiKit.Backdrop(t);
        var card = UiKit.Card(t, "Card", UiKit.Centre, Vector2.Zero, new Vector2(660, 900));
        MiniGameUi.Words(card.transform, "Title", "Mix a colour", 50, UiKit.Top, new Vector2(0, 24), new Vector2(520, 80));

        var receiver = root.AddComponent<ColorReceiver>();
        receiver.painter = painter;
        var picker = root.AddComponent<HsbColorPicker>();
        // The picker is given the object rather than the component; the ColorReceiver sits on this
        // same root.
        picker.receiver = root;
        ui.picker = picker;
        ui.receiver = receiver;

        var field = UiKit.Node(card.transform, "Field", UiKit.TopLeft, new Vector2(40, 120), new Vector2(460, 460));
        picker.field = field.AddComponent<Image>();
        field.AddComponent<PickerArea>().picked = picker.PickInField;
        picker.fieldHandle = Handle(field.transform, "FieldHandle");
        var strip = UiKit.Node(card.transform, "Hues", UiKit.TopRight, new Vector2(-40, 120), new Vector2(90, 460));
        picker.hueStrip = strip.AddComponent<Image>();
        // Only the height of the touch chooses a hue, so sliding sideways on the strip changes
        // nothing; the field passes on both coordinates.
        strip.AddComponent<PickerArea>().picked = p => picker.PickHue(p.Y);
        picker.hueHandle = Handle(strip.transform, "HueHandle");

        receiver.preview = UiKit.Picture(card.transform, "Preview", BookIcons.Swatch(), UiKit.Top, new Vector2(0, 600), new Vector2(110, 110));
        receiver.preview.color = receiver.color;
        // The colour is applied before the toggle puts the picker away. The other button only
        // toggles, so leaving that way applies nothing.
        MiniGameUi.Pill(card.transform, "Apply", "Use it", HudArt.Green, UiKit.Bottom, new Vector2(-140, -40), () => { receiver.ApplyColor(); ui.ColorPickerToggle(); }, new Vector2(250, 100));
        MiniGameUi.Pill(card.transform, "Close", "Back", HudArt.Red, UiKit.Bottom, new Vector2(140, -40), ui.ColorPickerToggle, new Vector2(250, 100));
        root.SetActive(false);
        return root;
    }

    private static RectTransform Handle(Transform parent, string name)
    {
        var ring = UiKit.Picture(parent, name, HudArt.Get("cb-picker-handle", () =>
        {
            var s = new Sketch(48, 48, 1);
            s.Ring(24, 24, 18, 6, new Color32(60, 30, 20, 220));
            // Drawn second, over the middle of the wider dark ring, so a dark rim stays on both
            // sides and the handle shows on pale and dark colours alike.
            s.Ring(24, 24, 18, 3, Color32.white);
            return s.image;
        }), UiKit.TopLeft, Vector2.Zero, new Vector2(44, 44), UiKit.Centre);
        return ring.rectTransform;
    }
}
