/*
 * Measures a launch with an empty cache folder and then the reading of the filled cache, each
 * against one second. Launch starts the warm-up, shares the catalogue and runs the first frames of
 * two scenes while the clock ticks. The test then waits for the clips, checks music and effects,
 * and opens a second catalogue on the same folder.
 */
using System.Diagnostics;
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Audio;

/// <summary>The sounds must not hold up the first frame; the music may start a moment later.</summary>
public class StartupTimeTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-startup-").FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, true);
    }

    private (AudioManager manager, double firstFrameMs, SoundCatalogue catalogue) Launch()
    {
        var watch = Stopwatch.StartNew();
        var catalogue = new SoundCatalogue(folder);
        // Deliberately not waited for: the frames below must come while clips may still be in the
        // making.
        catalogue.WarmUp();
        // Shared before the Keepers scene is loaded, so the catalogue is in place when the
        // AudioManager is created.
        SoundCatalogue.UseShared(catalogue);
        SceneManager.Register("Keepers", _ =>
        {
            var go = new GameObject(AudioManager.ObjectName);
            go.AddComponent<AudioSource>();
            go.AddComponent<AudioManager>();
        });
        SceneManager.Register("LivingRoom", _ => { });
        SceneManager.LoadScene("Keepers");
        run.Frame();
        SceneManager.LoadScene("LivingRoom");
        run.Frame();
        var ms = watch.Elapsed.TotalMilliseconds;
        return (AudioManager.instance!, ms, catalogue);
    }

    [Fact]
    public void The_first_frames_come_well_within_a_second_with_or_without_a_cache()
    {
        var (manager, coldMs, catalogue) = Launch();
        Assert.True(coldMs < 1000, $"first frames took {coldMs:0} ms without a cache");
        Assert.True(manager.source!.isPlaying);

        // Music starts once made, from its beginning, and a clicked effect is there at once.
        catalogue.WarmUp().Wait();
        run.RunFor(0.5f);
        // Half a second of play, give or take 0.2: music that had counted the waiting time or
        // skipped its opening would fall outside.
        Assert.InRange(manager.source.time, 0.3f, 0.7f);
        var click = new GameObject("button").AddComponent<AudioSource>();
        click.PlayOneShot(manager.buttonClick);
        Assert.True(click.isPlaying);

        run.Dispose();
        using var second = new HeadlessRunner();
        var watch = Stopwatch.StartNew();
        var cached = new SoundCatalogue(folder);
        // Here the wait is part of the measure, since the whole cache must be read within the
        // second.
        cached.WarmUp().Wait();
        Assert.Equal(SoundCache.Status.Loaded, cached.CacheStatus);
        Assert.True(watch.ElapsedMilliseconds < 1000, $"reading the cache took {watch.ElapsedMilliseconds} ms");
    }
}
