/*
 * Drives the back key through simulated Escape presses and records which close actions ran, in
 * order, in a list of names. Layers form a stack in BackKey: a press goes to the newest one still
 * open, and to the scene step when none is left. Loading a scene clears both, so the tests finish
 * the load with a frame before they register anything.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.UI;

public class BackKeyTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly List<string> steps = new();
    public void Dispose() => run.Dispose();

    private void Escape()
    {
        // The press is only queued on the backend; the frame that follows lets the engine handle
        // it.
        run.backend.PressKey(Key.Escape);
        run.Frame();
    }

    [Fact]
    public void Each_press_closes_only_the_newest_layer_then_the_scene_step_runs()
    {
        SceneManager.Register("Room", _ => { });
        SceneManager.LoadScene("Room");
        run.Frame();
        BackKey.SetSceneStep(() => steps.Add("scene"));
        var drawer = new GameObject("drawer");
        var panel = new GameObject("panel");
        BackKey.Opened(drawer, () => steps.Add("drawer"));
        BackKey.Opened(panel, () => steps.Add("panel"));

        Escape();
        Assert.Equal(new[] { "panel" }, steps);
        Escape();
        Escape();
        Assert.Equal(new[] { "panel", "drawer", "scene" }, steps);
    }

    [Fact]
    public void Closed_and_destroyed_layers_are_skipped()
    {
        SceneManager.Register("Room", _ => { });
        SceneManager.LoadScene("Room");
        run.Frame();
        var under = new GameObject("under");
        var closedByButton = new GameObject("closed");
        var dead = new GameObject("dead");
        BackKey.Opened(under, () => steps.Add("under"));
        BackKey.Opened(closedByButton, () => steps.Add("closed"));
        BackKey.Opened(dead, () => steps.Add("dead"));
        BackKey.Closed(closedByButton);
        EngineObject.Destroy(dead);
        // The destroyed layer was never reported closed, yet it must no longer count as open.
        run.Frame();

        Assert.Equal(1, BackKey.OpenCount);
        Escape();
        Assert.Equal(new[] { "under" }, steps);
    }

    [Fact]
    public void A_new_scene_forgets_the_old_scene_step_and_its_layers()
    {
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        SceneManager.LoadScene("A");
        run.Frame();
        BackKey.SetSceneStep(() => steps.Add("A"));
        BackKey.Opened(new object(), () => steps.Add("A panel"));
        SceneManager.LoadScene("B");
        run.Frame();

        // False means that neither a layer nor a scene step took the press.
        Assert.False(BackKey.Press());
        Escape();
        Assert.Empty(steps);
    }

    [Fact]
    public void A_held_layer_swallows_every_press_until_it_closes_and_a_layer_above_it_still_closes()
    {
        SceneManager.Register("Room", _ => { });
        SceneManager.LoadScene("Room");
        run.Frame();
        BackKey.SetSceneStep(() => steps.Add("scene"));
        var cabinet = new GameObject("cabinet");
        var sequence = new object();
        var message = new GameObject("message");
        BackKey.Opened(cabinet, () => steps.Add("cabinet"));
        // A hold has no close action, so it blocks the cabinet and the scene step below it.
        BackKey.Hold(sequence);
        Escape();
        Escape();
        Assert.Empty(steps);

        BackKey.Opened(message, () => steps.Add("message"));
        Escape();
        // The message is gone by now, so this second press reaches the hold and is swallowed.
        Escape();
        Assert.Equal(new[] { "message" }, steps);

        BackKey.Closed(sequence);
        Escape();
        Escape();
        Assert.Equal(new[] { "message", "cabinet", "scene" }, steps);
    }
}
