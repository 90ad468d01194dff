namespace PetHouse;

public enum EyeMood { Open, Happy, Dizzy }

public enum MouthShape { Smile, Open, O, Frown, Kiss }

/// <summary>
/// Authors one pet clip in offsets from the rest pose. On <see cref="Build"/> it completes the clip
/// so every state leaves the pet tidy: each prop, instrument and effect the clip does not show is
/// hidden when the state starts, the face returns to its open eyes and smile unless the clip keys
/// them, and a clip that leaves the eyes alone blinks now and then.
/// </summary>
public sealed class PetClip
{
    private readonly ClipBuilder b;
    private readonly float length;
    // Tracks are gathered here and handed to the builder on Build. A second call for a track that
    // exists appends the keys after its last one, so a shared ending can follow any clip's own keys.
    private readonly List<(string path, string property, Interpolation interp, List<(float t, float v)> keys)> tracks = new();
    private readonly List<(string path, List<(float t, Texture? s)> keys)> spriteTracks = new();
    private Interpolation mode = Interpolation.Smooth;
    private readonly bool loop;
    private readonly HashSet<string> shown = new();
    private bool mouthKeyed, eyesKeyed, lidsKeyed;

    public string name { get; }

    public PetClip(string name, float length, bool loop = false)
    {
        this.name = name; this.length = length; this.loop = loop;
        b = new ClipBuilder(name, length, loop);
    }

    public float Length => length;

    /// <summary>The interpolation of the tracks added next.</summary>
    public PetClip Linear() { mode = Interpolation.Linear; return this; }
    public PetClip Smooth() { mode = Interpolation.Smooth; return this; }

    private void Track(string path, string property, IEnumerable<(float t, float v)> keys, Interpolation? interp = null)
    {
        foreach (var tr in tracks)
        {
            if (tr.path != path || tr.property != property) continue;
            float last = tr.keys[^1].t;
            foreach (var k in keys) if (k.t > last + 1e-4f) tr.keys.Add(k);
            return;
        }
        tracks.Add((path, property, interp ?? mode, keys.ToList()));
    }

    private void SpriteTrack(string path, IEnumerable<(float t, Texture? s)> keys)
    {
        foreach (var tr in spriteTracks)
        {
            if (tr.path != path) continue;
            float last = tr.keys[^1].t;
            foreach (var k in keys) if (k.t > last + 1e-4f) tr.keys.Add(k);
            return;
        }
        spriteTracks.Add((path, keys.ToList()));
    }

    private bool HasTrack(string path, string property) => tracks.Exists(t => t.path == path && t.property == property);

    /// <summary>Moves a bone by offsets from its rest position: keys are (time, dx, dy) in units.</summary>
    public PetClip Move(string path, params (float t, float dx, float dy)[] keys)
    {
        var rest = RestLocal(path);
        Track(path, AnimProperty.PositionX, keys.Select(k => (k.t, rest.X + k.dx)));
        Track(path, AnimProperty.PositionY, keys.Select(k => (k.t, rest.Y + k.dy)));
        return this;
    }

    /// <summary>Vertical offset only.</summary>
    public PetClip MoveY(string path, params (float t, float dy)[] keys)
    {
        var rest = RestLocal(path);
        Track(path, AnimProperty.PositionY, keys.Select(k => (k.t, rest.Y + k.dy)));
        return this;
    }

    public PetClip MoveX(string path, params (float t, float dx)[] keys)
    {
        var rest = RestLocal(path);
        Track(path, AnimProperty.PositionX, keys.Select(k => (k.t, rest.X + k.dx)));
        return this;
    }

    /// <summary>Rotation in degrees, counter-clockwise, round the bone's joint.</summary>
    public PetClip Rot(string path, params (float t, float deg)[] keys) { Track(path, AnimProperty.Rotation, keys); return this; }

    public PetClip Scale(string path, params (float t, float x, float y)[] keys)
    {
        Track(path, AnimProperty.ScaleX, keys.Select(k => (k.t, k.x)));
        Track(path, AnimProperty.ScaleY, keys.Select(k => (k.t, k.y)));
        return this;
    }

    public PetClip ScaleY(string path, params (float t, float y)[] keys) { Track(path, AnimProperty.ScaleY, keys); return this; }

