/*
 * Checks how the best scores of the memory game are kept in the preferences, one key for each
 * difficulty. Offer stores a score only if it beats the one Read returns, and EnsureStored turns a
 * damaged entry into a stored 0.
 */
using Mode = PetHouse.MiniGame4GameManager.GAMEMODE;

namespace PetHouse.Tests.Games;

/// <summary>The best score of each difficulty under its own key, and what a damaged one costs.</summary>
public class MemoryBestTests : GameTest
{
    [Theory]
    [InlineData(Mode.EASY, "MiniGame4HighScoreForEASY")]
    [InlineData(Mode.MEDIUM, "MiniGame4HighScoreForMEDIUM")]
    [InlineData(Mode.HARD, "MiniGame4HighScoreForHARD")]
    public void Each_difficulty_keeps_its_best_under_its_own_name(Mode mode, string key) => Assert.Equal(key, MemoryBest.Key(mode));

    [Fact]
    public void Only_a_greater_score_replaces_the_best_of_its_own_difficulty()
    {
        Assert.True(MemoryBest.Offer(Mode.EASY, 700));
        // An equal score is refused as well as a lower one, so 700 stays until 710 beats it.
        Assert.False(MemoryBest.Offer(Mode.EASY, 700));
        Assert.False(MemoryBest.Offer(Mode.EASY, 650));
        Assert.True(MemoryBest.Offer(Mode.EASY, 710));
        Assert.Equal(710, MemoryBest.Read(Mode.EASY));
        Assert.Equal(0, MemoryBest.Read(Mode.HARD));
        // Reading a missing best gives 0 without creating its key.
        Assert.False(Prefs.HasKey(MemoryBest.Key(Mode.HARD)));
    }

    public enum Damage { Negative, Text, Fraction }

    [Theory]
    [InlineData(Damage.Negative)]
    [InlineData(Damage.Text)]
    [InlineData(Damage.Fraction)]
    public void A_negative_or_unreadable_best_reads_as_0_and_is_mended_without_touching_other_keys(Damage damage)
    {
        string key = MemoryBest.Key(Mode.MEDIUM);
        if (damage == Damage.Negative) Prefs.SetInt(key, -40);
        else if (damage == Damage.Text) Prefs.SetString(key, "lots");
        else Prefs.SetFloat(key, 512.5f);
        Prefs.SetInt(MemoryBest.Key(Mode.EASY), 300);
        Prefs.SetInt(Constants.COINS, 12);

        Assert.Equal(0, MemoryBest.Read(Mode.MEDIUM));
        MemoryBest.EnsureStored(Mode.MEDIUM);
        // The fallback of -1 tells a 0 that was really stored from a key that is missing or still
        // unreadable.
        Assert.Equal(0, Prefs.GetInt(key, -1));
        // Once mended, the entry takes part in comparisons again: 90 beats 0, while the easy best
        // and the coins keep their values.
        Assert.True(MemoryBest.Offer(Mode.MEDIUM, 90));
        Assert.Equal((90, 300, 12), (Prefs.GetInt(key), Prefs.GetInt(MemoryBest.Key(Mode.EASY)), Prefs.GetInt(Constants.COINS)));
    }
}
