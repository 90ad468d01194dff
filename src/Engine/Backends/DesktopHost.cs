namespace PetHouse.Engine;

/// <summary>
/// Runs the game in a desktop window: opens it, boots the game, steps frames until the window is
/// closed, the game quits or the autopilot says so, then takes the engine down along its closing
/// path (pause, quit notices, end-of-frame work, which is where the game saves).
/// </summary>
public static class DesktopHost
{
    /// <summary>Exit code after an error in the frame loop or a window that would not open.</summary>
    public const int FailureExitCode = 1;
    /// <summary>While minimised the game steps this often (it draws nothing, so nothing waits for the screen).</summary>
    public const int HiddenStepMilliseconds = 50;

    /// <param name="options">The parsed command line; an invalid one is reported and nothing opens.</param>
    /// <param name="boot">Registers the scenes and loads the first one.</param>
    /// <param name="title">The window title; the product name when null.</param>
    /// <param name="closeSignals">Close signals listened to since the process began; when null they are listened to from here on.</param>
    /// <returns>The process exit code: 0, <see cref="LaunchOptions.UsageExitCode"/> or <see cref="FailureExitCode"/>.</returns>
    public static int Run(LaunchOptions options, Action boot, string? title = null, CloseSignals? closeSignals = null)
    {
        CloseSignals? ownSignals = closeSignals == null ? CloseSignals.Listen() : null;
        try { return RunListening(options, boot, title ?? Application.productName, (closeSignals ?? ownSignals)!); }
        finally { ownSignals?.Dispose(); }
    }

    private static int RunListening(LaunchOptions options, Action boot, string title, CloseSignals closeSignals)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(boot);
        if (!options.IsValid)
        {
            Console.Error.WriteLine(options.Error);
            return LaunchOptions.UsageExitCode;
        }

        Autopilot pilot;
        try { pilot = BuildAutopilot(options); }
        catch (AutopilotScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            return LaunchOptions.UsageExitCode;
        }

        try { Application.dataPath = DataFolder.Resolve(options.Arguments, Environment.GetEnvironmentVariables()); }
        catch (DataFolderProblem e)
        {
            Console.Error.WriteLine(e.Message);
            return FailureExitCode;
        }
        if (options.Seed is int seed) RandomSource.Seed(seed);

        if (DisplayCheck.Problem(Environment.GetEnvironmentVariables()) is string noDisplay)
        {
            Console.Error.WriteLine($"{Application.productName} cannot start: {noDisplay}.");
            return FailureExitCode;
        }

        // Asked to close before anything was shown or changed: there is nothing to save.
        if (closeSignals.Received)
        {
            DisplayCheck.ReleaseConnection();
            return 0;
        }

        RaylibBackend backend;
        try { backend = new RaylibBackend(title, options.WindowSize, pilot); }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Console.Error.WriteLine($"{Application.productName} cannot start: {e.Message}");
            return FailureExitCode;
        }
        finally { DisplayCheck.ReleaseConnection(); }

        StartupTrace.Mark("window open");
        int exitCode = 0;
        try
        {
            EngineLoop.Use(backend);
            AudioSystem.OpenRaylibDevice();
            // PETHOUSE_MICROPHONE_FILE=sound.wav: the game hears that file instead of the recording device.
            AudioSystem.OpenMicrophone(Environment.GetEnvironmentVariable("PETHOUSE_MICROPHONE_FILE"));
            StartupTrace.Mark("audio open");
            boot();
            StartupTrace.Mark("booted");
            // A scripted session steps whole 60 Hz frames, so "frame 90" is the same moment of game
            // time on a fast machine and on slow software rendering.
            bool scripted = pilot.HasScript;
            // Whole 60 Hz frames need no clock: PETHOUSE_PACE=fast lets a script run as fast as the machine draws.
            if (scripted && Environment.GetEnvironmentVariable("PETHOUSE_PACE") == "fast") backend.DrawUnpaced();
            while (!closeSignals.Received)
            {
                bool asked = backend.CloseRequested || Application.isQuitRequested || pilot.QuitRequested;
                // With progress that cannot be saved, the close waits for the player's answer and play goes on.
                if (asked && ClosingSave.MayClose()) break;
                if (scripted) EngineLoop.Step(1f / 60f);
                else EngineLoop.Step();
                pilot.AfterFrame(Time.frameCount, backend);
                if (backend.IsMinimized) Thread.Sleep(HiddenStepMilliseconds);
            }
        }
        catch (Exception e)
        {
            Log.Error($"The game stopped on an error: {e}");
            exitCode = FailureExitCode;
        }

        // Logout and shutdown have no one to ask: the save is tried for a few seconds before the game ends.
        if (closeSignals.Received && Prefs.Current.HasPendingChanges) ClosingSave.RetryForSignal();

        try { EngineLoop.Shutdown(); }
        catch (Exception e)
        {
            Log.Error($"Closing the game failed: {e}");
            exitCode = FailureExitCode;
        }
        finally
        {
            if (!ClosingSave.ReportAfterClosing()) exitCode = FailureExitCode;
            AudioSystem.UseDevice(new NullAudioDevice());
            Microphone.Use(new NoMicrophone());
            backend.Dispose();
        }
        return exitCode;
    }

    /// <summary>The script file if any, plus the "--screenshot" and "--frames" shortcuts; it reports its frames when asked to.</summary>
    internal static Autopilot BuildAutopilot(LaunchOptions options)
    {
        var pilot = options.AutopilotPath != null ? AutopilotScript.Load(options.AutopilotPath) : Autopilot.Empty;
        if (options.ScreenshotPath != null)
        {
            pilot.AddScreenshot(LaunchOptions.ScreenshotFrame, options.ScreenshotPath);
            pilot.AddQuit(LaunchOptions.ScreenshotFrame);
        }
        if (options.Frames is int frames) pilot.AddQuit(frames);
        // PETHOUSE_AUTOPILOT_PROGRESS=1: the frames it has reached, for a test that waits on it.
        if (Environment.GetEnvironmentVariable("PETHOUSE_AUTOPILOT_PROGRESS") == "1") pilot.ProgressTo = Console.Error;
        return pilot;
    }
}
