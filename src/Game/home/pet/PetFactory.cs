namespace PetHouse;

/// <summary>
/// Builds the whole pet for a room scene: the cut-out rig with its pictures, props and instruments,
/// the touchable body parts, the animation state machine, the audio source and the pet's components.
/// </summary>
public static partial class PetFactory
{
    public const string ObjectName = "Character";
    /// <summary>The physics layer of the pet's body parts.</summary>
    public const int CharacterLayer = 8;
    public const string CharacterLayerName = "Character";
    /// <summary>Draw order of the pet's lowest picture; its parts stack up to about 80 above it.</summary>
    public const int DefaultSortingBase = 100;

    /// <summary>
    /// The pet at <paramref name="position"/> under <paramref name="parent"/>. The state machine starts in
    /// <paramref name="defaultState"/>; by default "Idle", except in the bedroom, where the pet starts in
    /// bed ("SleepingIdle"), the only state it can fall asleep from.
    /// </summary>
    public static GameObject Create(Transform? parent, Vector3 position, string? defaultState = null, int sortingBase = DefaultSortingBase)
    {
        if (Physics2D.LayerNames[CharacterLayer].Length == 0) Physics2D.LayerNames[CharacterLayer] = CharacterLayerName;
        var (root, objects, colliders, fartPoint) = BuildRig(parent, position, ObjectName, sortingBase);

        var animator = root.AddComponent<Animator>();
        defaultState ??= root.scene.name == Constants.BEDROOM ? Constants.SLEEPING_IDLE : Constants.IDLE;
        animator.controller = PetAnimatorController.Get(defaultState);

        var pet = root.AddComponent<Character>();
        pet.layerMask = 1 << CharacterLayer;
        pet.fartPoint = fartPoint.transform;
        pet.particleFart = FartCloud.Template();
        HeadStarSparkles.Add(objects[PetRig.HeadStars]);
        pet.headStars = objects[PetRig.HeadStars];
        pet.costumeFairyWings = objects[PetRig.Body + "/costumeFairyWings"];
        SceneAnimals.FlapFairyWings(pet.costumeFairyWings);
        pet.headTowel = objects[PetRig.Head + "/headTowel"];
        foreach (var (field, _, _) in PetRig.Instruments.Concat(PetRig.Props))
        {
            var f = typeof(Character).GetField(field) ?? throw new InvalidOperationException($"Character has no field \"{field}\"");
            f.SetValue(pet, objects[PetRig.PathOf(field)]);
        }

        root.AddComponent<CharacterColliders>().characterColliders = colliders;
        return root;
    }

    /// <summary>The cut-out rig with its pictures, the fart point and the touchable body parts, under a root of <paramref name="name"/>.</summary>
    private static (GameObject root, Dictionary<string, GameObject> objects, GameObject[] colliders, GameObject fartPoint) BuildRig(
        Transform? parent, Vector3 position, string name, int sortingBase)
    {
        var root = new GameObject(name, parent);
        root.transform.localPosition = position;
        var objects = new Dictionary<string, GameObject> { [""] = root };

        foreach (var bone in PetRig.Bones())
        {
            var parentPath = bone.parentPath ?? "";
            var go = new GameObject(bone.name, objects[parentPath].transform);
            var parentPivot = PetRig.PivotOf(parentPath);
            go.transform.localPosition = new Vector3(bone.pivot - parentPivot, 0f);
            if (bone.sprite != null)
            {
                var sr = go.AddComponent<SpriteRenderer>();
                PetArt.Apply(sr, bone.sprite);
                sr.sortingOrder = sortingBase + bone.order;
            }
            if (bone.startsHidden) go.SetActive(false);
            objects[bone.path] = go;
        }
        // Lids hang open (flat) until a clip closes them.
        objects[PetRig.LidLeft].transform.localScale = new Vector3(1f, 0f, 1f);
        objects[PetRig.LidRight].transform.localScale = new Vector3(1f, 0f, 1f);

        var fartPoint = new GameObject("FartPoint", objects[PetRig.Body].transform);
        fartPoint.transform.localPosition = new Vector3(PetRestPose.TailBase - PetRestPose.Hips + new Vector2(-0.1f, -0.2f), 0f);
        var colliders = PetBodyParts.Add(objects);
        root.AddComponent<AudioSource>();
        return (root, objects, colliders, fartPoint);
    }

    /// <summary>The world point just above the pet's head, where its speech balloon points.</summary>
    public static Vector3 HeadTop(GameObject pet)
    {
        var head = pet.transform.Find(PetRig.Head);
        var top = PetRestPose.HeadTop - PetRestPose.Neck;
        return head != null ? head.TransformPoint(new Vector3(top, 0)) : pet.transform.position;
    }
}
