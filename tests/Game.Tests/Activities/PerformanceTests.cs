/*
 * Plays performances on the stage and checks state, sound and pay as time passes. The constructor
 * enters the stage with 40 energy for each test case, and handlers are called directly on the pet
 * or, for the board, through a tap. The same handler starts a performance and, pressed again,
 * stops it. Pay comes only at the end, which falls between 3.2 and 4.3 seconds after the start, so
 * the waits in the tests are chosen around that span.
 */
namespace PetHouse.Tests.Activities;

/// <summary>The pet's eighteen performances on the stage, and what the end of one pays.</summary>
public class PerformanceTests : ActivityTest
{
    public PerformanceTests()
    {
        Prefs.SetFloat(Constants.STAGEROOM_ENERGY, 40f);
        Enter(Constants.STAGEROOM);
    }

    /// <summary>Every performance: its handler and the state it plays in.</summary>
    public static TheoryData<string, string> All => new()
    {
        { "Trumpet", "Trumpet" }, { "Harp", "Harp" }, { "Flute", "Flute" }, { "Guitar", "Guitar" }, { "Piano", "Piano" },
        { "Drum1", "Drum1" }, { "Drum2", "Drum2" }, { "Mixer", "Mixer" }, { "Ukulele", "Ukulele" }, { "Xylophone", "Xylophone" },
        { "BluesHarp", "BluesHarp" }, { "Harmonica", "Harmonica" }, { "Violin", "Violin" }, { "Synthesizer", "Synthesizer" },
        { "Saxophone", "Saxophone" }, { "Shaker", "Shaker" }, { "Dance1", "Dance1" }, { "Dance2", "SalsaDance" },
    };

    /// <summary>
    /// Looks the handler up by name at run time, so renaming an On_ method breaks these cases when
    /// they run and not when they compile.
    /// </summary>
    private static void Perform(string name) => typeof(Character).GetMethod("On_" + name)!.Invoke(Pet, null);

    [Theory]
    [MemberData(nameof(All))]
    public void A_finished_performance_hears_applause_and_pays_the_stage(string handler, string state)
    {
        Perform(handler);
        Seconds(0.5f);
        Assert.Equal(state, PetState);
        Seconds(3.8f);
        Assert.Equal(5, Coins);
        // The stage gains at least 10 and at most 19 points on top of its 40, so a range is
        // checked and not one value.
        Assert.InRange(Energy(Constants.STAGEROOM_ENERGY), 50f, 59f);
        Assert.Equal("applause", Pet.audioSource!.clip!.name);
        Assert.True(MusicPlaying);
        Assert.Equal(0, Xp);
    }

    [Fact]
    public void A_full_stage_still_claps_and_fills_but_pays_no_coins()
    {
        Prefs.SetFloat(Constants.STAGEROOM_ENERGY, 95f);
        Pet.On_Guitar();
        Seconds(4.5f);
        Assert.Equal(0, Coins);
        // From 95 even the smallest gain of 10 would pass the limit, so the energy stops at 100.
        Assert.Equal(100f, Energy(Constants.STAGEROOM_ENERGY));
        Assert.Equal("applause", Pet.audioSource!.clip!.name);
    }

    /// <summary>
    /// The last case stops late, at 3.3 seconds, to show that a nearly finished run earns nothing
    /// either.
    /// </summary>
    [Theory]
    [InlineData("Trumpet", 1f)]
    [InlineData("Piano", 1f)]
    [InlineData("Dance2", 3.3f)]
    public void A_performance_stopped_by_its_button_pays_nothing(string handler, float after)
    {
        Perform(handler);
        Seconds(after);
        Perform(handler);
        Seconds(0.5f);
        Assert.Equal(Constants.IDLE, PetState);
        Seconds(5f);
        Assert.Equal(0, Coins);
        Assert.Equal(40f, Energy(Constants.STAGEROOM_ENERGY));
    }

    [Fact]
    public void Stopped_and_started_again_it_pays_once_at_the_end_of_the_second_run()
    {
        Pet.On_Flute();
        Seconds(1f);
        Pet.On_Flute();
        Seconds(0.5f);
        Pet.On_Flute();
        // 4.7 seconds after the first start but only 3.2 into the second run. Had the stopped
        // run's ending survived, it would have paid by now.
        Seconds(3.2f);
        Assert.Equal(0, Coins);
        Seconds(1.5f);
        Assert.Equal(5, Coins);
    }

