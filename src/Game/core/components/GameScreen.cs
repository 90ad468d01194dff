namespace PetHouse;

/// <summary>
/// The screen the game is laid out on, in pixels. The window shows the portrait canvas whole at any
/// size, so the screen is the canvas unless a test asks for another shape.
/// </summary>
public static class GameScreen
{
    private static Vector2? forced;

    public static float width => (forced ?? Canvas).X;
    public static float height => (forced ?? Canvas).Y;

    private static Vector2 Canvas => new(CanvasSpace.Width, CanvasSpace.Height);

    /// <summary>Pretends the screen has another size; null goes back to the canvas.</summary>
    public static void Force(Vector2? size) => forced = size;
}
