/*
 * Checks the colour picker in two steps: the conversion from hue, saturation and brightness to
 * RGB, and the path from a tap to the receiver. The second test builds a small interface by hand,
 * wires two PickerArea nodes to the picker and taps them. Listener stands at the far end and keeps
 * the colours it is sent, in order.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

public class HsbColorPickerTests : GameTest
{
    private sealed class Listener : Behaviour
    {
        public readonly List<HsbaColor> heard = new();
        public void OnColorChange(HsbaColor c) => heard.Add(c);
    }

    /// <summary>
    /// Hue is a fraction of the full circle, so 1/12 is 30 degrees, halfway from red to yellow:
    /// green is 0.5 * 255 = 127.5 and comes out as 128, not cut to 127. With saturation 0 the hue
    /// has no effect, and 0.6 * 255 gives 153 in all three channels.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 255, 0, 0)]
    [InlineData(1f / 3f, 1f, 1f, 0, 255, 0)]
    [InlineData(2f / 3f, 1f, 0.5f, 0, 0, 128)]
    [InlineData(0.5f, 0f, 0.6f, 153, 153, 153)]
    [InlineData(1f / 12f, 1f, 1f, 255, 128, 0)]
    public void Hue_saturation_and_brightness_convert_the_standard_way(float h, float s, float b, int r, int g, int bl)
    {
        Assert.Equal(new Color32(r, g, bl, 255), new HsbaColor(h, s, b, 1f).ToRgb());
    }

    [Fact]
    public void Pressing_the_strip_and_the_field_sends_each_change_to_the_receiver()
    {
        var canvas = new GameObject("UI", null, ui: true);
        canvas.AddComponent<Canvas>();
        var listener = new GameObject("Receiver").AddComponent<Listener>();
        var picker = canvas.AddComponent<HsbColorPicker>();
        picker.receiver = listener.gameObject;
        var strip = UiKit.Node(canvas.transform, "Hues", UiKit.TopLeft, new Vector2(0, 0), new Vector2(100, 600));
        picker.hueStrip = strip.AddComponent<Image>();
        strip.AddComponent<PickerArea>().picked = p => picker.PickHue(p.Y);
        var field = UiKit.Node(canvas.transform, "Field", UiKit.TopLeft, new Vector2(200, 0), new Vector2(400, 400));
        picker.field = field.AddComponent<Image>();
        field.AddComponent<PickerArea>().picked = picker.PickInField;
        run.Frame();

        run.Tap(new Vector2(50, 200));      // a third of the way down the strip: green
        run.Tap(new Vector2(300, 300));     // a quarter across, three quarters down
        Assert.Equal(2, listener.heard.Count);
        Assert.Equal(1f / 3f, listener.heard[0].h, 2);
        // The field starts at x = 200 and is 400 square, so the tap gives saturation (300 - 200) /
        // 400 = 0.25 and, as brightness falls downwards, 1 - 300 / 400 = 0.25. The hue stays at
        // the third picked on the strip.
        Assert.Equal((1f / 3f, 0.25f, 0.25f, 1f), (listener.heard[1].h, listener.heard[1].s, listener.heard[1].b, listener.heard[1].a), new Tolerance());
        // The field shows the chosen hue at full saturation and brightness in its top-right corner.
        var top = picker.field.sprite!.image;
        Assert.Equal(new Color32(0, 255, 0, 255), top.GetPixel(top.width - 1, 0));
    }

    private sealed class Tolerance : IEqualityComparer<(float, float, float, float)>
    {
        private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3) && Near(x.Item4, y.Item4);
        /// <summary>
        /// Two values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise here.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
