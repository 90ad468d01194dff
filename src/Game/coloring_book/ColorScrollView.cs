/*
 * Start makes the swatches from the prefab, and from then on one index ties together a swatch, its
 * colour and its two icons. The game controller's static mode events swap the icons, LateUpdate
 * sizes the swatches by the painter's current colour, and a press goes through the swatch's own
 * ColorBtn to the painter.
 */
namespace PetHouse.ColoringBook;

/// <summary>The row of colour swatches: crayons while the brush is the tool, paint pots while the bucket is.</summary>
public class ColorScrollView : Behaviour
{
    /// <summary>
    /// Both sprite arrays and colorValues need at least this many entries, because the loops index
    /// them unchecked.
    /// </summary>
    public int numColors;
    public Prefab? colorBtn;
    public RectTransform? content;
    public Color32[] colorValues = Array.Empty<Color32>();
    public Texture[] spritesBrush = Array.Empty<Texture>();
    public Texture[] spritesBucket = Array.Empty<Texture>();
    public readonly List<GameObject> colorBtns = new();
    /// <summary>Whose colour is marked: the swatch of the colour being painted stands out a little larger.</summary>
    public Painter? painter;
    public const float SelectedScale = 1.15f;

    protected override void OnEnable()
    {
        // These events are static and outlive the row, so OnDisable must remove the same handlers
        // or a disabled row would still be called.
        ColoringBookGameController.BrushEnter += ChangeIconsToBrush;
        ColoringBookGameController.FillEnter += ChangeIconsToBucket;
    }

    protected override void OnDisable()
    {
        ColoringBookGameController.BrushEnter -= ChangeIconsToBrush;
        ColoringBookGameController.FillEnter -= ChangeIconsToBucket;
    }

    protected override void Start()
    {
        for (int i = 0; i < numColors; i++)
        {
            var swatch = colorBtn!.Create(parent: content);
            colorBtns.Add(swatch);
            swatch.transform.localScale = Vector3.One;
            var button = swatch.GetComponent<ColorBtn>()!;
            if (button.image != null) button.image.sprite = spritesBrush[i];
            button.color = colorValues[i];
        }
    }

    protected override void LateUpdate()
    {
        if (!painter) return;
        var painting = painter!.selectedColor;
        for (int i = 0; i < colorBtns.Count; i++)
        {
            // Black is compared as Painter.NearBlack, so its swatch is marked when the painter
            // holds that colour.
            var c = colorValues[i] == Color32.black ? Painter.NearBlack : colorValues[i];
            // While erasing, no swatch matches and all return to scale 1.
            float s = c == painting && !painter.isEraser ? SelectedScale : 1f;
            colorBtns[i].transform.localScale = new Vector3(s, s, 1);
        }
    }

    public void ChangeIconsToBrush() => ChangeIcons(spritesBrush);

    public void ChangeIconsToBucket() => ChangeIcons(spritesBucket);

    private void ChangeIcons(Texture[] icons)
    {
        for (int i = 0; i < colorBtns.Count; i++)
        {
            // This reset lasts only until LateUpdate next sizes the swatches, if a painter is set.
            colorBtns[i].transform.localScale = Vector3.One;
            var image = colorBtns[i].GetComponent<ColorBtn>()?.image;
            if (image != null) image.sprite = icons[i];
        }
    }
}

/// <summary>One colour swatch: pressing it gives the painter its colour.</summary>
public class ColorBtn : Behaviour
{
    public Image? image;
    public Color32 color;
    public Painter? painter;

    protected override void Start()
    {
        // Looked up once; with no painter found, ChangeColor does nothing.
        var go = GameObject.FindWithTag(Painter.Tag);
        painter = go ? go!.GetComponent<Painter>() : null;
    }

    public void ChangeColor() => painter?.ChangeColor(color);
}
