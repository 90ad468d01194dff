/*
 * Checks that minimising the window stops the drawing but not the game, by comparing the backend's
 * count of drawn frames with the updates a behaviour has counted.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class MinimisedWindowTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private sealed class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void A_minimised_window_draws_nothing_while_the_game_goes_on_and_draws_at_once_on_restore()
    {
        var counter = new GameObject("counter").AddComponent<Counter>();
        run.Frames(3);
        int drawn = run.backend.framesDrawn;

        run.backend.minimized = true;
        run.Frames(10);
        Assert.Equal(drawn, run.backend.framesDrawn);
        int updatesBeforeRestore = counter.updates;
        // Three frames ran before and ten while minimised, so 12 or more can only be reached if
        // updates went on.
        Assert.True(updatesBeforeRestore >= 12);

        run.backend.minimized = false;
        run.Frame();
        Assert.Equal(drawn + 1, run.backend.framesDrawn);
        Assert.Equal(updatesBeforeRestore + 1, counter.updates);
    }
}
