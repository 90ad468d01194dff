namespace PetHouse;

/// <summary>The snake's sound effects, played over one another and only while its own sound switch is on.</summary>
public class MiniGame2SoundManager : Behaviour
{
    public static MiniGame2SoundManager? instance;

    public AudioSource? source;
    public AudioClip? die, bite, button, swipe;

    protected override void Start()
    {
        instance = this;
        source = GetComponent<AudioSource>();
    }

    public void PlaySound(AudioClip? clip)
    {
        if (Prefs.GetInt(MiniGame2Constants.SOUND, 0) != 1) return;
        if (source) source!.PlayOneShot(clip);
    }
}
