using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The wheel of fortune's screens over the living room: the backdrop, the wheel with its ten prize
/// segments, the pointer and the spin button, and the card that shows the prize won.
/// </summary>
public static class LivingRoomWheelScene
{
    public const float WheelSize = 600f;
    public const float SegmentPictureRadius = 182f;
    /// <summary>Segments reach 280 from the centre; the picture ends at 230, the caption lies outside it, clear of the pointer.</summary>
    public const float SegmentCaptionRadius = 249f;
    public static readonly Vector2 CaptionSize = new(112, 34);

    /// <summary>The prize on each segment, in segment order.</summary>
    public static readonly Prize.Reward[] Segments =
    {
        Prize.Reward.lunchbox, Prize.Reward.coin1, Prize.Reward.coin1000, Prize.Reward.coin50, Prize.Reward.coin100,
        Prize.Reward.potionHungry, Prize.Reward.coin250, Prize.Reward.potionSleep, Prize.Reward.coin500, Prize.Reward.potionMax,
    };

    public static void Add(LivingRoom living, RoomParts parts)
    {
        var root = UiKit.Node(parts.canvas.transform, "WheelOfFortune");
        root.transform.SetAsLastSibling();

        // The backdrop dims the room; the living room fades it in and out with the wheel.
        var backdrop = UiKit.Picture(root.transform, "SpinBackground", HudArt.Dim(), UiKit.Centre, Vector2.Zero, new Vector2(1600, 1600));
        backdrop.preserveAspect = false;
        living.imageSpinBG = backdrop;

        var wheel = UiKit.Node(root.transform, "Wheel", UiKit.Centre, new Vector2(0, -60), new Vector2(WheelSize, WheelSize));
        living.wheelOfFortune = wheel;
        var rays = UiKit.Picture(wheel.transform, "Rays", HudArt.Rays(), UiKit.Centre, Vector2.Zero, new Vector2(WheelSize + 300, WheelSize + 300));
        rays.raycastTarget = false;
        rays.gameObject.AddComponent<ObjectRotate>().speed = 0.2f;
        var disc = UiKit.Picture(wheel.transform, "Disc", LivingRoomArt.Wheel(), UiKit.Centre, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        living.wheelToRotate = disc.gameObject;
        for (int k = 0; k < Segments.Length; k++) living.prizes.Add(Segment(disc.transform, k, Segments[k]));
        UiKit.Picture(wheel.transform, "Pointer", LivingRoomArt.WheelPointer(), UiKit.Top, new Vector2(0, -40), new Vector2(80, 100), new Vector2(0.5f, 0f));
        UiKit.Label(wheel.transform, "Title", "Wheel of Fortune", 52, Color32.white, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, -130), new Vector2(640, 70), outline: true);
        wheel.SetActive(false);

        var spin = UiKit.Pill(root.transform, "SpinButton", "SPIN", HudArt.Green, UiKit.Centre, new Vector2(0, 330), new Vector2(300, 100), living.OnButton_Spin);
        living.buttonSpin = spin.gameObject;
        spin.gameObject.SetActive(false);

        var card = UiKit.Card(root.transform, "PrizeReceived", UiKit.Centre, new Vector2(0, -40), new Vector2(560, 620));
        UiKit.Label(card.transform, "YouWon", "You won", 50, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 40), new Vector2(500, 70));
        living.imagePrize = UiKit.Picture(card.transform, "PrizePicture", null, UiKit.Centre, new Vector2(0, -70), new Vector2(240, 240));
        living.imagePrize.preserveAspect = true;
        living.textPrize = UiKit.Label(card.transform, "PrizeText", "", 46, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Centre, new Vector2(0, 95), new Vector2(500, 64));
        UiKit.Pill(card.transform, "SpinAgainButton", "Spin again", HudArt.Orange, UiKit.Bottom, new Vector2(-130, -40), new Vector2(240, 88), living.OnButton_SpinAgain);
        UiKit.Pill(card.transform, "CloseButton", "Close", HudArt.Teal, UiKit.Bottom, new Vector2(130, -40), new Vector2(240, 88), living.OnButton_CloseWheelOfFortune);
        card.transform.localScale = Vector3.Zero;
        living.panelPrizeReceived = card;

        living.characterToHide = parts.pet;
        living.objectsToHide.Add(living.roomSpecificCanvas!);
        if (living.gift) living.objectsToHide.Add(living.gift!.gameObject);
    }

    /// <summary>Segment k sits 36k degrees round from the top, so turning the disc by -36k brings it under the pointer.</summary>
    private static Prize Segment(Transform disc, int k, Prize.Reward reward)
    {
        var slot = UiKit.Node(disc, "Segment" + k, UiKit.Centre, Vector2.Zero, new Vector2(10, 10));
        slot.transform.localRotation = k * LivingRoom.SegmentDegrees;
        var picture = PictureOf(reward);
        UiKit.Picture(slot.transform, "Picture", picture, UiKit.Centre, new Vector2(0, -SegmentPictureRadius), new Vector2(96, 96));
        // The caption sits between the picture and the rim, where the segment is wide enough to hold it.
        var caption = UiKit.Label(slot.transform, "Caption", ShortCaption(reward), 26, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre,
            new Vector2(0, -SegmentCaptionRadius), CaptionSize, outline: true);
        caption.raycastTarget = false;
        var prize = slot.AddComponent<Prize>();
        prize.reward = reward;
        prize.picture = picture;
        return prize;
    }

    private static string ShortCaption(Prize.Reward reward) => reward switch
    {
        Prize.Reward.lunchbox => "Food",
        Prize.Reward.potionMax or Prize.Reward.potionSleep or Prize.Reward.potionHungry => "Potion",
        _ => Prize.TextOf(reward).Split(' ')[0],
    };

    public static Texture PictureOf(Prize.Reward reward) => reward switch
    {
        Prize.Reward.lunchbox => LivingRoomArt.Lunchbox(),
        Prize.Reward.potionMax => ItemIcons.MaxPotion(),
        Prize.Reward.potionSleep => ItemIcons.EnergyPotion(),
        Prize.Reward.potionHungry => ItemIcons.HungryPotion(),
        Prize.Reward.coin1 => LivingRoomArt.Coins(1),
        Prize.Reward.coin50 => LivingRoomArt.Coins(50),
        Prize.Reward.coin100 => LivingRoomArt.Coins(100),
        Prize.Reward.coin250 => LivingRoomArt.Coins(250),
        Prize.Reward.coin500 => LivingRoomArt.Coins(500),
        _ => LivingRoomArt.Coins(1000),
    };
}
