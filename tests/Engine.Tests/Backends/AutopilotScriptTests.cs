/*
 * Checks how script text becomes a list of AutopilotCommand, and how a bad line is reported with
 * its file and number. Most tests call AutopilotScript.Parse on text directly. The later ones go
 * through Load, DesktopHost.Run and BuildAutopilot, where scripts come from files and launch
 * options. A frame number is kept as written, and a command below an "after" line carries a link
 * to that line in its after field.
 */
namespace PetHouse.Tests.Backends;

public class AutopilotScriptTests
{
    [Fact]
    public void A_script_reads_into_commands_with_their_lines()
    {
        // Covers whole-line and trailing comments, a blank line, a key name in lower case and a
        // screenshot path with spaces, which must stay in one piece.
        var commands = AutopilotScript.Parse("""
            # open the shop
            at 30 click 360 640

            at 40 down 100 200   # drag
            at 45 move 120.5 220
            at 50 up
            at 60 key escape
            at 90 screenshot out dir/home screen.png
            at 95 scene LivingRoom fast
            at 100 quit
            """);

        Assert.Equal(new[] { "click", "down", "move", "up", "key", "screenshot", "scene", "quit" }, commands.Select(c => c.verb));
        Assert.Equal(new[] { 2, 4, 5, 6, 7, 8, 9, 10 }, commands.Select(c => c.line));
        Assert.Equal(new Vector2(360, 640), commands[0].position);
        Assert.Equal(new Vector2(120.5f, 220), commands[2].position);
        Assert.Equal(Key.Escape, commands[4].key);
        Assert.Equal("out dir/home screen.png", commands[5].path);
        Assert.Equal(new[] { "LivingRoom", "fast" }, commands[6].args);
        // A verb the parser does not know is no error: it is kept with its words in args, to be
        // handed to the game.
        Assert.False(commands[6].IsBuiltIn);
        Assert.Equal(100, commands[7].frame);
    }

    [Theory]
    [InlineData("1", Key.Digit1)]
    [InlineData("4", Key.Digit4)]
    [InlineData("0", Key.Digit0)]
    [InlineData("9", Key.Digit9)]
    [InlineData("Digit2", Key.Digit2)]
    [InlineData("a", Key.A)]
    [InlineData("W", Key.W)]
    [InlineData("Z", Key.Z)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("space", Key.Space)]
    [InlineData("Enter", Key.Enter)]
    [InlineData("Left", Key.Left)]
    [InlineData("Right", Key.Right)]
    [InlineData("Up", Key.Up)]
    [InlineData("Down", Key.Down)]
    [InlineData("F1", Key.F1)]
    [InlineData("F12", Key.F12)]
    [InlineData("Minus", Key.Minus)]
    public void A_key_name_reads_as_that_key(string name, Key expected)
    {
        // A lone digit means the key with that digit and not the enum member with that number, and
        // names are read without regard to case.
        var command = Assert.Single(AutopilotScript.Parse($"at 10 key {name}"));

        Assert.Equal(expected, command.key);
    }

