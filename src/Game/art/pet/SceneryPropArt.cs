/*
 * Paints the playground figures, the butterfly, the tutu and the two bed covers as vector
 * pictures. All lists a name, box, pivot and painting function for each, and the painting happens
 * only when a caller runs that function on a canvas. Painters work from back to front with y
 * growing upwards, so moving a statement changes what covers what. The butterfly, tutu, blanket
 * and duvet are also named in PetRig.ClipProps, and PetRig.Bones takes their rest positions from
 * the pivots given here.
 */
namespace PetHouse;

/// <summary>
/// The playground's creatures and flower, the butterfly the pet watches, and the bed covers of
/// the bedroom, drawn in the pet's model units so they sit beside it at its scale. The covers are
/// drawn where the bedroom's bed is, seen from the pet standing at the bed's pillow end.
/// </summary>
public static class SceneryPropArt
{
    private static readonly Color32 Ink = ArtKit.Ink;

    /// <summary>
    /// Boxes read left, bottom, right, top and must contain the outline too. A pivot of zero means
    /// the painter works round its own origin.
    /// </summary>
    public static IEnumerable<PetSpriteDef> All()
    {
        yield return new("octopus", -1.3f, -0.15f, 1.3f, 2.0f, Vector2.Zero, Octopus);
        yield return new("dolphin", -1.3f, -0.6f, 1.25f, 0.7f, Vector2.Zero, Dolphin);
        yield return new("pool", -1.35f, -0.4f, 1.35f, 0.4f, Vector2.Zero, Pool);
        // Bud and bloom share a box and a pivot, so swapping one picture for the other leaves the
        // pot and stem where they were.
        yield return new("flowerBud", -0.6f, -0.02f, 0.6f, 2.1f, Vector2.Zero, c => Flower(c, open: false));
        yield return new("flowerBloom", -0.6f, -0.02f, 0.6f, 2.1f, Vector2.Zero, c => Flower(c, open: true));
        yield return new("butterfly", -0.32f, -0.26f, 0.32f, 0.26f, Vector2.Zero, Butterfly);
        // The hips are also the pivot of the Body bone that carries the tutu, so both turn about
        // the same point.
        yield return new("tutu", -1.0f, 0.3f, 1.0f, 1.05f, PetRestPose.Hips, Tutu);
        // The pivot is the exact middle of the box: (-0.85 + 3.25) / 2 = 1.2 and (-0.3 + 1.1) / 2
        // = 0.4. A change to the box calls for a new pivot if the blanket is to scale about its
        // centre.
        yield return new("blanket", -0.85f, -0.3f, 3.25f, 1.1f, new(1.2f, 0.4f), Blanket);
        yield return new("duvet", -0.15f, -0.3f, 3.25f, 1.8f, new(1.5f, 0.7f), Duvet);
    }

