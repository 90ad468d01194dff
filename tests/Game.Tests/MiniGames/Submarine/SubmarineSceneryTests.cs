/*
 * Checks drawn sizes and animation speeds of the run's scenery, partly in the real game scene and
 * partly in tiny scenes built inside a test. The size tests derive the expected world size from
 * the camera and compare it with the sprite's size times its scale. The speed tests read the
 * animator after at least one frame, since the speed is applied by a component in the scene.
 */
namespace PetHouse.Tests.Games;

/// <summary>The run's stretched water and its warning signs, throbbing at the speed the scene gives them.</summary>
public class SubmarineSceneryTests : SubmarineTest
{
    /// <summary>
    /// The forced screen size is global, so it is lifted here before the shared clean-up; otherwise
    /// it would carry over into later tests.
    /// </summary>
    public override void Dispose()
    {
        GameScreen.Force(null);
        base.Dispose();
    }

    private static SpriteRenderer Water => GameObject.Find("Water")!.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Multiplies by the world scale, so scaling on parent objects counts too.
    /// </summary>
    private static Vector2 DrawnSize(SpriteRenderer sr)
    {
        var scale = sr.transform.lossyScale;
        return new Vector2(sr.size.X * scale.X, sr.size.Y * scale.Y);
    }

    /// <summary>
    /// orthographicSize is half the view's height, so the water must be 2s high and 2s times the
    /// aspect wide. Dividing the longer side by the shorter gives 1280 / 720 = 1.78 for the upright
    /// row as well, which must therefore match the first.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1280f, 600f)]
    [InlineData(720f, 1280f)] // still held upright in the step that turns it
    public void The_water_fills_the_landscape_view_exactly(float screenWidth, float screenHeight)
    {
        // Has to come before the game opens, so the scene is built for this screen.
        GameScreen.Force(new Vector2(screenWidth, screenHeight));
        OpenGame();
        float s = Camera.main!.orthographicSize;
        float aspect = Math.Max(screenWidth, screenHeight) / Math.Min(screenWidth, screenHeight);
        var drawn = DrawnSize(Water);
        Assert.Equal(2f * s * aspect, drawn.X, 3);
        Assert.Equal(2f * s, drawn.Y, 3);
        Assert.Equal(Vector3.Zero, Water.transform.position);
    }

    [Fact]
    public void The_stretch_turns_the_screen_to_landscape_and_ignores_a_scale_set_before()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        SpriteRenderer sr = null!;
        MiniGame1StretchImage stretch = null!;
        SceneManager.Register("StretchOnly", _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 5f;
            var go = new GameObject("Back");
            // An uneven scale that would distort the result if the stretch multiplied it instead
            // of replacing it. The expected size is 10 high, twice the camera's 5, and 10 × 1280 /
            // 720 = 17.78 wide.
            go.transform.localScale = new Vector3(3f, 0.5f, 1f);
            sr = SubmarineScene.Sprite(go, Art.MiniGames.SubmarineArt.Water(), 0, 50f);
            stretch = go.AddComponent<MiniGame1StretchImage>();
        });
        SceneManager.LoadScene("StretchOnly");
        run.Frames(2);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        // The component's width and height hold the sprite's own size, not the stretched one.
        Assert.Equal(sr.size.X, stretch.width, 4);
        Assert.Equal(sr.size.Y, stretch.height, 4);
        var drawn = DrawnSize(sr);
        Assert.Equal(10f * 1280f / 720f, drawn.X, 3);
        Assert.Equal(10f, drawn.Y, 3);
    }

    [Fact]
    public void Every_warning_sign_throbs_at_the_scene_speed()
    {
        OpenGame();
        var signs = GameObject.FindObjectsOfType<MiniGame1SetAnimationSpeed>(includeInactive: true);
        Assert.Equal(SubmarineScene.Torpedoes, signs.Count);
        // Signs wait in their pool until a salvo puts them up.
        foreach (var setter in signs) setter.gameObject.SetActive(true);
        run.Frame();
        foreach (var setter in signs)
        {
            Assert.Same(setter.gameObject.GetComponent<Animator>(), setter.animator);
            Assert.Equal(SubmarineScene.WarningBlinkSpeed, setter.animator!.speed);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_prop_plays_its_clip_at_the_speed_set(float speed)
    {
        Animator animator = null!;
        SceneManager.Register("Prop", _ =>
        {
            var go = new GameObject("Prop");
            go.AddComponent<SpriteRenderer>();
            animator = go.AddComponent<Animator>();
            animator.controller = new AnimatorControllerBuilder("Spin")
                .State("Turn", new ClipBuilder("Turn", 1f, loop: true).Rotate("", (0f, 0f), (1f, 360f)).Build())
                .Build();
            var setter = go.AddComponent<MiniGame1SetAnimationSpeed>();
            setter.animator = animator;
            setter.animatorSpeed = speed;
        });
        SceneManager.LoadScene("Prop");
        run.Frame();
        // Measured after the first frame, so that start-up is left out of the difference. Twelve
        // frames of 1/60 s make 0.2 s of a one-second clip: 0.2 of a turn at speed 1, and 0.5 at
        // speed 2.5.
        float before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        run.Frames(12, 1f / 60f);
        float after = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Assert.Equal(0.2f * speed, after - before, 3);
    }
}
