using System.Collections;

namespace PetHouse.Engine;

/// <summary>Finds the folder that holds the saved game and the log.</summary>
public static class DataFolder
{
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentVariable = "PETHOUSE_DATA_DIR";
    private const string AppFolderName = "pethouse";

    /// <summary>
    /// The data folder, created when missing: "--data-dir DIR" among <paramref name="args"/>, else
    /// PETHOUSE_DATA_DIR, else $XDG_DATA_HOME/pethouse, else ~/.local/share/pethouse.
    /// Pass <see cref="Environment.GetEnvironmentVariables()"/> as <paramref name="env"/>.
    /// Throws <see cref="DataFolderProblem"/> when the folder cannot hold a saved game.
    /// </summary>
    public static string Resolve(string[] args, IDictionary env)
    {
        string folder = Locate(args, env);
        DataFolderCheck.Prepare(folder);
        return folder;
    }

    /// <summary>Where the data folder is, without touching the disk.</summary>
    public static string Locate(string[] args, IDictionary env)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(env);
        return Path.GetFullPath(FromArguments(args) ?? FromEnvironment(env));
    }

    private static string? FromArguments(string[] args)
    {
        string? found = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != ArgumentName)
                continue;
            if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]))
                throw new ArgumentException($"{ArgumentName} needs a folder after it.", nameof(args));
            found = args[++i];
        }
        return found;
    }

    private static string FromEnvironment(IDictionary env)
    {
        string? explicitDir = Variable(env, EnvironmentVariable);
        if (explicitDir != null)
            return explicitDir;

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = Variable(env, "XDG_DATA_HOME");
        if (xdgDataHome != null && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);

        string home = Variable(env, "HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    private static string? Variable(IDictionary env, string name) =>
        env[name] is string value && value.Length > 0 ? value : null;
}
