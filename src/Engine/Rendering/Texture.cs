namespace PetHouse.Engine;

/// <summary>
/// A picture the renderer can draw. Its pixels live on the CPU side as an <see cref="ImageData"/>;
/// a backend uploads them when first drawn and again after <see cref="Apply"/>. A picture that can
/// be made again (a cached drawing) lets go of its CPU copy once it is on the GPU, unless
/// <see cref="keepPixels"/> is set; reading <see cref="image"/> later brings the pixels back.
/// </summary>
public sealed class Texture
{
    private ImageData? pixels;
    private Func<ImageData>? remake;
    // Made without its pixels: the first read of them is a load, not a return after upload.
    private bool notLoadedYet;
    // Reads the stored pixels straight into a backend's upload buffer.
    private PixelReader? readInto;
    // Loaded ahead from disk, before anyone said how to draw it should the file turn out bad.
    private volatile bool waitsForDrawing;
    // Someone was given the pixels (to read them, change them or upload them): from then on they are
    // never let go of because they were stored, or a change made through them would be lost.
    private volatile bool handedOut;
    private static readonly Lock handOver = new();

    public string name { get; }
    public int width { get; private set; }
    public int height { get; private set; }
    /// <summary>Keep the CPU copy after upload (pictures that are read or painted on).</summary>
    public bool keepPixels { get; set; }
    /// <summary>Bumped by Apply so a backend knows to upload again.</summary>
    public int version { get; private set; }
    /// <summary>Backend-owned GPU resource.</summary>
    internal object? gpuHandle;
    internal int gpuVersion = -1;

    public Texture(string name, ImageData image) : this(name, image, null) { }

    public Texture(string name, int width, int height) : this(name, new ImageData(width, height)) { }

    /// <param name="remake">how to get the pixels again once let go; null keeps them always.</param>
    internal Texture(string name, ImageData image, Func<ImageData>? remake)
    {
        this.name = name;
        pixels = image;
        width = image.width;
        height = image.height;
        this.remake = remake;
    }

    /// <summary>Reads a stored picture's pixels into a buffer of the backend's; false when they cannot be had so.</summary>
    internal delegate bool PixelReader(Span<Color32> into);

    /// <summary>
    /// A picture whose pixels are read only when first asked for, and let go after upload like any
    /// other. With <paramref name="readInto"/> a backend reads them straight into a buffer of its own
    /// for the upload, so they never become an array of their own.
    /// </summary>
    internal static Texture NotLoadedYet(string name, int width, int height, Func<ImageData> load, PixelReader readInto) =>
        new(name, width, height, load) { readInto = readInto };

    private Texture(string name, int width, int height, Func<ImageData> load)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        remake = load;
        notLoadedYet = true;
    }

    /// <summary>Marks a picture loaded ahead: the first to ask for it with a drawing supplies the way back.</summary>
    internal Texture WaitingForDrawing()
    {
        waitsForDrawing = true;
        return this;
    }

    internal bool IsWaitingForDrawing => waitsForDrawing;

    /// <summary>Takes <paramref name="makeAgain"/> as the way back for a picture that was waiting for one.</summary>
    internal void TakeDrawing(Func<ImageData> makeAgain)
    {
        remake = makeAgain;
        waitsForDrawing = false;
    }

    /// <summary>
    /// For an upload: fills <paramref name="into"/> with the stored pixels when they are not in memory
    /// and can be read straight from their store; false otherwise (then use <see cref="image"/>).
    /// </summary>
    internal bool TryReadStoredPixels(Span<Color32> into) =>
        pixels == null && readInto != null && !keepPixels && into.Length >= width * height && readInto(into[..(width * height)]);

    /// <summary>The pixels; brought back (and then kept) when they were let go after upload.</summary>
    public ImageData image
    {
        get
        {
            var held = pixels;
            if (held != null && handedOut) return held;
            // The first hand-out and the letting go once stored exclude each other.
            lock (handOver)
            {
                handedOut = true;
                if (pixels != null) return pixels;
            }
            var again = remake!();
            if (again.width != width || again.height != height)
            {
                // A stored copy gave one size and the drawing gives another: the drawing is the picture,
                // and a GPU copy of the old size is made again.
                Log.Warn($"picture \"{name}\" came back at {again.width}x{again.height}, not the {width}x{height} it was kept at; it is shown as drawn");
                width = again.width;
                height = again.height;
                version++;
            }
            // A first read is not a return: only pixels let go after upload and asked for again are kept from then on.
            if (notLoadedYet) notLoadedYet = false;
            else keepPixels = true;
            return pixels = again;
        }
    }

    /// <summary>Whether the pixels can be made again (a cached drawing nobody changed).</summary>
    public bool CanComeBack => remake != null && !keepPixels;

    /// <summary>Whether the CPU copy is held right now.</summary>
    public bool HasPixelsInMemory => pixels != null;

    public Color32 GetPixel(int x, int y) => image.GetPixel(x, y);
    public void SetPixel(int x, int y, Color32 c) => image.SetPixel(x, y, c);

    public void Apply()
    {
        // Whoever changes the pixels keeps them: a remade copy would lose the change.
        keepPixels = true;
        version++;
    }

    public void Replace(ImageData newImage)
    {
        lock (handOver)
        {
            handedOut = true;
            pixels = newImage;
        }
        width = newImage.width;
        height = newImage.height;
        keepPixels = true;
        version++;
    }

    /// <summary>
    /// Called once a drawn picture's pixels are safely stored: until it is uploaded, or something reads
    /// its pixels, it holds none, and its upload reads the store straight into the backend's buffer.
    /// A picture whose pixels someone was given already (to read, change or upload them), or that is
    /// kept on purpose, is left as it is; one read again later is kept from then on, as after an upload.
    /// </summary>
    internal void PixelsStored(PixelReader reader)
    {
        lock (handOver)
        {
            if (handedOut || keepPixels || version != 0 || remake == null || gpuHandle != null) return;
            readInto = reader;
            pixels = null;
        }
    }

    /// <summary>Called by a backend once the pixels are on the GPU.</summary>
    internal void Uploaded()
    {
        if (!keepPixels && remake != null) pixels = null;
    }
}
