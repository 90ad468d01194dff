/*
 * Climbs from the running program's folder to the one holding PetHouse.sln, and builds from there
 * the path of a program's output, failing at once if it is not built.
 */
namespace PetHouse.StartupBench;

/// <summary>Finds the repository and the built programs in it.</summary>
public static class Repo
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PetHouse.sln"))) return dir.FullName;
        throw new InvalidOperationException("run this from inside the repository");
    }

    public static string Executable(string root, string project, string configuration, string name)
    {
        // The framework folder is fixed here, so it has to match the one the projects build for.
        var path = Path.Combine(root, project, "bin", configuration, "net10.0", name);
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} is not built (dotnet build -c {configuration})", path);
        return path;
    }
}
