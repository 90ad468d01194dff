using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>A look for some of the pet's pictures: which drawn picture takes the place of each plain one.</summary>
public sealed class PetTexture
{
    public readonly string name;
    public readonly Dictionary<Texture, Texture> map;

    public PetTexture(string name, Dictionary<Texture, Texture> map)
    {
        this.name = name;
        this.map = map;
    }
}

/// <summary>
/// The pet's skins, outfits and eye colours. A skin recolours the fur of every part (cream patches,
/// nose, pads and collar keep theirs); an outfit is drawn over the body in that skin; "Naked" is the
/// skin alone, worn under a costume and in the bath; the gym, bedroom and playground have outfits of
/// their own. Eye colours recolour the irises of every eye picture.
/// </summary>
public static class PetLookArt
{
    public const string Naked = "Naked";

    /// <summary>Fur pictures a body look replaces, eyelids included so a closed lid matches the face.</summary>
    public static readonly string[] FurParts =
        { "head", "body", "arm_left", "arm_right", "leg_left", "leg_right", "ear_left", "ear_right", "tail", "eyelid_left", "eyelid_right" };

    // The fur's hues run from the outline's deep brown to the light caramel.
    private const float FurHueFrom = 12, FurHueTo = 42, FurMinValue = 0.3f;

    private static readonly Dictionary<string, (float hue, float saturation, float value)?> skins = new()
    {
        ["Caramel"] = null,
        ["Snow"] = (30, 0.12f, 1.12f),
        ["Chocolate"] = (22, 1.05f, 0.62f),
        ["Bluebell"] = (212, 0.75f, 1.0f),
        ["Mint"] = (150, 0.6f, 1.0f),
        ["Bubblegum"] = (328, 0.7f, 1.05f),
    };

    private static readonly Dictionary<string, (float hue, float saturation, float value)?> eyes = new()
    {
        ["Brown"] = null,
        ["Blue"] = (210, 1.1f, 1.7f),
        ["Green"] = (120, 1.0f, 1.5f),
        ["Violet"] = (275, 1.0f, 1.7f),
        ["Golden"] = (45, 1.2f, 1.9f),
    };

