/*
 * Checks how the world moves, spawns and recycles by setting speeds, rates, edges and random draws
 * to known values and then stepping time. Some tests press Play and let the whole world run;
 * others leave it paused and unpause or spawn on a single layer, so that nothing else interferes.
 * Elements pass from a layer's inactive pool to activeElements and back, and torpedoes are
 * announced by signs in activeIndicators first. The layers belong to the loaded scene, so OpenGame
 * comes before any use of them.
 */
namespace PetHouse.Tests.Games;

/// <summary>The run's world: distance, speed ramps, spawn timing, salvos, pools and pausing.</summary>
public class SubmarineWorldTests : SubmarineTest
{
    /// <summary>
    /// With the increase rate at 0 the factor stays put, so one second adds 10 times the factor: 10
    /// at factor 1 and 20 at factor 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    public void The_distance_grows_by_ten_metres_a_second_at_factor_one(float factor, int perSecond)
    {
        OpenGame();
        Play();
        World.speedIncreaseRate = 0f;
        World.speedMultiplier = factor;
        float before = World.distance;
        run.RunFor(1f);
        Assert.Equal(perSecond, World.distance - before, 1);
        Assert.Equal(World.CurrentDistance().ToString(), Ui.distancePlayPage!.text);
    }

    [Fact]
    public void The_factor_grows_while_running_and_the_world_waits_paused_before_play()
    {
        OpenGame();
        run.RunFor(1f);
        Assert.True(World.paused);
        Assert.Equal(0f, World.distance);
        Play();
        World.speedIncreaseRate = 0.1f;
        run.RunFor(2f);
        // The starting factor 1 plus 0.1 a second for two seconds gives 1.2.
        Assert.Equal(1.2f, World.speedMultiplier, 1);
    }

    /// <summary>
    /// Looked up at each use, because the layer exists only once the scene is open. This is the
    /// layer whose pool holds the obstacle groups.
    /// </summary>
    private static MiniGame1MovingLayer Layer => World.movingLayers[0];

    /// <summary>
    /// The interval is 2 / 1.5 = 1.33 s. After 1.3 s nothing new has come, after 1.4 s one more
    /// has. The five paused seconds add nothing, and another 1.3 s brings the running time to 2.7
    /// s, just past the second interval's end at 2.67 s. With resetAt far to the left no element
    /// leaves, so the count can only rise.
    /// </summary>
    [Fact]
    public void Elements_come_every_spawning_rate_over_the_factor_and_the_clock_holds_during_a_pause()
    {
        OpenGame();
        Play();
        World.speedIncreaseRate = 0f;
        World.speedMultiplier = 1.5f;
        Layer.spawningRate = 2f;
        Layer.resetAt = -1000f;
        run.RunFor(0.1f);
        int first = Layer.activeElements.Count;
        run.RunFor(1.2f);
        Assert.Equal(first, Layer.activeElements.Count);
        run.RunFor(0.1f);
        Assert.Equal(first + 1, Layer.activeElements.Count);

        Ui.OnPauseButtonClicked();
        run.RunFor(5f);
        Assert.Equal(first + 1, Layer.activeElements.Count);
        Ui.OnResumeButtonClicked();
        run.RunFor(1.3f);
        Assert.Equal(first + 2, Layer.activeElements.Count);
    }

    /// <summary>
    /// Ten seconds at a rate of 0.2 give some 50 turns to spawn, while resetAt keeps any group from
    /// returning to the pool. Once the pool is empty, the remaining turns must pass without an
    /// error or an extra element.
    /// </summary>
    [Fact]
    public void An_empty_pool_skips_the_spawn_and_the_run_goes_on()
    {
        OpenGame();
        Play();
        Layer.resetAt = -1000f;
        Layer.spawningRate = 0.2f;
        run.RunFor(10f);
        Assert.Empty(Layer.inactive);
        Assert.Equal(SubmarineScene.ObstacleGroups, Layer.activeElements.Count);
        World.powerupLayer!.inactive.Clear();
        World.powerupLayer.SpawnElement(false);
        Assert.False(World.paused);
    }

    /// <summary>
    /// Both start just short of the edge, so a single fixed step carries both past it, yet each
    /// step takes away only one. The long spawning rate keeps new elements out of the list
    /// meanwhile.
    /// </summary>
    [Fact]
    public void Two_elements_past_the_left_edge_in_one_step_leave_in_two_steps_the_oldest_first()
    {
        OpenGame();
        Layer.SpawnElement(false);
        Layer.SpawnElement(false);
        var oldest = Layer.activeElements[0];
        var next = Layer.activeElements[1];
        oldest.transform.localPosition = new Vector3(Layer.resetAt + 0.01f, 0, 0);
        next.transform.localPosition = new Vector3(Layer.resetAt + 0.02f, 0, 0);
        Layer.paused = false;
        Layer.spawningRate = 1000f;
        run.Frame(Time.fixedDeltaTime);
        Assert.DoesNotContain(oldest, Layer.activeElements);
        Assert.Contains(next, Layer.activeElements);
        run.Frame(Time.fixedDeltaTime);
        Assert.DoesNotContain(next, Layer.activeElements);
    }

