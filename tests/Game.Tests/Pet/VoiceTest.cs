namespace PetHouse.Tests.Pet;

/// <summary>
/// A room with the pet, the HUD and its talk-back recorder, a microphone that hears a steady tone
/// and a permission stand-in that grants at once. The HUD's anti-repeat guard has run out when a
/// test begins.
/// </summary>
public abstract class VoiceTest : PetTest
{
    public const int Rate = 44100;
    protected FileMicrophone mic = null!;
    protected VoiceRecording voice = null!;

    protected VoiceTest()
    {
        VoiceRecording.instance = null;
        Permissions.Current = new DesktopPermissions();
    }

    protected void StartWithMicrophone(IMicrophone? microphone = null, string room = "LivingRoom")
    {
        StartRoom(room, withHud: true);
        mic = new FileMicrophone(Tone(440f, 40f), Rate);
        Microphone.Use(microphone ?? mic);
        voice = VoiceRecording.instance!;
        Wait(1.1f);
    }

    /// <summary>A sine tone at half volume, <paramref name="seconds"/> long.</summary>
    public static float[] Tone(float hz, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return s;
    }

    protected void Press() => hud!.OnButton_Microphone();

    protected void Wait(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) run.Frame(Dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds; returns the seconds it took.</summary>
    protected float SecondsUntil(Func<bool> done, float maxSeconds, Action? eachFrame = null)
    {
        float t = 0;
        while (!done())
        {
            if (t > maxSeconds) throw new Xunit.Sdk.XunitException($"still waiting after {maxSeconds} s");
            run.Frame(Dt);
            eachFrame?.Invoke();
            t += Dt;
        }
        return t;
    }

    protected AudioSource VoiceSource => voice.GetComponent<AudioSource>()!;

    protected bool MusicPlaying => AudioManager.instance!.source!.isPlaying;

    public override void Dispose()
    {
        Permissions.Current = new DesktopPermissions();
        base.Dispose();
    }
}
