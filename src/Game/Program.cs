namespace PetHouse;

public static class Program
{
    public static int Main(string[] args)
    {
        // First of all: a logout or Ctrl+C during the launch must not end the game by the signal's default.
        using var closeSignals = CloseSignals.Listen();
        StartupTrace.Mark("main");
        var options = LaunchOptions.Parse(args);
        if (!options.IsValid)
        {
            Console.Error.WriteLine(options.Error);
            return LaunchOptions.UsageExitCode;
        }
        var env = Environment.GetEnvironmentVariables();
        // Asking the display takes as long as opening the save: both at once.
        DisplayCheck.Start(env);
        DeveloperMode.Enabled = options.Developer;
        DeveloperMode.Screenshots = options.Screenshots;
        // PETHOUSE_REMINDERS=record keeps reminders in the data folder only (test runs, shared machines).
        bool systemReminders = Environment.GetEnvironmentVariable("PETHOUSE_REMINDERS") != "record";
        var launch = LaunchCheck.Configure(() => DataFolder.Locate(args, env), dir => GameBoot.Configure(dir, systemReminders));
        if (launch != null)
        {
            Console.Error.WriteLine(launch);
            return DesktopHost.FailureExitCode;
        }
        return DesktopHost.Run(options, GameBoot.Start, closeSignals: closeSignals);
    }
}
