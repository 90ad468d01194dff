/*
 * Describes the pet's face as separate pictures, each with a name, a box in model units, a joint
 * and a drawing callback. All yields the definitions, and paint is laid only when a definition's
 * callback runs with a PartCanvas. Boxes and shapes are offsets from the same PetRestPose points,
 * so moving a point moves the whole picture, while enlarging a shape may mean enlarging its box
 * too. The eye variants of one side share a joint, as do the mouths, so one can replace another
 * without shifting.
 */
namespace PetHouse;

/// <summary>The pet's face parts: eyes with their lids and moods, brows and mouths.</summary>
public static class PetFaceArt
{
    public static IEnumerable<PetSpriteDef> All()
    {
        foreach (var (side, eye, brow) in new[] { ("left", PetRestPose.LeftEye, PetRestPose.LeftBrow), ("right", PetRestPose.RightEye, PetRestPose.RightBrow) })
        {
            // Mirrors a shape between the two sides. Being declared inside the loop, it is a fresh
            // variable per side, so the callbacks that run later still see their own value.
            float flip = side == "left" ? -1 : 1;
            var lidPivot = LidPivot(eye);
            // PetLookArt.Eyes picks pictures by the "eye_" prefix, so this name and the happy and
            // dizzy ones bring them an eye colour. "eyelid_" does not match it; the lids are
            // recoloured with the fur.
            yield return new("eye_" + side, eye.X - 0.26f, eye.Y - 0.3f, eye.X + 0.26f, eye.Y + 0.3f, eye, c => DrawEye(c, eye, flip));
            yield return new("eyelid_" + side, eye.X - 0.28f, eye.Y - 0.33f, eye.X + 0.28f, eye.Y + 0.34f, lidPivot, c => DrawLid(c, eye));
            yield return new("eye_happy_" + side, eye.X - 0.26f, eye.Y - 0.22f, eye.X + 0.26f, eye.Y + 0.26f, eye, c => DrawHappyEye(c, eye));
            yield return new("eye_dizzy_" + side, eye.X - 0.26f, eye.Y - 0.28f, eye.X + 0.26f, eye.Y + 0.28f, eye, c => DrawDizzyEye(c, eye, flip));
            yield return new("brow_" + side, brow.X - 0.18f, brow.Y - 0.1f, brow.X + 0.18f, brow.Y + 0.12f, brow, c => DrawBrow(c, brow, flip));
        }
        var m = PetRestPose.Mouth;
        yield return new("mouth_smile", m.X - 0.3f, m.Y - 0.22f, m.X + 0.3f, m.Y + 0.08f, m, DrawSmile);
        // Mouths are drawn downwards from the joint, so the boxes hang low: this one's lower lip
        // lies 0.32 below it and half the outline adds 0.015, within the 0.36 allowed.
        yield return new("mouth_open", m.X - 0.3f, m.Y - 0.36f, m.X + 0.3f, m.Y + 0.06f, m, DrawOpen);
        yield return new("mouth_o", m.X - 0.2f, m.Y - 0.26f, m.X + 0.2f, m.Y + 0.06f, m, DrawO);
        yield return new("mouth_frown", m.X - 0.26f, m.Y - 0.2f, m.X + 0.26f, m.Y + 0.06f, m, DrawFrown);
        yield return new("mouth_kiss", m.X - 0.2f, m.Y - 0.2f, m.X + 0.2f, m.Y + 0.06f, m, DrawKiss);
    }

    /// <summary>The lid hangs from just above the eye, so scaling it down from there opens the eye.</summary>
    public static Vector2 LidPivot(Vector2 eye) => new(eye.X, eye.Y + PetRestPose.EyeRy + 0.04f);

