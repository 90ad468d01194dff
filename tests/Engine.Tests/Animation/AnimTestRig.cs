using PetHouse.Engine;

namespace PetHouse.Tests.Animation;

/// <summary>A tiny cut-out rig: Pet / Body / Head, plus a Prop under Body that clips show and hide.</summary>
internal sealed class AnimTestRig
{
    public readonly GameObject pet;
    public readonly Transform body, head, prop;
    public readonly EventRecorder events;

    public AnimTestRig()
    {
        pet = new GameObject("Pet");
        body = new GameObject("Body", pet.transform).transform;
        head = new GameObject("Head", body).transform;
        prop = new GameObject("Prop", body).transform;
        events = pet.AddComponent<EventRecorder>();
    }

    public Animator Animate(AnimatorController controller)
    {
        var a = pet.AddComponent<Animator>();
        a.controller = controller;
        return a;
    }
}

/// <summary>Receives animation events by name and can set a trigger from its Update.</summary>
internal sealed class EventRecorder : Behaviour
{
    public readonly List<string> calls = new();
    public string? triggerInUpdate;
    public string? stateSeenInUpdate;

    public void OnEnd() => calls.Add("OnEnd");
    public void OnStep() => calls.Add("OnStep");
    private void OnPrivateStep() => calls.Add("OnPrivateStep");

    protected internal override void Update()
    {
        var a = GetComponent<Animator>();
        if (a == null) return;
        stateSeenInUpdate = a.GetCurrentAnimatorStateInfo(0).name;
        if (triggerInUpdate != null) { a.SetTrigger(triggerInUpdate); triggerInUpdate = null; }
    }
}
