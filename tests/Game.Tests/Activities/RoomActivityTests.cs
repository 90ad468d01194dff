/*
 * Drives the three rooms through their buttons in simulated time, then checks the pet's state, the
 * message on screen, the coins, the experience and the stored energies. A test writes energy,
 * sleep and owned items first, then enters the room, presses a button and lets Seconds run the
 * frames. Only the test of a room filling up in mid-run writes energy after the press. The waits
 * matter: about half a second lands inside an activity, while several seconds outlast it and its
 * payout. A second press during an activity cancels it, so repeated runs must be given time to
 * finish.
 */
namespace PetHouse.Tests.Activities;

/// <summary>The activities of the gym, the playground and the stage, pressed as a player presses them.</summary>
public class RoomActivityTests : ActivityTest
{
    /// <summary>One free activity of each room: its button, the state the pet plays and the room's energy and refusal.</summary>
    public static TheoryData<string, string, string, string, string> FreeActivities => new()
    {
        { "GymRoom", "AbsButton", "Abs", "gymroomEnergy", "Can't workout anymore" },
        { "GymRoom", "SpinButton", "Spin", "gymroomEnergy", "Can't workout anymore" },
        { "GymRoom", "PilatesBall1Button", "PilatesBall4", "gymroomEnergy", "Can't workout anymore" },
        { "PlaygroundRoom", "CombHairButton", "CombHair", "playgroundroomEnergy", "Can't play anymore" },
        { "PlaygroundRoom", "DolphinButton", "Dolphin", "playgroundroomEnergy", "Can't play anymore" },
        { "PlaygroundRoom", "FlowerButton", "Flower2", "playgroundroomEnergy", "Can't play anymore" },
        { "StageRoom", "BalletButton", "Ballet", "stageroomEnergy", "Can't dance anymore" },
    };

    /// <summary>
    /// Takes the refusing side of the limit: at 95 the press brings up the room's own message and
    /// the pet stays idle. The twin test below uses the same rows at 94.9.
    /// </summary>
    [Theory]
    [MemberData(nameof(FreeActivities))]
    public void A_full_room_refuses_with_its_own_words(string room, string button, string state, string key, string refusal)
    {
        Prefs.SetFloat(key, 95f);
        Enter(room);
        Press(button);
        // Slightly longer than the 0.5 seconds after which an accepted press is already seen in
        // its activity, so a pet still idle here has really been refused.
        Seconds(0.6f);
        Assert.Equal(refusal, Message);
        Assert.NotEqual(state, PetState);
        Assert.Equal(Constants.IDLE, PetState);
    }

    [Theory]
    [MemberData(nameof(FreeActivities))]
    public void Just_short_of_full_the_pet_does_the_activity(string room, string button, string state, string key, string refusal)
    {
        // The shared rows have five columns, so the method must take the refusal too; the discard
        // marks it as deliberately unused.
        _ = refusal;
        Prefs.SetFloat(key, 94.9f);
        Enter(room);
        Press(button);
        Seconds(0.5f);
        Assert.False(hud.isPurchaseItemPanelOpen);
        Assert.Equal(state, PetState);
    }

    /// <summary>What a finished activity pays: 5 coins, experience and energy within the room's ranges.</summary>
    [Theory]
    [InlineData("GymRoom", "AbsButton", "gymroomEnergy", 10, 14, 25, 29)]
    [InlineData("GymRoom", "WeightsButton", "gymroomEnergy", 10, 14, 25, 29)]
    [InlineData("GymRoom", "SpinButton", "gymroomEnergy", 10, 14, 25, 29)]
    [InlineData("PlaygroundRoom", "CombHairButton", "playgroundroomEnergy", 5, 7, 15, 19)]
    [InlineData("PlaygroundRoom", "ScaryOctopusButton", "playgroundroomEnergy", 5, 7, 15, 19)]
    [InlineData("PlaygroundRoom", "DolphinButton", "playgroundroomEnergy", 5, 7, 15, 19)]
    [InlineData("StageRoom", "BalletButton", "stageroomEnergy", 10, 14, 25, 29)]
    public void A_finished_activity_pays_coins_experience_and_energy(string room, string button, string key, int xpMin, int xpMax, int energyMin, int energyMax)
    {
        // Starting at 40 keeps the sum clear of both the refusal at 95 and the cap at 100: the
        // largest gain, 29, ends at 69, so the whole payout can be measured.
        Prefs.SetFloat(key, 40f);
        Enter(room);
        Press(button);
        Seconds(4f);
        Assert.Equal(5, Coins);
        Assert.InRange(Xp, xpMin, xpMax);
        // Both ends count. A gym run from 40 must end between 65 and 69, a playground run between
        // 55 and 59.
        Assert.InRange(Energy(key), 40f + energyMin, 40f + energyMax);
        Assert.Equal(Constants.IDLE, PetState);
        Assert.True(MusicPlaying);
    }

