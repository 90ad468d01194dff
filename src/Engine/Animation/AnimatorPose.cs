/*
 * Turns the playing states of an animator's layers into property writes on one rig. Bind must come
 * first: it resolves tracks to numbered bindings, and those numbers index the parallel arrays that
 * the other methods share. Evaluate then starts from the rest values, folds the layers in from
 * lowest to highest, using Sample for blendable floats and SampleDiscrete for stepped values and
 * sprites, and writes the outcome in a final pass. The numbering comes from a plan cached per
 * controller, so rigs driven by the same controller share it and only the target lookup is
 * repeated.
 */
namespace PetHouse.Engine;

/// <summary>
/// The animator's link to its rig: one binding per distinct (path, property) across the controller's
/// clips, the rest values captured when bound, and scratch buffers for blending layers and
/// cross-fades, all made once so evaluating a frame does not allocate.
/// Continuous properties are written every frame (a property no playing state animates returns to its
/// rest value). Discrete ones (the active flag, sprite swaps) are written only when their keyed value
/// changes or a state run starts, so game code may show or hide a prop in between.
/// </summary>
internal sealed class AnimatorPose
{
    /// <summary>
    /// Translates a clip's track positions into binding numbers: entry i belongs to track i of the
    /// clip's array. Instances are shared between rigs through the cached plan, so they must not be
    /// changed after PlanFor fills them.
    /// </summary>
    private sealed class ClipMap
    {
        public int[] floats = Array.Empty<int>();
        public int[] sprites = Array.Empty<int>();
    }

    /// <summary>
    /// Entries are null where the rig lacks the target. The gap is kept because binding numbers
    /// from the plan index this list directly.
    /// </summary>
    private readonly List<IAnimatableProperty?> props = new();
    private readonly List<bool> discrete = new();
    private readonly List<IAnimatableSprite?> slots = new();
    private readonly Dictionary<AnimationClip, ClipMap> maps = new();

    private float[] rest = Array.Empty<float>();
    private float[] values = Array.Empty<float>();
    private float[] bufA = Array.Empty<float>();
    private float[] bufB = Array.Empty<float>();
    /// <summary>
    /// NaN means no contributing state keyed this binding in the current evaluation.
    /// </summary>
    private float[] desired = Array.Empty<float>();
    private int[] desiredRun = Array.Empty<int>();
    /// <summary>
    /// Last discrete value sent to the rig and the run that sent it. It is not read back from the
    /// rig, so changes made by game code go unnoticed here.
    /// </summary>
    private float[] written = Array.Empty<float>();
    private int[] writtenRun = Array.Empty<int>();
    private Texture?[] spriteDesired = Array.Empty<Texture?>();
    /// <summary>
    /// Needed beside the texture because null is itself a picture a track can ask for.
    /// </summary>
    private bool[] spriteHas = Array.Empty<bool>();
    private int[] spriteDesiredRun = Array.Empty<int>();
    private Texture?[] spriteWritten = Array.Empty<Texture?>();
    private int[] spriteWrittenRun = Array.Empty<int>();

    /// <summary>
    /// Counts float bindings, unresolved ones included; sprite slots are not part of it.
    /// </summary>
    public int bindingCount => props.Count;

    /// <summary>
    /// Which distinct (path, property) each track of a controller's clips writes: the same for every
    /// rig the controller drives, so it is worked out once per controller and shared.
    /// </summary>
    private sealed class Plan
    {
        /// <summary>
        /// The clip is the first one found to use the key and serves only to name a culprit in
        /// Bind's warnings.
        /// </summary>
        public readonly List<(string path, string property, string clip)> floatKeys = new();
        public readonly List<(string path, string property, string clip)> spriteKeys = new();
        public readonly Dictionary<AnimationClip, ClipMap> maps = new();
    }

    /// <summary>
    /// Keys are held weakly, so a cached plan does not keep its controller alive.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimatorController, Plan> plans = new();

