/*
 * Draws a canvas into a recording renderer and checks the quads, triangles and scissors it
 * received. A test builds a small tree with the UITest helpers, runs a frame, and then calls Draw,
 * which hands back the recorder. Coordinates are screen pixels with y growing downwards, and a
 * quad carries both its bounds on screen and the source rectangle cut from its texture. Draw
 * order, alpha, fills, slicing, scaling, masks and effects are checked this way.
 */
namespace PetHouse.Tests.UI;

public sealed class CanvasDrawTests : UITest
{
    /// <summary>
    /// Each call uses a new recorder, so the lists hold the output of one draw only.
    /// </summary>
    private static RecordingRenderer Draw(Canvas canvas)
    {
        var r = new RecordingRenderer();
        canvas.DrawOverlay(r);
        return r;
    }

    private static Texture Picture(int w, int h) => new("test", new ImageData(w, h, Color32.white));

    [Fact]
    public void SubtreeDrawsParentsBeforeChildrenAndSkipsInactive()
    {
        var canvas = MakeCanvas();
        // Every image here has its own width, so the list of widths tells which images were drawn
        // and in what order.
        var a = MakeImage("A", canvas, 0, 0, 10, 10);
        MakeImage("A1", a, 0, 0, 11, 11);
        var hidden = MakeImage("Hidden", a, 0, 0, 12, 12);
        MakeImage("UnderHidden", hidden, 0, 0, 13, 13);
        MakeImage("B", canvas, 0, 0, 14, 14);
        MakeImage("Off", canvas, 0, 0, 15, 15).enabled = false;
        // Switching this object off also drops its child: 12 and 13 must both be missing, as must
        // 15, whose component is disabled.
        hidden.gameObject.SetActive(false);
        runner.Frame();

        var widths = Draw(canvas).quads.Select(q => q.Bounds.width);

        Assert.Equal(new[] { 10f, 11f, 14f }, widths);
    }

