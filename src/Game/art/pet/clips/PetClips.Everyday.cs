/*
 * Builds the pet's everyday animation clips, one new clip per call. Each factory starts a PetClip
 * with a name constant, a length and, for lasting states, the loop flag, chains key lists onto it
 * and ends with Build, which has to come last because it fills in what the chain left unkeyed and
 * turns the result into an AnimationClip. Breathe and WagTail generate regular runs of keys inside
 * such a chain and read the clip's length for their default end. In the looping clips the numeric
 * tracks finish on the value they began with, so the restart does not jump. Keys closer than
 * 0.0001 s on one numeric track, or past the clip's end, throw only when the clip is built. The
 * lying pose of Sleep is calculated from the rest pose rather than typed in.
 */
namespace PetHouse;

/// <summary>The pet's everyday life: idling, its four needs, sleeping, bathing, listening and talking.</summary>
public static partial class PetClips
{
    /// <summary>
    /// Short names for the bone paths, shared by the whole partial class, so the bath clips use
    /// them too. Being const, they require the PetRig members to be compile-time constants. The arm
    /// names matter beyond addressing a track: Reach passes the path on to PetPose.ArmAngle, which
    /// picks the shoulder and hand by comparing it with PetRig.ArmRight and treats any other path
    /// as the left arm. Left bones lie on the negative x side of the model, as the mirrored Reach
    /// targets show.
    /// </summary>
    private const string R = PetRig.Root, B = PetRig.Body, H = PetRig.Head, AL = PetRig.ArmLeft, AR = PetRig.ArmRight,
        LL = PetRig.LegLeft, LR = PetRig.LegRight, T = PetRig.Tail, EL = PetRig.EarLeft, ER = PetRig.EarRight, S = PetRig.Shadow;

    /// <summary>Breathing, a slow head sway, ears and tail moving: the base of most calm clips.</summary>
    private static PetClip Breathe(this PetClip c, float period, float depth = 0.018f, float from = 0f, float to = -1f)
    {
        // A negative end means the end of the clip, the same convention as PetClip.Show. Zero is
        // taken as a real time, so with the default start it gives a single key at 0.
        if (to < 0) to = c.Length;
        var keys = new List<(float, float, float)>();
        // Keys fall every half period, alternating rest and full breath. The 0.0001 s of slack
        // keeps the last key when repeated adding drifts slightly above the end, and it matches
        // the slack that PetClip allows past the clip's length. The period must be above zero, or
        // the time never advances and the loop does not finish.
        for (float t = from; t <= to + 1e-4f; t += period / 2f)
        {
            // Odd half periods are the breath-in. With a period of 2 over 4 s the keys sit at 0,
            // 1, 2, 3 and 4 s, and those at 1 and 3 s are inhaled. Rounding before the cast
            // matters: a step that drifts to 2.9999998 would be cut down to 2, and that breath
            // would be lost.
            bool inhale = ((int)MathF.Round((t - from) / (period / 2f))) % 2 == 1;
            // The body narrows by 0.3 of what it gains in height, which reads as stretching rather
            // than growing. The default depth of 0.018 gives a width of 0.9946 and a height of
            // 1.018; the exhaled key is exactly 1 by 1.
            keys.Add((t, inhale ? 1f - depth * 0.3f : 1f, inhale ? 1f + depth : 1f));
        }
        // No closing key is added here, so the span should hold a whole number of periods if the
        // body is to end exhaled; 2.6 s with a period of 1.3 does. The keys take up the body's two
        // scale tracks, and a later Scale on the body in the same chain would keep only its keys
        // after the last breath. That is why Hunger and Sleepy, which scale the body themselves,
        // do not call this, while turning the body, as Idle4 does, combines freely with it.
        return c.Scale(B, keys.ToArray());
    }

