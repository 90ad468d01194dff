/*
 * Builds the music and dance clips, which share one timeline: play until PutAway at 3.85 s, then
 * bow until 4.5 s. A public method starts from Performance, directly or through a private helper
 * for a family of similar instruments, chains tracks onto the returned builder and finishes with
 * Build. Beat and Paw generate the repetitive keys, so a clip gives a tempo and two alternating
 * poses instead of a long list of times. Bow goes last before Build, except in Saxophone, which
 * writes its own closing squash. Closing keys are offsets from PutAway, while many sways use fixed
 * seconds that must stay below it.
 */
namespace PetHouse;

/// <summary>
/// The stage performances: each holds its drawn instrument and plays it, then puts it away and
/// bows. Every one calls the pet back right after it starts (the "AnimationHold" event), which
/// waits the state's length before the applause and the payout.
/// </summary>
public static partial class PetClips
{
    /// <summary>
    /// Seconds. PutAway follows from it (4.5 - 0.65 = 3.85), and the last 0.65 s are left for the
    /// bow. Some keys are fixed times, the latest being the salsa side step at 3.5 s, so shortening
    /// this far enough to bring PutAway below them would put keys out of order.
    /// </summary>
    public const float PerformanceLength = 4.5f;
    /// <summary>When the instrument is put away: the pet's call-back hides the instruments at the same moment.</summary>
    public const float PutAway = PerformanceLength - 0.65f;
    /// <summary>
    /// Performance places this name on the clip as an event. It is plain text, unlike the nameof
    /// that Ballet uses, so the compiler won't notice if the receiving method is renamed.
    /// </summary>
    public const string PerformanceEvent = "AnimationHold";

    /// <summary>
    /// Taken once from PetRestPose when the class is initialised, as the plain (x, y) pair that Paw
    /// expects. Starting and ending a reach here lets the paw leave and rejoin its idle position
    /// without a jump.
    /// </summary>
    private static readonly (float x, float y) RestL = (PetRestPose.LeftHand.X, PetRestPose.LeftHand.Y);
    private static readonly (float x, float y) RestR = (PetRestPose.RightHand.X, PetRestPose.RightHand.Y);

    /// <summary>The frame of every performance: the call-back, floating notes, and the closing bow.</summary>
    private static PetClip Performance(string name, params string[] instruments)
    {
        // The event sits 0.05 s in, so it is reached almost at once whatever the instrument; the
        // tracks added later don't affect it.
        var c = new PetClip(name, PerformanceLength).Event(0.05f, PerformanceEvent);
        // The dances pass no instruments, so this loop adds nothing for them and they keep only
        // the event and the notes.
        foreach (var i in instruments) c.Hold(i, 0f, PutAway);
        // The left note rises from 0.4 s and the right one from 1.1 s, drifting to opposite sides
        // so they don't move as a pair. Both fade to 0 exactly at PutAway, when their Show window
        // closes, so neither vanishes while still visible.
        c.Show(PetRig.NoteLeft, 0.4f, PutAway).Show(PetRig.NoteRight, 1.1f, PutAway)
         .Move(PetRig.NoteLeft, (0.4f, 0, -0.3f), (1.4f, -0.15f, 0.2f), (2.4f, 0, 0.6f), (3.4f, -0.15f, 1.0f))
         .Alpha(PetRig.NoteLeft, (0.4f, 0), (0.7f, 1), (3.0f, 1), (PutAway, 0))
         .Move(PetRig.NoteRight, (1.1f, 0, -0.3f), (2.1f, 0.15f, 0.15f), (3.1f, 0, 0.5f), (PutAway, 0.1f, 0.7f))
         .Alpha(PetRig.NoteRight, (1.1f, 0), (1.4f, 1), (3.4f, 1), (PutAway, 0));
        // Returned unbuilt, so that the caller can go on adding tracks; the caller must call Build
        // itself.
        return c;
    }

    /// <summary>The closing bow after the instrument is put away: the head dips and the body bobs.</summary>
    private static PetClip Bow(this PetClip c) => c
        .MoveY(H, (0, 0), (PutAway + 0.2f, 0), (PutAway + 0.4f, -0.12f), (PerformanceLength - 0.05f, 0))
        .Scale(R, (0, 1, 1), (PutAway + 0.2f, 1, 1), (PutAway + 0.4f, 1.04f, 0.94f), (PerformanceLength - 0.05f, 1, 1));

