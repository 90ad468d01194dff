namespace PetHouse.Art.MiniGames;

/// <summary>One cut piece: its picture and where its cell's centre lies in it (0..1 from the top left).</summary>
public sealed record PuzzlePieceArt(Texture picture, Vector2 pivot, int row, int column);

/// <summary>
/// The puzzle's pictures at full size and as thumbnails (in colour, and grey until solved), the
/// board a picture is laid on, and the picture cut into jigsaw pieces with round tabs.
/// </summary>
public static class PuzzleArt
{
    public const float Scale = 14f;
    public const float ThumbScale = 5f;
    public static readonly int PictureWidth = (int)(PuzzlePictures.Width * Scale);
    public static readonly int PictureHeight = (int)(PuzzlePictures.Height * Scale);
    private static readonly Color32 PaperColour = new(250, 244, 232, 255);

    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("puzzle/" + name, draw);

    public static Texture Full(int picture) => Get("full-" + picture, () => PuzzlePictures.Draw(picture, Scale));

    public static Texture Thumb(int picture) => Get("thumb-" + picture, () => PuzzlePictures.Draw(picture, ThumbScale));

    public static Texture ThumbGrey(int picture) => Get("thumb-grey-" + picture, () =>
    {
        var image = PuzzlePictures.Draw(picture, ThumbScale);
        for (int i = 0; i < image.pixels.Length; i++)
        {
            var c = image.pixels[i];
            int y = (c.r * 30 + c.g * 59 + c.b * 11) / 100;
            int soft = 90 + y * 150 / 255;
            image.pixels[i] = new Color32(soft, soft, soft, c.a);
        }
        return image;
    });

    /// <summary>The picture faded onto paper with its cut lines, to show where the pieces go.</summary>
    public static Texture Board(int picture, int rows, int columns) => Get($"board-{picture}", () =>
    {
        var image = PuzzlePictures.Draw(picture, Scale);
        for (int i = 0; i < image.pixels.Length; i++) image.pixels[i] = Color32.Lerp(image.pixels[i], PaperColour, 0.8f);
        var s = new Sketch(image, 1);
        float cw = image.width / (float)columns, ch = image.height / (float)rows;
        var line = Ink.Alpha(HudArt.BrownSoft, 110);
        for (int c = 1; c < columns; c++) s.Line(c * cw, 0, c * cw, image.height, 2, line);
        for (int r = 1; r < rows; r++) s.Line(0, r * ch, image.width, r * ch, 2, line);
        s.RoundRectLine(1, 1, image.width - 2, image.height - 2, 4, 3, Ink.Alpha(HudArt.Brown, 160));
        return image;
    });

    /// <summary>The blank paper under the board, the size of a picture.</summary>
    public static Texture Paper() => Get("paper", () => new ImageData(PictureWidth, PictureHeight, PaperColour));

    public static Texture Flash() => Get("flash", () => new ImageData(8, 8, Color32.white));

    /// <summary>A wooden table top for the puzzle to lie on.</summary>
    public static Texture Table() => Get("table", () =>
    {
        var s = new Sketch(180, 320, 1);
        for (int i = 0; i < 9; i++)
        {
            var plank = i % 2 == 0 ? Ink.Hex("#c98b52") : Ink.Hex("#bf7f48");
            s.Rect(i * 20, 0, 20, 320, plank);
            s.Line(i * 20, 0, i * 20, 320, 1, Ink.Hex("#9c6234"));
            for (int k = 0; k < 3; k++) s.Ellipse(i * 20 + 10, 40 + k * 110 + i * 7 % 50, 2, 9, Ink.Alpha(Ink.Hex("#9c6234"), 90));
        }
        return s.image;
    });