    public PetClip ScaleX(string path, params (float t, float x)[] keys) { Track(path, AnimProperty.ScaleX, keys); return this; }

    public PetClip Alpha(string path, params (float t, float a)[] keys) { Track(path, AnimProperty.SpriteAlpha, keys); return this; }

    /// <summary>Aims an arm: keys are (time, model x, model y) of where the paw should point.</summary>
    public PetClip Reach(string arm, params (float t, float x, float y)[] keys)
    {
        Track(arm, AnimProperty.Rotation, keys.Select(k => (k.t, PetPose.ArmAngle(arm, new Vector2(k.x, k.y)))));
        return this;
    }

    public PetClip Mouth(params (float t, MouthShape shape)[] keys)
    {
        mouthKeyed = true;
        SpriteTrack(PetRig.Mouth, keys.Select(k => (k.t, (Texture?)PetArt.Get(MouthSprite(k.shape)).texture)));
        return this;
    }

    public PetClip Eyes(params (float t, EyeMood mood)[] keys)
    {
        eyesKeyed = true;
        foreach (var (path, side) in new[] { (PetRig.EyeLeft, "left"), (PetRig.EyeRight, "right") })
        {
            SpriteTrack(path, keys.Select(k => (k.t, (Texture?)PetArt.Get(EyeSprite(k.mood, side)).texture)));
        }
        return this;
    }

    /// <summary>Both lids: 0 open, 1 shut.</summary>
    public PetClip Lids(params (float t, float shut)[] keys)
    {
        lidsKeyed = true;
        Track(PetRig.LidLeft, AnimProperty.ScaleY, keys);
        Track(PetRig.LidRight, AnimProperty.ScaleY, keys);
        return this;
    }

    /// <summary>One lid only (a wink).</summary>
    public PetClip Lid(string lidPath, params (float t, float shut)[] keys)
    {
        lidsKeyed = true;
        Track(lidPath, AnimProperty.ScaleY, keys);
        return this;
    }

    /// <summary>Both pupils look: keys are (time, dx, dy) offsets of the eyes.</summary>
    public PetClip Look(params (float t, float dx, float dy)[] keys)
    {
        Move(PetRig.EyeLeft, keys);
        Move(PetRig.EyeRight, keys);
        return this;
    }