    /// <summary>
    /// Swings the tail from rest to one side, back, to the other side by 0.6 of the amount, and
    /// back again. One period covers a single swing out and home, so the full pattern repeats every
    /// two periods. The amount is in degrees, positive counter-clockwise. The start must not lie
    /// after the end, since the code below reads the last key and would throw on an empty list.
    /// </summary>
    private static PetClip WagTail(this PetClip c, float period, float amount = 12f, float from = 0f, float to = -1f)
    {
        // As in Breathe, a negative end stands for the clip's length. Idle3 gives a real end
        // instead, to wag only from 0.4 to 1.8 s while it scratches.
        if (to < 0) to = c.Length;
        var keys = new List<(float, float)>();
        // Counts the half periods, so the side of each swing follows from the key's position in
        // the run and not from its drifting time.
        int i = 0;
        // Even steps are rest, step 1 of each four is the full swing and step 3 the weaker one the
        // other way. Idle, with period 1 and amount 10, gets 0 at 0 s, 10 at 0.5 s, 0 at 1 s, -6
        // at 1.5 s and 0 at 2 s, then the same again up to 4 s. The period must be above zero for
        // the loop to end.
        for (float t = from; t <= to + 1e-4f; t += period / 2f, i++) keys.Add((t, i % 2 == 0 ? 0f : (i % 4 == 1 ? amount : -amount * 0.6f)));
        // Brings the tail home when the steps do not land on the end. In Idle3 the last step is at
        // 1.75 s with the tail at 14 degrees, so a key of 0 is added at 1.8 s. A step within 0.001
        // s of the end gets no such key, which avoids two keys almost on top of each other. Such a
        // run ends at rest only if its step is even, so a looping clip should last a whole number
        // of periods.
        if (keys[^1].Item1 < to - 1e-3f) keys.Add((to, 0f));
        // These keys become the tail's rotation track, with the interpolation in force at this
        // point of the chain. If the clip had already turned the tail, only the keys after the
        // last existing one would be added.
        return c.Rot(T, keys.ToArray());
    }

    /// <summary>
    /// The calm standing loop: two breaths and two full wag patterns fit its 4 s, and each turn
    /// begins and ends at 0. It keys no mouth, eyes or lids, so Build adds the smile, the open eyes
    /// and automatic blinks, the first of them shut at 1.1 s (the smaller of 1.1 and 0.45 of the
    /// length). Keying the eyes or the lids here would switch those blinks off.
    /// </summary>
    public static AnimationClip Idle() => new PetClip(Constants.IDLE, 4f, loop: true)
        .Breathe(2f)
        .Rot(H, (0, 0), (1f, 2.5f), (2f, 0), (3f, -2f), (4f, 0))
        .Rot(EL, (0, 0), (1f, -3f), (2f, 0), (3f, 2f), (4f, 0))
        .Rot(ER, (0, 0), (1f, -2f), (2f, 0), (3f, 3f), (4f, 0))
        .Rot(AL, (0, 0), (2f, -3f), (4f, 0))
        .Rot(AR, (0, 0), (2f, 3f), (4f, 0))
        .WagTail(1f, 10f)
        .Build();

    /// <summary>Looks round to the left and the right, then back at the player.</summary>
    public static AnimationClip Idle2() => new PetClip(Constants.IDLE + "2", 2.6f)
        .Breathe(1.3f)
        .Look((0, 0, 0), (0.3f, -0.06f, 0.01f), (0.9f, -0.06f, 0.01f), (1.2f, 0.06f, 0.01f), (1.8f, 0.06f, 0.01f), (2.1f, 0, 0))
        .Rot(H, (0, 0), (0.35f, 8f), (0.9f, 8f), (1.25f, -8f), (1.8f, -8f), (2.2f, 0))
        .MoveX(H, (0, 0), (0.35f, -0.05f), (0.9f, -0.05f), (1.25f, 0.05f), (1.8f, 0.05f), (2.2f, 0))
        .Brows((0, 0, 0), (0.3f, 0.04f, 0), (1.9f, 0.04f, 0), (2.2f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.4f, MouthShape.O), (1.7f, MouthShape.Smile))
        .WagTail(0.6f, 8f)
        .Build();

