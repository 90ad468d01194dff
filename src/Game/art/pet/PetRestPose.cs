namespace PetHouse;

/// <summary>
/// Where the pet's joints sit in its rest pose, in model units (feet on y = 0, facing the viewer).
/// "Left" is the viewer's left. Pictures are drawn in the same space, so a part's picture and its
/// joint always agree.
/// </summary>
public static class PetRestPose
{
    public static readonly Vector2 Hips = new(0, 0.62f);
    public static readonly Vector2 Neck = new(0, 1.55f);
    public static readonly Vector2 LeftShoulder = new(-0.5f, 1.36f);
    public static readonly Vector2 RightShoulder = new(0.5f, 1.36f);
    public static readonly Vector2 LeftHand = new(-0.74f, 0.84f);
    public static readonly Vector2 RightHand = new(0.74f, 0.84f);
    public static readonly Vector2 LeftHip = new(-0.34f, 0.62f);
    public static readonly Vector2 RightHip = new(0.34f, 0.62f);
    public static readonly Vector2 LeftFoot = new(-0.38f, 0.14f);
    public static readonly Vector2 RightFoot = new(0.38f, 0.14f);
    public static readonly Vector2 TailBase = new(0.42f, 0.6f);
    public static readonly Vector2 LeftEar = new(-0.74f, 3.02f);
    public static readonly Vector2 RightEar = new(0.74f, 3.02f);
    public static readonly Vector2 LeftEye = new(-0.4f, 2.48f);
    public static readonly Vector2 RightEye = new(0.4f, 2.48f);
    public const float EyeRx = 0.2f, EyeRy = 0.25f;
    public static readonly Vector2 LeftBrow = new(-0.4f, 2.86f);
    public static readonly Vector2 RightBrow = new(0.4f, 2.86f);
    public static readonly Vector2 Mouth = new(0, 1.99f);
    public static readonly Vector2 Nose = new(0, 2.17f);
    public static readonly Vector2 HeadCentre = new(0, 2.4f);
    public static readonly Vector2 HeadTop = new(0, 3.26f);
    public static readonly Vector2 Tummy = new(0, 0.85f);
    public static readonly Vector2 Chest = new(0, 1.3f);
}
