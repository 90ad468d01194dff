namespace PetHouse;

/// <summary>
/// The components that live for the whole session (sounds and music, experience, room energies,
/// reminders, adverts, the notice that the progress cannot be saved), made by the first scene of the
/// build. That scene is loaded only once, since most keepers do not guard against a second copy.
/// </summary>
public static class KeepersScene
{
    public static void Build(Scene scene)
    {
        var audio = new GameObject("AudioManager");
        // The music sits under the effects so the pet's voice carries over it.
        audio.AddComponent<AudioSource>().volume = 0.5f;
        audio.AddComponent<AudioManager>();
        new GameObject("XpLevel").AddComponent<XpLevel>();
        new GameObject("EnergyHandler").AddComponent<EnergyHandler>();
        new GameObject("NotificationManager").AddComponent<NotificationManager>();
        AdvertisementManagerBuilder.Build();
        SaveProblemNotice.Create();
    }
}
