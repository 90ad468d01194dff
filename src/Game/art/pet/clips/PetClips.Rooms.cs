/*
 * Builds the reaction and activity clips for the rooms: each starts a PetClip named from
 * Constants, adds keyed tracks and ends with Build. Many are one fixed chain, while Eat and Spin
 * compute some keys in loops first. Variants of one activity go through a private builder
 * (Pilates, ButterflyWatch, FlowerSniff), and thin public wrappers supply its argument. The
 * trembling clips borrow Beat, which is defined beside the performances. Each Reach track starts
 * and ends at the literal point (0.74, 0.84), mirrored for the left, so clips can follow one
 * another without a jump. Key times are plain seconds, so changing a clip's length usually means
 * moving its late keys too.
 */
namespace PetHouse;

/// <summary>What the pet does in the rooms: eating, dressing, the gym, the stage, the playground and the living-room gags.</summary>
public static partial class PetClips
{
    /// <summary>
    /// Eating. The first tenth opens the mouth wide for the coming food (the kitchen holds the
    /// anticipation layer inside that tenth and starts the eating from there); then it chomps with
    /// full cheeks, swallows and licks its lips.
    /// </summary>
    public static AnimationClip Eat()
    {
        // open is 0.28 s, a tenth of the clip, and the head and brow keys below are offsets from
        // it. The chomps have their own fixed spacing, so a longer len mainly stretches the quiet
        // ending and doesn't add bites.
        const float len = 2.8f, open = len * 0.1f;
        // Heights of the mouth over time: it goes from nearly shut (0.2) to stretched (1.2)
        // exactly when the opening tenth ends.
        var chew = new List<(float, float)> { (0, 0.2f), (open, 1.2f) };
        // The shape track is built next to the height track because they must agree: the drawn
        // shape switches at once, and the changing height hides the switch.
        var mouth = new List<(float, MouthShape)> { (0, MouthShape.Open) };
        // The first bite comes 0.1 s after the mouth is fully open. The variable stays in use
        // after the loop, where it marks the end of the chewing.
        float t = open + 0.1f;
        // Six bites of 0.28 s start at 0.38, 0.66, 0.94, 1.22, 1.50 and 1.78 s, and t leaves the
        // loop at 2.06 s. Later tracks use that value, so the number of bites also decides when
        // the paws go down.
        for (int i = 0; i < 6; i++, t += 0.28f)
        {
            // One bite squeezes the mouth to 0.25, then lets it grow to 0.8 halfway through, at
            // 0.14 s. The next bite's squeeze follows 0.14 s later, which makes the jaw move
            // evenly.
            chew.Add((t, 0.25f)); chew.Add((t + 0.14f, 0.8f));
            // The closed shape appears at the squeeze and the open one 0.1 s later, while the
            // mouth is growing again, so the open shape isn't shown at its flattest.
            mouth.Add((t, MouthShape.Smile)); mouth.Add((t + 0.1f, MouthShape.Open));
        }
        // At 2.06 s the mouth is back at full height, and the second key holds it there until the
        // clip ends, so the pet doesn't leave the clip with a squashed mouth.
        chew.Add((t, 1f)); chew.Add((len, 1f));
        // Falls on the same moment as the return to full height, closing the last bite, whose open
        // shape began at 1.88 s.
        mouth.Add((t, MouthShape.Smile));
        // t is now 2.06 s and ends the chewing on several tracks: the H widening fades from t -
        // 0.1 to t + 0.1, the H rotation returns to 0, and the paws start down. The key before it
        // in the rotation lies at open + 1.3 = 1.58 s, so four bites (t = 1.5 s) would put the
        // keys out of order, while nine (t = 2.9 s) would run past the clip. Five to eight fit.
        return new PetClip(Constants.EAT, len)
            .ScaleY(PetRig.Mouth, chew.ToArray())
            .Mouth(mouth.ToArray())
            .ScaleX(H, (0, 1), (open, 1), (open + 0.2f, 1.05f), (t - 0.1f, 1.05f), (t + 0.1f, 1))
            .Rot(H, (0, 0), (open, -6f), (open + 0.3f, 3f), (open + 0.8f, -3f), (open + 1.3f, 3f), (t, 0))
            .MoveY(H, (0, 0), (open, -0.05f), (open + 0.2f, 0), (open + 0.34f, -0.04f), (open + 0.48f, 0), (open + 0.62f, -0.04f), (open + 0.76f, 0),
                (open + 0.9f, -0.04f), (open + 1.04f, 0), (open + 1.18f, -0.04f), (open + 1.32f, 0))
            .Brows((0, 0, 0), (open, 0.06f, -6f), (open + 0.3f, 0.02f, 0), (len, 0, 0))
            .Eyes((0, EyeMood.Open), (open + 0.15f, EyeMood.Happy), (len - 0.3f, EyeMood.Open))
            .Reach(AL, (0, -0.74f, 0.84f), (open, -0.5f, 1.45f), (t, -0.5f, 1.45f), (len, -0.74f, 0.84f))
            .Reach(AR, (0, 0.74f, 0.84f), (open, 0.5f, 1.45f), (t, 0.5f, 1.45f), (len, 0.74f, 0.84f))
            .WagTail(0.25f, 16f, open, len)
            .Build();
    }

