using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>A drawn piece of furniture cut out of its room: the picture and where its centre sits, in room pixels.</summary>
public sealed record FurniturePicture(Texture texture, Vector2 centre);

/// <summary>
/// The furniture of the rooms' slots. Each slot's first variant is the piece painted in the room,
/// drawn alone and cut to its own size, so it covers the painted one exactly; the other variants
/// are the same piece in the colour their name gives ("Teal Sofa"), or striped through the rainbow.
/// The living room's game screen and easel are pieces of their own, on the wall and beside the sofa.
/// </summary>
public static partial class RoomArt
{
    private static readonly Dictionary<string, Action<Sketch>> pieces = new()
    {
        ["LivingRoom/Object01"] = s => Sofa(s, 100, 560, 520),
        ["LivingRoom/Object02"] = GameScreen,
        ["LivingRoom/Object03"] = Easel,
        ["KitchenRoom/Object01"] = s => Fridge(s, 548, 250, 160, 800 - 250),
        ["KitchenRoom/Object02"] = s => Stove(s, 40, 600),
        ["KitchenRoom/Object03"] = s => UpperCabinets(s, 140, 150, 380, 220),
        ["BathRoom/Object01"] = s => Mirror(s, 395, 240),
        ["BathRoom/Object02"] = s => Sink(s, 440, FloorLine),
        ["BathRoom/Object03"] = s => Tub(s, 24, 560),
        ["ToiletRoom/Object01"] = s => Shelf(s, 70, 400),
        ["ToiletRoom/Object02"] = s => Toilet(s, ToiletCentreX, FloorLine + 30),
        ["ToiletRoom/Object03"] = s => PaperRoll(s, PaperRollX, 560),
        ["BedRoom/Object01"] = s => NightStand(s, 560, FloorLine),
        ["BedRoom/Object02"] = s => Curtains(s, 420, 200, 200, 230, Ink.Hex("#5a55b8")),
        ["BedRoom/Object03"] = s => Bed(s, 60, 560),
        ["GymRoom/Object01"] = s => DumbbellRack(s, 520, FloorLine),
        ["GymRoom/Object02"] = s => Bench(s, 250, 760),
        ["GymRoom/Object03"] = s => WallBars(s, 30, 230, 160, FloorLine),
        ["StageRoom/Object01"] = StageCurtains,
        ["StageRoom/Object02"] = s => FairyLights(s, 0, 150, Width),
    };

    /// <summary>Hues of the colour words that variant names begin with.</summary>
    private static readonly Dictionary<string, (float hue, float saturation, float value)> colourWords = new()
    {
        ["Red"] = (2, 1.1f, 1), ["Cherry"] = (350, 1.2f, 1), ["Rose"] = (340, 0.8f, 1.05f), ["Pink"] = (330, 0.9f, 1.05f),
        ["Berry"] = (318, 1.1f, 0.9f), ["Plum"] = (285, 0.9f, 0.85f), ["Royal"] = (268, 1.1f, 0.9f), ["Violet"] = (275, 1f, 1f),
        ["Blue"] = (215, 1.1f, 1f), ["Ocean"] = (205, 1.1f, 0.95f), ["Sky"] = (198, 0.8f, 1.05f), ["Sea"] = (185, 1f, 1f),
        ["Ice"] = (192, 0.45f, 1.1f), ["Teal"] = (174, 1f, 0.9f), ["Mint"] = (155, 0.75f, 1.05f), ["Green"] = (120, 0.9f, 0.95f),
        ["Meadow"] = (105, 0.9f, 1f), ["Lime"] = (85, 1f, 1.05f), ["Lemon"] = (56, 1f, 1.08f), ["Sunny"] = (48, 1.1f, 1.08f),
        ["Gold"] = (45, 1.2f, 1.05f), ["Copper"] = (22, 1.1f, 0.85f), ["Retro"] = (28, 1.1f, 1f), ["Sunset"] = (14, 1.1f, 1f),
        ["Neon"] = (305, 1.3f, 1.1f), ["Night"] = (245, 1f, 1f), ["Purple"] = (280, 1f, 0.95f),
    };

    public static bool HasFurniture(string room, string slot) => pieces.ContainsKey(room + "/" + slot);

    /// <summary>The pieces of their own, which the room's painting does not show under them.</summary>
    private static readonly HashSet<string> notInThePainting = new() { "LivingRoom/Object02", "LivingRoom/Object03" };

    /// <summary>Whether the room's painting already shows the slot's first variant.</summary>
    public static bool IsPaintedInRoom(string room, string slot) => HasFurniture(room, slot) && !notInThePainting.Contains(room + "/" + slot);

