/*
 * Turns resource paths into clothes drawn in code. Template splits a path into group and item,
 * asks ClothesArt for the pieces and returns a Prefab whose builder makes one child per piece,
 * each with a picture and an Equipmentizer naming its bone. Texture handles the paths for body
 * looks and eye colours, which PetLookArt draws. Templates are kept by path in a dictionary under
 * a lock.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The packed clothes by resource path: item templates "Clothes/" + group + "/" + item (an item
/// named "None" is an empty template), body looks "Clothes/Skins/" + skin + "/" + outfit, "Naked"
/// or a room, and eye colours "Clothes/Eyes/" + colour. A path that names nothing drawn gives null.
/// </summary>
public static class ClothesResources
{
    public const string Root = "Clothes/";
    public const string None = "None";

    /// <summary>
    /// Null results are stored as well, so a path that names nothing is worked out once and then
    /// answered from here.
    /// </summary>
    private static readonly Dictionary<string, Prefab?> templates = new();

    public static Prefab? Template(string path)
    {
        lock (templates)
        {
            if (templates.TryGetValue(path, out var known)) return known;
        }
        // Runs outside the lock, so building one template does not hold up lookups of others.
        var made = MakeTemplate(path);
        lock (templates) templates[path] = made;
        return made;
    }

    public static PetTexture? Texture(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var parts = path[Root.Length..].Split('/');
        // The number of parts tells the two kinds apart: a body look has skin and outfit after the
        // group, an eye colour has just its own name.
        if (parts.Length == 3 && parts[0] == Constants.SKINS) return PetLookArt.Body(parts[1], parts[2]);
        if (parts.Length == 2 && parts[0] == "Eyes") return PetLookArt.Eyes(parts[1]);
        return null;
    }

    private static Prefab? MakeTemplate(string path)
    {
        if (!path.StartsWith(Root, StringComparison.Ordinal)) return null;
        var parts = path[Root.Length..].Split('/');
        if (parts.Length != 2) return null;
        string group = parts[0], item = parts[1];
        // Comes before the art lookup, which would otherwise decide the result. The group is not
        // checked here.
        if (item == None) return new Prefab(None, go => go.AddComponent<WornItem>());
        var pieces = ClothesArt.Pieces(group, item);
        if (pieces.Count == 0) return null;
        return new Prefab(item, go =>
        {
            go.AddComponent<WornItem>();
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                var child = new GameObject(item + " " + piece.bone, go.transform);
                var sr = child.AddComponent<SpriteRenderer>();
                var (texture, pivot) = Picture(group, item, i, piece);
                sr.sprite = texture;
                sr.pivot = pivot;
                sr.pixelsPerUnit = PetArt.PixelsPerUnit;
                var binder = child.AddComponent<Equipmentizer>();
                binder.bones = new[] { piece.bone };
                binder.sortingOffset = piece.order;
            }
        });
    }

    /// <summary>A piece's picture, turning around its bone's joint like the pet's own pictures.</summary>
    public static (Texture texture, Vector2 pivot) Picture(string group, string item, int index, ClothesPiece piece)
    {
        var texture = TextureCache.Get("clothes/" + group + "/" + item + "/" + index, () =>
        {
            var canvas = new PartCanvas(piece.xMin, piece.yMin, piece.xMax, piece.yMax);
            piece.draw(canvas);
            return canvas.image;
        });
        var joint = JointOf(piece.bone);
        float w = piece.xMax - piece.xMin, h = piece.yMax - piece.yMin;
        // The pivot is a fraction from the left and from the top, while the piece's y grows
        // upwards. For x from -1 to 3 and y from 0 to 2, a joint at (0, 0.5) gives 1/4 = 0.25 and
        // 1.5/2 = 0.75.
        return (texture, new Vector2((joint.X - piece.xMin) / w, (piece.yMax - joint.Y) / h));
    }

    /// <summary>
    /// A bone the rig lacks gives the origin, so its picture turns around (0, 0).
    /// </summary>
    private static Vector2 JointOf(string bone)
    {
        foreach (var b in PetRig.Bones()) if (b.name == bone) return b.pivot;
        return Vector2.Zero;
    }
}
