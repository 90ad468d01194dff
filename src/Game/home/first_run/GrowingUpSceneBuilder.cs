/*
 * Builds the stage, then a root object that carries the baby, the star particles, the animator,
 * the sound source and the GrownUpTransformation component, and last the canvas with the wipe. The
 * animator and that component share the root because the clip calls the component's methods by
 * name at set times. The grown-up pet is created hidden and handed to the component, as are the
 * baby, the sounds and the wipe.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The growing-up scene's objects: the glowing stage, the baby, the grown-up pet (hidden), the stars and the wipe.</summary>
public static class GrowingUpSceneBuilder
{
    public const string WaitingState = "Waiting";
    public const string TransformState = "Transform";
    public const float TransformSeconds = 9f;
    /// <summary>
    /// Seconds into the Transform clip at which its events fire. The order matters to the picture:
    /// the baby reaches its largest size at 3, the change comes 0.4 s later, and the stop follows
    /// 1.6 s after the burst.
    /// </summary>
    public const float BurstAt = 3f, ChangeAt = 3.4f, StopAt = 4.6f;
    public static readonly Vector3 PetPosition = new(0f, -3.55f, 0f);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(255, 190, 150, 255);
        camera.MakeMain();

        var stage = new GameObject("Stage").AddComponent<SpriteRenderer>();
        stage.sprite = NurseryArt.Stage();
        stage.pixelsPerUnit = NurseryArt.PixelsPerUnit;
        stage.sortingOrder = -100;

        var root = new GameObject("GrownUpTransformation");
        root.transform.localPosition = new Vector3(0f, -0.6f, 0f);
        var baby = new GameObject("Baby", root.transform);
        var babySprite = baby.AddComponent<SpriteRenderer>();
        babySprite.sprite = NurseryArt.Baby(awake: true);
        // Fewer pixels to a unit draw the picture larger, here 1.4 times, while the object's scale
        // stays at 1 for the clip to animate.
        babySprite.pixelsPerUnit = NurseryArt.PixelsPerUnit / 1.4f;
        babySprite.sortingOrder = 50;

        var grownUp = PetFactory.Create(null, PetPosition);
        // Hidden in two ways, by zero scale and by being inactive, so showing the pet takes both
        // activating it and scaling it up.
        grownUp.transform.localScale = Vector3.Zero;
        grownUp.SetActive(false);

        var stars = root.AddComponent<ParticleBurst>();
        // With no emission on enable and a count of 0, adding the particles releases no stars
        // while the scene is being built.
        stars.emitOnEnable = false;
        stars.count = 0;
        stars.texture = NurseryArt.Star();
        stars.size = new MinMax(0.12f, 0.3f);
        stars.spin = new MinMax(-180f, 180f);
        stars.startColor = Color32.white;
        // Alpha ends at 0, so each star fades out as it turns from white to yellow.
        stars.endColor = new Color32(255, 220, 120, 0);
        stars.sortingOrder = 300;

        // The clip's path "Baby" is looked up from this object, so the baby has to stay its child
        // under that name.
        root.AddComponent<Animator>().controller = Controller();
        var source = root.AddComponent<AudioSource>();
        var t = root.AddComponent<GrownUpTransformation>();
        t.baby = baby;
        t.grownUp = grownUp;
        // Without an audio manager the scene is built all the same, with these clips left unset.
        if (AudioManager.instance)
        {
            var a = AudioManager.instance!;
            source.clip = a.levelUpTransition;
            t.clip3 = a.babyWakeUp;
            t.clip1 = a.excitement;
            t.clip2 = a.happy;
        }

        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.rectTransform.Stretch();
        canvas.AddComponent<Canvas>().sortingOrder = 20;
        var wipe = UiKit.Picture(canvas.transform, "ImageXpFade", HudArt.Wipe(), UiKit.Centre, Vector2.Zero, new Vector2(128, 128));
        // Starts at the scale GrownUpTransformation defines for a covered screen, so both sides
        // agree on the wipe's first size.
        wipe.transform.localScale = new Vector3(GrownUpTransformation.WipeCovered, GrownUpTransformation.WipeCovered, 1f);
        t.imageXpFade = wipe;
    }

    /// <summary>
    /// Kept after the first build and shared by later ones. The Waiting state has no clip, and the
    /// only way on to Transform is the start trigger, so the baby holds still until that is set.
    /// The scale and turn keys end at 3 s, though the clip lasts 9.
    /// </summary>
    private static AnimatorController? controller;

    /// <summary>The baby trembles and glows, bursts into stars and the grown-up pet appears.</summary>
    public static AnimatorController Controller() => controller ??= new AnimatorControllerBuilder("GrowingUp")
        .Trigger(GrownUpTransformation.StartTrigger)
        .State(WaitingState, null)
        .State(TransformState, new ClipBuilder(TransformState, TransformSeconds)
            .Smooth()
            .Scale("Baby", (0f, 1f), (0.8f, 1.1f), (1.4f, 0.95f), (2f, 1.2f), (2.5f, 0.9f), (2.9f, 1.35f), (BurstAt, 1.4f))
            .Rotate("Baby", (0f, 0f), (1f, -6f), (1.5f, 6f), (2f, -8f), (2.5f, 8f), (BurstAt, 0f))
            .Tint("Baby", (0f, Color32.white), (2.8f, new Color32(255, 250, 200, 255)), (BurstAt, new Color32(255, 255, 255, 255)))
            .Event(BurstAt, nameof(GrownUpTransformation.AnimationEventSuperEmiter))
            .Event(ChangeAt, nameof(GrownUpTransformation.ChangeCharacter))
            .Event(StopAt, nameof(GrownUpTransformation.StopEmmiting))
            .Build())
        .Transition(WaitingState, TransformState).If(GrownUpTransformation.StartTrigger)
        .Build();
}
