using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Makes a walkthrough hand tap each time it comes on screen. A hand's state machine starts at rest
/// whenever it is shown again, and a hand built hidden cannot be told to tap while it is built, so
/// it is told here, once it is shown and its <see cref="FingerMove"/> can run.
/// </summary>
public class FingerTapsWhenShown : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<FingerMove>() is { } finger) finger.StartTapping(0f);
    }
}
