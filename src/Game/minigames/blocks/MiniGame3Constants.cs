/*
 * Holds the falling-blocks game's fixed numbers and names, with the well's size derived from its
 * grid bounds.
 */
namespace PetHouse;

/// <summary>The falling-blocks game's well, piece kinds, move directions, button names and stored keys.</summary>
public static class MiniGame3Constants
{
    /// <summary>
    /// Both ends are inclusive, so 0 to 11 makes 12 columns; tag_filledRowValue has one bit for
    /// each column and must change with them.
    /// </summary>
    public const int tag_minXGridValue = 0, tag_maxXGridValue = 11;
    public const int tag_minYGridValue = 0, tag_maxYGridValue = 22;
    public const int tag_MAXCOORDINATES = 4;
    /// <summary>A full row: bits 0 to 11 set.</summary>
    public const int tag_filledRowValue = 4095;

    /// <summary>
    /// Kinds count from 1, and BlocksScene makes the piece pictures for 1 to Kinds in this order;
    /// colours count from 0.
    /// </summary>
    public const int tag_z = 1, tag_s = 2, tag_o = 3, tag_i = 4, tag_t = 5, tag_j = 6, tag_l = 7;
    public const int side_left = 1, side_right = 2, side_down = 3;

    public const string leftButton = "btnLeft", rightButton = "btnRight", downButton = "btnDown", upButton = "btnUp";

    public const string HIGH_SCORE = "MiniGame3HighScore";
    public const string Sound = "MiniGame3Sound";
    public const string Music = "MiniGame3Music";

    public const int Columns = tag_maxXGridValue - tag_minXGridValue + 1;
    public const int Rows = tag_maxYGridValue - tag_minYGridValue + 1;
    public const int Kinds = 7;
    public const int Colours = 6;
}
