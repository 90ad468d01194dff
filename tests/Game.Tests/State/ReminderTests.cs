/*
 * Checks the reminders the energy keeper hands to the platform when the game pauses or quits, and
 * their removal when it comes back. StartWith stores the room energies and starts the keeper; a
 * test then changes the window's focused or minimized state and runs a frame so the change is
 * noticed. Reminder looks up what was scheduled by id. The delays follow from the energies at the
 * moment of the pause.
 */
namespace PetHouse.Tests.State;

public class ReminderTests : GameTest
{
    private EnergyHandler StartWith(float living, float bedroom, float bath, float kitchen, bool sleeping)
    {
        var now = LocalStamp.ToText(clock.Now);
        foreach (var (key, v) in new[] { (Constants.LIVINGROOM_ENERGY, living), (Constants.BEDROOM_ENERGY, bedroom), (Constants.BATHROOM_ENERGY, bath), (Constants.KITCHENROOM_ENERGY, kitchen) })
        {
            Prefs.SetFloat(key, v);
            // Every energy is stamped with the present time, so no decay is due when the keeper
            // starts and the tests can count from the exact values.
            Prefs.SetString(key + "_Time", now);
        }
        Prefs.SetInt(Constants.IS_SLEEPING, sleeping ? 1 : 0);
        var keeper = Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        return keeper;
    }

    private (string text, int delay) Reminder(int id)
    {
        // Single fails when the id is missing and also when it was scheduled twice.
        var r = reminders.Scheduled.Single(x => x.id == id);
        Assert.Equal("Pet House", r.title);
        return (r.text, r.delayMinutes);
    }

    [Fact]
    public void Pausing_hands_over_the_five_reminders_with_their_delays()
    {
        StartWith(12.6f, 40, 20, 33.9f, sleeping: false);
        run.backend.focused = false;
        run.Frame();
        Assert.Equal(("Let\u2019s have fun", 30), Reminder(1)); // 25.2 cut to 25, plus 5
        Assert.Equal(("Put me to bed", 48), Reminder(3));
        Assert.Equal(("I need to use the toilet", 27), Reminder(2));
        // The kitchen's 33.9 is cut to 33, plus 6. The 4320 minutes of the last reminder are three
        // days.
        Assert.Equal(("Come and feed me", 39), Reminder(4));
        Assert.Equal(("I miss you, come back", 4320), Reminder(5));
    }

    [Fact]
    public void A_sleeping_pet_asks_to_be_woken_when_the_bedroom_would_be_full()
    {
        StartWith(50, 40, 50, 50, sleeping: true);
        run.backend.minimized = true;
        run.Frame();
        // Reminder 3 changes with the sleeping flag: the same bedroom energy of 40 gives "Put me
        // to bed" after 48 minutes when awake. Minimizing counts as a pause just as losing focus
        // does.
        Assert.Equal(("Wake me up", 65), Reminder(3));
    }

    [Fact]
    public void The_launch_notice_only_clears_first_start_and_resume_restarts_the_decay()
    {
        var keeper = StartWith(50, 50, 50, 80, sleeping: false);
        Assert.False(keeper.firstStart);
        Assert.Empty(reminders.Scheduled);
        run.backend.focused = false;
        run.Frame();
        clock.Advance(TimeSpan.FromMinutes(30));
        run.RunFor(30f, 0.5f);
        Assert.Equal(80f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY)); // no loop while paused
        run.backend.focused = true;
        run.Frame();
        // The kitchen loses one point a minute, so the 30 minutes away turn 80 into 50.
        Assert.Equal(50f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY)); // the first pass takes the time away
    }

    [Fact]
    public void Quitting_runs_the_pause_path_so_the_reminders_go_out()
    {
        StartWith(50, 50, 50, 50, sleeping: false);
        EngineLoop.Shutdown();
        Assert.Equal(5, reminders.Scheduled.Count);
    }

    [Fact]
    public void Coming_back_takes_back_the_reminders_of_the_pause_and_the_next_pause_sends_them_again()
    {
        StartWith(50, 50, 50, 10, sleeping: false);
        run.backend.focused = false;
        run.Frame();
        Assert.Equal(5, reminders.Scheduled.Count);
        run.backend.focused = true;
        run.Frame();
        Assert.Empty(reminders.Scheduled);
        run.backend.focused = false;
        run.Frame();
        Assert.Equal(("Come and feed me", 16), Reminder(4));
    }

    [Fact]
    public void A_reminder_that_cannot_be_handed_over_does_not_hold_back_the_others()
    {
        var failing = new FailingFirstReminder();
        // The service is replaced before the keeper starts, so the whole run talks to the refusing
        // one.
        Reminders.Service = failing;
        StartWith(50, 50, 50, 50, sleeping: false);
        EngineLoop.Shutdown();
        // The list keeps the order of the calls. Id 1 is absent because Schedule throws before
        // adding it.
        Assert.Equal(new[] { 3, 2, 4, 5 }, failing.Scheduled.Select(r => r.id));
    }

    /// <summary>A platform that refuses the living room's reminder (id 1).</summary>
    private sealed class FailingFirstReminder : IReminderService
    {
        public readonly List<ReminderRecord> Scheduled = new();
        public void Schedule(int id, string title, string text, int delayMinutes)
        {
            if (id == 1) throw new ArgumentOutOfRangeException(nameof(delayMinutes));
            Scheduled.Add(new ReminderRecord(id, title, text, delayMinutes, default));
        }
        public void Flush(TimeSpan timeout) { }
    }
}
