namespace PetHouse.Engine;

/// <summary>
/// Emits short-lived particles from its world position: sparkles, fart clouds, bubbles,
/// confetti. <see cref="Play"/> emits <see cref="count"/> at once and then
/// <see cref="rateOverTime"/> per second for <see cref="duration"/> seconds; with <see cref="loop"/>
/// the cycle repeats until <see cref="Stop"/>. Each particle starts with a random lifetime, speed,
/// size and direction from the ranges, falls with <see cref="gravity"/>, slows with
/// <see cref="damping"/>, and goes from <see cref="startColor"/> to <see cref="endColor"/>
/// (so it fades when the end colour is transparent). Units are world units; angles are degrees
/// counter-clockwise with 0 pointing right and 90 up, turned with the object's rotation.
/// Runs on game time and draws in the world through the main camera.
/// </summary>
public sealed class ParticleBurst : Behaviour, IWorldDrawable
{
    public enum Shape { Circle, Square }

    private struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, spin;
    }

    private Particle[] particles = Array.Empty<Particle>();
    private readonly Vector2[] corners = new Vector2[4];
    private int alive;
    private bool playing;
    private float cycleTime;
    private float rateCarry;
    private int sortingOrderValue;

    public int count = 20;
    public bool emitOnEnable = true;
    public bool loop;
    public float duration = 1f;
    public float rateOverTime;
    public MinMax lifetime = new(0.8f, 1.2f);
    public MinMax speed = new(1f, 2f);
    public MinMax size = new(0.1f, 0.2f);
    /// <summary>Turning speed, degrees per second.</summary>
    public MinMax spin = 0f;
    public bool randomRotation = true;
    public float direction = 90f;
    /// <summary>Full width of the cone of directions, degrees (360 for all round).</summary>
    public float spread = 360f;
    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float emitRadius;
    /// <summary>Downward pull, units per second squared; negative makes particles rise (bubbles).</summary>
    public float gravity;
    /// <summary>Fraction of speed lost per second, 0 for none.</summary>
    public float damping;
    public Color32 startColor = Color32.white;
    public Color32 endColor = new(255, 255, 255, 0);
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float endSize = 1f;
    /// <summary>Drawn on each particle when set; otherwise the <see cref="shape"/> in flat colour.</summary>
    public Texture? texture;
    public Shape shape = Shape.Circle;
    public int maxParticles = 256;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set { sortingOrderValue = value; RenderRegistry.MarkDirty(); }
    }

    public int SortingOrder => sortingOrderValue;
    public bool Visible => alive > 0 && isActiveAndEnabled;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot cycle is over and its last particle gone.</summary>
    public bool isPlaying => playing;

    /// <summary>Still emitting (within the cycle's duration, or looping).</summary>
    public bool isEmitting => playing && (loop || cycleTime < duration);

    public int particleCount => alive;

    protected internal override void OnEnable()
    {
        // Room for every particle now, so the first burst of a scene that is already running allocates nothing.
        if (particles.Length < maxParticles) Array.Resize(ref particles, maxParticles);
        RenderRegistry.Add(this);
        if (emitOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        RenderRegistry.Remove(this);
        playing = false;
        alive = 0;
    }

    public void Play()
    {
        playing = true;
        cycleTime = 0f;
        rateCarry = 0f;
        Emit(count);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) alive = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles now, up to <see cref="maxParticles"/> alive.</summary>
    public void Emit(int n)
    {
        if (particles.Length < maxParticles) Array.Resize(ref particles, maxParticles);
        var origin = transform.position;
        float turn = transform.rotation;
        for (int i = 0; i < n && alive < particles.Length; i++)
        {
            float a = (direction + turn + RandomSource.Range(-spread * 0.5f, spread * 0.5f)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var start = new Vector2(origin.X, origin.Y);
            if (emitRadius > 0f)
            {
                float ra = RandomSource.Range(0f, MathF.PI * 2f), rr = emitRadius * MathF.Sqrt(RandomSource.Value);
                start += new Vector2(MathF.Cos(ra), MathF.Sin(ra)) * rr;
            }
            particles[alive++] = new Particle
            {
                position = start,
                velocity = dir * speed.Pick(),
                age = 0f,
                lifetime = MathF.Max(0.01f, lifetime.Pick()),
                size = size.Pick(),
                rotation = randomRotation ? RandomSource.Range(0f, 360f) : 0f,
                spin = spin.Pick(),
            };
        }
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        float keep = damping > 0f ? MathF.Max(0f, 1f - damping * dt) : 1f;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--alive];
                i--;
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.velocity *= keep;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
        if (!playing) return;

        float before = cycleTime;
        cycleTime += dt;
        if (rateOverTime > 0f && (loop || before < duration))
        {
            rateCarry += rateOverTime * (MathF.Min(cycleTime, loop ? cycleTime : duration) - before);
            int n = (int)(rateCarry + 1e-4f); // float sums of frame times fall just short of whole counts
            rateCarry -= n;
            if (n > 0) Emit(n);
        }
        if (loop)
        {
            while (duration > 0f && cycleTime >= duration)
            {
                cycleTime -= duration;
                Emit(count);
            }
        }
        else if (cycleTime >= duration && alive == 0)
        {
            playing = false;
        }
    }

    public void Draw(IRenderer r, Camera camera)
    {
        float ppu = camera.PixelsPerUnit;
        var tex = texture ?? UIQuad.White;
        var src = new Rect(0, 0, tex.width, tex.height);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            float t = p.age / p.lifetime;
            var col = Color32.Lerp(startColor, endColor, t);
            if (col.a == 0) continue;
            float half = p.size * (1f + (endSize - 1f) * t) * ppu * 0.5f;
            if (half <= 0f) continue;
            var c = camera.WorldToScreenPoint(new Vector3(p.position, 0));
            if (texture == null && shape == Shape.Circle)
            {
                r.DrawCircle(c, half, col);
                continue;
            }
            // World rotation is counter-clockwise; on the y-down screen that is a negative angle.
            float a = -p.rotation * MathF.PI / 180f;
            float cos = MathF.Cos(a) * half, sin = MathF.Sin(a) * half;
            corners[0] = c + new Vector2(-cos + sin, -sin - cos);
            corners[1] = c + new Vector2(cos + sin, sin - cos);
            corners[2] = c + new Vector2(cos - sin, sin + cos);
            corners[3] = c + new Vector2(-cos - sin, -sin + cos);
            r.DrawTextureQuad(tex, src, corners, col);
        }
    }
}
