/*
 * Keeps the registered colliders and bodies in static lists, answers point and ray queries from
 * them, and advances them when the engine loop calls the hook. Registering a collider or body
 * makes sure the hook is installed; body links are only marked stale and are worked out later by
 * RefreshAttachments. Step moves bodies, refreshes shapes and tests pairs, and Touch stamps a
 * pair's Contact with the current step number. Report then compares stamps to choose enter, stay
 * or exit, so it has to run after the pair loops. Queries refresh the shapes they test and do not
 * depend on a step having run.
 */
namespace PetHouse.Engine;

/// <summary>
/// The colliders and bodies that exist now, and the fixed-step simulation: integrate bodies, find
/// overlapping pairs, push solid contacts apart, then report trigger and collision enter/stay/exit.
/// Trigger pairs need a <see cref="Rigidbody2D"/> (kinematic or not) on at least one side; solid pairs
/// need a dynamic body on at least one side. Colliders of one body never touch each other. A collider
/// that stops existing ends its overlaps with an exit at the next step.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>
    /// State of one touching pair, kept from its enter to its exit and then pooled. The two
    /// Collision2D objects live as long as the contact and are refilled on each touch, which is why
    /// handlers must not keep them.
    /// </summary>
    private sealed class Contact
    {
        public Collider2D a = null!, b = null!;
        public bool trigger;
        public bool isNew;
        /// <summary>
        /// Value of the step counter when the pair last touched; a contact whose value lags behind
        /// the counter has ended.
        /// </summary>
        public int lastStep;
        public readonly Collision2D forA = new(), forB = new();
    }

    private sealed class Hook : IEngineSystem
    {
        public int Order => 0;
        public void FixedStep() => Step(Time.fixedDeltaTime);
        public void Reset() => Clear();
    }

    private static readonly Hook hook = new();
    private static readonly List<Collider2D> colliders = new(64);
    private static readonly List<Rigidbody2D> bodies = new(16);
    /// <summary>
    /// Keyed by the two collider ids, built in Touch so that the order of the pair does not matter.
    /// </summary>
    private static readonly Dictionary<long, Contact> contacts = new();
    private static readonly List<long> ended = new();
    private static readonly Stack<Contact> spare = new();
    private static bool attachmentsDirty;
    /// <summary>
    /// Grows with each accepted registration and is copied to the collider, so a higher number
    /// means enabled later; frontToBack uses it as the final tie-break.
    /// </summary>
    private static int registrations;
    private static int step;

    public static int ColliderCount => colliders.Count;
    public static IReadOnlyList<Collider2D> Colliders => colliders;

    private static void EnsureHooked()
    {
        // The loop is asked on each registration instead of a flag being kept here, so the hook is
        // installed again if the loop no longer holds it.
        if (!EngineLoop.HasSystem(hook)) EngineLoop.RegisterSystem(hook);
    }

    internal static void Add(Collider2D c)
    {
        EnsureHooked();
        // A second registration is ignored and leaves the first registration number in place.
        // Removing and adding again gives a new, higher number.
        if (colliders.Contains(c)) return;
        c.registration = ++registrations;
        colliders.Add(c);
        attachmentsDirty = true;
    }

    internal static void Remove(Collider2D c)
    {
        // An open contact is left in the table: the pair is no longer tested, its stamp goes
        // stale, and the next Report sends the exit.
        colliders.Remove(c);
        c.body = null;
    }

    internal static void Add(Rigidbody2D b)
    {
        EnsureHooked();
        if (!bodies.Contains(b)) bodies.Add(b);
        attachmentsDirty = true;
    }

    internal static void Remove(Rigidbody2D b)
    {
        bodies.Remove(b);
        // Colliders of this body keep their link until the next refresh, which climbs past the
        // missing body to look for another one higher up.
        attachmentsDirty = true;
    }

    internal static void RefreshAttachments()
    {
        if (!attachmentsDirty) return;
        attachmentsDirty = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            Rigidbody2D? found = null;
            // Climbs from the collider's own object through its parents and stops at the first
            // active, enabled body, so the nearest one wins. With none found, the collider counts
            // as static.
            for (var t = c.transform; t != null && found == null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody2D>();
                if (rb != null && rb.isActiveAndEnabled) found = rb;
            }
            c.body = found;
        }
    }

    // ---- queries ----

    private static readonly Comparison<Collider2D> frontToBack = static (x, y) =>
    {
        // Operands are swapped for sorting order and registration because higher values come first
        // there: at equal z, order 5 precedes order 3. Registration numbers differ between
        // colliders, so the unstable List.Sort still gives a repeatable result.
        int byZ = x.transform.position.Z.CompareTo(y.transform.position.Z);
        if (byZ != 0) return byZ;
        int byOrder = SortingOrderOf(y).CompareTo(SortingOrderOf(x));
        if (byOrder != 0) return byOrder;
        return y.registration.CompareTo(x.registration);
    };

    /// <summary>
    /// An object without a sprite renderer sorts as order 0.
    /// </summary>
    private static int SortingOrderOf(Collider2D c) => c.gameObject.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;

    private static bool Visible(Collider2D c, int layerMask)
        => (layerMask & (1 << c.gameObject.layer)) != 0 && (Physics2D.queriesHitTriggers || !c.isTrigger);

    internal static void CollectAtPoint(Vector2 p, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Visible(c, layerMask)) continue;
            // The transform may have moved since the last step, so the shape is refreshed before
            // it is tested.
            c.UpdateShape();
            if (c.shape.Contains(p)) into.Add(c);
        }
        if (into.Count > 1) into.Sort(frontToBack);
    }

    internal static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D>? all)
    {
        // A zero direction cannot be normalised; it returns no hit and adds nothing to the list.
        if (direction.LengthSquared() <= 0) return default;
        var dir = Vector2.Normalize(direction);
        // Infinite rays are cut at a length far beyond any scene.
        float len = float.IsFinite(distance) ? Math.Max(0f, distance) : 1e6f;
        // Shapes are tested against this whole segment, and t is a fraction of it. Direction (3,
        // 4) with distance 10 gives the segment (6, 8), and t = 0.25 becomes distance 2.5.
        var seg = dir * len;
        RaycastHit2D best = default;
        float bestDist = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Visible(c, layerMask)) continue;
            c.UpdateShape();
            if (!ShapeMath.Raycast(c.shape, origin, seg, out float t, out var normal)) continue;
            float d = t * len;
            var hit = new RaycastHit2D(c, origin + seg * t, normal, d);
            all?.Add(hit);
            // The strict comparison keeps the collider earlier in the list when two are equally
            // far.
            if (d < bestDist) { bestDist = d; best = hit; }
        }
        all?.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        return best;
    }

    // ---- simulation ----

    /// <summary>One physics step of <paramref name="dt"/> seconds; the frame loop calls it each fixed step.</summary>
    public static void Step(float dt)
    {
        // Advanced before any pair is tested, so stamps written by Touch in this step match what
        // Report compares with.
        step++;
        RefreshAttachments();
        var g = Physics2D.gravity;
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, g);
        // Done after all bodies have moved, so that pairs are tested at their new positions.
        for (int i = 0; i < colliders.Count; i++) colliders[i].UpdateShape();

        Span<Vector2> points = stackalloc Vector2[2];
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var a = colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                var ra = a.body; var rb = b.body;
                if (ra != null && ra == rb) continue;
                bool trigger = a.isTrigger || b.isTrigger;
                // Two kinematic bodies therefore still report a trigger overlap, but are skipped
                // as a solid pair because neither could be pushed.
                if (trigger ? ra == null && rb == null : !IsDynamic(ra) && !IsDynamic(rb)) continue;
                // The cheap bounds test spares most distant pairs the exact geometry below.
                if (!a.shape.BoundsOverlap(b.shape)) continue;
                if (!ShapeMath.Collide(a.shape, b.shape, out var normal, out float depth, points, out int count)) continue;

                var contact = Touch(a, b, trigger);
                if (trigger) continue;
                // Velocities are read before Resolve changes them. With A moving at (0, -5) onto a
                // static B, A's handlers see (0, 5) and B's see (0, -5).
                var va = ra?.velocity ?? Vector2.Zero;
                var vb = rb?.velocity ?? Vector2.Zero;
                contact.forA.relativeVelocity = vb - va;
                contact.forB.relativeVelocity = va - vb;
                // Normals point from the other collider towards the receiver.
                contact.forA.SetContacts(points[..count], -normal, -depth);
                contact.forB.SetContacts(points[..count], normal, -depth);
                Resolve(a, b, ra, rb, normal, depth);
                // Pairs are resolved one after another, so both shapes must follow the push before
                // a later pair tests them.
                a.UpdateShape();
                b.UpdateShape();
            }
        }
        Report();
    }

    private static bool IsDynamic(Rigidbody2D? rb) => rb != null && !rb.isKinematic;

    private static Contact Touch(Collider2D a, Collider2D b, bool trigger)
    {
        // The smaller id goes in the upper half, so ids 7 and 3 give the same key in either order.
        // The uint cast stops a negative id from overwriting the upper half with sign bits.
        long key = a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;
        if (!contacts.TryGetValue(key, out var c))
        {
            c = spare.Count > 0 ? spare.Pop() : new Contact();
            c.a = a; c.b = b; c.trigger = trigger; c.isNew = true;
            contacts[key] = c;
        }
        c.lastStep = step;
        c.forA.collider = b; c.forA.otherCollider = a;
        c.forB.collider = a; c.forB.otherCollider = b;
        return c;
    }

    private static void Resolve(Collider2D a, Collider2D b, Rigidbody2D? ra, Rigidbody2D? rb, Vector2 n, float depth)
    {
        // A missing or kinematic body has inverse mass 0, which makes it immovable in all the
        // formulas below.
        float ia = ra?.inverseMass ?? 0f, ib = rb?.inverseMass ?? 0f;
        float sum = ia + ib;
        if (sum <= 0f) return;

        // Push apart, leaving a hair of overlap so resting contacts stay in touch.
        const float slop = 0.005f;
        // The correction is shared by inverse mass. At depth 0.105 with masses 1 and 3, push is
        // 0.075: A moves back 0.075 and B forward 0.025, together 0.1.
        float push = Math.Max(depth - slop, 0f) / sum;
        if (ra != null && ia > 0) ra.position -= n * (push * ia);
        if (rb != null && ib > 0) rb.position += n * (push * ib);

        var va = ra?.velocity ?? Vector2.Zero;
        var vb = rb?.velocity ?? Vector2.Zero;
        var rel = vb - va;
        float vn = Vector2.Dot(rel, n);
        if (vn >= 0f) return; // already separating

        float e = Math.Max(a.bounciness, b.bounciness);
        // A body of mass 2 hitting static ground at speed 4 with bounciness 0.5 gives j = 1.5 × 4
        // / 0.5 = 12. That changes its speed by 6, so it leaves at 2, half the impact speed.
        float j = -(1f + e) * vn / sum;
        var impulse = n * j;

        var tangent = rel - n * vn;
        // Without sideways motion there is no friction direction, and normalising a near-zero
        // vector would give unusable values.
        if (tangent.LengthSquared() > 1e-12f)
        {
            tangent = Vector2.Normalize(tangent);
            float mu = MathF.Sqrt(Math.Max(0f, a.friction) * Math.Max(0f, b.friction));
            // Friction aims to stop the sliding but is capped at mu times the normal impulse: with
            // mu 0.5 and j 12 it stays within ±6.
            float jt = Math.Clamp(-Vector2.Dot(rel, tangent) / sum, -mu * j, mu * j);
            impulse += tangent * jt;
        }
        if (ra != null && ia > 0) ra.velocity -= impulse * ia;
        if (rb != null && ib > 0) rb.velocity += impulse * ib;
    }

    private static void Report()
    {
        ended.Clear();
        foreach (var (key, c) in contacts)
        {
            // Ended keys are only collected here, so entries are removed after the enumeration is
            // over.
            if (c.lastStep != step) ended.Add(key);
            else if (c.isNew) { c.isNew = false; Send(c, Phase.Enter); }
            else Send(c, Phase.Stay);
        }
        for (int i = 0; i < ended.Count; i++)
        {
            var c = contacts[ended[i]];
            contacts.Remove(ended[i]);
            Send(c, Phase.Exit);
            c.a = null!; c.b = null!;
            spare.Push(c);
        }
    }

    private enum Phase { Enter, Stay, Exit }

    private static void Send(Contact c, Phase phase)
    {
        SendTo(c.a, c.b, c.forA, c.trigger, phase);
        SendTo(c.b, c.a, c.forB, c.trigger, phase);
    }

    private static void SendTo(Collider2D self, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        if (!self) return;
        var go = self.gameObject;
        SendToObject(go, other, collision, trigger, phase);
        var rb = self.body;
        // The body's object is told as well, unless it is the collider's own object, which would
        // then hear the same event twice.
        if (rb != null && rb.gameObject != go) SendToObject(rb.gameObject, other, collision, trigger, phase);
    }

    private static void SendToObject(GameObject go, Collider2D other, Collision2D collision, bool trigger, Phase phase)
    {
        var comps = go.components;
        // Indexing with a fresh Count each pass lets a handler add components without breaking an
        // enumerator. The enabled check comes right before each call, so a behaviour disabled by
        // an earlier handler is skipped.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            // An exception is logged per behaviour, so the remaining handlers and contacts are
            // still served.
            try
            {
                if (trigger && b is ITriggerHandler2D th)
                {
                    if (phase == Phase.Enter) th.OnTriggerEnter2D(other);
                    else if (phase == Phase.Stay) th.OnTriggerStay2D(other);
                    else th.OnTriggerExit2D(other);
                }
                else if (!trigger && b is ICollisionHandler2D ch)
                {
                    if (phase == Phase.Enter) ch.OnCollisionEnter2D(collision);
                    else if (phase == Phase.Stay) ch.OnCollisionStay2D(collision);
                    else ch.OnCollisionExit2D(collision);
                }
            }
            catch (Exception e) { Log.Error($"{b.GetType().Name} on {go.name}: {e}"); }
        }
    }

    /// <summary>
    /// Drops open contacts without sending exits, and puts the query and gravity settings back to
    /// their defaults.
    /// </summary>
    private static void Clear()
    {
        colliders.Clear();
        bodies.Clear();
        contacts.Clear();
        spare.Clear();
        attachmentsDirty = false;
        Physics2D.gravity = Physics2D.DefaultGravity;
        Physics2D.queriesHitTriggers = true;
    }
}
