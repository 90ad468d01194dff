using PetHouse.Engine;

namespace PetHouse;

/// <summary>Hands local reminders to the platform; keeps the screen from dimming while the game runs.</summary>
public class NotificationManager : Behaviour
{
    public const int NeverSleep = -1;

    protected override void Start() => Application.sleepTimeout = NeverSleep;

    public static void SetNotification(int ID, string title, string description, int delayInMinutes)
    {
        try
        {
            Reminders.Service.Schedule(ID, title, description, delayInMinutes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // One reminder that cannot be handed over must not keep the others from going.
            Log.Warn($"reminder {ID} could not be scheduled: {e.Message}");
        }
    }

    /// <summary>Takes back the reminders of an earlier pause once the player is back.</summary>
    public static void CancelNotification(int ID)
    {
        try { Reminders.Service.Cancel(ID); }
        catch (Exception e) when (e is not OutOfMemoryException) { Log.Warn($"reminder {ID} could not be taken back: {e.Message}"); }
    }
}
