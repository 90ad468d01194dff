using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// One advert of a stand-in network on its way from a request to the screen. A load finishes after
/// a delay on a worker thread, as a network's download would; showing takes the advert, so each
/// load is shown at most once. Safe to use from any thread.
/// </summary>
internal sealed class HouseAdSlot
{
    private const int Idle = 0, Loading = 1, Ready = 2, Gone = 3;

    private readonly Func<HouseAdFill> fill;
    private readonly TimeSpan delay;
    private readonly string what;
    private int state;

    public HouseAdSlot(Func<HouseAdFill> fill, TimeSpan delay, string what)
    {
        this.fill = fill;
        this.delay = delay;
        this.what = what;
    }

    public bool IsReady => Volatile.Read(ref state) == Ready;

    /// <summary>Starts a load unless one is under way or an advert is waiting already.</summary>
    public void Load(Action? loaded = null, Action? failed = null)
    {
        if (Interlocked.CompareExchange(ref state, Loading, Idle) != Idle) return;
        Task.Delay(delay).ContinueWith(_ => Finish(loaded, failed), TaskScheduler.Default);
    }

    private void Finish(Action? loaded, Action? failed)
    {
        var answer = fill();
        if (answer == HouseAdFill.Fill)
        {
            if (Interlocked.CompareExchange(ref state, Ready, Loading) == Loading) loaded?.Invoke();
            return;
        }
        if (Interlocked.CompareExchange(ref state, Idle, Loading) != Loading) return;
        Log.Info(answer == HouseAdFill.Offline ? $"{what}: no connection, nothing loaded" : $"{what}: no advert to show");
        failed?.Invoke();
    }

    /// <summary>Takes the waiting advert for showing; false when there is none.</summary>
    public bool Take() => Interlocked.CompareExchange(ref state, Idle, Ready) == Ready;

    /// <summary>Gone for good: a load still under way comes to nothing.</summary>
    public void Destroy() => Volatile.Write(ref state, Gone);

    public bool IsDestroyed => Volatile.Read(ref state) == Gone;
}
