namespace PetHouse;

/// <summary>Which edge of the screen a positioner puts its object against.</summary>
public enum Edge { original = 0, leftEdge = 1, rightEdge = 2, centerLeft = 3, centerRight = 4 }

/// <summary>How far in from that edge, as a share of the object's own width (or a set distance).</summary>
public enum OffsetSize { center = 0, thirdSize = 1, halfSize = 2, twoThirdsSize = 3, fullSize = 4, doubleSize = 5, custom = 6 }

/// <summary>The sums the screen-edge positioners share.</summary>
public static class EdgePlacement
{
    public static float Offset(OffsetSize offsetSize, float size, float customOffset) => offsetSize switch
    {
        OffsetSize.thirdSize => size / 3f,
        OffsetSize.halfSize => size * 0.5f,
        OffsetSize.twoThirdsSize => size * 2f / 3f,
        OffsetSize.fullSize => size,
        OffsetSize.doubleSize => size * 2f,
        OffsetSize.custom => -customOffset,
        _ => 0f,
    };

    /// <summary>The new x for <paramref name="edge"/>, or <paramref name="currentX"/> for <see cref="Edge.original"/>.</summary>
    public static float NewX(Edge edge, float currentX, float leftX, float rightX, float centerX, float offset) => edge switch
    {
        Edge.leftEdge => leftX + offset,
        Edge.rightEdge => rightX - offset,
        Edge.centerLeft => centerX - offset,
        Edge.centerRight => centerX + offset,
        _ => currentX,
    };

    /// <summary>The size in world units of an object of that kind.</summary>
    public static Vector3 Measure(GameObject go, DynamicObjectPositioning.ObjectType kind) => kind switch
    {
        DynamicObjectPositioning.ObjectType.Collider => ColliderSize(go),
        DynamicObjectPositioning.ObjectType.Image => ImageSize(go),
        DynamicObjectPositioning.ObjectType.Sprite => SpriteSize(go),
        _ => RectSize(go),
    };

    /// <summary>The size in world units of a box collider's bounds, a UI image's sprite, a sprite renderer or a rectangle.</summary>
    public static Vector3 ColliderSize(GameObject go)
    {
        var c = go.GetComponent<Collider2D>();
        if (c == null) return Vector3.Zero;
        var (min, max) = c.bounds;
        return new Vector3(max - min, 0);
    }

    public static Vector3 ImageSize(GameObject go)
    {
        var image = go.GetComponent<Image>();
        // A sprite's bounds count 100 of its pixels to a world unit.
        return image?.sprite == null ? Vector3.Zero : new Vector3(image.spriteRect.width / 100f, image.spriteRect.height / 100f, 0);
    }

    public static Vector3 SpriteSize(GameObject go)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr == null) return Vector3.Zero;
        var s = go.transform.lossyScale;
        return new Vector3(sr.size.X * MathF.Abs(s.X), sr.size.Y * MathF.Abs(s.Y), 0);
    }

    public static Vector3 RectSize(GameObject go) =>
        go.transform is RectTransform rt ? new Vector3(rt.sizeDelta, 0) : Vector3.Zero;
}
