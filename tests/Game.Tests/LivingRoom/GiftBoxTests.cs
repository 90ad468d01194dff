/*
 * Watches the gift box's animator frame by frame and taps the box directly, to check when it jumps
 * and what a tap gives. The stored first-gift flag splits the behaviour: while it is unset the box
 * jumps by itself and a tap pays coins, and once it is set the box waits for a video and a tap
 * shows one. Tests that need a video open the room with adverts on, and Reload stands for
 * restarting the game with its saved values kept.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>The living room's gift box: the free first gift and the jumps that announce a gift video.</summary>
public class GiftBoxTests : LivingRoomTest
{
    private GiftAnimation Gift => Living.gift!;
    /// <summary>
    /// Reads the current state of animator layer 0, whose two jump states bear the same names as
    /// their triggers.
    /// </summary>
    private string GiftState => Gift.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(GiftAnimation.Jump1Trigger) ? "Jump1"
        : Gift.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(GiftAnimation.Jump2Trigger) ? "Jump2" : "other";

    /// <summary>The jump states the box goes through in <paramref name="seconds"/>, repeats dropped.</summary>
    private List<string> JumpsDuring(float seconds)
    {
        var seen = new List<string>();
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            run.Frame();
            var s = GiftState;
            // Frames between jumps are skipped and do not separate equal entries: Jump1, other,
            // Jump1 is listed once, while Jump1, Jump2, Jump1 gives three entries.
            if (s != "other" && (seen.Count == 0 || seen[^1] != s)) seen.Add(s);
        }
        return seen;
    }

    [Fact]
    public void In_a_fresh_game_the_box_jumps_five_seconds_after_the_room_opens_in_pairs()
    {
        Open();
        Assert.True(Gift.canJump);
        Assert.Empty(JumpsDuring(4.8f));
        // The windows follow on from each other: quiet up to 4.8 s, one pair by 7.2 s and one more
        // by 13.7 s.
        Assert.Equal(new[] { "Jump1", "Jump2" }, JumpsDuring(2.4f));
        Assert.Equal(new[] { "Jump1", "Jump2" }, JumpsDuring(6.5f));
    }

    [Fact]
    public void The_first_tap_pays_two_thousand_coins_once_even_after_a_restart()
    {
        Open(withAds: true);
        Gift.OnTap();
        Assert.Equal(GiftAnimation.FirstGiftCoins, Coins);
        Assert.Equal(GiftAnimation.FirstGiftMessage, Message);
        Assert.False(Gift.canJump);
        Assert.Equal(1, Prefs.GetInt(GiftAnimation.FirstGiftKey, 0));

        Reload();
        Living.gift!.OnTap();
        run.Frame();
        Assert.Equal(GiftAnimation.FirstGiftCoins, Coins);
        // The second tap went to the video, so the coins stayed at the first gift's amount.
        Assert.Equal(1, first.video.shows);
    }

    [Fact]
    public void After_the_first_gift_the_box_waits_for_a_ready_video_before_it_jumps()
    {
        Open(withAds: true);
        Gift.OnTap();
        // Five seconds later the box starts waiting for a video; it checks every five seconds.
        run.RunFor(5.1f);
        Assert.False(Gift.canJump);
        run.RunFor(5f);
        Assert.True(Gift.canJump);
        // Just the first jump is compared, since the window closes soon after it and may or may
        // not reach Jump2.
        Assert.Equal(new[] { "Jump1" }, JumpsDuring(5.2f).Take(1));
    }

    [Fact]
    public void Without_a_video_the_box_stays_still()
    {
        Open();
        // The flag is set before the reload because the box picks its behaviour when the room
        // starts. The 20 s that follow span several of its five-second checks for a video.
        Prefs.SetInt(GiftAnimation.FirstGiftKey, 1);
        Reload();
        Assert.Empty(JumpsDuring(20f));
        Assert.False(Gift.canJump);
    }

    [Fact]
    public void The_furniture_window_hides_the_box_and_the_room_buttons_and_brings_them_back()
    {
        Open();
        Living.OnButton_FurnitureButton();
        run.Frame();
        Assert.True(Hud.isFurnitureUpgradeWindowOpen);
        Assert.False(Gift.gameObject.activeSelf);
        Assert.False(Living.roomSpecificCanvas!.activeSelf);
        Living.OnButton_FurnitureButton();
        run.Frame();
        Assert.False(Hud.isFurnitureUpgradeWindowOpen);
        Assert.True(Gift.gameObject.activeSelf);
        Assert.True(Living.roomSpecificCanvas!.activeSelf);
    }
}
