/*
 * Tests that saves the probe has reported are still there after its process is killed. RunAndKill
 * starts the probe on the shared folder, reads its "saved" lines until enough have come, kills it
 * and returns the reported numbers. The test then opens the store and looks up each number n under
 * the key "k" followed by n. The rounds build on the same file, so it goes through several kills.
 */
using System.Diagnostics;
using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void EverySaveReportedBeforeAKillSurvivesIt()
    {
        var confirmed = new List<int>();
        int next = 0;
        // Different run lengths so the kills land at different points of the file's life (fresh file, growing
        // log, checkpoints).
        foreach (int linesBeforeKill in new[] { 3, 40, 250, 17, 600 })
        {
            confirmed.AddRange(RunAndKill(next, linesBeforeKill));

            using (PrefsStore store = PrefsStore.Open(folder.Path))
            {
                Assert.Equal(StoreOpenOutcome.Opened, store.OpenResult.Outcome);
                // Numbers from earlier rounds are checked again, so a kill that damages older
                // saves is noticed too. The default -1 cannot be mistaken for a number, as they
                // start at 0.
                foreach (int n in confirmed)
                    Assert.Equal(n, store.GetInt("k" + n, -1));
            }
            next = confirmed.Max() + 1;
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    private List<int> RunAndKill(int firstN, int linesBeforeKill)
    {
        var saved = new List<int>();
        using Process probe = KillProbe.Start(folder.Path, firstN);
        var errors = new System.Text.StringBuilder();
        // Error output is drained in the background, so a full pipe cannot block the probe. The
        // handler runs on another thread, hence the lock around the shared text.
        probe.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        probe.BeginErrorReadLine();
        try
        {
            while (saved.Count < linesBeforeKill)
            {
                Task<string?> read = probe.StandardOutput.ReadLineAsync();
                Assert.True(read.Wait(LineTimeout), "the probe printed nothing for too long");
                if (read.Result == null)
                {
                    // A null line means the output has ended. This overload also waits until the
                    // error output has been handled, so the message below is complete.
                    probe.WaitForExit();
                    lock (errors)
                        Assert.Fail($"the probe stopped by itself (exit {probe.ExitCode}): {errors}");
                }
                saved.Add(ParseSaved(read.Result!));
            }
            probe.Kill();
            Assert.True(probe.WaitForExit(TimeSpan.FromSeconds(10)), "the killed probe did not end");
        }
        finally
        {
            // Reached with a live probe when an assertion above fails. Left running, it would go
            // on writing to a folder that is about to be deleted.
            if (!probe.HasExited)
                probe.Kill();
        }

        // Lines written between the last read and the kill were printed after their save returned too; only a
        // line cut short by the kill (no newline) is left out.
        string rest = probe.StandardOutput.ReadToEnd();
        string[] lines = rest.Split('\n');
        // The piece after the last newline is dropped: "saved 7\nsav" splits into two pieces and
        // gives just 7. If the text ends in a newline, the dropped piece is empty.
        saved.AddRange(lines.Take(lines.Length - 1).Select(ParseSaved));
        return saved;
    }

    private static int ParseSaved(string line)
    {
        Assert.StartsWith("saved ", line);
        return int.Parse(line.AsSpan("saved ".Length), CultureInfo.InvariantCulture);
    }
}
