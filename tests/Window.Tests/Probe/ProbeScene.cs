/*
 * Draws a known picture and works the input it received into it, so that one screenshot shows both
 * what the renderer drew and what arrived. Awake builds the textures and listens for autopilot
 * commands, and OnEnable registers the scene for drawing. Update and OnCommand only store what
 * happened in fields, which DrawOverlay turns into colours, text and markers. Most positions come
 * from ProbeLayout, which the window tests read as well.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Probe;

/// <summary>Draws the probe's fixed picture and shows what input it received.</summary>
public sealed class ProbeScene : Behaviour, IOverlayDrawable
{
    /// <summary>
    /// Both textures are made in Awake. DrawOverlay reads them without a null check, so Awake has
    /// to run first.
    /// </summary>
    private Texture disc = null!;
    private Texture checker = null!;
    /// <summary>
    /// Reused by each draw to avoid a new array; DrawOverlay refills all four corners before
    /// passing it on.
    /// </summary>
    private readonly Vector2[] quad = new Vector2[4];
    /// <summary>
    /// Null until the first press, so no marker shows before then. A later press replaces it.
    /// </summary>
    private Vector2? lastPress;
    /// <summary>
    /// Never reset: a second release takes the count past 1 and hides the one-release flag.
    /// </summary>
    private int releases;
    private bool backPressed;
    private Color32 band = ProbeLayout.BandDefault;
    private string releaseText = "releases: 0";

    public int SortingOrder => 0;
    public bool Visible => true;

    protected override void Awake()
    {
        disc = new Texture("probe-disc", DrawDisc());
        checker = new Texture("probe-checker", DrawChecker());
        Autopilot.Command += OnCommand;
    }

    /// <summary>
    /// Pairs with Awake: while subscribed, the event would keep calling this scene after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => Autopilot.Command -= OnCommand;
    protected override void OnEnable() => RenderRegistry.Add(this);
    protected override void OnDisable() => RenderRegistry.Remove(this);

    private void OnCommand(AutopilotCommand c)
    {
        // Not caught here, so that it reaches the frame loop. ProbeWindowTests looks for this
        // exact message in the log.
        if (c.verb == "crash") throw new InvalidOperationException("probe crash on purpose");
        if (c.verb != "paint") return;
        // "paint 0 160 80" turns the band green. An argument that is not a whole number makes
        // int.Parse throw.
        band = new Color32(int.Parse(c.args[0]), int.Parse(c.args[1]), int.Parse(c.args[2]));
    }

    // The host's closing path, as the window tests read it from the log.
    protected override void OnApplicationPause(bool paused) => Log.Info($"probe: pause {paused} at frame {Time.frameCount}");
    protected override void OnApplicationQuit() => Log.Info($"probe: quit at frame {Time.frameCount}");

    protected override void Update()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase == TouchPhase.Began) lastPress = t.position;
            // The text is rebuilt only when a touch ends, not on each frame.
            if (t.phase == TouchPhase.Ended) releaseText = $"releases: {++releases}";
        }
        // Stays set once seen, so a screenshot ten frames after the key still shows the flag.
        if (Input.BackPressed) backPressed = true;
    }

    /// <summary>
    /// Order matters, as later shapes cover earlier ones. The scripted click at 300 1000 falls on
    /// the turned checker quad, so the press marker has to be drawn after it.
    /// </summary>
    public void DrawOverlay(IRenderer r)
    {
        r.DrawRect(ProbeLayout.Band, band);
        r.DrawText(null, ProbeLayout.Greeting, ProbeLayout.GreetingAt, ProbeLayout.GreetingSize, ProbeLayout.Ink);
        var size = r.MeasureText(null, ProbeLayout.Greeting, ProbeLayout.GreetingSize);
        r.DrawRect(new Rect(ProbeLayout.GreetingAt.X, ProbeLayout.GreetingAt.Y + size.Y + 2, size.X, 3), ProbeLayout.MeasureBar);
        r.DrawText(null, "’", ProbeLayout.QuoteBox.position, ProbeLayout.GlyphSize, ProbeLayout.Ink);
        r.DrawText(null, "?", ProbeLayout.QuestionBox.position, ProbeLayout.GlyphSize, ProbeLayout.Ink);

        r.DrawText(null, "“Yum” – €5 • ok…\nsecond line", new Vector2(460, 620), 26, ProbeLayout.Ink);

        // White paper goes down first, so the disc's half-transparent ring blends with a known
        // colour.
        r.DrawRect(ProbeLayout.DiscPaper, Color32.white);
        r.DrawTexture(disc, new Rect(0, 0, disc.width, disc.height), ProbeLayout.Disc, Vector2.Zero, 0, Color32.white);

        // The green square spans 460 to 680 but may show only from 500 to 600 each way. EndScissor
        // must follow, or the shapes after it would be clipped too.
        r.BeginScissor(ProbeLayout.ClipWindow);
        r.DrawRect(ProbeLayout.ClipDrawn, ProbeLayout.ClipGreen);
        r.EndScissor();

        var a = ProbeLayout.TriangleA; var b = ProbeLayout.TriangleB;
        r.DrawTriangle(a[0], a[1], a[2], ProbeLayout.TriangleColor);
        r.DrawTriangle(b[0], b[1], b[2], ProbeLayout.TriangleColor);

        // A turned, mirrored quad: corners given top-left, top-right, bottom-right, bottom-left.
        float angle = 0.4f; var centre = new Vector2(200, 1040);
        for (int i = 0; i < 4; i++)
        {
            // Corner 0, the texture's top left, gets (110, -110) on the right and corner 1 gets
            // (-110, -110) on the left, which mirrors the picture before it is turned.
            var local = new Vector2(i is 0 or 3 ? 110 : -110, i < 2 ? -110 : 110);
            quad[i] = centre + Vector2.Transform(local, Matrix3x2.CreateRotation(angle));
        }
        r.DrawTextureQuad(checker, new Rect(0, 0, checker.width, checker.height), quad, Color32.white);
        r.DrawCircle(new Vector2(520, 1000), 60, new Color32(0, 120, 220, 160));
        r.DrawLine(new Vector2(440, 1120), new Vector2(700, 1160), 6, ProbeLayout.Ink);
        r.DrawRectLines(new Rect(440, 900, 260, 200), 3, ProbeLayout.Ink);
        r.DrawText(null, releaseText, new Vector2(40, 1200), 36, ProbeLayout.Ink);

        if (lastPress is Vector2 p) r.DrawCircle(p, ProbeLayout.MarkerRadius, ProbeLayout.Marker);
        if (releases == 1) r.DrawRect(ProbeLayout.OneReleaseFlag, ProbeLayout.OneReleaseColor);
        if (backPressed) r.DrawRect(ProbeLayout.BackFlag, ProbeLayout.BackFlagColor);
    }

    private static ImageData DrawDisc()
    {
        var img = new ImageData(64, 64);
        for (int y = 0; y < 64; y++)
        for (int x = 0; x < 64; x++)
        {
            // Measured from texel centres, so the disc is symmetric about (32, 32). In row 32,
            // texel 57 is about 25.5 away and opaque, 59 is 27.5 away and in the ring, and 61 is
            // 29.5 away and left untouched.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32));
            // Hard edges on purpose: opaque red, then a half-transparent ring, then fully transparent texels.
            if (d <= 26) img.SetPixel(x, y, ProbeLayout.DiscRed);
            else if (d <= 29) img.SetPixel(x, y, ProbeLayout.DiscRed.WithAlpha(128));
        }
        return img;
    }

    private static ImageData DrawChecker()
    {
        var img = new ImageData(32, 32);
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
            img.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? new Color32(250, 140, 0) : new Color32(30, 30, 30));
        // Marks the texture's first corner, so it can be found again in the turned quad.
        img.SetPixel(0, 0, Color32.red);
        return img;
    }
}
