namespace PetHouse.Engine;

/// <summary>
/// The state machine's data: parameters and layers. Immutable once built and shared by every
/// <see cref="Animator"/> that uses it. Build one with <see cref="AnimatorControllerBuilder"/>.
/// </summary>
public sealed class AnimatorController
{
    public string name { get; }
    public IReadOnlyList<AnimatorControllerLayer> layers => layerArray;
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterArray;

    internal readonly AnimatorControllerLayer[] layerArray;
    internal readonly AnimatorControllerParameter[] parameterArray;
    internal readonly Dictionary<string, int> parameterIndex = new();

    internal AnimatorController(string name, AnimatorControllerLayer[] layers, AnimatorControllerParameter[] parameters)
    {
        this.name = name;
        layerArray = layers;
        parameterArray = parameters;
        for (int i = 0; i < parameters.Length; i++) parameterIndex[parameters[i].name] = i;
    }

    public int FindParameter(string parameterName) => parameterIndex.TryGetValue(parameterName, out int i) ? i : -1;

    /// <summary>Every distinct clip of every state, in layer and state order.</summary>
    public IEnumerable<AnimationClip> clips => layerArray.SelectMany(l => l.stateArray).Select(s => s.clip).OfType<AnimationClip>().Distinct();
}
