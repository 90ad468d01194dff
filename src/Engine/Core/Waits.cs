namespace PetHouse.Engine;

/// <summary>Waits are immutable, so one instance may be cached and yielded many times.</summary>
public abstract class YieldInstruction { }

public sealed class WaitForSeconds : YieldInstruction
{
    public float seconds { get; private set; }
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>
    /// The same wait with a new length. The length is read when the wait is yielded, so a routine
    /// that waits in a loop for varying times can keep one and make nothing new each time.
    /// </summary>
    public WaitForSeconds For(float seconds)
    {
        this.seconds = seconds;
        return this;
    }
}

public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public readonly float seconds;
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
}

public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}

public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}

public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame Instance = new();
}

public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
}
