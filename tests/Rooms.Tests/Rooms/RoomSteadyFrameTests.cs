using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Rooms;

/// <summary>
/// A room left alone makes no garbage on the game's thread: the pet's idle actions and their
/// sounds, the frame animations, the clock, the advert button's shakes, the gift's jumps, the
/// animals and the network probe all reuse what they made when the room opened.
/// </summary>
public class RoomSteadyFrameTests : GameTest
{
    public RoomSteadyFrameTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        Prefs.SetInt(Constants.SOUND, 1);
        // Every room well looked after: the idle actions are the plain ones, the jump and the kiss, each with its
        // sound. (A need the pet speaks of opens the speech balloon, which is an event, not a steady frame.)
        foreach (var energy in new[] { Constants.KITCHENROOM_ENERGY, Constants.LIVINGROOM_ENERGY, Constants.BATHROOM_ENERGY, Constants.BEDROOM_ENERGY })
            Prefs.SetFloat(energy, 100f);
        KeepersScene.Build(SceneManager.GetActiveScene());
        // As in a game past its first seconds, every sound has been made in the background.
        Assert.True(SoundCatalogue.Shared.WarmUp().Wait(TimeSpan.FromSeconds(60)));
        run.Frame();
        RoomScenes.Register();
    }

    public static TheoryData<string> Rooms => new(RoomScenes.All);

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_left_alone_allocates_nothing_per_frame(string room)
    {
        SceneManager.LoadScene(room);
        // Past the opening flashes, the first idle action and the one-off load of the advert
        // button's icons, and long enough for every repeating thing to have come round once.
        run.RunFor(25f);
        // The icons' stand-in download takes a second of real time, which a fast run of frames can beat.
        for (var waited = System.Diagnostics.Stopwatch.StartNew();
             AdvertisementManager.instance!.numberOfAds == 0 && waited.Elapsed < TimeSpan.FromSeconds(20);)
            run.Frame();
        run.RunFor(5f);
        Assert.Equal(room, SceneManager.GetActiveScene().name);
        Assert.True(AdvertisementManager.instance!.numberOfAds > 0);

        // Two stretches of 20 s: whatever repeats within that shows in both, while a one-off that falls
        // late (a first use of something shared with the rest of the run) leaves the other clean.
        long first = AllocatedOver(20f), second = AllocatedOver(20f);
        Assert.True(Math.Min(first, second) == 0, $"{room} allocated {first} B, then {second} B");
    }

    private long AllocatedOver(float seconds)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.RunFor(seconds);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
