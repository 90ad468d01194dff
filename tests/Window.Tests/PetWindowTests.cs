using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>The pet in the real window: it idles in the living room and reacts to a tap on its head and on its chest.</summary>
[Collection(PetWindowCollection.Name)]
public class PetWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private static readonly Color32 EyeDark = PetPalette.EyeDark;
    private readonly WindowTestDisplay display;

    public PetWindowTests(WindowTestDisplay display) => this.display = display;

    /// <summary>A rest-pose point of the pet in canvas pixels (the room camera shows 100 pixels a unit round the origin).</summary>
    private static Vector2 Canvas(Vector2 model)
    {
        var world = new Vector2(RoomScene.PetPosition.X, RoomScene.PetPosition.Y) + model;
        return new Vector2(CanvasSpace.Width / 2 + world.X * 100f, CanvasSpace.Height / 2 - world.Y * 100f);
    }

    private static string At(Vector2 p) => $"{(int)p.X} {(int)p.Y}";

    /// <summary>The band across both eyes.</summary>
    private static Rect EyeBand
    {
        get
        {
            var l = Canvas(PetRestPose.LeftEye); var r = Canvas(PetRestPose.RightEye);
            return new Rect(l.X - 30, l.Y - 35, r.X - l.X + 60, 70);
        }
    }

    private static int DarkEyePixels(Screenshot s) => s.CountPixels(Screenshot.NearTo(EyeDark, 40), EyeBand);

    [SkippableFact]
    public void A_tap_on_the_head_makes_the_pet_wince_and_a_cuddle_pays()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string script = $"""
            at 40 screenshot idle1.png
            at 52 screenshot idle2.png
            at 60 click {At(Canvas(PetBodyParts.RestCentre("Head")))}
            at 76 screenshot hit.png
            at 180 click {At(Canvas(PetBodyParts.RestCentre("Chest")))}
            at 200 screenshot cuddle.png
            at 230 quit
            """;
        using var run = GameProcess.Run(new[] { "--seed", "4" }, script, Timeout, data => GameProcess.Seed(data, s =>
        {
            s.SetInt(Constants.XP_LEVEL, 10);
            s.SetInt(Constants.SOUND, 1);
        }));
        Assert.True(run.ExitCode == 0, run.Describe());

        var idle = new[] { run.Screenshot("idle1.png"), run.Screenshot("idle2.png") };
        // Two looks a sixth of a second apart: at most one of them can catch a blink.
        int open = idle.Max(DarkEyePixels);
        Assert.True(open > 400, $"the pet's open eyes should show in the living room ({open} dark pixels)");
        var hit = run.Screenshot("hit.png");
        int wincing = DarkEyePixels(hit);
        Assert.True(wincing < open / 3, $"after the head tap the eyes should be squeezed shut ({wincing} of {open} dark pixels)");

        // The head bobs down: the face differs from the idle frame over the head, not elsewhere.
        var head = new Rect(Canvas(new Vector2(-1.1f, 3.3f)).X, Canvas(new Vector2(0, 3.3f)).Y, 220, 180);
        Assert.True(Changed(idle[1], hit, head) > 2000, "the head should move when tapped");

        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(11, store.GetInt(Constants.XP_LEVEL, -1));
        Assert.True(store.GetFloat(Constants.LIVINGROOM_ENERGY, -1) >= 51.9f, "the cuddle raises the living-room energy by 2");
        var cuddle = run.Screenshot("cuddle.png");
        Assert.True(DarkEyePixels(cuddle) < open / 2, "a cuddled pet closes its eyes happily");
    }

    private static int Changed(Screenshot a, Screenshot b, Rect area)
    {
        int n = 0;
        for (int y = (int)area.y; y < (int)area.yMax; y++)
            for (int x = (int)area.x; x < (int)area.xMax; x++)
                if (!Screenshot.Near(a.Pixel(x, y), b.Pixel(x, y), 12)) n++;
        return n;
    }
}
