/*
 * Binds a property name on one game object to a small object that reads and writes that single
 * value. ResolveFloat and ResolveSprite look in the registered tables first, then at the built-in
 * names, and last try reflection; null means the name cannot be bound on this target. The
 * component is looked up once, at resolve time, and held by the channel, so a component added or
 * swapped later is seen only by resolving again. Values cross the interface as floats or textures,
 * and each channel converts to the form its member stores, such as 0..1 to a colour byte.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace PetHouse.Engine;

/// <summary>
/// Turns a track's property name into a live channel on the target object. Built-ins cover the
/// transform, the rect transform, the sprite renderer, the active flag and the UI's fades; <see cref="Register"/>
/// adds or overrides names (a UI module can register its own); anything else of the form
/// "Type.member" or "Type.member.channel" is reached by reflection, compiled once per binding so
/// writing it each frame does not allocate.
/// </summary>
public static class AnimationBindings
{
    /// <summary>
    /// Keyed by the whole property name, case-sensitive. The tables are static and consulted only
    /// while resolving, so a registration changes later bindings and leaves channels already handed
    /// out as they are.
    /// </summary>
    private static readonly Dictionary<string, AnimatablePropertyResolver> floats = new();
    private static readonly Dictionary<string, AnimatableSpriteResolver> sprites = new();

    /// <summary>Adds or replaces the resolver of a float property name.</summary>
    public static void Register(string property, AnimatablePropertyResolver resolver) => floats[property] = resolver;

    /// <summary>Adds or replaces the resolver of a sprite property name.</summary>
    public static void RegisterSprite(string property, AnimatableSpriteResolver resolver) => sprites[property] = resolver;

    public static IAnimatableProperty? ResolveFloat(GameObject target, string property)
    {
        // A registered resolver has the last word: if it returns null, the built-in of the same
        // name is not tried.
        if (floats.TryGetValue(property, out var custom)) return custom(target);
        var t = target.transform;
        switch (property)
        {
            case AnimProperty.PositionX: return new TransformChannel(t, TransformChannel.Kind.PositionX);
            case AnimProperty.PositionY: return new TransformChannel(t, TransformChannel.Kind.PositionY);
            case AnimProperty.Rotation: return new TransformChannel(t, TransformChannel.Kind.Rotation);
            case AnimProperty.ScaleX: return new TransformChannel(t, TransformChannel.Kind.ScaleX);
            case AnimProperty.ScaleY: return new TransformChannel(t, TransformChannel.Kind.ScaleY);
            case AnimProperty.Active: return new ActiveChannel(target);
            // On a target whose transform is not a RectTransform the answer is null at once,
            // without trying reflection.
            case AnimProperty.AnchoredX: return t is RectTransform rx ? new AnchoredChannel(rx, 0) : null;
            case AnimProperty.AnchoredY: return t is RectTransform ry ? new AnchoredChannel(ry, 1) : null;
            // These names also fit the reflected "Type.member.channel" form; catching them here
            // avoids compiling accessors for them. The numbers 0 to 3 stand for r, g, b, a and
            // must match the switches in SpriteColourChannel.
            case AnimProperty.SpriteRed: return SpriteColour(target, 0);
            case AnimProperty.SpriteGreen: return SpriteColour(target, 1);
            case AnimProperty.SpriteBlue: return SpriteColour(target, 2);
            case AnimProperty.SpriteAlpha: return SpriteColour(target, 3);
            // The panels' fades: common enough that they should not pay for a compiled accessor.
            case AnimProperty.CanvasGroupAlpha:
                return target.GetComponent<CanvasGroup>() is CanvasGroup g ? new CanvasGroupAlphaChannel(g) : null;
            case AnimProperty.GraphicAlpha:
                return target.GetComponent<Graphic>() is Graphic gr ? new GraphicAlphaChannel(gr) : null;
        }
        // Misspelt names end up here too: "localPosition.z" is read as member "z" of a component
        // type called "localPosition", and gives null when there is none.
        return ReflectedChannel.TryCreate(target, property);
    }

    /// <summary>
    /// Same order of lookup as ResolveFloat: registered name, built-in, reflection. A target
    /// without a SpriteRenderer gives null for the built-in name.
    /// </summary>
    public static IAnimatableSprite? ResolveSprite(GameObject target, string property)
    {
        if (sprites.TryGetValue(property, out var custom)) return custom(target);
        if (property == AnimProperty.Sprite)
        {
            var sr = target.GetComponent<SpriteRenderer>();
            return sr == null ? null : new SpriteRendererSlot(sr);
        }
        return ReflectedSprite.TryCreate(target, property);
    }

    private static IAnimatableProperty? SpriteColour(GameObject target, int channel)
    {
        var sr = target.GetComponent<SpriteRenderer>();
        return sr == null ? null : new SpriteColourChannel(sr, channel);
    }

    /// <summary>
    /// Clamping comes first because a Smooth curve can overshoot its keys, and a float outside
    /// 0..255 does not cast to a meaningful byte. So 1.2 gives 255, and 0.5 gives 127.5, rounded to
    /// 128. ReflectedChannel finds this method by name as a non-public static; making it public
    /// would make that lookup return null, and reflected byte channels would no longer bind.
    /// </summary>
    internal static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);

    /// <summary>
    /// Compares simple type names, without namespace. List order decides between candidates: the
    /// first live component that matches wins, even if a later one has exactly the named type.
    /// </summary>
    internal static Component? FindComponentByTypeName(GameObject target, string typeName)
    {
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].destroyed) continue;
            // Climbs the base classes, so a track naming a base type such as "Graphic" finds any
            // component derived from it.
            for (var ty = list[i].GetType(); ty != null && ty != typeof(object); ty = ty.BaseType)
                if (ty.Name == typeName) return list[i];
        }
        return null;
    }

    private sealed class TransformChannel : IAnimatableProperty
    {
        public enum Kind { PositionX, PositionY, Rotation, ScaleX, ScaleY }
        private readonly Transform t;
        private readonly Kind kind;
        public TransformChannel(Transform t, Kind kind) { this.t = t; this.kind = kind; }

        /// <summary>
        /// The last arm stands for ScaleY here and in SetValue. A new Kind needs its own case in
        /// both, or it would read and write the Y scale.
        /// </summary>
        public float GetValue() => kind switch
        {
            Kind.PositionX => t.localPosition.X,
            Kind.PositionY => t.localPosition.Y,
            Kind.Rotation => t.localRotation,
            Kind.ScaleX => t.localScale.X,
            _ => t.localScale.Y,
        };

        public void SetValue(float v)
        {
            // Each case assigns one axis in place, so two tracks can drive X and Y of the same
            // vector without overwriting each other.
            switch (kind)
            {
                case Kind.PositionX: t.localPosition.X = v; break;
                case Kind.PositionY: t.localPosition.Y = v; break;
                case Kind.Rotation: t.localRotation = v; break;
                case Kind.ScaleX: t.localScale.X = v; break;
                default: t.localScale.Y = v; break;
            }
        }
    }

    private sealed class AnchoredChannel : IAnimatableProperty
    {
        private readonly RectTransform t;
        private readonly int axis;
        public AnchoredChannel(RectTransform t, int axis) { this.t = t; this.axis = axis; }
        public float GetValue() => axis == 0 ? t.anchoredPosition.X : t.anchoredPosition.Y;
        public void SetValue(float v) { if (axis == 0) t.anchoredPosition.X = v; else t.anchoredPosition.Y = v; }
    }

    /// <summary>
    /// Reads as exactly 1 or 0 and cuts at 0.5 when writing, so a value read and written back gives
    /// the same state; 0.49 switches off, 0.5 switches on.
    /// </summary>
    private sealed class ActiveChannel : IAnimatableProperty
    {
        private readonly GameObject go;
        public ActiveChannel(GameObject go) => this.go = go;
        public float GetValue() => go.activeSelf ? 1f : 0f;
        public void SetValue(float v) => go.SetActive(v >= 0.5f);
    }

    private sealed class SpriteColourChannel : IAnimatableProperty
    {
        private readonly SpriteRenderer sr;
        private readonly int channel;
        public SpriteColourChannel(SpriteRenderer sr, int channel) { this.sr = sr; this.channel = channel; }

        /// <summary>
        /// The division by 255f follows the switch and is done in float, so a byte of 51 reads as
        /// 0.2. Passing the result back through ToByte restores the same byte, so reading and
        /// rewriting a colour does not drift.
        /// </summary>
        public float GetValue() => channel switch
        {
            0 => sr.color.r, 1 => sr.color.g, 2 => sr.color.b, _ => sr.color.a,
        } / 255f;

        public void SetValue(float v)
        {
            byte b = ToByte(v);
            switch (channel)
            {
                case 0: sr.color.r = b; break;
                case 1: sr.color.g = b; break;
                case 2: sr.color.b = b; break;
                default: sr.color.a = b; break;
            }
        }
    }

    /// <summary>
    /// This alpha is handed on as a plain float, with no clamping or rounding here, unlike the
    /// byte-based colour channels.
    /// </summary>
    private sealed class CanvasGroupAlphaChannel : IAnimatableProperty
    {
        private readonly CanvasGroup group;
        public CanvasGroupAlphaChannel(CanvasGroup group) => this.group = group;
        public float GetValue() => group.alpha;
        public void SetValue(float v) => group.alpha = v;
    }

    private sealed class GraphicAlphaChannel : IAnimatableProperty
    {
        private readonly Graphic graphic;
        public GraphicAlphaChannel(Graphic graphic) => this.graphic = graphic;
        public float GetValue() => graphic.color.a / 255f;
        public void SetValue(float v) => graphic.color.a = ToByte(v);
    }

    private sealed class SpriteRendererSlot : IAnimatableSprite
    {
        private readonly SpriteRenderer sr;
        public SpriteRendererSlot(SpriteRenderer sr) => this.sr = sr;
        public Texture? GetSprite() => sr.sprite;
        public void SetSprite(Texture? s) => sr.sprite = s;
    }

    /// <summary>"Type.member" (float, double or int) or "Type.member.c" (a byte or float field c of a struct member, bytes as 0..1).</summary>
    private sealed class ReflectedChannel : IAnimatableProperty
    {
        /// <summary>
        /// Both delegates have the component built in as a constant, so they need no target
        /// argument, and they keep that component reachable for as long as the channel lives.
        /// </summary>
        private readonly Func<float> get;
        private readonly Action<float> set;
        private ReflectedChannel(Func<float> get, Action<float> set) { this.get = get; this.set = set; }
        public float GetValue() => get();
        public void SetValue(float v) => set(v);

        public static IAnimatableProperty? TryCreate(GameObject target, string property)
        {
            var parts = property.Split('.');
            // Two parts name a member, three a field or property inside a struct member. A name
            // without a dot is refused.
            if (parts.Length is < 2 or > 3) return null;
            var comp = FindComponentByTypeName(target, parts[0]);
            if (comp == null) return null;
            // The constant takes the component's runtime type, so members declared on a subclass
            // can be reached even when the name matched one of its base types.
            var owner = Expression.Constant(comp);
            var member = FindMember(comp.GetType(), parts[1]);
            if (member == null) return null;
            var value = Expression.Parameter(typeof(float), "v");
            // Building an expression throws when the types do not fit together. Both exceptions
            // caught below become null, so the caller sees the same answer as for a missing
            // component.
            try
            {
                if (parts.Length == 2)
                {
                    var access = Expression.MakeMemberAccess(owner, member);
                    // A byte or bool member directly on the component is refused; bytes are
                    // handled only inside a struct, where they are scaled to 0..1.
                    if (!IsNumber(access.Type)) return null;
                    var getter = Expression.Lambda<Func<float>>(Expression.Convert(access, typeof(float))).Compile();
                    // For an int member the conversion drops the fraction, so 2.9 is stored as 2
                    // and -0.5 as 0.
                    var setter = Expression.Lambda<Action<float>>(Expression.Assign(access, Expression.Convert(value, access.Type)), value).Compile();
                    return new ReflectedChannel(getter, setter);
                }
                var outer = Expression.MakeMemberAccess(owner, member);
                // The copy and write-back below rely on value semantics, so a member holding a
                // class instance is refused.
                if (!outer.Type.IsValueType) return null;
                var inner = FindMember(outer.Type, parts[2]);
                if (inner == null) return null;
                // FindMember returns only a field or a property, which is why the cast in the
                // second branch holds.
                var innerType = inner is FieldInfo f ? f.FieldType : ((PropertyInfo)inner).PropertyType;
                bool isByte = innerType == typeof(byte);
                if (!isByte && !IsNumber(innerType)) return null;

                Expression read = Expression.MakeMemberAccess(outer, inner);
                // The byte becomes a float before the division; otherwise the fraction would be
                // lost.
                read = isByte ? Expression.Divide(Expression.Convert(read, typeof(float)), Expression.Constant(255f))
                              : Expression.Convert(read, typeof(float));
                var get = Expression.Lambda<Func<float>>(read).Compile();

                // Structs are copied out, changed and written back.
                var tmp = Expression.Variable(outer.Type, "tmp");
                Expression converted = isByte
                    ? Expression.Call(typeof(AnimationBindings).GetMethod(nameof(ToByte), BindingFlags.Static | BindingFlags.NonPublic)!, value)
                    : Expression.Convert(value, innerType);
                // Runs as tmp = owner.member, tmp.inner = value, owner.member = tmp. The last step
                // is what makes the change stick when the member is a property, since its getter
                // returns a copy; the struct's other fields keep their current values.
                var body = Expression.Block(new[] { tmp },
                    Expression.Assign(tmp, outer),
                    Expression.Assign(Expression.MakeMemberAccess(tmp, inner), converted),
                    Expression.Assign(outer, tmp));
                var set = Expression.Lambda<Action<float>>(body, value).Compile();
                return new ReflectedChannel(get, set);
            }
            catch (ArgumentException) { return null; }
            catch (InvalidOperationException) { return null; }
        }

        private static bool IsNumber(Type t) => t == typeof(float) || t == typeof(double) || t == typeof(int);
    }

    /// <summary>"Type.member" where the member holds a <see cref="Texture"/>.</summary>
    private sealed class ReflectedSprite : IAnimatableSprite
    {
        private readonly Func<Texture?> get;
        private readonly Action<Texture?> set;
        private ReflectedSprite(Func<Texture?> get, Action<Texture?> set) { this.get = get; this.set = set; }
        public Texture? GetSprite() => get();
        public void SetSprite(Texture? s) => set(s);

        /// <summary>
        /// Needs exactly "Type.member"; a missing component, an unknown member or one of another
        /// type gives null.
        /// </summary>
        public static IAnimatableSprite? TryCreate(GameObject target, string property)
        {
            var parts = property.Split('.');
            if (parts.Length != 2) return null;
            var comp = FindComponentByTypeName(target, parts[0]);
            var member = comp == null ? null : FindMember(comp.GetType(), parts[1]);
            if (member == null) return null;
            var access = Expression.MakeMemberAccess(Expression.Constant(comp), member);
            // The declared type must be Texture itself. A member typed as a subclass could not
            // take every Texture the setter may be given.
            if (access.Type != typeof(Texture)) return null;
            var value = Expression.Parameter(typeof(Texture), "v");
            try
            {
                return new ReflectedSprite(
                    Expression.Lambda<Func<Texture?>>(access).Compile(),
                    Expression.Lambda<Action<Texture?>>(Expression.Assign(access, value), value).Compile());
            }
            catch (ArgumentException) { return null; }
        }
    }

    /// <summary>
    /// Looks at public instance members only, fields before properties. Both directions are
    /// required because a channel reads as well as writes, so readonly fields and get-only
    /// properties are refused.
    /// </summary>
    private static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var field = type.GetField(name, flags);
        if (field != null && !field.IsInitOnly) return field;
        var prop = type.GetProperty(name, flags);
        if (prop != null && prop.CanRead && prop.CanWrite) return prop;
        return null;
    }
}
