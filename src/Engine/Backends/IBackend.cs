namespace PetHouse.Engine;

/// <summary>What the frame loop needs from a platform: input, drawing, presenting and window state.</summary>
public interface IBackend : IDisposable
{
    IRenderer Renderer { get; }
    /// <summary>Seconds since the previous frame.</summary>
    float NextFrameDelta();
    void PollInput(RawInput into);
    void BeginDraw();
    void EndDraw();
    /// <summary>In place of drawing while the window is minimised: keeps the window's events coming.</summary>
    void SkipDraw();
    /// <summary>The last presented frame in canvas pixels (720 x 1280, or 1280 x 720 in landscape).</summary>
    ImageData CaptureScreen();
    bool CloseRequested { get; }
    bool IsFocused { get; }
    bool IsMinimized { get; }
}
