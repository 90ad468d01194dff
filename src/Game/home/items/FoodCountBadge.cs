using PetHouse.Engine;

namespace PetHouse;

/// <summary>Keeps a table food's count badge (an interface element) beside the food as the food slides along the table.</summary>
public class FoodCountBadge : Behaviour
{
    public Transform? target;
    /// <summary>Where the badge sits from the food's centre, in world units.</summary>
    public Vector3 offset = new(0.42f, -0.36f, 0f);

    protected override void LateUpdate() => Place();

    public void Place()
    {
        var cam = Camera.main;
        if (!target || !cam) return;
        gameObject.rectTransform.anchoredPosition = cam!.WorldToScreenPoint(target!.position + offset);
    }
}
