/*
 * Pins down the numbers of the memory game without a scene, by calling MemoryRules and MemoryFaces
 * directly. The tables hold the values on both sides of a limit, so a limit moved by one second or
 * one point fails a case. The deal takes its random source as a function, which lets the tests
 * force the lowest and highest draws.
 */
using Mode = PetHouse.MiniGame4GameManager.GAMEMODE;

namespace PetHouse.Tests.Games;

/// <summary>The memory game's numbers: boards, the score factor by the clock, payouts, the camera and the deal of faces.</summary>
public class MemoryRulesTests
{
    /// <summary>
    /// The upper end of each band belongs to it: 30 is still worth 100 and 31 only 90. The bands
    /// after the first are 30 s long except 61 to 120, which lasts 60 s, and past 330 the factor is
    /// back at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(30, 100)]
    [InlineData(31, 90)]
    [InlineData(60, 90)]
    [InlineData(61, 80)]
    [InlineData(120, 80)]
    [InlineData(121, 70)]
    [InlineData(150, 70)]
    [InlineData(151, 60)]
    [InlineData(180, 60)]
    [InlineData(181, 50)]
    [InlineData(210, 50)]
    [InlineData(211, 40)]
    [InlineData(240, 40)]
    [InlineData(241, 30)]
    [InlineData(270, 30)]
    [InlineData(271, 20)]
    [InlineData(300, 20)]
    [InlineData(301, 10)]
    [InlineData(330, 10)]
    [InlineData(331, 100)]
    [InlineData(5000, 100)]
    public void A_match_is_worth_less_the_later_it_comes_and_the_full_100_again_after_330_s(int seconds, int factor) =>
        Assert.Equal(factor, MemoryRules.ScoreFactor(seconds));

    /// <summary>
    /// Part coins are dropped: 359 points pay 1 and 1000 pay 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(179, 0)]
    [InlineData(180, 1)]
    [InlineData(359, 1)]
    [InlineData(360, 2)]
    [InlineData(1000, 5)]
    [InlineData(2000, 11)]
    public void A_game_pays_a_coin_for_every_180_points(int score, int coins) => Assert.Equal(coins, MemoryRules.Coins(score));

    /// <summary>
    /// The preview comes to 0.15 s a card, so 20 cards take 3 s, 30 take 4.5 s and 40 take 6 s.
    /// </summary>
    [Theory]
    [InlineData(Mode.EASY, 4, 20, 3f)]
    [InlineData(Mode.MEDIUM, 6, 30, 4.5f)]
    [InlineData(Mode.HARD, 8, 40, 6f)]
    public void Each_difficulty_has_five_rows_and_its_own_preview(Mode mode, int columns, int cards, float preview)
    {
        Assert.Equal(columns, MemoryRules.Columns(mode));
        Assert.Equal(cards, MemoryRules.Cards(mode));
        Assert.Equal(preview, MemoryRules.PreviewSeconds(mode));
    }

    /// <summary>
    /// The second argument is the camera's own size, 4, which comes back at ratios 1.0 and 3.0 as
    /// well as below them. Of the neighbours 1.84 and 1.85, only the latter reaches the 8.6 band.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 8.6f)]
    [InlineData(1.85f, 8.6f)]
    [InlineData(2.99f, 8.6f)]
    [InlineData(1.84f, 9.5f)]
    [InlineData(1.65f, 9.5f)]
    [InlineData(1.5f, 10.5f)]
    [InlineData(1.2f, 12.5f)]
    [InlineData(1.0f, 4f)]
    [InlineData(3.0f, 4f)]
    [InlineData(0.5625f, 4f)]
    public void Tall_screens_get_the_camera_of_their_ratio_and_any_other_keeps_its_own(float ratio, float size) =>
        Assert.Equal(size, MemoryRules.CameraSize(ratio, 4f));

    [Fact]
    public void The_board_is_centred_on_the_origin_with_a_tenth_of_a_card_between_cards()
    {
        // With a step of 1.1, four columns stand at -1.65, -0.55, 0.55 and 1.65 and five rows run
        // from 2.2 down to -2.2. Eight columns begin at -3.85, and card width and height scale x
        // and y separately.
        Near(new Vector3(-1.65f, 2.2f, 0), MemoryRules.CardPlace(0, 0, 4, 1f, 1f));
        Near(new Vector3(1.65f, -2.2f, 0), MemoryRules.CardPlace(4, 3, 4, 1f, 1f));
        Near(new Vector3(0.55f, 0, 0), MemoryRules.CardPlace(2, 2, 4, 1f, 1f));
        Near(new Vector3(-3.85f * 2, 2.2f * 3, 0), MemoryRules.CardPlace(0, 0, 8, 2f, 3f));
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(40)]
    public void Every_card_gets_a_face_from_1_to_7_and_each_face_comes_in_pairs(int cards)
    {
        // The upper bound of a draw is exclusive, as with Random.Next, so the highest pick is hi -
        // 1. The fixed seed makes the third deal repeatable.
        foreach (var pick in new Func<int, int, int>[] { (lo, _) => lo, (_, hi) => hi - 1, new Random(4).Next })
        {
            var faces = MemoryFaces.Deal(cards, pick);
            Assert.All(faces, f => Assert.InRange(f, 1, 7));
            Assert.All(faces.GroupBy(f => f), g => Assert.True(g.Count() % 2 == 0, $"face {g.Key} is dealt {g.Count()} times"));
        }
    }

    [Fact]
    public void The_lowest_draws_pair_each_card_with_the_next_one_free_and_the_highest_with_the_last()
    {
        Assert.Equal(new[] { 1, 1, 1, 1 }, MemoryFaces.Deal(4, (lo, _) => lo));
        var highest = MemoryFaces.Deal(4, (_, hi) => hi - 1);
        Assert.Equal(new[] { 7, 7, 7, 7 }, highest);
        // With a face that tells the draws apart: card 0 pairs with card 3, card 1 with card 2.
        int next = 0;
        // A draw whose lower bound is FirstFace is taken for a face and gets the next number; any
        // other is a partner draw and gets the last choice. This works only while partner draws
        // start from a different bound.
        var order = MemoryFaces.Deal(4, (lo, hi) => lo == MemoryRules.FirstFace ? ++next : hi - 1);
        Assert.Equal(new[] { 1, 2, 2, 1 }, order);
    }
}