    /// <summary>The picture of variant <paramref name="index"/> of a slot, named <paramref name="name"/>.</summary>
    public static FurniturePicture Furniture(string room, string slot, int index, string name)
    {
        // Once kept in the data folder, neither the picture nor where it sits needs the piece painted again.
        var texture = TextureCache.Get(FurnitureKey(room, slot, index, name), () => DrawFurniture(room, slot, index, name));
        return new FurniturePicture(texture, FurnitureCentre(room, slot));
    }

    /// <summary>Puts a variant's picture in the data folder for a later first visit, without keeping it in memory.</summary>
    public static void PrepareFurniture(string room, string slot, int index, string name)
    {
        FurnitureCentre(room, slot);
        TextureCache.Prepare(FurnitureKey(room, slot, index, name), () => DrawFurniture(room, slot, index, name));
    }

    private static string FurnitureKey(string room, string slot, int index, string name) =>
        "furniture/" + room + "/" + slot + "/" + index + "/" + name;

    private static ImageData DrawFurniture(string room, string slot, int index, string name)
    {
        var piece = FurnitureBase(room, slot).image;
        return index == 0 ? piece.Clone() : VariantOf(piece, name, index);
    }

    private static Vector2 FurnitureCentre(string room, string slot)
    {
        var fact = TextureCache.Fact("furniture-centre/" + room + "/" + slot, () =>
        {
            var c = FurnitureBase(room, slot).centre;
            return string.Create(CultureInfo.InvariantCulture, $"{c.X} {c.Y}");
        }, kept => TryReadCentre(kept, out _));
        // A kept fact comes back only when it reads; one worked out from the piece is the piece's own centre.
        return TryReadCentre(fact, out var centre) ? centre : FurnitureBase(room, slot).centre;
    }

    /// <summary>"X Y": exactly two finite numbers, in the invariant culture.</summary>
    private static bool TryReadCentre(string fact, out Vector2 centre)
    {
        const NumberStyles plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;
        centre = default;
        if (fact.Split(' ') is not [var x, var y]
            || !float.TryParse(x, plain, CultureInfo.InvariantCulture, out float cx) || !float.IsFinite(cx)
            || !float.TryParse(y, plain, CultureInfo.InvariantCulture, out float cy) || !float.IsFinite(cy)) return false;
        centre = new Vector2(cx, cy);
        return true;
    }

    // The cut-out pieces are kept as pictures in memory; the variants are made from them.
    private static readonly Dictionary<string, (ImageData image, Vector2 centre)> cutOut = new();

    private static (ImageData image, Vector2 centre) FurnitureBase(string room, string slot)
    {
        var key = room + "/" + slot;
        lock (cutOut)
        {
            if (cutOut.TryGetValue(key, out var done)) return done;
        }
        if (!pieces.TryGetValue(key, out var draw)) throw new KeyNotFoundException($"No furniture drawn for {key}.");
        var s = new Sketch(Width, Height, 1);
        draw(s);
        var (image, bounds) = CutOut(s.image);
        var picture = (image, bounds.center);
        lock (cutOut) cutOut[key] = picture;
        return picture;
    }

    private static ImageData VariantOf(ImageData piece, string name, int index)
    {
        var word = name.Split(' ')[0];
        if (word == "Rainbow") return Recolour.Rainbow(piece);
        var (hue, saturation, value) = colourWords.TryGetValue(word, out var c) ? c : (Recolour.DominantHue(piece) + index * 97f, 1f, 1f);
        var turned = Recolour.ToHue(piece, hue, saturation, value);
        // A piece that is mostly white (a tub, a sink) takes the colour in its whites too.
        return Recolour.ColouredShare(piece) < 0.4f ? Recolour.Tint(turned, hue) : turned;
    }

