/*
 * Holds a finger on the toothbrush and expects a fart request to do nothing, then lets go and
 * repeats it, which shows that the brushing was what stopped the first one.
 */
namespace PetHouse.Tests.Bath;

public class ToothbrushFartTests : BathTest
{
    [Fact]
    public void No_fart_while_the_pet_brushes_its_teeth()
    {
        Enter(Constants.BATHROOM);
        run.RunFor(0.5f);
        var brush = GameObject.FindObjectsOfType<ToothbrushMover>().Single();
        run.backend.Press(0, ScreenOf(brush.transform.Find(ToothbrushMover.HitAreaName)!.position));
        run.Frames(3);
        Character.instance!.On_Fart();
        run.Frames(20);
        Assert.False(Character.instance.IsInState(Constants.FART));
        run.backend.Release(0);
        run.Frames(3);
        Character.instance.On_Fart();
        run.Frames(20);
        Assert.True(Character.instance.IsInState(Constants.FART));
    }
}
