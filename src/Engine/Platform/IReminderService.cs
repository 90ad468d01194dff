namespace PetHouse.Engine;

/// <summary>Local reminders shown some minutes later, also when the game is closed. A new one with the same id replaces the old.</summary>
public interface IReminderService
{
    void Schedule(int id, string title, string text, int delayMinutes);
    /// <summary>Takes back a reminder not yet shown (the player came back before it was due).</summary>
    void Cancel(int id) { }
    /// <summary>Waits for scheduling still in flight (before the process exits).</summary>
    void Flush(TimeSpan timeout);
}

public sealed record ReminderRecord(int id, string title, string text, int delayMinutes, DateTime dueAt);

/// <summary>Test double and fallback: keeps the reminders in memory.</summary>
public sealed class RecordingReminderService : IReminderService
{
    private readonly List<ReminderRecord> scheduled = new();

    public IReadOnlyList<ReminderRecord> Scheduled => scheduled;

    public void Schedule(int id, string title, string text, int delayMinutes)
    {
        scheduled.RemoveAll(r => r.id == id);
        scheduled.Add(new ReminderRecord(id, title, text, delayMinutes, Clock.Now.AddMinutes(delayMinutes)));
    }

    public void Cancel(int id) => scheduled.RemoveAll(r => r.id == id);

    public List<ReminderRecord> History { get; } = new();

    public void Flush(TimeSpan timeout) { }
}

public static class Reminders
{
    public static IReminderService Service { get; set; } = new RecordingReminderService();
}
