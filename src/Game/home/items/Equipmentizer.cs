using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Binds one piece of a worn item to the pet's skeleton: the piece follows the bone of the same name
/// (the first of <see cref="bones"/>) and draws just above or below that bone's own picture.
/// </summary>
public class Equipmentizer : Behaviour
{
    /// <summary>The object whose bones the piece is bound to (the pet).</summary>
    public Transform? target;
    /// <summary>Bone names the piece follows, the carrying bone first.</summary>
    public string[] bones = Array.Empty<string>();
    /// <summary>The bones found for <see cref="bones"/>; a bone the skeleton lacks, and those after it, stay unbound.</summary>
    public Transform?[] boundBones = Array.Empty<Transform?>();
    /// <summary>Draw order relative to the carrying bone's picture.</summary>
    public int sortingOffset;

    public void FixMe()
    {
        if (!target) return;
        var table = new Dictionary<string, Transform>();
        // The skeleton is the drawn joints of the rig; touch areas and holders that share a joint's name are not bones.
        foreach (var t in target!.GetComponentsInChildren<Transform>(true))
            if (t.gameObject.GetComponent<SpriteRenderer>() != null) table[t.gameObject.name] = t;
        boundBones = new Transform?[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            if (!table.TryGetValue(bones[i], out var bone))
            {
                Log.Info("Unable to map bone \"" + bones[i] + "\" to target skeleton.");
                break;
            }
            boundBones[i] = bone;
        }
        var carrier = boundBones.Length > 0 ? boundBones[0] : null;
        if (carrier == null) return;
        var worn = GetComponentInParent<WornItem>();
        transform.SetParent(carrier, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = 0f;
        transform.localScale = Vector3.One;
        worn?.Carry(gameObject);
        var own = GetComponent<SpriteRenderer>();
        var bonePicture = carrier.gameObject.GetComponent<SpriteRenderer>();
        if (own != null) own.sortingOrder = (bonePicture != null ? bonePicture.sortingOrder : 0) + sortingOffset;
    }

    protected override void Update()
    {
        // A developer key binds the piece again.
        if (Input.GetKeyDown(Key.U)) FixMe();
    }
}

/// <summary>
/// The object of a worn item under the pet's holder. Its pieces live on the pet's bones; they show
/// and hide with it and go when it goes, so emptying the holder takes the whole item off.
/// </summary>
public class WornItem : Behaviour
{
    private readonly List<GameObject> pieces = new();

    public IReadOnlyList<GameObject> Pieces => pieces;

    public void Carry(GameObject piece)
    {
        if (!pieces.Contains(piece)) pieces.Add(piece);
        piece.SetActive(isActiveAndEnabled);
    }

    protected override void OnEnable()
    {
        foreach (var p in pieces) if (p) p.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var p in pieces) if (p) p.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var p in pieces) if (p) Destroy(p);
        pieces.Clear();
    }
}
