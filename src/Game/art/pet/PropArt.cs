/*
 * Paints the small vector pictures for things the pet holds, wears or shows over its head. All
 * pairs a sprite name with a box, a pivot and a painting function, and nothing is painted until a
 * caller runs that function on a PartCanvas. y grows upwards and later strokes cover earlier ones,
 * so the order of statements in a painter matters. Hand props take their place from PetRestPose,
 * while effects are drawn round (0, 0) and placed by PetRig, which refers to the sprites by these
 * same names.
 */
namespace PetHouse;

/// <summary>
/// Activity props the pet carries (gloves, brush, bubble wand, rope, punching bag), its towel and
/// wings, and the little effects its animations show (head stars, hearts, sleep letters, notes,
/// a sweat drop). Drawn in the rest pose's model units like the instruments.
/// </summary>
public static partial class PropArt
{
    /// <summary>
    /// The four numbers are the box's left, bottom, right and top, and the drawing has to fit
    /// inside with its outline. In headStars the leftmost star is centred at x -0.7 with radius
    /// 0.14, so it reaches -0.84, inside the edge at -0.9.
    /// </summary>
    public static IEnumerable<PetSpriteDef> All()
    {
        // Both gloves share one painter; the last argument is the sign of the direction away from
        // the body, and the boxes mirror each other to match.
        yield return new("gloveLeft", -1.1f, 0.5f, -0.3f, 1.25f, PetRestPose.LeftHand, c => Glove(c, PetRestPose.LeftHand, -1));
        yield return new("gloveRight", 0.3f, 0.5f, 1.1f, 1.25f, PetRestPose.RightHand, c => Glove(c, PetRestPose.RightHand, 1));
        yield return new("brush", 0.5f, 0.6f, 1.1f, 1.6f, PetRestPose.RightHand, Brush);
        yield return new("bubblesStick", 0.45f, 0.55f, 1.4f, 1.8f, PetRestPose.RightHand, BubbleWand);
        // The pivot is the top end of the strap that PunchingBag draws, so turning the bone swings
        // the bag from where it hangs.
        yield return new("punchingBag", 1.0f, -0.05f, 2.0f, 3.6f, new(1.5f, 3.5f), PunchingBag);
        yield return new("rope", -1.1f, -0.1f, 1.1f, 3.9f, new(0, 0.84f), Rope);
        yield return new("ropeHandleLeft", -0.95f, 0.55f, -0.55f, 1.1f, PetRestPose.LeftHand, c => RopeHandle(c, PetRestPose.LeftHand));
        yield return new("ropeHandleRight", 0.55f, 0.55f, 0.95f, 1.1f, PetRestPose.RightHand, c => RopeHandle(c, PetRestPose.RightHand));
        yield return new("dumbbellLeft", -1.15f, 0.6f, -0.35f, 1.1f, PetRestPose.LeftHand, c => Dumbbell(c, PetRestPose.LeftHand));
        yield return new("dumbbellRight", 0.35f, 0.6f, 1.15f, 1.1f, PetRestPose.RightHand, c => Dumbbell(c, PetRestPose.RightHand));
        yield return new("pilatesBall", -0.95f, -0.05f, 0.95f, 1.5f, new(0, 0), PilatesBall);
        foreach (var d in BathProps()) yield return d;
        yield return new("headTowel", -1.2f, 2.5f, 1.2f, 3.9f, PetRestPose.HeadTop, HeadTowel);
        // PetRig writes the same pivot (0, 1.3) by hand for this bone, so the two have to change
        // together.
        yield return new("costumeFairyWings", -1.85f, 0.3f, 1.85f, 2.6f, new(0, 1.3f), FairyWings);
        // The effects from here down have a zero pivot and no place of their own: PetRig.Bones
        // supplies it, (0.95, 2.9) for the heart. Move an effect there, not in its painter.
        yield return new("headStars", -0.9f, -0.3f, 0.9f, 0.3f, Vector2.Zero, HeadStars);
        yield return new("heart", -0.32f, -0.24f, 0.32f, 0.3f, Vector2.Zero, c => Heart(c, 0, 0, 0.18f));
        yield return new("zzz", -0.3f, -0.3f, 0.35f, 0.35f, Vector2.Zero, Zzz);
        // One picture serves both the NoteLeft and NoteRight bones.
        yield return new("note", -0.16f, -0.2f, 0.16f, 0.22f, Vector2.Zero, Note);
        yield return new("sweat", -0.1f, -0.14f, 0.1f, 0.14f, Vector2.Zero, Sweat);
    }

