/*
 * Presses the jellyfish button in a freshly opened living room and steps frames, checking the
 * pet's three sprites, the lightning and the smoke against the clock. Each test saves the sprites
 * through Skin before the first press, because that snapshot is what the room must put back. The
 * first test follows one shock from flicker to clean-up. The second overlaps four shocks and looks
 * at the room once they have run out.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>The jellyfish's electric flicker on the pet's body, head and tail.</summary>
public class ElectricFlickerTests : LivingRoomTest
{
    private (Texture?, Texture?, Texture?) Skin => (Living.body!.sprite, Living.head!.sprite, Living.tail!.sprite);

    [Fact]
    public void The_flicker_alternates_until_the_shock_ends_then_restores_the_skin_and_clears_the_smoke_two_seconds_later()
    {
        Open();
        var own = Skin;
        Living.OnButton_JellyFish();
        run.RunFor(0.1f);
        // Counts switches in both directions, so eight changes are four flashes on and off.
        int changes = 0;
        bool wasElectric = false;
        // The shock lasts 4.1 s from the switch.
        for (float t = 0; t < 4.05f; t += 1f / 60f)
        {
            run.Frame();
            if (Living.IsElectrified != wasElectric) changes++;
            wasElectric = Living.IsElectrified;
            if (Living.IsElectrified) Assert.NotEqual(own.Item1, Living.body!.sprite);
        }
        Assert.True(changes >= 8, $"only {changes} flashes");
        Assert.True(Living.smoke!.activeSelf);
        Assert.True(Living.lightning!.activeSelf);

        run.RunFor(0.5f);
        Assert.True(Living.isElectricityOver);
        Assert.False(Living.IsElectrified);
        Assert.Equal(own, Skin);
        Assert.False(Living.lightning!.activeSelf);
        Assert.True(Living.smoke!.activeSelf);
        run.RunFor(1.7f);
        Assert.False(Living.smoke!.activeSelf);
    }

    [Theory]
    [InlineData(1.3f)]
    [InlineData(2.0f)]
    [InlineData(3.5f)]
    public void A_second_shock_during_the_first_still_leaves_the_pet_in_its_own_skin(float secondAfter)
    {
        // A low start leaves room for four rewards: at up to 14 energy each, 10 grows to at most
        // 66, and a room that is too full would refuse the gag.
        Open(energy: 10f);
        var own = Skin;
        Living.OnButton_JellyFish();
        run.RunFor(0.5f);
        Living.OnButton_JellyFish();
        // Catch the second shock starting while the first one shows the electric skin.
        run.RunFor(secondAfter - 0.5f);
        Living.OnButton_JellyFish();
        Living.OnButton_JellyFish();
        run.RunFor(10f);
        Assert.Equal(own, Skin);
        Assert.False(Living.smoke!.activeSelf);
        // Four presses at 2 coins each: overlapping shocks all pay.
        Assert.Equal(8, Coins);
    }
}
