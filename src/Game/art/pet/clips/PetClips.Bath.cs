namespace PetHouse;

public static partial class PetClips
{
    /// <summary>Brushes its teeth: the brush across the mouth scrubbing side to side, foam round the lips, eyes happily shut.</summary>
    public static AnimationClip BrushingTeeth() => new PetClip(Constants.BRUSHING_TEETH, 2.4f)
        .Hold("toothbrush")
        .Show(PetRig.Head + "/toothFoam", 0.35f)
        .Reach(AR, (0, 0.74f, 0.84f), (0.25f, 0.36f, 1.95f), (0.45f, 0.26f, 1.97f), (0.65f, 0.44f, 1.93f), (0.85f, 0.26f, 1.97f),
            (1.05f, 0.44f, 1.93f), (1.25f, 0.26f, 1.97f), (1.45f, 0.44f, 1.93f), (1.65f, 0.26f, 1.97f), (1.85f, 0.44f, 1.93f), (2.05f, 0.36f, 1.95f), (2.4f, 0.36f, 1.95f))
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -0.55f, 0.95f), (2.4f, -0.55f, 0.95f))
        .Rot(H, (0, 0), (0.3f, -4f), (0.65f, -2f), (1.05f, -5f), (1.45f, -2f), (1.85f, -5f), (2.4f, -3f))
        .Eyes((0, EyeMood.Open), (0.3f, EyeMood.Happy))
        .Mouth((0, MouthShape.Open))
        .ScaleY(PetRig.Mouth, (0, 0.7f), (2.4f, 0.7f))
        .WagTail(0.4f, 10f)
        .Build();

    /// <summary>Sitting on the toilet seat: legs dangling, paws on the knees, a little push now and then.</summary>
    public static AnimationClip Loo() => new PetClip(Constants.LOO, 3f, loop: true)
        .MoveY(R, (0, -0.42f), (3f, -0.42f))
        .Scale(PetRig.LegLeft, (0, 1.1f, 0.55f), (3f, 1.1f, 0.55f))
        .Scale(PetRig.LegRight, (0, 1.1f, 0.55f), (3f, 1.1f, 0.55f))
        .Rot(PetRig.LegLeft, (0, -6f), (1.5f, 4f), (3f, -6f))
        .Rot(PetRig.LegRight, (0, 6f), (1.5f, -4f), (3f, 6f))
        .Alpha(PetRig.Shadow, (0, 0f), (3f, 0f))
        .Reach(AL, (0, -0.55f, 0.4f), (3f, -0.55f, 0.4f))
        .Reach(AR, (0, 0.55f, 0.4f), (3f, 0.55f, 0.4f))
        .Scale(B, (0, 1f, 1f), (1.2f, 1f, 1f), (1.5f, 1.05f, 0.95f), (1.9f, 1f, 1f), (3f, 1f, 1f))
        .Rot(H, (0, 0), (1f, 4f), (2f, -3f), (3f, 0))
        .Brows((0, 0, 0), (1.2f, 0.06f, -8f), (1.9f, 0, 0))
        .Mouth((0, MouthShape.Smile), (1.2f, MouthShape.O), (1.9f, MouthShape.Smile))
        .Lids((0, 0), (1.2f, 0.6f), (1.9f, 0))
        .Build();
}
