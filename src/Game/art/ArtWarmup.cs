using System.Reflection;
using PetHouse.Art.MiniGames;
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Gets pictures ready on worker threads so that no scene paints in its build frame. At launch only
/// the splash is made ready (what the first scene used last time, loaded from the data folder, and
/// the splash's own pictures), so the window opens and the splash shows without the house's work
/// competing for the processor. Once the splash is on screen
/// the house follows: whatever the living room used last time, loaded side by side; the pet
/// (pictures and clips), the HUD and the first room, drawn where they are missing. Later, one at a
/// time: the other rooms, painted onto disk only (not kept in memory) so that a first visit to any
/// room just loads its picture; likewise every furniture variant; the foods; and the pet's clips
/// as the bedroom starts them. Last, the same for the mini-games, the puzzle and the colouring book's menu.
/// </summary>
public static class ArtWarmup
{
    private static readonly Type[] HudArtClasses = { typeof(HudArt), typeof(HudIcons), typeof(RoomIcons), typeof(ItemIcons) };
    /// <summary>The other rooms' own buttons and props, made ready after the house so that no first visit paints them.</summary>
    private static readonly Type[] RoomArtClasses = { typeof(ActivityIcons), typeof(BathArt), typeof(FoodShopArt), typeof(KitchenTableArt) };
    private static readonly object gate = new();
    private static Task launch = Task.CompletedTask;
    private static Task? house;
    private static Task? allRooms;
    private static Task? games;

    /// <summary>Done when everything the house's first room draws is in memory (and at once when that was never asked for).</summary>
    public static Task FirstScenes => house ?? Task.CompletedTask;
    /// <summary>Done when every room's picture is on disk as well.</summary>
    public static Task AllRooms => allRooms ?? Task.CompletedTask;
    /// <summary>Done when the mini-games' pictures (and the colouring book menu's) are on disk too.</summary>
    public static Task MiniGames => games ?? Task.CompletedTask;
    public static bool HouseStarted => house != null;

    /// <param name="scenes">the scenes a launch shows before the house, in order.</param>
    public static void Start(IReadOnlyList<string> scenes)
    {
        lock (gate)
        {
            house = null;
            allRooms = null;
            games = null;
            launch = Task.Run(() =>
            {
                foreach (var scene in scenes) TextureCache.PrefetchScene(scene);
                // On a first launch nothing is on disk yet: the splash is drawn here, not in its first frame.
                SplashArt.Warm();
            });
        }
    }

    /// <summary>Starts on the house once; later calls do nothing.</summary>
    /// <param name="firstRoom">the room most launches open in.</param>
    public static void StartHouse(string firstRoom)
    {
        lock (gate)
        {
            if (house != null) return;
            house = launch.ContinueWith(done =>
            {
                TextureCache.PrefetchScene(firstRoom);
                // The pet's clips are authored from its pictures, so they come once those are ready.
                Parallel.Invoke(() => { PetArt.Warm(); PetAnimatorController.Get(Constants.IDLE); }, WarmHud,
                    () => RoomArt.Background(firstRoom), DialogueBalloonFactory.Warm);
                StartupTrace.Mark("house pictures ready");
            }, TaskScheduler.Default);
            allRooms = house.ContinueWith(done =>
            {
                RoomArt.PrepareAll();
                // Onto disk, not kept in memory: the rooms load them at their first visit.
                TextureCache.PrepareThrough(() =>
                {
                    foreach (var draw in Getters(RoomArtClasses)) draw();
                    FoodShopArt.Arrow(false);
                    FoodShopArt.Arrow(true);
                    foreach (var colour in StageRoomScene.PerformanceColours) ActivityIcons.PerformanceDisc(colour);
                });
                FurnitureTemplates.PrepareAll();
                // The kitchen's table shows foods from the whole catalogue.
                _ = InventoryFoodList.Shared;
                PetAnimatorController.Get(Constants.SLEEPING_IDLE);
                StartupTrace.Mark("every room's pictures on disk");
            }, TaskScheduler.Default);
            // After the rooms, which are visited far more often.
            games = allRooms.ContinueWith(done =>
            {
                MiniGameWarmup.PrepareAll();
                StartupTrace.Mark("every mini-game's pictures on disk");
            }, TaskScheduler.Default);
        }
    }

    /// <summary>Every picture getter of <paramref name="classes"/> that takes no arguments.</summary>
    internal static IEnumerable<Action> Getters(Type[] classes) => classes
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(m => m.ReturnType == typeof(Texture) && m.GetParameters().Length == 0)
        .Select(m => (Action)(() => m.Invoke(null, null)));

    /// <summary>Every HUD picture that takes no arguments: the buttons, cards and badges the rooms are built from.</summary>
    private static void WarmHud()
    {
        var drawings = Getters(HudArtClasses)
            .Concat(RoomScenes.All.SelectMany(room => new Action[]
            {
                () => RoomIcons.Tile(room, false), () => RoomIcons.Tile(room, true), () => RoomIcons.Picture(room),
            }))
            .ToArray();
        Parallel.ForEach(drawings, draw => draw());
    }
}