    /// <summary>
    /// Two payments land in one run, and only the energy shows it: the coins stay at the five of a
    /// single activity.
    /// </summary>
    [Fact]
    public void The_ballet_sounded_to_its_end_also_earns_the_curtsey_its_instrument_points()
    {
        // The curtsey comes late in the dance, so it needs the ballet's music at its full length.
        music.ballet = AudioClip.FromSamples("ballet", new float[(int)(44100 * 3.3f)], 1, 44100);
        Prefs.SetFloat(Constants.STAGEROOM_ENERGY, 40f);
        Enter(Constants.STAGEROOM);
        Press("BalletButton");
        Seconds(6f);
        Assert.Equal(5, Coins);
        // The dance gives 25 to 29 and the curtsey 10 to 19, so the result lies between 75 and 88.
        // The dance alone would stop at 69 at the latest and fail here.
        Assert.InRange(Energy(Constants.STAGEROOM_ENERGY), 40f + 25 + 10, 40f + 29 + 19);
    }

    /// <summary>
    /// Samples the room button's text and looks for coins frame by frame, because both are passing
    /// sights that a single check at the end would miss.
    /// </summary>
    [Fact]
    public void Coins_fly_from_the_pet_and_the_bar_counts_up()
    {
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 40f);
        Enter(Constants.GYMROOM);
        Press("AbsButton");
        Seconds(0.8f);
        var seen = new HashSet<string>();
        bool flying = false;
        var text = hud.gymRoomButton!.transform.GetChild(UIButtonHandler.RoomButtonTextChild).gameObject.GetComponent<Text>()!;
        for (int i = 0; i < 90; i++)
        {
            seen.Add(text.text);
            // The flag keeps its value once a coin has been seen, even after the coins have gone.
            flying |= GameObject.FindObjectsOfType<Coin>().Count > 0;
            run.Frame(Dt);
        }
        Assert.True(flying);
        // 41 is the first step above the starting 40, and 60 lies below 65, the lowest possible
        // end, so both are passed whatever gain is drawn. A bar that jumped straight to its end
        // would show neither.
        Assert.Contains("41%", seen);
        Assert.Contains("60%", seen);
        // The cast drops any fraction, so 65.8 would be expected as "65%". Equality also proves
        // that the count had finished within the 90 frames.
        Assert.Equal(((int)Energy(Constants.GYMROOM_ENERGY)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", text.text);
    }

    [Fact]
    public void Reaching_full_during_a_run_adds_energy_but_pays_nothing()
    {
        // Below 95, so the press is accepted and the run can begin.
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 90f);
        Enter(Constants.GYMROOM);
        Press("AbsButton");
        Seconds(0.5f);
        Assert.Equal(Constants.ABS, PetState);
        // Written while the run is under way, so only the payout meets the full room. Adding 25 or
        // more to 95 would pass 100, which is why the end value is exactly 100: the energy is
        // capped.
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 95f);
        Seconds(3f);
        Assert.Equal(0, Coins);
        Assert.Equal(0, Xp);
        Assert.Equal(100f, Energy(Constants.GYMROOM_ENERGY));
    }

    /// <summary>
    /// The second press on the same button stops the run instead of starting another, and the
    /// room's music is playing again afterwards.
    /// </summary>
    [Theory]
    [InlineData("GymRoom", "AbsButton", "gymroomEnergy")]
    [InlineData("PlaygroundRoom", "CombHairButton", "playgroundroomEnergy")]
    [InlineData("StageRoom", "BalletButton", "stageroomEnergy")]
    public void A_press_while_the_pet_is_busy_cancels_with_no_reward(string room, string button, string key)
    {
        Enter(room);
        Press(button);
        Seconds(0.6f);
        Assert.NotEqual(Constants.IDLE, PetState);
        Press(button);
        // Longer than a whole run, so a payout that survived the cancelling would show up in the
        // checks below. No energy was set here, so 50 is the untouched starting value.
        Seconds(4f);
        Assert.Equal(0, Coins);
        Assert.Equal(0, Xp);
        Assert.Equal(50f, Energy(key));
        Assert.Equal(Constants.IDLE, PetState);
        Assert.True(MusicPlaying);
    }

    /// <summary>
    /// The turn passes to the other form only when a run finishes, so a cancelled run leaves its
    /// form next in line.
    /// </summary>
    [Fact]
    public void The_pilates_ball_alternates_its_two_forms_and_a_cancelled_run_keeps_its_turn()
    {
        // Three paid runs add at most 87, so starting from 0 no press meets the refusal at 95.
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 0f);
        Enter(Constants.GYMROOM);
        var seen = new List<string>();
        void Run(bool cancel)
        {
            Press("PilatesBall1Button");
            Seconds(0.5f);
            // Noted before the cancelling press, which would put the pet back to idle.
            seen.Add(PetState);
            if (cancel) Press("PilatesBall1Button");
            Seconds(2.5f);
            Assert.Equal(Constants.IDLE, PetState);
        }
        Run(false);
        Run(false);
        Run(true);
        Run(false);
        // Run one plays 4 and run two plays 2. Run three starts 4 but is cancelled, so run four
        // plays 4 again; had the turn moved on, it would have been 2.
        Assert.Equal(new[] { "PilatesBall4", "PilatesBall2", "PilatesBall4", "PilatesBall4" }, seen);
    }

    /// <summary>
    /// Once the ball is owned, the HUD's weights button starts it, with a pair of forms separate
    /// from the free ball's. From 0 energy, two payouts reach 58 at most, so the third press is
    /// still accepted.
    /// </summary>
    [Fact]
    public void The_bought_ball_plays_its_own_two_forms_in_turn()
    {
        Own(Constants.PILATES_BALL);
        Prefs.SetFloat(Constants.GYMROOM_ENERGY, 0f);
        Enter(Constants.GYMROOM);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Press(hud.weightsButton!);
            Seconds(0.5f);
            seen.Add(PetState);
            Seconds(2.5f);
        }
        Assert.Equal(new[] { "PilatesBall3", "PilatesBall1", "PilatesBall3" }, seen);
    }

    /// <summary>
    /// Nothing is owned here, so the press leads to an offer, and that comes before the sleeping
    /// check that would answer "Wake me up".
    /// </summary>
    [Theory]
    [InlineData("GymRoom", "PilatesBall", "Do you want to buy Pilates Ball for 500")]
    [InlineData("PlaygroundRoom", "Butterfly", "Do you want to buy Butterfly for 500")]
    [InlineData("StageRoom", "Saxophone", "Do you want to buy Saxophone for 500")]
    public void An_unbought_prop_is_offered_even_while_the_pet_sleeps(string room, string prop, string offer)
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Enter(room);
        // Single throws if the list holds no item of that name or more than one, so a renamed or
        // doubled prop fails here.
        Press(hud.itemList.Single(i => i.name == prop).itemObject!);
        Assert.Equal(offer, Message);
        // The Yes button tells an offer that can be accepted from a plain message.
        Assert.True(hud.purchaseItemPanelYesButton!.gameObject.activeSelf);
    }

    /// <summary>
    /// Fixes the order of the two refusals: at 100 the room is full as well, yet the request to be
    /// woken wins.
    /// </summary>
    [Theory]
    [InlineData("GymRoom", "AbsButton", "gymroomEnergy")]
    [InlineData("PlaygroundRoom", "DolphinButton", "playgroundroomEnergy")]
    [InlineData("StageRoom", "BalletButton", "stageroomEnergy")]
    public void A_sleeping_pet_asks_to_be_woken_even_in_a_full_room(string room, string button, string key)
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Prefs.SetFloat(key, 100f);
        Enter(room);
        Press(button);
        Assert.Equal("Wake me up", Message);
        Assert.False(Pet.gameObject.activeSelf);
    }

    /// <summary>
    /// The room's music stops for the performance and is back once it is over.
    /// </summary>
    [Fact]
    public void A_bought_saxophone_is_played_and_pays_once()
    {
        Own(Constants.SAXOPHONE);
        Prefs.SetFloat(Constants.STAGEROOM_ENERGY, 40f);
        Enter(Constants.STAGEROOM);
        Press(hud.instrumentButton!);
        Seconds(0.3f);
        Assert.Equal(Constants.SAXOPHONE, PetState);
        Assert.True(Pet.saxophone!.activeInHierarchy);
        Assert.False(MusicPlaying);
        // The performance's own payout at the end of the clip sees the pet back in "Idle" and stays out.
        Seconds(6f);
        Assert.Equal(5, Coins);
        // One payout on 40 gives 65 to 69. A further one of ten or more, like the curtsey's, would
        // break the upper bound even if the coins stayed at five.
        Assert.InRange(Energy(Constants.STAGEROOM_ENERGY), 65f, 69f);
        Assert.True(MusicPlaying);
    }

    /// <summary>Each activity shows the pet with what it uses: a prop in its paws, round its hips or flying round its head.</summary>
    [Theory]
    [InlineData("GymRoom", "WeightsButton", "dumbbellLeft")]
    [InlineData("GymRoom", "PilatesBall1Button", "pilatesBall")]
    [InlineData("PlaygroundRoom", "CombHairButton", "brush")]
    [InlineData("PlaygroundRoom", "FlowerButton", null)]
    [InlineData("StageRoom", "BalletButton", "tutu")]
    public void The_pet_shows_the_prop_of_its_activity(string room, string button, string? prop)
    {
        Own(Constants.BUTTERFLY);
        Enter(room);
        Press(button);
        Seconds(0.7f);
        // A null prop stands for the flower, which is an object of the room and not part of the
        // pet, so its position is checked instead of its visibility.
        var held = prop == null ? null : Pet.transform.Find(PetRig.PathOf(prop))!.gameObject;
        if (held != null) Assert.True(held.activeInHierarchy, prop + " is not shown");
        else Assert.InRange(GameObject.Find("Flower")!.transform.localPosition.X, PlaygroundRoomScene.FlowerShown.X - 0.01f, PlaygroundRoomScene.FlowerShown.X + 0.01f);
        Seconds(4f);
        if (held != null) Assert.False(held.activeInHierarchy, prop + " stays out");
    }

    /// <summary>
    /// With the butterfly owned, the HUD's octopus button starts the butterfly. Being visible is
    /// not enough: it must have moved over 0.3 units within 0.3 seconds.
    /// </summary>
    [Fact]
    public void A_butterfly_flutters_round_the_pet_that_watches_it()
    {
        Own(Constants.BUTTERFLY);
        Enter(Constants.PLAYGROUNDROOM);
        Press(hud.scaryOctopusButton!);
        Seconds(0.5f);
        var butterfly = Pet.transform.Find("butterfly")!;
        Assert.True(butterfly.gameObject.activeInHierarchy);
        var first = butterfly.position;
        Seconds(0.3f);
        Assert.True(Vector3.Distance(first, butterfly.position) > 0.3f);
    }

    /// <summary>
    /// Both halves of the scare must be undone by the second press: the octopus's first child is
    /// hidden and the animator's flag is cleared.
    /// </summary>
    [Fact]
    public void Cancelling_the_octopus_sends_it_back_into_hiding()
    {
        Enter(Constants.PLAYGROUNDROOM);
        var octopus = GameObject.Find("ScaryOctopus")!;
        var anim = octopus.GetComponent<Animator>()!;
        Press("ScaryOctopusButton");
        Seconds(0.3f);
        Assert.True(octopus.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(anim.GetBool(PlaygroundRoom.Scare));
        Press("ScaryOctopusButton");
        Seconds(0.5f);
        Assert.False(octopus.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(anim.GetBool(PlaygroundRoom.Scare));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void The_dolphin_jumps_while_the_music_plays_on()
    {
        Enter(Constants.PLAYGROUNDROOM);
        var pool = GameObject.Find("DolphinPool")!.GetComponent<Animator>()!;
        Press("DolphinButton");
        bool jumped = false;
        // Checks each frame, since the jump is a passing animator state and a short break in the
        // music could fall between two wider samples.
        for (float t = 0; t < 1.5f; t += Dt)
        {
            Assert.True(MusicPlaying);
            jumped |= pool.GetCurrentAnimatorStateInfo(0).IsName(PlaygroundRoom.Jump);
            run.Frame(Dt);
        }
        Assert.True(jumped);
    }

    /// <summary>
    /// Each of the two activities brings the flower in on its first run and leaves it parked on its
    /// second, so they keep separate turns.
    /// </summary>
    [Fact]
    public void The_first_flower_and_butterfly_runs_bring_the_flower_in_and_every_stop_parks_it()
    {
        Own(Constants.BUTTERFLY);
        // Four runs at 19 at most leave no more than 57 before the last press, well below the
        // refusal at 95.
        Prefs.SetFloat(Constants.PLAYGROUNDROOM_ENERGY, 0f);
        Enter(Constants.PLAYGROUNDROOM);
        var flower = GameObject.Find("Flower")!;
        // Read before any press, as the resting place that later stops are compared with.
        var parked = flower.transform.localPosition.X;
        // Returns where the flower is in mid-run, then waits for the end and checks that it is
        // parked to two decimals. The wait also keeps the next press from cancelling this run.
        float During(GameObject button)
        {
            Press(button);
            Seconds(0.8f);
            float x = flower.transform.localPosition.X;
            Seconds(2f);
            Assert.Equal(parked, flower.transform.localPosition.X, 2);
            return x;
        }
        var shown = PlaygroundRoomScene.FlowerShown.X;
        Assert.Equal(shown, During(Button("FlowerButton")), 2);
        Assert.Equal(parked, During(Button("FlowerButton")), 2);
        Assert.Equal(shown, During(hud.scaryOctopusButton!), 2);
        Assert.Equal(parked, During(hud.scaryOctopusButton!), 2);
    }

    [Theory]
    [InlineData("GymRoom", "AbsButton")]
    [InlineData("StageRoom", "BalletButton")]
    public void Opening_the_furniture_window_cancels_the_activity_and_hides_the_room_buttons(string room, string button)
    {
        Enter(room);
        Press(button);
        Seconds(0.6f);
        Press(hud.furnitureButton!);
        Assert.True(hud.isFurnitureUpgradeWindowOpen);
        Assert.False(Button(button).activeSelf);
        // Outlasts the whole activity with the window open, so a run that was only hidden and not
        // cancelled would have paid by now.
        Seconds(4f);
        // However the window closes, the room's buttons come back with it, and the pet is idle, unpaid.
        Escape();
        Assert.False(hud.isFurnitureUpgradeWindowOpen);
        // Stricter than the check while the window was open: the button's parents must be active
        // too.
        Assert.True(Button(button).activeInHierarchy);
        Seconds(0.5f);
        Assert.Equal(Constants.IDLE, PetState);
        Assert.Equal(0, Coins);
        Assert.Equal(50f, Energy(room == "GymRoom" ? Constants.GYMROOM_ENERGY : Constants.STAGEROOM_ENERGY));
    }
}
