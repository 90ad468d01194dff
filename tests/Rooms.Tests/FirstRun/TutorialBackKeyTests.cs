namespace PetHouse.Tests.FirstRun;

/// <summary>
/// Escape at any moment of a new game's walkthroughs: afterwards a player who does only what the
/// walkthrough shows (tap, press what the finger points at, OK a message, "Stay" at the question
/// whether to leave) still gets through both walkthroughs into the living room.
/// </summary>
public class TutorialBackKeyTests : WalkthroughTest
{
    /// <summary>The living-room walkthrough's last step, which is its end: the finger rests on the bathroom.</summary>
    private const int LivingRoomEnd = 31;
    private const float Dt = 1f / 60f;
    /// <summary>How long the player looks at a step before doing what it shows; longer than the pause before a replay.</summary>
    private const float Patience = 1.2f;

    public static TheoryData<string, int> Steps()
    {
        var data = new TheoryData<string, int>();
        for (int step = 1; step <= LivingRoomEnd; step++) data.Add(Constants.TUTORIAL, step);
        for (int step = 1; step <= 7; step++) data.Add(Constants.BATHROOM_TUTORIAL, step);
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_escape_at_any_step_leaves_both_walkthroughs_to_finish_in_the_living_room(string scene, int step)
    {
        PlayUntilStep(scene, step);
        PressEscape();
        PlayUntil(() => Scene == Constants.LIVINGROOM);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Escape_until_the_question_whether_to_leave_and_once_more_leaves_both_walkthroughs_to_finish(string scene, int step)
    {
        PlayUntilStep(scene, step);
        for (int press = 0; press < 4 && !Hud.isExitPanelOpen; press++) PressEscape();
        // Words the walkthrough said meanwhile lie over the question and go first.
        for (int press = 0; press < 3 && Hud.isExitPanelOpen; press++) PressEscape();
        Assert.False(Hud.isExitPanelOpen);
        PlayUntil(() => Scene == Constants.LIVINGROOM);
    }

    [Fact]
    public void In_the_shopping_lesson_escape_leaves_the_furniture_window_open()
    {
        PlayUntilStep(Constants.TUTORIAL, 14);
        for (int press = 0; press < 3; press++) PressEscape();
        Assert.True(Hud.isFurnitureUpgradeWindowOpen);
        Assert.Equal(14, tutorial.step);
        // Once the lesson asks for the window to be closed, Escape does it as the close button would.
        PlayUntilStep(Constants.TUTORIAL, 25);
        PressEscape();
        PressEscape();
        run.Frames(3);
        Assert.False(Hud.isFurnitureUpgradeWindowOpen);
        Assert.True(tutorial.step > 25);
    }

    private static string Scene => SceneManager.GetActiveScene().name;

    private void PressEscape()
    {
        run.backend.PressKey(Key.Escape);
        run.Frame();
        run.Frames(20);
    }

    private bool At(string scene, int step)
    {
        if (Scene != scene || !FindWalkthrough()) return false;
        return step == LivingRoomEnd ? tutorial.step == 0 && PanelText == Tutorial.OtherRoomText : tutorial.step == step;
    }

    private bool FindWalkthrough()
    {
        if (!tutorial) tutorial = GameObject.FindObjectOfType<Tutorial>()!;
        return tutorial;
    }

    private void PlayUntilStep(string scene, int step)
    {
        Open(Constants.TUTORIAL);
        PlayUntil(() => At(scene, step));
    }

    /// <summary>The player, a frame at a time: each step a while to look, then what it shows.</summary>
    private void PlayUntil(Func<bool> done, float maxSeconds = 150f)
    {
        (string scene, int step) seen = (Scene, -1);
        float looked = 0f;
        for (float t = 0; !done(); t += Dt)
        {
            Assert.True(t < maxSeconds, $"the player is stuck in {Scene} at step {(FindWalkthrough() ? tutorial.step : -1)}");
            var now = (Scene, FindWalkthrough() ? tutorial.step : -1);
            if (now != seen) (seen, looked) = (now, 0f);
            if (looked >= Patience)
            {
                Act();
                looked = 0f;
            }
            run.Frame();
            looked += Dt;
        }
    }

    private void Act()
    {
        if (Hud.isExitPanelOpen)
        {
            Click(Hud.exitPanel!.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == "No").gameObject);
            return;
        }
        if (Hud.isPurchaseItemPanelOpen)
        {
            Click(Hud.purchaseItemPanelOkButton!.gameObject);
            return;
        }
        if (!FindWalkthrough()) return;
        if (Scene == Constants.TUTORIAL) ActInTheLivingRoom();
        else if (Scene == Constants.BATHROOM_TUTORIAL) ActInTheBathroom();
    }

    private void ActInTheLivingRoom()
    {
        switch (tutorial.step)
        {
            case 1 or 3 or 10 or 19: TapAnywhere(); break;
            // Press the microphone to talk, press it again to hear the pet; after a turn cut short, again.
            case 6 or 7 or 8: Click(tutorial.microphoneButton); break;
            case 12: Click(tutorial.furnitureButton); break;
            case 14: Click(tutorial.decorationButton); break;
            case 16 or 23: Click(tutorial.buyButton); break;
            case 25: Click(tutorial.backFromFurniture); break;
            case 27: run.Tap(Camera.main!.WorldToScreenPoint(tutorial.leftCheek!.transform.position)); break;
            case 0: Click(Hud.bathRoomButton); break;
        }
    }

    private void ActInTheBathroom()
    {
        switch (tutorial.step)
        {
            case 2 or 7: TapAnywhere(); break;
            case 4: Click(tutorial.sink); break;
        }
    }
}
