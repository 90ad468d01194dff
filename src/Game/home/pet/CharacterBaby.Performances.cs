namespace PetHouse;

public partial class CharacterBaby
{
    /// <summary>The baby's piano is silent, like the trumpet: no purchase check, no clip, the music untouched.</summary>
    public void On_Piano() => SilentPerformance(Constants.PIANO);
}
