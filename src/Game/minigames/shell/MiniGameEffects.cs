namespace PetHouse;

/// <summary>How a mini-game plays an effect while another may still sound.</summary>
public enum EffectMode
{
    /// <summary>Each effect plays once over anything already playing.</summary>
    Overlap,
    /// <summary>The effect becomes the source's clip and starts from its beginning, cutting off the one before.</summary>
    Restart,
}

/// <summary>A mini-game's sound effects on one source, heard only while the game's sound switch is on.</summary>
public sealed class MiniGameEffects
{
    public readonly string soundKey;
    public readonly EffectMode mode;
    public AudioSource? source;

    public MiniGameEffects(string soundKey, EffectMode mode, AudioSource? source = null)
    {
        this.soundKey = soundKey;
        this.mode = mode;
        this.source = source;
    }

    /// <summary>A missing switch reads as off here.</summary>
    public bool On => Prefs.GetInt(soundKey, 0) == 1;

    public void Play(AudioClip? clip)
    {
        if (!On || !source || clip == null) return;
        if (mode == EffectMode.Overlap)
        {
            source!.PlayOneShot(clip);
            return;
        }
        source!.clip = clip;
        source.Play();
    }
}
