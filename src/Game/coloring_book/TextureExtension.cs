using System.Runtime.InteropServices;

namespace PetHouse.ColoringBook;

/// <summary>
/// Bucket fills on a picture's pixels. Pixels are compared as whole 32-bit values: the book counts
/// two colours equal when their squared channel differences sum below 1e-10, and on 8-bit channels
/// the smallest difference (1/255, squared 1.5e-5) is far above that, so equal means identical.
/// Neither fill applies the texture; the caller does, once.
/// </summary>
public static class TextureExtension
{
    /// <summary>A pixel position of the border fill's work list; 16 bits per coordinate, so pictures up to 32767 a side.</summary>
    public readonly struct Point
    {
        public readonly short x, y;
        public Point(short x, short y) { this.x = x; this.y = y; }
        public Point(int x, int y) { this.x = (short)x; this.y = (short)y; }
    }

    /// <summary>Reusable span stack of the area fill, so a fill allocates nothing once it has grown.</summary>
    public sealed class FillWork
    {
        internal int[] spans = new int[4 * 1024];
    }

    public static void FloodFillArea(this ImageData picture, int x, int y, Color32 fill) => FloodFillArea(picture, x, y, fill, new FillWork());

    /// <summary>
    /// Sets every pixel of the 4-connected area of the seed's colour to <paramref name="fill"/>
    /// (y counts rows from the top). Runs along whole rows and keeps one entry per run of the rows
    /// above and below, so each pixel is read a few times at most.
    /// </summary>
    public static void FloodFillArea(this ImageData picture, int x, int y, Color32 fill, FillWork work)
    {
        int w = picture.width, h = picture.height;
        if ((uint)x >= (uint)w || (uint)y >= (uint)h)
            throw new ArgumentOutOfRangeException(nameof(x), $"seed ({x}, {y}) is outside the {w}x{h} picture");
        var px = MemoryMarshal.Cast<Color32, uint>(picture.pixels.AsSpan());
        uint target = px[x + y * w], paint = Pack(fill);
        if (target == paint) return;

        int top = 0;
        Push(work, ref top, x, x, y, 1);
        Push(work, ref top, x, x, y - 1, -1);
        while (top > 0)
        {
            top -= 4;
            var s = work.spans;
            int x1 = s[top], x2 = s[top + 1], row = s[top + 2], dy = s[top + 3];
            if ((uint)row >= (uint)h) continue;
            var line = px.Slice(row * w, w);
            int cx = x1;
            if (line[cx] == target)
            {
                while (cx > 0 && line[cx - 1] == target) { line[cx - 1] = paint; cx--; }
                if (cx < x1) Push(work, ref top, cx, x1 - 1, row - dy, -dy);
            }
            while (x1 <= x2)
            {
                while (x1 < w && line[x1] == target) { line[x1] = paint; x1++; }
                if (x1 > cx) Push(work, ref top, cx, x1 - 1, row + dy, dy);
                if (x1 - 1 > x2) Push(work, ref top, x2 + 1, x1 - 1, row - dy, -dy);
                x1++;
                while (x1 < x2 && line[x1] != target) x1++;
                cx = x1;
            }
        }
    }

    private static void Push(FillWork work, ref int top, int x1, int x2, int row, int dy)
    {
        if (top + 4 > work.spans.Length) Array.Resize(ref work.spans, work.spans.Length * 2);
        var s = work.spans;
        s[top] = x1; s[top + 1] = x2; s[top + 2] = row; s[top + 3] = dy;
        top += 4;
    }

    /// <summary>
    /// Fills the 4-connected area around the seed that is bounded by <paramref name="border"/>,
    /// whatever colours lie inside it (a border fill; the painting screen uses the area fill).
    /// </summary>
    public static void FloodFillBorder(this ImageData picture, int x, int y, Color32 fill, Color32 border)
    {
        int w = picture.width, h = picture.height;
        if ((uint)x >= (uint)w || (uint)y >= (uint)h)
            throw new ArgumentOutOfRangeException(nameof(x), $"seed ({x}, {y}) is outside the {w}x{h} picture");
        var colors = picture.pixels;
        var marked = new bool[w * h];
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(x, y));
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            int py = p.y;
            for (int i = p.x; i < w && !marked[i + py * w]; i++)
                if (!Visit(i)) break;
            for (int i = p.x - 1; i >= 0 && !marked[i + py * w]; i--)
                if (!Visit(i)) break;

            bool Visit(int i)
            {
                int at = i + py * w;
                if (colors[at] == border) return false;
                colors[at] = fill;
                marked[at] = true;
                if (py + 1 < h && !marked[at + w] && colors[at + w] != border) queue.Enqueue(new Point(i, py + 1));
                if (py >= 1 && !marked[at - w] && colors[at - w] != border) queue.Enqueue(new Point(i, py - 1));
                return true;
            }
        }
    }

    private static uint Pack(Color32 c) => MemoryMarshal.Cast<Color32, uint>(MemoryMarshal.CreateReadOnlySpan(ref c, 1))[0];
}
