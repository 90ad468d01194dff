/*
 * Covers two ways of brushing teeth: the separate brushing scene, opened by the bathroom's button,
 * and the toothbrush held and scrubbed in the bathroom itself. The scene tests follow a timeline
 * from getting ready through brushing and pay to the return, so their waits build on each other.
 * The toothbrush tests hold a simulated finger down for a set time. Both read the results from
 * stored coins and energy.
 */
namespace PetHouse.Tests.Bath;

public class BrushingTests : BathTest
{
    [Fact]
    public void The_brushing_scene_pays_when_the_pet_has_brushed_and_goes_back_to_the_bathroom()
    {
        // Just under 95, the energy from which the brushing button refuses.
        BathEnergy = 94.9f;
        Enter(Constants.BATHROOM);
        Bath.OnButton_Brushing();
        Assert.True(Bath.isBrushing);
        run.RunFor(0.5f);
        Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        var pet = Character.instance!;
        Assert.Equal(0, Coins);
        // The pet gets ready first; 0.3 s past that it must be in the brushing state, and two
        // seconds later the pay must have arrived.
        run.RunFor(BrushingTeethScene.ReadySeconds + 0.3f);
        Assert.True(pet.IsInState(Constants.BRUSHING_TEETH));
        run.RunFor(2f);
        // Paid once the brushing sound is over, whatever the energy has become meanwhile.
        Assert.InRange(Coins, 10, 14);
        Assert.Equal(3, Xp);
        Assert.Equal(100f, BathEnergy);
        run.RunFor(3.5f);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        // The flag was set before leaving, so it must not still be set in the bathroom that was
        // loaded again.
        Assert.False(BathRoom.instance!.isBrushing);
    }

    [Fact]
    public void The_brushing_pet_wears_what_it_wears_in_the_bathroom_and_the_counter_shows_the_pay_once_done()
    {
        // Stored before the bathroom loads, so that both scenes can dress the pet from the same
        // choice.
        Prefs.SetInt("Wardrobe_Hats_main", 2);
        Enter(Constants.BATHROOM);
        // Finds the hats anew at each call, so the same function reads the bathroom's pet first
        // and the brushing scene's pet later.
        string BathHat() => GameObject.Find("Hats")!.transform.GetChild(0).name;
        var hat = BathHat();
        Bath.OnButton_Brushing();
        run.RunFor(0.5f);
        Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        Assert.Equal(hat, BathHat());

        var counter = Wallet.instance!.coinText!;
        Assert.Equal("0", counter.text);
        // The same moment at which the pay is checked in the test above. The stored coins come
        // first, and the counter is only compared after the cheer.
        run.RunFor(BrushingTeethScene.ReadySeconds + 2.3f);
        Assert.InRange(Coins, 10, 14);
        run.RunFor(BrushingTeethRoom.CheerSeconds);
        Assert.Equal(Coins.ToString(), counter.text);
    }

    [Fact]
    public void Escape_in_the_brushing_scene_goes_straight_back()
    {
        Enter(Constants.BATHROOM);
        Bath.OnButton_Brushing();
        run.RunFor(0.5f);
        Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        run.backend.PressKey(Key.Escape);
        // Three frames are far too short for the brushing to finish, so leaving this way earns
        // nothing.
        run.Frames(3);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.Equal(0, Coins);
    }
}

/// <summary>
/// Scrubs the bathroom's toothbrush with a simulated finger and checks the five-second cycles, the
/// pay, the touch area and the brushing flag. The time counts only while the finger stays down.
/// </summary>
public class ToothbrushTests : BathTest
{
    private ToothbrushMover Brush => GameObject.FindObjectsOfType<ToothbrushMover>().Single();

    /// <summary>
    /// Aims at the child that takes touches rather than at the brush's own origin.
    /// </summary>
    private Vector2 BrushOnScreen => ScreenOf(Brush.transform.Find(ToothbrushMover.HitAreaName)!.position);

