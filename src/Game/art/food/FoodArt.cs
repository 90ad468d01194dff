/*
 * Looks up a food picture by name, draws it on demand and hands it out through the texture cache.
 * Get finds the recipe in the Recipes table and gives the cache a callback, which makes a Sketch,
 * wraps it in a FoodPen and lets the recipe paint on it. Warm does the same for the whole table in
 * parallel, so recipes can run at the same time on several threads and should change nothing but
 * their own pen. The colours are read-only and shared with the meal, sweet and drink recipes. Baby
 * food, fruit and vegetables are drawn below.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Every food's picture, drawn on first use and kept in the texture cache under "food/" + its
/// name. The catalogue names a food's picture; the shop's buttons, the kitchen table, the jumping
/// food and the bite at the pet's mouth all show the same picture.
/// </summary>
public static partial class FoodArt
{
    public const string Prefix = "food/";
    /// <summary>
    /// The side of the square picture in pixels. Recipes work in 100 units, so changing this
    /// rescales them without touching their numbers.
    /// </summary>
    public const int Size = 160;

    /// <summary>
    /// Stays null until Recipes is first read. Warm reads the keys before its parallel loop starts,
    /// so the table exists before its workers look anything up.
    /// </summary>
    private static Dictionary<string, Action<FoodPen>>? recipes;

    /// <summary>
    /// Ties each picture name to the method that draws it; a new food needs both. Names are matched
    /// exactly, including case. A repeated name would not fail: the later entry would quietly
    /// replace the earlier one.
    /// </summary>
    private static Dictionary<string, Action<FoodPen>> Recipes => recipes ??= new Dictionary<string, Action<FoodPen>>
    {
        ["milk-bottle"] = MilkBottle, ["porridge"] = Porridge, ["fruit-puree"] = FruitPuree, ["yogurt"] = Yogurt,
        ["boiled-egg"] = BoiledEgg, ["pancakes"] = Pancakes,
        ["apple"] = Apple, ["banana"] = Banana, ["carrot"] = Carrot, ["strawberry"] = Strawberry,
        ["broccoli"] = Broccoli, ["watermelon"] = Watermelon,
        ["hot-dog"] = HotDog, ["burger"] = Burger, ["pizza"] = Pizza, ["spaghetti"] = Spaghetti,
        ["drumstick"] = Drumstick, ["sushi"] = Sushi,
        ["lollipop"] = Lollipop, ["candy"] = Candy, ["donut"] = Donut, ["cupcake"] = Cupcake,
        ["chocolate"] = Chocolate, ["ice-cream"] = IceCream,
        ["water"] = Water, ["orange-juice"] = OrangeJuice, ["lemonade"] = Lemonade, ["soda"] = Soda,
        ["cocoa"] = Cocoa, ["milkshake"] = Milkshake,
    };

    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>
    /// Checks the name before going to the cache, so an unknown one fails with a message that
    /// quotes it and never becomes a cache key.
    /// </summary>
    public static Texture Get(string name)
    {
        if (!Recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"No food picture named \"{name}\".");
        return TextureCache.Get(Prefix + name, () => Draw(recipe));
    }

    /// <summary>
    /// Paints a new image on each call without using the texture cache. An unknown name throws from
    /// the dictionary lookup.
    /// </summary>
    public static ImageData Draw(string name) => Draw(Recipes[name]);

    /// <summary>Makes every picture ready side by side (from the data folder when it is kept there), so a scene showing many foods does not stall.</summary>
    public static void Warm() => Parallel.ForEach(Recipes.Keys, name => Get(name));

    /// <summary>
    /// The scale is 160 / 100 = 1.6 pixels per unit, so a point at (50, 50) in a recipe lands at
    /// pixel (80, 80). The division needs the f suffix, as whole numbers would give 1.
    /// </summary>
    private static ImageData Draw(Action<FoodPen> recipe)
    {
        var s = new Sketch(Size, Size, Size / 100f);
        recipe(new FoodPen(s));
        return s.image;
    }

    /// <summary>
    /// A warm off-white for food and crockery. Shines and thin highlights use the pure
    /// Color32.white instead, so they still stand out on it.
    /// </summary>
    private static readonly Color32 White = Ink.Hex("#fffaf2");
    private static readonly Color32 Cream = Ink.Hex("#f6e3bd");
    private static readonly Color32 Red = Ink.Hex("#ee3b3b");
    private static readonly Color32 Green = Ink.Hex("#5cbf3f");
    private static readonly Color32 LeafGreen = Ink.Hex("#3f9e3a");
    private static readonly Color32 Yellow = Ink.Hex("#ffd63d");
    private static readonly Color32 Orange = Ink.Hex("#ff8c1a");
    private static readonly Color32 Brown = Ink.Hex("#a0612f");
    private static readonly Color32 Pink = Ink.Hex("#ff86b4");
    /// <summary>
    /// Recipes that want see-through glass lower the alpha of this colour themselves with
    /// Ink.Alpha.
    /// </summary>
    private static readonly Color32 Glass = Ink.Hex("#e6f6ff");

    // ---- baby food ----

    private static void MilkBottle(FoodPen f)
    {
        f.Ground(50, 93, 22);
        f.Poly(Ink.Hex("#ffb27a"), 43, 18, 46, 6, 54, 6, 57, 18);
        f.Box(34, 16, 32, 10, 4, Ink.Hex("#4f9ff0"));
        f.Box(30, 26, 40, 66, 12, Glass);
        // The milk is set 3 units inside the bottle at the sides and bottom, so a strip of glass
        // shows around it. It has no rim, which would fill that strip.
        f.s.RoundRect(33, 44, 34, 45, 10, f.V(44, 90, White, Ink.Hex("#efe6d8")));
        for (int i = 0; i < 3; i++) f.s.Line(58, 50 + i * 12, 64, 50 + i * 12, 2.4f, Ink.Alpha(FoodPen.Line, 150));
        f.Shine(38, 56, 3, 12);
    }

    private static void Porridge(FoodPen f)
    {
        f.Ground(50, 90, 36);
        // A spoon standing in the bowl.
        f.Poly(Ink.Hex("#c9d2dc"), 62, 18, 68, 16, 74, 54, 68, 56);
        f.Oval(65, 16, 8, 11, Ink.Hex("#dfe6ee"), -15);
        f.Outlined(f.Path().MoveTo(f.P(12, 52)).LineTo(f.P(88, 52)).CubicTo(f.P(88, 78), f.P(70, 88), f.P(50, 88))
            .CubicTo(f.P(30, 88), f.P(12, 78), f.P(12, 52)).Close(), f.V(52, 88, Ink.Hex("#7ec3f7"), Ink.Hex("#3f8fd8")));
        // The porridge is as wide as the bowl, x 12 to 88, and comes after it to turn the flat top
        // edge into a round opening. It also covers the spoon's lower end, which was drawn first,
        // so the spoon seems to sink in.
        f.Oval(50, 52, 38, 9, Ink.Hex("#f3ddb0"));
        f.s.Ellipse(42, 50, 8, 3, Ink.Hex("#e6c48a"));
        f.s.Circle(58, 51, 3.5f, Ink.Hex("#b15a2c"));
        f.s.Circle(52, 54, 3, Ink.Hex("#b15a2c"));
        f.s.Fill(f.s.Heart(28, 66, 5), Color32.white);
    }

    private static void FruitPuree(FoodPen f)
    {
        f.Ground(50, 93, 26);
        f.Box(26, 30, 48, 62, 12, Glass);
        f.s.RoundRect(29, 42, 42, 47, 10, f.V(42, 90, Ink.Hex("#ffb04a"), Ink.Hex("#f07b16")));
        // The lid is 4 units wider than the jar on each side and reaches y 32, so it covers the
        // jar's top edge at 30.
        f.Box(22, 16, 56, 16, 5, Ink.Hex("#ff6fa5"));
        f.s.Line(26, 22, 74, 22, 1.6f, Ink.Alpha(Color32.white, 150));
        f.Box(33, 52, 34, 24, 5, White);
        f.s.Fill(f.s.Heart(50, 60, 6), Red);
        f.Shine(31, 60, 2.5f, 9);
    }

    private static void Yogurt(FoodPen f)
    {
        f.Ground(50, 92, 28);
        f.Poly(White, 22, 30, 78, 30, 70, 90, 30, 90);
        // The band's slanted ends follow the tapering cup: at y 60 its side is at 22 + 8 * 30 / 60
        // = 26, which is the band's lower left corner. Moving the band up or down means working
        // out its corners again.
        f.s.Poly(Pink, 24, 48, 76, 48, 74, 60, 26, 60);
        f.s.Fill(f.s.Heart(50, 69, 6), Pink);
        f.Oval(50, 30, 30, 8, Ink.Hex("#d7dde6"));
        f.s.Ellipse(50, 30, 22, 4.5f, Ink.Hex("#eef2f7"));
        // The lid's peeled corner.
        f.Poly(Ink.Hex("#c9d0da"), 74, 28, 90, 16, 92, 24, 78, 34);
        f.Disc(50, 20, 7, Red);
        f.s.Line(50, 13, 53, 9, 2.4f, LeafGreen);
    }

    private static void BoiledEgg(FoodPen f)
    {
        f.Ground(50, 93, 26);
        // The egg sits in its cup, its top sliced off to show the yolk.
        f.Outlined(f.Path().MoveTo(f.P(30, 46)).CubicTo(f.P(30, 20), f.P(40, 8), f.P(50, 8)).CubicTo(f.P(60, 8), f.P(70, 20), f.P(70, 46)).Close(), White);
        f.Oval(50, 26, 14, 5, Ink.Hex("#fff3d0"));
        f.s.Ellipse(50, 26, 8, 3.2f, Ink.Hex("#ffb21a"));
        // The cup's rim at y 44 lies above the egg's flat base at 46, so drawing the cup later
        // hides that base.
        f.Outlined(f.Path().MoveTo(f.P(26, 44)).LineTo(f.P(74, 44)).CubicTo(f.P(74, 62), f.P(62, 70), f.P(56, 70)).LineTo(f.P(58, 82))
            .LineTo(f.P(70, 84)).LineTo(f.P(70, 92)).LineTo(f.P(30, 92)).LineTo(f.P(30, 84)).LineTo(f.P(42, 82)).LineTo(f.P(44, 70))
            .CubicTo(f.P(38, 70), f.P(26, 62), f.P(26, 44)).Close(), f.V(44, 92, Ink.Hex("#ffd84a"), Ink.Hex("#f3a81a")));
        for (int i = 0; i < 3; i++) f.s.Circle(38 + i * 12, 54, 2.6f, Ink.Hex("#ff7a59"));
        f.Shine(36, 28, 3, 8, 10);
    }

    private static void Pancakes(FoodPen f)
    {
        f.Ground(50, 92, 40);
        f.Oval(50, 84, 42, 9, White);
        // Goes from the bottom pancake up, at y 74, 61 and 48. Each is 16 tall but only 13 above
        // the last, so it overlaps the one below by 3 units and looks as if it rests on it.
        for (int i = 0; i < 3; i++)
        {
            float y = 74 - i * 13;
            f.Outlined(f.Path().RoundedRect(f.s.R(14, y - 8, 72, 16), f.L(8)), f.V(y - 8, y + 8, Ink.Hex("#f7c76b"), Ink.Hex("#c8802e")));
            f.s.Line(20, y - 4, 80, y - 4, 2, Ink.Alpha(Color32.white, 90));
        }
        // Syrup over the top, dripping down the side, and a pat of butter.
        f.Outlined(f.Path().MoveTo(f.P(18, 42)).CubicTo(f.P(30, 34), f.P(70, 34), f.P(82, 42)).LineTo(f.P(82, 56)).CubicTo(f.P(78, 60), f.P(76, 60), f.P(74, 52))
            .LineTo(f.P(62, 50)).LineTo(f.P(56, 62)).CubicTo(f.P(52, 66), f.P(48, 62), f.P(48, 52)).LineTo(f.P(20, 48)).Close(), Ink.Hex("#b4581e"), 2.2f);
        f.Poly(Ink.Hex("#fff0a0"), 40, 30, 56, 28, 62, 36, 46, 40);
    }

    // ---- fruits and vegetables ----

    private static void Apple(FoodPen f)
    {
        f.Ground(50, 92, 32);
        // The two halves mirror each other about x 50 and meet in a dip at y 28, where the stalk
        // starts. Glow sets its light up and to the left of the centre it is given: (50, 56) with
        // radius 38 puts the light at about (36.7, 40.8).
        f.Outlined(f.Path().MoveTo(f.P(50, 28)).CubicTo(f.P(66, 16), f.P(90, 24), f.P(88, 52)).CubicTo(f.P(86, 78), f.P(66, 94), f.P(50, 86))
            .CubicTo(f.P(34, 94), f.P(14, 78), f.P(12, 52)).CubicTo(f.P(10, 24), f.P(34, 16), f.P(50, 28)).Close(), f.Glow(50, 56, 38, Red));
        f.s.Line(50, 30, 47, 12, 4, Brown);
        f.Oval(62, 16, 11, 5, Green, -25);
        f.Shine(30, 44, 5, 11, 20);
    }

    private static void Banana(FoodPen f)
    {
        f.Ground(50, 90, 34);
        f.Outlined(f.Path().MoveTo(f.P(18, 22)).CubicTo(f.P(14, 60), f.P(40, 88), f.P(86, 74)).CubicTo(f.P(90, 72), f.P(88, 64), f.P(84, 64))
            .CubicTo(f.P(50, 70), f.P(30, 52), f.P(28, 22)).Close(), f.V(20, 86, Ink.Hex("#fff07a"), Ink.Hex("#f2c41c")));
        f.s.Stroke(f.Path().MoveTo(f.P(23, 30)).CubicTo(f.P(24, 56), f.P(44, 74), f.P(78, 70)), 2.2f, Ink.Alpha(Ink.Hex("#c99a12"), 200));
        // The stalk comes after the fruit so that it covers the outline's blunt top end at y 22.
        f.Box(17, 12, 12, 12, 3, Ink.Hex("#8a6a2a"));
        f.s.Circle(86, 69, 3, Ink.Hex("#5a4020"));
    }

    private static void Carrot(FoodPen f)
    {
        f.Ground(52, 92, 18);
        // The outer leaves lean 25 degrees to either side. They are drawn before the root, whose
        // top edge then hides their lower ends.
        foreach (var (dx, rot) in new[] { (-8f, -25f), (0f, 0f), (8f, 25f) })
            f.Oval(50 + dx, 18, 6, 14, Green, rot);
        f.Outlined(f.Path().MoveTo(f.P(32, 30)).CubicTo(f.P(40, 24), f.P(60, 24), f.P(68, 30)).CubicTo(f.P(66, 50), f.P(58, 78), f.P(50, 92))
            .CubicTo(f.P(42, 78), f.P(34, 50), f.P(32, 30)).Close(), f.V(28, 90, Ink.Hex("#ffab4a"), Ink.Hex("#f06a10")));
        // Each entry is a height and the two ends of a crease. The short marks shift from side to
        // side and do not cross the whole root, which keeps it looking round.
        foreach (var (y, x0, x1) in new[] { (42f, 38f, 50f), (54f, 52f, 62f), (66f, 42f, 52f) })
            f.s.Line(x0, y, x1, y, 2.4f, Ink.Alpha(Ink.Hex("#b84a08"), 200));
        f.Shine(40, 40, 2.5f, 7, 10);
    }

    private static void Strawberry(FoodPen f)
    {
        f.Ground(50, 92, 28);
        f.Outlined(f.Path().MoveTo(f.P(50, 90)).CubicTo(f.P(26, 78), f.P(14, 50), f.P(20, 34)).CubicTo(f.P(28, 20), f.P(72, 20), f.P(80, 34))
            .CubicTo(f.P(86, 50), f.P(74, 78), f.P(50, 90)).Close(), f.Glow(50, 52, 34, Ink.Hex("#f2334a")));
        foreach (var (x, y) in new[] { (34f, 42f), (50f, 40f), (66f, 42f), (40f, 56f), (58f, 56f), (48f, 70f), (30f, 56f), (70f, 56f), (56f, 78f), (42f, 80f) })
            f.s.Ellipse(x, y, 1.6f, 2.6f, Ink.Hex("#ffe27a"));
        // The leaves follow the body and seeds, so they lie over the top of the berry, and the
        // stalk then covers their middle.
        f.Outlined(f.s.Star(50, 26, 18, 7, 6, -90), Green, 2.4f);
        f.s.Line(50, 22, 52, 8, 4, LeafGreen);
        f.Shine(30, 42, 3, 7, 20);
    }

    private static void Broccoli(FoodPen f)
    {
        f.Ground(50, 93, 24);
        f.Poly(Ink.Hex("#a8de74"), 40, 52, 60, 52, 58, 90, 42, 90);
        f.s.Line(50, 58, 50, 86, 2, Ink.Alpha(Ink.Hex("#6ea83e"), 200));
        // The order of this list is the layering: each floret has its own rim and overlaps those
        // before it, so the top one at (50, 22) ends up in front. The glow uses the floret's own
        // centre and radius, lighting each as a separate ball.
        foreach (var (x, y, r) in new[] { (26f, 44f, 14f), (74f, 44f, 14f), (38f, 30f, 15f), (62f, 30f, 15f), (50f, 46f, 15f), (50f, 22f, 13f) })
            f.Disc(x, y, r, f.Glow(x, y, r, Ink.Hex("#3f9e3a")));
        foreach (var (x, y) in new[] { (34f, 26f), (58f, 20f), (46f, 40f), (70f, 40f), (22f, 42f) })
            f.s.Circle(x, y, 2.4f, Ink.Alpha(Ink.Hex("#9be06a"), 220));
    }

    private static void Watermelon(FoodPen f)
    {
        f.Ground(50, 88, 40);
        // A wedge: the rind along the bottom arc, the red flesh above it, pips scattered.
        f.Outlined(f.Path().MoveTo(f.P(8, 38)).LineTo(f.P(92, 38)).CubicTo(f.P(92, 70), f.P(72, 86), f.P(50, 86))
            .CubicTo(f.P(28, 86), f.P(8, 70), f.P(8, 38)).Close(), Ink.Hex("#3f9e3a"));
        f.s.Fill(f.Path().MoveTo(f.P(13, 38)).LineTo(f.P(87, 38)).CubicTo(f.P(87, 66), f.P(70, 80), f.P(50, 80))
            .CubicTo(f.P(30, 80), f.P(13, 66), f.P(13, 38)).Close(), Ink.Hex("#d8f5b0"));
        f.s.Fill(f.Path().MoveTo(f.P(17, 38)).LineTo(f.P(83, 38)).CubicTo(f.P(83, 62), f.P(68, 75), f.P(50, 75))
            .CubicTo(f.P(32, 75), f.P(17, 62), f.P(17, 38)).Close(), f.V(38, 75, Ink.Hex("#ff5a6a"), Ink.Hex("#e8283e")));
        foreach (var (x, y) in new[] { (30f, 46f), (44f, 50f), (58f, 50f), (72f, 46f), (38f, 62f), (52f, 64f), (64f, 60f) })
            f.s.Ellipse(x, y, 2, 3.4f, Ink.Hex("#2a1a1a"));
        f.s.Line(20, 41, 80, 41, 2, Ink.Alpha(Color32.white, 120));
    }
}
