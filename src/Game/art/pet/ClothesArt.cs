/*
 * Turns a group and item name into the pieces a worn item is made of. Pieces only lists them: each
 * holds a delegate that paints when it is run on a PartCanvas. The drawing methods use absolute
 * rest-pose coordinates, some typed in and some read from PetRestPose, so a changed shape must
 * still fit the area its piece declares. Solid and Body lay down outlined, shaded shapes and later
 * calls paint over them, so call order is layer order. On the head, glasses use order 8, hair 11,
 * hats 12 and the helmet 20, while tails of hair and the cape use negative orders.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>One drawn piece of a worn item: the bone it follows, its area in rest-pose model units, and its draw order next to that bone's picture.</summary>
public sealed record ClothesPiece(string bone, float xMin, float yMin, float xMax, float yMax, int order, Action<PartCanvas> draw);

/// <summary>
/// The pictures of the worn items: hats, hair and glasses on the head, shoes on the feet, costumes
/// over body, arms and legs. Each piece is drawn in the pet's rest pose, so bound to its bone it sits
/// right in every pose.
/// </summary>
public static class ClothesArt
{
    /// <summary>
    /// Bone names that pieces attach to. A piece moves with its bone alone, which is why a costume
    /// is split into separate body, arm and head pieces.
    /// </summary>
    private const string Head = "Head", Body = "Body", ArmL = "ArmLeft", ArmR = "ArmRight", LegL = "LegLeft", LegR = "LegRight";
    private static readonly Color32 Ink = PetPalette.Outline;
    private const float Line = PetArt.Outline;
    /// <summary>
    /// Derives both shading colours from the item's own: 30% of the way to black for the dark side
    /// and halfway to white for the light side, so a new item needs only one colour.
    /// </summary>
    private static Shading Soft(Color32 c) => Shading.Soft(PetPalette.Mix(c, Color32.black, 0.3f), PetPalette.Mix(c, Color32.white, 0.5f));
    private static Color32 Hex(string h) => Color32.FromHex(h);

    /// <summary>Pieces of every drawn item by group and name; "None" items have none.</summary>
    public static IReadOnlyList<ClothesPiece> Pieces(string group, string item) => (group, item) switch
    {
        ("Hats", "Cap") => new[] { new ClothesPiece(Head, -1.0f, 2.85f, 1.2f, 3.7f, 12, Cap) },
        ("Hats", "Party Hat") => new[] { new ClothesPiece(Head, -0.6f, 2.95f, 0.6f, 4.2f, 12, PartyHat) },
        ("Hats", "Beanie") => new[] { new ClothesPiece(Head, -1.0f, 2.8f, 1.0f, 3.95f, 12, Beanie) },
        ("Hats", "Crown") => new[] { new ClothesPiece(Head, -0.75f, 2.95f, 0.75f, 3.85f, 12, Crown) },
        ("Hats", "Top Hat") => new[] { new ClothesPiece(Head, -0.85f, 2.95f, 0.85f, 4.1f, 12, TopHat) },
        ("Hair", "Quiff") => new[] { new ClothesPiece(Head, -0.7f, 3.0f, 0.8f, 3.75f, 11, Quiff) },
        ("Hair", "Side Ponytail") => new[]
        {
            new ClothesPiece(Head, 0.4f, 2.2f, 1.75f, 3.7f, -2, SidePonytail),
            new ClothesPiece(Head, -0.55f, 3.0f, 0.75f, 3.55f, 11, c => Fringe(c, Hex("#a0522d"))),
        },
        ("Hair", "Long Blonde Ponytail") => new[]
        {
            new ClothesPiece(Head, -1.8f, 1.3f, 0.5f, 3.8f, -2, LongPonytail),
            new ClothesPiece(Head, -0.55f, 3.0f, 0.75f, 3.55f, 11, c => Fringe(c, Hex("#ffd45a"))),
        },
        ("Hair", "Curls") => new[] { new ClothesPiece(Head, -0.95f, 2.9f, 0.95f, 3.8f, 11, Curls) },
        ("Glasses", "Round Glasses") => new[] { new ClothesPiece(Head, -0.9f, 2.1f, 0.9f, 2.85f, 8, RoundGlasses) },
        ("Glasses", "Sunglasses") => new[] { new ClothesPiece(Head, -0.9f, 2.1f, 0.9f, 2.85f, 8, Sunglasses) },
        ("Glasses", "Heart Glasses") => new[] { new ClothesPiece(Head, -0.95f, 2.05f, 0.95f, 2.9f, 8, HeartGlasses) },
        ("Glasses", "Star Glasses") => new[] { new ClothesPiece(Head, -0.95f, 2.05f, 0.95f, 2.95f, 8, StarGlasses) },
        ("Footwear", "Slippers") => Pair(-0.05f, 0.42f, Slipper),
        ("Footwear", "Sneakers") => Pair(-0.05f, 0.45f, Sneaker),
        ("Footwear", "Boots") => Pair(-0.05f, 0.62f, Boot),
        ("Footwear", "Rain Boots") => Pair(-0.05f, 0.66f, RainBoot),
        ("Costumes", "Superhero") => new[]
        {
            new ClothesPiece(Body, -0.95f, 0.0f, 0.95f, 1.6f, -16, Cape),
            new ClothesPiece(Body, -0.8f, 0.18f, 0.8f, 1.8f, 1, c => Suit(c, Hex("#2f6fd6"), HeroEmblem)),
            new ClothesPiece(ArmL, -1.02f, 0.55f, -0.25f, 1.6f, 1, c => Cuff(c, -1, Hex("#e2464f"))),
            new ClothesPiece(ArmR, 0.25f, 0.55f, 1.02f, 1.6f, 1, c => Cuff(c, 1, Hex("#e2464f"))),
        },
        ("Costumes", "Fairy") => new[]
        {
            new ClothesPiece(Body, -0.95f, 0.0f, 0.95f, 1.8f, 1, FairyDress),
            new ClothesPiece(Head, -0.6f, 3.0f, 0.6f, 3.6f, 12, Tiara),
        },
        ("Costumes", "Pirate") => new[]
        {
            new ClothesPiece(Body, -0.8f, 0.18f, 0.8f, 1.8f, 1, c => Suit(c, Color32.white, PirateShirt)),
            new ClothesPiece(Head, -1.05f, 2.75f, 1.35f, 3.6f, 12, Bandana),
        },
        ("Costumes", "Astronaut") => new[]
        {
            new ClothesPiece(Body, -0.8f, 0.18f, 0.8f, 1.8f, 1, c => Suit(c, Hex("#f2f4f8"), SpacePanel)),
            new ClothesPiece(ArmL, -1.02f, 0.55f, -0.25f, 1.6f, 1, c => Sleeve(c, -1, Hex("#f2f4f8"))),
            new ClothesPiece(ArmR, 0.25f, 0.55f, 1.02f, 1.6f, 1, c => Sleeve(c, 1, Hex("#f2f4f8"))),
            new ClothesPiece(Head, -1.45f, 1.35f, 1.45f, 3.75f, 20, Helmet),
        },
        ("Costumes", "Dino") => new[]
        {
            new ClothesPiece(Body, -0.8f, 0.18f, 0.8f, 1.8f, 1, c => Suit(c, Hex("#6cc24a"), DinoBelly)),
            new ClothesPiece(Head, -1.1f, 2.7f, 1.1f, 3.95f, 12, DinoHood),
            new ClothesPiece(ArmL, -1.02f, 0.55f, -0.25f, 1.6f, 1, c => Sleeve(c, -1, Hex("#6cc24a"))),
            new ClothesPiece(ArmR, 0.25f, 0.55f, 1.02f, 1.6f, 1, c => Sleeve(c, 1, Hex("#6cc24a"))),
        },
        _ => Array.Empty<ClothesPiece>(),
    };

    /// <summary>
    /// Makes a left and a right piece from one drawing method, which gets -1 for the left leg and 1
    /// for the right. The two areas mirror each other at x = 0; only the heights differ between
    /// kinds of shoe, so a taller shoe needs a larger yMax.
    /// </summary>
    private static ClothesPiece[] Pair(float yMin, float yMax, Action<PartCanvas, float> draw) => new[]
    {
        new ClothesPiece(LegL, -0.8f, yMin, 0.0f, yMax, 1, c => draw(c, -1)),
        new ClothesPiece(LegR, 0.0f, yMin, 0.8f, yMax, 1, c => draw(c, 1)),
    };

    /// <summary>
    /// Takes two opposite corners, unlike ArtKit.Box, which takes a centre and a size. The tiny
    /// 0.004 radius leaves the corners looking square.
    /// </summary>
    private static PathBuilder Box(PartCanvas c, float x0, float y0, float x1, float y1) => c.RoundRect(x0, y0, x1, y1, 0.004f);

    /// <summary>
    /// The gradient is fixed to model height, from the lightened colour at y = 4 to the plain one
    /// at y = 0, and not to the shape. A hat at y = 3.5 is therefore near the light end and a shoe
    /// near the ground is almost the plain colour. Items needing a stronger or shorter gradient
    /// call Body themselves.
    /// </summary>
    private static void Solid(PartCanvas c, Color32 colour, params PathBuilder[] shapes) =>
        c.Body(c.Linear(0, 4, 0, 0, PetPalette.Mix(colour, Color32.white, 0.15f), colour), Ink, Line, Soft(colour), null, shapes);

    // ---- hats ----

    private static void Cap(PartCanvas c)
    {
        var red = Hex("#e2464f");
        // The peak goes first so that the dome covers its inner part. It reaches x = 0.55 + 0.6 =
        // 1.15, which is why the cap's area extends further right than left.
        Solid(c, red, c.Ellipse(0.55f, 3.0f, 0.6f, 0.12f));
        Solid(c, red, c.Path().M(-0.82f, 3.0f).C(-0.8f, 3.6f, 0.8f, 3.6f, 0.82f, 3.0f).Close());
        c.Stroke(c.Path().M(0, 3.02f).Q(0.05f, 3.3f, 0, 3.5f).Open(), 0.025f, PetPalette.WithAlpha(Ink, 0.6f));
        c.Fill(c.Circle(0, 3.5f, 0.07f), Color32.white);
        c.Fill(c.Ellipse(-0.35f, 3.28f, 0.18f, 0.12f), Color32.white);
    }

    private static void PartyHat(PartCanvas c)
    {
        var cone = c.Path().M(-0.42f, 3.08f).L(0.06f, 3.98f).L(0.45f, 3.08f).Q(0, 3.0f, -0.42f, 3.08f).Close();
        c.Body(c.Linear(-0.4f, 3, 0.4f, 4, Hex("#a979e6"), Hex("#7f55c8")), Ink, Line, Soft(Hex("#a979e6")), m =>
        {
            // Four slanted stripes, 0.24 apart, each rising 0.2 from left to right. They run from
            // -0.6 to 0.6, wider than the cone, so they have no visible ends on it, and they are
            // passed as markings to belong to the cone's surface.
            for (int i = 0; i < 4; i++) m.Stroke(m.Path().M(-0.6f, 3.1f + i * 0.24f).L(0.6f, 3.3f + i * 0.24f).Open(), 0.07f, Hex("#ffd34d"));
        }, cone);
        // The pompom sits on the tip at (0.06, 3.98), and the pink trim repeats the curve of the
        // cone's lower edge. Both come after the cone so that they cover its outline, and both
        // must follow if the cone's points move.
        c.Fill(c.Circle(0.06f, 4.02f, 0.12f), Hex("#ff7fae"));
        c.Stroke(c.Path().M(-0.44f, 3.08f).Q(0, 3.0f, 0.46f, 3.08f).Open(), 0.06f, Hex("#ff7fae"));
    }

    private static void Beanie(PartCanvas c)
    {
        var teal = Hex("#3cb8a8");
        Solid(c, teal, c.Path().M(-0.88f, 3.02f).C(-0.88f, 3.75f, 0.88f, 3.75f, 0.88f, 3.02f).Close());
        // The turned-up band is painted over the dome's open bottom edge. The loop below then
        // draws nine ribs from x = -0.8 to 0.8, kept just inside the band's height of 2.88 to 3.1.
        Solid(c, PetPalette.Mix(teal, Color32.white, 0.35f), c.RoundRect(-0.92f, 2.88f, 0.92f, 3.1f, 0.08f));
        for (int i = -4; i <= 4; i++) c.Line(i * 0.2f, 2.9f, i * 0.2f, 3.08f, 0.02f, PetPalette.WithAlpha(Ink, 0.4f));
        // The dome's curve peaks at about y = 3.57, well below its control points at 3.75, so a
        // bobble with its bottom at 3.72 - 0.16 = 3.56 just touches it.
        Solid(c, Hex("#ffd34d"), c.Circle(0, 3.72f, 0.16f));
    }

    private static void Crown(PartCanvas c)
    {
        var gold = PetPalette.Gold;
        var crown = c.Path().M(-0.55f, 3.05f).L(-0.62f, 3.6f).L(-0.32f, 3.38f).L(0, 3.75f).L(0.32f, 3.38f).L(0.62f, 3.6f).L(0.55f, 3.05f).Q(0, 2.98f, -0.55f, 3.05f).Close();
        Solid(c, gold, crown);
        c.Fill(c.Circle(0, 3.22f, 0.08f), Hex("#e2464f"));
        c.Fill(c.Circle(-0.33f, 3.17f, 0.06f), Hex("#4fa6ec"));
        c.Fill(c.Circle(0.33f, 3.17f, 0.06f), Hex("#5cc45a"));
        // Puts a pearl on each of the three tall points, 0.02 above the tip: 3.77 over the middle
        // one at 3.75 and 3.62 over the outer ones at 3.6. The points at x = -0.32 and 0.32 are
        // the dips and get none.
        foreach (var x in new[] { -0.62f, 0f, 0.62f }) c.Fill(c.Circle(x, x == 0 ? 3.77f : 3.62f, 0.06f), Color32.white);
    }

    private static void TopHat(PartCanvas c)
    {
        var black = Hex("#2d2a38");
        // Built from the crown down: the red band overlaps the crown's lower part, and the brim
        // comes last, its top at 3.08 + 0.11 = 3.19 hiding the bottom edges of both.
        Solid(c, black, c.RoundRect(-0.45f, 3.1f, 0.45f, 3.95f, 0.06f));
        Solid(c, Hex("#e2464f"), Box(c, -0.45f, 3.12f, 0.45f, 3.3f));
        Solid(c, black, c.Ellipse(0, 3.08f, 0.78f, 0.11f));
    }

    // ---- hair ----

    private static void Quiff(PartCanvas c)
    {
        var hair = Hex("#8a4a24");
        var q = c.Path().M(-0.6f, 3.08f).C(-0.6f, 3.55f, 0.2f, 3.75f, 0.75f, 3.55f).C(0.45f, 3.55f, 0.4f, 3.4f, 0.55f, 3.12f).Q(0, 3.2f, -0.6f, 3.08f).Close();
        Solid(c, hair, q);
        c.Stroke(c.Path().M(-0.3f, 3.2f).Q(0.1f, 3.5f, 0.5f, 3.52f).Open(), 0.03f, PetPalette.WithAlpha(Color32.white, 0.5f));
    }

    /// <summary>
    /// Front hair shared by both ponytails. Its colour comes from Pieces while the tail sets its
    /// own, so recolouring a hairstyle means changing the same hex value in both places.
    /// </summary>
    private static void Fringe(PartCanvas c, Color32 hair)
    {
        var f = c.Path().M(-0.5f, 3.12f).Q(-0.3f, 3.5f, 0.1f, 3.48f).Q(0.6f, 3.46f, 0.7f, 3.1f).Q(0.4f, 3.25f, 0.15f, 3.12f).Q(-0.15f, 3.28f, -0.5f, 3.12f).Close();
        Solid(c, hair, f);
    }

    private static void SidePonytail(PartCanvas c)
    {
        var hair = Hex("#a0522d");
        // The tail starts at x = 0.7 to 0.75, inside the head's outline, so its root is tucked
        // behind the head by the piece's negative order. The hair tie is then painted over the
        // root.
        var tail = c.Path().M(0.75f, 3.3f).C(1.4f, 3.55f, 1.8f, 3.0f, 1.6f, 2.5f).C(1.5f, 2.2f, 1.25f, 2.3f, 1.35f, 2.6f).C(1.45f, 2.95f, 1.1f, 3.15f, 0.7f, 3.0f).Close();
        Solid(c, hair, tail);
        Solid(c, Hex("#ff7fae"), c.Ellipse(0.85f, 3.2f, 0.12f, 0.16f, -30));
    }

    private static void LongPonytail(PartCanvas c)
    {
        var hair = Hex("#ffd45a");
        // Runs down the outer edge to the tip near y = 1.45, then back up the inner edge. The tip
        // sets how low the piece's area must reach, and the tie and the white shine are laid over
        // the finished tail.
        var tail = c.Path().M(-0.2f, 3.45f).C(-1.1f, 3.7f, -1.6f, 3.0f, -1.55f, 2.2f).C(-1.5f, 1.7f, -1.3f, 1.4f, -1.05f, 1.45f)
            .C(-1.25f, 1.9f, -1.2f, 2.6f, -0.85f, 3.0f).C(-0.6f, 3.25f, -0.3f, 3.3f, -0.2f, 3.2f).Close();
        Solid(c, hair, tail);
        Solid(c, Hex("#4fa6ec"), c.Ellipse(-0.35f, 3.35f, 0.14f, 0.12f));
        c.Stroke(c.Path().M(-1.3f, 2.9f).Q(-1.35f, 2.2f, -1.15f, 1.6f).Open(), 0.03f, PetPalette.WithAlpha(Color32.white, 0.5f));
    }

    private static void Curls(PartCanvas c)
    {
        var hair = Hex("#5a3a8a");
        var blobs = new List<PathBuilder>();
        for (int i = 0; i < 7; i++)
        {
            float x = -0.72f + i * 0.24f;
            // Seven circles spaced 0.24 apart with a radius of 0.2, so neighbours overlap. The
            // sine term shifts each by up to 0.06 to break the row, and the three in the middle (i
            // = 2 to 4) are lifted by 0.2 to follow the top of the head.
            float y = 3.15f + MathF.Sin(i * 1.3f) * 0.06f + (i is > 1 and < 5 ? 0.2f : 0f);
            blobs.Add(c.Circle(x, y, 0.2f));
        }
        // The circles go to Body in one call so they are treated as a single mass of hair. A call
        // for each would outline every circle on its own.
        c.Body(c.Linear(0, 3.6f, 0, 3.0f, PetPalette.Mix(hair, Color32.white, 0.2f), hair), Ink, Line, Soft(hair), null, blobs.ToArray());
        for (int i = 0; i < 7; i++) c.Stroke(c.Path().M(-0.76f + i * 0.24f, 3.2f).Q(-0.72f + i * 0.24f, 3.28f, -0.66f + i * 0.24f, 3.2f).Open(), 0.025f, PetPalette.WithAlpha(Color32.white, 0.45f));
    }

    // ---- glasses ----

    private static readonly Vector2 EyeL = PetRestPose.LeftEye, EyeR = PetRestPose.RightEye;

    /// <summary>
    /// Joins the lenses over the nose and runs an arm from each lens out to x = -0.88 and 0.88. The
    /// gap is the distance from an eye's centre to where the bars start, so it has to match the
    /// lens: too large leaves a break, too small draws bars across the glass.
    /// </summary>
    private static void Bridge(PartCanvas c, Color32 frame, float gap)
    {
        c.Stroke(c.Path().M(EyeL.X + gap, EyeL.Y + 0.04f).Q(0, EyeL.Y + 0.12f, EyeR.X - gap, EyeR.Y + 0.04f).Open(), 0.05f, frame);
        c.Line(EyeL.X - gap, EyeL.Y + 0.05f, -0.88f, EyeL.Y + 0.12f, 0.05f, frame);
        c.Line(EyeR.X + gap, EyeR.Y + 0.05f, 0.88f, EyeR.Y + 0.12f, 0.05f, frame);
    }

    private static void RoundGlasses(PartCanvas c)
    {
        var frame = Hex("#3a2a5a");
        foreach (var e in new[] { EyeL, EyeR })
        {
            c.Fill(c.Circle(e.X, e.Y, 0.29f), PetPalette.WithAlpha(Hex("#bfe6ff"), 0.25f));
            c.Stroke(c.Circle(e.X, e.Y, 0.29f), 0.06f, frame);
        }
        Bridge(c, frame, 0.29f);
    }

    private static void Sunglasses(PartCanvas c)
    {
        var frame = Hex("#1e1e28");
        foreach (var e in new[] { EyeL, EyeR })
        {
            var lens = c.RoundRect(e.X - 0.3f, e.Y - 0.24f, e.X + 0.3f, e.Y + 0.2f, 0.12f);
            c.Fill(lens, c.Linear(0, e.Y + 0.2f, 0, e.Y - 0.24f, Hex("#3a3a4a"), Hex("#121218")));
            c.Stroke(lens, 0.05f, frame);
            // A short glint at the upper left of each lens. It uses the same offset for both eyes,
            // so the light seems to come from one side rather than being mirrored.
            c.Line(e.X - 0.18f, e.Y + 0.08f, e.X - 0.05f, e.Y + 0.13f, 0.04f, PetPalette.WithAlpha(Color32.white, 0.6f));
        }
        Bridge(c, frame, 0.3f);
    }

    /// <summary>
    /// Starts at the bottom tip, r below the centre, and meets the notch 0.55 r above it. The
    /// control points lie 1.6 r out, but the curve itself only reaches about 0.86 r to each side,
    /// so r = 0.3 gives a heart about 0.52 wide.
    /// </summary>
    private static PathBuilder HeartShape(PartCanvas c, float x, float y, float r) =>
        c.Path().M(x, y - r).C(x - r * 1.6f, y + r * 0.2f, x - r * 0.6f, y + r * 1.3f, x, y + r * 0.55f)
            .C(x + r * 0.6f, y + r * 1.3f, x + r * 1.6f, y + r * 0.2f, x, y - r).Close();

    private static void HeartGlasses(PartCanvas c)
    {
        var frame = Hex("#d6245a");
        foreach (var e in new[] { EyeL, EyeR })
        {
            // Lowered by 0.05 because the heart's widest part lies above its given centre; this
            // brings it closer to the eye.
            var lens = HeartShape(c, e.X, e.Y - 0.05f, 0.3f);
            c.Fill(lens, PetPalette.WithAlpha(Hex("#ff7fae"), 0.55f));
            c.Stroke(lens, 0.06f, frame);
        }
        Bridge(c, frame, 0.3f);
    }

    private static PathBuilder StarShape(PartCanvas c, float x, float y, float outer, float inner)
    {
        var p = c.Path();
        for (int i = 0; i < 10; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Ten corners, 36 degrees apart, starting straight up. Even ones use the outer radius
            // and odd ones the inner, so the points lie at 90, 162, 234, 306 and 18 degrees.
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 + i * MathF.PI / 5);
            if (i == 0) p.M(x + cos * r, y + sin * r); else p.L(x + cos * r, y + sin * r);
        }
        return p.Close();
    }

    private static void StarGlasses(PartCanvas c)
    {
        var frame = PetPalette.GoldShade;
        foreach (var e in new[] { EyeL, EyeR })
        {
            var lens = StarShape(c, e.X, e.Y, 0.38f, 0.2f);
            c.Fill(lens, PetPalette.WithAlpha(PetPalette.Gold, 0.45f));
            c.Stroke(lens, 0.05f, frame);
        }
        // The gap is well under the star's outer radius of 0.38 because the bars attach between
        // its points. Just above eye height the star's edge is only about 0.29 out, so 0.25 makes
        // the bars overlap the frame.
        Bridge(c, frame, 0.25f);
    }

    // ---- footwear ----

    private static Vector2 Foot(float side) => side > 0 ? PetRestPose.RightFoot : PetRestPose.LeftFoot;

    /// <summary>
    /// Shoes are placed relative to the foot's rest position, so they follow a change to
    /// PetRestPose, though the area set through Pair does not.
    /// </summary>
    private static void Slipper(PartCanvas c, float side)
    {
        var f = Foot(side);
        Solid(c, Hex("#ff9fc0"), c.Ellipse(f.X, f.Y - 0.01f, 0.31f, 0.17f));
        c.SoftEllipse(f.X, f.Y + 0.1f, 0.2f, 0.08f, PetPalette.WithAlpha(Color32.white, 0.9f), 0.03f);
        // Multiplying by side moves the pompom 0.05 towards the pet's middle on either foot: left
        // on the right foot, right on the left one.
        c.Fill(c.Circle(f.X - side * 0.05f, f.Y + 0.12f, 0.06f), Color32.white);
    }

    private static void Sneaker(PartCanvas c, float side)
    {
        var f = Foot(side);
        var shoe = c.Path().M(f.X - 0.3f, f.Y - 0.08f).C(f.X - 0.32f, f.Y + 0.2f, f.X - 0.2f, f.Y + 0.3f, f.X, f.Y + 0.28f)
            .C(f.X + 0.22f, f.Y + 0.28f, f.X + 0.32f, f.Y + 0.18f, f.X + 0.31f, f.Y - 0.08f).Close();
        Solid(c, Hex("#4fa6ec"), shoe);
        // The sole covers the flat lower edge of the upper, which ends at -0.08 inside the sole's
        // span of -0.16 to -0.04. Three laces follow, 0.07 apart.
        Solid(c, Color32.white, c.RoundRect(f.X - 0.33f, f.Y - 0.16f, f.X + 0.33f, f.Y - 0.04f, 0.05f));
        for (int i = 0; i < 3; i++) c.Line(f.X - 0.1f, f.Y + 0.05f + i * 0.07f, f.X + 0.1f, f.Y + 0.05f + i * 0.07f, 0.03f, Color32.white);
    }

    private static void Boot(PartCanvas c, float side)
    {
        var f = Foot(side);
        var boot = c.Path().M(f.X - 0.22f, f.Y + 0.42f).L(f.X - 0.25f, f.Y + 0.05f).Q(f.X - 0.33f, f.Y - 0.12f, f.X, f.Y - 0.13f)
            .Q(f.X + 0.33f, f.Y - 0.12f, f.X + 0.3f, f.Y + 0.05f).L(f.X + 0.23f, f.Y + 0.42f).Close();
        Solid(c, Hex("#8a5530"), boot);
        // Sole and cuff are painted after the leather to hide its bottom and top edges. The cuff
        // spans 0.36 to 0.46 around the shaft's top at 0.42, so the two heights must change
        // together.
        Solid(c, Hex("#5a3424"), c.RoundRect(f.X - 0.32f, f.Y - 0.16f, f.X + 0.32f, f.Y - 0.06f, 0.04f));
        Solid(c, Hex("#c98b55"), c.RoundRect(f.X - 0.25f, f.Y + 0.36f, f.X + 0.25f, f.Y + 0.46f, 0.04f));
    }

    private static void RainBoot(PartCanvas c, float side)
    {
        var f = Foot(side);
        // The same foot as Boot with the shaft 0.06 taller, which is why its piece is given a
        // higher yMax. There is no separate sole or cuff, so the boot's own outline stays visible
        // all round.
        var boot = c.Path().M(f.X - 0.22f, f.Y + 0.48f).L(f.X - 0.25f, f.Y + 0.05f).Q(f.X - 0.33f, f.Y - 0.12f, f.X, f.Y - 0.13f)
            .Q(f.X + 0.33f, f.Y - 0.12f, f.X + 0.3f, f.Y + 0.05f).L(f.X + 0.23f, f.Y + 0.48f).Close();
        Solid(c, Hex("#ffd34d"), boot);
        c.Fill(c.Circle(f.X, f.Y + 0.2f, 0.07f), Hex("#5cc45a"));
        c.Line(f.X - 0.12f, f.Y + 0.42f, f.X - 0.15f, f.Y + 0.08f, 0.03f, PetPalette.WithAlpha(Color32.white, 0.6f));
    }

    // ---- costumes ----

    /// <summary>The torso's outline, the same as the body's drawing, so a suit covers it exactly.</summary>
    private static PathBuilder Torso(PartCanvas c) =>
        c.Path().M(0, 1.7f).C(0.36f, 1.7f, 0.56f, 1.45f, 0.63f, 1.05f).C(0.7f, 0.6f, 0.45f, 0.28f, 0, 0.28f)
            .C(-0.45f, 0.28f, -0.7f, 0.6f, -0.63f, 1.05f).C(-0.56f, 1.45f, -0.36f, 1.7f, 0, 1.7f).Close();

    /// <summary>
    /// Base for the suit costumes: fills the torso and leaves the emblem, stripes or panel to the
    /// markings delegate, which Body receives along with the shape. A new suit needs only a colour
    /// and such a method. The gradient spans the torso's own height, unlike the one in Solid.
    /// </summary>
    private static void Suit(PartCanvas c, Color32 colour, Action<PartCanvas> markings) =>
        c.Body(c.Linear(0, 1.7f, 0, 0.3f, PetPalette.Mix(colour, Color32.white, 0.2f), colour), Ink, Line, Soft(colour), markings, Torso(c));

    private static void HeroEmblem(PartCanvas m)
    {
        // The star needs the gold disc beneath it to stand out. The belt is drawn to x = -0.8 and
        // 0.8, beyond the torso's half-width of about 0.64, so it crosses the whole suit.
        m.Fill(m.Ellipse(0, 0.95f, 0.3f, 0.26f), PetPalette.Gold);
        m.Fill(StarShape(m, 0, 0.95f, 0.22f, 0.1f), Color32.FromHex("#e2464f"));
        m.Fill(Box(m, -0.8f, 0.5f, 0.8f, 0.6f), Color32.FromHex("#e2464f"));
    }

    private static void Cape(PartCanvas c)
    {
        // Narrow at the shoulders and about 1.7 wide at the hem, so it shows on both sides of the
        // body it hangs behind.
        var cape = c.Path().M(-0.45f, 1.5f).C(-0.7f, 1.0f, -0.9f, 0.4f, -0.85f, 0.05f).Q(0, 0.15f, 0.85f, 0.05f).C(0.9f, 0.4f, 0.7f, 1.0f, 0.45f, 1.5f).Close();
        Solid(c, Color32.FromHex("#e2464f"), cape);
    }

    private static void Cuff(PartCanvas c, float side, Color32 colour)
    {
        var h = side > 0 ? PetRestPose.RightHand : PetRestPose.LeftHand;
        // Sits 0.12 above the hand's rest point, at the wrist, leaving the hand itself uncovered.
        Solid(c, colour, c.Ellipse(h.X, h.Y + 0.12f, 0.21f, 0.1f));
    }

    private static void Sleeve(PartCanvas c, float side, Color32 colour)
    {
        var s = side > 0 ? PetRestPose.RightShoulder : PetRestPose.LeftShoulder;
        var h = side > 0 ? PetRestPose.RightHand : PetRestPose.LeftHand;
        // The sleeve stops 72% of the way from shoulder to hand so that the hand stays bare. The
        // dark line across that end marks the hem and moves with it.
        var mid = Vector2.Lerp(s, h, 0.72f);
        Solid(c, colour, c.Capsule(s.X, s.Y, mid.X, mid.Y, 0.18f, 0.19f));
        c.Stroke(c.Path().M(mid.X - 0.17f, mid.Y - 0.02f).L(mid.X + 0.17f, mid.Y + 0.02f).Open(), 0.05f, PetPalette.WithAlpha(Ink, 0.6f));
    }

    private static void FairyDress(PartCanvas c)
    {
        var pink = Color32.FromHex("#ff9fd0");
        var top = c.Path().M(-0.5f, 1.45f).Q(0, 1.3f, 0.5f, 1.45f).L(0.55f, 0.85f).L(-0.55f, 0.85f).Close();
        Solid(c, pink, top);
        // The skirt starts at y = 0.9, above the bodice's lower edge at 0.85, and is painted
        // second, so the waist has no gap.
        var skirt = c.Path().M(-0.55f, 0.9f).C(-0.8f, 0.6f, -0.95f, 0.3f, -0.9f, 0.2f).Q(0, 0.05f, 0.9f, 0.2f).C(0.95f, 0.3f, 0.8f, 0.6f, 0.55f, 0.9f).Close();
        c.Body(c.Linear(0, 0.9f, 0, 0.1f, Color32.FromHex("#ffd0ea"), pink), Ink, Line, Soft(pink), m =>
        {
            // Nine small stars step right by 0.18 while their height cycles through 0.3, 0.47 and
            // 0.64, which scatters them in slanting rows without any random numbers. The same
            // dress is drawn each time.
            for (int i = 0; i < 9; i++) m.Fill(StarShape(m, -0.7f + i * 0.18f, 0.3f + (i % 3) * 0.17f, 0.05f, 0.02f), Color32.white);
        }, skirt);
    }

    private static void Tiara(PartCanvas c)
    {
        Solid(c, Color32.FromHex("#e8e8f4"), c.Path().M(-0.45f, 3.1f).L(-0.3f, 3.35f).L(-0.15f, 3.18f).L(0, 3.5f).L(0.15f, 3.18f).L(0.3f, 3.35f).L(0.45f, 3.1f).Q(0, 3.02f, -0.45f, 3.1f).Close());
        c.Fill(c.Circle(0, 3.3f, 0.06f), Color32.FromHex("#ff7fae"));
    }

    private static void PirateShirt(PartCanvas m)
    {
        // Stripes 0.08 high repeat every 0.18, from y = 0.3 up to 1.64. The vest halves come next
        // and leave only a strip down the middle striped, then the belt and last its buckle, each
        // covering what lies below.
        for (int i = 0; i < 8; i++) m.Fill(Box(m, -0.8f, 0.3f + i * 0.18f, 0.8f, 0.38f + i * 0.18f), Color32.FromHex("#e2464f"));
        var vest = Color32.FromHex("#3a2a24");
        m.Fill(m.Path().M(-0.7f, 1.7f).L(-0.18f, 1.7f).L(-0.1f, 0.28f).L(-0.7f, 0.28f).Close(), vest);
        m.Fill(m.Path().M(0.7f, 1.7f).L(0.18f, 1.7f).L(0.1f, 0.28f).L(0.7f, 0.28f).Close(), vest);
        m.Fill(Box(m, -0.8f, 0.5f, 0.8f, 0.64f), Color32.FromHex("#2a1812"));
        m.Fill(m.RoundRect(-0.1f, 0.48f, 0.1f, 0.66f, 0.03f), PetPalette.Gold);
    }

    private static void Bandana(PartCanvas c)
    {
        var red = Color32.FromHex("#d6303a");
        var wrap = c.Path().M(-0.92f, 2.95f).C(-0.9f, 3.62f, 0.9f, 3.62f, 0.92f, 2.95f).Q(0, 3.1f, -0.92f, 2.95f).Close();
        c.Body(c.Linear(0, 3.6f, 0, 2.95f, Color32.FromHex("#ff5a64"), red), Ink, Line, Soft(red), m =>
        {
            // Six dots, alternating between y = 3.2 and 3.35. They are markings of the wrap, so
            // the knot drawn afterwards stays plain.
            for (int i = 0; i < 6; i++) m.Fill(m.Circle(-0.6f + i * 0.24f, 3.2f + (i % 2) * 0.15f, 0.05f), Color32.white);
        }, wrap);
        Solid(c, red, c.Path().M(0.85f, 3.05f).L(1.3f, 3.25f).L(1.2f, 2.85f).Close());
    }

    private static void SpacePanel(PartCanvas m)
    {
        // The grey panel must come before its three lights and the yellow bar, which lie within
        // it. The orange belt is separate and crosses the full width lower down.
        m.Fill(m.RoundRect(-0.3f, 0.75f, 0.3f, 1.15f, 0.06f), Color32.FromHex("#9aa3ad"));
        m.Fill(m.Circle(-0.15f, 1.0f, 0.05f), Color32.FromHex("#e2464f"));
        m.Fill(m.Circle(0, 1.0f, 0.05f), Color32.FromHex("#5cc45a"));
        m.Fill(m.Circle(0.15f, 1.0f, 0.05f), Color32.FromHex("#4fa6ec"));
        m.Fill(Box(m, -0.2f, 0.83f, 0.2f, 0.88f), Color32.FromHex("#ffd34d"));
        m.Fill(Box(m, -0.8f, 0.45f, 0.8f, 0.55f), Color32.FromHex("#ffa83d"));
    }

    private static void Helmet(PartCanvas c)
    {
        var glass = c.Ellipse(0, 2.5f, 1.38f, 1.18f);
        // The glass is only 22% opaque, so the face stays visible through it even though this
        // piece has the highest order. The collar comes last and covers the bottom of the rim.
        c.Fill(glass, PetPalette.WithAlpha(Color32.FromHex("#d8f0ff"), 0.22f));
        c.Stroke(glass, 0.08f, Color32.FromHex("#9aa3ad"));
        c.Stroke(c.Path().M(-0.9f, 3.2f).Q(-0.5f, 3.55f, 0, 3.6f).Open(), 0.07f, PetPalette.WithAlpha(Color32.white, 0.75f));
        Solid(c, Color32.FromHex("#e6e9ef"), c.RoundRect(-0.75f, 1.36f, 0.75f, 1.56f, 0.08f));
    }

    private static void DinoBelly(PartCanvas m)
    {
        m.Fill(m.Ellipse(0, 0.85f, 0.42f, 0.5f), Color32.FromHex("#e8f59a"));
        // Four belly creases, 0.18 apart. Each control point is 0.05 below the ends, and a
        // quadratic curve goes half that far, so a crease sags by 0.025.
        for (int i = 0; i < 4; i++) m.Stroke(m.Path().M(-0.3f, 0.55f + i * 0.18f).Q(0, 0.5f + i * 0.18f, 0.3f, 0.55f + i * 0.18f).Open(), 0.025f, PetPalette.WithAlpha(Color32.FromHex("#7a8a2a"), 0.6f));
    }

    private static void DinoHood(PartCanvas c)
    {
        var green = Color32.FromHex("#6cc24a");
        for (int i = 0; i < 5; i++)
        {
            // Places five spikes along an arch: bases at 3.2, 3.4, 3.48, 3.4 and 3.2. They are
            // drawn before the hood so that it hides their bases, and the tallest ends at 3.48 +
            // 0.42 = 3.9, just under the piece's yMax of 3.95.
            float x = -0.6f + i * 0.3f, y = 3.2f + (i is 1 or 3 ? 0.2f : i == 2 ? 0.28f : 0f);
            Solid(c, Color32.FromHex("#ffa83d"), c.Path().M(x - 0.14f, y).L(x, y + 0.42f).L(x + 0.14f, y).Close());
        }
        Solid(c, green, c.Path().M(-0.98f, 2.9f).C(-0.95f, 3.7f, 0.95f, 3.7f, 0.98f, 2.9f).Q(0, 3.12f, -0.98f, 2.9f).Close());
        c.Fill(c.Circle(-0.4f, 3.3f, 0.05f), Color32.FromHex("#3a7a2a"));
        c.Fill(c.Circle(0.4f, 3.3f, 0.05f), Color32.FromHex("#3a7a2a"));
    }
}
