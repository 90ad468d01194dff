/*
 * These tests drive the UI event system through a simulated touch backend and check who receives
 * what. A test builds canvases and graphics, runs a frame so they are in place, then presses, taps
 * or drags at canvas coordinates whose y grows downwards. Results are read from
 * `EventSystem.current`, from click counters, or from two helper behaviours: one queries the event
 * system during Update, the other logs handler calls in order. Input set on the backend takes
 * effect when the runner next advances a frame, so the press, frame, assert order matters.
 */
namespace PetHouse.Tests.UI;

public sealed class EventSystemTests : UITest
{
    /// <summary>Game code asking the event system in its Update, as the room scripts do.</summary>
    private sealed class OverUiProbe : Behaviour
    {
        /// <summary>
        /// Gets one entry per frame that has a touch, so its length also tells how many frames the
        /// touch was visible to game code.
        /// </summary>
        public readonly List<bool> answers = new();
        protected internal override void Update()
        {
            // Without the guard, GetTouch(0) would be asked for a touch in frames that have none,
            // and idle frames would add answers.
            if (Input.touchCount > 0) answers.Add(EventSystem.current.IsPointerOverGameObject(Input.GetTouch(0).fingerId));
        }
    }

    /// <summary>Journals every pointer event it receives.</summary>
    private sealed class Journal : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Call order is kept, so tests can compare whole sequences as well as look for single
        /// entries.
        /// </summary>
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEventData e) => log.Add("down");
        public void OnPointerUp(PointerEventData e) => log.Add("up");
        /// <summary>
        /// The click count is part of the entry, so a second quick tap logs "click2" rather than
        /// another "click1".
        /// </summary>
        public void OnPointerClick(PointerEventData e) => log.Add($"click{e.clickCount}");
        public void OnBeginDrag(PointerEventData e) => log.Add("begin");
        public void OnDrag(PointerEventData e) => log.Add("drag");
        public void OnEndDrag(PointerEventData e) => log.Add("end");
        public void OnPointerEnter(PointerEventData e) => log.Add("enter");
        public void OnPointerExit(PointerEventData e) => log.Add("exit");
    }

    /// <summary>
    /// The panel covers 0..100 on both axes, so (50, 50) is over it and (500, 500) is not. The
    /// answer must already be right when Update runs in the first frame of the touch, and must hold
    /// through the frame of the lift.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, true)]
    [InlineData(500f, 500f, false)]
    public void PointerOverUiIsKnownInUpdateForTheWholeTouch(float x, float y, bool over)
    {
        var canvas = MakeCanvas();
        MakeImage("Panel", canvas, 0, 0, 100, 100);
        var probe = new GameObject("Room").AddComponent<OverUiProbe>();
        // No finger is down yet, so this frame adds nothing to the answers.
        runner.Frame();

        runner.backend.Press(0, new Vector2(x, y));
        runner.Frames(3);
        runner.backend.Release(0);
        runner.Frame();

        // Began, two held frames and the frame it lifts.
        Assert.Equal(Enumerable.Repeat(over, 4), probe.answers);
    }

    /// <summary>
    /// The press lands inside the image, so the cleared raycastTarget flag is what keeps it from
    /// counting as UI. Both the query by finger and the one without an argument must agree.
    /// </summary>
    [Fact]
    public void GraphicsThatAreNotRaycastTargetsAreNotUi()
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Decoration", canvas, 0, 0, 100, 100);
        img.raycastTarget = false;
        runner.Frame();

        runner.backend.Press(0, new Vector2(50, 50));
        runner.Frame();

        Assert.False(EventSystem.current.IsPointerOverGameObject(0));
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    /// <summary>
    /// Four of the five images cover (50, 50). The front canvas, made with 5 against 0, comes
    /// first; within the back canvas a child precedes its parent, and the later sibling Parent
    /// precedes Floor.
    /// </summary>
    [Fact]
    public void RaycastAllListsHitsTopMostFirst()
    {
        var back = MakeCanvas("Back", 0);
        var front = MakeCanvas("Front", 5);
        MakeImage("Floor", back, 0, 0, 400, 400);
        var parent = MakeImage("Parent", back, 0, 0, 200, 200);
        MakeImage("Child", parent, 0, 0, 100, 100);
        // Spans 300..350 on both axes, so it must be missing from the hits.
        MakeImage("Elsewhere", back, 300, 300, 50, 50);
        MakeImage("Overlay", front, 0, 0, 720, 1280);
        runner.Frame();

        var hits = EventSystem.current.RaycastAll(new Vector2(50, 50)).Select(g => g.name);

        Assert.Equal(new[] { "Overlay", "Child", "Parent", "Floor" }, hits);
    }

    /// <summary>
    /// The button is 300 wide but its masked parent is 100 wide. A tap at x 200 is inside the
    /// button and outside the mask, so it must not click; x 50 is inside both.
    /// </summary>
    [Fact]
    public void MaskClipsTouchesToItsRectangle()
    {
        var canvas = MakeCanvas();
        var window = Ui("Window", canvas, 0, 0, 100, 100);
        window.AddComponent<RectMask2D>();
        var inside = MakeButton("Wide", window.transform, 0, 0, 300, 100);
        int n = 0;
        inside.onClick.AddListener(() => n++);
        runner.Frame();

        runner.Tap(new Vector2(200, 50));
        Assert.Equal(0, n);
        runner.Tap(new Vector2(50, 50));
        Assert.Equal(1, n);
    }

    [Fact]
    public void HitsFollowScaleAndRotation()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Spun", canvas, 100, 100, 200, 20);
        // Turned a quarter clockwise about its pivot, the top-left corner: it now hangs down from
        // (100, 100) over x 80..100, y 100..300.
        button.transform.localRotation = 90f;
        button.transform.localScale = new Vector3(1, 1.5f, 1);
        int n = 0;
        button.onClick.AddListener(() => n++);
        runner.Frame();

        // The unturned button would span x 100..300 from y 100, so this tap would hit if rotation
        // were ignored.
        runner.Tap(new Vector2(200, 110));
        Assert.Equal(0, n);
        runner.Tap(new Vector2(85, 290));
        Assert.Equal(1, n);
        // The 1.5 scale of its 20 px height reaches 30 px to the left.
        runner.Tap(new Vector2(75, 200));
        Assert.Equal(2, n);
    }

    /// <summary>
    /// The picture spans 20..120 and takes the hit at (50, 50), but it has no handlers, so the
    /// events climb to the journal on its parent. The exit comes last, once the finger has lifted.
    /// </summary>
    [Fact]
    public void EventsBubbleToTheNearestHandler()
    {
        var canvas = MakeCanvas();
        var card = MakeImage("Card", canvas, 0, 0, 200, 200);
        var journal = card.gameObject.AddComponent<Journal>();
        MakeImage("Picture", card, 20, 20, 100, 100);
        runner.Frame();

        runner.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { "enter", "down", "up", "click1", "exit" }, journal.log);
    }

    /// <summary>
    /// Each of the four steps yields a "drag", with "begin" ahead of the first. On release "up"
    /// precedes "end", and no click is logged although the finger lifts over the card it pressed.
    /// </summary>
    [Fact]
    public void DragPastThresholdSendsDragEventsAndNoClick()
    {
        var canvas = MakeCanvas();
        var card = MakeImage("Card", canvas, 0, 0, 400, 400);
        var journal = card.gameObject.AddComponent<Journal>();
        runner.Frame();

        Drag(new Vector2(50, 50), new Vector2(150, 50), steps: 4);

        Assert.Equal(new[] { "enter", "down", "begin", "drag", "drag", "drag", "drag", "up", "end", "exit" }, journal.log);
    }

    /// <summary>
    /// The finger travels about 5.8 px (5 across, 3 down), which stays under the drag threshold, so
    /// the press still ends as a click.
    /// </summary>
    [Fact]
    public void SmallWobbleStaysAClick()
    {
        var canvas = MakeCanvas();
        var card = MakeImage("Card", canvas, 0, 0, 400, 400);
        var journal = card.gameObject.AddComponent<Journal>();
        runner.Frame();

        Drag(new Vector2(50, 50), new Vector2(55, 53), steps: 2);

        Assert.Contains("click1", journal.log);
        Assert.DoesNotContain("begin", journal.log);
    }

    [Fact]
    public void QuickSecondTapCountsAsDoubleClick()
    {
        var canvas = MakeCanvas();
        var journal = MakeImage("Card", canvas, 0, 0, 100, 100).gameObject.AddComponent<Journal>();
        runner.Frame();

        runner.Tap(new Vector2(50, 50));
        runner.Tap(new Vector2(50, 50));
        // A second of idle time outlasts the double-click interval, so the third tap starts again
        // at 1.
        runner.RunFor(1f);
        runner.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { "click1", "click2", "click1" }, journal.log.Where(s => s.StartsWith("click")));
    }

    /// <summary>
    /// Tapping B selects it, and tapping A moves the selection. The tap on Plain in between, an
    /// image that is not selectable, must leave B selected rather than clear the selection.
    /// </summary>
    [Fact]
    public void PressedSelectableBecomesSelected()
    {
        var canvas = MakeCanvas();
        var a = MakeButton("A", canvas, 0, 0, 100, 100);
        var b = MakeButton("B", canvas, 200, 0, 100, 100);
        MakeImage("Plain", canvas, 400, 0, 100, 100);
        runner.Frame();

        runner.Tap(new Vector2(250, 50));
        Assert.Same(b.gameObject, EventSystem.current.currentSelectedGameObject);
        runner.Tap(new Vector2(450, 50));
        Assert.Same(b.gameObject, EventSystem.current.currentSelectedGameObject);
        runner.Tap(new Vector2(50, 50));
        Assert.Same(a.gameObject, EventSystem.current.currentSelectedGameObject);
    }

    /// <summary>
    /// Finger 0 is off the panel and finger 1 is on it, so the answers by id must differ. The query
    /// without an id is true here although the first finger is over nothing.
    /// </summary>
    [Fact]
    public void SecondFingerIsTrackedOnItsOwn()
    {
        var canvas = MakeCanvas();
        MakeImage("Panel", canvas, 0, 0, 100, 100);
        runner.Frame();

        runner.backend.Press(0, new Vector2(500, 500));
        runner.backend.Press(1, new Vector2(50, 50));
        runner.Frame();

        Assert.False(EventSystem.current.IsPointerOverGameObject(0));
        Assert.True(EventSystem.current.IsPointerOverGameObject(1));
        Assert.True(EventSystem.current.IsPointerOverGameObject());
    }
}
