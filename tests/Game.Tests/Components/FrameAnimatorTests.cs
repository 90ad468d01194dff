/*
 * Plays short lists of textures on a simulated clock and checks which one is on show at each tenth
 * of a second. Make builds an animator with two animations over the same four textures, and Shown
 * advances the clock and turns each sprite seen back into its index, so expectations read as lists
 * of numbers. Shown moves time on, so successive calls in a test continue from where the last one
 * ended. The last test does the same check by hand for the variant that draws on an Image.
 */
namespace PetHouse.Tests.Components;

/// <summary>The frame-by-frame animators: which picture shows when, and how plays, pauses and stops meet.</summary>
public class FrameAnimatorTests : GameTest
{
    /// <summary>
    /// Ten frames a second makes each picture last 0.1 s, the step that Shown is built on. Changing
    /// one means changing the other.
    /// </summary>
    private const float Fps = 10f;
    private readonly Texture[] frames = Enumerable.Range(0, 4).Select(i => new Texture("frame" + i, 1, 1)).ToArray();

    /// <summary>
    /// The count shortens only "First". "Second" holds the textures in reverse, so its first frame
    /// reads as index 3.
    /// </summary>
    private SpriteRendererAnimator Make(SpriteWrapMode mode, SpriteWrapMode defaultMode = SpriteWrapMode.Once, int count = 4, bool playOnStart = false)
    {
        var go = new GameObject("Animated");
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<SpriteRendererAnimator>();
        animator.bPlayOnStart = playOnStart;
        animator.defaultWrapMode = defaultMode;
        animator.animList.Add(new SpriteAnimation { animName = "First", sprites = frames.Take(count).ToList(), wrapMode = mode, fps = (int)Fps });
        animator.animList.Add(new SpriteAnimation { animName = "Second", sprites = frames.Reverse().ToList(), wrapMode = SpriteWrapMode.Loop, fps = (int)Fps });
        // One frame lets the new components start before a test touches them, which is also when
        // an animation set to play on start begins.
        run.Frame();
        return animator;
    }

    /// <summary>The frame shown in each of the next <paramref name="steps"/> tenths of a second.</summary>
    private List<int> Shown(SpriteRendererAnimator animator, int steps)
    {
        // Each step is split in two halves and sampled between them, at 0.05 s, 0.15 s and so on.
        // The middle of a picture's time is clear of rounding at the moment it changes.
        var seen = new List<int>();
        var sr = animator.mainsprite!;
        for (int i = 0; i < steps; i++)
        {
            run.Frame(0.05f);
            seen.Add(Array.IndexOf(frames, sr.sprite));
            run.Frame(0.05f);
        }
        return seen;
    }

    /// <summary>
    /// The explicit modes are paired with a different default to show that it is ignored, and only
    /// Default takes it over. Ping-pong shows each end once: 2, 3, 2 and 1, 0, 1.
    /// </summary>
    [Theory]
    [InlineData(SpriteWrapMode.Loop, SpriteWrapMode.Once, new[] { 0, 1, 2, 3, 0, 1, 2, 3, 0 })]
    [InlineData(SpriteWrapMode.Default, SpriteWrapMode.Loop, new[] { 0, 1, 2, 3, 0, 1, 2, 3, 0 })]
    [InlineData(SpriteWrapMode.PingPong, SpriteWrapMode.Once, new[] { 0, 1, 2, 3, 2, 1, 0, 1, 2 })]
    [InlineData(SpriteWrapMode.Once, SpriteWrapMode.Loop, new[] { 0, 1, 2, 3, 3, 3, 3, 3, 3 })]
    [InlineData(SpriteWrapMode.ClampForever, SpriteWrapMode.Loop, new[] { 0, 1, 2, 3, 3, 3, 3, 3, 3 })]
    [InlineData(SpriteWrapMode.Default, SpriteWrapMode.Once, new[] { 0, 1, 2, 3, 3, 3, 3, 3, 3 })]
    public void Frames_follow_the_wrap_mode(SpriteWrapMode mode, SpriteWrapMode defaultMode, int[] expected)
    {
        var animator = Make(mode, defaultMode);
        animator.Play();
        Assert.Equal(expected, Shown(animator, expected.Length));
    }

    [Fact]
    public void A_single_frame_ping_pong_keeps_showing_it()
    {
        // With one frame there is no neighbour to turn back to, so the index has to stay at 0.
        var animator = Make(SpriteWrapMode.PingPong, count: 1);
        animator.Play();
        Assert.Equal(new[] { 0, 0, 0, 0 }, Shown(animator, 4));
    }

