namespace PetHouse;

/// <summary>
/// The touchable body parts, each an object named after its row of the touch table and hung from
/// the bone it covers so it follows the animation. Where two overlap, the one nearer the camera
/// (smaller z) wins: cheeks over the head, the chest over the tummy, each foot over the feet.
/// Every spot of the body belongs to one area, so a tap anywhere on the pet does something.
/// </summary>
public static class PetBodyParts
{
    private record Part(string name, string bone, Vector2 centre, float radius, Vector2 box, float z);

    private static readonly Part[] parts =
    {
        new("Head", PetRig.Head, new(0, 2.58f), 0.8f, default, 0f),
        new("Head", PetRig.EarLeft, new(-0.98f, 2.45f), 0.27f, default, 0f),
        new("Head", PetRig.EarRight, new(0.98f, 2.45f), 0.27f, default, 0f),
        new("LeftCheek", PetRig.Head, new(-0.64f, 2.0f), 0.32f, default, -0.05f),
        new("RightCheek", PetRig.Head, new(0.64f, 2.0f), 0.32f, default, -0.05f),
        // The chest, which pays, spans collar and tag and the breast under them: a fingertip wide and high.
        new("Chest", PetRig.Body, new(0, 1.34f), 0f, new(1.1f, 0.84f), -0.03f),
        // The tummy reaches the sides of the body down to the hips.
        new("Tummy", PetRig.Body, new(0, 0.66f), 0f, new(1.4f, 0.64f), -0.01f),
        // Arms belong to what they lie against: the upper arm to the chest, the paw to the tummy.
        new("Chest", PetRig.ArmLeft, new(-0.66f, 1.2f), 0.22f, default, -0.02f),
        new("Chest", PetRig.ArmRight, new(0.66f, 1.2f), 0.22f, default, -0.02f),
        new("Tummy", PetRig.ArmLeft, PetRestPose.LeftHand, 0.26f, default, -0.02f),
        new("Tummy", PetRig.ArmRight, PetRestPose.RightHand, 0.26f, default, -0.02f),
        new("LeftFeet", PetRig.LegLeft, PetRestPose.LeftFoot, 0.24f, default, -0.04f),
        new("RightFeet", PetRig.LegRight, PetRestPose.RightFoot, 0.24f, default, -0.04f),
        new("Feet", PetRig.Root, new(0, 0.2f), 0f, new(0.56f, 0.4f), -0.02f),
    };

    public static IEnumerable<string> Names => parts.Select(p => p.name).Distinct();

    /// <summary>Adds every part under its bone and returns the part objects.</summary>
    public static GameObject[] Add(IReadOnlyDictionary<string, GameObject> bones)
    {
        var result = new GameObject[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var bone = bones[p.bone];
            var go = new GameObject(p.name, bone.transform) { layer = PetFactory.CharacterLayer };
            go.transform.localPosition = new Vector3(p.centre - PetRig.PivotOf(p.bone), p.z);
            if (p.radius > 0) go.AddComponent<CircleCollider2D>().radius = p.radius;
            else go.AddComponent<BoxCollider2D>().size = p.box;
            result[i] = go;
        }
        return result;
    }

    /// <summary>Where a part's centre sits in the rest pose, in the pet's model units.</summary>
    public static Vector2 RestCentre(string name) => parts.First(p => p.name == name).centre;
}
