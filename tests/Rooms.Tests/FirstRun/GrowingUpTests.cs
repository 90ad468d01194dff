/*
 * Follows the scene in which the baby turns into the grown-up pet and the game moves on to another
 * room. Open makes the audio manager, loads the scene and keeps its component; stored values must
 * be in place before it. The checks then step time around the scene's own timing constants, so
 * they move along when those are changed.
 */
namespace PetHouse.Tests.FirstRun;

public class GrowingUpTests : GameTest
{
    private GrownUpTransformation scene = null!;

    private void Open()
    {
        new GameObject("AudioManager").AddComponent<AudioManager>();
        run.Frame();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(Constants.GROWING_UP_ROOM);
        run.Frames(2);
        scene = GameObject.FindObjectOfType<GrownUpTransformation>()!;
    }

    private string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// With no stored room, or a name that is no scene, the living room takes over.
    /// </summary>
    [Theory]
    [InlineData(null, "LivingRoom")]
    [InlineData("KitchenRoom", "KitchenRoom")]
    [InlineData("Nowhere", "LivingRoom")]
    public void The_room_named_last_takes_over_after_the_wipe(string? stored, string expected)
    {
        if (stored != null) Prefs.SetString(Constants.LAST_LOAD_SCENE, stored);
        Open();
        // Stops 0.2 s before the switch is due; the 0.4 s that follow end 0.2 s after it.
        run.RunFor(GrownUpTransformation.SwitchAfter + GrownUpTransformation.WipeSeconds - 0.2f);
        Assert.Equal(Constants.GROWING_UP_ROOM, Active);
        run.RunFor(0.4f);
        Assert.Equal(expected, Active);
    }

    [Fact]
    public void The_baby_bursts_into_stars_and_the_grown_up_pet_appears()
    {
        Open();
        var stars = scene.GetComponent<ParticleBurst>()!;
        Assert.True(scene.baby!.activeSelf);
        Assert.False(scene.grownUp!.activeSelf);
        run.RunFor(GrowingUpSceneBuilder.BurstAt + 0.2f);
        Assert.True(stars.isEmitting);
        Assert.True(stars.particleCount > 100);
        // Added to the time already run, this ends 0.8 s after ChangeAt, when the grown-up pet has
        // reached full size.
        run.RunFor(GrowingUpSceneBuilder.ChangeAt - GrowingUpSceneBuilder.BurstAt + 0.6f);
        Assert.False(scene.baby.activeSelf);
        Assert.True(scene.grownUp.activeSelf);
        Assert.Equal(1f, scene.grownUp.transform.localScale.X, 2);
        run.RunFor(1f);
        Assert.False(stars.isEmitting);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void It_plays_its_sounds_only_while_sound_is_on(int sound, bool plays)
    {
        Prefs.SetInt(Constants.SOUND, sound);
        Open();
        Assert.Equal(plays, scene.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void The_wipe_opens_the_scene_then_covers_it_again()
    {
        Open();
        var wipe = scene.imageXpFade!.transform;
        // The wipe works by scale: large covers the picture, zero uncovers it, and growing again
        // hides the room change.
        Assert.True(wipe.localScale.X > 30f);
        run.RunFor(GrownUpTransformation.OpenSeconds + 0.1f);
        Assert.Equal(0f, wipe.localScale.X, 2);
        run.RunFor(GrownUpTransformation.SwitchAfter - GrownUpTransformation.OpenSeconds + 1f);
        Assert.True(wipe.localScale.X > 20f);
    }

    [Fact]
    public void Escape_hurries_on_to_the_next_room()
    {
        Open();
        run.RunFor(1f);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        // Only one second had passed, so reaching the room after just the wipe's length shows that
        // the wait was cut short.
        run.RunFor(GrownUpTransformation.WipeSeconds + 0.2f);
        Assert.Equal(Constants.LIVINGROOM, Active);
        Assert.False(Application.isQuitRequested);
    }
}