    private static void Octopus(PartCanvas c)
    {
        var light = Color32.FromHex("#c9a6ff");
        var mid = ArtKit.Purple;
        var dark = Color32.FromHex("#5b3aa8");
        for (int i = 0; i < 6; i++)
        {
            // Arms start at x -0.62 to 0.63. The first three get side -1 and the rest 1, so the
            // tips curl outwards on both halves, ending near -0.92 and 0.93.
            float x = -0.62f + i * 0.25f, side = i < 3 ? -1f : 1f;
            var arm = c.Path().M(x, 0.75f).C(x + side * 0.05f, 0.45f, x - side * 0.25f, 0.3f, x + side * 0.12f, 0.1f)
                .C(x + side * 0.3f, 0.0f, x + side * 0.42f, 0.15f, x + side * 0.3f, 0.24f).Open();
            // Ink at 0.2 under purple at 0.15 leaves an outline of 0.025 on either side. Finishing
            // one arm before the next lets a later arm overlap its neighbour cleanly.
            c.Stroke(arm, 0.2f, Ink);
            c.Stroke(arm, 0.15f, mid);
            for (int k = 0; k < 3; k++) c.Fill(c.Circle(x + side * (0.02f + k * 0.06f), 0.55f - k * 0.17f, 0.025f), light);
        }
        // The head comes after the arms to hide the upper ends of the inner ones: it reaches down
        // to y 0.5 and they start at 0.75.
        var head = c.Ellipse(0, 1.2f, 0.78f, 0.7f);
        c.Body(c.Radial(-0.25f, 1.5f, 1.1f, light, mid), Ink, 0.03f, ArtKit.Shade(dark, light), null, head);
        foreach (var (x, y, r) in new[] { (-0.4f, 1.6f, 0.08f), (0.35f, 1.7f, 0.06f), (0.1f, 1.78f, 0.05f), (0.5f, 1.35f, 0.05f) })
            c.Fill(c.Circle(x, y, r), PetPalette.WithAlpha(dark, 0.45f));
        foreach (float s in new[] { -1f, 1f })
        {
            c.Body(c.Linear(0, 1.4f, 0, 1.0f, PetPalette.White, Color32.FromHex("#e6ddf5")), Ink, 0.02f, Shading.None, null,
                c.Ellipse(s * 0.28f, 1.22f, 0.2f, 0.24f));
            // The pupil sits 0.04 inwards and 0.04 below the middle of the eye, so both eyes look
            // down at something in front.
            c.Fill(c.Circle(s * 0.24f, 1.18f, 0.09f), Ink);
            c.Fill(c.Circle(s * 0.21f, 1.22f, 0.03f), PetPalette.White);
            // Angry brows make it a scary one.
            c.Line(s * 0.12f, 1.5f, s * 0.46f, 1.6f, 0.06f, Ink);
        }
        // The upper edge zigzags between 0.86 and 0.95 in steps of 0.12 to suggest teeth; one
        // curve sagging to about 0.75 closes the mouth underneath.
        var mouth = c.Path().M(-0.3f, 0.86f).L(-0.18f, 0.95f).L(-0.06f, 0.86f).L(0.06f, 0.95f).L(0.18f, 0.86f).L(0.3f, 0.95f)
            .C(0.25f, 0.7f, -0.25f, 0.7f, -0.3f, 0.86f).Close();
        c.Body(Color32.FromHex("#6b1f3a"), Ink, 0.02f, Shading.None, null, mouth);
    }

    private static void Dolphin(PartCanvas c)
    {
        var light = Color32.FromHex("#cfe8ff");
        var mid = Color32.FromHex("#6fa8dc");
        var dark = Color32.FromHex("#2f5f9a");
        var fin = c.Path().M(-0.1f, 0.25f).C(-0.05f, 0.5f, 0.1f, 0.58f, 0.22f, 0.58f).C(0.12f, 0.45f, 0.15f, 0.3f, 0.2f, 0.22f).Close();
        var tail = c.Path().M(-0.85f, 0.0f).C(-1.0f, 0.15f, -1.12f, 0.3f, -1.1f, 0.38f).C(-0.98f, 0.25f, -0.9f, 0.2f, -0.82f, 0.18f)
            .C(-0.95f, 0.0f, -1.05f, -0.2f, -1.08f, -0.3f).C(-0.95f, -0.2f, -0.88f, -0.1f, -0.8f, -0.02f).Close();
        // The dolphin faces right, with its snout at x 1.12. Near x -0.09 its back is at about y
        // 0.295, above the fin's base at 0.25.
        var body = c.Path().M(-0.85f, 0.05f).C(-0.5f, 0.35f, 0.3f, 0.38f, 0.75f, 0.12f).C(0.9f, 0.05f, 1.1f, 0.02f, 1.12f, -0.04f)
            .C(1.0f, -0.12f, 0.85f, -0.1f, 0.7f, -0.12f).C(0.2f, -0.3f, -0.45f, -0.2f, -0.85f, 0.05f).Close();
        // Fin and tail go under the body so that it hides where they join.
        c.Body(c.Linear(0, 0.4f, 0, -0.3f, mid, dark), Ink, 0.028f, Shading.None, null, fin, tail);
        c.Body(c.Linear(0, 0.4f, 0, -0.3f, mid, Color32.FromHex("#4f86c0")), Ink, 0.03f, ArtKit.Shade(dark, light), null, body);
        c.Fill(c.Path().M(-0.4f, -0.12f).C(0.0f, -0.24f, 0.5f, -0.2f, 0.72f, -0.1f).C(0.4f, -0.05f, 0.0f, -0.05f, -0.4f, -0.12f).Close(), light);
        c.Fill(c.Circle(0.6f, 0.08f, 0.06f), Ink);
        c.Fill(c.Circle(0.58f, 0.1f, 0.02f), PetPalette.White);
        c.Stroke(c.Path().M(0.82f, -0.04f).Q(0.95f, -0.09f, 1.08f, -0.05f).Open(), 0.02f, Ink);
        // This flipper is on the near side, so it is painted after the body and keeps its whole
        // outline.
        c.Body(c.Linear(0, 0, 0, -0.3f, mid, dark), Ink, 0.022f, Shading.None, null,
            c.Path().M(0.15f, -0.15f).C(0.1f, -0.35f, 0.0f, -0.42f, -0.12f, -0.45f).C(-0.05f, -0.3f, -0.02f, -0.2f, 0.0f, -0.14f).Close());
    }

