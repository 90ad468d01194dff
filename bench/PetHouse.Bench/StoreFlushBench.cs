using System.Globalization;
using BenchmarkDotNet.Attributes;
using PetHouse.Engine;

namespace PetHouse.Bench;

/// <summary>
/// The heaviest regular end-of-frame write: all seven room energies and their time stamps changed in one
/// frame, then flushed in one transaction. Should stay well under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBench
{
    private static readonly string[] EnergyKeys =
    {
        "livingroomEnergy", "kitchenroomEnergy", "bathroomEnergy", "bedroomEnergy",
        "gymroomEnergy", "playgroundroomEnergy", "stageroomEnergy",
    };

    private readonly string[] timeKeys = EnergyKeys.Select(k => k + "_Time").ToArray();
    private readonly string[] stamps = new string[2];
    private string dataDir = "";
    private PrefsStore store = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "pethouse-bench-" + Guid.NewGuid().ToString("N"));
        store = PrefsStore.Open(dataDir);
        // Two alternating stamps so every frame really changes the stored text.
        long ticks = DateTime.Now.ToBinary();
        stamps[0] = ticks.ToString(CultureInfo.InvariantCulture);
        stamps[1] = (ticks + TimeSpan.TicksPerMinute).ToString(CultureInfo.InvariantCulture);
        SetEnergiesAndFlush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public void SetEnergiesAndFlush()
    {
        frame++;
        string stamp = stamps[frame & 1];
        for (int i = 0; i < EnergyKeys.Length; i++)
        {
            store.SetFloat(EnergyKeys[i], (frame + i) % 100 + 0.5f);
            store.SetString(timeKeys[i], stamp);
        }
        store.FlushPending();
    }

    [Benchmark]
    public void FlushWithNothingChanged() => store.FlushPending();
}
