/*
 * Checks how the hud's sound button treats the volumes of live audio sources. Each test stores
 * sound as on, opens the living room, makes sources of its own and presses the button twice, once
 * to mute and once to bring the sound back. Between the presses the tests remove, add or change
 * sources, so giving volumes back has to follow the sources as they are by then.
 */
namespace PetHouse.Tests.Hud;

public class SoundSwitchTests : HudTest
{
    private static AudioSource Source(string name, float volume)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        s.volume = volume;
        return s;
    }

    [Fact]
    public void Sound_off_mutes_every_source_but_the_music_and_sound_on_gives_each_its_own_volume_back()
    {
        Prefs.SetInt(Constants.SOUND, 1);
        StartRoom(Constants.LIVINGROOM);
        var music = Source(AudioManager.ObjectName, 0.8f);
        // More sources than any fixed table of slots would hold.
        var sources = Enumerable.Range(0, 40).Select(i => Source("Source" + i, (i % 10) / 10f)).ToList();
        run.Frame();

        hud.OnButton_Sound();
        Assert.Equal(0, Prefs.GetInt(Constants.SOUND));
        Assert.All(sources, s => Assert.Equal(0f, s.volume));
        Assert.Equal(0.8f, music.volume);
        Assert.Same(hud.spriteSoundOff, hud.soundButton!.GetComponent<Image>()!.sprite);

        hud.OnButton_Sound();
        Assert.Equal(1, Prefs.GetInt(Constants.SOUND));
        // The formula the sources were made with: source 13 must be back at 0.3, and sources 0,
        // 10, 20 and 30 at 0.
        for (int i = 0; i < sources.Count; i++) Assert.Equal((i % 10) / 10f, sources[i].volume);
        Assert.Same(hud.spriteSoundOn, hud.soundButton.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void Sources_made_or_removed_while_muted_keep_their_own_volumes()
    {
        Prefs.SetInt(Constants.SOUND, 1);
        StartRoom(Constants.LIVINGROOM);
        var first = Source("First", 0.3f);
        var gone = Source("Gone", 0.6f);
        var last = Source("Last", 0.9f);
        run.Frame();
        hud.OnButton_Sound();

        // Gone was made between the other two, so volumes given back by position instead of by
        // source could hand Last 0.6 in place of 0.9.
        GameObject.Destroy(gone.gameObject);
        var newcomer = Source("Newcomer", 0.7f);
        run.Frame();
        hud.OnButton_Sound();

        Assert.Equal(0.3f, first.volume);
        Assert.Equal(0.9f, last.volume);
        Assert.Equal(0.7f, newcomer.volume);
    }

    [Fact]
    public void A_muted_source_made_louder_meanwhile_and_a_silent_one_are_left_as_they_are()
    {
        Prefs.SetInt(Constants.SOUND, 1);
        StartRoom(Constants.LIVINGROOM);
        var silent = Source("Silent", 0f);
        run.Frame();
        hud.OnButton_Sound();
        // The source had 0 when it was muted, so giving that back blindly would silence it again;
        // the 0.4 set meanwhile has to win.
        silent.volume = 0.4f;
        hud.OnButton_Sound();
        Assert.Equal(0.4f, silent.volume);
    }
}
