using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PetHouse.Engine;

/// <summary>
/// The desktop window. Every frame is drawn into a canvas texture of the orientation in force
/// (720 x 1280 or 1280 x 720), which is then scaled (bilinear) into the window with bars on the spare sides. The left mouse button is pointer 0 in
/// canvas pixels; Escape is left to the game as its back key.
/// </summary>
public sealed unsafe class RaylibBackend : IBackend
{
    public static readonly Color32 BarColor = new(12, 12, 16, 255);
    private int CanvasWidth => canvas.Texture.Width;
    private int CanvasHeight => canvas.Texture.Height;

    private static bool windowOpen;

    private readonly RaylibRenderer renderer = new();
    private readonly Autopilot? autopilot;
    private RenderTexture2D canvas;
    private readonly RaylibWindowTurn turn;
    private bool firstFrame = true;
    private readonly System.Diagnostics.Stopwatch frameClock = System.Diagnostics.Stopwatch.StartNew();
    private double lastFrameStart;
    private bool disposed;
    // Connecting to the X server for raw clicks takes a few round trips; they overlap the window's opening.
    private readonly Task<QuickClicks?> quickClicksListening = Task.Run(QuickClicks.TryListen);
    private QuickClicks? QuickClicks => quickClicksListening.IsCompletedSuccessfully ? quickClicksListening.Result : null;
    private bool mouseWasDown;

