namespace PetHouse;

/// <summary>One joint of the pet's cut-out rig: where it sits in the rest pose, its picture and its draw order.</summary>
public sealed record PetBone(string path, Vector2 pivot, string? sprite, int order, bool startsHidden = false)
{
    public string name => path[(path.LastIndexOf('/') + 1)..];
    public string? parentPath => path.Contains('/') ? path[..path.LastIndexOf('/')] : null;
}

/// <summary>
/// The pet's rig: paths of every bone, anchor, prop and instrument under the pet's object, as the
/// clips address them. Ground instruments hang from the pet's own object so they stay put while
/// the body jumps; held ones hang from the arm, head or body that carries them.
/// </summary>
public static class PetRig
{
    public const string Root = "Rig";
    public const string Shadow = "Shadow";
    public const string Body = Root + "/Body";
    public const string LegLeft = Root + "/LegLeft";
    public const string LegRight = Root + "/LegRight";
    public const string Tail = Body + "/Tail";
    public const string ArmLeft = Body + "/ArmLeft";
    public const string ArmRight = Body + "/ArmRight";
    public const string Head = Body + "/Head";
    public const string EarLeft = Head + "/EarLeft";
    public const string EarRight = Head + "/EarRight";
    public const string EyeLeft = Head + "/EyeLeft";
    public const string EyeRight = Head + "/EyeRight";
    public const string LidLeft = EyeLeft + "/Lid";
    public const string LidRight = EyeRight + "/Lid";
    public const string BrowLeft = Head + "/BrowLeft";
    public const string BrowRight = Head + "/BrowRight";
    public const string Mouth = Head + "/Mouth";

    // Holders for worn clothes, named after their wardrobe groups.
    public const string Hats = Head + "/Hats";
    public const string Hair = Head + "/Hair";
    public const string Glasses = Head + "/Glasses";
    public const string Costumes = Body + "/Costumes";
    public const string Footwear = Root + "/Footwear";

    // Effects the clips show.
    /// <summary>Hangs from the pet's object, not the head, so the stars stay level over a pet lying down.</summary>
    public const string HeadStars = "headStars";
    public const string Heart = Head + "/Heart";
    public const string Zzz = Head + "/Zzz";
    public const string Sweat = Head + "/Sweat";
    public const string NoteLeft = "NoteLeft";
    public const string NoteRight = "NoteRight";

    /// <summary>Draw orders inside the pet; the factory adds the pet's base order.</summary>
    public static class Order
    {
        public const int Shadow = 0, Wings = 3, Tail = 5, Legs = 10, Body = 20, HeldInstrument = 35, Head = 50, Ears = 52,
            Eyes = 54, Lids = 56, Brows = 57, Mouth = 56, Towel = 58, FaceInstrument = 60, Arms = 65, ArmProp = 67, Effects = 80,
            Bedding = 45;
    }

    /// <summary>Instrument objects by field name, with the bone that carries them.</summary>
    public static readonly (string field, string parent, int order)[] Instruments =
    {
        ("trumpet", Head, Order.FaceInstrument),
        ("harp", "", Order.HeldInstrument),
        ("flute", Head, Order.FaceInstrument),
        ("guitar", Body, Order.HeldInstrument),
        ("piano", "", Order.HeldInstrument),
        ("drum", "", Order.HeldInstrument),
        ("drumStick1", ArmLeft, Order.ArmProp),
        ("drumStick2", ArmRight, Order.ArmProp),
        ("mixer", "", Order.HeldInstrument),
        ("ukulele", Body, Order.HeldInstrument),
        ("xylophone", "", Order.HeldInstrument),
        ("xylophoneStick1", ArmLeft, Order.ArmProp),
        ("xylophoneStick2", ArmRight, Order.ArmProp),
        ("bluesharp", Head, Order.FaceInstrument),
        ("harmonica", Head, Order.FaceInstrument),
        ("violin", Body, Order.FaceInstrument),
        ("gudalo", ArmRight, Order.ArmProp),
        ("synthesizer", "", Order.HeldInstrument),
        ("saxophone", Head, Order.FaceInstrument),
        ("shaker", ArmRight, Order.ArmProp),
    };

    /// <summary>Activity props by field name (the punching bag is gym decor and hangs from the pet's object).</summary>
    public static readonly (string field, string parent, int order)[] Props =
    {
        ("gloveLeft", ArmLeft, Order.ArmProp),
        ("gloveRight", ArmRight, Order.ArmProp),
        ("brush", ArmRight, Order.ArmProp),
        ("bubblesStick", ArmRight, Order.ArmProp),
        ("punchingBag", "", Order.HeldInstrument),
        ("rope", Root, Order.Tail - 1),
        ("ropeHandleLeft", ArmLeft, Order.ArmProp),
        ("ropeHandleRight", ArmRight, Order.ArmProp),
    };

    /// <summary>Props only the clips show, with no field of their own.</summary>
    public static readonly (string field, string parent, int order)[] ClipProps =
    {
        ("dumbbellLeft", ArmLeft, Order.ArmProp),
        ("dumbbellRight", ArmRight, Order.ArmProp),
        ("pilatesBall", "", Order.Legs - 2),
        ("butterfly", "", Order.Effects),
        ("tutu", Body, Order.Body + 2),
        // The bed covers: over the legs and body, under the paws and the head.
        ("blanket", "", Order.Bedding),
        ("duvet", "", Order.Bedding),
        ("toothbrush", ArmRight, Order.ArmProp),
        ("toothFoam", Head, Order.Towel),
    };

