namespace PetHouse;

/// <summary>The paddle game's stored keys and the tags of its paddles and goals.</summary>
public static class MiniGame5Constants
{
    public static readonly string SOUND = "MiniGame5Sound";
    public static readonly string MUSIC = "MiniGame5Music";
    public static readonly string PLAYER = "Player";
    public static readonly string GOAL = "Goal";
}