    public IRenderer Renderer => renderer;
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsMinimized => Raylib.IsWindowMinimized();
    public (int width, int height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    /// <summary>Where the canvas now on screen sits in the window.</summary>
    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), CanvasWidth, CanvasHeight);

    /// <param name="title">The window's title.</param>
    /// <param name="windowSize">A fixed first size; otherwise 9:16 fitted to the monitor.</param>
    /// <param name="autopilot">A script that drives input and screenshots, or null.</param>
    /// <exception cref="InvalidOperationException">No window could be opened (no display, no OpenGL).</exception>
    public RaylibBackend(string title, (int width, int height)? windowSize = null, Autopilot? autopilot = null)
    {
        if (windowOpen) throw new InvalidOperationException("a window is already open");
        this.autopilot = autopilot;
        // The text font is rasterised on a worker thread while the window opens.
        renderer.Fonts.Preload(Font.Default.path);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA hint: it only smooths the window's own framebuffer, and everything is drawn into the canvas texture.
        // Always run: otherwise a minimised window blocks the frame loop until it is shown again, and
        // with it the close signals of a logout.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        var size = windowSize ?? (WindowSizing.PreferredWidth, WindowSizing.PreferredHeight);
        StartupTrace.Mark("window asked for");
        Raylib.InitWindow(size.width, size.height, title);
        StartupTrace.Mark("window made");
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened (no display or no OpenGL).");
        windowOpen = true;

        if (windowSize == null) FitToMonitor();
        turn = new RaylibWindowTurn(sizeChosenByPlayer: windowSize != null);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);

        canvas = MakeCanvas();
    }

    private static RenderTexture2D MakeCanvas()
    {
        var texture = Raylib.LoadRenderTexture((int)CanvasSpace.Width, (int)CanvasSpace.Height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// The canvas turned with the screen's orientation: the next frame is drawn on one of the new
    /// shape, and the window takes that shape too. Read here, once a frame, rather than at each
    /// orientation call: a scene built in the background turns the screen and back while it is built.
    /// </summary>
    private void FollowOrientation()
    {
        if (canvas.Texture.Width == (int)CanvasSpace.Width && canvas.Texture.Height == (int)CanvasSpace.Height) return;
        Raylib.UnloadRenderTexture(canvas);
        canvas = MakeCanvas();
        turn.Follow(CanvasSpace.IsLandscape);
    }

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowSizing.Initial(mw, mh);
        if (w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight()) return;
        Raylib.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
        }
    }

    /// <summary>No longer holds frames to 60 a second (for scripted runs, whose frames are fixed steps).</summary>
    public void DrawUnpaced() => Raylib.SetTargetFPS(0);

    /// <summary>Measured here rather than by raylib, which only times frames that it presents.</summary>
    public float NextFrameDelta()
    {
        double now = frameClock.Elapsed.TotalSeconds;
        double delta = firstFrame ? 1.0 / 60.0 : now - lastFrameStart;
        firstFrame = false;
        lastFrameStart = now;
        return (float)delta;
    }

    public void SkipDraw() => Raylib.PollInputEvents();

    public void PollInput(RawInput into)
    {
        into.Clear();
        int frame = Time.frameCount;
        int quickPresses = QuickClicks?.TakePresses() ?? 0;
        if (autopilot == null || !autopilot.DrivesPointer(frame)) ReadPointers(into, quickPresses);
        foreach (var (key, raylibKey) in RaylibKeyMap.Pairs)
        {
            if (Raylib.IsKeyDown(raylibKey)) into.keysHeld.Add(key);
            if (Raylib.IsKeyPressed(raylibKey)) into.keysPressed.Add(key);
        }
        // A quick tap that went down and up between two frames shows only in raylib's queue of pressed keys.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (RaylibKeyMap.TryOurs((KeyboardKey)k, out var tapped) && !into.keysPressed.Contains(tapped)) into.keysPressed.Add(tapped);
        }
        if (autopilot == null || !autopilot.DrivesPointer(frame)) into.wheel = Raylib.GetMouseWheelMove();
        autopilot?.FeedInput(frame, into);
    }

    private void ReadPointers(RawInput into, int quickPresses)
    {
        var box = Letterbox;
        var mouseWindow = Raylib.GetMousePosition();
        var mouse = box.WindowToCanvas(mouseWindow);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click that went down and up between two frames: the finger is down for this one frame, up the next.
        bool quickClick = !down && !mouseWasDown && quickPresses > 0 && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        mouseWasDown = down;
        if (down || quickClick) into.pointers.Add((0, mouse));
        else Input.SetHover(mouse);
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) into.secondaryClick = mouse;

        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            // On the desktop raylib mirrors the mouse as touch point 0; the mouse is already pointer 0.
            if (Vector2.DistanceSquared(p, mouseWindow) < 0.25f) continue;
            into.pointers.Add((1 + Math.Max(0, Raylib.GetTouchPointId(i)), box.WindowToCanvas(p)));
        }
    }

    public void BeginDraw()
    {
        FollowOrientation();
        Raylib.BeginTextureMode(canvas);
        renderer.BeginFrame();
    }

    public void EndDraw()
    {
        renderer.EndFrame();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        FitViewportToWindow();
        Raylib.ClearBackground(new RlColor(BarColor.r, BarColor.g, BarColor.b, BarColor.a));
        // Copy the canvas as it is: its alpha is of no interest once it reaches the window.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ZERO, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        var area = Letterbox.area;
        // Render textures are stored bottom-up: a negative source height flips them upright.
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, CanvasWidth, -CanvasHeight),
            new Rectangle(area.x, area.y, area.width, area.height), Vector2.Zero, 0, RlColor.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
        StartupTrace.FramePresented(Time.frameCount, renderer.DrawnThisFrame);
    }

    /// <summary>
    /// Right after the game resizes its own window, raylib learns the new size at once but sets up
    /// drawing for it only when the window system confirms, a frame later; until then the frame would
    /// be drawn squeezed into the old size. Drawing is set up for the new size here instead.
    /// </summary>
    private static void FitViewportToWindow()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (Raylib.GetRenderWidth() == w && Raylib.GetRenderHeight() == h) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, w, h, 0, 0, 1));
    }

    /// <summary>The last finished canvas in its orientation, top row first, opaque.</summary>
    public ImageData CaptureScreen()
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var result = new ImageData(CanvasWidth, CanvasHeight);
            var src = (Color32*)image.Data;
            for (int y = 0; y < CanvasHeight; y++)
            {
                var row = new ReadOnlySpan<Color32>(src + (CanvasHeight - 1 - y) * CanvasWidth, CanvasWidth);
                var dst = result.pixels.AsSpan(y * CanvasWidth, CanvasWidth);
                row.CopyTo(dst);
                for (int x = 0; x < dst.Length; x++) dst[x].a = 255;
            }
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (quickClicksListening.IsCompleted) QuickClicks?.Dispose();
        // A listener still connecting is closed once it is up.
        else quickClicksListening.ContinueWith(t => t.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        renderer.Dispose();
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
        windowOpen = false;
    }
}