    /// <summary>The picture cut into <paramref name="rows"/> × <paramref name="columns"/> pieces, row by row from the top left.</summary>
    public static PuzzlePieceArt[] Pieces(int picture, int rows, int columns)
    {
        var full = Full(picture).image;
        float cw = full.width / (float)columns, ch = full.height / (float)rows;
        float tab = MathF.Min(cw, ch) * 0.2f;
        var tabs = new TabLayout(picture, rows, columns);
        var pieces = new PuzzlePieceArt[rows * columns];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int w = (int)MathF.Ceiling(cw + 2 * tab), h = (int)MathF.Ceiling(ch + 2 * tab);
                var texture = Get($"piece-{picture}-{r}-{c}", () => Cut(full, r, c, cw, ch, tab, w, h, tabs));
                pieces[r * columns + c] = new PuzzlePieceArt(texture, new Vector2((tab + cw / 2) / w, (tab + ch / 2) / h), r, c);
            }
        return pieces;
    }

    /// <summary>Which way each inner edge's tab points, the same every time for a picture.</summary>
    private sealed class TabLayout
    {
        private readonly int[,] down, right;
        public readonly int rows, columns;

        public TabLayout(int picture, int rows, int columns)
        {
            this.rows = rows;
            this.columns = columns;
            var rng = new Random(1000 + picture);
            down = new int[rows, columns];
            right = new int[rows, columns];
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    down[r, c] = rng.Next(2) == 0 ? 1 : -1;
                    right[r, c] = rng.Next(2) == 0 ? 1 : -1;
                }
        }

        /// <summary>+1 for a tab out of the piece, -1 for a hole, 0 for a straight outer edge; top, right, bottom, left.</summary>
        public (int top, int right, int bottom, int left) For(int r, int c) => (
            r == 0 ? 0 : -down[r - 1, c],
            c == columns - 1 ? 0 : right[r, c],
            r == rows - 1 ? 0 : down[r, c],
            c == 0 ? 0 : -right[r, c - 1]);
    }

    private static ImageData Cut(ImageData full, int r, int c, float cw, float ch, float tab, int w, int h, TabLayout tabs)
    {
        var mask = new ImageData(w, h);
        var painter = new Painter(mask);
        var path = new PathBuilder();
        var (top, right, bottom, left) = tabs.For(r, c);
        var a = new Vector2(tab, tab);
        var b = new Vector2(tab + cw, tab);
        var d = new Vector2(tab + cw, tab + ch);
        var e = new Vector2(tab, tab + ch);
        path.MoveTo(a);
        Side(path, a, b, top, tab);
        Side(path, b, d, right, tab);
        Side(path, d, e, bottom, tab);
        Side(path, e, a, left, tab);
        path.Close();
        painter.FillPath(path, Color32.white);

        var piece = new ImageData(w, h);
        float ox = c * cw - tab, oy = r * ch - tab;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                byte alpha = mask.GetPixel(x, y).a;
                if (alpha == 0) continue;
                int sx = (int)(ox + x), sy = (int)(oy + y);
                if (sx < 0 || sy < 0 || sx >= full.width || sy >= full.height) continue;
                var colour = full.GetPixel(sx, sy);
                piece.SetPixel(x, y, new Color32(colour.r, colour.g, colour.b, alpha * colour.a / 255));
            }
        new Painter(piece).Stroke(path, 2.2f, Ink.Alpha(HudArt.Brown, 150));
        return piece;
    }

    /// <summary>One side from <paramref name="from"/> to <paramref name="to"/>, with a round tab out (+1) or in (-1) in its middle.</summary>
    private static void Side(PathBuilder path, Vector2 from, Vector2 to, int tabOut, float tab)
    {
        if (tabOut == 0)
        {
            path.LineTo(to);
            return;
        }
        var along = to - from;
        var dir = Vector2.Normalize(along);
        // The path runs clockwise on screen, so the outside lies to the left of the direction of travel.
        var outside = new Vector2(dir.Y, -dir.X) * (tabOut * tab);
        Vector2 At(float t, float o) => from + along * t + outside * o;
        path.LineTo(At(0.38f, 0));
        path.CubicTo(At(0.30f, 1.3f), At(0.70f, 1.3f), At(0.62f, 0));
        path.LineTo(to);
    }
}
