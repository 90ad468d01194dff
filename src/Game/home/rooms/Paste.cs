using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// One soap spot on the pet. Its animator's bool "state" is true while the spot is soapy (the foam
/// swells up) and false once rinsed (the foam pops away). The sponge soaps it by passing over it.
/// </summary>
public class Paste : Behaviour, ITriggerHandler2D
{
    public const string State = "state";
    public const string SpongeName = "Sponge";
    public const string FoamChild = "Foam";

    public Animator? anim;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.name != SpongeName) return;
        if (anim) anim!.SetBool(State, true);
        if (ShowerTouchFollower.instance) ShowerTouchFollower.instance!.isSoapClear = false;
    }

    public static bool IsSoapy(Animator? spot) => spot && spot!.GetBool(State);

    private static AnimatorController? controller;

    /// <summary>Clean: no foam. Soapy: the foam swells in and wobbles. Rinsed away it shrinks and is gone.</summary>
    public static AnimatorController Controller => controller ??= new AnimatorControllerBuilder("SoapSpot")
        .Bool(State)
        .State("Clean", new ClipBuilder("Clean", 0.1f, loop: true).Active(FoamChild, (0, false)).Build())
        .State("Soapy", new ClipBuilder("Soapy", 1.2f, loop: true)
            .Active(FoamChild, (0, true))
            .Smooth().Scale(FoamChild, (0, 1f, 1f), (0.6f, 1.06f, 0.96f), (1.2f, 1f, 1f)).Build())
        .State("Popping", new ClipBuilder("Popping", 0.2f)
            .Active(FoamChild, (0, true), (0.2f, false))
            .Smooth().Scale(FoamChild, (0, 1f, 1f), (0.08f, 1.15f, 1.15f), (0.2f, 0f, 0f)).Build())
        .State("Swelling", new ClipBuilder("Swelling", 0.25f)
            .Active(FoamChild, (0, true))
            .Smooth().Scale(FoamChild, (0, 0.2f, 0.2f), (0.18f, 1.15f, 1.1f), (0.25f, 1f, 1f)).Build())
        .DefaultState("Clean")
        .Transition("Clean", "Swelling").If(State)
        .Transition("Swelling", "Soapy").ExitTime(1f)
        .Transition("Swelling", "Popping").IfNot(State)
        .Transition("Soapy", "Popping").IfNot(State)
        .Transition("Popping", "Clean").ExitTime(1f)
        .Transition("Popping", "Swelling").If(State)
        .Build();

    /// <summary>A spot at <paramref name="localPosition"/> under <paramref name="parent"/>, drawn at <paramref name="sortingOrder"/>.</summary>
    public static Paste Create(Transform parent, string name, Vector2 localPosition, float radius, int sortingOrder)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(localPosition, 0);
        var foam = new GameObject(FoamChild, go.transform).AddComponent<SpriteRenderer>();
        foam.sprite = BathArt.Foam();
        foam.pixelsPerUnit = BathArt.PixelsPerUnit * 36f / 100f / radius;
        foam.sortingOrder = sortingOrder;
        foam.gameObject.SetActive(false);
        var hit = go.AddComponent<CircleCollider2D>();
        hit.radius = radius;
        hit.isTrigger = true;
        go.AddComponent<Animator>().controller = Controller;
        return go.AddComponent<Paste>();
    }
}
