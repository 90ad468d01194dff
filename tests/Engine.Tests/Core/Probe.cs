/*
 * Records the engine's lifecycle calls as text such as "p.Awake", in order of arrival, so that
 * tests can compare them with an expected list; RoutineHost overrides nothing and merely gives
 * routines an owner.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Each probe starts with a list of its own, and shares one only if the same list is assigned
    /// to several.
    /// </summary>
    public List<string> journal = new();
    public string label = "p";

    private void Note(string what) => journal.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    protected internal override void OnApplicationQuit() => Note("Quit");
}

internal sealed class RoutineHost : Behaviour { }
