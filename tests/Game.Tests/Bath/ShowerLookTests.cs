namespace PetHouse.Tests.Bath;

public class ShowerLookTests : BathTest
{
    /// <summary>Stands in for the scene's dresser: it only notes what it was asked for.</summary>
    private sealed class WardrobeUtils : Behaviour
    {
        public readonly List<string> asked = new();
        public void OutfitForRoom() => asked.Add(nameof(OutfitForRoom));
        public void DressCharacter() => asked.Add(nameof(DressCharacter));
    }

    [Fact]
    public void The_pet_takes_its_bath_look_for_the_shower_and_its_clothes_after()
    {
        Enter(Constants.BATHROOM);
        var dresser = new GameObject("Dresser").AddComponent<WardrobeUtils>();
        Bath.OnButton_Shower();
        run.RunFor(0.2f);
        Assert.Empty(dresser.asked);
        run.RunFor(0.8f);
        Assert.Equal(new[] { "OutfitForRoom" }, dresser.asked);
        Bath.OnButton_CloseShower();
        run.RunFor(1f);
        Assert.Equal(new[] { "OutfitForRoom", "DressCharacter" }, dresser.asked);
    }
}
