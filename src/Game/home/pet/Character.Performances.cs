namespace PetHouse;

public partial class Character
{
    /// <summary>The grown-up's piano is bought in the shop and plays its own music.</summary>
    public void On_Piano() => SoundingPerformance(Constants.PIANO, Constants.PIANO, Clip(a => a.piano), 0.1f);
}
