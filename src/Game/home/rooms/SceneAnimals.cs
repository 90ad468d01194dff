using PetHouse.Art;
using PetHouse.Art.Sounds;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The little animals the rooms are given, each answering a tap: the playground's parrot on the
/// swing's bar turns round (with a "hey!" and a puff of feathers), its butterfly flutters by the
/// flowers with wings that never beat quite the same; the gym's monkey on the wall bars jumps. The
/// pet's fairy wings flap the same restless way, and the loading display walks a trail of paws.
/// </summary>
public static class SceneAnimals
{
    public const string ParrotName = "Parrot", MonkeyName = "Monkey", ButterflyName = "GardenButterfly";
    public const string TransitLeft = "TransitLeft", TransitRight = "TransitRight", Jump = "Jump";
    public static readonly Vector3 ParrotPosition = new(1.8f, 1.53f, 0f);
    public static readonly Vector3 MonkeyPosition = new(-2.5f, 0.1f, 0f);
    public static readonly Vector3 ButterflyPosition = new(2.05f, -2.6f, 0f);
    public const int AnimalOrder = RoomScene.BackgroundSortingOrder + 20;

    public static RoomParts AddParrotAndButterfly(RoomParts parts)
    {
        Parrot();
        Butterfly();
        return parts;
    }

    public static RoomParts AddMonkey(RoomParts parts)
    {
        var monkey = new GameObject(MonkeyName);
        monkey.transform.localPosition = MonkeyPosition;
        monkey.AddComponent<Animator>().controller = MonkeyController;
        var trigger = monkey.AddComponent<AnimationTrigger>();
        var picture = SetPiece.Sprite("Picture", monkey.transform, AnimalArt.Monkey(), Vector3.Zero, AnimalOrder);
        // The monkey's hand holds the rung: it hangs from the top of its picture.
        picture.pivot = new Vector2(0.67f, 0.04f);
        picture.gameObject.AddComponent<AudioSource>().clip = Clip("excitement");
        picture.gameObject.AddComponent<FurnitureButton>().onClick = trigger.AnimationMonkey;
        // A puff of dust where it catches the bar again (its jump clip calls the landing).
        var dust = new GameObject("Dust", monkey.transform).AddComponent<ParticleBurst>();
        dust.emitOnEnable = false;
        dust.count = 10; dust.duration = 0.15f;
        dust.lifetime = new MinMax(0.4f, 0.7f); dust.speed = new MinMax(0.5f, 1.2f); dust.size = new MinMax(0.08f, 0.16f);
        dust.direction = 90f; dust.spread = 180f; dust.gravity = 1.5f;
        dust.startColor = Ink.Hex("#fff2c4"); dust.endColor = new Color32(255, 242, 196, 0);
        dust.sortingOrder = AnimalOrder + 1;
        dust.Stop(clear: true);
        monkey.AddComponent<MonkeyLanding>().dust = dust;
        return parts;
    }

    private static void Parrot()
    {
        var parrot = new GameObject(ParrotName);
        parrot.transform.localPosition = ParrotPosition;
        parrot.AddComponent<Animator>().controller = ParrotController;
        parrot.AddComponent<AudioSource>().clip = Clip("hey");
        var trigger = parrot.AddComponent<AnimationTrigger>();
        var picture = SetPiece.Sprite("Picture", parrot.transform, AnimalArt.Parrot(), Vector3.Zero, AnimalOrder);
        picture.pivot = new Vector2(0.5f, 0.9f);
        picture.gameObject.AddComponent<FurnitureButton>().onClick = trigger.AnimateParrot;

        var feathers = new GameObject("Feathers", parrot.transform).AddComponent<ParticleBurst>();
        feathers.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        feathers.emitOnEnable = false;
        feathers.count = 8; feathers.duration = 0.2f;
        feathers.lifetime = new MinMax(0.8f, 1.3f); feathers.speed = new MinMax(0.6f, 1.4f); feathers.size = new MinMax(0.15f, 0.25f);
        feathers.direction = 90f; feathers.spread = 160f; feathers.gravity = 0.8f; feathers.spin = new MinMax(-180f, 180f);
        feathers.texture = AnimalArt.Feather();
        feathers.endColor = new Color32(255, 255, 255, 0);
        feathers.sortingOrder = AnimalOrder + 1;
        feathers.Stop(clear: true);
        trigger.particleVFX = feathers;
    }

