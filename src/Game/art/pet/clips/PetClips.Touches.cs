/*
 * Turns hand-written keyframes into AnimationClip objects: a public method either chains tracks on
 * a new PetClip and ends with Build, or passes a clip name and flags to a private template that
 * does so. Every key tuple starts with its time in seconds, followed by the value or values for
 * that moment. Slap and FootHop draw one side and mirror it with a sign, while Swoon and FootHop
 * also branch to make two variants of one reaction. Body tracks lead back to their starting values
 * before the clip's length runs out, so a changed duration needs its later keys checked as well.
 * HitFall depends on StarsOverFallenHead, which repeats the fallen pose of its tracks as plain
 * numbers.
 */
namespace PetHouse;

/// <summary>Reactions to the player's touches: punches, slaps, tummy and feet, cuddles, swoons and the big fall.</summary>
public static partial class PetClips
{
    /// <summary>A bonk on the head: it squashes down, winces and rubs the spot.</summary>
    public static AnimationClip HeadPunch() => new PetClip(Constants.HEAD_PUNCH, 1.3f)
        .MoveY(H, (0, 0), (0.06f, -0.16f), (0.25f, -0.1f), (0.6f, -0.04f), (1.0f, 0))
        .Scale(H, (0, 1, 1), (0.06f, 1.08f, 0.88f), (0.2f, 0.97f, 1.03f), (0.35f, 1, 1))
        .Scale(B, (0, 1, 1), (0.06f, 1.06f, 0.9f), (0.25f, 1, 1))
        .Lids((0, 0), (0.05f, 1f), (0.5f, 1f), (0.65f, 0.2f), (1.0f, 0))
        .Brows((0, 0, 0), (0.05f, -0.04f, 18f), (0.6f, -0.02f, 10f), (1.1f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.05f, MouthShape.O), (0.8f, MouthShape.Frown), (1.2f, MouthShape.Smile))
        .Reach(AR, (0, 0.74f, 0.84f), (0.25f, 0.35f, 2.0f), (0.4f, 0.4f, 2.05f), (0.55f, 0.3f, 2.0f), (0.7f, 0.4f, 2.05f), (1.1f, 0.74f, 0.84f))
        .Rot(EL, (0, 0), (0.06f, -25f), (0.25f, 10f), (0.45f, -5f), (0.7f, 0))
        .Rot(ER, (0, 0), (0.06f, 25f), (0.25f, -10f), (0.45f, 5f), (0.7f, 0))
        .Rot(T, (0, 0), (0.1f, -25f), (0.9f, -25f), (1.2f, 0))
        .Build();

