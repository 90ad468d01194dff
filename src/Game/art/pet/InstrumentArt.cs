/*
 * Hands out sprite definitions that pair a name, a bounding box and a pivot with a callback that
 * paints one instrument. All paints nothing itself: a picture appears only when its callback is
 * run with a PartCanvas. The draw methods share no changing state, so they can run in any order,
 * but inside each one later shapes cover earlier ones, so the order of calls is part of the
 * drawing. Coordinates are model units with y growing upward and the floor near 0. A drawing, its
 * box and its pivot are tied only by matching numbers and have to be changed together.
 */
namespace PetHouse;

/// <summary>
/// The twenty instrument pictures, each drawn where the pet holds it in its rest pose (model units)
/// with the pivot at the point it is held by, so it can hang from the bone that carries it.
/// </summary>
public static class InstrumentArt
{
    /// <summary>
    /// Runs as an iterator, so definitions are built one at a time while the caller enumerates, and
    /// a second enumeration builds new ones. The four numbers after the name are the left, bottom,
    /// right and top of a box around the drawing; the harp, for example, spans x -2.3 to -0.8 and y
    /// -0.08 to 2.5. Lambdas appear where one draw method serves several entries or needs more than
    /// the canvas.
    /// </summary>
    public static IEnumerable<PetSpriteDef> All()
    {
        yield return new("trumpet", -0.05f, 1.6f, 1.45f, 2.35f, new(0.02f, 1.9f), Trumpet);
        yield return new("harp", -2.3f, -0.08f, -0.8f, 2.5f, new(-1.5f, 0.0f), Harp);
        yield return new("flute", -0.6f, 1.65f, 1.3f, 2.15f, new(0, 1.87f), Flute);
        // The pivot repeats the centre that Guitar picks for the same size, (0.22, 0.82) here and
        // (0.18, 0.88) for the ukulele. Moving one without the other makes the picture turn about
        // a point off its body.
        yield return new("guitar", -1.75f, 0.2f, 0.9f, 2.1f, new(0.22f, 0.82f), c => Guitar(c, false));
        yield return new("ukulele", -1.2f, 0.35f, 0.75f, 1.85f, new(0.18f, 0.88f), c => Guitar(c, true));
        yield return new("piano", -1.15f, -0.05f, 1.15f, 1.25f, new(0, 0), Piano);
        yield return new("drum", -0.8f, -0.05f, 0.8f, 0.95f, new(0, 0), Drum);
        // The same hand is passed as the pivot and to Stick, so the stick starts at the point it
        // turns about. The box is plain numbers: if the rest pose moves a hand, the drawing and
        // pivot follow but the box does not, which also holds for the bow and the shaker.
        yield return new("drumStick1", -0.95f, 0.25f, -0.45f, 1.0f, PetRestPose.LeftHand, c => Stick(c, PetRestPose.LeftHand, -1, ArtKit.WoodLight, false));
        yield return new("drumStick2", 0.45f, 0.25f, 0.95f, 1.0f, PetRestPose.RightHand, c => Stick(c, PetRestPose.RightHand, 1, ArtKit.WoodLight, false));
        yield return new("mixer", -1.2f, -0.05f, 1.2f, 1.1f, new(0, 0), Mixer);
        yield return new("synthesizer", -1.2f, -0.05f, 1.2f, 1.15f, new(0, 0), Synthesizer);
        yield return new("xylophone", -1.15f, -0.05f, 1.15f, 1.0f, new(0, 0), Xylophone);
        yield return new("xylophoneStick1", -0.95f, 0.2f, -0.45f, 1.0f, PetRestPose.LeftHand, c => Stick(c, PetRestPose.LeftHand, -1, ArtKit.Red, true));
        yield return new("xylophoneStick2", 0.45f, 0.2f, 0.95f, 1.0f, PetRestPose.RightHand, c => Stick(c, PetRestPose.RightHand, 1, ArtKit.Blue, true));
        yield return new("bluesharp", -0.35f, 1.72f, 0.35f, 2.02f, new(0, 1.87f), c => Harmonica(c, ArtKit.Blue, ArtKit.BlueDark));
        yield return new("harmonica", -0.35f, 1.72f, 0.35f, 2.02f, new(0, 1.87f), c => Harmonica(c, ArtKit.Red, ArtKit.RedDark));
        yield return new("violin", -1.15f, 1.05f, 0.2f, 2.4f, new(-0.25f, 1.5f), Violin);
        yield return new("gudalo", 0.55f, -0.3f, 1.1f, 1.0f, PetRestPose.RightHand, Bow);
        yield return new("saxophone", -0.1f, 0.25f, 1.25f, 2.12f, new(0.02f, 1.9f), Saxophone);
        yield return new("shaker", 0.5f, 0.35f, 1.25f, 1.1f, PetRestPose.RightHand, Shaker);
    }