    private static void Pool(PartCanvas c)
    {
        var rim = c.Ellipse(0, 0, 1.3f, 0.36f);
        c.Body(c.Linear(0, 0.36f, 0, -0.36f, Color32.FromHex("#ffffff"), Color32.FromHex("#ffb3cf")), Ink, 0.03f, Shading.None, null, rim);
        // The water is smaller than the rim and raised by 0.03, which makes the near rim thicker:
        // 0.14 at the front against 0.08 at the back. That gives the flat ellipses their depth.
        var water = c.Ellipse(0, 0.03f, 1.12f, 0.25f);
        c.Fill(water, c.Linear(0, 0.28f, 0, -0.22f, Color32.FromHex("#9fe4ff"), Color32.FromHex("#2f9fe0")));
        // Three ripples, each 0.55 further right and 0.04 lower than the last, running from x -0.7
        // to 0.7 within the water's half width of 1.12.
        for (int i = 0; i < 3; i++)
            c.Stroke(c.Path().M(-0.7f + i * 0.55f, 0.05f - i * 0.04f).Q(-0.55f + i * 0.55f, 0.11f - i * 0.04f, -0.4f + i * 0.55f, 0.05f - i * 0.04f).Open(),
                0.025f, PetPalette.WithAlpha(PetPalette.White, 0.8f));
    }

    private static void Flower(PartCanvas c, bool open)
    {
        var green = ArtKit.Green;
        var greenDark = Color32.FromHex("#2f8a4a");
        // The stem starts at 0.45, below the pot's rim, and the pot painted at the end covers its
        // foot.
        c.Stroke(c.Path().M(0, 0.45f).C(0.06f, 0.9f, -0.06f, 1.2f, 0, 1.55f).Open(), 0.07f, greenDark);
        c.Body(c.Linear(0, 1.1f, 0, 0.7f, Color32.FromHex("#9be58e"), green), Ink, 0.02f, Shading.None, null,
            c.Path().M(0.02f, 0.85f).C(0.2f, 1.0f, 0.4f, 1.0f, 0.48f, 0.92f).C(0.35f, 0.8f, 0.15f, 0.78f, 0.02f, 0.85f).Close(),
            c.Path().M(-0.02f, 1.05f).C(-0.2f, 1.2f, -0.4f, 1.18f, -0.46f, 1.1f).C(-0.32f, 0.98f, -0.15f, 0.98f, -0.02f, 1.05f).Close());
        if (open)
        {
            for (int i = 0; i < 6; i++)
            {
                // Six petals 60 degrees apart; adding 90 puts the first straight up and turns its
                // long axis outwards. Its centre is at 1.6 + 0.26 = 1.86 and its tip at 2.06, just
                // under the box top of 2.1, so larger petals need a taller box.
                float a = i * 60f;
                var p = ArtKit.Along(0, 1.6f, a + 90, 0.26f);
                c.Body(c.Radial(p.X, p.Y, 0.3f, Color32.FromHex("#ffd1e6"), ArtKit.Pink), Ink, 0.02f, Shading.None, null, c.Ellipse(p.X, p.Y, 0.2f, 0.14f, a + 90));
            }
            // The disc of radius 0.14 hides the petals' inner ends, which come within 0.06 of the
            // centre.
            c.Body(c.Radial(-0.05f, 1.65f, 0.2f, ArtKit.GoldLight, ArtKit.Gold), Ink, 0.02f, Shading.None, null, c.Circle(0, 1.6f, 0.14f));
            c.Fill(c.Circle(-0.05f, 1.63f, 0.03f), Ink);
            c.Fill(c.Circle(0.05f, 1.63f, 0.03f), Ink);
        }
        else
        {
            var bud = c.Path().M(0, 1.95f).C(0.2f, 1.8f, 0.18f, 1.55f, 0, 1.5f).C(-0.18f, 1.55f, -0.2f, 1.8f, 0, 1.95f).Close();
            c.Body(c.Linear(0, 1.95f, 0, 1.5f, Color32.FromHex("#ffb3d1"), Color32.FromHex("#e0568f")), Ink, 0.02f, Shading.None, null, bud);
            // The green cup goes on last to cover the spot where the stem, ending at 1.55, enters
            // the bud.
            c.Body(green, Ink, 0.02f, Shading.None, null, c.Path().M(-0.14f, 1.55f).Q(0, 1.44f, 0.14f, 1.55f).Q(0, 1.66f, -0.14f, 1.55f).Close());
        }
        var pot = c.Path().M(-0.42f, 0.5f).L(0.42f, 0.5f).L(0.32f, 0.02f).L(-0.32f, 0.02f).Close();
        c.Body(c.Linear(0, 0.5f, 0, 0, Color32.FromHex("#f29a62"), Color32.FromHex("#c0602e")), Ink, 0.025f, Shading.None, null, pot);
        c.Body(Color32.FromHex("#e5814a"), Ink, 0.025f, Shading.None, null, c.RoundRect(-0.48f, 0.42f, 0.48f, 0.58f, 0.04f));
    }

