/*
 * Checks the level that AudioSystem.Render mixes while two looping sources are changed through
 * their own settings. A frame is run after each change before MixedLevel pulls 64 samples and
 * reads one from the middle. The expected levels build on one another, so the steps of the test
 * depend on their order.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

/// <summary>The device's pull sees every sounding source with its volume, mute, group and master gain.</summary>
public class AudioSystemTests : IDisposable
{
    private const int Rate = 22050;
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private static AudioSource Source(float level, float volume = 1f)
    {
        var data = new float[Rate];
        Array.Fill(data, level);
        var s = new GameObject("s").AddComponent<AudioSource>();
        s.clip = AudioClip.FromSamples("c", data, 1, Rate);
        s.volume = volume;
        s.loop = true;
        s.Play();
        return s;
    }

    private static float MixedLevel()
    {
        var output = new float[64];
        AudioSystem.Render(output, Rate);
        return output[32];
    }

    [Fact]
    public void The_mix_applies_volume_mute_group_and_master()
    {
        var a = Source(0.4f, 0.5f);
        var b = Source(0.2f);
        run.Frame();
        // Source a gives 0.4 * 0.5 = 0.2 and b gives 0.2 at full volume.
        Assert.Equal(0.4f, MixedLevel(), 3);

        b.mute = true;
        run.Frame();
        Assert.Equal(0.2f, MixedLevel(), 3);

        var mixer = new AudioMixer("Game");
        a.outputAudioMixerGroup = mixer.AddGroup("Music", "musicVol");
        // The value is in decibels: 10^(-6.0206 / 20) is 0.5, so the group halves a's 0.2 to 0.1.
        mixer.SetFloat("musicVol", -6.0206f);
        run.Frame();
        Assert.Equal(0.1f, MixedLevel(), 3);

        AudioSystem.volume = 0.5f;
        run.Frame();
        Assert.Equal(0.05f, MixedLevel(), 3);

        a.Stop();
        run.Frame();
        Assert.Equal(0f, MixedLevel());
    }
}