    private static void Trumpet(PartCanvas c)
    {
        // Mouthpiece at the lips, a looped lead pipe with three valves, the bell to the right.
        var tube = c.Path().M(0.02f, 1.93f).L(0.9f, 1.98f).L(0.9f, 1.88f).L(0.02f, 1.86f).Close();
        var loop = c.RoundRect(0.3f, 1.72f, 0.85f, 1.9f, 0.08f);
        var hole = c.RoundRect(0.36f, 1.77f, 0.8f, 1.85f, 0.04f);
        // The flare starts at x 0.85, inside the tube that runs to 0.9, so the two overlap and
        // leave no gap.
        var bell = c.Path().M(0.85f, 1.99f).Q(1.15f, 2.0f, 1.38f, 2.22f).L(1.38f, 1.64f).Q(1.15f, 1.86f, 0.85f, 1.87f).Close();
        var mouth = c.RoundRect(-0.02f, 1.86f, 0.1f, 1.94f, 0.03f);
        ArtKit.GoldMetal(c, 0.8f, 2.0f, 0.7f, tube, loop, bell, mouth);
        c.Fill(hole, PetPalette.WithAlpha(ArtKit.Ink, 0f));
        c.Stroke(hole, 0.02f, ArtKit.GoldDark);
        // The rim ellipse is centred at y 1.93 with a half height of 0.29, so it spans 1.64 to
        // 2.22, exactly the open edge of the flare. It has to follow any change to those two
        // corners.
        c.Fill(c.Ellipse(1.38f, 1.93f, 0.05f, 0.29f), c.Linear(1.38f, 2.2f, 1.38f, 1.66f, ArtKit.GoldDark, ArtKit.Gold));
        c.Stroke(c.Ellipse(1.38f, 1.93f, 0.05f, 0.29f), ArtKit.Line, ArtKit.Ink);
        foreach (float x in new[] { 0.42f, 0.55f, 0.68f })
        {
            // Each valve casing starts at y 1.95, within the tube, and its cap is painted second
            // so that it covers the casing's top edge.
            ArtKit.GoldMetal(c, x, 2.08f, 0.1f, c.RoundRect(x - 0.035f, 1.95f, x + 0.035f, 2.1f, 0.015f));
            ArtKit.SilverMetal(c, x, 2.13f, 0.05f, c.Ellipse(x, 2.12f, 0.05f, 0.022f));
        }
        ArtKit.Gleam(c, 0.12f, 1.92f, 0.85f, 1.955f, 0.02f);
        ArtKit.Gleam(c, 1.0f, 1.99f, 1.28f, 2.14f, 0.025f);
    }

    private static void Harp(PartCanvas c)
    {
        // A floor harp standing at the pet's left: a gold pillar, a curved neck over the top and
        // a wooden sound box slanting back down, with the strings between neck and box.
        const float px = -2.08f, top = 2.3f, boxTopX = -1.0f, boxTopY = 1.72f, boxFootX = -1.92f, foot = 0.1f;
        // Strings come first so that the pillar, neck and box painted below cover their ends.
        // Starting at 1 and stopping at 9 of 10 keeps them clear of both the pillar and the far
        // corner.
        for (int i = 1; i <= 9; i++)
        {
            float t = i / 10f;
            float x = px + 0.1f + t * (boxTopX - px - 0.12f);
            // The upper end follows the neck: a steady drop towards the box plus a sag that is
            // deepest halfway. At t = 0.5 that gives 2.18 - 0.18 - 0.24 = 1.76.
            float yTop = top - 0.12f - MathF.Sin(t * MathF.PI) * 0.18f - t * (top - boxTopY - 0.1f);
            // The lower end meets the slanted box.
            float u = (x - boxFootX) / (boxTopX - boxFootX);
            // Here u is how far x lies along the slant from the box foot to its top, so the height
            // is a straight interpolation. At x = -1.5, u is 0.42 / 0.92, about 0.46, and the
            // string ends near y 0.89.
            float yBottom = foot + u * (boxTopY - foot) + 0.05f;
            // Skips a string that would be 0.1 or shorter, or upside down. With the present
            // constants the shortest one, at t = 0.9, runs from about 1.57 to 1.69 and just
            // passes, so small changes to the shape can drop it.
            if (yBottom > yTop - 0.1f) continue;
            c.Line(x, yTop, x, yBottom, 0.02f, i % 3 == 0 ? ArtKit.Red : ArtKit.Ivory);
            c.Line(x, yTop, x, yBottom, 0.006f, PetPalette.WithAlpha(ArtKit.Ink, 0.35f));
        }
        var pillar = c.RoundRect(px - 0.07f, 0.05f, px + 0.07f, top - 0.05f, 0.06f);
        var neck = c.Path().M(px - 0.05f, top - 0.02f).C(px + 0.35f, top + 0.18f, boxTopX - 0.45f, top - 0.35f, boxTopX + 0.06f, boxTopY + 0.08f)
            .L(boxTopX - 0.04f, boxTopY - 0.06f).C(boxTopX - 0.5f, top - 0.5f, px + 0.35f, top - 0.05f, px + 0.02f, top - 0.2f).Close();
        var box = c.Path().M(boxTopX - 0.1f, boxTopY + 0.02f).L(boxTopX + 0.1f, boxTopY - 0.04f).L(boxFootX + 0.16f, foot - 0.02f).L(boxFootX - 0.12f, foot).Close();
        var stand = c.RoundRect(px - 0.12f, -0.03f, boxFootX + 0.25f, 0.1f, 0.05f);
        ArtKit.Wood_(c, -1.4f, 0.9f, 0.9f, box);
        ArtKit.GoldMetal(c, px, 1.9f, 0.7f, pillar, neck, stand);
        ArtKit.Gleam(c, px - 0.03f, 0.25f, px - 0.03f, top - 0.25f, 0.025f, 0.6f);
        c.Fill(c.Circle(px, top + 0.02f, 0.09f), ArtKit.Gold);
        c.Stroke(c.Circle(px, top + 0.02f, 0.09f), ArtKit.Line, ArtKit.Ink);
        foreach (var y in new[] { 0.6f, 1.1f, 1.6f }) c.Fill(c.Circle(px, y, 0.035f), ArtKit.GoldDark);
    }

