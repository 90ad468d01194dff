using System.Numerics;

namespace PetHouse.Engine;

/// <summary>An axis-aligned rectangle: (x, y) is its minimum corner (top-left in canvas space).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;

    /// <summary>Half-open test: the min edges are inside, the max edges are not, so tiled rects never both claim a point.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>True when the interiors intersect; rects that only touch along an edge do not overlap.</summary>
    public readonly bool Overlaps(Rect other) =>
        other.x < x + width && other.x + other.width > x &&
        other.y < y + height && other.y + other.height > y;

    public readonly bool Equals(Rect other) =>
        x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect left, Rect right) => left.Equals(right);
    public static bool operator !=(Rect left, Rect right) => !left.Equals(right);
    public override readonly string ToString() => $"Rect(x:{x}, y:{y}, w:{width}, h:{height})";
}
