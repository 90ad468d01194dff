using System.Globalization;
using System.Text.RegularExpressions;

namespace PetHouse.Engine;

/// <summary>
/// Reads autopilot scripts: one command a line, "# comments" and blank lines ignored.
/// <code>
/// at 30 click 360 640      # press at frame 30, release at 31
/// at 40 down 100 200
/// at 45 move 120 220
/// at 50 up
/// at 60 key Escape
/// at 90 screenshot out/home.png
/// at 100 quit
/// after scene BathRoomTutorial   # the lines below wait for that scene to be on screen
/// at 30 click 490 552            # 30 frames after it was first drawn
/// after shown SpinButton         # then for an active object of that name
/// at 10 screenshot wheel.png
/// </code>
/// Positions are canvas pixels of the scene on screen at that frame (720 x 1280, or 1280 x 720 in
/// a landscape scene; top-left origin). Verbs it does not know are kept for the game.
/// </summary>
public static partial class AutopilotScript
{
    [GeneratedRegex(@"^at\s+\S+\s+\S+\s+(.+)$")]
    private static partial Regex RestAfterVerbPattern();
    private static readonly Regex RestAfterVerb = RestAfterVerbPattern();

    public static Autopilot Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AutopilotScriptException($"cannot read autopilot script '{path}': {e.Message}");
        }
        return new Autopilot(Parse(text, path));
    }

    /// <exception cref="AutopilotScriptException">A line is malformed; the message has <paramref name="source"/> and the line number.</exception>
    public static List<AutopilotCommand> Parse(string text, string source = "autopilot script")
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<AutopilotCommand>();
        AutopilotAnchor? after = null;
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                if (line.StartsWith("after", StringComparison.Ordinal)) after = ParseAnchor(line, n + 1, after);
                else commands.Add(ParseLine(line, n + 1, after));
            }
            catch (FormatException e) { throw new AutopilotScriptException($"{source} line {n + 1}: {e.Message} in \"{line}\""); }
        }
        return commands;
    }

    private static AutopilotAnchor ParseAnchor(string line, int number, AutopilotAnchor? previous)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words[0] != "after" || words.Length != 3 || words[1] is not (AutopilotAnchor.Scene or AutopilotAnchor.Shown))
            throw new FormatException($"an 'after' line is 'after {AutopilotAnchor.Scene} NAME' or 'after {AutopilotAnchor.Shown} NAME'");
        return new AutopilotAnchor(words[1], words[2], previous, number);
    }

    private static AutopilotCommand ParseLine(string line, int number, AutopilotAnchor? after)
    {
        var command = ParseCommand(line, number);
        return after == null ? command : command.At(command.frame, after);
    }

    private static AutopilotCommand ParseCommand(string line, int number)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words[0] != "at") throw new FormatException("a command starts with 'at FRAME'");
        if (words.Length < 2 || !int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw new FormatException("'at' needs a frame number of at least 1");
        if (words.Length < 3) throw new FormatException("a verb is missing after the frame number");

        string verb = words[2].ToLowerInvariant();
        var args = words[3..];
        var command = new AutopilotCommand(frame, verb, args, number);
        switch (verb)
        {
            case "wheel":
                Expect(verb, args, 3, "X Y NOTCHES");
                if (!float.TryParse(args[2], NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out float notches))
                    throw new FormatException($"'{args[2]}' is not a number of wheel notches");
                return new AutopilotCommand(frame, verb, args, number) { position = ParsePosition(args[0], args[1]), amount = notches };
            case "click":
            case "rightclick":
            case "down":
            case "move":
                Expect(verb, args, 2, "X Y");
                return new AutopilotCommand(frame, verb, args, number) { position = ParsePosition(args[0], args[1]) };
            case "up":
            case "quit":
                Expect(verb, args, 0, "");
                return command;
            case "key":
                Expect(verb, args, 1, "NAME");
                if (!TryParseKey(args[0], out var key))
                    throw new FormatException($"unknown key '{args[0]}' (names like Escape, Enter, Space, A, 1, Digit1, F1)");
                return new AutopilotCommand(frame, verb, args, number) { key = key };
            case "screenshot":
                if (args.Length == 0) throw new FormatException("screenshot needs a file path");
                // The path is the rest of the line after the verb, spaces included.
                return new AutopilotCommand(frame, verb, args, number) { path = RestAfterVerb.Match(line).Groups[1].Value };
            default:
                return command;
        }
    }

    /// <summary>
    /// A key by its name, any case; a single digit is that digit's key. Numbers are never read as the
    /// key's position in the list, which would make "1" the back key.
    /// </summary>
    private static bool TryParseKey(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 1 && name[0] is >= '0' and <= '9')
        {
            key = Key.Digit0 + (name[0] - '0');
            return true;
        }
        // Only a plain word: the enum parser would also take "A,B" as the two keys' values or-ed together.
        if (name.Length == 0 || !char.IsAsciiLetter(name[0]) || !name.All(char.IsAsciiLetterOrDigit)) return false;
        return Enum.TryParse(name, true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    private static void Expect(string verb, string[] args, int count, string shape)
    {
        if (args.Length == count) return;
        throw new FormatException(count == 0 ? $"{verb} takes nothing after it" : $"{verb} needs {shape}");
    }

    private static Vector2 ParsePosition(string xs, string ys)
    {
        const NumberStyles style = NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign;
        if (!float.TryParse(xs, style, CultureInfo.InvariantCulture, out float x) ||
            !float.TryParse(ys, style, CultureInfo.InvariantCulture, out float y))
            throw new FormatException($"'{xs} {ys}' is not a position in canvas pixels");
        // The script is read before any scene is shown, so a position is checked against either orientation.
        if (x < 0 || y < 0 || x > CanvasSpace.LongSide || y > CanvasSpace.LongSide || (x > CanvasSpace.ShortSide && y > CanvasSpace.ShortSide))
            throw new FormatException($"position ({xs}, {ys}) is outside both the {CanvasSpace.ShortSide}x{CanvasSpace.LongSide} and the {CanvasSpace.LongSide}x{CanvasSpace.ShortSide} canvas");
        return new Vector2(x, y);
    }
}