    private static void Flute(PartCanvas c)
    {
        // A tube 1.62 long, tilted 8.9 degrees about its middle, which puts its left end at about
        // (-0.45, 1.8). The holes and the gleam below are measured from that end with the same
        // angle, so moving or tilting the body means updating those calls too.
        var body = ArtKit.Box(c, 0.35f, 1.925f, 1.62f, 0.075f, 8.9f);
        ArtKit.SilverMetal(c, 0.3f, 2.0f, 0.9f, body);
        for (int i = 0; i < 6; i++)
        {
            // Finger holes sit 0.75 to 1.40 along the tube, short of its far end at 1.62.
            var p = ArtKit.Along(-0.45f, 1.8f, 8.9f, 0.75f + i * 0.13f);
            c.Fill(c.Circle(p.X, p.Y + 0.01f, 0.022f), ArtKit.SilverDark);
            c.Stroke(c.Circle(p.X, p.Y + 0.01f, 0.03f), 0.012f, ArtKit.SilverDark);
        }
        // At 0.43 along the tube the mouth hole lands near (-0.03, 1.87), next to the pivot at the
        // lips.
        var hole = ArtKit.Along(-0.45f, 1.8f, 8.9f, 0.43f);
        c.Fill(c.Ellipse(hole.X, hole.Y + 0.01f, 0.035f, 0.02f, 9), ArtKit.Ink);
        var a = ArtKit.Along(-0.45f, 1.82f, 8.9f, 0.05f); var b = ArtKit.Along(-0.45f, 1.82f, 8.9f, 1.55f);
        ArtKit.Gleam(c, a.X, a.Y + 0.005f, b.X, b.Y + 0.005f, 0.015f, 0.8f);
    }

    /// <summary>
    /// Draws both the guitar and the ukulele from one set of proportions. The flag picks scale,
    /// centre and colours; positions pass through At and so scale, while most line widths are fixed
    /// and look the same on both sizes.
    /// </summary>
    private static void Guitar(PartCanvas c, bool small)
    {
        // Drawn along its own axis from the body (lower right) up the neck (upper left).
        float s = small ? 0.8f : 1.2f;
        var centre = small ? new Vector2(0.18f, 0.88f) : new Vector2(0.22f, 0.82f);
        const float angle = 152f;
        // Turns instrument coordinates into model units: along runs up the neck, across runs at
        // right angles to it, and the result is scaled and then moved to the centre. For the
        // guitar, At(1.45, 0) gives about (-1.32, 1.64), the end of the neck. The angle is
        // converted because SinCos takes radians.
        Vector2 At(float along, float across)
        {
            var (sn, cs) = MathF.SinCos(angle * MathF.PI / 180f);
            return centre + new Vector2(cs * along - sn * across, sn * along + cs * across) * s;
        }
        // Turning the ellipse by 90 degrees less than the neck angle lays ry along the neck and rx
        // across it. The three lobes built this way overlap and are painted in one call to make
        // the waisted body.
        PathBuilder Lobe(float along, float rx, float ry)
        {
            var p = At(along, 0);
            return c.Ellipse(p.X, p.Y, rx * s, ry * s, angle - 90);
        }
        var lower = Lobe(-0.1f, 0.42f, 0.4f);
        var upper = Lobe(0.38f, 0.32f, 0.3f);
        var waistL = Lobe(0.16f, 0.28f, 0.22f);
        // The neck starts at 0.55, inside the upper lobe that reaches 0.68, and ends at 1.45, past
        // the start of the head at 1.42. Both overlaps keep the joints closed.
        Vector2 n0 = At(0.55f, -0.06f), n1 = At(1.45f, -0.05f), n2 = At(1.45f, 0.05f), n3 = At(0.55f, 0.06f);
        var neck = ArtKit.Poly(c, (n0.X, n0.Y), (n1.X, n1.Y), (n2.X, n2.Y), (n3.X, n3.Y));
        Vector2 h0 = At(1.42f, -0.1f), h1 = At(1.72f, -0.12f), h2 = At(1.72f, 0.12f), h3 = At(1.42f, 0.1f);
        var head = ArtKit.Poly(c, (h0.X, h0.Y), (h1.X, h1.Y), (h2.X, h2.Y), (h3.X, h3.Y));
        var (light, mid, dark) = small ? (Color32.FromHex("#ffc36b"), Color32.FromHex("#f19a3e"), Color32.FromHex("#b5611d"))
                                       : (Color32.FromHex("#ff8a7a"), Color32.FromHex("#e4483f"), Color32.FromHex("#9e2330"));
        ArtKit.Solid(c, light, mid, dark, centre.X, centre.Y + 0.1f, 0.5f * s, lower, upper, waistL);
        ArtKit.Wood_(c, n1.X, n1.Y, 0.5f, neck, head);
        var hole = At(0.2f, 0);
        c.Fill(c.Circle(hole.X, hole.Y, 0.11f * s), ArtKit.Ink);
        c.Stroke(c.Circle(hole.X, hole.Y, 0.14f * s), 0.02f, ArtKit.Ivory);
        var bridge = At(-0.22f, 0);
        // The box's short side runs along the neck angle, so the bridge lies across the strings.
        var br = ArtKit.Box(c, bridge.X, bridge.Y, 0.08f * s, 0.26f * s, angle);
        c.Fill(br, ArtKit.WoodDark);
        // Strings come after the sound hole and bridge so that they pass over both. They draw
        // together slightly, from 0.035 apart at the bridge to 0.03 at the head.
        for (int i = -1; i <= 1; i++)
        {
            var a = At(-0.22f, i * 0.035f); var b = At(1.44f, i * 0.03f);
            c.Line(a.X, a.Y, b.X, b.Y, 0.009f, ArtKit.Ivory);
        }
        for (int i = 0; i < 5; i++)
        {
            var a = At(0.62f + i * 0.17f, -0.06f); var b = At(0.62f + i * 0.17f, 0.06f);
            c.Line(a.X, a.Y, b.X, b.Y, 0.01f, ArtKit.SilverDark);
        }
        // Pegs stand 0.15 off the axis, just beyond the head's edge at 0.12, two on each side.
        foreach (float f in new[] { -1f, 1f })
            for (int i = 0; i < 2; i++)
            {
                var p = At(1.52f + i * 0.13f, f * 0.15f);
                c.Fill(c.Circle(p.X, p.Y, 0.035f), ArtKit.Silver);
                c.Stroke(c.Circle(p.X, p.Y, 0.035f), 0.012f, ArtKit.Ink);
            }
        var g0 = At(0.45f, 0.26f); var g1 = At(-0.25f, 0.33f);
        ArtKit.Gleam(c, g0.X, g0.Y, g1.X, g1.Y, 0.04f * s, 0.45f);
    }

