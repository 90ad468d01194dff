/*
 * Checks the animated extras of the rooms: the parrot, the monkey, the flapping wings and the
 * loading display's paw trail. The constructor boots the game and turns the sound on, and Open
 * loads a room and lets it settle for three frames. The animal tests tap the picture through
 * TapOn, step the clock and read the animator's state by name.
 */
namespace PetHouse.Tests.Rooms;

public class SceneAnimalsTests : GameTest
{
    public SceneAnimalsTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        Prefs.SetInt(Constants.SOUND, 1);
    }

    private void Open(string room)
    {
        SceneManager.LoadScene(room);
        run.Frames(3);
    }

    private void TapOn(GameObject animal)
    {
        var picture = animal.transform.Find("Picture")!.gameObject.GetComponent<SpriteRenderer>()!;
        // Moves from the pivot to the middle of the picture. The pivot's Y counts downwards while
        // the world's Y goes up, hence the swapped signs: a pivot of (0.5, 1) on a picture 2 units
        // high lies on the bottom edge, and the middle is 1 unit above it.
        var centre = picture.transform.position + new Vector3((0.5f - picture.pivot.X) * picture.size.X, (picture.pivot.Y - 0.5f) * picture.size.Y, 0f);
        run.Tap(Camera.main!.WorldToScreenPoint(centre));
    }

    private static string State(GameObject animal) => animal.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void A_tap_turns_the_playgrounds_parrot_round_with_its_sound_and_feathers_and_another_turns_it_back()
    {
        Open(Constants.PLAYGROUNDROOM);
        var parrot = GameObject.Find(SceneAnimals.ParrotName)!;
        Assert.Equal(AnimationTrigger.ParrotIdleRight, State(parrot));
        TapOn(parrot);
        Assert.True(parrot.GetComponent<AudioSource>()!.isPlaying);
        Assert.True(parrot.GetComponentInChildren<ParticleBurst>()!.particleCount > 0);
        // Long enough for the turn to end, so the state read next is the idle of the other side.
        run.RunFor(0.8f);
        Assert.Equal(AnimationTrigger.ParrotIdleLeft, State(parrot));
        TapOn(parrot);
        run.RunFor(0.8f);
        Assert.Equal(AnimationTrigger.ParrotIdleRight, State(parrot));
    }

    [Fact]
    public void The_gyms_monkey_jumps_only_from_its_idle_and_a_tap_during_the_jump_does_nothing()
    {
        Open(Constants.GYMROOM);
        var monkey = GameObject.Find(SceneAnimals.MonkeyName)!;
        Assert.Equal(AnimationTrigger.MonkeyIdle, State(monkey));
        TapOn(monkey);
        run.Frames(3);
        Assert.Equal("MonkeyJump", State(monkey));
        Assert.True(monkey.GetComponentInChildren<AudioSource>()!.isPlaying);
        var trigger = monkey.GetComponent<AnimationTrigger>()!;
        // Asks for a second jump while the first is running. The monkey must be idle 1.3 s later
        // and still idle after another 0.5 s, which shows that the request was dropped and not
        // kept for later.
        trigger.AnimationMonkey();
        run.RunFor(0.8f);
        Assert.True(monkey.GetComponentInChildren<ParticleBurst>()!.particleCount > 0);
        run.RunFor(0.5f);
        Assert.Equal(AnimationTrigger.MonkeyIdle, State(monkey));
        run.RunFor(0.5f);
        Assert.Equal(AnimationTrigger.MonkeyIdle, State(monkey));
    }

    [Fact]
    public void The_butterfly_and_the_fairy_wings_flap_at_a_speed_that_drifts()
    {
        Open(Constants.PLAYGROUNDROOM);
        var wings = GameObject.Find(SceneAnimals.ButterflyName)!.transform.Find("Wings")!.gameObject;
        var flap = wings.GetComponent<VariableWingAnimation>()!;
        var animator = wings.GetComponent<Animator>()!;
        Assert.Equal("Flap", animator.GetCurrentAnimatorStateInfo(0).name);
        float start = animator.speed;
        run.RunFor(2f);
        Assert.NotEqual(start, animator.speed);
        // The speed may not end up further from its target than it began, give or take 0.01. With
        // a start of 1 and a target of 1.5, it must lie between 0.99 and 2.01.
        Assert.True(Math.Abs(animator.speed - flap.newSpeed) < Math.Abs(start - flap.newSpeed) + 0.01f);
        Assert.NotNull(Character.instance!.costumeFairyWings!.GetComponent<VariableWingAnimation>());
    }

    [Fact]
    public void The_loading_display_walks_its_paw_trail()
    {
        Open(Constants.LIVINGROOM);
        var trail = UIButtonHandler.instance!.LoadingRaycaster!.transform.Find("PawTrail")!;
        var animator = trail.gameObject.GetComponent<SpriteAnimator>()!;
        var image = trail.gameObject.GetComponent<Image>()!;
        // A set keeps each picture once however often it returns, so its count after 90 frames is
        // the number of different steps in the trail.
        var seen = new HashSet<Texture>();
        for (int i = 0; i < 90; i++)
        {
            run.Frame();
            seen.Add(image.sprite!);
        }
        Assert.True(animator.isPlaying);
        Assert.Equal(5, seen.Count);
    }
}
