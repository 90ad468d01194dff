namespace PetHouse.Engine;

/// <summary>Drawing in canvas design pixels (720 x 1280, origin top-left, y down).</summary>
public interface IRenderer
{
    void Clear(Color32 color);
    void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color32 tint);
    /// <summary>Draws a texture onto an arbitrary quad (corners: top-left, top-right, bottom-right, bottom-left).</summary>
    void DrawTextureQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color32 tint);
    void DrawRect(Rect rect, Color32 color);
    void DrawRectLines(Rect rect, float thickness, Color32 color);
    void DrawCircle(Vector2 center, float radius, Color32 color);
    void DrawLine(Vector2 a, Vector2 b, float thickness, Color32 color);
    void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color);
    // Texts come as spans so that a wrapped line is drawn and measured in place, never copied out.
    void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 position, float size, Color32 color);
    Vector2 MeasureText(Font? font, ReadOnlySpan<char> text, float size);
    void BeginScissor(Rect rect);
    void EndScissor();
}

/// <summary>A component drawn in world space through the camera.</summary>
public interface IWorldDrawable
{
    int SortingOrder { get; }
    bool Visible { get; }
    void Draw(IRenderer renderer, Camera camera);
}

/// <summary>Something drawn over the world on the canvas (a UI canvas, a fade).</summary>
public interface IOverlayDrawable
{
    int SortingOrder { get; }
    bool Visible { get; }
    void DrawOverlay(IRenderer renderer);
}
