/*
 * Drives the living room through real taps and key presses as well as direct calls, to check what
 * the furniture window hides, what comes back when it closes, and which control then receives a
 * click. Each test opens the room through LivingRoomTest and steps a few frames after each input
 * so that the room can react before the checks. The last test covers the gift box's touch
 * handling, where the press and the release are separate events.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>The living room around its furniture window, and the clicks on its furniture.</summary>
public class FurnitureWindowTests : LivingRoomTest
{
    private static GameObject Find(string name) => GameObject.Find(name)!;

    public enum Closing { FurnitureButton, CloseButton, BackKey }

    [Theory]
    [InlineData(Closing.FurnitureButton)]
    [InlineData(Closing.CloseButton)]
    [InlineData(Closing.BackKey)]
    public void Every_way_of_closing_the_window_brings_back_the_rooms_buttons_and_the_gift_box(Closing how)
    {
        Open();
        run.Tap(CentreOf(Hud.furnitureButton!));
        run.Frame();
        Assert.True(Hud.isFurnitureUpgradeWindowOpen);
        Assert.False(Living.roomSpecificCanvas!.activeSelf);
        Assert.False(Living.gift!.gameObject.activeSelf);
        // The flag is already true in a fresh game, so it is cleared by hand here. Finding it true
        // after the window closes then proves that showing the box again ran its start step.
        Living.gift.canJump = false;

        switch (how)
        {
            case Closing.FurnitureButton: Living.OnButton_FurnitureButton(); break;
            case Closing.CloseButton: run.Tap(CentreOf(Hud.furnitureUpgradeWindowPanel!.transform.Find("Card")!.Find("Close")!.gameObject)); break;
            default: run.backend.PressKey(Key.Escape); break;
        }
        run.Frames(2);

        Assert.False(Hud.isFurnitureUpgradeWindowOpen);
        Assert.True(Living.roomSpecificCanvas.activeInHierarchy);
        Assert.True(Living.gift.gameObject.activeInHierarchy);
        Assert.True(Living.gift.canJump, "the gift box's start step ran again");
        // The background image behind the wheel must be fully transparent, or it would show over
        // the room that has just come back.
        Assert.Equal(0, Living.imageSpinBG!.color.a);
    }

    [Fact]
    public void After_the_window_closes_a_click_on_the_balloon_button_plays_the_balloon_not_the_games()
    {
        Open();
        run.Tap(CentreOf(Hud.furnitureButton!));
        run.Frame();
        run.backend.PressKey(Key.Escape);
        run.Frames(2);

        run.Tap(CentreOf(Find("BallonButton")));
        run.RunFor(0.3f);
        // No scene load may be under way, which is how a click that reached the games button would
        // show itself.
        Assert.False(SceneManager.IsLoading);
        Assert.True(Living.ballon!.activeSelf, "the balloon gag plays");
    }

    [Fact]
    public void The_gift_box_answers_a_touch_released_over_it_not_the_press()
    {
        Open();
        Span<Vector2> corners = stackalloc Vector2[4];
        Living.gift!.GetComponentInChildren<SpriteRenderer>()!.GetWorldCorners(corners);
        // Opposite corners average to the middle of the sprite, which the camera then turns into
        // the screen point to press.
        var box = Camera.main!.WorldToScreenPoint(new Vector3((corners[0] + corners[2]) / 2f, 0));
        run.backend.Press(0, box);
        run.Frames(3);
        Assert.Equal(0, Prefs.GetInt(GiftAnimation.FirstGiftKey, 0));
        // Slid off the box before letting go: no gift.
        run.backend.Press(0, new Vector2(360, 200));
        run.Frame();
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(0, Prefs.GetInt(GiftAnimation.FirstGiftKey, 0));

        run.backend.Press(0, box);
        run.Frame();
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(1, Prefs.GetInt(GiftAnimation.FirstGiftKey, 0));
        Assert.Equal(GiftAnimation.FirstGiftCoins, Coins);
    }
}
