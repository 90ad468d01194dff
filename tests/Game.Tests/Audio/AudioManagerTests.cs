/*
 * Tests which background clip AudioManager chooses for a scene, and whether it plays, by loading
 * scenes through SceneManager. StartKeepers builds the manager in a scene of its own, and Load
 * then moves on to scenes named like those of the game, which the manager must survive. The
 * constructor shares one SoundCatalogue and clears the static instance before each test, so the
 * manager found later is the one built there. The music setting is read from Prefs, so tests that
 * depend on it set it before the scene loads.
 */
using System.Reflection;
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Audio;

/// <summary>The background music that each scene gets, through real scene loads.</summary>
public class AudioManagerTests : GameTest
{
    // No cache file: these tests must not touch a shared data folder.
    private static readonly SoundCatalogue sounds = new(null);

    public AudioManagerTests()
    {
        SoundCatalogue.UseShared(sounds);
        AudioManager.instance = null;
    }

    /// <summary>
    /// Builds the manager in the Keepers scene and runs one frame, so that it is ready when
    /// returned. The sceneData callback runs after the component is added but before that frame,
    /// which lets a test assign clips as a scene file would.
    /// </summary>
    private AudioManager StartKeepers(Action<AudioManager>? sceneData = null)
    {
        SceneManager.Register("Keepers", _ =>
        {
            var go = new GameObject(AudioManager.ObjectName);
            // The AudioSource is added first, so it is already on the object when the manager
            // arrives; manager.source must be this same component.
            go.AddComponent<AudioSource>();
            var manager = go.AddComponent<AudioManager>();
            sceneData?.Invoke(manager);
        });
        SceneManager.LoadScene("Keepers");
        run.Frame();
        return AudioManager.instance!;
    }

    private void Load(string scene)
    {
        // An unknown scene gives a negative build index and is registered with one plain object. A
        // scene loaded twice in a test keeps its first registration.
        if (SceneManager.GetBuildIndex(scene) < 0) SceneManager.Register(scene, _ => new GameObject("set of " + scene));
        SceneManager.LoadScene(scene);
        run.Frame();
    }

    /// <summary>
    /// The music is first started in the living room, so a row with false proves that the scene
    /// silences it, not that it never began. In those silent scenes the clip is still the house
    /// music; playback has merely stopped.
    /// </summary>
    [Theory]
    [InlineData("BedRoom", "backgroundSleep", true)]
    [InlineData("LivingRoom", "backgroundMusic", true)]
    [InlineData("KitchenRoom", "backgroundMusic", true)]
    [InlineData("MiniGames", "backgroundMusic", true)]
    [InlineData("PuzzleGame", "backgroundMusic", true)]
    [InlineData("MiniGame1Shop", "backgroundMusic", true)]
    [InlineData("MiniGame1", "backgroundMusic", false)]
    [InlineData("MiniGame2", "backgroundMusic", false)]
    [InlineData("MiniGame3", "backgroundMusic", false)]
    [InlineData("MiniGame3Level2", "backgroundMusic", false)]
    [InlineData("MiniGame4", "backgroundMusic", false)]
    [InlineData("MiniGame5", "backgroundMusic", false)]
    [InlineData("ColoringBookMainMenu", "backgroundMusic", false)]
    [InlineData("ColoringBookChoosePicture", "backgroundMusic", false)]
    [InlineData("ColoringBookColoring", "backgroundMusic", false)]
    [InlineData("ColoringBookDonePicture", "backgroundMusic", false)]
    [InlineData("ColoringBookGallery", "backgroundMusic", false)]
    public void Each_scene_gets_its_music_or_silence(string scene, string clip, bool plays)
    {
        Prefs.SetInt(Constants.MUSIC, 1);
        var manager = StartKeepers();
        Load("LivingRoom");
        Assert.True(manager.source!.isPlaying);

        Load(scene);
        Assert.Same(sounds.Get(clip), manager.source.clip);
        Assert.Equal(plays, manager.source.isPlaying);
    }

    [Fact]
    public void Leaving_the_bedroom_swaps_the_lullaby_for_the_house_music()
    {
        var manager = StartKeepers();
        Load("BedRoom");
        Assert.Same(manager.backgroundSleep, manager.source!.clip);
        Assert.True(manager.source.isPlaying);
        Load("LivingRoom");
        Assert.Same(manager.backgroundMusic, manager.source.clip);
        Assert.True(manager.source.isPlaying);
        Assert.True(manager.source.loop);
    }

    [Fact]
    public void With_music_switched_off_a_room_gets_its_clip_but_stays_silent_until_switched_on()
    {
        Prefs.SetInt(Constants.MUSIC, 0);
        var manager = StartKeepers();
        Load("BedRoom");
        // Choosing the clip and playing it are separate: with music off the lullaby is still put
        // in place, so a later PlaySound needs no new scene load to find it.
        Assert.Same(manager.backgroundSleep, manager.source!.clip);
        Assert.False(manager.source.isPlaying);

        Prefs.SetInt(Constants.MUSIC, 1);
        manager.PlaySound();
        Assert.True(manager.source.isPlaying);
        manager.StopSound();
        Assert.False(manager.source.isPlaying);
    }

    [Fact]
    public void Play_does_not_restart_music_that_already_plays()
    {
        var manager = StartKeepers();
        Load("LivingRoom");
        // The clip loads in the background in real time, which running game frames does not wait
        // for. If it is not ready within 10 seconds, the check on the playing time below fails.
        SpinWait.SpinUntil(() => manager.backgroundMusic!.loadState == AudioDataLoadState.Loaded, 10000);
        run.RunFor(1f);
        float before = manager.source!.time;
        Assert.True(before > 0.5f);
        // A restart would set the playing time back to zero, below the value of more than 0.5
        // taken just before.
        manager.PlaySound();
        Assert.True(manager.source.time >= before);
    }

    [Fact]
    public void The_manager_survives_scene_loads_and_holds_every_catalogue_clip()
    {
        var custom = AudioClip.Create("custom music", 100, 1, 22050);
        // The clip is assigned by the scene, and the manager must keep it and not replace it with
        // the catalogue's. That is why the loop below leaves background music out.
        var manager = StartKeepers(m => m.backgroundMusic = custom);
        Load("LivingRoom");
        Load("KitchenRoom");
        Assert.True(manager);
        Assert.Same(manager, AudioManager.instance);
        Assert.Same(manager.gameObject, GameObject.Find(AudioManager.ObjectName));
        Assert.Same(manager.GetComponent<AudioSource>(), manager.source);
        Assert.Same(custom, manager.backgroundMusic);

        foreach (var name in sounds.Names.Where(n => n != SoundNames.BackgroundMusic))
        {
            // Fields are found by the catalogue's own names, so a new sound there needs a public
            // instance field of exactly the same name on AudioManager, or this test fails and
            // names the missing one.
            var field = typeof(AudioManager).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            Assert.True(field != null, $"AudioManager has no field {name}");
            Assert.Same(sounds.Get(name), field!.GetValue(manager));
        }
        // The clip's own name has a capital letter where the field has none, so the two must not
        // be mixed up in a lookup.
        Assert.Equal("Sleep", manager.sleep!.name);
    }
}