    /// <summary>A slap on one cheek turns the head away towards <paramref name="toRight"/>'s side, then it rubs its cheek.</summary>
    private static AnimationClip Slap(string name, bool toRight)
    {
        // Mirrors the clip: it is the x direction in which H is pushed, so every sideways shift
        // and turn below is multiplied by it. With toRight, H moves to x 0.12 and turns to -16
        // degrees; without it, to -0.12 and +16.
        float s = toRight ? 1f : -1f;
        // The rubbing arm is on the side the head moves away from, the same side as the struck
        // cheek.
        string rubArm = toRight ? AL : AR;
        // The minus sign puts the target opposite to the push: toRight gives (-0.62, 2.0),
        // otherwise (0.62, 2.0). The rub swings between this point and one 0.05 further out and
        // 0.05 higher, for example (-0.67, 2.05).
        var cheek = new Vector2(-s * 0.62f, 2.0f);
        // This must be the resting hand of the arm chosen as rubArm, because the Reach track
        // starts and ends here. A hand from the other side would make the arm jump at both ends of
        // the clip.
        var rest = toRight ? PetRestPose.LeftHand : PetRestPose.RightHand;
        // The hit lands within the first 0.06 seconds and the rub runs from 0.3 to 0.75, once H is
        // already swinging back. EL and ER turn the same way but not equally: the one on the
        // struck side gets 25 degrees and the other 15, which is why their tracks are picked by
        // toRight instead of only changing sign.
        return new PetClip(name, 1.1f)
            .Rot(H, (0, 0), (0.05f, -s * 16f), (0.2f, -s * 12f), (0.6f, -s * 6f), (0.95f, 0))
            .MoveX(H, (0, 0), (0.05f, s * 0.12f), (0.3f, s * 0.06f), (0.95f, 0))
            .Rot(B, (0, 0), (0.06f, -s * 4f), (0.4f, 0))
            .Look((0, 0, 0), (0.05f, s * 0.05f, 0), (0.5f, s * 0.03f, 0), (0.9f, 0, 0))
            .Lids((0, 0), (0.05f, 0.9f), (0.25f, 0.9f), (0.4f, 0.2f), (0.9f, 0))
            .Mouth((0, MouthShape.Smile), (0.05f, MouthShape.O), (0.7f, MouthShape.Frown), (1.0f, MouthShape.Smile))
            .Brows((0, 0, 0), (0.05f, 0.03f, -12f), (0.9f, 0, 0))
            .Reach(rubArm, (0, rest.X, rest.Y), (0.3f, cheek.X, cheek.Y), (0.45f, cheek.X - s * 0.05f, cheek.Y + 0.05f), (0.6f, cheek.X, cheek.Y), (0.75f, cheek.X - s * 0.05f, cheek.Y + 0.05f), (1.0f, rest.X, rest.Y))
            .Rot(toRight ? EL : ER, (0, 0), (0.06f, s * 25f), (0.3f, -s * 10f), (0.6f, 0))
            .Rot(toRight ? ER : EL, (0, 0), (0.06f, s * 15f), (0.3f, -s * 5f), (0.6f, 0))
            .Build();
    }

    /// <summary>
    /// H goes towards positive x and AL rubs at x -0.62.
    /// </summary>
    public static AnimationClip SlapRight() => Slap(Constants.SLAP_RIGHT, toRight: true);
    /// <summary>
    /// The mirror image: H goes towards negative x and AR rubs at x 0.62.
    /// </summary>
    public static AnimationClip SlapLeft() => Slap(Constants.SLAP_LEFT, toRight: false);

    /// <summary>A poke in the tummy: it doubles up, holding its middle.</summary>
    public static AnimationClip StomachPunch1() => new PetClip(Constants.STOMACH_PUNCH + "1", 1.3f)
        .Scale(B, (0, 1, 1), (0.06f, 1.08f, 0.9f), (0.6f, 1.05f, 0.93f), (1.1f, 1, 1))
        .Rot(H, (0, 0), (0.06f, 0), (0.15f, -4f), (0.6f, -4f), (1.1f, 0))
        .MoveY(H, (0, 0), (0.06f, -0.14f), (0.6f, -0.12f), (1.1f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.12f, -0.1f, 0.8f), (0.9f, -0.1f, 0.8f), (1.2f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.12f, 0.1f, 0.8f), (0.9f, 0.1f, 0.8f), (1.2f, 0.74f, 0.84f))
        .Lids((0, 0), (0.06f, 1f), (0.7f, 1f), (0.85f, 0), (1.3f, 0))
        .Mouth((0, MouthShape.Smile), (0.06f, MouthShape.O), (0.8f, MouthShape.Frown), (1.2f, MouthShape.Smile))
        .Brows((0, 0, 0), (0.06f, -0.03f, 14f), (1.0f, 0, 0))
        .Rot(EL, (0, 0), (0.08f, 18f), (0.8f, 12f), (1.1f, 0))
        .Rot(ER, (0, 0), (0.08f, -18f), (0.8f, -12f), (1.1f, 0))
        .Build();

