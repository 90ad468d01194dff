namespace PetHouse.Engine;

/// <summary>Four edge sizes in pixels: layout padding, or the border of a sliced image.</summary>
public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }

    /// <summary>Edges in the order left, right, top, bottom.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    public static RectOffset All(int size) => new(size, size, size, size);

    public int horizontal => left + right;
    public int vertical => top + bottom;

    public override string ToString() => $"RectOffset(l:{left}, r:{right}, t:{top}, b:{bottom})";
}
