/*
 * Steers the submarine with presses, keys, button handlers and direct calls, steps frames, and
 * then reads its status, vulnerability, speed and position. OpenGame has to come first, because
 * Sub, Ui, World and Powerups reach the scene through static instances; Play follows wherever a
 * running game is needed. Hits bypass physics: an obstacle is built and handed straight to
 * OnTriggerEnter2D, so its effect can be checked before another frame runs. The timed tests step
 * to just before and just after a moment, which pins the length of a grace, a boost or a revive
 * between two bounds.
 */
namespace PetHouse.Tests.Games;

/// <summary>The submarine: holding and letting go, the edges, hits, the shield and its grace, the boost, the revive.</summary>
public class SubmarineTests : SubmarineTest
{
    /// <summary>
    /// Finger 0 goes down and up on the start screen, and neither event may leave a trace in the
    /// status. Play is then started through its handler, so no touch is part of it, and only the
    /// next press may change Idle to MovinUp.
    /// </summary>
    [Fact]
    public void The_tap_that_pressed_play_neither_raises_the_submarine_nor_ends_a_hold()
    {
        OpenGame();
        run.backend.Press(0, Sea);
        run.Frame();
        Assert.Equal(PlayerStatus.Idle, Sub.playerStatus);
        run.backend.Release(0);
        run.Frame();
        Ui.OnPlayButtonClicked();
        run.Frame();
        Assert.Equal(PlayerStatus.Idle, Sub.playerStatus);
        run.backend.Press(0, Sea);
        run.Frame();
        Assert.Equal(PlayerStatus.MovinUp, Sub.playerStatus);
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(PlayerStatus.MovingDown, Sub.playerStatus);
    }

    [Fact]
    public void The_game_is_landscape_and_a_press_after_the_tap_on_play_raises_the_submarine()
    {
        OpenGame();
        // The fixed tap positions below depend on this size: the middle is at x = 640, so a tap at
        // 800 lands to the right of it.
        Assert.Equal((1280f, 720f), (CanvasSpace.Width, CanvasSpace.Height));
        // The Play button sits right of the middle of the start screen.
        run.Tap(new Vector2(800, 400));
        run.Frame();
        Assert.True(Ui.isPlayButtonClicked);
        Assert.Equal(PlayerStatus.Idle, Sub.playerStatus);
        // This press is not released, so the submarine climbs for all 40 frames and has time to
        // get more than half a unit above its starting height.
        run.backend.Press(0, new Vector2(900, 250));
        run.Frames(40);
        Assert.Equal(PlayerStatus.MovinUp, Sub.playerStatus);
        Assert.True(Sub.transform.localPosition.Y > SubmarineScene.SubY + 0.5f);
    }

    /// <summary>
    /// The status does not follow the number of fingers left on the screen. The first release gives
    /// MovingDown although finger 1 still holds, and the second gives MovinUp although no finger is
    /// down.
    /// </summary>
    [Fact]
    public void Two_fingers_the_first_release_sinks_and_the_second_rises_again()
    {
        OpenGame();
        Play();
        run.backend.Press(0, Sea);
        run.backend.Press(1, Sea + new Vector2(100, 0));
        run.Frame();
        Assert.Equal(PlayerStatus.MovinUp, Sub.playerStatus);
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(PlayerStatus.MovingDown, Sub.playerStatus);
        run.backend.Release(1);
        run.Frame();
        Assert.Equal(PlayerStatus.MovinUp, Sub.playerStatus);
    }

    [Fact]
    public void The_space_bar_holds_the_submarine_up_and_letting_go_sinks_it()
    {
        OpenGame();
        Play();
        run.backend.HoldKey(Key.Space);
        run.Frames(10);
        Assert.Equal(PlayerStatus.MovinUp, Sub.playerStatus);
        Assert.True(Sub.speed > 0);
        run.backend.ReleaseKey(Key.Space);
        run.Frames(2);
        Assert.Equal(PlayerStatus.MovingDown, Sub.playerStatus);
    }

    /// <summary>
    /// The status is set directly, so no input takes part. The limits at 100 and -100 are far
    /// enough away that the edges cannot slow the climb. rotationDiv is speed over tilt, 4 / 20 =
    /// 0.2, so full speed 4 gives 4 / 0.2 = 20 degrees. Speed is compared to one decimal and tilt
    /// to whole degrees.
    /// </summary>
    [Fact]
    public void Rising_from_the_middle_for_a_second_reaches_full_speed_and_full_tilt()
    {
        OpenGame();
        Play();
        Sub.maxVerticalSpeed = 4f;
        Sub.maxRotation = 20f;
        Sub.rotationDiv = 4f / 20f;
        Sub.minDepth = 100f;
        Sub.maxDepth = -100f;
        Sub.playerStatus = PlayerStatus.MovinUp;
        run.RunFor(1f);
        Assert.Equal(4f, Sub.speed, 1);
        Assert.Equal(20f, Sub.transform.localRotation, 0);
    }

