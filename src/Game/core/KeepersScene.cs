namespace PetHouse;

/// <summary>
/// The first scene: it creates the components that live for the whole session (sounds and music,
/// experience, room energies, reminders, adverts) and then opens the first room. It is loaded only once,
/// since most keepers do not guard against a second copy.
/// </summary>
public static class KeepersScene
{
    public static void Build(Scene scene)
    {
        // Every launch starts with sound and music on; the settings drawer switches them per session.
        Prefs.SetInt(Constants.SOUND, 1);
        Prefs.SetInt(Constants.MUSIC, 1);
        var audio = new GameObject("AudioManager");
        // The music sits under the effects so the pet's voice carries over it.
        audio.AddComponent<AudioSource>().volume = 0.5f;
        audio.AddComponent<AudioManager>();
        new GameObject("XpLevel").AddComponent<XpLevel>();
        new GameObject("EnergyHandler").AddComponent<EnergyHandler>();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        AdvertisementManagerBuilder.Build();
        new GameObject("Boot").AddComponent<OpenFirstRoom>();
    }

    /// <summary>Moves on to build position 1 once the keepers have started.</summary>
    private sealed class OpenFirstRoom : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(1);
    }
}