    [Fact]
    public void The_piano_plays_its_music_over_silence_and_a_second_press_brings_the_music_back()
    {
        Pet.On_Piano();
        run.Frame(Dt);
        Assert.False(MusicPlaying);
        // The background music stops at once, while the piano's own clip follows a moment later;
        // just after the press neither is heard.
        Assert.False(Pet.audioSource!.isPlaying);
        Seconds(0.15f);
        Assert.Equal(Constants.PIANO, PetState);
        Assert.Equal("piano", Pet.audioSource.clip!.name);
        Assert.True(Pet.audioSource.isPlaying);
        Pet.On_Piano();
        run.Frame(Dt);
        Assert.False(Pet.audioSource.isPlaying);
        Assert.True(MusicPlaying);
        // Sound changes back within a frame, but the pose needs time to return to idle.
        Seconds(0.5f);
        Assert.Equal(Constants.IDLE, PetState);
    }

    [Fact]
    public void A_silent_instrument_pressed_twice_goes_back_to_idle_and_leaves_the_music_alone()
    {
        Pet.On_Violin();
        Seconds(0.5f);
        Assert.Equal(Constants.VIOLIN, PetState);
        Assert.True(MusicPlaying);
        Pet.On_Violin();
        Seconds(0.5f);
        Assert.Equal(Constants.IDLE, PetState);
        Assert.True(MusicPlaying);
    }

    [Fact]
    public void A_second_performance_takes_over_from_the_first()
    {
        Pet.On_Harp();
        Seconds(0.5f);
        Pet.On_Drum2();
        Seconds(0.5f);
        Assert.Equal(Constants.DRUM + "2", PetState);
        Seconds(4f);
        // Five and not ten: the harp that was cut short adds nothing, though its own time has also
        // run out.
        Assert.Equal(5, Coins);
    }

    [Theory]
    [InlineData("Trumpet")]
    [InlineData("Piano")]
    public void A_sleeping_pet_asks_to_be_woken(string handler)
    {
        // The pet object itself is missing while it sleeps; the stage's buttons still reach it.
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Perform(handler);
        Assert.Equal("Wake me up", Message);
        Seconds(0.5f);
        Assert.Equal(Constants.IDLE, PetState);
    }

    [Fact]
    public void The_call_back_from_any_other_state_does_nothing()
    {
        Pet.PlayAnimation(Constants.JUMP);
        Seconds(0.1f);
        // The coroutine is started by hand while the pet is jumping, which shows that pay depends
        // on the state the pet is in and not merely on the wait running out.
        Pet.StartCoroutine(Pet.AnimationHold());
        Seconds(5f);
        Assert.Equal(0, Coins);
        Assert.Equal(40f, Energy(Constants.STAGEROOM_ENERGY));
    }

    [Fact]
    public void A_hard_fall_ends_in_head_stars()
    {
        var stars = Pet.headStars!.GetComponent<ParticleBurst>()!;
        Pet.PlayAnimation(Constants.HITFALL);
        // The stars come between 1.9 and 2.3 seconds into the fall, so both sides of that moment
        // are checked.
        Seconds(1.9f);
        Assert.False(stars.isPlaying);
        Seconds(0.4f);
        Assert.True(stars.isPlaying);
        Assert.Equal("headStars", Pet.audioSource!.clip!.name);
    }

    [Fact]
    public void The_board_of_performances_starts_the_chosen_one_and_gets_out_of_the_way()
    {
        // The board is inactive until its button is pressed, hence the search that includes hidden
        // objects.
        var board = hud.transform.root.GetComponentsInChildren<PerformancesPanel>(true).Single();
        Press("PerformancesButton");
        Assert.True(board.isOpen);
        // This search skips inactive objects, so it has to come after the board is open.
        var trumpet = board.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Trumpet");
        run.Tap(trumpet.gameObject.rectTransform.rect.center);
        Assert.False(board.isOpen);
        Assert.False(board.gameObject.activeSelf);
        // The board closes with the tap itself; only the pet's change of state needs this wait.
        Seconds(0.3f);
        Assert.Equal(Constants.TRUMPET, PetState);
    }
}
