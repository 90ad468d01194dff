namespace PetHouse.Art.MiniGames;

/// <summary>The falling-blocks game's pictures: glossy cells in six colours, the well, the seven preview pieces and the backdrop.</summary>
public static class BlocksArt
{
    /// <summary>Cell pictures are 40 pixels a side, a cell 0.4 world units.</summary>
    public const float PixelsPerUnit = 100f;
    public const int CellPixels = 40;

    public static readonly Color32[] CellColours =
    {
        Ink.Hex("#ff5d5d"), Ink.Hex("#ffa53d"), Ink.Hex("#ffd84a"), Ink.Hex("#5cc45a"), Ink.Hex("#4fa6ec"), Ink.Hex("#a979e6"),
    };

    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("blocks/" + name, draw);

    /// <summary>A rounded, lit cell with a darker rim.</summary>
    public static Texture Cell(int colour) => Get("cell-" + colour, () =>
    {
        var k = CellColours[colour];
        var s = new Sketch(CellPixels, CellPixels, 1);
        DrawCell(s, 0, 0, CellPixels, k);
        return s.image;
    });

    private static void DrawCell(Sketch s, float x, float y, float size, Color32 k)
    {
        float r = size * 0.18f, rim = size * 0.08f;
        s.RoundRect(x + 1, y + 1, size - 2, size - 2, r, Ink.Darker(k, 0.35f));
        s.RoundRect(x + 1 + rim, y + 1 + rim, size - 2 - 2 * rim, size - 2 - 2 * rim, r * 0.7f, s.VGrad(y, y + size, Ink.Lighter(k, 0.25f), k));
        s.RoundRect(x + size * 0.22f, y + size * 0.16f, size * 0.45f, size * 0.14f, size * 0.07f, Ink.Alpha(Color32.white, 150));
    }

    /// <summary>The well: a dark pane with faint lines between the columns and rows.</summary>
    public static Texture Well(int columns, int rows) => Get("well", () =>
    {
        int w = columns * CellPixels, h = rows * CellPixels;
        var s = new Sketch(w, h, 1);
        s.Rect(0, 0, w, h, s.VGrad(0, h, Ink.Hex("#1d2347"), Ink.Hex("#2b1f4a")));
        var line = Ink.Alpha(Color32.white, 22);
        for (int c = 1; c < columns; c++) s.Rect(c * CellPixels - 1, 0, 2, h, line);
        for (int r = 1; r < rows; r++) s.Rect(0, r * CellPixels - 1, w, 2, line);
        return s.image;
    });

    /// <summary>The well's rim: a plain cream sheet drawn behind it a little larger, so it stays square at any stretch.</summary>
    public static Texture Frame() => Get("frame", () => new ImageData(4, 4, Ink.Hex("#f6e2c4")));

    public static Texture Backdrop() => Get("backdrop", () =>
    {
        var s = new Sketch(90, 160, 1);
        s.Rect(0, 0, 90, 160, s.VGrad(0, 160, Ink.Hex("#7c6cf0"), Ink.Hex("#f08ac0")));
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Next(0, 90), y = rng.Next(0, 160), size = rng.Next(6, 14);
            s.RoundRect(x, y, size, size, 2, Ink.Alpha(Color32.white, 36));
        }
        return s.image;
    });

    /// <summary>The preview of a piece kind (1 to 7), centred in a square picture. It shows the shape only: the piece's colour is drawn when it enters.</summary>
    public static Texture Piece(int kind) => Get("piece-" + kind, () =>
    {
        const int size = 160, cell = 34;
        var s = new Sketch(size, size, 1);
        var offsets = MiniGame3Shape.Offsets[kind - 1];
        float minX = offsets.Min(o => o.X), maxX = offsets.Max(o => o.X), minY = offsets.Min(o => o.Y), maxY = offsets.Max(o => o.Y);
        float ox = (size - (maxX - minX + 1) * cell) / 2, oy = (size - (maxY - minY + 1) * cell) / 2;
        var k = Ink.Hex("#e8e6ff");
        foreach (var o in offsets) DrawCell(s, ox + (o.X - minX) * cell, oy + (maxY - o.Y) * cell, cell, k);
        return s.image;
    });
}

/// <summary>The falling-blocks game's own round buttons.</summary>
public static class BlocksIcons
{
    /// <summary>A clockwise arrow bent round, for turning a piece.</summary>
    public static Texture Rotate() => HudIcons.Round("mg-rotate", HudArt.Teal, (s, p) =>
    {
        s.Stroke(s.Path().Arc(s.P(66, 62), 24, 180, 250), 10, p);
        s.Poly(p, 74, 72, 74, 102, 52, 87);
    });

    /// <summary>A double arrow down, for the faster fall.</summary>
    public static Texture Drop() => HudIcons.Round("mg-drop", HudArt.Orange, (s, p) =>
    {
        s.Poly(p, 40, 32, 88, 32, 64, 58);
        s.Poly(p, 40, 62, 88, 62, 64, 88);
    });
}
