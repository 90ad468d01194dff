/*
 * Gives the puzzle's other classes one static way to play an effect, using the instance registered
 * in Start and staying silent unless the sound setting is 1.
 */
namespace PetHouse;

/// <summary>The puzzle's effects, played only while the house's sound is on.</summary>
public class PuzzleSound : Behaviour
{
    public static PuzzleSound? instance;

    public AudioClip? correctPlacement, finishedPuzzle, pickedUp;
    public AudioSource? audioSource;

    protected override void Start()
    {
        instance = this;
        audioSource = GetComponent<AudioSource>();
    }

    public void PlaySound(AudioClip? clip)
    {
        if (Prefs.GetInt(Constants.SOUND, 0) != 1) return;
        if (audioSource) audioSource!.PlayOneShot(clip);
    }

    /// <summary>
    /// The caller picks a clip from the live instance; without one, nothing plays.
    /// </summary>
    public static void Play(Func<PuzzleSound, AudioClip?> pick)
    {
        var sounds = instance;
        if (sounds) sounds!.PlaySound(pick(sounds));
    }
}
