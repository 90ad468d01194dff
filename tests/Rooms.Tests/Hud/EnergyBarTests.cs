/*
 * Tests how the HUD shows the stored room energies. A plain redraw and the animated count of
 * AddEnergy round differently, and AddEnergy stores the new value at once while the bar follows
 * over later frames, so the tests check store and label separately.
 */
namespace PetHouse.Tests.Hud;

public class EnergyBarTests : HudTest
{
    [Fact]
    public void A_redraw_rounds_halves_to_even_while_the_animated_bar_shows_the_ceiling()
    {
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, 42.5f);
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 43.5f);
        StartRoom(Constants.LIVINGROOM);
        // Halves go to the even neighbour: 42.5 gives 42 and 43.5 gives 44. Adding 0 below starts
        // the animated bar, which shows 42.5 as 43.
        Assert.Equal("42%", PercentOf(hud.kitchenRoomButton));
        Assert.Equal("44%", PercentOf(hud.bathRoomButton));
        Assert.Equal(0.425f, FillOf(hud.kitchenRoomButton), 4);

        hud.AddEnergy(Constants.KITCHENROOM_ENERGY, hud.kitchenRoomButton, 0);
        Assert.Equal(new[] { "43%" }, RecordPercents(hud.kitchenRoomButton, 10));
        Assert.Equal(42.5f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
    }

    /// <summary>
    /// 96 + 10 is kept as 100 and 3 - 5 as 0. For 50 + 2.5 the label stops at 52 while 52.5 is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(96f, 10f, new[] { "96%", "97%", "98%", "99%", "100%" }, 100f)]
    [InlineData(3f, -5f, new[] { "3%", "2%", "1%", "0%" }, 0f)]
    [InlineData(50f, 2.5f, new[] { "50%", "51%", "52%" }, 52.5f)]
    public void AddEnergy_counts_the_bar_in_whole_steps_and_stores_the_clamped_value(float stored, float amount, string[] shown, float kept)
    {
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, stored);
        StartRoom(Constants.LIVINGROOM);
        hud.AddEnergy(Constants.GYMROOM_ENERGY, hud.gymRoomButton, amount);
        Assert.Equal(kept, Prefs.GetFloat(Constants.GYMROOM_ENERGY));
        Assert.Equal(shown, RecordPercents(hud.gymRoomButton, 20));
    }

    [Fact]
    public void The_decay_flag_redraws_every_bar_in_the_next_frame_and_is_cleared()
    {
        StartRoom(Constants.LIVINGROOM);
        // Writing the store alone redraws nothing, as the 50% after the next frame shows.
        foreach (var key in Constants.ROOM_ENERGY_KEYS) Prefs.SetFloat(key, 12f);
        run.Frame();
        Assert.Equal("50%", PercentOf(hud.stageRoomButton));
        hud.updateButtonsTrigger = true;
        run.Frame();
        Assert.False(hud.updateButtonsTrigger);
        foreach (var (button, _) in hud.RoomBars()) Assert.Equal("12%", PercentOf(button));
    }
}
