using PetHouse.Art;

namespace PetHouse;

/// <summary>The gym scene: the room with its bought pilates ball, four free exercises down the right and the white fade.</summary>
public static class GymRoomScene
{
    public static RoomParts Build()
    {
        var parts = RoomScenes.WithProp(Constants.GYMROOM, Constants.PILATES_BALL, HudIcons.PilatesBall(), (h, b) => h.weightsButton = b);
        var hud = parts.hud;
        var gym = new GameObject("GymRoom").AddComponent<GymRoom>();
        gym.imageFade = ActivityRoomScene.Fade();
        gym.buttonSixPack = ActivityRoomScene.Column(parts, 0, "AbsButton", ActivityIcons.Abs(), gym.OnButton_Abs);
        gym.buttonPushUps = ActivityRoomScene.Column(parts, 1, "WeightsButton", ActivityIcons.Weights(), gym.OnButton_Weights);
        var spin = ActivityRoomScene.Column(parts, 2, "SpinButton", ActivityIcons.Spin(), gym.OnButton_Spin);
        var pilates = ActivityRoomScene.Column(parts, 3, "PilatesBall1Button", ActivityIcons.PilatesBall(), gym.OnButton_PilatesBall1);
        gym.furnitureHidden = new[] { gym.buttonSixPack, gym.buttonPushUps, spin, pilates };
        // The bought ball does the second pilates exercise; its button offers the ball until then.
        ActivityRoomScene.Rebind(hud, hud.weightsButton, gym.OnButton_PilatesBall2);
        ActivityRoomScene.Rebind(hud, hud.furnitureButton, gym.OnButton_FurnitureButton, click: false);
        return parts;
    }
}
