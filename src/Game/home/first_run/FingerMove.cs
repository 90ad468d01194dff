using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The pointing finger's own component: it can glide itself to a target and switch its tapping
/// animation (the bool "Tap" of its state machine) on or off after a delay. Scene data drives it.
/// </summary>
public class FingerMove : Behaviour
{
    public const string TapBool = "Tap";

    public Animator? anim;

    protected override void Awake() => anim ??= GetComponent<Animator>();

    /// <summary>Glides to the target over 1 s and makes the first button in the target interactable.</summary>
    public void MoveToObject(GameObject target)
    {
        var point = target.transform is RectTransform rt
            ? Tutorial.CanvasCentre(rt)
            : Camera.main ? Camera.main!.WorldToScreenPoint(target.transform.position) : Vector2.Zero;
        Tween.MoveTo(transform, new Vector3(point, 0f), 1f);
        if (target.GetComponentInChildren<Button>(true) is { } button) button.interactable = true;
    }

    public void StartTapping(float delay) => StartCoroutine(SetTap(true, delay));

    public void StopTapping(float delay) => StartCoroutine(SetTap(false, delay));

    private IEnumerator SetTap(bool on, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (anim) anim!.SetBool(TapBool, on);
    }
}
