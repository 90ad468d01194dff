namespace PetHouse;

/// <summary>The snake's stored keys and the tags its field is made of.</summary>
public static class MiniGame2Constants
{
    public static readonly string HIGH_SCORE = "MiniGame2HighScore";
    public static readonly string SNAKE_FOOD = "SnakeFood";
    public static readonly string CONSTRAINTS = "Constraints";
    public static readonly string SOUND = "MiniGame2Sound";
    public static readonly string MUSIC = "MiniGame2Music";
}