    private static void Glove(PartCanvas c, Vector2 h, float side)
    {
        var mitt = c.Ellipse(h.X + side * 0.02f, h.Y + 0.02f, 0.25f, 0.25f);
        // Subtracting side puts the thumb towards the body: at h.X - 0.17 on the right glove and
        // h.X + 0.17 on the left, with the tilt mirrored too.
        var thumb = c.Ellipse(h.X - side * 0.17f, h.Y + 0.05f, 0.1f, 0.13f, side * 20);
        var cuff = c.RoundRect(h.X - 0.18f, h.Y + 0.16f, h.X + 0.18f, h.Y + 0.3f, 0.05f);
        ArtKit.Solid(c, Color32.FromHex("#ff8a8a"), ArtKit.Red, ArtKit.RedDark, h.X, h.Y + 0.05f, 0.3f, mitt, thumb);
        // Painted after the mitt to cover its top edge: the mitt reaches h.Y + 0.27 and the cuff
        // spans 0.16 to 0.3 above the hand.
        ArtKit.Solid(c, PetPalette.White, ArtKit.Ivory, Color32.FromHex("#cfc7b8"), h.X, h.Y + 0.22f, 0.2f, cuff);
        c.Fill(c.Ellipse(h.X - 0.06f, h.Y + 0.1f, 0.08f, 0.05f, 20), PetPalette.WithAlpha(PetPalette.White, 0.6f));
    }

    private static void Brush(PartCanvas c)
    {
        var h = PetRestPose.RightHand;
        var handle = c.Capsule(h.X, h.Y - 0.05f, h.X + 0.05f, h.Y + 0.35f, 0.05f, 0.05f);
        var head = c.Ellipse(h.X + 0.07f, h.Y + 0.48f, 0.17f, 0.11f, 10);
        ArtKit.Solid(c, Color32.FromHex("#ffb8da"), ArtKit.Pink, Color32.FromHex("#c4508a"), h.X, h.Y + 0.2f, 0.3f, handle, head);
        // Seven bristles run from h.X - 0.08 to h.X + 0.22, within the brush head's width of about
        // -0.1 to 0.24. A wider head needs more bristles or a larger step.
        for (int i = 0; i < 7; i++)
        {
            float x = h.X - 0.08f + i * 0.05f;
            c.Line(x, h.Y + 0.56f, x + 0.01f, h.Y + 0.66f, 0.018f, ArtKit.Ivory);
        }
    }

    private static void BubbleWand(PartCanvas c)
    {
        var h = PetRestPose.RightHand;
        var ring = new Vector2(h.X + 0.2f, h.Y + 0.5f);
        // The wide ink line goes down first and the narrower teal one over it, which leaves an ink
        // edge of (0.05 - 0.03) / 2 = 0.01 on either side. The ring below is outlined the same
        // way.
        c.Line(h.X, h.Y - 0.02f, ring.X - 0.06f, ring.Y - 0.12f, 0.05f, ArtKit.Ink);
        c.Line(h.X, h.Y - 0.02f, ring.X - 0.06f, ring.Y - 0.12f, 0.03f, ArtKit.Teal);
        c.Stroke(c.Circle(ring.X, ring.Y, 0.14f), 0.06f, ArtKit.Ink);
        c.Stroke(c.Circle(ring.X, ring.Y, 0.14f), 0.035f, ArtKit.Teal);
        // Radius 0.12 keeps the soap film just inside the teal ring, whose inner edge is at 0.14 -
        // 0.0175 = 0.1225.
        c.Fill(c.Circle(ring.X, ring.Y, 0.12f), PetPalette.WithAlpha(Color32.FromHex("#d9f4ff"), 0.5f));
        c.Fill(c.Circle(ring.X + 0.26f, ring.Y + 0.3f, 0.09f), PetPalette.WithAlpha(Color32.FromHex("#d9f4ff"), 0.45f));
        c.Stroke(c.Circle(ring.X + 0.26f, ring.Y + 0.3f, 0.09f), 0.012f, PetPalette.WithAlpha(ArtKit.Blue, 0.6f));
        c.Fill(c.Circle(ring.X + 0.23f, ring.Y + 0.33f, 0.02f), PetPalette.White);
    }

