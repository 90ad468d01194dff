namespace PetHouse;

/// <summary>
/// The paddle game's field in world units, centred on the origin with its centre line at y = 0:
/// side walls, end walls with a goal mouth in the middle of each, the goal's side nets, and behind
/// each mouth a goal zone the ball scores by leaving.
/// </summary>
public readonly struct PaddleField
{
    public readonly float halfWidth, halfHeight, goalHalfWidth, goalDepth;

    public PaddleField(float halfWidth, float halfHeight, float goalHalfWidth, float goalDepth)
    {
        this.halfWidth = halfWidth;
        this.halfHeight = halfHeight;
        this.goalHalfWidth = goalHalfWidth;
        this.goalDepth = goalDepth;
    }

    /// <summary>Goal 0 is the top one, goal 1 the bottom one.</summary>
    public Vector2 GoalCentre(int goal) => new(0, Sign(goal) * (halfHeight + goalDepth / 2));

    public bool InGoal(int goal, Vector2 p)
    {
        if (MathF.Abs(p.X) > goalHalfWidth) return false;
        float y = p.Y * Sign(goal);
        return y >= halfHeight && y <= halfHeight + goalDepth;
    }

    private static float Sign(int goal) => goal == PaddleWorld.TopGoal ? 1f : -1f;

    /// <summary>The segments the ball bounces off: two sides, four end walls beside the mouths, four nets.</summary>
    public (Vector2 a, Vector2 b)[] Walls()
    {
        float w = halfWidth, h = halfHeight, g = goalHalfWidth, d = goalDepth;
        return new (Vector2, Vector2)[]
        {
            (new(-w, -h), new(-w, h)),
            (new(w, -h), new(w, h)),
            (new(-w, h), new(-g, h)),
            (new(g, h), new(w, h)),
            (new(-w, -h), new(-g, -h)),
            (new(g, -h), new(w, -h)),
            (new(-g, h), new(-g, h + d)),
            (new(g, h), new(g, h + d)),
            (new(-g, -h), new(-g, -h - d)),
            (new(g, -h), new(g, -h - d)),
        };
    }
}