    private static void Piano(PartCanvas c)
    {
        // A toy upright: the keyboard at paw height, the pet behind it.
        var cabinet = c.RoundRect(-1.05f, 0.08f, 1.05f, 0.95f, 0.08f);
        var lid = c.RoundRect(-1.1f, 0.92f, 1.1f, 1.04f, 0.04f);
        var legL = c.RoundRect(-0.98f, -0.02f, -0.84f, 0.15f, 0.03f);
        var legR = c.RoundRect(0.84f, -0.02f, 0.98f, 0.15f, 0.03f);
        ArtKit.Solid(c, Color32.FromHex("#ff9aa8"), Color32.FromHex("#f0607a"), Color32.FromHex("#b23552"), -0.3f, 0.7f, 1.2f, cabinet, legL, legR);
        c.Fill(c.RoundRect(-0.95f, 0.72f, 0.95f, 0.9f, 0.02f), ArtKit.Ivory);
        // Fourteen white keys need fifteen edges, hence the inclusive bound.
        for (int i = 0; i <= 14; i++)
        {
            float x = -0.95f + i * (1.9f / 14f);
            c.Line(x, 0.73f, x, 0.89f, 0.01f, ArtKit.SilverDark);
        }
        // Black keys sit on the edge to the right of white key i, with C as 0 in each group of
        // seven. Nothing goes after E (2) or B (6), so edges 2, 6, 9 and 13 are skipped and ten
        // black keys remain, five per octave.
        for (int i = 0; i < 14; i++)
        {
            if (i % 7 == 2 || i % 7 == 6 || i == 13) continue;
            float x = -0.95f + (i + 1) * (1.9f / 14f);
            c.Fill(c.RoundRect(x - 0.035f, 0.8f, x + 0.035f, 0.9f, 0.01f), ArtKit.Charcoal);
        }
        // The outline follows the keys so that it covers the ends of their edge lines.
        c.Stroke(c.RoundRect(-0.95f, 0.72f, 0.95f, 0.9f, 0.02f), ArtKit.Line, ArtKit.Ink);
        ArtKit.Solid(c, Color32.FromHex("#ffb3bf"), Color32.FromHex("#f0607a"), Color32.FromHex("#b23552"), 0, 1.0f, 1.2f, lid);
        // Front panel: a sticker heart and two gold pedals.
        var heart = c.Path().M(0, 0.3f).C(-0.3f, 0.5f, -0.16f, 0.7f, 0, 0.57f).C(0.16f, 0.7f, 0.3f, 0.5f, 0, 0.3f).Close();
        c.Fill(heart, ArtKit.Ivory);
        c.Stroke(c.RoundRect(-0.85f, 0.2f, 0.85f, 0.66f, 0.06f), 0.02f, PetPalette.WithAlpha(ArtKit.Ivory, 0.6f));
        ArtKit.GoldMetal(c, -0.1f, 0.12f, 0.1f, c.RoundRect(-0.2f, 0.09f, -0.06f, 0.14f, 0.02f));
        ArtKit.GoldMetal(c, 0.1f, 0.12f, 0.1f, c.RoundRect(0.06f, 0.09f, 0.2f, 0.14f, 0.02f));
        ArtKit.Gleam(c, -0.95f, 1.0f, 0.9f, 1.0f, 0.02f, 0.55f);
    }

