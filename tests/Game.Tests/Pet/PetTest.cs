using System.Reflection;
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Pet;

/// <summary>
/// A room scene with a camera, the pet, its speech balloon and the sound catalogue (every clip a
/// short silent clip named after its catalogue field), optionally with the real HUD and keepers.
/// </summary>
public abstract class PetTest : GameTest
{
    public const float Dt = 1f / 60f;
    protected static readonly Vector3 PetPosition = new(0, -3.4f, 0);
    private static readonly SoundCatalogue sounds = new(null);

    protected GameObject petObject = null!;
    protected Character pet = null!;
    protected Animator anim = null!;
    protected DialogueBalloon balloon = null!;
    protected Camera cam = null!;
    protected UIButtonHandler? hud;

    protected PetTest()
    {
        SoundCatalogue.UseShared(sounds);
        Character.instance = null;
        DialogueBalloon.instance = null;
        AudioManager.instance = null;
        BathRoom.instance = null;
        UIButtonHandler.instance = null;
        Wallet.instance = null;
        // Needs are met unless a test says otherwise.
        foreach (var key in new[] { Constants.KITCHENROOM_ENERGY, Constants.LIVINGROOM_ENERGY, Constants.BATHROOM_ENERGY, Constants.BEDROOM_ENERGY })
            Prefs.SetFloat(key, 80f);
        Prefs.SetInt(Constants.SOUND, 1);
    }

    /// <summary>Opens a room of that name holding the pet; <paramref name="withHud"/> adds the HUD and the keepers.</summary>
    protected void StartRoom(string room, bool withHud = false, Action? sceneData = null, string? petDefaultState = null)
    {
        SceneManager.Register(room, _ =>
        {
            if (withHud)
            {
                Keeper<XpLevel>("XpLevel");
                Keeper<EnergyHandler>("EnergyHandler");
            }
            var audio = new GameObject(AudioManager.ObjectName);
            audio.AddComponent<AudioSource>();
            GiveSilentClips(audio.AddComponent<AudioManager>());
            cam = new GameObject("Main Camera").AddComponent<Camera>();
            cam.transform.position = new Vector3(0, 0, -10);
            if (withHud)
            {
                hud = HudBuilder.Build(room).hud;
                new GameObject("Wallet").AddComponent<Wallet>();
            }
            if (room == Constants.BATHROOM) new GameObject("BathRoom").AddComponent<BathRoom>();
            petObject = PetFactory.Create(null, PetPosition, petDefaultState);
            balloon = DialogueBalloonFactory.Create(null, new Vector2(360, 420));
            sceneData?.Invoke();
        });
        SceneManager.LoadScene(room);
        run.Frames(2);
        pet = petObject.GetComponent<Character>()!;
        anim = petObject.GetComponent<Animator>()!;
    }

    /// <summary>Every clip field of the catalogue gets a short silent clip with the clip name the game gives it.</summary>
    private static void GiveSilentClips(AudioManager manager)
    {
        foreach (var f in typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)))
            f.SetValue(manager, AudioClip.FromSamples(SoundNames.ClipName(f.Name), new float[4410], 1, 44100));
    }

    protected string State => anim.GetCurrentAnimatorStateInfo(0).name;

    protected bool Settled => !anim.IsInTransition(0);

    /// <summary>Steps until the pet idles again, settled (at most <paramref name="maxSeconds"/>).</summary>
    protected void UntilIdle(float maxSeconds = 8f)
    {
        for (float t = 0; t < maxSeconds; t += Dt)
        {
            if (State == Constants.IDLE && Settled) return;
            run.Frame(Dt);
        }
        throw new Xunit.Sdk.XunitException($"the pet did not come back to Idle, still in {State}");
    }

    /// <summary>Steps until layer 0 plays <paramref name="state"/> settled, returning the seconds it took.</summary>
    protected float Until(string state, float maxSeconds = 2f)
    {
        for (float t = 0; t < maxSeconds; t += Dt)
        {
            if (State == state && Settled) return t;
            run.Frame(Dt);
        }
        throw new Xunit.Sdk.XunitException($"the pet never reached {state}, it is in {State}");
    }

    /// <summary>The canvas point over a rest-pose model point of the pet.</summary>
    protected Vector2 CanvasAt(Vector2 model) => cam.WorldToScreenPoint(petObject.transform.TransformPoint(new Vector3(model, 0)));

    /// <summary>A tap on the pet at a rest-pose model point.</summary>
    protected void TapPet(Vector2 model) => run.Tap(CanvasAt(model));

    /// <summary>The clip on the pet's own audio source, while it plays.</summary>
    protected string? PlayingClip => pet.audioSource!.isPlaying ? pet.audioSource.clip?.name : null;
}
