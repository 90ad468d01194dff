using System.Reflection;
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Gets the pictures of the first scenes ready on worker threads while the window opens, so no
/// scene paints in its build frame: first whatever those scenes used at the last launch, loaded
/// from the data folder side by side; then the pet (pictures and clips), the HUD and the first
/// room, drawn where they are missing. Later, one at a time: the other rooms, painted onto disk
/// only (not kept in memory) so that a first visit to any room just loads its picture; likewise
/// every furniture variant; the foods; and the pet's clips as the bedroom starts them.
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
            // The kitchen's table shows foods from the whole catalogue.
            _ = InventoryFoodList.Shared;
            PetAnimatorController.Get(Constants.SLEEPING_IDLE);
        }, TaskScheduler.Default);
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