    private static void PunchingBag(PartCanvas c)
    {
        c.Line(1.5f, 3.5f, 1.5f, 2.95f, 0.03f, ArtKit.SilverDark);
        // The bag's top at 3.0 overlaps the strap's lower end at 2.95, so no gap shows between
        // them.
        var bag = c.RoundRect(1.15f, 0.8f, 1.85f, 3.0f, 0.3f);
        ArtKit.Solid(c, Color32.FromHex("#ff8a7a"), ArtKit.Red, ArtKit.RedDark, 1.4f, 2.2f, 1.2f, bag);
        // The bands have almost square ends, so they sit about where the bag's straight sides
        // stop, at y 1.1 and 2.7. Nearer the rounded ends they would stick out.
        c.Fill(c.RoundRect(1.15f, 2.6f, 1.85f, 2.72f, 0.02f), ArtKit.Charcoal);
        c.Fill(c.RoundRect(1.15f, 1.05f, 1.85f, 1.17f, 0.02f), ArtKit.Charcoal);
        ArtKit.Gleam(c, 1.28f, 2.45f, 1.28f, 1.3f, 0.05f, 0.35f);
    }

    private static void Rope(PartCanvas c)
    {
        // The rope's loop over the pet's head between the two handles.
        var l = PetRestPose.LeftHand; var r = PetRestPose.RightHand;
        // The curve does not reach its control height of 3.2: halfway along it is at 2.4 plus a
        // quarter of the average height of its two ends. Raise both control points to lift the
        // loop.
        var rope = c.Path().M(l.X - 0.05f, l.Y + 0.05f).C(-1.1f, 3.2f, 1.1f, 3.2f, r.X + 0.05f, r.Y + 0.05f).Open();
        c.Stroke(rope, 0.05f, ArtKit.Ink);
        c.Stroke(rope, 0.03f, ArtKit.Orange);
    }

    private static void RopeHandle(PartCanvas c, Vector2 h)
    {
        var grip = c.RoundRect(h.X - 0.05f, h.Y - 0.2f, h.X + 0.05f, h.Y + 0.2f, 0.05f);
        ArtKit.Solid(c, Color32.FromHex("#8fd9ff"), ArtKit.Blue, ArtKit.BlueDark, h.X, h.Y, 0.2f, grip);
    }

    private static void Dumbbell(PartCanvas c, Vector2 h)
    {
        c.Line(h.X - 0.3f, h.Y, h.X + 0.3f, h.Y, 0.07f, ArtKit.Ink);
        c.Line(h.X - 0.3f, h.Y, h.X + 0.3f, h.Y, 0.04f, ArtKit.Silver);
        // The plates are painted after the bar to hide its ends: a plate spans 0.21 to 0.35 from
        // the hand and the bar stops at 0.3.
        foreach (float s in new[] { -1f, 1f })
            ArtKit.Solid(c, Color32.FromHex("#7a7f99"), Color32.FromHex("#4a4e66"), Color32.FromHex("#2a2c3a"), h.X + s * 0.28f, h.Y + 0.1f, 0.2f,
                c.RoundRect(h.X + s * 0.28f - 0.07f, h.Y - 0.17f, h.X + s * 0.28f + 0.07f, h.Y + 0.17f, 0.04f));
    }

    private static void PilatesBall(PartCanvas c)
    {
        // Centre height equals radius, so the ball rests on y 0, where its pivot is.
        var ball = c.Circle(0, 0.7f, 0.7f);
        c.Body(c.Fur(0, 0.75f, 0.75f, Color32.FromHex("#b9f0ff"), ArtKit.Teal, Color32.FromHex("#1d8a80")), ArtKit.Ink, ArtKit.Line,
            Shading.Soft(Color32.FromHex("#187a70"), PetPalette.White, 0.12f), m =>
            {
                // Both seams bow to make the disc look round. The second starts at y 1.38, a
                // little past the ball's edge of about 1.35 there, so it is drawn through m with
                // the ball and not on c afterwards.
                m.Stroke(m.Path().M(-0.7f, 0.75f).Q(0, 0.45f, 0.7f, 0.75f).Open(), 0.05f, PetPalette.WithAlpha(PetPalette.White, 0.5f));
                m.Stroke(m.Path().M(-0.25f, 1.38f).Q(-0.45f, 0.7f, -0.25f, 0.02f).Open(), 0.04f, PetPalette.WithAlpha(PetPalette.White, 0.35f));
            }, ball);
        c.Fill(c.Ellipse(-0.28f, 1.05f, 0.16f, 0.09f, 30), PetPalette.WithAlpha(PetPalette.White, 0.7f));
    }

