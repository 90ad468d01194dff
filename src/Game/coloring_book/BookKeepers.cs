using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The objects every book scene carries: "Persistent" and the audio manager with its mixer and
/// five sources. Whichever scene of the book is entered first, they exist before its first sound;
/// later scenes' copies give way to the living ones.
/// </summary>
public static class BookKeepers
{
    /// <summary>The mixer's volumes as the book starts them, in decibels.</summary>
    public const float MusicStartDecibels = -6f, EffectsStartDecibels = 0f;

    public static void Build()
    {
        new GameObject(Persistent.ObjectName).AddComponent<Persistent>();

        var go = new GameObject(ColoringBookAudioManager.ObjectName);
        var mixer = new AudioMixer("ColoringBookMixer");
        var music = mixer.AddGroup("Music", ColoringBookAudioManager.BackgroundVolKey);
        var effects = mixer.AddGroup("Effects", ColoringBookAudioManager.SfxVolKey);
        mixer.SetFloat(ColoringBookAudioManager.BackgroundVolKey, MusicStartDecibels);
        mixer.SetFloat(ColoringBookAudioManager.SfxVolKey, EffectsStartDecibels);
        var manager = go.AddComponent<ColoringBookAudioManager>();
        manager.mixer = mixer;
        manager.background = Source(go, BookSounds.Music, music, loop: true);
        manager.background.playOnAwake = true;
        manager.background.volume = 0.6f;
        manager.bucket = Source(go, BookSounds.Bucket, effects, loop: false);
        manager.eraser = Source(go, BookSounds.Eraser, effects, loop: true);
        manager.hint = Source(go, BookSounds.Hint, effects, loop: false);
        manager.pencil = Source(go, BookSounds.Pencil, effects, loop: true);
    }

    private static AudioSource Source(GameObject go, AudioClip clip, AudioMixerGroup group, bool loop)
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.outputAudioMixerGroup = group;
        return source;
    }
}
