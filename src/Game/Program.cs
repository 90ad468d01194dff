namespace PetHouse;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        if (!options.IsValid)
        {
            Console.Error.WriteLine(options.Error);
            return LaunchOptions.UsageExitCode;
        }
        var dataDir = DataFolder.Resolve(args, Environment.GetEnvironmentVariables());
        // PETHOUSE_REMINDERS=record keeps reminders in the data folder only (test runs, shared machines).
        bool systemReminders = Environment.GetEnvironmentVariable("PETHOUSE_REMINDERS") != "record";
        GameBoot.Configure(dataDir, systemReminders);
        return DesktopHost.Run(options, GameBoot.Start);
    }
}
