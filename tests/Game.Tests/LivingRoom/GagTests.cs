/*
 * Runs each living room gag from one table, so that the same three theories check its reward, its
 * refusals and a room that fills up midway. A row holds the button to press, the expected pay and
 * a test for the prop on screen. The theories receive just the gag's name and look the row up
 * again with Named. Separate facts cover what the table cannot express: gags that overlap, the
 * spider's need for an idle pet, the fart's payment timing, the drawer and the spider's thread.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>The seven gags: their guards, their props on screen and what they pay.</summary>
public class GagTests : LivingRoomTest
{
    /// <summary>
    /// EnergyFrom and EnergyTo bound the gain, both ends included, and not the final level: from
    /// the default 50, the balloon fish must end between 65 and 69. InDrawer marks the gags whose
    /// button also toggles the drawer.
    /// </summary>
    public sealed record Gag(string Name, Action<LivingRoom> Press, int Coins, int EnergyFrom, int EnergyTo, bool InDrawer, Func<LivingRoom, bool> PropShown)
    {
        public override string ToString() => Name;
    }

    public static readonly Gag[] Gags =
    {
        new("balloon fish", l => l.OnButton_BallonFish(), 5, 15, 19, true, l => l.ballonFish!.activeSelf),
        new("fart", l => l.OnButton_Fart(), 2, 10, 14, true, l => l.fish!.activeSelf),
        new("jellyfish", l => l.OnButton_JellyFish(), 2, 10, 14, true, l => Vector3.Distance(l.jellyFish!.transform.position, l.jellyFishOutPosition) > 0.5f),
        new("scary geyser", l => l.OnButton_ScaryGeyzer(), 5, 10, 14, true, l => l.scaryBox!.GetBool("Animate")),
        new("balloon", l => l.OnButton_Ballon(), 5, 10, 14, false, l => l.ballon!.activeSelf),
        new("spider", l => l.OnButton_Spider(), 5, 10, 14, false, l => l.spider!.transform.localPosition.Y < l.spiderUpPosition.Y - 3f),
        new("balloon with Lobi", l => l.OnButton_BallonLobi(), 5, 10, 14, false, l => l.lobi!.activeSelf),
    };

    public static TheoryData<string> Names
    {
        get
        {
            // Names are plain strings, which the test runner can list and run as separate cases; a
            // record holding delegates cannot be serialised for that.
            var names = new TheoryData<string>();
            foreach (var g in Gags) names.Add(g.Name);
            return names;
        }
    }

    /// <summary>
    /// Single throws on a missing or repeated name, so each row in Gags needs a name of its own.
    /// </summary>
    private static Gag Named(string name) => Gags.Single(g => g.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_gag_shows_its_prop_and_pays_its_coins_experience_and_energy(string name)
    {
        var gag = Named(name);
        Open();
        gag.Press(Living);
        // Both flags latch, because the prop and the hidden buttons last for part of the run and
        // would be missed by one check at the end.
        bool propSeen = false, buttonsHidden = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            run.Frame();
            propSeen |= gag.PropShown(Living);
            buttonsHidden |= !Living.roomSpecificCanvas!.activeSelf;
        }
        Assert.True(propSeen, "the prop never showed");
        Assert.True(buttonsHidden, "the room's buttons stayed over the gag");
        Assert.True(Living.roomSpecificCanvas!.activeSelf);
        Assert.Equal(gag.Coins, Coins);
        Assert.InRange(Xp, 8, 9);
        Assert.InRange(Energy, 50f + gag.EnergyFrom, 50f + gag.EnergyTo);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_gag_refuses_a_sleeping_pet_and_a_full_room_and_a_drawer_gag_still_toggles_the_drawer(string name)
    {
        var gag = Named(name);
        Open(energy: 95f);
        gag.Press(Living);
        Assert.Equal(LivingRoom.CantPlayAnymore, Message);
        // The refused press still opens the drawer for a drawer gag. The second press below
        // toggles it shut again, which is why both kinds end with it closed.
        Assert.Equal(gag.InDrawer, Living.isAnimationsOpen);

        // Energy drops to 10 first, so that sleep is the one reason left for refusing.
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 10f);
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        gag.Press(Living);
        Assert.Equal(LivingRoom.WakeMeUp, Message);
        Assert.False(Living.isAnimationsOpen);

        run.RunFor(8f);
        Assert.Equal(0, Coins);
        Assert.Equal(0, Xp);
        Assert.Equal(10f, Energy);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_room_that_fills_up_during_a_gag_pays_no_coins_or_experience_but_still_gains_energy(string name)
    {
        Open(energy: 80f);
        Named(name).Press(Living);
        // The gag is accepted at 80 and the room is filled while it plays, which shows that coins
        // and experience are decided when the gag pays, not when it is pressed.
        run.RunFor(0.2f);
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 95f);
        run.RunFor(8f);
        Assert.Equal(0, Coins);
        Assert.Equal(0, Xp);
        Assert.True(Energy > 95f);
    }

    [Fact]
    public void The_spider_waits_for_an_idle_pet_and_says_nothing()
    {
        Open();
        Living.OnButton_Ballon();
        run.RunFor(0.3f);
        // Guards the test itself: the spider's refusal means something just while the balloon
        // keeps the pet busy.
        Assert.False(Character.instance!.IsInState(Constants.IDLE));
        Living.OnButton_Spider();
        run.RunFor(8f);
        // These 5 coins are the balloon's; a spider that had also played would make 10.
        Assert.Equal(5, Coins);
        Assert.False(Hud.isPurchaseItemPanelOpen);
    }

    [Fact]
    public void Two_gags_at_once_each_pay_their_own_reward()
    {
        Open(energy: 10f);
        Living.OnButton_Ballon();
        Living.OnButton_BallonLobi();
        run.RunFor(8f);
        Assert.Equal(10, Coins);
        // Twice the 8 to 9 experience of a single gag.
        Assert.InRange(Xp, 16, 18);
    }

    [Fact]
    public void A_fart_whose_clip_is_shorter_than_the_cloud_wait_pays_the_frame_after_the_cloud()
    {
        Open();
        Living.OnButton_Fart();
        // Stops on the frame where the cloud starts, so the two frames that follow pin down the
        // payment closely.
        RunUntil(() => Living.particleSystemFart!.isPlaying);
        Assert.Equal(0, Coins);
        run.Frames(2);
        Assert.Equal(2, Coins);
    }

    [Fact]
    public void The_drawer_button_opens_and_closes_the_drawer_and_its_row()
    {
        Open();
        var row = Living.panelAnimations!.transform.Find(LivingRoomProps.DrawerRow)!.gameObject;
        Assert.False(row.activeSelf);
        Living.OnButton_OpenAnimations();
        run.RunFor(0.5f);
        Assert.True(Living.isAnimationsOpen);
        Assert.True(row.activeSelf);
        Living.OnButton_OpenAnimations();
        run.RunFor(0.5f);
        Assert.False(row.activeSelf);
    }

    [Fact]
    public void The_spider_thread_follows_the_spider()
    {
        Open();
        Living.OnButton_Spider();
        run.RunFor(1.5f);
        var spider = Living.spider!.transform.position;
        // The thread's second point must sit exactly on the spider, which is still moving through
        // its gag.
        Assert.Equal(spider, Living.spiderString!.points[1]);
        Assert.True(spider.Y < 1f);
    }
}
