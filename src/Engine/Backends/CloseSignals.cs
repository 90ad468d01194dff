using System.Runtime.InteropServices;

namespace PetHouse.Engine;

/// <summary>
/// Logout, shutdown, kill and Ctrl+C (SIGTERM, SIGHUP, SIGINT) ask the game to close the way the
/// window's close button does: the frame loop ends after its current frame and the closing path
/// (pause, reminders, save) runs before the process exits with 0.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool received;

    public bool Received => received;

    public static CloseSignals Listen()
    {
        var signals = new CloseSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // Keep the process alive; the frame loop sees the flag and closes cleanly.
                    context.Cancel = true;
                    signals.received = true;
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
