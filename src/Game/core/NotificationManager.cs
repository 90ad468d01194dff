using PetHouse.Engine;

namespace PetHouse;

/// <summary>Hands local reminders to the platform; keeps the screen from dimming while the game runs.</summary>
public class NotificationManager : Behaviour
{
    public const int NeverSleep = -1;

    protected override void Start() => Application.sleepTimeout = NeverSleep;

    public static void SetNotification(int ID, string title, string description, int delayInMinutes)
        => Reminders.Service.Schedule(ID, title, description, delayInMinutes);
}
