namespace PetHouse;

/// <summary>Where a scroll view must stand to bring one of its markers into view.</summary>
public static class ScrollFocus
{
    /// <summary>The normalized scroll position (1 is the top) that centres <paramref name="target"/> in a view of <paramref name="maskSize"/>.</summary>
    public static Vector2 Of(RectTransform target, RectTransform content, Vector2 maskSize)
    {
        var half = maskSize * 0.5f;
        var size = content.size;
        var contentRect = content.rect;
        // Position inside the content measured from its top-left corner, upwards positive.
        var pivot = target.pivotPoint;
        var p = new Vector2(pivot.X - contentRect.x, -(pivot.Y - contentRect.y)) + new Vector2(target.size.X, target.size.Y) * 0.25f;
        float nx = Clamp01(p.X / (size.X - half.X));
        float ny = 1f - Clamp01(p.Y / -(size.Y - half.Y));
        nx = Clamp01(nx - (1f - nx) * (half.X / size.X));
        ny = Clamp01(ny + ny * (half.Y / size.Y));
        return new Vector2(nx, ny);
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