    private static void DrawEye(PartCanvas c, Vector2 e, float flip)
    {
        float rx = PetRestPose.EyeRx, ry = PetRestPose.EyeRy;
        c.Fill(c.Ellipse(e.X, e.Y, rx + 0.025f, ry + 0.025f), PetPalette.WithAlpha(PetPalette.Outline, 0.9f));
        // The gradient is centred low in the eye with radius 0.375. The top of the iris is about
        // 0.44 from that centre, so it is fully dark while the bottom stays warm.
        c.Fill(c.Ellipse(e.X, e.Y, rx, ry), c.Radial(e.X, e.Y - ry * 0.75f, ry * 1.5f,
            new GradientStop(0, PetPalette.EyeWarm), new GradientStop(0.55f, Color32.FromHex("#3e2318")), new GradientStop(1, PetPalette.EyeDark)));
        c.Clipped(l =>
        {
            // A warm glow low in the eye and a darker pupil make it read as glassy.
            l.SoftEllipse(e.X, e.Y - ry * 0.62f, rx * 0.75f, ry * 0.32f, PetPalette.WithAlpha(Color32.FromHex("#b26a3c"), 0.75f), 0.04f);
            l.Fill(l.Ellipse(e.X, e.Y + 0.01f, rx * 0.55f, ry * 0.6f), PetPalette.WithAlpha(PetPalette.EyeDark, 0.85f));
        });
        // The shines come after the clipped layer so the pupil cannot dim them. Both eyes use the
        // same offsets, as if lit from one side.
        c.Fill(c.Ellipse(e.X - 0.07f, e.Y + 0.09f, 0.078f, 0.09f, 15), PetPalette.White);
        c.Fill(c.Circle(e.X + 0.075f, e.Y - 0.1f, 0.036f), PetPalette.WithAlpha(PetPalette.White, 0.95f));
        c.Fill(c.Circle(e.X + 0.02f, e.Y + 0.14f, 0.018f), PetPalette.WithAlpha(PetPalette.White, 0.8f));
    }

    /// <summary>
    /// The lid is the face's own fur in the shape of the eye with lashes along its lower edge; scaled
    /// down from its top it opens the eye, at full size the eye is shut.
    /// </summary>
    private static void DrawLid(PartCanvas c, Vector2 e)
    {
        // The lid outgrows the iris by 0.035 and the eye's dark rim by 0.025, so a shut lid hides
        // the rim with 0.01 to spare.
        float rx = PetRestPose.EyeRx + 0.035f, ry = PetRestPose.EyeRy + 0.035f;
        // Sample the head's own paint at the eye so the lid melts into the face.
        var head = new PartCanvas(-1.25f, 1.38f, 1.25f, 3.5f);
        var fur = PetBodyArt.HeadFur(head);
        // The paint belongs to the head's canvas, so the sample points go through that canvas's P,
        // not the lid's. Only the top and bottom colours are taken; the lid blends between them.
        var top = fur.ColorAt(head.P(e.X, e.Y + ry));
        var bottom = fur.ColorAt(head.P(e.X, e.Y - ry));
        var lid = c.Ellipse(e.X, e.Y, rx, ry);
        c.Fill(lid, c.Linear(e.X, e.Y + ry, e.X, e.Y - ry, top, bottom));
        // Starts at 200 degrees and sweeps 140 to 340, passing the lowest point at 270, so only
        // the lower edge gets a lash line.
        var lash = c.Path().Arc(e.X, e.Y, rx - 0.02f, ry - 0.02f, 200, 140).Open();
        c.Stroke(lash, 0.04f, PetPalette.EyeDark);
        // One lash near each end of the arc, mirrored about 270 degrees, each starting on the lash
        // line and pointing outwards.
        foreach (float a in new[] { 212f, 328f })
        {
            float r = a * MathF.PI / 180f;
            var p = new Vector2(e.X + MathF.Cos(r) * (rx - 0.02f), e.Y + MathF.Sin(r) * (ry - 0.02f));
            var q = p + new Vector2(MathF.Cos(r) * 0.06f, MathF.Sin(r) * 0.05f);
            c.Line(p.X, p.Y, q.X, q.Y, 0.028f, PetPalette.EyeDark);
        }
    }

    private static void DrawHappyEye(PartCanvas c, Vector2 e)
    {
        // The curve only leans towards its control point: the arch peaks at 0.09 above the eye's
        // centre, not 0.24.
        var arc = c.Path().M(e.X - 0.17f, e.Y - 0.06f).Q(e.X, e.Y + 0.24f, e.X + 0.17f, e.Y - 0.06f).Open();
        c.Stroke(arc, 0.065f, PetPalette.EyeDark);
    }

    private static void DrawDizzyEye(PartCanvas c, Vector2 e, float flip)
    {
        var spiral = c.Path();
        const int n = 60;
        for (int i = 0; i <= n; i++)
        {
            // The cast keeps the division from being a whole-number one, which would give 0 until
            // the last step.
            float t = i / (float)n;
            // Winds 2.1 turns while the radius grows from 0.02 to 0.21; flip makes the two eyes
            // wind in opposite directions.
            float a = flip * t * MathF.PI * 4.2f;
            float r = 0.02f + t * 0.19f;
            float x = e.X + MathF.Cos(a) * r, y = e.Y + MathF.Sin(a) * r * 1.12f;
            if (i == 0) spiral.M(x, y); else spiral.L(x, y);
        }
        c.Stroke(spiral.Open(), 0.04f, PetPalette.EyeDark);
    }