    /// <summary>The smallest picture holding every drawn pixel, and where it was in the room.</summary>
    private static (ImageData, Rect) CutOut(ImageData full)
    {
        int x0 = full.width, y0 = full.height, x1 = -1, y1 = -1;
        for (int y = 0; y < full.height; y++)
            for (int x = 0; x < full.width; x++)
            {
                if (full.pixels[y * full.width + x].a == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                if (y > y1) y1 = y;
            }
        if (x1 < 0) return (new ImageData(1, 1), new Rect(0, 0, 1, 1));
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        var cut = new ImageData(w, h);
        for (int y = 0; y < h; y++)
            Array.Copy(full.pixels, (y0 + y) * full.width + x0, cut.pixels, y * w, w);
        return (cut, new Rect(x0, y0, w, h));
    }

    /// <summary>The stage's side curtains and the pelmet above them, the front of the stage.</summary>
    private static void StageCurtains(Sketch s)
    {
        SideCurtain(s, 0, 1);
        SideCurtain(s, Width, -1);
        s.Rect(0, 60, Width, 70, s.VGrad(60, 130, Ink.Hex("#c0392b"), Ink.Hex("#8e2418")));
        for (float x = 0; x < Width; x += 60) s.Fill(s.Path().Arc(s.P(x + 30, 130), 30, 0, 180).Close(), Ink.Hex("#8e2418"));
        s.Rect(0, 60, Width, 10, HudArt.Gold);
    }

    /// <summary>
    /// A flat screen on the wall with a little game on it, and a console with a pad on a shelf below.
    /// It fits between the window and the room's column of gag buttons on the right, and below the row the
    /// drawer of gags unfolds into, so no button covers it.
    /// </summary>
    private static void GameScreen(Sketch s)
    {
        const float x = 452, y = 232, k = 0.65f, w = 216 * k, h = 150 * k;
        var body = Ink.Hex("#3a4e8c");
        s.RoundRect(x + 4, y + 5, w, h, 12, Ink.Alpha(Color32.black, 50));
        s.RoundRect(x, y, w, h, 12, Ink.Darker(body, 0.3f));
        s.RoundRect(x + 3, y + 3, w - 6, h - 6, 10, body);
        s.RoundRect(x + 10, y + 10, w - 20, h - 24, 5, s.VGrad(y + 10, y + h - 14, Ink.Hex("#1d2b4a"), Ink.Hex("#283c66")));
        // A tiny game: a hopping puppy face, a coin trail and the ground.
        float gx = x + 10, gy = y + 10, gw = w - 20, gh = h - 24;
        s.Rect(gx, gy + gh - 12, gw, 12, Ink.Hex("#5cc45a"));
        for (int i = 0; i < 4; i++) s.Circle(gx + 46 + i * 18, gy + 26 + (i % 2) * 5, 5, HudArt.Gold);
        s.Circle(gx + 26, gy + gh - 25, 11, Ink.Hex("#eba867"));
        s.Circle(gx + 22, gy + gh - 28, 2, Ink.Hex("#2a1812"));
        s.Circle(gx + 30, gy + gh - 28, 2, Ink.Hex("#2a1812"));
        s.Fill(s.Star(gx + gw - 17, gy + 15, 8, 3.5f), Ink.Hex("#ff7fae"));
        s.Circle(x + w - 13, y + h - 7, 3, Ink.Hex("#7dff8a"));
        // Shelf, console and pad.
        s.RoundRect(x + 13, y + h + 9, w - 26, 10, 4, Ink.Hex("#8a5a3a"));
        s.RoundRect(x + 23, y + h - 1, 48, 12, 4, Ink.Hex("#f4f4f8"));
        s.Circle(x + 32, y + h + 5, 2, Ink.Hex("#4fa6ec"));
        s.RoundRect(x + 80, y + h - 3, 42, 13, 6, Ink.Hex("#e0523f"));
        s.Circle(x + 90, y + h + 4, 3, Ink.Darker(Ink.Hex("#e0523f"), 0.4f));
        s.Circle(x + 112, y + h + 1, 2, HudArt.Gold);
        s.Circle(x + 117, y + h + 6, 2, Ink.Hex("#5cc45a"));
    }

    /// <summary>A painter's easel with a half-coloured flower on its canvas and a palette at its foot.</summary>
    private static void Easel(Sketch s)
    {
        var wood = Ink.Hex("#c07a3f");
        var dark = Ink.Darker(wood, 0.35f);
        GroundShadow(s, 60, FloorLine + 14, 56, 12);
        s.Line(60, 470, 18, FloorLine + 10, 10, dark);
        s.Line(60, 470, 102, FloorLine + 10, 10, dark);
        s.Line(60, 470, 60, FloorLine, 8, wood);
        s.Line(58, 470, 20, FloorLine + 8, 6, wood);
        s.Line(62, 470, 100, FloorLine + 8, 6, wood);
        s.RoundRect(12, 600, 96, 12, 4, dark);
        // Canvas.
        s.RoundRect(14, 486, 92, 112, 4, dark);
        s.Rect(18, 490, 84, 104, Color32.white);
        s.Circle(60, 530, 10, Ink.Hex("#ffd34d"));
        for (int i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 5 - MathF.PI / 2);
            s.Circle(60 + cos * 18, 530 + sin * 18, 10, i < 3 ? Ink.Hex("#ff7fae") : Ink.Alpha(Ink.Hex("#6b3a1f"), 60));
        }
        s.Line(60, 548, 60, 586, 4, Ink.Hex("#5cc45a"));
        s.Ellipse(70, 572, 10, 5, Ink.Hex("#5cc45a"), 30);
        // Palette with blobs of paint.
        s.Ellipse(60, FloorLine - 20, 40, 16, Ink.Hex("#e6b878"));
        s.Circle(44, FloorLine - 24, 5, Ink.Hex("#e0523f"));
        s.Circle(58, FloorLine - 28, 5, Ink.Hex("#4fa6ec"));
        s.Circle(72, FloorLine - 24, 5, Ink.Hex("#ffd34d"));
        s.Circle(82, FloorLine - 16, 4, Ink.Hex("#5cc45a"));
    }
}
