/*
 * Draws the pet's fur parts as separate pictures that can turn around their own joints. All hands
 * out definitions pairing a name, an area in model units and a pivot with a drawing callback;
 * PetArt collects them and runs a callback when its picture is first needed. Apart from the ground
 * shadow, a part is built from overlapping shapes passed to PartCanvas.Body, which merges, shades
 * and outlines them, and details that must not be shaded or clipped are drawn afterwards.
 * Callbacks can run at the same time on worker threads, so they should keep no shared mutable
 * state.
 */
namespace PetHouse;

/// <summary>The pet's fur parts: head, body, arms, legs, ears, tail and its ground shadow.</summary>
public static class PetBodyArt
{
    /// <summary>
    /// With the default width of 0.09 the rim blur is 0.09 * 0.9 * 150 = 12 pixels after
    /// truncation.
    /// </summary>
    private static Shading FurShading => Shading.Soft(PetPalette.FurShade, PetPalette.FurLight);
    private static Shading CreamShading => Shading.Soft(PetPalette.CreamShade, PetPalette.White, 0.06f, 0.6f, 0.2f);

    /// <summary>
    /// Names must be unique across the art classes, because PetArt adds them to one dictionary and
    /// a duplicate throws; they also form the texture cache keys. The four numbers bound the
    /// canvas, so a shape moved past them is cut off, outline included.
    /// </summary>
    public static IEnumerable<PetSpriteDef> All()
    {
        yield return new("head", -1.25f, 1.38f, 1.25f, 3.5f, PetRestPose.Neck, DrawHead);
        yield return new("body", -0.8f, 0.18f, 0.8f, 1.8f, PetRestPose.Hips, DrawBody);
        // Left and right parts are drawn separately instead of flipped: side mirrors the geometry,
        // while the fur gradient and rim shading keep their light at the upper left.
        yield return new("arm_left", -1.02f, 0.55f, -0.25f, 1.6f, PetRestPose.LeftShoulder, c => DrawArm(c, -1));
        yield return new("arm_right", 0.25f, 0.55f, 1.02f, 1.6f, PetRestPose.RightShoulder, c => DrawArm(c, 1));
        yield return new("leg_left", -0.8f, -0.1f, 0.0f, 0.9f, PetRestPose.LeftHip, c => DrawLeg(c, -1));
        yield return new("leg_right", 0.0f, -0.1f, 0.8f, 0.9f, PetRestPose.RightHip, c => DrawLeg(c, 1));
        yield return new("ear_left", -1.36f, 1.7f, -0.5f, 3.25f, PetRestPose.LeftEar, c => DrawEar(c, -1));
        yield return new("ear_right", 0.5f, 1.7f, 1.36f, 3.25f, PetRestPose.RightEar, c => DrawEar(c, 1));
        yield return new("tail", 0.2f, 0.35f, 1.3f, 1.6f, PetRestPose.TailBase, DrawTail);
        yield return new("shadow", -1.0f, -0.22f, 1.0f, 0.22f, Vector2.Zero, DrawShadow);
    }

    /// <summary>The head's fur paint, shared with the eyelids so a closed lid matches the face around it.</summary>
    public static Paint HeadFur(PartCanvas c) => c.Fur(PetRestPose.HeadCentre.X, PetRestPose.HeadCentre.Y + 0.1f, 1.05f, PetPalette.FurLight, PetPalette.Fur, PetPalette.FurShade);