    /// <summary>Brows: raise (units) and tilt (degrees; positive frowns the inner ends down).</summary>
    public PetClip Brows(params (float t, float raise, float tilt)[] keys)
    {
        var l = new (float, float, float)[keys.Length]; var lr = new (float, float)[keys.Length]; var rr = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) { l[i] = (keys[i].t, 0, keys[i].raise); lr[i] = (keys[i].t, -keys[i].tilt); rr[i] = (keys[i].t, keys[i].tilt); }
        Move(PetRig.BrowLeft, l); Move(PetRig.BrowRight, l);
        Rot(PetRig.BrowLeft, lr); Rot(PetRig.BrowRight, rr);
        return this;
    }

    /// <summary>Shows an object from <paramref name="from"/> to <paramref name="to"/> (to the end when negative).</summary>
    public PetClip Show(string path, float from = 0f, float to = -1f)
    {
        if (!shown.Add(path)) throw new InvalidOperationException($"clip \"{name}\" shows \"{path}\" twice");
        if (from <= 0f && to < 0f) b.Active(path, (0f, true));
        else if (to < 0f) b.Active(path, (0f, false), (from, true));
        else if (from <= 0f) b.Active(path, (0f, true), (to, false));
        else b.Active(path, (0f, false), (from, true), (to, false));
        return this;
    }

    /// <summary>Shows an instrument or prop by its field name.</summary>
    public PetClip Hold(string field, float from = 0f, float to = -1f) => Show(PetRig.PathOf(field), from, to);

    public PetClip Event(float t, string function) { b.Event(t, function); return this; }

    /// <summary>Replaces a track's keys outright (a variant of a shared motion).</summary>
    public PetClip Replace(string path, string property, params (float t, float v)[] keys)
    {
        tracks.RemoveAll(t => t.path == path && t.property == property);
        Track(path, property, keys);
        return this;
    }

    public AnimationClip Build()
    {
        foreach (var path in PetRig.ClipHidden())
            if (!shown.Contains(path)) b.Active(path, (0f, false));
        bool blinks = !eyesKeyed && !lidsKeyed;
        if (!mouthKeyed) Mouth((0f, MouthShape.Smile));
        if (!eyesKeyed) Eyes((0f, EyeMood.Open));
        if (blinks) Blinks();
        foreach (var (path, property, interp, keys) in tracks)
            b.Property(path, property, interp, Ordered(keys));
        foreach (var (path, keys) in spriteTracks)
            b.Sprite(path, keys.OrderBy(k => k.t).Select(k => (k.t, k.s)).ToArray());
        return b.Build();
    }

    private (float, float)[] Ordered(List<(float t, float v)> keys)
    {
        var sorted = keys.OrderBy(k => k.t).ToList();
        for (int i = 1; i < sorted.Count; i++)
            if (sorted[i].t - sorted[i - 1].t < 1e-4f) throw new InvalidOperationException($"clip \"{name}\" has two keys at {sorted[i].t}");
        if (sorted[^1].t > length + 1e-4f) throw new InvalidOperationException($"clip \"{name}\" keys past its end at {sorted[^1].t}");
        return sorted.Select(k => (k.t, k.v)).ToArray();
    }

    private void Blinks()
    {
        // A blink is 0.16 s; one in every 2.5 s or so, a double one in long clips.
        var keys = new List<(float, float)> { (0f, 0f) };
        float first = Math.Min(1.1f, length * 0.45f);
        void Blink(float at)
        {
            if (at - 0.08f <= keys[^1].Item1 || at + 0.09f >= length) return;
            keys.Add((at - 0.08f, 0f)); keys.Add((at, 1f)); keys.Add((at + 0.08f, 0f));
        }
        if (length >= 0.8f) Blink(first);
        for (float t = first + 2.6f; t < length - 0.3f; t += 2.6f)
        {
            Blink(t);
            if (length > 3.5f && t + 0.3f < length - 0.3f) { Blink(t + 0.28f); t += 0.28f; }
        }
        if (keys.Count == 1) return;
        keys.Add((length, 0f));
        Track(PetRig.LidLeft, AnimProperty.ScaleY, keys, Interpolation.Linear);
        Track(PetRig.LidRight, AnimProperty.ScaleY, keys, Interpolation.Linear);
    }

    private static Vector3 RestLocal(string path)
    {
        var bone = PetRig.Bone(path);
        var parent = bone.parentPath == null ? Vector2.Zero : PetRig.Bone(bone.parentPath).pivot;
        var d = bone.pivot - parent;
        return new Vector3(d.X, d.Y, 0);
    }

    public static string MouthSprite(MouthShape s) => s switch
    {
        MouthShape.Open => "mouth_open",
        MouthShape.O => "mouth_o",
        MouthShape.Frown => "mouth_frown",
        MouthShape.Kiss => "mouth_kiss",
        _ => "mouth_smile",
    };

    public static string EyeSprite(EyeMood m, string side) => m switch
    {
        EyeMood.Happy => "eye_happy_" + side,
        EyeMood.Dizzy => "eye_dizzy_" + side,
        _ => "eye_" + side,
    };
}

/// <summary>Pose arithmetic for authoring: where a bone must turn for a paw to point somewhere.</summary>
public static class PetPose
{
    /// <summary>The arm rotation (degrees) that points the paw at a model point, with the body upright.</summary>
    public static float ArmAngle(string arm, Vector2 target)
    {
        bool right = arm == PetRig.ArmRight;
        var shoulder = right ? PetRestPose.RightShoulder : PetRestPose.LeftShoulder;
        var hand = right ? PetRestPose.RightHand : PetRestPose.LeftHand;
        float rest = Deg(hand - shoulder), want = Deg(target - shoulder);
        float d = want - rest;
        while (d > 180f) d -= 360f;
        while (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>Where a rest-pose model point ends up with the whole rig turned round the feet and moved.</summary>
    public static Vector2 OnRig(Vector2 model, float rigDegrees, Vector2 rigOffset)
    {
        var (s, c) = MathF.SinCos(rigDegrees * MathF.PI / 180f);
        return new Vector2(model.X * c - model.Y * s, model.X * s + model.Y * c) + rigOffset;
    }

    private static float Deg(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
}