    /// <summary>Alternating keys between two values every <paramref name="step"/> seconds.</summary>
    private static (float, float)[] Beat(float from, float to, float step, float a, float b, float end, float rest = 0f)
    {
        // The first key holds the rest value at time 0, so from must be above 0. For scale tracks
        // pass rest: 1, as Trumpet does, because the default of 0 would flatten the part at both
        // ends.
        var k = new List<(float, float)> { (0, rest) };
        int i = 0;
        // Even beats take a, odd beats b. Adding step repeatedly gathers rounding error, and the
        // 0.0001 of slack keeps a last beat that should fall exactly on to: from 0.3 to 3.55 by
        // 0.25 gives 14 keys, the last one b. A step of zero would never end the loop, and a from
        // beyond to leaves only the two rest keys.
        for (float t = from; t <= to + 1e-4f; t += step, i++) k.Add((t, i % 2 == 0 ? a : b));
        // Callers pass an end later than to, which keeps the keys in time order and leaves a short
        // stretch for easing back to rest.
        k.Add((end, rest));
        return k.ToArray();
    }

    /// <summary>
    /// The two-coordinate counterpart of Beat: x and y switch on the same beat, so the paw jumps
    /// between whole points a and b. For Trumpet it gives rest at 0, (0.56, 1.92) at 0.25 s, (0.52,
    /// 1.97) at 0.5 s and so on until 3.5 s, then rest again at 4.05 s. The same limits hold: from
    /// above 0, step above 0, end after to.
    /// </summary>
    private static (float, float, float)[] Paw((float x, float y) rest, float from, float to, float step, (float x, float y) a, (float x, float y) b, float end)
    {
        var k = new List<(float, float, float)> { (0, rest.x, rest.y) };
        int i = 0;
        for (float t = from; t <= to + 1e-4f; t += step, i++) k.Add((t, i % 2 == 0 ? a.x : b.x, i % 2 == 0 ? a.y : b.y));
        k.Add((end, rest.x, rest.y));
        return k.ToArray();
    }

    /// <summary>
    /// The nod is lopsided: it swings to deg one way and only 30% of it back, so 5 degrees
    /// alternates with -1.5. It stops 0.2 s before PutAway and settles by 0.2 s after it, just as
    /// the bow's dip begins.
    /// </summary>
    private static PetClip HeadNod(this PetClip c, float step, float deg, float from = 0.3f) =>
        c.Rot(H, Beat(from, PutAway - 0.2f, step, deg, -deg * 0.3f, PutAway + 0.2f));

    /// <summary>
    /// One paw holds still while the other alternates every 0.25 s between two points a few
    /// hundredths apart, which reads as fingering. The ScaleX beat on H runs at that same tempo,
    /// twice as fast as the H rotation, to look like puffing.
    /// </summary>
    public static AnimationClip Trumpet() => Performance(Constants.TRUMPET, "trumpet")
        .Reach(AR, Paw(RestR, 0.25f, PutAway - 0.2f, 0.25f, (0.56f, 1.92f), (0.52f, 1.97f), PutAway + 0.2f))
        .Reach(AL, (0, RestL.x, RestL.y), (0.25f, 0.1f, 1.8f), (PutAway - 0.2f, 0.1f, 1.8f), (PutAway + 0.2f, RestL.x, RestL.y))
        .Rot(H, Beat(0.3f, PutAway - 0.3f, 0.5f, 10f, 4f, PutAway + 0.2f))
        .ScaleX(H, Beat(0.3f, PutAway - 0.3f, 0.25f, 1.05f, 1.0f, PutAway + 0.1f, rest: 1f))
        .Lids((0, 0), (0.3f, 0.75f), (PutAway, 0.75f), (PutAway + 0.1f, 0))
        .Mouth((0, MouthShape.O), (PutAway, MouthShape.Open))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .Rot(B, (0, 0), (0.6f, 3f), (1.6f, -2f), (2.6f, 3f), (PutAway, 0))
        .Bow().Build();

