/*
 * Checks how a command line becomes launch options and what the host does with a bad one. Parse
 * reports a mistake through IsValid and Error on the object it returns instead of throwing, and
 * DesktopHost.Run turns such an object into an exit code. The autopilot path, window size and
 * frame count stay null when they are not given.
 */
namespace PetHouse.Tests.Backends;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--autopilot", "run.txt", "--screenshot", "out.png",
            "--frames", "120", "--window", "1280x720", "--seed", "-7",
        });

        Assert.True(o.IsValid, o.Error);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("run.txt", o.AutopilotPath);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(120, o.Frames);
        Assert.Equal((1280, 720), o.WindowSize);
        // A leading dash does not turn "-7" into an option when --seed is waiting for its value.
        Assert.Equal(-7, o.Seed);
    }

    [Fact]
    public void No_arguments_is_a_plain_start()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>());
        Assert.True(o.IsValid);
        Assert.Null(o.AutopilotPath);
        Assert.Null(o.WindowSize);
        Assert.Null(o.Frames);
    }

    /// <summary>
    /// The right form is not enough: 0 is a whole number and 10x10 is a size, yet both are refused.
    /// An empty string counts as a missing value.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("unexpected argument 'save.db'", "save.db")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number", "--frames", "ten")]
    [InlineData("--frames needs a whole number", "--frames", "0")]
    [InlineData("--window needs a size like 540x960", "--window", "1280")]
    [InlineData("--window needs a size like 540x960", "--window", "10x10")]
    [InlineData("--window needs a size like 540x960", "--window", "x720")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    public void Bad_lines_give_a_message_and_the_usage(string expected, params string[] args)
    {
        var o = LaunchOptions.Parse(args);

        Assert.False(o.IsValid);
        Assert.Contains(expected, o.Error);
        Assert.Contains(LaunchOptions.Usage, o.Error);
    }

    [Fact]
    public void An_invalid_line_makes_the_host_exit_with_the_usage_code_before_any_window()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        bool booted = false;
        try
        {
            int code = DesktopHost.Run(LaunchOptions.Parse(new[] { "--bogus" }), () => booted = true);
            Assert.Equal(LaunchOptions.UsageExitCode, code);
        }
        finally { Console.SetError(old); }

        Assert.False(booted);
        Assert.Contains("unknown option '--bogus'", err.ToString());
    }
}
