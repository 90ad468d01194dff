using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// A part of the pet whose look can change (its body, an eyelid, an eye): the pictures of its
/// renderers are swapped for the ones of <see cref="texture"/>. The swap is made again after the
/// pet's clips have run each frame, since a clip may put a plain picture back (the eyes' moods).
/// </summary>
public class PetSurface : Behaviour
{
    public List<SpriteRenderer> renderers = new();
    private PetTexture? current;

    // Every drawn look's picture, back to the plain picture it stands for.
    private static readonly Dictionary<Texture, Texture> plainOf = new();

    public PetTexture? texture
    {
        get => current;
        set
        {
            current = value;
            if (value != null)
            {
                lock (plainOf)
                    foreach (var (plain, look) in value.map)
                        if (!ReferenceEquals(plain, look)) plainOf[look] = plain;
                // A clip may show any of them (an eye's mood): they go to the GPU before it does.
                foreach (var look in value.map.Values) TextureCache.UploadAhead(look);
            }
            Apply();
        }
    }

    public void Apply()
    {
        foreach (var r in renderers)
        {
            if (r == null || r.sprite == null) continue;
            var plain = plainOf.TryGetValue(r.sprite, out var p) ? p : r.sprite;
            r.sprite = current != null && current.map.TryGetValue(plain, out var look) ? look : plain;
        }
    }

    protected override void OnEnable() => PetSurfaceSystem.Add(this);
    protected override void OnDisable() => PetSurfaceSystem.Remove(this);
}

/// <summary>Puts every pet surface's look back on after the animation step.</summary>
public sealed class PetSurfaceSystem : IEngineSystem
{
    private static readonly PetSurfaceSystem instance = new();
    private readonly List<PetSurface> surfaces = new();

    public int Order => 20;

    public static void Add(PetSurface s)
    {
        if (!EngineLoop.HasSystem(instance)) EngineLoop.RegisterSystem(instance);
        if (!instance.surfaces.Contains(s)) instance.surfaces.Add(s);
    }

    public static void Remove(PetSurface s) => instance.surfaces.Remove(s);

    public void LateStep()
    {
        for (int i = 0; i < surfaces.Count; i++) surfaces[i].Apply();
    }

    public void Reset() => surfaces.Clear();
}
