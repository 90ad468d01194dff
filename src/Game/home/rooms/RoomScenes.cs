using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>Registers every room of the house in build order, living room first.</summary>
public static class RoomScenes
{
    public static readonly string[] All =
    {
        Constants.LIVINGROOM, Constants.KITCHENROOM, Constants.BATHROOM, Constants.TOILETROOM,
        Constants.BEDROOM, Constants.GYMROOM, Constants.PLAYGROUNDROOM, Constants.STAGEROOM,
    };

    public static void Register()
    {
        SceneManager.Register(Constants.LIVINGROOM, _ => HintFlashes.AddTo(ThrowingBall.AddTo(LivingRoomScene.Build())));
        SceneManager.Register(Constants.KITCHENROOM, _ => HintFlashes.AddTo(Kitchen()));
        SceneManager.Register(Constants.BATHROOM, _ => HintFlashes.AddTo(BathroomScene.Build()));
        SceneManager.Register(Constants.TOILETROOM, _ => ToiletScene.Build());
        SceneManager.Register(Constants.BEDROOM, _ => HintFlashes.AddTo(BedsideClock.AddTo(BedRoomScene.Build())));
        SceneManager.Register(Constants.GYMROOM, _ => SceneAnimals.AddMonkey(GymRoomScene.Build()));
        SceneManager.Register(Constants.PLAYGROUNDROOM, _ => SceneAnimals.AddParrotAndButterfly(PlaygroundRoomScene.Build()));
        SceneManager.Register(Constants.STAGEROOM, _ => StageRoomScene.Build());
    }

    /// <summary>The kitchen: its own buttons (the food and potion shops) beside the HUD's, hidden while a window covers the room, and the feeding table.</summary>
    private static RoomParts Kitchen()
    {
        var parts = RoomScene.Build(Constants.KITCHENROOM, KitchenTableScene.PetPosition);
        var kitchen = new GameObject("KitchenRoom").AddComponent<KitchenRoom>();
        var buttons = UiKit.Node(parts.hud.UIButtons_Panel!.transform, "KitchenButtons");
        UiKit.Button(buttons.transform, "PotionShopButton", HudIcons.PotionShop(), UiKit.BottomLeft, new Vector2(14, -316),
            HudBuilder.RoundButtonSize, kitchen.OnButton_PotionShop);
        kitchen.panelButtons = buttons;
        if (parts.hud.furnitureButton && parts.hud.furnitureButton!.GetComponent<Button>() is { } furniture)
        {
            furniture.onClick.RemoveAllListeners();
            furniture.onClick.AddListener(kitchen.OnButton_FurnitureButton);
        }
        KitchenTableScene.Add(parts, kitchen, buttons);
        return parts;
    }

    /// <summary>
    /// An activity room with one prop that is bought before its first use. The prop's button carries
    /// its lock as child 0; what the prop does comes with the room's activities.
    /// </summary>
    internal static RoomParts WithProp(string room, string prop, Texture picture, Action<UIButtonHandler, GameObject> bind)
    {
        var parts = RoomScene.Build(room);
        var hud = parts.hud;
        var button = UiKit.Button(hud.UIButtons_Panel!.transform, prop + "Button", picture, UiKit.TopLeft, new Vector2(14, 338),
            HudBuilder.RoundButtonSize, () => OfferIfLocked(hud, prop));
        HudBuilder.MoveCrossPromo(hud, UiKit.TopLeft, HudBuilder.CrossPromoBelowRoomButton);
        var lockPicture = UiKit.Picture(button.transform, "Lock", HudArt.Lock(), UiKit.BottomRight, new Vector2(6, 6), new Vector2(46, 54));
        lockPicture.transform.SetAsFirstSibling();
        bind(hud, button.gameObject);
        return parts;
    }

    private static void OfferIfLocked(UIButtonHandler hud, string prop)
    {
        hud.PlayButtonSound();
        if (!hud.IsBought(prop)) hud.ShowItemPurchasePanel(prop, true, "");
    }
}