    [Fact]
    public void DisabledCanvasAndNestedCanvasDoNotDrawOnTheirOwn()
    {
        var canvas = MakeCanvas();
        var nested = Ui("Nested", canvas, 0, 0, 100, 100).AddComponent<Canvas>();
        MakeImage("Inside", nested, 0, 0, 10, 10);
        runner.Frame();

        Assert.True(canvas.Visible);
        Assert.False(nested.Visible);
        // The nested canvas isn't visible as a root, but its content is still drawn once, through
        // the outer canvas.
        Assert.Single(Draw(canvas).quads);

        canvas.enabled = false;
        Assert.False(canvas.Visible);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTree()
    {
        var canvas = MakeCanvas();
        var panel = Ui("Panel", canvas, 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Ui("Inner", panel.transform, 0, 0, 100, 100);
        inner.AddComponent<CanvasGroup>().alpha = 0.5f;
        var img = MakeImage("Img", inner.transform, 0, 0, 10, 10);
        img.color = new Color32(255, 0, 0, 200);
        img.canvasRenderer.SetAlpha(0.5f);
        runner.Frame();

        var tint = Draw(canvas).quads.Single().tint;

        // The colour's own alpha is multiplied by both groups and the renderer: 200 * 0.5 * 0.5 *
        // 0.5 = 25. Red is left as it was.
        Assert.Equal(new Color32(255, 0, 0, 25), tint);
    }

    /// <summary>
    /// The filled part stays against its origin. From the right, 0.25 of 200 is 50 wide and starts
    /// at 100 + 200 - 50 = 250; from the bottom, half of 100 starts at y = 250.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.5f, 100f, 200f, 100f, 100f)]
    [InlineData(Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.25f, 250f, 200f, 50f, 100f)]
    [InlineData(Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0.5f, 100f, 250f, 200f, 50f)]
    [InlineData(Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.3f, 100f, 200f, 200f, 30f)]
    public void LinearFillCoversItsShareOfRectAndPicture(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Bar", canvas, 100, 200, 200, 100);
        img.sprite = Picture(40, 20);
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        runner.Frame();

        var q = Draw(canvas).quads.Single();

        Assert.Equal(new Rect(x, y, w, h), q.Bounds);
        // The picture is cut, not squeezed: same share of the source as of the rectangle.
        Assert.Equal(w / 200f * 40f, q.source.width, 3);
        Assert.Equal(h / 100f * 20f, q.source.height, 3);
        // The cut starts as far into the picture as the quad starts into the rectangle: x = 250 is
        // 150 / 200 of the way, so the source begins at 30 of 40 pixels.
        Assert.Equal((x - 100f) / 200f * 40f, q.source.x, 3);
        Assert.Equal((y - 200f) / 100f * 20f, q.source.y, 3);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void FillAtTheEndsDrawsNothingOrEverything(float amount, int quads)
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Timer", canvas, 0, 0, 100, 100);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillAmount = amount;
        runner.Frame();

        var r = Draw(canvas);

        Assert.Equal(quads, r.quads.Count);
        // A full radial fill is drawn as one plain quad, and an empty one as nothing, so no
        // triangles appear at either end.
        Assert.Empty(r.triangles);
    }

    [Theory]
    [InlineData(0.125f, Image.Origin360.Top, true)]
    [InlineData(0.25f, Image.Origin360.Bottom, false)]
    [InlineData(0.375f, Image.Origin360.Left, true)]
    [InlineData(0.5f, Image.Origin360.Right, true)]
    [InlineData(0.75f, Image.Origin360.Top, false)]
    public void RadialFillOfFlatColourCoversItsShareOfTheSquare(float amount, Image.Origin360 origin, bool clockwise)
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Timer", canvas, 100, 100, 200, 200);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        runner.Frame();

        // An image without a sprite is filled with triangles, while one with a sprite goes through
        // a masked texture instead.
        var tris = Draw(canvas).triangles;

        // Eighths of a turn from an edge's middle end on corners or edge middles, so the area is exact.
        float area = tris.Sum(t => MathF.Abs((t.b.X - t.a.X) * (t.c.Y - t.a.Y) - (t.b.Y - t.a.Y) * (t.c.X - t.a.X)) / 2f);
        // An amount of 0.125 of the 200 by 200 square must cover 5000 square pixels.
        Assert.Equal(amount * 200f * 200f, area, 1);
        // The sign of this cross product gives the winding; with y pointing down, negative is
        // counter-clockwise, and it must hold for both fill directions.
        Assert.All(tris, t => Assert.True((t.b.X - t.a.X) * (t.c.Y - t.a.Y) - (t.b.Y - t.a.Y) * (t.c.X - t.a.X) < 0, "wound counter-clockwise on screen"));
    }

    [Fact]
    public void RadialFillOfASpriteMasksThePicture()
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Timer", canvas, 0, 0, 100, 100);
        img.sprite = Picture(20, 20);
        img.type = Image.Type.Filled;
        img.fillMethod = Image.FillMethod.Radial360;
        img.fillOrigin = (int)Image.Origin360.Top;
        img.fillAmount = 0.25f;
        runner.Frame();

        // The quad keeps its full size; the fill is made by clearing alpha in the 20 by 20 texture
        // it is drawn with.
        var q = Draw(canvas).quads.Single();
        var mask = q.texture.image;

        Assert.Equal(new Rect(0, 0, 100, 100), q.Bounds);
        Assert.Equal(255, mask.GetPixel(15, 5).a);  // top-right quarter: filled clockwise from the top
        Assert.Equal(0, mask.GetPixel(5, 5).a);     // top-left
        Assert.Equal(0, mask.GetPixel(15, 15).a);   // bottom-right
    }

    [Fact]
    public void SlicedImageKeepsItsCornersUnstretched()
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Panel", canvas, 0, 0, 300, 100);
        img.sprite = Picture(40, 40);
        img.type = Image.Type.Sliced;
        img.border = RectOffset.All(10);
        runner.Frame();

        var quads = Draw(canvas).quads;

