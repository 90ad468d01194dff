/*
 * Base for tests that play a walkthrough scene. The constructor drops the static instances left by
 * earlier scenes, boots the game and installs the silent microphone; a test then calls Open, which
 * stores the coins before loading the scene and finds its Tutorial. The panel, tap and step
 * helpers work on that object, so Open must come before them.
 */
namespace PetHouse.Tests.FirstRun;

/// <summary>A walkthrough scene, headless, with a microphone that hears 3 s of silence, and the taps a player makes in it.</summary>
public abstract class WalkthroughTest : GameTest
{
    protected Tutorial tutorial = null!;

    protected WalkthroughTest()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        FurnitureUtils.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        Microphone.Use(new FileMicrophone(new float[44100 * 3], 44100));
        Permissions.Current = new DesktopPermissions();
    }

    protected void Open(string scene, int coins = FirstStartScene.StartingCoins)
    {
        Prefs.SetInt(Constants.COINS, coins);
        SceneManager.LoadScene(scene);
        run.Frames(2);
        tutorial = GameObject.FindObjectOfType<Tutorial>()!;
    }

    protected static UIButtonHandler Hud => UIButtonHandler.instance!;

    protected string PanelText => tutorial.tutorialText!.GetComponentInChildren<Text>(true)!.text;

    protected bool PanelShown => PanelAnimations.IsShown(tutorial.tutorialText);

    protected void TapAnywhere() => run.Tap(new Vector2(360, 560));

    protected void Click(GameObject? target)
    {
        Assert.NotNull(target);
        run.Tap(Tutorial.CanvasCentre((RectTransform)target!.transform));
    }

    protected static bool Interactable(GameObject? target) => target!.GetComponent<Button>()!.interactable;

    /// <summary>
    /// Counts 1/60 s for each frame and looks at the step between frames. The match is exact, so a
    /// step entered and left within one frame is missed and ends as a timeout.
    /// </summary>
    protected void RunUntilStep(int step, float maxSeconds = 20f)
    {
        for (float t = 0; tutorial.step != step; t += 1f / 60f)
        {
            Assert.True(t < maxSeconds, $"the walkthrough stayed at step {tutorial.step}, never reaching {step}");
            run.Frame();
        }
    }
}
