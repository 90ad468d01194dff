namespace PetHouse.Engine;

/// <summary>The shapes an <see cref="Image"/> draws, in its local (unrotated canvas) rectangle.</summary>
internal static class ImageGeometry
{
    /// <summary>Centre, start point, up to four corners, end point.</summary>
    public const int MaxRadialPoints = 7;

    public static Rect FitAspect(Rect rect, float srcWidth, float srcHeight)
    {
        if (srcWidth <= 0 || srcHeight <= 0 || rect.width <= 0 || rect.height <= 0) return rect;
        float scale = MathF.Min(rect.width / srcWidth, rect.height / srcHeight);
        float w = srcWidth * scale, h = srcHeight * scale;
        return new Rect(rect.x + (rect.width - w) * 0.5f, rect.y + (rect.height - h) * 0.5f, w, h);
    }

    /// <summary>Cuts the source and destination into a 3x3 grid at the border; borders shrink when the rectangle is too small for them.</summary>
    public static void SliceLines(Rect src, Rect dst, RectOffset border, float borderScale,
        Span<float> sx, Span<float> sy, Span<float> dx, Span<float> dy)
    {
        float l = Math.Clamp(border.left, 0, src.width), rgt = Math.Clamp(border.right, 0, src.width - l);
        float t = Math.Clamp(border.top, 0, src.height), b = Math.Clamp(border.bottom, 0, src.height - t);
        sx[0] = src.xMin; sx[1] = src.xMin + l; sx[2] = src.xMax - rgt; sx[3] = src.xMax;
        sy[0] = src.yMin; sy[1] = src.yMin + t; sy[2] = src.yMax - b; sy[3] = src.yMax;

        float dl = l * borderScale, dr = rgt * borderScale, dt = t * borderScale, db = b * borderScale;
        if (dl + dr > dst.width && dl + dr > 0) { float k = dst.width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > dst.height && dt + db > 0) { float k = dst.height / (dt + db); dt *= k; db *= k; }
        dx[0] = dst.xMin; dx[1] = dst.xMin + dl; dx[2] = dst.xMax - dr; dx[3] = dst.xMax;
        dy[0] = dst.yMin; dy[1] = dst.yMin + dt; dy[2] = dst.yMax - db; dy[3] = dst.yMax;
    }

    /// <summary>Shrinks source and destination alike to the filled part of a horizontal or vertical fill.</summary>
    public static void LinearFill(Image.FillMethod method, int origin, float amount, ref Rect src, ref Rect dst)
    {
        float rest = 1f - amount;
        if (method == Image.FillMethod.Horizontal)
        {
            bool fromRight = origin == (int)Image.OriginHorizontal.Right;
            src = new Rect(src.x + (fromRight ? src.width * rest : 0), src.y, src.width * amount, src.height);
            dst = new Rect(dst.x + (fromRight ? dst.width * rest : 0), dst.y, dst.width * amount, dst.height);
        }
        else
        {
            // Canvas y grows downwards, so a fill from the bottom keeps the lower part.
            bool fromBottom = origin == (int)Image.OriginVertical.Bottom;
            src = new Rect(src.x, src.y + (fromBottom ? src.height * rest : 0), src.width, src.height * amount);
            dst = new Rect(dst.x, dst.y + (fromBottom ? dst.height * rest : 0), dst.width, dst.height * amount);
        }
    }

    /// <summary>Direction (degrees, canvas space with y down, so positive turns clockwise on screen) where a radial fill starts.</summary>
    public static float StartAngle(Image.Origin360 origin) => origin switch
    {
        Image.Origin360.Right => 0f,
        Image.Origin360.Bottom => 90f,
        Image.Origin360.Left => 180f,
        _ => 270f,
    };

    /// <summary>How far round from the start an angle lies, in the fill's direction, 0..360.</summary>
    public static float SweepTo(float angleDeg, float startDeg, bool clockwise)
    {
        float d = clockwise ? angleDeg - startDeg : startDeg - angleDeg;
        d %= 360f;
        return d < 0 ? d + 360f : d;
    }

    /// <summary>The filled sector of a radial fill as a convex fan: centre first, then the rim in fill order.</summary>
    public static int RadialPolygon(Rect rect, float amount, Image.Origin360 origin, bool clockwise, Span<Vector2> into)
    {
        var c = rect.center;
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        float start = StartAngle(origin), sweep = amount * 360f;
        int n = 0;
        into[n++] = c;
        into[n++] = RimPoint(c, hw, hh, start);

        Span<float> sweeps = stackalloc float[4];
        Span<Vector2> corner = stackalloc Vector2[4];
        corner[0] = new Vector2(rect.xMax, rect.yMin); corner[1] = new Vector2(rect.xMax, rect.yMax);
        corner[2] = new Vector2(rect.xMin, rect.yMax); corner[3] = new Vector2(rect.xMin, rect.yMin);
        int k = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = corner[i] - c;
            float s = SweepTo(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, start, clockwise);
            if (s > 0f && s < sweep) into[n + k++] = corner[i];
        }
        SortBySweep(into.Slice(n, k), sweeps[..k], c, start, clockwise);
        n += k;
        into[n++] = RimPoint(c, hw, hh, start + (clockwise ? sweep : -sweep));
        return n;
    }

    private static void SortBySweep(Span<Vector2> points, Span<float> sweeps, Vector2 c, float start, bool clockwise)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[i] - c;
            sweeps[i] = SweepTo(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI, start, clockwise);
        }
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i]; float s = sweeps[i];
            int j = i - 1;
            while (j >= 0 && sweeps[j] > s) { points[j + 1] = points[j]; sweeps[j + 1] = sweeps[j]; j--; }
            points[j + 1] = p; sweeps[j + 1] = s;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="angleDeg"/> leaves the rectangle.</summary>
    private static Vector2 RimPoint(Vector2 c, float hw, float hh, float angleDeg)
    {
        float a = angleDeg * MathF.PI / 180f;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}
