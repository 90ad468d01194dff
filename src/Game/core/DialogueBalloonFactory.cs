namespace PetHouse;

/// <summary>
/// Builds the speech balloon: a drawn white bubble with its tail pointing down at the pet, the text
/// inside it, and a small state machine that pops it open and shrinks it closed.
/// </summary>
public static class DialogueBalloonFactory
{
    public const string ObjectName = "DialogueBalloon";
    /// <summary>Size of the balloon in design pixels.</summary>
    public static readonly Vector2 Size = new(380, 200);
    /// <summary>Where the tail's tip is, as a fraction of the balloon (top-left origin): the point it grows from.</summary>
    public static readonly Vector2 TailTip = new(0.3f, 1f);
    public static readonly Color32 TextColour = Color32.FromHex("#5a3420");

    private static AnimatorController? controller;

    /// <summary>
    /// A closed balloon whose tail tip sits at <paramref name="tailTip"/> (canvas pixels) under
    /// <paramref name="canvasParent"/>, or on a canvas of its own when that is null.
    /// </summary>
    public static DialogueBalloon Create(Transform? canvasParent, Vector2 tailTip, int sortingOrder = 20)
    {
        if (canvasParent == null)
        {
            var canvasObject = new GameObject("DialogueCanvas", null, ui: true);
            canvasObject.AddComponent<Canvas>().sortingOrder = sortingOrder;
            canvasParent = canvasObject.transform;
        }
        var go = new GameObject(ObjectName, canvasParent, ui: true);
        go.rectTransform.Place(Vector2.Zero, tailTip, Size, TailTip);
        go.transform.localScale = Vector3.Zero;

        var bubble = new GameObject("Bubble", go.transform, ui: true);
        bubble.rectTransform.Stretch();
        var image = bubble.AddComponent<Image>();
        image.sprite = Bubble();

        var textObject = new GameObject("Message", go.transform, ui: true);
        textObject.rectTransform.Stretch(34, 26, 34, 62);
        var text = textObject.AddComponent<Text>();
        text.fontSize = 34;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = TextColour;
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 20;
        text.resizeTextMaxSize = 34;

        var anim = go.AddComponent<Animator>();
        anim.controller = Controller();
        var balloon = go.AddComponent<DialogueBalloon>();
        balloon.messageText = text;
        balloon.anim = anim;
        return balloon;
    }

    /// <summary>Points the balloon's tail at the top of the pet's head.</summary>
    private static Texture Bubble() => TextureCache.Get("ui/speechBalloon", DrawBubble);

    /// <summary>Makes the balloon's picture ready ahead of the first room.</summary>
    public static void Warm() => Bubble();

    /// <summary>
    /// Over the pet's head, kept between the HUD's round side buttons, which are drawn over it: a
    /// balloon reaching under them would have its text cut off. The tail still points at the head.
    /// </summary>
    public static void PlaceAbove(DialogueBalloon balloon, GameObject pet, Camera camera, float gap = 12f)
    {
        var tip = camera.WorldToScreenPoint(PetFactory.HeadTop(pet));
        float side = HudBuilder.SideColumnWidth;
        float x = Math.Clamp(tip.X + 40f, side + Size.X * TailTip.X, CanvasSpace.Width - side - Size.X * (1f - TailTip.X));
        balloon.gameObject.rectTransform.anchoredPosition = new Vector2(x, tip.Y - gap);
    }

    private static AnimatorController Controller()
    {
        if (controller != null) return controller;
        var closed = new ClipBuilder("Closed", 0.1f).Scale("", (0, 0f)).Build();
        var open = new ClipBuilder("Open", 0.35f).Smooth().Scale("", (0, 0f), (0.2f, 1.08f), (0.35f, 1f)).Build();
        var close = new ClipBuilder("Close", 0.2f).Smooth().Scale("", (0, 1f), (0.2f, 0f)).Build();
        return controller = new AnimatorControllerBuilder("DialogueBalloon")
            .Trigger(DialogueBalloon.OpenTrigger).Trigger(DialogueBalloon.CloseTrigger)
            .State("Closed", closed).State("Opened", open).State("Closing", close)
            .AnyState("Opened").If(DialogueBalloon.OpenTrigger)
            .AnyState("Closing").If(DialogueBalloon.CloseTrigger)
            .Transition("Closing", "Closed").ExitTime(1f)
            .Build();
    }

    /// <summary>A soft white bubble with a warm outline, a faint drop shadow and a tail down to the left.</summary>
    private static ImageData DrawBubble()
    {
        // Drawn in balloon units of 100 design pixels, y up, the origin at the balloon's bottom-left.
        float w = Size.X / 100f, h = Size.Y / 100f;
        var c = new PartCanvas(0, 0, w, h);
        float bottom = 0.5f;
        PathBuilder Shape(PartCanvas k, float dx, float dy)
        {
            float x0 = 0.08f + dx, x1 = w - 0.08f + dx, y0 = bottom + dy, y1 = h - 0.08f + dy, r = 0.55f;
            float tx = w * TailTip.X + dx;
            return k.Path().M(x0 + r, y1).L(x1 - r, y1).Q(x1, y1, x1, y1 - r).L(x1, y0 + r).Q(x1, y0, x1 - r, y0)
                .L(tx + 0.45f, y0).Q(tx + 0.1f, y0 - 0.15f, tx, 0.04f + dy).Q(tx - 0.02f, y0 - 0.12f, tx - 0.3f, y0)
                .L(x0 + r, y0).Q(x0, y0, x0, y0 + r).L(x0, y1 - r).Q(x0, y1, x0 + r, y1).Close();
        }
        var shadow = c.Layer();
        shadow.Fill(Shape(shadow, 0.04f, -0.05f), PetPalette.WithAlpha(PetPalette.Outline, 0.25f));
        c.Blit(shadow);
        c.Body(c.Linear(0, h, 0, bottom, PetPalette.White, Color32.FromHex("#fff3e6")), PetPalette.Outline, 0.025f,
            Shading.Soft(Color32.FromHex("#f1d9c0"), PetPalette.White, 0.08f, 0.5f, 0f), null, Shape(c, 0, 0));
        c.Fill(c.Ellipse(0.62f, h - 0.32f, 0.22f, 0.08f, 8), PetPalette.WithAlpha(PetPalette.White, 0.9f));
        return c.image;
    }
}