    /// <summary>
    /// The two sways are offset by 0.4 s: H peaks at 0.4, 1.2, 2.0 and 2.8 s, and R at 0.8, 1.6,
    /// 2.4 and 3.2 s. One is near its middle when the other is at its extreme, which gives a
    /// rolling movement.
    /// </summary>
    public static AnimationClip Flute() => Performance(Constants.FLUTE, "flute")
        .Reach(AL, (0, RestL.x, RestL.y), (0.3f, -0.12f, 1.78f), (PutAway - 0.2f, -0.12f, 1.78f), (PutAway + 0.2f, RestL.x, RestL.y))
        .Reach(AR, Paw(RestR, 0.3f, PutAway - 0.2f, 0.2f, (0.52f, 1.9f), (0.5f, 1.95f), PutAway + 0.2f))
        .Rot(H, (0, 0), (0.4f, -4f), (1.2f, 4f), (2.0f, -4f), (2.8f, 4f), (PutAway, 0))
        .Rot(R, (0, 0), (0.8f, 3f), (1.6f, -3f), (2.4f, 3f), (3.2f, -3f), (PutAway, 0))
        .Lids((0, 0), (0.3f, 0.85f), (PutAway, 0.85f), (PutAway + 0.1f, 0))
        .Mouth((0, MouthShape.Kiss), (PutAway, MouthShape.Open))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .Bow().Build();

