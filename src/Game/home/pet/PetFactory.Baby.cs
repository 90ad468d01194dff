namespace PetHouse;

public static partial class PetFactory
{
    public const string BabyObjectName = "CharacterBaby";
    /// <summary>The baby's body parts have a layer of their own, so a touch on one never reaches the grown-up pet, nor the other way round.</summary>
    public const int BabyLayer = 13;
    public const string BabyLayerName = "Baby";
    public const float BabyScale = 0.6f;
    /// <summary>Where the baby stands, beside the grown-up pet's right paw (world units from the pet's feet).</summary>
    public static readonly Vector3 BabyOffset = new(2.1f, 0f, 0f);

    /// <summary>
    /// The baby: the pet's rig at <see cref="BabyScale"/>, its feet "LFoot" and "RFoot", on its own layer,
    /// driven by <see cref="CharacterBaby"/>. Its state machine is given only if it stays in the scene.
    /// </summary>
    public static GameObject CreateBaby(Transform? parent, Vector3 position, int sortingBase = DefaultSortingBase + 100)
    {
        if (Physics2D.LayerNames[BabyLayer].Length == 0) Physics2D.LayerNames[BabyLayer] = BabyLayerName;
        var (root, objects, colliders, fartPoint) = BuildRig(parent, position, BabyObjectName, sortingBase);
        root.transform.localScale = new Vector3(BabyScale, BabyScale, 1f);
        foreach (var c in colliders)
        {
            c.layer = BabyLayer;
            if (c.name == "LeftFeet") c.name = CharacterBaby.LFoot;
            else if (c.name == "RightFeet") c.name = CharacterBaby.RFoot;
        }
        root.AddComponent<Animator>();
        var baby = root.AddComponent<CharacterBaby>();
        baby.controllerSource = BabyAnimatorController.Get;
        baby.layerMask = 1 << BabyLayer;
        baby.fartPoint = fartPoint.transform;
        baby.particleFart = FartCloud.Template();
        HeadStarSparkles.Add(objects[PetRig.HeadStars]);
        baby.headStars = objects[PetRig.HeadStars];
        foreach (var (field, _, _) in PetRig.Instruments.Concat(PetRig.Props))
        {
            var f = typeof(CharacterBaby).GetField(field) ?? throw new InvalidOperationException($"CharacterBaby has no field \"{field}\"");
            f.SetValue(baby, objects[PetRig.PathOf(field)]);
        }
        root.AddComponent<CharacterColliders>().characterColliders = colliders;
        return root;
    }
}
