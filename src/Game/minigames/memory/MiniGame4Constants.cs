namespace PetHouse;

/// <summary>The memory game's stored keys; a best score's key ends in its difficulty's name.</summary>
public static class MiniGame4Constants
{
    public static readonly string HIGH_SCORE = "MiniGame4HighScoreFor";
    public static readonly string SOUND = "MiniGame4Sound";
    public static readonly string MUSIC = "MiniGame4Music";
}
