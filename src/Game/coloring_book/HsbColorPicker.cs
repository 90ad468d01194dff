namespace PetHouse.ColoringBook;

/// <summary>
/// A hue strip beside a saturation-brightness field. Every change of either sends the colour as an
/// <see cref="HsbaColor"/> to the behaviours of <see cref="receiver"/> by the message "OnColorChange".
/// </summary>
public sealed class HsbColorPicker : Behaviour
{
    public const string ColorChangeMessage = "OnColorChange";
    private const int FieldPixels = 128, StripPixels = 256;

    public GameObject? receiver;
    public Image? field, hueStrip;
    public RectTransform? fieldHandle, hueHandle;

    private float hue, saturation = 1f, brightness = 1f;
    private Texture? fieldTexture;
    private float fieldHue = -1f;

    public HsbaColor color => new(hue, saturation, brightness, 1f);

    protected override void Start()
    {
        if (hueStrip != null) hueStrip.sprite = HueStripTexture();
        Show();
    }

    /// <summary>Puts the picker on a colour without sending it.</summary>
    public void SetWithoutNotify(HsbaColor c)
    {
        hue = Math.Clamp(c.h, 0f, 1f);
        saturation = Math.Clamp(c.s, 0f, 1f);
        brightness = Math.Clamp(c.b, 0f, 1f);
        Show();
    }

    /// <summary>A point of the field: saturation grows to the right, brightness upwards.</summary>
    public void PickInField(Vector2 normalized)
    {
        saturation = Math.Clamp(normalized.X, 0f, 1f);
        brightness = 1f - Math.Clamp(normalized.Y, 0f, 1f);
        Changed();
    }

    /// <summary>A point of the strip: red at the top, round the colour wheel to red again at the bottom.</summary>
    public void PickHue(float normalizedDown)
    {
        hue = Math.Clamp(normalizedDown, 0f, 1f);
        Changed();
    }

    private void Changed()
    {
        Show();
        receiver?.SendMessage(ColorChangeMessage, color);
    }

    private void Show()
    {
        if (fieldHandle != null) fieldHandle.anchorMin = fieldHandle.anchorMax = new Vector2(saturation, 1f - brightness);
        if (hueHandle != null) hueHandle.anchorMin = hueHandle.anchorMax = new Vector2(0.5f, hue);
        if (field != null && hue != fieldHue) PaintField();
    }

    private void PaintField()
    {
        fieldHue = hue;
        fieldTexture ??= new Texture("coloring_book/picker_field", FieldPixels, FieldPixels) { keepPixels = true };
        var pixels = fieldTexture.image.pixels;
        for (int y = 0; y < FieldPixels; y++)
        {
            float b = 1f - y / (FieldPixels - 1f);
            for (int x = 0; x < FieldPixels; x++)
                pixels[y * FieldPixels + x] = new HsbColor(hue, x / (FieldPixels - 1f), b).ToRgb();
        }
        fieldTexture.Apply();
        field!.sprite = fieldTexture;
    }

    private static Texture HueStripTexture() => TextureCache.Get("coloring_book/picker_hues", () =>
    {
        var image = new ImageData(8, StripPixels);
        for (int y = 0; y < StripPixels; y++)
        {
            var c = new HsbColor(y / (float)StripPixels, 1f, 1f).ToRgb();
            for (int x = 0; x < 8; x++) image.SetPixel(x, y, c);
        }
        return image;
    });
}

/// <summary>A pressable area of the colour picker: reports where in it the finger is, 0..1 from its top-left corner.</summary>
public sealed class PickerArea : Behaviour, IPointerDownHandler, IDragHandler
{
    public Action<Vector2>? picked;

    public void OnPointerDown(PointerEventData eventData) => Report(eventData.position);

    public void OnDrag(PointerEventData eventData) => Report(eventData.position);

    private void Report(Vector2 canvasPoint)
    {
        var rt = gameObject.rectTransform;
        if (!Matrix3x2.Invert(rt.canvasMatrix, out var inv)) return;
        var local = Vector2.Transform(canvasPoint, inv);
        var r = rt.rect;
        if (r.width <= 0 || r.height <= 0) return;
        picked?.Invoke(new Vector2((local.X - r.x) / r.width, (local.Y - r.y) / r.height));
    }
}