    /// <summary>
    /// Numbers bindings in order of first appearance. If clip A animates (Body, rotation) and clip
    /// B animates (Head, rotation) then (Body, rotation), A maps to [0] and B to [1, 0], so both
    /// clips write Body through the same slot.
    /// </summary>
    private static Plan PlanFor(AnimatorController controller)
    {
        if (plans.TryGetValue(controller, out var plan)) return plan;
        plan = new Plan();
        var floatIndex = new Dictionary<(string, string), int>();
        var spriteIndex = new Dictionary<(string, string), int>();
        foreach (var clip in controller.clips)
        {
            var map = new ClipMap
            {
                floats = new int[clip.floatArray.Length],
                sprites = new int[clip.spriteArray.Length],
            };
            for (int i = 0; i < clip.floatArray.Length; i++)
            {
                var tr = clip.floatArray[i];
                if (!floatIndex.TryGetValue((tr.path, tr.property), out int idx))
                {
                    idx = plan.floatKeys.Count;
                    floatIndex[(tr.path, tr.property)] = idx;
                    plan.floatKeys.Add((tr.path, tr.property, clip.name));
                }
                map.floats[i] = idx;
            }
            for (int i = 0; i < clip.spriteArray.Length; i++)
            {
                var tr = clip.spriteArray[i];
                if (!spriteIndex.TryGetValue((tr.path, tr.property), out int idx))
                {
                    idx = plan.spriteKeys.Count;
                    spriteIndex[(tr.path, tr.property)] = idx;
                    plan.spriteKeys.Add((tr.path, tr.property, clip.name));
                }
                map.sprites[i] = idx;
            }
            plan.maps[clip] = map;
        }
        // A controller's clips do not change once it drives a rig.
        return plans.GetValue(controller, _ => plan);
    }

    /// <summary>Resolves every track of the controller against the rig under <paramref name="root"/>.</summary>
    public void Bind(GameObject root, AnimatorController controller, Action<string> warn)
    {
        props.Clear(); discrete.Clear(); slots.Clear(); maps.Clear();
        var plan = PlanFor(controller);
        foreach (var (path, property, clip) in plan.floatKeys)
        {
            var target = FindTarget(root, path);
            var p = target == null ? null : AnimationBindings.ResolveFloat(target, property);
            if (target == null) warn($"clip \"{clip}\": no object at \"{path}\"");
            else if (p == null) warn($"clip \"{clip}\": \"{path}\" has no property \"{property}\"");
            // Added even when null, so that the list position still equals the plan's binding
            // number.
            props.Add(p);
            discrete.Add(AnimProperty.IsDiscrete(property));
        }
        foreach (var (path, property, clip) in plan.spriteKeys)
        {
            var target = FindTarget(root, path);
            var sprite = target == null ? null : AnimationBindings.ResolveSprite(target, property);
            if (sprite == null) warn($"clip \"{clip}\": no sprite slot \"{property}\" at \"{path}\"");
            slots.Add(sprite);
        }
        foreach (var (clip, map) in plan.maps) maps[clip] = map;

        int n = props.Count;
        rest = new float[n]; values = new float[n]; bufA = new float[n]; bufB = new float[n];
        desired = new float[n]; desiredRun = new int[n]; written = new float[n]; writtenRun = new int[n];
        for (int i = 0; i < n; i++)
        {
            rest[i] = props[i]?.GetValue() ?? 0f;
            // NaN equals nothing, itself included, so the first discrete value is always written.
            written[i] = float.NaN;
            writtenRun[i] = -1;
        }
        int m = slots.Count;
        spriteDesired = new Texture?[m]; spriteHas = new bool[m]; spriteDesiredRun = new int[m];
        spriteWritten = new Texture?[m]; spriteWrittenRun = new int[m];
        // The remembered texture starts as null, which could match a first key of null; the run of
        // -1 is what forces that first write, provided real runs never use -1.
        for (int i = 0; i < m; i++) spriteWrittenRun[i] = -1;
    }

    private static GameObject? FindTarget(GameObject root, string path)
        => path.Length == 0 ? root : root.transform.Find(path)?.gameObject;

    /// <summary>Puts every continuous property back to the value it had when bound.</summary>
    public void RestoreRest()
    {
        // Discrete properties stay as they are, and so does the record of what was last written to
        // them.
        for (int i = 0; i < props.Count; i++)
            if (!discrete[i]) props[i]?.SetValue(rest[i]);
    }

