namespace PetHouse.Tests.Bath;

public class BrushingTests : BathTest
{
    [Fact]
    public void The_brushing_scene_pays_when_the_pet_has_brushed_and_goes_back_to_the_bathroom()
    {
        BathEnergy = 94.9f;
        Enter(Constants.BATHROOM);
        Bath.OnButton_Brushing();
        Assert.True(Bath.isBrushing);
        run.RunFor(0.5f);
        Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        var pet = Character.instance!;
        Assert.Equal(0, Coins);
        run.RunFor(BrushingTeethScene.ReadySeconds + 0.3f);
        Assert.True(pet.IsInState(Constants.BRUSHING_TEETH));
        run.RunFor(2f);
        // Paid once the brushing sound is over, whatever the energy has become meanwhile.
        Assert.InRange(Coins, 10, 14);
        Assert.Equal(3, Xp);
        Assert.Equal(100f, BathEnergy);
        run.RunFor(3.5f);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.False(BathRoom.instance!.isBrushing);
    }

    [Fact]
    public void Escape_in_the_brushing_scene_goes_straight_back()
    {
        Enter(Constants.BATHROOM);
        Bath.OnButton_Brushing();
        run.RunFor(0.5f);
        Assert.Equal(Constants.BRUSHING_ROOM, ActiveScene);
        run.backend.PressKey(Key.Escape);
        run.Frames(3);
        Assert.Equal(Constants.BATHROOM, ActiveScene);
        Assert.Equal(0, Coins);
    }
}

public class ToothbrushTests : BathTest
{
    private ToothbrushMover Brush => GameObject.FindObjectsOfType<ToothbrushMover>().Single();

    private Vector2 BrushOnScreen => ScreenOf(Brush.transform.Find(ToothbrushMover.HitAreaName)!.position);

    /// <summary>Holds the brush and scrubs sideways for <paramref name="seconds"/>, then lifts the finger.</summary>
    private void BrushFor(float seconds)
    {
        var start = BrushOnScreen;
        run.backend.Press(0, start);
        run.Frame();
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            run.backend.Press(0, start + new Vector2(MathF.Sin(t * 12f) * 40f, 0));
            run.Frame();
        }
        run.backend.Release(0);
        run.Frame();
    }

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

    [Fact]
    public void Lifting_the_finger_starts_the_count_again()
    {
        BathEnergy = 20f;
        Enter(Constants.BATHROOM);
        BrushFor(4.9f);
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
        Bath.OnButton_Shower();
        run.RunFor(0.6f);
        Assert.False(Bath.isInShower);
        run.backend.Release(0);
        run.Frames(2);
        Assert.False(Bath.isBrushing);
        run.RunFor(0.3f);
        Assert.False(Brush.transform.Find("AtTeeth")!.gameObject.activeSelf);
    }
}