    [Fact]
    public void A_recycled_group_brings_back_the_coins_and_obstacles_that_were_hit()
    {
        OpenGame();
        Layer.SpawnElement(false);
        var group = Layer.activeElements[0];
        var part = group.transform.GetChild(0).gameObject;
        // Renderer and collider are switched off by hand, to stand for a part that was hit.
        part.GetComponent<SpriteRenderer>()!.enabled = false;
        part.GetComponent<Collider2D>()!.enabled = false;
        group.transform.localPosition = new Vector3(Layer.resetAt - 1, 0, 0);
        Layer.paused = false;
        run.Frame(Time.fixedDeltaTime);
        Assert.Contains(group, Layer.inactive);
        Assert.True(part.GetComponent<SpriteRenderer>()!.enabled && part.GetComponent<Collider2D>()!.enabled);
        // The group is put back exactly at startAt, so it may not be moved any further in the step
        // that recycles it.
        Assert.Equal(Layer.startAt, group.transform.localPosition.X);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_salvo_launches_each_torpedo_after_its_sign_has_shown(int size)
    {
        OpenGame();
        var torpedoes = World.torpedoLayer!;
        // Replaces the random draw, so the two cases get the smallest salvo, 1, and the largest,
        // 3.
        torpedoes.drawSalvoSize = (min, max) => size == 1 ? min : max;
        Assert.Equal((1, 3), (torpedoes.minTorpedoes, torpedoes.maxTorpedoes));
        torpedoes.paused = false;
        torpedoes.SpawnElement(false);
        Assert.Equal(size, torpedoes.activeIndicators.Count);
        Assert.Empty(torpedoes.activeElements);
        run.RunFor(torpedoes.indicatorTime - 0.1f);
        Assert.Empty(torpedoes.activeElements);
        run.RunFor(0.2f);
        Assert.Equal(size, torpedoes.activeElements.Count);
        Assert.Empty(torpedoes.activeIndicators);
        Assert.All(torpedoes.activeElements, t => Assert.True(MiniGame1ObjectsProbe.FireOn(t)));
    }

    /// <summary>
    /// Four draws serve three torpedoes: 1.2 is only 0.2 from 1.0 and is drawn again, while 2.5 and
    /// 0.0 are far enough from the heights already taken.
    /// </summary>
    [Fact]
    public void The_torpedoes_of_a_salvo_come_at_heights_apart()
    {
        OpenGame();
        var torpedoes = World.torpedoLayer!;
        var heights = new Queue<float>(new[] { 1.0f, 1.2f, 2.5f, 0.0f });
        torpedoes.drawSalvoSize = (_, max) => max;
        torpedoes.drawHeight = (_, _) => heights.Dequeue();
        torpedoes.SpawnElement(false);
        var ys = torpedoes.activeIndicators.Select(s => s.transform.localPosition.Y).ToArray();
        Assert.Equal(new[] { 1.0f, 2.5f, 0.0f }, ys);
    }

    /// <summary>
    /// Each torpedo needs a sign, so a draw of 50 is cut down to what the pool can announce, and
    /// the launch follows the signs and not the number drawn.
    /// </summary>
    [Fact]
    public void A_salvo_bigger_than_the_signs_left_launches_only_what_could_be_announced()
    {
        OpenGame();
        var torpedoes = World.torpedoLayer!;
        torpedoes.drawSalvoSize = (_, _) => 50;
        torpedoes.paused = false;
        torpedoes.SpawnElement(false);
        run.RunFor(torpedoes.indicatorTime + 0.1f);
        Assert.Equal(SubmarineScene.Torpedoes, torpedoes.activeElements.Count);
    }

    /// <summary>
    /// Pausing stops the sideways movement but not the clock: timeScale stays 1, X stays exactly
    /// equal, and Y takes more than five different values in 30 frames.
    /// </summary>
    [Fact]
    public void Signs_and_pickups_keep_bobbing_in_place_while_the_run_is_paused()
    {
        OpenGame();
        Play();
        var pickups = World.powerupLayer!;
        pickups.SpawnElement(false);
        var pickup = pickups.activeElements[0];
        Ui.OnPauseButtonClicked();
        float x = pickup.transform.localPosition.X;
        var heights = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            run.Frame();
            heights.Add(pickup.transform.localPosition.Y);
        }
        Assert.True(heights.Count > 5);
        Assert.Equal(x, pickup.transform.localPosition.X);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// One second after the submarine has settled the world is still slowing down, so distance
    /// grows and the mission is open. At 2.1 s the factor is 0 and the crash has been reported.
    /// Revives are set to 0 before the scene loads, so none is on hand.
    /// </summary>
    [Fact]
    public void After_a_crash_the_world_ramps_to_a_stop_in_two_seconds_and_the_crash_is_heard_at_its_end()
    {
        MiniGame1SaveManager.revive = 0;
        OpenGame();
        Play();
        var crash = AnyCrash();
        UseMissions(crash);
        World.speedMultiplier = 1.5f;
        CrashAndSink();
        float during = World.distance;
        run.RunFor(1f);
        Assert.True(World.distance > during, "the distance stops growing before the world stopped");
        Assert.False(crash.IsCompleted());
        run.RunFor(1.1f);
        Assert.Equal(0f, World.speedMultiplier);
        Assert.True(crash.IsCompleted());
    }
}

internal static class MiniGame1ObjectsProbe
{
    /// <summary>
    /// Looks through the direct children for the fire by name. A torpedo without such a child gives
    /// false, so a missing fire fails the test just as an unlit one does.
    /// </summary>
    public static bool FireOn(GameObject torpedo)
    {
        var t = torpedo.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.name == MiniGame1TorpedoLayer.TorpedoFire) return t.GetChild(i).gameObject.activeSelf;
        return false;
    }
}