    /// <summary>
    /// minDepth is the upper limit, since Y grows upwards. Exactly on it the speed may not be
    /// positive; half a unit above it the speed must turn negative although the status was set to
    /// rising, and three seconds later the submarine is back at the edge, give or take 0.05.
    /// </summary>
    [Fact]
    public void At_the_top_edge_a_rising_submarine_is_held_and_above_it_pushed_down()
    {
        OpenGame();
        Play();
        Sub.playerStatus = PlayerStatus.MovinUp;
        Sub.transform.localPosition = new Vector3(SubmarineScene.SubX, Sub.minDepth, 0);
        run.Frame();
        Assert.True(Sub.speed <= 0.001f);
        Sub.transform.localPosition = new Vector3(SubmarineScene.SubX, Sub.minDepth + 0.5f, 0);
        run.Frame();
        Assert.True(Sub.speed < 0);
        run.RunFor(3f);
        Assert.True(Sub.transform.localPosition.Y <= Sub.minDepth + 0.05f);
    }

    [Fact]
    public void A_hit_sinks_the_submarine_to_the_floor_with_the_wrecked_look()
    {
        OpenGame();
        Play();
        Hit();
        // No frame has run since the hit, so status, vulnerability and sprite must all change
        // inside the trigger call itself.
        Assert.Equal(PlayerStatus.Sinking, Sub.playerStatus);
        Assert.Equal(PlayerVulnerability.Disabled, Sub.playerVulnerability);
        Assert.Same(Sub.subTextures[0], Sub.subRenderer!.sprite);
        // The hit inside this call finds the submarine already sinking and Disabled, so it changes
        // nothing; the call serves here to step frames until the status is Crashed.
        CrashAndSink();
        Assert.Equal(Sub.maxDepth - MiniGame1PlayerManager.FloorBelowBottom, Sub.transform.localPosition.Y, 0);
    }

    /// <summary>
    /// The grace is measured in running time only. The hit at 0.2 s is ignored, two paused seconds
    /// do not count, and 0.15 s after resuming, at 0.35 s of running time, the submarine is
    /// vulnerable again. Had the pause counted, the grace would have been over before the check
    /// that follows it.
    /// </summary>
    [Fact]
    public void The_shield_takes_one_hit_a_second_within_its_grace_does_nothing_and_after_it_a_hit_crashes()
    {
        OpenGame();
        Play();
        Sub.RaiseShield();
        Hit();
        Assert.Equal(PlayerVulnerability.Disabled, Sub.playerVulnerability);
        Assert.False(Sub.shield!.activeSelf);
        run.RunFor(0.2f);
        Hit();
        Assert.NotEqual(PlayerStatus.Sinking, Sub.playerStatus);
        Ui.OnPauseButtonClicked();
        run.RunFor(2f);
        Assert.Equal(PlayerVulnerability.Disabled, Sub.playerVulnerability);
        Ui.OnResumeButtonClicked();
        run.RunFor(0.15f);
        Assert.Equal(PlayerVulnerability.Enabled, Sub.playerVulnerability);
        Hit();
        Assert.Equal(PlayerStatus.Sinking, Sub.playerStatus);
    }

    /// <summary>
    /// The end of the grace may not overwrite a newer state. The shield goes up 0.1 s into the
    /// grace, and at 0.6 s, when the grace is over, the state must still be Shielded rather than
    /// Enabled, so the next hit costs the shield and not the run.
    /// </summary>
    [Fact]
    public void A_shield_raised_during_the_grace_is_still_up_when_the_grace_ends()
    {
        OpenGame();
        Play();
        Sub.RaiseShield();
        Hit();
        run.RunFor(0.1f);
        Sub.RaiseShield();
        run.RunFor(0.5f);
        Assert.Equal(PlayerVulnerability.Shielded, Sub.playerVulnerability);
        Hit();
        Assert.NotEqual(PlayerStatus.Sinking, Sub.playerStatus);
    }

    /// <summary>
    /// Same rule as for the shield: at 0.6 s the grace has run out but the boost has not, so
    /// Disabled has to stay.
    /// </summary>
    [Fact]
    public void A_boost_begun_during_the_grace_keeps_the_submarine_safe_until_it_ends()
    {
        OpenGame();
        Play();
        Sub.RaiseShield();
        Hit();
        run.RunFor(0.1f);
        Powerups.ExtraSpeed();
        run.RunFor(0.5f);
        Assert.Equal(PlayerVulnerability.Disabled, Sub.playerVulnerability);
        Hit();
        Assert.NotEqual(PlayerStatus.Sinking, Sub.playerStatus);
    }

