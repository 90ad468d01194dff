/*
 * Checks decibel conversion, exposed volumes and group gain in AudioMixer. Volumes are set under
 * their exposed names, and a group's gain is then read as a linear factor with the master's volume
 * multiplied in.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1; at -80 and below silence is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_convert_to_linear_gain(float db, float linear)
    {
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(db), 3);
        // Silence is left out, as -80 and -200 both give 0 and cannot be told apart on the way
        // back.
        if (linear > 0) Assert.Equal(db, AudioMixer.LinearToDecibels(linear), 2);
    }

    [Fact]
    public void Exposed_volumes_are_set_and_read_by_name_and_clamped()
    {
        var mixer = new AudioMixer("Game", "masterVol");
        var music = mixer.AddGroup("Music", "backgroundVol");
        Assert.True(mixer.SetFloat("backgroundVol", -12f));
        Assert.True(mixer.GetFloat("backgroundVol", out float db));
        Assert.Equal(-12f, db);
        // The call still succeeds, but the value is raised to SilentDecibels, where the gain is
        // exactly 0.
        Assert.True(mixer.SetFloat("backgroundVol", -500f));
        Assert.True(mixer.GetFloat("backgroundVol", out db));
        Assert.Equal(AudioMixer.SilentDecibels, db);
        Assert.Equal(0f, music.gain);
        Assert.False(mixer.SetFloat("nope", 0f));
        Assert.False(mixer.GetFloat("nope", out _));
        // An exposed name already in use is refused, as SetFloat could not tell the two volumes
        // apart.
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Other", "backgroundVol"));
    }

    [Fact]
    public void A_group_gain_includes_the_master()
    {
        var mixer = new AudioMixer("Game", "masterVol");
        var fx = mixer.AddGroup("Effects", "fxVol");
        mixer.SetFloat("fxVol", -6.0206f);
        mixer.SetFloat("masterVol", -6.0206f);
        // Each volume halves the signal: 0.5 * 0.5.
        Assert.Equal(0.25f, fx.gain, 3);
        Assert.Same(fx, mixer.FindGroup("Effects"));
    }
}
