/*
 * Runs the tutorial's pointing finger on hand-built objects, advancing simulated time with the
 * inherited runner, and checks its tapping flag and its glide to a button.
 */
namespace PetHouse.Tests.FirstRun;

public class FingerMoveTests : GameTest
{
    [Fact]
    public void The_finger_taps_after_its_delay_and_stops_again()
    {
        var finger = new GameObject("Finger", null, ui: true);
        var animator = finger.AddComponent<Animator>();
        animator.controller = TutorialScenes.FingerController;
        var move = finger.AddComponent<FingerMove>();
        run.Frame();
        move.StartTapping(0.5f);
        run.RunFor(0.4f);
        // 0.4 s is still inside the 0.5 s delay; the next 0.2 s bring the total to 0.6 s, past it.
        Assert.False(animator.GetBool(FingerMove.TapBool));
        run.RunFor(0.2f);
        Assert.True(animator.GetBool(FingerMove.TapBool));
        move.StopTapping(0f);
        run.Frame();
        Assert.False(animator.GetBool(FingerMove.TapBool));
    }

    [Fact]
    public void Moving_to_a_button_glides_there_in_a_second_and_makes_it_interactable()
    {
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.rectTransform.Stretch();
        canvas.AddComponent<Canvas>();
        var target = UiKit.Button(canvas.transform, "Target", PetHouse.Art.HudIcons.Rate(), UiKit.TopLeft, new Vector2(500, 900), new Vector2(100, 100), () => { });
        // Starts switched off, and no frame runs between the move and its check, so the call
        // itself must switch it on.
        target.interactable = false;
        var finger = UiKit.Node(canvas.transform, "Finger", UiKit.TopLeft, new Vector2(100, 100), new Vector2(40, 40), UiKit.Centre);
        var move = finger.AddComponent<FingerMove>();
        run.Frame();
        move.MoveToObject(target.gameObject);
        Assert.True(target.interactable);
        run.RunFor(1.05f);
        var at = Tutorial.CanvasCentre(finger.rectTransform);
        // The button's corner is at (500, 900) and it measures 100 by 100, so its centre is (550,
        // 950).
        Assert.Equal(550f, at.X, 0);
        Assert.Equal(950f, at.Y, 0);
    }
}
