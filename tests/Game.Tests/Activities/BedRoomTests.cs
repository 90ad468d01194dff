/*
 * Follows sleep from the button press or from a stored flag through to waking. EnterBedroom stores
 * the energy and the flag before the scene loads, GoToSleep presses the button, and the tests then
 * advance time and read the room, the pet and Prefs. One point of energy arrives every three
 * seconds, and the countdown is the missing energy times three; nearly all the waits and expected
 * clock texts come from these two figures.
 */
namespace PetHouse.Tests.Activities;

/// <summary>Going to sleep, the energy that sleep brings, the countdown and waking again.</summary>
public class BedRoomTests : ActivityTest
{
    private BedRoom room = null!;

    private void EnterBedroom(float energy, bool asleep = false)
    {
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, energy);
        // Has to be stored before Enter, because the room carries on sleeping from this flag when
        // it opens.
        if (asleep) Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Enter(Constants.BEDROOM);
        room = BedRoom.instance!;
    }

    private void GoToSleep()
    {
        Assert.Equal(Constants.SLEEPING_IDLE, PetState);
        Assert.True(Pet.transform.Find("blanket")!.gameObject.activeInHierarchy);
        Press("SleepButton");
        // The light switch clicks as the lights go down.
        Assert.True(room.audioSource!.isPlaying);
        // Long enough for the panel to come out fully. Tests that wait for a later moment subtract
        // this 0.6 from their time.
        Seconds(0.6f);
    }

    /// <summary>
    /// The panel is shown and hidden by scale. Between the two limits it is still moving, and both
    /// properties are false.
    /// </summary>
    private bool PanelOut => room.panelSkipSleep!.transform.localScale.X > 0.99f;
    private bool PanelAway => room.panelSkipSleep!.transform.localScale.X < 0.01f;
    private string Timer => room.textSleepTimer!.text;

    /// <summary>
    /// Missing energy times three gives the seconds: 100 - 50 = 50 points make 150 s, or 02:30. For
    /// 98.5 it is 4.5 s, shown as 00:04. At 99 there is no countdown at all.
    /// </summary>
    [Theory]
    [InlineData(98.5f, true, "00:04")]
    [InlineData(99f, false, null)]
    [InlineData(50f, true, "02:30")]
    [InlineData(0f, true, "05:00")]
    public void Falling_asleep_counts_down_to_full_energy_unless_it_is_nearly_there(float energy, bool counts, string? first)
    {
        EnterBedroom(energy);
        GoToSleep();
        Assert.Equal(1, Prefs.GetInt(Constants.IS_SLEEPING));
        Assert.Equal(counts, PanelOut);
        Assert.Equal(!counts, PanelAway);
        if (counts) Assert.Equal(first, Timer);
        Assert.Equal(counts, room.timerCoroutine != null);
    }

    [Fact]
    public void The_pet_lies_down_in_the_dark_with_its_snore_rising()
    {
        EnterBedroom(50f);
        Assert.Equal(0f, room.dark!.canvasRenderer.GetAlpha());
        GoToSleep();
        Seconds(0.6f);
        Assert.Equal(Constants.SLEEP, PetState);
        Assert.Equal(BedRoom.DarkAlpha, room.dark.canvasRenderer.GetAlpha(), 2);
        Assert.True(room.ZZZParticles!.isPlaying);
        Assert.True(Pet.transform.Find("duvet")!.gameObject.activeSelf);
        // The blanket of the waiting pose gives way to the duvet; the two are not shown together.
        Assert.False(Pet.transform.Find("blanket")!.gameObject.activeSelf);
        Seconds(1f);
        Assert.Equal("Sleep", Pet.audioSource!.clip!.name);
        Assert.True(Pet.audioSource.loop);
    }

    [Fact]
    public void Ten_ticks_of_sleep_bring_ten_points_of_energy_and_five_of_experience()
    {
        EnterBedroom(20f);
        GoToSleep();
        // Thirty seconds from the press, less what GoToSleep used, plus 0.1 so that the tenth tick
        // has surely come.
        Seconds(30f - 0.6f + 0.1f);
        Assert.Equal(30f, Energy(Constants.BEDROOM_ENERGY));
        Assert.Equal(5, Xp);
    }

    [Fact]
    public void The_countdown_reaches_nought_then_goes_while_the_sleep_goes_on()
    {
        EnterBedroom(98.5f);
        GoToSleep();
        // Four seconds from the press. The panel is still out at 00:00 and leaves only afterwards.
        Seconds(4f - 0.6f + 0.1f);
        Assert.Equal("00:00", Timer);
        Assert.True(PanelOut);
        Seconds(1.5f);
        Assert.True(PanelAway);
        Assert.Null(room.timerCoroutine);
        Seconds(6f);
        // Ticks from 98.5 give 99.5 and then stop at 100 instead of passing it. The sleep itself
        // does not end with full energy.
        Assert.Equal(100f, Energy(Constants.BEDROOM_ENERGY));
        Assert.True(room.isSleep);
        Assert.NotNull(room.sleeping);
    }

    [Fact]
    public void A_room_opened_with_the_pet_asleep_carries_on_sleeping()
    {
        EnterBedroom(40f, asleep: true);
        Seconds(1f);
        Assert.True(room.isSleep);
        Assert.Equal(Constants.SLEEP, PetState);
        Assert.Equal(BedRoom.DarkAlpha, room.dark!.canvasRenderer.GetAlpha(), 2);
        Assert.True(room.ZZZParticles!.isPlaying);
        Assert.True(PanelOut);
        Assert.Equal("Sleep", Pet.audioSource!.clip!.name);
        Assert.True(Pet.audioSource.isPlaying && Pet.audioSource.loop);
        Assert.True(Pet.transform.Find("duvet")!.gameObject.activeInHierarchy);
        // About four seconds in all: the first tick is past and the second, at six, is not yet
        // due.
        Seconds(3f);
        Assert.Equal(41f, Energy(Constants.BEDROOM_ENERGY));
    }

    [Fact]
    public void Waking_brightens_the_room_and_stops_the_sleep()
    {
        EnterBedroom(40f, asleep: true);
        Seconds(1f);
        Press("SleepButton");
        Seconds(1f);
        Assert.Equal(0, Prefs.GetInt(Constants.IS_SLEEPING));
        Assert.False(room.isSleep);
        Assert.Equal(Constants.SLEEPING_IDLE, PetState);
        Assert.Equal(0f, room.dark!.canvasRenderer.GetAlpha(), 2);
        Assert.False(room.ZZZParticles!.isEmitting);
        Assert.True(PanelAway);
        float energy = Energy(Constants.BEDROOM_ENERGY);
        // Six seconds would bring two more points if the sleep were still running.
        Seconds(6f);
        Assert.Equal(energy, Energy(Constants.BEDROOM_ENERGY));
        Assert.Equal("adultWakeUp", Pet.audioSource!.clip!.name);
    }

    [Fact]
    public void The_sleep_button_does_nothing_while_the_furniture_window_is_open()
    {
        EnterBedroom(40f);
        hud.OnButton_FurnitureUpgrade();
        // Called directly rather than tapped, so the handler's own refusal is tested and not
        // whether the window covers the button.
        room.OnButton_Sleep();
        Seconds(1f);
        Assert.Equal(0, Prefs.GetInt(Constants.IS_SLEEPING, 0));
        Assert.Equal(Constants.SLEEPING_IDLE, PetState);
    }

    [Fact]
    public void After_a_pause_the_countdown_starts_again_from_the_stored_energy()
    {
        EnterBedroom(90f);
        GoToSleep();
        Assert.Equal("00:30", Timer);
        run.backend.focused = false;
        run.Frame(Dt);
        // Losing focus drops the countdown.
        Assert.Null(room.timerCoroutine);
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 95f);
        run.backend.focused = true;
        run.Frame(Dt);
        // Worked out afresh from the stored value: 5 missing points times 3 is 15 s, not what was
        // left of the old 30.
        Assert.Equal("00:15", Timer);
        Assert.NotNull(room.timerCoroutine);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(300)]
    [InlineData(3599)]
    public void The_countdown_never_touches_the_skip_buttons_video_badge(int seconds)
    {
        EnterBedroom(0f, asleep: true);
        Seconds(0.5f);
        room.SetTimeOnTimer(seconds);
        var timer = room.textSleepTimer!;
        var badge = room.panelSkipSleep!.transform.Find("Skip")!.Find("Video")!.gameObject.rectTransform;
        Span<Vector2> t = stackalloc Vector2[4], b = stackalloc Vector2[4];
        timer.rectTransform.GetCanvasCorners(t);
        badge.GetCanvasCorners(b);
        // preferredWidth is measured at fontSize, so it is scaled to the size that best fit really
        // uses.
        float textWidth = timer.preferredWidth * timer.resolvedFontSize / timer.fontSize;
        // Corners 0 and 2 are opposite, which gives the left and right edges. The clock is taken
        // as centred between them, so it ends half its width to the right of this point.
        float centre = (t[0].X + t[2].X) / 2f;
        Assert.True(textWidth <= t[2].X - t[0].X, $"the clock {timer.text} is wider than its box");
        Assert.True(centre + textWidth / 2f < b[0].X, $"the clock {timer.text} reaches the badge");
        Assert.True(t[2].X <= b[0].X, "the clock's box runs under the badge");
    }

    [Fact]
    public void The_skip_button_asks_for_the_sleep_energy_video()
    {
        EnterBedroom(20f, asleep: true);
        var ads = new GameObject("AdvertisementManager").AddComponent<AdvertisementManager>();
        // The base constructor leaves the instance empty, so the test supplies one before the
        // button is tapped.
        AdvertisementManager.instance = ads;
        Seconds(0.5f);
        var skip = room.panelSkipSleep!.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Skip");
        run.Tap(skip.gameObject.rectTransform.rect.center);
        Assert.Equal(RewardState.sleepEnergy, ads.rewardState);
    }

    [Fact]
    public void The_sleep_energy_reward_fills_the_room_and_wakes_the_pet()
    {
        EnterBedroom(20f, asleep: true);
        Seconds(1f);
        // The two steps of the reward are made by hand: 20 + 100 stops at 100, and the same
        // handler that puts the pet to sleep then wakes it.
        hud.AddEnergy(Constants.BEDROOM_ENERGY, hud.bedRoomButton, 100f);
        room.OnButton_Sleep();
        Seconds(1f);
        Assert.Equal(100f, Energy(Constants.BEDROOM_ENERGY));
        Assert.False(room.isSleep);
        Assert.Equal(Constants.SLEEPING_IDLE, PetState);
    }

    [Fact]
    public void Put_away_by_the_back_key_the_countdown_goes_and_the_pet_sleeps_on()
    {
        EnterBedroom(20f, asleep: true);
        Seconds(0.5f);
        Assert.True(PanelOut);
        Escape();
        Seconds(3f);
        Assert.True(PanelAway);
        Assert.False(hud.isExitPanelOpen);
        Assert.True(room.isSleep);
        Assert.Equal(21f, Energy(Constants.BEDROOM_ENERGY));
    }

    /// <summary>
    /// Only minutes and seconds are shown and whole hours drop out: 3725 s is 1:02:05 and reads
    /// 02:05.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(4, "00:04")]
    [InlineData(59, "00:59")]
    [InlineData(61, "01:01")]
    [InlineData(300, "05:00")]
    [InlineData(3725, "02:05")]
    public void The_countdown_shows_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, BedRoom.TimerText(seconds));
}
