using System.Globalization;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The device's vibrator, as the developer tool calls it: "vibrate" bare, for a time, or with a pattern, and "cancel".</summary>
public interface IVibrator
{
    bool HasVibrator { get; }
    void Vibrate();
    void Vibrate(long milliseconds);
    /// <summary>Alternating pause and vibration in milliseconds; <paramref name="repeat"/> is the index to loop from, -1 for once.</summary>
    void Vibrate(long[] pattern, int repeat);
    void Cancel();
}

/// <summary>A desktop has no vibrator: the calls are written to the log, so a developer sees what a phone would do.</summary>
public sealed class LoggingVibrator : IVibrator
{
    public List<string> Calls { get; } = new();

    public bool HasVibrator => true;

    public void Vibrate() => Say("vibrate");

    public void Vibrate(long milliseconds) => Say("vibrate " + milliseconds.ToString(CultureInfo.InvariantCulture) + " ms");

    public void Vibrate(long[] pattern, int repeat) =>
        Say("vibrate pattern " + string.Join(", ", pattern.Select(p => p.ToString(CultureInfo.InvariantCulture))) + " repeating from " + repeat.ToString(CultureInfo.InvariantCulture));

    public void Cancel() => Say("cancel");

    private void Say(string call)
    {
        Calls.Add(call);
        Log.Info("vibrator: " + call);
    }
}

public static class Vibration
{
    public static IVibrator Device { get; set; } = new LoggingVibrator();
}
