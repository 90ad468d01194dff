namespace PetHouse.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

/// <summary>A named input of a state machine with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public float defaultFloat { get; }
    public int defaultInt { get; }
    public bool defaultBool { get; }

    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat = 0, int defaultInt = 0, bool defaultBool = false)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
        this.defaultBool = defaultBool;
    }
}

public enum AnimatorConditionMode
{
    /// <summary>Trigger is set, or bool is true.</summary>
    If,
    /// <summary>Bool is false.</summary>
    IfNot,
    /// <summary>Float or int is strictly greater than the threshold.</summary>
    Greater,
    /// <summary>Float or int is strictly less than the threshold.</summary>
    Less,
    /// <summary>Int equals the threshold.</summary>
    Equals,
    /// <summary>Int differs from the threshold.</summary>
    NotEqual,
}

/// <summary>One test of a transition; a transition fires when all of its conditions hold.</summary>
public readonly struct AnimatorCondition
{
    public readonly AnimatorConditionMode mode;
    public readonly string parameter;
    public readonly float threshold;
    internal readonly int parameterIndex;

    internal AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold, int parameterIndex)
    {
        this.mode = mode;
        this.parameter = parameter;
        this.threshold = threshold;
        this.parameterIndex = parameterIndex;
    }
}
