/*
 * Builds the animator controllers that LivingRoomScene hands to the living room's props, and the
 * fireplace's looping flame frames. Each controller is built when its property is first read and
 * kept in a static field, so later reads return the same object; the flame animation is made anew
 * on each call. Clips reach the pictures by child name, so the scene must name its children with
 * the constants here. Gag code then drives the states through bools, which hold a state, or
 * triggers, which play a clip once and fall back to rest.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The state machines of the living room's props: the gag drawer, the gift box, the scary box and the ball.</summary>
public static class LivingRoomProps
{
    /// <summary>
    /// Closing has no way back to Shut and needs none: its last key, at 0.12 s, switches this row
    /// off, which is how Shut leaves it. Opened can be entered from either, so a press during
    /// closing unfolds the row again, from width 0 past full size (1.05 at 0.14 s) to 1 at 0.2 s.
    /// </summary>
    public const string DrawerRow = "Row";
    /// <summary>
    /// The clips move this child and not the root, so their offsets are measured from wherever the
    /// scene puts the gift. The idle clip keys position, scale and rotation together, which clears
    /// whatever a hop left when it is interrupted by a tap.
    /// </summary>
    public const string GiftPicture = "Box";
    /// <summary>
    /// The burst grows this child from height 0 to 1.1 at 0.25 s, dips to 0.95 and settles at 1 by
    /// 0.5 s. Shut just switches it off, with no clip for sinking back.
    /// </summary>
    public const string GeyserChild = "Geyser";
    /// <summary>
    /// The rest clip doesn't key rotation, so the kick has to end upright by itself: it finishes at
    /// 720 degrees, two whole turns.
    /// </summary>
    public const string BallPicture = "Picture";
    /// <summary>
    /// Names both the trigger and the state it enters. One kick runs 2.6 s: at 0.45 s the ball is
    /// six times its size and "brokeScreen" is raised, by 1.2 s it has dropped to y = -6, and at
    /// 2.2 s, still down there, "fixScreen" is raised. It then reappears at x = 3 and rolls to 0.
    /// Moving a key means moving its event too.
    /// </summary>
    public const string KickTrigger = "Kick";

    /// <summary>
    /// Null until the matching property is first read. Every animator given one of these shares it,
    /// so a change to a controller would reach them all.
    /// </summary>
    private static AnimatorController? drawer, giftBox, scaryBox, ball;

    /// <summary>The drawer's row of buttons unfolds from the drawer button while "Open" is true.</summary>
    public static AnimatorController Drawer => drawer ??= new AnimatorControllerBuilder("GagDrawer")
        .Bool(LivingRoom.DrawerOpenBool)
        .State("Shut", new ClipBuilder("Shut", 0.05f).Active(DrawerRow, (0, false)).Build())
        .State("Closing", new ClipBuilder("Closing", 0.12f).Active(DrawerRow, (0, true), (0.12f, false)).Smooth().ScaleX(DrawerRow, (0, 1f), (0.12f, 0f)).Build())
        .State("Opened", new ClipBuilder("Opened", 0.2f).Active(DrawerRow, (0, true)).Smooth().ScaleX(DrawerRow, (0, 0f), (0.14f, 1.05f), (0.2f, 1f)).Build())
        .DefaultState("Shut")
        .Transition("Shut", "Opened").If(LivingRoom.DrawerOpenBool)
        .Transition("Closing", "Opened").If(LivingRoom.DrawerOpenBool)
        .Transition("Opened", "Closing").IfNot(LivingRoom.DrawerOpenBool)
        .Build();

    /// <summary>The gift box pops up when it starts, hops in two ways, and sits still when tapped.</summary>
    public static AnimatorController GiftBox => giftBox ??= new AnimatorControllerBuilder("GiftBox")
        .State(GiftAnimation.IdleTrigger, new ClipBuilder("GiftIdle", 0.1f).Move(GiftPicture, (0, 0, 0)).Scale(GiftPicture, (0, 1f)).Rotate(GiftPicture, (0, 0)).Build())
        .State(GiftAnimation.StartTrigger, new ClipBuilder("GiftStart", 0.5f).Smooth().Scale(GiftPicture, (0, 0.7f), (0.3f, 1.15f), (0.5f, 1f)).Build())
        .State(GiftAnimation.Jump1Trigger, new ClipBuilder("GiftJump1", 0.6f).Smooth()
            .Scale(GiftPicture, (0, 1f, 1f), (0.1f, 1.15f, 0.85f), (0.25f, 0.9f, 1.1f), (0.45f, 1f, 1f), (0.5f, 1.1f, 0.9f), (0.6f, 1f, 1f))
            .Move(GiftPicture, (0, 0, 0), (0.1f, 0, 0), (0.28f, 0, 0.55f), (0.46f, 0, 0), (0.6f, 0, 0)).Build())
        .State(GiftAnimation.Jump2Trigger, new ClipBuilder("GiftJump2", 0.7f).Smooth()
            .Move(GiftPicture, (0, 0, 0), (0.1f, 0, 0), (0.3f, 0, 0.4f), (0.5f, 0, 0), (0.7f, 0, 0))
            .Rotate(GiftPicture, (0, 0), (0.2f, 12f), (0.35f, -12f), (0.5f, 8f), (0.6f, -4f), (0.7f, 0)).Build())
        .DefaultState(GiftAnimation.IdleTrigger)
        .AnyStateOnTrigger(GiftAnimation.StartTrigger, GiftAnimation.StartTrigger)
        .AnyStateOnTrigger(GiftAnimation.Jump1Trigger, GiftAnimation.Jump1Trigger)
        .AnyStateOnTrigger(GiftAnimation.Jump2Trigger, GiftAnimation.Jump2Trigger)
        .AnyStateOnTrigger(GiftAnimation.IdleTrigger, GiftAnimation.IdleTrigger)
        .Transition(GiftAnimation.Jump1Trigger, GiftAnimation.IdleTrigger).ExitTime(1f)
        .Transition(GiftAnimation.Jump2Trigger, GiftAnimation.IdleTrigger).ExitTime(1f)
        .Transition(GiftAnimation.StartTrigger, GiftAnimation.IdleTrigger).ExitTime(1f)
        .Build();

    /// <summary>While "Animate" is true a geyser of water shoots out of the box.</summary>
    public static AnimatorController ScaryBox => scaryBox ??= new AnimatorControllerBuilder("ScaryBox")
        .Bool("Animate")
        .State("Shut", new ClipBuilder("Shut", 0.1f).Active(GeyserChild, (0, false)).Build())
        .State("Burst", new ClipBuilder("Burst", 0.5f).Active(GeyserChild, (0, true)).Smooth()
            .Scale(GeyserChild, (0, 0.6f, 0f), (0.25f, 1.1f, 1.1f), (0.4f, 0.95f, 0.95f), (0.5f, 1f, 1f)).Build())
        .DefaultState("Shut")
        .Transition("Shut", "Burst").If("Animate")
        .Transition("Burst", "Shut").IfNot("Animate")
        .Build();

    /// <summary>A kicked ball flies at the screen, cracks it, drops away, and rolls back once the glass is whole again.</summary>
    public static AnimatorController Ball => ball ??= new AnimatorControllerBuilder("Ball")
        .State("Rest", new ClipBuilder("BallRest", 0.1f).Move(BallPicture, (0, 0, 0)).Scale(BallPicture, (0, 1f)).Alpha(BallPicture, (0, 1f)).Build())
        .State(KickTrigger, new ClipBuilder("BallKick", 2.6f).Smooth()
            .Move(BallPicture, (0, 0, 0), (0.45f, -1.4f, 1.55f), (0.7f, -1.4f, 1.55f), (1.2f, -1.4f, -6f), (2.2f, -1.4f, -6f), (2.3f, 3f, 0), (2.6f, 0, 0))
            .Scale(BallPicture, (0, 1f), (0.45f, 6f), (0.7f, 6f), (1.2f, 2f), (2.2f, 2f), (2.3f, 1f))
            .Rotate(BallPicture, (0, 0), (0.45f, 200f), (1.2f, 420f), (2.2f, 420f), (2.6f, 720f))
            .Event(0.45f, "brokeScreen").Event(2.2f, "fixScreen").Build())
        .DefaultState("Rest")
        .AnyStateOnTrigger(KickTrigger, KickTrigger)
        .Transition(KickTrigger, "Rest").ExitTime(1f)
        .Build();

    /// <summary>Four frames of fire, looping.</summary>
    public static SpriteAnimation FireAnimation() => new()
    {
        animName = "Burn",
        sprites = new List<Texture> { LivingRoomArt.Fire(0), LivingRoomArt.Fire(1), LivingRoomArt.Fire(2), LivingRoomArt.Fire(3) },
        wrapMode = SpriteWrapMode.Loop,
        fps = 8,
    };
}
