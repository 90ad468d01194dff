namespace PetHouse.Engine;

/// <summary>
/// Sound capture. Recording writes into a clip of a fixed length, circularly when looping;
/// <see cref="GetPosition"/> is the frame that will be written next. A null device name means the default device.
/// </summary>
public interface IMicrophone
{
    string[] devices { get; }
    /// <summary>Starts recording; null when there is no such device.</summary>
    AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency);
    int GetPosition(string? deviceName);
    void End(string? deviceName);
    bool IsRecording(string? deviceName);
    /// <summary>Moves recording on by a frame's worth of time (called by the audio system).</summary>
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

    public static void Use(IMicrophone microphone) => Current = microphone ?? throw new ArgumentNullException(nameof(microphone));

    public static string[] devices => Current.devices;
    public static AudioClip? Start(string? deviceName, bool loop, int lengthSec, int frequency) =>
        Current.Start(deviceName, loop, lengthSec, frequency);
    public static int GetPosition(string? deviceName) => Current.GetPosition(deviceName);
    public static void End(string? deviceName) => Current.End(deviceName);
    public static bool IsRecording(string? deviceName) => Current.IsRecording(deviceName);
}
