/*
 * Turns the argument array into one object that Run reads before it opens anything. Parse walks
 * the array from left to right, sets the flags itself and passes each name with its value to
 * Apply, which converts and stores it. Apply answers null on success or a message, and the first
 * message ends the walk. Options read before a bad one stay set, so check IsValid before using the
 * values. A repeated option overwrites the earlier value.
 */
using System.Globalization;

namespace PetHouse.Engine;

/// <summary>
/// The desktop command line. Parsing never throws and never exits: a bad line gives an
/// <see cref="Error"/> and <see cref="DesktopHost.Run"/> prints it and returns <see cref="UsageExitCode"/>.
/// </summary>
public sealed class LaunchOptions
{
    public const int UsageExitCode = 2;
    /// <summary>The frame that "--screenshot" captures: late enough for the first scene to settle.</summary>
    public const int ScreenshotFrame = 90;
    public const string Usage =
        "usage: PetHouse [--data-dir DIR] [--autopilot FILE] [--screenshot PNG] [--frames N] [--window WxH] [--seed N] [--developer] [--screenshots]";

    /// <summary>The arguments as given (the data folder resolver reads "--data-dir" from them).</summary>
    public string[] Arguments { get; }
    public string? DataDir { get; private set; }
    public string? AutopilotPath { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Null means the option was not given, which for Seed keeps an explicit 0 distinct from no
    /// seed.
    /// </summary>
    public int? Frames { get; private set; }
    public (int width, int height)? WindowSize { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>"--developer": the game starts with its developer tools (a flag without a value).</summary>
    public bool Developer { get; private set; }
    /// <summary>"--screenshots": the developer's screenshot tool is in the rooms (a flag without a value).</summary>
    public bool Screenshots { get; private set; }
    public string? Error { get; private set; }
    public bool IsValid => Error == null;

    private LaunchOptions(string[] arguments) => Arguments = arguments;

    public static LaunchOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Copied so that later changes to the caller's array do not reach Arguments.
        var o = new LaunchOptions((string[])args.Clone());
        for (int i = 0; i < args.Length && o.Error == null; i++)
        {
            string name = args[i];
            // Flags are handled before the value check, so one may come last or directly before
            // another option.
            if (name is "--developer" or "--screenshots")
            {
                if (name == "--developer") o.Developer = true;
                else o.Screenshots = true;
                continue;
            }
            if (!IsKnown(name))
            {
                o.Error = name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{name}'";
                break;
            }
            // The value is taken as it stands, even when it looks like an option: "--data-dir
            // --seed" makes "--seed" the folder.
            if (i + 1 >= args.Length || args[i + 1].Length == 0)
            {
                o.Error = $"{name} needs a value";
                break;
            }
            // The increment steps over the value, so the loop's own i++ lands on the next name.
            o.Error = o.Apply(name, args[++i]);
        }
        if (o.Error != null) o.Error = $"{o.Error}\n{Usage}";
        return o;
    }

    /// <summary>
    /// Keep these names in step with the cases in Apply: a name missing here is refused before
    /// Apply sees it.
    /// </summary>
    private static bool IsKnown(string name) => name is "--data-dir" or "--autopilot" or "--screenshot" or "--frames" or "--window" or "--seed";

    private string? Apply(string name, string value)
    {
        switch (name)
        {
            case "--data-dir": DataDir = value; return null;
            case "--autopilot": AutopilotPath = value; return null;
            case "--screenshot": ScreenshotPath = value; return null;
            case "--frames":
                // NumberStyles.None accepts digits only, so "+5", " 5" and "-1" fail, as does a
                // number too large for an int.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return $"--frames needs a whole number of frames of at least 1, not '{value}'";
                Frames = frames;
                return null;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"--seed needs a whole number, not '{value}'";
                Seed = seed;
                return null;
            case "--window":
                if (!TryParseSize(value, out var size))
                    return $"--window needs a size like 540x960 (each side 100 to 8192 pixels), not '{value}'";
                WindowSize = size;
                return null;
            default:
                return $"unknown option '{name}'";
        }
    }

    private static bool TryParseSize(string value, out (int width, int height) size)
    {
        size = default;
        int x = value.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        // Refuses both a missing separator (-1) and a missing width (0). "540x960" splits at 3
        // into 540 and 960; in "1x2x3" the height "2x3" fails to parse.
        if (x <= 0) return false;
        if (!int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 100 || h < 100 || w > 8192 || h > 8192) return false;
        size = (w, h);
        return true;
    }
}
