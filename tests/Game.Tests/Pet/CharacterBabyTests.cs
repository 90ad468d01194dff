/*
 * Loads the real rooms and checks when the baby shows itself and how it answers taps, strokes, the
 * piano and the bath. The constructor boots the game with cleared static instances; RoomWithBaby
 * then raises the threshold, which otherwise keeps the baby hidden, and loads a room. Reactions
 * are read from the animator's state and the audio source's clip, after enough frames for the
 * change to show. Experience, sleep and energy go in through Prefs, and must be set before the
 * room is loaded.
 */
namespace PetHouse.Tests.Pet;

public class CharacterBabyTests : GameTest
{
    /// <summary>
    /// The static instances outlive a test, so they are cleared before the boot scene creates its
    /// own. Sound is switched on last, because several tests check which clip was played.
    /// </summary>
    public CharacterBabyTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        CharacterBaby.instance = null;
        BathRoom.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        Prefs.SetInt(Constants.SOUND, 1);
    }

    public override void Dispose()
    {
        // The threshold is static as well; left raised, it would let the baby show in tests that
        // expect the shipped value.
        CharacterBaby.DefaultThreshold = Constants.GROWNUP_LEVEL_THRESHOLD;
        base.Dispose();
    }

    /// <summary>
    /// Inactive objects are searched too, since a baby that has hidden itself must still be found.
    /// </summary>
    private static CharacterBaby SceneBaby => GameObject.FindObjectOfType<CharacterBaby>(includeInactive: true)!;

    /// <summary>The living room with its baby let in below <paramref name="threshold"/> experience points.</summary>
    private CharacterBaby RoomWithBaby(int threshold, int xp = 0, string room = "LivingRoom")
    {
        // Experience and threshold are set before the load, because the baby decides while the
        // room starts whether to stay. The assertion after it confirms that it took the threshold
        // over.
        Prefs.SetInt(Constants.XP_LEVEL, xp);
        CharacterBaby.DefaultThreshold = threshold;
        SceneManager.LoadScene(room);
        run.Frames(3);
        var baby = SceneBaby;
        Assert.Equal(threshold, baby.grownUpThreshold);
        return baby;
    }

    /// <summary>
    /// The shipped threshold is -1, and no experience of 0 or more lies below that, so the baby
    /// hides even for a new player. It still registers as the instance, and the grown-up pet stays
    /// active.
    /// </summary>
    [Theory]
    [InlineData("LivingRoom", 0)]
    [InlineData("KitchenRoom", 6000)]
    [InlineData("BathRoom", 250)]
    public void With_the_shipped_threshold_the_baby_of_every_room_hides_itself(string room, int xp)
    {
        Prefs.SetInt(Constants.XP_LEVEL, xp);
        SceneManager.LoadScene(room);
        run.Frames(3);
        var baby = SceneBaby;
        Assert.Equal(-1, baby.grownUpThreshold);
        Assert.False(baby.gameObject.activeSelf);
        Assert.Same(baby, CharacterBaby.instance);
        Assert.True(Character.instance!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(499, true)]
    [InlineData(500, false)]
    public void With_a_raised_threshold_the_baby_stays_only_below_it(int xp, bool stays)
    {
        var baby = RoomWithBaby(500, xp);
        Assert.Equal(stays, baby.gameObject.activeSelf);
        Assert.Equal(stays, baby.IsInPlay);
    }

    /// <summary>
    /// With 0 experience under a threshold of 500 the baby would stay, so only the sleeping flag
    /// can have hidden it.
    /// </summary>
    [Fact]
    public void A_sleeping_baby_is_not_there_outside_the_bedroom()
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        var baby = RoomWithBaby(500);
        Assert.False(baby.gameObject.activeSelf);
    }

    private static string State(CharacterBaby baby) => baby.anim!.GetCurrentAnimatorStateInfo(0).name;

    private void Touch(CharacterBaby baby, string part)
    {
        baby.OnBodyPartTapped(part);
        // Past the cross-fade into the reaction.
        run.Frames(10);
    }

    /// <summary>
    /// Waits at most 480 frames, eight seconds at 60 a second, and does not assert by itself; a
    /// baby stuck in a reaction shows up in the caller's next check.
    /// </summary>
    private void BackToIdle(CharacterBaby baby)
    {
        for (int i = 0; i < 60 * 8 && !baby.IsInState(Constants.IDLE); i++) run.Frame();
        run.Frames(2);
    }

    /// <summary>
    /// Each tap waits for idle, so all four count as taps in idle. Taps one to three give the
    /// punch, the fourth gives the swoon, and the counter is then back at 0 for a new round.
    /// </summary>
    [Fact]
    public void Four_head_taps_in_idle_give_three_head_punches_and_then_a_swoon_with_the_babys_sounds()
    {
        var baby = RoomWithBaby(500);
        var sounds = AudioManager.instance!;
        for (int i = 0; i < 3; i++)
        {
            Touch(baby, "Head");
            Assert.Equal(Constants.HEAD_PUNCH, State(baby));
            Assert.Same(sounds.babyHeadPunch, baby.audioSource!.clip);
            BackToIdle(baby);
        }
        Touch(baby, "Head");
        Assert.Equal(CharacterBaby.Swoon, State(baby));
        Assert.Same(sounds.babySwoon, baby.audioSource!.clip);
        Assert.Equal(0, baby.consecutiveHits);
    }

    [Theory]
    [InlineData("Tummy", CharacterBaby.Tickling)]
    [InlineData("LFoot", CharacterBaby.LFootPunch)]
    [InlineData("RFoot", CharacterBaby.RFootPunch)]
    [InlineData("Chest", "Pampering")]
    public void The_babys_own_reactions(string part, string state)
    {
        var baby = RoomWithBaby(500);
        float energy = Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f);
        Touch(baby, part);
        Assert.Equal(state, State(baby));
        // Experience starts at 0 here, so one pampering must bring it to exactly 1.
        if (part == "Chest") Assert.Equal(1, Prefs.GetInt(Constants.XP_LEVEL));
    }

    [Theory]
    [InlineData("Tummy")]
    [InlineData("Chest")]
    public void Chest_and_tummy_do_nothing_while_the_purchase_panel_is_open(string part)
    {
        var baby = RoomWithBaby(500);
        UIButtonHandler.instance!.ShowItemPurchasePanel("", false, "Wake me up");
        run.Frames(2);
        Touch(baby, part);
        Assert.True(baby.IsInState(Constants.IDLE));
        // A chest tap normally earns a point, so 0 shows that the tap was dropped altogether and
        // not just its animation.
        Assert.Equal(0, Prefs.GetInt(Constants.XP_LEVEL));
    }

    /// <summary>
    /// The same cheek gets both gestures: the tap must leave state and tutorial flag alone, and the
    /// stroke must change both. Stroking LeftCheek leads to the state SLAP_RIGHT.
    /// </summary>
    [Fact]
    public void A_tap_on_a_cheek_does_nothing_and_a_finger_sliding_over_the_left_cheek_slaps_and_sets_tutorial()
    {
        var baby = RoomWithBaby(500);
        Touch(baby, "LeftCheek");
        Assert.True(baby.IsInState(Constants.IDLE));
        Assert.False(baby.tutorial);
        baby.OnBodyPartStroked("LeftCheek");
        run.Frames(10);
        Assert.True(baby.tutorial);
        Assert.Equal(Constants.SLAP_RIGHT, State(baby));
    }

    [Fact]
    public void A_real_stroke_over_the_babys_left_cheek_reaches_the_baby_and_not_the_grown_up_pet()
    {
        var baby = RoomWithBaby(500);
        var cheek = baby.transform.Find(PetRig.Head)!.Find("LeftCheek")!;
        var at = Camera.main!.WorldToScreenPoint(cheek.position);
        // The second Press of the same finger, 12 pixels further on, acts as a slide across the
        // cheek. Going through screen positions tests which pet receives it, and each pet has its
        // own tutorial flag to tell.
        run.backend.Press(0, at + new Vector2(-6, 0));
        run.Frame();
        run.backend.Press(0, at + new Vector2(6, 0));
        run.Frame();
        run.backend.Release(0);
        run.Frame();
        Assert.True(baby.tutorial);
        Assert.False(Character.instance!.tutorial);
    }

    [Fact]
    public void The_babys_piano_is_a_silent_toggle()
    {
        var baby = RoomWithBaby(500);
        baby.On_Piano();
        run.Frames(10);
        Assert.Equal(Constants.PIANO, State(baby));
        Assert.False(baby.audioSource!.isPlaying);
        baby.On_Piano();
        run.Frames(20);
        Assert.True(baby.IsInState(Constants.IDLE));
    }

    /// <summary>
    /// The delays are 0.2 s and 0.4 s from the same moment. At 0.3 s the first clip must be set,
    /// which fails if the second request cancelled it, and at 0.5 s the second has taken its place.
    /// </summary>
    [Fact]
    public void Its_sounds_queue_up_rather_than_cancel_each_other()
    {
        var baby = RoomWithBaby(500);
        var a = AudioManager.instance!;
        baby.PlayCharacterSound(a.babyFootPunch, 0.2f);
        baby.PlayCharacterSound(a.babySwoon, 0.4f);
        run.RunFor(0.3f);
        Assert.Same(a.babyFootPunch, baby.audioSource!.clip);
        run.RunFor(0.2f);
        Assert.Same(a.babySwoon, baby.audioSource!.clip);
    }

    [Fact]
    public void Its_bath_splashes_the_tub_with_the_babys_squeal()
    {
        Prefs.SetFloat(Constants.BATHROOM_ENERGY, 10f);
        var baby = RoomWithBaby(500, room: Constants.BATHROOM);
        baby.PlayAnimation(BabyAnimatorController.Bathing);
        // Runs to just past the first splash time, when both the splashing clip and the tub's
        // particles must be there.
        run.RunFor(BabyAnimatorController.SplashTimes[0] + 0.2f);
        Assert.Same(AudioManager.instance!.splashing, baby.audioSource!.clip);
        Assert.True(BathRoom.instance!.splashParticlesVFX!.particleCount > 0);
    }
}
