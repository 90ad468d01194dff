/*
 * Stands in for a real renderer and appends textured quads, triangles, circles, texts and scissor
 * changes to public lists in call order. Nothing here empties the lists, so they grow over
 * successive frames. Clears, plain textures, rectangles and lines are accepted but not recorded.
 */
namespace PetHouse.Tests.UI;

/// <summary>Keeps every drawing call so tests can check geometry; text metrics match the headless renderer.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public readonly record struct Quad(Texture texture, Rect source, Vector2[] corners, Color32 tint)
    {
        /// <summary>
        /// The upright box around the corners, whatever their order or rotation. It needs at least
        /// one corner, as Min and Max throw on an empty array.
        /// </summary>
        public Rect Bounds => Rect.MinMaxRect(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    public readonly record struct TextCall(string text, Vector2 position, float size, Color32 color);

    public readonly List<Quad> quads = new();
    public readonly List<(Vector2 a, Vector2 b, Vector2 c, Color32 color)> triangles = new();
    public readonly List<TextCall> texts = new();
    /// <summary>
    /// A null entry marks EndScissor, so one clipped section reads as its rect followed by null.
    /// </summary>
    public readonly List<Rect?> scissors = new();
    public readonly List<Vector2> circles = new();

    private readonly CountingRenderer metrics = new();

    public void Clear(Color32 color) { }
    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color32 tint) { }
    /// <summary>
    /// A span cannot be kept in a list, so the corners are copied into an array.
    /// </summary>
    public void DrawTextureQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color32 tint) =>
        quads.Add(new Quad(texture, source, corners.ToArray(), tint));
    public void DrawRect(Rect rect, Color32 color) { }
    public void DrawRectLines(Rect rect, float thickness, Color32 color) { }
    /// <summary>
    /// Keeps the centre and drops radius and colour.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color32 color) => circles.Add(center);
    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color32 color) { }
    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color) => triangles.Add((a, b, c, color));
    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 position, float size, Color32 color) => texts.Add(new TextCall(text.ToString(), position, size, color));
    public Vector2 MeasureText(Font? font, ReadOnlySpan<char> text, float size) => metrics.MeasureText(font, text, size);
    public void BeginScissor(Rect rect) => scissors.Add(rect);
    public void EndScissor() => scissors.Add(null);
}