        // Nine pieces, row by row from the top left, so index 4 is the centre and 8 the
        // bottom-right corner.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Rect(0, 0, 10, 10), quads[0].Bounds);
        Assert.Equal(new Rect(0, 0, 10, 10), quads[0].source);
        // With a border of 10 on each side, the centre stretches from 20 by 20 source pixels to
        // 300 - 20 by 100 - 20 on screen.
        Assert.Equal(new Rect(10, 10, 280, 80), quads[4].Bounds);
        Assert.Equal(new Rect(10, 10, 20, 20), quads[4].source);
        Assert.Equal(new Rect(290, 90, 10, 10), quads[8].Bounds);
    }

    [Fact]
    public void PreserveAspectCentresThePicture()
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Icon", canvas, 0, 0, 200, 100);
        img.sprite = Picture(50, 50);
        img.preserveAspect = true;
        runner.Frame();

        // A square picture in a 200 by 100 box is limited by the height, so it becomes 100 by 100
        // with (200 - 100) / 2 = 50 left free on each side.
        Assert.Equal(new Rect(50, 0, 100, 100), Draw(canvas).quads.Single().Bounds);
    }

    [Fact]
    public void DrawingFollowsAncestorScaleAboutThePivot()
    {
        var canvas = MakeCanvas();
        var holder = Ui("Holder", canvas, 100, 100, 200, 200);
        holder.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        holder.rectTransform.anchoredPosition = new Vector2(200, 200); // centre at (200, 200)
        holder.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        MakeImage("Img", holder.transform, 0, 0, 200, 200);
        runner.Frame();

        // Half size about the centre (200, 200) spans 150 to 250; scaling about the top-left
        // corner would give 100 to 200.
        Assert.Equal(new Rect(150, 150, 100, 100), Draw(canvas).quads.Single().Bounds);
    }

    [Fact]
    public void MasksNestAsIntersectedScissors()
    {
        var canvas = MakeCanvas();
        var outer = Ui("Outer", canvas, 0, 0, 200, 200);
        outer.AddComponent<RectMask2D>();
        var inner = Ui("Inner", outer.transform, 100, 100, 300, 300);
        inner.AddComponent<Mask>().showMaskGraphic = false;
        inner.AddComponent<Image>();
        MakeImage("Content", inner.transform, 0, 0, 50, 50);
        runner.Frame();

        var r = Draw(canvas);

        Assert.Single(r.quads); // the mask's own graphic is hidden
        // The inner mask reaches from 100 to 400 but is cut to the outer 200, leaving 100 by 100.
        // The outer scissor is cleared before the inner one is set, and set again once the inner
        // one ends.
        Assert.Equal(new Rect?[] { new Rect(0, 0, 200, 200), null, new Rect(100, 100, 100, 100), null, new Rect(0, 0, 200, 200), null },
            r.scissors);
    }

    [Fact]
    public void ShadowAndOutlineDrawBehindInTheirColour()
    {
        var canvas = MakeCanvas();
        var img = MakeImage("Badge", canvas, 0, 0, 10, 10);
        img.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(3, 4);
        img.gameObject.AddComponent<Outline>().effectColor = Color32.red;
        runner.Frame();

        var quads = Draw(canvas).quads;

        // One shadow copy, four outline copies and the image itself; the image must come last so
        // that it covers the others.
        Assert.Equal(6, quads.Count);
        Assert.Equal(new Vector2(3, 4), quads[0].Bounds.position);
        Assert.All(quads.Skip(1).Take(4), q => Assert.Equal(Color32.red, q.tint));
        Assert.Equal(Vector2.Zero, quads[5].Bounds.position);
        Assert.Equal(Color32.white, quads[5].tint);
    }

    [Fact]
    public void RawImageShowsItsUvRectangle()
    {
        var canvas = MakeCanvas();
        var raw = Ui("Painting", canvas, 10, 20, 300, 200).AddComponent<RawImage>();
        raw.texture = Picture(720, 1200);
        raw.uvRect = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        runner.Frame();

        var q = Draw(canvas).quads.Single();

        Assert.Same(raw.texture, q.texture);
        // The uv rectangle is in fractions of the texture: 0.5 * 720 = 360 and 0.25 * 1200 = 300
        // for the corner, 360 by 600 for the size.
        Assert.Equal(new Rect(360, 300, 360, 600), q.source);
        Assert.Equal(new Rect(10, 20, 300, 200), q.Bounds);
    }
}

