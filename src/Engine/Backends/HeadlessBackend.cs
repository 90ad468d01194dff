namespace PetHouse.Engine;

/// <summary>
/// No window, no GPU, no audio device: frames are stepped by the caller with a chosen delta,
/// touches and keys are injected, and drawing calls are counted rather than shown.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly List<(int id, Vector2 position)> pointers = new();
    private readonly List<Key> keys = new();
    private readonly List<Key> heldKeys = new();

    public float delta = 1f / 60f;
    public bool focused = true;
    public bool minimized;
    public bool closeRequested;

    public CountingRenderer counter { get; } = new();
    public IRenderer Renderer => counter;
    public bool CloseRequested => closeRequested;
    public bool IsFocused => focused;
    public bool IsMinimized => minimized;

    public float NextFrameDelta() => delta;

    /// <summary>Puts a finger down (or moves it) until <see cref="Release"/>.</summary>
    public void Press(int id, Vector2 position)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].id == id) { pointers[i] = (id, position); return; }
        pointers.Add((id, position));
    }

    public void Release(int id) => pointers.RemoveAll(p => p.id == id);

    public void ReleaseAll() => pointers.Clear();

    public void PressKey(Key k) => keys.Add(k);

    private float wheel;
    private Vector2? hover, secondaryClick;

    /// <summary>Turns the mouse wheel by <paramref name="amount"/> notches (positive away from the player) over <paramref name="at"/>, in the next frame.</summary>
    public void Scroll(Vector2 at, float amount)
    {
        hover = at;
        wheel += amount;
    }

    /// <summary>Presses the right mouse button at <paramref name="at"/> in the next frame.</summary>
    public void RightClick(Vector2 at) => secondaryClick = at;

    /// <summary>A key goes down now and stays down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key k)
    {
        keys.Add(k);
        if (!heldKeys.Contains(k)) heldKeys.Add(k);
    }

    public void ReleaseKey(Key k) => heldKeys.Remove(k);

    public void PollInput(RawInput into)
    {
        into.Clear();
        into.pointers.AddRange(pointers);
        into.keysPressed.AddRange(keys);
        into.keysHeld.AddRange(heldKeys);
        keys.Clear();
        into.wheel = wheel;
        into.secondaryClick = secondaryClick;
        if (hover is { } p) Input.SetHover(p);
        wheel = 0;
        hover = secondaryClick = null;
    }

    /// <summary>Frames that were drawn (not skipped while minimised).</summary>
    public int framesDrawn;

    public void BeginDraw() => framesDrawn++;
    public void EndDraw() { }
    public void SkipDraw() { }
    public ImageData CaptureScreen() => new((int)CanvasSpace.Width, (int)CanvasSpace.Height);
    public void Dispose() { }
}

/// <summary>A renderer that only counts what it was asked to draw (headless runs and benchmarks).</summary>
public sealed class CountingRenderer : IRenderer
{
    public int drawCalls;
    public int textCalls;

    public void Clear(Color32 color) { drawCalls = 0; textCalls = 0; }
    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color32 tint) => drawCalls++;
    public void DrawTextureQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color32 tint) => drawCalls++;
    public void DrawRect(Rect rect, Color32 color) => drawCalls++;
    public void DrawRectLines(Rect rect, float thickness, Color32 color) => drawCalls++;
    public void DrawCircle(Vector2 center, float radius, Color32 color) => drawCalls++;
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color32 color) => drawCalls++;
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color) => drawCalls++;
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 position, float size, Color32 color) { drawCalls++; textCalls++; }
    // Rough metrics of a sans font, good enough for layout in tests.
    public Vector2 MeasureText(Font? font, ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.55f, size);
    public void BeginScissor(Rect rect) { }
    public void EndScissor() { }
}
