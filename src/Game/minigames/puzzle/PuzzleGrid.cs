namespace PetHouse;

/// <summary>How each picture is cut, and how large a drop zone each of its slots has.</summary>
public static class PuzzleGrid
{
    /// <summary>Rows and columns of picture <paramref name="picture"/>: two pictures per size, harder as they go.</summary>
    public static (int rows, int columns) For(int picture) => picture switch
    {
        0 or 1 => (2, 2),
        2 or 3 => (2, 3),
        4 or 5 => (2, 4),
        6 or 7 => (4, 4),
        8 or 9 => (4, 5),
        10 or 11 => (5, 5),
        12 or 13 => (5, 6),
        14 or 15 => (6, 6),
        _ => (1, 1),
    };

    /// <summary>Width and height in world units of a slot's box, by the picture's number of pieces.</summary>
    public static Vector2 SlotSize(int pieces) => pieces switch
    {
        4 or 6 or 8 => new Vector2(5.5f, 7.5f),
        10 or 12 or 14 => new Vector2(2.5f, 2.5f),
        16 => new Vector2(4.5f, 4.5f),
        20 => new Vector2(3.5f, 4.5f),
        25 => new Vector2(3.5f, 3.5f),
        30 => new Vector2(2.5f, 3.0f),
        _ => new Vector2(2.5f, 2.5f),
    };

    /// <summary>Coins for a finished picture: half its pieces, at least 1 and at most 10.</summary>
    public static int Coins(float energyToGive) => Math.Clamp((int)MathF.Floor(energyToGive * 0.25f), 1, 10);
}