    /// <summary>A harder poke pushes it back a step, paws flailing.</summary>
    public static AnimationClip StomachPunch2() => new PetClip(Constants.STOMACH_PUNCH + "2", 1.4f)
        .MoveX(R, (0, 0), (0.1f, 0.25f), (0.5f, 0.3f), (1.2f, 0))
        .Rot(R, (0, 0), (0.08f, -8f), (0.3f, 3f), (0.5f, -2f), (0.8f, 0))
        .Scale(B, (0, 1, 1), (0.06f, 1.07f, 0.92f), (0.3f, 1, 1))
        .Reach(AL, (0, -0.74f, 0.84f), (0.1f, -1.1f, 1.6f), (0.25f, -0.9f, 1.8f), (0.4f, -1.1f, 1.6f), (0.7f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.1f, 1.1f, 1.6f), (0.25f, 0.9f, 1.8f), (0.4f, 1.1f, 1.6f), (0.7f, 0.74f, 0.84f))
        .Rot(LL, (0, 0), (0.1f, -10f), (0.35f, 0))
        .Rot(LR, (0, 0), (0.1f, 14f), (0.35f, 0))
        .Eyes((0, EyeMood.Open))
        .Lids((0, 0), (0.06f, 0.8f), (0.4f, 0), (1.4f, 0))
        .Brows((0, 0, 0), (0.1f, 0.06f, -10f), (1.1f, 0, 0))
        .Mouth((0, MouthShape.O), (1.0f, MouthShape.Frown), (1.3f, MouthShape.Smile))
        .Build();

    /// <summary>Kicked in the shins: it hops with both feet tucked up.</summary>
    public static AnimationClip LegsPunch() => new PetClip(Constants.LEGS_PUNCH, 1.3f)
        .MoveY(R, (0, 0), (0.1f, 0.5f), (0.3f, 0.6f), (0.55f, 0), (0.65f, -0.04f), (0.8f, 0))
        .Scale(S, (0, 1, 1), (0.3f, 0.65f, 0.65f), (0.55f, 1, 1))
        .Rot(LL, (0, 0), (0.1f, -28f), (0.4f, -28f), (0.6f, 0))
        .Rot(LR, (0, 0), (0.1f, 28f), (0.4f, 28f), (0.6f, 0))
        .MoveY(LL, (0, 0), (0.1f, 0.12f), (0.4f, 0.12f), (0.6f, 0))
        .MoveY(LR, (0, 0), (0.1f, 0.12f), (0.4f, 0.12f), (0.6f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.1f, -1.05f, 1.75f), (0.5f, -1.05f, 1.75f), (0.9f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.1f, 1.05f, 1.75f), (0.5f, 1.05f, 1.75f), (0.9f, 0.74f, 0.84f))
        .Mouth((0, MouthShape.O), (0.9f, MouthShape.Frown), (1.2f, MouthShape.Smile))
        .Lids((0, 0.7f), (0.5f, 0.7f), (0.7f, 0), (1.3f, 0))
        .Brows((0, 0.04f, -12f), (1.1f, 0, 0))
        .Build();