    /// <summary>Holds the brush and scrubs sideways for <paramref name="seconds"/>, then lifts the finger.</summary>
    private void BrushFor(float seconds)
    {
        // Read once, so the scrub swings around the point first pressed even if the brush moves
        // while held.
        var start = BrushOnScreen;
        run.backend.Press(0, start);
        run.Frame();
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            // Swings up to 40 pixels to either side, one full stroke in about half a second.
            run.backend.Press(0, start + new Vector2(MathF.Sin(t * 12f) * 40f, 0));
            run.Frame();
        }
        run.backend.Release(0);
        run.Frame();
    }

    /// <summary>
    /// From energy 50, 4.9 s completes no cycle, 5.1 s completes one for 25 energy and 5 coins, and
    /// 10.1 s completes a second that adds 25 more but no coins.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 0, 50f)]
    [InlineData(5.1f, 5, 75f)]
    [InlineData(10.1f, 5, 100f)]
    public void Every_five_seconds_of_brushing_count_and_only_the_first_pays(float seconds, int coins, float energy)
    {
        BathEnergy = 50f;
        Enter(Constants.BATHROOM);
        BrushFor(seconds);
        Assert.Equal(coins, Coins);
        Assert.Equal(energy, BathEnergy);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void The_whole_brush_above_the_mug_takes_the_finger(float fromTop)
    {
        Enter(Constants.BATHROOM);
        var standing = Brush.transform.Find("Standing")!.GetComponent<SpriteRenderer>()!;
        var mug = Brush.transform.Find("Mug")!.GetComponent<SpriteRenderer>()!;
        float top = standing.transform.position.Y + standing.size.Y / 2f;
        // The lower limit lies 0.15 below the mug's top edge.
        float rim = mug.transform.position.Y + mug.size.Y / 2f - 0.15f;
        // Goes down from the top by a fraction of the way to the rim: 0.05 is near the tip and
        // 0.95 just above the mug.
        run.backend.Press(0, ScreenOf(new Vector3(standing.transform.position.X, top - (top - rim) * fromTop, 0)));
        run.Frames(2);
        Assert.True(Brush.isTouchingBrush);
    }

    [Fact]
    public void The_counter_shows_the_brushing_coins_when_the_brush_is_let_go()
    {
        BathEnergy = 50f;
        Enter(Constants.BATHROOM);
        var counter = Wallet.instance!.coinText!;
        BrushFor(5.1f);
        Assert.Equal(5, Coins);
        Assert.Equal("5", counter.text);
    }

    [Fact]
    public void Lifting_the_finger_starts_the_count_again()
    {
        BathEnergy = 20f;
        Enter(Constants.BATHROOM);
        BrushFor(4.9f);
        // Together the two holds last 9.8 s, enough for a cycle if time carried over. Energy
        // staying at 20 shows that it does not.
        BrushFor(4.9f);
        Assert.Equal(20f, BathEnergy);
        Assert.Equal(ToothbrushMover.CycleSeconds, Brush.countDownTimer);
    }

    [Fact]
    public void While_brushing_the_bathroom_knows_and_the_brush_is_at_the_teeth()
    {
        Enter(Constants.BATHROOM);
        run.backend.Press(0, BrushOnScreen);
        run.Frames(3);
        Assert.True(Bath.isBrushing);
        Assert.True(Brush.transform.Find("AtTeeth")!.gameObject.activeSelf);
        // The shower button must do nothing while the brush is in use.
        Bath.OnButton_Shower();
        run.RunFor(0.6f);
        Assert.False(Bath.isInShower);
        run.backend.Release(0);
        run.Frames(2);
        Assert.False(Bath.isBrushing);
        // The flag clears within two frames of lifting, but the brush at the teeth is given
        // another 0.3 s to disappear.
        run.RunFor(0.3f);
        Assert.False(Brush.transform.Find("AtTeeth")!.gameObject.activeSelf);
    }
}
