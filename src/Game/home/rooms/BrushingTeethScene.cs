/*
 * Assembles the tooth-brushing scene in code: Register gives SceneManager the builder, and Build
 * creates the camera, the backdrop, the pet, the coin counter, the wallet and the room object. The
 * visit itself is run by BrushingTeethRoom, which polls the pet's animator and starts the sound
 * and rewards once it has left Constants.IDLE. The controller made here therefore decides when
 * that sequence begins.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// "BrushingteethRoom": the pet at the sink, brushing by itself, with the coin counter to watch the
/// coins fly to and a button straight back to the bathroom.
/// </summary>
public static class BrushingTeethScene
{
    public static readonly Vector3 PetPosition = new(0f, -3.55f, 0f);
    public static readonly Vector3 CounterPosition = new(0f, -4.6f, 0f);
    public const int WallOrder = -100, CounterOrder = 300;
    /// <summary>How long the pet stands before it picks up the brush.</summary>
    public const float ReadySeconds = 1.2f;
    public const string HappyState = "Cheer", DoneState = "Done";

    public static void Register() => SceneManager.Register(Constants.BRUSHING_ROOM, _ => Build());

    public static BrushingTeethRoom Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(40, 28, 30, 255);
        camera.MakeMain();
        SetPiece.Sprite("Background", null, BathArt.SinkWall(), Vector3.Zero, WallOrder);
        SetPiece.Sprite("SinkCounter", null, BathArt.SinkCounter(), CounterPosition, CounterOrder);

        var pet = PetFactory.Create(null, PetPosition);
        WardrobeScene.AddDresser(pet);
        var animator = pet.GetComponent<Animator>()!;
        animator.controller = Controller;

        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.rectTransform.Stretch();
        canvas.AddComponent<Canvas>().sortingOrder = HudBuilder.HudSortingOrder;
        var counter = UiKit.Node(canvas.transform, "Coins", UiKit.TopLeft, HudBuilder.CoinCounterCorner, new Vector2(176, 64));
        UiKit.Sliced(counter, HudArt.CounterPill(), 30).raycastTarget = false;
        UiKit.Picture(counter.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(-18, 0), new Vector2(68, 68), UiKit.Left);
        var amount = UiKit.Label(counter.transform, "Amount", "0", 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Left, new Vector2(52, 0), new Vector2(116, 48));
        amount.gameObject.rectTransform.pivot = UiKit.Left;

        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        wallet.coinText = amount;
        wallet.coinTemplate = RoomScene.CoinTemplate();
        wallet.coinStartPosition = SetPiece.Point("CoinStartPosition", PetPosition + new Vector3(0, 2.3f, 0));
        // The counter sits on the canvas but the coins need a world position, so the picture's
        // centre is converted through the camera, which must already be in place.
        wallet.coinEndPosition = SetPiece.Point("CoinEndPosition", camera.ScreenToWorldPoint(HudBuilder.CoinPictureCentre));

        var go = new GameObject("BrushingTeethRoom");
        // BrushingTeethRoom looks for its AudioSource on its own object in Start; without one the
        // visit runs silently.
        go.AddComponent<AudioSource>();
        var room = go.AddComponent<BrushingTeethRoom>();
        // Without an animator the room's wait ends at once, and the sound would start before the
        // pet picks up the brush.
        room.animatorCharacter = animator;
        room.transitionCircle = TransitionCircle.Create();
        // Closing lets the bathroom activate straight away and does not wait for the rewards.
        UiKit.Button(canvas.transform, "CloseButton", BathArt.BackToBath(), UiKit.TopLeft, new Vector2(14, 20), HudBuilder.RoundButtonSize, room.OnButton_Close);
        return room;
    }

    /// <summary>
    /// Built on first use and kept in a static, so later visits share the same controller.
    /// </summary>
    private static AnimatorController? controller;

    /// <summary>The brushing pet: it stands a moment, brushes, cheers, then smiles until the scene closes.</summary>
    public static AnimatorController Controller => controller ??= BuildController();

    private static AnimatorController BuildController()
    {
        var idle = PetClips.Idle();
        // Exit times are fractions of a clip, so ReadySeconds is divided by the idle's length: a
        // 2.4 s idle would give 0.5. DoneState replays the idle clip under its own name because
        // returning to Constants.IDLE would start the brushing again.
        return new AnimatorControllerBuilder("BrushingPet")
            .State(Constants.IDLE, idle)
            .State(Constants.BRUSHING_TEETH, PetClips.BrushingTeeth())
            .State(HappyState, PetClips.Happiness())
            .State(DoneState, idle)
            .DefaultState(Constants.IDLE)
            .Transition(Constants.IDLE, Constants.BRUSHING_TEETH).ExitTime(ReadySeconds / idle.length).Duration(0.15f)
            .Transition(Constants.BRUSHING_TEETH, HappyState).ExitTime(1f).Duration(0.15f)
            .Transition(HappyState, DoneState).ExitTime(1f).Duration(0.2f)
            .Build();
    }
}
