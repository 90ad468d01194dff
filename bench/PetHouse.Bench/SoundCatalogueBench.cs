using BenchmarkDotNet.Attributes;
using PetHouse.Art.Sounds;
using PetHouse.Engine;

namespace PetHouse.Bench;

/// <summary>
/// What the sounds cost at launch: the catalogue must be usable before the first frame (its clips
/// exist, their samples come later), the warm cache must load quickly, and the full synthesis,
/// which runs in the background on a first launch, is measured for reference.
/// </summary>
[MemoryDiagnoser]
public class SoundCatalogueBench
{
    private string cacheFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        cacheFolder = Directory.CreateTempSubdirectory("pethouse-sound-bench-").FullName;
        new SoundCatalogue(cacheFolder).WarmUp().Wait();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(cacheFolder, true);

    /// <summary>The part that sits before the first frame: every clip handed out, warm-up started.</summary>
    [Benchmark]
    public AudioClip ReadyForFirstFrame()
    {
        var catalogue = new SoundCatalogue(null);
        AudioClip last = null!;
        foreach (var name in catalogue.Names) last = catalogue.Get(name);
        return last;
    }

    /// <summary>A later launch: every clip's samples read from the cache file.</summary>
    [Benchmark]
    public bool AllClipsFromCache()
    {
        var catalogue = new SoundCatalogue(cacheFolder);
        catalogue.WarmUp().Wait();
        return catalogue.IsReady;
    }

    /// <summary>A first launch: every clip synthesised on the worker threads.</summary>
    [Benchmark]
    public bool FullGeneration()
    {
        var catalogue = new SoundCatalogue(null);
        catalogue.WarmUp().Wait();
        return catalogue.IsReady;
    }

    /// <summary>The house music alone, the clip the first scene waits for.</summary>
    [Benchmark]
    public int HouseMusic() => SoundBook.Build().Recipes[SoundNames.BackgroundMusic].Render().Length;

    /// <summary>One effect made on the spot when it is played before the warm-up reached it.</summary>
    [Benchmark]
    public int OneEffectOnDemand() => SoundBook.Build().Recipes["applause"].Render().Length;
}
