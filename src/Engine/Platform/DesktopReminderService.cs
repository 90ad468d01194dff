using System.Diagnostics;
using System.Text.Json;

namespace PetHouse.Engine;

/// <summary>
/// Reminders on a Linux desktop: a transient user timer runs the desktop notifier at the due time,
/// so it fires even after the game has closed. Every reminder is also written to reminders.json in
/// the data folder. Where the desktop lacks the tools, only that record is kept and the log says so.
/// Programs are started with argument lists, never through a shell.
/// </summary>
public sealed class DesktopReminderService : IReminderService
{
    private readonly string recordPath;
    private readonly string? systemdRun;
    private readonly string? systemctl;
    private readonly string? notifier;
    private readonly object gate = new();
    private readonly Dictionary<int, ReminderRecord> records = new();
    private Task pending = Task.CompletedTask;
    private readonly Task loading;

    public bool CanNotify => systemdRun != null && notifier != null;

    public DesktopReminderService(string dataFolder, bool allowSystemTimers = true)
    {
        recordPath = Path.Combine(dataFolder, "reminders.json");
        if (allowSystemTimers)
        {
            systemdRun = FindOnPath("systemd-run");
            systemctl = FindOnPath("systemctl");
            notifier = FindOnPath("notify-send");
        }
        if (!CanNotify) Log.Info($"reminders are off: this desktop has no user timers with a notifier; they are recorded in {recordPath}");
        // Read on a worker: the file is only needed once the game first schedules or cancels, and the
        // launch should not wait for it before opening the window.
        loading = Task.Run(Load);
    }

    public IReadOnlyCollection<ReminderRecord> Recorded { get { loading.Wait(); lock (gate) return records.Values.ToList(); } }

    /// <summary>The longest wait a reminder is given; a longer one (a damaged energy) is cut to it.</summary>
    public const int MaxDelayMinutes = 30 * 24 * 60;

    public void Schedule(int id, string title, string text, int delayMinutes)
    {
        delayMinutes = Math.Clamp(delayMinutes, 0, MaxDelayMinutes);
        var record = new ReminderRecord(id, title, text, delayMinutes, Clock.Now.AddMinutes(delayMinutes));
        loading.Wait();
        lock (gate)
        {
            records[id] = record;
            SaveRecords();
            if (CanNotify) pending = pending.ContinueWith(_ => ScheduleTimer(record), TaskScheduler.Default);
        }
    }

    public void Cancel(int id)
    {
        loading.Wait();
        lock (gate)
        {
            if (!records.Remove(id)) return;
            SaveRecords();
            if (CanNotify && systemctl != null)
                pending = pending.ContinueWith(_ => Run(systemctl, "--user", "stop", UnitName(id) + ".timer"), TaskScheduler.Default);
        }
    }

    public void Flush(TimeSpan timeout)
    {
        Task t;
        lock (gate) t = pending;
        t.Wait(timeout);
    }

    private string UnitName(int id) => $"pethouse-reminder-{id}";

    private void ScheduleTimer(ReminderRecord r)
    {
        // Replacing: stop the earlier timer of this id, if any, before starting the new one.
        if (systemctl != null) Run(systemctl, "--user", "stop", UnitName(r.id) + ".timer");
        Run(systemdRun!, "--user", "--collect", $"--unit={UnitName(r.id)}", $"--on-active={Math.Max(1, r.delayMinutes)}min",
            "--timer-property=AccuracySec=30s", notifier!, "--app-name=" + r.title, r.title, r.text);
    }

    private static void Run(string program, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return;
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"could not schedule a reminder with {program}: {e.Message}");
        }
    }

    private void Load()
    {
        try
        {
            if (!File.Exists(recordPath)) return;
            var list = JsonSerializer.Deserialize(File.ReadAllText(recordPath), ReminderFileJson.Default.ListReminderRecord);
            if (list == null) return;
            foreach (var r in list)
            {
                // A hand-edited or half-written file may hold null entries or entries without texts.
                if (r == null || r.title == null || r.text == null) continue;
                lock (gate) records[r.id] = r;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a record of what was handed over; never a reason not to start.
            Log.Warn($"ignoring unreadable {recordPath}: {e.Message}");
        }
    }

    private void SaveRecords()
    {
        var tmp = recordPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(recordPath)!);
            File.WriteAllText(tmp, JsonSerializer.Serialize(records.Values.OrderBy(r => r.id).ToList<ReminderRecord?>(), ReminderFileJson.Default.ListReminderRecord));
            File.Move(tmp, recordPath, true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"could not record reminders: {e.Message}");
            try { File.Delete(tmp); } catch (Exception) { }
        }
    }

    internal static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, program);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
