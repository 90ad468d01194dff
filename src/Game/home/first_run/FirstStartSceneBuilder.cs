/*
 * Builds the scene in one pass: camera and room, then the baby's object tree with its animator,
 * then the canvas, and last the FirstStartScene component that runs it all. That component holds
 * the animator at speed 0 until the tap, so the wake-up clip made here starts to move only then.
 * The clip finds its targets by object name, so the names and nesting of Cradle and Infant must
 * match its paths.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The first-start scene's objects: the night nursery, the cradle with the baby, the fade and the tap hint.</summary>
public static class FirstStartSceneBuilder
{
    public const string WakeUpState = "WakeUp";
    /// <summary>
    /// FirstStartScene times its exit from this length: after the tap it waits 1 s, then 8 - 3 = 5
    /// s, so the 2 s fade starts at about 6 s and ends with the clip. The next scene loads about
    /// half a second later.
    /// </summary>
    public const float WakeUpSeconds = 8f;
    public static readonly Vector3 CradlePosition = new(0f, -3.6f, 0f);
    public const float CradleScale = 1.3f;
    /// <summary>
    /// Used both for placing the infant and as the base of the clip's height keys, so the baby does
    /// not jump when the animation takes over.
    /// </summary>
    private const float InfantY = 2.5f;

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(30, 26, 60, 255);
        camera.MakeMain();

        var room = new GameObject("Nursery").AddComponent<SpriteRenderer>();
        room.sprite = NurseryArt.Nursery();
        room.pixelsPerUnit = NurseryArt.PixelsPerUnit;
        room.sortingOrder = -100;

        var baby = new GameObject("Baby");
        baby.transform.localPosition = CradlePosition;
        baby.transform.localScale = new Vector3(CradleScale, CradleScale, 1f);
        var cradle = new GameObject("Cradle", baby.transform);
        var cradleSprite = cradle.AddComponent<SpriteRenderer>();
        cradleSprite.sprite = NurseryArt.Cradle();
        cradleSprite.pixelsPerUnit = NurseryArt.PixelsPerUnit;
        // The clip rotates the cradle about this point, 310/360 or about 0.86 along the picture's
        // height, rather than about its middle.
        cradleSprite.pivot = new Vector2(0.5f, 310f / 360f);
        cradleSprite.sortingOrder = 10;
        var infant = new GameObject("Infant", cradle.transform);
        infant.transform.localPosition = new Vector3(-0.15f, InfantY, 0f);
        var infantSprite = infant.AddComponent<SpriteRenderer>();
        infantSprite.sprite = NurseryArt.Baby(awake: false);
        infantSprite.pixelsPerUnit = NurseryArt.PixelsPerUnit;
        // One below the cradle's 10, so the cradle is drawn over the infant.
        infantSprite.sortingOrder = 9;
        var animator = baby.AddComponent<Animator>();
        animator.controller = WakeUpController();

        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.rectTransform.Stretch();
        canvas.AddComponent<Canvas>().sortingOrder = 10;
        var hint = UiKit.Label(canvas.transform, "TapHint", "Tap to wake the baby!", 46, Color32.white, TextAnchor.MiddleCenter,
            UiKit.Bottom, new Vector2(0, -120), new Vector2(640, 80), outline: true);
        // The hint swells to 1.08 in 0.8 s and shrinks back in the same time; -1 loops repeat this
        // without end.
        Tween.ScaleTo(hint.transform, 1.08f, 0.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        // Added after the hint so that it is drawn over it, and opaque at first: the scene opens
        // dark until the intro fades it out.
        var fade = UiKit.Node(canvas.transform, "FadeStart").AddComponent<Image>();
        fade.color = new Color32(12, 8, 24, 255);
        fade.raycastTarget = false;

        var controller = new GameObject("FirstStartScene").AddComponent<FirstStartScene>();
        controller.fadeStart = fade;
        // Replaces the component's default, the living room, as the scene loaded on leaving.
        controller.nextScene = Constants.TUTORIAL;
        controller.animator = animator;
        controller.tapHint = hint.gameObject;
        controller.cradleMoving = Source(controller.gameObject, a => a.babyWakeUp);
        controller.cradleShake = Source(new GameObject("CradleShake"), a => a.rattle);
    }

    private static AudioSource Source(GameObject on, Func<AudioManager, AudioClip?> clip)
    {
        var source = on.AddComponent<AudioSource>();
        // Without an audio manager the source is still returned, only with no clip, so the scene's
        // fields are filled either way.
        if (AudioManager.instance) source.clip = clip(AudioManager.instance!);
        return source;
    }

    /// <summary>
    /// Built on first use and then kept, so later builds of the scene share one controller and its
    /// clip.
    /// </summary>
    private static AnimatorController? wakeUp;

    /// <summary>The cradle rocks, the baby opens its eyes and bounces up happily.</summary>
    public static AnimatorController WakeUpController() => wakeUp ??= new AnimatorControllerBuilder("FirstStart")
        .State(WakeUpState, new ClipBuilder(WakeUpState, WakeUpSeconds)
            .Smooth()
            .Rotate("Cradle", (0f, 0f), (0.6f, 9f), (1.3f, -9f), (2f, 8f), (2.7f, -7f), (3.4f, 6f), (4.1f, -5f), (4.8f, 3f), (5.5f, -2f), (6.2f, 0f), (WakeUpSeconds, 0f))
            .Sprite("Cradle/Infant", (0f, NurseryArt.Baby(awake: false)), (1.2f, NurseryArt.Baby(awake: true)))
            .MoveY("Cradle/Infant", (0f, InfantY), (5.6f, InfantY), (6.1f, InfantY + 0.45f), (6.6f, InfantY + 0.25f), (7.1f, InfantY + 0.45f), (WakeUpSeconds, InfantY + 0.35f))
            .Scale("Cradle/Infant", (0f, 1f), (1.2f, 1f), (1.4f, 1.08f), (1.7f, 1f), (WakeUpSeconds, 1f))
            .Build())
        .Build();
}
