/*
 * These tests press and drag on a slider's track and check the value, the change callback and the
 * width of the fill. The slider's object gets an Image so that touches can hit it, and the value
 * follows from where the finger is along the track's width.
 */
namespace PetHouse.Tests.UI;

public sealed class SliderTests : UITest
{
    /// <summary>
    /// The track spans x 100..200, so 175 is 0.75 of the way. In the whole-number case a value of 1
    /// out of 4 makes the fill 25 px wide.
    /// </summary>
    [Theory]
    [InlineData(false, 175f, 0.75f)]
    [InlineData(true, 130f, 1f)]     // 0.3 of 0..4 rounds to 1
    public void PressingTheTrackSetsTheValueAndMovesTheFill(bool wholeNumbers, float x, float expected)
    {
        var canvas = MakeCanvas();
        var go = Ui("Volume", canvas, 100, 100, 100, 40);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        slider.maxValue = wholeNumbers ? 4f : 1f;
        slider.wholeNumbers = wholeNumbers;
        var fill = Ui("Fill", go.transform, 0, 0, 0, 40).rectTransform;
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0, 1);
        // With no extra size, the fill's width is exactly the span between its anchors, a share of
        // the track's 100 px.
        fill.sizeDelta = Vector2.Zero;
        fill.pivot = Vector2.Zero;
        slider.fillRect = fill;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        runner.Frame();

        runner.Tap(new Vector2(x, 120));

        Assert.Equal(expected, slider.value, 3);
        // One tap must report one change, although it both presses and lifts.
        Assert.Equal(new[] { expected }, seen);
        Assert.Equal(100f * slider.normalizedValue, fill.rect.width, 3);
    }

    /// <summary>
    /// The track spans x 100..300, so x 200 gives exactly 0.5: the value follows the finger's
    /// place, with no drag threshold taken off. At x 600 the ratio would be 2.5 and is held at 1.
    /// </summary>
    [Fact]
    public void DraggingFollowsTheFingerAndClampsAtTheEnds()
    {
        var canvas = MakeCanvas();
        var go = Ui("Volume", canvas, 100, 100, 200, 40);
        go.AddComponent<Image>();
        var slider = go.AddComponent<Slider>();
        runner.Frame();

        runner.backend.Press(0, new Vector2(120, 120));
        runner.Frame();
        runner.backend.Press(0, new Vector2(200, 120));
        runner.Frame();
        float middle = slider.value;
        runner.backend.Press(0, new Vector2(600, 120));
        runner.Frame();
        runner.backend.Release(0);
        runner.Frame();

        Assert.Equal(0.5f, middle, 3);
        Assert.Equal(1f, slider.value);
    }
}
