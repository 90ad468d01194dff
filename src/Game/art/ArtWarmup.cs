using System.Reflection;
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Gets the pictures of the first scenes ready on worker threads while the window opens, so no
/// scene paints in its build frame: first whatever those scenes used at the last launch, loaded
/// from the data folder side by side; then the pet (pictures and clips), the HUD and the first
/// room, drawn where they are missing. Later, one at a time: the other rooms, painted onto disk
/// only (not kept in memory) so that a first visit to any room just loads its picture; likewise
/// every furniture variant and every other picture of the game's art that takes no arguments;
/// the foods; and the pet's clips as the bedroom starts them.
/// </summary>
public static class ArtWarmup
{
    private static readonly Type[] HudArtClasses = { typeof(HudArt), typeof(HudIcons), typeof(RoomIcons), typeof(ItemIcons) };
    private static Task? firstScenes;
    private static Task? allRooms;

    /// <summary>Done when everything the first scenes draw is in memory.</summary>
    public static Task FirstScenes => firstScenes ?? Task.CompletedTask;
    /// <summary>Done when every room's picture is on disk as well.</summary>
    public static Task AllRooms => allRooms ?? Task.CompletedTask;

    /// <param name="scenes">the scenes a launch passes through, in order.</param>
    /// <param name="firstRoom">the room most launches open in.</param>
    public static void Start(IReadOnlyList<string> scenes, string firstRoom)
    {
        firstScenes = Task.Run(() =>
        {
            foreach (var scene in scenes) TextureCache.PrefetchScene(scene);
            // The pet's clips are authored from its pictures, so they come once those are ready.
            Parallel.Invoke(() => { PetArt.Warm(); PetAnimatorController.Get(Constants.IDLE); }, WarmHud,
                () => RoomArt.Background(firstRoom), DialogueBalloonFactory.Warm);
            StartupTrace.Mark("first scenes' pictures ready");
        });
        allRooms = firstScenes.ContinueWith(done =>
        {
            RoomArt.PrepareAll();
            FurnitureTemplates.PrepareAll();
            PrepareEveryPicture();
            // The kitchen's table shows foods from the whole catalogue.
            _ = InventoryFoodList.Shared;
            PetAnimatorController.Get(Constants.SLEEPING_IDLE);
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Every picture of the game's art that takes no arguments (shop shelves, mini-game pieces,
    /// advert frames...) drawn onto disk, one at a time, unless it is there already.
    /// </summary>
    private static void PrepareEveryPicture()
    {
        var getters = typeof(ArtWarmup).Assembly.GetTypes()
            .Where(t => t.Namespace != null && t.Namespace.StartsWith("PetHouse.Art", StringComparison.Ordinal))
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(m => m.ReturnType == typeof(Texture) && m.GetParameters().Length == 0 && !m.IsGenericMethod);
        using var scope = TextureCache.OnlyToDisk();
        foreach (var getter in getters)
        {
            // One picture that fails to draw here only costs its head start; it fails again, visibly, where it is used.
            try { getter.Invoke(null, null); }
            catch (TargetInvocationException e) { Log.Warn($"could not draw {getter.DeclaringType?.Name}.{getter.Name} ahead of time: {e.InnerException?.Message}"); }
        }
    }

    /// <summary>Every HUD picture that takes no arguments: the buttons, cards and badges the rooms are built from.</summary>
    private static void WarmHud()
    {
        var getters = HudArtClasses
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(m => m.ReturnType == typeof(Texture) && m.GetParameters().Length == 0)
            .ToArray();
        var drawings = getters.Select(m => (Action)(() => m.Invoke(null, null)))
            .Concat(RoomScenes.All.SelectMany(room => new Action[]
            {
                () => RoomIcons.Tile(room, false), () => RoomIcons.Tile(room, true), () => RoomIcons.Picture(room),
            }))
            .ToArray();
        Parallel.ForEach(drawings, draw => draw());
    }
}
