/*
 * Guards the frame loop against garbage: once a screen has warmed up, running it must not allocate
 * managed memory. Each test builds its widgets, runs a few frames so that first-time work is over,
 * then reads the thread's allocation counter before and after a measured loop. The counter covers
 * the calling thread only, and it is read again before any assertion so that the assertions' own
 * allocations stay out of the sum.
 */
namespace PetHouse.Tests.UI;

public sealed class UIAllocationTests : UITest
{
    [Fact]
    public void SteadyFramesOfAHudDoNotAllocate()
    {
        var canvas = MakeCanvas();
        var bar = Ui("RoomBar", canvas, 0, 1100, 720, 180);
        bar.AddComponent<Image>();
        var scroll = bar.AddComponent<ScrollRect>();
        var content = Ui("Content", bar.transform, 0, 0, 10, 180);
        content.AddComponent<HorizontalLayoutGroup>().spacing = 10;
        content.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content.rectTransform;
        scroll.vertical = false;
        for (int i = 0; i < 7; i++)
        {
            var room = MakeButton($"Room{i}", content.transform, 0, 0, 160, 160);
            var fill = MakeImage("Fill", room, 10, 120, 140, 20);
            fill.type = Image.Type.Filled;
            fill.fillAmount = 0.4f;
            var label = Ui("Percent", room, 0, 0, 160, 40).AddComponent<Text>();
            label.text = "40%";
            label.alignment = TextAnchor.MiddleCenter;
            label.gameObject.AddComponent<Outline>();
        }
        var coins = Ui("Coins", canvas, 500, 20, 200, 60).AddComponent<Text>();
        coins.resizeTextForBestFit = true;
        var spinner = MakeImage("Spinner", canvas, 20, 20, 80, 80);
        // Both tweens last 60 seconds, so they are still running through all the measured frames.
        Tween.RotateTo(spinner.transform, -3600f, 60f).SetEase(Ease.Linear);
        Tween.FadeTo(spinner, 0.2f, 60f);
        // The finger rests inside the bar and is pressed again at the same point below, so the
        // touch path is measured as well.
        runner.backend.Press(0, new Vector2(100, 1190));
        runner.Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            coins.text = "1250";          // same text every frame, as a counter refresh does
            runner.backend.Press(0, new Vector2(100, 1190));
            runner.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_wrapped_best_fit_text_laid_out_anew_allocates_nothing()
    {
        var canvas = MakeCanvas();
        var message = Ui("Message", canvas, 100, 100, 312, 120).AddComponent<Text>();
        message.resizeTextForBestFit = true;
        message.resizeTextMinSize = 20;
        message.resizeTextMaxSize = 40;
        // Neighbouring entries differ, so each measured frame has a new text to fit and wrap. Only
        // the first has been laid out during the warm-up.
        var texts = new[] { "I am hungry. Feed me", "Take me to toilet", "Put me to bed, i am sleepy", "Let's have fun" };
        message.text = texts[0];
        runner.Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ends on the longest text.
        for (int i = 1; i <= 10; i++)
        {
            message.text = texts[i % texts.Length];
            runner.Frame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The loop stops at index 10 % 4 = 2. At size 40 a character is 22 wide, so "Put me to
        // bed," takes 308 of the 312 px and the rest goes to a second line.
        Assert.True(message.lineCount > 1, "the longest text should wrap");
    }
}