    /// <summary>
    /// A stamped foot: it holds that foot up and hops on the other one ("1"), or shakes the sore
    /// foot out ("2"). <paramref name="left"/> is the foot on the viewer's left.
    /// </summary>
    private static AnimationClip FootHop(string name, bool left, bool shake)
    {
        // The sign is tied to the foot here, so it is 1 for left, whereas in Slap it is 1 for a
        // push to the right. Left turns the sore foot to -35 degrees and tilts R to -6; right
        // gives +35 and +6.
        float s = left ? 1f : -1f;
        // The two are always opposite feet, so the tracks for the sore foot and for the standing
        // foot never land on the same part.
        string sore = left ? LL : LR, stand = left ? LR : LL;
        // These tracks serve both variants, so a change here affects all four foot clips. The sore
        // foot is at its full height of 0.22 from 0.1 to 0.9 and down at 1.1, and the hand, hop
        // and shake keys further on are timed to that window.
        var c = new PetClip(name, shake ? 1.4f : 1.3f)
            .Rot(sore, (0, 0), (0.1f, -s * 35f), (shake ? 0.25f : 0.9f, -s * 35f), (1.1f, 0))
            .MoveY(sore, (0, 0), (0.1f, 0.22f), (0.9f, 0.22f), (1.1f, 0))
            .Rot(R, (0, 0), (0.1f, -s * 6f), (0.9f, -s * 6f), (1.1f, 0))
            .Mouth((0, MouthShape.O), (0.9f, MouthShape.Frown), (1.2f, MouthShape.Smile))
            .Brows((0, 0.04f, -14f), (1.1f, 0, 0))
            .Lids((0, 0.8f), (0.4f, 0.8f), (0.55f, 0), (1.3f, 0));
        // The arm on the same side as the sore foot does the holding, so grab, foot and rest must
        // all be chosen by the same flag.
        var grab = left ? AL : AR;
        var foot = left ? PetRestPose.LeftFoot : PetRestPose.RightFoot;
        var rest = left ? PetRestPose.LeftHand : PetRestPose.RightHand;
        // The hand arrives at 0.15 and lets go at 0.85, inside the time the foot is fully raised.
        // It aims 0.3 beside the foot, towards negative x for left and positive x for right. The
        // return value is dropped here and below, so the code counts on the builder adding each
        // track to itself.
        c.Reach(grab, (0, rest.X, rest.Y), (0.15f, foot.X - s * 0.3f, 0.3f), (0.85f, foot.X - s * 0.3f, 0.3f), (1.1f, rest.X, rest.Y));
        // The free arm stretches out for balance. Its rest position is taken as the mirror of the
        // other hand's, so this holds only while both hands rest at equal distances from x 0. With
        // a rest x of -0.74, it starts at 0.74 and reaches out to about 1.07.
        c.Reach(left ? AR : AL, (0, -rest.X, rest.Y), (0.15f, -rest.X * 1.45f, 1.5f), (0.9f, -rest.X * 1.45f, 1.5f), (1.1f, -rest.X, rest.Y));
        // The shake swings the sore foot between -20 and -40 degrees (times the sign) every 0.1
        // seconds from 0.25 to 0.75, and gives its full rotation track from 0 to 1.1 anew. The hop
        // instead lifts R to 0.2 three times, at 0.2, 0.5 and 0.8, and has landed by 0.95, before
        // the foot comes down.
        if (shake)
            c.Replace(sore, AnimProperty.Rotation, (0, 0), (0.1f, -s * 35f), (0.25f, -s * 20f), (0.35f, -s * 40f), (0.45f, -s * 20f), (0.55f, -s * 40f), (0.65f, -s * 20f), (0.75f, -s * 40f), (0.9f, -s * 35f), (1.1f, 0));
        else
            c.MoveY(R, (0, 0), (0.2f, 0.2f), (0.35f, 0), (0.5f, 0.2f), (0.65f, 0), (0.8f, 0.2f), (0.95f, 0));
        // Uses the same angles and times as the tilt of R, so the two should be changed together.
        // It sits after the branch because both variants need it.
        c.Rot(stand, (0, 0), (0.1f, -s * 6f), (0.9f, -s * 6f), (1.1f, 0));
        return c.Build();
    }

    /// <summary>
    /// Hop variant, 1.3 seconds: LL is the sore foot and AL holds it.
    /// </summary>
    public static AnimationClip LeftFeetJump1() => FootHop(Constants.LEFT_FEET_JUMP + "1", left: true, shake: false);
    /// <summary>
    /// Shake variant, 1.4 seconds, with R staying at ground height throughout.
    /// </summary>
    public static AnimationClip LeftFeetJump2() => FootHop(Constants.LEFT_FEET_JUMP + "2", left: true, shake: true);
    /// <summary>
    /// Mirrors the left hop: LR is sore and AR holds it.
    /// </summary>
    public static AnimationClip RightFeetJump1() => FootHop(Constants.RIGHT_FEET_JUMP + "1", left: false, shake: false);
    public static AnimationClip RightFeetJump2() => FootHop(Constants.RIGHT_FEET_JUMP + "2", left: false, shake: true);

