namespace PetHouse;

/// <summary>What a paddle-ball game pays the house.</summary>
public static class PaddleRules
{
    /// <summary>Against the computer 2, 4 or 6 coins for difficulty 1, 2 or 3 (none for any other); two players 2.</summary>
    public static int Coins(MiniGame5GameManager.MatchMode mode, int difficulty)
    {
        if (mode == MiniGame5GameManager.MatchMode.multiplayer) return 2;
        return difficulty is >= 1 and <= 3 ? difficulty * 2 : 0;
    }
}
