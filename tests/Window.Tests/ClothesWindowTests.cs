/*
 * Photographs an unseeded new pet in the living room and in the wardrobe, before, during and after
 * one click on the hat button. Each picture is judged by how many samples in a body or head area
 * match a garment's colour. The areas differ between the two rooms because the pet stands
 * elsewhere in each.
 */
namespace PetHouse.Tests.Window;

[Collection(HudWindowCollection.Name)]
public class ClothesWindowTests
{
    private readonly WindowTestDisplay display;

    public ClothesWindowTests(WindowTestDisplay display) => this.display = display;

    // A new pet wears costume 1 (a superhero suit) and hat 1 (a red cap); the wardrobe's hat button
    // previews the next hat (a purple party hat) while the pet twirls.
    private const string Script = """
        at 60 screenshot living.png
        at 61 scene Wardrobe
        at 120 screenshot wardrobe.png
        at 121 click 422 1100
        at 146 screenshot twirl.png
        at 200 screenshot partyhat.png
        at 201 quit
        """;

    /// <summary>
    /// Steps by two in both directions, so a result is about a quarter of the matching pixels: a
    /// 220 by 90 area gives at most 4950.
    /// </summary>
    private static int Count(Screenshot shot, Rect area, Func<Color32, bool> test)
    {
        int n = 0;
        for (int y = (int)area.y; y < area.yMax; y += 2)
            for (int x = (int)area.x; x < area.xMax; x += 2)
                if (test(shot.Pixel(x, y))) n++;
        return n;
    }

    /// <summary>
    /// No colour can pass two of these three tests: the cap needs blue below 120 and the others
    /// above 150, while the suit needs red below 90 and the party hat above 100.
    /// </summary>
    private static bool CapRed(Color32 c) => c.r > 180 && c.g < 110 && c.b < 120;
    private static bool SuitBlue(Color32 c) => c.b > 150 && c.r < 90 && c.g < 150;
    private static bool HatPurple(Color32 c) => c.r > 100 && c.b > 160 && c.g < 130;

    [SkippableFact]
    public void The_pet_wears_its_cap_and_suit_and_the_wardrobe_previews_a_hat_through_the_twirl()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.Describe());
        var living = run.Screenshot("living.png");
        Assert.True(Count(living, new Rect(260, 620, 220, 90), CapRed) > 300, "no cap on the pet's head");
        Assert.True(Count(living, new Rect(280, 820, 160, 140), SuitBlue) > 300, "no suit on the pet's body");

        var wardrobe = run.Screenshot("wardrobe.png");
        Assert.True(Count(wardrobe, new Rect(250, 460, 240, 110), CapRed) > 300, "no cap in the wardrobe");
        // Halfway through the twirl the pet is drawn mirrored, not dropped.
        var twirl = run.Screenshot("twirl.png");
        Assert.True(Count(twirl, new Rect(260, 720, 200, 160), SuitBlue) > 200, "the twirling pet is not drawn");
        var party = run.Screenshot("partyhat.png");
        Assert.True(Count(party, new Rect(290, 380, 140, 150), HatPurple) > 200, "the previewed party hat is not on the head");
        // This is the area that had to hold over 300 cap samples before the click, so a low count
        // here means the cap went, not that the area misses the head.
        Assert.True(Count(party, new Rect(250, 460, 240, 110), CapRed) < 100, "the cap stayed on under the party hat");
    }
}
