/*
 * Sends simulated touches to buttons on a canvas and checks which click listeners ran. A test lays
 * out buttons with the UITest helpers, adds listeners that count or record names, runs a frame and
 * then taps or drags at screen points. The cases cover listener removal, overlapping targets,
 * groups, unusable buttons, release on another object and the look of a held button.
 */
namespace PetHouse.Tests.UI;

public sealed class ButtonClickTests : UITest
{
    [Fact]
    public void TapInvokesEachListenerOnce()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Play", canvas, 100, 100, 200, 80);
        int a = 0, b = 0;
        button.onClick.AddListener(() => a++);
        button.onClick.AddListener(() => b++);
        runner.Frame();

        // The button spans 100 to 300 across and 100 to 180 down, so this point lies inside it.
        runner.Tap(new Vector2(150, 130));
        // Extra frames after the tap would reveal a click that fires again later.
        runner.Frames(3);

        Assert.Equal((1, 1), (a, b));
        Assert.Equal(2, button.onClick.listenerCount);
    }

    [Fact]
    public void RemovedListenersDoNotFire()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Play", canvas, 100, 100, 200, 80);
        var calls = new List<string>();
        void Kept() => calls.Add("kept");
        void Dropped() => calls.Add("dropped");
        button.onClick.AddListener(Kept);
        button.onClick.AddListener(Dropped);
        // This creates a new delegate from the same local function; delegates compare by method
        // and target, so it matches the one added.
        button.onClick.RemoveListener(Dropped);
        runner.Frame();

        runner.Tap(new Vector2(150, 130));
        Assert.Equal(new[] { "kept" }, calls);

        button.onClick.RemoveAllListeners();
        runner.Tap(new Vector2(150, 130));
        Assert.Equal(new[] { "kept" }, calls);
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Fact]
    public void ListenerRemovedDuringClickStillRunsThatClickOnly()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Once", canvas, 0, 0, 100, 100);
        int n = 0;
        // Declared before it is assigned because the lambda has to name itself in order to be
        // removed.
        Action once = null!;
        once = () => { n++; button.onClick.RemoveListener(once); };
        button.onClick.AddListener(once);
        runner.Frame();

        runner.Tap(new Vector2(50, 50));
        // The first tap ran the listener while it removed itself from the list being invoked; this
        // one must find it gone.
        runner.Tap(new Vector2(50, 50));

        Assert.Equal(1, n);
    }

    public enum Overlap { LaterSibling, HigherCanvas, ChildOverParent }

    [Theory]
    [InlineData(Overlap.LaterSibling, "Top")]
    [InlineData(Overlap.HigherCanvas, "Top")]
    [InlineData(Overlap.ChildOverParent, "Top")]
    public void TopMostOfOverlappingButtonsGetsTheClick(Overlap how, string expected)
    {
        Button bottom, top;
        switch (how)
        {
            case Overlap.LaterSibling:
            {
                var c = MakeCanvas();
                bottom = MakeButton("Bottom", c, 0, 0, 200, 200);
                top = MakeButton("Top", c, 50, 50, 200, 200);
                break;
            }
            case Overlap.HigherCanvas:
            {
                // Created first but sorted above.
                var high = MakeCanvas("Popup", sortingOrder: 10);
                top = MakeButton("Top", high, 50, 50, 200, 200);
                var low = MakeCanvas("HUD", sortingOrder: 0);
                bottom = MakeButton("Bottom", low, 0, 0, 200, 200);
                break;
            }
            default:
            {
                var c = MakeCanvas();
                bottom = MakeButton("Bottom", c, 0, 0, 300, 300);
                // A child's position is relative to its parent, so Top covers 50 to 150 within
                // Bottom.
                top = MakeButton("Top", bottom, 50, 50, 100, 100);
                break;
            }
        }
        var clicked = new List<string>();
        bottom.onClick.AddListener(() => clicked.Add("Bottom"));
        top.onClick.AddListener(() => clicked.Add("Top"));
        runner.Frame();

        // The point (100, 100) lies inside both buttons in all three layouts, so only the stacking
        // order decides.
        runner.Tap(new Vector2(100, 100));

        // One entry also shows that the click isn't passed on to the button underneath.
        Assert.Equal(new[] { expected }, clicked);
    }

    [Theory]
    [InlineData(true, "Front")]
    [InlineData(false, "Back")]
    public void GroupThatDoesNotBlockRaycastsLetsTheTouchThrough(bool blocks, string expected)
    {
        var canvas = MakeCanvas();
        var back = MakeButton("Back", canvas, 0, 0, 300, 300);
        var panel = Ui("Panel", canvas, 0, 0, 300, 300);
        var group = panel.AddComponent<CanvasGroup>();
        // The group sits on the panel above Front. When it doesn't block raycasts, Front can't be
        // hit either, and the touch lands on Back, which is outside the group.
        group.blocksRaycasts = blocks;
        var front = MakeButton("Front", panel.transform, 0, 0, 300, 300);
        var clicked = new List<string>();
        back.onClick.AddListener(() => clicked.Add("Back"));
        front.onClick.AddListener(() => clicked.Add("Front"));
        runner.Frame();

        runner.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { expected }, clicked);
    }

    public enum Blocker { NotInteractable, GroupNotInteractable, Inactive, CanvasDisabled, ComponentDisabled }

    [Theory]
    [InlineData(Blocker.NotInteractable)]
    [InlineData(Blocker.GroupNotInteractable)]
    [InlineData(Blocker.Inactive)]
    [InlineData(Blocker.CanvasDisabled)]
    [InlineData(Blocker.ComponentDisabled)]
    public void UnusableButtonDoesNotClick(Blocker blocker)
    {
        var canvas = MakeCanvas();
        var button = MakeButton("B", canvas, 0, 0, 100, 100);
        int n = 0;
        button.onClick.AddListener(() => n++);
        switch (blocker)
        {
            case Blocker.NotInteractable: button.interactable = false; break;
            // The group is put on the canvas, not on the button, so this case needs the setting to
            // reach down to children.
            case Blocker.GroupNotInteractable: canvas.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case Blocker.Inactive: button.gameObject.SetActive(false); break;
            case Blocker.CanvasDisabled: canvas.enabled = false; break;
            case Blocker.ComponentDisabled: button.enabled = false; break;
        }
        runner.Frame();

        runner.Tap(new Vector2(50, 50));

        Assert.Equal(0, n);
    }

    [Fact]
    public void ReleasingOverAnotherObjectDoesNotClick()
    {
        var canvas = MakeCanvas();
        var a = MakeButton("A", canvas, 0, 0, 100, 100);
        var b = MakeButton("B", canvas, 200, 0, 100, 100);
        var clicked = new List<string>();
        a.onClick.AddListener(() => clicked.Add("A"));
        b.onClick.AddListener(() => clicked.Add("B"));
        runner.Frame();

        // The press lands on A and the release on B; a click needs both on the same button, so
        // neither listener may run.
        Drag(new Vector2(50, 50), new Vector2(250, 50));

        Assert.Empty(clicked);
    }

    [Fact]
    public void HeldButtonShrinksAndTintsThenRestores()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("B", canvas, 0, 0, 100, 100);
        // A resting scale other than 1 shows that pressing multiplies the button's own scale, and
        // that release returns to 2 and not to 1.
        button.transform.localScale = new Vector3(2, 2, 1);
        runner.Frame();

        runner.backend.Press(0, new Vector2(50, 50));
        // The pointer stays down for ten frames, giving the shrink and tint time to reach their
        // full values before they are read.
        runner.Frames(10);
        var held = button.transform.localScale;
        var tint = button.GetComponent<Image>()!.canvasRenderer.GetColor();
        runner.backend.Release(0);
        runner.Frames(10);

        Assert.Equal(2f * button.pressedScale, held.X, 3);
        Assert.Equal(button.pressedColor, tint);
        // Exact equality: a small remainder left after release would add up over many presses.
        Assert.Equal(new Vector3(2, 2, 1), button.transform.localScale);
        Assert.Equal(button.normalColor, button.GetComponent<Image>()!.canvasRenderer.GetColor());
    }
}
