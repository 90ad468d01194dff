using System.Runtime.CompilerServices;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Mutes and unmutes the game's sound sources for the HUD's sound button. Each source's volume
/// is kept with the source itself, so any number of sources works, and sources made or removed
/// while the sound was off keep their own volumes. The background music's object is left alone.
/// </summary>
public static class SoundSwitch
{
    // Weak keys: a source that is gone takes its saved volume with it.
    private static readonly ConditionalWeakTable<AudioSource, StrongBox<float>> saved = new();

    public static void MuteAll()
    {
        foreach (var source in Sources())
        {
            saved.AddOrUpdate(source, new StrongBox<float>(source.volume));
            source.volume = 0f;
        }
    }

    /// <summary>Gives every muted source its volume back; a source saved at 0 stays at 0.</summary>
    public static void RestoreAll()
    {
        foreach (var source in Sources())
        {
            if (!saved.TryGetValue(source, out var volume)) continue;
            saved.Remove(source);
            if (volume.Value != 0f) source.volume = volume.Value;
        }
    }

    private static List<AudioSource> Sources()
    {
        var list = new List<AudioSource>();
        foreach (var s in AudioSystem.AllSources)
            if (s && s.gameObject.name != AudioManager.ObjectName) list.Add(s);
        return list;
    }
}