    private static void Butterfly(PartCanvas c)
    {
        var wing = Color32.FromHex("#ff9d3c");
        foreach (float s in new[] { -1f, 1f })
        {
            // Upper and lower wings tilt by opposite angles, and multiplying by s mirrors them for
            // the other side.
            c.Body(c.Radial(s * 0.12f, 0.1f, 0.3f, Color32.FromHex("#ffe08a"), wing), Ink, 0.018f, Shading.None, null, c.Ellipse(s * 0.15f, 0.08f, 0.15f, 0.13f, s * 25));
            c.Body(c.Radial(s * 0.1f, -0.1f, 0.2f, Color32.FromHex("#9fd0ff"), ArtKit.Blue), Ink, 0.018f, Shading.None, null, c.Ellipse(s * 0.12f, -0.11f, 0.1f, 0.09f, -s * 25));
            c.Fill(c.Circle(s * 0.17f, 0.1f, 0.035f), PetPalette.White);
            c.Stroke(c.Path().M(s * 0.01f, 0.1f).Q(s * 0.05f, 0.22f, s * 0.1f, 0.24f).Open(), 0.012f, Ink);
        }
        // Drawn last so that the body covers the inner edges of the wings and the roots of the
        // feelers.
        c.Body(ArtKit.Charcoal, Ink, 0.01f, Shading.None, null, c.Ellipse(0, 0, 0.035f, 0.14f));
    }

    /// <summary>A frilly pink ballet skirt round the hips: three layers of scalloped tulle and a satin band.</summary>
    private static void Tutu(PartCanvas c)
    {
        // Half width, hem height and colour of each layer, widest and longest first. The later
        // layers are shorter, so a strip of the one beneath stays visible.
        var layers = new[] { (0.92f, 0.42f, Color32.FromHex("#ffc4dd")), (0.8f, 0.52f, Color32.FromHex("#ffa8cc")), (0.68f, 0.6f, Color32.FromHex("#ff8fbf")) };
        foreach (var (half, bottom, colour) in layers)
        {
            var p = c.Path().M(-half * 0.55f, 0.86f);
            const int scallops = 7;
            for (int i = 0; i <= scallops; i++)
            {
                // Eight points bound seven scallops, hence the <= in the loop. With half = 0.92
                // the step is about 0.263, giving -0.92, -0.657 and so on up to 0.92. The product
                // is a float, so dividing by the integer does not truncate.
                float x = -half + 2 * half * i / scallops;
                // The first point is joined by a straight side. Later ones use a control point
                // half a step back and 0.14 below the ends, so a scallop dips about 0.07, to
                // roughly 0.41 on the longest layer.
                if (i == 0) p.L(x, bottom + 0.06f);
                else p.Q(x - half / scallops, bottom - 0.08f, x, bottom + 0.06f);
            }
            p.L(half * 0.55f, 0.86f);
            c.Body(colour, Color32.FromHex("#c4508a"), 0.02f, Shading.None, null, p.Close());
        }
        // The band is laid over the layers' top edges at y 0.86, so it has to follow them.
        c.Body(Color32.FromHex("#ff6fae"), Color32.FromHex("#c4508a"), 0.02f, Shading.None, null, c.RoundRect(-0.5f, 0.8f, 0.5f, 0.96f, 0.06f));
        foreach (float x in new[] { -0.5f, -0.1f, 0.3f, 0.6f })
            c.Fill(c.Circle(x, 0.56f, 0.025f), PetPalette.WithAlpha(PetPalette.White, 0.9f));
    }