    private static readonly Dictionary<string, Action<PartCanvas>> outfits = new()
    {
        ["Basic Outfit"] = _ => { },
        [Naked] = _ => { },
        ["Striped Tee"] = c => Shirt(c, Color32.FromHex("#4fa6ec"), m =>
        {
            for (int i = 0; i < 7; i++) m.Fill(Box(m, -0.8f, 0.45f + i * 0.17f, 0.8f, 0.52f + i * 0.17f), Color32.white);
        }),
        ["Blue Overalls"] = Overalls,
        ["Polka Dress"] = c => Shirt(c, Color32.FromHex("#ff7fae"), m =>
        {
            for (int i = 0; i < 18; i++) m.Fill(m.Circle(-0.6f + i % 5 * 0.3f + (i / 5 % 2) * 0.15f, 0.4f + i / 5 * 0.3f, 0.06f), Color32.white);
        }, 0.2f),
        ["Sailor Top"] = SailorTop,
        ["Evening Outfit"] = EveningOutfit,
        [Constants.GYMROOM] = c => Shirt(c, Color32.FromHex("#e2464f"), m =>
        {
            m.Fill(Box(m, -0.8f, 0.9f, 0.8f, 1.0f), Color32.white);
            m.Fill(m.Circle(0, 0.65f, 0.14f), Color32.white);
            m.Fill(m.Circle(0, 0.65f, 0.08f), Color32.FromHex("#e2464f"));
        }, 0.45f, tank: true),
        [Constants.BEDROOM] = c => Shirt(c, Color32.FromHex("#8fb8ff"), m =>
        {
            for (int i = 0; i < 8; i++) m.Fill(m.Circle(-0.5f + i % 3 * 0.5f, 0.45f + i / 3 * 0.38f, 0.07f), Color32.FromHex("#fff2a0"));
            m.Fill(m.Circle(0.22f, 1.0f, 0.12f), Color32.FromHex("#fff2a0"));
            m.Fill(m.Circle(0.27f, 1.04f, 0.1f), Color32.FromHex("#8fb8ff"));
        }, 0.2f),
        [Constants.PLAYGROUNDROOM] = c => Shirt(c, Color32.FromHex("#5cc45a"), m =>
        {
            m.Fill(m.Circle(0, 0.95f, 0.16f), Color32.FromHex("#ffd34d"));
            for (int i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 4);
                m.Line(cos * 0.22f, 0.95f + sin * 0.22f, cos * 0.3f, 0.95f + sin * 0.3f, 0.04f, Color32.FromHex("#ffd34d"));
            }
            m.Fill(Box(m, -0.8f, 0.2f, 0.8f, 0.55f), Color32.FromHex("#3a6ab8"));
        }, 0.2f),
        [Constants.BATHROOM] = _ => { },
    };

    public static IEnumerable<string> Skins => skins.Keys;
    public static IEnumerable<string> Looks => outfits.Keys;
    public static IEnumerable<string> EyeColours => eyes.Keys;

    /// <summary>The body look "Clothes/Skins/" + skin + "/" + look; null for a skin or look that is not drawn.</summary>
    public static PetTexture? Body(string skin, string look)
    {
        if (!skins.TryGetValue(skin, out var tone) || !outfits.TryGetValue(look, out var outfit)) return null;
        // The other rooms dress the pet in this skin too; their looks are made ready meanwhile.
        PrepareLooksInBackground(skin);
        var name = "Clothes/Skins/" + skin + "/" + look;
        lock (cache)
        {
            if (cache.TryGetValue(name, out var done)) return done;
        }
        var map = new Dictionary<Texture, Texture>();
        foreach (var part in FurParts)
        {
            var plain = PetArt.Get(part).texture;
            map[plain] = TextureCache.Get(LookPictureName(skin, look, part), () => DrawLook(part, tone, outfit));
        }
        var texture = new PetTexture(name, map);
        lock (cache) cache[name] = texture;
        return texture;
    }

    private static string LookPictureName(string skin, string look, string part) => "pet-look/" + skin + "/" + look + "/" + part;

    private static ImageData DrawLook(string part, (float hue, float saturation, float value)? tone, Action<PartCanvas> outfit)
    {
        var image = PetArt.DrawFresh(part);
        if (tone is { } t) image = Recolour.Band(image, FurHueFrom, FurHueTo, FurMinValue, t.hue, t.saturation, t.value);
        if (part == "body") image = Dress(image, outfit);
        return image;
    }

    private static readonly HashSet<string> skinsPrepared = new();

    /// <summary>
    /// Puts every room's look of <paramref name="skin"/> in the data folder on a worker thread (once a
    /// launch), so that a first visit to a room loads the dressed pet instead of drawing it.
    /// </summary>
    public static void PrepareLooksInBackground(string skin)
    {
        if (!skins.TryGetValue(skin, out var tone)) return;
        lock (skinsPrepared)
            if (!skinsPrepared.Add(skin)) return;
        // After the rooms' own pictures, one at a time, so the drawings do not pile up in memory together.
        var prepared = ArtWarmup.AllRooms.ContinueWith(_ =>
        {
            foreach (var (look, outfit) in outfits)
                foreach (var part in FurParts)
                    TextureCache.Prepare(LookPictureName(skin, look, part), () => DrawLook(part, tone, outfit));
        }, TaskScheduler.Default);
        lock (skinsPrepared) looksPrepared = Task.WhenAll(looksPrepared, prepared);
    }

    private static Task looksPrepared = Task.CompletedTask;

    /// <summary>Ends once every look put in the data folder so far is there (a test that owns the folder waits for it).</summary>
    internal static Task LooksPrepared
    {
        get { lock (skinsPrepared) return looksPrepared; }
    }

    /// <summary>The eye look "Clothes/Eyes/" + colour; null for a colour that is not drawn.</summary>
    public static PetTexture? Eyes(string colour)
    {
        if (!eyes.TryGetValue(colour, out var tone)) return null;
        var name = "Clothes/Eyes/" + colour;
        lock (cache)
        {
            if (cache.TryGetValue(name, out var done)) return done;
        }
        var map = new Dictionary<Texture, Texture>();
        foreach (var part in PetArt.Names.Where(n => n.StartsWith("eye_", StringComparison.Ordinal)))
        {
            var plain = PetArt.Get(part).texture;
            map[plain] = TextureCache.Get("pet-look/eyes/" + colour + "/" + part, () =>
            {
                var image = PetArt.DrawFresh(part);
                // The iris runs from warm brown to near black; the pupil and the shine stay.
                return tone is { } t ? Recolour.Band(image, 0, 45, 0.18f, t.hue, t.saturation, t.value) : image;
            });
        }
        var texture = new PetTexture(name, map);
        lock (cache) cache[name] = texture;
        return texture;
    }

    private static readonly Dictionary<string, PetTexture> cache = new();

    /// <summary>Draws an outfit over the body picture, clipped to the body.</summary>
    private static ImageData Dress(ImageData body, Action<PartCanvas> outfit)
    {
        var def = PetArt.Def("body");
        var layer = new PartCanvas(def.xMin, def.yMin, def.xMax, def.yMax);
        outfit(layer);
        PartCanvas.ClipTo(layer.image, body);
        var dressed = body.Clone();
        dressed.Blit(layer.image, 0, 0);
        return dressed;
    }

    private static PathBuilder Box(PartCanvas c, float x0, float y0, float x1, float y1) => c.RoundRect(x0, y0, x1, y1, 0.004f);

    /// <summary>A shirt from the neckline down to <paramref name="hem"/>, with its pattern and an outline.</summary>
    private static void Shirt(PartCanvas c, Color32 colour, Action<PartCanvas> pattern, float hem = 0.45f, bool tank = false)
    {
        var shirt = c.Path().M(-0.75f, 1.42f).Q(tank ? -0.3f : -0.2f, tank ? 1.1f : 1.25f, 0, tank ? 1.12f : 1.28f)
            .Q(tank ? 0.3f : 0.2f, tank ? 1.1f : 1.25f, 0.75f, 1.42f).L(0.8f, hem).Q(0, hem - 0.08f, -0.8f, hem).Close();
        c.Body(c.Linear(0, 1.4f, 0, hem, PetPalette.Mix(colour, Color32.white, 0.18f), colour), PetPalette.Outline, PetArt.Outline,
            Shading.Soft(PetPalette.Mix(colour, Color32.black, 0.3f), PetPalette.Mix(colour, Color32.white, 0.5f)), pattern, shirt);
    }

    private static void Overalls(PartCanvas c)
    {
        var denim = Color32.FromHex("#3a6ab8");
        Shirt(c, Color32.FromHex("#ffd34d"), _ => { }, 0.8f);
        var bib = c.Path().M(-0.34f, 1.18f).L(0.34f, 1.18f).L(0.4f, 0.75f).L(0.8f, 0.7f).L(0.8f, 0.2f).L(-0.8f, 0.2f).L(-0.8f, 0.7f).L(-0.4f, 0.75f).Close();
        c.Body(c.Linear(0, 1.2f, 0, 0.2f, PetPalette.Mix(denim, Color32.white, 0.2f), denim), PetPalette.Outline, PetArt.Outline,
            Shading.Soft(PetPalette.Mix(denim, Color32.black, 0.3f), PetPalette.Mix(denim, Color32.white, 0.5f)), m =>
            m.Fill(Box(m, -0.16f, 0.85f, 0.16f, 1.05f), PetPalette.Mix(denim, Color32.black, 0.15f)), bib);
        c.Line(-0.3f, 1.16f, -0.5f, 1.5f, 0.08f, denim);
        c.Line(0.3f, 1.16f, 0.5f, 1.5f, 0.08f, denim);
        c.Fill(c.Circle(-0.28f, 1.1f, 0.05f), PetPalette.Gold);
        c.Fill(c.Circle(0.28f, 1.1f, 0.05f), PetPalette.Gold);
    }

    private static void SailorTop(PartCanvas c)
    {
        var navy = Color32.FromHex("#2f4f9a");
        Shirt(c, Color32.white, m => m.Fill(Box(m, -0.8f, 0.45f, 0.8f, 0.56f), navy));
        c.Fill(c.Path().M(-0.72f, 1.42f).L(0, 0.95f).L(0.72f, 1.42f).L(0.45f, 1.45f).L(0, 1.15f).L(-0.45f, 1.45f).Close(), navy);
        c.Stroke(c.Path().M(-0.6f, 1.38f).L(0, 1.02f).L(0.6f, 1.38f).Open(), 0.025f, Color32.white);
        c.Fill(c.Path().M(0, 1.0f).L(-0.18f, 1.1f).L(-0.16f, 0.88f).Close(), Color32.FromHex("#e2464f"));
        c.Fill(c.Path().M(0, 1.0f).L(0.18f, 1.1f).L(0.16f, 0.88f).Close(), Color32.FromHex("#e2464f"));
        c.Fill(c.Circle(0, 1.0f, 0.05f), Color32.FromHex("#b82a3a"));
    }

    private static void EveningOutfit(PartCanvas c)
    {
        var black = Color32.FromHex("#2d2a38");
        Shirt(c, black, m =>
        {
            m.Fill(m.Path().M(-0.2f, 1.3f).L(0.2f, 1.3f).L(0, 0.6f).Close(), Color32.white);
            m.Fill(m.Circle(0, 0.85f, 0.03f), black);
            m.Fill(m.Circle(0, 0.72f, 0.03f), black);
        }, 0.3f);
        c.Fill(c.Path().M(0, 1.18f).L(-0.2f, 1.28f).L(-0.2f, 1.08f).Close(), Color32.FromHex("#e2464f"));
        c.Fill(c.Path().M(0, 1.18f).L(0.2f, 1.28f).L(0.2f, 1.08f).Close(), Color32.FromHex("#e2464f"));
        c.Fill(c.Circle(0, 1.18f, 0.05f), Color32.FromHex("#b82a3a"));
        c.Fill(c.Path().M(0.4f, 1.0f).L(0.55f, 1.05f).L(0.48f, 0.92f).Close(), Color32.FromHex("#ff7fae"));
    }
}