    /// <summary>Scratches behind an ear with a paw, eyes shut with pleasure.</summary>
    public static AnimationClip Idle3() => new PetClip(Constants.IDLE + "3", 2.8f)
        .Breathe(1.4f)
        .Reach(AR, (0, 0.74f, 0.84f), (0.4f, 0.95f, 2.4f), (0.55f, 0.9f, 2.55f), (0.7f, 0.95f, 2.4f), (0.85f, 0.9f, 2.55f), (1.0f, 0.95f, 2.4f),
            (1.15f, 0.9f, 2.55f), (1.3f, 0.95f, 2.4f), (1.45f, 0.9f, 2.55f), (1.6f, 0.95f, 2.4f), (2.2f, 0.74f, 0.84f))
        .Rot(H, (0, 0), (0.4f, -10f), (1.7f, -10f), (2.2f, 0))
        .Rot(ER, (0, 0), (0.4f, 12f), (0.55f, 20f), (0.7f, 12f), (0.85f, 20f), (1.0f, 12f), (1.15f, 20f), (1.3f, 12f), (1.6f, 12f), (2.1f, 0))
        .Eyes((0, EyeMood.Open), (0.45f, EyeMood.Happy), (1.75f, EyeMood.Open))
        .Mouth((0, MouthShape.Smile), (0.45f, MouthShape.Open), (1.75f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (0.45f, 0.55f), (1.7f, 0.55f), (1.75f, 1))
        .Rot(LR, (0, 0), (0.5f, 3f), (0.6f, 0), (0.7f, 3f), (0.8f, 0), (0.9f, 3f), (1.0f, 0))
        .WagTail(0.3f, 14f, 0.4f, 1.8f)
        .Build();

    /// <summary>Waves hello with a big smile.</summary>
    public static AnimationClip Idle4() => new PetClip(Constants.IDLE + "4", 2.4f)
        .Breathe(1.2f)
        .Reach(AR, (0, 0.74f, 0.84f), (0.35f, 1.0f, 1.85f), (0.55f, 0.75f, 1.92f), (0.75f, 1.0f, 1.85f), (0.95f, 0.75f, 1.92f),
            (1.15f, 1.0f, 1.85f), (1.35f, 0.75f, 1.92f), (1.55f, 1.0f, 1.85f), (2.0f, 0.74f, 0.84f))
        .Rot(H, (0, 0), (0.35f, -6f), (1.6f, -6f), (2.0f, 0))
        .Rot(B, (0, 0), (0.35f, -3f), (1.6f, -3f), (2.0f, 0))
        .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (1.7f, MouthShape.Smile))
        .Brows((0, 0, 0), (0.3f, 0.05f, 0), (1.7f, 0.05f, 0), (2.0f, 0, 0))
        .Rot(EL, (0, 0), (0.35f, -8f), (1.6f, -8f), (2.0f, 0))
        .WagTail(0.4f, 16f)
        .Build();

    /// <summary>A happy wiggle and a little hop.</summary>
    public static AnimationClip Idle5() => new PetClip(Constants.IDLE + "5", 2.2f)
        .Rot(B, (0, 0), (0.2f, 6f), (0.4f, -6f), (0.6f, 6f), (0.8f, -6f), (1.0f, 0))
        .Rot(H, (0, 0), (0.2f, -5f), (0.4f, 5f), (0.6f, -5f), (0.8f, 5f), (1.0f, 0))
        .MoveY(R, (0, 0), (1.05f, 0), (1.2f, -0.05f), (1.45f, 0.45f), (1.7f, 0), (1.8f, -0.04f), (1.95f, 0))
        .Scale(R, (0, 1, 1), (1.05f, 1, 1), (1.2f, 1.06f, 0.92f), (1.35f, 0.96f, 1.06f), (1.7f, 1.05f, 0.94f), (1.95f, 1, 1))
        .Scale(S, (0, 1, 1), (1.45f, 0.7f, 0.7f), (1.7f, 1, 1))
        .Reach(AL, (0, -0.74f, 0.84f), (1.3f, -1.1f, 1.6f), (1.7f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (1.3f, 1.1f, 1.6f), (1.7f, 0.74f, 0.84f))
        .Eyes((0, EyeMood.Open), (0.15f, EyeMood.Happy), (1.9f, EyeMood.Open))
        .Mouth((0, MouthShape.Smile), (1.15f, MouthShape.Open), (1.8f, MouthShape.Smile))
        .WagTail(0.2f, 18f)
        .Build();

    /// <summary>Rubs its rumbling tummy and licks its lips.</summary>
    public static AnimationClip Hunger() => new PetClip(Constants.HUNGRY, 2.6f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -0.1f, 0.85f), (0.6f, -0.2f, 0.7f), (0.9f, -0.1f, 0.85f), (1.2f, -0.2f, 0.7f), (1.5f, -0.1f, 0.85f), (2.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 0.1f, 0.75f), (0.6f, 0.2f, 0.9f), (0.9f, 0.1f, 0.75f), (1.2f, 0.2f, 0.9f), (1.5f, 0.1f, 0.75f), (2.1f, 0.74f, 0.84f))
        .Scale(B, (0, 1, 1), (0.4f, 1.04f, 0.98f), (0.5f, 0.98f, 1.01f), (0.6f, 1.04f, 0.98f), (0.7f, 1, 1), (2.6f, 1, 1))
        .Rot(H, (0, 0), (0.3f, 6f), (1.6f, 6f), (2.1f, 0))
        .MoveY(H, (0, 0), (0.3f, -0.04f), (1.6f, -0.04f), (2.1f, 0))
        .Brows((0, 0, 0), (0.3f, 0.03f, -12f), (1.9f, 0.03f, -12f), (2.2f, 0, 0))
        .Look((0, 0, 0), (0.3f, 0, -0.04f), (1.5f, 0, -0.04f), (1.9f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.25f, MouthShape.O), (1.3f, MouthShape.Smile))
        .Rot(EL, (0, 0), (0.3f, 10f), (1.8f, 10f), (2.2f, 0))
        .Rot(ER, (0, 0), (0.3f, -10f), (1.8f, -10f), (2.2f, 0))
        .Build();