    public static string PathOf(string field)
    {
        foreach (var (f, parent, _) in Instruments) if (f == field) return Join(parent, f);
        foreach (var (f, parent, _) in Props.Concat(ClipProps)) if (f == field) return Join(parent, f);
        throw new KeyNotFoundException($"No pet prop named \"{field}\".");
    }

    public static string Join(string parent, string child) => parent.Length == 0 ? child : parent + "/" + child;

    /// <summary>Every object of the rig in parent-before-child order.</summary>
    public static IEnumerable<PetBone> Bones()
    {
        yield return new(Shadow, Vector2.Zero, "shadow", Order.Shadow);
        yield return new(Root, Vector2.Zero, null, 0);
        yield return new(LegLeft, PetRestPose.LeftHip, "leg_left", Order.Legs);
        yield return new(LegRight, PetRestPose.RightHip, "leg_right", Order.Legs);
        yield return new(Footwear, Vector2.Zero, null, 0);
        yield return new(Body, PetRestPose.Hips, "body", Order.Body);
        yield return new(Costumes, PetRestPose.Hips, null, 0);
        yield return new(Body + "/costumeFairyWings", new Vector2(0, 1.3f), "costumeFairyWings", Order.Wings, startsHidden: true);
        yield return new(Tail, PetRestPose.TailBase, "tail", Order.Tail);
        yield return new(ArmLeft, PetRestPose.LeftShoulder, "arm_left", Order.Arms);
        yield return new(ArmRight, PetRestPose.RightShoulder, "arm_right", Order.Arms);
        yield return new(Head, PetRestPose.Neck, "head", Order.Head);
        yield return new(EarLeft, PetRestPose.LeftEar, "ear_left", Order.Ears);
        yield return new(EarRight, PetRestPose.RightEar, "ear_right", Order.Ears);
        yield return new(EyeLeft, PetRestPose.LeftEye, "eye_left", Order.Eyes);
        yield return new(LidLeft, PetFaceArt.LidPivot(PetRestPose.LeftEye), "eyelid_left", Order.Lids);
        yield return new(EyeRight, PetRestPose.RightEye, "eye_right", Order.Eyes);
        yield return new(LidRight, PetFaceArt.LidPivot(PetRestPose.RightEye), "eyelid_right", Order.Lids);
        yield return new(BrowLeft, PetRestPose.LeftBrow, "brow_left", Order.Brows);
        yield return new(BrowRight, PetRestPose.RightBrow, "brow_right", Order.Brows);
        yield return new(Mouth, PetRestPose.Mouth, "mouth_smile", Order.Mouth);
        yield return new(Hats, PetRestPose.HeadTop, null, 0);
        yield return new(Hair, PetRestPose.HeadTop, null, 0);
        yield return new(Glasses, new Vector2(0, PetRestPose.LeftEye.Y), null, 0);
        yield return new(Head + "/headTowel", PetRestPose.HeadTop, "headTowel", Order.Towel, startsHidden: true);
        yield return new(HeadStars, new Vector2(0, 3.3f), "headStars", Order.Effects, startsHidden: true);
        yield return new(Heart, new Vector2(0.95f, 2.9f), "heart", Order.Effects, startsHidden: true);
        yield return new(Zzz, new Vector2(0.95f, 3.2f), "zzz", Order.Effects, startsHidden: true);
        yield return new(Sweat, new Vector2(0.78f, 2.85f), "sweat", Order.Effects, startsHidden: true);
        yield return new(NoteLeft, new Vector2(-1.1f, 2.6f), "note", Order.Effects, startsHidden: true);
        yield return new(NoteRight, new Vector2(1.15f, 2.9f), "note", Order.Effects, startsHidden: true);
        foreach (var (field, parent, order) in Instruments.Concat(Props).Concat(ClipProps))
            yield return new(Join(parent, field), PetArt.Def(field).pivot, field, order, startsHidden: true);
    }

    private static Dictionary<string, PetBone>? byPath;

    public static PetBone Bone(string path)
    {
        byPath ??= Bones().ToDictionary(b => b.path);
        return byPath.TryGetValue(path, out var b) ? b : throw new KeyNotFoundException($"No bone at \"{path}\".");
    }

    /// <summary>
    /// Objects every clip hides unless it shows them: instruments, activity props and effects. The
    /// punching bag (gym decor), the towel and the wings (worn by the dressing code) are left alone.
    /// </summary>
    public static IEnumerable<string> ClipHidden()
    {
        foreach (var (f, parent, _) in Instruments.Concat(Props).Concat(ClipProps))
            if (f != "punchingBag") yield return Join(parent, f);
        yield return HeadStars; yield return Heart; yield return Zzz; yield return Sweat;
        yield return NoteLeft; yield return NoteRight;
    }

    /// <summary>The rest-pose pivot of the bone at <paramref name="path"/> ("" is the pet's own object at the origin).</summary>
    public static Vector2 PivotOf(string path)
    {
        return path.Length == 0 ? Vector2.Zero : Bone(path).pivot;
    }
}