    /// <summary>
    /// The position 800,900 is too wide for 720x1280 and too tall for 1280x720, so it fits neither
    /// canvas. Key texts such as "12", "-1" and "A,B" are in the list because Enum.TryParse takes
    /// numbers and comma-separated names, which must not pass as keys here.
    /// </summary>
    [Theory]
    [InlineData("click 1 2", 1, "starts with 'at FRAME'")]
    [InlineData("at x click 1 2", 1, "frame number")]
    [InlineData("at 0 quit", 1, "frame number")]
    [InlineData("at -3 quit", 1, "frame number")]
    [InlineData("at 10", 1, "verb is missing")]
    [InlineData("# fine\nat 10 click 5", 2, "click needs X Y")]
    [InlineData("\n\nat 10 down a b", 3, "not a position")]
    [InlineData("at 10 move 800 900", 1, "outside both the 720x1280 and the 1280x720 canvas")]
    [InlineData("at 10 move 1300 100", 1, "outside both")]
    [InlineData("at 10 up now", 1, "up takes nothing")]
    [InlineData("at 10 quit 5", 1, "quit takes nothing")]
    [InlineData("at 10 key Hyper", 1, "unknown key 'Hyper'")]
    [InlineData("at 10 key None", 1, "unknown key")]
    [InlineData("at 10 key 12", 1, "unknown key '12'")]
    [InlineData("at 10 key -1", 1, "unknown key '-1'")]
    [InlineData("at 10 key 1,2", 1, "unknown key")]
    [InlineData("at 10 key A,B", 1, "unknown key 'A,B'")]
    [InlineData("at 10 key", 1, "key needs NAME")]
    [InlineData("at 10 wheel 5 5", 1, "wheel needs X Y NOTCHES")]
    [InlineData("at 10 wheel 5 5 lots", 1, "not a number of wheel notches")]
    [InlineData("at 10 rightclick 5", 1, "rightclick needs X Y")]
    [InlineData("at 10 screenshot", 1, "needs a file path")]
    [InlineData("after LivingRoom", 1, "'after scene NAME' or 'after shown NAME'")]
    [InlineData("after scene", 1, "'after scene NAME'")]
    [InlineData("after seen Wheel", 1, "'after shown NAME'")]
    [InlineData("after scene Bath Room", 1, "'after scene NAME'")]
    [InlineData("afterwards scene Bath", 1, "'after scene NAME'")]
    public void A_bad_line_is_named_with_its_number_and_what_is_wrong(string script, int line, string reason)
    {
        var e = Assert.Throws<AutopilotScriptException>(() => AutopilotScript.Parse(script, "walk.txt"));

        // The second argument of Parse names the script in messages, and the line number counts
        // comments and blank lines before the bad one.
        Assert.Contains($"walk.txt line {line}:", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Lines_under_after_lines_hang_on_the_nearest_above_which_hangs_on_the_one_above_it()
    {
        var commands = AutopilotScript.Parse("""
            at 5 click 1 2
            after scene BathRoom   # wait for it
            at 3 key Escape
            after shown SpinButton
            at 4 quit
            """);

        Assert.Null(commands[0].after);
        var bath = commands[1].after!;
        // The tuple ends with the frame of the command below the anchor, which stays 3 as written.
        // It is relative to the anchor, since the frame in which BathRoom appears is not known
        // while parsing.
        Assert.Equal((AutopilotAnchor.Scene, "BathRoom", 2, 3), (bath.kind, bath.name, bath.line, commands[1].frame));
        Assert.Null(bath.previous);
        var spin = commands[2].after!;
        Assert.Equal((AutopilotAnchor.Shown, "SpinButton", 4), (spin.kind, spin.name, commands[2].frame));
        // It must be the same object and not an equal copy: the two anchors form a chain, in which
        // SpinButton is waited for only after BathRoom.
        Assert.Same(bath, spin.previous);
        Assert.Equal("line 5: after shown SpinButton, at 4 quit", commands[2].ToString());
    }

    [Fact]
    public void A_missing_script_file_is_a_script_error()
    {
        var path = Path.Combine(Path.GetTempPath(), $"no-such-script-{Guid.NewGuid():N}.txt");
        // The missing file surfaces as the same exception type as a bad line, with the path in its
        // message, so a caller has one kind of error to handle.
        var e = Assert.Throws<AutopilotScriptException>(() => AutopilotScript.Load(path));
        Assert.Contains(path, e.Message);
    }

    [Fact]
    public void A_bad_script_stops_the_host_before_any_window()
    {
        var path = Path.Combine(Path.GetTempPath(), $"bad-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "at 10 click 1 2\nat 20 clik 3\nat 30 move 1\n");
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even when an assertion fails.
        Console.SetError(err);
        bool booted = false;
        try
        {
            // The callback stands for starting the game. It sets a flag, so the test can tell that
            // Run returned the usage exit code without calling it.
            int code = DesktopHost.Run(LaunchOptions.Parse(new[] { "--autopilot", path }), () => booted = true);
            Assert.Equal(LaunchOptions.UsageExitCode, code);
        }
        finally
        {
            Console.SetError(old);
            File.Delete(path);
        }
        Assert.False(booted);
        Assert.Contains("line 3: move needs X Y", err.ToString());
    }

    [Fact]
    public void Screenshot_and_frames_shortcuts_become_commands()
    {
        var pilot = DesktopHost.BuildAutopilot(LaunchOptions.Parse(new[] { "--screenshot", "a.png", "--frames", "300" }));

        var shot = Assert.Single(pilot.Commands, c => c.verb == "screenshot");
        Assert.Equal((LaunchOptions.ScreenshotFrame, "a.png"), (shot.frame, shot.path));
        // The screenshot option brings its own quit in the frame of the picture, and the frames
        // option adds another at 300. Both stay in the list, in this order.
        Assert.Equal(new[] { LaunchOptions.ScreenshotFrame, 300 }, pilot.Commands.Where(c => c.verb == "quit").Select(c => c.frame));
    }
}