    /// <summary>Crossed arms, a frown and a stamp of the foot: bored and cross.</summary>
    public static AnimationClip Dissatisfaction() => new PetClip(Constants.DISSATISFACTION, 2.6f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, 0.05f, 1.15f), (2.0f, 0.05f, 1.15f), (2.4f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, -0.05f, 1.05f), (2.0f, -0.05f, 1.05f), (2.4f, 0.74f, 0.84f))
        .Rot(H, (0, 0), (0.35f, 12f), (1.9f, 12f), (2.3f, 0))
        .Look((0, 0, 0), (0.35f, -0.06f, 0), (1.9f, -0.06f, 0), (2.3f, 0, 0))
        .Brows((0, 0, 0), (0.3f, -0.02f, 18f), (2.0f, -0.02f, 18f), (2.4f, 0, 0))
        .Lids((0, 0), (0.3f, 0.35f), (2.0f, 0.35f), (2.3f, 0))
        .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Frown), (2.2f, MouthShape.Smile))
        .Rot(LR, (0, 0), (0.8f, 0), (0.95f, 14f), (1.1f, 0), (1.3f, 14f), (1.45f, 0))
        .MoveY(LR, (0, 0), (0.8f, 0), (0.95f, 0.12f), (1.1f, 0), (1.3f, 0.12f), (1.45f, 0))
        .Rot(EL, (0, 0), (0.3f, 8f), (2.1f, 8f), (2.4f, 0))
        .Rot(ER, (0, 0), (0.3f, -8f), (2.1f, -8f), (2.4f, 0))
        .Rot(T, (0, 0), (0.4f, -20f), (2.0f, -20f), (2.4f, 0))
        .Build();

    /// <summary>Knees together, paws on the tummy, hopping from foot to foot: it needs the toilet.</summary>
    public static AnimationClip Toilet() => new PetClip(Constants.TOILET, 2.6f)
        .Rot(LL, (0, 0), (0.2f, 12f), (2.2f, 12f), (2.5f, 0))
        .Rot(LR, (0, 0), (0.2f, -12f), (2.2f, -12f), (2.5f, 0))
        .MoveY(LL, (0, 0), (0.3f, 0.08f), (0.5f, 0), (0.7f, 0.08f), (0.9f, 0), (1.1f, 0.08f), (1.3f, 0), (1.5f, 0.08f), (1.7f, 0))
        .MoveY(LR, (0, 0), (0.4f, 0.08f), (0.6f, 0), (0.8f, 0.08f), (1.0f, 0), (1.2f, 0.08f), (1.4f, 0), (1.6f, 0.08f), (1.8f, 0))
        .Rot(B, (0, 0), (0.3f, 4f), (0.5f, -4f), (0.7f, 4f), (0.9f, -4f), (1.1f, 4f), (1.3f, -4f), (1.5f, 4f), (1.7f, -4f), (2.0f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.25f, -0.05f, 0.6f), (2.1f, -0.05f, 0.6f), (2.5f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.25f, 0.05f, 0.6f), (2.1f, 0.05f, 0.6f), (2.5f, 0.74f, 0.84f))
        .Brows((0, 0, 0), (0.25f, 0.05f, -14f), (2.1f, 0.05f, -14f), (2.5f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.2f, MouthShape.O), (2.2f, MouthShape.Smile))
        .Show(PetRig.Sweat, 0.3f, 2.2f)
        .MoveY(PetRig.Sweat, (0.3f, 0), (2.2f, -0.25f))
        .Rot(H, (0, 0), (0.3f, -4f), (0.5f, 4f), (0.7f, -4f), (0.9f, 4f), (1.1f, -4f), (1.3f, 4f), (1.5f, -4f), (1.7f, 4f), (2.0f, 0))
        .Build();

    /// <summary>A long stretch with a yawn, then droopy eyes.</summary>
    public static AnimationClip Sleepy() => new PetClip(Constants.SLEEPY, 3.2f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.6f, -0.75f, 2.0f), (1.5f, -0.75f, 2.0f), (2.0f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.6f, 0.75f, 2.0f), (1.5f, 0.75f, 2.0f), (2.0f, 0.74f, 0.84f))
        .Scale(B, (0, 1, 1), (0.6f, 0.96f, 1.07f), (1.5f, 0.96f, 1.07f), (2.0f, 1, 1))
        .MoveY(H, (0, 0), (0.6f, 0.06f), (1.5f, 0.06f), (2.0f, 0), (2.6f, -0.05f), (3.2f, 0))
        .Rot(H, (0, 0), (0.6f, 6f), (1.5f, 6f), (2.0f, 0), (2.6f, -6f), (3.2f, 0))
        .Mouth((0, MouthShape.Smile), (0.5f, MouthShape.Open), (1.7f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (0.5f, 0.5f), (0.9f, 1.25f), (1.4f, 1.2f), (1.7f, 1))
        .Lids((0, 0), (0.5f, 0.6f), (0.9f, 1f), (1.5f, 1f), (1.9f, 0.55f), (2.5f, 0.7f), (2.8f, 0.5f), (3.2f, 0))
        .Brows((0, 0, 0), (0.8f, 0.05f, -10f), (1.6f, 0.05f, -10f), (2.0f, 0, -6f), (3.2f, 0, 0))
        .Rot(EL, (0, 0), (0.6f, -10f), (1.5f, -10f), (2.2f, 6f), (3.2f, 0))
        .Rot(ER, (0, 0), (0.6f, 10f), (1.5f, 10f), (2.2f, -6f), (3.2f, 0))
        .Build();

    /// <summary>A springy jump with a squash on take-off and landing.</summary>
    public static AnimationClip Jump() => new PetClip(Constants.JUMP, 1.4f)
        .MoveY(R, (0, 0), (0.2f, -0.06f), (0.5f, 1.1f), (0.8f, 0), (0.9f, -0.05f), (1.05f, 0))
        .Scale(R, (0, 1, 1), (0.2f, 1.1f, 0.88f), (0.3f, 0.94f, 1.08f), (0.6f, 1, 1), (0.8f, 1.1f, 0.9f), (1.05f, 1, 1))
        .Scale(S, (0, 1, 1), (0.2f, 1.1f, 1.1f), (0.5f, 0.55f, 0.55f), (0.8f, 1, 1))
        .Alpha(S, (0, 1), (0.5f, 0.5f), (0.8f, 1))
        .Reach(AL, (0, -0.74f, 0.84f), (0.2f, -0.9f, 0.95f), (0.45f, -1.05f, 1.8f), (0.8f, -0.9f, 0.95f), (1.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.2f, 0.9f, 0.95f), (0.45f, 1.05f, 1.8f), (0.8f, 0.9f, 0.95f), (1.1f, 0.74f, 0.84f))
        .Rot(LL, (0, 0), (0.4f, -10f), (0.7f, 0))
        .Rot(LR, (0, 0), (0.4f, 10f), (0.7f, 0))
        .Rot(EL, (0, 0), (0.3f, 15f), (0.5f, -20f), (0.8f, 10f), (1.1f, 0))
        .Rot(ER, (0, 0), (0.3f, -15f), (0.5f, 20f), (0.8f, -10f), (1.1f, 0))
        .Eyes((0, EyeMood.Open), (0.3f, EyeMood.Happy), (1.0f, EyeMood.Open))
        .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (1.0f, MouthShape.Smile))
        .WagTail(0.2f, 15f)
        .Build();

    /// <summary>Blows a kiss: puckers, lifts a paw to its lips and sends a heart.</summary>
    public static AnimationClip Kiss() => new PetClip(Constants.KISS, 2.0f)
        .Reach(AR, (0, 0.74f, 0.84f), (0.35f, 0.2f, 1.85f), (0.7f, 0.2f, 1.85f), (0.95f, 1.2f, 1.8f), (1.4f, 1.2f, 1.8f), (1.8f, 0.74f, 0.84f))
        .Rot(H, (0, 0), (0.35f, 8f), (0.75f, 8f), (0.95f, -6f), (1.5f, -6f), (1.9f, 0))
        .Mouth((0, MouthShape.Smile), (0.25f, MouthShape.Kiss), (1.0f, MouthShape.Smile))
        .Eyes((0, EyeMood.Open), (0.3f, EyeMood.Happy), (1.6f, EyeMood.Open))
        .Show(PetRig.Heart, 0.9f, 1.9f)
        .Move(PetRig.Heart, (0.9f, -0.5f, -0.95f), (1.5f, 0.1f, 0.1f), (1.9f, 0.3f, 0.35f))
        .Scale(PetRig.Heart, (0.9f, 0.4f, 0.4f), (1.2f, 1.2f, 1.2f), (1.4f, 1f, 1f), (1.9f, 1.3f, 1.3f))
        .Alpha(PetRig.Heart, (0.9f, 1f), (1.6f, 1f), (1.9f, 0f))
        .WagTail(0.4f, 12f)
        .Build();

    /// <summary>Jumps for joy, paws in the air.</summary>
    public static AnimationClip Happiness() => new PetClip(Constants.HAPPINES, 2.2f)
        .MoveY(R, (0, 0), (0.15f, -0.05f), (0.4f, 0.6f), (0.65f, 0), (0.8f, -0.05f), (1.05f, 0.6f), (1.3f, 0), (1.45f, -0.04f), (1.6f, 0))
        .Scale(R, (0, 1, 1), (0.15f, 1.06f, 0.93f), (0.4f, 0.97f, 1.04f), (0.65f, 1.06f, 0.93f), (1.05f, 0.97f, 1.04f), (1.3f, 1.06f, 0.93f), (1.6f, 1, 1))
        .Scale(S, (0, 1, 1), (0.4f, 0.7f, 0.7f), (0.65f, 1, 1), (1.05f, 0.7f, 0.7f), (1.3f, 1, 1))
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.0f, 1.85f), (0.55f, -0.9f, 1.9f), (0.8f, -1.0f, 1.85f), (1.1f, -0.9f, 1.9f), (1.9f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.0f, 1.85f), (0.55f, 0.9f, 1.9f), (0.8f, 1.0f, 1.85f), (1.1f, 0.9f, 1.9f), (1.9f, 0.74f, 0.84f))
        .Eyes((0, EyeMood.Happy), (1.9f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (1.9f, MouthShape.Smile))
        .Show(PetRig.Heart, 0.3f, 2.0f)
        .Move(PetRig.Heart, (0.3f, -0.3f, -0.3f), (2.0f, 0.2f, 0.6f))
        .Alpha(PetRig.Heart, (0.3f, 1f), (1.6f, 1f), (2.0f, 0f))
        .WagTail(0.15f, 18f)
        .Build();

    /// <summary>
    /// In the bedroom, awake in bed: sitting up against the pillow with the quilt over its lap, paws
    /// on the quilt, drowsy eyes and slow breaths.
    /// </summary>
    public static AnimationClip SleepingIdle() => new PetClip(Constants.SLEEPING_IDLE, 4f, loop: true)
        .Breathe(2f, 0.022f)
        .Show("blanket")
        .Alpha(S, (0, 0f)).Alpha(T, (0, 0f))
        .Lids((0, 0.35f), (1.5f, 0.35f), (1.6f, 1f), (1.75f, 0.35f), (3.0f, 0.45f), (4f, 0.35f))
        .Rot(H, (0, 0), (2f, 4f), (4f, 0))
        .Rot(EL, (0, 6f), (2f, 9f), (4f, 6f))
        .Rot(ER, (0, -6f), (2f, -9f), (4f, -6f))
        .Reach(AL, (0, -0.62f, 1.0f), (2f, -0.6f, 1.05f), (4f, -0.62f, 1.0f))
        .Reach(AR, (0, 0.62f, 1.0f), (2f, 0.6f, 1.05f), (4f, 0.62f, 1.0f))
        .Build();

    /// <summary>The lying pet: the body turned flat with its feet to the foot of the bed, the head turned back nearly upright.</summary>
    public const float LyingDegrees = 90f, HeadTiltOnPillow = 12f;
    /// <summary>Where the middle of the head rests: on the pillow.</summary>
    public static readonly Vector2 HeadOnPillow = new(-0.2f, 1.5f);

    /// <summary>The shift of the turned rig that lays the head on the pillow.</summary>
    public static Vector2 LyingOffset
    {
        // Works backwards from the pillow: it finds where the neck must be for the tilted head to
        // rest on HeadOnPillow, then subtracts where the turn alone would carry the neck. It is
        // worked out anew on each read, so it follows the rest pose and the lying constants. For
        // instance, with a head centre 0.5 above a neck at (0, 1.4), the neck must be at about
        // (-0.096, 1.011), the quarter turn takes it to (-1.4, 0), and the shift is about (1.304,
        // 1.011).
        get
        {
            // SinCos takes radians and returns the sine first, then the cosine; swapping the names
            // would lay the head almost on its side.
            var (sin, cos) = MathF.SinCos(HeadTiltOnPillow * MathF.PI / 180f);
            // Only the height is used, so the head's centre is taken to stand straight above the
            // neck in the rest pose. A sideways distance between the two would not be compensated.
            float headAboveNeck = PetRestPose.HeadCentre.Y - PetRestPose.Neck.Y;
            // An upright vector (0, h) turned counter-clockwise by the tilt becomes (-sin * h, cos
            // * h). This is the way from the neck to the tilted head's centre, so taking it away
            // from the pillow point leaves the neck.
            var neck = HeadOnPillow - new Vector2(-sin * headAboveNeck, cos * headAboveNeck);
            // OnRig is given a zero offset to get the effect of the turn by itself; at 90 degrees
            // it takes (x, y) to (-y, x). It turns round the model's origin, so the shift fits
            // only as long as the root bone turns round that same point.
            return neck - PetPose.OnRig(PetRestPose.Neck, LyingDegrees, Vector2.Zero);
        }
    }

    /// <summary>
    /// Asleep: lying under the quilt with its head on the pillow, eyes shut, slow deep breaths; the
    /// room's own letters of the snore rise above it.
    /// </summary>
    public static AnimationClip Sleep()
    {
        // Move adds this to the root's rest position, so it has to be a shift and not a final
        // place. It is right only together with the LyingDegrees turn of the root below; changing
        // one without the other takes the head off the pillow.
        var off = LyingOffset;
        // The head inherits the root's turn, so its own rotation has to undo most of it: 12 - 90 =
        // -78, and 90 - 78 leaves the 12 degrees that LyingOffset assumes. The sway to head + 3
        // makes that 15 degrees at 1.6 s, which moves the head's centre slightly while the neck
        // stays put.
        float head = HeadTiltOnPillow - LyingDegrees;
        // Tracks with one key at 0 hold their value through the loop, which keeps the pet lying,
        // its lids shut and its shadow, tail and arms invisible. The slow breath is shown by the
        // duvet growing to 1.04 of its height at 1.6 s and by the mouth opening in step, not by
        // scaling the body. Keying the lids also stops Build from adding blinks, which would
        // otherwise open the eyes in sleep; the open-eye sprites that Build adds stay behind the
        // shut lids. Moving tracks return to their first value at 3.2 s to close the loop.
        return new PetClip(Constants.SLEEP, 3.2f, loop: true)
            .Rot(R, (0, LyingDegrees))
            .Move(R, (0, off.X, off.Y))
            .Show("duvet")
            .ScaleY("duvet", (0, 1f), (1.6f, 1.04f), (3.2f, 1f))
            .Alpha(S, (0, 0f)).Alpha(T, (0, 0f)).Alpha(AL, (0, 0f)).Alpha(AR, (0, 0f))
            .Lids((0, 1f))
            .Rot(H, (0, head), (1.6f, head + 3f), (3.2f, head))
            .Mouth((0, MouthShape.O))
            .ScaleY(PetRig.Mouth, (0, 0.5f), (1.6f, 0.75f), (3.2f, 0.5f))
            .Brows((0, -0.02f, -4f))
            .Rot(EL, (0, 10f), (3.2f, 10f))
            .Rot(ER, (0, -4f), (1.6f, -8f), (3.2f, -4f))
            .Build();
    }

    /// <summary>Sitting happily in the bath, paws splashing now and then.</summary>
    public static AnimationClip BathRoomIdle() => new PetClip(Constants.BATHROOM_IDLE, 3f, loop: true)
        .Breathe(1.5f)
        .Rot(H, (0, -3f), (1.5f, 3f), (3f, -3f))
        .Reach(AL, (0, -0.9f, 1.1f), (0.75f, -1.0f, 1.3f), (1.5f, -0.9f, 1.1f), (3f, -0.9f, 1.1f))
        .Reach(AR, (0, 0.9f, 1.1f), (1.5f, 0.9f, 1.1f), (2.25f, 1.0f, 1.3f), (3f, 0.9f, 1.1f))
        .Mouth((0, MouthShape.Smile))
        .Rot(EL, (0, 4f), (1.5f, -4f), (3f, 4f))
        .Rot(ER, (0, 4f), (1.5f, -4f), (3f, 4f))
        .Build();

    /// <summary>Under the shower: eyes squeezed, scrubbing its head, ears shaking off the water.</summary>
    public static AnimationClip Shower() => new PetClip(Constants.SHOWER, 1.2f, loop: true)
        .Eyes((0, EyeMood.Happy))
        .Mouth((0, MouthShape.Open))
        .ScaleY(PetRig.Mouth, (0, 0.6f), (0.6f, 0.8f), (1.2f, 0.6f))
        .Reach(AL, (0, -0.45f, 2.0f), (0.3f, -0.3f, 2.05f), (0.6f, -0.45f, 2.0f), (0.9f, -0.3f, 2.05f), (1.2f, -0.45f, 2.0f))
        .Reach(AR, (0, 0.3f, 2.05f), (0.3f, 0.45f, 2.0f), (0.6f, 0.3f, 2.05f), (0.9f, 0.45f, 2.0f), (1.2f, 0.3f, 2.05f))
        .Rot(H, (0, -4f), (0.3f, 4f), (0.6f, -4f), (0.9f, 4f), (1.2f, -4f))
        .Rot(EL, (0, -10f), (0.15f, 10f), (0.3f, -10f), (0.45f, 10f), (0.6f, -10f), (0.75f, 10f), (0.9f, -10f), (1.05f, 10f), (1.2f, -10f))
        .Rot(ER, (0, 10f), (0.15f, -10f), (0.3f, 10f), (0.45f, -10f), (0.6f, 10f), (0.75f, -10f), (0.9f, 10f), (1.05f, -10f), (1.2f, 10f))
        .Build();

    /// <summary>Listening to the player: head tilted, an ear up, eyes wide.</summary>
    public static AnimationClip Listen() => new PetClip(Constants.LISTEN, 2f, loop: true)
        .Rot(H, (0, 12f), (1f, 14f), (2f, 12f))
        .Rot(EL, (0, -35f), (1f, -38f), (2f, -35f))
        .Rot(ER, (0, 5f), (2f, 5f))
        .Brows((0, 0.06f, -6f), (2f, 0.06f, -6f))
        .Mouth((0, MouthShape.O))
        .ScaleY(PetRig.Mouth, (0, 0.7f), (2f, 0.7f))
        .Reach(AL, (0, -0.4f, 1.75f), (2f, -0.4f, 1.75f))
        .WagTail(0.5f, 8f)
        .Build();

    /// <summary>Talking back: the mouth flaps and a paw gestures.</summary>
    public static AnimationClip Talk() => new PetClip(Constants.TALK, 0.8f, loop: true)
        .Mouth((0, MouthShape.Open), (0.2f, MouthShape.Smile), (0.4f, MouthShape.Open), (0.6f, MouthShape.O))
        .ScaleY(PetRig.Mouth, (0, 0.8f), (0.1f, 1.1f), (0.2f, 1f), (0.4f, 0.7f), (0.5f, 1.05f), (0.6f, 1f), (0.8f, 0.8f))
        .Rot(H, (0, -3f), (0.4f, 3f), (0.8f, -3f))
        .MoveY(H, (0, 0), (0.2f, 0.03f), (0.4f, 0), (0.6f, 0.03f), (0.8f, 0))
        .Reach(AR, (0, 1.0f, 1.3f), (0.4f, 1.05f, 1.55f), (0.8f, 1.0f, 1.3f))
        .Brows((0, 0.02f, 0), (0.4f, 0.05f, 0), (0.8f, 0.02f, 0))
        .Build();
}
