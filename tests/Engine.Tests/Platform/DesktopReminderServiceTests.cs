/*
 * Runs DesktopReminderService against fake desktop tools and a temporary data folder. FakeTools
 * writes small shell scripts into a folder placed first on PATH, and these append their name and
 * arguments to a text file that the test reads back. The other tests look at the record kept in
 * reminders.json, mostly by opening a second service on the same folder, as a new launch would.
 * PATH belongs to the whole process, so it is saved when the test starts and put back in Dispose.
 */
namespace PetHouse.Tests.Platform;

public class DesktopReminderServiceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("pethouse-reminders-").FullName;
    private readonly string bin;
    private readonly string calls;
    /// <summary>
    /// Read in a field initialiser, so it holds the value from before FakeTools changes it.
    /// </summary>
    private readonly string? oldPath = Environment.GetEnvironmentVariable("PATH");

    public DesktopReminderServiceTests()
    {
        bin = Path.Combine(dir, "bin");
        calls = Path.Combine(dir, "calls.txt");
        Directory.CreateDirectory(bin);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", oldPath);
        Directory.Delete(dir, true);
    }

    /// <summary>Stand-ins for the desktop tools that write each argument on its own line.</summary>
    private void FakeTools(params string[] names)
    {
        foreach (var name in names)
        {
            var path = Path.Combine(bin, name);
            // The "== name" line marks where the arguments of one call begin, and appending with
            // >> keeps the calls in the order they ran. The quoted "$@" keeps an argument with
            // spaces on one line.
            File.WriteAllText(path, $"#!/bin/sh\necho \"== {name}\" >> '{calls}'\nfor a in \"$@\"; do echo \"$a\" >> '{calls}'; done\n");
            // Without the execute bit the script could not be started as a program.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // The fake folder comes first, so a script there wins over a system tool of the same name.
        Environment.SetEnvironmentVariable("PATH", bin + Path.PathSeparator + "/usr/bin:/bin");
    }

    [Fact]
    public void A_reminder_becomes_a_user_timer_with_the_text_passed_as_one_argument()
    {
        FakeTools("systemd-run", "systemctl", "notify-send");
        var service = new DesktopReminderService(Path.Combine(dir, "data"));
        // Holds a separator, a command substitution, an ampersand and quotes: a shell that read
        // this text would split or expand it, and the whole line would not be found among the
        // arguments.
        const string text = "Feed me; $(rm -rf ~) & \"now\"";
        service.Schedule(4, "Pet House", text, 36);
        // The tools run as processes of their own, so the calls file is read only after waiting
        // for them, for ten seconds at most.
        service.Flush(TimeSpan.FromSeconds(10));
        var lines = File.ReadAllLines(calls);
        int run = Array.IndexOf(lines, "== systemd-run");
        Assert.True(Array.IndexOf(lines, "== systemctl") < run, "the earlier timer of the same id is stopped first");
        var args = lines.Skip(run + 1).ToList();
        Assert.Contains("--on-active=36min", args);
        Assert.Contains("--unit=pethouse-reminder-4", args);
        Assert.Contains(text, args);
        Assert.Contains("Pet House", args);
    }

    [Fact]
    public void Without_desktop_tools_reminders_are_recorded_and_replaced_by_id()
    {
        FakeTools();
        var data = Path.Combine(dir, "data");
        var service = new DesktopReminderService(data);
        Assert.False(service.CanNotify);
        service.Schedule(1, "Pet House", "Let\u2019s have fun", 30);
        service.Schedule(1, "Pet House", "Let\u2019s have fun", 45);
        service.Schedule(5, "Pet House", "I miss you, come back", 4320);
        // A new service knows only what reached the disk. Sorting by id keeps the test free of the
        // order in the file.
        var reread = new DesktopReminderService(data).Recorded.OrderBy(r => r.id).ToList();
        // The second call with id 1 replaced the first, so 45 is left and 30 is gone.
        Assert.Equal(new[] { (1, 45), (5, 4320) }, reread.Select(r => (r.id, r.delayMinutes)).ToArray());
        Assert.Equal("Let\u2019s have fun", reread[0].text);
    }

    [Theory]
    [InlineData("[null]")]
    [InlineData("[null, {\"id\": 4, \"title\": \"Pet House\", \"text\": \"Come and feed me\", \"delayMinutes\": 6, \"dueAt\": \"2026-01-01T10:00:00\"}]")]
    [InlineData("[{\"id\": \"four\", \"title\": 3}]")]
    [InlineData("{\"id\": 1}")]
    [InlineData("[{\"id\": 1, \"title\": \"Pet House\", \"te")]
    [InlineData("[{\"id\": 2}]")]
    public void A_damaged_record_file_is_ignored_and_replaced_by_the_next_reminders(string contents)
    {
        FakeTools();
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "reminders.json"), contents);

        var service = new DesktopReminderService(data);
        // Holds for an empty list too: a damaged entry may be dropped, but one that is kept must
        // have its text.
        Assert.All(service.Recorded, r => Assert.NotNull(r.text));
        service.Schedule(5, "Pet House", "I miss you, come back", 4320);
        Assert.Contains(new DesktopReminderService(data).Recorded, r => r.id == 5 && r.text == "I miss you, come back");
    }

    [Fact]
    public void A_record_that_cannot_be_written_leaves_no_temporary_file_and_throws_nothing()
    {
        FakeTools();
        var data = Path.Combine(dir, "data");
        // A folder where the record file belongs makes every write of it fail.
        Directory.CreateDirectory(Path.Combine(data, "reminders.json"));
        var service = new DesktopReminderService(data);
        // There is no assertion for the missing exception; one thrown here would fail the test by
        // itself.
        service.Schedule(1, "Pet House", "Let\u2019s have fun", 30);
        Assert.False(File.Exists(Path.Combine(data, "reminders.json.tmp")));
    }

    [Fact]
    public void A_delay_too_long_to_schedule_is_cut_and_a_taken_back_reminder_is_forgotten()
    {
        FakeTools();
        var data = Path.Combine(dir, "data");
        var service = new DesktopReminderService(data);
        // About four thousand years in minutes; it is recorded as MaxDelayMinutes rather than
        // refused.
        service.Schedule(1, "Pet House", "Let\u2019s have fun", int.MaxValue);
        service.Schedule(4, "Pet House", "Come and feed me", 6);
        service.Schedule(5, "Pet House", "I miss you, come back", 4320);
        service.Cancel(4);
        var reread = new DesktopReminderService(data).Recorded.OrderBy(r => r.id).ToList();
        Assert.Equal(new[] { (1, DesktopReminderService.MaxDelayMinutes), (5, 4320) }, reread.Select(r => (r.id, r.delayMinutes)).ToArray());
    }
}
