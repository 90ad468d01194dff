using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The painting engine of the painting screen. The picture is a 720 x 1200 image shown on the
/// canvas quad. A brush stroke touches no pixels while the finger moves: it shows pooled stamp
/// sprites just in front of the canvas, and when the stroke ends (or the pool runs dry) the stamps
/// are baked into the picture at once, one undo step per bake. The bucket fills inside the
/// template's outlines; the eyedropper picks a colour off the picture.
/// </summary>
public partial class Painter : Behaviour
{
    public const string Tag = "Painter";
    public const int PictureWidth = PictureTemplates.Width, PictureHeight = PictureTemplates.Height;
    /// <summary>What black turns into as a paint colour: the bucket refuses exact black, the outlines' colour.</summary>
    public static readonly Color32 NearBlack = new(3, 3, 3, 255);

    // Settings of the scene.
    public float startBrushSize = 0.4f;
    public float brushOffset = 1f;
    public float smoothDist = 1f;
    public float smoothScale = 10f;
    public float minDrawDist = 10f;
    public int maxUndoSteps = 10;
    public Color32 startColor = Color32.FromHex("#e53935");
    /// <summary>A stamp's diameter in picture pixels at brush size 1.</summary>
    public float stampDiameter = 100f;

    public Color32 selectedColor;
    public Texture? startTexture;
    public Camera? mainCamera;
    public SpriteRenderer? canvasRenderer;
    public Image? eyeDropperImage;
    public GameObject? undoText;
    public bool isEraser;
    public int texWidth, texHeight;
    public float brushSize;
    public Vector3 mousePos;
    public WorldHit hit;
    public ObjectPool? brushPool;
    public GameObject? brushInstance;
    public Vector3 prevBrushPos;
    /// <summary>The picture on the canvas; its pixels are what the brush and the bucket change.</summary>
    public Texture? tex;
    /// <summary>Earlier pictures, oldest first.</summary>
    public readonly List<ImageData> undoList = new();
    public int selectedImage;
    public Color32 tempColor = Color32.white;
    /// <summary>The colour the eyedropper read last, as read.</summary>
    public Color32 eyedropperColor = Color32.white;

    private readonly TextureExtension.FillWork fillWork = new();
    // A picture-sized buffer let go by an undo, reused by the next undo copy.
    private ImageData? spare;

    public ImageData Picture => tex!.image;
    public ImageData Template => startTexture!.image;

    protected override void OnEnable()
    {
        ColoringBookInputManager.OnClickedFill += RunFloodFill;
        ColoringBookInputManager.OnPressedBrush += RunBrushPressed;
        ColoringBookInputManager.OnClickUpBrush += RunMergeAndCleanBrushes;
        ColoringBookInputManager.OnEyedropper += Eyedropper;
        ColoringBookGameController.BrushEnter += HandleBrushEnter;
        ColoringBookGameController.BrushExit += RunMergeAndCleanBrushes;
        ColoringBookGameController.FillEnter += HandleFillEnter;
    }

    protected override void OnDisable()
    {
        ColoringBookInputManager.OnClickedFill -= RunFloodFill;
        ColoringBookInputManager.OnPressedBrush -= RunBrushPressed;
        ColoringBookInputManager.OnClickUpBrush -= RunMergeAndCleanBrushes;
        ColoringBookInputManager.OnEyedropper -= Eyedropper;
        ColoringBookGameController.BrushEnter -= HandleBrushEnter;
        ColoringBookGameController.BrushExit -= RunMergeAndCleanBrushes;
        ColoringBookGameController.FillEnter -= HandleFillEnter;
    }

    protected override void OnDestroy() => PaintingCanvas.Release();

    protected override void Start()
    {
        var persistent = Persistent.Find();
        selectedImage = persistent ? persistent!.selectedImage : 0;
        if (!PictureTemplates.Exists(selectedImage)) selectedImage = 0;
        startTexture = PictureTemplates.Page(selectedImage);
        startTexture.keepPixels = true;
        texWidth = startTexture.width;
        texHeight = startTexture.height;
        tex = PaintingCanvas.ShowPage(selectedImage, Template, ColoringBookGameController.SavedPictureToOpen(persistent));
        if (canvasRenderer) canvasRenderer!.sprite = tex;
        brushSize = startBrushSize;
        brushPool ??= GetComponent<ObjectPool>();
        ChangeBrushSize(startBrushSize);
        selectedColor = startColor;
        ColourStamps(startColor);
        MergeTexture(false);
    }

    /// <summary>Puts a picture on the canvas as it is (a saved picture loaded for painting); the undo list is not touched.</summary>
    public void ShowPicture(ImageData picture)
    {
        if (picture.width != texWidth || picture.height != texHeight)
            throw new ArgumentException($"a {picture.width}x{picture.height} picture does not fit the {texWidth}x{texHeight} canvas");
        tex!.Replace(picture);
    }

    /// <summary>The template again, without an undo step (the screen opening on a chosen picture).</summary>
    public void ShowTemplate() => tex = PaintingCanvas.ShowPage(selectedImage, Template);

    // ---- merge ----