    private static void Butterfly()
    {
        var butterfly = new GameObject(ButterflyName);
        butterfly.transform.localPosition = ButterflyPosition;
        butterfly.AddComponent<Animator>().controller = FlutterController;
        var body = SetPiece.Sprite("Body", butterfly.transform, AnimalArt.ButterflyBody(), Vector3.Zero, AnimalOrder + 1);
        body.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        var wings = new GameObject("Wings", butterfly.transform);
        wings.AddComponent<Animator>().controller = FlapController;
        wings.AddComponent<VariableWingAnimation>();
        Wing(wings.transform, "Right", flip: false);
        Wing(wings.transform, "Left", flip: true);
    }

    private static void Wing(Transform wings, string name, bool flip)
    {
        var wing = SetPiece.Sprite(name, wings, AnimalArt.ButterflyWing(), Vector3.Zero, AnimalOrder);
        wing.pivot = new Vector2(0f, 0.5f);
        wing.flipX = flip;
        if (flip) wing.pivot = new Vector2(1f, 0.5f);
        wing.transform.localScale = new Vector3(0.9f, 0.9f, 1f);
    }

    /// <summary>The pet's fairy wings flap, their beat drifting like a butterfly's.</summary>
    public static void FlapFairyWings(GameObject wings)
    {
        wings.AddComponent<Animator>().controller = FairyFlapController;
        wings.AddComponent<VariableWingAnimation>();
    }

    /// <summary>The loading display's trail of paw prints, one more lit each step, round and round.</summary>
    public static void WalkPaws(Transform display)
    {
        var trail = UiKit.Picture(display, "PawTrail", AnimalArt.PawTrail(0), UiKit.Centre, new Vector2(0, 190), new Vector2(240, 60));
        trail.raycastTarget = false;
        var animator = trail.gameObject.AddComponent<SpriteAnimator>();
        var walk = new SpriteAnimation { animName = "Walk", fps = 4, wrapMode = SpriteWrapMode.Loop };
        for (int lit = 0; lit <= 4; lit++) walk.sprites.Add(AnimalArt.PawTrail(lit));
        animator.animList.Add(walk);
    }

    private static AudioClip? Clip(string name) => SoundCatalogue.Shared.TryGet(name, out var c) ? c : null;

    private static AnimatorController? parrot, monkey, flutter, flap, fairyFlap;

    /// <summary>Looking right or left; a tap turns it round with a hop.</summary>
    public static AnimatorController ParrotController => parrot ??= new AnimatorControllerBuilder(ParrotName)
        .Trigger(TransitLeft).Trigger(TransitRight)
        .State(AnimationTrigger.ParrotIdleRight, Sway("ParrotIdleRight", 1f))
        .State(AnimationTrigger.ParrotIdleLeft, Sway("ParrotIdleLeft", -1f))
        .State("ParrotTurnLeft", Turn("ParrotTurnLeft", 1f, -1f))
        .State("ParrotTurnRight", Turn("ParrotTurnRight", -1f, 1f))
        .DefaultState(AnimationTrigger.ParrotIdleRight)
        .Transition(AnimationTrigger.ParrotIdleRight, "ParrotTurnLeft").If(TransitLeft)
        .Transition("ParrotTurnLeft", AnimationTrigger.ParrotIdleLeft).ExitTime(1f)
        .Transition(AnimationTrigger.ParrotIdleLeft, "ParrotTurnRight").If(TransitRight)
        .Transition("ParrotTurnRight", AnimationTrigger.ParrotIdleRight).ExitTime(1f)
        .Build();

