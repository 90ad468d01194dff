/*
 * Covers a toggle's state, its event and its check mark, alone and in a group. MakeToggle builds
 * the widget, and the tests change it either by tapping through the headless runner or by setting
 * the property, then compare the state with the events collected by listeners. Listeners are
 * attached after any starting state is set, so only later changes are recorded.
 */
namespace PetHouse.Tests.UI;

public sealed class ToggleTests : UITest
{
    private Toggle MakeToggle(Component parent, string name, float x, ToggleGroup? group = null)
    {
        var go = Ui(name, parent, x, 0, 100, 100);
        go.AddComponent<Image>();
        var toggle = go.AddComponent<Toggle>();
        toggle.graphic = MakeImage(name + "Check", go.transform, 20, 20, 60, 60);
        // The check mark lies over the middle of the toggle, where the tests tap; it must not be
        // the target of the pointer itself.
        toggle.graphic.raycastTarget = false;
        toggle.group = group;
        return toggle;
    }

    [Fact]
    public void ClickFlipsStateRaisesEventAndShowsCheckMark()
    {
        var canvas = MakeCanvas();
        var toggle = MakeToggle(canvas, "Sound", 0);
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        runner.Frame();
        Assert.False(toggle.graphic!.enabled);

        runner.Tap(new Vector2(50, 50));
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic.enabled);

        runner.Tap(new Vector2(50, 50));
        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic.enabled);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void SettingWithoutNotifyChangesStateSilently()
    {
        var canvas = MakeCanvas();
        var toggle = MakeToggle(canvas, "Music", 0);
        int events = 0;
        toggle.onValueChanged.AddListener(_ => events++);

        toggle.SetIsOnWithoutNotify(true);
        // The state is already on, so this assignment changes nothing and raises no event either.
        toggle.isOn = true;

        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic!.enabled);
        Assert.Equal(0, events);
    }

    /// <summary>
    /// The array holds B first, then A and C. Tapping B while it is on leaves it on, unless the
    /// group allows switching off, in which case all three end up off.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, false, false })]
    [InlineData(true, new[] { false, false, false })]
    public void GroupKeepsAtMostOneOn(bool allowSwitchOff, bool[] afterTappingBTwice)
    {
        var canvas = MakeCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var a = MakeToggle(canvas, "A", 0, group);
        var b = MakeToggle(canvas, "B", 200, group);
        var c = MakeToggle(canvas, "C", 400, group);
        // Set before the listeners are added, so A's switching on is not in the list of changes.
        a.isOn = true;
        var changes = new List<string>();
        a.onValueChanged.AddListener(v => changes.Add($"A{v}"));
        b.onValueChanged.AddListener(v => changes.Add($"B{v}"));
        runner.Frame();

        runner.Tap(new Vector2(250, 50));
        Assert.Equal(new[] { false, true, false }, new[] { a.isOn, b.isOn, c.isOn });
        // The others switch off before the new one reports on.
        Assert.Equal(new[] { "AFalse", "BTrue" }, changes);

        runner.Tap(new Vector2(250, 50));
        Assert.Equal(afterTappingBTwice[1..], new[] { a.isOn, c.isOn });
        Assert.Equal(afterTappingBTwice[0], b.isOn);
    }
}
