namespace PetHouse.Engine;

/// <summary>Quads of a UI element's local rectangle mapped through its canvas matrix.</summary>
internal static class UIQuad
{
    private static Texture? white;

    /// <summary>A 1x1 white picture for flat-colour quads.</summary>
    public static Texture White => white ??= TextureCache.Get("ui/white", static () => new ImageData(1, 1, Color32.white));

    public static void Draw(IRenderer r, Texture texture, Rect source, Rect local, in Matrix3x2 m, Vector2 offset, Color32 tint)
    {
        if (local.width <= 0 || local.height <= 0) return;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = Vector2.Transform(new Vector2(local.xMin, local.yMin), m) + offset;
        c[1] = Vector2.Transform(new Vector2(local.xMax, local.yMin), m) + offset;
        c[2] = Vector2.Transform(new Vector2(local.xMax, local.yMax), m) + offset;
        c[3] = Vector2.Transform(new Vector2(local.xMin, local.yMax), m) + offset;
        r.DrawTextureQuad(texture, source, c, tint);
    }

    /// <summary>A filled triangle, wound counter-clockwise on screen as the renderer expects.</summary>
    public static void Triangle(IRenderer r, Vector2 a, Vector2 b, Vector2 c, Color32 color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross == 0f) return;
        if (cross > 0f) (b, c) = (c, b);
        r.DrawTriangle(a, b, c, color);
    }
}
