/*
 * Plays the cradle scene that opens a new game, from the sleeping baby to the change into the
 * living-room walkthrough. Stored values have to be set before Open, which loads the scene and
 * keeps its component for the checks. After that the tests tap, press Escape or raise an advert,
 * and step simulated time to see how the scene responds.
 */
namespace PetHouse.Tests.FirstRun;

public class FirstStartTests : GameTest
{
    private FirstStartScene scene = null!;

    private void Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Constants.FIRST_START_SCENE);
        run.Frames(2);
        scene = GameObject.FindObjectOfType<FirstStartScene>()!;
    }

    private void Tap() => run.Tap(new Vector2(360, 700));

    private float CradleTurn => scene.animator!.transform.localRotation;

    /// <summary>
    /// Null leaves the coins unstored, and 100 are given. A stored 0 stays 0, so a missing key
    /// decides it, not an empty purse.
    /// </summary>
    [Theory]
    [InlineData(null, 100)]
    [InlineData(35, 35)]
    [InlineData(0, 0)]
    public void A_brand_new_game_gets_100_coins_and_an_old_one_keeps_its_own(int? stored, int expected)
    {
        if (stored != null) Prefs.SetInt(Constants.COINS, stored.Value);
        Open();
        Assert.Equal(expected, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void The_baby_sleeps_until_the_first_tap_and_further_taps_change_nothing()
    {
        Open();
        run.RunFor(3f);
        Assert.False(scene.IsAwake);
        Assert.True(scene.tapHint!.activeSelf);
        Tap();
        Assert.True(scene.IsAwake);
        Assert.False(scene.tapHint.activeSelf);
        run.RunFor(2f);
        var state = scene.animator!.GetCurrentAnimatorStateInfo(0);
        Tap();
        Tap();
        // Had a tap started the animation again, its normalized time would have dropped back below
        // the value read before the taps.
        Assert.True(scene.animator.GetCurrentAnimatorStateInfo(0).normalizedTime > state.normalizedTime);
        Assert.Equal(1f, scene.animator.speed);
    }

    [Fact]
    public void The_cradle_shakes_now_and_then_until_the_baby_wakes_and_never_after()
    {
        Open();
        bool shook = false;
        // Looks at each frame of seven seconds, at 60 a second, because a short shake could fall
        // between wider samples.
        for (int i = 0; i < 60 * 7; i++)
        {
            run.Frame();
            shook |= Math.Abs(CradleTurn) > 0.05f;
        }
        Assert.True(shook, "the cradle never shook while the baby slept");
        Tap();
        // Leaves time for a shake under way at the tap to end before a turn of zero is demanded in
        // each frame.
        run.RunFor(1.2f);
        for (int i = 0; i < 60 * 6; i++)
        {
            run.Frame();
            Assert.Equal(0f, CradleTurn, 3);
        }
    }

    [Fact]
    public void After_the_tap_the_scene_plays_out_and_opens_the_living_rooms_walkthrough()
    {
        Open();
        Tap();
        run.RunFor(FirstStartSceneBuilder.WakeUpSeconds);
        Assert.Equal(Constants.FIRST_START_SCENE, SceneManager.GetActiveScene().name);
        // The alpha runs from 0 to 255, so above 200 the cover is nearly opaque.
        Assert.True(scene.fadeStart!.color.a > 200, "the scene fades out before it leaves");
        // The first-start mark is still missing here and is there once the walkthrough is open.
        Assert.False(Prefs.HasKey(Constants.FIRST_START));
        run.RunFor(1f);
        Assert.Equal(Constants.TUTORIAL, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Prefs.GetInt(Constants.FIRST_START));
        Assert.Equal(100, Prefs.GetInt(Constants.COINS));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_skips_to_the_living_rooms_walkthrough(bool awake)
    {
        Open();
        if (awake) Tap();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal(Constants.FIRST_START_SCENE, SceneManager.GetActiveScene().name);
        run.RunFor(FirstStartScene.SkipFadeSeconds + 0.1f);
        Assert.Equal(Constants.TUTORIAL, SceneManager.GetActiveScene().name);
        Assert.Equal(1, Prefs.GetInt(Constants.FIRST_START));
        Assert.False(Application.isQuitRequested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_entrance_advert_by_its_button_leaves_the_baby_asleep(bool onTheCloseButton)
    {
        Open();
        HouseAdScreen.Present(HouseAdKind.Interstitial, HouseFirstNetwork.Look, _ => { });
        run.RunFor(HouseAdScreen.CloseButtonSeconds + 0.1f);
        // The close button, or anywhere else on the advert (its backdrop takes every touch).
        run.Tap(onTheCloseButton ? HouseAdScreen.CloseButtonCentre : new Vector2(360, 700));
        run.Frames(2);
        // A tap beside the button leaves the advert up, so that case closes it through its handler
        // below.
        Assert.Equal(!onTheCloseButton, HouseAdScreen.instance!.IsShowing);
        Assert.False(scene.IsAwake);
        Assert.True(scene.tapHint!.activeSelf);

        if (!onTheCloseButton) HouseAdScreen.instance.OnButton_Close();
        run.Frame();
        // The baby wakes to this tap, which shows that the scene still listens once the advert has
        // gone.
        Tap();
        Assert.True(scene.IsAwake);
    }
}
