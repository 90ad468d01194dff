/*
 * Turns each message into one timestamped line for stderr, the optional file and then the
 * subscribers.
 */
namespace PetHouse.Engine;

/// <summary>Developer log: stderr, plus a file in the data folder once one is set.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static string? filePath;

    public static event Action<string>? written;

    public static void UseFile(string? path) { lock (gate) filePath = path; }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level}] {message}";
        lock (gate)
        {
            Console.Error.WriteLine(line);
            if (filePath != null)
            {
                // A failed append is dropped so logging does not stop its caller; stderr already
                // has the line.
                try { File.AppendAllText(filePath, line + Environment.NewLine); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        // Raised outside the lock, on the logging thread, so a slow handler does not block other
        // threads' writes.
        written?.Invoke(line);
    }
}
