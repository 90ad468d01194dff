/*
 * Checks the pet's audio source through PlayCharacterSound, a touch and PlayAnimation. PlayingClip
 * gives the clip's name while it sounds and null otherwise, so silence and the wrong clip are told
 * apart. Delays run in game time, so stepping the run is what makes a waiting clip start.
 */
namespace PetHouse.Tests.Pet;

/// <summary>The pet's own audio source: the sound switch, delays, the one looping clip, and stopping.</summary>
public class PetSoundTests : PetTest
{
    /// <summary>
    /// 44100 samples at 44100 Hz make one second, so a clip that does not loop is over well before
    /// a 2.5 s check.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[44100], 1, 44100);

    /// <summary>
    /// The name is compared with its case: "Sleep" loops and "sleep" does not.
    /// </summary>
    [Theory]
    [InlineData("Sleep", true)]
    [InlineData("sleep", false)]
    [InlineData("slap", false)]
    public void Only_a_clip_named_Sleep_loops(string name, bool loops)
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayCharacterSound(Clip(name), 0f);
        Assert.Equal(name, PlayingClip);
        Assert.Equal(loops, pet.audioSource!.loop);
        run.RunFor(2.5f);
        Assert.Equal(loops, pet.audioSource.isPlaying);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(null)]
    public void With_sound_off_no_clip_plays_but_the_animation_does(int? sound)
    {
        StartRoom(Constants.LIVINGROOM);
        // The constructor stored 1, so null has to delete the key. A 0, a 2 and a missing value
        // all keep the pet silent.
        if (sound is int s) Prefs.SetInt(Constants.SOUND, s); else Prefs.DeleteKey(Constants.SOUND);
        pet.OnBodyPartTouched("Head");
        Assert.Null(PlayingClip);
        Until(Constants.HEAD_PUNCH);
    }

    [Fact]
    public void A_delayed_clip_waits_in_game_time_and_a_newer_request_replaces_it()
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayCharacterSound(Clip("first"), 0.5f);
        run.RunFor(0.3f);
        Assert.Null(PlayingClip);
        pet.PlayCharacterSound(Clip("second"), 0.5f);
        // Now at 0.6 s: the first clip was due at 0.5 s and has been dropped, while the second is
        // due at 0.8 s.
        run.RunFor(0.3f);
        Assert.Null(PlayingClip);
        run.RunFor(0.25f);
        Assert.Equal("second", PlayingClip);
        run.RunFor(1f);
        // The one-second clip may be over by now, so the source's clip is read directly instead of
        // PlayingClip.
        Assert.Equal("second", pet.audioSource!.clip!.name);
    }

    [Fact]
    public void A_playing_clip_goes_on_until_the_delayed_one_starts()
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayCharacterSound(Clip("Sleep"), 0f);
        pet.PlayCharacterSound(Clip("slap"), 0.5f);
        run.RunFor(0.3f);
        Assert.Equal("Sleep", PlayingClip);
        run.RunFor(0.3f);
        Assert.Equal("slap", PlayingClip);
        Assert.False(pet.audioSource!.loop);
    }

    [Fact]
    public void Playing_an_animation_stops_the_looping_clip_and_a_pending_one()
    {
        StartRoom(Constants.LIVINGROOM);
        pet.PlayCharacterSound(Clip("Sleep"), 0f);
        pet.PlayCharacterSound(Clip("late"), 1f);
        pet.PlayAnimation(Constants.KISS);
        Assert.Null(PlayingClip);
        Assert.False(pet.audioSource!.loop);
        // Runs past the 1 s delay to show that the waiting clip was cancelled and not just put
        // off.
        run.RunFor(1.5f);
        Assert.Null(PlayingClip);
    }
}