    /// <summary>Turns its nose up: shakes its head with a frown, paw pushing the food away.</summary>
    public static AnimationClip RefusesToEat() => new PetClip(Constants.REFUSES_TO_EAT, 1.7f)
        .Rot(H, (0, 0), (0.15f, 14f), (0.35f, -14f), (0.55f, 14f), (0.75f, -14f), (0.95f, 8f), (1.3f, 0))
        .Lids((0, 0), (0.1f, 0.6f), (1.2f, 0.6f), (1.5f, 0))
        .Brows((0, 0, 0), (0.1f, -0.02f, 16f), (1.3f, -0.02f, 16f), (1.6f, 0, 0))
        .Mouth((0, MouthShape.Frown), (1.5f, MouthShape.Smile))
        .Reach(AR, (0, 0.74f, 0.84f), (0.2f, 1.1f, 1.55f), (1.2f, 1.1f, 1.55f), (1.5f, 0.74f, 0.84f))
        .Rot(EL, (0, 0), (0.15f, -12f), (0.35f, 12f), (0.55f, -12f), (0.75f, 12f), (1.1f, 0))
        .Rot(ER, (0, 0), (0.15f, -12f), (0.35f, 12f), (0.55f, -12f), (0.75f, 12f), (1.1f, 0))
        .Build();

    /// <summary>Lifts its tail with a wicked grin, then fans the air behind it.</summary>
    public static AnimationClip Fart() => new PetClip(Constants.FART, 2.6f)
        .Rot(T, (0, 0), (0.2f, 40f), (1.0f, 40f), (1.3f, 0))
        .Rot(R, (0, 0), (0.2f, -5f), (0.45f, -5f), (0.55f, 2f), (0.8f, 0))
        .Scale(R, (0, 1, 1), (0.3f, 1.04f, 0.95f), (0.45f, 0.98f, 1.03f), (0.7f, 1, 1))
        .Lids((0, 0), (0.2f, 0.5f), (0.45f, 0.5f), (0.5f, 1f), (0.9f, 1f), (1.0f, 0))
        .Mouth((0, MouthShape.Smile), (0.45f, MouthShape.O), (1.0f, MouthShape.Open), (2.3f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (1.0f, 0.6f), (2.3f, 0.6f), (2.35f, 1))
        .Eyes((0, EyeMood.Open), (1.0f, EyeMood.Happy), (2.3f, EyeMood.Open))
        .Reach(AR, (0, 0.74f, 0.84f), (1.0f, 1.05f, 1.1f), (1.2f, 1.1f, 0.85f), (1.4f, 1.05f, 1.1f), (1.6f, 1.1f, 0.85f), (1.8f, 1.05f, 1.1f), (2.2f, 0.74f, 0.84f))
        .Reach(AL, (0, -0.74f, 0.84f), (1.0f, -0.3f, 1.85f), (2.1f, -0.3f, 1.85f), (2.4f, -0.74f, 0.84f))
        .Rot(H, (0, 0), (1.0f, -8f), (2.1f, -8f), (2.4f, 0))
        .Build();

    /// <summary>A twirl to show off a new look ("1"), or a proud pose with a wink ("2").</summary>
    public static AnimationClip WardrobeChanging1() => new PetClip(Constants.WARDROBE_CHANGING + "1", 1.2f)
        .Linear().ScaleX(R, (0, 1), (0.2f, 1), (0.4f, -1), (0.6f, 1)).Smooth()
        .MoveY(R, (0, 0), (0.15f, 0.15f), (0.5f, 0.2f), (0.7f, 0))
        .Eyes((0, EyeMood.Happy), (1.0f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (1.0f, MouthShape.Smile))
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.1f, 1.4f), (0.8f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.1f, 1.4f), (0.8f, 0.74f, 0.84f))
        .Build();