    /// <summary>Blends the layers' playing states and writes the result to the rig.</summary>
    public void Evaluate(LayerRuntime[] layers)
    {
        int n = values.Length;
        Array.Copy(rest, values, n);
        for (int i = 0; i < n; i++) desired[i] = float.NaN;
        for (int i = 0; i < spriteHas.Length; i++) spriteHas[i] = false;

        for (int li = 0; li < layers.Length; li++)
        {
            var L = layers[li];
            // The base layer counts fully whatever its weight field says. A layer at zero weight
            // is skipped whole, discrete keys included.
            float w = li == 0 ? 1f : L.weight;
            if (w <= 0f) continue;
            bool fading = L.inTransition;
            float blend = L.blend;

            if (L.layer.blending == AnimatorLayerBlending.Override)
            {
                // Both buffers start from the result of the layers below, so a property that a
                // state does not key passes through. With 10 below, current at 20, next not keying
                // it and blend 0.25, the fade gives 17.5; a layer weight of 0.5 then yields 13.75.
                Array.Copy(values, bufA, n);
                Sample(ref L.current, bufA, false);
                if (fading)
                {
                    Array.Copy(values, bufB, n);
                    Sample(ref L.next, bufB, false);
                    for (int i = 0; i < n; i++) bufA[i] += (bufB[i] - bufA[i]) * blend;
                }
                if (w >= 1f) Array.Copy(bufA, values, n);
                else for (int i = 0; i < n; i++) values[i] += (bufA[i] - values[i]) * w;
            }
            else
            {
                // Additive buffers hold changes, so they start at zero and an unkeyed property
                // adds nothing. A curve that began at 1 and now reads 1.5 adds 0.25 at weight 0.5.
                Array.Clear(bufA, 0, n);
                Sample(ref L.current, bufA, true);
                if (fading)
                {
                    Array.Clear(bufB, 0, n);
                    Sample(ref L.next, bufB, true);
                    for (int i = 0; i < n; i++) bufA[i] += (bufB[i] - bufA[i]) * blend;
                }
                for (int i = 0; i < n; i++) values[i] += bufA[i] * w;
            }

            // Discrete keys: the state that dominates the fade wins; higher layers win over lower ones.
            SampleDiscrete(ref L.current);
            // Runs second so that it overwrites the current state's keys from the halfway point
            // on; bindings only the current state keys keep its value. Layer weight does not scale
            // these, so a layer at 0.1 still replaces a lower layer's discrete value.
            if (fading && blend >= 0.5f) SampleDiscrete(ref L.next);
        }

        for (int i = 0; i < n; i++)
        {
            var p = props[i];
            if (p == null) continue;
            if (!discrete[i]) { p.SetValue(values[i]); continue; }
            float d = desired[i];
            if (float.IsNaN(d)) continue;
            // With value 1 from run 3 already written, further frames of run 3 leave the property
            // alone; run 4 writes 1 again.
            if (d == written[i] && desiredRun[i] == writtenRun[i]) continue;
            written[i] = d;
            writtenRun[i] = desiredRun[i];
            p.SetValue(d);
        }
        for (int i = 0; i < spriteHas.Length; i++)
        {
            var s = slots[i];
            if (s == null || !spriteHas[i]) continue;
            if (spriteDesired[i] == spriteWritten[i] && spriteDesiredRun[i] == spriteWrittenRun[i]) continue;
            spriteWritten[i] = spriteDesired[i];
            spriteWrittenRun[i] = spriteDesiredRun[i];
            s.SetSprite(spriteDesired[i]);
        }
    }

    /// <summary>
    /// Fills only the bindings this clip keys and leaves the rest of the buffer alone, which is why
    /// the caller must prepare it. A state without a clip, or with a clip that was not bound,
    /// changes nothing. With asDelta the result is the distance from the curve's first key.
    /// </summary>
    private void Sample(ref StatePlayback p, float[] into, bool asDelta)
    {
        var clip = p.state?.clip;
        if (clip == null || !maps.TryGetValue(clip, out var map)) return;
        float t = clip.SampleTime(p.time);
        var tracks = clip.floatArray;
        for (int i = 0; i < tracks.Length; i++)
        {
            int b = map.floats[i];
            // Stepped values such as an active flag have no meaningful in-between, so they are
            // kept out of the blend buffers.
            if (discrete[b]) continue;
            var c = tracks[i].curve;
            float v = c.Evaluate(t);
            into[b] = asDelta ? v - c.firstValue : v;
        }
    }

    /// <summary>
    /// Records wishes rather than writing to the rig, so a later call, from the fade target or a
    /// higher layer, can replace them before Evaluate's final pass. The run is stored with the
    /// value so that pass can tell a restarted state from a continuing one.
    /// </summary>
    private void SampleDiscrete(ref StatePlayback p)
    {
        var clip = p.state?.clip;
        if (clip == null || !maps.TryGetValue(clip, out var map)) return;
        float t = clip.SampleTime(p.time);
        var tracks = clip.floatArray;
        for (int i = 0; i < tracks.Length; i++)
        {
            int b = map.floats[i];
            if (!discrete[b]) continue;
            desired[b] = tracks[i].curve.Evaluate(t);
            desiredRun[b] = p.run;
        }
        var st = clip.spriteArray;
        for (int i = 0; i < st.Length; i++)
        {
            int b = map.sprites[i];
            spriteDesired[b] = st[i].Evaluate(t);
            spriteDesiredRun[b] = p.run;
            spriteHas[b] = true;
        }
    }
}
