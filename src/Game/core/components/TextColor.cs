using System.Globalization;

namespace PetHouse;

/// <summary>
/// Colours a percentage by its value each frame: red at 0 %, yellow at 50 %, green at 100 %, through
/// the hues in between. Text that is not a number keeps the colour it has.
/// </summary>
public class TextColor : Behaviour
{
    private static readonly HsbColor Red = HsbColor.FromRgb(new Color32(255, 0, 0));
    private static readonly HsbColor Green = HsbColor.FromRgb(new Color32(0, 255, 0));

    public Text? textObject;
    public string _text = "";
    public float value;

    protected override void Start() => textObject = GetComponent<Text>();

    protected override void Update() => Recolour();

    /// <summary>Colours the text by the value it shows now; a writer of the text may call it at once, so the colour never lags a frame.</summary>
    public void Recolour()
    {
        if (textObject == null) textObject = GetComponent<Text>();
        if (textObject == null) return;
        _text = textObject.text;
        if (!TryReadPercent(_text, out value)) return;
        textObject.color = ColorFor(value, textObject.color.a);
    }

    public static Color32 ColorFor(float fraction, byte alpha = 255) => HsbColor.Lerp(Red, Green, fraction).ToRgb(alpha);

    /// <summary>The text without its "%" signs as a number, divided by 100; read the same in every language.</summary>
    public static bool TryReadPercent(string? text, out float fraction)
    {
        fraction = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 64) return false;
        Span<char> digits = stackalloc char[text.Length];
        int n = 0;
        foreach (char ch in text) if (ch != '%') digits[n++] = ch;
        if (!float.TryParse(digits[..n], NumberStyles.Float, CultureInfo.InvariantCulture, out float number)) return false;
        if (!float.IsFinite(number)) return false;
        fraction = number / 100f;
        return true;
    }
}