    /// <summary>
    /// Shared by the two mouth instruments. field is both the name of the held instrument and the
    /// last part of its path under the head, so it must match the rig's object name.
    /// </summary>
    private static PetClip MouthOrgan(string name, string field, bool bluesy)
    {
        // The blues version slides at half the tempo: 0.6 s against 0.3 s.
        float step = bluesy ? 0.6f : 0.3f;
        // Paws and instrument use the same start and step, so they slide together. Both paws shift
        // by 0.08 the same way, from (-0.36, 0.28) to (-0.28, 0.36) in x, which keeps the gap
        // between them at 0.64. Change one beat and the instrument slips out of the grip.
        var c = Performance(name, field)
            .Reach(AL, Paw(RestL, 0.25f, PutAway - 0.2f, step, (-0.36f, 1.86f), (-0.28f, 1.86f), PutAway + 0.2f))
            .Reach(AR, Paw(RestR, 0.25f, PutAway - 0.2f, step, (0.28f, 1.86f), (0.36f, 1.86f), PutAway + 0.2f))
            .MoveX(PetRig.Head + "/" + field, Beat(0.25f, PutAway - 0.2f, step, -0.06f, 0.06f, PutAway))
            .Mouth((0, MouthShape.O), (PutAway, MouthShape.Open))
            .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy));
        // The results of these chains are dropped, which works because the builder calls change c
        // itself. Only the blues branch closes the lids and sways slowly; the other nods, hops and
        // wags every 0.3 s.
        if (bluesy)
            c.Rot(H, Beat(0.4f, PutAway - 0.3f, 0.9f, 10f, -6f, PutAway)).Lids((0, 0), (0.3f, 1f), (PutAway, 1f), (PutAway + 0.1f, 0))
             .Brows((0, 0, 0), (0.3f, 0.04f, -12f), (PutAway, 0.04f, -12f), (PutAway + 0.2f, 0, 0))
             .Rot(R, (0, 0), (0.9f, 4f), (1.8f, -4f), (2.7f, 4f), (PutAway, 0));
        else
            c.HeadNod(0.3f, 5f).MoveY(R, Beat(0.3f, PutAway - 0.3f, 0.3f, 0.08f, 0f, PutAway)).WagTail(0.3f, 14f);
        return c;
    }

    public static AnimationClip BluesHarp() => MouthOrgan(Constants.BLUESHARP, "bluesharp", bluesy: true).Bow().Build();
    public static AnimationClip Harmonica() => MouthOrgan(Constants.HARMONICA, "harmonica", bluesy: false).Bow().Build();

    /// <summary>
    /// Doesn't call Bow: R already has a Scale track here, and the closing squash to (1.04, 0.93)
    /// at PutAway + 0.3 s is part of it. B and H swing on the same times, while R squashes on the
    /// two strongest swings, at 0.6 s and 2.0 s.
    /// </summary>
    public static AnimationClip Saxophone() => Performance(Constants.SAXOPHONE, "saxophone")
        .Reach(AL, (0, RestL.x, RestL.y), (0.3f, 0.3f, 1.45f), (PutAway - 0.2f, 0.3f, 1.45f), (PutAway + 0.2f, RestL.x, RestL.y))
        .Reach(AR, Paw(RestR, 0.3f, PutAway - 0.2f, 0.3f, (0.35f, 1.0f), (0.35f, 1.08f), PutAway + 0.2f))
        .Rot(B, (0, 0), (0.6f, 6f), (1.3f, -5f), (2.0f, 7f), (2.8f, -5f), (PutAway, 0))
        .Rot(H, (0, 0), (0.6f, 8f), (1.3f, -4f), (2.0f, 10f), (2.8f, -4f), (PutAway, 0))
        .Scale(R, (0, 1, 1), (0.6f, 1.02f, 0.95f), (1.3f, 1, 1), (2.0f, 1.02f, 0.95f), (2.8f, 1, 1), (PutAway, 1, 1), (PutAway + 0.3f, 1.04f, 0.93f), (PerformanceLength, 1, 1))
        .Lids((0, 0), (0.3f, 1f), (PutAway, 1f), (PutAway + 0.1f, 0))
        .Brows((0, 0, 0), (0.3f, 0.05f, -10f), (PutAway, 0.05f, -10f), (PutAway + 0.2f, 0, 0))
        .Mouth((0, MouthShape.O), (PutAway, MouthShape.Open))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .Build();

    /// <summary>
    /// Holds two objects, both put away at PutAway. One paw stays fixed at (-0.78, 1.9) while the
    /// other makes long strokes of 0.45 s, 0.3 high, across the lower body.
    /// </summary>
    public static AnimationClip Violin() => Performance(Constants.VIOLIN, "violin", "gudalo")
        .Reach(AL, (0, RestL.x, RestL.y), (0.3f, -0.78f, 1.9f), (PutAway - 0.2f, -0.78f, 1.9f), (PutAway + 0.2f, RestL.x, RestL.y))
        .Reach(AR, Paw(RestR, 0.3f, PutAway - 0.2f, 0.45f, (0.1f, 1.25f), (0.15f, 1.55f), PutAway + 0.2f))
        .Rot(H, (0, 0), (0.3f, 14f), (PutAway - 0.2f, 14f), (PutAway + 0.2f, 0))
        .MoveY(H, (0, 0), (0.3f, -0.05f), (PutAway - 0.2f, -0.05f), (PutAway + 0.2f, 0))
        .Rot(R, (0, 0), (0.9f, 3f), (1.8f, -3f), (2.7f, 3f), (PutAway, 0))
        .Lids((0, 0), (0.3f, 1f), (PutAway, 1f), (PutAway + 0.1f, 0))
        .Brows((0, 0, 0), (0.3f, 0.04f, -10f), (PutAway, 0.04f, -10f), (PutAway + 0.2f, 0, 0))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .Bow().Build();

    /// <summary>
    /// strum and fret are centre points for the two paws, and step is the time of one stroke. The
    /// fretting paw, the nod and the wag all run at twice the step, so a new tempo needs only the
    /// one number changed.
    /// </summary>
    private static PetClip Strummed(string name, string field, float step, Vector2 strum, Vector2 fret)
    {
        // With the guitar's values the strumming paw alternates between (0.02, 1.0) and (0.10,
        // 0.78) every 0.25 s, and the other moves between (-1.2, 1.55) and (-1.15, 1.51) every 0.5
        // s.
        return Performance(name, field)
            .Reach(AR, Paw(RestR, 0.25f, PutAway - 0.2f, step, (strum.X, strum.Y + 0.1f), (strum.X + 0.08f, strum.Y - 0.12f), PutAway + 0.2f))
            .Reach(AL, Paw(RestL, 0.3f, PutAway - 0.2f, step * 2f, (fret.X, fret.Y), (fret.X + 0.05f, fret.Y - 0.04f), PutAway + 0.2f))
            .HeadNod(step * 2f, 6f)
            .Rot(B, (0, 0), (0.5f, 3f), (1.5f, -3f), (2.5f, 3f), (PutAway, 0))
            .Mouth((0, MouthShape.Smile), (0.4f, MouthShape.Open), (PutAway, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 1), (0.4f, 0.6f), (PutAway, 0.6f), (PutAway + 0.05f, 1))
            .Eyes((0, EyeMood.Open), (0.4f, EyeMood.Happy), (PerformanceLength - 0.1f, EyeMood.Open))
            .WagTail(step * 2f, 14f);
    }

    public static AnimationClip Guitar() => Strummed(Constants.GUITAR, "guitar", 0.25f, new(0.02f, 0.9f), new(-1.2f, 1.55f)).Bow().Build();
    public static AnimationClip Ukulele() => Strummed(Constants.UKULELE, "ukulele", 0.2f, new(0.08f, 0.92f), new(-0.75f, 1.3f)).Bow().Build();

    /// <summary>
    /// The harp stands to one side, so both paws reach to negative x. Their beats of 0.3 s and 0.45
    /// s meet only every 0.9 s, which keeps the plucking from looking mechanical.
    /// </summary>
    public static AnimationClip Harp() => Performance(Constants.HARP, "harp")
        .Rot(B, (0, 0), (0.3f, 5f), (PutAway - 0.1f, 5f), (PutAway + 0.2f, 0))
        .Reach(AL, Paw(RestL, 0.3f, PutAway - 0.2f, 0.3f, (-1.4f, 1.3f), (-1.35f, 1.05f), PutAway + 0.2f))
        .Reach(AR, Paw(RestR, 0.45f, PutAway - 0.2f, 0.45f, (-0.9f, 1.25f), (-0.9f, 1.5f), PutAway + 0.2f))
        .Rot(H, (0, 0), (0.3f, 10f), (1.5f, 14f), (2.5f, 8f), (PutAway, 10f), (PutAway + 0.2f, 0))
        .Look((0, 0, 0), (0.3f, -0.05f, -0.03f), (PutAway, -0.05f, -0.03f), (PutAway + 0.2f, 0, 0))
        .Lids((0, 0), (0.3f, 0.5f), (PutAway, 0.5f), (PutAway + 0.1f, 0))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .Bow().Build();

    /// <summary>The keyboards in front of the pet: both paws on the keys, the head swaying to the tune.</summary>
    private static PetClip Keys(string name, string field, float step, float keyY)
    {
        // The second paw starts half a step later, so the two strike alternately: for the piano
        // one lands at 0.25, 0.5, 0.75 s and the other at 0.375, 0.625, 0.875 s. keyY is the key
        // height, with each paw moving from 0.06 above it to 0.04 below.
        return Performance(name, field)
            .Reach(AL, Paw(RestL, 0.25f, PutAway - 0.2f, step, (-0.45f, keyY + 0.06f), (-0.3f, keyY - 0.04f), PutAway + 0.2f))
            .Reach(AR, Paw(RestR, 0.25f + step / 2f, PutAway - 0.2f, step, (0.3f, keyY - 0.04f), (0.48f, keyY + 0.06f), PutAway + 0.2f))
            .Rot(H, (0, 0), (0.5f, 7f), (1.2f, -7f), (1.9f, 7f), (2.6f, -7f), (3.3f, 5f), (PutAway, 0))
            .Rot(B, (0, 0), (0.5f, 3f), (1.2f, -3f), (1.9f, 3f), (2.6f, -3f), (3.3f, 2f), (PutAway, 0))
            .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (PutAway, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 1), (0.3f, 0.55f), (PutAway, 0.55f), (PutAway + 0.05f, 1))
            .Eyes((0, EyeMood.Open), (0.3f, EyeMood.Happy), (PerformanceLength - 0.1f, EyeMood.Open));
    }

    public static AnimationClip Piano() => Keys(Constants.PIANO, "piano", 0.25f, 0.86f).Bow().Build();
    public static AnimationClip Synthesizer() => Keys(Constants.SYNTHESIZER, "synthesizer", 0.2f, 0.9f)
        .Scale(R, (0, 1, 1), (0.3f, 1, 0.97f), (0.6f, 1, 1), (0.9f, 1, 0.97f), (1.2f, 1, 1), (1.5f, 1, 0.97f), (1.8f, 1, 1), (2.1f, 1, 0.97f), (2.4f, 1, 1), (PutAway, 1, 1))
        .Bow().Build();

    /// <summary>
    /// The left paw scratches until about 1.9 s, rises to (-0.9, 2.0) at 2.5 s and comes back to
    /// the desk. Paw ends its run with a rest key at 2.2 s, and the Where removes it, or the paw
    /// would drop to rest before rising. The filter compares the exact literal 2.2f, so it must
    /// change together with the end passed to Paw.
    /// </summary>
    public static AnimationClip Mixer() => Performance(Constants.MIXER, "mixer")
        .Reach(AL, Paw(RestL, 0.25f, 2.0f, 0.15f, (-0.7f, 0.95f), (-0.55f, 0.97f), 2.2f)
            .Concat(new (float, float, float)[] { (2.5f, -0.9f, 2.0f), (2.9f, -0.85f, 2.05f), (3.3f, -0.7f, 0.96f), (PutAway + 0.2f, RestL.x, RestL.y) })
            .Where(k => k.Item1 != 2.2f).ToArray())
        .Reach(AR, Paw(RestR, 0.4f, PutAway - 0.2f, 0.4f, (0.55f, 0.95f), (0.72f, 0.97f), PutAway + 0.2f))
        .HeadNod(0.25f, 9f)
        .MoveY(R, Beat(0.3f, PutAway - 0.3f, 0.25f, -0.05f, 0f, PutAway))
        .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (PutAway, MouthShape.Smile))
        .ScaleY(PetRig.Mouth, (0, 1), (0.3f, 0.7f), (PutAway, 0.7f), (PutAway + 0.05f, 1))
        .Lids((0, 0), (0.3f, 0.55f), (PutAway, 0.55f), (PutAway + 0.1f, 0))
        .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy))
        .WagTail(0.25f, 16f)
        .Bow().Build();

    /// <summary>Sticks over the drum or the xylophone, paws striking in turn.</summary>
    private static PetClip Sticks(string name, string instrument, string left, string right, float step, float hitY, float spread)
    {
        // Both paws share one beat but start at opposite heights: one is 0.18 above hitY while the
        // other is on it, and they swap every step. The nod takes two steps, so it falls on every
        // second strike.
        return Performance(name, instrument, left, right)
            .Reach(AL, Paw(RestL, 0.25f, PutAway - 0.2f, step, (-spread, hitY + 0.18f), (-spread, hitY), PutAway + 0.2f))
            .Reach(AR, Paw(RestR, 0.25f, PutAway - 0.2f, step, (spread, hitY), (spread, hitY + 0.18f), PutAway + 0.2f))
            .HeadNod(step * 2f, 6f)
            .Mouth((0, MouthShape.Smile), (0.3f, MouthShape.Open), (PutAway, MouthShape.Smile))
            .ScaleY(PetRig.Mouth, (0, 1), (0.3f, 0.6f), (PutAway, 0.6f), (PutAway + 0.05f, 1))
            .Brows((0, 0, 0), (0.3f, 0.02f, 8f), (PutAway, 0.02f, 8f), (PutAway + 0.2f, 0, 0))
            .Eyes((0, EyeMood.Open), (PutAway, EyeMood.Happy));
    }

    /// <summary>
    /// The 0.36 s bob is two 0.18 s steps, matching the nod that Sticks adds; keep it at twice the
    /// step when changing the tempo.
    /// </summary>
    public static AnimationClip Drum1() => Sticks(Constants.DRUM + "1", "drum", "drumStick1", "drumStick2", 0.18f, 1.0f, 0.35f)
        .MoveY(R, Beat(0.3f, PutAway - 0.3f, 0.36f, -0.05f, 0f, PutAway)).Bow().Build();

    public static AnimationClip Drum2() => Sticks(Constants.DRUM + "2", "drum", "drumStick1", "drumStick2", 0.3f, 1.0f, 0.3f)
        .Rot(R, (0, 0), (0.6f, 4f), (1.2f, -4f), (1.8f, 4f), (2.4f, -4f), (3.0f, 4f), (PutAway, 0)).Bow().Build();

    public static AnimationClip Xylophone() => Sticks(Constants.XYLOPHONE, "xylophone", "xylophoneStick1", "xylophoneStick2", 0.22f, 1.05f, 0.45f)
        .Rot(B, (0, 0), (0.8f, 5f), (1.6f, -5f), (2.4f, 5f), (3.2f, -5f), (PutAway, 0)).Bow().Build();

    /// <summary>
    /// The right paw shakes every 0.15 s, while R leans to alternate sides every 0.3 s. The hop has
    /// that same 0.3 s beat, so R is up on each lean to +5 and down on each lean to -5.
    /// </summary>
    public static AnimationClip Shaker() => Performance(Constants.SHAKER, "shaker")
        .Reach(AR, Paw(RestR, 0.25f, PutAway - 0.2f, 0.15f, (0.95f, 1.78f), (1.05f, 1.6f), PutAway + 0.2f))
        .Reach(AL, Paw(RestL, 0.3f, PutAway - 0.2f, 0.6f, (-0.95f, 1.2f), (-1.0f, 1.35f), PutAway + 0.2f))
        .Rot(R, (0, 0), (0.3f, 5f), (0.6f, -5f), (0.9f, 5f), (1.2f, -5f), (1.5f, 5f), (1.8f, -5f), (2.1f, 5f), (2.4f, -5f), (2.7f, 5f), (3.0f, -5f), (3.3f, 0))
        .MoveY(R, Beat(0.3f, PutAway - 0.3f, 0.3f, 0.07f, 0f, PutAway))
        .Eyes((0, EyeMood.Happy), (PerformanceLength - 0.1f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (PutAway, MouthShape.Smile))
        .WagTail(0.15f, 18f)
        .Bow().Build();

    /// <summary>Disco: hips swing, paws point up and down in turn, little hops.</summary>
    public static AnimationClip Dance1() => Performance(Constants.DANCE_1)
        .Rot(B, Beat(0.2f, PutAway - 0.2f, 0.4f, 9f, -9f, PutAway))
        .Rot(H, Beat(0.2f, PutAway - 0.2f, 0.4f, -6f, 6f, PutAway))
        .Reach(AL, Paw(RestL, 0.2f, PutAway - 0.2f, 0.4f, (-1.0f, 1.9f), (-0.9f, 0.9f), PutAway + 0.2f))
        .Reach(AR, Paw(RestR, 0.2f, PutAway - 0.2f, 0.4f, (0.9f, 0.9f), (1.0f, 1.9f), PutAway + 0.2f))
        .MoveY(R, Beat(0.2f, PutAway - 0.2f, 0.2f, 0.12f, 0f, PutAway))
        .Rot(LL, Beat(0.2f, PutAway - 0.2f, 0.4f, -12f, 4f, PutAway))
        .Rot(LR, Beat(0.2f, PutAway - 0.2f, 0.4f, -4f, 12f, PutAway))
        .Eyes((0, EyeMood.Happy), (PerformanceLength - 0.1f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (PutAway, MouthShape.Smile))
        .WagTail(0.2f, 20f)
        .Bow().Build();

    /// <summary>Salsa: side steps with rolling paws and a spin in the middle.</summary>
    public static AnimationClip SalsaDance() => Performance(Constants.DANCE_2)
        .MoveX(R, (0, 0), (0.4f, -0.35f), (0.8f, 0), (1.2f, 0.35f), (1.6f, 0), (2.8f, 0), (3.1f, -0.3f), (3.5f, 0))
        .Rot(B, Beat(0.2f, PutAway - 0.2f, 0.4f, -8f, 8f, PutAway))
        .Linear().ScaleX(R, (0, 1), (1.7f, 1), (1.9f, -1), (2.1f, 1), (2.3f, -1), (2.5f, 1)).Smooth()
        .Reach(AL, Paw(RestL, 0.2f, PutAway - 0.2f, 0.4f, (-1.05f, 1.7f), (-0.6f, 1.8f), PutAway + 0.2f))
        .Reach(AR, Paw(RestR, 0.2f, PutAway - 0.2f, 0.4f, (0.6f, 1.8f), (1.05f, 1.7f), PutAway + 0.2f))
        .MoveY(R, Beat(0.2f, PutAway - 0.2f, 0.4f, 0.06f, 0f, PutAway))
        .Rot(LL, Beat(0.2f, PutAway - 0.2f, 0.8f, -14f, 0f, PutAway))
        .Rot(LR, Beat(0.6f, PutAway - 0.2f, 0.8f, 14f, 0f, PutAway))
        .Eyes((0, EyeMood.Happy), (PerformanceLength - 0.1f, EyeMood.Open))
        .Mouth((0, MouthShape.Open), (PutAway, MouthShape.Smile))
        .Brows((0, 0.04f, 0), (PutAway, 0, 0))
        .WagTail(0.2f, 20f)
        .Bow().Build();
}