    /// <summary>
    /// Blanket and Duvet both shade from the light to the dark tone, so the bed looks the same
    /// whether the pet sits or lies down.
    /// </summary>
    private static readonly Color32 QuiltLight = Color32.FromHex("#ffc4da"), Quilt = Color32.FromHex("#ff9fc0"), QuiltDark = Color32.FromHex("#e0608e");

    /// <summary>The quilt over the lap of a pet sitting up in bed.</summary>
    private static void Blanket(PartCanvas c)
    {
        // The two curves of the top edge are repeated in the white hem below; change them in both
        // places or the hem will part from the quilt.
        var shape = c.Path().M(-0.8f, 0.82f).C(0.0f, 1.02f, 1.2f, 0.86f, 2.0f, 0.96f).C(2.6f, 1.02f, 3.0f, 0.9f, 3.2f, 0.82f)
            .L(3.2f, -0.25f).C(2.0f, -0.18f, 0.6f, -0.2f, -0.8f, -0.25f).Close();
        c.Body(c.Linear(0, 1.0f, 0, -0.25f, QuiltLight, QuiltDark), Color32.FromHex("#a8345e"), 0.025f, Shading.None, null, shape);
        // A turned-down white hem and the quilt's hearts.
        c.Fill(c.Path().M(-0.8f, 0.82f).C(0.0f, 1.02f, 1.2f, 0.86f, 2.0f, 0.96f).C(2.6f, 1.02f, 3.0f, 0.9f, 3.2f, 0.82f)
            .L(3.2f, 0.64f).C(2.2f, 0.72f, 1.0f, 0.66f, -0.8f, 0.64f).Close(), PetPalette.White);
        // Five columns 0.75 apart in two rows. The second row is shifted 0.35 right and 0.38 down,
        // and its last heart is at x 3.0, inside the quilt's edge at 3.2.
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 2; j++)
                Heart(c, -0.35f + i * 0.75f + j * 0.35f, 0.35f - j * 0.38f);
    }

    /// <summary>The quilt pulled up to the chin of the pet lying in bed: a soft hump over its body.</summary>
    private static void Duvet(PartCanvas c)
    {
        // The hump is highest near the pet's chest and slopes to 0.92 at the foot of the bed.
        var shape = c.Path().M(-0.02f, -0.25f).C(-0.1f, 0.4f, -0.05f, 1.2f, 0.1f, 1.45f).C(0.4f, 1.72f, 1.0f, 1.62f, 1.5f, 1.3f)
            .C(2.0f, 1.05f, 2.8f, 1.0f, 3.2f, 0.92f).L(3.2f, -0.25f).Close();
        c.Body(c.Linear(0, 1.7f, 0, -0.25f, QuiltLight, QuiltDark), Color32.FromHex("#a8345e"), 0.025f,
            ArtKit.Shade(QuiltDark, PetPalette.White), null, shape);
        // The white turn-down reuses the duvet's left edge and comes back a little to its right, a
        // strip 0.22 wide at the bottom. Alter that edge in both paths.
        c.Fill(c.Path().M(-0.02f, -0.25f).C(-0.1f, 0.4f, -0.05f, 1.2f, 0.1f, 1.45f).L(0.3f, 1.56f).C(0.15f, 1.2f, 0.12f, 0.4f, 0.2f, -0.25f).Close(),
            PetPalette.White);
        // The hearts are placed by hand, the upper four stepping down from 1.2 to 0.55 as the
        // cover slopes, so a new outline needs new positions.
        foreach (var (x, y) in new[] { (0.7f, 1.2f), (1.4f, 0.95f), (2.1f, 0.7f), (2.8f, 0.55f), (0.8f, 0.45f), (1.7f, 0.2f), (2.6f, 0.0f) })
            Heart(c, x, y);
    }

    private static void Heart(PartCanvas c, float cx, float cy)
    {
        // A fixed size keeps the pattern even across both covers. The fill has no outline and is
        // partly transparent, so the quilt's shading shows through.
        const float r = 0.09f;
        var heart = c.Path().M(cx, cy - r).C(cx - r * 1.6f, cy + r * 0.1f, cx - r * 0.9f, cy + r * 1.2f, cx, cy + r * 0.45f)
            .C(cx + r * 0.9f, cy + r * 1.2f, cx + r * 1.6f, cy + r * 0.1f, cx, cy - r).Close();
        c.Fill(heart, PetPalette.WithAlpha(PetPalette.White, 0.65f));
    }
}