    private static void DrawHead(PartCanvas c)
    {
        var skull = c.Ellipse(0, 2.42f, 1.0f, 0.84f);
        var cheekL = c.Ellipse(-0.5f, 2.0f, 0.56f, 0.46f);
        var cheekR = c.Ellipse(0.5f, 2.0f, 0.56f, 0.46f);
        // The tuft's base at y = 3.16 lies inside the skull, which reaches about 3.23 at x = 0.26.
        // Body strokes the outlines first and lays the fill over them, so no seam shows there.
        var tuft = c.Path().M(-0.26f, 3.16f).Q(-0.26f, 3.44f, -0.04f, 3.38f).Q(0.06f, 3.5f, 0.2f, 3.4f)
            .Q(0.3f, 3.34f, 0.28f, 3.16f).Q(0, 3.1f, -0.26f, 3.16f).Close();
        // Markings must draw on m, not c: m is clipped to the silhouette and shaded with the fur,
        // whereas anything put on c here would be covered when the finished body is laid over it.
        c.Body(HeadFur(c), PetPalette.Outline, PetArt.Outline, FurShading, m =>
        {
            // Cream muzzle and a soft blaze between the eyes.
            var cream = m.Linear(0, 2.35f, 0, 1.6f, PetPalette.Cream, PetPalette.CreamShade);
            m.Fill(cream, m.Ellipse(-0.21f, 1.98f, 0.35f, 0.27f), m.Ellipse(0.21f, 1.98f, 0.35f, 0.27f), m.Ellipse(0, 2.1f, 0.3f, 0.26f));
            m.Fill(m.Path().M(-0.13f, 2.2f).Q(-0.05f, 2.75f, 0, 2.95f).Q(0.05f, 2.75f, 0.13f, 2.2f).Close(), PetPalette.WithAlpha(PetPalette.Cream, 0.85f));
            // A few darker fur strokes give the crown some texture.
            var streak = PetPalette.WithAlpha(PetPalette.FurShade, 0.35f);
            m.Stroke(m.Path().M(-0.55f, 3.02f).Q(-0.45f, 3.12f, -0.32f, 3.14f).Open(), 0.03f, streak);
            m.Stroke(m.Path().M(0.55f, 3.02f).Q(0.45f, 3.12f, 0.32f, 3.14f).Open(), 0.03f, streak);
        }, skull, cheekL, cheekR, tuft);

        // Muzzle edge, a whisker-dot pattern and the blush sit over the shading.
        c.Stroke(c.Path().M(-0.5f, 1.92f).Q(-0.45f, 1.72f, -0.2f, 1.7f).Open(), 0.018f, PetPalette.WithAlpha(PetPalette.CreamShade, 0.9f));
        c.Stroke(c.Path().M(0.5f, 1.92f).Q(0.45f, 1.72f, 0.2f, 1.7f).Open(), 0.018f, PetPalette.WithAlpha(PetPalette.CreamShade, 0.9f));
        var dot = PetPalette.WithAlpha(PetPalette.FurShade, 0.7f);
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(c.Circle(s * 0.3f, 2.02f, 0.018f), dot);
            c.Fill(c.Circle(s * 0.38f, 1.96f, 0.018f), dot);
            c.Fill(c.Circle(s * 0.31f, 1.9f, 0.018f), dot);
            // Nothing clips the blush, so its position has to keep it on the face: it reaches x =
            // 0.87 before blurring, and the cheek's edge is near 1.05.
            c.SoftEllipse(s * 0.7f, 2.06f, 0.17f, 0.1f, PetPalette.WithAlpha(PetPalette.Blush, 0.6f), 0.04f);
        }

