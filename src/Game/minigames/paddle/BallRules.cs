namespace PetHouse;

/// <summary>How the paddle game's ball is kept lively: its top speed, the slow-ball doubling and the pull into a goal.</summary>
public static class BallRules
{
    public const float TopSpeed = 15f;
    public const float SlowSpeed = 2f;
    /// <summary>The push away from a paddle at the point of contact, per unit of distance from it.</summary>
    public const float PaddlePush = 50f;

    /// <summary>Once a frame: no faster than 15; then a moving ball slower than 2 is doubled (a ball at rest stays at rest).</summary>
    public static Vector2 Frame(Vector2 velocity)
    {
        float speed = velocity.Length();
        if (speed > TopSpeed) velocity *= TopSpeed / speed;
        if (velocity.Length() < SlowSpeed) velocity *= 2f;
        return velocity;
    }

    /// <summary>
    /// The ball in a goal's mouth carries on into the goal: it heads for the goal's centre at the speed
    /// it came in with, so it goes on through and out of the zone.
    /// </summary>
    public static Vector2 GoalPull(Vector2 ball, Vector2 goalCentre, Vector2 velocity)
    {
        var toGoal = goalCentre - ball;
        float length = toGoal.Length();
        if (length < 1e-6f) return velocity;
        return toGoal / length * velocity.Length();
    }

    /// <summary>The push a paddle gives the ball at a contact, as the change of its velocity over one physics step.</summary>
    public static Vector2 PushFrom(Vector2 ball, Vector2 contact, float mass, float step) => (ball - contact) * PaddlePush / mass * step;
}