    private static void HeadTowel(PartCanvas c)
    {
        var wrap = c.Path().M(-1.02f, 2.75f).C(-1.1f, 3.5f, -0.4f, 3.72f, 0.05f, 3.7f).C(0.6f, 3.7f, 1.1f, 3.45f, 1.02f, 2.75f)
            .Q(0, 2.62f, -1.02f, 2.75f).Close();
        var knot = c.Ellipse(0.55f, 3.55f, 0.3f, 0.18f, 25);
        c.Body(c.Fur(0, 3.2f, 1.0f, PetPalette.White, Color32.FromHex("#bfe9ff"), Color32.FromHex("#7cbfe6")), ArtKit.Ink, ArtKit.Line,
            Shading.Soft(Color32.FromHex("#6aa9d4"), PetPalette.White, 0.07f), m =>
            {
                for (int i = 0; i < 6; i++)
                {
                    // Six folds from x -0.8 to 0.7. The outer ones rise to 3.65, above the towel's
                    // sloping edge, and would stick out if painted straight on c.
                    float x = -0.8f + i * 0.3f;
                    m.Stroke(m.Path().M(x, 2.72f).Q(x + 0.1f, 3.2f, x + 0.02f, 3.65f).Open(), 0.025f, PetPalette.WithAlpha(Color32.FromHex("#8fd0f5"), 0.6f));
                }
            }, wrap, knot);
        c.Stroke(c.Path().M(-1.0f, 2.82f).Q(0, 2.7f, 1.0f, 2.82f).Open(), 0.05f, PetPalette.WithAlpha(ArtKit.Blue, 0.5f));
    }

    private static void FairyWings(PartCanvas c)
    {
        // Two pairs of gauzy wings spreading wide behind the shoulders, so they show past the head and body.
        var edge = Color32.FromHex("#7d5cc9");
        // Only x is multiplied by s, so one set of numbers gives both sides; an x written without
        // s would break the mirror.
        foreach (float s in new[] { -1f, 1f })
        {
            var upper = c.Path().M(s * 0.25f, 1.45f).C(s * 0.55f, 2.45f, s * 1.75f, 2.55f, s * 1.7f, 1.85f)
                .C(s * 1.65f, 1.45f, s * 0.95f, 1.3f, s * 0.25f, 1.32f).Close();
            var lower = c.Path().M(s * 0.25f, 1.25f).C(s * 0.9f, 1.25f, s * 1.45f, 0.95f, s * 1.2f, 0.62f)
                .C(s * 0.95f, 0.4f, s * 0.45f, 0.8f, s * 0.25f, 1.12f).Close();
            // The gradient's centre is mirrored as well. With radius 1.5, the lilac stop at 0.45
            // falls 0.675 from the wing root and the pink is reached at 1.5.
            c.Body(c.Radial(s * 0.35f, 1.4f, 1.5f, new GradientStop(0, PetPalette.WithAlpha(PetPalette.White, 0.95f)),
                    new GradientStop(0.45f, PetPalette.WithAlpha(Color32.FromHex("#d7c6ff"), 0.9f)), new GradientStop(1, PetPalette.WithAlpha(Color32.FromHex("#ff9bd6"), 0.9f))),
                PetPalette.WithAlpha(edge, 0.95f), 0.02f, Shading.None, null, upper, lower);
            c.Stroke(c.Path().M(s * 0.3f, 1.4f).Q(s * 0.9f, 1.9f, s * 1.45f, 2.05f).Open(), 0.018f, PetPalette.WithAlpha(edge, 0.55f));
            c.Stroke(c.Path().M(s * 0.3f, 1.4f).Q(s * 1.0f, 1.6f, s * 1.5f, 1.6f).Open(), 0.014f, PetPalette.WithAlpha(edge, 0.4f));
            c.Stroke(c.Path().M(s * 0.3f, 1.2f).Q(s * 0.8f, 1.05f, s * 1.1f, 0.75f).Open(), 0.014f, PetPalette.WithAlpha(edge, 0.45f));
            foreach (var (x, y, r) in new[] { (1.35f, 2.15f, 0.05f), (1.05f, 1.75f, 0.035f), (0.95f, 0.85f, 0.035f) })
                c.Fill(c.Circle(s * x, y, r), PetPalette.WithAlpha(PetPalette.White, 0.95f));
        }
    }