    /// <summary>
    /// Takes its pose by 0.25 s, holds it until 1.3 s and is back at rest by 1.55 s, just before
    /// the end. The wink uses Lid on the right eyelid alone, where other clips move both with Lids:
    /// it closes from 0.35 to 0.45 s and opens again by 1.0 s, well inside the held pose. The mouth
    /// regains full height at 1.3 s, the moment its shape turns back to a smile.
    /// </summary>
    public static AnimationClip WardrobeChanging2() => new PetClip(Constants.WARDROBE_CHANGING + "2", 1.6f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.25f, -0.6f, 0.75f), (1.3f, -0.6f, 0.75f), (1.55f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.25f, 1.05f, 1.85f), (1.3f, 1.05f, 1.85f), (1.55f, 0.74f, 0.84f))
        .Rot(R, (0, 0), (0.25f, 5f), (1.3f, 5f), (1.55f, 0))
        .Rot(H, (0, 0), (0.25f, -8f), (1.3f, -8f), (1.55f, 0))
        .Lid(PetRig.LidRight, (0, 0), (0.35f, 0), (0.45f, 1f), (0.9f, 1f), (1.0f, 0))
        .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (1.3f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (0.3f, 0.55f), (1.25f, 0.55f), (1.3f, 1))
        .Brows((0, 0, 0), (0.3f, 0.05f, 0), (1.3f, 0.05f, 0), (1.55f, 0, 0))
        .WagTail(0.2f, 16f)
        .Build();

    /// <summary>Sit-ups on the mat: lying back with its paws reaching for its toes, it curls up and down three times, straining.</summary>
    public static AnimationClip Abs()
    {
        // The two tilt angles of R, in degrees: lying back and curled up. H is turned by 60% of
        // them the other way, so one change here keeps both tracks in proportion.
        const float down = 80f, up = 28f;
        // Lies back at 0.25, 0.85 and 1.45 s and curls up at 0.55, 1.15 and 1.75 s, which makes
        // three repetitions of 0.6 s. H counter-turns at the same times, -48 degrees against 80
        // and -16.8 against 28, so it doesn't tip as far as R. The strained O of the mouth falls
        // on each curl. The offset (1.5, 0.62) is held from 0.25 to 1.75 s to carry the tilted
        // figure onto its spot, and S is faded out for nearly as long.
        return new PetClip(Constants.ABS, 2.0f)
            .Rot(R, (0, 0), (0.25f, down), (0.55f, up), (0.85f, down), (1.15f, up), (1.45f, down), (1.75f, up), (2.0f, 0))
            .Move(R, (0, 0, 0), (0.25f, 1.5f, 0.62f), (1.75f, 1.5f, 0.62f), (2.0f, 0, 0))
            .Rot(H, (0, 0), (0.25f, -down * 0.6f), (0.55f, -up * 0.6f), (0.85f, -down * 0.6f), (1.15f, -up * 0.6f), (1.45f, -down * 0.6f), (1.75f, -up * 0.6f), (2.0f, 0))
            .Alpha(S, (0, 1f), (0.2f, 0f), (1.8f, 0f), (2.0f, 1f))
            .Reach(AL, (0, -0.74f, 0.84f), (0.2f, -0.62f, 0.2f), (1.8f, -0.62f, 0.2f), (2.0f, -0.74f, 0.84f))
            .Reach(AR, (0, 0.74f, 0.84f), (0.2f, 0.62f, 0.2f), (1.8f, 0.62f, 0.2f), (2.0f, 0.74f, 0.84f))
            .Lids((0, 0), (0.3f, 0.6f), (1.8f, 0.6f), (2.0f, 0))
            .Brows((0, 0, 0), (0.3f, 0, 14f), (1.8f, 0, 14f), (2.0f, 0, 0))
            .Mouth((0, MouthShape.Frown), (0.55f, MouthShape.O), (0.85f, MouthShape.Frown), (1.15f, MouthShape.O), (1.45f, MouthShape.Frown), (1.75f, MouthShape.O), (1.95f, MouthShape.Smile))
            .Show(PetRig.Sweat, 0.5f, 1.9f)
            .Build();
    }

    /// <summary>Curls two dumbbells up and down, straining.</summary>
    public static AnimationClip Weights() => new PetClip(Constants.WEIGHTS, 2.2f)
        .Hold("dumbbellLeft").Hold("dumbbellRight")
        .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -0.95f, 1.05f), (0.6f, -0.9f, 1.85f), (0.9f, -0.95f, 1.05f), (1.2f, -0.9f, 1.85f), (1.5f, -0.95f, 1.05f), (1.8f, -0.9f, 1.85f), (2.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 0.95f, 1.05f), (0.6f, 0.9f, 1.85f), (0.9f, 0.95f, 1.05f), (1.2f, 0.9f, 1.85f), (1.5f, 0.95f, 1.05f), (1.8f, 0.9f, 1.85f), (2.1f, 0.74f, 0.84f))
        .Scale(R, (0, 1, 1), (0.6f, 1.03f, 0.96f), (0.9f, 1, 1), (1.2f, 1.03f, 0.96f), (1.5f, 1, 1), (1.8f, 1.03f, 0.96f), (2.1f, 1, 1))
        .Lids((0, 0), (0.3f, 1f), (1.9f, 1f), (2.1f, 0))
        .Brows((0, 0, 0), (0.3f, -0.02f, 16f), (1.9f, -0.02f, 16f), (2.1f, 0, 0))
        .Mouth((0, MouthShape.Frown), (0.6f, MouthShape.O), (0.9f, MouthShape.Frown), (1.2f, MouthShape.O), (1.5f, MouthShape.Frown), (1.8f, MouthShape.O), (2.1f, MouthShape.Smile))
        .ScaleX(H, (0, 1), (0.6f, 1.04f), (0.9f, 1), (1.2f, 1.04f), (1.5f, 1), (1.8f, 1.04f), (2.1f, 1))
        .Show(PetRig.Sweat, 0.8f, 2.1f)
        .Build();

    /// <summary>A back flip and then a front flip, each a full turn in the air round the middle of the body.</summary>
    public static AnimationClip Spin()
    {
        // The point to turn about, measured from R's own origin. Rotating R alone would swing the
        // pet around that origin, so each flip key also needs a move that puts this point back in
        // place.
        var centre = new Vector2(0, 1.3f);
        // Rotation and the two position axes are collected separately but get a key at the same
        // times during a flip. They belong together: a key missing from one of them would let the
        // turning point wander.
        var rot = new List<(float, float)> { (0, 0) };
        var posX = new List<(float, float)> { (0, 0) };
        // Starts with a small crouch, 0.06 down at 0.15 s, before the first take-off at 0.2 s.
        // Only the height needs this, so the other lists go straight from 0 to the flip.
        var posY = new List<(float, float)> { (0, 0), (0.15f, -0.06f) };
        // Adds one full turn between t0 and t1 to all three lists; dir gives the direction, 1 or
        // -1. It appends, so calls must come in time order, with any keys between two flips added
        // between the calls.
        void Flip(float t0, float t1, float dir)
        {
            // A key every 30 degrees. Both ends are included, so each flip writes 13 keys about
            // 0.058 s apart. Fewer steps would make the straight lines between the keys cut
            // visibly across the circular path.
            const int steps = 12;
            for (int i = 0; i <= steps; i++)
            {
                // u runs from 0 to 1 over the flip. The cast matters: integer division would give
                // 0 for each step but the last.
                float u = i / (float)steps, t = t0 + (t1 - t0) * u;
                float deg = dir * 360f * u, rad = deg * MathF.PI / 180f;
                // The ordinary 2D rotation of the centre by the current angle. At 90 degrees, (0,
                // 1.3) becomes (-1.3, 0), and at 180 degrees it becomes (0, -1.3).
                var turned = new Vector2(centre.X * MathF.Cos(rad) - centre.Y * MathF.Sin(rad), centre.X * MathF.Sin(rad) + centre.Y * MathF.Cos(rad));
                // The move that brings the turned centre back to where it was: (1.3, 1.3) at 90
                // degrees and (0, 2.6) at 180. After the full turn it is zero again, apart from
                // rounding, so the pet lands where it took off.
                var shift = centre - turned;
                // The jump itself, a parabola that is 0 at both ends and highest in the middle: 4
                // x 1.3 x 0.5 x 0.5 = 1.3. This 1.3 is the jump height and is separate from the
                // centre's, so either can be changed alone.
                float lift = 4f * 1.3f * u * (1 - u);
                // Halfway through the first flip this writes, at 0.55 s, an angle of 180 degrees,
                // x 0 and y 2.6 + 1.3 = 3.9. Most of that height only makes up for the pet being
                // upside down; its middle has risen by 1.3.
                rot.Add((t, deg)); posX.Add((t, shift.X)); posY.Add((t, shift.Y + lift));
            }
        }
        // In the air from 0.2 to 0.9 s, turning with positive angles.
        Flip(0.2f, 0.9f, 1f);
        // The dip between the flips, landing and crouch in one. It has to be added here, after the
        // first flip's keys end at 0.9 s and before the second's begin at 1.1 s, to keep the list
        // in time order.
        posY.Add((1.0f, -0.06f));
        // The same 0.7 s jump, turned the other way.
        Flip(1.1f, 1.8f, -1f);
        // A softer landing dip of 0.04, then back to standing height at 2.05 s, before the clip
        // ends at 2.1 s.
        posY.Add((1.9f, -0.04f)); posY.Add((2.05f, 0));
        // The three sampled tracks are added between Linear and Smooth because their keys already
        // trace the curve; easing between them would make the turn stutter at each of the 13 keys.
        // The tracks after Smooth are keyed by hand and want the easing. S shrinks to half at 0.55
        // and 1.45 s, the tops of the two jumps.
        return new PetClip(Constants.SPIN, 2.1f)
            .Linear()
            .Rot(R, rot.ToArray())
            .MoveX(R, posX.ToArray())
            .MoveY(R, posY.ToArray())
            .Smooth()
            .Scale(S, (0, 1, 1), (0.55f, 0.5f, 0.5f), (0.95f, 1, 1), (1.45f, 0.5f, 0.5f), (1.9f, 1, 1))
            .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.05f, 1.8f), (0.8f, -1.05f, 1.8f), (1.0f, -0.9f, 1.0f), (1.2f, -1.05f, 1.8f), (1.7f, -1.05f, 1.8f), (2.05f, -0.74f, 0.84f))
            .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.05f, 1.8f), (0.8f, 1.05f, 1.8f), (1.0f, 0.9f, 1.0f), (1.2f, 1.05f, 1.8f), (1.7f, 1.05f, 1.8f), (2.05f, 0.74f, 0.84f))
            .Rot(LL, (0, 0), (0.4f, 20f), (0.8f, 0), (1.3f, 20f), (1.7f, 0))
            .Rot(LR, (0, 0), (0.4f, -20f), (0.8f, 0), (1.3f, -20f), (1.7f, 0))
            .Eyes((0, EyeMood.Happy), (2.0f, EyeMood.Open))
            .Mouth((0, MouthShape.Open), (2.0f, MouthShape.Smile))
            .Build();
    }

    /// <summary>
    /// Bouncing on the pilates ball: "1" and "3" bounce with paws up, "2" rolls from side to side,
    /// "4" balances with one leg out.
    /// </summary>
    private static AnimationClip Pilates(int form)
    {
        // A higher form runs slightly longer: 1.3, 1.4, 1.5 and 1.6 s for 1 to 4. Keys near the
        // end are therefore written as offsets from len, while the fixed times inside a form must
        // fit into that form's length.
        float len = 1.2f + form * 0.1f;
        // The part shared by the forms: up onto the ball (0.95) within 0.15 s, legs spread, and
        // down again in the last 0.15 s. The clip's name is the constant with the form number
        // joined on, so the number decides both the name and the movement.
        var c = new PetClip(Constants.PILATES_BALL + form, len)
            .Hold("pilatesBall")
            .MoveY(R, (0, 0), (0.15f, 0.95f), (len - 0.15f, 0.95f), (len, 0))
            .Rot(LL, (0, 0), (0.15f, -25f), (len - 0.15f, -25f), (len, 0))
            .Rot(LR, (0, 0), (0.15f, 25f), (len - 0.15f, 25f), (len, 0))
            .Eyes((0, EyeMood.Open), (0.2f, EyeMood.Happy), (len - 0.1f, EyeMood.Open))
            .Mouth((0, MouthShape.Open), (len - 0.1f, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 0.6f), (len - 0.1f, 0.6f), (len, 1));
        // Each case adds to c and drops the returned value, relying on the builder changing in
        // place. Where a form needs other keys on a track already set above, it goes through
        // Replace instead of adding the track again.
        switch (form)
        {
            case 2:
                // R and the ball get the same sideways keys, so edit the two lists together or the
                // pet will slide off. R tilts against the shift, 8 degrees at x = -0.2 and -8 at
                // 0.2, and the last swing at 1.05 s is smaller, so the roll dies away before the
                // dismount at 1.25 s.
                c.MoveX(R, (0, 0), (0.35f, -0.2f), (0.7f, 0.2f), (1.05f, -0.1f), (len, 0))
                 .Rot(R, (0, 0), (0.35f, 8f), (0.7f, -8f), (1.05f, 4f), (len, 0))
                 .MoveX("pilatesBall", (0, 0), (0.35f, -0.2f), (0.7f, 0.2f), (1.05f, -0.1f), (len, 0))
                 .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.1f, 1.3f), (len - 0.15f, -1.1f, 1.3f), (len, -0.74f, 0.84f))
                 .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.1f, 1.3f), (len - 0.15f, 1.1f, 1.3f), (len, 0.74f, 0.84f));
                break;
            case 4:
                // Replaces the -25 degree spread set above for LL with a swing to -75, held until
                // 1.4 s; LR keeps its 25. The uneven tilt of R (6, 3, then 7 degrees) is the
                // wobble of keeping balance.
                c.Replace(LL, AnimProperty.Rotation, (0, 0), (0.25f, -75f), (len - 0.2f, -75f), (len, 0))
                 .Rot(R, (0, 0), (0.3f, 6f), (0.6f, 3f), (0.9f, 7f), (len, 0))
                 .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.1f, 1.45f), (len - 0.15f, -1.1f, 1.45f), (len, -0.74f, 0.84f))
                 .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.1f, 1.45f), (len - 0.15f, 1.1f, 1.45f), (len, 0.74f, 0.84f));
                break;
            // Forms 1 and 3 land here, as would a number with no case of its own.
            default:
                // The time spent on the ball, without the 0.15 s for getting on and the 0.15 s for
                // getting off: 1.0 s for form 1 and 1.2 s for form 3.
                float bounce = len - 0.3f;
                // Takes the place of the level ride with two hops, at quarters of the bounce time.
                // For form 1 the pet is up (1.25) at 0.4 s, pressed into the ball (0.88) at 0.65
                // s, up again at 0.9 s and level at 1.15 s. The ball flattens to 0.9 at the same
                // 0.65 s, so its key must move with the low point. Form 3 does the same over a
                // longer time.
                c.Replace(R, AnimProperty.PositionY, (0, 0), (0.15f, 0.95f), (0.15f + bounce / 4f, 1.25f), (0.15f + bounce / 2f, 0.88f), (0.15f + bounce * 0.75f, 1.25f), (len - 0.15f, 0.95f), (len, 0))
                 .ScaleY("pilatesBall", (0, 1), (0.15f + bounce / 2f, 0.9f), (len - 0.15f, 1), (len, 1))
                 .Reach(AL, (0, -0.74f, 0.84f), (0.3f, -1.0f, 1.9f), (len - 0.15f, -1.0f, 1.9f), (len, -0.74f, 0.84f))
                 .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 1.0f, 1.9f), (len - 0.15f, 1.0f, 1.9f), (len, 0.74f, 0.84f));
                break;
        }
        // Built only here, after the switch, so the shared tracks and the form's own ones end up
        // in the same clip.
        return c.Build();
    }

    public static AnimationClip PilatesBall1() => Pilates(1);
    public static AnimationClip PilatesBall2() => Pilates(2);
    public static AnimationClip PilatesBall3() => Pilates(3);
    public static AnimationClip PilatesBall4() => Pilates(4);

    /// <summary>On tiptoes, paws arched overhead, a pirouette and a curtsey; the curtsey earns the stage its instrument points.</summary>
    public static AnimationClip Ballet() => new PetClip(Constants.BALLET, 3.6f)
        .Event(3.0f, nameof(Character.GiveEnergyForInstruments))
        .Hold("tutu")
        .MoveY(R, (0, 0), (0.3f, 0.12f), (3.0f, 0.12f), (3.3f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.4f, -0.3f, 1.95f), (1.0f, -1.05f, 1.4f), (1.6f, -0.3f, 1.95f), (2.6f, -0.3f, 1.95f), (3.0f, -0.95f, 1.0f), (3.5f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.4f, 0.3f, 1.95f), (1.0f, 1.05f, 1.4f), (1.6f, 0.3f, 1.95f), (2.6f, 0.3f, 1.95f), (3.0f, 0.95f, 1.0f), (3.5f, 0.74f, 0.84f))
        .Linear().ScaleX(R, (0, 1), (1.7f, 1), (1.9f, -1), (2.1f, 1), (2.3f, -1), (2.5f, 1)).Smooth()
        .Rot(LR, (0, 0), (0.6f, 0), (0.9f, 30f), (1.3f, 30f), (1.6f, 0))
        .MoveY(LR, (0, 0), (0.6f, 0), (0.9f, 0.15f), (1.3f, 0.15f), (1.6f, 0))
        .Rot(H, (0, 0), (0.4f, -6f), (1.0f, 6f), (1.6f, -6f), (2.6f, -6f), (3.0f, 0))
        .MoveY(H, (0, 0), (2.8f, 0), (3.0f, -0.1f), (3.3f, 0))
        .Scale(B, (0, 1, 1), (2.8f, 1, 1), (3.0f, 1.04f, 0.94f), (3.3f, 1, 1))
        .Lids((0, 0), (0.3f, 0.9f), (2.9f, 0.9f), (3.2f, 0))
        .Mouth((0, MouthShape.Smile))
        .Brows((0, 0, 0), (0.3f, 0.05f, 0), (3.0f, 0, 0))
        .Build();

    /// <summary>Brushes the top of its head with a hairbrush, then admires the result.</summary>
    public static AnimationClip CombHair() => new PetClip(Constants.COMB_HAIR, 1.8f)
        .Hold("brush")
        // Held bristles up, past the raised paw, so they reach the fur on top of the head.
        .Rot(PetRig.PathOf("brush"), (0, 0), (0.2f, 180f), (1.5f, 180f), (1.65f, 0))
        .Scale(PetRig.PathOf("brush"), (0, 1f, 1f), (0.2f, 1.35f, 1.35f), (1.5f, 1.35f, 1.35f), (1.65f, 1f, 1f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.25f, 0.6f, 1.95f), (0.45f, 0.35f, 1.98f), (0.65f, 0.6f, 1.95f), (0.85f, 0.35f, 1.98f), (1.05f, 0.6f, 1.95f), (1.25f, 0.35f, 1.98f), (1.65f, 0.74f, 0.84f))
        .Rot(H, (0, 0), (0.25f, 6f), (1.3f, 6f), (1.6f, -4f), (1.8f, 0))
        .Eyes((0, EyeMood.Happy), (1.3f, EyeMood.Open))
        .Mouth((0, MouthShape.Smile))
        .Lids((0, 0), (1.3f, 0), (1.4f, 0), (1.48f, 1f), (1.56f, 0))
        .Build();

    /// <summary>Frightened by the octopus: jumps back, paws up, trembling.</summary>
    public static AnimationClip ScaryOctopus() => new PetClip(Constants.SCARY_OCTOPUS, 2.2f)
        .MoveY(R, (0, 0), (0.15f, 0.5f), (0.35f, 0), (2.2f, 0))
        .MoveX(R, (0, 0), (0.15f, -0.25f), (0.35f, -0.3f), (1.8f, -0.3f), (2.2f, 0))
        .Rot(R, Beat(0.4f, 1.8f, 0.07f, 2f, -2f, 2.0f))
        .Reach(AL, (0, -0.74f, 0.84f), (0.2f, -0.3f, 1.9f), (1.8f, -0.3f, 1.9f), (2.1f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.2f, 0.3f, 1.9f), (1.8f, 0.3f, 1.9f), (2.1f, 0.74f, 0.84f))
        .Look((0, 0, 0), (0.15f, 0.06f, -0.02f), (1.8f, 0.06f, -0.02f), (2.1f, 0, 0))
        .Brows((0, 0, 0), (0.1f, 0.08f, -14f), (1.9f, 0.08f, -14f), (2.2f, 0, 0))
        .Mouth((0, MouthShape.O), (2.0f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1.2f), (2.0f, 1.2f), (2.05f, 1f))
        .Rot(EL, (0, 0), (0.15f, -28f), (1.9f, -28f), (2.2f, 0))
        .Rot(ER, (0, 0), (0.15f, 28f), (1.9f, 28f), (2.2f, 0))
        .Rot(T, (0, 0), (0.2f, -40f), (1.9f, -40f), (2.2f, 0))
        .Show(PetRig.Sweat, 0.3f, 2.0f)
        .Build();

    /// <summary>Cheers the dolphin's jump with paws in the air.</summary>
    public static AnimationClip Dolphin() => new PetClip(Constants.DOLPHIN, 1.6f)
        .Look((0, 0, 0), (0.2f, 0.05f, 0.03f), (0.6f, 0.02f, 0.06f), (1.0f, -0.04f, 0.02f), (1.4f, 0, 0))
        .Rot(H, (0, 0), (0.2f, -6f), (0.6f, 4f), (1.0f, 8f), (1.4f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.5f, -1.0f, 1.85f), (0.7f, -0.9f, 1.95f), (0.9f, -1.0f, 1.85f), (1.4f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.5f, 1.0f, 1.85f), (0.7f, 0.9f, 1.95f), (0.9f, 1.0f, 1.85f), (1.4f, 0.74f, 0.84f))
        .MoveY(R, (0, 0), (0.45f, 0), (0.65f, 0.35f), (0.85f, 0), (1.6f, 0))
        .Eyes((0, EyeMood.Open), (0.5f, EyeMood.Happy), (1.4f, EyeMood.Open))
        .Mouth((0, MouthShape.O), (0.5f, MouthShape.Open), (1.4f, MouthShape.Smile))
        .WagTail(0.15f, 18f)
        .Build();

    /// <summary>Watches the butterfly flutter round and reaches up for it.</summary>
    private static AnimationClip ButterflyWatch(string name, bool leftFirst)
    {
        // The mirror factor. Sideways values for the butterfly, the gaze, the H tilt and the paw
        // are multiplied by it, so both variants come from one set of numbers: the path starts at
        // x = 1.9 when s is 1, and at x = -1.9 when s is -1. Heights aren't mirrored.
        float s = leftFirst ? -1f : 1f;
        // The butterfly flutters in from the flower's side, over the head and back, its wings beating.
        var path = new (float t, float x, float y)[] { (0, 1.9f, 2.0f), (0.3f, 1.2f, 3.3f), (0.6f, 0.0f, 3.8f), (0.9f, -1.3f, 3.1f), (1.2f, -0.5f, 3.7f), (1.6f, 1.6f, 2.7f) };
        var flap = new List<(float, float)>();
        // The wing beat as a width that switches between 1.7 and 0.5 every 0.08 s. Times are
        // multiplied from i, so rounding error doesn't add up, and the slack of 0.0001 keeps the
        // key at 1.6 s. That makes 21 keys; the last has the even index 20, so the clip ends with
        // the wings spread.
        for (int i = 0; i * 0.08f <= 1.6f + 1e-4f; i++) flap.Add((i * 0.08f, i % 2 == 0 ? 1.7f : 0.5f));
        // The path's x is mirrored by s here, and its named triples become plain ones for Move.
        // The wing beat is added as Linear to stay sharp, while ScaleY stays at 1.7, the spread
        // width, so only the width flaps. The paw must be chosen by the same flag that sets s: the
        // reach starts from s * 0.74, which is the rest point of that side only.
        return new PetClip(name, 1.6f)
            .Hold("butterfly")
            .Move("butterfly", path.Select(k => (k.t, s * k.x, k.y)).ToArray())
            .Linear().ScaleX("butterfly", flap.ToArray()).Smooth()
            .ScaleY("butterfly", (0, 1.7f), (1.6f, 1.7f))
            .Look((0, 0, 0), (0.3f, s * 0.06f, 0.04f), (0.7f, 0, 0.06f), (1.1f, -s * 0.06f, 0.04f), (1.5f, 0, 0))
            .Rot(H, (0, 0), (0.3f, -s * 8f), (0.7f, 0), (1.1f, s * 8f), (1.5f, 0))
            .Reach(leftFirst ? AL : AR, (0, s * 0.74f, 0.84f), (0.5f, s * 1.0f, 2.0f), (0.9f, s * 0.8f, 2.05f), (1.4f, s * 0.74f, 0.84f))
            .Brows((0, 0, 0), (0.3f, 0.05f, 0), (1.4f, 0, 0))
            .Mouth((0, MouthShape.O), (0.8f, MouthShape.Open), (1.4f, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 1), (0.8f, 0.6f), (1.35f, 0.6f), (1.4f, 1))
            .WagTail(0.2f, 14f)
            .Build();
    }

    /// <summary>
    /// Watches and reaches to the left, with a butterfly that enters from negative x.
    /// </summary>
    public static AnimationClip Butterfly1() => ButterflyWatch(Constants.BUTTERFLY + "1", leftFirst: true);
    /// <summary>
    /// The unmirrored version: s is 1, so the path is used as written and the right paw reaches.
    /// </summary>
    public static AnimationClip Butterfly2() => ButterflyWatch(Constants.BUTTERFLY + "2", leftFirst: false);

    /// <summary>Leans to sniff the flower with closed eyes and a happy sigh ("2" ends in a sneeze).</summary>
    private static AnimationClip FlowerSniff(string name, bool sneeze)
    {
        // The sneeze needs 0.2 s more. Its last keys are at 1.3 s, where the plain sniff already
        // ends.
        float len = sneeze ? 1.5f : 1.3f;
        // Both variants lean in by 0.3 s, stay until 0.9 s and are upright at 1.2 s. The eyes are
        // tied to the end instead and open 0.2 s before it, at 1.1 s for the plain sniff and 1.3 s
        // with the sneeze, so they stay shut through the sneeze.
        var c = new PetClip(name, len)
            .Rot(R, (0, 0), (0.3f, -8f), (0.9f, -8f), (1.2f, 0))
            .Rot(H, (0, 0), (0.3f, -6f), (0.9f, -6f), (1.2f, 0))
            .Eyes((0, EyeMood.Open), (0.3f, EyeMood.Happy), (len - 0.2f, EyeMood.Open))
            .Mouth((0, MouthShape.Smile), (0.4f, MouthShape.O), (0.9f, MouthShape.Smile))
            .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 0.6f, 1.5f), (0.9f, 0.6f, 1.5f), (1.2f, 0.74f, 0.84f));
        // Starts at 0.95 s, just after the sniff lets go at 0.9 s: H first draws up tall and thin
        // (0.95, 1.06) at 1.05 s, then bursts wide and flat (1.06, 0.9) at 1.12 s. The mouth
        // stretches to 1.3 at that same moment, so the two lists share their times.
        if (sneeze)
            c.Scale(H, (0, 1, 1), (0.95f, 1, 1), (1.05f, 0.95f, 1.06f), (1.12f, 1.06f, 0.9f), (1.3f, 1, 1))
             .Replace(PetRig.Mouth, AnimProperty.ScaleY, (0, 1), (1.05f, 1), (1.12f, 1.3f), (1.3f, 1));
        return c.Build();
    }

    /// <summary>
    /// Ends with a smile after the sniff; the variant number is in the name only, and the flag
    /// makes the difference.
    /// </summary>
    public static AnimationClip Flower1() => FlowerSniff(Constants.FLOWER + "1", sneeze: false);
    /// <summary>
    /// The same lean and sniff, lengthened to 1.5 s for the sneeze.
    /// </summary>
    public static AnimationClip Flower2() => FlowerSniff(Constants.FLOWER + "2", sneeze: true);

    /// <summary>The balloon fish puffs up at it: it jumps with fright, then laughs.</summary>
    public static AnimationClip BallonFish() => new PetClip(Constants.BALLON_FISH, 1.5f)
        .MoveY(R, (0, 0), (0.1f, 0.3f), (0.3f, 0), (1.5f, 0))
        .Brows((0, 0, 0), (0.1f, 0.08f, -10f), (0.6f, 0.08f, -10f), (0.8f, 0, 0))
        .Mouth((0, MouthShape.O), (0.6f, MouthShape.Open), (1.4f, MouthShape.Smile))
        .Eyes((0, EyeMood.Open), (0.6f, EyeMood.Happy), (1.4f, EyeMood.Open))
        .Rot(R, (0, 0), (0.7f, 4f), (0.85f, -4f), (1.0f, 4f), (1.15f, -4f), (1.3f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.1f, -1.1f, 1.5f), (0.6f, -0.2f, 0.9f), (1.3f, -0.2f, 0.9f), (1.5f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.1f, 1.1f, 1.5f), (0.6f, 0.2f, 0.9f), (1.3f, 0.2f, 0.9f), (1.5f, 0.74f, 0.84f))
        .Build();

    /// <summary>Stung by the jellyfish: it shakes and jitters with the shock, hair on end, then flops.</summary>
    public static AnimationClip JellyFish() => new PetClip(Constants.JELLYFISH, 4.6f)
        .Linear()
        .MoveX(R, Beat(1.0f, 3.9f, 0.05f, 0.05f, -0.05f, 4.0f))
        .Rot(H, Beat(1.0f, 3.9f, 0.07f, 5f, -5f, 4.0f))
        .Smooth()
        .Eyes((0, EyeMood.Open), (1.0f, EyeMood.Dizzy), (4.3f, EyeMood.Open))
        .Mouth((0, MouthShape.O), (1.0f, MouthShape.Open), (4.0f, MouthShape.Frown), (4.4f, MouthShape.Smile))
        .Reach(AL, (0, -0.74f, 0.84f), (1.0f, -1.1f, 1.9f), (3.9f, -1.1f, 1.9f), (4.3f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (1.0f, 1.1f, 1.9f), (3.9f, 1.1f, 1.9f), (4.3f, 0.74f, 0.84f))
        .Rot(EL, (0, 0), (1.0f, -40f), (3.9f, -40f), (4.3f, 0))
        .Rot(ER, (0, 0), (1.0f, 40f), (3.9f, 40f), (4.3f, 0))
        .Rot(T, (0, 0), (1.0f, 50f), (3.9f, 50f), (4.3f, 0))
        .Scale(R, (0, 1, 1), (3.9f, 1, 1), (4.05f, 1.06f, 0.9f), (4.4f, 1, 1))
        .Build();

    /// <summary>A geyser bursts from the box: it leaps high in fright and lands trembling.</summary>
    public static AnimationClip ScaryGeyser() => new PetClip(Constants.SCARY_GEYSER, 2.4f)
        .MoveY(R, (0, 0), (0.3f, 0), (0.4f, -0.08f), (0.7f, 1.3f), (1.0f, 0), (1.1f, -0.05f), (1.25f, 0))
        .Scale(S, (0, 1, 1), (0.7f, 0.5f, 0.5f), (1.0f, 1, 1))
        .Rot(R, Beat(1.25f, 2.1f, 0.06f, 2f, -2f, 2.2f))
        .Reach(AL, (0, -0.74f, 0.84f), (0.5f, -1.1f, 1.85f), (1.0f, -0.3f, 1.9f), (2.1f, -0.3f, 1.9f), (2.3f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.5f, 1.1f, 1.85f), (1.0f, 0.3f, 1.9f), (2.1f, 0.3f, 1.9f), (2.3f, 0.74f, 0.84f))
        .Brows((0, 0, 0), (0.35f, 0.09f, -14f), (2.1f, 0.09f, -14f), (2.35f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.35f, MouthShape.O), (2.2f, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (0.35f, 1.3f), (2.15f, 1.3f), (2.2f, 1))
        .Rot(EL, (0, 0), (0.5f, -30f), (1.0f, 20f), (2.1f, 20f), (2.3f, 0))
        .Rot(ER, (0, 0), (0.5f, 30f), (1.0f, -20f), (2.1f, -20f), (2.3f, 0))
        .Show(PetRig.Sweat, 1.1f, 2.3f)
        .Build();

    /// <summary>Holds a balloon's string up and bounces happily under it.</summary>
    public static AnimationClip Ballon() => new PetClip(Constants.BALLON, 1.6f)
        .Reach(AR, (0, 0.74f, 0.84f), (0.3f, 0.85f, 1.95f), (1.3f, 0.85f, 1.95f), (1.55f, 0.74f, 0.84f))
        .Look((0, 0, 0), (0.3f, 0.04f, 0.06f), (1.3f, 0.04f, 0.06f), (1.55f, 0, 0))
        .Rot(H, (0, 0), (0.3f, -8f), (1.3f, -8f), (1.55f, 0))
        .MoveY(R, (0, 0), (0.4f, 0.15f), (0.6f, 0), (0.8f, 0.15f), (1.0f, 0), (1.6f, 0))
        .Eyes((0, EyeMood.Open), (0.5f, EyeMood.Happy), (1.4f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (1.4f, MouthShape.Smile))
        .WagTail(0.2f, 16f)
        .Build();

    /// <summary>A spider drops in front of its nose: it freezes, cross-eyed, and shrinks back.</summary>
    public static AnimationClip Spider() => new PetClip(Constants.SPIDER, 1.8f)
        .Look((0, 0, 0), (0.2f, 0, 0.05f), (0.5f, 0, -0.03f), (1.5f, 0, -0.03f), (1.75f, 0, 0))
        .Move(PetRig.EyeLeft, (0, 0, 0), (0.2f, 0, 0.05f), (0.5f, 0.04f, -0.03f), (1.5f, 0.04f, -0.03f), (1.75f, 0, 0))
        .Move(PetRig.EyeRight, (0, 0, 0), (0.2f, 0, 0.05f), (0.5f, -0.04f, -0.03f), (1.5f, -0.04f, -0.03f), (1.75f, 0, 0))
        .Scale(R, (0, 1, 1), (0.5f, 1.04f, 0.92f), (1.4f, 1.04f, 0.92f), (1.7f, 1, 1))
        .MoveX(R, (0, 0), (0.5f, -0.12f), (1.4f, -0.12f), (1.7f, 0))
        .Reach(AL, (0, -0.74f, 0.84f), (0.5f, -0.2f, 1.7f), (1.4f, -0.2f, 1.7f), (1.7f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.5f, 0.2f, 1.7f), (1.4f, 0.2f, 1.7f), (1.7f, 0.74f, 0.84f))
        .Brows((0, 0, 0), (0.45f, 0.07f, -12f), (1.5f, 0.07f, -12f), (1.75f, 0, 0))
        .Mouth((0, MouthShape.Smile), (0.45f, MouthShape.O), (1.6f, MouthShape.Smile))
        .Rot(T, (0, 0), (0.5f, -40f), (1.5f, -40f), (1.8f, 0))
        .Build();

    /// <summary>Lobi brings a balloon: the pet claps and laughs.</summary>
    public static AnimationClip BallonLobi() => new PetClip(Constants.BALLON_LOBI, 1.5f)
        .Reach(AL, (0, -0.74f, 0.84f), (0.2f, -0.2f, 1.4f), (0.35f, -0.45f, 1.45f), (0.5f, -0.2f, 1.4f), (0.65f, -0.45f, 1.45f), (0.8f, -0.2f, 1.4f), (0.95f, -0.45f, 1.45f), (1.35f, -0.74f, 0.84f))
        .Reach(AR, (0, 0.74f, 0.84f), (0.2f, 0.2f, 1.4f), (0.35f, 0.45f, 1.45f), (0.5f, 0.2f, 1.4f), (0.65f, 0.45f, 1.45f), (0.8f, 0.2f, 1.4f), (0.95f, 0.45f, 1.45f), (1.35f, 0.74f, 0.84f))
        .Eyes((0, EyeMood.Happy), (1.35f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (1.35f, MouthShape.Smile))
        .Rot(H, (0, 0), (0.3f, 6f), (0.6f, -6f), (0.9f, 6f), (1.2f, 0))
        .WagTail(0.15f, 18f)
        .Build();
}
