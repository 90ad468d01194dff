/*
 * Answers taps by firing an animator trigger and playing the prop's sound, with particles from
 * Animate alone; parts that are missing are skipped. The parrot and monkey methods check the
 * animator's current state first, so a tap outside the listed idle states does nothing.
 */
namespace PetHouse;

/// <summary>A prop that answers a tap: its animation, its own sound (when sound is on) and its particles.</summary>
public sealed class AnimationTrigger : Behaviour
{
    public const string ParrotIdleRight = "ParrotIdleRight", ParrotIdleLeft = "ParrotIdleLeft", MonkeyIdle = "MonkeyIdle";

    public Animator? anim;
    public ParticleBurst? particleVFX;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    public void Animate(string TriggerName)
    {
        if (anim) anim!.SetTrigger(TriggerName);
        var sound = GetComponent<AudioSource>();
        if (sound && Prefs.GetInt(Constants.SOUND, 0) == 1) sound!.Play();
        if (particleVFX) particleVFX!.Play();
    }

    public void AnimateParrot()
    {
        if (InState(ParrotIdleRight)) Animate("TransitLeft");
        if (InState(ParrotIdleLeft)) Animate("TransitRight");
    }

    public void AnimationMonkey()
    {
        // Being in the idle state also proves that anim is set, which the next step relies on.
        if (!InState(MonkeyIdle)) return;
        anim!.SetTrigger("Jump");
        var sound = GetComponentInChildren<AudioSource>(true);
        if (sound && Prefs.GetInt(Constants.SOUND, 0) == 1) sound!.Play();
    }

    private bool InState(string state) => anim && anim!.GetCurrentAnimatorStateInfo(0).IsName(state);
}
