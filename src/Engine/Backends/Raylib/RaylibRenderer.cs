/*
 * Turns the engine's drawing calls into raylib calls while the backend has the canvas texture
 * bound. A frame is BeginFrame, the draws, then EndFrame; blending is set to premultiplied in
 * between, so colours pass through Premultiply first. Textures and fonts come from two stores
 * owned here. Drawing and measuring text share one UTF-8 buffer, which each call fills before
 * reading, and clips live on a stack, so calls must not overlap.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PetHouse.Engine;

/// <summary>
/// Draws into the canvas render texture in design pixels. Every colour is premultiplied on the way in
/// to match the premultiplied textures (see <see cref="RaylibTextureStore"/>).
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, ITextureUploader, IReleasesPictures, IDisposable
{
    /// <summary>Line to line distance, per pixel of text size.</summary>
    public const float LineHeight = 1.15f;

    private readonly RaylibTextureStore textures = new();
    private readonly RaylibFontStore fonts = new();
    private readonly Utf8Lines utf8 = new();
    /// <summary>
    /// Clips in force, innermost last. Each is already cut to the one beneath it, so the last alone
    /// is the effective clip.
    /// </summary>
    private readonly List<Rect> scissors = new(4);

    public RaylibTextureStore Textures => textures;
    public RaylibFontStore Fonts => fonts;

    /// <summary>Pictures and texts drawn since the frame began.</summary>
    public int DrawnThisFrame { get; private set; }

    public void Upload(Texture texture) => textures.Get(texture);
    public int ReleaseDeadPictures() => textures.Sweep();

    public void BeginFrame()
    {
        DrawnThisFrame = 0;
        textures.Tick();
        // Mirrored sprites reverse their winding; nothing here is ever seen from behind.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void EndFrame()
    {
        // A clip left open would otherwise also cut the copy of the canvas into the window. One
        // end call is enough at any depth, because raylib holds a single scissor.
        if (scissors.Count > 0)
        {
            scissors.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
    }

    internal static RlColor Premultiply(Color32 c)
    {
        if (c.a == 255) return new RlColor(c.r, c.g, c.b, c.a);
        int a = c.a;
        // Adding 127 rounds to nearest: 3 at alpha 128 gives (384 + 127) / 255 = 2, where plain
        // division gives 1.
        return new RlColor((byte)((c.r * a + 127) / 255), (byte)((c.g * a + 127) / 255), (byte)((c.b * a + 127) / 255), (byte)a);
    }

    private static Rectangle R(Rect r) => new(r.x, r.y, r.width, r.height);

    public void Clear(Color32 color) => Raylib.ClearBackground(Premultiply(color));

    public void DrawTexture(Texture texture, Rect source, Rect destination, Vector2 origin, float rotationDegrees, Color32 tint)
    {
        // Returns before the lookup, so an invisible picture is neither fetched nor counted.
        if (tint.a == 0) return;
        DrawnThisFrame++;
        Raylib.DrawTexturePro(textures.Get(texture), R(source), R(destination), origin, rotationDegrees, Premultiply(tint));
    }

    /// <summary>
    /// Corners are expected as top-left, top-right, bottom-right, bottom-left; they are emitted as
    /// 0, 3, 2, 1 to suit raylib.
    /// </summary>
    public void DrawTextureQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color32 tint)
    {
        if (tint.a == 0) return;
        if (corners.Length < 4) throw new ArgumentException("a quad needs four corners", nameof(corners));
        DrawnThisFrame++;
        var t = textures.Get(texture);
        // Texture coordinates are fractions of the texture: x 32 and width 16 in a 64-wide one
        // give 0.5 to 0.75.
        float u0 = source.x / t.Width, v0 = source.y / t.Height;
        float u1 = (source.x + source.width) / t.Width, v1 = (source.y + source.height) / t.Height;
        var c = Premultiply(tint);
        // Flushes a batch without room for four more vertices; done before Begin so that the quad
        // is not split.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // raylib's own quad order: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(corners[0].X, corners[0].Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(corners[3].X, corners[3].Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(corners[2].X, corners[2].Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(corners[1].X, corners[1].Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawRect(Rect rect, Color32 color)
    {
        if (color.a != 0) Raylib.DrawRectangleRec(R(rect), Premultiply(color));
    }

    public void DrawRectLines(Rect rect, float thickness, Color32 color)
    {
        if (color.a != 0) Raylib.DrawRectangleLinesEx(R(rect), thickness, Premultiply(color));
    }

    public void DrawCircle(Vector2 center, float radius, Color32 color)
    {
        if (color.a != 0 && radius > 0) Raylib.DrawCircleV(center, radius, Premultiply(color));
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color32 color)
    {
        if (color.a != 0) Raylib.DrawLineEx(a, b, thickness, Premultiply(color));
    }

    public void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color32 color)
    {
        // Either winding shows, because BeginFrame turns backface culling off.
        if (color.a != 0) Raylib.DrawTriangle(a, b, c, Premultiply(color));
    }

    public void DrawText(Font? font, ReadOnlySpan<char> text, Vector2 position, float size, Color32 color)
    {
        if (text.IsEmpty || color.a == 0 || size <= 0) return;
        var f = fonts.Get(font);
        utf8.Encode(text);
        var c = Premultiply(color);
        float spacing = f.spacingPerSize * size;
        // Pinned while raylib reads through raw pointers. It reads up to a zero byte, so each line
        // in the buffer has to end in one.
        fixed (byte* p = utf8.Bytes)
        {
            for (int i = 0; i < utf8.LineCount; i++)
            {
                var at = new Vector2(position.X, position.Y + i * size * LineHeight);
                Raylib.DrawTextEx(f.font, (sbyte*)(p + utf8.StartOf(i)), at, size, spacing, c);
            }
        }
    }

    /// <summary>Width of the widest line; height from the top of the first line to the bottom of the last.</summary>
    public Vector2 MeasureText(Font? font, ReadOnlySpan<char> text, float size)
    {
        // Empty text is zero wide but still one line high.
        if (text.IsEmpty || size <= 0) return new Vector2(0, MathF.Max(size, 0));
        var f = fonts.Get(font);
        utf8.Encode(text);
        float spacing = f.spacingPerSize * size, width = 0;
        fixed (byte* p = utf8.Bytes)
        {
            for (int i = 0; i < utf8.LineCount; i++)
                width = MathF.Max(width, Raylib.MeasureTextEx(f.font, (sbyte*)(p + utf8.StartOf(i)), size, spacing).X);
        }
        // The last line adds only its size: three lines at 20 give 20 + 2 * 23 = 66.
        return new Vector2(width, size + (utf8.LineCount - 1) * size * LineHeight);
    }

    /// <summary>Clips to <paramref name="rect"/> (canvas pixels); nested clips intersect.</summary>
    public void BeginScissor(Rect rect)
    {
        if (scissors.Count > 0) rect = Intersect(rect, scissors[^1]);
        scissors.Add(rect);
        Apply(rect);
    }

    public void EndScissor()
    {
        // An end without a matching begin is ignored.
        if (scissors.Count == 0) return;
        scissors.RemoveAt(scissors.Count - 1);
        // Starting a scissor replaced the outer one in raylib, so the outer has to be applied
        // again.
        if (scissors.Count > 0) Apply(scissors[^1]);
        else Raylib.EndScissorMode();
    }

    private static void Apply(Rect r)
    {
        // Rounds outwards so that partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to
        // 21, width 11.
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.x, b.x), y0 = MathF.Max(a.y, b.y);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        // Rectangles that do not meet give size zero, never negative: 0 to 10 against 20 to 30
        // gives x 20, width 0.
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>
    /// Has to run while the window is still open, since the stores free GPU textures; the backend
    /// closes it afterwards.
    /// </summary>
    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
