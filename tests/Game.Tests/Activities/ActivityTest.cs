/*
 * Prepares the world that the activity tests share and gives them short ways to act on it and read
 * it. The constructor clears the static instances, stores default settings and energies, builds
 * the keepers and registers the room scenes. A test then calls Enter, which also sets hud, and
 * only after that may it use the helpers that press buttons or read messages. Results are mostly
 * read back from Prefs, where the game stores them.
 */
using System.Reflection;
using PetHouse.Art.Sounds;

namespace PetHouse.Tests.Activities;

/// <summary>
/// The real room scenes with the long-lived keepers. Every clip of the sound catalogue is a silent
/// clip of <see cref="ClipSeconds"/>, so the activities' timelines are known to the frame.
/// </summary>
public abstract class ActivityTest : GameTest
{
    public const float ClipSeconds = 1f;
    public const float Dt = 1f / 60f;
    private static readonly SoundCatalogue sounds = new(null);

    protected UIButtonHandler hud = null!;
    protected AudioManager music = null!;

    protected ActivityTest()
    {
        SoundCatalogue.UseShared(sounds);
        // Static instances outlive a test, so they are cleared before new keepers and rooms are
        // made.
        Wallet.instance = null;
        Character.instance = null;
        DialogueBalloon.instance = null;
        AudioManager.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        BedRoom.instance = null;
        GymRoom.instance = null;
        AdvertisementManager.instance = null;
        Prefs.SetInt(Constants.SOUND, 1);
        Prefs.SetInt(Constants.MUSIC, 1);
        foreach (var key in Constants.ROOM_ENERGY_KEYS) Prefs.SetFloat(key, 50f);
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        var audio = new GameObject(AudioManager.ObjectName);
        audio.AddComponent<AudioSource>();
        music = audio.AddComponent<AudioManager>();
        // Reflection fills each public clip field, so a clip added to AudioManager needs no change
        // here. One second is 44100 samples, and the clip's name comes from the field's, which
        // lets tests tell sounds apart by name.
        foreach (var f in typeof(AudioManager).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(AudioClip)))
            f.SetValue(music, AudioClip.FromSamples(SoundNames.ClipName(f.Name), new float[(int)(44100 * ClipSeconds)], 1, 44100));
        run.Frame();
        RoomScenes.Register();
    }

    protected void Enter(string room)
    {
        SceneManager.LoadScene(room);
        run.Frames(2);
        Assert.Equal(room, SceneManager.GetActiveScene().name);
        // Taken anew on each entry, so hud belongs to the room just loaded.
        hud = UIButtonHandler.instance!;
    }

    protected static Character Pet => Character.instance!;

    protected static string PetState => Pet.anim!.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>
    /// Finds hidden buttons too, and throws unless exactly one has the name.
    /// </summary>
    protected GameObject Button(string name) =>
        hud.UIButtons_Panel!.GetComponentsInChildren<Button>(true).Single(b => b.gameObject.name == name).gameObject;

    /// <summary>A tap on a button of the room, where it is drawn.</summary>
    protected void Press(string name) => Press(Button(name));

    protected void Press(GameObject button)
    {
        Assert.True(button.activeInHierarchy, $"{button.name} is not on screen");
        run.Tap(button.rectTransform.rect.center);
    }

    protected void Seconds(float seconds) => run.RunFor(seconds, Dt);

    protected static int Coins => Prefs.GetInt(Constants.COINS, 0);
    protected static int Xp => Prefs.GetInt(Constants.XP_LEVEL, 0);
    protected static float Energy(string key) => Prefs.GetFloat(key, 0f);

    /// <summary>
    /// Empty while the panel is closed, so an old title is not taken for a new message.
    /// </summary>
    protected string Message => hud.isPurchaseItemPanelOpen ? hud.purchaseItemPanelTitle!.text : "";

    protected static void Own(string item) => Prefs.SetInt(item + UIButtonHandler.UnlockedSuffix, 1);

    /// <summary>The back key, pressed once.</summary>
    protected void Escape()
    {
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
    }

    protected bool MusicPlaying => music.source!.isPlaying;
}
