using System.Buffers.Binary;
using K4os.Compression.LZ4;
using Raylib_cs;

// The yardstick for the game's start-up: a bare raylib window that says when its first frame is
// drawn and then keeps drawing, as the game does, until it is closed. With "--pictures LIST" (one
// picture file of the game's art cache a line) it first uploads those pictures and draws them all
// every frame into a canvas the size of the game's, so its memory is what the same pictures cost
// a bare program.
string? list = null;
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--pictures") list = args[i + 1];

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(405, 720, "Blank");
Raylib.SetTargetFPS(60);
var pictures = list == null ? new List<Texture2D>() : Upload(File.ReadAllLines(list));
var canvas = pictures.Count > 0 ? Raylib.LoadRenderTexture(720, 1280) : default;
bool reported = false;
while (!Raylib.WindowShouldClose())
{
    if (pictures.Count > 0)
    {
        Raylib.BeginTextureMode(canvas);
        Raylib.ClearBackground(Color.RayWhite);
        foreach (var p in pictures) Raylib.DrawTexture(p, 0, 0, Color.White);
        Raylib.EndTextureMode();
    }
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    if (pictures.Count > 0)
        Raylib.DrawTexturePro(canvas.Texture, new Rectangle(0, 0, 720, -1280), new Rectangle(0, 0, 405, 720), default, 0, Color.White);
    Raylib.EndDrawing();
    if (reported) continue;
    reported = true;
    Console.WriteLine("first-frame");
    Console.Out.Flush();
}
Raylib.CloseWindow();

// A picture file: "PHART004", width, height (little-endian ints), a checksum, the packed length,
// the name's length, the name, the header's checksum, then the pixels packed with LZ4 in blocks of
// 256 KiB, each behind its packed length.
static unsafe List<Texture2D> Upload(string[] files)
{
    var uploaded = new List<Texture2D>();
    byte[] packed = Array.Empty<byte>(), buffer = Array.Empty<byte>();
    foreach (var file in files)
    {
        if (file.Length == 0 || !File.Exists(file)) continue;
        using var stream = File.OpenRead(file);
        Span<byte> header = stackalloc byte[32];
        stream.ReadExactly(header);
        int w = BinaryPrimitives.ReadInt32LittleEndian(header[8..]), h = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        int length = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        // Past the name and the header's checksum, to the packed pixels.
        stream.Position = 32 + BinaryPrimitives.ReadInt32LittleEndian(header[28..]) + 8;
        // One buffer of each for every picture, as lean as a bare program gets.
        if (packed.Length < length) packed = new byte[length];
        if (buffer.Length < w * h * 4) buffer = new byte[w * h * 4];
        stream.ReadExactly(packed.AsSpan(0, length));
        for (int at = 0, to = 0; at < length; )
        {
            int block = BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(at));
            to += LZ4Codec.Decode(packed.AsSpan(at + 4, block), buffer.AsSpan(to, Math.Min(256 * 1024, w * h * 4 - to)));
            at += 4 + block;
        }
        uint id;
        fixed (byte* p = buffer) id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        uploaded.Add(new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
    return uploaded;
}