    /// <summary>Bakes the stamps on show into the picture, after keeping the picture as it was when asked to.</summary>
    public void MergeTexture(bool addUndoStep)
    {
        if (addUndoStep) AddUndoStep();
        int baked = brushPool != null ? StampBaker.Bake(Picture, brushPool.pooledObjects, stampDiameter) : 0;
        // Nothing baked, nothing changed: the picture need not go to the GPU again.
        if (baked > 0) tex!.Apply();
    }

    // ---- brush ----

    public void RunBrushPressed() => PaintWithBrush();

    public bool PaintWithBrush()
    {
        mousePos = new Vector3(Input.mousePosition, 0);
        hit = MyUtils.MouseToWorldHit();
        if (hit.collider is not BoxCollider2D) return false;
        var sounds = ColoringBookAudioManager.instance;
        if (sounds)
        {
            var source = isEraser ? sounds!.eraser : sounds!.pencil;
            if (source && !source!.isPlaying) sounds.PlaySound(source);
        }
        var at = new Vector3(MathF.Truncate(hit.point.X), MathF.Truncate(hit.point.Y), hit.point.Z - brushOffset);
        brushInstance = brushPool?.GetPooledObject();
        if (brushInstance != null)
        {
            float d = Vector3.Distance(prevBrushPos, at);
            if (d > minDrawDist * brushSize)
            {
                Show(brushInstance, at);
                int between = (int)((float)(int)(d / smoothDist) / (brushSize * smoothScale));
                for (int i = 1; i <= between; i++)
                {
                    brushInstance = brushPool!.GetPooledObject();
                    if (prevBrushPos == Vector3.Zero || brushInstance == null) continue;
                    Show(brushInstance, Vector3.Lerp(prevBrushPos, at, 1f / (between + 1) * i));
                }
                prevBrushPos = at;
                return true;
            }
        }
        if (brushInstance == null)
        {
            MergeTexture(true);
            brushPool?.DeactivateAll();
        }
        return true;
    }

    private static void Show(GameObject stamp, Vector3 at)
    {
        stamp.transform.position = at;
        stamp.SetActive(true);
    }

    /// <summary>The end of a stroke: its stamps become one undo step and leave the pool free.</summary>
    public void RunMergeAndCleanBrushes()
    {
        var sounds = ColoringBookAudioManager.instance;
        if (sounds)
        {
            sounds!.StopSound(sounds.pencil);
            sounds.StopSound(sounds.eraser);
        }
        prevBrushPos = Vector3.Zero;
        if (brushPool != null && brushPool.pooledObjects.Count > 0 && brushPool.pooledObjects[0] && brushPool.pooledObjects[0].activeSelf)
        {
            MergeTexture(true);
            brushPool.DeactivateAll();
        }
    }

    // ---- colour and size ----

    public void ChangeColor(Color32 color)
    {
        ColoringBookAudioManager.Click();
        if (color == Color32.clear) return;
        if (color == Color32.black) color = NearBlack;
        isEraser = color == Color32.white;
        selectedColor = color;
        ColourStamps(color);
    }

    /// <summary>The eraser: white paint, remembering the colour to come back to at the next Brush or Fill mode.</summary>
    public void ChangeColorToWhite()
    {
        tempColor = selectedColor;
        isEraser = true;
        selectedColor = Color32.white;
        ColourStamps(Color32.white);
    }

    public void HandleBrushEnter() => RestoreColourBeforeEraser();

    public void HandleFillEnter() => RestoreColourBeforeEraser();

    private void RestoreColourBeforeEraser()
    {
        if (tempColor != Color32.white) ChangeColor(tempColor);
        tempColor = Color32.white;
    }

    public void ChangeBrushSize(float size)
    {
        brushSize = size;
        if (brushPool == null) return;
        foreach (var stamp in brushPool.pooledObjects)
            if (stamp) stamp.transform.localScale = new Vector3(size, size, size);
    }

    private void ColourStamps(Color32 color)
    {
        if (brushPool == null) return;
        foreach (var stamp in brushPool.pooledObjects)
            if (stamp && stamp.GetComponent<SpriteRenderer>() is { } sprite) sprite.color = color;
    }

    // ---- eyedropper ----

    public void Eyedropper()
    {
        hit = MyUtils.MouseToWorldHit();
        var (x, y) = PixelAt(hit);
        var color = Picture.GetPixel(x, y);
        eyedropperColor = color;
        ChangeColor(color);
        if (eyeDropperImage) eyeDropperImage!.color = color;
    }

    /// <summary>
    /// The picture's pixel under a hit, row 0 at the top. A coordinate of exactly 1 (the last
    /// column or row's far edge) is kept on the last pixel rather than read outside the picture.
    /// </summary>
    public (int x, int row) PixelAt(WorldHit at)
    {
        int x = Math.Clamp((int)(at.textureCoord.X * PictureWidth), 0, PictureWidth - 1);
        int up = Math.Clamp((int)(at.textureCoord.Y * PictureHeight), 0, PictureHeight - 1);
        return (x, PictureHeight - 1 - up);
    }
}