    private static AnimationClip Sway(string name, float facing) => new ClipBuilder(name, 2.4f, loop: true).Smooth()
        .ScaleX("Picture", (0f, facing), (2.4f, facing))
        .Rotate("Picture", (0f, 0f), (0.6f, 4f), (1.2f, 0f), (1.8f, -3f), (2.4f, 0f))
        .Build();

    private static AnimationClip Turn(string name, float from, float to) => new ClipBuilder(name, 0.45f).Smooth()
        .ScaleX("Picture", (0f, from), (0.45f, to))
        .MoveY("Picture", (0f, 0f), (0.2f, 0.25f), (0.45f, 0f))
        .Build();

    /// <summary>Swinging from the rung; a tap makes it jump up and catch the bar again.</summary>
    public static AnimatorController MonkeyController => monkey ??= new AnimatorControllerBuilder(MonkeyName)
        .Trigger(Jump)
        .State(AnimationTrigger.MonkeyIdle, new ClipBuilder("MonkeyIdle", 2f, loop: true).Smooth()
            .Rotate("Picture", (0f, -6f), (1f, 6f), (2f, -6f)).Build())
        .State("MonkeyJump", new ClipBuilder("MonkeyJump", 1.1f).Smooth()
            .MoveY("Picture", (0f, 0f), (0.35f, 0.8f), (0.7f, 0f), (1.1f, 0f))
            .Rotate("Picture", (0f, -6f), (0.35f, 200f), (0.7f, 360f), (1.1f, 354f))
            .Event(0.7f, nameof(MonkeyLanding.Land))
            .Build())
        .DefaultState(AnimationTrigger.MonkeyIdle)
        .Transition(AnimationTrigger.MonkeyIdle, "MonkeyJump").If(Jump)
        .Transition("MonkeyJump", AnimationTrigger.MonkeyIdle).ExitTime(1f)
        .Build();

    /// <summary>The butterfly drifts in a little loop over the flowers.</summary>
    private static AnimatorController FlutterController => flutter ??= new AnimatorControllerBuilder("Flutter")
        .State("Flutter", new ClipBuilder("Flutter", 6f, loop: true).Smooth()
            .Move("", (0f, ButterflyPosition.X, ButterflyPosition.Y), (1.5f, ButterflyPosition.X - 0.5f, ButterflyPosition.Y + 0.35f),
                (3f, ButterflyPosition.X - 0.2f, ButterflyPosition.Y + 0.7f), (4.5f, ButterflyPosition.X + 0.35f, ButterflyPosition.Y + 0.3f),
                (6f, ButterflyPosition.X, ButterflyPosition.Y))
            .Build())
        .Build();

    /// <summary>One beat of the wings: folded up to a sliver and open again; its speed is the wing animation's.</summary>
    public static AnimatorController FlapController => flap ??= new AnimatorControllerBuilder("Flap")
        .State("Flap", new ClipBuilder("Flap", 0.3f, loop: true).Smooth()
            .ScaleX("Right", (0f, 0.9f), (0.15f, 0.18f), (0.3f, 0.9f))
            .ScaleX("Left", (0f, 0.9f), (0.15f, 0.18f), (0.3f, 0.9f))
            .Build())
        .Build();

    private static AnimatorController FairyFlapController => fairyFlap ??= new AnimatorControllerBuilder("FairyFlap")
        .State("Flap", new ClipBuilder("FairyFlap", 0.5f, loop: true).Smooth()
            .ScaleX("", (0f, 1f), (0.25f, 0.8f), (0.5f, 1f))
            .Build())
        .Build();
}

/// <summary>The monkey's catch of the bar after a jump: a puff of dust, called by its jump animation.</summary>
public sealed class MonkeyLanding : Behaviour
{
    public ParticleBurst? dust;

    public void Land()
    {
        if (dust) dust!.Play();
    }
}
