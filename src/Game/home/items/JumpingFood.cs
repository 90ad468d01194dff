using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// A bought food on its way into the basket. It lives in world units like the basket and the
/// waypoints, but is drawn on a canvas of its own so it shows above the shop's panels; its canvas
/// order is the food's sort order in the pile.
/// </summary>
public class JumpingFood : Behaviour
{
    public const float Seconds = 1.25f;

    /// <summary>Where it is, in world units.</summary>
    public Vector3 position;
    /// <summary>Its turn about the screen axis, in degrees.</summary>
    public float angle;
    public Camera? view;
    public Image? picture;

    public int sortOrder
    {
        get => GetComponent<Canvas>()?.sortingOrder - FoodShopScene.JumpCanvasOrder ?? 0;
        set { if (GetComponent<Canvas>() is { } c) c.sortingOrder = FoodShopScene.JumpCanvasOrder + value; }
    }

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (!picture || !view) return;
        var rt = picture!.gameObject.rectTransform;
        rt.anchoredPosition = view!.WorldToScreenPoint(position);
        rt.localRotation = -angle;
    }

    /// <summary>Moves along a smooth curve from where it is through <paramref name="path"/>, bouncing as it lands.</summary>
    public TweenHandle Jump(IReadOnlyList<Vector3> path)
    {
        var points = new List<Vector3>(path.Count + 1) { position };
        points.AddRange(path);
        return Tween.Value(0f, 1f, Seconds, t => position = JumpPath.PointOnCurve(points, t)).SetEase(Ease.OutBounce).SetTarget(gameObject);
    }
}
