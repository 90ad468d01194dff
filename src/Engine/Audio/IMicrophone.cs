namespace PetHouse.Engine;

/// <summary>
/// Sound capture. Recording writes into a mono clip of a fixed length, circularly when looping;
/// <see cref="GetPosition"/> is the frame that will be written next. A one-time recording that has
/// filled its clip stops by itself and reports the clip's length until <see cref="End"/>, so
/// nothing it heard is lost. A null device name means the default device.
/// </summary>
public interface IMicrophone
{
    string[] devices { get; }
    /// <summary>Starts recording; null when there is no such device or it cannot be opened.</summary>
    AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency);
    int GetPosition(string? deviceName);
    void End(string? deviceName);
    bool IsRecording(string? deviceName);
    /// <summary>Takes in what was heard since the last frame (called by the audio system).</summary>
    void Update(float seconds);
}

/// <summary>Where no capture device exists: an empty list, and Start explains why it gives nothing.</summary>
public sealed class NoMicrophone : IMicrophone
{
    public const string Message = "No microphone was found on this computer.";

    private static readonly string[] none = Array.Empty<string>();
    private bool told;

    public string[] devices => none;

    public AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency)
    {
        if (!told) { Log.Warn(Message); told = true; }
        return null;
    }

    public int GetPosition(string? deviceName) => 0;
    public void End(string? deviceName) { }
    public bool IsRecording(string? deviceName) => false;
    public void Update(float seconds) { }
}

/// <summary>The game's entry point to capture; tests and platforms swap the implementation.</summary>
public static class Microphone
{
    public static IMicrophone Current { get; private set; } = new NoMicrophone();

    /// <summary>Makes <paramref name="microphone"/> the one in use; the previous one is closed.</summary>
    public static void Use(IMicrophone microphone)
    {
        ArgumentNullException.ThrowIfNull(microphone);
        var old = Current;
        Current = microphone;
        if (!ReferenceEquals(old, microphone) && old is IDisposable closing) closing.Dispose();
    }

    public static string[] devices => Current.devices;
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) =>
        Current.Start(deviceName, loop, lengthSec, frequency);
    public static int GetPosition(string? deviceName) => Current.GetPosition(deviceName);
    public static void End(string? deviceName) => Current.End(deviceName);
    public static bool IsRecording(string? deviceName) => Current.IsRecording(deviceName);
}