    private static void Drum(PartCanvas c)
    {
        var shell = c.Path().M(-0.62f, 0.78f).L(-0.62f, 0.18f).Q(0, 0.02f, 0.62f, 0.18f).L(0.62f, 0.78f).Close();
        ArtKit.Solid(c, Color32.FromHex("#7fc2ff"), ArtKit.Blue, ArtKit.BlueDark, -0.2f, 0.5f, 0.8f, shell);
        // Zig-zag cords and gold lugs round the shell.
        var cord = c.Path().M(-0.58f, 0.72f);
        // Even steps go to a low point and odd ones back up to 0.72, each in the middle of one of
        // eight equal slots; the first lands at x = -0.58 + 0.0725 = -0.5075. The result of L is
        // dropped, so this relies on L adding to the same builder.
        for (int i = 0; i < 8; i++)
        {
            float x = -0.58f + (i + 0.5f) * (1.16f / 8f);
            float y = i % 2 == 0 ? 0.26f - MathF.Abs(x) * 0.12f : 0.72f;
            cord.L(x, y);
        }
        cord.L(0.58f, 0.72f);
        c.Stroke(cord.Open(), 0.022f, ArtKit.Ivory);
        // The upper hoop spans 0.68 to 0.8 and hides the cord's upper turns at 0.72. The drum head
        // is painted later and covers part of the hoop in turn.
        c.Fill(c.RoundRect(-0.64f, 0.68f, 0.64f, 0.8f, 0.04f), ArtKit.Red);
        c.Stroke(c.RoundRect(-0.64f, 0.68f, 0.64f, 0.8f, 0.04f), ArtKit.Line, ArtKit.Ink);
        c.Fill(c.Path().M(-0.64f, 0.2f).Q(0, 0.04f, 0.64f, 0.2f).L(0.64f, 0.28f).Q(0, 0.12f, -0.64f, 0.28f).Close(), ArtKit.Red);
        var head = c.Ellipse(0, 0.8f, 0.63f, 0.12f);
        c.Fill(head, c.Radial(-0.2f, 0.84f, 0.7f, ArtKit.Ivory, Color32.FromHex("#e9dfcf")));
        c.Stroke(head, ArtKit.Line, ArtKit.Ink);
        ArtKit.Gleam(c, -0.5f, 0.5f, -0.5f, 0.3f, 0.04f, 0.5f);
    }

    /// <summary>
    /// Draws one stick from the hand to a tip 0.45 away. A negative side means the left hand;
    /// tipColour is read only when mallet is true, as a plain stick gets a wooden tip.
    /// </summary>
    private static void Stick(PartCanvas c, Vector2 hand, float side, Color32 tipColour, bool mallet)
    {
        // Drawn hanging from the paw at rest; raised over an instrument in front it points down and inwards.
        var tip = ArtKit.Along(hand.X, hand.Y, side < 0 ? -80f : -100f, 0.45f);
        var shaft = c.Capsule(hand.X, hand.Y, tip.X, tip.Y, 0.025f, 0.02f);
        ArtKit.Wood_(c, hand.X, hand.Y, 0.4f, shaft);
        if (mallet) ArtKit.Solid(c, PetPalette.Mix(tipColour, PetPalette.White, 0.5f), tipColour, PetPalette.Mix(tipColour, ArtKit.Ink, 0.4f), tip.X, tip.Y, 0.08f, c.Circle(tip.X, tip.Y, 0.075f));
        else ArtKit.Wood_(c, tip.X, tip.Y, 0.06f, c.Ellipse(tip.X, tip.Y, 0.05f, 0.04f));
    }

