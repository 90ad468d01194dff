/*
 * Checks the colliders' point tests and the ray casts against positions worked out by hand. The
 * theories build one object, give it a transform and a shape, and ask that collider directly
 * whether a point lies in it. The facts go through the static Physics2D queries instead, which
 * search the colliders that exist at that moment. Those queries work on shared engine state, so a
 * HeadlessRunner is held for the length of a test and disposed after it.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Physics;

public class ColliderShapeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no case meets the objects of
    /// another.
    /// </summary>
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(2.1f, 1.0f, true)]    // centre at (1,1) + offset (1,0) × scale 2 = (3,1)
    [InlineData(3.0f, 1.0f, true)]
    [InlineData(3.0f, 1.95f, true)]   // radius 0.5 × scale 2 = 1
    [InlineData(3.0f, 2.05f, false)]
    [InlineData(1.0f, 1.0f, false)]
    public void Circle_uses_offset_and_the_larger_scale(float x, float y, bool inside)
    {
        var go = new GameObject("c");
        go.transform.localPosition = new Vector3(1, 1, 0);
        // Unequal scales show which one the radius takes: (3, 1.95) lies 0.95 above the centre,
        // inside a radius of 0.5 × 2 but outside 0.5 × 1.
        go.transform.localScale = new Vector3(2, 1, 1);
        var c = go.AddComponent<CircleCollider2D>();
        c.offset = new Vector2(1, 0);
        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(1.3f, 0f, true)]     // the box's corner now points along x: reach is √2 ≈ 1.414
    [InlineData(1.5f, 0f, false)]
    [InlineData(0.9f, 0.9f, false)]  // inside the unrotated box, outside the turned one
    [InlineData(0.5f, 0.5f, true)]
    public void Box_turns_with_its_object(float x, float y, bool inside)
    {
        var go = new GameObject("b");
        go.transform.localRotation = 45f;
        var box = go.AddComponent<BoxCollider2D>();
        // Half a side is 1, so after the turn a point is inside when |x| + |y| is at most √2:
        // (0.9, 0.9) adds up to 1.8 and misses, (0.5, 0.5) to 1 and hits.
        box.size = new Vector2(2, 2);
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]   // the notch of the L
    [InlineData(2.5f, 0.5f, false)]
    [InlineData(2f, 0.5f, true)]      // on an edge
    public void Polygon_point_test_handles_a_concave_outline(float x, float y, bool inside)
    {
        var go = new GameObject("L");
        var poly = go.AddComponent<PolygonCollider2D>();
        // The first point is not repeated at the end; the edge from (0, 2) back to (0, 0) is
        // implied.
        poly.points = new Vector2[] { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };
        Assert.Equal(inside, poly.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_collider_on_a_hidden_object_does_not_exist()
    {
        var parent = new GameObject("parent");
        var go = new GameObject("child", parent.transform);
        var c = go.AddComponent<CircleCollider2D>();
        Assert.Same(c, Physics2D.OverlapPoint(Vector2.Zero));
        // Only the parent is switched off, so the collider has to follow the state of its
        // ancestors.
        parent.SetActive(false);
        Assert.False(c.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        parent.SetActive(true);
        Assert.Same(c, Physics2D.OverlapPoint(Vector2.Zero));
        EngineObject.Destroy(go);
        run.Frame();
        Assert.Equal(0, PhysicsWorld.ColliderCount);
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_and_a_ray_from_inside_hits_at_zero()
    {
        var near = new GameObject("near");
        near.transform.localPosition = new Vector3(3, 0, 0);
        near.AddComponent<BoxCollider2D>();
        var far = new GameObject("far");
        far.transform.localPosition = new Vector3(6, 0, 0);
        far.AddComponent<CircleCollider2D>();

        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0), 10f);
        Assert.True(hit);
        Assert.Equal("near", hit.collider!.name);
        // A box of the default size 1 centred at x = 3 has its near face at 2.5, which is also why
        // the ray of length 2 below finds nothing.
        Assert.Equal(2.5f, hit.distance, 4);
        Assert.Equal(new Vector2(-1, 0), hit.normal);
        Assert.Equal(2, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Length);
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(1, 0), 2f));

        // The start is 0.1 from the centre of the far circle, well within its radius.
        var inside = Physics2D.Raycast(new Vector2(6, 0.1f), Vector2.UnitY, 5f);
        Assert.Equal("far", inside.collider!.name);
        Assert.Equal(0f, inside.distance);
    }
}
