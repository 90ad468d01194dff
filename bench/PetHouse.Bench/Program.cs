using BenchmarkDotNet.Running;

namespace PetHouse.Bench;

/// <summary>Runs the benchmarks: `dotnet run -c Release --project bench/PetHouse.Bench -- --filter '*'`.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        // The game runs without profile-guided recompiling (a setting of its own build); the
        // benchmark processes, started from this one, inherit the same.
        Environment.SetEnvironmentVariable("DOTNET_TieredPGO", "0");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
