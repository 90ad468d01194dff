using PetHouse.Engine;

namespace PetHouse;

// The scene data names the kinds in lower case.
#pragma warning disable CS8981
public enum gizmo { Sponge = 0, Towel = 1, Ball = 2 }
#pragma warning restore CS8981

/// <summary>
/// A prop the finger carries. The sponge soaps the pet in the shower and starts the bubbles; the
/// towel dries it and twinkles once the pet is rinsed; both glide back to their places when let go.
/// The ball is thrown with the last flick of the finger, falls with extra weight, bounces with a
/// thump as loud as it was fast, cheers up the living room each time it is let go, and now and then
/// a bounce turns up a coin.
/// </summary>
public class GizmoTouchFollower : TouchTool, ICollisionHandler2D
{
    public gizmo Gizmo;
    public ParticleBurst? Stars;
    public Vector3 rotation;
    public Rigidbody2D? rigid;
    public Transform? trans;
    public Vector2 screenPoint, previousTouch, currentTouch;
    /// <summary>The last drag step of the ball, in screen units with y up.</summary>
    public Vector2 force;
    public float topSpeed = 10f;
    public float extraGravity = 30f;
    public float timeSincePlayed;
    public float volumeLevel = 1.1f;
    public float returnSpeed = 50f;
    public const float StarsFor = 3f;
    public const float BounceGap = 0.15f;

    private Vector3 homePosition;
    private float homeRotation;
    private AudioSource? audioSource;
    private Routine? glide;

    protected override void Start()
    {
        trans = transform;
        homePosition = transform.position;
        homeRotation = transform.localRotation;
        rigid ??= GetComponent<Rigidbody2D>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        base.Update();
        if (Gizmo == gizmo.Ball) timeSincePlayed += Time.deltaTime;
    }

    protected override void FixedUpdate()
    {
        if (Gizmo != gizmo.Ball || !rigid || rigid!.isKinematic) return;
        rigid.velocity += new Vector2(0f, -extraGravity * Time.fixedDeltaTime);
    }

    protected override void OnTouchDown(Vector2 screen)
    {
        if (Gizmo == gizmo.Ball)
        {
            screenPoint = Camera.main!.WorldToScreenPoint(transform.position);
            previousTouch = screen;
            currentTouch = screen;
            force = Vector2.Zero;
            return;
        }
        StopCoroutine(glide);
        glide = null;
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource) audioSource!.Play();
    }

    protected override void OnTouchDrag(Vector2 screen)
    {
        switch (Gizmo)
        {
            case gizmo.Sponge:
                var bath = BathRoom.instance;
                if (!bath || !bath!.isInShower) return;
                Follow(screen);
                var p = transform.position;
                rotation = new Vector3(-2.5f * p.Y, 1.5f * p.X, 0f);
                // Seen from the front the sideways tilt is the one that shows.
                transform.localRotation = homeRotation + rotation.Y;
                if (bath.bubbleParticlesVFX && !bath.bubbleParticlesVFX!.isPlaying) bath.bubbleParticlesVFX.Play();
                break;
            case gizmo.Towel:
                Follow(screen);
                break;
            case gizmo.Ball:
                currentTouch = screen;
                var step = currentTouch - previousTouch;
                force = new Vector2(step.X, -step.Y);
                previousTouch = currentTouch;
                Follow(screen);
                if (rigid) rigid!.velocity = Vector2.Zero;
                break;
        }
    }

    protected override void OnTouchUp()
    {
        if (Gizmo == gizmo.Ball)
        {
            Throw();
            return;
        }
        if (audioSource) audioSource!.Stop();
        if (Gizmo == gizmo.Towel && ShowerTouchFollower.instance && ShowerTouchFollower.instance!.isSoapClear && Stars)
        {
            Stars!.Play();
            StartCoroutine(StopStarsLater());
        }
        glide = StartCoroutine(GlideHome());
    }

    private void Follow(Vector2 screen)
    {
        var p = ToWorld(screen);
        if (rigid && !rigid!.isKinematic) rigid.position = p;
        else transform.position = new Vector3(p.X, p.Y, transform.position.Z);
    }

    private void Throw()
    {
        if (rigid)
        {
            var v = force;
            if (v.Length() > topSpeed) v = Vector2.Normalize(v) * topSpeed;
            rigid!.velocity = v;
        }
        var hud = UIButtonHandler.instance;
        if (hud) hud!.AddEnergy(Constants.LIVINGROOM_ENERGY, hud.livingRoomButton, RandomSource.Range(1, 3));
    }

    private IEnumerator StopStarsLater()
    {
        yield return new WaitForSeconds(StarsFor);
        if (Stars) Stars!.Stop();
    }

    private IEnumerator GlideHome()
    {
        if (hitArea) hitArea!.enabled = false;
        transform.localRotation = homeRotation;
        while (Vector3.Distance(transform.position, homePosition) > 0.1f)
        {
            transform.position = ShowerTouchFollower.MoveTowards(transform.position, homePosition, returnSpeed * Time.deltaTime);
            yield return null;
        }
        transform.position = homePosition;
        if (hitArea) hitArea!.enabled = true;
        glide = null;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Gizmo != gizmo.Ball || timeSincePlayed <= BounceGap) return;
        if (Prefs.GetInt(Constants.SOUND, 0) == 1 && audioSource)
        {
            audioSource!.pitch = RandomSource.Range(0.85f, 1.15f);
            audioSource.volume = BounceVolume(volumeLevel, collision.relativeVelocity.Length());
            if (AudioManager.instance) audioSource.PlayOneShot(AudioManager.instance!.ballHit);
        }
        timeSincePlayed = 0f;
        if (RandomSource.Range(0, 40) == 7)
        {
            if (Wallet.instance) Wallet.instance!.IncreaseCoins(1, transform);
            if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(1);
        }
    }

    /// <summary>The bounce's loudness: the base raised to the speed, a tenth of that, kept between 0.2 and 0.8.</summary>
    public static float BounceVolume(float volumeLevel, float speed) => Math.Clamp(MathF.Pow(volumeLevel, speed) / 10f, 0.2f, 0.8f);
}