    [Fact]
    public void Playing_the_running_animation_again_does_not_restart_it_pause_goes_on_and_stop_starts_over()
    {
        var animator = Make(SpriteWrapMode.Loop);
        animator.Play();
        // After 0.2 s the next picture is 2. Had either Play below restarted the animation, it
        // would be 0.
        Shown(animator, 2);
        animator.Play(0);
        animator.Play("First");
        Assert.Equal(new[] { 2 }, Shown(animator, 1));

        animator.Pause();
        Assert.False(animator.isPlaying);
        // A second is ten pictures, so had time run on during the pause, the next one would be 1
        // and not 3.
        run.RunFor(1f);
        animator.Play();
        Assert.Equal(new[] { 3, 0 }, Shown(animator, 2));

        // Stop sets the frame counter back but leaves the last picture on show until the next
        // Play.
        var last = animator.mainsprite!.sprite;
        animator.Stop();
        Assert.Equal(0, animator.iFrame);
        Assert.Same(last, animator.mainsprite!.sprite);
        animator.Play();
        Assert.Equal(new[] { 0, 1 }, Shown(animator, 2));
    }

    [Fact]
    public void An_ended_once_animation_still_counts_as_playing_until_stopped()
    {
        var animator = Make(SpriteWrapMode.Once);
        animator.Play();
        // The last picture is reached after 0.3 s, so the animation has long run out by 0.6 s.
        Shown(animator, 6);
        Assert.True(animator.isPlaying);
        // As it still counts as playing, this Play does nothing and picture 3 stays. Only a Stop
        // first makes it begin again.
        animator.Play();
        Assert.Equal(new[] { 3, 3 }, Shown(animator, 2));
        animator.Stop();
        animator.Play();
        Assert.Equal(new[] { 0, 1 }, Shown(animator, 2));
    }

    [Fact]
    public void Another_animation_starts_from_its_first_frame_and_is_named_as_playing()
    {
        var animator = Make(SpriteWrapMode.Loop);
        animator.Play();
        Shown(animator, 2);
        // The change comes two pictures into "First". Had the position carried over, the reversed
        // list would show 1 and not 3.
        animator.PlayByName("Second");
        Assert.Equal("Second", animator.Playing);
        Assert.Equal(new[] { 3, 2 }, Shown(animator, 2));
        // An unknown name throws nothing and leaves the running animation alone.
        animator.Play("Nothing by that name");
        Assert.Equal("Second", animator.Playing);
    }

    /// <summary>
    /// The list has two entries, so -1 and 2 are the nearest indexes outside it.
    /// </summary>
    [Theory]
    [InlineData(0, "First")]
    [InlineData(1, "Second")]
    [InlineData(-1, "")]
    [InlineData(2, "")]
    public void Names_by_index_are_empty_outside_the_list(int index, string name)
    {
        var animator = Make(SpriteWrapMode.Loop);
        Assert.Equal(name, animator.GetAnimationName(index));
    }

    [Theory]
    [InlineData("First", 0)]
    [InlineData("Second", 1)]
    [InlineData("Third", -1)]
    public void Indexes_by_name_are_minus_one_for_an_unknown_name(string name, int index)
    {
        Assert.Equal(index, Make(SpriteWrapMode.Loop).GetAnimationIndex(name));
    }

    [Fact]
    public void Disabling_stops_and_enabling_plays_the_start_animation_again()
    {
        var animator = Make(SpriteWrapMode.Loop, playOnStart: true);
        Assert.True(animator.isPlaying);
        Shown(animator, 2);
        animator.enabled = false;
        Assert.False(animator.isPlaying);
        Assert.Equal(0, animator.iFrame);
        // Enabling is enough to start it again from picture 0, with no call to Play.
        animator.enabled = true;
        Assert.Equal(new[] { 0, 1 }, Shown(animator, 2));
    }

    [Fact]
    public void The_interface_variant_drives_an_image()
    {
        var go = new GameObject("Ui");
        var image = go.AddComponent<Image>();
        var animator = go.AddComponent<SpriteAnimator>();
        // Filled before the first frame because this animator is left to start by itself.
        animator.animList.Add(new SpriteAnimation { animName = "Blink", sprites = frames.ToList(), wrapMode = SpriteWrapMode.Loop, fps = 10 });
        run.Frame();
        Assert.True(animator.isPlaying);
        // A quarter of a second at ten frames a second falls within the third picture, index 2.
        run.RunFor(0.25f, 0.05f);
        Assert.Same(frames[2], image.sprite);
    }
}
