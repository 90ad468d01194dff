/*
 * Tests the physics step through its visible results: resting positions, bounces, contact and
 * trigger messages, and the effect of forces. Most tests place colliders and bodies, attach a
 * Journal that records the messages its object receives, run the headless loop and compare the
 * recorded order. The force test instead calls PhysicsWorld.Step once, so its numbers belong to
 * exactly one step.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Physics;

public class BodyAndContactTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// Records enters and exits as text in order of arrival, so one comparison checks their kind,
    /// partner, order and number. Stays are only counted, since one arrives per step and would
    /// swamp the list.
    /// </summary>
    private sealed class Journal : Behaviour, ITriggerHandler2D, ICollisionHandler2D
    {
        public readonly List<string> entries = new();
        public int stays;
        public Vector2 enterNormal, enterRelativeVelocity;
        public int enterContacts;

        public void OnTriggerEnter2D(Collider2D other) => entries.Add("trigger-enter " + other.name);
        public void OnTriggerStay2D(Collider2D other) => stays++;
        public void OnTriggerExit2D(Collider2D other) => entries.Add("trigger-exit " + other.name);

        /// <summary>
        /// Contact details are copied into fields during the callback, so the tests can check them
        /// after the run; a later enter overwrites them.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D c)
        {
            entries.Add("collision-enter " + c.collider.name);
            enterNormal = c.GetContact(0).normal;
            enterRelativeVelocity = c.relativeVelocity;
            enterContacts = c.contactCount;
        }

        public void OnCollisionExit2D(Collision2D c) => entries.Add("collision-exit " + c.collider.name);
    }

    private static GameObject Ground()
    {
        var ground = new GameObject("Ground");
        ground.transform.localPosition = new Vector3(0, -1, 0);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(10, 1); // top at y = -0.5
        return ground;
    }

    /// <summary>
    /// Both shapes reach half a unit below their centre, so either should settle with its centre at
    /// -0.5 + 0.5 = 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_falling_body_lands_on_a_box_and_rests_on_top(bool round)
    {
        Ground();
        var ball = new GameObject("Ball");
        ball.transform.localPosition = new Vector3(0, 3, 0);
        if (round) ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        else ball.AddComponent<BoxCollider2D>();
        var rb = ball.AddComponent<Rigidbody2D>();
        var journal = ball.AddComponent<Journal>();

        run.RunFor(3f);

        Assert.Equal(0f, ball.transform.position.Y, 1); // half a unit above the top of the ground
        Assert.InRange(rb.velocity.Length(), 0f, 0.3f);
        // A single entry also shows that resting contact is held: jitter that broke and renewed it
        // would add exits and further enters.
        Assert.Equal(new[] { "collision-enter Ground" }, journal.entries);
        Assert.Equal(0f, journal.enterNormal.X, 3);
        Assert.Equal(1f, journal.enterNormal.Y, 3); // from the ground towards the ball
        // The value is positive although the ball falls, so the relative velocity is the other
        // object's minus the ball's own.
        Assert.InRange(journal.enterRelativeVelocity.Y, 7f, 9f); // fell about 3 units: √(2·9.81·3) ≈ 7.7
        // A circle touches a flat top at one point, a box along an edge that is reported as its
        // two ends.
        Assert.Equal(round ? 1 : 2, journal.enterContacts);
    }

    [Fact]
    public void A_bouncy_ball_comes_back_up()
    {
        Ground();
        var ball = new GameObject("Ball");
        ball.transform.localPosition = new Vector3(0, 2, 0);
        ball.AddComponent<CircleCollider2D>().bounciness = 0.8f;
        var rb = ball.AddComponent<Rigidbody2D>();
        float peakAfterBounce = float.MinValue;
        bool bounced = false;
        for (int i = 0; i < 150; i++)
        {
            run.Frame();
            // The peak is tracked only once the ball moves upwards; otherwise the starting height
            // of 2 would count as the peak. A bounce that keeps 0.8 of the speed reaches 0.64 of
            // the height, about 1.28.
            if (rb.velocity.Y > 0) bounced = true;
            if (bounced) peakAfterBounce = Math.Max(peakAfterBounce, ball.transform.position.Y);
        }
        Assert.True(bounced);
        Assert.InRange(peakAfterBounce, 0.6f, 2f); // about 0.8² of the 2-unit drop, never higher than the start
    }

    [Fact]
    public void Trigger_enter_and_exit_fire_once_as_a_body_passes_through()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var zoneJournal = zone.AddComponent<Journal>();

        var mover = new GameObject("Mover");
        mover.transform.localPosition = new Vector3(-3, 0, 0);
        mover.AddComponent<CircleCollider2D>().radius = 0.25f;
        var rb = mover.AddComponent<Rigidbody2D>();
        // A kinematic body is not pulled down by gravity but still moves by its velocity, so the
        // path stays on y = 0.
        rb.isKinematic = true;
        rb.velocity = new Vector2(3, 0);
        var moverJournal = mover.AddComponent<Journal>();

        run.RunFor(2.5f); // passes x = -0.75 .. 0.75 about 1.5 s in

        Assert.Equal(new[] { "trigger-enter Mover", "trigger-exit Mover" }, zoneJournal.entries);
        Assert.Equal(new[] { "trigger-enter Zone", "trigger-exit Zone" }, moverJournal.entries);
        // The shapes touch while the centres are within 0.5 + 0.25 = 0.75 units. At 3 units/s
        // those 1.5 units take 0.5 s, or about 25 steps; the range leaves room for the steps at
        // either end.
        Assert.InRange(zoneJournal.stays, 20, 30); // 0.5 s of 0.02 s steps
    }

    [Fact]
    public void Hiding_an_overlapping_object_ends_the_overlap_with_one_exit()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<CircleCollider2D>().isTrigger = true;
        var journal = zone.AddComponent<Journal>();
        var toy = new GameObject("Toy");
        toy.AddComponent<CircleCollider2D>();
        toy.AddComponent<Rigidbody2D>().isKinematic = true;

        // Frames must pass after each change, because overlaps are found and reported while the
        // simulation runs. Both objects sit at the origin, so hiding the toy is the only thing
        // that can end the overlap.
        run.Frames(3);
        toy.SetActive(false);
        run.Frames(3);
        toy.SetActive(true);
        run.Frames(3);
        Assert.Equal(new[] { "trigger-enter Toy", "trigger-exit Toy", "trigger-enter Toy" }, journal.entries);
    }

    [Fact]
    public void Static_colliders_without_a_body_report_nothing()
    {
        // Zone and rock overlap just as in the hiding test, but neither has a Rigidbody2D, and
        // that alone keeps the journal empty.
        var zone = new GameObject("Zone");
        zone.AddComponent<CircleCollider2D>().isTrigger = true;
        var journal = zone.AddComponent<Journal>();
        new GameObject("Rock").AddComponent<CircleCollider2D>();
        run.Frames(5);
        Assert.Empty(journal.entries);
    }

    /// <summary>
    /// Force is spread over the step, 4 / 2 x 0.02 = 0.04, while Impulse ignores the step length, 4
    /// / 2 = 2. With drag the result is 2 / 1.02, about 1.96.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Impulse, 2f, 0f, 2f)]    // 4 N·s on 2 kg: +2 units/s at once
    [InlineData(ForceMode2D.Force, 2f, 0f, 0.04f)]   // 4 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode2D.Impulse, 2f, 1f, 1.96f)] // drag 1 takes 1/(1 + 0.02) off per step
    public void Forces_change_velocity_by_mass_and_drag(ForceMode2D mode, float mass, float drag, float expectedVx)
    {
        var go = new GameObject("Body");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = mass;
        rb.drag = drag;
        rb.AddForce(new Vector2(4, 0), mode);
        PhysicsWorld.Step(0.02f);
        Assert.Equal(expectedVx, rb.velocity.X, 2);
        // The position moves by the velocity after the force and drag are applied; using the
        // velocity from before the step would leave the body at 0.
        Assert.Equal(expectedVx * 0.02f, go.transform.position.X, 3);
    }
}