        // Nose with its shine, and the line down to the mouth.
        c.Line(0, 2.1f, 0, 1.99f, 0.024f, PetPalette.Outline);
        var nose = c.Path().M(-0.16f, 2.23f).Q(0, 2.3f, 0.16f, 2.23f).Q(0.15f, 2.12f, 0, 2.07f).Q(-0.15f, 2.12f, -0.16f, 2.23f).Close();
        c.Fill(nose, c.Radial(-0.03f, 2.22f, 0.2f, Color32.FromHex("#7a4a3a"), PetPalette.Nose));
        c.Stroke(nose, 0.016f, PetPalette.WithAlpha(PetPalette.Nose, 0.9f));
        c.Fill(c.Ellipse(-0.05f, 2.215f, 0.06f, 0.028f, 10), PetPalette.WithAlpha(PetPalette.White, 0.85f));
        c.Fill(c.Circle(0.07f, 2.2f, 0.015f), PetPalette.WithAlpha(PetPalette.White, 0.6f));
    }

    private static void DrawBody(PartCanvas c)
    {
        var torso = c.Path().M(0, 1.7f).C(0.36f, 1.7f, 0.56f, 1.45f, 0.63f, 1.05f).C(0.7f, 0.6f, 0.45f, 0.28f, 0, 0.28f)
            .C(-0.45f, 0.28f, -0.7f, 0.6f, -0.63f, 1.05f).C(-0.56f, 1.45f, -0.36f, 1.7f, 0, 1.7f).Close();
        c.Body(c.Fur(0, 1.0f, 0.8f, PetPalette.FurLight, PetPalette.Fur, PetPalette.FurShade), PetPalette.Outline, PetArt.Outline, FurShading, m =>
        {
            m.Fill(m.Ellipse(0, 0.8f, 0.4f, 0.42f), m.Linear(0, 1.2f, 0, 0.4f, PetPalette.Cream, PetPalette.CreamShade));
            m.Fill(m.Circle(0.02f, 0.7f, 0.03f), PetPalette.WithAlpha(PetPalette.CreamShade, 0.9f));
        }, torso);

        // Red collar with a little gold tag under the chin.
        var band = c.Path().M(-0.5f, 1.52f).Q(0, 1.22f, 0.5f, 1.52f).Open();
        // The same path is stroked twice, and the narrower red leaves (0.16 - 0.11) / 2 = 0.025 of
        // dark edge on each side. The collar is not a marking because its ends at x = 0.5 overhang
        // the torso, about 0.42 wide from the centre at that height, and would be clipped.
        c.Stroke(band, 0.16f, PetPalette.Outline);
        c.Stroke(band, 0.11f, c.Linear(0, 1.45f, 0, 1.3f, PetPalette.Collar, PetPalette.CollarShade));
        c.Stroke(c.Path().M(-0.42f, 1.5f).Q(0, 1.27f, 0.42f, 1.5f).Open(), 0.02f, PetPalette.WithAlpha(PetPalette.White, 0.45f));
        c.Fill(c.Circle(0, 1.2f, 0.115f), PetPalette.Outline);
        c.Fill(c.Circle(0, 1.2f, 0.09f), c.Radial(-0.03f, 1.23f, 0.12f, PetPalette.Gold, PetPalette.GoldShade));
        c.Stroke(c.Path().M(-0.04f, 1.17f).L(0.04f, 1.17f).Open(), 0.018f, PetPalette.GoldShade);
        c.Fill(c.Circle(-0.03f, 1.23f, 0.025f), PetPalette.WithAlpha(PetPalette.White, 0.9f));
    }

    private static void DrawArm(PartCanvas c, float side)
    {
        var s = side > 0 ? PetRestPose.RightShoulder : PetRestPose.LeftShoulder;
        var h = side > 0 ? PetRestPose.RightHand : PetRestPose.LeftHand;
        // Shoulder and raised hand point must differ, since Capsule normalises the vector between
        // them and a zero length gives NaN.
        var arm = c.Capsule(s.X, s.Y, h.X, h.Y + 0.06f, 0.16f, 0.17f);
        var paw = c.Ellipse(h.X + side * 0.01f, h.Y, 0.2f, 0.18f);
        // The cream ellipse is larger than the paw (0.24 by 0.2 against 0.2 by 0.18) and relies on
        // clipping to end exactly at the paw's edge.
        c.Body(c.Fur(s.X, 1.1f, 0.5f, PetPalette.FurLight, PetPalette.Fur, PetPalette.FurShade), PetPalette.Outline, PetArt.Outline, FurShading, m =>
        {
            // Cream "socks".
            m.Fill(m.Ellipse(h.X + side * 0.01f, h.Y - 0.02f, 0.24f, 0.2f), m.Linear(0, h.Y + 0.2f, 0, h.Y - 0.2f, PetPalette.Cream, PetPalette.CreamShade));
        }, arm, paw);
        var toe = PetPalette.WithAlpha(PetPalette.Outline, 0.75f);
        c.Line(h.X - 0.06f, h.Y - 0.17f, h.X - 0.05f, h.Y - 0.08f, 0.02f, toe);
        c.Line(h.X + 0.06f, h.Y - 0.17f, h.X + 0.05f, h.Y - 0.08f, 0.02f, toe);
    }

    private static void DrawLeg(PartCanvas c, float side)
    {
        var hip = side > 0 ? PetRestPose.RightHip : PetRestPose.LeftHip;
        var f = side > 0 ? PetRestPose.RightFoot : PetRestPose.LeftFoot;
        var leg = c.Capsule(hip.X, hip.Y, f.X - side * 0.02f, f.Y + 0.1f, 0.2f, 0.19f);
        var foot = c.Ellipse(f.X, f.Y, 0.27f, 0.15f);
        // Light and mid are the same colour, so the paint stays flat for 0.45 * 0.5 * 1.6 = 0.36
        // units from the gradient's centre before it darkens; any highlight comes from the rim
        // shading.
        c.Body(c.Fur(hip.X, 0.5f, 0.5f, PetPalette.Fur, PetPalette.Fur, PetPalette.FurShade), PetPalette.Outline, PetArt.Outline, FurShading, m =>
        {
            m.Fill(m.Ellipse(f.X, f.Y + 0.02f, 0.3f, 0.18f), m.Linear(0, f.Y + 0.2f, 0, f.Y - 0.15f, PetPalette.Cream, PetPalette.CreamShade));
        }, leg, foot);
        var toe = PetPalette.WithAlpha(PetPalette.Outline, 0.75f);
        c.Line(f.X - 0.08f, f.Y - 0.11f, f.X - 0.07f, f.Y - 0.02f, 0.02f, toe);
        c.Line(f.X + 0.08f, f.Y - 0.11f, f.X + 0.07f, f.Y - 0.02f, 0.02f, toe);
    }

    private static void DrawEar(PartCanvas c, float side)
    {
        // Every x in the outline is multiplied by this, so side must be 1 or -1; another value
        // would stretch the ear.
        float x = side;
        var ear = c.Path().M(x * 0.62f, 3.12f)
            .C(x * 1.02f, 3.22f, x * 1.3f, 2.62f, x * 1.22f, 2.02f)
            .C(x * 1.18f, 1.74f, x * 0.88f, 1.74f, x * 0.86f, 2.06f)
            .C(x * 0.84f, 2.42f, x * 0.72f, 2.74f, x * 0.56f, 2.96f).Close();
        c.Body(c.Fur(x * 0.95f, 2.5f, 0.6f, PetPalette.EarLight, PetPalette.Ear, PetPalette.EarShade), PetPalette.Outline, PetArt.Outline,
            Shading.Soft(PetPalette.EarShade, PetPalette.EarLight, 0.07f), m =>
            {
                m.Stroke(m.Path().M(x * 0.8f, 2.95f).C(x * 1.02f, 2.8f, x * 1.1f, 2.4f, x * 1.08f, 2.05f).Open(), 0.035f, PetPalette.WithAlpha(PetPalette.EarLight, 0.55f));
            }, ear);
    }

    private static void DrawTail(PartCanvas c)
    {
        // Centre line of the tail: from under the body out to the right and curling up.
        Vector2 p0 = new(0.3f, 0.62f), p1 = new(0.85f, 0.5f), p2 = new(1.15f, 0.85f), p3 = new(0.98f, 1.3f);
        const int n = 24;
        var left = new List<Vector2>(); var right = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            // The cast matters: integer division would give 0 until the last step.
            float t = i / (float)n, u = 1 - t;
            var p = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
            // Derivative of the cubic Bézier above; turned by 90 degrees it gives the direction in
            // which the tail has its thickness.
            var d = -3 * u * u * p0 + 3 * (u * u - 2 * u * t) * p1 + 3 * (2 * u * t - t * t) * p2 + 3 * t * t * p3;
            var nrm = Vector2.Normalize(new Vector2(-d.Y, d.X));
            // Half-width: 0.12 at the root, about 0.15 halfway and about 0.07 at the tip.
            float r = 0.12f + 0.05f * MathF.Sin(t * MathF.PI * 0.85f) - 0.07f * t * t;
            left.Add(p + nrm * r); right.Add(p - nrm * r);
        }
        var path = c.Path().M(left[0].X, left[0].Y);
        for (int i = 1; i < left.Count; i++) path.L(left[i].X, left[i].Y);
        // The right side is walked backwards so the outline runs up one edge and down the other;
        // in forward order it would cross itself.
        for (int i = right.Count - 1; i >= 0; i--) path.L(right[i].X, right[i].Y);
        var tail = path.Close();
        // The swept outline ends in a straight cut about 0.15 wide, which this circle rounds off.
        var tip = c.Circle(p3.X, p3.Y - 0.02f, 0.09f);
        c.Body(c.Fur(0.8f, 0.9f, 0.6f, PetPalette.FurLight, PetPalette.Fur, PetPalette.FurShade), PetPalette.Outline, PetArt.Outline, FurShading, m =>
        {
            m.Fill(m.Ellipse(p3.X + 0.02f, p3.Y - 0.02f, 0.2f, 0.24f, -30), m.Linear(0, 1.4f, 0, 1.05f, PetPalette.Cream, PetPalette.CreamShade));
        }, tail, tip);
    }

    /// <summary>
    /// Skips Body, so the shadow gets no outline or rim. The blurred coverage is scaled by the
    /// colour's alpha, so opacity peaks at 90 of 255.
    /// </summary>
    private static void DrawShadow(PartCanvas c) =>
        c.SoftEllipse(0, 0, 0.8f, 0.11f, new Color32(60, 30, 20, 90), 0.06f);
}
