using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The toothbrush in the mug. Pressed, it goes to the pet's teeth and follows the finger sideways,
/// foaming as it scrubs; every five seconds of unbroken brushing leave the teeth sparkling and raise
/// the bathroom's energy, and the first such round of a visit also pays a few coins.
/// </summary>
public class ToothbrushMover : Behaviour
{
    public const string HitAreaName = "ToothbrushHitArea";
    public const string On = "On";
    public const string Blend = "Blend";
    public const float CycleSeconds = 5f;
    public const float FoamAfter = 4.5f;
    public const float BlingSeconds = 2f;
    public const float RayLength = 100f;

    public Transform? coinStartPosition;
    public Transform? coinEndPosition;
    public Animator? anim;
    public ParticleBurst? particlesToothpaste;
    public ParticleBurst? particlesBling;
    public AudioSource? audioSource;
    public LayerMask layerMask;
    public bool isTouchingScreen;
    public bool isTouchingBrush;
    public bool areToothCleaned;
    public bool giveMoney;
    public bool canEmitParticles;
    public float countDownTimer = CycleSeconds;
    /// <summary>The brush at the teeth: it stands at <see cref="teethX"/> and moves up to <see cref="blendReach"/> either way with "Blend".</summary>
    public Transform? brushAtTeeth;
    public float teethX;
    public float blendReach = 0.3f;

    protected override void Update()
    {
        var touch = FirstLiveTouch();
        if (touch == null) NoTouch();
        else Brush(touch.Value);
    }

    protected override void LateUpdate()
    {
        if (!brushAtTeeth || !anim) return;
        var p = brushAtTeeth!.localPosition;
        brushAtTeeth.localPosition = new Vector3(teethX + anim!.GetFloat(Blend) * blendReach, p.Y, p.Z);
    }

    private static Touch? FirstLiveTouch()
    {
        if (Input.touchCount == 0) return null;
        var t = Input.GetTouch(0);
        return t.phase is TouchPhase.Ended or TouchPhase.Canceled ? null : t;
    }

    private void NoTouch()
    {
        if (isTouchingBrush)
        {
            SetBrushing(false);
            // Brushing pays quietly; when the brush is let go the counter shows what it earned.
            if (Wallet.instance) Wallet.instance!.UpdateUI();
        }
        if (anim) anim!.SetBool(On, false);
        isTouchingScreen = false;
        isTouchingBrush = false;
        if (particlesToothpaste) particlesToothpaste!.Stop();
        countDownTimer = CycleSeconds;
        if (audioSource) audioSource!.volume = 0f;
        canEmitParticles = false;
        if (areToothCleaned)
        {
            if (particlesBling) particlesBling!.Play();
            StartCoroutine(StopBlingLater());
            areToothCleaned = false;
        }
    }

    private IEnumerator StopBlingLater()
    {
        yield return new WaitForSeconds(BlingSeconds);
        if (particlesBling) particlesBling!.Stop();
    }

    private void Brush(Touch touch)
    {
        isTouchingScreen = true;
        if (!isTouchingBrush && touch.phase == TouchPhase.Began && Camera.main)
        {
            var hit = Physics2D.RaycastFromCamera(Camera.main!, touch.position, RayLength, layerMask);
            if (hit && hit.collider!.gameObject.name == HitAreaName) SetBrushing(true);
        }
        if (!isTouchingBrush) return;

        if (anim)
        {
            anim!.SetBool(On, true);
            var w = Camera.main ? Camera.main!.ScreenToWorldPoint(touch.position) : Vector3.Zero;
            anim.SetFloat(Blend, Math.Clamp(w.X, -1f, 1f));
        }
        if (countDownTimer < FoamAfter) canEmitParticles = true;
        if (canEmitParticles && particlesToothpaste)
            particlesToothpaste!.Emit((int)MathF.Abs(MathF.Round(touch.deltaPosition.X % 20f, MidpointRounding.AwayFromZero)));
        if (audioSource) audioSource!.volume = Prefs.GetInt(Constants.SOUND, 0) == 1 ? 0.8f : 0f;
        countDownTimer -= Time.deltaTime;

        if (countDownTimer > 0f) return;
        if (Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f) < BathRoom.FullEnergy && !giveMoney)
        {
            giveMoney = true;
            if (Wallet.instance) Wallet.instance!.IncreaseCoinsDontUpdateUI(5, coinStartPosition);
        }
        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.BATHROOM_ENERGY, 25f);
        areToothCleaned = true;
        countDownTimer = CycleSeconds;
    }

    /// <summary>While the brush is in the pet's mouth the pet holds still and the bathroom knows it is brushing.</summary>
    private void SetBrushing(bool on)
    {
        isTouchingBrush = on;
        if (audioSource)
        {
            if (on && !audioSource!.isPlaying) audioSource.Play();
            else if (!on) audioSource!.Stop();
        }
        if (BathRoom.instance) BathRoom.instance!.isBrushing = on;
        if (Character.instance) Character.instance!.canAnimateIdle = !on;
    }

    private static AnimatorController? controller;

    /// <summary>"InMug": the brush stands in its mug. "Brushing": it is at the teeth, its sideways place read from "Blend".</summary>
    public static AnimatorController Controller => controller ??= new AnimatorControllerBuilder("Toothbrush")
        .Bool(On).Float(Blend)
        .State("InMug", new ClipBuilder("InMug", 0.1f, loop: true).Active("Standing", (0, true)).Active("AtTeeth", (0, false)).Build())
        .State("Brushing", new ClipBuilder("Brushing", 0.3f, loop: true).Active("Standing", (0, false)).Active("AtTeeth", (0, true))
            .Smooth().Rotate("AtTeeth/Brush", (0, -4f), (0.15f, 4f), (0.3f, -4f)).Build())
        .DefaultState("InMug")
        .Transition("InMug", "Brushing").If(On)
        .Transition("Brushing", "InMug").IfNot(On)
        .Build();
}
