/*
 * Checks how one pointer press is shared between the interface and code that polls Input. Each
 * test builds a canvas, adds a RawReader that counts what it sees in Update, and runs a frame
 * before touching anything. It then drives the headless backend, running frames after each press
 * and release so that widgets and reader can react, and compares the reader's counts with what the
 * widgets did.
 */
namespace PetHouse.Tests.UI;

/// <summary>A press the interface took never reaches code that reads the raw pointer.</summary>
public sealed class TakenPressTests : UITest
{
    /// <summary>Reads the pointer the way a game screen does: any press starts it.</summary>
    private sealed class RawReader : Behaviour
    {
        public int presses, touchesSeen, releases;
        protected internal override void Update()
        {
            if (Input.GetMouseButtonDown(0)) presses++;
            if (Input.GetMouseButtonUp(0)) releases++;
            // Adds up frame by frame, so one finger seen in three frames counts three.
            touchesSeen += Input.touchCount;
        }
    }

    public enum Under { Button, Blocker, PlainImage, Nothing }

    [Theory]
    [InlineData(Under.Button, false)]
    [InlineData(Under.Blocker, false)]
    [InlineData(Under.PlainImage, true)]
    [InlineData(Under.Nothing, true)]
    public void APressReachesTheScreenOnlyWhenTheInterfaceDidNotTakeIt(Under under, bool screenSees)
    {
        var canvas = MakeCanvas();
        int clicks = 0;
        switch (under)
        {
            case Under.Button: MakeButton("Close", canvas, 0, 0, 100, 100).onClick.AddListener(() => clicks++); break;
            case Under.Blocker: MakeImage("Sheet", canvas, 0, 0, 100, 100).gameObject.AddComponent<TouchBlocker>(); break;
            // An image with no handler on it lets the press through: covering the spot is not
            // enough to take it.
            case Under.PlainImage: MakeImage("Label", canvas, 0, 0, 100, 100); break;
        }
        var reader = new GameObject("Screen").AddComponent<RawReader>();
        runner.Frame();

        runner.backend.Press(0, new Vector2(50, 50));
        runner.Frames(2);
        runner.backend.Release(0);
        runner.Frame();

        // Two held frames and the release frame show one touch each, which makes the 3. A taken
        // press hides all three readings, its release included.
        Assert.Equal(screenSees ? (1, 1, 3) : (0, 0, 0), (reader.presses, reader.releases, reader.touchesSeen));
        if (under == Under.Button) Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheInterfaceStillSeesEveryTouchAndTheNextPressElsewhereIsTheScreens()
    {
        var canvas = MakeCanvas();
        var button = MakeButton("Close", canvas, 0, 0, 100, 100);
        button.onClick.AddListener(() => button.gameObject.SetActive(false)); // an overlay that closes itself
        var reader = new GameObject("Screen").AddComponent<RawReader>();
        runner.Frame();

        runner.backend.Press(0, new Vector2(50, 50));
        runner.Frame();
        Assert.Single(Input.Touches);
        Assert.True(Input.Touches[0].takenByUI);
        runner.backend.Release(0);
        // The click closes the overlay, so a frame now runs with nothing over the spot; the old
        // press must not turn up there as a new one.
        runner.Frames(2);
        Assert.Equal(0, reader.presses);

        // The same spot, now that the overlay is gone, is the screen's.
        runner.Tap(new Vector2(50, 50));
        Assert.Equal(1, reader.presses);
    }
}
