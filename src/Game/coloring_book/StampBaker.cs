using System.Runtime.InteropServices;

namespace PetHouse.ColoringBook;

/// <summary>
/// Bakes the stamps on show into the picture: each active stamp is a hard-edged disc of its
/// sprite's colour, centred where it stands on the canvas (the canvas's centre is the world's
/// origin and one world unit is one picture pixel).
/// </summary>
public static class StampBaker
{
    /// <returns>how many stamps were baked.</returns>
    public static int Bake(ImageData picture, List<GameObject> stamps, float diameterAtSizeOne)
    {
        int baked = 0;
        var px = MemoryMarshal.Cast<Color32, uint>(picture.pixels.AsSpan());
        int w = picture.width, h = picture.height;
        for (int i = 0; i < stamps.Count; i++)
        {
            var stamp = stamps[i];
            if (!stamp || !stamp.activeSelf) continue;
            var sprite = stamp.GetComponent<SpriteRenderer>();
            if (sprite == null) continue;
            var c = sprite.color;
            uint colour = MemoryMarshal.Cast<Color32, uint>(MemoryMarshal.CreateSpan(ref c, 1))[0];
            var at = stamp.transform.position;
            float r = diameterAtSizeOne * stamp.transform.localScale.X * 0.5f;
            Disc(px, w, h, at.X + w * 0.5f, h * 0.5f - at.Y, r, colour);
            baked++;
        }
        return baked;
    }

    /// <summary>Every pixel whose centre lies within r of (cx, cy), rows from the top.</summary>
    public static void Disc(Span<uint> px, int w, int h, float cx, float cy, float r, uint colour)
    {
        if (r <= 0) return;
        int y0 = Math.Max(0, (int)MathF.Floor(cy - r)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(cy + r));
        float r2 = r * r;
        for (int y = y0; y <= y1; y++)
        {
            float dy = y + 0.5f - cy, span2 = r2 - dy * dy;
            if (span2 < 0) continue;
            float half = MathF.Sqrt(span2);
            int x0 = Math.Max(0, (int)MathF.Ceiling(cx - half - 0.5f)), x1 = Math.Min(w - 1, (int)MathF.Floor(cx + half - 0.5f));
            if (x1 >= x0) px.Slice(y * w + x0, x1 - x0 + 1).Fill(colour);
        }
    }
}