    [Fact]
    public void A_hit_during_extra_speed_explodes_the_obstacle_and_the_bubble_stays_until_the_boost_ends()
    {
        OpenGame();
        Play();
        // A factor other than the starting one shows that the boost puts back the value it found
        // and not a fixed one.
        World.speedMultiplier = 1.2f;
        Powerups.ExtraSpeed();
        Assert.Equal(Powerups.extraSpeedFactor, World.speedMultiplier);
        var rock = Obstacle();
        Sub.OnTriggerEnter2D(rock);
        Assert.False(rock.enabled);
        Assert.NotEqual(PlayerStatus.Sinking, Sub.playerStatus);
        Assert.True(Sub.shield!.activeSelf);
        Assert.False(Sub.CanUsePowerup());
        run.RunFor(Powerups.extraSpeedLength + 0.1f);
        Assert.False(Sub.shield.activeSelf);
        // Compared to one decimal, because the factor may grow again by itself once the boost is
        // over.
        Assert.Equal(1.2f, World.speedMultiplier, 1);
        Assert.True(World.canModifySpeed);
        // Vulnerability comes back later than the bubble goes, so the test runs on for another 0.4
        // s before checking it.
        run.RunFor(0.4f);
        Assert.Equal(PlayerVulnerability.Enabled, Sub.playerVulnerability);
    }

    /// <summary>
    /// Play is not pressed, so the world stays paused and the group spawned by hand keeps its
    /// place. Only the first obstacle is handed to the blast; the others must lose their colliders
    /// by the time the wave has ended, without being touched.
    /// </summary>
    [Fact]
    public void A_sonic_wave_that_last_hit_part_of_a_group_clears_the_rest_of_it()
    {
        OpenGame();
        var layer = World.movingLayers[0];
        layer.SpawnElement(false);
        var group = layer.activeElements[0];
        var parts = new List<GameObject>();
        // Only children tagged as obstacles are collected; a child with another tag is not part of
        // the check.
        for (int i = 0; i < group.transform.childCount; i++)
            if (group.transform.GetChild(i).gameObject.CompareTag(MiniGame1Tags.Obstacle)) parts.Add(group.transform.GetChild(i).gameObject);
        var blast = Powerups.sonicBlast!;
        blast.gameObject.SetActive(true);
        blast.Activate();
        blast.OnTriggerEnter2D(parts[0].GetComponent<Collider2D>()!);
        run.RunFor(blast.time + 0.1f);
        Assert.False(blast.gameObject.activeSelf);
        Assert.All(parts, p => Assert.False(p.GetComponent<Collider2D>()!.enabled));
    }

    /// <summary>
    /// Two clocks start at Revive. At 0.45 s the submarine is still crashed, at 0.55 s it is idle
    /// and vulnerable but without power-ups, and at 1.05 s those are back as well. Being idle it
    /// keeps its depth, so Y is compared exactly, until a tap sets it moving.
    /// </summary>
    [Fact]
    public void A_revive_stands_the_submarine_up_after_half_a_second_and_gives_back_power_ups_after_one()
    {
        OpenGame();
        MiniGame1SaveManager.revive = 1;
        Play();
        CrashAndSink();
        float y = Sub.transform.localPosition.Y;
        Sub.Revive();
        run.RunFor(0.45f);
        Assert.Equal(PlayerStatus.Crashed, Sub.playerStatus);
        run.RunFor(0.1f);
        Assert.Equal((PlayerStatus.Idle, PlayerState.Enabled, PlayerVulnerability.Enabled), (Sub.playerStatus, Sub.playerState, Sub.playerVulnerability));
        Assert.Equal(PowerupUsage.Disabled, Sub.powerupUsage);
        run.RunFor(0.5f);
        Assert.Equal(PowerupUsage.Enabled, Sub.powerupUsage);
        Assert.Equal(y, Sub.transform.localPosition.Y);
        run.Tap(Sea);
        Assert.NotEqual(PlayerStatus.Idle, Sub.playerStatus);
    }

    [Fact]
    public void Coins_and_pickups_are_taken_and_counted()
    {
        OpenGame();
        Play();
        var coin = Thing("Coin", MiniGame1Tags.Coin);
        Sub.OnTriggerEnter2D(coin);
        Assert.Equal(1, Level.collectedCoins);
        Assert.Equal("1", Ui.coinAmmountPlayPage!.text);
        Assert.False(coin.enabled);
        // The tag makes this a power-up and the object's name makes it a shield, so both arguments
        // matter.
        Sub.OnTriggerEnter2D(Thing(MiniGame1Tags.Shield, MiniGame1Tags.Powerup));
        Assert.Equal(1, MiniGame1SaveManager.shield);
        Assert.True(Ui.powerupIcons[MiniGame1GUIManager.IconShield].activeSelf);
    }
}