    private static void DrawBrow(PartCanvas c, Vector2 b, float flip)
    {
        // Shifts the bend 0.02 towards the middle of the face on either side, so the brows mirror
        // each other.
        var brow = c.Path().M(b.X - 0.12f, b.Y - 0.02f).Q(b.X - flip * 0.02f, b.Y + 0.07f, b.X + 0.12f, b.Y - 0.02f).Open();
        c.Stroke(brow, 0.055f, PetPalette.EarShade);
    }

    private static void DrawSmile(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        c.Fill(c.Ellipse(m.X + 0.04f, m.Y - 0.1f, 0.065f, 0.075f), c.Linear(0, m.Y - 0.04f, 0, m.Y - 0.17f, PetPalette.Tongue, PetPalette.TongueShade));
        c.Stroke(c.Ellipse(m.X + 0.04f, m.Y - 0.1f, 0.065f, 0.075f), 0.016f, PetPalette.WithAlpha(PetPalette.Outline, 0.8f));
        c.Line(m.X + 0.04f, m.Y - 0.07f, m.X + 0.04f, m.Y - 0.13f, 0.012f, PetPalette.TongueShade);
        var w = c.Path().M(m.X - 0.22f, m.Y + 0.01f).Q(m.X - 0.11f, m.Y - 0.13f, m.X, m.Y).Q(m.X + 0.11f, m.Y - 0.13f, m.X + 0.22f, m.Y + 0.01f).Open();
        // Stroked last so the lip line covers the tongue's top edge and the tongue seems to hang
        // from behind it.
        c.Stroke(w, 0.032f, PetPalette.Outline);
    }

    private static void DrawOpen(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        var mouth = c.Path().M(m.X - 0.22f, m.Y).Q(m.X, m.Y - 0.05f, m.X + 0.22f, m.Y).Q(m.X + 0.2f, m.Y - 0.32f, m.X, m.Y - 0.32f).Q(m.X - 0.2f, m.Y - 0.32f, m.X - 0.22f, m.Y).Close();
        c.Fill(mouth, c.Linear(0, m.Y, 0, m.Y - 0.3f, Color32.FromHex("#5e1a26"), PetPalette.MouthInside));
        // The tongue's ellipse reaches 0.4 below the joint, past the lip at 0.32, hence the
        // clipped layer. The outline follows so that it lies over the tongue.
        c.Clipped(l => l.Fill(l.Ellipse(m.X, m.Y - 0.29f, 0.15f, 0.11f), l.Linear(0, m.Y - 0.18f, 0, m.Y - 0.36f, PetPalette.Tongue, PetPalette.TongueShade)));
        c.Stroke(mouth, 0.03f, PetPalette.Outline);
    }

    private static void DrawO(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        var o = c.Ellipse(m.X, m.Y - 0.1f, 0.085f, 0.1f);
        c.Fill(o, PetPalette.MouthInside);
        c.Clipped(l => l.Fill(l.Ellipse(m.X, m.Y - 0.19f, 0.07f, 0.05f), PetPalette.Tongue));
        c.Stroke(o, 0.03f, PetPalette.Outline);
    }

    private static void DrawFrown(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        // The ends sit 0.12 below the joint and the middle rises to 0.06 below it, which turns the
        // corners down.
        var f = c.Path().M(m.X - 0.17f, m.Y - 0.12f).Q(m.X, m.Y + 0.0f, m.X + 0.17f, m.Y - 0.12f).Open();
        c.Stroke(f, 0.034f, PetPalette.Outline);
    }

    private static void DrawKiss(PartCanvas c)
    {
        var m = PetRestPose.Mouth;
        // Two bulges to the right meet at a notch 0.09 below the joint, giving puckered lips in
        // one open stroke.
        var lips = c.Path().M(m.X - 0.02f, m.Y - 0.02f).Q(m.X + 0.11f, m.Y - 0.04f, m.X + 0.02f, m.Y - 0.09f)
            .Q(m.X + 0.12f, m.Y - 0.13f, m.X - 0.01f, m.Y - 0.17f).Open();
        c.Stroke(lips, 0.034f, PetPalette.Outline);
    }
}
