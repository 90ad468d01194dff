using System.Numerics;

namespace PetHouse.Engine;

/// <summary>
/// Turns a polyline into fill outlines: one quad per segment, a pie slice on the outer side of
/// every join and the chosen caps. All pieces wind the same way, so the non-zero rule merges them
/// into one seamless shape.
/// </summary>
internal sealed class Stroker
{
    private const float MinSegment = 1e-4f;

    private Vector2[] clean = new Vector2[64];
    private readonly Vector2[] piece = new Vector2[4];
    private Vector2[] pie = new Vector2[64];

    public void AddStroke(Rasterizer raster, ReadOnlySpan<Vector2> pts, bool closed, float width, LineCap cap, float tolerance)
    {
        float hw = width * 0.5f;
        if (!(hw > 0)) return;
        int n = Deduplicate(pts);
        if (closed && n > 1 && Vector2.DistanceSquared(clean[0], clean[n - 1]) <= MinSegment * MinSegment) n--;
        if (n == 1)
        {
            if (cap == LineCap.Round) AddPie(raster, clean[0], hw, 0, 2 * MathF.PI, tolerance, includeCentre: false);
            else if (cap == LineCap.Square) AddQuad(raster, clean[0] - new Vector2(hw, hw), clean[0] + new Vector2(hw, -hw), clean[0] + new Vector2(hw, hw), clean[0] - new Vector2(hw, -hw));
            return;
        }
        if (n == 0) return;
        if (n == 2) closed = false;

        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 p = clean[i], q = clean[(i + 1) % n];
            Vector2 d = Vector2.Normalize(q - p);
            Vector2 normal = new Vector2(-d.Y, d.X) * hw;
            if (!closed && cap == LineCap.Square)
            {
                if (i == 0) p -= d * hw;
                if (i == segments - 1) q += d * hw;
            }
            AddQuad(raster, p + normal, q + normal, q - normal, p - normal);
        }

        int firstJoin = closed ? 0 : 1, lastJoin = closed ? n : n - 1;
        for (int i = firstJoin; i < lastJoin; i++)
        {
            Vector2 prev = clean[(i - 1 + n) % n], v = clean[i], next = clean[(i + 1) % n];
            AddJoin(raster, v, Vector2.Normalize(v - prev), Vector2.Normalize(next - v), hw, tolerance);
        }

        if (!closed && cap == LineCap.Round)
        {
            AddEndCap(raster, clean[n - 1], Vector2.Normalize(clean[n - 1] - clean[n - 2]), hw, tolerance);
            AddEndCap(raster, clean[0], Vector2.Normalize(clean[0] - clean[1]), hw, tolerance);
        }
    }

    private int Deduplicate(ReadOnlySpan<Vector2> pts)
    {
        if (clean.Length < pts.Length) clean = new Vector2[Math.Max(pts.Length, clean.Length * 2)];
        int n = 0;
        foreach (var p in pts)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            if (n > 0 && Vector2.DistanceSquared(clean[n - 1], p) <= MinSegment * MinSegment) continue;
            clean[n++] = p;
        }
        return n;
    }

    private void AddQuad(Rasterizer raster, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        piece[0] = a; piece[1] = b; piece[2] = c; piece[3] = d;
        raster.AddPolygon(piece, clockwise: true);
    }

    /// <summary>Fills the wedge between two segment ends on the outside of the turn.</summary>
    private void AddJoin(Rasterizer raster, Vector2 v, Vector2 dIn, Vector2 dOut, float hw, float tolerance)
    {
        float cross = dIn.X * dOut.Y - dIn.Y * dOut.X;
        float dot = Vector2.Dot(dIn, dOut);
        if (MathF.Abs(cross) < 1e-6f && dot > 0) return; // straight on: the quads already meet
        float side = cross > 0 ? -1f : 1f;
        Vector2 from = new Vector2(-dIn.Y, dIn.X) * side;
        Vector2 to = new Vector2(-dOut.Y, dOut.X) * side;
        float start = MathF.Atan2(from.Y, from.X);
        float sweep = MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));
        AddPie(raster, v, hw, start, sweep, tolerance, includeCentre: true);
    }

    /// <summary>A half disc beyond the end point, facing along <paramref name="dir"/>.</summary>
    private void AddEndCap(Rasterizer raster, Vector2 end, Vector2 dir, float hw, float tolerance)
    {
        Vector2 normal = new(-dir.Y, dir.X);
        AddPie(raster, end, hw, MathF.Atan2(normal.Y, normal.X), -MathF.PI, tolerance, includeCentre: true);
    }

    private void AddPie(Rasterizer raster, Vector2 centre, float r, float start, float sweep, float tolerance, bool includeCentre)
    {
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / PathBuilder.ArcStep(r, tolerance)), 1, 1000);
        int count = steps + 1 + (includeCentre ? 1 : 0);
        if (pie.Length < count) pie = new Vector2[count * 2];
        int k = 0;
        if (includeCentre) pie[k++] = centre;
        float compensated = r * PathBuilder.ChordCompensation(MathF.Abs(sweep) / steps);
        for (int i = 0; i <= steps; i++)
        {
            var (s, c) = MathF.SinCos(start + sweep * i / steps);
            // A slice's straight sides must meet the segment quads exactly; a full disc has none.
            bool onSide = includeCentre && (i == 0 || i == steps);
            pie[k++] = centre + new Vector2(c, s) * (onSide ? r : compensated);
        }
        // A full circle repeats its first point at the end; drop it.
        if (!includeCentre) k--;
        raster.AddPolygon(pie.AsSpan(0, k), clockwise: true);
    }
}
