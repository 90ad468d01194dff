namespace PetHouse;

/// <summary>One drawn picture of the pet: the area it covers in model units and the point it turns around.</summary>
public sealed record PetSpriteDef(string name, float xMin, float yMin, float xMax, float yMax, Vector2 pivot, Action<PartCanvas> draw);

/// <summary>A drawn picture ready for a sprite renderer; <see cref="pivot"/> is 0..1 of the picture, top-left origin.</summary>
public readonly record struct PetSprite(Texture texture, Vector2 pivot);

/// <summary>
/// Every picture of the pet, its props and its instruments, drawn on first use and then kept in
/// the texture cache under "pet/" + its name.
/// </summary>
public static class PetArt
{
    public const float PixelsPerUnit = 150f;
    /// <summary>Outline width in model units.</summary>
    public const float Outline = 0.028f;
    public const string CachePrefix = "pet/";

    // Built once, from whichever thread asks first (pictures are warmed on worker threads).
    private static readonly Lazy<Dictionary<string, PetSpriteDef>> defs = new(() =>
    {
        var d = new Dictionary<string, PetSpriteDef>();
        foreach (var def in PetBodyArt.All()) d.Add(def.name, def);
        foreach (var def in PetFaceArt.All()) d.Add(def.name, def);
        foreach (var def in InstrumentArt.All()) d.Add(def.name, def);
        foreach (var def in PropArt.All()) d.Add(def.name, def);
        foreach (var def in SceneryPropArt.All()) d.Add(def.name, def);
        return d;
    });

    private static Dictionary<string, PetSpriteDef> Defs => defs.Value;

    public static IEnumerable<string> Names => Defs.Keys;

    public static PetSpriteDef Def(string name) =>
        Defs.TryGetValue(name, out var d) ? d : throw new KeyNotFoundException($"No pet picture named \"{name}\".");

    public static PetSprite Get(string name)
    {
        var def = Def(name);
        var tex = TextureCache.Get(CachePrefix + name, () => Draw(def));
        float w = def.xMax - def.xMin, h = def.yMax - def.yMin;
        return new PetSprite(tex, new Vector2((def.pivot.X - def.xMin) / w, (def.yMax - def.pivot.Y) / h));
    }

    /// <summary>Puts a picture on a renderer with the pet's scale and the picture's pivot.</summary>
    public static void Apply(SpriteRenderer renderer, string name)
    {
        var s = Get(name);
        renderer.sprite = s.texture;
        renderer.pivot = s.pivot;
        renderer.pixelsPerUnit = PixelsPerUnit;
    }

    /// <summary>Makes every picture ready now, side by side, so the first frames do not stall.</summary>
    public static void Warm() => Parallel.ForEach(Defs.Values, def => Get(def.name));

    /// <summary>A fresh drawing of a picture, for pictures made from it (the pet in another skin).</summary>
    public static ImageData DrawFresh(string name) => Draw(Def(name));

    private static ImageData Draw(PetSpriteDef def)
    {
        var canvas = new PartCanvas(def.xMin, def.yMin, def.xMax, def.yMax);
        def.draw(canvas);
        return canvas.image;
    }
}
