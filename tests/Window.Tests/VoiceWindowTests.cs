using System.Diagnostics;
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>
/// The talk-back voice in the real window: the pet listens while the microphone button is red,
/// then talks while the recording plays back. Once with a microphone that hears a WAV file, once
/// through real devices: a tone played into the test daemon's virtual microphone must come out of
/// the game's speaker at 1.7 times its frequency.
/// </summary>
[Collection(VoiceWindowCollection.Name)]
public class VoiceWindowTests
{
    private const float ToneHz = 440f;
    private const float RaisedHz = ToneHz * 1.7f;
    // The microphone button's centre, lower right of the canvas.
    private const string MicButton = "654 1020";
    private static readonly Rect Pet = new(160, 600, 400, 420);
    private static readonly Rect Button = new(624, 990, 60, 60);

    private readonly WindowTestDisplay display;
    private readonly WindowTestSound sound;

    public VoiceWindowTests(WindowTestDisplay display, WindowTestSound sound)
    {
        this.display = display;
        this.sound = sound;
    }

    private static float[] Tone(float hz, float seconds, int rate)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return s;
    }

    private static string WriteTone(string folder, float seconds)
    {
        var path = Path.Combine(folder, "tone.wav");
        File.WriteAllBytes(path, WavFile.EncodeMono16(Tone(ToneHz, seconds, WindowTestSound.Rate), WindowTestSound.Rate));
        return path;
    }

    private static readonly string Turn = $"""
        at 80 screenshot before.png
        at 90 click {MicButton}
        at 150 screenshot listening.png
        at 330 click {MicButton}
        at 400 screenshot talking.png
        at 600 screenshot after.png
        at 601 quit
        """;

    [SkippableFact]
    public void The_pet_listens_with_the_button_red_then_talks_back_and_idles_again()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var folder = Directory.CreateTempSubdirectory("pethouse-voice-").FullName;
        try
        {
            var env = new Dictionary<string, string> { ["PETHOUSE_MICROPHONE_FILE"] = WriteTone(folder, 10f) };
            using var run = GameProcess.Run(new[] { "--seed", "3" }, Turn, TimeSpan.FromSeconds(120), environment: env);
            Assert.True(run.ExitCode == 0, run.Describe());
            var before = run.Screenshot("before.png");
            var listening = run.Screenshot("listening.png");
            var talking = run.Screenshot("talking.png");
            var after = run.Screenshot("after.png");

            int red = listening.CountPixels(Reddish, Button);
            Assert.True(red > 1000, $"the button is not red while listening ({red} red pixels)");
            foreach (var (name, shot) in new[] { ("before", before), ("talking", talking), ("after", after) })
                Assert.True(shot.CountPixels(Reddish, Button) < 100, $"the button is red {name} the recording");
            Assert.True(Differing(before, listening) > 1500, "the listening pet looks like the idle one");
            Assert.True(Differing(listening, talking) > 1500, "the talking pet looks like the listening one");
            Assert.True(Differing(after, talking) > 1500, "the pet did not stop talking");
        }
        finally { Directory.Delete(folder, true); }
    }

    // Recording from frame 90 to 390 (5 s of game time, more of real time when frames are slow; the
    // device may take a moment to start); the replay starts 0.5 s of game time later and lasts about
    // 0.6 of what was recorded.
    private static readonly string RealTurn = $"""
        at 90 click {MicButton}
        at 390 click {MicButton}
        at 720 quit
        """;

    [SkippableFact]
    public void A_tone_played_into_the_microphone_comes_out_of_the_speaker_raised_by_17()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        Skip.If(sound.SkipReason != null, sound.SkipReason);
        var folder = Directory.CreateTempSubdirectory("pethouse-voice-").FullName;
        Process? player = null, recorder = null;
        try
        {
            var tone = WriteTone(folder, 120f);
            player = sound.StartClient("paplay", "-d", WindowTestSound.MicrophoneFeed, tone);
            recorder = sound.StartClient("parecord", "--raw", "-d", WindowTestSound.Speaker + ".monitor",
                "--rate=" + WindowTestSound.Rate, "--channels=1", "--format=s16le", "--latency-msec=50");
            var heard = new MemoryStream();
            var copying = recorder.StandardOutput.BaseStream.CopyToAsync(heard);

            using var run = GameProcess.Run(new[] { "--seed", "3" }, RealTurn, TimeSpan.FromSeconds(150), environment: sound.ClientEnvironment);
            Assert.True(run.ExitCode == 0, run.Describe());
            Assert.DoesNotContain("microphone could not be opened", run.Stdout + run.Stderr);

            Stop(recorder);
            copying.Wait(TimeSpan.FromSeconds(5));
            var speaker = Samples(heard.ToArray());
            Assert.True(speaker.Length > WindowTestSound.Rate * 5, $"the speaker recording is only {speaker.Length} samples\n{run.Describe()}");

            var (windows, best) = RaisedToneWindows(speaker);
            // At least half a second of the raised voice, with the plain tone not in it.
            Assert.True(windows >= 10, $"the raised tone sounded in only {windows} windows\n{run.Describe()}");
            Assert.InRange(best, RaisedHz - 20f, RaisedHz + 20f);
        }
        finally
        {
            Stop(player);
            Stop(recorder);
            Directory.Delete(folder, true);
        }
    }

    private static void Stop(Process? p)
    {
        if (p == null) return;
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
    }

    private static float[] Samples(byte[] raw)
    {
        var s = new float[raw.Length / 2];
        for (int i = 0; i < s.Length; i++) s[i] = BitConverter.ToInt16(raw, i * 2) / 32768f;
        return s;
    }

    /// <summary>
    /// Counts the windows of about 0.1 s in which a clear tone near the raised frequency carries most
    /// of the sound (the music, chords and noise do not), and finds the strongest frequency of those.
    /// </summary>
    private static (int windows, float bestHz) RaisedToneWindows(float[] s)
    {
        const int n = 4096;
        int count = 0;
        float bestHz = 0, bestPower = 0;
        for (int start = 0; start + n <= s.Length; start += n / 2)
        {
            var w = s.AsSpan(start, n);
            double energy = 0;
            foreach (var x in w) energy += x * x;
            double rms = Math.Sqrt(energy / n);
            if (rms < 0.02) continue;
            double raised = Power(w, RaisedHz), plain = Power(w, ToneHz);
            // Through the Hann window a pure sine of energy E gives a power of E * n / 8 at its own frequency.
            double pure = energy * n / 8;
            if (raised < 0.5 * pure || plain > 0.05 * raised) continue;
            count++;
            for (float hz = 600; hz <= 900; hz += 2)
            {
                double p = Power(w, hz);
                if (p > bestPower) { bestPower = (float)p; bestHz = hz; }
            }
        }
        return (count, bestHz);
    }

    private static double Power(ReadOnlySpan<float> w, float hz)
    {
        double k = 2 * Math.Cos(2 * Math.PI * hz / WindowTestSound.Rate), s1 = 0, s2 = 0;
        for (int i = 0; i < w.Length; i++)
        {
            // A Hann window keeps a near neighbour's leakage out of the comparison.
            double x = w[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (w.Length - 1)));
            double v = x + k * s1 - s2;
            s2 = s1;
            s1 = v;
        }
        return s1 * s1 + s2 * s2 - k * s1 * s2;
    }

    private static bool Reddish(Color32 c) => c.r > 180 && c.g < 140 && c.b < 140;

    private static int Differing(Screenshot a, Screenshot b)
    {
        int differing = 0;
        for (int y = (int)Pet.y; y < Pet.yMax; y += 2)
            for (int x = (int)Pet.x; x < Pet.xMax; x += 2)
                if (!Screenshot.Near(a.Pixel(x, y), b.Pixel(x, y), 24)) differing++;
        return differing;
    }
}