    /// <summary>A cuddle on the chest: it hugs itself, sways and blushes with a heart.</summary>
    public static AnimationClip Pampering() => new PetClip(Constants.PAMPERING, 2.2f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, 0.15f, 1.25f), (1.8f, 0.15f, 1.25f), (2.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, -0.15f, 1.15f), (1.8f, -0.15f, 1.15f), (2.1f, 0.74f, 0.84f))
        .Rot(R, (0, 0), (0.4f, 5f), (0.8f, -5f), (1.2f, 5f), (1.6f, -5f), (2.0f, 0))
        .Rot(H, (0, 0), (0.4f, 6f), (0.8f, -6f), (1.2f, 6f), (1.6f, -6f), (2.0f, 0))
        .Eyes((0, EyeMood.Happy), (2.0f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (2.0f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 0.55f), (2.0f, 0.55f), (2.05f, 1f))
        .Show(PetRig.Heart, 0.4f, 2.1f)
        .Move(PetRig.Heart, (0.4f, -0.2f, -0.3f), (2.1f, 0.1f, 0.45f))
        .Scale(PetRig.Heart, (0.4f, 0.5f, 0.5f), (0.8f, 1.1f, 1.1f), (1.0f, 0.95f, 0.95f), (1.2f, 1.1f, 1.1f), (1.4f, 0.95f, 0.95f), (2.1f, 1.1f, 1.1f))
        .Alpha(PetRig.Heart, (0.4f, 1f), (1.7f, 1f), (2.1f, 0f))
        .WagTail(0.25f, 16f)
        .Build();

    /// <summary>
    /// Dizzy after one bonk too many: the eyes spin, it wobbles and topples over sideways ("1") or
    /// backwards on its bottom ("2"), lies a moment and gets up again.
    /// </summary>
    private static AnimationClip Swoon(string name, bool sideways)
    {
        // Only the eye and mouth keys are counted back from this length; the body keys are fixed
        // times. The eyes open at 2.3 or 2.5, while the pet is getting up. The length must stay
        // beyond the last body key, which is 2.55 sideways and 2.8 backwards.
        float len = sideways ? 2.8f : 3.0f;
        // The wobble shared by both falls. H is back at 0 at 1.2, the moment either fall begins,
        // and the backwards branch picks H up again from that same time and value, so moving one
        // end means moving the other.
        var c = new PetClip(name, len)
            .Eyes((0, EyeMood.Dizzy), (len - 0.5f, EyeMood.Open))
            .Mouth((0, MouthShape.Open), (0.9f, MouthShape.O), (len - 0.4f, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 0.5f), (0.9f, 0.6f), (len - 0.4f, 1f))
            .Rot(H, (0, 0), (0.25f, 10f), (0.5f, -10f), (0.75f, 10f), (1.0f, -8f), (1.2f, 0))
            .Rot(EL, (0, 0), (0.25f, -15f), (0.5f, 15f), (0.75f, -15f), (1.0f, 15f), (1.3f, 0))
            .Rot(ER, (0, 0), (0.25f, -15f), (0.5f, 15f), (0.75f, -15f), (1.0f, 15f), (1.3f, 0));
        // Each branch supplies the whole motion of R, since the two falls have different turns,
        // offsets and times on the ground.
        if (sideways)
        {
            // Turn, height and sideways shift of R change over the same spans: falling from 1.2 to
            // 1.5, lying until 2.1, up by 2.55. If one is retimed alone, the pet slides or floats
            // while upright. The dip from 82 to 78 and back just after 1.5 is a small bounce on
            // landing.
            c.Rot(R, (0, 0), (0.25f, 8f), (0.5f, -8f), (0.75f, 10f), (1.0f, -6f), (1.2f, 4f), (1.5f, 82f), (1.58f, 78f), (1.65f, 82f), (2.1f, 82f), (2.55f, 0))
             .MoveY(R, (0, 0), (1.2f, 0), (1.5f, 0.42f), (2.1f, 0.42f), (2.55f, 0))
             .MoveX(R, (0, 0), (1.2f, 0), (1.5f, 1.1f), (2.1f, 1.1f), (2.55f, 0))
             .Alpha(S, (0, 1), (1.2f, 1), (1.5f, 0.3f), (2.1f, 0.3f), (2.55f, 1))
             .Reach(AL, (0, -0.74f, 0.84f), (1.2f, -0.9f, 1.2f), (1.5f, -1.1f, 1.6f), (2.1f, -1.1f, 1.6f), (2.55f, -0.74f, 0.84f))
             .Reach(AR, (0, 0.74f, 0.84f), (1.2f, 0.9f, 1.2f), (1.5f, 1.1f, 1.2f), (2.1f, 1.1f, 1.2f), (2.55f, 0.74f, 0.84f))
             .Rot(LL, (0, 0), (1.5f, -10f), (2.1f, -10f), (2.5f, 0))
             .Rot(LR, (0, 0), (1.5f, 15f), (2.1f, 15f), (2.5f, 0));
        }
        else
        {
            // Sits down hard, flops back so its feet come up, then springs back up.
            c.Rot(R, (0, 0), (0.25f, 8f), (0.5f, -8f), (0.75f, 8f), (1.0f, -6f), (1.2f, 0))
             .MoveY(R, (0, 0), (1.2f, 0), (1.45f, -0.18f), (2.4f, -0.18f), (2.75f, 0))
             .Scale(R, (0, 1, 1), (1.2f, 1, 1), (1.45f, 1.12f, 0.8f), (1.55f, 1.06f, 0.86f), (2.4f, 1.06f, 0.86f), (2.6f, 0.96f, 1.05f), (2.8f, 1, 1))
             .Rot(H, (1.2f, 0), (1.5f, -20f), (2.4f, -20f), (2.75f, 0))
             .Rot(LL, (0, 0), (1.2f, 0), (1.5f, -55f), (2.4f, -55f), (2.7f, 0))
             .Rot(LR, (0, 0), (1.2f, 0), (1.5f, 55f), (2.4f, 55f), (2.7f, 0))
             .MoveY(LL, (0, 0), (1.2f, 0), (1.5f, 0.25f), (2.4f, 0.25f), (2.7f, 0))
             .MoveY(LR, (0, 0), (1.2f, 0), (1.5f, 0.25f), (2.4f, 0.25f), (2.7f, 0))
             .Reach(AL, (0, -0.74f, 0.84f), (1.5f, -1.15f, 1.4f), (2.4f, -1.15f, 1.4f), (2.75f, -0.74f, 0.84f))
             .Reach(AR, (0, 0.74f, 0.84f), (1.5f, 1.15f, 1.4f), (2.4f, 1.15f, 1.4f), (2.75f, 0.74f, 0.84f));
        }
        return c.Build();
    }

    /// <summary>
    /// Tips R over to 82 degrees and shifts it 1.1 along x, lying until 2.1.
    /// </summary>
    public static AnimationClip Swoon1() => Swoon(Constants.SWOON + "1", sideways: true);
    /// <summary>
    /// Keeps R upright and instead lowers it by 0.18 and squashes it, staying down until 2.4.
    /// </summary>
    public static AnimationClip Swoon2() => Swoon(Constants.SWOON + "2", sideways: false);

    /// <summary>Offset of the head stars that puts them over the head of the pet lying after "Hit&amp;Fall".</summary>
    private static (float, float, float) StarsOverFallenHead(float t, float dy)
    {
        // The angle and offset are the pose in which HitFall holds R until 3.6: turned -84, moved
        // by -1.1 and 0.42. Change them there and here together, or the stars will hang away from
        // the head. H is unturned while lying, so the turn of R alone is enough to find the head.
        var head = PetPose.OnRig(PetRestPose.HeadCentre, -84f, new Vector2(-1.1f, 0.42f));
        // Move takes an offset and not a position, so the stars' own pivot has to be subtracted
        // from the target point.
        var rest = PetRig.PivotOf(PetRig.HeadStars);
        // The stars settle 0.95 above the head centre, and dy shifts that height. HitFall starts
        // with -0.25, so they appear 0.7 above it at 2.1 and rise to 0.95 by 2.3 while growing to
        // full size.
        return (t, head.X - rest.X, head.Y + 0.95f + dy - rest.Y);
    }

    /// <summary>
    /// Hit hard: it staggers, falls flat and lies seeing stars, then gets up. The stars come out
    /// about two seconds in, when the pet's own call-back plays their sound.
    /// </summary>
    public static AnimationClip HitFall() => new PetClip(Constants.HITFALL, 4.4f)
        .Event(0.05f, "AnimationHold")
        .MoveX(R, (0, 0), (0.3f, 0), (0.4f, -0.2f), (0.8f, 0.15f), (1.2f, -0.1f), (1.5f, 0), (1.85f, -1.1f), (3.6f, -1.1f), (4.15f, 0))
        .Rot(R, (0, 0), (0.3f, 0), (0.4f, 10f), (0.8f, -10f), (1.2f, 8f), (1.5f, -4f), (1.85f, -84f), (1.95f, -80f), (2.05f, -84f), (3.6f, -84f), (4.15f, 0))
        .MoveY(R, (0, 0), (1.5f, 0), (1.85f, 0.42f), (3.6f, 0.42f), (4.15f, 0))
        .Alpha(S, (0, 1), (1.5f, 1), (1.85f, 0.3f), (3.6f, 0.3f), (4.15f, 1))
        .Rot(H, (0, 0), (0.3f, 0), (0.4f, -18f), (0.8f, 10f), (1.2f, -8f), (1.5f, 0), (3.6f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.4f, -1.1f, 1.5f), (0.8f, -0.9f, 1.2f), (1.85f, -1.15f, 1.5f), (3.6f, -1.15f, 1.5f), (4.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.4f, 1.1f, 1.5f), (0.8f, 0.9f, 1.2f), (1.85f, 1.15f, 1.5f), (3.6f, 1.15f, 1.5f), (4.1f, 0.74f, 0.84f))
        .Rot(LL, (0, 0), (1.85f, -12f), (3.6f, -12f), (4.0f, 0))
        .Rot(LR, (0, 0), (1.85f, 18f), (3.6f, 18f), (4.0f, 0))
        .Eyes((0, EyeMood.Open), (0.35f, EyeMood.Dizzy), (3.7f, EyeMood.Open))
        .Mouth((0, MouthShape.Smile), (0.35f, MouthShape.O), (1.85f, MouthShape.Open), (3.7f, MouthShape.Frown), (4.2f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (1.85f, 0.5f), (3.7f, 0.5f), (3.75f, 1))
        .Show(PetRig.HeadStars, 2.1f, 3.7f)
        .Scale(PetRig.HeadStars, (2.1f, 0.3f, 0.3f), (2.3f, 1f, 1f), (2.5f, 0.8f, 1f), (2.7f, 1f, 0.9f), (2.9f, 0.8f, 1f), (3.1f, 1f, 0.9f), (3.3f, 0.8f, 1f), (3.5f, 1f, 0.9f), (3.7f, 0.4f, 0.4f))
        .Rot(PetRig.HeadStars, (2.1f, 0), (2.5f, 8f), (2.9f, -8f), (3.3f, 8f), (3.7f, 0))
        .Move(PetRig.HeadStars, StarsOverFallenHead(2.1f, -0.25f), StarsOverFallenHead(2.3f, 0), StarsOverFallenHead(3.7f, 0))
        .Build();
}
