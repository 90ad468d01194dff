using PetHouse.Engine;

namespace PetHouse;

/// <summary>Puts the pet's mouth trigger at the height of its mouth for its growth stage.</summary>
public class FoodColliderPosition : Behaviour
{
    public static readonly Vector3 BabyMouth = new(0f, 1.761f, 0f);
    public static readonly Vector3 GrownUpMouth = new(0f, 1.877f, 0f);

    protected override void Start()
    {
        bool baby = Prefs.GetInt(Constants.XP_LEVEL, 0) < Constants.GROWNUP_LEVEL_THRESHOLD;
        transform.localPosition = baby ? BabyMouth : GrownUpMouth;
    }
}
