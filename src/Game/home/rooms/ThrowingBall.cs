/*
 * Adds a physical ball and the four colliders that enclose it to a room already built, and returns
 * the same parts so the call can be chained. The bounds are the inner faces of the walls, so ball
 * and walls share one set of constants.
 */
using PetHouse.Art;
using PetHouse.Art.Sounds;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The beach ball of the living room: it rests on the floor beside the pet, inside walls at the
/// screen's edges, a floor where the pet stands and a ceiling under the top bar.
/// </summary>
public static class ThrowingBall
{
    /// <summary>
    /// The height is FloorY plus Radius, -3.75 + 0.4, so the ball starts just touching the floor;
    /// change the three together.
    /// </summary>
    public static readonly Vector3 Home = new(-1.95f, -3.35f, 0f);
    public const float Radius = 0.4f;
    public const float FloorY = -3.75f, CeilingY = 5.1f, WallX = 3.6f;
    public const int SortingOrder = 200;

    public static RoomParts AddTo(RoomParts parts)
    {
        var ball = new GameObject("Ball");
        ball.transform.localPosition = Home;
        var sr = ball.AddComponent<SpriteRenderer>();
        sr.sprite = BathArt.Ball();
        // Scales the picture to the collider: its full width spans 0.8 units, whatever its size in
        // pixels.
        sr.pixelsPerUnit = BathArt.Ball().width / (Radius * 2f);
        sr.sortingOrder = SortingOrder;
        var hit = ball.AddComponent<CircleCollider2D>();
        hit.radius = Radius;
        hit.bounciness = 0.7f;
        hit.friction = 0.3f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.drag = 0.15f;
        var source = ball.AddComponent<AudioSource>();
        if (AudioManager.instance) source.clip = AudioManager.instance!.ballHit;
        else if (SoundCatalogue.Shared.TryGet("ballHit", out var clip)) source.clip = clip;
        var toy = ball.AddComponent<GizmoTouchFollower>();
        toy.Gizmo = gizmo.Ball;
        toy.rigid = body;

        // Each centre lies half a thickness beyond its bound: the floor's, at -4.25, puts its top
        // face at -3.75. Floor and ceiling are 14.4 wide and overlap the side walls, leaving no
        // gap at the corners.
        Wall("Floor", new Vector2(0, FloorY - 0.5f), new Vector2(WallX * 4, 1f));
        Wall("Ceiling", new Vector2(0, CeilingY + 0.5f), new Vector2(WallX * 4, 1f));
        Wall("WallLeft", new Vector2(-WallX - 0.5f, 0), new Vector2(1f, 20f));
        Wall("WallRight", new Vector2(WallX + 0.5f, 0), new Vector2(1f, 20f));
        return parts;
    }

    private static void Wall(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(centre, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.friction = 0.5f;
        box.bounciness = 0.5f;
    }
}