    private static void Star(PartCanvas c, float cx, float cy, float r, Color32 fill)
    {
        var pts = new (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up. Even ones lie at r and odd ones
            // at 0.48 r, which gives five tips: for r = 0.14 the notches are at about 0.067.
            float a = (90 + i * 36) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? r : r * 0.48f;
            pts[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        var star = ArtKit.Poly(c, pts);
        c.Body(c.Radial(cx - r * 0.3f, cy + r * 0.3f, r * 1.3f, PetPalette.Mix(fill, PetPalette.White, 0.6f), fill), ArtKit.Ink, 0.018f, Shading.None, null, star);
    }

    private static void HeadStars(PartCanvas c)
    {
        // A ring of stars drawn flat; the clip spins the ring round above the head.
        c.Stroke(c.Ellipse(0, 0, 0.7f, 0.16f), 0.02f, PetPalette.WithAlpha(ArtKit.Yellow, 0.5f));
        // The centres are worked out by hand to lie on or near the ellipse above, so they must
        // follow if its radii change. Stars low on the ring are larger than those at the back,
        // which gives depth.
        Star(c, -0.7f, 0.0f, 0.14f, ArtKit.Yellow);
        Star(c, 0.0f, -0.14f, 0.16f, ArtKit.Yellow);
        Star(c, 0.68f, 0.02f, 0.13f, ArtKit.Orange);
        Star(c, 0.2f, 0.15f, 0.1f, ArtKit.Yellow);
        Star(c, -0.35f, 0.14f, 0.09f, ArtKit.Orange);
    }

    private static void Heart(PartCanvas c, float cx, float cy, float r)
    {
        // Two mirrored curves run from the bottom tip to the notch and back. Sizes scale with r:
        // at 0.18 the tip is at -0.18 and the notch at 0.081.
        var heart = c.Path().M(cx, cy - r).C(cx - r * 1.6f, cy + r * 0.1f, cx - r * 0.9f, cy + r * 1.2f, cx, cy + r * 0.45f)
            .C(cx + r * 0.9f, cy + r * 1.2f, cx + r * 1.6f, cy + r * 0.1f, cx, cy - r).Close();
        c.Body(c.Radial(cx - r * 0.4f, cy + r * 0.4f, r * 1.6f, Color32.FromHex("#ffb0c0"), Color32.FromHex("#f0405e")), Color32.FromHex("#a3243c"), 0.018f, Shading.None, null, heart);
        c.Fill(c.Ellipse(cx - r * 0.45f, cy + r * 0.35f, r * 0.22f, r * 0.14f, 30), PetPalette.WithAlpha(PetPalette.White, 0.8f));
    }

    private static void Zzz(PartCanvas c)
    {
        void Z(float x, float y, float s)
        {
            // s is half the letter's size and also sets the stroke widths, so the smaller letters
            // get thinner lines: s = 0.1 gives 0.055 of ink under 0.032 of blue.
            var z = c.Path().M(x - s, y + s).L(x + s, y + s).L(x - s, y - s).L(x + s, y - s).Open();
            c.Stroke(z, s * 0.55f, ArtKit.Ink);
            c.Stroke(z, s * 0.32f, Color32.FromHex("#a9c8ff"));
        }
        Z(-0.15f, -0.15f, 0.1f);
        Z(0.08f, 0.05f, 0.075f);
        Z(0.25f, 0.22f, 0.055f);
    }

    private static void Note(PartCanvas c)
    {
        c.Fill(c.Ellipse(-0.06f, -0.12f, 0.08f, 0.06f, 20), ArtKit.Ink);
        c.Line(0.015f, -0.1f, 0.015f, 0.18f, 0.03f, ArtKit.Ink);
        c.Stroke(c.Path().M(0.015f, 0.18f).Q(0.1f, 0.12f, 0.12f, 0.02f).Open(), 0.035f, ArtKit.Ink);
        c.Fill(c.Ellipse(-0.08f, -0.1f, 0.025f, 0.015f, 20), PetPalette.WithAlpha(PetPalette.White, 0.6f));
    }

    private static void Sweat(PartCanvas c)
    {
        // The second pair of curves retraces the first with x negated, so edit both halves
        // together to keep the drop even.
        var drop = c.Path().M(0, 0.12f).C(0.03f, 0.05f, 0.08f, 0.0f, 0.08f, -0.05f).C(0.08f, -0.1f, 0.04f, -0.12f, 0, -0.12f)
            .C(-0.04f, -0.12f, -0.08f, -0.1f, -0.08f, -0.05f).C(-0.08f, 0.0f, -0.03f, 0.05f, 0, 0.12f).Close();
        c.Body(c.Linear(0, 0.1f, 0, -0.12f, PetPalette.White, Color32.FromHex("#8fd0ff")), ArtKit.BlueDark, 0.015f, Shading.None, null, drop);
        c.Fill(c.Ellipse(-0.03f, -0.05f, 0.015f, 0.03f), PetPalette.White);
    }
}
