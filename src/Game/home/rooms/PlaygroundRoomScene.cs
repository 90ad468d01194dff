using PetHouse.Art;

namespace PetHouse;

/// <summary>
/// The playground scene: the octopus's hiding place left of the pet, the dolphin's pool behind it,
/// the flower waiting off to the right, five activities (the butterfly bought from its button).
/// </summary>
public static class PlaygroundRoomScene
{
    public static readonly Vector3 OctopusPosition = new(-1.95f, -3.45f, 0);
    public static readonly Vector3 PoolPosition = new(-2.05f, -2.3f, 0);
    /// <summary>The flower stands at the pet's right paw, or waits past the right edge.</summary>
    public static readonly Vector3 FlowerShown = new(1.85f, -3.7f, 0), FlowerParked = new(4.9f, -3.7f, 0);

    public static RoomParts Build()
    {
        var parts = RoomScenes.WithProp(Constants.PLAYGROUNDROOM, Constants.BUTTERFLY, HudIcons.Butterfly(), (h, b) => h.scaryOctopusButton = b);
        var hud = parts.hud;
        var room = new GameObject("PlaygroundRoom").AddComponent<PlaygroundRoom>();
        room.xpMin = 5; room.xpMax = 7;
        room.energyMin = 15; room.energyMax = 19;
        room.imageFade = ActivityRoomScene.Fade();
        room.animScaryOctopus = PlaygroundProps.Octopus(OctopusPosition);
        room.animDolphin = PlaygroundProps.Dolphin(PoolPosition);
        room.flowerAnimator = PlaygroundProps.Flower(FlowerParked);
        room.flowerShownPosition = FlowerShown;
        room.flowerParkedPosition = FlowerParked;
        ActivityRoomScene.Column(parts, 0, "CombHairButton", ActivityIcons.CombHair(), room.OnButton_CombHair);
        ActivityRoomScene.Column(parts, 1, "ScaryOctopusButton", ActivityIcons.ScaryOctopus(), room.OnButton_ScaryOctopus);
        ActivityRoomScene.Column(parts, 2, "DolphinButton", ActivityIcons.Dolphin(), room.OnButton_Dolphin);
        ActivityRoomScene.Column(parts, 3, "FlowerButton", ActivityIcons.Flower(), room.OnButton_Flower);
        ActivityRoomScene.Rebind(hud, hud.scaryOctopusButton, room.OnButton_Butterfly);
        return parts;
    }
}
