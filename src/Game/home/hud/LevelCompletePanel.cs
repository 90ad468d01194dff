using PetHouse.Engine;

namespace PetHouse;

/// <summary>The level-completed panel: its opening animation rings once for each unlocked item it lists.</summary>
public class LevelCompletePanel : Behaviour
{
    public int maxTimesSoundSouldPlay;
    private AudioSource? source;

    /// <summary>Called by the panel's animation at each row; rows beyond the listed items stay silent.</summary>
    public void PlaySound()
    {
        int left = maxTimesSoundSouldPlay--;
        if (left <= 0 || Prefs.GetInt(Constants.SOUND, 0) != 1) return;
        // The panel may be hidden when asked, so its source is looked up here rather than on waking.
        source ??= GetComponent<AudioSource>();
        if (source && AudioManager.instance) source!.PlayOneShot(AudioManager.instance!.unlockItem);
    }
}
