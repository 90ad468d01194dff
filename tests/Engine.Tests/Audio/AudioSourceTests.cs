/*
 * Plays generated tones through AudioSource and checks its state and position as the runner
 * advances frames. Tone and NewSource build a clip and a source on a new object; a test then
 * starts, pauses or changes playback, runs to just before or after an expected end, and reads
 * isPlaying and time. The slow-clip test also depends on a loader running on another thread.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

/// <summary>Playback keeps time with the frame clock, without any sound device.</summary>
public class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Samples per second of the test clips; a sample count divided by it gives seconds.
    /// </summary>
    private const int Rate = 22050;
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private static AudioClip Tone(float seconds, string name = "tone")
    {
        var clip = AudioClip.Create(name, (int)(seconds * Rate), 1, Rate);
        var data = new float[clip.samples];
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.1f) * 0.5f;
        clip.SetData(data, 0);
        return clip;
    }

    private static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 2f)]
    public void A_one_time_clip_stops_after_its_length_divided_by_the_pitch(float pitch, float expectedSeconds)
    {
        var source = NewSource(Tone(1f));
        source.pitch = pitch;
        source.Play();
        // The position advances by pitch seconds per second: at pitch 0.5 the clip takes 2 s, and
        // after 1.95 s it stands at about 0.975 s.
        run.RunFor(expectedSeconds - 0.05f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, expectedSeconds * pitch - 0.1f, expectedSeconds * pitch);
        // Now 0.05 s past the expected end, where the source has stopped by itself and its time is
        // back at 0.
        run.RunFor(0.1f);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var source = NewSource(Tone(1f));
        source.loop = true;
        source.Play();
        run.RunFor(2.5f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.45f, 0.55f);
        // About half a pass is left, so with looping off the source ends within the next 0.6 s.
        source.loop = false;
        run.RunFor(0.6f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playback_follows_real_time_even_when_game_time_is_paused()
    {
        var source = NewSource(Tone(0.5f));
        // Game time stands still, but the runner's frames still carry real time, which ends the
        // 0.5 s clip.
        Time.timeScale = 0f;
        source.Play();
        run.RunFor(0.6f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_source_without_replacing_its_clip()
    {
        var music = Tone(3f, "music");
        var shot = Tone(0.3f, "shot");
        var source = NewSource(music);
        // Play was not called, so isPlaying is true because of the one-shot alone and turns false
        // once its 0.3 s are over.
        source.PlayOneShot(shot, 0.5f);
        Assert.Same(music, source.clip);
        Assert.True(source.isPlaying);
        run.RunFor(0.4f);
        Assert.False(source.isPlaying);

        source.Play();
        source.PlayOneShot(shot);
        // The shot has ended by now, and the 3 s clip carries on.
        run.RunFor(0.4f);
        Assert.True(source.isPlaying);
        Assert.Same(music, source.clip);
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_continues_from_it()
    {
        var source = NewSource(Tone(1f));
        source.Play();
        run.RunFor(0.3f);
        source.Pause();
        // The position is about 0.3 s. After UnPause, 0.5 s leads to 0.8 s, inside the 1 s clip,
        // and 0.3 s more passes its end; the 2 s of pause do not count.
        float held = source.time;
        Assert.False(source.isPlaying);
        run.RunFor(2f);
        Assert.Equal(held, source.time);
        source.UnPause();
        run.RunFor(0.5f);
        Assert.True(source.isPlaying);
        run.RunFor(0.3f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Putting_another_clip_on_a_playing_source_stops_it_and_the_same_clip_does_not()
    {
        var a = Tone(2f, "a");
        var source = NewSource(a);
        source.Play();
        run.Frame();
        // This is the same clip object, so playback must go on; a different one below stops it at
        // once, without a frame.
        source.clip = a;
        Assert.True(source.isPlaying);
        source.clip = Tone(2f, "b");
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_it_and_play_on_awake_starts_it()
    {
        var source = NewSource(Tone(5f));
        // The flag is set after the component was added and still takes effect in the first frame.
        source.playOnAwake = true;
        run.Frame();
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        // With playOnAwake set, enabling starts playback at once, with no frame in between.
        source.enabled = true;
        Assert.True(source.isPlaying);
        Assert.Contains(source, AudioSystem.AllSources);
        EngineObject.Destroy(source.gameObject);
        run.Frame();
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(source, AudioSystem.AllSources);
    }

    [Fact]
    public void A_clip_still_being_made_waits_at_its_start_and_then_plays_its_full_length()
    {
        using var gate = new ManualResetEventSlim(false);
        // The loader blocks on the gate, so the clip cannot become ready before the test opens it.
        var clip = AudioClip.CreateDeferred("slow", Rate, 1, Rate, () => { gate.Wait(); return new float[Rate]; });
        // Set before Play, because a load on the test's own thread would wait for a gate that only
        // this thread opens.
        clip.loadInBackground = true;
        var source = NewSource(clip);
        source.Play();
        run.RunFor(2f);
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);

        gate.Set();
        // Loading runs outside the runner's frames, so the test waits for it in real time, for up
        // to 5 s.
        SpinWait.SpinUntil(() => clip.loadState == AudioDataLoadState.Loaded, 5000);
        // The clip starts from 0 now: 0.9 s is inside its 1 s and 1.1 s is past it, so the 2 s
        // spent waiting are not counted.
        run.RunFor(0.9f);
        Assert.True(source.isPlaying);
        run.RunFor(0.2f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Setting_the_time_moves_playback()
    {
        var source = NewSource(Tone(2f));
        source.Play();
        source.time = 1.5f;
        Assert.Equal((int)(1.5f * Rate), source.timeSamples);
        // From 1.5 s the 2 s clip has 0.5 s left; 0.45 s stays inside it and 0.55 s does not.
        run.RunFor(0.45f);
        Assert.True(source.isPlaying);
        run.RunFor(0.1f);
        Assert.False(source.isPlaying);
    }
}