    private static void Mixer(PartCanvas c)
    {
        // A DJ desk: two spinning decks and a row of faders between them.
        var stand = c.Path().M(-0.8f, 0.75f).L(0.8f, 0.75f).L(0.62f, 0.0f).L(-0.62f, 0.0f).Close();
        ArtKit.Solid(c, Color32.FromHex("#6a6f85"), Color32.FromHex("#45495c"), Color32.FromHex("#2a2c38"), 0, 0.5f, 0.9f, stand);
        c.Stroke(c.Path().M(-0.5f, 0.55f).L(0.5f, 0.55f).Open(), 0.05f, ArtKit.Teal);
        c.Stroke(c.Path().M(-0.42f, 0.35f).L(0.42f, 0.35f).Open(), 0.05f, ArtKit.Pink);
        // The desk reaches down to 0.7 and is painted after the stand, hiding the stand's top edge
        // at 0.75.
        var desk = c.RoundRect(-1.12f, 0.7f, 1.12f, 0.98f, 0.06f);
        ArtKit.Solid(c, Color32.FromHex("#8b90a8"), Color32.FromHex("#5b6078"), Color32.FromHex("#363a4c"), 0, 0.9f, 1.2f, desk);
        foreach (float x in new[] { -0.65f, 0.65f })
        {
            c.Fill(c.Ellipse(x, 0.9f, 0.36f, 0.1f), ArtKit.Charcoal);
            c.Stroke(c.Ellipse(x, 0.9f, 0.36f, 0.1f), ArtKit.Line, ArtKit.Ink);
            c.Stroke(c.Ellipse(x, 0.9f, 0.24f, 0.066f), 0.012f, Color32.FromHex("#55586a"));
            c.Fill(c.Ellipse(x, 0.9f, 0.1f, 0.03f), x < 0 ? ArtKit.Yellow : ArtKit.Teal);
        }
        // The parity of i sets both the height and the colour of a fader knob, so neighbours
        // alternate between 0.82 and 0.88.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.18f + i * 0.12f;
            c.Line(x, 0.78f, x, 0.94f, 0.015f, ArtKit.Charcoal);
            c.Fill(c.RoundRect(x - 0.035f, 0.82f + (i % 2) * 0.06f, x + 0.035f, 0.86f + (i % 2) * 0.06f, 0.01f), i % 2 == 0 ? ArtKit.Pink : ArtKit.Yellow);
        }
        ArtKit.Gleam(c, -1.0f, 0.96f, 1.0f, 0.96f, 0.015f, 0.5f);
    }

    private static void Synthesizer(PartCanvas c)
    {
        // A keyboard on a cross stand, knobs and a little screen along its top.
        c.Line(-0.7f, 0.0f, 0.55f, 0.82f, 0.07f, ArtKit.Charcoal);
        c.Line(0.7f, 0.0f, -0.55f, 0.82f, 0.07f, ArtKit.Charcoal);
        var body = c.RoundRect(-1.15f, 0.78f, 1.15f, 1.1f, 0.06f);
        ArtKit.Solid(c, Color32.FromHex("#b89cf5"), ArtKit.Purple, Color32.FromHex("#5e3aa8"), -0.3f, 1.0f, 1.2f, body);
        c.Fill(c.RoundRect(-1.05f, 0.8f, 1.05f, 0.94f, 0.02f), ArtKit.Ivory);
        for (int i = 0; i <= 16; i++)
        {
            float x = -1.05f + i * (2.1f / 16f);
            c.Line(x, 0.81f, x, 0.93f, 0.008f, ArtKit.SilverDark);
        }
        for (int i = 0; i < 16; i++)
        {
            // Follows the same octave pattern as the piano, but sixteen keys stop partway through
            // an octave. Edge 15 is the right end of the keyboard and 15 % 7 is 1, so only the
            // explicit test keeps a black key from hanging over it. Eleven black keys remain.
            if (i % 7 == 2 || i % 7 == 6 || i == 15) continue;
            float x = -1.05f + (i + 1) * (2.1f / 16f);
            c.Fill(c.RoundRect(x - 0.03f, 0.86f, x + 0.03f, 0.94f, 0.01f), ArtKit.Charcoal);
        }
        c.Fill(c.RoundRect(-0.25f, 0.97f, 0.25f, 1.06f, 0.02f), ArtKit.Teal);
        c.Line(-0.2f, 1.01f, -0.05f, 1.03f, 0.01f, ArtKit.Ivory);
        c.Line(-0.05f, 1.03f, 0.1f, 0.99f, 0.01f, ArtKit.Ivory);
        foreach (float x in new[] { -0.9f, -0.75f, -0.6f, 0.6f, 0.75f, 0.9f })
        {
            c.Fill(c.Circle(x, 1.02f, 0.04f), ArtKit.Charcoal);
            c.Line(x, 1.02f, x + 0.02f, 1.05f, 0.012f, ArtKit.Yellow);
        }
    }

    private static void Xylophone(PartCanvas c)
    {
        c.Line(-0.7f, 0.0f, -0.6f, 0.72f, 0.06f, ArtKit.WoodDark);
        c.Line(0.7f, 0.0f, 0.6f, 0.72f, 0.06f, ArtKit.WoodDark);
        c.Line(-0.65f, 0.3f, 0.65f, 0.3f, 0.04f, ArtKit.WoodDark);
        var frame = c.Path().M(-1.05f, 0.7f).L(1.05f, 0.78f).L(1.05f, 0.84f).L(-1.05f, 0.76f).Close();
        ArtKit.Wood_(c, 0, 0.8f, 1.0f, frame);
        Color32[] bars = { ArtKit.Red, ArtKit.Orange, ArtKit.Yellow, ArtKit.Green, ArtKit.Teal, ArtKit.Blue, ArtKit.Purple, ArtKit.Pink };
        for (int i = 0; i < bars.Length; i++)
        {
            // Eight bars 0.2 wide at steps of 0.25 leave gaps of 0.05 and fill x from -0.98 to
            // 0.97. A longer colour list would add bars beyond the frame, which ends at 1.05.
            float x = -0.88f + i * 0.25f;
            float h = 0.2f - i * 0.012f;
            // Each bar is centred on 0.78 + 0.01 * i, matching the frame, which climbs 0.08 over
            // its width. Bars shrink from 0.24 tall at the left to about 0.16 at the right.
            var bar = c.RoundRect(x - 0.1f, 0.76f - h * 0.5f + i * 0.01f, x + 0.1f, 0.8f + h * 0.5f + i * 0.01f, 0.03f);
            ArtKit.Solid(c, PetPalette.Mix(bars[i], PetPalette.White, 0.45f), bars[i], PetPalette.Mix(bars[i], ArtKit.Ink, 0.35f), x, 0.85f, 0.15f, bar);
            // The pins are placed at a fraction of h from the bar's centre, so they move inwards
            // as the bars get shorter.
            c.Fill(c.Circle(x, 0.78f + i * 0.01f + h * 0.32f, 0.015f), ArtKit.SilverDark);
            c.Fill(c.Circle(x, 0.78f + i * 0.01f - h * 0.32f, 0.015f), ArtKit.SilverDark);
        }
    }

    /// <summary>
    /// Serves both mouth organ entries, which differ only in colour. The body's middle, (0, 1.87),
    /// is the pivot given in All.
    /// </summary>
    private static void Harmonica(PartCanvas c, Color32 colour, Color32 dark)
    {
        var body = c.RoundRect(-0.3f, 1.76f, 0.3f, 1.98f, 0.05f);
        ArtKit.Solid(c, PetPalette.Mix(colour, PetPalette.White, 0.5f), colour, dark, -0.1f, 1.9f, 0.35f, body);
        var plate = c.RoundRect(-0.28f, 1.82f, 0.28f, 1.92f, 0.02f);
        ArtKit.SilverMetal(c, 0, 1.9f, 0.3f, plate);
        // Eight holes 0.036 wide at steps of 0.066 run from x -0.23 to 0.232, which keeps them
        // within the plate.
        for (int i = 0; i < 8; i++)
        {
            float x = -0.23f + i * 0.066f;
            c.Fill(c.RoundRect(x - 0.018f, 1.845f, x + 0.018f, 1.895f, 0.008f), ArtKit.Ink);
        }
        ArtKit.Gleam(c, -0.25f, 1.95f, 0.2f, 1.95f, 0.015f, 0.8f);
    }

    private static void Violin(PartCanvas c)
    {
        // Under the chin with the neck up to the left, so the bow can cross it.
        const float angle = 135f;
        // Has to equal the violin's pivot in All, since the whole drawing is laid out around it.
        var centre = new Vector2(-0.25f, 1.5f);
        // Does the same mapping as in Guitar but without a scale. At 135 degrees, At(1, 0) gives
        // about (-0.96, 2.21), where the scroll sits.
        Vector2 At(float along, float across)
        {
            var (sn, cs) = MathF.SinCos(angle * MathF.PI / 180f);
            return centre + new Vector2(cs * along - sn * across, sn * along + cs * across);
        }
        PathBuilder Lobe(float along, float rx, float ry) { var p = At(along, 0); return c.Ellipse(p.X, p.Y, rx, ry, angle - 90); }
        var lower = Lobe(-0.08f, 0.22f, 0.2f);
        var upper = Lobe(0.26f, 0.18f, 0.16f);
        var waist = Lobe(0.1f, 0.14f, 0.14f);
        // The neck starts at 0.4, only just inside the upper lobe that ends at 0.42, so shrinking
        // that lobe or moving the neck soon opens a gap.
        Vector2 n0 = At(0.4f, -0.035f), n1 = At(0.95f, -0.03f), n2 = At(0.95f, 0.03f), n3 = At(0.4f, 0.035f);
        var neck = ArtKit.Poly(c, (n0.X, n0.Y), (n1.X, n1.Y), (n2.X, n2.Y), (n3.X, n3.Y));
        var scroll = At(1.0f, 0);
        ArtKit.Solid(c, Color32.FromHex("#e9a15a"), Color32.FromHex("#c0662a"), Color32.FromHex("#7a3812"), centre.X, centre.Y + 0.05f, 0.35f, lower, upper, waist);
        ArtKit.Solid(c, Color32.FromHex("#5a4034"), ArtKit.Charcoal, ArtKit.Ink, n1.X, n1.Y, 0.3f, neck, c.Circle(scroll.X, scroll.Y, 0.06f));
        foreach (float f in new[] { -1f, 1f })
        {
            var a = At(0.02f, f * 0.09f); var b = At(0.16f, f * 0.09f);
            c.Line(a.X, a.Y, b.X, b.Y, 0.018f, ArtKit.Ink);
        }
        for (int i = -1; i <= 1; i++)
        {
            var a = At(-0.2f, i * 0.02f); var b = At(0.96f, i * 0.015f);
            c.Line(a.X, a.Y, b.X, b.Y, 0.007f, ArtKit.Ivory);
        }
        var tail = At(-0.2f, 0);
        // Painted last so that the tailpiece covers the lower ends of the strings, which start at
        // its middle.
        c.Fill(ArtKit.Box(c, tail.X, tail.Y, 0.1f, 0.12f, angle), ArtKit.Ink);
    }

    private static void Bow(PartCanvas c)
    {
        // Hangs straight down from the right paw at rest; with the arm across the chest it lies over the strings.
        var h = PetRestPose.RightHand;
        var tip = new Vector2(h.X + 0.14f, h.Y - 1.05f);
        // Every point is an offset from the right hand, so the bow follows the rest pose. The hair
        // is painted first, then the stick, then the dark grip block over the ends of both near
        // the paw.
        c.Line(h.X + 0.1f, h.Y - 0.02f, tip.X + 0.05f, tip.Y + 0.02f, 0.018f, ArtKit.Ivory);
        ArtKit.Wood_(c, h.X, h.Y, 0.6f, c.Capsule(h.X + 0.04f, h.Y + 0.04f, tip.X, tip.Y, 0.022f, 0.016f));
        ArtKit.Solid(c, Color32.FromHex("#5a4034"), ArtKit.Charcoal, ArtKit.Ink, h.X, h.Y, 0.1f, ArtKit.Box(c, h.X + 0.07f, h.Y + 0.02f, 0.07f, 0.1f, -8));
    }

    private static void Saxophone(PartCanvas c)
    {
        // From the mouthpiece at the lips a crook bends down into the body, which curves at the
        // bottom into the upturned bell on the pet's right.
        var crook = c.Path().M(0.0f, 1.95f).Q(0.34f, 2.02f, 0.42f, 1.7f).L(0.3f, 1.67f).Q(0.26f, 1.88f, 0.0f, 1.86f).Close();
        // One closed outline: down the outer left side, round the bottom, up to the bell's throat
        // at y 1.12, then back along the inside of the bend to the top. The bell begins lower, at
        // about 1.07, so the two overlap.
        var body = c.Path().M(0.3f, 1.72f).C(0.22f, 1.2f, 0.16f, 0.75f, 0.42f, 0.5f)
            .C(0.62f, 0.32f, 0.95f, 0.42f, 0.98f, 0.75f).L(1.02f, 1.12f).L(0.74f, 1.12f).L(0.72f, 0.8f)
            .C(0.7f, 0.66f, 0.56f, 0.64f, 0.52f, 0.8f).C(0.46f, 1.1f, 0.48f, 1.4f, 0.46f, 1.72f).Close();
        var bell = c.Path().M(0.68f, 1.08f).Q(0.8f, 1.2f, 0.78f, 1.42f).Q(0.92f, 1.36f, 1.12f, 1.44f).Q(1.1f, 1.18f, 1.02f, 1.06f).Close();
        ArtKit.GoldMetal(c, 0.4f, 1.3f, 1.0f, body, bell);
        // The crook is painted after the body and reaches down to 1.67, covering the joint at the
        // body's top edge of 1.72.
        ArtKit.Solid(c, Color32.FromHex("#5a4034"), ArtKit.Charcoal, ArtKit.Ink, 0.15f, 1.95f, 0.3f, crook);
        c.Fill(c.Ellipse(0.95f, 1.41f, 0.17f, 0.045f, -6), ArtKit.GoldDark);
        c.Stroke(c.Ellipse(0.95f, 1.41f, 0.17f, 0.045f, -6), ArtKit.Line, ArtKit.Ink);
        for (int i = 0; i < 6; i++)
        {
            float y = 1.58f - i * 0.15f;
            // The sine bends the column of keys to the left along with the tube: x goes from 0.37
            // at the top to about 0.30 at the fourth key, then starts back.
            float x = 0.37f - MathF.Sin(i * 0.45f) * 0.07f;
            c.Fill(c.Circle(x, y, 0.05f), ArtKit.GoldLight);
            c.Stroke(c.Circle(x, y, 0.05f), 0.014f, ArtKit.GoldDark);
        }
        ArtKit.Gleam(c, 0.29f, 1.6f, 0.24f, 0.85f, 0.025f, 0.7f);
        ArtKit.Gleam(c, 0.55f, 0.47f, 0.85f, 0.45f, 0.02f, 0.5f);
    }

    private static void Shaker(PartCanvas c)
    {
        var h = PetRestPose.RightHand;
        var head = new Vector2(h.X + 0.12f, h.Y - 0.05f);
        // The handle's end lies inside the egg, which is painted next and hides it. The egg and
        // its markings are all placed from head, so they move together when that offset changes.
        ArtKit.Wood_(c, h.X, h.Y, 0.3f, c.Capsule(h.X - 0.08f, h.Y + 0.12f, head.X, head.Y, 0.03f, 0.035f));
        var egg = c.Ellipse(head.X + 0.08f, head.Y - 0.1f, 0.15f, 0.2f, 35);
        ArtKit.Solid(c, Color32.FromHex("#ffe37a"), ArtKit.Yellow, Color32.FromHex("#d69a12"), head.X, head.Y, 0.25f, egg);
        c.Stroke(c.Path().M(head.X - 0.02f, head.Y - 0.02f).Q(head.X + 0.12f, head.Y - 0.02f, head.X + 0.2f, head.Y - 0.22f).Open(), 0.04f, ArtKit.Red);
        c.Fill(c.Circle(head.X + 0.12f, head.Y - 0.18f, 0.025f), ArtKit.Green);
        c.Fill(c.Circle(head.X + 0.02f, head.Y - 0.13f, 0.02f), ArtKit.Blue);
    }
}
