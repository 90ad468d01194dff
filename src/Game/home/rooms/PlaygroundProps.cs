/*
 * Builds three playground creatures and the state machines that move them. Each factory method
 * makes a root with an Animator and hangs the pictures beneath it, then returns the Animator,
 * through which the caller sets the bool or trigger. Controllers are built on first use, kept in
 * static fields and shared by later creatures of the same kind. The clips find the pictures by
 * child name, so the names given to the objects and to the clips must agree.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The playground's creatures, each an object with its own little state machine: the octopus that
/// jumps out and waves its arms ("Scare"), the dolphin that leaps out of its pool ("Jump") and the
/// flower that opens and sways ("On").
/// </summary>
internal static class PlaygroundProps
{
    /// <summary>
    /// Both layers are offsets from the pet's own base, so they follow if that base changes. The
    /// dolphin goes 10 below this one and its pool 20 below.
    /// </summary>
    public const int BehindPet = PetFactory.DefaultSortingBase - 10;
    public const int BeforePet = PetFactory.DefaultSortingBase + 90;
    public const string OctopusChild = "Octopus";
    public const string DolphinChild = "Dolphin";
    public const string FlowerPicture = "Picture";

    /// <summary>
    /// Adds a child with the named art. The sorting order is set after the art is applied, so the
    /// value passed in is the one that stands.
    /// </summary>
    private static SpriteRenderer Picture(Transform parent, string name, string art, int order)
    {
        var sr = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        PetArt.Apply(sr, art);
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>Its first child is the octopus itself, shown only while it scares the pet.</summary>
    public static Animator Octopus(Vector3 position)
    {
        var root = new GameObject("ScaryOctopus");
        root.transform.localPosition = position;
        var octopus = Picture(root.transform, OctopusChild, "octopus", BehindPet).gameObject;
        // Neither octopus clip keys the active state, so setting the bool alone won't show it: the
        // caller also has to switch on this child. The dolphin differs, as its clips do that
        // themselves.
        octopus.SetActive(false);
        var anim = root.AddComponent<Animator>();
        anim.controller = octopusController ??= BuildOctopus();
        return anim;
    }

    /// <summary>
    /// Null until the first creature of that kind is made.
    /// </summary>
    private static AnimatorController? octopusController, dolphinController, flowerController;

    private static AnimatorController BuildOctopus()
    {
        // A small, flat pose set 0.3 lower. The octopus blends out of it and back into it over 0.2
        // s, which makes it spring up and sink away.
        var hidden = new ClipBuilder("Hidden", 0.5f, loop: true)
            .Property(OctopusChild, AnimProperty.ScaleX, (0, 0.4f)).Property(OctopusChild, AnimProperty.ScaleY, (0, 0.2f))
            .Property(OctopusChild, AnimProperty.PositionY, (0, -0.3f)).Build();
        // Width and height swing in opposition, 1.08 wide when 0.95 high, for a rubbery look. The
        // first and last keys of each property are equal, so the loop has no jump; keep them so.
        var scare = new ClipBuilder(PlaygroundRoom.Scare, 1.2f, loop: true).Smooth()
            .Property(OctopusChild, AnimProperty.ScaleX, (0, 1f), (0.3f, 1.08f), (0.6f, 1f), (0.9f, 1.08f), (1.2f, 1f))
            .Property(OctopusChild, AnimProperty.ScaleY, (0, 1.05f), (0.3f, 0.95f), (0.6f, 1.05f), (0.9f, 0.95f), (1.2f, 1.05f))
            .Property(OctopusChild, AnimProperty.Rotation, (0, -7f), (0.6f, 7f), (1.2f, -7f))
            .Property(OctopusChild, AnimProperty.PositionY, (0, 0f), (0.3f, 0.12f), (0.6f, 0f), (0.9f, 0.12f), (1.2f, 0f)).Build();
        // A bool, so the scare goes on looping until it is set to false.
        return new AnimatorControllerBuilder("ScaryOctopus").Bool(PlaygroundRoom.Scare)
            .State("Hidden", hidden).State(PlaygroundRoom.Scare, scare).DefaultState("Hidden")
            .Transition("Hidden", PlaygroundRoom.Scare).If(PlaygroundRoom.Scare).Duration(0.2f)
            .Transition(PlaygroundRoom.Scare, "Hidden").IfNot(PlaygroundRoom.Scare).Duration(0.2f)
            .Build();
    }

    /// <summary>A paddling pool with the dolphin hidden under the water until it jumps.</summary>
    public static Animator Dolphin(Vector3 position)
    {
        var root = new GameObject("DolphinPool");
        root.transform.localPosition = position;
        // Ten layers behind the dolphin, so the leaping dolphin passes in front of the pool.
        Picture(root.transform, "Pool", "pool", BehindPet - 20);
        var dolphin = Picture(root.transform, DolphinChild, "dolphin", BehindPet - 10).gameObject;
        dolphin.SetActive(false);
        var anim = root.AddComponent<Animator>();
        anim.controller = dolphinController ??= BuildDolphin();
        return anim;
    }

    private static AnimatorController BuildDolphin()
    {
        // Holds nothing but the hidden dolphin; the pool is a separate picture and stays in view.
        var swim = new ClipBuilder("Swim", 1f, loop: true).Active(DolphinChild, (0, false)).Build();
        // Out of the water on the left, over the top and back in on the right, turning as it goes.
        var jump = new ClipBuilder(PlaygroundRoom.Jump, 1.3f).Smooth()
            .Active(DolphinChild, (0, false), (0.05f, true), (1.2f, false))
            .Property(DolphinChild, AnimProperty.PositionX, (0, -0.9f), (0.65f, 0.1f), (1.2f, 1.0f), (1.3f, 1.0f))
            .Property(DolphinChild, AnimProperty.PositionY, (0, -0.1f), (0.3f, 1.3f), (0.65f, 1.9f), (1.0f, 1.3f), (1.2f, -0.1f), (1.3f, -0.1f))
            .Linear().Property(DolphinChild, AnimProperty.Rotation, (0, 60f), (0.65f, 0f), (1.2f, -70f), (1.3f, -70f)).Build();
        // A trigger, so one call gives one leap. The dolphin appears at 0.05 s on the left, tops
        // out at (0.1, 1.9) with no tilt at 0.65 s, and vanishes at 1.2 s at (1.0, -0.1), tilted
        // -70 degrees. The clip runs on to 1.3 s before returning to Swim, so the exit falls after
        // it is hidden.
        return new AnimatorControllerBuilder("Dolphin").Trigger(PlaygroundRoom.Jump)
            .State("Swim", swim).State(PlaygroundRoom.Jump, jump).DefaultState("Swim")
            .AnyState(PlaygroundRoom.Jump).If(PlaygroundRoom.Jump)
            .Transition(PlaygroundRoom.Jump, "Swim").ExitTime(1f)
            .Build();
    }

    /// <summary>A flower in its pot: a bud until it is "On", then open and swaying.</summary>
    public static Animator Flower(Vector3 parkedPosition)
    {
        var root = new GameObject("Flower");
        root.transform.localPosition = parkedPosition;
        // Starts as the bud, which is also what the Closed clip shows.
        Picture(root.transform, FlowerPicture, "flowerBud", BeforePet);
        var anim = root.AddComponent<Animator>();
        anim.controller = flowerController ??= BuildFlower();
        return anim;
    }

    private static AnimatorController BuildFlower()
    {
        // Both textures are fetched once, when the controller is built, and stay in its clips.
        var bud = PetArt.Get("flowerBud").texture;
        var bloom = PetArt.Get("flowerBloom").texture;
        var closed = new ClipBuilder("Closed", 1f, loop: true).Sprite(FlowerPicture, (0, bud))
            .Property(FlowerPicture, AnimProperty.Rotation, (0, 0f)).Build();
        // The picture changes to the bloom at the first key, while the sway from -4 to 4 degrees
        // and back takes 2 s and ends where it began.
        var open = new ClipBuilder(PlaygroundRoom.On, 2f, loop: true).Sprite(FlowerPicture, (0, bloom)).Smooth()
            .Property(FlowerPicture, AnimProperty.Rotation, (0, -4f), (1f, 4f), (2f, -4f)).Build();
        // The 0.2 s blends ease the tilt between upright and the sway's starting angle of -4
        // degrees.
        return new AnimatorControllerBuilder("Flower").Bool(PlaygroundRoom.On)
            .State("Closed", closed).State(PlaygroundRoom.On, open).DefaultState("Closed")
            .Transition("Closed", PlaygroundRoom.On).If(PlaygroundRoom.On).Duration(0.2f)
            .Transition(PlaygroundRoom.On, "Closed").IfNot(PlaygroundRoom.On).Duration(0.2f)
            .Build();
    }
}
