using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The bedroom scene: the pet in its bed, the darkening sheet over the room, the rising letters of
/// its snore, the sleep and wardrobe buttons and the countdown panel with its video offer.
/// </summary>
public static class BedRoomScene
{
    /// <summary>Where the pet stands at the pillow end of the bed; its bed clips lie it down from here.</summary>
    public static readonly Vector3 PetInBed = new(-1.3f, -1.1f, 0);
    /// <summary>Below the HUD: the room darkens, the buttons do not.</summary>
    public const int DarkSortingOrder = 1;
    /// <summary>Above the head of the pet lying on the pillow.</summary>
    public static readonly Vector3 SnorePoint = new(-0.85f, 1.45f, 0);

    public static RoomParts Build()
    {
        var parts = RoomScene.Build(Constants.BEDROOM, PetInBed);
        var hud = parts.hud;
        var go = new GameObject("BedRoom");
        var room = go.AddComponent<BedRoom>();
        room.audioSource = go.AddComponent<AudioSource>();
        room.character = parts.pet.GetComponent<Character>();
        room.dark = Dark();
        room.ZZZParticles = Snore();
        ActivityRoomScene.Column(parts, 0, "SleepButton", ActivityIcons.Sleep(), room.OnButton_Sleep);
        room.buttonWardrobe = ActivityRoomScene.Column(parts, 1, "WardrobeButton", ActivityIcons.Wardrobe(), room.OnButton_Wardrobe);
        // The bed's headboard stands under the left column, so the promotion takes the next row on the right.
        HudBuilder.MoveCrossPromo(hud, UiKit.TopRight, ActivityRoomScene.ColumnPosition(2));
        BuildSkipPanel(parts, room);
        ActivityRoomScene.Rebind(hud, hud.furnitureButton, room.OnButton_FurnitureButton, click: false);
        return parts;
    }

    private static Image Dark()
    {
        var root = new GameObject("DarkCanvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = DarkSortingOrder;
        var image = UiKit.Node(root.transform, "Dark").AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    private static ParticleBurst Snore()
    {
        var go = new GameObject("ZZZParticles");
        go.transform.localPosition = SnorePoint;
        var z = go.AddComponent<ParticleBurst>();
        z.emitOnEnable = false;
        z.loop = true;
        z.count = 1;
        z.duration = 1f;
        z.rateOverTime = 0.6f;
        z.lifetime = new MinMax(2.4f, 3.2f);
        z.speed = new MinMax(0.35f, 0.55f);
        z.size = new MinMax(0.4f, 0.5f);
        z.endSize = 1.6f;
        z.direction = 80f;
        z.spread = 30f;
        z.randomRotation = false;
        z.spin = new MinMax(-15f, 15f);
        z.texture = PetArt.Get("zzz").texture;
        z.startColor = new Color32(255, 255, 255, 255);
        z.endColor = new Color32(255, 255, 255, 0);
        z.sortingOrder = PetFactory.DefaultSortingBase + PetRig.Order.Effects + 5;
        return z;
    }

    /// <summary>The countdown to full energy with the offer to skip it, at the top of the room.</summary>
    private static void BuildSkipPanel(RoomParts parts, BedRoom room)
    {
        var hud = parts.hud;
        var panel = UiKit.Card(hud.UIButtons_Panel!.transform, "PanelSkipSleep", UiKit.Top, new Vector2(0, 128), new Vector2(400, 200));
        UiKit.Label(panel.transform, "Title", "Full energy in", 30, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 18), new Vector2(360, 40));
        // The countdown keeps to the left of the skip button's video badge: its box ends where the badge
        // begins and the text shrinks to the box, so no reading of the clock touches the badge.
        room.textSleepTimer = UiKit.Label(panel.transform, "Timer", "00:00", 54, HudArt.Purple, TextAnchor.MiddleCenter, UiKit.TopLeft,
            new Vector2(20, 62), new Vector2(172, 70));
        var skip = UiKit.Pill(panel.transform, "Skip", "Skip", HudArt.Green, UiKit.TopRight, new Vector2(-24, 62), new Vector2(150, 76), () =>
        {
            hud.PlayButtonSound();
            room.OnButton_SkipSleep();
        });
        UiKit.Picture(skip.transform, "Video", HudIcons.FreeCoins(), UiKit.Left, new Vector2(-26, 0), new Vector2(56, 56));
        panel.transform.localScale = Vector3.Zero;
        room.panelSkipSleep = panel;
    }
}
